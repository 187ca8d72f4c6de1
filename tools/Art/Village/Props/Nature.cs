/*
 * Draws plants, rocks, fire and weather as chains of calls on one Svg, with path data in SVG
 * terms: y grows downwards, so whatever stands above the ground has negative y. Methods that need
 * a colour return a Figure that holds it until drawn, and the others take the Svg themselves.
 * Later calls paint over earlier ones, so each chain runs from back to front and reordering it
 * changes what is hidden.
 */
namespace Orvane.Art.Village;

/// <summary>Things that stand about the village. Unless it turns, each stands on the origin and is about 24 high.</summary>
internal static partial class Props
{
    public static Figure Tree(Rgb color) => s => s.Shape("M-3.5 0Q-1.5-6-2-16H2Q1.5-6 3.5 0Z", Oak).Shape(Puff(0, -25, 15, 14), color)
        .Line("M-6-22q2 3 5 1M2-29q3 2 5-1M3-18q3 1 5-2", color.Dark, 1);

    /// <summary>
    /// Three tiers from the bottom up: i = 0, 1, 2 gives y = -5, -15, -25 and sizes 1, .8, .6, each
    /// tier covering the tip of the one below.
    /// </summary>
    public static Figure Conifer(Rgb color) => s => s.Rect(-2, -8, 4, 8, Oak).Repeat(3, i => s.At(0, -5 - i * 10, s => s
        .Flat("M0-20Q-6-8-14-2Q0 3 14-2Q6-8 0-20Z", color).Fill("M0-19Q6-8 13-2.3Q8-.5 3-.2Z", color.Dark)
        .Line("M-3-11Q-5-6-9-3.5", color.Light, 1.2), 1 - i * .2));

    public static Figure Bush(Rgb bloom) => s => s.Shape(Puff(0, -6, 10, 7, 7), Leaf)
        .Fill(Circle(-5, -7, 1.6) + Circle(1, -10, 1.6) + Circle(5, -5, 1.6) + Circle(-1, -4, 1.6), bloom);

    /// <summary>
    /// The dark and light faces keep just inside the silhouette, as 2,-17.6 does against its 2,-18,
    /// so they leave the edge visible. Move their points along with the outline.
    /// </summary>
    public static Figure Rock(Rgb color) => s => s.Flat("M-12 0L-11-7-7-10-4-16 2-18 7-13 10-9 13 0 6 3-5 3Z", color)
        .Fill("M2-17.6L6.8-12.8 9.8-8.8 12.6-.2 6 2.7 5-5 1-9Z", color.Dark).Fill("M-6.7-10L-3.8-15.7 1.6-17.5 .6-11-3-8Z", color.Light)
        .Line("M-7-10l1 4-2 3M7-13l-1 4 2 3M1-9l-4 1");

    /// <summary>
    /// The side shards come first so that the middle one hides where they meet. Its right half is
    /// then filled with the plain colour over the light one.
    /// </summary>
    public static Figure Crystal(Rgb color) => s => s.Mirror(s => s.Shape("M-2 0L-10-7-11-14-5-11 1-2Z", color))
        .Flat("M-3 1L-4.5-15 0-22 4.5-15 3 1Z", color.Light).Fill("M0-21L4-15 2.6 .5H0Z", color);

    public static Figure Heap(Rgb color) => s => s.Shape("M-12 0Q-6-6-2-13Q0-15 2-13Q6-6 12 0Q0 5-12 0Z", color);

    public static Figure Flame(Rgb color) => s => s.Glow(0, -8, 14, color.Alpha(.45))
        .Flat("M0 0C-9 0-8-9-4-13Q-3-10-2-10Q-3-16 2-21C2-14 8-12 7-5Q6 0 0 0Z", color).Fill("M0-1C-5-1-3-7 0-11C1-7 6-2 0-1Z", 0xFFF2A8);

    public static Figure Cloud(Rgb color) => s => s.Flat(Puff(0, -6, 20, 8, 9), s.Linear(color, color, color.Mix(Water, .4)));

    public static void Pumpkin(Svg s) => s.Rod("M0-15q0-4 3-5", Fir, 2).Ball(0, -7.5, 12, Orange, 8.5)
        .Line("M-2-15.5C-10-13-10-2-3 .8M2-15.5C10-13 10-2 3 .8M-1-15Q-4-7-1 1M1-15Q4-7 1 1", 0xA8521A);

    /// <summary>
    /// The ears sit at x = -4.5, 0, 4.5 and turn by -16, 0, 16 degrees, to match the three stalks,
    /// which end near y = -9, -10 and -9.
    /// </summary>
    public static void Wheat(Svg s) => s.Rod("M0 0V-10M0 0L-4-9M0 0L4-9", Straw, .6).Repeat(3, i =>
        s.At(i * 4.5 - 4.5, i == 1 ? -10 : -8, s => s.Disc(0, -4, 2.1, 0xF6D25C, 4.6)
            .Line("M-1-5l1 1 1-1M-1-3l1 1 1-1", Wood, .5), turn: i * 16 - 16));

