using System.Numerics;

namespace Orvane.Engine;

/// <summary>The host's screen, in pixels from the bottom left.</summary>
public static class Screen
{
    public static Vector2 Size => App.Host.ScreenSize;
    public static float Width => Size.X;
    public static float Height => Size.Y;
    public static Rect Rect => new(Vector2.Zero, Size);
    public static Rect SafeArea => App.Host.SafeArea;

    /// <summary>Dots per inch, or 0 when the screen does not say.</summary>
    public static float Dpi => App.Host.Dpi;
}
