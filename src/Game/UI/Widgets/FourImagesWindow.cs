namespace Orvane.UI;

/// <summary>A symmetric frame made of four mirrored copies of its upper left quarter.</summary>
public sealed class FourImagesWindow(Node frameUL, Node frameUR, Node frameDL, Node frameDR) : Component
{
    protected override void OnStarted() => OnResized();

    protected override void OnResized()
    {
        place(frameUL, new(1, 1));
        place(frameUR, new(-1, 1));
        place(frameDL, new(-1, -1));
        place(frameDR, new(1, -1));
    }

    private void place(Node quarter, Vector2 mirror) =>
        (quarter.Scale, quarter.Size, quarter.LocalPosition) = (mirror, Node.Size / 2, Node.Size / 4 * mirror * new Vector2(-1, 1));
}
