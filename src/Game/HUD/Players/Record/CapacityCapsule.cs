/*
 * Draws a row of slots for four kinds of capacity, filled up to the player's current value out of
 * a maximum that the rows share.
 */
namespace Orvane.HUD;

/// <summary>How much of each thing a player keeps between games.</summary>
public sealed class CapacityCapsule : PlayerInfoCapsule
{
    /// <summary>
    /// Made in a field initializer, which is why slots has to be static.
    /// </summary>
    private readonly Dictionary<CapacityValueType, CapsuleTally> rows = new()
    {
        [CapacityValueType.Money] = slots("ic_Gold"),
        [CapacityValueType.Good] = slots("ic_AnyResource"),
        [CapacityValueType.AdvancementCard] = slots("ic_card_AdvancementCard"),
        [CapacityValueType.Minion] = slots("ic_AnyMinion"),
    };

    public CapacityCapsule(CampaignPlayerInfoDescription description)
        : base("ic_capacity", "LKey_Capacity", 280, description.SetCapacityInformation) => details.Gap(Theme.GapWide).With(rows.Values);

    public override void Setup(GamePlayerInfo player, CampaignScoringInfo? score)
    {
        var capacity = player.CampaignPlayer.PlayerCapacityInfo;
        foreach (var (type, row) in rows)
        {
            row.Setup(capacity.GetCurrentCapacityForType(type), capacity.MaxCapacity);
        }

        // The ceiling counts the entries of CurrentCapacity, not the rows: entries of 2, 1, 0 and
        // 3 with a maximum of 5 read "6/20".
        showSummary($"{capacity.CurrentCapacity.Sum()}/{capacity.MaxCapacity * capacity.CurrentCapacity.Count}", score?.CapacityPoints);
    }

    private static CapsuleTally slots(string icon) => new(icon, "ic_capacity", "ic_CapacitySlot", Theme.Target);
}
