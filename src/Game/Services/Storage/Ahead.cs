namespace Orvane.Services;

/// <summary>Work that the first frame to need it would pay for, done beforehand on another thread.</summary>
public static class Ahead
{
    /// <summary>What fails is logged on the main thread; the frame that needs the work then does it, as it would have anyway.</summary>
    public static void Run(Action work) => Task.Run(() =>
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            App.Post(() => Log.Exception(error));
        }
    });
}
