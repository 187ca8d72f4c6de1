/*
 * Shows workers, gold and influence on one line and starts the flights for gold, influence and
 * victory points. Its own icons are the targets for the first two; the points icon belongs to the
 * header and is passed in, so those gains land there.
 */
namespace Orvane.HUD;

/// <summary>The line that never folds: workers, coins and influence.</summary>
public sealed class PlayersPanelMainContent : Component
{
    private const float IconSize = 24;

    private readonly PlayersPanelWorkersContent workersContent = new();
    private readonly Image goldIcon = Kit.Icon("ic_Gold", IconSize), influenceIcon = Kit.Icon("ic_InfluenceToken", IconSize);
    private readonly Label goldCount = Kit.Count(), influenceCount = Kit.Count();
    private readonly GainFlights flights;
    private readonly Image pointsIcon;

    public PlayersPanelMainContent(GainFlights flights, Image pointsIcon)
    {
        (this.flights, this.pointsIcon) = (flights, pointsIcon);
        Kit.Row(workersContent, Kit.Spacer(), goldIcon, goldCount, Kit.Spacer(), influenceIcon, influenceCount).Gap(1)
            .Pad(new Edges(Theme.GapSmall, Theme.GapSmall, Theme.Gap, 0)).Height(Theme.Target).Add(this);
    }

    public bool IsAnimating() => flights.IsAnimating();

    public void Refresh(GamePlayerInfo player)
    {
        workersContent.Setup(player);
        workersContent.RefreshBaseWorkers(player);
        // Adds the money of this game to that of the campaign player: 4 and 3 show as 7.
        goldCount.Text = $"{player.Money + player.CampaignPlayer.Money}";
        influenceIcon.Sprite = SpritesManager.Instance.GetSpriteForResourceType(ResourceType.InfluenceToken, true);
        // With no tokens left the text turns to the warning colour, as in 0/5; from one upward it
        // has the normal ink.
        influenceCount.Tinted(player.InfluenceTokens < 1 ? Theme.BadText : Theme.Ink).Text =
            $"{player.InfluenceTokens}/{player.InfluenceTokensMax}";
    }

    /// <summary>
    /// Any other kind has no target here, and Fly then does nothing.
    /// </summary>
    public void AddResource(ResourceType kind, Vector2 worldPosition) => flights.Fly(
        kind, worldPosition, kind switch
        {
            ResourceType.VP => pointsIcon,
            ResourceType.Gold => goldIcon,
            ResourceType.InfluenceToken => influenceIcon,
            _ => null,
        });
}
