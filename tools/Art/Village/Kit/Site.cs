namespace Orvane.Art.Village;

/// <summary>How a part of a building moves while it idles.</summary>
internal enum Motion { Sway, Swing, Bob, Spin, Turn, Flicker, Pulse, Strike, Roll, Rise, Breathe }

/// <summary>
/// One building being put up on its plot, back to front. Masonry is placed in isometric space (x runs to the lower right, y to the lower
/// left, z up); props are placed in the picture, where the plot is an oval 140 wide and 74 high about the origin.
/// </summary>
internal sealed partial class Site
{
    public const double Outline = 1.05, UnitsPerWorldUnit = 40;

    public static readonly Frame Frame = new(-76, -122, 152, 164) { PerWorldUnit = UnitsPerWorldUnit };

    private readonly List<Figure> ground = [], body = [];
    private readonly List<string> shadows = [];
    private readonly List<(Figure Figure, Pt Pivot, Motion Motion)> movers = [];
    private readonly List<(string Name, Pt At)> marks = [];

    /// <summary>The highest point of what was built last.</summary>
    private Pt apex;

    /// <summary>Whether stopping would show: wheels, flames, smoke and flags never rest, while other motions may take turns.</summary>
    public bool NeverRests => marks.Count > 0 || movers.Any(mover => mover.Motion is Motion.Spin or Motion.Turn or Motion.Flicker);

    /// <summary>All that never moves.</summary>
    public Figure Body => s =>
    {
        ground.ForEach(figure => figure(s));
        s.Fade(Shadow.Opacity, s => shadows.ForEach(shadow => s.Fill(shadow, Shadow.Alpha(1))));
        body.ForEach(figure => figure(s));
    };

    public IEnumerable<(string Name, Pt At)> Marks => marks;

    public static Pt Iso(double x, double y, double z = 0) => new(x - y, (x + y) / 2 - z);

    public Site Put(Figure prop, double x, double y, double scale = 1, double turn = 0) =>
        Add(s => s.At(x, y, Fine(prop, scale), scale, turn));

    /// <summary>Stands a prop on the ground, with a shadow, at each pair of coordinates.</summary>
    public Site Stand(Figure prop, double scale, params double[] places)
    {
        foreach (var place in places.Chunk(2))
        {
            shadows.Add(Ellipse(place[0] + 2 * scale, place[1], 10 * scale, 4 * scale));
            Add(s => s.Stamp((place[0], place[1]), Fine(prop, scale), scale));
        }

        return this;
    }

    /// <summary>Sets a prop on top of what was built last.</summary>
    public Site Top(Figure prop, double scale = 1, Motion? motion = null) =>
        motion is { } moving ? Move(moving, prop, apex.X, apex.Y + 1, scale) : Put(prop, apex.X, apex.Y + 1, scale);

    /// <summary>Adds a part that moves about its origin. It is drawn over everything that stands still.</summary>
    public Site Move(Motion motion, Figure prop, double x, double y, double scale = 1)
    {
        movers.Add((s => s.At(x, y, Fine(prop, scale), scale), (x, y), motion));
        return this;
    }

    /// <summary>A signboard that swings from a post standing at (x, y), on the side toward the plot's middle.</summary>
    public Site Sign(Figure emblem, double x, double y, Rgb? board = null)
    {
        var side = -Math.Sign(x);
        return Put(s => s.Rod($"M0 0V-50M{-2 * side}-46H{26 * side}M0-38L{8 * side}-46", Oak, 2), x, y)
            .Move(Motion.Swing, s => s.Line("M-6 0v5M6 0v5").Disc(0, 16, 13.5, Trim).Disc(0, 16, 11.5, board ?? White)
                .At(0, 24, emblem, .68),
                x + 16 * side, y - 46);
    }

    /// <summary>Marks where smoke rises; by default from the top of what was built last.</summary>
    public Site Smoke(Pt? at = null) => Mark("smoke", at ?? apex);

    /// <summary>Raises a pole, at whose head the game flies a flag in the charter's colour.</summary>
    public Site Flag(double height = 15)
    {
        var head = apex - (0, height);
        return Put(s => s.Rod($"M0 0V{N(height)}", Pine, .7).Disc(0, -1, 1.4, Gold), head.X, head.Y).Mark("flag", head + (.6, 1));
    }

    /// <summary>Adds the moving parts, the marks and the idle animation to a rig that holds the <see cref="Body"/>.</summary>
    public Rig Animate(Rig rig)
    {
        foreach (var (i, mover) in movers.Index())
        {
            rig.Part($"mover{i}", mover.Figure, mover.Pivot);
        }

        marks.ForEach(mark => rig.Bone(mark.Name, mark.At));
        var seconds = movers.Any(mover => mover.Motion == Motion.Turn) ? 12 : 4;
        return rig.Animate("idle", seconds, movers.SelectMany((mover, i) => Tracks(mover.Motion, i % 2 * 2 - 1)
            .Select(t => $"mover{i} {t}")));
    }

    /// <summary>Small things take a finer outline, or the ink would swallow them.</summary>
    private static Figure Fine(Figure prop, double scale) => s => s.Outline(Outline * Math.Min(1, .85 * Math.Sqrt(scale)) / scale, prop);

    private static string[] Tracks(Motion motion, int way) => motion switch
    {
        Motion.Sway => [$"rotate 0 {3 * way} {-3 * way} 0"],
        Motion.Swing => [$"rotate 0 {7 * way} {-7 * way} {4 * way} 0"],
        Motion.Bob => [$"y 0 {3 * way} 0"],
        Motion.Spin or Motion.Turn => [$"rotate linear 0 {-360 * way}"],
        Motion.Flicker => [way < 0 ? "sy 1 1.2 .9 1.12 .95 1.2 .9 1.1 1" : "sy 1 .88 1.15 .95 1.2 .9 1.1 1",
                $"rotate 0 {5 * way} -4 3 -3 0"],
        Motion.Pulse => ["alpha 1 .35 1 .5 1"],
        Motion.Strike => ["rotate 0:0 .7:-32 .85:0 1.55:-32 1.7:0 2.4:-32 2.55:0 4:0"],
        Motion.Roll => ["x 0 -5 0", "y 0 2.5 0"],
        Motion.Rise => ["y 0:0 3:-9 3.05:4 4:0", "alpha 0:1 2:1 3:0 3.1:0 4:1"],
        _ => ["sy 1 1.05 1 1.05 1", "sx 1 .98 1 .98 1"],
    };

    private Site Mark(string kind, Pt at)
    {
        marks.Add(($"anim_{kind}_{marks.Count + 1}", at));
        return this;
    }

    private Site Add(Figure figure)
    {
        body.Add(figure);
        return this;
    }
}
