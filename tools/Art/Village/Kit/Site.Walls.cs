namespace Orvane.Art.Village;

internal sealed partial class Site
{
    /// <summary>What was built last, and so what the next roof or storey sits on.</summary>
    private Block last;

    /// <summary>A block centred on (x, y). Its lit front faces the lower left and its shaded side the lower right.</summary>
    public Site Box(double x, double y, double w, double d, double h, Material wall, string front = "", string side = "", double z = 0)
    {
        var b = Begin(new(x, y, z, w, d, h, wall));
        return Add(s =>
        {
            s.Flat(Poly(b.At(-1, -1, h), b.At(1, -1, h), b.At(1, 1, h), b.At(-1, 1, h)), wall.Color.Light);
            Wall(s, b.At(-1, 1), b.At(1, 1), h, wall, wall.Color, front);
            Wall(s, b.At(1, 1), b.At(1, -1), h, wall, wall.Color.Dark, side);
        });
    }

    /// <summary>A further storey on what was built last.</summary>
    public Site Up(double w, double d, double h, Material wall, string front = "", string side = "") =>
        Box(last.X, last.Y, w, d, h, wall, front, side, last.Top);

    /// <summary>A cornice or flat roof.</summary>
    public Site Ledge(Rgb color, double h = 3) =>
        last.Round ? UpRound(last.W / 2 + 2.5, h, color) : Up(last.W + 4, last.D + 4, h, color);

    /// <summary>A round tower, <paramref name="r"/> wide to either side in the picture, that narrows to <paramref name="top"/>.</summary>
    public Site Round(double x, double y, double r, double h, Material wall, string face = "", double? top = null, double z = 0)
    {
        var rim = top ?? r;
        var foot = Begin(new(x, y, z, 2 * rim, 2 * rim, h, wall, Round: true), r).At(0, 0);
        return Add(s =>
        {
            s.Disc(foot.X, foot.Y - h, rim, wall.Color.Light, rim / 2);
            Lathe(foot, v => (double.Lerp(r, rim, v), v * h)).PaintRound(s, wall);
            foreach (var (figure, u, sill) in Openings.Of(face, h))
            {
                var (angle, reach) = (178 - u * 168, double.Lerp(r, rim, sill / h));
                var (at, facing) = (foot + Pt.Polar(angle, reach, reach / 2), Pt.Polar(angle, 1));
                s.Transform(facing.Y, -facing.X / 2, 0, 1, at.X, at.Y - sill, figure);
            }
        });
    }

    public Site UpRound(double r, double h, Material wall, string face = "", double? top = null) =>
        Round(last.X, last.Y, r, h, wall, face, top, last.Top);

    /// <summary>Fills the top of a round thing, like a vat or a well.</summary>
    public Site Brim(Rgb color, double wall = 3) => Put(Oval(last.W / 2 - wall, color), apex.X, apex.Y);

    /// <summary>Posts about a rectangle, <paramref name="count"/> along its front, ready to take a roof.</summary>
    public Site Posts(double x, double y, double w, double d, double h, Rgb color, int count = 2, double width = 2.4, double z = 0)
    {
        var b = Begin(new(x, y, z, w, d, h, color));
        var feet = Enumerable.Range(0, count).Select(i => b.At(2.0 * i / (count - 1) - 1, 1)).Prepend(b.At(1, -1)).ToList();
        return Add(s => feet.ForEach(foot => s.At(foot, Column(h, width, color))));
    }

    /// <summary>A ring of columns on the round floor that was built last.</summary>
    public Site Ring(double r, double h, Rgb color, int count = 8)
    {
        var centre = apex;
        Begin(last with { Z = last.Top, W = 2 * r + 4, D = 2 * r + 4, H = h });
        var feet = Enumerable.Range(0, count).Select(i => centre + Pt.Polar((i + .5) * 360 / count, r, r / 2)).OrderBy(p => p.Y).ToList();
        return Add(s => feet.ForEach(foot => s.At(foot, Column(h, 3.4, color))));
    }

    /// <summary>A hall behind a row of columns, on steps and under a cornice.</summary>
    public Site Temple(double x, double y, double w, double d, double h, Material wall, string front, string side, int columns = 4) =>
        Box(x, y + 3, w + 8, d + 12, 2.5, Stone).Box(x, y + 1, w + 4, d + 6, 2.5, Inset, z: 2.5)
            .Box(x, y - 5, w, d - 10, h, wall, front, side, 5).Posts(x, y + d / 2 - 2, w - 5, 0, h, White, columns, 4.4, 5)
            .Box(x, y, w + 2, d + 2, 4, White, z: h + 5);

