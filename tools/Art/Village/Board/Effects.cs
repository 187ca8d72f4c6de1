/*
 * Builds the animated rigs of the board and its buildings: smoke, flags with their shadow, a
 * construction burst, mist, a boat and animals. Each rig starts from New, gets named parts or
 * bones, and then one animation whose tracks address those names, so a part and its tracks must be
 * renamed together. File adds the _SkeletonData ending and the board's scale; Scenery builds the
 * same names from its Ambient list, so the two have to agree. A loop closes by returning to its
 * first values, or by hiding or handing over the part at the join.
 */
using static Orvane.Art.Village.Props;

namespace Orvane.Art.Village;

/// <summary>The small rigs that bring the board to life: smoke, flags, mist, creatures and the builder's hammer.</summary>
internal sealed class Effects : IRecipeSet
{
    /// <summary>
    /// Shared by the coloured pennants and the flag shadow, so that a shadow keeps its flag's
    /// outline.
    /// </summary>
    private const string Cloth = "M0 0Q5-2 9 0T19 0L15 4.5 19 9Q14 11 9 9T0 9Z";

    private static readonly (string Suffix, Rgb Color)[] FlagColors =
        [("", Gold), ("_purple", Purple), ("_grey", Grey), ("_green", Green), ("_red", Red), ("_blue", Blue), ("_yellow", Yellow)];

    public static Figure Pennant(Rgb color) => s => s.Flat(Cloth, color).Line("M2 2Q5 1 8 2", color.Light, 1.2);

    /// <summary>
    /// Three still wisps that climb to the right and grow: at (0, -5), (3, -13) and (6, -21),
    /// scaled .5, .75 and 1.
    /// </summary>
    public static void Plume(Svg s) => s.Repeat(3, i => s.At(i * 3, -5 - i * 8, Wisp, .5 + i * .25));

    /// <summary>
    /// The birds fly from x 0 to 900 and do not return, so their alpha is 0 at both 0 and 16, which
    /// hides the jump back. Their wing track is twenty pairs of 1 and .6 plus a closing 1, so the
    /// beat ends where it began. The sheep's head turns about (-7, -12), where it meets the body;
    /// the body has no name because no track moves it.
    /// </summary>
    public IEnumerable<ArtFile> Files() =>
    [
        File("Buildings/anim_smoke", new(-20, -44, 48, 52), Smoke()),
        .. FlagColors.Select(flag => File($"Buildings/anim_flag{flag.Suffix}", Frame.Centered(44, 28), Waving(Pennant(flag.Color)))),
        File("Buildings/anim_flag_shadow", Frame.Centered(44, 28), Waving(s => s.Fill(Cloth, Shadow))),
        File("Board/construction", new(-90, -130, 180, 180), Construction()),
        File("Board/mist", Frame.Centered(480, 140), New().Part("bank", s => s.Glow(-60, 0, 170, White.Alpha(.4), 50)
                .Glow(90, 16, 140, White.Alpha(.35), 40)).Animate("drift", 40, "bank x 0 90 0 -70 0", "bank alpha 1 .6 1 .7 1")),
        File("Board/birds", Frame.Centered(90, 60), New().Bone("flock").Part("wings", Flock, parent: "flock")
            .Animate("fly", 16, "flock x linear 0 900", "flock y 0 -60 -30 -140", "flock alpha 0:0 1.5:1 14:1 16:0",
                $"wings sy{Each(20, _ => " 1 .6")} 1")),
        File("Board/butterflies", Frame.Centered(60, 50), New().Bone("pair")
            .Part("wings", s => s.At(-9, 4, Butterfly(Gold)).At(9, -7, Butterfly(White)), parent: "pair")
            .Animate("flutter", 8, "pair x 0 24 8 -20 0", "pair y 0 -14 6 -10 0", $"wings sx{Each(16, _ => " 1 .6")} 1")),
        File("Board/sheep", new(-24, -28, 48, 36), New()
            .Part(null, s => s.Dot(2, 0, 14, Shadow, 4).Rod("M-6 0V-6M6 0V-6", Coal, 1.4).Shape(Puff(0, -12, 13, 8.5, 9), White))
            .Part("head", s => s.Ball(-14, -14, 4.6, Coal.Light, 4).Disc(-10.5, -17, 2.6, Coal, 1.4).Dot(-15, -15, .8, White), (-7, -12))
            .Animate("graze", 6, "head rotate 0 -55 -48 -55 -48 0 0")),
        File("Board/ducks", new(-30, -20, 60, 30), New().Part("family", s => s.At(-10, 0, Duck(White)).At(7, 2, Duck(Lamp), .55)
                .At(18, 0, Duck(Lamp), .55)).Animate("paddle", 9, "family x 0 -12 0", "family y 0 2 0 2 0")),
        File("Board/boat", new(-40, -60, 80, 72), New().Part("hull", s => s.Dot(0, 2, 28, White.Alpha(.4), 5).Draw(Ship(Cream)))
            .Animate("rock", 5, "hull rotate 0 4 -3 0", "hull y 0 2 0")),
    ];

