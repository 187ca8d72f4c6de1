/*
 * Defines the recipes for a small set of village buildings, among them the central hall, and two
 * helpers they draw with. Commons calls Hall while the list is being built, so Teal is fixed in
 * the lambda that comes back, and the drawing waits until that lambda is invoked. Crowd is passed
 * by name instead, as the art for each of Grandstand's three tiers. In Hall the main walls start
 * at z 4, on the round base, and rise 34 to 38, so the square turret at z 48 begins inside the hip
 * roof and not on the wall top.
 */
using static Orvane.Art.Village.Material;
using static Orvane.Art.Village.Motion;
using static Orvane.Art.Village.Props;

namespace Orvane.Art.Village;

internal sealed partial class Buildings
{
    /// <summary>
    /// Each read makes a new array and asks Hall for a new closure. Centre is a name and not a
    /// literal, so that entry follows its declaration. Grandstand's tiers are 13 deep and centred
    /// at y -12, 1 and 14, so they meet without a gap while their heights fall 24, 16, 8. A Crowd
    /// has to move with its tier: one tier forward is 13 left and 6.5 + 8 = 14.5 down on screen,
    /// which gives the rounded -42, -28 and -13. Zeppelin draws the rope and hanging crate inside
    /// the airship's own Move, so that they bob together.
    /// </summary>
    private static Recipe[] Commons =>
    [
        new(1001, "Zeppelin", b => b.Round(0, 0, 46, 4, Boards).Beams("M-52 2L-46-56-38 6M-50-14H-41M-48-32H-43", Wood, 2)
            .Beams("M-46-56L-42-62", Sand, .7).Put(Timbers, 22, 2, .9).Put(Crate(Pine), -14, 6).Put(Ingots(Brick), 4, 13, .8)
            .Move(Bob, s => s.Line("M0 5V14").At(0, 24, Crate(Wood), .55).Draw(Airship(Danger)), 10, -38, 1.3)),
        new(Centre, "Gildmoor", Hall(Teal)),
        new(1003, "Grandstand", b => b.Box(0, -20, 66, 3, 52, Stripes(Blue)).Box(0, -12, 66, 13, 24, Boards).Put(Crowd, -12, -42)
            .Box(0, 1, 66, 13, 16, Boards).Put(Crowd, -25, -28).Box(0, 14, 66, 13, 8, Boards).Put(Crowd, -38, -13)
            .Posts(0, -14, 64, 14, 56, White, width: 1.6).Gable(Stripes(Blue), 9).Flag().Bunting((-53, -12), (12, 21))
            .Move(Breathe, s => s.Mirror(s => s.Rod("M-8-21q-9 0-2 8", Gold, 1.4)).Draw(Chalice), 42, 23, .95)),
        new(1004, "Treasury", b => b.Box(-2, -6, 54, 42, 5, Masonry).Up(48, 36, 34, Stones(0xD6CCB4), side: "bb").Front(Vault, .5, 1, 1.1)
            .Ledge(Gold).UpRound(19, 5, White).Dome(Plates(Gold), 19).Top(Crown, .7).Stand(Chest, 1.15, 38, 22).Stand(Coins, 1.1, -44, 16)
            .Move(Pulse, Sparkle, 46, -2)),
        new(1005, "Market", b => b.Stall(-20, -8, 32, Teal, Bottle(Leaf), .45).Flag(10).Stall(20, -12, 32, Gold, Loaf, .35)
            .Stall(-4, 22, 34, Danger, Gift(Blue), .55).Stand(Barrel, .9, 36, 22).Put(Pumpkin, 36, 9, .5)
            .Move(Sway, Villager(Purple), 14, 27, 1.15)),
        new(1006, "Cloud Port", b => b.Box(8, 4, 70, 22, 4, Boards).Box(-18, -8, 28, 28, 28, Stones(White), "d", "a").Ledge(Blue)
            .UpRound(12, 22, White, "o").Ledge(Gold, 2).Cone(Blue, 22, 1).Flag().Put(Crate(Pine), 8, 6, .9).Put(Barrel, 26, 15, .85)
            .Put(Anchor, -36, 14).Put(Cloud(White), -38, 28, .9).Put(Cloud(White), 44, 28, .8).Move(Bob, Balloon(Danger), 42, -12, 1.6)),
    ];

    /// <summary>The hall at the heart of the village, roofed and hung in one charter's colour.</summary>
    private static Func<Site, Site> Hall(Rgb color) => b => b.Round(0, 0, 58, 4, Masonry).Round(-33, 9, 11, 44, Marble, "a/.", z: 4)
        .Cone(color, 21).Box(0, -2, 54, 36, 34, Marble, "aa.aa/w...w", "a.a/w.w", 4).Side(Banner(color), .5, 9, 1.1).Hip(color, 16)
        .Box(0, -2, 20, 20, 22, Cream, "k", "k", 48).Ledge(Gold, 2).Hip(color, 22, eave: 1).Box(0, 19, 20, 8, 22, Marble, "D", z: 4)
        .Ledge(Gold, 2).Hip(color, 7, eave: 0).Round(29, -15, 10, 42, Marble, "a/.", z: 4).Cone(color, 20)
        .Stand(Topiary, .7, -46, 10, 14, 22).Move(Bob, s => s.Glow(0, -8, 14, Lamp).Flat("M0 0L-6-8 0-17 6-8Z", Gold)
            .Fill("M0-1L-5-8 0-16Z", Gold.Light), 2, -95, 1.1);

    /// <summary>
    /// Draws five villagers in a seating row, each 12 right and 6 down from the one before, which
    /// is the 2:1 slope of a tier's long edge. They run from (0, 0) to (48, 24), and the caller's
    /// Put shifts the whole row. The index i also picks the colour, and the array holds exactly one
    /// for each index from 0 to 4, so a higher repeat count without more colours would index past
    /// the end and throw. The chain's result is discarded, so the drawing reaches the caller
    /// through s itself.
    /// </summary>
    private static void Crowd(Svg s) => s.Repeat(5, i => s.At(i * 12, i * 6, Villager(new[] { Danger, Teal, Gold, Purple, Leaf }[i]), .72));
}
