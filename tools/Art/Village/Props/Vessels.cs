/*
 * Draws the craft that fly or sail, with the big wheel, the vortex and the beacon, which are
 * centred on the origin. Ropes, fins and masts are drawn before the hulls and envelopes that cover
 * their ends. Ship alone takes another Figure, as the emblem on its sail.
 */
namespace Orvane.Art.Village;

internal static partial class Props
{
    public static Figure Balloon(Rgb color) => s => s.Line("M-5-13L-3-4M5-13L3-4")
        .Shape("M-5-12C-24-28-10-42 0-42C10-42 24-28 5-12Z", color).Flat("M-2-12C-10-28-5-42 0-42C5-42 10-28 2-12Z", Cream)
        .Shape(Rectangle(-4, -5, 8, 6, 1.5), Wood);

    public static Figure Airship(Rgb color) => s => s.Flat("M26-29L42-42 44-30 38-24 44-18 42-7 26-19Z", color)
        .Line("M-18-12L-12-3M0-12V-3M16-12L11-3").Shape("M-42-24C-40-46 22-46 38-24C22-3-40-3-42-24Z", Cream).Line("M-41-24H37", color, 4)
        .Line("M-40-28Q-5-42 35-27M-40-20Q-5-7 35-21", Sand.Dark, .7).Shape("M-34-35Q-42-30-42-24Q-42-18-34-13.5Q-31-24-34-35Z", color)
        .Shape("M-17-4H15Q13 5 7 5H-9Q-15 4-17-4Z", Wood).Repeat(3, i => s.Disc(i * 7 - 8, 0, 1.7, Lamp));

    /// <summary>
    /// Without a device the sail bears a gold star. The device is drawn after the sail and before
    /// the hull, with its foot at y = -16 and at size .8, so one 24 high reaches about -35, just
    /// below the sail's top edge at -36.
    /// </summary>
    public static Figure Ship(Rgb sail, Figure? device = null) => s => s.Rod("M0-6V-40M-17-9L-25-14", Oak, 1.4)
        .Shape("M-11-36H11Q7-25 12-14H-11Q-17-25-11-36Z", sail).At(-2, -16, device ?? (s => s.Fill(Star(0, -11, 7, 3), Gold)), .8)
        .Shape("M-20-10Q0-6 12-9V-13H20Q20 2 10 2H-7Q-16 1-20-10Z", Wood).Line("M-16-5Q0-2 18-5", Gold, 1.2);

    public static void Anchor(Svg s) => s.Rod("M0 0V-16M-5-13H5M-9-7Q0 7 9-7" + Circle(0, -18.5, 2.4), Iron, 1.7);

    /// <summary>
    /// Eight cabins sit every 45 degrees at radius 36, just outside the rim's 35. With i % 4
    /// choosing the colour, cabins i and i + 4, which face each other, match.
    /// </summary>
    public static void BigWheel(Svg s) => s.Around(4, s => s.Rod("M-36 0H36", White, .9)).Rod(Circle(0, 0, 35), Danger, 1.8)
        .Line(Circle(0, 0, 20), Gold, 1.5)
        .Repeat(8, i => s.At(Pt.Polar(i * 45, 36), s => s.Ball(0, 0, 6.5, new[] { Gold, Teal, Pink, Blue }[i % 4]).Disc(0, 0, 2.8, Cream)))
        .Flat(Star(0, 0, 8, 4, 8), Gold);

    public static void Vortex(Svg s) => s.Dot(0, 0, 27, s.Radial(White, 0x6FE0F0, 0x7A4FD0, 0x3A2578))
        .Around(4, s => s.Line("M2 0C10-8 22 2 16 17", White.Alpha(.75), 1.7).Dot(-19, 9, 1.1, White));

    /// <summary>
    /// Each beam starts at x = 7, and the glow of radius 13 is drawn last to cover the gap between
    /// the two.
    /// </summary>
    public static void Beacon(Svg s) => s.Mirror(s => s.Fill("M7-3L52-15V15L7 3Z", s.Across(Lamp.Alpha(.95), Lamp.Alpha(0))))
        .Glow(0, 0, 13, White.Alpha(.9));
}
