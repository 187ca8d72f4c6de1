/*
 * Gives the decision window blocks that fade, and builds on them the row of gathered kings and the
 * account of consequences. IsEnabled tells the wanted state from the moment of the call, while the
 * node stays active until a fade out has ended. The window's stack goes by IsEnabled, so a block
 * gives up its place as soon as it starts to fade.
 */
namespace Orvane.HUD;

/// <summary>A block of the decision window, which fades in and out.</summary>
public class GuidepostDecisionWindowContentElement : Component
{
    private const float animationDuration = 0.25f, delay = 0.1f;

    public GuidepostDecisionWindowContentElement() => Kit.Column().Add(this);

    public bool IsEnabled { get; private set; } = true;

    public void SetEnabled(bool enabled, bool animating)
    {
        var layout = this.Animated();
        IsEnabled = enabled;
        // Turned on at once, or the fade in could not be seen. Turning off is left to the end of
        // the animation.
        Node.Active |= enabled;
        layout.CancelAnimations();
        layout.Animate(
            animating ? animationDuration : 0, () => layout.GroupAlpha = enabled ? 1 : 0, () => Node.Active = IsEnabled, animating ? delay : 0);
    }
}

/// <summary>The kings that the campaign has gathered, the happy ones first.</summary>
public sealed class KingSummaryGuidepostModule : GuidepostDecisionWindowContentElement
{
    private readonly List<Image> kingIcons = [];
    private readonly Node iconsContainer = Kit.Row().Gap(Theme.GapSmall);

    public KingSummaryGuidepostModule() => this.With(Kit.Inset(iconsContainer).Pad(Theme.Gap));

    /// <summary>
    /// Two happy kings and one angry one give the icons happy, happy, angry.
    /// </summary>
    public void Setup(int happyKingsCount, int angryKingsCount) => kingIcons.Sync(
        Enumerable.Repeat(GuidepostOption.HappyKing, happyKingsCount).Concat(Enumerable.Repeat(GuidepostOption.AngryKing, angryKingsCount)),
        iconsContainer, () => Kit.Icon(null, Theme.Target), (icon, king) => icon.Sprite = Kit.Sprite(GuidepostDecisionWindowButton.IconOf(king)));
}

/// <summary>What a resolution changes, with the multipliers when it sets one scoring for all.</summary>
public sealed class GuidepostDecisionConsequencesModule : GuidepostDecisionWindowContentElement
{
    private readonly Label consequencesText = Kit.Text();
    private readonly ScoringMultipliers multipliers = new();
    private readonly Node scoringContent;

    public GuidepostDecisionConsequencesModule() =>
        this.With(Kit.Consequences(consequencesText, scoringContent = Kit.Row(multipliers.Rows.Select(row => Kit.Pill(row)))));

    /// <summary>
    /// Shows the text as it comes and hides the multipliers, which a previous resolution may have
    /// left visible.
    /// </summary>
    public void Setup(string consequencesText) => (this.consequencesText.Text, scoringContent.Active) = (consequencesText, false);

    public void Setup(string consequencesText, ScoringCard? scoringCard)
    {
        // The plain overload switches the multipliers off, so they are switched on only after it.
        Setup(Kit.Consequence(consequencesText));
        scoringContent.Active = true;
        multipliers.Show(scoringCard);
    }
}