    private static Rig New() => new(Site.Outline);

    /// <summary>
    /// Only the bounds of the frame are kept; the scale is the board's, so that rigs match the
    /// sprites they are placed among.
    /// </summary>
    private static ArtFile File(string name, Frame frame, Rig rig) =>
        rig.File($"{name}_SkeletonData", frame with { PerWorldUnit = Site.UnitsPerWorldUnit });

    private static void Wisp(Svg s) => s.Fill(Puff(0, 0, 7, 6, 6), White.Alpha(.8));

    /// <summary>
    /// The birds start at (-34, -6), (-12, 10) and (10, -6): i % 2 drops the middle one by 16.
    /// </summary>
    private static void Flock(Svg s) => s.Repeat(3, i => s.Line($"M{i * 22 - 34} {i % 2 * 16 - 6}q6-7 11 1q5-8 11-1", White, 2.2));

    private static Figure Butterfly(Rgb color) => s => s.Outline(.5, s => s.Mirror(s => s.Flat("M0 0C-9-10-8 1-2 1C-7 5-1 7 0 0Z", color)));

    private static Figure Duck(Rgb color) => s => s.Dot(0, 1, 11, White.Alpha(.4), 3).Shape("M-7-4Q2-7 9-7Q8 2 0 2Q-7 2-7-4Z", color)
        .Flat("M-8-10l-5 1.5 5 1.500Z", Orange).Ball(-5, -9, 3.6, color).Dot(-6, -9.6, .7, Ink);

    /// <summary>
    /// Flags and flag shadow use the same tracks and the same length of 2.4, which keeps them in
    /// step when they start together.
    /// </summary>
    private static Rig Waving(Figure cloth) => New().Part("cloth", cloth)
        .Animate("wave", 2.4, "cloth skew 0 12 -6 8 0", "cloth sx 1 .86 1 .9 1");

    /// <summary>Three puffs a third of a loop apart: each ends where the next began, so the loop has no seam.</summary>
    private static Rig Smoke()
    {
        // One entry more than there are puffs, because puff i runs from entry i to entry i + 1.
        // Puff 0 ends at (3, -10) with size .75 and alpha 1, which is how puff 1 starts; puff 2
        // fades to 0, where puff 0 begins.
        double[] size = [.35, .75, 1.05, 1.3], alpha = [0, 1, .7, 0];
        var puffs = Enumerable.Range(0, 3).ToList();
        // The spacing of 3 and -10 between puffs must equal the travel in the x and y tracks. The
        // tracks are linear so that the speed does not change at the handover.
        return puffs.Aggregate(New(), (rig, i) => rig.Part($"puff{i}", s => s.At(i * 3, -i * 10, Wisp), (i * 3, -i * 10)))
            .Animate("rise", 1.4, puffs.SelectMany(i => new[]
            {
                $"puff{i} x linear 0 3", $"puff{i} y linear 0 -10", $"puff{i} scale linear {N(size[i])} {N(size[i + 1])}",
                $"puff{i} alpha linear {N(alpha[i])} {N(alpha[i + 1])}",
            }));
    }

    /// <summary>
    /// The hammer winds up to -75 at .1, lands at .22 and rebounds. Dust and chips stay unseen
    /// until .18 and .2 and are full by .24 and .25, so they seem thrown up by the blow; shift
    /// these keys together. All three parts are at alpha 0 by 1.5, which hides the snap back to
    /// their first poses. The nine chips fan from -10 to -170 degrees, at radius 52 and 66 in turn.
    /// </summary>
    private static Rig Construction() => New()
        .Part("dust", s => s.Repeat(7, i => s.At(Pt.Polar(i * 360 / 7.0 - 90, 44, 22), s => s.Shape(Puff(0, -10, 25, 19), Cream))),
            alpha: 0).Part("chips", s =>
            s.Repeat(9, i => s.At(Pt.Polar(-10 - i * 20, 52 + i % 2 * 14), s => s.Flat(Star(0, 0, 7, 3), i % 2 == 0 ? Gold : White))),
            alpha: 0).Part("hammer", s => s.At(-52, -24, Hammer, 3.2, 36), (-52, -24)).Animate(
            "strike", 1.5, "hammer rotate in 0:-50 .1:-75 .22:6 .4:-18 1.5:-18", "hammer alpha 0:1 .6:1 .9:0 1.5:0",
            "dust alpha 0:0 .18:0 .24:1 .7:1 1.5:0", "dust scale out 0:.5 .2:.5 .5:1.15 1.5:1.35",
                "chips alpha 0:0 .2:0 .25:1 .8:1 1.2:0 1.5:0",
            "chips scale out 0:.2 .2:.2 .6:1.2 1.5:1.5");
}
