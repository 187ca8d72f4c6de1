namespace Orvane.HUD;

/// <summary>The counts by which tied players are listed outside a campaign.</summary>
public sealed class TiebreaksView() : ScoringFooter<ScoringTiebreak>("LKey_Score Tiebreaks");

/// <summary>One player's influence on the two tracks, and what is left in their supply.</summary>
public sealed class ScoringTiebreak : ScoringFooterCell
{
    private readonly SpriteNumber reputationCount, quotaCount, othersCount;
    private readonly Image othersIconImage = Kit.Icon();

    public ScoringTiebreak() => (reputationCount, quotaCount, othersCount) =
        (addCount(Kit.Icon("ic_Reputation")), addCount(Kit.Icon("ic_Quota")), addCount(othersIconImage));

    public override void Setup(ScoringInfo scoringInfo)
    {
        reputationCount.SetNumber(scoringInfo.TotalTokensOnReputationTrack);
        quotaCount.SetNumber(scoringInfo.TotalTokensOnQuota);
        othersCount.SetNumber(scoringInfo.TotalComponentsInSupply);
        othersIconImage.Sprite = SpritesManager.Instance.GetAllComponentsIcon();
    }
}
