/*
 * Draws the figures that stand on the board: workers in a player's colour, their ghostly form, the
 * minions and the perils. Minions and Perils pair each name with its figure. Eyes is shared by
 * several faces, and Token puts each peril's sign on the common diamond. The figures are closures
 * that an Svg runs later, and each paints from back to front.
 */
namespace Orvane.Art;

/// <summary>Workers, minions and perils.</summary>
public static class Pieces
{
    /// <summary>
    /// Traces the silhouette of Worker as one closed path. Its hat and robe repeat the points used
    /// there, so a change to one shape needs the same change in the other.
    /// </summary>
    public const string WorkerOutline = "M5 -30Q-6 -26 -10 -14L-16 -11L-10 -8Q-10 -2 -7 1Q-15 10 -17 27Q0 32 17 27Q15 10 7 1Q10 -2 10 -8L16 -11L9 -14Q4 -22 5 -30Z";

    /// <summary>
    /// Emblems also reads Skin, for its busts and the happy king, so a new value alters those too.
    /// </summary>
    public static readonly Rgb Skin = 0xF6CFA6, Mist = 0xCDEFF2;

    /// <summary>
    /// Parts that lie behind come first, such as the cat's tail and the butler's arm under his
    /// tray. The butler's head is centred at -2, so his eyes are moved by the same amount.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Figure Figure)> Minions =
    [
        ("Chef", s => s.Shape("M-13 8Q-20 16 -20 28H20Q20 16 13 8Z", White).Ball(0, 1, 13, Skin).Shape(Puff(0, -19, 19, 10, 6), White)
            .Rect(-12, -14, 24, 7, White, 2).Draw(Eyes(5, -1)).Flat("M0 4Q-6 2 -10 7Q-4 10 0 6Q4 10 10 7Q6 2 0 4Z", Oak).Flat("M-8 14H8L0 23Z", Red)),
        ("Golem", s => s.Mirror(s => s.Shape("M-16 -8L-26 -4L-29 17L-18 19Z", Stone).Shape(Rectangle(-15, 16, 12, 13, 2), Stone))
            .Shape("M-20 -10H20L15 20H-15Z", Stone).Shape("M-12 -25L9 -28L14 -9L-13 -7Z", Stone).Fill("M-11 -24L8 -26L9 -22L-4 -20Z", Leaf)
            .Dot(-5, -15, 2.6, Orange).Dot(6, -16, 2.6, Orange).Line("M-5 0L2 5L-2 12")),
        ("Cat", s => s.Rod("M12 24Q29 24 24 4", Orange, 5).Shape("M-9 0Q-20 14 -16 28H16Q19 14 9 0Z", Orange).Dot(0, 18, 6, Cream, 8)
            .Shape("M-17 -10L-17 -28L-6 -20H6L17 -28V-10Q17 6 0 6Q-17 6 -17 -10Z", Orange).Draw(Eyes(7, -9))
            .Fill("M-3 -4H3L0 0Z", Red).Mirror(s => s.Line("M-11 -3L-23 -5M-11 0L-22 3", Ink, 1.3))),
        ("Butler", s => s.Shape("M-11 2Q-19 10 -18 29H14Q15 10 7 2Z", Coal).Flat("M-9 3H5L-2 22Z", White).Fill("M-8 5L4 11V5L-8 11Z", Red)
            .Ball(-2, -9, 11.5, Skin).Shape("M-12 -16Q-13 -29 -2 -29Q9 -29 8 -16Z", Coal).Rod("M-16 -16H12", Coal, 2).At(-2, 0, Eyes(4.5, -8))
            .Rod("M11 16L21 9", Coal, 4).Shape("M13 6Q13 -4 22 -4Q30 -4 30 6Z", Steel)),
        ("Robot", s => s.Line("M0 -20V-26", Ink, 3).Disc(0, -27, 3, Red).Mirror(s => s.Rod("M-13 8Q-24 9 -23 19", Steel, 4).Rect(-11, 22, 8, 7, Iron))
            .Shape(Rectangle(-14, 2, 28, 22, 4), Copper).Flat(Cog(0, 13, 7, 6), Gold).Shape(Rectangle(-16, -21, 32, 22, 6), Steel)
            .Mirror(s => s.Disc(-7, -11, 4.5, Lamp))),
        ("Ghost", s => s.Shape("M-19 -5Q-19 -27 0 -27Q19 -27 19 -5L28 1L20 8L22 27L12 21L5 28L-3 21L-11 28L-15 21L-22 26L-20 8L-28 1Z", Mist)
            .Mirror(s => s.Dot(-7, -9, 3.2, Ink, 4.6)).Dot(0, 3, 3.4, Ink, 4.4)),
    ];

