/*
 * Puts a player's total, flanked by place symbols, above parts that can fade away. It serves both
 * game and campaign scores through two Setup overloads that share show for the total and pass the
 * rest to the parts. ScoringPointsRow draws the total as well as the single parts.
 */
namespace Orvane.HUD;

/// <summary>One player's total between the symbols of their place, above its parts.</summary>
public sealed class ScoringColumn : Component, IAnimatable
{
    public const float ColumnWidth = 224, Spacing = 2 * Theme.Gap + Theme.Line;
    private const float TotalHeight = 120;

    private readonly ScoringPointsRow scoringFinalPoints = new(SpriteNumber.Create(56));
    private readonly ScoringAdditionalPoints scoringAdditionalPoints;
    private readonly Image winnerSymbolLeft = Kit.Icon(null, Theme.Target), winnerSymbolRight = Kit.Icon(null, Theme.Target);

    public ScoringColumn(ScoringAdditionalPoints parts)
    {
        var total = Kit.Row(winnerSymbolLeft, scoringFinalPoints, winnerSymbolRight).Gap(Theme.GapSmall).Height(TotalHeight);
        // The parts start just under the total. The clip cuts them off as the container shrinks to
        // 120, the height kept for the total.
        scoringAdditionalPoints = parts.Dock(Align.Top, new Edges(12, TotalHeight - Theme.Gap, 12, 0));
        Kit.Inset(total.Dock(Align.Top), parts).Width(ColumnWidth).GrowTall().Having(new Clip()).Node.Add(this);
    }

    public bool IsAnimating() => scoringAdditionalPoints.IsAnimating();

    public void Setup(ScoringInfo playerScoring)
    {
        show(playerScoring.GetTotalVPs(), playerScoring.Place);
        scoringAdditionalPoints.Setup(playerScoring);
    }

    /// <summary>
    /// The parts are filled if they are the campaign kind; with another kind, the total and place
    /// alone are updated.
    /// </summary>
    public void Setup(CampaignScoringInfo campaignScoringInfo)
    {
        show(campaignScoringInfo.GetTotalPoints(), campaignScoringInfo.Place);
        (scoringAdditionalPoints as CampaignScoringAdditionalPoints)?.Setup(campaignScoringInfo);
    }

    public void Show(bool animating) => scoringAdditionalPoints.Show(animating);

    public void Hide(bool animating) => scoringAdditionalPoints.Hide(animating);

    private void show(int total, int place)
    {
        scoringFinalPoints.SetValue(total);
        // Places 1 to 3 have a symbol, such as "ic_winner_2"; place 0 or 4 gives null.
        winnerSymbolLeft.Sprite = winnerSymbolRight.Sprite = place is >= 1 and <= 3 ? Kit.Sprite($"ic_winner_{place}") : null;
        // Without a sprite both symbols are switched off, not left as blank images.
        winnerSymbolLeft.Node.Active = winnerSymbolRight.Node.Active = winnerSymbolLeft.Sprite != null;
    }
}

/// <summary>A number of points, faded when there are none.</summary>
public sealed class ScoringPointsRow : Component
{
    private readonly SpriteNumber spriteNumber;
    private readonly CanvasGroup canvasGroup = new();

    public ScoringPointsRow(SpriteNumber number) => Kit.Row(spriteNumber = number).Having(canvasGroup, this);

    /// <summary>
    /// The chained constructor has already put the number in the row, so the icon and label land
    /// after it and the number must then be moved to the end.
    /// </summary>
    public ScoringPointsRow((string Icon, string Key) category) : this(SpriteNumber.Create())
    {
        this.With(Kit.Icon(category.Icon), Kit.Label(category.Key, TextStyle.Small).OneLine().Grow());
        spriteNumber.Node.MoveToLast();
    }

    public void SetValue(int points)
    {
        // Invariant formatting keeps the text, a minus sign included, the same under whatever
        // culture is set.
        spriteNumber.SetText(FormattableString.Invariant($"{points}"));
        // Zero and negative points are drawn at half strength; 1 and above in full.
        canvasGroup.Alpha = points < 1 ? 0.5f : 1;
    }
}
