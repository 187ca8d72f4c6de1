/*
 * Composes the story pictures, full-screen backgrounds, logo, icon and rulebook images, and lists
 * them as art files. Files builds each scene from Moor's stage, towns and standing figures, with
 * indoor scenes set in Court instead. Story and Screen then wrap a scene for its size: both take
 * the same coordinates, 880 wide about the origin, but Screen shows more above and below. Hamlet,
 * Grown and Islands are shared, so changing one alters several pictures.
 */
using Orvane.Art.Village;
using static Orvane.Art.Moor;

namespace Orvane.Art;

/// <summary>The pictures of the story, the menu and the endings.</summary>
public sealed class StoryScenes : IRecipeSet
{
    /// <summary>
    /// Painted in list order, so building 1002 in the middle comes last and covers its neighbours
    /// where they meet.
    /// </summary>
    private static readonly Figure Hamlet = Town((92, -330, 50, .7), (98, 300, 44, .66), (77, -200, 62, .7), (118, 180, 66, .7), (1002, 0, 50, .9));

    /// <summary>
    /// From far to near, y grows broadly from 34 to 150 and scale from .5 to .8, which gives the
    /// town its depth. Keep the nearer buildings later in the list.
    /// </summary>
    private static readonly Figure Grown = Town((57, 400, 34, .5), (92, -372, 52, .66), (66, -150, 36, .5), (26, 150, 38, .52), (98, 300, 62, .66),
        (1002, 0, 60, .95), (77, -250, 92, .74), (118, 205, 112, .74), (38, -135, 124, .74), (58, 362, 140, .8), (23, -368, 150, .8));

    private static readonly Figure Islands = s => s.At(-350, -120, Aloft(35), .55).At(352, -150, Aloft(63), .45).At(235, -78, Aloft(32), .3);

    /// <summary>
    /// Where the King is given Mood = 1, "with" makes a copy, so Cast.King keeps his own mood; 1 is
    /// also the point at which Person.Mouth switches to the open laugh. The rulebook pictures take
    /// their building from the position of the name, 1001 for the first up to 1006 for the sixth,
    /// so reordering the names would put buildings under the wrong files.
    /// </summary>
    public IEnumerable<ArtFile> Files() =>
    [
        Story("Villagers_Background", Stage(Dawn, s => s.At(330, 110, Emblems.Signpost, 1.7).At(-350, 132, Emblems.Crate, .9).At(-384, 146, Goods.Sack, .7))),
        Story("King", s => s.Draw(Court).Draw(Standing(Cast.King, -70, 200, 1.3)).Shape(Rectangle(30, 96, 270, 100, 6), Oak).At(165, 66, Ledger(written: true), 1.1)),
        Story("Village", Stage(Day, Town((7, -330, 70, .9), (6, 320, 66, .9), (9, -150, 56, .7), (8, 160, 62, .7), (5, -215, 136, 1), (10, 225, 136, 1)))),
        Story("Guards", Stage(Day, s => s.Repeat(3, i => s.Draw(Standing(Cast.Wardens[i], i * 190 - 190, 166, 1.12, flip: i == 2))))),
        Story("Gildmoor_Building", Stage(Day, Town((1004, -290, 74, .9), (1005, 290, 78, .9), (1002, 0, 84, 1.65)))),
        Story("Greeting_Background", Stage(Storm, s => s.Draw(Hamlet).Draw(Threads(0, 116)).Draw(Standing(Cast.King, 0, 130, .72)).At(0, 134, Ledger(written: true), .7))),
        Story("Loss_Background", Stage(Storm, s => s.Draw(Hamlet).Fill(Rectangle(-460, -200, 920, 400), Parchment.Alpha(.45))
            .Line(Each(12, i => $"M-460 {i * 30 - 165}H460"), Trim.Alpha(.5), 1.2).Line("M-380 -200V200", Red.Alpha(.5), 1.5).Draw(Standing(Cast.King with { Mood = 1 }, 0, 160, .8)))),
        Story("Victory_Background", Stage(Dawn, s => s.Repeat(4, i => s.Line($"M{i * 9 - 340} 10A{340 - i * 9} {180 - i * 9} 0 0 1 {340 - i * 9} 10", new[] { Red, Yellow, Green, Blue }[i].Alpha(.3), 9))
            .Draw(Hamlet).Dot(0, 150, 120, Gold.Alpha(.7), 20).At(0, 130, Ledger(written: false), .7).Draw(Rain))),
        Story("Candle", s => s.Fill(Rectangle(-440, -180, 880, 360), Night.High).Glow(0, 0, 300, Night.Low).Fill(Rectangle(-440, 128, 880, 60), Oak.Dark)
            .Outline(4, s => s.At(0, 6, Emblems.Candle(lit: false), 4.6))),
        Story("Night_Background", Stage(Night, Hamlet)),
        Story("Day_Background", Stage(Day, Hamlet)),
        Screen("Menu_Background", Stage(Day, s => s.Draw(Islands).Draw(Grown).Draw(Standing(Cast.Founders[0], -292, 236, .44))
            .Draw(Standing(Cast.Founders[1], -220, 240, .44)).Draw(Standing(Cast.Founders[2], -366, 242, .44)).Draw(Standing(Cast.Founders[3], 224, 238, .44, flip: true))
            .Draw(Standing(Cast.Founders[4], 296, 242, .44, flip: true)).Draw(Standing(Cast.Founders[5], 370, 238, .44, flip: true)))),
        Screen("Loading_Background", Stage(Dawn, s => s.Draw(Islands).Draw(Hamlet))),
        Screen("King_Background", Stage(Dawn, s => s.Draw(Grown).Draw(Bunting(-235)).Draw(Bunting(-170)))),
        Screen("Puppet_Background", s => s.Draw(Court).Draw(Standing(Cast.King with { Mood = 1 }, -350, 200, .9)).Fill(Rectangle(-460, -260, 920, 520), Night.Wash.Alpha(.35))),
        ArtFile.Aliases("UI", "story", ("tmp", "Guidepost No Alpha/Day_Background")),
        ArtFile.Sprite("Atlases/UI/logo", Frame.Centered(900, 260), Logo.Whole, outline: 5),
        ArtFile.Sprite("Icon", Frame.Centered(64, 64), Emblems.Bell.OnDisc(Bar, Trim), outline: 2.4),
        .. new[] { "zeppelin", "gildmoor", "grandstand", "treasury", "market", "cloudport" }.Select((name, i) =>
            ArtFile.Sprite($"Atlases/Rulebook/img_rb_{name}", new(-160, -300, 320, 390), s => s.At(0, 0, s => s.Draw(BoardPieces.Plot(Stone)).Draw(Buildings.Still(1001 + i)), 2))),
    ];