    public Site Battlements()
    {
        var b = Ledge(last.Wall.Color, 4).last;
        var (across, along) = ((int)Math.Max(2, b.W / 9), (int)Math.Max(2, b.D / 9));
        var places = b.Round
            ? Enumerable.Range(0, across * 2 + 2).Select(i => Pt.Polar(i * 180.0 / (across + 1) + 45, (b.W / 2 - 3) * .7))
            : from i in Enumerable.Range(0, across + 1)
              from j in Enumerable.Range(0, along + 1)
              where i % across == 0 || j % along == 0
              select new Pt((1.0 * i / across - .5) * (b.W - 4), (1.0 * j / along - .5) * (b.D - 4));
        foreach (var place in places.OrderBy(place => place.X + place.Y))
        {
            Box(b.X + place.X, b.Y + place.Y, b.Round ? 3.2 : 4, b.Round ? 3.2 : 4, 4.5, b.Wall.Color, z: b.Top);
        }

        Begin(b);
        return this;
    }

    /// <summary>Paints a figure on the front of the last block, u along it and z above its foot.</summary>
    public Site Front(Figure figure, double u, double z, double scale = 1) => Decal(figure, last.At(2 * u - 1, 1, z), .5, scale);

    public Site Side(Figure figure, double u, double z, double scale = 1) => Decal(figure, last.At(1, 1 - 2 * u, z), -.5, scale);

    /// <summary>A striped awning along the front of the last block.</summary>
    public Site Awning(Rgb color, double z, double reach = 10)
    {
        var (left, right, drop) = (last.At(-1, 1, z), last.At(1, 1, z), Iso(0, reach, -reach * .5));
        return Add(s => Cloth(s, left + drop, right + drop, right, left, color));
    }

    private static void Cloth(Svg s, Pt left, Pt right, Pt topRight, Pt topLeft, Rgb color)
    {
        var (count, cloth) = ((int)((right - left).Length / 7) | 1, Surface.Quad(left, right, topRight, topLeft));
        s.Repeat(count, i =>
        {
            var (from, to) = (left.Toward(right, 1.0 * i / count), left.Toward(right, (i + 1.0) / count));
            s.Flat($"M{from}C{from + (0, 5)} {to + (0, 5)} {to}", i % 2 == 0 ? color.Dark : Inset)
                .Fill(cloth.Cell(1.0 * i / count, (i + 1.0) / count, 0, 1), i % 2 == 0 ? color : White);
        }).Line(cloth.Edge, Ink, Outline);
    }

    private static Figure Oval(double r, Rgb color) => s => s.Disc(0, 0, r, color, r / 2);

    private static Figure Column(double h, double w, Rgb color) => s =>
    {
        s.Rect(-w / 2, -h, w, h, color).Fill(Rectangle(w * .1, -h, w * .3, h), color.Dark);
        if (w > 3)
        {
            s.Rect(-w / 2 - 1, -1.5, w + 2, 2.4, color, 1);
        }
    };

    private static Surface Lathe(Pt foot, Func<double, (double R, double Z)> profile) =>
        new((u, v) => foot + Pt.Polar(180 - u * 180, profile(v).R, profile(v).R / 2) - (0, profile(v).Z), steps: 14);

    private static void Wall(Svg s, Pt left, Pt right, double h, Material wall, Rgb tone, string facade)
    {
        var surface = Surface.Quad(left, right, right - (0, h), left - (0, h));
        surface.Paint(s, wall, tone);
        s.Fill(h > 12 ? surface.Cell(0, 1, 1 - 4 / h, 1) + surface.Cell(0, 1, 0, 1.8 / h) : "", Shadow.Alpha(.12));
        foreach (var (figure, u, sill) in Openings.Of(facade, h))
        {
            var at = left.Toward(right, u);
            s.Transform(1, Math.Sign(right.Y - left.Y) * .5, 0, 1, at.X, at.Y - sill, figure);
        }
    }

    private Site Decal(Figure figure, Pt at, double slope, double scale) =>
        Add(s => s.Transform(1, slope, 0, 1, at.X, at.Y, s => s.At(0, 0, Fine(figure, scale), scale)));

    private Block Begin(Block b, double footRadius = 0)
    {
        (last, apex) = (b, b.At(0, 0, b.H));
        if (b.Z == 0)
        {
            var (cast, foot) = (new Pt(Math.Min(11, 2 + b.H * .4), 1), b.At(0, 0));
            shadows.Add(b.Round
                ? Ellipse(foot.X + cast.X / 2, foot.Y + 1, footRadius + cast.X / 2, footRadius / 2 + 1.5)
                : Poly(b.At(-1, 1) + (-2, 1), b.At(1, 1) + (0, 2), b.At(1, 1) + cast, b.At(1, -1) + cast, b.At(1, -1)));
        }

        return b;
    }

    private readonly record struct Block(double X, double Y, double Z, double W, double D, double H, Material Wall, bool Round = false)
    {
        public double Top => Z + H;

        /// <summary>A point from -1 to 1 across the block either way, at a height above its foot.</summary>
        public Pt At(double u, double v, double z = 0) => Iso(X + u * W / 2, Y + v * D / 2, Z + z);
    }
}
