/*
 * Draws headgear and eyewear in the head's own coordinates, where the origin lies between the
 * eyes, and negative y is up. Pieces with fixed colours are fields, while those that take colours
 * are methods returning a new Figure. Cast hands them to a Person as hat or eyewear. Within a
 * figure later calls paint over earlier ones, so brims, plumes and knots that belong behind come
 * first.
 */
namespace Orvane.Art;

/// <summary>What is worn on a <see cref="Person"/>'s head and face.</summary>
public static class Hats
{
    /// <summary>
    /// The lens edge is at x -12 + 9 = -3, and the mirrored one at 3, which is where the bridge
    /// begins and ends.
    /// </summary>
    public static readonly Figure Spectacles = s => s.Mirror(s => s.Flat(Circle(-12, 2, 9), Glass.Alpha(.3))).Line("M-3 1H3");
    public static readonly Figure Monocle = s => s.Flat(Circle(11, 2, 9), Glass.Alpha(.3)).Line("M18 8Q26 26 20 44", Gold, 1.5);
    /// <summary>
    /// Sits over the same eye as the monocle, at x 11.
    /// </summary>
    public static readonly Figure Patch = s => s.Line("M-27 -14L28 8", Ink, 2.4).Disc(11, 3, 7.5, Coal);
    public static readonly Figure Goggles = s => s.Rod("M-30 -20Q0 -27 30 -20", Oak, 5).Mirror(s => s.Disc(-12, -24, 10, Copper).Disc(-12, -24, 6, Glass));
    public static readonly Figure Crown = s => s.At(0, -42, Emblems.Crown, .92);
    public static readonly Figure Toque = s => s.Shape(Puff(0, -49, 34, 18, 7), White).Rect(-25, -38, 50, 17, White, 3);
    /// <summary>
    /// The nose guard starts at y -20, just above the cap's lower edge at -18, so no gap shows
    /// between them.
    /// </summary>
    public static readonly Figure Helm = s => s.Shape(Puff(8, -52, 15, 9, 6), Red).Draw(Cap(Steel)).Rect(-3, -20, 6, 22, Steel, 2);
    /// <summary>
    /// Built on Cap, so a change to that shape moves the front on which the lamp sits at y -33.
    /// </summary>
    public static readonly Figure MinersLamp = s => s.Draw(Cap(Trim)).Glow(0, -33, 20, Lamp).Disc(0, -33, 8, Iron).Dot(0, -33, 5, White);

    /// <summary>
    /// The flat brim is drawn before the crown of the hat, which would otherwise be cut across by
    /// it; the band goes on last.
    /// </summary>
    public static Figure Wide(Rgb color, Rgb band) => s => s.Ball(0, -22, 52, color, 11).Shape("M-26 -24Q-27 -55 0 -55Q27 -55 26 -24Q0 -17 -26 -24Z", color)
        .Line("M-23 -28Q0 -22 23 -28", band, 6);

    public static Figure Cap(Rgb color) => s => s.Shape("M-31 -18Q-31 -46 0 -46Q31 -46 31 -18Z", color).Rod("M-33 -17Q0 -22 33 -17", color.Dark, 5);

    public static Figure Beret(Rgb color) => s => s.Shape("M-28 -18Q-50 -34 -14 -45Q34 -53 34 -28L27 -19Q0 -28 -28 -18Z", color).Rod("M0 -47L2 -52", color, 2);

    /// <summary>
    /// The plume comes first so that the hat covers its root.
    /// </summary>
    public static Figure Plumed(Rgb color, Rgb plume) => s => s.Shape("M8 -36Q18 -66 46 -60Q38 -36 8 -36Z", plume).Shape("M-42 -16Q-20 -30 -6 -50Q22 -42 36 -18Q0 -26 -42 -16Z", color);

    public static Figure Top(Rgb color, Rgb band) => s => s.Ball(0, -23, 40, color, 7).Shape("M-23 -24L-26 -60H26L23 -24Z", color).Line("M-20 -30H20", band, 7);

    public static Figure Pointed(Rgb color) => s => s.Ball(0, -21, 48, color, 9).Shape("M-26 -23Q-12 -44 -4 -62Q14 -66 30 -54L14 -52L26 -23Q0 -16 -26 -23Z", color)
        .Fill(Star(-1, -36, 7, 3), Lamp);

    /// <summary>
    /// The knot lies behind the cloth. The four dots fall at x -18, -6, 6 and 18, with y
    /// alternating between -33 and -27.
    /// </summary>
    public static Figure Scarf(Rgb color) => s => s.Shape("M28 -14L47 -4L36 6ZM28 -14L48 -22L46 -9Z", color).Shape("M-31 -8Q-34 -43 0 -43Q34 -43 31 -8Q0 -28 -31 -8Z", color)
        .Repeat(4, i => s.Dot(i * 12 - 18, i % 2 * 6 - 33, 2.2, White));

    public static Figure Hood(Rgb color) => s => s.Shape("M0 -52Q44 -36 39 14Q36 34 10 42Q30 24 27 -2Q22 -24 0 -26Q-22 -24 -27 -2Q-30 24 -10 42Q-36 34 -39 14Q-44 -36 0 -52Z", color);

    public static Figure Turban(Rgb color) => s => s.Ball(0, -33, 36, color, 21).Line("M-30 -22Q0 -30 16 -51M30 -22Q12 -28 0 -35").Disc(0, -26, 5, Gold);

    public static Figure Tricorn(Rgb color) => s => s.Shape("M-50 -22Q-30 -28 -24 -46Q0 -60 24 -46Q30 -28 50 -22Q20 -10 0 -22Q-20 -10 -50 -22Z", color).Disc(0, -38, 6, White);

    public static Figure Circlet(Rgb gem) => s => s.Rod("M-28 -17Q0 -25 28 -17", Gold, 3).Flat("M0 -33L7 -23L0 -15L-7 -23Z", gem);

    /// <summary>
    /// Seven blossoms form an arch: i = 0 lands at (-30, -21), i = 3 at (0, -33) and i = 6 at (30,
    /// -21). Even positions are leaves, so there are four leaves and three blooms, with a leaf at
    /// both ends.
    /// </summary>
    public static Figure Wreath(Rgb bloom) => s => s.Repeat(7, i => s.Flat(Puff(i * 10 - 30, Math.Abs(i - 3) * 4 - 33, 7, 7, 5), i % 2 == 0 ? Leaf : bloom));
}
