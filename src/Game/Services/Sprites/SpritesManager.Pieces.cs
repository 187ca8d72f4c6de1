/*
 * Turns resources, minions, workers and charters into sprites by building a sprite name from the
 * enum member's own name and looking it up in an atlas. Prefix chooses between the flat and the
 * normal style, and WorkerSpriteName serves both worker lookups so that they agree on names.
 * Because member names become part of sprite names, renaming an enum member breaks its lookup
 * unless the sprite is renamed too.
 */
using static Orvane.Logic.ResourceType;

namespace Orvane.Services;

public sealed partial class SpritesManager
{
    /// <summary>
    /// Fixes the order in which GetMinionSprites lists minions, whatever order the flags were
    /// combined in.
    /// </summary>
    private static readonly ResourceType[] MinionOrder = [GolemMinion, CatMinion, ButlerMinion, ChefMinion, GhostMinion, RobotMinion];

    /// <summary>
    /// Flat changes the name only for perils and minions: CatMinion becomes ic_flat_CatMinion,
    /// while Gold stays ic_Gold. The permanentLoose flag counts only for InfluenceToken. The cost
    /// suffix is added after the switch, so it applies to whichever arm was taken.
    /// </summary>
    public string GetSpriteNameForResourceType(ResourceType kind, bool flat = false, bool permanentLoose = false, bool cardCost = false) =>
        kind switch
        {
            NoType => "ic_flat_BanditPeril",
            InfluenceToken => Preferred(permanentLoose ? "ic_InfluenceTokenLoss" : "ic_InfluenceToken"),
            _ => $"{Prefix(flat && (kind.IsPeril() || kind.IsMinion()))}{kind}",
        } + (cardCost ? "_cardcost" : "");

    /// <summary>
    /// Perils and NoType come from the gameplay atlas unless flat; the rest come from the UI atlas.
    /// If there is no cost version, the plain one is tried; that second call leaves cardCost off,
    /// so it cannot repeat.
    /// </summary>
    public Sprite? GetSpriteForResourceType(ResourceType kind, bool flat = false, bool permanentLoose = false, bool cardCost = false) =>
        GetSprite(GetSpriteNameForResourceType(kind, flat, permanentLoose, cardCost),
            kind.IsPerilOrNoType() && !flat ? GameplayAtlasName : UIAtlasName)
        ?? (cardCost ? GetSpriteForResourceType(kind, flat, permanentLoose) : null);

    /// <summary>The icon of a free choice. Even a single minion, good or peril stands for its whole family here.</summary>
    public Sprite? GetSpriteForAnyResourceType(ResourceType kinds, bool flat = false) =>
        kinds.ContainsMinion() ? Icon(flat ? "ic_flat_AnyMinion" : "ic_AnyMinion")
        : kinds.ContainsGood() ? Icon(kinds.HasFlag(Gold) ? "ic_AnyResourceAndGold" : "ic_AnyResource")
        : kinds.ContainsPeril() ? Icon("ic_AnyPeril")
        : kinds.IsSingleKind() ? Flat(kinds)
        : null;

    /// <summary>
    /// The single family icon needs the whole Minions set. CatMinion with RobotMinion gives two
    /// icons, cat first, and a value without minions gives an empty list.
    /// </summary>
    public List<Sprite?> GetMinionSprites(ResourceType kinds, bool flat = false) => kinds.HasFlag(EnumsLogic.Minions)
        ? [GetSpriteForAnyResourceType(kinds, flat)]
        : [.. MinionOrder.Where(minion => kinds.HasFlag(minion)).Select(minion => GetSpriteForResourceType(minion, flat))];

    public Sprite? GetSpriteForWorkerType(WorkerType worker, CharterType charter = CharterType.Invalid, bool flat = false) =>
        Icon(WorkerSpriteName(worker, charter, flat));

    public Sprite? GetSpriteForWorkerTypeFromGameplayAtlas(WorkerType worker, CharterType charter = CharterType.Invalid) =>
        GetSprite(WorkerSpriteName(worker, charter, flat: false), GameplayAtlasName);

    /// <summary>
    /// The ghost base worker is tested first because it borrows the ghost minion's glow and has no
    /// flat version. A glow does not depend on the charter.
    /// </summary>
    public Sprite? GetGlowForWorkerType(WorkerType worker, bool flat = false) => Icon(
        worker == WorkerType.GhostBaseWorker ? "ic_GhostMinion_glow"
        : worker.isMinionWorker() ? $"{Prefix(flat)}{worker.ToResourceType()}_glow"
        : $"{Prefix(flat)}BigBaseWorker_glow");

    public Sprite? GetBonusFromWorkerSprite(WorkerType worker) => Icon(worker switch
    {
        WorkerType.ChefMinionWorker => Preferred("ic_InfluenceToken"),
        WorkerType.GolemMinionWorker => "ic_AnyResource",
        WorkerType.CatMinionWorker => "ic_VP",
        WorkerType.ButlerMinionWorker => "ic_Gold",
        WorkerType.RobotMinionWorker => "ic_card_AdvancementCard",
        WorkerType.GhostMinionWorker => "ic_Reputation",
        _ => "",
    });

    public string GetCharterSpriteName(CharterType charter) =>
        charter == CharterType.Invalid ? "ic_charter_Unknown" : $"ic_charter_{charter}";

    /// <summary>
    /// For an Invalid charter the white background version shows the unknown icon, while the
    /// coloured one gives null.
    /// </summary>
    public Sprite? GetCharterIconSprite(CharterType charter, bool withWhiteBackground = false) =>
        withWhiteBackground ? Icon(GetCharterSpriteName(charter))
        : charter == CharterType.Invalid ? null
        : Icon(GetCharterSpriteName(charter) + "_color");

    /// <summary>The name of the charter's mark in the gameplay atlas.</summary>
    public string GetColorblindSpriteNameForCharterType(CharterType charter) => charter == CharterType.Invalid ? "" : $"cb_{charter}";

    public Sprite? GetBasicResourceForCharterType(CharterType charter) => Flat(charter switch
    {
        CharterType.PumpkinCharter => PumpkinGood,
        CharterType.WoodCharter => WoodGood,
        CharterType.GrainCharter => GrainGood,
        CharterType.CoalCharter => CoalGood,
        CharterType.MetalCharter => MetalGood,
        CharterType.ClayCharter => ClayGood,
        _ => NoType,
    });

    private static string Prefix(bool flat) => flat ? "ic_flat_" : "ic_";

    /// <summary>
    /// Only base workers carry a charter in their name; for a minion the charter is ignored. The
    /// spectral worker has one style, so flat makes no difference to it.
    /// </summary>
    private static string WorkerSpriteName(WorkerType worker, CharterType charter, bool flat) =>
        worker.isMinionWorker() ? $"{Prefix(flat)}{worker.ToResourceType()}"
        : worker == WorkerType.GhostBaseWorker ? $"ic_SpectralWorker_{charter}"
        : $"{Prefix(flat)}BigBaseWorker_{charter}";

    private Sprite? Flat(ResourceType kind, bool permanentLoose = false) => GetSpriteForResourceType(kind, flat: true, permanentLoose);
}
