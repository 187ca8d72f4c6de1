/*
 * Turns a mapping from (u, v) to picture points into a painted wall or roof. Paint and PaintRound
 * lay the base tone first, then hand over to Finish, which adds the material's texture, any shade
 * and lastly the outline. Every outline, band and joint is built as path text by sampling the
 * mapping through Run or calling it directly, so textures follow the shape of the surface. The
 * object keeps no changing state; the order of drawing on the Svg decides what covers what.
 */
namespace Orvane.Art.Village;

/// <summary>A wall or roof, flat or curved: u runs from left to right and v from bottom to top, both from 0 to 1.</summary>
internal sealed class Surface(Func<double, double, Pt> at, int steps = 1)
{
    private static readonly Rgb Joint = Ink.Alpha(.3), Sunlit = White.Alpha(.2), Shaded = new(0x2E2140, .13);

    /// <summary>
    /// Corners go round from the bottom left; another order would flip or twist u and v. The sides
    /// are straight, so the default single step per run is enough.
    /// </summary>
    public static Surface Quad(Pt bottomLeft, Pt bottomRight, Pt topRight, Pt topLeft) =>
        new((u, v) => bottomLeft.Toward(bottomRight, u).Toward(topLeft.Toward(topRight, u), v));

    public string Edge => Cell(0, 1, 0, 1);

    /// <summary>Paints a flat surface in one tone.</summary>
    public void Paint(Svg s, Material material, Rgb tone) => Finish(s.Fill(Edge, tone), material);

    /// <summary>Paints a surface that curves from light on the left into shade on the right.</summary>
    public void PaintRound(Svg s, Material material)
    {
        var color = material.Color;
        // The Fill calls are an argument, so they paint before Finish runs. The shade is passed
        // along instead of painted here, because it must also darken the texture.
        Finish(s.Fill(Edge, color).Fill(Cell(.14, .38, 0, 1), color.Light), material, Cell(.64, 1, 0, 1));
    }

    /// <summary>
    /// Walks the four sides in turn. Each run includes both its ends, so every corner comes up
    /// twice and Distinct drops the repeats.
    /// </summary>
    public string Cell(double u0, double u1, double v0, double v1) =>
        Poly(Run(u0, v0, u1, v0).Concat(Run(u1, v0, u1, v1)).Concat(Run(u1, v1, u0, v1)).Concat(Run(u0, v1, u0, v0)).Distinct());

    private IEnumerable<Pt> Run(double u0, double v0, double u1, double v1)
    {
        // Segments are shared out by span: with 8 steps, a quarter of the width gets 2 segments
        // and 3 points. At least one segment remains even when the span is zero.
        var count = Math.Max(1, (int)Math.Ceiling(steps * Math.Max(Math.Abs(u1 - u0), Math.Abs(v1 - v0))));
        return Enumerable.Range(0, count + 1).Select(i => at(double.Lerp(u0, u1, 1.0 * i / count), double.Lerp(v0, v1, 1.0 * i / count)));
    }

    /// <summary>
    /// Measures the width at height v as two chords through the middle, which follows a curve
    /// better than one. A length of 30 at size 7 gives 4 columns.
    /// </summary>
    private int Columns(double size, double v = 0) => Count((at(0, v) - at(.5, v)).Length + (at(.5, v) - at(1, v)).Length, size);

    private int Rows(double size) => Count((at(.5, 0) - at(.5, 1)).Length, size);

    private static int Count(double length, double size) => Math.Max(1, (int)Math.Round(length / size));

    /// <summary>
    /// Draws only the inner dividing lines, so a count of 1 draws none; the outer edges belong to
    /// the outline.
    /// </summary>
    private string Uprights(int count) => Each(count - 1, i => Open(Run((i + 1.0) / count, 0, (i + 1.0) / count, 1)));

    private string Courses(int count) => Each(count - 1, i => Open(Run(0, (i + 1.0) / count, 1, (i + 1.0) / count)));

