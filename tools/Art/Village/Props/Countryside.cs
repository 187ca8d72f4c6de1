/*
 * Draws plants and outdoor objects as small vector figures around the origin, with negative y
 * running upward. Methods that take a colour return a Figure, while the others match its shape and
 * can be passed by name. Each chain paints from back to front, so moving a call changes what hides
 * what.
 */
namespace Orvane.Art.Village;

internal static partial class Props
{
    /// <summary>A tree without clipped shading, cheap enough to draw a forest of.</summary>
    public static Figure Broadleaf(Rgb color) => s => s.Flat("M-3 0Q-1.5-6-2-16H2Q1.5-6 3 0Z", Oak).Flat(Puff(0, -24, 16, 14), color.Dark)
        .Fill(Puff(-1.8, -26, 12.8, 10.8, 7), color).Fill(Puff(-5, -30, 6, 4, 5), color.Light.Mix(color, .35));

    public static Figure Daisies(Rgb color) => s => s.Fill(Circle(-6, 0, 2) + Circle(1, -4, 2) + Circle(6, 2, 2), color);

    /// <summary>
    /// The fruit sits at fixed points on Broadleaf's crown, so a change to the crown's size or
    /// height there must be matched here.
    /// </summary>
    public static void FruitTree(Svg s) => s.Draw(Broadleaf(0x78B04C))
        .Fill(Circle(-8, -22, 2) + Circle(1, -30, 2) + Circle(8, -23, 2) + Circle(0, -18, 2), Purple);

    public static void Tuft(Svg s) => s.Line("M-2 0L-5-6M0 0V-8M2 0L5-6", new Rgb(0x4F8A3E, .75), 1.5);

    public static void Reeds(Svg s) => s.Line("M-2 0Q-3-10-9-15M0 0V-18M2 0Q3-9 6-14M3 0Q7-6 12-8", Fir, 1.5)
        .Line("M0-16v-6M6-13l2-5", Oak, 3);

    public static void Toadstool(Svg s) => s.Rect(-2.5, -7, 5, 7, Cream, 2).Flat("M-8-6Q0-20 8-6Z", Danger)
        .Fill(Circle(-2.5, -9, 1.3) + Circle(2.5, -10, 1.1), White);

    public static void Stump(Svg s) => s.Flat("M-8 1L-6-7H6L8 1Q0 4-8 1Z", Oak.Light).Disc(0, -7, 6, Pine, 2.6);

    public static void Sunflower(Svg s) => s.Line("M0 0V-16M0-5l5-4M0-7l-5-3", Fir, 1.6)
        .Outline(.5, s => s.Flat(Star(0, -19, 7, 4.4, 9), Yellow)).Dot(0, -19, 2.8, Oak);

    /// <summary>
    /// The pole goes first so that the straw hides its foot; only the part above the peak at -22
    /// shows.
    /// </summary>
    public static void Haystack(Svg s) => s.Rod("M0-20v-6", Oak, .8).Shape("M-12 0Q-13-16 0-22Q13-16 12 0Q0 5-12 0Z", Straw)
        .Line("M-6-3l1-6M1-2v-6M-2-12l1-4M6-8l-1-5", Wood);

    public static void Urn(Svg s) => s.Shape("M-4-20H4Q2-16 7-12Q11-5 4 0H-4Q-11-5-7-12Q-2-16-4-20Z", Copper)
        .Line("M-8-9l4 2 4-2 4 2 4-2", Cream, 1.2);

    /// <summary>
    /// The glow comes first, to lie behind the post and lamp.
    /// </summary>
    public static void Streetlamp(Svg s) => s.Glow(0, -33, 13, Lamp.Alpha(.7)).Rod("M-3 0H3M0 0V-28", Iron, 1.4)
        .Flat("M-3-28L-4.5-37H4.5L3-28Z", Lamp).Flat("M-6-37L0-42 6-37Z", Iron);
}
