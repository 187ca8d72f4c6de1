/*
 * Builds ten files for each founder: a full-length rig, a bust rig and eight still pictures. Files
 * pairs the founders with the charters, and its private overload derives the variants with record
 * copies, so the entries in Cast stay unchanged. Jointed assembles the named parts and the shared
 * idle animation; the clips added afterwards address those parts by name, so a renamed part needs
 * its tracks renamed too.
 */
namespace Orvane.Art;

/// <summary>The six founders: animated for the menus and the hints, and still for the story.</summary>
public sealed class FounderRigs : IRecipeSet
{
    private const string Atlas = "Atlases/Guidepost Alpha";

    // Cut off at the waist, a bust would show its free hand as a sliver under the cut: it rests the hand at the hip instead.
    private const double BustLift = 16;

    /// <summary>
    /// Both share the same top and width. Standing reaches down to y 184, Bust stops at 104.
    /// </summary>
    private static readonly Frame Standing = new(-90, -76, 180, 260), Bust = new(-90, -76, 180, 180);

    /// <summary>
    /// Person and charter are matched by position alone: swapping two founders gives each the
    /// other's file names, and Zip drops whatever has no partner.
    /// </summary>
    public IEnumerable<ArtFile> Files() => Cast.Founders.Zip(Charters, (person, charter) => Files(person, $"{charter.Name}Charter")).SelectMany(files => files);

    /// <summary>
    /// Tracks end on the value they start from, or on the part's resting alpha, so a clip hands
    /// back the normal pose. Expressions swap by alpha: while laugh or frown is at 1, mouth must be
    /// at 0, or two mouths show at once. In sleep the pairs are time and value, so the eyes open at
    /// 5.2 of 6 seconds. In the stills, Cast is Person's own property, not the class.
    /// </summary>
    private static ArtFile[] Files(Person person, string charter) =>
    [
        Jointed(person, legs: true)
            .Animate("click", 1.1, "root y 0 -26 0 -10 0", "tool rotate 0 -35 -20 -35 0", "arm rotate 0 60 40 60 0", "laugh alpha step 1 1 0", "mouth alpha step 0 0 1")
            .File($"Characters/{charter}_Chooseworker_SkeletonData", Standing),
        Jointed(person, legs: false)
            .Animate("disapproval", 1.2, "head rotate 0 -8 8 -8 6 0", "eyes x 0 -3 3 -3 2 0", "frown alpha step 1 1 0", "mouth alpha step 0 0 1")
            .Animate("lookaround", 3, "head rotate 0 -6 -6 6 6 0", "eyes x 0 -4 -4 4 4 0")
            .Animate("lookatmap", 3.2, "map alpha 0 1 1 1 1 0", "map y 40 0 0 0 0 40", "eyes y 0 3 3 3 3 0", "eyes x 0 -4 1 -4 1 0", "head rotate 0 -5 -5 -5 0")
            .Animate("random_first", 1.8, "tool rotate 0 -18 6 -18 0", "head rotate 0 5 5 0")
            .Animate("random_second", 2, "arm rotate 0 125 100 125 100 0", "head rotate 0 -4 -4 0")
            .Animate("random_third", 1.6, "head y 0 -4 1 -4 1 0", "laugh alpha step 1 1 0", "mouth alpha step 0 0 1")
            .Animate("sleep", 6, "head rotate 0 9 11 9 11 0", "head y 0 4 6 4 6 0", "eyes alpha step 0:0 5.2:1", "shut alpha step 0:1 5.2:0", "snore alpha 0 1 0 1 0", "snore y 6 -6 6 -6 6")
            .File($"Characters/{charter}_Hintpanel_SkeletonData", Bust),
        Still($"Day_{charter}", person.Whole),
        Still($"Night_{charter}", (person with { Mood = -.3, Cast = new Rgb(0x2C3A74, .35) }).Whole),
        Still($"Day_Ghost{charter}", s => s.Glow(0, 54, 90, Lamp.Alpha(.8), 128).Draw((person with { Mood = 1 }).Whole)),
        Still($"Night_Ghost{charter}", s => s.Glow(0, 54, 90, Focus.Alpha(.6), 128).Fade(.7, (person with { Mood = -.5, Cast = Pieces.Mist.Alpha(.65) }).Whole)),
        Still($"Loss_{charter}", (person with { Mood = -.7, Tool = null, Cast = Slate.Alpha(.3) }).Whole),
        Still($"Victory_{charter}", (person with { Mood = 1 }).Whole),
        Still($"King_{charter}", s => s.Shape("M-30 34Q-70 90 -76 174H76Q70 90 30 34Z", Red).Draw((person with { Mood = 1, Hat = Hats.Crown, Tool = Tools.Sceptre }).Whole)),
        Still($"Soul_{charter}", Marionette(person with { Mood = .1, Tool = Tools.Quill, Cast = Trim.Alpha(.4) })),
    ];

