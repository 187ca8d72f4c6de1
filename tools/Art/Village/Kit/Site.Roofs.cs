namespace Orvane.Art.Village;

internal sealed partial class Site
{
    private const double Eave = 3.5;

    /// <summary>A pitched roof with its slope to the front and its gable to the side.</summary>
    public Site Gable(Material roof, double h, char window = '.') => Pitched(roof, h, window, toFront: false, [(1, 0), (0, 1)]);

    /// <summary>A pitched roof with its gable to the front.</summary>
    public Site Peak(Material roof, double h, char window = '.') => Pitched(roof, h, window, toFront: true, [(1, 0), (0, 1)]);

    /// <summary>A barn's roof, with two pitches a side and its gable to the front.</summary>
    public Site Gambrel(Material roof, double h, char window = '.') => Pitched(roof, h, window, true, [(1, 0), (.62, .68), (0, 1)]);

    /// <summary>A roof that slopes on all four sides, to a ridge or to a flat <paramref name="top"/> share of its width.</summary>
    public Site Hip(Material roof, double h, double top = 0, double eave = Eave)
    {
        var foot = last with { Z = last.Top - eave / 4, W = last.W + 2 * eave, D = last.D + 2 * eave };
        var inset = Math.Min(foot.W, foot.D) * (1 - top);
        var cap = Begin(foot with { Z = foot.Z + h, W = foot.W - inset, D = foot.D - inset, H = 0 });
        return Add(s =>
        {
            s.Flat(Poly(foot.At(-1, 1), foot.At(-1, -1), foot.At(1, -1), foot.At(1, 1)), roof.Color)
                .Flat(Poly(cap.At(-1, 1), cap.At(-1, -1), cap.At(1, -1), cap.At(1, 1)), roof.Color.Light)
                .Rod(eave > 0 ? Open(foot.At(-1, 1, -.6), foot.At(1, 1, -.6), foot.At(1, -1, -.6)) : "", roof.Color.Dark, 1.2);
            Surface.Quad(foot.At(-1, 1), foot.At(1, 1), cap.At(1, 1), cap.At(-1, 1)).Paint(s, roof.AsRoof, roof.Color);
            Surface.Quad(foot.At(1, 1), foot.At(1, -1), cap.At(1, -1), cap.At(1, 1)).Paint(s, roof.AsRoof, roof.Color.Dark);
        });
    }

    /// <summary>A pointed roof, which sags a little like a tent.</summary>
    public Site Cone(Material roof, double h, double eave = Eave) => Turned(roof.AsRoof, h, eave, v => Math.Pow(1 - v, 1.3), v => v);

    public Site Dome(Material roof, double h, double eave = 0) => Turned(roof, h, eave, v => double.CosPi(v / 2), v => double.SinPi(v / 2));

    public Site Onion(Material roof, double h) => Turned(roof, h, 0, v => Math.Pow(1 - v, 1.5) * (1 + 4.4 * v * (1 - v)), v => v);

    /// <summary>A smoking chimney through the last roof, <paramref name="along"/> its ridge from -1 to 1.</summary>
    public Site Chimney(double along = -.5)
    {
        var (roof, peak) = (last, apex);
        Box(roof.X + along * roof.W / 2 + 2, roof.Y + along * roof.D / 2 + 2, 6, 6, 12, Material.Bricks(Brick), z: roof.Z - 4)
            .Up(8, 8, 2.4, Stone).Put(Oval(4, Coal), apex.X, apex.Y).Smoke();
        (last, apex) = (roof, peak);
        return this;
    }

    /// <summary>A free-standing smoking stack.</summary>
    public Site Stack(double x, double y, double h, Material wall, double r = 7) =>
        Round(x, y, r, h, wall, top: r * .7).Ledge(Iron).Brim(Coal, 2).Smoke();

    private Site Turned(Material roof, double h, double eave, Func<double, double> radius, Func<double, double> height)
    {
        var (foot, r) = (apex, last.W / 2 + eave);
        Begin(last with { Z = last.Top + h, H = 0 });
        return Add(s => Lathe(foot, v => (r * radius(v), h * height(v)))
            .PaintRound(h < r * 1.2 ? s.Disc(foot.X, foot.Y, r, roof.Color.Dark, r / 2) : s, roof));
    }

    /// <summary>Roofs the last block with a cross-section that runs from an eave (1, 0) to the ridge (0, 1).</summary>
    private Site Pitched(Material roof, double h, char window, bool toFront, Pt[] section)
    {
        var b = last;
        var (length, span) = toFront ? (b.D, b.W) : (b.W, b.D);
        Pt At(double along, Pt p) => toFront ? b.At(p.X, along, b.H + p.Y * h) : b.At(along, p.X, b.H + p.Y * h);
        Pt[] Both(IEnumerable<Pt> half) => [.. half.Select(p => p with { X = -p.X }), .. half.Reverse().Skip(1)];
        var end = 1 + 2 * Eave / length;
        var edge = Both(section.Skip(1).Prepend(section[1].Toward(section[0], 1 + 1.6 * Eave / span)));
        Begin(b with { Z = b.Top + h, H = 0, W = toFront ? 0 : b.W, D = toFront ? b.D : 0 });
        return Add(s =>
        {
            var tone = toFront ? roof.Color.Mix(roof.Color.Dark, .6) : roof.Color;
            void Slope(int low, int high, Rgb color) => Surface
                .Quad(At(-end, edge[low]), At(end, edge[low]), At(end, edge[high]), At(-end, edge[high])).Paint(s, roof.AsRoof, color);
            s.Repeat(section.Length - 1, i => Slope(i, i + 1, roof.Color.Light));
            var (gable, wall) = (Poly(Both(section).Select(p => At(1, p))), toFront ? b.Wall.Color : b.Wall.Color.Dark);
            var facade = h > 13 ? window.ToString() : "";
            var (left, right) = (At(1, (toFront ? -1 : 1, 0)), At(1, (toFront ? 1 : -1, 0)));
            s.Clip(gable, s => Wall(s.Fill(gable, wall), left, right, h * .85, b.Wall, wall, facade))
                .Clip(gable, s => s.Line(Open(edge.Select(p => At(1, p))), Shadow, 7));
            s.Repeat(section.Length - 1, i =>
                    Slope(section.Length + i, section.Length + i - 1, i == section.Length - 2 ? tone : roof.Color))
                .Rod(Open(edge.Select(p => At(end, p))), roof.Color.Dark, 1.5)
                .Rod(Open(At(-end, (0, 1)), At(end, (0, 1))), roof.Color.Light, 1.4);
        });
    }
}
