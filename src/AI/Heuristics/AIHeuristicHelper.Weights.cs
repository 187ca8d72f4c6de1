/*
 * Sets the weights for the current position, starting from base values for the game number,
 * playing style and level and then adjusting them for missing buildings, personas and objectives.
 * recalculateHeursticConstants drives the whole refresh: the flags feed the minion weights, the
 * playing style feeds the stage and objective weights, and all of these feed the tables. Overrides
 * that must win, such as those for OnlyBuild and FewestObjectives, come at the end. Results are
 * left in fields of the helper.
 */
namespace Orvane.AI;

// Later steps build on earlier ones, so their order matters.
internal sealed partial class AIHeuristicHelper
{
    bool IsBuilder => PlayingStyle != AIPlayingStyle.Default;

    public void recalculateHeursticConstants(AIGameState game, AIPlayerState player, GamePlayerInfo playerInfo, int deepSearch,
        CampaignModel campaign, PlayerType aiLevel, int personalityType, bool arrangeCloudIslands)
    {
        var (cards, number) = (player.cards, campaign.CurrentGameIndex);
        // The flags come first because weighMinions reads them in the next step.
        setFlags(cards, number, list => game.IsAnyOfTheBuildingsOnTheBoard(list, arrangeCloudIslands, campaign));
        weighMinions(cards, playerInfo.CampaignPlayer.CharterType);
        // IsBuilder depends on this, so it has to be settled before weighStage, weighObjectives
        // and weighQuota.
        PlayingStyle = getPlayingStyle(game, player, campaign, aiLevel, personalityType);
        var missing = GetMissingBuildingsCount(game, player, campaign);
        weighStage(player, campaign, aiLevel);
        weighObjectives(player, playerInfo, campaign);
        // This has to follow the two base steps, which assign their weights outright and would
        // wipe out the shifts made here.
        if (missing > 0.1f) favourBuilding(missing, cards, number);

        // Gold gets the extra weight just while no card from GetBodyBackCards is in hand.
        if (playerInfo.HasSpectralBasicWorker() && cards.HasAdvancementCard_slow(GetBodyBackCards()) == InvalidId)
            (HEUR_GOLD_REGAIN_BODY, HEUR_HAS_9_GOLD_REGAIN_BODY) = (5000, 30000);
        roundsLeftMinusSearchTreeLevel = game.ProgressTrack.estimateHowManyRoundsLeft(deepSearch);
        if (roundsLeftMinusSearchTreeLevel <= 7 && player.persona308zeroInf != PersonaState.DontHave) HEUR_INF_ON_HAND = 0;
        weighQuota(game.ProgressTrack, missing, campaign);

        allBbjectivesHeuristicsCalculate(campaign, player);
        countGoodsForItems(player);
        generateGuidepostHeuristicVsQuantity(campaign.CurrentGame, player.playerId);
        generateRebelPersonasHeuristicVsQuantity(cards, roundsLeftMinusSearchTreeLevel);
        generateHeuristicOfInfluenceTokens(campaign.CurrentGame, playerInfo);
        vpDiffHumanMinusAI = calculateMaxHumanVP(campaign.CurrentGame, playerInfo);

        // One objective that can be fulfilled now is enough, and several still add 5000 once.
        if (player.Objectives.objectivesToScore.Exists(id => AIObjectives.CanFullfillmentObjective(id, player, game, beforeAction: true)))
            HEUR_CLAIM_OBJECTIVE += 5000;
        if (PlayingStyle == AIPlayingStyle.OnlyBuild)
        {
            (HEUR_OPENED_CRATE, HEUR_BUILD_BUILDING) = (HEUR_OPENED_CRATE + 5000, HEUR_BUILD_BUILDING + 5000);
            // Assigning zero here also cancels the 5000 that may just have been added for a
            // claimable objective.
            HEUR_FULLFILLED_OBJECTIVE_SINGLE_CURRENT = HEUR_CLAIM_OBJECTIVE = 0;
            if (!HEUR_CAN_GOLD2BUILD) HEUR_GOOD_FOR_BUILDING += 200;
        }
        // This stands last so that it beats every earlier claim weight. It relies on
        // guidepostType, which generateGuidepostHeuristicVsQuantity has set above.
        if (guidepostType == GuidepostType.FewestObjectives) HEUR_CLAIM_OBJECTIVE = -10000;
    }

