/*
 * Fills a fixed row of pictures, either from a list of workers with owners or with one charter's
 * picture throughout. Sprites and visibility are set by separate methods, so Refresh doesn't show
 * a hidden slot. The minion and peril are optional, and calls for a missing one do nothing.
 */
namespace Orvane.BoardScene;

/// <summary>A plain strip of worker pictures, with a minion and a peril.</summary>
public sealed class WorkerSlots(List<WorldSprite> workerSlots, WorldSprite? minionSlot = null, Node? peril = null) : Component
{
    private static readonly string[] Colours = ["", "Violet", "Green", "Yellow", "Black", "Blue", "Red"];
    private static readonly string[] Minions = ["Butler", "Cat", "Chef", "Ghost", "Golem", "robot"];

    /// <summary>
    /// The charter's number is the index, so number 1 gives ic_Player_Violet. A number outside the
    /// table adds nothing to the prefix instead of throwing.
    /// </summary>
    public static string GetWorkerSpriteNameForCharterType(CharterType charterType) =>
        "ic_Player_" + Colours.ElementAtOrDefault((int)charterType);

    public static string RandomizeMinion() => "ic_Minion_" + Minions[App.Chance.Next(Minions.Length)];

    /// <summary>
    /// With three slots and a count of 2 the first two show; zero or less hides the row, and a
    /// count above its length shows it whole.
    /// </summary>
    public void SetWorkersCount(int count) => workerSlots.ForEach(slot => slot.SetActive(workerSlots.IndexOf(slot) < count));

    public void SetPerilVisible(bool visible) => peril?.Active = visible;

    public void SetMinionVisible(bool visible) => minionSlot?.SetActive(visible);

    public void Refresh(IReadOnlyList<WorkerType>? newWorkers, IReadOnlyList<CharterType>? newOwners)
    {
        // Cleared first, so that a shorter list leaves no pictures of earlier workers behind.
        workerSlots.ForEach(slot => slot.Sprite = null);
        minionSlot?.Sprite = null;
        var next = 0;
        // Zip stops at the shorter list, so a worker without an owner is left out, and a null list
        // gives an empty result.
        foreach (var (index, (type, owner)) in (newWorkers ?? []).Zip(newOwners ?? []).Index())
        {
            // The counter advances only for workers, so a minion leaves no gap: in minion, worker,
            // the worker has index 1 but fills slot 0. It can't pass the index, so the test on
            // index keeps it in range too.
            var slot = type.isMinionWorker() ? minionSlot : index < workerSlots.Count ? workerSlots[next++] : null;
            slot?.Sprite = SpritesManager.Instance.GetSpriteForWorkerTypeFromGameplayAtlas(type, owner);
        }
    }

    public void SetCharter(CharterType charterType) =>
        workerSlots.ForEach(slot => slot.Sprite = SpritesManager.Instance.GetSpriteFromUIAtlas(
            GetWorkerSpriteNameForCharterType(charterType)));

    public void SetMinionSprite(string spriteName) => minionSlot?.Sprite = SpritesManager.Instance.GetSpriteFromUIAtlas(spriteName);
}
