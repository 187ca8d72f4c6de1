/*
 * Keeps an icon for each charter and remembers which one is selected, with Invalid standing for
 * none. The selection is changed by a click or by ResetSelection; Setup does not touch it.
 */
namespace Orvane.HUD;

/// <summary>A row of charters, of which one can be selected.</summary>
public sealed class SabotagePlayerWindowView : BaseMinimizedView
{
    private readonly List<SabotageCharterIcon> icons = [];

    public event Action? OnCharterSelected;

    public Node CharterIconsContainer { get; } = Kit.Row().Gap(Theme.GapWide);
    public CharterType CurrentSelectedCharterType { get; private set; } = CharterType.Invalid;

    public void Setup(IEnumerable<CharterType> charters) => icons.Sync(charters, CharterIconsContainer,
        () => new SabotageCharterIcon().Do(icon => icon.OnButtonClicked += onIconClicked), (icon, charter) => icon.Setup(charter));

    /// <summary>
    /// Raises no event, unlike a click.
    /// </summary>
    public void ResetSelection() => select(null);

    private void onIconClicked(SabotageCharterIcon icon)
    {
        // Selected before the event, because the listener reads CurrentSelectedCharterType.
        select(icon);
        OnCharterSelected?.Invoke();
    }

    private void select(SabotageCharterIcon? picked)
    {
        CurrentSelectedCharterType = picked?.CharterType ?? CharterType.Invalid;
        icons.ForEach(icon => icon.SetSelected(icon == picked));
    }
}
