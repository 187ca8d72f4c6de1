/*
 * Draws the goods and scores that players count, and lists the six goods in All for code that
 * needs them by name or position. Log, Ear and OneBrick are single pieces that a pile or a stalk
 * repeats. All reads the figures as the class initialises, in textual order, so the fields it
 * names must stay above it or it would hold nulls.
 */
namespace Orvane.Art;

/// <summary>The things that players count. Like all icons they are drawn about the origin, 64 units square.</summary>
public static class Goods
{
    /// <summary>
    /// The middle rib is painted after the creases, so the pumpkin bulges towards the viewer.
    /// </summary>
    public static readonly Figure Pumpkin = s => s.Rod("M0 -14Q0 -23 6 -25", Fir, 5)
        .Ball(0, 5, 27, Orange, 21).Line("M-8 -15Q-24 4 -9 25M8 -15Q24 4 9 25", Orange.Dark.Dark, 2).Ball(0, 5, 9, Orange, 21);

    public static readonly Figure Logs = s => s.At(-8, -10, Log).At(-10, 11, Log).At(7, 13, Log);

    /// <summary>
    /// The ear grows upwards from its own origin, so it starts at the lower left and leans: its tip
    /// at 0 -54 lands near 19 -27.
    /// </summary>
    public static readonly Figure Grain = s => s.At(-17, 22, Ear, 1.12, 36);

    public static readonly Figure Lump = s => s.Flat("M-26 6L-17 -17L5 -25L24 -11L27 12L11 25L-15 23Z", Coal)
        .Fill("M-16 -16L5 -23L9 -6L-8 2Z", 0x7C7A8A).Fill("M-24 6L-16 -16L-8 2L-14 21Z", 0x55535F).Fill("M5 -23L23 -10L9 -6Z", 0x4A4854);

    public static readonly Figure Ingot = s => s.Flat("M-29 13L-23 -4L-6 3L-4 23Z", Steel).Flat("M-6 3L24 -13L29 4L-4 23Z", Steel.Dark)
        .Flat("M-23 -4L8 -19L24 -13L-6 3Z", Steel.Light.Light).Line("M-10 -5L6 -13", White, 3);

    /// <summary>
    /// Bricks are 28 wide, so centres at -14 and 14 make the lower two meet at 0, with the third
    /// resting on both.
    /// </summary>
    public static readonly Figure Bricks = s => s.At(-14, 13, OneBrick).At(14, 13, OneBrick).At(0, -8, OneBrick);

    public static readonly Figure Coin = s => s.Ball(0, 0, 26, Gold).Line(Circle(0, 0, 18), Gold.Dark, 2.5).Fill("M0 -12L8 0L0 12L-8 0Z", Gold.Dark);

    public static readonly Figure Point = s => s.At(0, 2, Faceted(Teal));

    /// <summary>
    /// The coloured half paints over part of the ink, so the outline is drawn again at the end.
    /// </summary>
    public static readonly Figure Influence = s => s.Flat(Shield, White).Fill("M0 -26L22 -21V2Q21 19 0 28Z", 0xA46BC0).Line(Shield, Ink, 2.6);

    /// <summary>The other look of influence, which a setting chooses.</summary>
    public static readonly Figure InfluenceSeal = s => s.Shape(Puff(0, 0, 27, 27, 11), 0xA46BC0).Disc(0, 0, 15, 0xC9A0DC).Fill(Star(0, 0, 11, 4, 4), Purple);

    public static readonly Figure Sack = s => s.Shape("M-9 -13L-15 -26Q0 -21 15 -26L9 -13Z", Sand)
        .Shape("M-9 -13Q-29 3 -24 19Q-21 27 0 27Q21 27 24 19Q29 3 9 -13Z", Sand).Rod("M-10 -13H10", Red, 3).At(0, 9, Marks.Query(Oak), .52);

    /// <summary>The goods in the order of their charters, with the word that two-sided icons use for each.</summary>
    public static readonly IReadOnlyList<(string Name, string Word, Figure Figure)> All =
    [
        ("Pumpkin", "pumpkin", Pumpkin), ("Wood", "wood", Logs), ("Grain", "grain", Grain),
        ("Coal", "coal", Lump), ("Metal", "metal", Ingot), ("Clay", "brick", Bricks),
    ];

    /// <summary>
    /// Influence repeats the right half of this path for its coloured half, so the two must change
    /// together.
    /// </summary>
    private const string Shield = "M0 -26L22 -21V2Q21 19 0 28Q-21 19 -22 2V-21Z";

    /// <summary>A star cut like a gem.</summary>
    public static Figure Faceted(Rgb color) => s => s.Fill(Star(0, 0, 30, 14), color)
        .Around(5, s => s.Fill("M0 0V-30L-8.2 -11.3Z", color.Light)).Line(Star(0, 0, 30, 14), Ink, 2.6);

    private static void Log(Svg s) => s.Shape("M-13 -7L13 -18Q24 -15 20 -1L-5 12Z", Wood).Disc(-9, 3, 10.5, Pine).Line(Circle(-9, 3, 4.5), Wood, 2);

    /// <summary>
    /// The pairs of grains sit at -27, -16 and -5, from the top down, so a lower pair lies over the
    /// one above.
    /// </summary>
    private static void Ear(Svg s) => s.Rod("M0 6V-20", Straw, 3).Flat("M0 -30Q-11 -41 0 -54Q11 -41 0 -30Z", Gold.Light)
        .Repeat(3, i => s.Mirror(s => s.At(0, i * 11 - 27, s => s.Flat("M0 0Q-16 -1 -15 -17Q0 -15 0 0Z", Gold))));

    private static void OneBrick(Svg s) => s.Shape(Rectangle(-14, -10, 28, 21, 2), Brick).Line("M-5 1H4", Brick.Dark, 3);
}
