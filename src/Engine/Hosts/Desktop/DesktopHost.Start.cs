using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvane.Engine;

public sealed unsafe partial class DesktopHost
{
    private const int IconSide = 128;

    internal static void StartVideo(string title)
    {
        SDL_SetAppMetadata(title, App.Version, title);
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition"u8);

        // Without a display SDL may settle for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            SDL_Quit();
            throw new HostException("There is no display to open a window on.");
        }
    }

    private static string MakeDataFolder(DesktopOptions options)
    {
        var folder = options.DataFolder ?? SDL_GetPrefPath("", options.Title) ?? throw new HostException("There is no data folder.");
        try
        {
            return Directory.CreateDirectory(folder).FullName;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new HostException($"The data folder cannot be made. {error.Message}");
        }
    }

    internal static IWindowSurface OpenWindow(DesktopOptions options)
    {
        const SDL_WindowFlags Flags =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var (width, height) = options.Size ?? SuitableSize();
        var opened = (options.Software ? null : GlSurface.TryCreate(options.Title, width, height, Flags, options.AnyOpenGl))
            ?? (IWindowSurface?)CpuSurface.TryCreate(options.Title, width, height, Flags)
            ?? throw new HostException($"The window cannot be opened. {SDL_GetError()}");
        if (options.Icon != null && Resources.Sprite(options.Icon) is { } icon && icon.GetImage(IconSide / icon.Size.X) is { } image)
        {
            using var bitmap = new SKBitmap(image.Width, image.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
            image.ReadPixels(bitmap.Info, bitmap.GetPixels());
            var pixels = SDL_CreateSurfaceFrom(
                bitmap.Width, bitmap.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
            SDL_SetWindowIcon(opened.Window, pixels);
            SDL_DestroySurface(pixels);
        }

        SDL_ShowWindow(opened.Window);
        return opened;
    }

    /// <summary>Sixteen by nine, over most of the display.</summary>
    private static (int, int) SuitableSize()
    {
        SDL_Rect display;
        var unit = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display)
            ? (int)(0.9 * Math.Min(display.w / 16, display.h / 9)) : 80;
        return (16 * unit, 9 * unit);
    }
}
