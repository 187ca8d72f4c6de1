/*
 * Lists the parts that make up a score and fades them as a group when the columns fold or unfold.
 * ScoringColumn calls Setup with the score and Show or Hide with the fold. The game version leaves
 * out rows that do not apply, while the campaign version has a fixed row for each scoring
 * category.
 */
namespace Orvane.HUD;

/// <summary>The parts of a total, which fade away when the columns fold.</summary>
public abstract class ScoringAdditionalPoints : Component, IAnimatable
{
    private const float FadeDuration = 0.2f;

    protected ScoringAdditionalPoints() => Kit.Column(Kit.Divider()).Gap(12).Add(this);

    public virtual bool IsAnimating() => this.Animated().IsAnimating;

    /// <summary>
    /// Empty by default, since the campaign version takes its values from another type of score.
    /// </summary>
    public virtual void Setup(ScoringInfo scoringInfo) { }

    /// <summary>
    /// Parts that are not active in the scene are hidden without a fade.
    /// </summary>
    public virtual void Hide(bool animating) => fade(false, animating && Node.IsActiveInScene);

    /// <summary>
    /// The node has to be active before it can be seen fading in; the assignment also passes true
    /// as the shown argument.
    /// </summary>
    public virtual void Show(bool animating) => fade(Node.Active = true, animating);

    private void fade(bool shown, bool animating)
    {
        var (layout, duration) = (this.Animated(), animating ? FadeDuration : 0);
        // Ends a fade still running, so that a hide and a show do not both drive the alpha.
        layout.CancelAnimations();
        // Showing waits 0.2 and then fades for 0.2, giving the column time to grow; hiding starts
        // at once. Without animation both the duration and the delay are 0.
        layout.Animate(duration, () => layout.GroupAlpha = shown ? 1 : 0, () => Node.Active = shown, delay: shown ? duration : 0);
    }
}

/// <summary>The parts of a game's score; those that nobody can have in this game are left out.</summary>
public sealed class GameScoringAdditionalPoints : ScoringAdditionalPoints
{
    private readonly ScoringPointsRow gamePoints = new(("ic_VP", "LKey_Score In Play"));
    private readonly ScoringPointsRow reputationPoints = new(("ic_Reputation", "LKey_Reputation"));
    private readonly ScoringPointsRow personaPoints = new(("ic_persona", "LKey_Score Personas"));
    private readonly ScoringPointsRow guidepostPoints = new(("ic_guidepost", "LKey_Guidepost"));

    public GameScoringAdditionalPoints() => this.With(gamePoints, reputationPoints, personaPoints, guidepostPoints);

    public override void Setup(ScoringInfo scoringInfo)
    {
        gamePoints.SetValue(scoringInfo.BaseVPs);
        reputationPoints.SetValue(scoringInfo.ReputationVPs);
        personaPoints.SetActive(Live.Helper.HasAnyPlayerEndGamePersonaCard()).SetValue(scoringInfo.EndGamePersonaVPs);
        // A missing game or guidepost also hides the row.
        guidepostPoints.SetActive(Live.Game?.Guidepost?.HasAdditionalPoints() == true).SetValue(scoringInfo.GuidePostVPs);
    }
}

/// <summary>The parts of a campaign's score.</summary>
public sealed class CampaignScoringAdditionalPoints : ScoringAdditionalPoints
{
    private readonly List<ScoringPointsRow> rows = [.. ScoringMultipliers.Categories.Select(category => new ScoringPointsRow(category))];

    public CampaignScoringAdditionalPoints() => this.With(rows);

    /// <summary>
    /// An overload, not an override, so a caller needs this exact type to reach it.
    /// </summary>
    public void Setup(CampaignScoringInfo? campaignScoringInfo)
    {
        // Must follow the order of ScoringMultipliers.Categories, as Zip pairs by position. With
        // no score the array is empty and the rows keep their values.
        int[] points = campaignScoringInfo is { } score
            ? [score.CapacityPoints, score.UsedPersonasPoints, score.VictoriesPoints, score.GloryPoints, score.BuildingVluesPoints] : [];
        foreach (var (row, value) in rows.Zip(points))
        {
            row.SetValue(value);
        }
    }
}
