/*
 * Collects a charter's buildings from its board slots and its player's islands, and hands the view
 * two lists and a point total. SetCharterType only stores the charter, and the next Open or
 * Refresh reads it. Open clears the selection first, while a plain Refresh leaves it to the view
 * to keep or drop.
 */
namespace Orvane.HUD;

/// <summary>The window that lists a charter's buildings. Set the charter before opening it.</summary>
public sealed class PlayerBuildingsWindowController() : ViewController<PlayerBuildingsWindowView>(new())
{
    private CharterType charterType;

    public static PlayerBuildingsWindowController Create() => new();

    /// <summary>
    /// The localized default stands in when the campaign, the charter or its name is missing, or
    /// the name is empty.
    /// </summary>
    public static string GetCharterName(CharterType charterType, CampaignModel? campaignModel) =>
        charterOf(charterType, campaignModel)?.Name is { Length: > 0 } name
            ? name : LocalizationHelper.GetLocalizedDefaultCharterName(charterType);

    public void SetCharterType(CharterType charter) => charterType = charter;

    public override void Open(bool animating = true)
    {
        View.ResetSelection();
        Refresh();
        base.Open(animating);
    }

    public override void Refresh(bool animating = true)
    {
        // Returning here leaves the view with whatever it showed before.
        if (Live.Campaign is not { } campaign || charterType == CharterType.Invalid)
        {
            return;
        }

        var slots = charterOf(charterType, campaign)?.Slots ?? [];
        var islands = Live.PlayerOf(charterType)?.CampaignPlayer.Islands.OfType<BuildingSlot>() ?? [];
        List<(BuildingSlot Slot, bool)> inGame =
            [.. slots.Where(slot => slot.GetTopSlot().HasBuilding)
                .Select(slot => (slot.GetTopSlot(), slot is { HasCloudIsland: true, HasBuilding: true }))];
        // A slot with its own building and a cloud island can give two entries: its top slot
        // above, flagged true, and the slot itself here, flagged false.
        List<(BuildingSlot Slot, bool)> inChest =
        [
            .. slots.Where(slot => slot is { HasCloudIsland: true, HasBuilding: true }).Select(slot => (slot, false)),
            .. islands.Where(island => island.HasBuilding).Select(island => (island, true)),
        ];
        // Covered and put away buildings count towards the total as well; an id the chest does not
        // know adds 0.
        var points = inGame.Concat(inChest).Sum(entry => campaign.CampaignChest.GetBuildingWithId(entry.Slot.BuildingId)?.Points ?? 0);
        View.ShowCharter(charterType, GetCharterName(charterType, campaign), points);
        View.Setup(inGame, inChest);
    }

    private static PlayersCharter? charterOf(CharterType type, CampaignModel? campaign) =>
        campaign?.Board.PlayersCharters.FirstOrDefault(charter => charter.CharterType == type);
}
