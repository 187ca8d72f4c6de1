/*
 * Lists a player's buildings in a scrolling row and sums them up as a count and points. Setup
 * gathers the filled slots from the campaign board and the player's own islands, and syncs one
 * view to each. Clicking a view selects it and puts its building in the shared description panel;
 * Compress clears the selection.
 */
namespace Orvane.HUD;

/// <summary>The buildings of a player's charter and sky islands.</summary>
public sealed class BuildingCapsule : PlayerInfoCapsule
{
    private readonly List<BuildingInWindowView> buildings = [];
    private readonly ScrollView buildingsContainer = Kit.ScrollRow();
    private readonly CampaignPlayerInfoDescription description;

    public BuildingCapsule(CampaignPlayerInfoDescription description)
        : base("ic_building", "LKey_Record Buildings", WideDetails, description.SetDefaultBuildingsInformation)
    {
        this.description = description;
        details.With(buildingsContainer.Fill((Theme.Gap, Theme.GapSmall)));
    }

    public override void Setup(GamePlayerInfo player, CampaignScoringInfo? score)
    {
        if (Live.Campaign is not { } campaign)
        {
            return;
        }

        var board = campaign.Board.PlayersCharters[player.Charter.ToIndex()].Slots;
        // Each board slot gives its own building, then that of its cloud island. Empty or missing
        // slots give an empty array and drop out.
        var slots = board.SelectMany(slot => built(slot, isIsland: false).Concat(built(slot.CloudIsland, isIsland: true)))
            .Concat(player.CampaignPlayer.Islands.SelectMany(island => built(island, isIsland: true)));
        // The click handler is added where a view is created, not where it is set up, so setting a
        // view up again adds no second one.
        buildings.Sync(slots, buildingsContainer.Content, () => BuildingInWindowView.Create().Do(view => view.OnBuildingClicked += select),
            (view, entry) => view.Setup(entry.Slot, entry.IsIsland));
        var hasIslands = campaign.RulesManager.GetCampaignAndTemporaryRules()
            .SkyIslands is RuleVariantSkyIslands.Enabled or RuleVariantSkyIslands.EnabledRandom;
        // Four buildings read "4/6", or "4/10" when a sky islands rule is enabled. Points come
        // from the score if there is one, otherwise from the buildings listed, where an unknown
        // building counts 0.
        showSummary($"{buildings.Count}/{(hasIslands ? 10 : 6)}",
            score?.BuildingVluesPoints ?? buildings.Sum(view => campaign.CampaignChest.GetBuildingWithId(view.BuildingId)?.Points ?? 0));
    }

    public override void Compress()
    {
        base.Compress();
        buildings.ForEach(view => view.SetSelected(false));
    }

    private static (BuildingSlot Slot, bool IsIsland)[] built(BuildingSlot? slot, bool isIsland) =>
        slot is { HasBuilding: true } ? [(slot, isIsland)] : [];

    private void select(BuildingInWindowView clicked)
    {
        // Selecting one view deselects the others in the same pass.
        buildings.ForEach(view => view.SetSelected(view == clicked));
        description.Setup(clicked.BuildingId);
    }
}
