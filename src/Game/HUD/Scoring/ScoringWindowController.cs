/*
 * Refreshes the columns, the founders and both footers from the live game, with the game mode
 * choosing which footer is visible and which help text applies.
 */
namespace Orvane.HUD;

/// <summary>A game's final score, with the rewards for the campaign or else the counts that order tied players.</summary>
public sealed class ScoringWindowController : ScoringWindowBase
{
    private const string CampaignHelpKey = "LKey_EndOfGameKey";
    private const string alternativeViewSpecificRuleLocalizationKeyForSingleGame = "LKey_Single Game Scoring";

    private readonly RewardsPanel rewards = new();
    private readonly TiebreaksView tiebreaks = new();

    public ScoringWindowController() : base(new()) => build("LKey_End of Game Scoring", CampaignHelpKey, rewards, tiebreaks);

    public static ScoringWindowController Create() => new();

    public override void Refresh(bool animating = true)
    {
        // Without a game the list is empty, and without a campaign the comparison is false, so the
        // single game's help and the tiebreaks are used.
        var (scoring, isCampaign) = (Live.Game?.GetPlayersInWinOrder() ?? [], Live.Campaign?.GameModeType == GameModeType.Campaign);
        viewSpecificRuleLocalizationKey = isCampaign ? CampaignHelpKey : alternativeViewSpecificRuleLocalizationKeyForSingleGame;
        columnsContainer.Refresh();
        avatarsPanel.Refresh(scoring);
        // Both footers receive the scoring, but the opposite flags leave exactly one of them
        // visible.
        rewards.SetActive(isCampaign).Refresh(scoring);
        tiebreaks.SetActive(!isCampaign).Refresh(scoring);
    }
}
