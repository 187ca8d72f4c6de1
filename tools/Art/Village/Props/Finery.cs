/*
 * Draws emblems, furnishings, treasure, games and tools for dressing a building or filling a
 * signboard. Figures are plain functions over an Svg, so they nest: a board can show a coin, an
 * easel a view, and a picture whatever subject it is given. Where a figure has its origin matters
 * to whoever places it: standing things have it near the foot, hanging ones at the top, and round
 * boards at the centre. Within a chain, later calls cover earlier ones.
 */
namespace Orvane.Art.Village;

internal static partial class Props
{
    public static Figure Shield(Rgb color) => s => s.Shape("M-10-22Q0-25 10-22Q11-6 0 0Q-11-6-10-22Z", Gold)
        .Flat("M-7.5-20Q0-22 7.5-20Q8-8 0-3Q-8-8-7.5-20Z", color).Line("M-5-10L0-16 5-10", White, 2.2);

    public static Figure Banner(Rgb color) => s => s.Flat("M-4-20H4V0L0-4-4 0Z", color).Fill(Star(0, -13, 3, 1.3, 4), Gold)
        .Rod("M-5-20H5", Gold, .8);

    public static Figure Cross(Rgb color) => s => s.Disc(0, -12, 12, White)
        .Fill(Rectangle(-3, -20.5, 6, 17, 1) + Rectangle(-8.5, -15, 17, 6, 1), color);

    public static Figure Gift(Rgb color) => s => s.Shape(Rectangle(-7, -12, 14, 12, 1), color).Line("M0-12V0M-6.5-7H6.5", Lamp, 2)
        .Mirror(s => s.Flat("M0-12Q-8-20-7-13Z", Lamp));

    /// <summary>
    /// Hangs down from the origin, so it must be placed at its hook and not at the ground.
    /// </summary>
    public static Figure Lantern(Rgb color) => s => s.Line("M0 0V4").Glow(0, 9, 10, Lamp.Alpha(.6)).Ball(0, 9, 4.4, color, 5)
        .Rect(-2, 3, 4, 1.6, Gold).Line("M0 14v3", Gold, 1.2);

    /// <summary>
    /// The cap's drips reach about 11 below the top, so a smaller h lets them run past the candle's
    /// foot. The wick is drawn again at the end because the cap covers the lower part of the first
    /// one.
    /// </summary>
    public static Figure Candle(double h, Rgb wax) => s => s.Line($"M0 {N(-h)}v-4", Ink, 1.2).Shape($"M-6 0V{N(-h)}H6V0Q0 4-6 0Z", wax)
        .At(0, -h, s => s.Flat("M-6.5 0Q0-4 6.5 0V6Q5 8 3.5 6V4Q2 3 1 4V10Q-1 12-2.5 10V4Q-5 6-6.5 4Z", wax.Light)
            .Line("M0 0v-4", Ink, 1.2));

    /// <summary>
    /// The subject is neither moved nor scaled, so it must suit a window from (-10, -19) to (10,
    /// -3). The sky's radius of 15 is enough to fill the corners, the farthest being about 13.5
    /// away. The last line redraws the window's edge over the clipped picture.
    /// </summary>
    public static Figure Picture(Rgb sky, Figure subject) => s => s.Shape(Rectangle(-13, -22, 26, 22, 1), Gold)
        .Clip(Rectangle(-10, -19, 20, 16), s => s.Dot(0, -10, 15, sky).Draw(subject)).Line(Rectangle(-10, -19, 20, 16));

    /// <summary>
    /// The first shape is the whole silhouette; the darker right face and one edge line then split
    /// it into three sides. They show one pip on top, two on the left and three on the right, the
    /// latter stepping from (3, -1) to (8.2, -9.4).
    /// </summary>
    public static Figure Die(Rgb color, Rgb pips) => s => s.Flat("M0 4L-11-1.5V-14L0-19.5 11-14V-1.5Z", color)
        .Flat("M0 4L11-1.5V-14L0-8.5Z", color.Dark).Line("M-11-14L0-8.5")
        .Fill(Ellipse(0, -14, 2.6, 1.4) + Each(3, i => Circle(3 + i * 2.6, -1 - i * 4.2, 1.3)) + Circle(-8, -9, 1.4) + Circle(-3, -1, 1.4),
            pips);

    public static Figure Tombstone(Rgb color) => s => s.Disc(-3, 2, 8, Soil, 3).Shape(Arch(0, 0, 12, 17), color)
        .Line("M0-14v7M-2.6-11.5h5.2M-3-4h6", Slate);

