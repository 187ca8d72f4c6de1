using Orvane.BoardScene;
using Orvane.Engine;

namespace Orvane.Tool;

/// <summary>The game screen over a full late board with slots on offer, at 1920×1080, while the camera moves.</summary>
internal sealed class BoardFramesSuite : IBenchSuite
{
    // A frame of a display that shows sixty a second.
    private const double Frame = 16.7;

    // The camera's whole round, so that the measured frames show nothing that has not been shown.
    private const float Round = 2 * MathF.PI;

    public string Name => "frames";

    public IEnumerable<Figure> Measure() =>
    [
        .. FrameClock.InWindows("Full board and HUD, at rest", null, host => Sway(host, null), worked: 5),
        .. FrameClock.InWindows(
            "Full board and HUD, panning", 16, host => Sway(host, () => CameraScroll.DefaultCameraSize), slowest: Frame, round: Round),
        .. FrameClock.InWindows("Full board and HUD, zooming", null, host => Sway(host, () => 11 + 5 * MathF.Sin(2 * Time.Now)),
            slowest: Frame, steady: true, round: Round),
    ];

    /// <param name="size">None leaves the camera where it is, while the village idles.</param>
    private static void Sway(HeadlessHost host, Func<float>? size)
    {
        host.FrameTime = 0.1f;
        new GameScreen(host, BoardGallery.Crowded()).Settle();
        host.FrameTime = 1 / 60f;
        var camera = GameScreen.Views.CameraController.CameraScroll;
        if (size != null)
        {
            camera.StartRoutine(Move(size));
        }

        System.Collections.IEnumerator Move(Func<float> zoom)
        {
            while (true)
            {
                camera.SetCameraSize(zoom());
                camera.SetCameraPosition(new(8 * MathF.Sin(Time.Now), 4 * MathF.Cos(Time.Now)));
                yield return null;
            }
        }
    }
}
