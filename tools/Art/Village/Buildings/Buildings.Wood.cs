/*
 * Lists building recipes, each pairing an id and a name with a function that draws the building on
 * a Site. Those functions run only when Recipe.Build hands them a new Site, so reading the list
 * draws nothing. Within a recipe the order of calls matters: Box, Round and Posts set the block
 * that was built last, and Gable, Hip, Cone, Up, Ledge, Awning and Front read it back. Moving a
 * roof call behind another Box would put the roof on that other block. Buildings.All joins this
 * list with those of the other charters.
 */
using static Orvane.Art.Village.Material;
using static Orvane.Art.Village.Motion;
using static Orvane.Art.Village.Props;

namespace Orvane.Art.Village;

internal sealed partial class Buildings
{
    /// <summary>
    /// A height passed as z must agree by hand with what lies below. In the Citadel the first box
    /// is 24 high and its Battlements add a ledge of 4, so the next box starts at 28; change the 24
    /// and the 28 must follow, whereas Up reads the height of the last block itself. The Library's
    /// 26 books fill two rows of 13: i * 7 % 3 lowers a book's top by 0 to 2 and shortens it by as
    /// much, so the upper row still ends level at -32 + 12.5 = -19.5.
    /// </summary>
    private static Recipe[] WoodCharter =>
    [
        new(7, "Forest", b => b.Yard(Leaf).Stand(Conifer(Fir), 1.7, -2, -14).Stand(Conifer(0x469058), 1.4, 30, -6)
            .Stand(Tree(Leaf), 1.35, -36, -2).Stand(Conifer(Fir), 1.1, 50, 8).Stand(Timbers, 1.1, 22, 25).Stand(Axe, 1.1, -30, 22)
            .Move(Sway, Conifer(0x469058), -6, 10, 1.35)),
        new(58, "Lumber Mill", b => b.Box(-12, -14, 50, 30, 28, Logs(Wood), "wg", "w").Gable(Green, 21, 'o').Stand(Timbers, 1.35, 42, 10)
            .Box(2, 24, 54, 14, 9, Planks(Pine)).Put(s => s.Rod("M-24-12L0 0", Oak.Light, 9).Disc(0, 0, 5, Pine), -22, 3)
            .Stand(Heap(Pine), .7, 18, 28).Move(Spin, SawBlade, -4, 0, 1.3)),
        new(59, "Wood Market", b => b.Box(-4, -10, 56, 26, 2, Boards).Put(Timbers, -12, -10, 1.35).Put(Timbers, 16, 4, 1.35)
            .Posts(-4, -10, 54, 24, 42, Oak.Light, 2, 3).Gable(Stripes(Green), 12).Box(2, 26, 44, 12, 10, Logs(Pine)).Top(Timbers, .7)
            .Stand(Timbers, 1.2, 34, 23).Move(Sway, PriceBoard, -54, 6, 1.1)),
        new(61, "Crafter", b => b.Box(-8, -8, 44, 36, 28, Planks(Pine), "sd", "F").Awning(Teal, 24, 8).Gable(Green, 22)
            .Put(Scissors, -4, -40, 1.45, 18).Stand(Yarn, 1.3, -42, 17).Move(Swing, RockingHorse, 32, 24, 1.45)),
        new(62, "Cartographer", b => b.Box(0, -4, 54, 38, 36, Stones(Sand), side: "o/d").Front(Chart, .5, 5, 1.4).Hip(Green, 12, .45)
            .Top(Globe, 1.55, Sway).Put(s => s.Disc(0, 0, 11, Cream).Flat(Star(0, 0, 14, 3.6, 4), Blue)
                .Flat("M0-14L2.5-2.5H-2.5Z", Danger), 46, 10)),
        new(63, "Library", b => b.Box(0, -4, 60, 38, 40, Stones(Sand), side: "aa/.D").Front(s => s.Rect(-26, -34, 52, 31, Oak)
                .Repeat(26, i =>
                s.Rect(i % 13 * 3.8 - 24.7, i / 13 * 15 - 32 + i * 7 % 3, 3.8, 12.5 - i * 7 % 3,
                            new[] { Red, Teal, Gold, Blue, Cream }[i * 3 % 5])), .5, 0).Hip(Green, 14, .3).Top(OpenBook, 1.5, Bob)
                    .Stand(Books, 1, 46, 19)),
        new(64, "Studio", b => b.Box(-6, -10, 48, 36, 30, 0xF8E2C8, "ss", "d").Gable(Panes(Glass), 26, 'o').Stand(Drum(Blue), .6, 38, 20)
            .Stand(Drum(Danger), .6, 25, 25).Put(PaintBoard, 38, -34, 1.6).Move(Sway, Easel, -32, 22, 1.45)),
        new(65, "Emporium", b => b.Box(-2, -4, 58, 40, 58, 0xF0C9A0, "FFFF/aaaa/sDs", "ww/aa/ss").Awning(Green, 23).Ledge(White)
            .Hip(Green, 11, .55, 0).Top(Gift(Danger), 1.7, Breathe).Stand(Gift(Blue), 1, -46, 15).Stand(Gift(Purple), .8, -32, 23)
            .Stand(Bottle(Teal), .8, 50, 14).Stand(Crate(Wood), .8, 34, 24)),
        new(66, "Citadel", b => b.Box(0, 0, 56, 56, 24, Masonry, "G", "ii").Battlements()
            .Box(-4, -4, 28, 28, 36, Masonry, "ii/aa", "i/a", 28).Battlements().Up(12, 12, 10, Masonry).Hip(Green, 15).Flag(11)
            .Round(-26, 26, 11, 38, Masonry, "i/.").Cone(Green, 19).Round(26, -26, 11, 38, Masonry, "i/.").Cone(Green, 19)
            .Round(26, 26, 11, 34, Masonry, "i/.").Battlements().Move(Sway, s => s.At(0, 20, Banner(Green)), 0, 2, .8)),
        new(67, "Constructor", b => b.Yard(Sand).Box(-8, -18, 44, 6, 30, Bricks(Brick), "w.w").Box(-27, 2, 6, 34, 20, Bricks(Brick))
            .Box(-10, 16, 28, 6, 10, Bricks(Brick)).Put(Ladder, -46, 8, 1.1)
            .Beams("M28 14V-84M40 14V-84M28 14L40-6 28-26 40-46 28-66 40-84", Gold, 2)
            .Beams("M-28-84H54M-26-84L34-100 52-84M34-100V-84", Gold, 2.4).Put(Crate(Stone), 52, -70, .7).Stand(Ingots(Brick), .9, 10, 27)
            .Move(Swing, s => s.Line("M0 0V16M-9 24L0 16 9 24", Ink, 1).At(0, 36, Crate(Stone)), -18, -83)),
        new(68, "Storehouse", b => b.Box(-6, -8, 56, 44, 30, Boards, "DD", "bb").Peak(Green, 22, 'A')
            .Stand(Crate(Pine), 1.15, 44, 12, 32, 21).Put(Crate(Pine), 39, 2, 1.1).Stand(Barrel, 1, 14, 27).Stand(Crate(Pine), 1, -50, 12)
            .Stand(Sack(Cream), .85, -33, 22).Beams("M-28-40l-14 7", Oak)
            .Move(Swing, s => s.Line("M0 0V10").At(0, 23, Crate(Pine), .7), -41, -33)),
        new(69, "Manor", b => b.Yard(Leaf).Box(-2, -14, 70, 26, 36, Bricks(Brick), "wwwww/ww.ww", "ww/ww").Hip(Green, 17)
            .Box(-2, 3, 24, 10, 38, Cream, "a/D").Peak(Green, 14, 'o').Round(18, -14, 3.5, 14, Bricks(Brick), z: 46).Smoke()
            .Stand(Topiary, .85, -46, 8, 6, 29, 48, 16).Move(Breathe, Fountain, -28, 22, .9)),
        new(70, "Framer", b => b.Box(0, -2, 60, 44, 4, Masonry)
            .Beams("M-6-30V-60M-50-8L-6-30 54 0M-50-38L-6-60 54-30M-6-60L-28-76M24-15V-45", Wood, 2.2)
            .Beams("M-50-8V-38M10 22V-8M54 0V-30M-30 2V-28M-10 12V-18M32 11V-19M-50-38L10-8 54-30M-50-8L-30-28M10 22L-10-18", Pine, 2.8)
            .Beams(Each(4, i => $"M{i * 20 - 50} {i * 10 - 38}l22-38 22 16") + "M-28-76L32-46", Pine, 2.4).Put(Handsaw, -34, 22, 1.3, 12)
            .Move(Strike, Hammer, 26, 22, 1.3)),
        new(71, "Silo", b => b.Round(-20, 6, 18, 50, Plates(Steel)).Dome(Green, 14, 1).Round(6, -8, 25, 74, Plates(Steel), "././d")
            .Dome(Green, 20, 1).Flag(9).Beams(Each(11, i => $"M26 {2 - i * 6.5}l7-2") + "M26 9V-66M33 7V-68", Iron, .7)
            .Put(s => s.Disc(0, -10, 12, Cream).At(0, -1, Sheaf, .7), 8, -36).Stand(Haystack, 1.1, -42, 17).Stand(Sack(Straw), .9, -20, 25)
            .Move(Breathe, Sack(Straw), 42, 22)),
        new(72, "Palace", b => b.Round(-30, 14, 10, 54, White, "a/a").Onion(Gold, 22).Box(0, -4, 62, 34, 32, White, "aaaaa/aa.aa", "aa/aa")
            .Ledge(Gold, 2).UpRound(19, 16, White, "aaa").Onion(Gold, 40).Top(Crown, .6, Bob).Box(0, 16, 22, 8, 28, White, "D")
            .Peak(Green, 10).Round(30, -20, 10, 54, White, "a/a").Onion(Gold, 22).Round(30, 14, 9, 42, White, "a/a").Onion(Green, 19)
            .Flag(9).Put(s => s.Flat("M0 0L12 6-6 15-18 9Z", Red), -26, 7)),
        new(94, "Shoemaker", b => b.Put(s => s.Shape("M-54 4Q-60-24-26-26Q-6-30-4-46L-6-66H40Q34-40 44-14V4Z", 0xA8643A)
                .Shape("M-56 2H45V12H20V7H12L6 12H-48Q-57 11-56 2Z", Oak).Dashes("M-50-2H40M-32-25Q-22-14-28 0", Cream, 1, 2, 3)
                .Rod(Each(3, i => $"M{-18 + i * 6} {-28 - i * 10}l14 2-8-11"), Cream, 1.2).Flat(Arch(16, 2, 15, 22), Green)
                .Dot(20, -8, 1.2, Gold).Disc(20, -42, 6, Lamp).Line("M14-42h12M20-48v12").Disc(-40, -12, 4.5, Lamp), 0, 6)
            .Round(8.5, -8.5, 23, 2, Oak, z: 60).Cone(Green, 28, 6).Flag(9).Move(Sway, Shoe, 46, 26, .8)),
    ];
}
