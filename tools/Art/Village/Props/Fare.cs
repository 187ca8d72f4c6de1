/*
 * Draws food, drink and the things that hold or serve them, as figures in the same coordinates as
 * the other props. Shapes are layered from back to front, and details such as foam, crust lines
 * and hoops are laid on last. Some figures are built from others or from turned and mirrored
 * halves, so a change to a shared piece shows wherever it is used.
 */
namespace Orvane.Art.Village;

internal static partial class Props
{
    public static readonly Rgb Cocoa = 0x6B3A24, Crust = 0xDB9A4A;

    public static Figure Bottle(Rgb color) => s => s.Rect(-1.6, -26, 3.2, 4, Pine)
        .Shape("M-5 0V-12Q-5-15-2-17V-23H2V-17Q5-15 5-12V0Q0 2-5 0Z", color).Rect(-3.4, -10, 6.8, 6, Cream);

    public static Figure Sack(Rgb content) => s => s.Shape("M-7-13Q-11-2-7 0Q0 3 7 0Q11-2 7-13Z", Sand).Disc(0, -13, 8, Cream, 3)
        .Shape("M-6-13Q0-23 6-13Q0-10-6-13Z", content);

    /// <summary>
    /// The spiral is a chain of half circles of radius 2, 4, 6 and 8, whose ends fall at x = 4, -4,
    /// 8 and -8, inside the disc of 11. The figure is centred on the origin and has no stick.
    /// </summary>
    public static Figure Lollipop(Rgb color) => s => s.Disc(0, 0, 11, color)
        .Line("M0 0a2 2 0 0 1 4 0a4 4 0 0 1-8 0a6 6 0 0 1 12 0a8 8 0 0 1-16 0", White, 1.9);

    public static void Barrel(Svg s) => s.Shape("M-5.5-14Q-8.5-7-5.5 0Q0 3 5.5 0Q8.5-7 5.5-14Z", Wood)
        .Line("M-6.7-10Q0-7 6.7-10M-6.7-4Q0-1 6.7-4", Iron, 1.2).Disc(0, -14, 5.5, Pine, 2.3);

    /// <summary>
    /// The head of the cask is two discs on one centre; the smaller leaves a rim of 1.8 showing.
    /// </summary>
    public static void Cask(Svg s) => s.Shape("M-9-21L3-26C14-27 18-11 11-5L0 0Z", Wood)
        .Line("M-3-23C8-24 11-8 5-2.5M1-25C12-25 15-10 9-4", Iron, 1.3).Disc(-5, -10.5, 9, Oak, 11).Disc(-5, -10.5, 7.2, Pine, 9.2)
        .Line("M-8-18V-3M-2-18V-3", Wood).Rod("M-5-8l-3 1v3", Gold, 1.3);

    /// <summary>
    /// The handle is drawn first, so the body covers its ends.
    /// </summary>
    public static void Mug(Svg s) => s.Rod("M7-15Q15-16 14-9T7-4", Cream, 2).Shape("M-8-19H8V0Q0 3-8 0Z", 0xF0A828)
        .Line("M-3.5-13V-3M3-13V-3", Lamp, 1.4).Flat(Puff(0, -20, 10, 4.6, 7), White).Rod("M-5-18v4", White, 2).Dot(-5, -19, 3, White);

    public static void Cup(Svg s) => s.Ball(0, -1, 15, White, 4).Rod("M10-14Q18-15 16-9T7-5", White, 2)
        .Shape("M-12-16Q-11 0 0 0Q11 0 12-16Z", White).Line("M-10.5-10Q0-5 10.5-10", Teal, 1.8).Disc(0, -16, 12, White, 4)
        .Dot(0, -15.7, 10, Cocoa, 2.8);

    public static void Loaf(Svg s) => s.Shape("M-15-2C-17-17 17-17 15-2Q0 3-15-2Z", Crust).Line("M-9-6l4-5M-2-6l4-6M5-6l4-5", Cream, 1.8);

    /// <summary>
    /// The dashes repeat the middle of the rod's path without its two crossing ends; change both
    /// paths together.
    /// </summary>
    public static void Pretzel(Svg s) => s.Rod("M-8-4L4-16C12-26 20-6 5-2Q0-1-5-2C-20-6-12-26-4-16L8-4", Crust, 3.4)
        .Dashes("M4-16C12-26 20-6 5-2Q0-1-5-2C-20-6-12-26-4-16", White, 1, .1, 5);

    /// <summary>
    /// The lattice lines deliberately overrun the filling: the first set starts at x = -21 to 9 and
    /// runs 12 to the right, the second mirrors it. The clip trims them to the opening in the
    /// crust.
    /// </summary>
    public static void Pie(Svg s) => s.Shape("M-14-7L-11 0Q0 4 11 0L14-7Z", Steel).Shape(Puff(0, -8, 15, 6.5, 14), Crust)
        .Clip(Ellipse(0, -8.6, 11, 4.2), s => s.Dot(0, -8, 12, Red)
            .Line(Each(6, i => $"M{i * 6 - 21}-14l12 11M{i * 6 - 9}-14l-12 11"), Pine, 1.4));

