/*
 * Lists a player's glory stars by category in a grid, with the extra stars in a row of their own
 * beneath. Setup reads two parallel collections, Stars and StarsCapacity, through the same ToIndex
 * position, so both must follow the order of GloryType.
 */
namespace Orvane.HUD;

/// <summary>A player's glory, row by row.</summary>
public sealed class GloryCapsule : PlayerInfoCapsule
{
    private static readonly (GloryType Type, string Icon)[] Categories =
    [
        (GloryType.Money, "ic_Gold"), (GloryType.Goods, "ic_AnyResource"), (GloryType.VP, "ic_VP"), (GloryType.Peril, "ic_AnyPeril"),
        (GloryType.Reputation, "ic_Reputation"), (GloryType.Minion, "ic_AnyMinion"), (GloryType.Capacity, "ic_capacity"),
        (GloryType.AdvancementCard, "ic_card_AdvancementCard"), (GloryType.Persona, "ic_card_PersonaCard"),
    ];

    private readonly Dictionary<GloryType, CapsuleTally> rows = Categories.ToDictionary(row => row.Type, row => stars(row.Icon, 24));
    private readonly CapsuleTally extra = stars("ic_glory", 20);

    public GloryCapsule(CampaignPlayerInfoDescription description)
        : base("ic_glory", "LKey_Glory", WideDetails, description.SetGloryInformation) =>
        details.With(Kit.Grid(2, rows.Values).Do(grid => grid.Require<GridLayout>().CellSize = new(292, 0)), extra);

    public override void Setup(GamePlayerInfo player, CampaignScoringInfo? score)
    {
        var glory = player.CampaignPlayer.PlayerGloryInfo;
        foreach (var (type, row) in rows)
        {
            var (count, capacity) = (glory.Stars[type.ToIndex()], glory.StarsCapacity[type.ToIndex()]);
            // A full category swaps its stars for a tick; 0 of 0 counts as full too.
            row.Setup(count, capacity, isCompleted: count == capacity);
        }

        var (extraCount, total) = (glory.Stars[GloryType.Extra.ToIndex()], glory.Stars.Sum());
        // Rounds up to the next multiple of five above the count, with ten as the least, so an
        // empty place remains: 7 gives 10, 10 gives 15, 12 gives 15. The row is hidden at zero.
        extra.SetActive(extraCount > 0).Setup(extraCount, Math.Max(10, extraCount - (extraCount % 5) + 5));
        var evenCard = CampaignPlayerInfoPointsSummaryView.AllScoringCards().Find(card => card.ScoringCardType == ScoringCardType.Equal);
        // Before there is a score, the points are estimated with the Equal card's multiplier, or 1
        // if that card is not found: 14 stars at a multiplier of 2 show 28.
        showSummary($"{total}", score?.GloryPoints ?? total * (evenCard?.GloryMultiplier ?? 1));
    }

    private static CapsuleTally stars(string icon, float size) => new(icon, "ic_glory", "ic_glory_empty", size);
}
