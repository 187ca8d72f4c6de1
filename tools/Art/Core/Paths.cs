using System.Globalization;

namespace Orvane.Art;

/// <summary>Path data for common outlines. Join several with <c>+</c> to draw them as one.</summary>
public static class Paths
{
    /// <summary>A number as pictures and rigs store it.</summary>
    public static string N(double value, int digits = 2) => (Math.Round(value, digits) + 0.0).ToString(CultureInfo.InvariantCulture);

    public static string Open(params IEnumerable<Pt> points) => "M" + string.Join("L", points);

    public static string Poly(params IEnumerable<Pt> points) => Open(points) + "Z";

    public static string Ellipse(double x, double y, double rx, double ry) =>
        $"M{N(x - rx)} {N(y)}a{N(rx)} {N(ry)} 0 1 0 {N(2 * rx)} 0a{N(rx)} {N(ry)} 0 1 0 {N(-2 * rx)} 0Z";

    public static string Circle(double x, double y, double r) => Ellipse(x, y, r, r);

    public static string Rectangle(double x, double y, double w, double h, double corner = 0)
    {
        var (arc, r, across, down) = ($"a{N(corner)} {N(corner)} 0 0 1 ", N(corner), N(w - 2 * corner), N(h - 2 * corner));
        return corner == 0
            ? $"M{N(x)} {N(y)}h{N(w)}v{N(h)}h{N(-w)}Z"
            : $"M{N(x + corner)} {N(y)}h{across}{arc}{r} {r}v{down}{arc}-{r} {r}h-{across}{arc}-{r} -{r}v-{down}{arc}{r} -{r}Z";
    }

    /// <summary>A round-headed opening that stands on (x, y).</summary>
    public static string Arch(double x, double y, double w, double h) =>
        $"M{N(x - w / 2)} {N(y)}v{N(w / 2 - h)}a{N(w / 2)} {N(w / 2)} 0 0 1 {N(w)} 0V{N(y)}Z";

    public static string Star(double x, double y, double outer, double inner, int points = 5) =>
        Poly(Enumerable.Range(0, points * 2).Select(i => Pt.Polar(i * 180.0 / points - 90, i % 2 == 0 ? outer : inner) + (x, y)));

    public static string Cog(double x, double y, double r, int teeth = 8) =>
        Poly(Enumerable.Range(0, teeth * 4).Select(i => Pt.Polar(i * 90.0 / teeth, i % 4 < 2 ? r : r * .76) + (x, y)));

    /// <summary>A scalloped oval: a cloud, a tree's crown, a head of curls.</summary>
    public static string Puff(double x, double y, double rx, double ry, int lobes = 8)
    {
        Pt At(double i, double reach) => Pt.Polar((i + .22 * Math.Sin(i % lobes * 2.4)) * 360 / lobes, rx * reach, ry * reach) + (x, y);
        var bulge = .9 + 2.2 / lobes;
        return $"M{At(0, .86)}" + Each(lobes, i => $"C{At(i + .05, bulge)} {At(i + .95, bulge)} {At(i + 1, .86)}") + "Z";
    }

    /// <summary>A closed curve that rounds off the polygon of these points.</summary>
    public static string Smooth(params IReadOnlyList<Pt> points) =>
        $"M{points[^1].Toward(points[0], .5)}"
        + Each(points.Count, i => $"Q{points[i]} {points[i].Toward(points[(i + 1) % points.Count], .5)}") + "Z";

    public static string Each(int count, Func<int, string> piece) => string.Concat(Enumerable.Range(0, count).Select(piece));
}
