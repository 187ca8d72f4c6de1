namespace Orvane.Art.Village;

/// <summary>Cuts the landscape into tiles, and lists them with the ambient rigs at their places on the board.</summary>
internal sealed class Scenery : IRecipeSet
{
    private const int Columns = 7, Rows = 5;

    /// <summary>Tiles reach a little over their neighbours, so that no seam shows at any zoom.</summary>
    private const double Overlap = 3;

    public static readonly (string Kind, string Rig, double X, double Y)[] Ambient =
    [
        ("Looped", "boat", -20.4, -12.6), ("Looped", "ducks", -18.4, -13.6), ("Effect", "sheep", -.4, 15.2), ("Effect", "sheep", 22.4, 5.4),
        ("Effect", "sheep", -.4, -14.4), ("Effect", "sheep", .7, -15.4), ("Looped", "butterflies", -12.6, 6.6),
            ("Looped", "butterflies", 13, -6.4),
        ("Effect", "birds", -24, 8.4), ("Effect", "birds", 2, -18), ("Mist", "mist", -25, 15), ("Mist", "mist", 25, -15),
            ("Mist", "mist", -24, -17),
        ("Mist", "mist", 26, 17),
    ];

    /// <summary>The ground about its centre at 40 units to a world unit, for use in other pictures.</summary>
    public static Figure Ground(Frame frame) => s => s.Outline(Site.Outline, s => new Landscape().Draw(s, frame));

    public IEnumerable<ArtFile> Files()
    {
        var landscape = new Landscape();
        var (width, height) = (Math.Ceiling(2 * Landscape.HalfWidth / Columns), 2 * Landscape.HalfHeight / Rows);
        List<string> table = ["Kind,Resource,X,Y"];
        for (var i = 0; i < Columns * Rows; i++)
        {
            var middle = new Pt((i % Columns - Columns / 2) * width, (i / Columns - Rows / 2) * height);
            var frame = new Frame(middle.X - width / 2 - Overlap, middle.Y - height / 2 - Overlap, width + 2 * Overlap, height
                    + 2 * Overlap);
            var path = $"Board/Ground/tile_{i / Columns}_{i % Columns}";
            table.Add($"Ground,{path},{N(middle.X / Site.UnitsPerWorldUnit, 3)},{N(-middle.Y / Site.UnitsPerWorldUnit, 3)}");
            yield return ArtFile.Sprite(path, frame with { PerWorldUnit = Site.UnitsPerWorldUnit }, s => landscape.Draw(s, frame),
                    Site.Outline);
        }

        table.AddRange(Ambient.Select(thing => $"{thing.Kind},Board/{thing.Rig}_SkeletonData,{N(thing.X)},{N(thing.Y)}"));
        yield return ArtFile.Lines("Board/scenery.csv", table);
    }
}
