/*
 * Draws people, animals and spooky or mechanical characters as figures standing on or centred
 * about the origin. Villager is the shared body: other characters put gear behind it, draw it in
 * their own colour and then dress it from the front. Symmetrical faces and limbs are drawn for one
 * side and mirrored, while anything on the middle line or on one side only stays outside the
 * mirror.
 */
namespace Orvane.Art.Village;

internal static partial class Props
{
    private static readonly Rgb Skin = 0xF0C39A;

    /// <summary>
    /// The head is a disc of radius 3.7 at y = -14. Soldier, Monk and Burglar fit their headgear to
    /// those numbers, so moving the head means adjusting them too.
    /// </summary>
    public static Figure Villager(Rgb coat) => s => s.Shape("M-5 0Q-5-11 0-12Q5-11 5 0Q0 2-5 0Z", coat).Disc(0, -14, 3.7, Skin)
        .Fill(Circle(-1.3, -13.8, .55) + Circle(1.3, -13.8, .55), Ink);

    public static void Soldier(Svg s) => s.Rod("M6 0V-25", Pine, .7).Flat("M6-31l2 6h-4Z", Steel).Draw(Villager(Red))
        .Flat("M-5-15Q0-24 5-15Z", Steel).Flat("M-7-10h6v5l-3 3-3-3Z", Gold);

    /// <summary>
    /// The hood goes before the villager, so the face lies over it and the hood shows only as a
    /// rim.
    /// </summary>
    public static void Monk(Svg s) => s.Shape("M-5-12Q-6-19 0-22Q6-19 5-12Z", Oak.Light).Draw(Villager(Oak.Light))
        .Line("M-4-6H4M1-6v4", Cream, 1);

    public static void Scarecrow(Svg s) => s.Rod("M0 0V-26M-13-21H13", Straw, 1.6).Shape("M-10-24H10V-18H5L6-8 0-10-6-8-5-18H-10Z", Blue)
        .Ball(0, -28, 4.6, Cream).Line("M-2-28h.1M2-28h.1M-2-26q2 1 4 0").Flat("M-9-30L-4-32 0-39 4-32 9-30Z", Straw);

    public static void Ghost(Svg s) => s.Shape("M-8 0V-8L-13-13-8-14C-8-27 8-27 8-14L13-13 8-8Q8-2 11 1L4-2 1 1-3-2Z", 0xF2FBFF)
        .Fill(Ellipse(-3, -16, 1.4, 2) + Ellipse(3, -16, 1.4, 2) + Ellipse(0, -10.5, 1.7, 2.3), Ink);

    /// <summary>
    /// The wing's outline starts and ends at x = 0, so the mirrored halves meet to form the body.
    /// </summary>
    public static void Bat(Svg s) => s.Mirror(s => s.Flat("M0-3L-2-6-3-2Q-7-7-13-3Q-10-2-9 1Q-6-1-4 2Q-2 1 0 4Z", Coal)
        .Dot(-1.2, -1, .7, Lamp));

    public static void Dove(Svg s) => s.Shape("M1-9Q0-20 8-25Q10-16 6-9Z", White)
        .Shape("M-13-12Q-8-18-4-12L14-8 12-2 5-4Q-8 0-10-10Z", White).Shape("M-2-9Q0-22 15-21Q12-11 4-7Z", White)
        .Flat("M-12-13l-4 2 5 1Z", Gold).Dot(-8.5, -12.5, .7, Ink).Rod("M-15-11l-3 5", Leaf, 1);

    /// <summary>
    /// The mouth stroke starts on the middle line, so its mirror image joins it in one curve. The
    /// nose is drawn afterwards to cover that join.
    /// </summary>
    public static void Cat(Svg s) => s.Rod("M6-2Q16-2 13-13", Orange, 2.4).Shape("M-8 0Q-9-13 0-14Q9-13 8 0Z", Orange)
        .Dot(0, -5, 3.4, Cream, 4.5).Shape("M-8-18L-8-28-3-24H3L8-28 8-18Q8-11 0-11Q-8-11-8-18Z", Orange)
        .Mirror(s => s.Dot(-3.4, -19, 1.1, Ink, 1.4).Line("M-5-16l-6-1M-5-15l-6 1.5M0-16q-1 2-2.5 1")).Dot(0, -16.6, 1, Danger, .7);

    public static void Dog(Svg s) => s.Rod("M9-10l5-6M-5-7V0M8-7V0", Wood, 2.6).Ball(2, -9, 9, Wood, 5).Rect(-1, -14, 5, 10, White)
        .Ball(-7, -16, 6, Wood).Disc(-10, -14, 3.8, Cream, 2.8).Dot(-12.5, -15, 1.3, Ink).Dot(-8, -18, .9, Ink)
        .Disc(-2.5, -16, 2, Oak, 4.4);

