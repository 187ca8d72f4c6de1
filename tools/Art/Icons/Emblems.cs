/*
 * Holds the recipes of the signs that icon sheets place on cards, discs and buttons. Each is a
 * delegate that paints from back to front about the origin, so the order of calls in a chain
 * decides what covers what. The methods at the end return a figure that remembers their arguments.
 * Signs borrow from each other and from Goods, Pieces and Marks, but they read those fields inside
 * the lambdas, at drawing time, so the order in which the classes initialise does not matter to
 * them.
 */
namespace Orvane.Art;

/// <summary>The signs of the game's tracks, cards and events.</summary>
public static class Emblems
{
    /// <summary>
    /// The roof comes last and hides the top of the walls, which start at -4 while the eaves lie at
    /// 0.
    /// </summary>
    public static readonly Figure House = s => s.Shape(Rectangle(-20, -4, 40, 30, 2), Cream).Flat(Arch(0, 26, 13, 20), Oak).Shape("M-29 0L0 -27L29 0Z", Brick);

    /// <summary>
    /// The hammer is built upright and turned as a whole, so its shading turns with it.
    /// </summary>
    public static readonly Figure Hammer = s => s.At(0, 0, s => s.Shape(Rectangle(-4.5, -14, 9, 46, 3), Wood).Shape(Rectangle(-20, -26, 40, 19, 4), Steel), turn: 35);

    /// <summary>
    /// Rod lays ink under the colour: with an outline of 2.6, the board is 6 wide on ink of 6 + 2.6
    /// × 1.8, about 10.7.
    /// </summary>
    public static readonly Figure Crate = s => s.Shape(Rectangle(-24, -22, 48, 46, 3), Wood).Rect(-17, -15, 34, 32, Wood.Dark).Rod("M-15 15L15 -13", Pine, 6);

    /// <summary>
    /// The burst of light is drawn first, so that the box, whose top is at -2, hides its flat base
    /// at 0.
    /// </summary>
    public static readonly Figure OpenCrate = s => s.Flat("M-21 0L-26 -17L-10 -9L0 -28L10 -9L26 -17L21 0Z", Lamp)
        .Shape(Rectangle(-24, -2, 48, 29, 3), Wood).Rod("M-17 21L17 4", Pine, 5).Rod("M-26 -3L-30 -12M26 -3L30 -12", Pine, 4);

    public static readonly Figure Mask = s => s.Shape("M-23 -23Q0 -15 23 -23Q27 14 0 28Q-27 14 -23 -23Z", Cream)
        .Mirror(s => s.Fill("M-17 -3Q-11 -13 -4 -3Q-11 -6 -17 -3Z", Ink).Line("M-16 -4Q-11 -10 -5 -4", Ink, 3)).Flat("M-11 8Q0 12 11 8Q7 19 0 19Q-7 19 -11 8Z", Red);

    public static readonly Figure Target = s => s.Disc(0, 0, 26, Red).Dot(0, 0, 18, White).Dot(0, 0, 11, Red).Dot(0, 0, 4, White);

    public static readonly Figure Rosette = s => s.Mirror(s => s.Flat("M-13 4L-21 27L-11 24L-5 30L1 8Z", Blue)).Shape(Puff(0, -8, 22, 22, 10), Water).Disc(0, -8, 11, White)
        .Fill("M0 -1Q-11 -9 -6 -14Q-2 -16 0 -12Q2 -16 6 -14Q11 -9 0 -1Z", Red);

    /// <summary>
    /// Post, foot and beam share one Rod, so all their ink is laid before any colour and no ink
    /// line crosses the joints.
    /// </summary>
    public static readonly Figure Scales = s => s.Rod("M0 -23V24M-12 26H12M-20 -17H20", Trim, 4)
        .Mirror(s => s.Line("M-20 -16L-29 5M-20 -16L-11 5").Shape("M-30 5H-10Q-11 15 -20 15Q-29 15 -30 5Z", Gold)).Disc(0, -23, 4.5, Gold);

