/*
 * Draws the tools, machines and workshop goods of the village, in the same back-to-front order as
 * the rest of Props. Some figures are built out of others: MineCart draws Coals, Wagon draws
 * Wheel, and Bucket takes any Figure as its load, so a change to one of those shows up in its
 * users too. Repeated parts get their places from the loop index, and joined parts share
 * coordinates that have to be changed together.
 */
namespace Orvane.Art.Village;

internal static partial class Props
{
    public static Figure Gear(Rgb color) => s => s.Flat(Cog(0, 0, 12), color).Line(Circle(0, 0, 6.4), color.Dark, 1.6)
        .Disc(0, 0, 2.8, Iron);

    /// <summary>
    /// Each bar spans the full diameter, so three of them make six spokes. The rim and hub then
    /// cover the bar ends and the crossing.
    /// </summary>
    public static Figure Wheel(Rgb color) => s => s.Around(3, s => s.Rod("M-10 0H10", color, .9)).Rod(Circle(0, 0, 11), color, 1.7)
        .Disc(0, 0, 2.4, Iron);

    /// <summary>
    /// Two ingots lie at (-5, -3) and (5, 1), and the third is laid on top at (0, -6). Within an
    /// ingot the dark shape is the whole outline, and the front and top are painted over it.
    /// </summary>
    public static Figure Ingots(Rgb color) => s => s.Repeat(3, i => s.At(i < 2 ? i * 10 - 5 : 0, i < 2 ? i * 4 - 3 : -6, s =>
        s.Flat("M-10-1L-8-6 3-11 9-8 10-4-2 3Z", color.Dark).Fill("M-9.4-1.2L-7.7-5.6-2-3V2.3Z", color)
        .Flat("M-8-6L3-11 9-8-2-3Z", color.Light)));

    /// <summary>
    /// The light shape is the full hexagon. The left and right faces cover its lower part, leaving
    /// the top visible, and all three meet at 0,-6.5, so that corner must stay the same in each
    /// path.
    /// </summary>
    public static Figure Crate(Rgb color) => s => s.Flat("M0 4L-9-.5V-11L0-15.5 9-11V-.5Z", color.Light)
        .Flat("M0 4L-9-.5V-11L0-6.5Z", color).Flat("M0 4L9-.5V-11L0-6.5Z", color.Dark)
        .Line("M-9-11L0 4 9-11M-9-.5L0-6.5 9-.5", Ink.Alpha(.5));

    public static Figure Drum(Rgb color) => s => s.Shape("M-6-15V0Q0 3 6 0V-15Z", color).Disc(0, -15, 6, color.Light, 2.4)
        .Fill("M0-10Q-5-2 0-2Q5-2 0-10Z", Lamp);

    /// <summary>
    /// The handle climbs 13 over 15, a slope of about 41 degrees, so the turn of -41 sets the head
    /// square across it. Change the two together.
    /// </summary>
    public static void Hammer(Svg s) => s.Rod("M0 0L15-13", Pine, 2.2)
        .At(16, -14, s => s.Shape(Rectangle(-4, -7, 8, 14, 1.5), Steel), turn: -41);

    public static void Pickaxe(Svg s) => s.Rod("M0 0V-22", Pine, 1.8).Shape("M-13-16Q0-31 13-16Q0-23-13-16Z", Steel);

    public static void Axe(Svg s) => s.Shape("M-7 0V-7H7V0Q0 4-7 0Z", Oak.Light).Disc(0, -7, 7, Pine, 3).Rod("M0-13L13-23", Danger, 1.6)
        .Shape("M-3-14L1-17 6-9Q2-6-2-7Z", Steel);

    public static void Shovel(Svg s) => s.Rod("M0-8V-28M-3-28H3", Pine, 1.6).Shape("M-5-11H5V-3Q0 4-5-3Z", Steel);

    public static void Wrench(Svg s) => s.Shape("M-2.5 0V-17C-11-20-9-29-4-31V-24H4V-31C9-29 11-20 2.5-17V0Q0 3-2.5 0Z", Steel);

    /// <summary>
    /// A tooth moves the path by -3 in x and .4 in y, so eight take it from 16,-2 back to -8,1.2,
    /// right under the start of the blade. A blade of another length needs another count.
    /// </summary>
    public static void Handsaw(Svg s) => s.Flat("M-8-9L16-5V-2" + Each(8, _ => "l-1.5 2.2-1.5-1.8") + "Z", Steel)
        .Rod("M-8-8H-14V0H-8Z", Danger, 1.6);