    /// <summary>
    /// The five ears fan out by -42, -21, 0, 21 and 42 degrees from the narrow neck at y = -10. The
    /// band comes last because it covers the point where they all meet.
    /// </summary>
    public static void Sheaf(Svg s) => s.Shape("M-7 0L-3-10-7-17H7L3-10 7 0Q0 2-7 0Z", Straw).Repeat(5, i =>
        s.At(0, -10, s => s.Disc(0, -11, 2.4, 0xF6D25C, 5.5).Line("M-1-13l1 1 1-1M-1-10l1 1 1-1", Wood, .5), turn: i * 21 - 42))
        .Rect(-4, -11, 8, 2.6, Danger, 1);

    /// <summary>
    /// Logs 0 and 1 lie at (-10, -5) and (0, -2), and log 2 rests on them at (-5, -11.5), so it
    /// must be drawn last.
    /// </summary>
    public static void Timbers(Svg s) => s.Repeat(3, i => s.At(i < 2 ? i * 10 - 10 : -5, i < 2 ? i * 3 - 5 : -11.5, s => s
        .Rod("M0 0L13-6.5", Oak.Light, 8.4).Line("M5-4l7-3.5M6-1l7-3.5", Oak, .6).Disc(0, 0, 4.7, Pine).Line(Circle(0, 0, 2.2), Wood, .7)));

    /// <summary>
    /// Rows of one, two and three lumps from the top down: x is 0, then -4.5 and 4.5, then -8, 0
    /// and 8. The front row is painted last and overlaps those behind.
    /// </summary>
    public static void Coals(Svg s) => s.Repeat(6, i => s.At(i < 1 ? 0 : i < 3 ? i * 9 - 13.5 : i * 8 - 32, i < 1 ? -12 : i < 3 ? -7 : -2,
        s => s.Flat("M-5 1L-4-3 0-5 4-3 5 2 0 4Z", Coal).Fill("M-3.5-2.7L0-4.4 2-2-2 0Z", 0x7B7A8A)));

    /// <summary>
    /// Integer division pairs the fronds: 0 and 1 turn by 12, 2 and 3 by -26, the odd one of each
    /// pair flipped to the other side. Frond 4 has no partner and turns by -75.
    /// </summary>
    public static void Palm(Svg s) => s.Rod("M0 0Q-3-16 2-32", Wood, 3)
        .Repeat(5, i => s.At(2, -32, s => s.Flat("M0 0Q9-10 19 2Q9-2 0 0Z", i % 2 == 0 ? Leaf : Fir), turn: i == 4 ? -75 : i / 2 * -38
                + 12, flip: i % 2 == 1)).Disc(1, -30, 2, Oak);

    public static void Flower(Svg s) => s.Rod("M0 0Q2-10 0-20", Leaf, 1.4).Mirror(s => s.Shape("M0-3Q-10-3-10-12Q-2-11 0-3Z", Leaf))
        .At(0, -22, s => s.Around(6, s => s.Disc(0, -6, 3.6, Pink, 4.6)).Ball(0, 0, 3.6, Gold));

    public static void DeadTree(Svg s) => s.Rod("M0 0Q2-12-1-22L-8-31-13-32M-8-31L-7-38M0-16L9-25 9-33M9-25L15-27M-1-22L2-36", 0x54433F, 2);

    /// <summary>
    /// Row 0 has one grape at the bottom, row 2 three. Dividing by 2.0 keeps the half that centres
    /// a row: row 1 gets x = -3.3 and 3.3, where integer division would give 0 and 6.6.
    /// </summary>
    public static void Grapes(Svg s) => s.Shape("M0-21Q4-29 11-24Q8-17 0-21Z", Leaf)
        .Repeat(3, row => s.Repeat(row + 1, i => s.Ball((i - row / 2.0) * 6.6, -4 - row * 5.6, 3.9, 0x8E4FA8)))
        .Ball(-3, -20, 3.6, 0x8E4FA8);

    public static void Vine(Svg s) => s.Rod("M0 0V-8", Oak, 1.2).Shape(Puff(0, -12, 8, 6, 7), Leaf).Disc(-3, -9, 2, Purple, 3)
        .Disc(4, -10, 2, Purple, 3);

    /// <summary>
    /// Scales rise from y = 0 to -11 and grow from .8 to 1.1, each overlapping the one below.
    /// </summary>
    public static void Hop(Svg s) => s.Repeat(3, i => s.At(0, -i * 5.5, s => s.Mirror(s => s.Shape("M0-11Q-10-8-5 0Q0-2 0-11Z", 0x9BC94E))
        .Shape("M0-11Q-7-4 0 2Q7-4 0-11Z", 0x9BC94E), .8 + i * .15));

    public static void Steam(Svg s) => s.Line("M-9 0q-4-5 0-9t0-9M0 2q-4-6 0-11t0-11M9 0q-4-5 0-9t0-9", White.Alpha(.9), 2.4);

    public static void Sparkle(Svg s) => s.Glow(0, 0, 9, Lamp.Alpha(.7)).Fill(Star(0, 0, 7, 1.6, 4) + Star(8, -7, 3.4, .9, 4), White);

    public static void Bubbles(Svg s) => s.Outline(.5, s => s.Disc(-2, 0, 2.2, 0xC8F5A0).Disc(3, -5, 3, 0xC8F5A0)
        .Disc(-2, -11, 1.8, 0xC8F5A0));
}
