namespace Orvane.Engine;

/// <summary>A sprite in the node's rectangle, nine-sliced if it has borders. Without a sprite it draws nothing.</summary>
public class Image : Graphic, ILayoutContent
{
    public Sprite? Sprite { get; set => Change(ref field, value); }

    public bool KeepAspect { get; set; } = true;

    protected internal override Rect? Bounds => Node.Rect;

    // Given a size on one axis only, the other follows the sprite's proportions.
    public Extent Measure(int axis) => Sprite switch
    {
        null => default,
        { Size: var size } when KeepAspect && Node.HasFixedSize(1 - axis) => new(0, Node.Size[1 - axis] * size[axis] / size[1 - axis]),
        { Size: var size } => new(0, size[axis]),
    };

    protected internal override void Draw(Painter painter)
    {
        if (Sprite != null && Sprite.Border != default)
        {
            painter.DrawSliced(Sprite, Node.Rect);
        }
        else if (Sprite != null)
        {
            painter.DrawSprite(Sprite, KeepAspect ? Node.Rect.Fit(Sprite.Size) : Node.Rect);
        }
    }
}
