namespace Orvane.Engine;

public sealed partial class HeadlessHost
{
    private IWindowSurface? window;

    /// <summary>
    /// Draws every frame from now on in a real window, just as the desktop host does, so that scripted play can be timed.
    /// Returns what draws it, in words.
    /// </summary>
    public string ShowInWindow(DesktopOptions options)
    {
        DesktopHost.StartVideo(options.Title);
        window = DesktopHost.OpenWindow(options with { Size = ((int)ScreenSize.X, (int)ScreenSize.Y) });
        window.SetVerticalSync(0);
        Resources.Synchronous = false;
        return window.Description;
    }

    void IHost.Present()
    {
        if (window != null)
        {
            SDL.SDL3.SDL_PumpEvents();
            window.Show(ScreenSize);
        }
    }

    private void CloseWindow()
    {
        if (window != null)
        {
            window.Dispose();
            SDL.SDL3.SDL_Quit();
            Resources.Synchronous = true;
        }
    }
}