    /// <summary>
    /// Two toes are drawn and mirrored into four; the pad crosses the middle and is drawn once.
    /// </summary>
    public static void Paw(Svg s) => s.Fill("M-7-4Q-5-12 0-12Q5-12 7-4Q6 0 0-2Q-6 0-7-4Z", Oak)
        .Mirror(s => s.Dot(-9.5, -13, 2.8, Oak, 3.5).Dot(-3.6, -18.5, 2.9, Oak, 3.8));

    public static void Seal(Svg s) => s.Shape("M14 0Q2-4 2-14Q1-21-3-23Q-7-18-6-10Q-7-4-11 0Z", Slate).Dot(-1.5, -17, .8, Ink)
        .Ball(-3, -29, 6, Gold).Fill(Star(-3, -29, 4.4, 2), Danger);

    /// <summary>
    /// The arms differ, one lowered and one raised, so they are part of the first rod; only eyes
    /// and feet are mirrored.
    /// </summary>
    public static void Robot(Svg s) => s.Rod("M-4 0V-8M4 0V-8M-7-18L-13-13V-8M7-18L13-21V-27M0-31V-36", Steel, 2.4).Disc(0, -37, 2, Danger)
        .Shape(Rectangle(-8, -21, 16, 14, 3), Copper).Flat(Cog(0, -14, 4.4), Gold).Shape(Rectangle(-6.5, -32, 13, 10, 3), Steel)
        .Mirror(s => s.Disc(-2.8, -28, 1.9, Focus).Rect(-8, -2, 7, 3, Copper, 1)).Line("M-2.5-24.3h5");

    /// <summary>
    /// The cloak goes first to hang behind the limbs, and the body follows to hide where they join.
    /// </summary>
    public static void Hero(Svg s) => s.Shape("M-6-30Q-14-16-15-2L6-4Z", 0x5FA595)
        .Rod("M-3 0L-2-16M4 0L3-16M4-28L11-32 12-39M-5-28L-9-21-5-18", 0x86C7B5, 3.4).Flat("M11-41V-56L12.5-59 14-56V-41Z", 0xB7E3D5)
        .Rod("M9-41h7", 0x86C7B5, 1).Shape("M-6-31H6L4-20 7-13H-6L-4-20Z", 0x86C7B5).Ball(0, -35.5, 4.4, 0x86C7B5)
        .Flat("M-4-38l-1-5 3 2 2-3 2 3 3-2-1 5Z", Gold);

    public static void RockingHorse(Svg s) => s.Rod("M-8-2L-5-12M8-2L6-12", Pine, 2).Rod("M-15-5Q0 4 15-5", Danger, 2)
        .Rod("M9-15q5 0 4 7", Oak, 2).Shape("M-8-12L-8-20-13-18-15-21-8-28-4-26-1-18H8Q12-14 8-10H-5Z", Pine).Rod("M-6-27L-2-20", Oak, 1.4)
        .Rect(0, -18.5, 6, 5, Blue, 2).Dot(-9, -23.5, .8, Ink);

    public static void Skull(Svg s) => s.Line("M-8-2L8-9M8-2L-8-9", White, 2).Flat("M-6-13C-7-22 7-22 6-13L3.5-11V-8H-3.5V-11Z", White)
        .Mirror(s => s.Dot(-2.5, -14.5, 1.6, Ink));

    /// <summary>
    /// The sack lies behind the body. At .3 the mask's eye holes come to about y = -14, level with
    /// the head's centre, and the cap is put on last.
    /// </summary>
    public static void Burglar(Svg s) => s.Ball(9, -11, 8, Sand).Dot(10, -11, 3.4, Gold).Draw(Villager(White))
        .Line("M-4-8H4M-4.5-5H4.5M-4.5-2H4.5", Coal, 1.4).At(0, -11.4, Domino, .3).Flat("M-4-16Q0-22 4-16Z", Coal);

    /// <summary>
    /// The half reaches .2 past the middle, so the two halves overlap and leave no seam.
    /// </summary>
    public static void Domino(Svg s) => s.Mirror(s => s.Fill("M.2-12Q-8-17-16-12Q-14-2-6-3Q-2-4 .2-6Z", Coal)
        .Fill("M-11-10Q-6-13-3-8Q-8-5-11-10Z", White));

    public static void Masks(Svg s) => s.At(7, 0, Mask(Steel, "M-3.5-4Q0-9 3.5-4Z"), turn: 14)
        .At(-7, 0, Mask(Gold, "M-4.5-8Q0 0 4.5-8Z"), turn: -14);

    /// <summary>
    /// The mouth is joined with the eyes into one path and filled in one go, so it must be complete
    /// path data that closes its own shape.
    /// </summary>
    private static Figure Mask(Rgb color, string mouth) => s => s.Shape("M-8-20Q0-17 8-20Q10-2 0 0Q-10-2-8-20Z", color)
        .Fill(mouth + Ellipse(-3.6, -13, 2, 1.4) + Ellipse(3.6, -13, 2, 1.4), Ink);
}
