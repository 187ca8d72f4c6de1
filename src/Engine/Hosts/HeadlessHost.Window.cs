namespace Orvane.Engine;

public sealed partial class HeadlessHost
{
    private IWindowSurface? window;
    private AudioDevice? audio;

    /// <summary>
    /// Draws every frame from now on in a real window and plays the sound, just as the desktop host does, so that scripted play can be
    /// timed. Returns what draws it, in words.
    /// </summary>
    public string ShowInWindow(DesktopOptions options)
    {
        DesktopHost.StartVideo(options.Title);
        window = DesktopHost.OpenWindow(options with { Size = ((int)ScreenSize.X, (int)ScreenSize.Y) });
        window.SetVerticalSync(0);
        (audio, Resources.Synchronous) = (new(), false);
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
            audio?.Dispose();
            window.Dispose();
            SDL.SDL3.SDL_Quit();
            Resources.Synchronous = true;
        }
    }
}
