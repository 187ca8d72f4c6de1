/*
 * Shows the glory, capacity and victory that each player carries on from a game. A counter's icon
 * and number share a parent node, so hiding that parent removes both, while hiding the number
 * leaves the icon.
 */
namespace Orvane.HUD;

/// <summary>What the players take from a game into the campaign.</summary>
public sealed class RewardsPanel() : ScoringFooter<ScoringPlayerRewards>("LKey_Score Rewards");

/// <summary>One player's glory, capacity and victory.</summary>
public sealed class ScoringPlayerRewards : ScoringFooterCell
{
    private readonly SpriteNumber starsSpriteNumber, starsFromGuidepostNumber, slotsSpriteNumber;
    private readonly Image cup = Kit.Icon("Puchar");

    public ScoringPlayerRewards()
    {
        starsSpriteNumber = addCount(Kit.Icon("ic_glory"));
        starsFromGuidepostNumber = addCount(Kit.Icon("ic_glory").With(Kit.Icon("ic_guidepost", Digits.Small).Anchor(Align.BottomRight)));
        slotsSpriteNumber = addCount(Kit.Icon("ic_capacity"));
        this.With(cup);
    }

    public override void Setup(ScoringInfo scoringInfo)
    {
        // Guidepost and additional glory are added together under the guidepost icon.
        var extraGlory = scoringInfo.RewardGloryForGuidepost + scoringInfo.AdditonalGlory;
        starsSpriteNumber.SetNumber(scoringInfo.GetGloryGainedForVPs());
        starsFromGuidepostNumber.Node.Parent?.Active = extraGlory > 0;
        // A single extra star is shown by its icon alone: 0 hides the pair, 1 leaves the icon, 3
        // shows the icon with a 3.
        starsFromGuidepostNumber.SetActive(extraGlory > 1).SetNumber(extraGlory);
        // Unlike extra glory, a capacity of 1 keeps its number.
        slotsSpriteNumber.Node.Parent?.Active = scoringInfo.RewardCapacity >= 1;
        slotsSpriteNumber.SetNumber(scoringInfo.RewardCapacity);
        cup.SetActive(scoringInfo.Place == 1);
    }
}
