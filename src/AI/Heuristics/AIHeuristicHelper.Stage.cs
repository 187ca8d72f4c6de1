/*
 * Tells how far the campaign has come and derives from it how many buildings the planned player
 * should have. getPlayingStyle picks a style from level, personality and game number;
 * howManyBuildingsShouldHaveOnBoard turns the stored PlayingStyle into a target, and
 * GetMissingBuildingsCount compares that with the player's area. The style must therefore be set
 * before the count is taken. Apart from this, calculateMaxHumanVP compares the player's points
 * with those of the humans.
 */
using static Orvane.AI.AIPlayingStyle;

namespace Orvane.AI;

// How far the campaign has come, and how eagerly the player should build.
internal sealed partial class AIHeuristicHelper
{
    /// <summary>
    /// Indexed by personality type minus 1; these serve games up to 3, laterStyles games 4 to 6.
    /// </summary>
    static readonly AIPlayingStyle[] earlyStyles = [Default, PrefereToBuild, OnlyBuild, Default, OnlyBuild, PrefereToBuild];
    static readonly AIPlayingStyle[] laterStyles = [Default, PrefereToBuild, Default, PrefereToBuild, PrefereToBuild, Default];

    public static bool IsCampaign(CampaignModel campaign) => campaign.GameModeType == GameModeType.Campaign;
    public static bool IsEarlyCampaign(CampaignModel campaign) => IsCampaign(campaign) && campaign.CurrentGameIndex < 5;
    public static bool IsLateCampaign(CampaignModel campaign) => IsCampaign(campaign) && campaign.CurrentGameIndex > 8;

    public static bool IsLastGameOrSingleGame(CampaignModel campaign) =>
        campaign.GameModeType == GameModeType.SingleGame || campaign.CurrentGameIndex == LastGameIndex;

    /// <summary>
    /// Looks at the player whose turn it is; holding no start chest any more counts as having
    /// opened it.
    /// </summary>
    public static bool Opened1stCrate(CampaignModel campaign) =>
        !campaign.CurrentGame.CurrentPlayerInTurn.NonPersonaCardsWithBonusIDs.Any(id => GetStartChestsIds().Contains(id));

    static AIPlayingStyle getPlayingStyle(AIGameState game, AIPlayerState player, CampaignModel campaign, PlayerType aiLevel,
        int personalityType)
    {
        var track = game.ProgressTrack;
        // Applies at any level and in any mode, once less than 60% of the rounds are left: of 10
        // rounds, 5 left triggers it and 6 do not.
        if (!Opened1stCrate(campaign) && track.estimateHowManyRoundsLeft(0) * 10 < track.estimateHowManyRoundsThereWas() * 6)
            return OnlyBuild;
        if (aiLevel != PlayerType.AIHard || !IsCampaign(campaign) || campaign.CurrentGameIndex >= 7) return Default;
        // A personality type outside 1 to 6 yields the enum's zero value instead of an exception.
        var style = (campaign.CurrentGameIndex <= 3 ? earlyStyles : laterStyles).ElementAtOrDefault(personalityType - 1);
        return style == PrefereToBuild && game.Areas[player.playerId].GetNumberOfTompostBuildings() >= DefaultSlotsInCharterNumber
            ? Default
            : style;
    }

    float GetMissingBuildingsCount(AIGameState game, AIPlayerState player, CampaignModel campaign) =>
        Math.Max(howManyBuildingsShouldHaveOnBoard(game, campaign) - game.Areas[player.playerId].GetNumberOfTompostBuildings(), 0);

    float howManyBuildingsShouldHaveOnBoard(AIGameState game, CampaignModel campaign)
    {
        if (!IsCampaign(campaign)) return 0;
        var (rounds, left, number) = (game.ProgressTrack.estimateHowManyRoundsThereWas(), game.ProgressTrack.estimateHowManyRoundsLeft(0),
            campaign.CurrentGameIndex);
        // The cast keeps the division from truncating. With 5 of 10 rounds left, played is 0.5 and
        // the first half is already over.
        var (played, isFirstHalf) = (1 - (float)left / rounds, left * 2 > rounds);
        // The first matching arm wins, so special cases must stay above the general ones. Half way
        // through game 1, PrefereToBuild gives 0.5 * 1.71 + 2.57 = 3.425; half way through game 2,
        // Default reaches the last arm with 0.5 + 2 + 1.5 = 4.
        return (PlayingStyle, number) switch
        {
            (OnlyBuild, 1) => 4,
            (OnlyBuild, 2) => 6,
            (OnlyBuild, 3) => 7.5f,
            (PrefereToBuild, 1) when left * 4 > rounds * 3 => 2.5f,
            (not Default, _) => Math.Min((played + number - 1) * 1.71f + 2.57f, 6),
            (_, 1) when isFirstHalf => 1.3f,
            (_, 4 or 6) when !isFirstHalf => 6,
            (_, > 6) => 6,
            (_, 5) when isFirstHalf => 4,
            _ => played + number + (number <= 4 ? 1.5f : -0.5f),
        };
    }

    /// <summary>The lead of the best human; 10 when there is none to keep pace with.</summary>
    static int calculateMaxHumanVP(GameModel game, GamePlayerInfo player)
    {
        var reputation = ReputationTrack.GetPointsForPlace(game.ReputationTrack.GetPlaceOfPlayer(player.CampaignPlayerInfoID));
        var own = player.VP + reputation;
        int? lead = null;
        foreach (var human in game.Players.Where(other => other.PlayerType == PlayerType.Human))
            if (Math.Max(human.VP, game.RoundNumber / 5) + reputation - own > (lead ?? -own)) lead = human.VP - own;
        // The lead is also still null with humans at the table if their points, the round share
        // and the player's reputation are all 0, as can happen in the opening rounds.
        return lead ?? 10;
    }
}
