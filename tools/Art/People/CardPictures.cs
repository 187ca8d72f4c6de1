/*
 * Produces the card art: a clipped picture for the face of each listed card, some separate
 * assistant backdrops, and the card backs. Files walks the dictionaries in Cast and Wares and puts
 * the card id into the file name. Picture stacks a backdrop such as Outdoors, Indoors or Rays
 * under a Portrait or a Shown object, while Back wraps Reverse, which draws a whole card back
 * around one sign.
 */
namespace Orvane.Art;

/// <summary>The pictures on the faces and backs of cards.</summary>
public sealed class CardPictures : IRecipeSet
{
    /// <summary>
    /// Spans x -80 to 80 and y -68 to 82; the backdrops below are drawn with coordinates that reach
    /// or pass these edges.
    /// </summary>
    private static readonly Frame Window = new(-80, -68, 160, 150);
    /// <summary>
    /// Must stay below Window, because static fields are initialised in the order they are written.
    /// </summary>
    private static readonly string Opening = Rectangle(Window.X, Window.Y, Window.Width, Window.Height, 8);
    /// <summary>
    /// Picked by position, both by fixed index and by card id in Outdoors, so reordering or
    /// resizing the list changes the sky on existing cards.
    /// </summary>
    private static readonly Rgb[] Skies = [0xA9DCEC, 0xF8D9A8, 0xCBE6C0, 0xD9CBEE, 0xF6C9C4];

    /// <summary>
    /// Assistants get no backdrop of their own here; theirs are the Bg_ files, whose numbers 209 to
    /// 211 are ids in Cast.Assistants. The crate cards index Goods.All by charter position, so that
    /// list must be as long as Charters and in the same order. The space after img_ in two of the
    /// prefixes is part of the file name.
    /// </summary>
    public IEnumerable<ArtFile> Files() =>
    [
        .. Cast.Personas.Select(card => Picture($"img_ PersonaCard_{card.Key}", Outdoors(card.Key), Portrait(card.Value))),
        .. Cast.Friends.Select(card => Picture($"Img_FriendAdvancementCard_{card.Key}", Outdoors(card.Key), Portrait(card.Value))),
        .. Cast.Guests.Select(card => Picture($"Img_GuestAdvancementCard_{card.Key}", Indoors, Portrait(card.Value))),
        .. Cast.Companions.Select(card => Picture($"Img_CompanionsAdvancementCard_{card.Key}", Hills(0x5E6FA8, Fir.Dark), Portrait(card.Value))),
        .. Cast.Assistants.Select(card => Picture($"Img_AssistantAdvancementCard_{card.Key}", Portrait(card.Value))),
        .. Wares.Items.Select(card => Picture($"Img_ ItemAdvancementCard_{card.Key}", Indoors, Shown(card.Value))),
        .. Wares.Treasures.Select(card => Picture($"Img_TreasureAdvancementCard_{card.Key}", Rays(0x4A3A6A), Shown(card.Value))),
        .. Charters.Select((charter, i) => Picture($"Img_CrateAdvancementCard_{charter.Name}Charter", Rays(charter.Color),
            Shown(s => s.Draw(Emblems.Crate).At(0, 1, Goods.All[i].Figure.OnDisc(White, charter.Color), .5)))),
        Picture("Bg_AssistantAdvancementCard_any", Hills(Skies[0], Meadow)),
        Picture("Bg_AssistantAdvancementCard_209", Hills(Skies[3], White), s => s.Shape("M-90 60L-52 -40L-20 20L40 -52L96 60V90H-90Z", Steel)),
        Picture("Bg_AssistantAdvancementCard_210", Indoors),
        Picture("Bg_AssistantAdvancementCard_211", Hills(Skies[1], Water), s => s.Rod("M-66 30V90M66 30V90M-90 56H90", Wood, 7)),
        Back("AdvancementCard", Blue, s => s.Shape(Star(0, 0, 30, 11, 4), Water)),
        Back("PersonaCard", Purple, Emblems.Mask),
        Back("ObjectiveCard", Fir, Emblems.Target),
        Back("RuleChronicleCard", Bar, Emblems.Scroll),
        Back("MinionChronicleCard", Oak, ResourceIcons.AnyMinion),
    ];

