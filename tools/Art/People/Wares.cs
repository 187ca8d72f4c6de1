/*
 * Maps card ids to the pictures of items and treasures. Items are mostly drawn on the spot or
 * borrowed from Tools, while treasures combine a few carriers (gauntlet, tome, amulet, scroll)
 * with a sign that tells them apart. The small private signs exist to be passed to those carriers.
 * Looking up an id that has no entry by indexer throws.
 */
using static Orvane.Art.Tools;

namespace Orvane.Art;

/// <summary>The things on item and treasure cards, by the card's id.</summary>
public static class Wares
{
    /// <summary>
    /// These six figures must stay above the dictionaries. Static fields are set in the order they
    /// are written, and Treasures passes their values to the carrier methods at once; a sign
    /// declared further down would still be null and would be captured as null.
    /// </summary>
    private static readonly Figure Flame = s => s.Flat("M0 -30Q26 0 18 16Q10 28 0 28Q-10 28 -18 16Q-24 2 -10 -10L-6 0Z", Orange).Dot(0, 14, 8, Lamp, 10);
    private static readonly Figure Drop = s => s.Shape("M0 -28Q28 8 14 23Q0 33 -14 23Q-28 8 0 -28Z", Water);
    private static readonly Figure Sprig = s => s.Shape("M-22 24Q-30 -22 24 -24Q28 24 -22 24Z", Leaf).Line("M-26 28L10 -10");
    private static readonly Figure Peak = s => s.Shape("M-30 22L-6 -24L8 2L15 -8L30 22Z", Soil);
    private static readonly Figure Moon = s => s.Shape("M8 -26A27 27 0 1 0 26 12A22 22 0 0 1 8 -26Z", Cream);
    private static readonly Figure Skull = s => s.Rect(-12, 6, 24, 18, White, 3).Ball(0, -6, 22, White).Mirror(s => s.Dot(-9, -3, 6, Ink));

    /// <summary>
    /// Entries are written as [id] = figure, so repeating an id quietly replaces the earlier
    /// picture instead of throwing.
    /// </summary>
    public static readonly Dictionary<int, Figure> Items = new()
    {
        [259] = s => s.Shape("M-29 2L-23 19Q0 27 23 19L29 2Z", Steel).Shape(Puff(0, 1, 31, 15, 14), Pine).Disc(0, 0, 23, Orange, 9).Shape(Puff(0, -4, 8, 6, 5), White),
        [260] = s => s.Draw(Goods.Pumpkin).Mirror(s => s.Flat("M-17 2L-11 -8L-5 2Z", Lamp)).Flat("M-17 9L-7 12L-4 9L0 13L4 9L7 12L17 9Q0 30 -17 9Z", Lamp),
        [261] = s => s.At(0, 2, Torch, .72, 18),
        [262] = s => s.Shape(Rectangle(-28, -23, 56, 46, 2), Trim).Rect(-22, -17, 44, 34, White).Line("M-18 11L-7 -6L1 5L7 -1L18 11M9 -10h5", Coal, 2),
        [263] = Pipe,
        [264] = s => s.Rod("M-28 17Q0 34 28 17", Red, 3).Rod("M-11 4L-17 21M11 4L17 21", Pine, 4).Rod("M-16 -3L-24 4", Oak, 3)
            .Shape("M-17 -5H6L11 -25L27 -15L24 -9L18 -11L16 8H-17Z", Pine).Rect(-8, -7, 11, 9, Blue, 2).Dot(17, -17, 1.3, Ink),
        [265] = Vase,
        [266] = s => s.Mirror(s => s.Rod("M-18 -9Q-33 -6 -21 9", Copper, 3)).Shape("M-14 -16Q-31 6 -15 26H15Q31 6 14 -16Z", Copper).Rect(-17, -22, 34, 7, Oak, 3).Disc(0, -24, 4, Oak),
        [267] = Cup(Slate),
        [268] = Wrench.Turned(40),
        [269] = s => s.At(0, 20, Hats.Wide(Straw, Red), .64),
        [270] = Loaf,
    };

    public static readonly Dictionary<int, Figure> Treasures = new()
    {
        [236] = Gauntlet(Gold, Sprig),
        [237] = Gauntlet(Iron, Skull),
        [238] = Tome(Water, Goose),
        [239] = Tome(Fir, Goods.Coin),
        [240] = Tome(Red, Emblems.Crown),
        [241] = Amulet(Blue, Emblems.Hourglass),
        [242] = Amulet(Purple, Moon),
        [243] = Amulet(Cream, Emblems.Heart),
        [244] = Amulet(Pink, Sprig),
        [245] = Scroll(Red, Flame),
        [246] = Scroll(Slate, Goods.Ingot),
        [247] = Scroll(Green, Goods.Logs),
        [248] = Scroll(Blue, Drop),
        [249] = Scroll(Oak, Peak),
        [250] = s => s.Draw(Cup(Gold)).At(0, -9, Emblems.Gem, .3).Mirror(s => s.Fill(Star(-27, -8, 6, 1.6, 4), White)),
    };

    /// <summary>
    /// Fingers stand 8 apart from x -11, with tips at -24, -27, -24 and -21, so the second is the
    /// longest. The palm is painted over their lower ends.
    /// </summary>
    private static Figure Gauntlet(Rgb metal, Figure sign) => s => s.Rod("M-12 4L-23 -6", metal, 6)
        .Repeat(4, i => s.Rod($"M{i * 8 - 11} -6V{Math.Abs(i - 1) * 3 - 27}", metal, 6)).Shape("M-15 -8H17L13 13L19 29H-17L-11 13Z", metal).At(1, 5, sign, .3);

    /// <summary>
    /// At .36 a sign 64 wide shrinks to about 23, which fits inside the stone's diameter of 30.
    /// </summary>
    private static Figure Amulet(Rgb stone, Figure sign) => s => s.Dashes("M0 -8Q-30 -30 0 -30Q30 -30 0 -8", Trim, 3, 1, 4)
        .Shape(Star(0, 10, 23, 18, 12), Gold).Disc(0, 10, 15, stone).At(0, 10, sign, .36);

    /// <summary>
    /// The rollers come after the sheet and cover its top and bottom edges.
    /// </summary>
    private static Figure Scroll(Rgb rollers, Figure sign) => s => s.Shape(Rectangle(-20, -23, 40, 46), Cream).Rod("M-25 -24H25M-25 24H25", rollers, 6).At(0, 0, sign, .48);
}
