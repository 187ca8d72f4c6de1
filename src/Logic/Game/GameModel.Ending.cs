/*
 * Closes a game in two steps. TriggerEndGameDecisions queues the last decisions with
 * TriggerEndGame as the closing set; that move then scores the players, clears the board and hands
 * what each seat keeps to its CampaignPlayer. Supplies are reset after the hand-over, because they
 * depend on the workers the campaign players have by then.
 */
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Logic;

// From the last round to the next game.
public sealed partial class GameModel
{
    private const int FirstEpilogueCardId = 19;

    private static readonly WorkerType[] BaseWorkerTypes =
        [WorkerType.BigBaseWorker, WorkerType.SmallBaseWorker, WorkerType.GhostBaseWorker];

    private bool IsEverythingKept => EffectiveRules.SaveGoodsBetweenGames == RuleVariantSaveGoodsBetweenGamesType.All;

    public bool TriggerEndGameDeciksionsExistsOnExpected() =>
        pendingMoves().Any(move => move.Expected.IsSimpleEARofType(TriggerEndGameDecisions));

    private ActionStatus makeMove_SimpleAction_TriggerEndGameDecisions(List<BaseResult> results)
    {
        markEndGamePersonasAsUsedIfNeeded();
        changeGamePhase(GamePhaseType.EndGameDecisions, results);

        var ghosts = Players.Where(player => player.HasSpectralBasicWorker());
        insertSets(
            [.. ghosts.Select(ghost => setOf(new SimpleEAR(RulesSource, true, RegainBody, ghost.CampaignPlayerInfoID)))], AtEnd, results);
        // With a guidepost the rewards step is not queued here;
        // makeMove_SelectGuidepostOptionAction adds it, depending on the guidepost's bonus type.
        if (IsGuidepostAvailable()) insertSet(setOf(step(ShowGuidePostWinner)), AtEnd, results);
        else if (IsCampaignGame) insertSet(rewardsStep(), AtEnd, results);
        insertSet(setOf(step(TriggerEndGame)), AtEnd, results);
        // BeforeLastSet puts the story directly ahead of TriggerEndGame, so that set must already
        // be in the queue.
        if (IsCampaignGame && campaignModel.CurrentGameIndex == 1) insertSet(setOf(story(FirstEpilogueCardId)), BeforeLastSet, results);
        return ActionStatus.OK;
    }

    private void markEndGamePersonasAsUsedIfNeeded()
    {
        foreach (var player in Players)
        {
            foreach (var card in endGameCardsOf(player).OfType<IEndGamePersona>())
                card.UpdateNumberOfUsesForEndGamePersonaCard(campaignModel, player);
        }
    }

    private ActionStatus makeMove_SimpleAction_TriggerEndGame(List<BaseResult> results)
    {
        // Each cloud island on a charter needs an empty place in Islands: two islands and one
        // empty place give 2 > 1, and the move is refused before anything has changed.
        if (Players.Any(player => islandSlotsOf(player).Count() > player.CampaignPlayer.Islands.Count(island => island is null)))
            return ActionStatus.InvalidID;

        // Scored first: personas, islands and tokens all count, and are about to leave the table.
        foreach (var score in GetPlayersInWinOrder())
            seatOf(score.PlayerId).CampaignPlayer.SetScoringForGameNumber(campaignModel.CurrentGameIndex - 1, score);

        clearBoard(results);
        foreach (var player in Players) carryOver(player, results);
        resetGeneralSupplies();
        campaignModel.AreAllGamesDecisiveFinished = true;
        changeGamePhase(GamePhaseType.Finished, results);
        GameCrashed = false;
        // The fresh rules take the place of the temporary ones. carryOver has to run earlier,
        // since it reads the effective rules through IsEverythingKept.
        applyNewRulesVariants(noRuleChanges(), results, RuleVariantsType.Temporary);
        refreshPlayersCards(results);
        if (IsCampaignGame) campaignModel.StartNextGame();
        return ActionStatus.OK;
    }

    private void clearBoard(List<BaseResult> results)
    {
        sendAllWorkersHome(results);
        foreach (var (address, _) in topSlots())
        {
            takePeril(address, LogicConsts.InvalidId, results);
            Board.GetBottomSlot(address)?.PerilToken = ResourceType.NoType;
        }

        foreach (var slot in incomeSlots(LogicConsts.InvalidId)) slot.InfluenceTokensPlayersIds = [];
    }

    /// <summary>
    /// Personas and base workers are carried over in either case; the other cards and holdings
    /// follow when everything is kept.
    /// </summary>
    private void carryOver(GamePlayerInfo player, List<BaseResult> results)
    {
        var kept = player.CampaignPlayer;
        IEnumerable<CardWithBonus> cards = player.GetPersonaCards(Chest);
        if (IsEverythingKept)
        {
            handOverHoldings(player, kept);
            cards = player.GetAllCardsOfPlayer(Chest);
        }
        else
        {
            handOverBaseWorkers(player.Workers, kept.Workers);
            player.Workers.Clear();
        }

        foreach (var card in cards)
        {
            handOver(card, player, kept);
            recordCardMove(card.Id, CardDestinationOrSource.PlayersCards, CardDestinationOrSource.PlayersChest, player, results);
        }

        foreach (var slot in islandSlotsOf(player))
        {
            // The check at the start of TriggerEndGame guarantees an empty place, without which
            // FindIndex would give -1. The island is copied to its new place before the slot is
            // emptied.
            kept.InsertCloudIsland(kept.Islands.FindIndex(island => island is null), slot.GetTopSlot());
            slot.SetCloudIsland(null);
        }
    }

    private static void handOverBaseWorkers(PlayersWorkersCollection from, PlayersWorkersCollection to)
    {
        foreach (var type in BaseWorkerTypes)
        {
            var count = from.TotalAmountOfWrokersOfType(type);
            // The kept collection gives up one worker before it gets the seat's total, so 1 kept
            // and 1 at the seat end as 1 - 1 + 1 = 1 and not as 2.
            to.Remove(type, 1, 1);
            to.Add(type, count);
            from.Remove(type, count, from.NumberOfAvailableWorkersOfType(type));
        }
    }

    /// <summary>
    /// A player without a charter yields an empty sequence, so callers need no null check.
    /// </summary>
    private IEnumerable<BuildingSlot> islandSlotsOf(GamePlayerInfo player) =>
        GetPlayerCharter(player.CampaignPlayer.CharterType)?.Slots.Where(slot => slot.HasCloudIsland) ?? [];

    private void resetGeneralSupplies()
    {
        Supplies.Init();
        foreach (var player in Players)
        {
            // Minions still available to the campaign players are not in the general supply: 2
            // with one player and 1 with another lower that type by 3.
            foreach (var type in EnumsLogic.GetMinionList())
                Supplies.DecreeseResource(type.ToResourceType(), player.CampaignPlayer.Workers.NumberOfAvailableWorkersOfType(type));
        }
    }
}
