/*
 * Turns the player type and the safety level into a playing strength, and from that sets the
 * search depths and the choice of search. init binds the planner to a working copy, and
 * refreshAllElements then builds a planning position and its heuristics from that copy.
 * setAllHowDeepSearch limits the depths to the rounds left and stores the end-of-game flag that
 * later positions inherit.
 */
namespace Orvane.AI;

// Which planner runs and how deep it looks, and the rebuilding of the planning model.
public sealed partial class AIAlgorithmer
{
    AIHeuristicHelper heuristics = new();
    /// <summary>
    /// Null after init; the Position property then builds one at depth 1 on first use.
    /// </summary>
    AIPosition? position;
    bool arrangeCloudIslands, theEndIsComming, useNewMonteCarloAlgorythm;
    int howDeepSearchForFastCheck, howDeepSearchMin, howDeepSearchMax;

    AIPosition Position => position ?? refreshAllElements(1);

    /// <summary>The strength in use: each retry steps down, and only a hard player's second attempt stays hard.</summary>
    PlayerType aiLevel => (Player.PlayerType, safetyLevel) switch
    {
        (PlayerType.AIEasy, _) or (PlayerType.AIMedium, > 0) or (_, >= 3) => PlayerType.AIEasy,
        (PlayerType.AIMedium, _) or (_, 2) => PlayerType.AIMedium,
        _ => PlayerType.AIHard,
    };

    /// <summary>
    /// A hard player plans as hard at levels 0 and 1, medium at 2, easy at 3, and uses the fallback
    /// turn from 4.
    /// </summary>
    bool useStupidAlgorythm => safetyLevel >= Player.PlayerType switch { PlayerType.AIEasy => 1, PlayerType.AIMedium => 2, _ => 4 };

    bool IsAtFullStrength => safetyLevel == 0 && aiLevel == PlayerType.AIHard;

    bool onlyReturnAll => Expected is SimpleEAR { Type: Kind.SelectWorkerOrReturn } && Player.Workers.GetAmountOfAvaibleBaseWorkers() == 0
        && (Player.Workers.GetAmountOfAvaibleWorkers() == 0 || CampaignModel0.RulesManager.GetCampaignAndTemporaryRules().SendingMinionsMode
            == RuleVariantSendingMinionsModeType.TakeWhenGoToBuildingWithMinionAndCantSentMinions);

    /// <summary>
    /// Heuristics and position go too, as both were worked out from the previous copy.
    /// </summary>
    void init(CampaignModel workingCopy) => (CampaignModel0, heuristics, position) = (workingCopy, new(), null);

    /// <summary>
    /// Replaces the current position, so moves tried on the old one are dropped. The heuristics
    /// object is kept and recalculated against the new position.
    /// </summary>
    AIPosition refreshAllElements(int howDeepSearch)
    {
        var (player, level, personality) = (Player, aiLevel, determinePersonalityType());
        position = new(CampaignModel0, player, heuristics, level, howDeepSearch) { theEndIsComming = theEndIsComming };
        heuristics.CalculateBaseHeuristicsOfCards(position.Game, CampaignModel0, position.Player, player, level, personality);
        heuristics.recalculateHeursticConstants(position.Game, position.Player, player, howDeepSearch, CampaignModel0, level, personality,
            arrangeCloudIslands);
        return position;
    }

    /// <summary>Hard players are numbered from 1, starting at a seat that the campaign's seed picks; everyone else is 0.</summary>
    int determinePersonalityType()
    {
        // With 4 players and seed 6 the order is 2, 3, 0, 1; if 0 and 3 are hard, 3 gets 1 and 0
        // gets 2. IndexOf gives -1 for others, hence 0.
        var (count, seed) = (CampaignModel0.CampaignPlayers.Count, CampaignModel0.Randomizer.GetTimeSeed());
        return 1 + Enumerable.Range(0, count).Select(seat => (seat + seed) % count)
            .Where(id => Game.GetPlayerWithId(id)?.PlayerType == PlayerType.AIHard).ToList().IndexOf(playerId);
    }

    void setAllHowDeepSearch()
    {
        var roundsLeft = Position.Game.ProgressTrack.estimateHowManyRoundsLeft(0);
        // Must be set before the switch below, which reads it.
        useNewMonteCarloAlgorythm = IsAtFullStrength && !onlyReturnAll;
        var (fast, min, max) = aiLevel switch
        {
            _ when useNewMonteCarloAlgorythm => (3, 7, 7),
            _ when onlyReturnAll => (1, 1, 1),
            PlayerType.AIEasy => (1, 1, 1),
            PlayerType.AIMedium => (2, 2, 2),
            _ => (3, 3, 6),
        };
        (howDeepSearchForFastCheck, howDeepSearchMin, howDeepSearchMax) =
            (Math.Min(roundsLeft, fast), Math.Min(roundsLeft, min), Math.Min(roundsLeft, max));
        // Set on the existing position as well, since only positions built later copy the field.
        Position.theEndIsComming = theEndIsComming = TheEndGameIsComming(roundsLeft, howDeepSearchMax);
    }
}