    /// <summary>
    /// Lays 35 small stars in seven rows of five, 30 units apart: i = 7 is column 2 of row 1, at x
    /// 0 and y -60. The discs come later and cover the stars in the middle, and their radii of 52
    /// and 46 leave a ring 6 wide.
    /// </summary>
    internal static Figure Reverse(Rgb color, Figure sign) => s => s.Rect(-88, -120, 176, 240, color, 12)
        .Repeat(35, i => s.Fill(Star(i % 5 * 30 - 60, i / 5 * 30 - 90, 7, 3, 4), color.Light.Alpha(.5)))
        .Line(Rectangle(-78, -110, 156, 220, 7), Trim, 3).Disc(0, 0, 52, Trim).Disc(0, 0, 46, Parchment).At(0, 0, sign, 1.15);

    /// <summary>
    /// The frame is 4 units larger than the 176 by 240 card in both directions, which leaves a
    /// margin of 2 on every side.
    /// </summary>
    private static ArtFile Back(string kind, Rgb color, Figure sign) => ArtFile.Sprite($"Atlases/Cards/img_{kind}_Rewers", Frame.Centered(180, 244), Reverse(color, sign));

    /// <summary>
    /// Layers are drawn in argument order, so the backdrop must come first. Clipping to Opening
    /// lets them overshoot the window.
    /// </summary>
    private static ArtFile Picture(string name, params Figure[] layers) =>
        ArtFile.Sprite($"Atlases/Cards/{name}", Window, s => s.Clip(Opening, s => s.Repeat(layers.Length, i => s.Draw(layers[i]))));

    private static Figure Portrait(Person person) => s => s.At(-9, -2, person.Whole, .96);

    /// <summary>
    /// The shadow is drawn first so that the enlarged object stands over it.
    /// </summary>
    private static Figure Shown(Figure thing) => s => s.Dot(0, 64, 46, Shadow, 8).At(0, 6, thing, 1.85);

    /// <summary>
    /// Derives the scene from the id, so a card keeps its look between runs: 219 gives sky 4 and
    /// straw, 233 gives sky 3 and meadow. A negative id would give a negative index and throw.
    /// </summary>
    private static Figure Outdoors(int id) => Hills(Skies[id % Skies.Length], id % 3 == 0 ? Straw : Meadow);

    /// <summary>
    /// The nearer hill is drawn last and overlaps the lighter one behind it.
    /// </summary>
    private static Figure Hills(Rgb sky, Rgb land) => s => s.Fill(Opening, s.Linear(sky, Parchment)).Fill(Puff(-56, -38, 24, 9, 6), White.Alpha(.7))
        .Dot(60, 84, 90, land.Light, 52).Dot(-60, 92, 100, land, 48);

    /// <summary>
    /// Needs no colours, so it is a plain method passed directly as a Figure. The floor runs to y
    /// 88, past the window's lower edge at 82, and is clipped there.
    /// </summary>
    private static void Indoors(Svg s) => s.Fill(Opening, Cream).Line("M-62 -70V50M62 -70V50M-80 -50H80", Wood.Light, 9).Fill(Rectangle(-80, 48, 160, 40), Wood);

    /// <summary>
    /// The wedges are 130 long because the farthest window corner is about 115 from the centre;
    /// shorter ones would show their ends.
    /// </summary>
    private static Figure Rays(Rgb color) => s => s.Fill(Opening, color).Around(12, s => s.Fill("M0 0L-16 -130H16Z", White.Alpha(.1))).Glow(0, 4, 72, Lamp.Alpha(.6));
}
