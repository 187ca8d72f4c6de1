/*
 * Supplies a list of building recipes, each pairing an id and a title with a lambda that draws the
 * building in an isometric style. The lambda takes the builder b and threads it through one fluent
 * chain, typically volumes and roofs first, then loose props and a moving part. Nested lambdas
 * over s draw small shapes in local coordinates, which the enclosing Put, Top or Move then places.
 * Calls without coordinates, such as Up, Gable, Cone and Top, depend on what the chain has already
 * built, so reordering a chain can attach a roof or ornament to the wrong volume.
 */
using static Orvane.Art.Village.Material;
using static Orvane.Art.Village.Motion;
using static Orvane.Art.Village.Props;

namespace Orvane.Art.Village;

internal sealed partial class Buildings
{
    /// <summary>
    /// Builds a new array on each read. Stand takes its scale before one or more x, y pairs, while
    /// Put and Move take x, y and then scale, so arguments cannot be copied between them. Explicit
    /// z values repeat the heights below: in Reliquary 4 + 9 + 3 gives 16, and in Sky Wharf posts
    /// of 38 plus a deck of 3 give 41. Lighthouse hands each top radius on as the next radius, 18,
    /// 16.4, 14.8, to keep its taper unbroken. Candlemaker's four candles start at x -7.5 and step
    /// 5 right and 2.3 down, parallel to their rail.
    /// </summary>
    private static Recipe[] CoalCharter =>
    [
        new(6, "Mine", b => b.Stand(Rock(0x8A8078), 2.2, 28, -4).Stand(Rock(0x8A8078), 3.9, -2, 0)
            .Put(s => s.Flat("M-14 0V-30L14-26V6Z", 0x201A24).Rod("M-14 0V-30M14 6V-26M-19-32L19-26", Wood, 4)
                .Rod(Each(4, i => $"M{-9 - i * 7} {3 + i * 4}l17 5"), Oak, 1.6).Rod("M-3 0L-31 17M7 3L-19 21", Steel, 1), -2, 4)
            .Put(Lantern(Lamp), 19, -20, .8).Put(Pickaxe, -10, -30, 1.1, 40).Put(Pickaxe, 6, -30, 1.1, -40).Stand(Coals, 1.25, 38, 20)
            .Move(Roll, MineCart, -15, 20, 1.15)),
        new(43, "Hoist House", b => b.Box(-18, 12, 32, 30, 26, Bricks(Brick), "d", "w").Gable(Slate, 16).Chimney()
            .Round(22, -8, 19, 5, Masonry).Brim(Coal)
            .Beams("M10 8L15-66M38 6L28-66M12-16L33-40 14-40 35-16 12-16M9-66H36M15-64L-12-24", Wood, 2.8).Beams("M10-84L-22-40", Sand, .6)
            .Stand(Coals, 1, 8, 27).Move(Swing, Bucket(Coals), 41, -66, 1.25).Move(Spin, Wheel(Danger), 23, -74, 1.55)),
        new(44, "Coal Market", b => b.Box(-4, -10, 54, 30, 32, Stones(0xC9C2B8), "gg", "b").Awning(Coal.Light, 28, 13).Ledge(Slate)
            .Top(Coals, 1.9, Breathe).Stand(PriceBoard, 1, 54, 10).Box(-16, 22, 18, 14, 8, Boards).Top(Coals, .95)
            .Box(6, 22, 18, 14, 8, Boards).Top(Coals, .95).Stand(MineCart, 1.15, 28, 23)),
        new(45, "Haunted House", b => b.Yard(0x77806A).Stand(DeadTree, 1.5, -48, 2).Box(-6, 0, 42, 32, 38, Planks(0x8C80A8), "xx/xd", "x/x")
            .Peak(Coal.Light, 27, 'x').Box(22, -8, 18, 18, 56, Planks(0x8C80A8), "x/./x", "x/./.").Hip(Coal.Light, 34)
            .Fence(20, 70, Iron, 11).Move(Bob, Ghost, -42, -34, 1.35).Move(Bob, Bat, -2, -86, 1.1)),
        new(46, "Smuggler's Lair", b => b.Pool(0, 6, 52, Sand).Stand(Rock(Slate), 2, 36, -2, -38, -4).Stand(Rock(Slate), 3.7, 0, -8)
            .Put(s => s.Flat(Arch(0, 0, 38, 33), 0x201A24), 0, -1).Put(Lantern(Lamp), 8, -32).Box(32, -2, 16, 32, 4, Boards)
            .Put(Barrel, 42, 8).Put(Chest, 26, 16, .75).Move(Sway, Ship(Coal, Skull), -16, 21, 1.3)),
        new(48, "Bank", b => b.Temple(0, -4, 54, 44, 32, Marble, ".D.", "bb").Peak(Slate, 18).Stand(Coins, 1.15, 46, 20)
            .Stand(Sack(Gold), .85, -50, 12).Move(Bob, Coin, 4, -56, 1.45)),
        new(49, "Graveyard", b => b.Yard(0x6F8E62).Fence(170, 370, Iron, 12).Stand(DeadTree, 1.6, 36, -10)
            .Box(-26, -8, 24, 24, 24, Stones(0x9A9AA2), "G", "i").Peak(Slate, 13)
            .Stand(Tombstone(Stone), 1.15, 14, -2, -42, 10, 42, 14, -16, 20, 14, 26).Put(Shovel, 56, 8, .8, 12)
            .Move(Rise, Ghost, 16, -26, .8)),
        new(50, "Thieves' Den", b => b.Yard(0x8B8478).Box(-6, -6, 50, 38, 24, Planks(0x9A8068), "bgb", "b").Gable(Coal.Light, 24)
            .Put(Ladder, 28, 12, 1.2).Put(s => s.Disc(0, -9, 19, Cream, 14).Draw(Domino), -8, -33, 1.05).Stand(Chest, .9, -42, 17)
            .Stand(Sack(Gold), .8, 50, 14).Move(Roll, Burglar, 6, 28, 1.6)),
        new(51, "Reliquary", b => b.Box(0, 0, 58, 58, 4, Masonry).Up(46, 46, 9, Marble).Up(38, 38, 3, Gold).Box(0, 0, 30, 30, 1, Red, z: 16)
            .Posts(0, 0, 34, 34, 46, Gold, width: 3.2, z: 16).Up(38, 38, 5, Plates(Gold)).Hip(Slate, 24).Top(Crystal(Danger), .6)
            .Put(Chalice, -16, -15, 1.05).Put(s => s.Glow(0, -12, 16, Lamp).Draw(Skull), 16, -13, 1.2)
            .Stand(Candle(14, Cream), .6, -48, 16, 48, 16).Move(Pulse, Sparkle, -24, -40)),
        new(52, "Alchemist's Lab", b => b.Round(-18, 4, 23, 52, Stones(0x9C94B0), "o./.d", 20).Cone(0x4B3F8C, 40, 7).Top(Moon, .5)
            .Put(s => s.Fill(Star(0, 0, 4, 1.6) + Star(12, 7, 3, 1.2) + Star(6, -12, 3, 1.2), Lamp), -29, -60)
            .Beams("M28-46V-58H10V-48H0", Copper, 2).Round(22, -6, 17, 9, Bricks(Brick), "A").Top(Flask(0x6FD84A), 2)
            .Stand(Flask(Pink), .7, -2, 28).Move(Rise, Bubbles, 29, -60, 1.3)),
        new(Candlemaker, "Candlemaker", b => b.Box(-10, -4, 44, 36, 27, HalfTimber, "sd", "w").Gable(Slate, 21)
            .Put(Candle(20, Cream), -10, -50, 1.35).Stand(Candle(28, Danger), 1.5, 42, 12).Stand(Candle(15, Gold), 1.25, 24, 25)
            .Put(s => s.Rod("M-13 0V-22L13-10V12", Oak, 1.4).Repeat(4, i => s.Line($"M{i * 5 - 7.5} {i * 2.3 - 19}v4")
                    .Rod($"M{i * 5 - 7.5} {i * 2.3 - 14}v10", Cream, 2)), -40, 13).Move(Flicker, Flame(Orange), -10, -80)
            .Move(Flicker, Flame(Orange), 42, -33).Move(Flicker, Flame(Orange), 24, 3, .8)),
        new(54, "Sky Wharf", b => b.Beams("M-44 4L-14-24M-44-30L-14 18M-14 18L8-30M-14-20L8 8", Oak, 1.8)
            .Posts(-12, 6, 30, 22, 38, Wood, width: 3).Box(-4, 6, 56, 26, 3, Boards, z: 38)
            .Box(-20, 6, 18, 18, 18, Planks(Pine), "d", "o", 41).Hip(Slate, 13).Flag().Put(Ladder, -30, 20, 1.3).Stand(Anchor, 1.1, 8, 27)
            .Stand(Crate(Wood), .9, 36, 20).Move(Bob, s => s.Draw(Ship(White)).At(-6, 12, Cloud(White), .7)
                .At(12, 11, Cloud(White), .55), 38, -34, 1.3)),
        new(55, "Perfumery", b => b.Yard(0x9DBB78).Round(-4, -4, 26, 28, 0xEFA8CC, "ada", 36).Dome(0xF4BCD9, 22).UpRound(8, 9, Gold)
            .UpRound(11, 6, Gold).Beams("M10-66Q34-70 38-52", Gold, 1.8)
            .Put(s => s.Ball(0, 0, 10, Purple, 13).Rod("M0 13v9", Gold, 2), 41, -42).Beams("M-10-67h-7", Gold, 2)
            .Stand(Bush(0xB890E8), 1, -46, 12).Stand(Flower, .8, -28, 25).Stand(Flask(Pink), .85, 36, 23)
            .Move(Pulse, s => s.Fill(Puff(-15, 0, 15, 9), 0xFBDDF0).At(-14, 0, Sparkle, .8).At(-26, -8, Sparkle, .6), -20, -68)),
        new(56, "Fuel Merchant", b => b.Posts(-4, -22, 26, 26, 20, Iron).Round(-4, -22, 25, 32, Plates(Danger), z: 20).Dome(Danger, 9)
            .Put(s => s.Disc(0, -9, 12, Cream).Draw(Flame(Orange)), 20, -30).Box(-14, 16, 32, 24, 22, Planks(0x8A7A6A), "sd", "w")
            .Gable(Slate, 13).Beams("M42-28h8V2", Iron, 2.2).Stand(Drum(Iron), 1.15, 42, 14, 28, 22).Stand(Drum(Danger), 1.15, 11, 28)
            .Move(Flicker, Flame(Orange), 18, -74, .9)),
        new(57, "Lighthouse", b => b.Pool(0, 2, 56, Sand).Stand(Rock(Slate), 1.3, -26, 6, 28, 8).Round(0, 0, 24, 6, Masonry)
            .UpRound(20, 18, White, "d", 18).UpRound(18, 16, Danger, top: 16.4).UpRound(16.4, 16, White, "o", 14.8)
            .UpRound(14.8, 14, Danger, top: 13.5).UpRound(18, 3, Iron).UpRound(10, 16, Panes(Lamp)).Cone(Danger, 15)
            .Stand(Rock(Slate), .7, -14, 22).Move(Pulse, Beacon, 0, -77, 1.3)),
        new(95, "Junkyard", b => b.Yard(0x9C8668).Fence(170, 370, 0x8C8C88, 17).Stand(Heap(0x8A6E58), 3.6, 0, 4).Put(Bed, -12, -24, 1, -28)
            .Put(Ladder, 14, -18, 1.1, 24).Put(Gear(Copper), 20, -12, 1.1).Beams("M-2-30V-56h10", Steel, 4).Put(Barrel, -28, 2, 1.2, -30)
            .Put(Wheel(Wood), -6, -8).Put(Shoe, 8, 14, .7, 20).Put(Drum(Teal), 40, 18, 1.1, 50).Put(Crate(Oak.Light), -42, 16, .9, 12)
            .Put(Horseshoe, -18, 25, .7).Put(Bottle(Leaf), 16, 28, .55, 70).Move(Spin, Gear(Steel), 8, -58, .7)),
    ];
}
