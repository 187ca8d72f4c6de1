/*
 * Records the scene as PNG files with an alpha channel. A start flag or a key press leads to init,
 * which picks an unused folder and creates two cameras. While both exist and done is false,
 * OnUpdate starts one Capture routine per frame, which renders both cameras at the frame's end,
 * merges the pictures through matte and writes a file. The counter videoframe times the click on
 * the crate and ends the run.
 */
namespace Orvane.DevTools;

/// <summary>Writes the world frame by frame on a transparent ground, which it finds by drawing on black and on white.</summary>
public sealed class AnimationToPNG(OpenCrateAnimation openCrateAnimation) : Component
{
    private const float cameraSize = 5;

    private Camera? blackCam, whiteCam;
    private int videoframe;

    public bool captureOnStart { get; set; }
    public Key keyCode { get; set; }
    public string animationName { get; set; } = "";
    public int frameToFire { get; set; } = 30;
    public string folder { get; set; } = "PNG_Animations";
    public int frameRate { get; set; } = 25;
    public int framesToCapture { get; set; } = 25;

    /// <summary>The folder in use: an earlier capture's is never written into.</summary>
    public string realFolder { get; private set; } = "";
    public bool done { get; private set; }

    protected override void OnStarted()
    {
        if (captureOnStart)
        {
            init();
        }
    }

    protected override void OnUpdate()
    {
        if (keyCode != Key.None && Input.WentDown(keyCode))
        {
            init();
        }

        if (!done && blackCam is not null && whiteCam is not null)
        {
            StartRoutine(Capture(blackCam, whiteCam));
        }
    }

    private static Camera createCamera(string name, Color background) =>
        Scenes.Add(new Camera { Size = cameraSize, Background = background }.Named(name));

    private static Color[] render(Camera camera)
    {
        using var texture = camera.Target = new((int)Screen.Width, (int)Screen.Height);
        texture.Draw(camera);
        // The camera lets go of the texture before the using statement disposes it on return.
        camera.Target = null;
        return texture.ReadPixels();
    }

    /// <summary>
    /// Black adds nothing to a pixel and white adds 1 - alpha, so the difference in one channel
    /// gives alpha. Half-transparent red is (0.5, 0, 0) on black and (1, 0.5, 0.5) on white: alpha
    /// is 0.5, and dividing by it restores red to 1. Alpha 0 takes the other branch, which avoids a
    /// division by zero.
    /// </summary>
    private static Color matte(Color onBlack, Color onWhite) =>
        1 - (onWhite.R - onBlack.R) is > 0 and var alpha ? (onBlack * (1 / alpha)).WithAlpha(alpha) : Color.Clear;

    private void init()
    {
        Time.CaptureRate = frameRate;
        realFolder = folder;
        for (var number = 1; Directory.Exists(realFolder); number++)
        {
            realFolder = folder + number;
        }

        Directory.CreateDirectory(realFolder);
        blackCam ??= createCamera("Black Camera", Color.Black);
        whiteCam ??= createCamera("White Camera", Color.White);
    }

    private IEnumerator Capture(Camera black, Camera white)
    {
        if (videoframe >= framesToCapture)
        {
            Log.Info($"Complete! {videoframe} videoframes rendered (0 indexed)");
            done = true;
            yield break;
        }

        // The click comes only if frameToFire is below framesToCapture, because the end is checked
        // first.
        if (videoframe == frameToFire)
        {
            openCrateAnimation.onBackgroundButtonClicked();
        }

        // Both pictures are drawn within one frame, so the clock need not be stopped between them.
        yield return Wait.EndOfFrame;
        var picture = RenderTexture.EncodePng([.. render(black).Zip(render(white), matte)], Screen.Size, withAlpha: true);
        // The number is the engine's frame, not videoframe, so a run need not start at 0000.
        File.WriteAllBytes(Path.Combine(realFolder, $"{animationName}{Time.Frame:D4}.png"), picture);
        videoframe++;
    }
}
