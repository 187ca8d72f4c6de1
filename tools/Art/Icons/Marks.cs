namespace Orvane.Art;

/// <summary>Signs that stand alone or qualify another icon.</summary>
public static class Marks
{
    public static readonly Figure Cross = s => s.Rod("M-19 -19L19 19M19 -19L-19 19", Danger, 7);

    public static readonly Figure Tick = s => s.Rod("M-20 2L-7 16L20 -17", 0x4FB060, 9);

    /// <summary>The way home: a curved arrow that turns back to the left.</summary>
    public static readonly Figure Return = s => s.Shape("M-28 -7L-6 -26V-15Q27 -15 27 8Q27 25 2 27Q14 19 13 10Q11 1 -6 2V12Z", Water);

    public static Figure Arrow(Rgb color) => s => s.Shape("M-26 -9H2V-23L28 0L2 23V9H-26Z", color);

    public static Figure Query(Rgb color) => s => s.Line("M-11 -11Q-10 -22 1 -22Q12 -21 12 -11Q12 -5 4 -1Q0 2 0 7", color, 8).Dot(0, 20, 5, color);

    /// <summary>A figure with a smaller one at its lower right.</summary>
    public static Figure With(this Figure main, Figure badge) => s => s.At(-4, -3, main, .86).At(16, 16, s => s.Outline(3.6, badge), .5);

    /// <summary>The one or the other.</summary>
    public static Figure Or(this Figure first, Figure second) => s => s.Outline(2, s => s.At(-14, -13, first, .58).At(14, 14, second, .58))
        .Rod("M-17 19L19 -17", White, 2.5);

    public static Figure Turned(this Figure figure, double degrees) => s => s.At(0, 0, figure, turn: degrees);

    public static Figure OnDisc(this Figure figure, Rgb fill, Rgb rim) => s => s.Disc(0, 0, 30, rim).Dot(0, 0, 24.5, fill).At(0, 0, s => s.Outline(2.8, figure), .66);
}
