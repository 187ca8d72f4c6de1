/*
 * Supplies hand-held things as drawing delegates: fields where the look is fixed, methods where a
 * colour or sign varies. Nothing is drawn until a caller runs the delegate on an Svg. Hafted puts
 * a shared wooden shaft behind a head, while other tools bring their own handle. Person.ToolArm
 * places a tool at .86 scale, 24 above the hand, and paints the hand over it, so the grip belongs
 * near y 28, which is 24 / .86.
 */
namespace Orvane.Art;

/// <summary>Things to hold, 64 units square about the origin, with the grip at the bottom.</summary>
public static class Tools
{
    public static readonly Figure Pick = Hafted(s => s.Shape("M-27 -14Q0 -42 27 -14Q0 -26 -27 -14Z", Steel));
    public static readonly Figure Axe = Hafted(s => s.Shape("M-6 -30L22 -37Q30 -21 22 -5L-6 -15Z", Steel));
    public static readonly Figure Mallet = Hafted(s => s.Shape(Rectangle(-19, -32, 38, 22, 5), Pine));
    public static readonly Figure Sledge = Hafted(s => s.Shape(Rectangle(-20, -32, 40, 19, 3), Iron));
    public static readonly Figure Fork = Hafted(s => s.Rod("M-13 -44V-24Q0 -12 13 -24V-44M0 -20V-46", Steel, 3));
    /// <summary>
    /// The shared shaft stops at -24, so the head brings its own length of wood up to -50 to carry
    /// the point.
    /// </summary>
    public static readonly Figure Spear = Hafted(s => s.Rod("M0 -20V-50", Wood, 5).Shape("M0 -78L10 -54L0 -44L-10 -54Z", Steel));
    /// <summary>
    /// The glow comes first so that the flame is painted over it, and the iron collar comes last to
    /// hide the flame's flat foot.
    /// </summary>
    public static readonly Figure Torch = Hafted(s => s.Glow(0, -22, 28, Lamp).Flat("M0 -46Q24 -18 9 -8H-9Q-22 -20 0 -46Z", Orange).Dot(0, -17, 6, Lamp, 8).Rect(-11, -10, 22, 9, Iron, 2));
    public static readonly Figure Ladle = Hafted(s => s.Ball(0, -22, 14, Copper, 16));
    /// <summary>
    /// Half-transparent white lets the top of the shaft show through the net.
    /// </summary>
    public static readonly Figure Net = Hafted(s => s.Flat(Circle(0, -20, 20), White.Alpha(.5)).Line("M-18 -27H18M-18 -13H18M-7 -38V-2M7 -38V-2", Oak, 1.3));
    public static readonly Figure Brush = Hafted(s => s.Shape("M-7 -14Q-12 -28 2 -40Q11 -26 7 -14Z", Pink).Rect(-6, -15, 12, 8, Steel));
    public static readonly Figure Sceptre = Hafted(s => s.At(0, -24, Goods.Faceted(Gold), .62));
    public static readonly Figure Trowel = s => s.Rod("M0 6V32", Wood, 6).Shape("M0 -32L17 2L0 9L-17 2Z", Steel);
    public static readonly Figure Chisel = s => s.Shape(Rectangle(-14, 8, 28, 18, 2), Stone).Shape("M-16 8Q-16 -5 0 -5Q16 -5 16 8Z", White).Ball(0, -15, 11, White, 13);
    /// <summary>
    /// A tooth moves 2 right and 8 down, so seven lead from (4, -38) to (18, 18). The handle starts
    /// at y 15 and reaches x 19, which covers the end of the last one.
    /// </summary>
    public static readonly Figure Saw = s => s.Flat("M-8 16V-38H4" + Each(7, _ => "l7 4l-5 4") + "Z", Steel).Rect(-11, 15, 30, 17, Wood, 6);
    public static readonly Figure Sword = s => s.Shape("M-6 14V-40L0 -52L6 -40V14Z", Steel).Rod("M0 16V36", Oak, 5).Rod("M-15 15H15", Gold, 4);
    public static readonly Figure Cutlass = s => s.Shape("M-5 16Q2 -14 -10 -46Q22 -26 7 16Z", Steel).Rod("M-10 17H12Q20 30 2 36", Gold, 3);
    /// <summary>
    /// One half is drawn and mirrored. Its blade starts on the left and ends across the centre
    /// line, with the loop on the right, so the two halves cross like real shears.
    /// </summary>
    public static readonly Figure Shears = s => s.Mirror(s => s.Flat("M-15 -34L4 4L-3 6Z", Steel).Rod(Ellipse(9, 18, 7, 11), Red, 3));
    public static readonly Figure Wrench = s => s.Rod("M0 -8V28", Steel, 9).Shape("M-7 -32Q-20 -26 -17 -13Q-13 -3 0 -3Q13 -3 17 -13Q20 -26 7 -32V-18H-7Z", Steel);
    public static readonly Figure Can = s => s.Rod("M-8 8L-27 -10M12 -6Q32 -6 14 18", Steel, 4).Shape(Rectangle(-14, -12, 30, 36, 4), Teal).Disc(-27, -11, 5, Steel);
    public static readonly Figure Pan = s => s.Ball(0, 12, 25, Iron, 13).Repeat(3, i => s.Disc(i * 10 - 10, 7 + i % 2 * 5, 5.5, Gold));
    public static readonly Figure Lute = s => s.Rod("M0 -40V0", Oak, 6).Shape("M0 -14Q22 2 19 16Q14 30 0 30Q-14 30 -19 16Q-22 2 0 -14Z", Copper).Dot(0, 8, 6, Ink);
    /// <summary>
    /// Drawn upright and then leaned by 30 degrees, which keeps the spacing of the holes simple:
    /// they run from y -10 to 26 in steps of 9.
    /// </summary>
    public static readonly Figure Pipe = s => s.At(0, 0, s => s.Shape(Rectangle(-5, -36, 10, 72, 4), Pine).Repeat(5, i => s.Dot(0, i * 9 - 10, 2, Ink)).Rect(-6, -28, 12, 5, Red), turn: 30);
    public static readonly Figure Horn = s => s.Shape("M-4 30L-5 -4L-20 -26H20L5 -4L4 30Z", Gold).Disc(0, -26, 20, Gold.Dark, 6);
    public static readonly Figure Baton = s => s.Rod("M-3 28L10 -28", White, 3).Line("M-14 -14V-32L-5 -30", Ink, 2.5).Dot(-18, -13, 5, Ink);
    public static readonly Figure Quill = s => s.Shape("M-3 14Q-14 -22 18 -38Q20 -4 -3 14Z", White).Line("M-5 30L12 -26");
    public static readonly Figure Dividers = s => s.Rod("M-17 28L0 -24L17 28M-11 6H11", Steel, 4).Disc(0, -25, 6, Gold);
    /// <summary>
    /// Tubes are 24 long but set 22 apart, so they overlap by 2 and leave no gap. Their widths are
    /// 12, 17 and 22 from the bottom up, with x moved by half the growth to stay centred.
    /// </summary>
    public static readonly Figure Spyglass = s => s.At(0, 0, s => s.Repeat(3, i => s.Shape(Rectangle(-6 - i * 2.5, 12 - i * 22, 12 + i * 5, 24, 2), i == 1 ? Oak : Gold)), turn: 18);
    public static readonly Figure Lens = s => s.Rod("M0 4V32", Oak, 6).Disc(0, -13, 19, Gold).Disc(0, -13, 14, Glass).Line("M-8 -15Q-7 -21 -1 -22", White, 3);
    public static readonly Figure Letter = s => s.Rect(-23, -6, 46, 32, Cream, 3).Line("M-22 -5L0 13L22 -5").Disc(0, 13, 5, Red);
    public static readonly Figure Clock = s => s.Disc(0, -21, 5, Gold).Ball(0, 4, 23, Gold).Disc(0, 4, 17, White).Line("M0 -8V4L8 9", Ink, 2.5);
    /// <summary>
    /// Four half circles of radius 3, 7, 11 and 15. The horizontal steps of 6, 14, 22 and 30 are
    /// twice those radii, so a radius can't be changed without its step.
    /// </summary>
    public static readonly Figure Spiral = s => s.Disc(0, 2, 23, White).Line("M0 2a3 3 0 0 1 6 0a7 7 0 0 1 -14 0a11 11 0 0 1 22 0a15 15 0 0 1 -30 0", Purple, 3.5);
    /// <summary>
    /// Integer division turns i into three rows of three. Bead 4 is row 1, column 1: x is 8 - 11 +
    /// 7 = 4 and y is 5, the 7 being the shift of the middle row. Rows take charters 0, 2 and 4, so
    /// at least five must exist.
    /// </summary>
    public static readonly Figure Abacus = s => s.Rect(-22, -16, 44, 42, Wood, 3).Rect(-17, -11, 34, 32, Cream).Repeat(9, i => s.Disc(i % 3 * 8 - 11 + i / 3 % 2 * 7, i / 3 * 10 - 5, 3.6, Charters[i / 3 * 2].Color));
    /// <summary>
    /// The cards turn by -24, 0 and 24 about (0, 28), below their lower edge, and so spread like a
    /// held hand.
    /// </summary>
    public static readonly Figure Cards = s => s.Repeat(3, i => s.At(0, 28, s => s.Rect(-12, -42, 24, 36, White, 3).Fill("M0 -33L6 -24L0 -15L-6 -24Z", Red), turn: i * 24 - 24));
    /// <summary>
    /// Rows hold 3, 2 and 1 grapes. A 7 unit shift per row, half the spacing of 14, centres the
    /// shorter ones.
    /// </summary>
    public static readonly Figure Grapes = s => s.Flat("M0 -14Q6 -32 22 -24Q16 -10 0 -14Z", Leaf).Repeat(3, row => s.Repeat(3 - row, i => s.Ball(i * 14 - 14 + row * 7, row * 12 - 6, 8, Purple)));
    public static readonly Figure Barbell = s => s.Rod("M0 -14V40", Steel, 5).Ball(0, -14, 17, Coal);
    public static readonly Figure Towels = s => s.Repeat(3, i => s.Rect(-21, 14 - i * 12, 42, 12, i == 1 ? Water : White, 6));
    public static readonly Figure Bundle = Hafted(s => s.Ball(10, -16, 17, Red).Repeat(3, i => s.Dot(2 + i * 8, i % 2 * 10 - 21, 2.6, White)));
    public static readonly Figure Dome = s => s.Disc(0, -8, 4, Gold).Shape("M-23 20Q-23 -6 0 -6Q23 -6 23 20Z", Steel).Rod("M-27 22H27", Steel, 3);
    /// <summary>
    /// The same circle is traced twice, and the white dashes leave the red showing between them as
    /// stripes.
    /// </summary>
    public static readonly Figure Hoop = s => s.Rod(Circle(0, 0, 25), Red, 4).Dashes(Circle(0, 0, 25), White, 4, 5, 12);
    public static readonly Figure Map = s => s.Flat("M-26 -18L-9 -13L9 -19L26 -13V24L9 18L-9 24L-26 18Z", Cream).Line("M-9 -13V24M9 -19V18", Sand, 1.5)
        .Dashes("M-19 11Q-6 -10 2 6T15 -2", Oak, 2, 2, 4).Line("M14 -8L21 -1M21 -8L14 -1", Red, 2.5);
    /// <summary>
    /// The squares narrow the bands faster towards the top: 44, 41.6, 34.4 and 22.4 wide. Each x
    /// moves in by half the loss, which keeps them centred.
    /// </summary>
    public static readonly Figure Skep = s => s.Repeat(4, i => s.Rect(-22 + i * i * 1.2, 16 - i * 11, 44 - i * i * 2.4, 12, Straw, 6)).Fill(Arch(0, 27, 10, 10), Ink).Disc(19, -22, 4, Yellow, 3);
    public static readonly Figure Goose = s => s.Rod("M8 8Q16 -6 10 -22", White, 9).Ball(-2, 14, 22, White, 14).Flat("M14 -27L28 -22L14 -18Z", Orange).Dot(11, -24, 1.7, Ink);
    public static readonly Figure Rope = s => s.Repeat(3, i => s.Rod(Ellipse(i * 4 - 4, 4, 15, 22), Straw, 3));
    public static readonly Figure Loaf = s => s.Shape("M-28 14Q-32 -14 0 -15Q32 -14 28 14Q0 22 -28 14Z", Copper).Line("M-15 -6L-10 4M-2 -9L3 2M11 -7L16 3", Cream, 4);
    public static readonly Figure Vase = s => s.Shape("M-11 -28H11L7 -16Q30 0 10 28H-10Q-30 0 -7 -16Z", Brick).Line("M-16 2L-8 -4L0 3L8 -4L16 2", Cream, 3);

