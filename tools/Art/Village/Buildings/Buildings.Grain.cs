/*
 * Lists the recipes of one charter's buildings, from field and granary through brewing and baking
 * to places to eat and play. Each entry is an id, a title and a chain on b that stacks walls,
 * roofs them and sets goods around them. Front and Side put flat art on a wall of the current
 * volume without replacing it, so a roof call that follows them still belongs to that volume.
 * Motion comes either from Move, which carries its own position, or from the last argument of Top,
 * which sits on whatever the chain built before it.
 */
using static Orvane.Art.Village.Material;
using static Orvane.Art.Village.Motion;
using static Orvane.Art.Village.Props;

namespace Orvane.Art.Village;

internal sealed partial class Buildings
{
    /// <summary>
    /// Array order is not id order: 92 comes last, after 123, so an index says nothing about an id.
    /// Granary's store is 48 by 38 on posts set 40 by 30, which leaves an overhang of 4 on each
    /// side. Grain Market's cart body starts at 9 and is 12 high, hence z 21 for its posts.
    /// Windmill's tower ends with 17, its top radius, and 14, the height of the plinth beneath.
    /// Chocolatier's icing repeats a drip 12 wide four times from -24, exactly covering the 48-wide
    /// wall, so a new wall width needs a new start and count.
    /// </summary>
    private static Recipe[] GrainCharter =>
    [
        new(10, "Field", b => b.Yard(0xB9BC5E).Fence(180, 360, Wood).Stand(Haystack, 1.6, 34, -14).Box(0, 2, 60, 58, 2, Straw.Dark)
            .Crop(s => s.Outline(.45, Wheat), 6, 50, 1.1).Move(Sway, Sheaf, 44, 22, 1.3)),
        new(109, "Granary", b => b.Posts(-2, -6, 40, 30, 13, Stone, 3, 5).Up(48, 38, 28, Planks(Pine), ".d.", "b").Side(Sheaf, .5, 14, .5)
            .Gable(Thatch(Straw), 28).Top(Sheaf, 1.1, Sway).Put(Ladder, -26, 22, .85).Stand(Sack(Straw), 1.1, -46, 14, 44, 14, 28, 24)
            .Stand(Heap(Straw), .9, 2, 28)),
        new(110, "Grain Market", b => b.Box(-2, -6, 52, 26, 12, Planks(Pine), z: 9).Front(Wheel(Oak.Light), .2, 0, .9)
            .Front(Wheel(Oak.Light), .8, 0, .9).Put(Sack(Straw), -10, -29, .9).Put(Sheaf, 6, -21, .8).Put(Sack(Straw), 20, -15, .9)
            .Posts(-2, -6, 50, 24, 34, Wood, width: 1.6, z: 21).Gable(Stripes(Yellow), 10).Top(Sheaf, 1.1, Sway)
            .Stand(PriceBoard, 1, -54, 8).Stand(Sack(Straw), 1.1, -30, 22, 28, 25).Stand(Sheaf, 1.1, 48, 14)),
        new(112, "Distillery", b => b.Box(-14, -8, 40, 40, 30, Stones(0xEDE6D6), "wd", "w").Hip(Yellow, 20, .3).Up(11, 11, 7, Boards)
            .Hip(Slate, 12, eave: 5).Smoke().Stand(Barrel, 1, -46, 12).Stand(Bottle(Copper), .75, -30, 21, -18, 26)
            .Stand(PotStill, 1.9, 18, 22).Stand(Barrel, .8, 55, 16).Move(Flicker, Flame(Orange), 18, 24, .5)),
        new(113, "Winery", b => b.Yard(0xA8B060).Box(-8, -16, 46, 30, 28, Stones(0xF0D8AE), "aDa", "a").Hip(Brick, 13)
            .Top(Grapes, 1.45, Sway).Stand(Vine, 1.1, -48, 2, -34, 11, -44, 19, -20, 20).Stand(Bottle(0x7A2244), 1.75, 46, 14)
            .Round(26, 12, 14, 11, Boards).Brim(0x8E2F68, 2)),
        new(114, "Hoedown Hall", b => b.Box(-4, -8, 48, 48, 26, Planks(Red), side: "www").Front(s => s.Rect(-12, -22, 24, 22, Lamp)
                .Mirror(s => s.Rect(-21, -22, 10, 22, Red).Line("M-20-21h8v20h-8Zl8 20m0-20l-8 20", White, 1)
                    .At(-5, 0, Villager(Blue), .85)), .5, 0).Gambrel(Yellow, 25, 'o').Bunting((-46, -34), (4, -8))
            .Box(-14, 34, 14, 9, 8, Thatch(Straw)).Put(Fiddle, 36, 22, 1.9).Move(Rise, Notes, -42, -54, 1.2)),
        new(115, "Brewery", b => b.Round(-26, 0, 17, 42, Bricks(Brick), "o/.").Cone(Yellow, 32).Smoke()
            .Box(4, -12, 40, 32, 30, Bricks(Brick), "aD", "aa").Gable(Yellow, 17).Top(Hop, 1.25, Sway).Round(-4, 26, 16, 18, Plates(Copper))
            .Brim(Straw, 2).Top(s => s.Flat(Puff(0, -3, 15, 7), White)).Stand(Cask, 1.5, 34, 24).Stand(Sheaf, .7, 0, 29)),
        new(116, "Pub", b => b.Box(-4, -8, 52, 36, 24, Planks(0x2F6A4C), "sds").Side(Target, .5, 12).Up(54, 38, 3, Gold)
            .Up(52, 36, 17, White, "FFF", "ww").Hip(Yellow, 13, .3).Top(Mug, 1.45, Sway).Stand(Barrel, 1, -42, 17, 42, 20)
            .Put(Mug, -42, 3, .45).Put(Mug, 42, 6, .45)),
        new(117, "Casino", b => b.Box(-2, -6, 56, 40, 32, 0x9C2F4A, "aDa").Awning(Gold, 25, 7).Ledge(Gold, 4)
            .Front(s => s.Dashes("M-27 0H27", White, 2.2, .1, 5), .5, 2).Put(Cards, -12, -44, 1.45).Stand(Coins, 1, -44, 17)
            .Move(Bob, Die(White, Ink), 22, -42, 1.3).Move(Spin, Roulette, 36, 4, 1.25)),
        new(118, "Bakery", b => b.Round(20, -22, 19, 12, Bricks(Brick), ".f").Dome(Bricks(Brick), 19).Smoke()
            .Box(-12, -2, 44, 36, 28, HalfTimber, "sd", "w").Awning(Yellow, 24, 8).Gable(Yellow, 22).Top(Pretzel, 1.45, Sway)
            .Box(18, 24, 26, 12, 8, Boards).Top(Loaf, 1.05).Stand(Sack(White), 1, -46, 15).Stand(Loaf, .8, 34, 25)),
        new(119, "Pastry Shop", b => b.Round(-4, -4, 27, 32, Stripes(0x9CD0E0), "wdw", 36).Top(s => s.At(0, 6, Frosting, 2.7))
            .Round(-8, 34, 12, 7, White).Top(Croissant, 1.05).Round(36, -4, 12, 7, White).Top(Pie, 1.2).Move(Sway, Cherry, 0, -73, 1.9)),
        new(120, "Banquet Hall", b => b.Box(-2, -16, 70, 30, 32, Stones(Sand), "vvvv", "D").Gable(Yellow, 22, 'o')
            .Top(s => s.Ball(0, -13, 14, White).Line(Circle(0, -13, 9.5), Blue).At(0, -3, Cutlery), 1.1, Sway).Box(0, 22, 62, 16, 9, White)
            .Front(s => s.Fill(Rectangle(-31, -3, 62, 3), Red), .5, 0).Put(Chalice, -42, -7, .45).Put(Roast, -22, 4, .95)
            .Put(Pie, -1, 14, .55)),
        new(121, "Chocolatier", b => b.Box(-6, -8, 48, 38, 30, Cream, "sd", "a")
            .Front(s => s.Flat("M-24 0" + Each(4, _ => "v6q3 5 6 0v-2q3-3 6 0") + "V0Z", Cocoa), .5, 27)
            .Gable(Stones(Cocoa.Mix(Copper, .15)), 24, 'o').Chimney().Round(-6, 32, 15, 5, Gold).Brim(Cocoa, 2).UpRound(9, 8, Cocoa)
            .UpRound(5, 7, Cocoa).Dome(Cocoa, 5).Move(Sway, Chocolate, 38, 22, 1.7)),
        new(122, "Confectionary", b => b.Box(-6, -4, 44, 38, 28, Stripes(Pink), "odo", "o").Peak(0x9FDCC8, 28, 'o').Top(Sweet, 1.3)
            .Stand(CandyCane, 1.45, -52, 12).Beams("M46 14V-30", White, 2).Stand(Sweet, .9, -22, 27)
            .Stand(s => s.Shape(Arch(0, 0, 11, 11), Leaf).At(10, -3, s => s.Shape(Arch(0, 0, 10, 10), Orange)), 1, 20, 27)
            .Move(Spin, Lollipop(Danger), 46, -40, 1.6)),
        new(123, "Cafe", b => b.Box(-6, -10, 48, 36, 28, Bricks(0xB98A66), "sds", "s").Awning(Yellow, 25).Ledge(Cream)
            .Top(s => s.At(0, 3, Cup), 1.8).Stand(Table, 1.2, -38, 20, 36, 23).Put(Parasol(Yellow), 44, 18, 1.1)
            .Move(Rise, Steam, 4, -66, 1.1)),
        new(92, "Windmill", b => b.Round(0, 0, 29, 14, Masonry, top: 28).Round(0, 0, 27, 46, White, ".o./...", 17, 14)
            .Put(s => s.Flat(Arch(0, 0, 11, 17), Oak), 0, 14).Cone(Thatch(Straw), 26, 5).Stand(Sack(White), .95, 42, 16, 28, 24)
            .Stand(Sheaf, .9, -42, 16).Move(Turn, Sails, -6, -58, 1.15)),
    ];
}