    public static Figure Tent(Rgb color) => s => s.Flat("M-4-20L10-25 22-5 8 2Z", color.Dark).Flat("M-16-3L-4-20 8 2Z", color)
        .Flat("M-8-1.5L-4-14 0 .3Z", Coal);

    /// <summary>
    /// At half size the coin's centre comes to y = -22.5, the middle of the board. The shift of -.4
    /// makes up for the coin's rim, which sticks out on the right.
    /// </summary>
    public static void PriceBoard(Svg s) => s.Rod("M0 0V-16", Wood, 1.6).Rect(-10, -31, 20, 17, Parchment, 2).At(-.4, -16.5, Coin, .5);

    public static void Vista(Svg s) => s.Dot(4, -14, 2.6, Lamp).Fill("M-11-3L-4-14 2-6 6-10 12-3Z", Fir);

    /// <summary>
    /// The darker disc lies 1.6 to the right of the face and reads as the coin's thickness.
    /// </summary>
    public static void Coin(Svg s) => s.Disc(1.6, -12, 12, Gold.Dark).Ball(0, -12, 12, Gold).Line(Circle(0, -12, 8.6), Gold.Dark)
        .Flat(Star(0, -12, 6, 2.6, 4), Gold.Light);

    /// <summary>
    /// The first six coins make the tall pile, swaying between x = 4 and 5 and rising from y = -3
    /// to -16. The last three make a low pile at x = -6, from -.6 to -5.8. Both are drawn from the
    /// bottom up, so each coin covers the one below.
    /// </summary>
    public static void Coins(Svg s) => s.Repeat(9, i => s.At(i < 6 ? 4 + i % 2 : -6, i < 6 ? -i * 2.6 - 3 : 15 - i * 2.6, s =>
        s.Outline(.5, s => s.Disc(0, 1.6, 6, Trim, 2.6).Disc(0, 0, 6, Lamp, 2.6))));

    public static void Chest(Svg s) => s.Shape("M-12-11L-10-23Q0-27 10-23L12-11Z", Oak).Shape(Puff(0, -12, 11, 5), Gold)
        .Shape(Rectangle(-13, -11, 26, 12, 1), Wood).Mirror(s => s.Rect(-10, -11, 3, 12, Gold)).Rect(-2, -10, 4, 5, Gold)
        .Disc(3, -15, 1.8, Danger);

    /// <summary>
    /// The wheel is centred on its own origin, so it is placed at the door's centre, y = -13.
    /// </summary>
    public static void Vault(Svg s) => s.Disc(0, -13, 13, Iron).Ball(0, -13, 10.5, Steel).Dashes(Circle(0, -13, 8.8), Ink, 1, .1, 4.5)
        .At(0, -13, Wheel(Gold), .5);

    public static void Crown(Svg s) => s.Shape("M-10 0L-13-15-6-8 0-18 6-8 13-15 10 0Q0 3-10 0Z", Gold).Disc(0, -4, 2, Danger)
        .Mirror(s => s.Disc(-13, -16, 1.8, White)).Disc(0, -19, 1.8, White);

    public static void Chalice(Svg s) => s.Glow(0, -15, 21, Lamp).Shape("M-9-24H9Q9-12 2-11V-4L7 0H-7L-2-4V-11Q-9-12-9-24Z", Gold)
        .Disc(0, -24, 9, Red, 2.2).Disc(0, -17, 2.2, Teal);

    public static void Scales(Svg s) => s.Rod("M0 0V-27M-6 0H6M-14-22Q0-26 14-22", Gold, 1.8).Mirror(s => s.Line("M-20-9L-14-22-8-9")
            .Shape("M-21-9H-7Q-14 0-21-9Z", Gold)).Ball(0, -28, 2.4, Gold);

    /// <summary>
    /// A single upright sword is turned 42 degrees about its middle; its mirror image supplies the
    /// other one and the crossing.
    /// </summary>
    public static void Swords(Svg s) => s.Mirror(s => s.At(0, -12, s => s.Flat("M-2.2 10V-19L0-23 2.2-19V10Z", Steel.Light)
        .Rod("M-5 10H5M0 10V17", Gold, 1.6), turn: 42));

