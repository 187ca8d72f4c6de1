using System.Numerics;

namespace Orvane.Engine;

/// <summary>A sprite in the world, its own pivot standing on the node's position.</summary>
public sealed class WorldSprite : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>The size in world units; null for the sprite's own.</summary>
    public Vector2? DrawSize { get; set; }

    /// <summary>What the sprite covers, in the node's space.</summary>
    public Rect Area =>
        Sprite != null && (DrawSize ?? Sprite.Size / Sprite.PixelsPerUnit) is var size ? new(-Sprite.Pivot * size, size) : default;

    protected internal override Rect? Bounds => Area;

    protected internal override void Draw(Painter painter) => painter.DrawSprite(Sprite, Area);

    protected internal override bool Contains(Vector2 point) => Area.Contains(point);
}
