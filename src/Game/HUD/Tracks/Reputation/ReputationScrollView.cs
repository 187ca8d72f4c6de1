/*
 * Shows the owners of the reputation track's spaces as a strip that unfolds on demand. Setup fills
 * the strip and has to come before ScrollToIndex, which finds nothing in an empty list. Toggle,
 * run by MinimizeButton, flips the one minimized flag, derives the look from it and tells the
 * listeners.
 */
namespace Orvane.HUD;

/// <summary>The spaces of the reputation track with their owners, folded away until asked for.</summary>
public sealed class ReputationScrollView : Component
{
    private const float animationDuration = 0.25f;
    private const float OpenHeight = 120;

    private readonly List<ReputationScrollElementView> scrollElements = [];
    private readonly ScrollView scroll = Kit.ScrollRow().Fill();
    /// <summary>
    /// Matches minimized being true and the height of 0 set in the constructor; change them
    /// together, or the first click won't open the strip properly.
    /// </summary>
    private readonly CanvasGroup group = new() { Alpha = 0, BlocksPointer = false };
    private bool minimized = true;

    public ReputationScrollView()
    {
        scroll.Content.AlignItems(Align.Bottom).Gap(Theme.GapSmall).Height(OpenHeight);
        MinimizeButton = Kit.IconButton("btn_down", ButtonStyle.Tile, Theme.Target).OnClick(Toggle)
            .Having(new TooltipTrigger("LKey_Reputation Show Track"));
        Kit.Group(scroll).Height(0).Having(group, this);
    }

    public event Action<ReputationScrollView, bool>? OnMinimizedButtonClicked;

    /// <summary>Opens and closes the strip; the window places it.</summary>
    public Button MinimizeButton { get; }

    public void Setup(IEnumerable<CharterType> charters) =>
        scrollElements.Sync(charters.Index(), scroll.Content, () => new(), (element, space) =>
        {
            element.Setup(space.Item);
            element.SetElevatorHeight(ZigZag.HeightAt(space.Index));
        });

    public void ScrollToIndex(int index)
    {
        // An index outside the list leaves the scroll as it is.
        if (scrollElements.ElementAtOrDefault(index) is { } element)
        {
            scroll.Node.GetOrAdd<ScrollRectEnsureVisible>().CenterOnItem(element);
        }
    }

    private void Toggle()
    {
        minimized = !minimized;
        // Switched before the animation, so a closing strip stops taking the pointer while it is
        // still fading.
        group.BlocksPointer = !minimized;
        var (strip, arrow) = (this.Animated(), MinimizeButton.Node.Require<Image>().Animated());
        strip.Animate(animationDuration, () => (strip.GroupAlpha, strip.Height) = minimized ? (0, 0) : (1, OpenHeight));
        // A scale of -1 turns the arrow over, in half the time that the strip takes.
        arrow.Animate(animationDuration / 2, () => arrow.Scale = minimized ? 1 : -1);
        // Passes the new state and is raised without waiting for the animations to end.
        OnMinimizedButtonClicked?.Invoke(this, minimized);
    }
}
