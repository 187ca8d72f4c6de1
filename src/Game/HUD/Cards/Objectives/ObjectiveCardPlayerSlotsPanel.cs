/*
 * Keeps a row of slots in step with a list of players, through Sync, which creates slots with the
 * factory given.
 */
namespace Orvane.HUD;

/// <summary>The marks of the players who may score an objective.</summary>
public sealed class ObjectiveCardPlayerSlotsPanel : Component
{
    private readonly List<ObjectiveCardPlayerSlot> slots = [];

    public ObjectiveCardPlayerSlotsPanel() => Kit.Row().Gap(Theme.Line).Add(this);

    public void Setup(IEnumerable<(CharterType Charter, bool CanScore, bool Scored)> players) =>
        slots.Sync(players, this, () => new(), (slot, player) =>
    {
        slot.Setup(player.Charter);
        slot.SetAsCanScore(player.CanScore);
        slot.SetAsScored(player.Scored);
    });

    /// <summary>
    /// ConvertAll copies the charters into a new list first, so Setup does not read from the slots
    /// while it changes them.
    /// </summary>
    public void Reset() => Setup(slots.ConvertAll(slot => (slot.CharterType, false, false)));
}
