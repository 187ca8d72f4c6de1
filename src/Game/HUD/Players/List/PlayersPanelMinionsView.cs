/*
 * Keeps an icon for each minion owned, sorted by kind, and makes the one in the player's hand
 * glow.
 */
namespace Orvane.HUD;

/// <summary>An icon for every minion a player owns.</summary>
public sealed class PlayersPanelMinionsView(GainFlights gains) : PlayersPanelRowElement(gains)
{
    private readonly List<PlayersPanelSingleMinionView> minionIcons = [];

    public override void Refresh(GamePlayerInfo player)
    {
        // Available minions come first within a kind: three owned with one available give true,
        // false, false.
        var minions =
            from kind in EnumsLogic.GetMinionList().Order()
            from unit in Enumerable.Range(0, player.Workers.TotalAmountOfWrokersOfType(kind))
            select (Kind: kind, IsHome: unit < player.Workers.NumberOfAvailableWorkersOfType(kind));
        minionIcons.Sync(minions, gridLayout, () => new(Theme.Icon), (icon, minion) =>
        {
            icon.Setup(minion.Kind, player.Charter);
            icon.SetAsAvailable(minion.IsHome);
        });
        Empty = minionIcons.Count == 0;
        var inHand = PlayersPanelWorkersContent.WorkerInHand(player);
        // Must follow the sync, where SetAsAvailable hides the glow. Only the first absent icon of
        // the kind in hand is chosen.
        minionIcons.Find(icon => !icon.IsAvailable && icon.WorkerType == inHand)?.SetAsSelected();
    }

    /// <summary>
    /// The gain flies to an icon of its kind, else to the last icon, else to the row itself when it
    /// has none.
    /// </summary>
    public void Add(WorkerType kind, Vector2 worldPosition, float startScale) => flights.Fly(kind.ToResourceType(), worldPosition,
        minionIcons.Find(icon => icon.WorkerType == kind) ?? minionIcons.LastOrDefault() ?? (SceneObject)this, startScale);
}
