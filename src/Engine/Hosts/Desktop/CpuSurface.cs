using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvane.Engine;

/// <summary>Draws on the processor, straight into the window's pixels where their format allows.</summary>
internal sealed unsafe class CpuSurface : IWindowSurface
{
    private SKSurface? surface;
    private (nint Pixels, int Width, int Height) wrapped;
    private SDL_Surface* screen;
    private SDL_Surface* staging;

    public SDL_Window* Window { get; private init; }

    public string Description => "the CPU renderer";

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

        if (wrapped != (screen->pixels, screen->w, screen->h))
        {
            wrapped = (screen->pixels, screen->w, screen->h);
            surface?.Dispose();
            SDL_DestroySurface(staging);
            var direct = screen->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
            staging = direct ? null : SDL_CreateSurface(screen->w, screen->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            var pixels = direct ? screen : staging;
            surface = SKSurface.Create(new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888), pixels->pixels, pixels->pitch);
        }

        return surface?.Canvas;
    }

    public void Present()
    {
        if (staging is not null)
        {
            SDL_BlitSurface(staging, null, screen, null);
        }

        SDL_UpdateWindowSurface(Window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(staging);
        SDL_DestroyWindow(Window);
    }
}
