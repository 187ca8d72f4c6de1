/*
 * Makes a sprite for each pairing of four colours with thirteen characters, 52 in all, by stroking
 * the paths of Lettering in a narrow frame.
 */
namespace Orvane.Art;

/// <summary>The characters of numbers that are drawn as sprites.</summary>
public sealed class DigitIcons : IconSheet
{
    private static readonly (string Name, Rgb Color)[] Colors = [("black", Ink), ("green", Green), ("red", Red), ("white", White)];

    protected override Frame Frame => Frame.Centered(38, 60);

    protected override IEnumerable<(string, Figure)> Icons() =>
        from color in Colors
        from character in "0123456789-()"
        select (Name(character, color.Name), (Figure)(s => s.Line(Lettering.Strokes[character], color.Color, 8.5)));

    /// <summary>
    /// Signs put the colour last and digits put it before the character: num_Minus_red, but
    /// num_red_7.
    /// </summary>
    private static string Name(char character, string color) => character switch
    {
        '-' => $"num_Minus_{color}",
        '(' => $"num_BraketLeft_{color}",
        ')' => $"num_BraketRight_{color}",
        _ => $"num_{color}_{character}",
    };
}
