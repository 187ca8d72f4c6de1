/*
 * Keeps characters as stroke paths and sets short words from them, so that icons need no font.
 * DigitIcons strokes the paths itself, while other icons go through Word.
 */
namespace Orvane.Art;

/// <summary>Hand-drawn digits and the few letters of the gamepad's buttons, as strokes 24 wide and 44 high.</summary>
public static class Lettering
{
    /// <summary>
    /// Each path is centred on the origin, which Word relies on for spacing. Keys are
    /// case-sensitive, and a missing character throws only when the figure is drawn.
    /// </summary>
    public static readonly IReadOnlyDictionary<char, string> Strokes = new Dictionary<char, string>
    {
        ['0'] = Ellipse(0, 0, 11.5, 21),
        ['1'] = "M-8 -13L3 -21V21",
        ['2'] = "M-10 -14Q-7 -21 1 -21Q11 -20 11 -10Q10 -1 -11 21H12",
        ['3'] = "M-10 -17Q-5 -21 0 -21Q10 -20 10 -11Q9 -2 -3 -1Q12 -1 11 10Q10 21 -1 21Q-7 21 -11 17",
        ['4'] = "M6 21V-21L-13 10H13",
        ['5'] = "M10 -21H-7L-9 -2Q12 -8 11 8Q10 21 -1 21Q-7 21 -11 17",
        ['6'] = "M7 -21Q-12 -20 -11 7Q-10 21 0 21Q11 21 11 8Q11 -4 1 -4Q-7 -4 -11 4",
        ['7'] = "M-11 -21H11L-4 21",
        ['8'] = Circle(0, -11.5, 9.5) + Ellipse(0, 9.5, 11, 11.5),
        ['9'] = "M-7 21Q12 20 11 -7Q10 -21 0 -21Q-11 -21 -11 -8Q-11 4 -1 4Q7 4 11 -4",
        ['-'] = "M-9 1H9",
        ['+'] = "M-11 0H11M0 -11V11",
        ['('] = "M7 -24Q-10 0 7 24",
        [')'] = "M-7 -24Q10 0 -7 24",
        ['A'] = "M-15 21L0 -21L15 21M-10 9H10",
        ['B'] = "M-11 -1H0Q13 -1 13 10Q13 21 0 21H-11V-21H-1Q11 -21 11 -11Q11 -2 0 -1",
        ['L'] = "M-9 -21V21H12",
        ['R'] = "M-11 21V-21H-1Q12 -21 12 -10Q12 2 -1 2H-11M1 2L13 21",
        ['T'] = "M-13 -21H13M0 -21V21",
        ['X'] = "M-13 -21L13 21M13 -21L-13 21",
        ['Y'] = "M-14 -21L0 2L14 -21M0 2V21",
    };

    /// <summary>
    /// Centres lie 36 apart about the middle: "LB" gives -18 and 18, "A" gives 0. The scale also
    /// thins the stroke, from 9 to 5.4 at .6.
    /// </summary>
    public static Figure Word(string text, Rgb color, double scale) => s => s.At(0, 0, s => s.Repeat(text.Length, i =>
        s.At((i - (text.Length - 1) / 2.0) * 36, 0, s => s.Line(Strokes[text[i]], color, 9))), scale);
}
