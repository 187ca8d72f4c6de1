/*
 * Draws the still sprites of the board: a round plot and a banner for each charter, the neutral
 * plots, the marks laid over a plot, a spark, a puff of dust and the floating cloud islands. Files
 * lists them and passes each figure through Sprite, which sets scale and pivot. Plot is the shared
 * piece: charter plots, the Commons and both islands are built on it. Figures paint in the order
 * of their calls, so shadows come first and whatever must hide a join comes later.
 */
using static Orvane.Art.Village.Props;

namespace Orvane.Art.Village;

/// <summary>What lies under and around a building: plots, highlights, banners and islands.</summary>
internal sealed class BoardPieces : IRecipeSet
{
    /// <summary>
    /// Runs from -90 to 90 and from -55 to 55 about the plot's centre. The widest ring, the
    /// highlight, needs nearly all of it: its outer stroke ends at 74 + 11 = 85 across and 1.5 + 41
    /// + 11 = 53.5 down, so a larger ring would be cut off.
    /// </summary>
    private static readonly Frame PlotFrame = new(-90, -55, 180, 110);

    public static Figure Plot(Rgb rim) => s => s.Dot(2, 5, 72, Shadow, 38).Disc(0, 3, 70, rim.Dark, 37).Disc(0, 0, 70, rim, 37)
        .Dashes(Ellipse(0, 0, 67.5, 35), White.Alpha(.35), 1.4, 7, 5).Dot(0, 0, 65, s.Radial(0xE2D4AA, 0xDACB9E, 0xC9B887), 33)
        .Line(Ellipse(0, 0, 65, 33), rim.Dark);

    /// <summary>A charter's good, as its emblem.</summary>
    public static Figure Emblem(string charter) => charter switch
    {
        "Pumpkin" => Pumpkin,
        "Wood" => Timbers,
        "Grain" => s => s.At(0, 2, Sheaf, .85),
        "Coal" => Coals,
        "Metal" => Ingots(Steel),
        _ => Ingots(Brick),
    };

    /// <summary>
    /// Replaces the scale and pivot of the frame it is given, so callers choose only the bounds.
    /// The pivot is the drawing's own (0, 0), which lets a plot and its marks line up when placed
    /// at one point.
    /// </summary>
    public static ArtFile Sprite(string name, Frame frame, Figure figure) =>
        ArtFile.Sprite($"Board/{name}", frame with { PerWorldUnit = Site.UnitsPerWorldUnit, Pivot = (0, 0) }, figure, Site.Outline);

    /// <summary>
    /// Plots and banners follow Charters, so a charter added there gets both, with the brick emblem
    /// unless Emblem knows its name. The highlight is five strokes, 22, 18, 14, 10 and 6 wide: the
    /// first four, at .22 opacity, pile up into a soft edge round a solid core.
    /// </summary>
    public IEnumerable<ArtFile> Files() =>
    [
        .. Charters.Select(charter => Sprite($"plot_{charter.Name}", PlotFrame, Plot(charter.Color))),
        .. Charters.Select(charter => Sprite($"banner_{charter.Name}", new(-30, -78, 60, 92),
                    Standard(charter.Color, Emblem(charter.Name)))),
        Sprite("plot_Commons", PlotFrame, Plot(Stone)),
        Sprite("plot_vacant", PlotFrame, Vacant),
        Sprite("highlight", PlotFrame, s =>
                s.Repeat(5, i => s.Line(Ellipse(0, 1.5, 74, 41), new Rgb(0xFFF3A0, i < 4 ? .22 : 1), 22 - i * 4))),
        Sprite("glow", PlotFrame, s => s.Glow(0, 0, 90, 0xFFFFFF, 55)),
        Sprite("selection", PlotFrame, s => s.Line(Ellipse(0, 1.5, 76, 42), Bar, 7).Line(Ellipse(0, 1.5, 76, 42), Focus, 4.6)),
        Sprite("spark", Frame.Centered(24, 24), s => s.Glow(0, 0, 12, new(0xFFFFFF, .7)).Fill(Star(0, 0, 10, 2.4, 4), 0xFFFFFF)),
        Sprite("dust", Frame.Centered(32, 32), s => s.Fill(Puff(0, 0, 14, 12), s.Linear(White, Sand))),
        Sprite("cloud_island", new(-100, -50, 200, 130), Island),
        Sprite("cloud_port", new(-150, -70, 300, 240), s => s.Glow(14, 138, 100, Shadow.Alpha(.35), 30).At(-96, -6, Cloud(White), 2.2)
            .At(92, -14, Cloud(White), 2).At(0, 4, Crag, 1.35).Disc(0, 2, 96, Leaf.Dark, 52).Disc(0, -2, 96, Meadow, 51)
            .At(-82, 0, Conifer(Fir), .9).At(84, -6, Bush(White)).At(-88, 56, Cloud(White), 2.1).At(90, 50, Cloud(White), 2.3)
            .Draw(Plot(Water))),
    ];

    /// <summary>
    /// Painted from the ground up, with the crossbar after the cloth so that it covers the cloth's
    /// top edge. The knob ends at -72 - 3.4 = -75.4, just inside the banner frame's top at -78.
    /// </summary>
    private static Figure Standard(Rgb color, Figure emblem) => s => s.Dot(4, 2, 19, Shadow, 8).Ball(0, 0, 16, Stone, 8)
        .Ball(0, -4, 10, Stone.Light, 5).Rod("M0-4V-70", Oak, 2.4).Flat("M-19-64H19V-24L0-13-19-24Z", color)
        .Fill("M12-63.5H18.5V-24.4L12-20.6Z", color.Dark).Line("M-16-62V-25.600L0-16.5 16-25.600V-62", Gold, 1)
        .Disc(0, -43, 13.5, Parchment).At(0, -35.5, emblem, .8).Rod("M-23-64H23", Gold, 2).Ball(0, -72, 3.4, Gold);

    /// <summary>
    /// The pegs stand at 45, 135, 225 and 315 degrees on the same 46 by 23 ellipse as the dashes,
    /// so the two must be resized together.
    /// </summary>
    private static void Vacant(Svg s) => s.Dot(0, 0, 46, Soil.Alpha(.14), 23).Dashes(Ellipse(0, 0, 46, 23), Oak.Alpha(.6), 1.2, 5, 4)
        .Line("M-8 0H8M0-5V5", Oak.Alpha(.6), 2).Repeat(4, i => s.At(Pt.Polar(i * 90 + 45, 46, 23), s => s.Rod("M0 0V-7", Pine, 1.6)));

    /// <summary>
    /// Hangs below a flat top at y = 0; both islands draw their ground over that edge.
    /// </summary>
    private static void Crag(Svg s) => s.Flat("M-68 0L-54 34-36 44-24 62-8 58 4 76 20 56 36 52 52 32 68 0Z", 0x9A7E68)
        .Fill("M10 20L4 75 20 55.5 35.6 51.5 51.5 31.8 67 1Z", 0x745C54).Line("M-36 44l4-14M-8 58l-5-20M20 56l5-18");

    private static void Island(Svg s) => s.Draw(Crag).Shape(Puff(0, 4, 90, 44, 15), 0xF4FAFF).Draw(Plot(Glass))
        .At(-66, 38, Cloud(White), 1.2).At(68, 36, Cloud(White), 1.1);
}