    /// <summary>
    /// Integer division gives two points to each angle, at radius 15 and then 12: i = 0 and 1 share
    /// 0 degrees, 2 and 3 share 22.5. That makes 16 teeth, each with one straight and one sloping
    /// edge.
    /// </summary>
    public static void SawBlade(Svg s) => s.Flat(Poly(Enumerable.Range(0, 32).Select(i => Pt.Polar(i / 2 * 22.5, 15 - i % 2 * 3))),
            Steel.Light).Line(Circle(0, 0, 8), Steel.Dark).Line("M-9-4l4 2M9 4l-4-2", White, 1.4).Disc(0, 0, 3, Iron);

    public static void Anvil(Svg s) => s.Shape("M-9 0L-4-5V-9Q-13-10-17-16H13V-12Q5-11 5-5L10 0Z", Iron)
        .Line("M-12-14.6H11", Steel.Light, 1.4).Rod("M-5-17.5H4", Orange, 1.4);

    public static void Horseshoe(Svg s) => s.Rod("M-5 0C-14-18 14-18 5 0", Steel, 3);

    /// <summary>
    /// The tips are 6.4 wide from -11.2, so they centre on x = -8, the line of the magnet's arm,
    /// and mirroring serves the other arm.
    /// </summary>
    public static void Magnet(Svg s) => s.Rod("M-8-22V-10a8 8 0 0 0 16 0V-22", Danger, 5.6)
        .Mirror(s => s.Rect(-11.2, -27, 6.4, 7, Steel.Light).Line("M-8-30l-2-3 3-1-1-3", Lamp, 1.3));

    /// <summary>
    /// The coals go in first so that the tub and its rim hide the foot of the heap.
    /// </summary>
    public static void MineCart(Svg s) => s.At(0, -11, Coals, .8).Shape("M-12-13H12L9-3H-9Z", Copper).Rect(-13, -14, 26, 2.6, Iron)
        .Mirror(s => s.Disc(-6, -2, 3.2, Iron));

    public static void Wagon(Svg s) => s.Rod("M-13-5L-25 1", Pine, 1.4).At(0, -7, s => s.Shape(Rectangle(-15, -8, 30, 10), Wood)
            .Line("M-15-3H15"), turn: -12).At(8, -5, Wheel(Pine), .6);

    /// <summary>
    /// Hangs from the origin instead of standing on it: the rope starts at 0 and the pail ends near
    /// y = 37. The load is drawn before the pail, whose rim at 25 hides the load's foot at 26.
    /// </summary>
    public static Figure Bucket(Figure load) => s => s.Line("M0 0V14M-7 25L0 14 7 25", Ink, 1).At(0, 26, load, .55)
        .Shape("M-8 25H8L6 36Q0 38-6 36Z", Copper);

    /// <summary>
    /// Rungs shift by 1 in x for every 6 they climb, from -4,-4 to 0,-28, which follows the lean of
    /// the rails, 6 over 33.
    /// </summary>
    public static void Ladder(Svg s) => s.Rod(Each(5, i => $"M{i - 4} {-4 - i * 6}h8") + "M-5 0L1-33M4 0L9-33", Pine, 1);

    public static void Sails(Svg s) => s.At(0, 0, s => s.Around(4, s => s.Rect(0, -41, 12, 32, White)
        .Line("M0-33H12M0-25H12M0-17H12M6-41V-9", Wood, .7).Rod("M0 0V-43", Oak, 1.6)), turn: 28).Ball(0, 0, 3.6, Danger);

    /// <summary>
    /// The turn of -42 tips the pot to the left, over the trough that spans x = -25 to -5. The
    /// trough and its melt are drawn last, in front of the stand.
    /// </summary>
    public static void Crucible(Svg s) => s.Rod("M-15 0L-9-26H9L15 0", Iron, 2)
        .At(0, -20, s => s.Shape("M-10-8H10Q11 9 0 9Q-11 9-10-8Z", Coal.Light).Disc(0, -8, 10, Orange, 3.4)
            .Dot(0, -8, 6, Lamp, 1.8), turn: -42).Rect(-25, -1, 20, 5, Iron, 1).Disc(-15, -1, 8, Orange, 2);

    /// <summary>
    /// The same path is stroked twice, wide and then narrow, to give the stream a bright core. Both
    /// copies must stay identical.
    /// </summary>
    public static void Melt(Svg s) => s.Glow(0, 0, 14, Orange.Alpha(.7)).Line("M3-18Q-1-14 0 0", Orange, 3.6)
        .Line("M3-18Q-1-14 0 0", Lamp, 1.6);

    public static void Visor(Svg s) => s.Shape("M-10-18Q0-30 10-18V-5Q0 5-10-5Z", Iron).Rect(-6.5, -17, 13, 6, Focus, 1)
        .Line("M-4-12.5l3-3", White).Mirror(s => s.Disc(-10, -16, 2, Steel));

