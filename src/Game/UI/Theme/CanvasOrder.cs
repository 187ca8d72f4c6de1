namespace Orvane.UI;

/// <summary>The canvases that lie in front of a scene's own, from the back.</summary>
public static class CanvasOrder
{
    public const int Chat = 800;
    public const int MenusOverGame = 900;
    public const int PopUps = 1000;
    public const int Tooltip = 2000;
    public const int LoadingScreen = 3000;
}