    void setFlags(AIBonusCards cards, int gameNumber, Func<int[], bool> isOnBoard)
    {
        HEUR_CAN_GOLD2BUILD = isOnBoard(BuildingsList_gold2build);
        HEUR_CAN_HAS_TECH_TREE_CARDS_AVAILABLE =
            cards.GetNumberOfCardsOfType(CARD_CONSTRACTEDBUILDING_IND) + cards.GetNumberOfCardsOfType(CARD_UNCONSTRACTEDBUILDING_IND) > 0;
        HEUR_CAN_BUY_MINIONS = isOnBoard(BuildingsList_2minions) || isOnBoard(BuildingsList_incomeMinions);
        HEUR_CAN_CHANGE_ONE_RES_TO_MORE_THAN_GOLD = isOnBoard(BuildingsList_oneRes2gold);
        // Reads the two flags assigned above, so the order of these statements matters. With a
        // building card in hand, gold counts as spendable up to game 4; from game 5 that also
        // takes a gold2build building, unless a gold2vp building is on the board.
        HEUR_CAN_SPEND_GOLD = (HEUR_CAN_HAS_TECH_TREE_CARDS_AVAILABLE && (gameNumber <= 4 || HEUR_CAN_GOLD2BUILD))
            || isOnBoard(BuildingsList_gold2vp);
        HEUR_CAN_SPEND_RES_EFECTIVELLY = gameNumber <= 4 || isOnBoard(BuildingsList_res2vp);
    }

    void weighMinions(AIBonusCards cards, CharterType charter)
    {
        // Goods gain worth when there is a building card to pay for and gold cannot stand in for
        // them. This lifts the golem by 2500 and lowers the robot weight from 4000 to 3100.
        var buildsWithGoods = !HEUR_CAN_GOLD2BUILD && HEUR_CAN_HAS_TECH_TREE_CARDS_AVAILABLE;
        var golem = 3500 + (HEUR_CAN_SPEND_RES_EFECTIVELLY ? 1000 : 0) + (buildsWithGoods ? 2500 : 0);
        var cat = 4350 + (cards.HasFriendCard(charter, ResourceType.VP) ? 1200 : 0);
        var butler = 3400 + (HEUR_CAN_SPEND_GOLD ? 1500 : 0) + (cards.HasFriendCard(charter, ResourceType.Gold) ? 1000 : 0)
            + (cards.GetNumberOfCardsOfType(CARD_CONSTRACTEDBUILDING_IND) > 0 ? 200 : 0);
        // The order is that of the minion types, and the first four must line up with
        // HEUR_MINIONS_ARRAY_BONUSES, which is read by the same index.
        HEUR_MINIONS_ARRAY = [3300, golem, cat, butler, 2000, 500];
        (HEUR_HAS_ANY_MINIONS, HEUR_HAS_ROBOT_MINION) = (2000, buildsWithGoods ? 3100 : 4000);
    }

    /// <summary>
    /// Assigns instead of adding, so a repeated refresh starts again from the base values before
    /// favourBuilding shifts them.
    /// </summary>
    void weighStage(AIPlayerState player, CampaignModel campaign, PlayerType aiLevel)
    {
        var number = campaign.CurrentGameIndex;
        var isFirstGame = IsCampaign(campaign) && number == 1;
        HEUR_TIMING_BUILD = HEUR_TIMING_CRATE = 205;
        HEUR_TIMING_SMALL = aiLevel == PlayerType.AIHard ? 50 : 210;
        (HEUR_GUIDEPOST, HEUR_BASE_INF, HEUR_GOLD_FOR_CRATE) = (8000, 800, 100);
        (MY_RES_IND, HEUR_MY_GOODS) = (GetBoonusGoodInd(player.playerId), isFirstGame ? 50 : 10);
        // PERSONA_306 is checked first and so wins over the first-game rule. That rule holds back
        // progress before round 4 for a builder and before round 10 otherwise.
        HEUR_MOVE_PROGRESS_BEFORE_REP = player.cards.HasPersonaCard(PERSONA_306) ? -1200
            : isFirstGame && campaign.CurrentGame.RoundNumber < (IsBuilder ? 4 : 10) ? -2000
            : 0;
        (HEUR_USED_PERSONAS, HEUR_INF_STUPID_PAID_mnoznik, HEUR_INF_STUPID_PAID_dzielnik) =
            IsCampaign(campaign) && number < LastGameIndex ? (4000, 3, 2) : (0, 1, 1);
        (HEUR_GOOD_FOR_BUILDING, HEUR_BUILD_BUILDING, HEUR_OPENED_CRATE) = IsBuilder ? (600, 6400, 8000) : (400, 3600, 6000);
        if (number == 2 && player.cards.HasPersonaCard(276))
            (HEUR_GOOD_FOR_BUILDING, HEUR_BUILD_BUILDING) = (HEUR_GOOD_FOR_BUILDING + 400, HEUR_BUILD_BUILDING + 500);
        // Adds to the bonus above: a builder in game 2 with persona 276 gets 6400 + 500 + 1000 =
        // 7900 for a building.
        if (number is >= 2 and <= 4) (HEUR_OPENED_CRATE, HEUR_BUILD_BUILDING) = (HEUR_OPENED_CRATE + 2500, HEUR_BUILD_BUILDING + 1000);
    }