    /// <summary>
    /// The colour after each sign fills the diamond. Token draws the sign at .92 with an outline
    /// that stays 2, but widths given outright shrink, so a line of 3 becomes about 2.8.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Figure Figure)> Perils =
    [
        ("Bandit", Token(s => s.Flat("M-17 -5Q0 -12 17 -5Q17 9 7 8L0 4L-7 8Q-17 9 -17 -5Z", Coal).Mirror(s => s.Dot(-8, 0, 3.6, White, 2.6)), 0xE8B89A)),
        ("Blight", Token(s => s.Flat("M-13 14Q-19 -12 15 -15Q17 14 -13 14Z", 0x8C9A3A).Line("M-16 17L6 -6").Dot(-4, -4, 3, Oak).Dot(6, 4, 3, Oak), 0xD8E4A8)),
        ("Disrepair", Token(s => s.Flat("M-14 15V-2L0 -16L14 -2V15Z", Stone).Line("M2 -13L-4 -2L4 3L-2 15", Ink, 3), 0xB4C8E4)),
        ("Famine", Token(s => s.Flat("M-17 -1Q-15 15 0 15Q15 15 17 -1Z", Wood).Disc(0, -1, 17, Oak, 5).Rod("M2 -2L12 -15", Steel, 2.5), 0xF4DE8E)),
        ("Fuel", Token(s => s.Flat("M0 -18Q14 -2 12 7Q10 16 0 16Q-10 16 -12 7Q-13 0 -7 -7L-4 -1Q-3 -10 0 -18Z", Orange).Rod("M-14 14L14 -12", Coal, 2.5), 0xCFCBD2)),
        ("Verimn", Token(s => s.Line("M-12 9Q-20 16 -4 16", Red, 2.5).Flat("M-14 10Q-15 -8 1 -7Q10 -5 18 7L10 10Z", Slate).Disc(4, -7, 5, Pink).Dot(10, 3, 1.7, White), 0xDCC0E6)),
    ];

    public static readonly Figure AnyPeril = Token(s => s.Line("M0 -13V3", White, 7).Dot(0, 13, 4, White), Danger);

    /// <summary>
    /// The hat comes last to cover the top of the head. Its brim dips to about -8.5 in the middle,
    /// while the eyes start near -6, so they stay visible.
    /// </summary>
    public static Figure Worker(Rgb color) => s => s.Shape("M-7 0Q-15 10 -17 27Q0 32 17 27Q15 10 7 0Z", color).Line("M-12 15Q0 19 12 15", Trim, 3)
        .Ball(0, -6, 10, Skin).Draw(Eyes(3.8, -4)).Shape("M5 -30Q-6 -26 -10 -14L-16 -11Q0 -6 16 -11L9 -14Q4 -22 5 -30Z", color);

    /// <summary>
    /// The hat and head repeat the shapes of Worker, but the robe has a ragged hem and both are
    /// mixed with Mist. Only the trim keeps the plain colour. The glow goes first, behind
    /// everything, and fades from .55 through .33 to nothing at 32, the edge of a 64-unit icon.
    /// </summary>
    public static Figure Spectral(Rgb color) => s => s.Glow(0, 0, 32, Focus.Alpha(.55))
        .Shape("M-7 0Q-15 10 -17 28L-9 23L-4 30L2 23L8 29L11 22L18 26Q15 10 7 0Z", color.Mix(Mist, .65)).Line("M-11 13Q0 17 11 13", color, 3)
        .Ball(0, -6, 10, Mist).Draw(Eyes(3.8, -4)).Shape("M5 -30Q-6 -26 -10 -14L-16 -11Q0 -6 16 -11L9 -14Q4 -22 5 -30Z", color.Mix(Mist, .35));

    /// <summary>
    /// Takes half the distance between the eyes, draws the left one and mirrors it about x = 0. A
    /// head off the centre line must therefore move the whole pair: 4.5 moved by -2 gives eyes at
    /// -6.5 and 2.5.
    /// </summary>
    private static Figure Eyes(double apart, double y) => s => s.Mirror(s => s.Dot(-apart, y, 1.7, Ink, 2.1));

    // Perils share a diamond, which no good or minion has, so they are known as perils even in grey.
    private static Figure Token(Figure sign, Rgb fill) => s => s.Flat("M-5 -28Q0 -32 5 -28L28 -5Q32 0 28 5L5 28Q0 32 -5 28L-28 5Q-32 0 -28 -5Z", fill)
        .Outline(2, s => s.At(0, 0, sign, .92));
}
