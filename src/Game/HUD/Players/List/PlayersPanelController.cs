/*
 * Keeps a panel for each player, marks the one who is expected to act, and sends gains to the
 * right section of the right panel. Refresh syncs the panels with the game's players and gives
 * them their ids; the Add methods find a panel by that id through gaining, so a player can receive
 * gains only after a refresh has made the panel.
 */
namespace Orvane.HUD;

/// <summary>The players down the left side, and the place that their gains fly to.</summary>
public sealed class PlayersPanelController() : ViewController<PlayersPanelView>(new())
{
    private readonly List<PlayersPanelElement> playerPanels = [];
    /// <summary>
    /// The player last scrolled to, remembered so that repeated refreshes do not pull the list back
    /// while the same player acts.
    /// </summary>
    private int shownActingId = LogicConsts.InvalidId;

    public IReadOnlyList<PlayersPanelElement> Elements => playerPanels;

    public static PlayersPanelController Create() => new();

    public override bool IsAnimating() => playerPanels.Exists(element => element.IsAnimating());

    public override void Refresh(bool animating = true)
    {
        // When no action is expected, the local player is marked instead.
        var actingId = Live.Game?.GetFirstExpectedAction()?.OwnerPlayerID ?? Live.LocalPlayerId;
        playerPanels.Sync(Live.Game?.Players ?? [], View.Content, () => new(this), (element, player) =>
        {
            element.Refresh(player);
            element.SetAsCurrentPlayer(player.CampaignPlayerInfoID == actingId);
        });
        // The id is stored only once a panel is found, so a player who has none yet is tried again
        // at the next refresh.
        if (actingId != shownActingId && playerPanels.Find(element => element.PlayerID == actingId) is { } acting)
        {
            shownActingId = actingId;
            View.ScrollTo(acting);
        }
    }

    public void AddGold(int playerId, Vector2 worldPosition) =>
        gaining(playerId, SoundType.MoneyGain)?.MainContent.AddResource(ResourceType.Gold, worldPosition);

    public void AddVP(int playerId, Vector2 worldPosition) =>
        gaining(playerId, SoundType.VictoryPointGain)?.MainContent.AddResource(ResourceType.VP, worldPosition);

    /// <summary>
    /// Influence passes no sound, so it arrives silently.
    /// </summary>
    public void AddInfluence(int playerId, Vector2 worldPosition) =>
        gaining(playerId, null)?.MainContent.AddResource(ResourceType.InfluenceToken, worldPosition);

    public void AddGood(int playerId, ResourceType good, Vector2 worldPosition, float startScale = GainFlights.DefaultStartScale) =>
        gaining(playerId, SoundType.GoodGain)?.Goods.Add(good, worldPosition, startScale);

    /// <summary>
    /// The kind is converted because the minion row looks up its icons by worker type.
    /// </summary>
    public void AddMinion(int playerId, ResourceType minion, Vector2 worldPosition, float startScale = GainFlights.DefaultStartScale) =>
        gaining(playerId, SoundType.GoodGain)?.Minions.Add(minion.ToWorkerType(), worldPosition, startScale);

    public void AddPeril(int playerId, ResourceType peril, Vector2 worldPosition) =>
        gaining(playerId, SoundType.PerilTokenGain)?.Perils.Add(peril, worldPosition);

    /// <summary>
    /// Links the panels as they stand now, so it must run again after a refresh has added or
    /// removed any.
    /// </summary>
    public void RefreshSelectableReferences() => Navigation.Link(playerPanels.Select(element => element.PanelButton), vertical: true);

    public SelectableComponent? GetFirstSelectable() => playerPanels.FirstOrDefault()?.PanelButton.Selectable();

    /// <summary>
    /// For an unknown player the result is null, and the callers then start no flight; the sound is
    /// skipped as well.
    /// </summary>
    private PlayersPanelElement? gaining(int playerId, SoundType? sound)
    {
        var element = playerPanels.Find(each => each.PlayerID == playerId);
        if (element != null && sound is { } heard)
        {
            FxSingleton.Instance.PlayFx(heard);
        }

        return element;
    }
}
