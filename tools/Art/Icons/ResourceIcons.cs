/*
 * Yields pairs of icon names and figures, which the IconSheet base class asks for through Icons. A
 * bar inside a name string separates several names that share one figure. Fixed rows come first,
 * then rows generated from the minions, the perils and the charters, so a new entry in those lists
 * brings its icons along.
 */
using static Orvane.Art.Goods;

namespace Orvane.Art;

/// <summary>Goods, charters and pieces.</summary>
public sealed class ResourceIcons : IconSheet
{
    /// <summary>
    /// All and Charters are paired by position, so they must keep the same order; Zip stops quietly
    /// at the shorter one. The minion glow row joins the names of the whole list into one string
    /// because they share a single white glow.
    /// </summary>
    protected override IEnumerable<(string, Figure)> Icons() =>
    [
        ("ic_Gold", Coin),
        ("ic_VP", Point),
        ("ic_VPCampaign", s => s.At(0, 5, Point, .86).At(0, -20, Emblems.Crown, .42)),
        ("ic_InfluenceToken", Influence),
        ("ic_InfluenceToken_old", InfluenceSeal),
        ("ic_InfluenceTokenLoss", Influence.With(Marks.Cross)),
        ("ic_InfluenceTokenLoss_old", InfluenceSeal.With(Marks.Cross)),
        ("ic_AnyResource", Sack),
        ("ic_AnyResourceAndGold", Sack.With(Coin)),
        ("ic_AnyPeril", Pieces.AnyPeril),
        ("ic_AnyMinion|ic_flat_AnyMinion", AnyMinion),
        ("ic_allinone", Everything(Influence)),
        ("ic_allinone_old", Everything(InfluenceSeal)),
        ("ic_gold_vp|ic_VP_coin", Coin.Or(Point)),
        ("ic_card_minion", CardIcons.Advancement.Or(AnyMinion)),
        ("ic_BigBaseWorker|ic_flat_BigBaseWorker|ic_BigBaseWorker_Invalid|ic_flat_BigBaseWorker_Invalid|Gameplay/ic_BigBaseWorker_Invalid", Pieces.Worker(Sand)),
        ("ic_SpectralWorker_Invalid|Gameplay/ic_SpectralWorker_Invalid", Pieces.Spectral(Water)),
        ("ic_BigBaseWorker_glow|ic_flat_BigBaseWorker_glow", s => s.Line(Pieces.WorkerOutline, White.Alpha(.35), 7).Line(Pieces.WorkerOutline, White, 3).Fill(Pieces.WorkerOutline, White)),
        (string.Join('|', Pieces.Minions.Select(minion => $"ic_{minion.Name}Minion_glow|ic_flat_{minion.Name}Minion_glow")), s => s.Glow(0, 0, 32, White)),
        ("ic_charter_Unknown", Marks.Query(Oak).OnDisc(White, Stone)),
        .. Pieces.Minions.Select(minion => ($"ic_{minion.Name}Minion|ic_flat_{minion.Name}Minion|Gameplay/ic_{minion.Name}Minion", minion.Figure)),
        .. Pieces.Perils.Select(peril => ($"ic_flat_{peril.Name}Peril|ic_{peril.Name}Peril|Gameplay/ic_{peril.Name}Peril", peril.Figure)),
        .. All.Zip(Charters, (good, charter) => OfCharter(good.Name, good.Word, good.Figure, charter.Color)).SelectMany(icons => icons),
    ];

    /// <summary>
    /// The ears go first: their inner edge at x -15 lies under the body, which starts at -19, so
    /// the joint is hidden. RuleIcons and CardPictures draw this figure too.
    /// </summary>
    internal static Figure AnyMinion => s => s.Mirror(s => s.Shape("M-15 -8L-27 -17L-23 2L-15 5Z", Teal))
        .Shape("M-19 27V-6Q-19 -25 0 -25Q19 -25 19 -6V27H7L0 21L-7 27Z", Teal).At(0, -3, Marks.Query(White), .6);

    /// <summary>
    /// The influence figure is a parameter so that the current and the _old icon keep one layout,
    /// four reduced figures around the centre.
    /// </summary>
    private static Figure Everything(Figure influence) => s => s.Outline(2, s =>
        s.At(-14, -14, Coin, .55).At(14, -14, Sack, .58).At(-14, 15, influence, .55).At(14, 15, CardIcons.Advancement, .55));

    /// <summary>
    /// The good's name goes into the Good and Charter icons, its word into the coin and VP ones, so
    /// the two strings are not interchangeable.
    /// </summary>
    private static (string, Figure)[] OfCharter(string name, string word, Figure good, Rgb color) =>
    [
        ($"ic_{name}Good", good),
        ($"ic_coin_{word}", Coin.Or(good)),
        ($"ic_VP_{word}", Point.Or(good)),
        ($"ic_charter_{name}Charter|Gameplay/cb_{name}Charter", good.OnDisc(White, color)),
        ($"ic_charter_{name}Charter_color", good.OnDisc(color.Light, color)),
        ($"ic_BigBaseWorker_{name}Charter|ic_flat_BigBaseWorker_{name}Charter|Gameplay/ic_BigBaseWorker_{name}Charter", Pieces.Worker(color)),
        ($"ic_SpectralWorker_{name}Charter|Gameplay/ic_SpectralWorker_{name}Charter", Pieces.Spectral(color)),
    ];
}
