/*
 * Builds the animated rigs for workers, minions, the die and the opening crate, and names the file
 * each is saved to. Files calls one builder per rig; a builder adds bones and drawn parts, then
 * animations whose tracks begin with the name of the bone they move. A renamed bone therefore
 * needs its tracks renamed too. The crate's back, front and flying cards are separate rigs that
 * share CrateFrame, which keeps their coordinates in step.
 */
namespace Orvane.Art;

/// <summary>The rigs of what is moved, rolled and opened.</summary>
public sealed class PieceRigs : IRecipeSet
{
    private const string Folder = "Other Animations";

    /// <summary>
    /// Pieces stand on y = 0, and this frame ends at 12, which leaves room for the ground shadow
    /// that reaches down to 9.
    /// </summary>
    private static readonly Frame Piece = new(-50, -100, 100, 112), CrateFrame = new(-260, -300, 520, 480);
    private static readonly string[] DieSkins = ["Violet", "Green", "Yellow", "Grey", "Blue", "Red"];

    public IEnumerable<ArtFile> Files() =>
    [
        Workers(Pieces.Worker, marked: true).File($"{Folder}/Workers/worker_SkeletonData", Piece),
        Workers(Pieces.Spectral, marked: false).File($"{Folder}/Workers/worker_ghost_SkeletonData", Piece),
        .. Pieces.Minions.Select(minion =>
            Lively(Grounded().Part("body", Standing(minion.Figure, 1.15))).File($"{Folder}/Workers/{minion.Name}Minion_SkeletonData", Piece)),
        Die().File($"{Folder}/die_SkeletonData", Frame.Centered(400, 400)),
        CrateBack().File($"{Folder}/crate_bottom_SkeletonData", CrateFrame),
        CrateFront().File($"{Folder}/crate_front_SkeletonData", CrateFrame),
        .. new[] { -1, 0, 1 }.Select(side => FlyingCard(side).File($"{Folder}/crate_card_{side + 2}_SkeletonData", CrateFrame)),
    ];

    private static Rig Grounded() => new Rig(2.4).Part(null, s => s.Dot(2, 0, 28, Shadow, 9));

    /// <summary>
    /// Lifts the figure so that its own y = 29 lands on the ground at whatever scale: at 1.5 it is
    /// raised 43.5, and 29 × 1.5 is 43.5.
    /// </summary>
    private static Figure Standing(Figure figure, double scale) => s => s.At(0, -29 * scale, figure, scale);

    /// <summary>
    /// Both tracks drive "body", so the rig passed in must already have a bone or part of that
    /// name.
    /// </summary>
    private static Rig Lively(Rig rig) => rig.Animate("idle", 2.4, "body sy 1 1.035 1").Animate("hop", .9, "body y 0 -14 0 -5 0", "body rotate 0 -7 0 6 0");

    private static Rig Workers(Func<Rgb, Figure> worker, bool marked)
    {
        var rig = Grounded().Bone("body");
        foreach (var ((name, color), good) in Charters.Zip(Goods.All))
        {
            // A marked worker shares one drawing between the plain skin and the _CB skin; the
            // goods badge below is then added to _CB alone.
            rig.Part(null, Standing(worker(color), 1.5), parent: "body", skin: marked ? $"{name}Charter {name}Charter_CB" : $"{name}Charter");
            if (marked)
            {
                rig.Part(null, s => s.Outline(1.4, s => s.At(0, -20, good.Figure.OnDisc(White, color), .6)), parent: "body", skin: $"{name}Charter_CB");
            }
        }

        return Lively(rig);
    }

