/*
 * Shows the progress track in a window and can open a range of its spaces to clicks. Refresh makes
 * and fills the slots, so it has to run before a slot can be opened, scrolled to or selected. A
 * click on a slot leaves through OnProgressTrackSlotClicked together with the slot's index.
 */
namespace Orvane.HUD;

/// <summary>The progress track as a winding row of spaces.</summary>
public sealed class ProgressTrackView : BaseMinimizedView
{
    private readonly List<ProgressTrackSlotView> slots = [];
    private readonly ScrollView scroll = Kit.ScrollRow();
    private readonly SpriteNumber turnsRemaining = SpriteNumber.Create(Digits.Large);
    private readonly Label progressText = Kit.Label(null).MaxWidth(640).Grow();

    public ProgressTrackView()
    {
        scroll.Content.AlignItems(Align.Bottom).Gap(20)
            .Pad(new Edges(Theme.GapWide, Theme.GapWide, Theme.GapWide, Theme.Margin + Theme.Gap));
        buildWindow("LKey_Progress Window", "LKey_Progress Track", 1100, scroll,
            Kit.Inset(
                Kit.Row(Kit.Icon("ic_Progress", Theme.IconLarge), progressText, Kit.Heading("LKey_Progress Spaces Left").OneLine(), turnsRemaining)
                .Gap(Theme.GapWide)));
    }

    public event Action<ProgressTrackSlotView, int>? OnProgressTrackSlotClicked;

    public IReadOnlyList<ProgressTrackSlotView> Slots => slots;

    public bool IsAnimating() => slots.Exists(slot => slot.IsAnimating());

    public void Refresh(IReadOnlyList<SimpleEAROrActionType> spaces, int currentIndex, bool animating)
    {
        slots.Sync(spaces.Index(), scroll.Content, CreateSlot, (slot, space) =>
        {
            slot.Refresh(space.Item, space.Index, spaces.Count);
            // The height depends on the index alone, so a space keeps its place in the zigzag
            // whatever it holds.
            slot.SetElevatorHeight(ZigZag.HeightAt(space.Index));
        });
        ProgressTrackSlotView.ShowToken(slots, currentIndex, animating);
        // Runs after Sync so that it sees the current slots, and links the active ones only, which
        // keeps hidden slots out of the gamepad's path.
        Navigation.Link(slots.Where(slot => slot.Node.Active).Select(slot => slot.Stop));
        turnsRemaining.SetNumber(spaces.Count - currentIndex - 1);
    }

    /// <summary>
    /// The range is counted from currentIndex with both ends included: index 4 with range 1 to 3
    /// opens spaces 5, 6 and 7 and closes the rest. A range that runs past the last space is cut
    /// off by the loop.
    /// </summary>
    public void SetSlotsAsAvailableToClick(int currentIndex, int rangeStart, int rangeEnd)
    {
        progressText.SetKey("LKey_Progress Window Choose");
        for (var index = 0; index < slots.Count; index++)
        {
            SetSlotAsInteractable(index, index >= currentIndex + rangeStart && index <= currentIndex + rangeEnd);
        }
    }

    /// <summary>
    /// An index outside the list is ignored.
    /// </summary>
    public void SetSlotAsInteractable(int index, bool interactable) => slots.ElementAtOrDefault(index)?.SetAsInteractable(interactable);

    public void ResetAllSlotsInteractability() => slots.ForEach(slot => slot.SetAsInteractable(false));

    /// <summary>Leaves the track only to be looked at.</summary>
    public void ResetSlots()
    {
        progressText.SetKey("LKey_Progress Window Text");
        ResetAllSlotsInteractability();
    }

    /// <summary>Gives the token's space the gamepad's selection, if it can take it.</summary>
    public bool SelectCurrentSlot() => slots.Find(slot => slot.CurrentState == ProgressTrackSlotState.CURRENT)?.Stop.Focus() == true;

    public void ScrollToIndex(int index)
    {
        // Takes the first active slot at or after the index, so a hidden slot gives way to the
        // next visible one; if there is none, the scroll doesn't move.
        if (slots.Skip(index).FirstOrDefault(slot => slot.Node.Active) is { } slot)
        {
            scroll.Node.GetOrAdd<ScrollRectEnsureVisible>().CenterOnItem(slot);
        }
    }

    /// <summary>
    /// The index is looked up at the time of the click, so it doesn't depend on where the slot
    /// stood when it was made.
    /// </summary>
    private ProgressTrackSlotView CreateSlot() =>
        ProgressTrackSlotView.Create().Do(slot => slot.OnSlotClicked += _ => OnProgressTrackSlotClicked?.Invoke(slot, slots.IndexOf(slot)));
}
