namespace Orvane.Art.Village;

internal sealed partial class Site
{
    /// <summary>Covers the plot with grass, soil or paving.</summary>
    public Site Yard(Rgb color)
    {
        var dice = new Dice(color.Value);
        var specks = Each(26, _ => dice.Within(56, 27) is var at ? Ellipse(at.X, at.Y, 2.4, 1) : "");
        ground.Add(s => s.Dot(0, 0, 64, color, 32.5).Line(Ellipse(0, 0, 64, 32.5), color.Dark, .8).Fill(specks, color.Dark.Alpha(.4)));
        return this;
    }

    public Site Pool(double x, double y, double r, Rgb rim) => Put(
        s => s.Disc(0, 2, r + 3, rim.Dark, r / 2 + 2).Disc(0, 0, r + 3, rim, r / 2 + 2)
            .Disc(0, 0, r, s.Linear(Water.Dark, Water, Glass), r / 2)
            .At(0, 0, s => s.Line("M-13 1q3-2 6 0t6 0M3 5q3-2 6 0M4-3q3-2 6 0", White, .9), r / 22), x, y);

    /// <summary>Plants a square bed, from the back row to the front.</summary>
    public Site Crop(Figure plant, int count, double size, double scale = 1) => Add(s => s.Repeat(count * count, i =>
        s.Stamp(Iso((i / count / (count - 1.0) - .5) * size, (i % count / (count - 1.0) - .5) * size, 1), Fine(plant, scale), scale)));

    /// <summary>A fence along the plot's rim, between two angles (90 is the front).</summary>
    public Site Fence(double from, double to, Rgb color, double h = 9)
    {
        var count = (int)((to - from) / 8);
        var feet = Enumerable.Range(0, count + 1).Select(i => Pt.Polar(double.Lerp(from, to, 1.0 * i / count), 61, 31)).ToList();
        return Add(s => s.Outline(.7, s => s.Rod(Open(feet.Select(foot => foot - (0, h * .6))), color.Dark, 1)
            .Flat(string.Concat(feet.Select(foot => $"M{foot}m-1.2 0v{N(-h)}l1.2-2 1.2 2v{N(h)}Z")), color)));
    }

    /// <summary>Beams, as path data in the picture.</summary>
    public Site Beams(string d, Rgb color, double width = 2.4) => Add(s => s.Rod(d, color, width));

    /// <summary>A market stall with three of its wares on the counter.</summary>
    public Site Stall(double x, double y, double w, Rgb color, Figure ware, double scale = .5)
    {
        Box(x, y - 10, w, 2, 33, Material.Boards).Box(x, y + 7, w, 12, 10, Material.Planks(Pine));
        var counter = last;
        Add(s => s.Repeat(3, i => s.At(counter.At((i - 1) * .62, .3, 10), Fine(ware, scale), scale)));
        var b = Posts(x, y, w, 22, 34, Wood, width: 1.8).last with { W = w + 6, D = 26 };
        apex = b.At(0, -1, 42);
        return Add(s => Cloth(s, b.At(-1, 1, 34), b.At(1, 1, 34), b.At(1, -1, 42), b.At(-1, -1, 42), color));
    }

    /// <summary>A string of pennants between two points of the picture.</summary>
    public Site Bunting(Pt from, Pt to)
    {
        var count = (int)((to - from).Length / 6.5);
        Pt At(double i) => from.Toward(to, i / count) + (0, 5 * double.SinPi(i / count));
        Rgb[] colors = [Danger, Gold, Teal, White];
        return Add(s => s.Outline(.6, s => s.Repeat(count, i => s.Flat(Poly(At(i), At(i + 1), At(i + .5) + (0, 6)), colors[i % 4]))));
    }
}