    /// <summary>
    /// The caps come last and cover the ends of the glass, which reach 22 up and down while the
    /// caps begin at 21.
    /// </summary>
    public static readonly Figure Hourglass = s => s.Flat("M-16 -22Q-16 -6 -4 0Q-16 6 -16 22H16Q16 6 4 0Q16 -6 16 -22Z", Glass)
        .Fill("M-11 -12H11L0 -1ZM-14 21Q0 4 14 21Z", Orange).Rect(-21, -28, 42, 7, Wood, 3).Rect(-21, 21, 42, 7, Wood, 3);

    /// <summary>
    /// The body hides the upper part of the clapper, which spans 17 to 29, so only what lies below
    /// the rim at 20 shows.
    /// </summary>
    public static readonly Figure Bell = s => s.Disc(0, 23, 6, Iron).Disc(0, -24, 4.5, Gold)
        .Shape("M-25 20Q-16 11 -16 -3Q-16 -22 0 -22Q16 -22 16 -3Q16 11 25 20Z", Gold).Line("M-17 12H17", Gold.Dark, 2.5);

    /// <summary>
    /// The coin and pumpkin go between handle and basket, whose front then hides their lower parts.
    /// </summary>
    public static readonly Figure Basket = s => s.Rod("M-18 0Q-18 -26 0 -26Q18 -26 18 0", Wood, 4).At(-8, -3, Goods.Coin, .42).At(8, -5, Goods.Pumpkin, .45)
        .Shape("M-26 1H26L19 27H-19Z", Leaf).Line("M-22 13H22M-9 2L-7 26M9 2L7 26", Fir, 2.4);

    public static readonly Figure Chest = s => s.Shape("M-26 24V-6Q-26 -21 -12 -21H12Q26 -21 26 -6V24Z", Red)
        .Mirror(s => s.Rect(-19, -20, 6, 44, Trim)).Line("M-26 -1H26", Ink, 2.6).Rect(-5, -6, 10, 13, Gold, 3);

    public static readonly Figure Signpost = s => s.Rect(-4, -28, 8, 57, Oak, 2).Shape("M-19 -23H19L28 -14L19 -5H-19Z", Pine).Shape("M19 -1H-19L-28 8L-19 17H19Z", Wood);

    public static readonly Figure Island = s => s.Shape("M-27 -7L-15 13L-6 14L1 29L10 13L18 10L27 -7Z", Soil).Ball(0, -9, 27, Meadow, 11).Shape(Puff(-16, 13, 13, 7, 6), White);

    public static readonly Figure Crown = s => s.Shape("M-22 20L-28 -16L-12 -3L0 -23L12 -3L28 -16L22 20Z", Gold).Line("M-22 12H22", Ink, 2).Disc(0, 2, 4, Red);

    public static readonly Figure Heart = s => s.Shape("M0 25Q-33 2 -25 -15Q-15 -30 0 -13Q15 -30 25 -15Q33 2 0 25Z", 0xE0566A);

    public static readonly Figure Gem = s => s.Flat("M-27 -7L-15 -21H15L27 -7L0 26Z", Water).Fill("M-10 -7H10L0 22ZM-14 -19L-10 -7H-24Z", Glass).Line("M-27 -7H27");

    /// <summary>
    /// The eye of the key is a disc of ink, not a hole, so the background does not show through it.
    /// </summary>
    public static readonly Figure Key = s => s.Rod("M-8 -8L22 22M21 21L13 28M14 14L7 21", Gold, 6).Ball(-13, -13, 14, Gold).Disc(-14, -14, 5, Ink);

    public static readonly Figure Mug = s => s.Rod("M12 -6Q28 -6 26 6Q25 17 12 17", Wood, 5).Shape(Rectangle(-22, -14, 36, 41, 5), Wood).Shape(Puff(-4, -16, 22, 10, 7), White);

    public static readonly Figure Scroll = s => s.Shape(Rectangle(-18, -22, 36, 44), Cream).Line("M-10 -9H10M-10 0H10M-10 9H3", Oak, 3)
        .Rect(-24, -28, 48, 10, Sand, 5).Rect(-24, 18, 48, 10, Sand, 5);

