/*
 * Shows one charter icon for each player id in the slot's influence tokens, behind a caption that
 * depends on whether there are any.
 */
namespace Orvane.HUD;

/// <summary>The charters whose influence stands on an income building.</summary>
public sealed class BuildingTooltipIncomeContainer : Component
{
    private readonly List<Image> charterIcons = [];
    private readonly Label caption = Kit.Caption();

    public BuildingTooltipIncomeContainer() => Kit.Row(caption).AlignItems(Align.Left).Add(this);

    public void Setup(BuildingSlot? buildingSlot)
    {
        // A missing slot counts as one without tokens: the caption says so and the icon list is
        // synced to nothing.
        var players = buildingSlot?.InfluenceTokensPlayersIds ?? [];
        caption.SetKey(players.Count > 0 ? "LKey_Tooltip Income Holders" : "LKey_Tooltip No Income Holders");
        charterIcons.Sync(players, this, () => Kit.Icon(null, Theme.IconSmall), (icon, id) => icon.ShowCharter(Live.CharterOf(id)));
    }
}
