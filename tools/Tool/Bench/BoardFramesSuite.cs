using Orvane.BoardScene;
using Orvane.Engine;

namespace Orvane.Tool;

/// <summary>The game screen over a full late board with slots on offer, at 1920×1080, while the camera moves.</summary>
internal sealed class BoardFramesSuite : IBenchSuite
{
    public string Name => "frames";

    public IEnumerable<Figure> Measure() =>
    [
        .. FrameClock.InWindows("Full board and HUD, panning", 16, host => Sway(host, () => CameraScroll.DefaultCameraSize)),
        .. FrameClock.InWindows("Full board and HUD, zooming", null, host => Sway(host, () => 11 + 5 * MathF.Sin(2 * Time.Now))),
    ];

    private static void Sway(HeadlessHost host, Func<float> size)
    {
        host.FrameTime = 0.1f;
        new GameScreen(host, BoardGallery.Crowded()).Settle();
        host.FrameTime = 1 / 60f;
        var camera = GameScreen.Views.CameraController.CameraScroll;
        camera.StartRoutine(Move());

        System.Collections.IEnumerator Move()
        {
            while (true)
            {
                camera.SetCameraSize(size());
                camera.SetCameraPosition(new(8 * MathF.Sin(Time.Now), 4 * MathF.Cos(Time.Now)));
                yield return null;
            }
        }
    }
}
