/*
 * Shows a card's multipliers on a clickable tile and reports clicks with itself as the argument.
 * It does not select itself: the window that listens calls SetSelected on its cards, which keeps
 * the choice single.
 */
namespace Orvane.HUD;

/// <summary>A scoring card to pick from.</summary>
public sealed class ScoringCardView : Component
{
    private readonly ScoringMultipliers multipliers = new();
    private readonly Button button;

    public ScoringCardView()
    {
        button = Kit.Tile(Kit.Column([Kit.Icon("ic_VPCampaign", Theme.Target), Kit.Divider(), .. multipliers.Rows]).Grow());
        button.Size(152, 220).OnClick(() => OnScoringCardClicked?.Invoke(this)).Node.Add(this);
    }

    public event Action<ScoringCardView>? OnScoringCardClicked;

    public ScoringCard? ScoringCardModel { get; private set; }
    /// <summary>
    /// Selection is kept in the button's skin, with no second flag to hold in step.
    /// </summary>
    public bool IsSelected => button.Skin().Chosen;
    /// <summary>
    /// Tells whether the card can be clicked, not whether it is visible.
    /// </summary>
    public bool IsActive => button.Interactable;

    public void Setup(ScoringCard scoringCard) => multipliers.Show(ScoringCardModel = scoringCard);

    public void SetSelected(bool selected) => button.Skin().Chosen = selected;

    /// <summary>Whether the card is on offer.</summary>
    public void SetActive(bool active) => button.Interactable = active;
}