    /// <summary>
    /// Scene units are used unscaled here, and the clip cuts off whatever lies beyond 440 by 180
    /// from the centre, rounding the corners by 14.
    /// </summary>
    private static ArtFile Story(string name, Figure scene) =>
        ArtFile.Sprite($"Atlases/Guidepost No Alpha/{name}", Frame.Centered(880, 360), s => s.Clip(Rectangle(-440, -180, 880, 360, 14), scene));

    /// <summary>
    /// The .0 matters: 1920 / 880 in integers is 2, which would fill only 1760 of the 1920 across,
    /// while the true factor is about 2.18. At that scale 1080 high shows y from -247.5 to 247.5,
    /// so the menu's founders, with their feet near 240, just fit. A Story picture would cut them
    /// at 180.
    /// </summary>
    private static ArtFile Screen(string name, Figure scene) =>
        ArtFile.Sprite($"Atlases/Guidepost Big Backgrounds/{name}", Frame.Centered(1920, 1080), s => s.At(0, 0, scene, 1920 / 880.0), outline: 3);

    /// <summary>
    /// The grass is a flattened disc laid over the top of the soil, the building stands at its
    /// centre, and the cloud comes last to drift in front.
    /// </summary>
    private static Figure Aloft(int building) => s => s.Shape("M-84 4L-50 52L-22 58L2 100L30 56L58 44L84 4Z", Soil).Ball(0, 2, 84, Meadow, 38)
        .Draw(Buildings.Still(building)).At(-56, 66, Props.Cloud(White), 2);

    /// <summary>
    /// Windows stand at x -360 to 360 in steps of 180, and the four banners hang halfway between
    /// them, from -270 to 270. A banner starts 24 left of its centre because it is 48 wide, and the
    /// crown is placed on that centre. Wall and floor are wider than 880, so no edge shows.
    /// </summary>
    private static void Court(Svg s) => s.Fill(Rectangle(-460, -260, 920, 520), s.Linear(Bar, Bar.Light)).Repeat(5, i =>
            s.Flat(Arch(i * 180 - 360, 60, 90, 220), s.Linear(Night.Low, Dawn.High)).Line($"M{i * 180 - 360} -160V60m-45 -70h90m-90 -70h90", Ink, 3))
        .Flat(Rectangle(-470, 110, 940, 170), Stone.Dark).Flat("M-170 110H170L300 270H-300Z", Red.Dark)
        .Repeat(4, i => s.Shape($"M{i * 180 - 294} -270h48V-40l-24 -22l-24 22Z", Red).At(i * 180 - 270, -112, Emblems.Crown, .55));
}
