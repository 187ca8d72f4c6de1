using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvane.Engine;

public sealed unsafe partial class DesktopHost
{
    private const int IconSide = 128;

    // A window that is fitted leaves some of the display around it.
    private const double DisplayShare = 0.9;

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
        return WritableFolder.Make(folder, Directory.CreateDirectory, out _)
            ?? throw new HostException($"The data folder {folder} cannot be made or written: give another with --data-dir.");
    }

    internal static IWindowSurface OpenWindow(DesktopOptions options)
    {
        const SDL_WindowFlags Flags =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var (width, height) = SuitableSize(options.Size);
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
        KeepOnScreen(opened.Window);
        return opened;
    }

    /// <summary>Moves the window onto its display, and makes it smaller where it does not fit, as when a display goes or shrinks.</summary>
    private static void KeepOnScreen(SDL_Window* window)
    {
        SDL_Rect area;
        int x, y, width, height, top, left, bottom, right;
        if ((SDL_GetWindowFlags(window) & (SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED)) != 0
            || !SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(window), &area)
            || !SDL_GetWindowPosition(window, &x, &y) || !SDL_GetWindowSize(window, &width, &height))
        {
            return;
        }

        // Without a window manager there are no borders, and the answer is false.
        _ = SDL_GetWindowBordersSize(window, &top, &left, &bottom, &right);
        var (fitWidth, fitHeight) = Fit((width, height), area, (left + right, top + bottom));
        if ((fitWidth, fitHeight) != (width, height))
        {
            SDL_SetWindowSize(window, fitWidth, fitHeight);
        }

        var placed = (X: Math.Max(area.x + left, Math.Min(x, area.x + area.w - right - fitWidth)),
            Y: Math.Max(area.y + top, Math.Min(y, area.y + area.h - bottom - fitHeight)));
        if (placed != (x, y))
        {
            SDL_SetWindowPosition(window, placed.X, placed.Y);
        }
    }

    /// <summary>The size asked for, or else sixteen by nine; either made to fit the display.</summary>
    private static (int, int) SuitableSize((int Width, int Height)? asked)
    {
        SDL_Rect area;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &area))
        {
            return asked ?? (16 * 80, 9 * 80);
        }

        var unit = (int)(DisplayShare * Math.Min(area.w / 16, area.h / 9));
        return asked is { } size ? Fit(size, area, (0, 0)) : (16 * unit, 9 * unit);
    }

    /// <summary>A size too large for the area, borders included, shrinks to most of it and keeps its shape.</summary>
    private static (int, int) Fit((int Width, int Height) size, SDL_Rect area, (int Width, int Height) borders)
    {
        var (width, height) = (area.w - borders.Width, area.h - borders.Height);
        var scale = size.Width <= width && size.Height <= height ? 1
            : DisplayShare * Math.Min(width / (double)size.Width, height / (double)size.Height);
        return ((int)(size.Width * scale), (int)(size.Height * scale));
    }
}
