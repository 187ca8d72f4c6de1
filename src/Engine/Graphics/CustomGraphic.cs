namespace Orvane.Engine;

/// <summary>A graphic painted by a function, which is given the node's rectangle.</summary>
public sealed class CustomGraphic(Action<Painter, Rect> paint) : Graphic
{
    protected internal override void Draw(Painter painter) => paint(painter, Node.Rect);
}