    public static void Armour(Svg s) => s.Rod("M-3 0V-10M3 0V-10M-7-20L-9-11M7-20L9-11", Steel, 3).Shape("M-7-22H7L5-9H-5Z", Steel)
        .Rod("M0-31q4-5 8-1", Danger, 2.4).Shape(Arch(0, -21, 10, 11), Steel).Line("M-3.5-27H3.5M0-27v4", Ink, 1.3);

    /// <summary>
    /// Each wedge is about 36 degrees wide and five of them go round, so cream and dark sectors
    /// come out equally wide, ten in all.
    /// </summary>
    public static void Target(Svg s) => s.Disc(0, 0, 10, Coal).Around(5, s => s.Fill("M0 0L-2.6-8H2.6Z", Cream))
        .Dashes(Circle(0, 0, 8), Danger, 1.3, 3, 2).Line(Circle(0, 0, 4.6), Palette.Action, 1.1).Disc(0, 0, 1.6, Danger)
        .Rod("M2-2l7-5", Gold, .8);

    public static void Bed(Svg s) => s.Rod("M-13-2V-17M13-2V-11", Wood, 2).Rect(-12, -9, 24, 4, Wood).Ball(-7, -12, 4.6, White, 2.8)
        .Shape("M-4-7V-13Q12-15 12-7Z", Red);

    public static void Moon(Svg s) => s.Shape("M3-24C-15-24-15 0 3 0Q8 0 11-4C-2-2-6-18 3-24Z", Lamp).Flat(Star(8, -15, 4.6, 2), Lamp);

    /// <summary>
    /// Hangs from the origin; the clapper is drawn first, so only its lower part shows below the
    /// rim.
    /// </summary>
    public static void Bell(Svg s) => s.Disc(0, 14, 1.6, Iron).Shape("M-7 13Q-4 10-4 5Q0-3 4 5Q4 10 7 13Z", Gold);

    /// <summary>
    /// Books alternate between x = -1 and 2 and rise 5.5 each. The colour list is indexed by i, so
    /// it needs at least as many entries as there are books, or drawing fails.
    /// </summary>
    public static void Books(Svg s) => s.Repeat(4, i => s.At(i % 2 * 3 - 1, -i * 5.5, s =>
        s.Rect(-11, -5.5, 22, 5.5, new[] { Red, Blue, Green, Purple }[i], 2).Rect(-4, -4.2, 15, 2.9, Cream)));

    /// <summary>
    /// One page with its four lines of writing is mirrored for the other; the ribbon follows
    /// outside the mirror, since it must appear once.
    /// </summary>
    public static void OpenBook(Svg s) => s.Flat("M-18-17V1Q-8-1 0 3Q8-1 18 1V-17Z", Red)
        .Mirror(s => s.Flat("M0 0Q-7-5-16-2V-20Q-7-23 0-18Z", White).Line(Each(4, i => $"M-13 {-16.5 + i * 3.4}q5-1.4 10 1"), Slate, .7))
        .Flat("M1-18l3-2V5L2.5 3 1 5Z", Gold);

    public static void Scroll(Svg s) => s.Rect(-9, -24, 18, 22, Parchment).Line("M-5-19H5M-5-15.5H5M-5-12H1", Slate, .8)
        .Rod("M-10-25H10M-10-1H10", Inset, 3.2).Flat("M2-7l-2 10 3-2 3 2-1-10Z", Red).Flat(Puff(3.5, -7.5, 4, 4), Danger);

    public static void Quill(Svg s) => s.Shape("M1-8C-1-22 8-31 16-33Q15-15 1-8Z", White).Line("M0-4Q4-18 12-28")
        .Shape("M-6 1L-5-4-2-5V-7H2V-5L5-4 6 1Z", Blue);

    public static void Chart(Svg s) => s.Flat("M-15-21L-5-23 5-20 15-22V-1L5 1-5-2-15 0Z", Parchment)
        .Fill(Puff(-1, -11, 11, 7, 5), 0xA9CF86).Line("M-5-23V-2M5-20V1", Sand).Dashes("M-11-5Q-6-18 0-10T7-14", Danger, 1, 1, 2)
        .Line("M7-18l4 4m0-4l-4 4", Danger, 1.5);

    public static void Globe(Svg s) => s.Rod("M0 0V-4M-5 0H5M-8-6A13 13 0 0 0 8-27", Gold, 1.6).Ball(0, -16.5, 10.5, Water)
        .Fill("M-7-23Q-1-26 0-21L-3-18-1-14-4-9-6-15-9-18ZM3-21L8-21 9-15 5-10 3-15Z", Leaf);

