/*
 * Holds the score columns and folds them by shrinking its own height while the columns hide their
 * parts. Refresh matches the columns to the scores in winning order; Show and Hide both go through
 * fold, which remembers the state for columns made later. The campaign version differs in its
 * source of scores and its kind of parts.
 */
namespace Orvane.HUD;

/// <summary>A column for each player in winning order, folding together.</summary>
public class PlayersScoringColumnsContainer : Component, IAnimatable
{
    private const float maxHeight = 368, minHeight = 120, FoldDuration = 0.5f;

    private Tween? folding;

    public PlayersScoringColumnsContainer() => Kit.Row().Gap(ScoringColumn.Spacing).StretchItems().Height(maxHeight).GrowTall(0).Add(this);

    protected List<ScoringColumn> columns { get; } = [];

    private bool isFolded { get; set; }

    public virtual bool IsAnimating() => folding?.IsRunning == true;

    public virtual void Refresh() => columns.Sync(Live.Game?.GetPlayersInWinOrder() ?? [], this,
        () => column(new GameScoringAdditionalPoints()), (view, score) => view.Setup(score));

    public void Show(bool animating) => fold(false, animating);

    public void Hide(bool animating) => fold(true, animating);

    /// <summary>
    /// A column added while folded starts with its parts hidden, like its neighbours.
    /// </summary>
    protected ScoringColumn column(ScoringAdditionalPoints parts) => new(parts.SetActive(!isFolded));

    private void fold(bool folded, bool animating)
    {
        // An older tween would go on writing the height against the new one.
        folding?.Stop();
        isFolded = folded;
        columns.ForEach(view => (folded ? (Action<bool>)view.Hide : view.Show)(animating));
        var height = folded ? minHeight : maxHeight;
        // Starts from the present height, so a fold reversed halfway does not jump.
        folding = animating ? Tween.Value(this, Node.Height, height, FoldDuration, now => Node.Height = now, EaseType.easeInOutQuad) : null;
        // Without animation the final height is set at once.
        Node.Height = animating ? Node.Height : height;
    }
}

/// <summary>The same for the campaign's totals.</summary>
public sealed class CampaignScoringColumnsContainer : PlayersScoringColumnsContainer
{
    public override void Refresh() => columns.Sync(Live.Campaign?.GetPlayersInCampaignWinOrder() ?? [], this,
        () => column(new CampaignScoringAdditionalPoints()), (view, score) => view.Setup(score));
}