    /// <summary>
    /// Mirroring also flips the shading, so the right-hand page is lit from the upper right.
    /// </summary>
    public static readonly Figure Book = s => s.Mirror(s => s.Flat("M0 25L-29 21V-15H0Z", Red).Shape("M0 21Q-10 14 -25 16V-21Q-10 -24 0 -16Z", Cream).Line("M-19 -11Q-12 -12 -6 -8M-19 0Q-12 -1 -6 3", Oak, 2));

    public static readonly Figure Padlock = s => s.Rod("M-12 -2V-12Q-12 -25 0 -25Q12 -25 12 -12V-2", Steel, 6).Shape(Rectangle(-21, -5, 42, 32, 6), Gold).Line("M0 7V15", Ink, 6);

    /// <summary>
    /// The pips fill two columns and three rows. The integer division picks the row: i = 3 gives x
    /// = 11 and y = 0. Charters must have entries 0 to 5.
    /// </summary>
    public static readonly Figure Die = s => s.Shape(Rectangle(-24, -24, 48, 48, 10), White)
        .Repeat(6, i => s.Dot(i % 2 * 22 - 11, i / 2 * 13 - 13, 5, Charters[i].Color));

    /// <summary>
    /// Place and turn both advance by 29 degrees a leaf, from 104 and -70 to 220 and 46, so the two
    /// steps must change together. Mirroring makes ten leaves of the five.
    /// </summary>
    public static readonly Figure Glory = s => s.Mirror(s => s.Repeat(5, i => s.At(Pt.Polar(104 + i * 29, 22), s => s.Flat("M0 7Q-9 -1 0 -11Q9 -1 0 7Z", Leaf), turn: i * 29 - 70)))
        .At(0, -1, Goods.Faceted(Gold), .62);

    public static Figure Bust(Rgb coat) => s => s.Shape("M-24 27Q-24 4 0 4Q24 4 24 27Z", coat).Ball(0, -11, 15, Pieces.Skin)
        .Flat("M-15 -11Q-17 -28 0 -27Q17 -28 15 -11Q6 -14 3 -20Q-4 -13 -15 -11Z", Oak);

    /// <summary>
    /// A bare conditional is not a statement, so the assignment to a discard lets the lambda choose
    /// between flame and smoke.
    /// </summary>
    public static Figure Candle(bool lit) => s => s.Shape(Rectangle(-9, -4, 18, 28, 3), Cream).Shape(Rectangle(-20, 21, 40, 8, 4), Trim).Line("M0 -4V-10", Ink, 3)
        .Draw(s => _ = lit ? s.Flat("M0 -30Q13 -14 6 -9Q0 -5 -6 -9Q-11 -15 0 -30Z", Orange).Dot(0, -13, 3, Lamp, 4) : s.Rod("M0 -13Q-9 -17 0 -21Q10 -25 3 -29", Stone, 3));

    /// <summary>
    /// The mood changes the colour of the face, the brows and the mouth. At keeps the crown's
    /// outline at full width, but the line across it, given as 2, shrinks to about 1.
    /// </summary>
    public static Figure King(bool happy) => s => s.Shape("M-19 0Q-24 24 0 30Q24 24 19 0Z", White).Ball(0, 2, 18, happy ? Pieces.Skin : 0xEC8C70, 16)
        .Mirror(s => s.Dot(-7, 2, 2.2, Ink).Line(happy ? "M-12 -3Q-8 -6 -4 -3" : "M-13 -5L-3 -1", Ink, 2.4))
        .Line(happy ? "M-7 9Q0 16 7 9" : "M-6 13Q0 7 6 13", Ink, 2.6).At(0, -19, Crown, .52);

    /// <summary>
    /// The sign is centred at -4, the middle of the panel that runs from -22 to 14. Its outline is
    /// set inside the scaling, so 3.2 ends up about 1.7 wide; without that, At would keep the
    /// card's own, heavier width.
    /// </summary>
    public static Figure Card(Rgb color, Figure sign) => s => s.Rect(-21, -28, 42, 56, color, 6).Fill(Rectangle(-16, -22, 32, 36, 3), Parchment)
        .Line("M-10 21H10", Parchment, 3).At(0, -4, s => s.Outline(3.2, sign), .52);
}
