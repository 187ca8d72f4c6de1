/*
 * Draws a track with a thumb for one axis of a scroll view and turns drags into that view's
 * normalized position. It stores no position of its own: drawing and dragging both go through the
 * view, so they agree however it was scrolled.
 */
using System.Numerics;

namespace Orvane.Engine;

/// <summary>Shows how far a scroll view has been scrolled, and can be dragged. It is unseen while everything fits.</summary>
public sealed class ScrollBar(ScrollView view, bool vertical) : Graphic, IDragHandler
{
    private const float Thickness = 6;
    private const float ShortestThumb = 28;

    private int Axis => vertical ? 1 : 0;

    private bool IsNeeded => view.Overflow[Axis] > 1;

    /// <summary>
    /// The thumb takes the visible share of the track: a track of 200 with 300 of 600 in view gives
    /// 100. A share of 10 is raised to 28.
    /// </summary>
    private float ThumbLength =>
        MathF.Max(ShortestThumb, Node.Size[Axis] * view.Viewport.Size[Axis] / (view.Viewport.Size + view.Overflow)[Axis]);

    public bool AcceptsDrag(Pointer pointer) => IsNeeded;

    public void OnDrag(Pointer pointer)
    {
        // The thumb's centre can only travel between half a thumb from either end, which matches
        // the range used in Draw.
        var track = Node.Rect.Inset(ThumbLength / 2);
        var position = view.NormalizedPosition;
        position[Axis] = Maths.InverseLerp(track.Min[Axis], track.Max[Axis], Node.ScreenToLocal(pointer.Position)[Axis]);
        view.NormalizedPosition = position;
    }

    protected internal override void Draw(Painter painter)
    {
        if (!IsNeeded)
        {
            return;
        }

        var (size, center) = (new Vector2(Thickness), Node.Rect.Center);
        size[Axis] = Node.Size[Axis];
        painter.FillRect(Rect.Around(center, size), Color.White.WithAlpha(0.25f), Thickness);
        size[Axis] = ThumbLength;
        // Clamped so that the thumb stays on its track when the view is scrolled beyond its ends.
        center[Axis] += (Maths.Clamp01(view.NormalizedPosition[Axis]) - 0.5f) * (Node.Size[Axis] - ThumbLength);
        painter.FillRect(Rect.Around(center, size), Color.White, Thickness);
    }
}