    private static ArtFile Still(string name, Figure figure) => ArtFile.Sprite($"{Atlas}/{name}", Standing, figure);

    /// <summary>
    /// The strings run up to y -76, the top edge of Standing, so they seem to go on outside the
    /// picture. The second arm's x is 3 minus the hand's, so a hand at 40 gives a string at -37.
    /// </summary>
    private static Figure Marionette(Person person) => s => s.Draw(person.Whole)
        .Line($"M{person.Hand}V-76M{N(3 - person.Hand.X)} 108V-76M0 -40V-76", Gold, 2).Line("M-7 22V31M7 22V31");

    /// <summary>
    /// The legs flag switches between the full figure and the bust; both get the same part names,
    /// so idle fits either.
    /// </summary>
    private static Rig Jointed(Person person, bool legs)
    {
        // The pivot has to follow the arm: the bust moves it by 3 and -16, from (-28, 52) to (-25,
        // 36), just as freeArm moves the drawing.
        Pt neck = (0, 32), shoulder = legs ? (-28, 52) : (-25, 52 - BustLift);
        // The clip ends at y 108, 4 units below the Bust frame, so the cut edge itself is not
        // seen.
        Figure Cropped(Figure figure) => legs ? figure : s => s.Clip(Rectangle(-120, -120, 240, 228), figure);
        Figure freeArm = legs ? person.FreeArm : s => s.At(3, -BustLift, person.FreeArm);
        // Parts are added from back to front, starting with the hair behind the head and ending
        // with the tool, map and snore. The discard turns the conditional into a valid statement,
        // and without legs that part draws nothing. The eyes pivot at y 2, their centre, so the
        // blink squeezes them in place. Shut, frown, laugh, map and snore start at alpha 0 and
        // wait for a clip.
        return new Rig().Bone("head", neck).Part(null, person.BackHair, parent: "head")
            .Part(null, s => _ = legs ? s.Dot(0, Person.Feet, 48, Shadow, 7).Draw(person.Legs) : s)
            .Part("arm", freeArm, shoulder).Part(null, Cropped(person.Body)).Part(null, person.Head, parent: "head")
            .Part("eyes", person.Eyes, (0, 2), "head").Part("shut", person.ShutEyes, parent: "head", alpha: 0)
            .Part("mouth", person.Mouth(person.Mood), parent: "head").Part("frown", person.Mouth(-.7), parent: "head", alpha: 0)
            .Part("laugh", person.Mouth(1), parent: "head", alpha: 0).Part(null, person.Headwear, parent: "head")
            .Part("tool", person.ToolArm, (30, 54)).Part("map", s => s.At(-22, 74, Tools.Map, 1.2), alpha: 0)
            .Part("snore", s => s.Rod("M48 -30h10l-10 12h10M64 -56h14l-14 16h14", White, 3), alpha: 0)
            .Animate("idle", 4, "head y 0 1.5 0", "head rotate 0 1.5 0 -1.5 0", "tool rotate 0 3 0", "eyes sy 0:1 2.6:1 2.7:0.1 2.8:1 4:1");
    }
}
