namespace Orvane.Art;

/// <summary>What fills or strokes a path: a colour, or a gradient of the picture.</summary>
public readonly record struct Paint(string Source, double Opacity = 1)
{
    public static implicit operator Paint(Rgb color) => new(color.ToString(), color.Opacity);

    public static implicit operator Paint(int color) => new Rgb(color);

    internal string As(string attribute) => $" {attribute}=\"{Source}\"" + (Opacity < 1 ? $" {attribute}-opacity=\"{N(Opacity)}\"" : "");
}
