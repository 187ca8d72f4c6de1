using Orvane.BoardScene;
using Orvane.Engine;

namespace Orvane.Tool;

/// <summary>A late board with slots on offer, at 1920×1080, while the camera pans.</summary>
internal sealed class BoardFramesSuite : IBenchSuite
{
    public string Name => "frames";

    public IEnumerable<Figure> Measure() => EngineFramesSuite.InWindows((host, software) =>
    {
        var stage = BoardGallery.Offer(BoardGallery.Show(BoardGallery.Crowded()));
        var (milliseconds, _) = EngineFramesSuite.Time(() =>
        {
            stage.CameraScroll.SetCameraPosition(new(8 * MathF.Sin(Time.Now), 4 * MathF.Cos(Time.Now)));
            host.RunFrame();
        });
        return [new($"Late board, panning: a frame drawn with {host.Drawing}", milliseconds, "ms", software ? null : 16)];
    });
}
