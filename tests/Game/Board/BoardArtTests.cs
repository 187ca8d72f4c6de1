/*
 * Records which resources are opened while a board is prepared and shown. The content source is
 * wrapped so that each path is noted before the real one opens it, and the list is cleared between
 * reading ahead and showing, so that the second check sees only what showing opened.
 */
using Orvane.BoardScene;

namespace Orvane.Tests;

public sealed class BoardArtTests : HostedTest
{
    [Fact]
    public void TheBoardFindsTheArtOfItsSceneryAndOfItsBuildingsReadAhead()
    {
        var campaign = BoardGallery.Played(1, 2);
        var (content, opened) = (Headless.Content, new List<string>());
        Resources.Source = content with
        {
            Open = path =>
            {
                opened.Add(path);
                return content.Open(path);
            },
        };
        // The first line is skipped as a heading, and the second column names the picture.
        var scenery = (Resources.Text("Board/scenery") ?? "").Split('\n').Skip(1).Where(line => line.Contains(','))
            .Select(line => line.Split(',')[1] + ".svg").ToHashSet();

        BoardView.ReadArt(campaign.Board);
        Assert.Contains(opened, isBuilding);
        opened.Clear();
        BoardGallery.Show(campaign);

        // Shows that the recorder still sees openings, without which the next check would pass on
        // an empty list.
        Assert.NotEmpty(opened);
        Assert.DoesNotContain(opened, path => scenery.Contains(path) || isBuilding(path));

        // The few small extras that some buildings carry are left to the frame.
        static bool isBuilding(string path) => path.StartsWith("Buildings/animation_building_", StringComparison.Ordinal);
    }
}
