namespace Orvane.Art;

public sealed partial class Svg
{
    public Svg Draw(Figure figure)
    {
        figure(this);
        return this;
    }

    /// <summary>Draws a figure moved, scaled, turned clockwise and mirrored. Its outline keeps the picture's width.</summary>
    public Svg At(double x, double y, Figure figure, double scale = 1, double turn = 0, bool flip = false)
    {
        var (cos, sin, side) = (double.CosPi(turn / 180) * scale, double.SinPi(turn / 180) * scale, flip ? -1 : 1);
        return Transform(cos * side, sin * side, -sin, cos, x, y, s => s.Outline(outline / scale, figure));
    }

    public Svg At(Pt point, Figure figure, double scale = 1, double turn = 0) => At(point.X, point.Y, figure, scale, turn);

    /// <summary>Draws a figure and its mirror image in the upright line through <paramref name="x"/>.</summary>
    public Svg Mirror(Figure figure, double x = 0) => Draw(figure).At(2 * x, 0, figure, flip: true);

    public Svg Repeat(int count, Action<int> draw)
    {
        for (var i = 0; i < count; i++)
        {
            draw(i);
        }

        return this;
    }

    /// <summary>Draws a figure <paramref name="count"/> times, turned evenly about the origin.</summary>
    public Svg Around(int count, Figure figure) => Repeat(count, i => At(0, 0, figure, turn: i * 360.0 / count));

    /// <summary>Draws a figure with another width of outline; 0 gives none.</summary>
    public Svg Outline(double width, Figure figure)
    {
        (var before, outline) = (outline, width);
        figure(this);
        outline = before;
        return this;
    }

    public Svg Fade(double opacity, Figure figure) => Group($"opacity=\"{N(opacity)}\"", figure);

    /// <summary>Draws a figure only inside a path.</summary>
    public Svg Clip(string d, Figure figure) => Group($"clip-path=\"url(#{Define("clipPath", $"><path d=\"{d}\"/>")})\"", figure);

    /// <summary>Like <see cref="At(Pt, Figure, double, double)"/> for a figure that recurs: the file holds it once.</summary>
    public Svg Stamp(Pt point, Figure figure, double scale = 1)
    {
        (var page, body) = (body, new());
        Transform(scale, 0, 0, scale, point.X, point.Y, figure);
        var drawn = body.ToString();
        var opened = drawn.IndexOf('>');
        body = page.Append($"<use href=\"#{Define("g", drawn[opened..^"</g>\n".Length])}\"{drawn["<g".Length..opened]}/>\n");
        return this;
    }

    /// <summary>Draws a figure through an SVG matrix.</summary>
    public Svg Transform(double a, double b, double c, double d, double x, double y, Figure figure)
    {
        var moved = (a, b, c, d) == (1, 0, 0, 1) ? "translate(" : $"matrix({N(a, 3)} {N(b, 3)} {N(c, 3)} {N(d, 3)} ";
        return Group($"transform=\"{moved}{N(x)} {N(y)})\"", figure);
    }

    internal Svg Group(string attribute, Figure figure)
    {
        body.Append($"<g {attribute}>");
        figure(this);
        body.Append("</g>\n");
        return this;
    }
}
