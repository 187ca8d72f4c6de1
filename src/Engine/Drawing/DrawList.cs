/*
 * Collect walks the scene tree from the stage with Visit, which hands each node a Context of what
 * its ancestors settled: transform, visible area, alpha, clip and canvas. The two Enter methods
 * adjust that context, and Add turns each graphic or pointer target that passes its checks into an
 * item with a sort key. A last sort orders the items, while the clips stay as entered, so that
 * items can refer to them by index.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Orvane.Engine;

/// <summary>The graphics of the scene in back-to-front order. Drawing and hit-testing share it, so they cannot disagree.</summary>
internal sealed class DrawList
{
    private const int ScreenRank = 255;
    private readonly List<Item> items = [];
    /// <summary>
    /// One key for each item, at the same index: the rank from bit 54 up, the order in the 32 bits
    /// below, a running number in the lowest 22. Order 0 is stored as 2147483648 and order -1 as
    /// 2147483647, so negative orders sort first without a sign bit.
    /// </summary>
    private readonly List<long> keys = [];
    private readonly List<ClipItem> clips = [];
    private Camera? camera;
    private Matrix3x2 view;
    private Rect area;
    private bool forPointer;
    private bool withScreen;

    /// <summary>
    /// A graphic, or for the pointer also a collider or handler, with its transform to pixels and the index of its innermost clip, or -1.
    /// </summary>
    public readonly record struct Item(Component Source, Matrix3x2 Matrix, float Alpha, int Clip);

    /// <summary>
    /// Outer is the index of the enclosing clip, or -1; it is lower than this clip's own, so
    /// following it outwards ends.
    /// </summary>
    public readonly record struct ClipItem(Clip Clip, Matrix3x2 Matrix, int Outer);

    private record struct Context(Matrix3x2 Matrix, Rect Visible, float Alpha, bool Solid, int Clip, Canvas? Canvas, int Rank);

    public ReadOnlySpan<Item> Items => CollectionsMarshal.AsSpan(items);
    public ReadOnlySpan<ClipItem> Clips => CollectionsMarshal.AsSpan(clips);

    /// <summary>Collects what touches an area of pixels: what is visible there, or what would stop the pointer.</summary>
    public void Collect(Camera? worldCamera, Rect pixels, bool screenCanvases = true, bool pointer = false)
    {
        (camera, area, withScreen, forPointer) = (worldCamera, pixels, screenCanvases, pointer);
        view = camera?.View ?? Matrix3x2.Identity;
        items.Clear();
        keys.Clear();
        clips.Clear();
        Visit(Scenes.Stage, new(view, area, 1, true, -1, null, 0));
        CollectionsMarshal.AsSpan(keys).Sort(CollectionsMarshal.AsSpan(items));
    }

    /// <summary>
    /// The context comes by value, so what a node changes in it reaches its own subtree but not its
    /// siblings.
    /// </summary>
    private void Visit(Node node, Context context)
    {
        if (node.Group is { } group)
        {
            context.Alpha = group.Alpha * (group.IgnoreParents ? 1 : context.Alpha);
            context.Solid = group.BlocksPointer && (group.IgnoreParents || context.Solid);
        }

        context.Matrix = node.LocalMatrix * context.Matrix;
        // The canvas comes before the node's own clip, because entering a canvas drops the clips
        // gathered so far. A refused canvas leaves out its whole subtree, nested canvases
        // included.
        if (node.Canvas is { } canvas && !Enter(canvas, ref context))
        {
            return;
        }

        if (node.Clip is { OwnGraphics: true } own)
        {
            Enter(own, ref context);
        }

        // This skips only what the node itself holds: below an alpha of 0, a group that ignores
        // its parents can still be visible.
        if (forPointer ? context.Solid : context.Alpha > 0)
        {
            foreach (var graphic in node.Graphics)
            {
                if (forPointer ? graphic.BlocksPointer : graphic.Color.A > 0)
                {
                    Add(graphic, graphic.Bounds, graphic.SortLayer, graphic.SortOrder, context);
                }
            }

            if (forPointer && node.PointerTarget is { } target)
            {
                var collider = target as Collider;
                Add(target, collider?.Area ?? node.Rect, collider?.SortLayer ?? SortLayers.Default, collider?.SortOrder ?? 0, context);
            }
        }

        if (node.Clip is { OwnGraphics: false } clip)
        {
            Enter(clip, ref context);
        }

        foreach (var child in CollectionsMarshal.AsSpan(node.ChildList))
        {
            if (child.Active)
            {
                Visit(child, context);
            }
        }
    }

    private void Enter(Clip clip, ref Context context)
    {
        context.Visible = context.Visible.Intersect(clip.Area.Transformed(context.Matrix));
        clips.Add(new(clip, context.Matrix, context.Clip));
        context.Clip = clips.Count - 1;
    }

    private bool Enter(Canvas canvas, ref Context context)
    {
        // The outermost canvas decides between screen and world; a nested one follows it, whatever
        // its own InWorld says.
        var onScreen = context.Canvas == null ? !canvas.InWorld : context.Rank == ScreenRank;
        if (onScreen && context.Canvas == null)
        {
            // Replaces the matrix built up so far, which includes the camera's view.
            context.Matrix = canvas.Node.WorldMatrix;
        }

        context.Rank = onScreen ? ScreenRank : SortLayers.Rank(canvas.SortLayer);
        (context.Canvas, context.Clip, context.Visible) = (canvas, -1, area);
        return onScreen ? withScreen : Shows(canvas.SortLayer);
    }

    private bool Shows(string layer) => camera != null && camera.Layers?.Contains(layer) != false;

    private void Add(Component source, Rect? bounds, string layer, int order, in Context context)
    {
        // Under a canvas, the layer was checked on entering it. Unknown bounds are not culled, as
        // null == false is false.
        if ((context.Canvas == null && !Shows(layer)) || context.Visible.Width <= 0 || context.Visible.Height <= 0
            || bounds?.Transformed(context.Matrix).Overlaps(context.Visible) == false)
        {
            return;
        }

        (var rank, order) = context.Canvas is { } canvas ? (context.Rank, canvas.Order) : (SortLayers.Rank(layer), order);

        // The running number in the lowest bits makes the sort stable.
        keys.Add(((long)rank << 54) + (((long)order - int.MinValue) << 22) + items.Count);
        items.Add(new(source, context.Matrix, context.Alpha, context.Clip));
    }
}
