/*
 * Describes one charter's buildings, mostly workshops and places of metalwork, and draws the clock
 * face that its tower shows on two walls. Volumes use plan coordinates: a unit of x goes one right
 * and half down on screen, a unit of y one left and half down, and height goes straight up. Put
 * and Move use screen coordinates instead, so gears, hands and flames do not follow a wall that is
 * moved or resized. Whoever changes a volume has to work out the positions of the parts drawn
 * against it again.
 */
using static Orvane.Art.Village.Material;
using static Orvane.Art.Village.Motion;
using static Orvane.Art.Village.Props;

namespace Orvane.Art.Village;

internal sealed partial class Buildings
{
    /// <summary>
    /// Clocktower's turning hand shows how a Move position is derived. The front wall's middle lies
    /// half of 31 to the left, so x is -15.5; that also lowers it by 7.75, while 50 of shaft, 3 of
    /// ledge and 14.5 to the dial's centre raise it by 67.5, giving about -59.7. The same ledge of
    /// 3 explains Laboratory's z 33 over walls of 30. Iron Market's canopy is at 43, a slab of 3
    /// plus posts of 40. Portal's ring and Vortex share the centre (0, -44) and must move together.
    /// Workshop's halves, 26 wide, are centred 26 apart so they touch.
    /// </summary>
    private static Recipe[] MetalCharter =>
    [
        new(9, "Cave", b => b.Stand(Rock(0x8494AC), 2.5, -28, -2, 30, 0).Stand(Rock(0x8494AC), 3.8, 0, 5)
            .Put(s => s.Flat("M-23 0Q-24-40 0-40Q24-38 22 2Q0 7-23 0Z", 0x1E2034).Glow(0, -8, 17, Focus.Alpha(.4))
                .Flat("M-18-28L-14-19-11-31-6-22-3-33 2-20 6-32 11-24 16-30Q0-50-18-28Z", 0x8494AC), -2, 11).Put(Crystal(Steel), 0, 12, .7)
            .Stand(Crystal(Steel), 1.2, -42, 17).Stand(Crystal(Steel), 1, 38, 21).Move(Bob, Bat, 36, -56)
            .Move(Pulse, Sparkle, -38, -4, .8)),
        new(88, "Refinery", b => b.Stack(-22, -14, 70, Bricks(Brick), 8).Round(4, -24, 12, 62, Plates(Steel)).Dome(Steel, 9)
            .Beams("M28-80V-86M18-52H0V-30M38-40H50V4", Copper, 3).Round(-14, 16, 21, 26, Plates(Blue)).Dome(Steel, 13)
            .Beams("M-14-14H20", Copper, 4).Put(s => s.Rod("M-10 0V-10M10 0V-10", Iron, 2).Ball(0, -21, 17, Steel)
                .Dashes("M-16-20Q0-12 16-20", Ink, 1, .1, 3), 26, 20).Put(Wheel(Danger), -1, -14, .5).Stand(Ingots(Steel), .9, -6, 28)
            .Move(Flicker, Flame(Orange), 28, -87, .8)),
        new(89, "Iron Market", b => b.Round(-3, -3, 34, 3, Masonry).Ring(30, 40, Iron.Light, 6).Round(-3, -3, 24, 10, Plates(Steel), z: 3)
            .Top(Ingots(Steel), 1.1).Round(-3, -3, 37, 4, Stripes(Blue), z: 43).Cone(Stripes(Blue), 24, 0).Top(Horseshoe, 1.2, Sway)
            .Stand(PriceBoard, 1, 54, 10).Stand(Ingots(Steel), 1.25, 32, 24).Stand(Ingots(Iron.Light), 1.15, -42, 18)),
        new(91, "Drafting Room", b => b.Box(-4, -12, 50, 34, 30, Planks(White), "ss", "d").Gable(Blue, 20, 'o').Top(Compasses, 1.3, Sway)
            .Put(Pencil, 42, 22, 1.5, 14).Stand(Blueprint, 1.45, -26, 24)),
        new(98, "Clocktower", b => b.Box(0, 0, 34, 34, 6, Masonry).Box(0, 0, 27, 27, 50, Bricks(Brick), "a/d", "a/i").Ledge(Stone)
            .Up(31, 31, 29, Cream).Front(Dial, .5, 14.5).Side(Dial, .5, 14.5).Ledge(Stone, 2).Hip(Blue, 31, eave: 1)
            .Stand(Topiary, .8, -44, 12, 44, 12).Move(Turn, s => s.Line("M0 0V-9", Danger, 1.1).Disc(0, 0, 1.2, Gold), -15.5, -59.7)),
        new(99, "Architectura", b => b.Box(0, -6, 64, 34, 4, Masonry).Box(0, -8, 52, 20, 46, Marble, z: 4)
            .Front(s => s.Flat(Arch(0, 0, 22, 36), 0x56648A).Mirror(s => s.Rect(-22, -42, 6, 42, White).Line("M-19-40V-2", Stone)), .5, 0)
            .Ledge(Blue, 4).UpRound(14, 6, White).Dome(Panes(Blue), 16).Round(34, -8, 7, 32, Planks(White))
            .Top(s => s.Rect(-10, -4, 20, 4, White).Mirror(s => s.Disc(-9, 0, 3.6, White).Dot(-9, 0, 1, Ink))).Put(SetSquare, -44, 20, 1.35)
            .Move(Sway, Compasses, 12, 28, 1.15)),
        new(100, "Chancery", b => b.Box(-4, -8, 54, 36, 42, Stones(0xD8D2C4), "aaaa/a.D.", "aa/aa").Ledge(White).Hip(Blue, 15, .5, 0)
            .Top(Scroll, 1.45).Stand(Books, .8, -44, 16).Move(Sway, Quill, 36, 24, 1.55)),
        new(101, "Workshop", b => b.Box(-20, -6, 26, 42, 28, Bricks(Brick), "s").Peak(Blue, 13)
            .Box(6, -6, 26, 42, 28, Bricks(Brick), "D", "ww").Peak(Blue, 13).Box(-2, 30, 32, 11, 10, Boards).Put(Handsaw, -36, 1, .8, 24)
            .Put(Hammer, -28, 10, .7).Stand(Crate(Wood), .9, 44, 18).Move(Spin, Gear(Gold), 16, -56, 1.6)
            .Move(Spin, Gear(Steel), -11, -67, 1.05)),
        new(102, "Laboratory", b => b.Box(-2, -8, 54, 38, 30, Plates(White), "odo", "oo").Ledge(Blue).Round(-12, -8, 15, 4, Steel, z: 33)
            .Dome(Panes(Glass), 16).Round(14, -12, 8, 3, Iron, z: 33).Top(Coil, 1.6).Stand(TestTubes, 1.3, -38, 20)
            .Stand(Microscope, 1.3, 38, 23).Move(Pulse, Lightning, 26, -71, 1.3)),
        new(103, "Smithy", b => b.Box(-24, -16, 14, 14, 62, Masonry).Ledge(Iron).Smoke()
            .Box(-4, -10, 48, 34, 27, Stones(0xE0D6C2), "f.d", "w").Gable(Blue, 20).Put(Horseshoe, 4, -36, 1.1).Stand(Barrel, .9, -44, 14)
            .Round(36, 12, 14, 6, Oak.Light).Top(Anvil, 1.55).Move(Strike, Hammer, -2, 8, 1.3)),
        new(104, "Repair Shop", b => b.Box(-6, -10, 48, 38, 28, Planks(0xC4D0C4), "gs", "w").Peak(Blue, 19)
            .Put(s => s.Flat("M0 0l11-5 7 9-11 5Z", Copper).Flat("M17-14l9-4 5 7-9 4Z", Pine), 6, -30).Stand(Wagon, 1.4, -20, 24)
            .Put(Wheel(Pine), 26, 17, .85).Box(34, -12, 12, 8, 7, Danger).Move(Swing, s => s.At(0, 0, Wrench, 1, 22), -8, -48, 1.7)),
        new(105, "Artificiary", b => b.Round(-16, 2, 29, 36, Plates(Copper), "ooo/.d.").Ledge(Gold).Dome(Plates(Blue), 24)
            .Top(s => s.Rod("M0 0V-12", Gold, 2.6).Mirror(s => s.Rod(Circle(-6, -15, 4.6), Gold, 2.4)), 1.15)
            .Move(Spin, Gear(Gold), -46, -4, .9).Move(Sway, Robot, 32, 22, 1.75)),
        new(106, "Foundry", b => b.Stack(-26, -18, 72, Bricks(Brick), 9).Stack(-4, -28, 62, Bricks(Brick), 9)
            .Box(-6, -10, 56, 32, 28, Bricks(0xE0B088), "faa", "aa").Gable(Blue, 13).Stand(Ingots(Steel), .9, -44, 15)
            .Put(Crucible, 28, 20, 1.55).Move(Pulse, Melt, 5, 18, 1.45)),
        new(107, "Welder", b => b.Box(-6, -12, 46, 34, 26, Plates(Steel), "gb", "b").Hip(Plates(Blue), 9, .5).Top(Visor, 1.6)
            .Round(26, -18, 6, 26, Danger).Dome(Danger, 6).Round(32, -6, 6, 22, Palette.Action).Dome(Palette.Action, 6)
            .Put(Torch, -22, 22, 1.5).Move(Flicker, Sparks, -20, 10, 1.15)),
        new(108, "Metallurgist", b => b.Stack(2, -34, 56, Plates(Copper)).Box(-4, -8, 48, 36, 30, Stones(0xA8A0B0), "afa", "oo")
            .Hip(Blue, 13, .35).Top(Magnet, 1.25, Sway).Stand(Crystal(Copper), .9, 50, 8).Stand(Ingots(Gold), 1.15, -42, 16)
            .Stand(Ingots(Copper), 1.15, -8, 27).Stand(Ingots(Steel), 1.15, 28, 24)),
        new(97, "Portal", b => b.Yard(0x8F88B0).Round(0, 0, 44, 4, Stones(0x9A9CB0)).UpRound(34, 4, Stones(0x9A9CB0))
            .Put(s => s.Glow(0, 0, 52, Focus.Alpha(.6)).Disc(0, 0, 40, 0x9A9CB0).Around(12, s => s.Line("M8-30L10.4-38.6", Ink, .8)
                    .Line("M-2-33l2-4 2 4", 0xB8F6FF, 1.1)).Disc(0, 0, 30.5, Ink), 0, -44).Stand(Crystal(0xA070E8), 1.1, -48, 14, 48, 14)
            .Move(Spin, Vortex, 0, -44, 1.1)),
    ];

    /// <summary>
    /// Draws a clock face around (0, 0), so callers place it by its centre: at 14.5 up a storey of
    /// 29, the radius of 12.5 leaves 2 free above and below. The gold disc has to come first,
    /// because the white one of 10.5 covers all but a rim 2 wide. Around turns one tick, reaching
    /// from 9 to 7.4 above the centre, into twelve at 30 degrees apart. The two ink hands are a
    /// single fixed line bent at the centre; the red turning hand belongs to the Clocktower recipe
    /// and lies over the front dial alone.
    /// </summary>
    private static void Dial(Svg s) => s.Disc(0, 0, 12.5, Gold).Disc(0, 0, 10.5, White).Around(12, s => s.Line("M0-9v1.6"))
        .Line("M-4-5L0 0 7-3", Ink, 1.5);
}
