/*
 * Keeps a selected flag that clicks toggle and that Fold and Unfold set outright.
 */
namespace Orvane.HUD;

/// <summary>A tab of a card scroll, which widens while it is selected.</summary>
public sealed class CardsScrollTabButton : Component
{
    private const float foldedtWidth = 60, unfoldedWidth = 120, animationDuration = 0.2f;

    private bool selected;

    /// <summary>
    /// A click raises OnTabSelected only when it turns the flag on, and does not change the width;
    /// whoever listens must call Unfold here and Fold on the other tabs.
    /// </summary>
    public CardsScrollTabButton(string icon) => Kit.Tile(Kit.Icon(icon)).Width(foldedtWidth).OnClick(() =>
    {
        selected = !selected;
        (selected ? OnTabSelected : null)?.Invoke(this);
    }).Node.Add(this);

    public event Action<CardsScrollTabButton>? OnTabSelected;

    public void Fold(bool animating) => resize(false, animating);

    public void Unfold(bool animating) => resize(true, animating);

    private void resize(bool unfolded, bool animating)
    {
        // Sets the flag along with the width, so that a tab folded from outside answers the next
        // click.
        selected = unfolded;
        var handle = this.Animated();
        handle.AnimateIf(animating, animationDuration, () => handle.Width = unfolded ? unfoldedWidth : foldedtWidth);
    }
}
