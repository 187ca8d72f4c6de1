/*
 * Holds the building recipes of the clay charter. Each pairs a number and a name with a function
 * that takes a builder b and describes the building as one chain of calls: blocks set down with
 * Box, Round or Temple, raised with Up or UpRound, then roofed and given props. Calls such as Up,
 * Gable, Ledge and Top name no position, so what they act on depends on their place in the chain,
 * and moving one changes the building. Bare names such as Bricks, Swing and Ladder come from the
 * static imports.
 */
using static Orvane.Art.Village.Material;
using static Orvane.Art.Village.Motion;
using static Orvane.Art.Village.Props;

namespace Orvane.Art.Village;

internal sealed partial class Buildings
{
    /// <summary>
    /// Each read builds a new array, and nothing is drawn until a recipe's function is called with
    /// a builder. Named motions such as Swing and Flicker are passed to Move, or as the last
    /// argument of Top; Put and Stand place figures without one. The clay pit is a count of three:
    /// i = 0, 1, 2 gives ellipses of 45 by 21, 33 by 15.5 and 21 by 10, each 4 lower, with the
    /// shading clipped to each so that they read as terraces going down. The arena's tiers narrow
    /// in the same way, from 48 to 42 to 36.
    /// </summary>
    private static Recipe[] ClayCharter =>
    [
        new(8, "Clay Pit", b => b.Yard(0xD89A68).Stand(Heap(Brick), 2.1, 26, -14).Stand(Heap(Brick), 1.4, -4, -19)
            .Put(s => s.Repeat(3, i => s.Clip(Ellipse(0, i * 4, 45 - i * 12, 21 - i * 5.5), s =>
                    s.Dot(0, 0, 50, Brick.Mix(Ink, .2 + i * .15)).Dot(0, i * 4 + 7, 45 - i * 12, Brick.Mix(Ink, i * .15), 21 - i * 5.5))
                    .Line(Ellipse(0, i * 4, 45 - i * 12, 21 - i * 5.5), Ink, 1)), -4, 4).Put(Ladder, -10, 12, .9)
            .Put(Shovel, 30, -28, 1.1, 14).Stand(Ingots(Brick), 1.1, 45, 18).Beams("M-52 8V-50H-24M-52-36L-40-50", Wood)
            .Move(Swing, Bucket(Heap(Brick)), -26, -49, 1.1)),
        new(73, "Brick Market", b => b.Box(-2, -10, 58, 32, 30, Bricks(Brick), "ggg", "g").Awning(Red, 27, 12).Ledge(Sand)
            .Top(Ingots(Brick), 1.7, Breathe).Stand(PriceBoard, 1, -55, 6).Box(-2, 28, 22, 12, 11, Bricks(Brick))
            .Stand(Ingots(Brick), 1.1, -2, 27, 40, 20)),
        new(74, "Kiln", b => b.Round(-3, -3, 40, 22, Bricks(Brick), "f").Ledge(Iron, 2).UpRound(39, 22, Bricks(Brick), top: 24)
            .UpRound(24, 22, Bricks(Brick), top: 10).UpRound(10, 12, Bricks(Brick)).Brim(Coal, 2).Smoke().Stand(Urn, 1.15, -47, 15, -29, 26)
            .Stand(Ingots(Brick), 1, 42, 21).Move(Flicker, Flame(Orange), -3, 17, .6)),
        new(76, "Clubhouse", b => b.Yard(Leaf).Put(s => s.Shape(Puff(0, -72, 52, 30, 11), Leaf)
                .Shape("M-14 10Q-5-10-8-50H8Q5-10 16 10Q0 15-14 10Z", Oak), 0, 0).Box(0, 0, 46, 40, 3, Boards, z: 30)
            .Up(34, 28, 23, Planks(Pine), "dw", "o").Peak(Red, 16).Flag().Put(Ladder, -32, 18, 1.4).Bunting((3, -10), (43, -30))
            .Move(Swing, s => s.Line("M0 0V26", Ink, 1).Rod(Circle(0, 31, 5.5), Coal.Light, 2.6), 38, -28)),
        new(77, "Inn", b => b.Box(-10, -2, 50, 36, 22, Masonry, "wdw", "w").Up(54, 40, 22, HalfTimber, "FFF", "ww").Gable(Red, 24, 'o')
            .Chimney().Put(Moon, 20, -66, .9).Stand(Barrel, .8, -44, 16).Sign(s => s.At(0, -3, Bed, 1.15), 58, 10, 0xBFD6F2)),
        new(78, "Shrine", b => b.Yard(Leaf).Stand(Tree(Pink), 1.5, -40, -6).Stand(Tree(Pink), 1.2, 44, -4).Round(-4, -4, 34, 4, Masonry)
            .UpRound(26, 4, Masonry).Put(s => s.Shape(Rectangle(-18, -46, 36, 46), Cream).Flat("M-18-45L0-62 18-45Z", Cream)
                .Flat(Arch(0, -6, 25, 40), 0x4A3A68).Glow(0, -27, 16, Lamp).At(0, -8, Villager(Gold), 1.35)
                .Line(Circle(0, -27, 7.5), Lamp, 1.2).Rod("M-27-41Q-10-50 0-64Q10-50 27-41", Red, 5).Rect(-21, -6, 42, 6, Stone), 0, -6)
            .Stand(Candle(14, Cream), .7, -26, 18, 26, 18).Stand(Bush(White), .8, 0, 27).Move(Flicker, Flame(Orange), -26, 6, .45)
            .Move(Flicker, Flame(Orange), 26, 6, .45)),
        new(79, "Tavern", b => b.Box(-8, -6, 58, 40, 28, Timber(0xF0D49A), "wDw", "ww").Gable(Thatch(Straw), 27, 'o').Chimney()
            .Stand(Cask, 1.1, -42, 18).Round(26, 22, 12, 8, Boards).Top(Roast, .65).Sign(Mug, 60, 8, Red)),
        new(80, "Sanctuary", b => b.Yard(0x9CCB78).Stand(Tree(Leaf), 1.1, -46, -4, 46, -4).Box(-6, -6, 42, 42, 32, Marble, "vDv", "vv")
            .Ledge(White).UpRound(21, 8, White).Dome(0x9CCBE8, 22).Put(s => s.Glow(0, 0, 27, Lamp), 0, -88).Top(Dove, 1.35, Bob)
            .Pool(32, 20, 13, White).Stand(Bush(White), .9, -36, 20)),
        new(81, "Monastery", b => b.Box(-22, -14, 20, 20, 66, Stones(Sand), "A/i/.", "A/./.").Hip(Red, 22)
            .Box(10, -14, 44, 26, 32, Stones(Sand), "vvv/...", "v").Gable(Red, 18, 'o').Box(0, 10, 64, 16, 19, Stones(Sand), "gggg", "g")
            .Gable(Red, 8).Stand(Monk, 1.15, -42, 18, -24, 26).Move(Swing, Bell, -18, -77, .7)),
        new(82, "Guard Tower", b => b.Box(0, 0, 34, 34, 8, Masonry).Box(0, 0, 28, 28, 66, Masonry, "i/./G", "i/i/.")
            .Front(Banner(Red), .5, 24).Up(36, 36, 6, Masonry).Battlements().Top(Soldier, 1.1, Sway).Fence(10, 60, Wood, 14)
            .Fence(125, 175, Wood, 14).Stand(Soldier, 1, -24, 24)),
        new(83, "Armory", b => b.Box(-4, -6, 54, 40, 32, Stones(0x9A9CA6), "bGb", "bb").Battlements()
            .Top(s => s.Draw(Swords).At(0, -1, Shield(Red), .9), 1.65, Breathe).Stand(Armour, 1.2, -44, 17)
            .Put(s => s.Repeat(3, i => s.Rod($"M{i * 8} {-i * 4}v-26", Pine, 1).Flat($"M{i * 8} {-i * 4 - 35}l3 9h-6Z", Steel))
                .Rod("M-4-10L20-22", Oak, 2), 32, 24)),
        new(84, "Courthouse", b => b.Temple(0, -4, 58, 40, 26, Bricks(Brick), "wDw", "aa", 5).Hip(Red, 9, .5, 1).UpRound(13, 7, White)
            .Top(Scales, 1.45, Sway).Put(s => s.Ball(-6, 0, 9, Oak, 3.4).Rod("M-4-13L14-6", Wood, 2)
                .At(-5, -13, s => s.Shape(Rectangle(-5, -8, 10, 16, 2), Oak.Light).Line("M-5-4H5M-5 4H5", Gold, 1.2), turn: 20), 46, 22)),
        new(85, "Statue", b => b.Yard(Inset).Box(0, 0, 46, 46, 4, Masonry).Up(34, 34, 4, Stone).Up(24, 24, 18, Marble)
            .Front(s => s.Rect(-7, -7, 14, 7, Gold), .5, 5).Ledge(White).Top(Hero, 1.5).Stand(Bush(Danger), .9, -48, 12, 48, 12)
            .Move(Bob, Dove, -32, -56, .5)),
        new(86, "Barracks", b => b.Yard(Sand).Fence(190, 350, Wood, 18).Box(-2, -18, 70, 24, 22, Logs(Wood), "wwdww", "d").Gable(Red, 15)
            .Flag(20).Stand(Tent(Cream), 1.15, -44, 4).Stand(Soldier, 1.1, -26, 16, -10, 23, 8, 29).Move(Sway, Soldier, 36, 24, 1.1)),
        new(87, "Arena", b => b.Round(0, 0, 55, 19, Stones(Sand), "gggGggg").UpRound(55, 16, Stones(Sand), "AAAAAAA").Brim(Sand.Dark, 4)
            .Put(s => s.Clip(Ellipse(0, 0, 51, 25.5), s =>
                    s.Repeat(3, i => s.Disc(0, 4 + i * 4, 48 - i * 6, i < 2 ? Stone : Straw, 24 - i * 3))
                    .Dashes("M-43 0A45 22 0 0 1 43 0", Danger, 3, .1, 9).Dashes("M-38 2A40 18 0 0 1 38 2", Blue, 3, .1, 8))
                .At(-13, 17, Soldier, .85).At(13, 17, Soldier, .85, flip: true), 0, -35).Put(Banner(Red), -52, -12)
            .Put(Banner(Red), 52, -12).Move(Sway, Swords, 0, -62, 1.1)),
        new(93, "Monument", b => b.Yard(Inset).Box(0, 0, 54, 54, 4, Masonry).Up(42, 42, 4, Masonry).Up(28, 28, 14, Marble)
            .Front(s => s.Rod(Circle(0, 0, 4), Leaf, 2), .5, 7).Up(20, 20, 1, White).Hip(Stones(0xF1EADB), 72, .58, 0)
            .Hip(Plates(Gold), 15, eave: 0).Round(-14, 30, 5, 9, Iron, top: 7).Top(Flame(Orange), .7, Flicker)
            .Round(30, -14, 5, 9, Iron, top: 7).Top(Flame(Orange), .7, Flicker)),
    ];
}
