/*
 * Keeps one button for each resource kind it is given and passes clicks on to the controller. The
 * caller's callback decides how each button looks.
 */
namespace Orvane.HUD;

/// <summary>A row of resources to choose from.</summary>
public sealed class SelectResourceView : BaseMinimizedView
{
    private readonly List<ResourceButton> resourceButtons = [];

    public event Action<ResourceType>? OnResourceSelected;

    public Node ButtonsContainer { get; } = Kit.Row().Gap(Theme.GapWide);
    public IReadOnlyList<ResourceButton> ResourceButtons => resourceButtons;

    public void Setup(IEnumerable<ResourceType> kinds, Action<ResourceButton, ResourceType> show) =>
        resourceButtons.Sync(kinds, ButtonsContainer,
            () => ResourceButton.Create().Do(button => button.OnResourceButtonClicked += choose), show);

    /// <summary>
    /// A button whose kind is NoType reports nothing, so listeners receive a real kind.
    /// </summary>
    private void choose(ResourceType kind)
    {
        if (kind != ResourceType.NoType)
        {
            OnResourceSelected?.Invoke(kind);
        }
    }
}
