using System.Numerics;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>
/// A component that draws. Under a canvas, graphics are drawn in hierarchy order; in the world, by layer and order.
/// Derive from it and override <see cref="Draw"/> for a graphic of your own.
/// </summary>
public abstract class Graphic : LayoutComponent
{
    private Color tintFrom = Color.White;
    private Color tintTo = Color.White;
    private float tintStart;
    private float tintDuration;

    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>A control's state colour, which multiplies <see cref="Color"/>.</summary>
    public Color StateTint
    {
        get => Time.RealNow >= tintStart + tintDuration ? tintTo : Color.Lerp(tintFrom, tintTo, (Time.RealNow - tintStart) / tintDuration);
        set => FadeTint(value, 0);
    }

    /// <summary>
    /// Whether the graphic stops the pointer, whatever its alpha. Boxes do unless told otherwise; images and texts do not.
    /// </summary>
    public bool BlocksPointer { get; set; }

    /// <summary>One of <see cref="SortLayers"/>; not used under a canvas.</summary>
    public string SortLayer { get; set; } = SortLayers.Default;
    public int SortOrder { get; set; }

    /// <summary>What the graphic may paint, in the node's space, for culling; null when that is not known.</summary>
    protected internal virtual Rect? Bounds => null;

    public void FadeTint(Color tint, float seconds) =>
        (tintFrom, tintTo, tintStart, tintDuration) = (StateTint, tint, Time.RealNow, seconds);

    /// <summary>Paints in the node's own space, y up. The painter already carries the colour, the tint and the groups' alpha.</summary>
    protected internal abstract void Draw(Painter painter);

    /// <summary>
    /// The pixels that drawing with this transform to pixels and this tint sets opaquely, whatever lay beneath; empty where not known.
    /// </summary>
    protected internal virtual SKRectI OpaqueArea(Matrix3x2 toPixels, Color tint) => SKRectI.Empty;

    /// <summary>Whether a point of the node's own space is on the graphic.</summary>
    protected internal virtual bool Contains(Vector2 point) => Node.Rect.Contains(point);
}
