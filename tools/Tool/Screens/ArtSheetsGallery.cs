using Orvane.Assets;
using Orvane.Engine;
using Orvane.Logic;
using Orvane.UI;

namespace Orvane.Tool;

/// <summary>Contact sheets of the art itself: the founders in every figure they take, and each picture of every atlas.</summary>
internal sealed class ArtSheetsGallery : IGallery
{
    private const string Atlases = "Atlases/";
    private const int IconColumns = 16, IconRows = 7;

    /// <summary>The still figures of a founder, in the atlas of the story.</summary>
    private static readonly string[] Figures = ["Day_", "Night_", "Day_Ghost", "Night_Ghost", "Loss_", "Victory_", "King_", "Soul_"];

    public IEnumerable<Page> Pages =>
    [
        new("art-characters", _ => KitGallery.Show(Kit.Grid(2 + Figures.Length, Members.Of<CharterType>().SelectMany(Founder))
            .Fill(Theme.Gap))),
        .. PicturesByAtlas().SelectMany(atlas => atlas.Files.Chunk(IconColumns * IconRows).Select((sheet, i) =>
            new Page($"art-{atlas.Name.Replace(' ', '-').ToLowerInvariant()}-{i + 1}", _ => KitGallery.Show(
                Kit.Grid(IconColumns, sheet.Select(file => Cell(Resources.Sprite(file), Path.GetFileName(file), 104))).Fill(Theme.Gap))))),
    ];

    private static IEnumerable<Node> Founder(CharterType charter) =>
    [
        Cell(Resources.Rig($"Characters/{charter}_Chooseworker_SkeletonData"), "choose"),
        Cell(Resources.Rig($"Characters/{charter}_Hintpanel_SkeletonData"), "hint"),
        .. Figures.Select(figure => Cell(Resources.Sprite($"{Atlases}Guidepost Alpha/{figure}{charter}"), figure.TrimEnd('_'), 128)),
    ];

    /// <summary>The picture files of each atlas, without the extension and without the further names that aliases give them.</summary>
    private static IEnumerable<(string Name, string[] Files)> PicturesByAtlas() => BuiltInResources.Paths
        .Where(path => path.StartsWith(Atlases, StringComparison.Ordinal) && !path.EndsWith(".txt", StringComparison.Ordinal))
        .GroupBy(path => path.Split('/')[1])
        .Select(atlas => (atlas.Key, atlas.Select(path => Path.ChangeExtension(path, null)).ToArray()));

    private static Node Cell(RigData? rig, string caption) => Kit.Column(
        new Rig { Data = rig }.Size(128, 128).Do(self => self.Play(0, loop: true)), Caption(caption, 128));

    private static Node Cell(Sprite? sprite, string caption, int size) => Kit.Column(
        new Image { Sprite = sprite }.Size(size, size), Caption(caption, size));

    private static Label Caption(string text, int width) => Kit.Text(text, TextStyle.Small).OneLine().Centered().Width(width);
}
