/*
 * Saves numbered screenshots while an opening crate plays. Pressing C sets the frame rates and the
 * start flag; OnLateUpdate then starts CapturePNG whenever none is running, advances curFrame and
 * clicks the crate at triggerFrame. The capturing flag keeps two routines from overlapping, and
 * filename holds the path of the latest picture for the two query methods.
 */
namespace Orvane.DevTools;

/// <summary>From a press of C, saves a run of screen captures, and opens the crate on one of them.</summary>
public sealed class ScreenCapturer(OpenCrateAnimation openCrateAnimation) : Component
{
    private const int FrameRate = 30;

    private int curFrame;
    private bool start, capturing;
    private string filename = "";

    public int EndFrame { get; set; } = 30;
    public int triggerFrame { get; set; } = 30;
    public string FileName { get; set; } = "MyProject";
    public string NumberSequenceStart { get; set; } = "00";
    public string SaveDirectory { get; set; } = Path.Combine(App.DataFolder, "Captures");

    /// <summary>Whether the last file written is a readable picture.</summary>
    public bool hasSaved() => File.Exists(filename) && Sprite.Decode(filename, File.ReadAllBytes(filename)) is not null;

    public string getImage() => filename;

    protected override void OnStarted() => App.TargetFrameRate = FrameRate;

    protected override void OnUpdate()
    {
        if (Input.WentDown(Key.C) && !capturing)
        {
            (App.TargetFrameRate, App.VerticalSync, Time.CaptureRate, start) = (FrameRate, false, FrameRate, true);
        }
    }

    protected override void OnLateUpdate()
    {
        if (!start || curFrame > EndFrame)
        {
            return;
        }

        if (!capturing)
        {
            StartRoutine(CapturePNG());
        }

        // The value before the increment is compared, so triggerFrame may equal EndFrame and still
        // fire.
        if (curFrame++ == triggerFrame)
        {
            openCrateAnimation.onBackgroundButtonClicked();
        }
    }

    private IEnumerator CapturePNG()
    {
        capturing = true;
        yield return Wait.EndOfFrame;
        using var picture = RenderTexture.CaptureScreen();
        // By the frame's end curFrame has already been advanced, so the first picture is
        // MyProject001.png: the prefix 00, then 1. The prefix is not padding: frame 10 gives 0010.
        filename = Path.Combine(Directory.CreateDirectory(SaveDirectory).FullName, $"{FileName}{NumberSequenceStart}{curFrame}.png");
        File.WriteAllBytes(filename, picture.ToPng());
        Log.Info($"Took screenshot to: {filename}");
        capturing = false;
    }
}