    public static void Torch(Svg s) => s.Rod("M14-20Q24-8 14-2T30-4", Danger, 1.2).Rod("M14-21L4-16 2-11", Gold, 2.2)
        .Rod("M-10 2L0-5 10 2M0-5V3", Steel, 2.6);

    public static void Sparks(Svg s) => s.Glow(0, 0, 15, Focus.Alpha(.7)).Fill(Star(0, 0, 13, 2.6, 9), Lamp)
        .Fill(Star(0, 0, 7, 2.4, 6), White);

    public static Figure Flask(Rgb color) => s => s.Shape("M-3-27V-18C-17-12-11 1 0 1C11 1 17-12 3-18V-27Z", Glass)
        .Fill("M-10.5-10Q-5-12 0-10T10.5-10Q11 0 0 .2Q-11 0-10.5-10Z", color).Line("M-7-11q1-3 3-4", White, 1.3)
        .Rect(-4.5, -28.5, 9, 2.6, Glass, 1.2);

    /// <summary>
    /// Tubes stand at x = -8, 0 and 8 with their contents starting at y = -17, -14 and -11. The
    /// contents are narrower than the glass, 3.8 against 4.4, so its edge shows. The colour array
    /// needs an entry for every repeat.
    /// </summary>
    public static void TestTubes(Svg s) => s.Repeat(3, i => s.Rod($"M{i * 8 - 8}-23V-4", Glass, 4.4)
            .Line($"M{i * 8 - 8} {i * 3 - 17}V-4", new[] { Danger, Leaf, Purple }[i], 3.8)).Rod("M-13 0V-12H13V0Z", Wood, 1.3);

    public static void Microscope(Svg s) => s.Rod("M3-20C15-16 12-3 2-3M-8-9H4", Iron, 2.6).Rect(-10, -3, 21, 4, Iron, 1.5)
        .Rod("M-3-14L4-27", White, 4.4).Rod("M4-27l2-4", Gold, 2.6);

    public static void Coil(Svg s) => s.Rod("M0 0V-20", Iron, 2).Repeat(3, i => s.Disc(0, -4 - i * 5, 7 - i * 1.3, Copper, 2))
        .Ball(0, -23, 5.6, Steel.Light);

    public static void Lightning(Svg s) => s.Glow(0, 0, 15, Focus.Alpha(.4))
        .Mirror(s => s.Line("M7-2l5-5 1 5 6-5M7 3l6 1-2 4 7 1", 0xE8FCFF, 1.4));

    /// <summary>
    /// The dark opening and the pestle come before the white bowl, whose front wall then hides the
    /// pestle's lower end.
    /// </summary>
    public static void Mortar(Svg s) => s.Disc(0, -14, 13, Fir, 4).Rod("M0-12L10-27", Pine, 4)
        .Shape("M-13-14Q0-8 13-14Q12-4 5-2L7 1H-7L-5-2Q-12-4-13-14Z", White).Flat("M-3-3Q-4-9 4-9Q4-3-3-3Z", Leaf);

    public static void Compasses(Svg s) => s.Rod("M-7-11Q0-7 7-11", Gold, 1).Mirror(s => s.Flat("M0-25L-3-24-11 0 0-20Z", Steel))
        .Rod("M0-25V-31", Gold, 1.6).Ball(0, -24, 3.4, Gold);

    /// <summary>
    /// The inner triangle runs the opposite way round to the outer one, so SVG's default nonzero
    /// fill rule leaves it as a hole. Reversing either path would fill it in.
    /// </summary>
    public static void SetSquare(Svg s) => s.Flat("M-10 0V-24L14 0ZM-5-4.5H3L-5-12.5Z", Gold).Dashes("M-8-20V-2H10", Ink, 1, .1, 2.6);

    public static void Pencil(Svg s) => s.Flat("M-2.5-6L0 0 2.5-6Z", Cream).Shape(Rectangle(-2.5, -28, 5, 22), Yellow)
        .Rect(-2.5, -32, 5, 4, Pink, 1);

    public static void Scissors(Svg s) => s.Mirror(s => s.Flat("M-3-7L8-26Q6-14 0-7Z", Steel).Rod(Circle(-4.6, -4, 3.4), Danger, 1.5));

    public static void Yarn(Svg s) => s.Rod("M-7-19L5-3M8-19L-3-3", Pine, .8).Ball(0, -7, 8, Teal)
        .Line("M-6-12Q2-10 5-1M-8-8Q-1-6 1 1M-1-15Q6-12 8-5", Teal.Light);

    public static void WateringCan(Svg s) => s.Rod("M-5-4L-14-13M5-11Q14-12 11-5L6-3", Teal, 1.6).Shape(Rectangle(-6, -13, 12, 13, 2), Teal)
        .Disc(-14, -13, 2.6, Steel);
}
