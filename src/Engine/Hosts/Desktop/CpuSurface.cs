using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvane.Engine;

/// <summary>Draws on the processor, straight into the window's pixels where their format allows.</summary>
internal sealed unsafe class CpuSurface : IWindowSurface
{
    private SKSurface? surface;
    private (nint Screen, nint Pixels, int Width, int Height) wrapped;
    private SDL_Surface* screen;
    private SDL_Surface* staging;
    private bool exposed = true;

    public SDL_Window* Window { get; private init; }

    public string Description => "the CPU renderer";

    /// <summary>The window's pixels are its own, so only what changes need be drawn again.</summary>
    public KeptFrame Kept { get; } = new();

    public static CpuSurface? TryCreate(string title, int width, int height, SDL_WindowFlags flags)
    {
        // On X11 the accelerated path would go through the OpenGL that has just failed; other systems have no plain path.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
        }

        var window = SDL_CreateWindow(title, width, height, flags);
        return window is null ? null : new CpuSurface { Window = window };
    }

    public bool SetVerticalSync(int count) => false;

    public SKCanvas? Begin(int width, int height)
    {
        screen = SDL_GetWindowSurface(Window);
        if (screen is null)
        {
            return null;
        }

        // A new surface has none of the pixels that were kept.
        if (wrapped != ((nint)screen, screen->pixels, screen->w, screen->h))
        {
            wrapped = ((nint)screen, screen->pixels, screen->w, screen->h);
            surface?.Dispose();
            SDL_DestroySurface(staging);
            var direct = screen->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
            staging = direct ? null : SDL_CreateSurface(screen->w, screen->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            var pixels = direct ? screen : staging;
            surface = SKSurface.Create(new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888), pixels->pixels, pixels->pitch);
            Kept.Forget();
        }

        return surface?.Canvas;
    }

    public void Present()
    {
        if (staging is not null)
        {
            SDL_BlitSurface(staging, null, screen, null);
        }

        // What the window shows outside the changed parts is still the same, unless something laid over it has been taken away.
        var parts = Kept.Changed;
        if (exposed)
        {
            SDL_UpdateWindowSurface(Window);
            exposed = false;
            return;
        }

        if (parts.Count == 0)
        {
            return;
        }

        Span<SDL_Rect> rects = stackalloc SDL_Rect[parts.Count];
        for (var i = 0; i < parts.Count; i++)
        {
            rects[i] = new() { x = parts[i].Left, y = parts[i].Top, w = parts[i].Width, h = parts[i].Height };
        }

        fixed (SDL_Rect* first = rects)
        {
            SDL_UpdateWindowSurfaceRects(Window, first, rects.Length);
        }
    }

    public void Expose() => exposed = true;

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(staging);
        SDL_DestroyWindow(Window);
    }
}