    private static Rig Die()
    {
        var rig = new Rig(4).Part("shadow", s => s.Dot(8, 112, 104, Shadow, 20), (8, 112)).Part("die", s => s.Shape(Rectangle(-92, -92, 184, 184, 36), White));
        for (var i = 0; i < DieSkins.Length; i++)
        {
            // The index ties each skin name to a good and a charter, so the three orders must
            // agree. The face is fetched here, not inside the drawing lambda, because a for loop's
            // i is shared between rounds and would read 6 if the lambda ran later.
            var face = Goods.All[i].Figure.OnDisc(White, Charters[i].Color);
            rig.Part(null, s => s.At(-4, -3, face, 2.2), parent: "die", skin: DieSkins[i]);
        }

        // The face is changed half a second into the roll, when the die is seen edge on.
        return rig.Animate("idle", 3, "die y 0 -8 0", "shadow scale 1 .92 1")
            .Animate("roll", 1.6, "die rotate out 0 720", "die y 0:0 .5:-150 .9:0 1.15:-40 1.4:0 1.6:0", "die sx 0:1 .17:.1 .33:1 .5:.05 .7:1 1.6:1",
                "shadow scale 0:1 .5:.5 .9:1 1.15:.8 1.4:1");
    }

    /// <summary>
    /// Back and front both pass through here, so the two halves of the crate shake and squash
    /// alike. The opening tracks join the same "open" animation and should fit its 1.2 seconds.
    /// </summary>
    private static Rig Shaken(Rig rig, params string[] opening) => rig.Animate("anticipation", 2, "root rotate 0:0 1.2:0 1.35:-3 1.5:3 1.65:-2 1.8:1 2:0")
        .Animate("open", 1.2, ["root sy 0:1 .25:.88 .45:1.08 .7:1", .. opening]);

    /// <summary>
    /// The light starts at alpha 0 and stays hidden until .35, just after the lid of CrateFront
    /// begins to lift at .3.
    /// </summary>
    private static Rig CrateBack() => Shaken(new Rig(4).Part(null, s => s.Dot(10, 146, 190, Shadow, 26))
        .Part("light", s => s.Glow(0, -90, 250, Lamp, 200), (0, -60), alpha: 0)
        .Part(null, s => s.Flat("M-150 -50L-118 -96H118L150 -50Z", Oak.Dark).Shape(Puff(0, -58, 130, 22, 13), Straw)), "light alpha 0:0 .35:0 .7:1", "light scale 0:.3 .35:.3 .9:1");

    private static Rig CrateFront() => Shaken(new Rig(4)
        .Part(null, s => s.Shape(Rectangle(-150, -50, 300, 196, 6), Wood).Line("M-148 0H148M-148 48H148M-148 96H148", Oak, 3).Rod("M-124 120L124 -26", Pine, 24)
            .Mirror(s => s.Rect(-154, -52, 34, 200, Pine, 5).Repeat(2, i => s.Disc(-137, i * 160 - 32, 5, Iron))).At(0, 48, Emblems.Bell.OnDisc(Bar, Trim), 1.6))
        .Part("lid", s => s.Shape("M-160 -56L-124 -106H124L160 -56Z", Wood.Light).Line("M-53 -56L-41 -106M53 -56L41 -106", Oak, 3)
            .Shape(Rectangle(-162, -58, 324, 26, 5), Pine).At(0, -26, Emblems.Padlock, .9), (0, -70)),
        "lid y 0:0 .3:0 .8:-230", "lid x 0:0 .3:0 .8:-120", "lid rotate 0:0 .3:0 .8:-35", "lid alpha 0:1 .6:1 .9:0");

    /// <summary>
    /// Side is -1, 0 or 1, giving an end position of -220, 0 or 220 and a final turn of -32, 8 or
    /// 48. The four backs are skins on one bone, so a single animation serves them.
    /// </summary>
    private static Rig FlyingCard(int side)
    {
        (string Skin, Rgb Color, Figure Sign)[] backs =
            [("Advancement", Blue, Goods.Faceted(Water)), ("Persona", Purple, Emblems.Mask), ("Objective", Fir, Emblems.Target), ("Chronicle", Bar, Emblems.Scroll)];
        var rig = new Rig(3).Bone("card", (0, 50));
        foreach (var (skin, color, sign) in backs)
        {
            rig.Part(null, s => s.At(0, 50, CardPictures.Reverse(color, sign), .62), parent: "card", skin: skin);
        }

        return rig.Animate("fly", 1, "card y out 0 -420", $"card x in 0 {side * 220}", $"card rotate 0 {side * 40 + 8}", "card alpha 0:1 .75:1 1:0");
    }
}
