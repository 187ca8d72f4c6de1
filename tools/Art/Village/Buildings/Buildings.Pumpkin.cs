/*
 * Lists one charter's recipes, covering gardens, shows, leisure and care, each as an id, a title
 * and a chain that draws the building on b. Much of the detail sits in nested lambdas that reuse
 * the name s, where the inner s hides the outer one, so coordinates count from the nearest At,
 * Put, Front, Side or Move. Art inside Mirror is written for the left half, with negative x, and
 * its twin appears on the right. Editing one curtain, eye or window there therefore changes both.
 */
using static Orvane.Art.Village.Material;
using static Orvane.Art.Village.Motion;
using static Orvane.Art.Village.Props;

namespace Orvane.Art.Village;

internal sealed partial class Buildings
{
    /// <summary>
    /// Theater's stage box has z 7 because the platform under it is 7 high, and its five footlights
    /// step 12 right and 6 down, from (-50, -8) to (-2, 16), parallel to the platform's front edge.
    /// Pavilion reaches 3 + 4 + 40 + 3 = 50 before a cone of 24, so the small drum at z 60 emerges
    /// from the roof's slope. Greenhouse gives Front a fraction of the wall, .15 to .88, so its
    /// plants spread with the width. Pumpkin Spicery has no walls, only a pumpkin scaled 3.7, so
    /// Smoke is handed the point (11, -64) to rise from.
    /// </summary>
    private static Recipe[] PumpkinCharter =>
    [
        new(5, "Garden", b => b.Yard(Leaf).Fence(180, 360, White).Box(0, 0, 62, 62, 2, Soil).Crop(Pumpkin, 3, 42, .72)
            .Stand(Pumpkin, 1.3, -42, 14).Stand(WateringCan, .8, 44, 18).Move(Sway, Scarecrow, 20, -16, 1.35)),
        new(22, "Greenhouse", b => b.Box(0, -2, 62, 38, 6, Bricks(Brick)).Up(62, 38, 24, Panes(Glass)).Front(Flower, .15, 0, .65)
            .Front(Pumpkin, .42, 1, .6).Front(Bush(Danger), .68, 0, .8).Front(Flower, .88, 0, .65).Side(Palm, .5, 0, .65)
            .Gable(Panes(0x9ADBD2), 21).Stand(Topiary, .7, 42, 19).Stand(Pumpkin, .6, -18, 25).Move(Sway, WateringCan, -38, 19, 1.1)),
        new(23, "Pumpkin Market", b => b.Stall(-2, -8, 54, Purple, Pumpkin, .62).Top(Pumpkin, 1.3, Breathe).Stand(Crate(Wood), 1, 40, 14)
            .Put(Pumpkin, 40, 4, .7).Stand(PriceBoard, 1, -52, 8).Stand(Pumpkin, 1, -34, 20).Stand(Pumpkin, .7, -12, 26, 22, 26)),
        new(25, "Botanical Gardens", b => b.Yard(Leaf).Stand(Palm, 1.6, -38, -10).Stand(Tree(Pink), 1.2, 42, -6)
            .Round(-8, -8, 30, 5, Marble).UpRound(28, 20, Panes(Glass), "d").Dome(Panes(0x9ADBD2), 30).UpRound(4, 4, White).Cone(Gold, 7, 1)
            .Pool(4, 23, 13, Stone).Stand(Bush(Gold), 1, -44, 15).Stand(Bush(Danger), .9, -27, 24).Stand(Bush(White), .9, 48, 14)
            .Move(Sway, Flower, 31, 22, 1.55)),
        new(26, "Fairgrounds", b => b.Yard(Sand).Beams("M-16 0L4-56 24 0M-9-18H17", Purple, 3.4)
            .Round(-14, 28, 16, 14, Stripes(Danger), "g").Cone(Stripes(Danger), 17).Flag(9).Box(32, -8, 20, 16, 15, Stripes(Teal), "s")
            .Hip(Stripes(Teal), 11).Bunting((-26, 0), (24, 4)).Move(Turn, BigWheel, 4, -62, 1.08)),
        new(28, "Theater", b => b.Box(0, 4, 62, 48, 7, Boards).Box(0, -6, 60, 28, 44, 0xF0D8AE, side: "a/a", z: 7).Front(s => s
                .Rect(-25, -37, 50, 37, 0x35284A).Glow(0, -8, 17, Lamp).At(0, 0, Villager(Teal))
                .Mirror(s => s.Shape("M-25-37H0Q-4-20-19-13L-15 0H-25Z", Red).Line("M-8-34Q-11-22-20-16M-17-34L-22-19", Red.Dark))
                .Rect(-27, -40, 54, 5, Gold), .5, 0)
            .Hip(Purple, 17).Top(Masks, 1.35, Sway).Put(s => s.Repeat(5, i => s.Disc(i * 12, i * 6, 2, Lamp)), -50, -8)),
        new(30, "Pavilion", b => b.Yard(Leaf).Round(0, 0, 44, 3, Stone).UpRound(38, 4, Marble).Put(Table, 0, -3, 1.1).Ring(31, 40, White)
            .UpRound(34, 3, White).Cone(Purple, 24, 9).Round(0, 0, 10, 9, White, "AA", z: 60).Cone(Purple, 17, 6).Flag(10)
            .Stand(Bush(Pink), 1, -50, 12, 50, 13).Move(Swing, Lantern(Danger), -41, -42).Move(Swing, Lantern(Danger), 41, -42)),
        new(31, "Gallery", b => b.Box(0, -4, 66, 38, 40, White, side: ".D").Front(Picture(Glass, Vista), .24, 9, 1.05)
            .Front(Picture(Purple, s => s.At(0, 4, Villager(Danger), 1.1)), .74, 9, 1.05)
            .Side(Picture(Teal, s => s.At(0, 2, Flower, .6)), .28, 20, .62).Ledge(Purple, 4).Up(44, 22, 2, White)
            .Hip(Panes(Glass), 13, eave: 0).Beams("M-48 14v-9q9 12 17 8v9-9q9 12 17 8v9", Danger, 1.2)
            .Move(Sway, s => s.Rod("M-8 0L0-20 8 0", Wood, 1.5).At(0, -10, Picture(Pink, s => s.At(0, -5, Pumpkin, .6)), .9), 46, 20)),
        new(32, "Circus", b => b.Yard(Sand).Round(-3, -3, 47, 24, Stripes(Danger))
            .Put(s => s.Flat("M-14 19Q-4 8-2-2Q2 10 12 20Z", Coal).Mirror(s => s.Flat("M-2-2Q-6 8-15 10L-17 18-19-3Z", Gold), -1), -4, 0)
            .UpRound(50, 4, Gold).Cone(Stripes(Danger), 54, 0).Flag().Bunting((-2, -76), (-58, -22)).Bunting((2, -76), (58, -22))
            .Round(40, 2, 11, 7, Stripes(Blue)).Top(Seal, .95, Sway)),
        new(35, "Cat Cafe", b => b.Beams("M36-8Q62-10 54-36T60-52", Orange, 6).Box(-2, -4, 46, 38, 28, Timber(Cream), "sd", "F")
            .Awning(Purple, 23, 8).Hip(Orange, 7, .6).Put(s => s.Shape("M-27-14L-26-50-9-36H9L26-50 27-14Q26 4 0 4Q-26 4-27-14Z", Orange)
                .Mirror(s => s.Fill("M-23-43L-13-35-23-28Z", Pink).Disc(-11, -18, 5, Lamp).Dot(-11, -18, 1.5, Ink, 4)
                    .Line("M-15-8L-36-12M-15-5L-35-2M0-9Q-2-2-7-5", Ink, 1)).Flat("M-3-12H3L0-8Z", Pink)
                .Line("M-4-35v7M0-35v9M4-35v7", Brick, 1.6), 2, -38).Stand(Table, 1.2, -42, 20).Put(Cup, -42, 9, .55)
            .Move(Breathe, Cat, 38, 23, .8)),
        new(38, "Apothecary", b => b.Box(-4, -6, 36, 32, 24, Masonry, "sd", "o").Up(42, 38, 24, Timber(0xDDEBC0), "Fw", "w")
            .Peak(Purple, 28, 'o').Chimney(-.3).Stand(Bottle(Leaf), .9, -46, 12).Stand(Bottle(Danger), .75, -34, 20)
            .Stand(Bottle(Blue), .62, -22, 25).Move(Sway, Mortar, 37, 22, 1.65)),
        new(39, "Spa", b => b.Yard(Inset).Box(-16, -20, 44, 24, 24, Planks(Pine), "oDo", "o").Hip(Teal, 10, .45, 7).Up(24, 10, 7, White)
            .Hip(Teal, 11, eave: 6).Pool(0, 13, 37, Stone)
            .Put(s => s.Repeat(2, i => s.Dot(i * 25, i * 4 + 3, 8, White.Alpha(.6), 3).Ball(i * 25, i * 4 - 1, 4.6, 0xF0C39A)
                    .Disc(i * 25, i * 4 - 5.5, 4.6, White, 2.6)), -13, 11).Stand(Rock(Stone), .7, -46, 8, 45, 14)
            .Stand(Bush(Pink), .9, 52, 2).Move(Rise, Steam, -22, 10).Move(Rise, Steam, 22, 6, 1.2)),
        new(40, "Veterinarian", b => b.Yard(Leaf).Fence(270, 380, White).Box(-14, -4, 44, 42, 27, Planks(White), "wdw", "F")
            .Peak(Purple, 26).Put(s => s.Disc(0, -11, 15, White).Draw(Paw).Line("M-2.5-6.5h5M0-9v5", White, 1.6), -32, -25, .95)
            .Box(24, -20, 16, 18, 14, Planks(Brick), "g").Peak(Oak, 9).Stand(Cat, .6, -42, 18).Move(Breathe, Dog, 22, 27, 1.35)),
        new(41, "Infirmary", b => b.Box(0, -10, 70, 26, 34, White, "wwwww/ww.ww", "w/w").Gable(Purple, 16)
            .Box(0, 10, 26, 16, 42, White, "./D", "w/w").Peak(Purple, 15).Stand(Bed, 1.05, 38, 22).Stand(Topiary, .7, -46, 12)
            .Move(Breathe, Cross(Palette.Action), -18, -13, 1.1)),
        new(42, "Resort", b => b.Yard(0xF2DFA4).Box(-12, -20, 52, 24, 42, 0xFBD9C4, "www/www/wdw", "w/w/w").Awning(Teal, 15, 6).Ledge(White)
            .Up(32, 16, 12, 0xFBD9C4, "ooo").Hip(Purple, 11).Flag(10).Pool(-2, 16, 29, White)
            .Put(s => s.Rod(Ellipse(0, 0, 5, 2.6), Danger, 2.4), -10, 17).Stand(Parasol(Danger), 1.1, 42, 20)
            .Move(Sway, Palm, -48, 10, 1.6)),
        new(96, "Pumpkin Spicery", b => b.Put(Pumpkin, 0, 12, 3.7).Put(s => s.Flat(Arch(0, 0, 16, 23), Oak).Dot(4, -10, 1.2, Gold)
                .Mirror(s => s.Disc(-23, -21, 5.5, Lamp).Line("M-23-26v10M-28-21h10")), 0, 15).Smoke((11, -64))
            .Stand(Sack(Danger), 1, -46, 16).Stand(Sack(Gold), 1, -28, 25).Stand(Sack(Leaf), .9, 24, 27).Move(Swing, Shaker, 46, 20, 1.5)),
    ];
}
