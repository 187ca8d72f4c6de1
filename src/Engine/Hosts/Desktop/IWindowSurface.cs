using SDL;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>A window and the way pictures get into it.</summary>
internal unsafe interface IWindowSurface : IDisposable
{
    SDL_Window* Window { get; }

    string Description { get; }

    /// <summary>Asks for presenting to wait for the display; false when it will not.</summary>
    bool SetVerticalSync(int count);

    /// <summary>The canvas for a picture of this size in pixels; none when the window cannot be drawn in just now.</summary>
    SKCanvas? Begin(int width, int height);

    /// <summary>What the window's pixels show, where they are kept from one frame to the next; otherwise none.</summary>
    KeptFrame? Kept => null;

    void Present();

    /// <summary>Tells it that the window's picture must be shown whole again, as when what covered the window has gone.</summary>
    void Expose()
    {
    }

    /// <summary>Draws the scene and presents it.</summary>
    void Show(System.Numerics.Vector2 size)
    {
        if (size is { X: > 0, Y: > 0 } && Begin((int)size.X, (int)size.Y) is { } canvas)
        {
            Renderer.Draw(canvas, Kept);
            Present();
        }
    }
}