    public static void Blueprint(Svg s) => s.Rod("M-9 0L-6-12M9 0L6-12", Wood, 1.8).Rect(-16, -31, 32, 23, Pine, 1)
        .Rect(-14, -29, 28, 19, 0x2F6CC0)
        .Line("M-10-13V-20L-4-26 2-20V-13ZM-10-20H2M-5.5-13v-4h3v4M6-26h5v6h-5ZM6-16h5M6-13.5h5", White, .8);

    /// <summary>
    /// Scaled by .85, the view ends at about y = -14.6, just above the ledge. The ledge comes last,
    /// to cover the canvas's lower edge.
    /// </summary>
    public static void Easel(Svg s) => s.Rod("M-9 0L0-36 9 0M0-30V-3", Wood, 1.4).Rect(-11, -31, 22, 18, White).At(0, -12, Vista, .85)
        .Rect(-13, -13.5, 26, 2.4, Wood);

    public static void PaintBoard(Svg s) => s.Shape("M-14-11C-13-25 14-25 14-12Q14-7 8-8Q3-8 4-3C0 3-14-1-14-11Z", Pine)
        .Disc(-8, -9, 2.4, Danger).Disc(-6.5, -15.5, 2.4, Yellow).Disc(0, -17.5, 2.4, Leaf).Disc(7, -15, 2.4, Blue)
        .Rod("M-4-2L15-22", Oak, 1.2).Disc(16, -23, 2, Danger, 2.6);

    /// <summary>
    /// Everything is drawn upright about the fiddle's own centre and turned together, bow included,
    /// so the bow keeps its angle to the strings.
    /// </summary>
    public static void Fiddle(Svg s) => s.At(0, -12, s => s.Shape("M0-8C9-8 7-2 4 0C11 4 9 12 0 12C-9 12-11 4-4 0C-7-2-9-8 0-8Z", Copper)
        .Rod("M0 3V-19", Coal, 1.4).Disc(0, -20, 2, Copper).Line("M-4 3v4M4 3v4M-2 7H2").Rod("M-14-4L15 3", Cream, .7), turn: 25);

    public static void Notes(Svg s) => s.Line("M-4 0V-11L5-13V-2M-4-8.5L5-10.5", Ink, 1.4).Dot(-6, 0, 2.7, Ink, 2).Dot(3, -2, 2.7, Ink, 2);

    /// <summary>
    /// The second card must follow the first to overlap it, as in a hand fanned out to -22 and 16
    /// degrees.
    /// </summary>
    public static void Cards(Svg s) => s.At(-3, 0, s => s.Rect(-8, -24, 16, 23, White, 2)
            .Fill("M0-19Q-9-10-1-10L-2-7H2L1-10Q9-10 0-19Z", Coal), turn: -22).At(3, 0, s => s.Rect(-8, -24, 16, 23, White, 2)
            .Fill("M0-7C-10-14-3-20 0-15C3-20 10-14 0-7Z", Red), turn: 16);

    /// <summary>
    /// Works like Target: six wedges of about 30 degrees leave gaps as wide as themselves, giving
    /// twelve sectors of alternating colour. The single white ball sits off centre, so a turn is
    /// visible.
    /// </summary>
    public static void Roulette(Svg s) => s.Disc(0, 0, 13, Gold).Disc(0, 0, 11, Red).Around(6, s => s.Fill("M0 0L-2.8-10.5H2.8Z", Coal))
        .Disc(0, 0, 5, Palette.Action).Disc(0, 0, 1.6, Gold).Dot(8, 0, 1.4, White);

    public static void Shoe(Svg s) => s.Shape("M-13 0Q-14-7-4-8L1-11V-20H11V0H5V-2L2 0Z", Red).Line("M-2-9l3 2M1-13h3M1-17h3", Cream);

    public static void Topiary(Svg s) => s.Shape("M-4 0L-5-6H5L4 0Z", Brick).Shape("M0-27Q-9-7 0-6Q9-7 0-27Z", Fir);

    /// <summary>
    /// The pedestal is drawn over the pool but under the upper bowl, and the mirrored jets go over
    /// all of it.
    /// </summary>
    public static void Fountain(Svg s) => s.Ball(0, 0, 14, Stone, 6).Disc(0, -2, 12, Water, 4.6).Rod("M0-2V-10", Stone, 2.4)
        .Disc(0, -10, 6, Glass, 2.2).Mirror(s => s.Line("M0-10Q-2-26-9-5", 0xE4F7FF, 1.5));
}
