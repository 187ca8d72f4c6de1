/*
 * Paints the signboard, the lettering, the bell and a row of six goods badges, back to front.
 */
namespace Orvane.Art;

/// <summary>The game's name, lettered by hand on a signboard.</summary>
internal static class Logo
{
    private static readonly string Letters = "M-262 -30Q-278 -52 -308 -50Q-356 -44 -356 8Q-354 60 -304 60Q-278 60 -262 48V12H-298"
        + "M-218 -4V58M-218 -42v1M-174 -52V58M-74 -52V58" + Ellipse(-104, 27, 30, 32)
        + "M-30 58V-4M-30 20Q-22 -6 -2 -5Q16 -4 16 20V58M16 20Q24 -6 44 -5Q62 -4 62 20V58"
        + Ellipse(132, 27, 31, 32) + Ellipse(230, 27, 31, 32) + "M302 58V-4M302 26Q312 -10 346 -4";

    /// <summary>
    /// One path, Letters, is stroked as a dark offset shadow, a gold body and a thin highlight, so
    /// the layers can't drift apart. Badges run from x -160 to 160, and need six goods and six
    /// charters.
    /// </summary>
    public static void Whole(Svg s) => s.Rect(-420, -84, 840, 188, Trim, 54).Rect(-408, -72, 816, 164, Bar, 44)
        .At(4, 4, s => s.At(0, 5, s => s.Line(Letters, Ink, 27)).Rod(Letters, Gold, 19).At(-2, -3, s => s.Line(Letters, Gold.Light.Light, 5)))
        .At(60, -76, Emblems.Bell.OnDisc(Parchment, Trim), 1.6)
        .Repeat(6, i => s.Outline(3, s => s.At(i * 64 - 160, 102, Goods.All[i].Figure.OnDisc(White, Charters[i].Color), .82)));
}