    /// <summary>
    /// One side is drawn and mirrored; the middle ball comes last to cover the join.
    /// </summary>
    public static void Croissant(Svg s) => s.Mirror(s => s.At(-12, -3, s => s.Ball(0, 0, 3, Crust, 5), turn: 25)
            .At(-7, -7, s => s.Ball(0, 0, 4.6, Crust, 6.4), turn: -30)).Ball(0, -9, 5.4, Crust, 7.4);

    public static void Frosting(Svg s) => s.Shape(Puff(0, -3, 15, 6, 9), Pink).Shape(Puff(0, -9, 11, 5, 7), White)
        .Shape(Puff(0, -14, 6.5, 4, 5), Pink);

    public static void Cherry(Svg s) => s.Line("M0-6q0-5 4-6").Ball(0, -3.5, 4, Red);

    /// <summary>
    /// Integer division gives the row and the remainder the column, so i = 5 lands at x = .5, y =
    /// -15.5. The foil and wrapper follow, because they must hide the lower squares.
    /// </summary>
    public static void Chocolate(Svg s) => s.Rect(-9, -30, 18, 28, Cocoa, 1)
        .Repeat(6, i => s.Shape(Rectangle(-7.5 + i % 2 * 8, -28.5 + i / 2 * 6.5, 7, 5.5, .6), Cocoa.Mix(Copper, .25)))
        .Flat("M-10-14L-4-11 1-14 10-10V-6H-10Z", Gold).Shape("M-10-9L10-7V0H-10Z", Red);

    /// <summary>
    /// The red dashes run along the very path of the white rod and are slightly thinner, so white
    /// stays visible at the edges; both paths must stay equal.
    /// </summary>
    public static void CandyCane(Svg s) => s.Rod("M0 0V-24a5 5 0 0 1 10 0", White, 3.4)
        .Dashes("M0 0V-24a5 5 0 0 1 10 0", Danger, 3.2, .6, 6);

    public static void Sweet(Svg s) => s.Mirror(s => s.Shape("M-4-6L-13-11V-1Z", Gold)).Ball(0, -6, 7, Danger, 5.5)
        .Line("M-3-2l3-8M1-2l3-7", White, 1.2);

    public static void Roast(Svg s) => s.Ball(0, -1, 15, Steel, 4).Ball(-1, -7, 10, 0xB8662C, 7).Rod("M6-10l7-6", White, 1.8)
        .Ball(4, -7, 5.5, Crust, 4).Fill(Circle(-11, -2, 2.2) + Circle(9, -1, 2.2), Leaf);

    /// <summary>
    /// Fork and knife are each drawn upright and then turned 32 degrees opposite ways about a
    /// shared point, so they cross there, the knife on top.
    /// </summary>
    public static void Cutlery(Svg s) => s.At(0, -10, s => s.At(0, 0, s => s.Rod("M0 13V-12M-3.5-13v5q3.5 5 7 0v-5", Gold, 1.4), turn: -32)
        .At(0, 0, s => s.Flat("M-1.5 13V-15Q5-9 3 1H1.5V13Z", Steel), turn: 32));

    public static void Shaker(Svg s) => s.Shape("M-7 0L-5-16H5L7 0Q0 3-7 0Z", Glass).Fill("M-6-.5L-5-10H5L6-.5Q0 2-6-.5Z", Brick)
        .Shape("M-5.5-16Q0-27 5.5-16Z", Steel).Line("M-2-18h.1M2-18h.1M0-20h.1");

    /// <summary>
    /// The pipe goes first, so that the copper body hides where it enters the neck.
    /// </summary>
    public static void PotStill(Svg s) => s.Rod("M0-27Q1-38 10-33L20-24q7 3-1 5t1 4-1 4 1 4v4", Copper, 1.8)
        .Shape(Rectangle(-10, -7, 20, 8, 2), Brick).Flat(Arch(0, 1, 7, 6), Lamp)
        .Shape("M-9-6C-17-17-7-20-3-23Q-7-27-2-30H2Q7-27 3-23C7-20 17-17 9-6Z", Copper).Dashes("M-11-13Q0-9 11-13", Oak, 1, .1, 2.5);

    /// <summary>
    /// The cup's origin is its foot, so placing it at -9 sets it on the centre of the table top.
    /// </summary>
    public static void Table(Svg s) => s.Rod("M0 0V-8M-4 0H4", Iron, 1.2).Disc(0, -9, 9, White, 4).At(0, -9, Cup, .3);

    public static Figure Parasol(Rgb color) => s => s.Rod("M0 0V-24", White, .8).Flat("M-15-21Q0-38 15-21Q0-16-15-21Z", color)
        .Flat("M0-29.5Q-6-25-6-19H6Q6-25 0-29.5Z", White);
}