    void weighObjectives(AIPlayerState player, GamePlayerInfo playerInfo, CampaignModel campaign)
    {
        var (single, claim) = (HEUR_FULLFILLED_OBJECTIVE_SINGLE_DEF, IsBuilder ? 500 : 2000);
        if (campaign.CurrentGameIndex == 1)
        {
            HEUR_NUMBER_OF_CARDS_AT_CATEGORIES = -2300;
            if (!Opened1stCrate(campaign) && !IsBuilder) (single, claim) = (5000, 6000);
        }
        // Replaces whatever was chosen above. With HEUR_USED_PERSONAS at 4000, claim is 4500 and
        // single 8000; once the persona is PreviouslyUtilized they are 500 and 4000. weighStage
        // must have set HEUR_USED_PERSONAS by now.
        if (player.cards.HasPersonaCard(PERSONA_274))
        {
            claim = 500 + (getPersonaState(campaign, playerInfo, PERSONA_274) == PersonaState.PreviouslyUtilized ? 0 : HEUR_USED_PERSONAS);
            single = claim + HEUR_FULLFILLED_OBJECTIVE_SINGLE_DEF;
        }
        (HEUR_FULLFILLED_OBJECTIVE_SINGLE_CURRENT, HEUR_CLAIM_OBJECTIVE) = (IsBuilder ? single / 2 : single, claim);
    }

    /// <summary>
    /// Moves weight from objectives, guidepost and influence to buildings in proportion to missing.
    /// At 0.5 the claim weight drops by 1000 and the building or crate weight rises by 1250.
    /// </summary>
    void favourBuilding(float missing, AIBonusCards cards, int gameNumber)
    {
        HEUR_CLAIM_OBJECTIVE -= scaled(2000);
        HEUR_FULLFILLED_OBJECTIVE_SINGLE_CURRENT = Math.Max(0, HEUR_FULLFILLED_OBJECTIVE_SINGLE_CURRENT - scaled(2000));
        // Without an unconstructed building in hand a crate has to come first, so crates and the
        // gold for them are raised in place of the building itself.
        if (cards.GetNumberOfCardsOfType(CARD_UNCONSTRACTEDBUILDING_IND) == 0)
        {
            HEUR_OPENED_CRATE += scaled(2500);
            HEUR_TIMING_CRATE += scaled(100);
            HEUR_GOLD_FOR_CRATE += scaled(200);
        }
        else
        {
            HEUR_BUILD_BUILDING += scaled(2500);
            HEUR_TIMING_BUILD += scaled(100);
            HEUR_GOOD_FOR_BUILDING += scaled(250);
        }
        // The floor matters because the guidepost table is scaled by this weight: at 1.5 missing,
        // 8000 - 9000 would turn the table negative. Game 3 keeps the full weight.
        if (gameNumber != 3) HEUR_GUIDEPOST = Math.Max(0, HEUR_GUIDEPOST - scaled(6000));
        HEUR_BASE_INF -= scaled(100);
        if (missing > 1) HEUR_INF_STUPID_PAID_mnoznik = HEUR_INF_STUPID_PAID_dzielnik = 1;

        int scaled(int weight) => (int)(missing * weight);
    }

    // In the second half of a game the weight is lowered from where the last refresh left it.
    void weighQuota(AIProgressTrack track, float missing, CampaignModel campaign)
    {
        // Passes 0 where the main refresh passes the search depth.
        var left = track.estimateHowManyRoundsLeft(0);
        // With 13 rounds in all the integer half is 6, so 7 rounds left reset the weight and 6 do
        // not.
        if (track.estimateHowManyRoundsThereWas() / 2 < left) HEUR_QUOTA = -500;
        HEUR_QUOTA -= (int)(missing * 2000);
        if (IsBuilder && campaign.CurrentGameIndex is >= 2 and <= 5 && left > 5) HEUR_QUOTA = -10000;
        // Comes after the builder rule so that late campaign games end at 0, whatever was
        // subtracted before.
        if (IsCampaign(campaign) && campaign.CurrentGameIndex > 9) HEUR_QUOTA = 0;
    }
}