    /// <summary>
    /// The brew is painted over the glass and stays inside its outline, from y 6 down to 26 where
    /// the glass ends at 28.
    /// </summary>
    public static Figure Flask(Rgb brew) => s => s.Flat("M-6 -22V-8Q-21 -2 -20 11Q-18 28 0 28Q18 28 20 11Q21 -2 6 -8V-22Z", Glass)
        .Fill("M-18 6H18Q20 26 0 26Q-20 26 -18 6Z", brew).Rect(-8, -28, 16, 8, Wood, 2).Dot(-6, 14, 3, White.Alpha(.6));

    public static Figure Orb(Rgb color) => s => s.Glow(0, 0, 34, color).Ball(0, 0, 19, color).Fill(Star(-3, -3, 9, 2.5, 4), White).Rect(-14, 16, 28, 9, Trim, 3);

    public static Figure Fan(Rgb color) => s => s.Flat("M0 28L-27 -4Q0 -30 27 -4Z", color).Line("M0 28L-15 -13M0 28V-17M0 28L15 -13");

    public static Figure Flag(Rgb color) => Hafted(s => s.Rod("M0 -20V-44", Wood, 5).Flat("M3 -44H28L20 -32L28 -20H3Z", color));

    public static Figure Cup(Rgb metal) => s => s.Rod("M0 0V24M-12 26H12", metal, 5).Shape("M-19 -24H19Q19 6 0 6Q-19 6 -19 -24Z", metal).Disc(0, -24, 19, metal.Dark, 4);

    /// <summary>
    /// The pages are drawn first and reach to x 22 and y 28, past the cover's 20 and 22, so they
    /// show at the right and bottom edges. Without a sign the cover gets a gold gem shape.
    /// </summary>
    public static Figure Tome(Rgb cover, Figure? sign = null) => s => s.Rect(-19, -22, 41, 50, Cream, 4).Shape(Rectangle(-22, -27, 42, 49, 4), cover)
        .Line("M-15 -26V21", Trim, 2.5).At(3, -3, sign ?? Goods.Faceted(Gold), .42);

    /// <summary>
    /// The shaft is painted before the head, so a solid head hides its top at y -24. A head that
    /// sits wholly above that point would float.
    /// </summary>
    private static Figure Hafted(Figure head) => s => s.Rod("M0 -24V44", Wood, 5).Draw(head);
}
