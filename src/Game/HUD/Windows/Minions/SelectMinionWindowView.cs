/*
 * Shows the minion slots and, below them, the icon, name and rules of one minion beside the
 * buttons handed in by the controller. Setup fills the row and clears the selection. A click on a
 * slot runs select, which stores the pick, marks the tiles and then raises OnMinionSlotSelected.
 * The description does not follow by itself: the listener calls one of the two description
 * methods.
 */
namespace Orvane.HUD;

/// <summary>A row of minions over a description of the selected one.</summary>
public sealed class SelectMinionWindowView : BaseMinimizedView
{
    /// <summary>
    /// Both defaults are passed to SetKey as localization keys, although they read like finished
    /// text.
    /// </summary>
    private const string defaultMinionName = "Minions";
    private const string defaultMinionDescription = "Select Any Minion";

    private readonly List<SelectMinionSlot> minionSlots = [];
    private readonly Node minionSlotContainer = Kit.Row().Gap(Theme.GapWide);
    private readonly Image minionIcon = Kit.Icon(size: Theme.IconLarge);
    private readonly Label minionName = Kit.Heading();
    private readonly Label minionDescription = Kit.Text();

    public event Action<SelectMinionSlot>? OnMinionSlotSelected;

    public SelectMinionSlot? CurrentSelectedMinionSlot { get; private set; }

    public Node CreateContent(Node buttons)
    {
        // The text wraps in what the buttons leave, instead of squeezing them.
        var text = Kit.Column(minionName, minionDescription).Having(new LayoutElement { PreferredWidth = 0 }).Grow();
        var details = Kit.Inset(Kit.Row(minionIcon, text, buttons).Gap(Theme.GapWide).MinSize(0, 96));
        return Kit.Column(minionSlotContainer, details).Gap(Theme.GapWide);
    }

    public void Setup(IEnumerable<(WorkerType Kind, int Count)> minions)
    {
        // The handler is attached where a slot is created and not where it is set up, so setting a
        // slot up again does not subscribe select twice.
        minionSlots.Sync(minions, minionSlotContainer, () => new SelectMinionSlot().Do(slot => slot.OnMinionSlotSelected += select),
            (slot, minion) => slot.Setup(minion.Kind, minion.Count));
        // A slot may now stand for another kind, so the old pick must not survive. No event
        // follows; the caller refreshes what depends on the selection.
        select(null);
    }

    public void SetDefaultDescription() => describe(null, defaultMinionName, defaultMinionDescription);

    /// <summary>
    /// One base key serves both texts: the name uses it as it is, the description uses it with
    /// "Rules" appended.
    /// </summary>
    public void SetDescriptionForMinion(WorkerType type)
    {
        var key = LocalizationHelper.GetBaseLocalizationKeyForMinionWorkerType(type);
        describe(SpritesManager.Instance.GetBonusFromWorkerSprite(type), key, key + "Rules");
    }

    /// <summary>
    /// Gives Vector2.Zero when no slot shows the kind.
    /// </summary>
    public Vector2 GetPositionForWorkerType(WorkerType type) =>
        minionSlots.Find(slot => slot.WorkerType == type)?.Node.WorldPosition ?? Vector2.Zero;

    public void RefreshSelectableComponents() => Navigation.Link(minionSlots);

    public void SelectDefaultSelectable() => SelectClosestComponent(minionSlots.FirstOrDefault()?.Node.WorldPosition ?? default);

    /// <summary>
    /// Only the horizontal distance counts: with slots at X 100, 220 and 340, a position at 250
    /// focuses the one at 220. An empty row focuses nothing.
    /// </summary>
    public void SelectClosestComponent(Vector2 position)
    {
        RefreshSelectableComponents();
        minionSlots.MinBy(slot => MathF.Abs(slot.Node.WorldPosition.X - position.X))?.Focus();
    }

    private void describe(Sprite? icon, string nameKey, string descriptionKey)
    {
        minionIcon.SetActive(icon != null).Sprite = icon;
        minionName.SetKey(nameKey);
        minionDescription.SetKey(descriptionKey);
    }

    /// <summary>
    /// Null deselects all slots and stays silent. The pick is stored before the event, because
    /// listeners read CurrentSelectedMinionSlot.
    /// </summary>
    private void select(SelectMinionSlot? picked)
    {
        CurrentSelectedMinionSlot = picked;
        minionSlots.ForEach(slot => slot.SetSelected(slot == picked));
        if (picked != null)
        {
            OnMinionSlotSelected?.Invoke(picked);
        }
    }
}