    private void Finish(Svg s, Material material, string shade = "")
    {
        // The drawing happens as a side effect of evaluating the chosen arm; the discard only lets
        // the switch stand as a statement. For stripes, "| 1" makes the count odd, so 4 becomes 5
        // and both outer stripes keep the base tone.
        _ = material.Texture switch
        {
            Texture.Stones => Blocks(s, 10, 5.5, Joint),
            Texture.Bricks => Blocks(s, 7, 3.6, Cream.Alpha(.45)),
            Texture.Tiles => Blocks(s, 6.5, 5.5, Joint, scallop: .45),
            Texture.Planks => s.Fill(Bands(Columns(4.5), 3), Shaded).Line(Uprights(Columns(4.5)), Joint, .6),
            Texture.Logs => s.Line(Courses(Rows(4.5)), Ink.Alpha(.5), 1),
            Texture.Timber => Framework(s),
            Texture.Panes => s.Fill(Cell(.15, .35, 0, 1), White.Alpha(.4)).Line(Uprights(Columns(9)) + Courses(Rows(11)), White, 1.1),
            Texture.Stripes => s.Fill(Bands(Columns(7) | 1, 2), White),
            Texture.Plates => s.Line(Uprights(Columns(13)), Joint, .7).Dashes(Courses(Rows(9) + 1), Ink.Alpha(.45), 1.1, .1, 3),
            Texture.Thatch => Straws(s),
            _ => s,
        };
        s.Fill(shade, new Rgb(0x2E2140, .27)).Line(Edge, Ink, Site.Outline);
    }

    private string Bands(int count, int every) => Each(count, i => i % every == 1 ? Cell(1.0 * i / count, (i + 1.0) / count, 0, 1) : "");

    private Svg Blocks(Svg s, double width, double height, Rgb joint, double scallop = 0)
    {
        var (rows, dice) = (Rows(height), new Dice((int)(at(0, 0).X * 7)));
        var (light, dark, joints) = ("", "", scallop > 0 ? "" : Courses(rows));
        for (var row = 0; row < rows; row++)
        {
            var (v0, v1) = (1.0 * row / rows, (row + 1.0) / rows);
            // Counted anew for each row, since a surface may narrow toward the top.
            var columns = Columns(width, v0);
            // Odd rows start half a block early and are clamped to 0 and 1. With 4 columns they
            // hold five blocks, the first and last half as wide.
            for (var column = -(row % 2) * .5; column < columns; column++)
            {
                var (u0, u1, roll) = (Math.Max(0, column / columns), Math.Min(1, (column + 1) / columns), dice.Next());
                light += roll < .16 ? Cell(u0, u1, v0, v1) : "";
                dark += roll > .86 ? Cell(u0, u1, v0, v1) : "";
                var shoulder = double.Lerp(v0, v1, scallop);
                // A scallop's control point lies as far below v0 as its shoulders lie above, so
                // the curve just touches v0. In the bottom row that point has a negative v, which
                // the mapping must accept.
                joints += scallop > 0
                    ? $"M{at(u0, shoulder)}Q{at((u0 + u1) / 2, 2 * v0 - shoulder)} {at(u1, shoulder)}"
                    : Open(at(u1, v0), at(u1, v1));
            }
        }

        return s.Fill(light, Sunlit).Fill(dark, Shaded).Line(joints, joint, .6);
    }

    private Svg Framework(Svg s)
    {
        var bays = Columns(13);
        var braces = Open(at(0, 0), at(.6 / bays, .4)) + Open(at(1, 0), at(1 - .6 / bays, .4));
        return s.Line(Uprights(bays) + Open(Run(0, .4, 1, .4)) + braces + Cell(.02, .98, .03, .97), Oak, 1.5);
    }

    private Svg Straws(Svg s)
    {
        var dice = new Dice(3);
        // Both calls draw from the same dice, so the light wisps fall elsewhere than the dark
        // ones. Starting no higher than .8 keeps a wisp's tip at .98, inside the edge.
        string Wisps() => Each(Columns(2.4), _ => (dice.Next(.03, .97), dice.Next(0, .8)) is var (u, v) ? Open(at(u, v),
                    at(u, v + .18)) : "");
        return s.Fill(Cell(0, 1, 0, .14) + Cell(0, 1, .86, 1), Shaded).Line(Wisps(), Joint, .6).Line(Wisps(), White.Alpha(.4), .7);
    }
}
