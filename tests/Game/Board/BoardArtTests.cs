using System.Collections.Concurrent;
using Orvane.BoardScene;
using Orvane.Engine;
using Orvane.Tool;

namespace Orvane.Tests;

public sealed class BoardArtTests : HostedTest
{
    [Fact]
    public void TheBoardFindsTheArtOfItsSceneryAndOfItsBuildingsReadAhead()
    {
        var campaign = BoardGallery.Played(1, 2);
        var (content, opened) = (Headless.Content, new ConcurrentQueue<string>());
        Resources.Source = content with
        {
            Open = path =>
            {
                opened.Enqueue(path);
                return content.Open(path);
            },
        };
        var scenery = (Resources.Text("Board/scenery") ?? "").Split('\n').Skip(1).Where(line => line.Contains(','))
            .Select(line => line.Split(',')[1] + ".svg").ToHashSet();

        var reading = BoardView.ReadArt(campaign.Board);
        Assert.True(SpinWait.SpinUntil(() => reading.IsCompletedSuccessfully, TimeSpan.FromMinutes(1)));
        Assert.Contains(opened, isBuilding);
        opened.Clear();
        BoardGallery.Show(campaign);

        Assert.NotEmpty(opened);
        Assert.DoesNotContain(opened, path => scenery.Contains(path) || isBuilding(path));

        // The small extras that some buildings carry are not worth a thread.
        static bool isBuilding(string path) => path.StartsWith("Buildings/animation_building_", StringComparison.Ordinal);
    }
}
