/*
 * Builds a fresh game out of the campaign state and queues the moves that prepare it. setupGame
 * takes over the players' holdings, creates the components and the timeline, then appends sets of
 * expected moves: stories and guidepost, the card piles, the sky islands, the controller's steps.
 * The last of them leads to makeMove_SimpleAction_TriggerPlayersInReverseOrderSetupPhase, which
 * queues the persona, glory and bonus sets only at that point, since they depend on the player
 * order drawn just before. Components must exist before anything is queued, because insertions go
 * through TimelineModel.
 */
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Logic;

// The start of a game. Most of the set-up is queued as steps, so that every peer plays it through the same way.
public sealed partial class GameModel
{
    private static readonly int[] StartingObjectives = [214, 215, 216, 217, 218];

    /// <summary>
    /// The calls depend on each other: the components need the players' campaign data in place, and
    /// the queueing needs the TimelineModel made by initComponents. No move is in progress yet, so
    /// empty lists stand in for a move's results and setupGame keeps no reference to them.
    /// </summary>
    private void setupGame()
    {
        // Holds only until initExpectedActionForBeginningOfGame sets BeforeGameStarts or
        // PreparationInAnyOrder; the TriggerStartGame step switches back to MainGameplay when
        // preparation is over.
        GamePhaseType = GamePhaseType.MainGameplay;
        RoundNumber = 1;
        initPlayers();
        initComponents();
        initExpectedActionForBeginningOfGame([]);
        refreshPlayersCards([]);
        campaignModel.AreAllGamesDecisiveFinished = false;
    }

    private void initPlayers()
    {
        Players = [.. campaignModel.CampaignPlayers.Select(kept => new GamePlayerInfo(kept))];
        CurrentPlayerInTurnIndex = 0;
        foreach (var player in Players)
        {
            handOverHoldings(player.CampaignPlayer, player);
            // Persona cards are left with the campaign player on purpose of the later choice:
            // initSelectPersonaAction counts them there to see who may pick one.
            foreach (var card in player.CampaignPlayer.GetAllNonPersonaCardsOfPlayer(Chest)) handOver(card, player.CampaignPlayer, player);
        }
    }

    /// <summary>
    /// Moves the holdings instead of sharing them. Goods and Workers are copied before the source
    /// is cleared, as with a shared object the Clear calls would empty the receiver too. Money is
    /// overwritten, not added: 5 against 2 leaves the receiver with 5 and the giver with 0.
    /// </summary>
    private static void handOverHoldings(BasePlayerInfo from, BasePlayerInfo to)
    {
        (to.Money, to.Goods, to.Workers) = (from.Money, from.Goods.GetCopy(), from.Workers.GetCopy());
        from.Money = 0;
        from.Goods.Clear();
        from.Workers.Clear();
    }

    private void initComponents()
    {
        initTimeline();
        QuotaTrack = new QuotaTrack(campaignModel);
        ReputationTrack = new ReputationTrack(this);
        ProgressTrack = new ProgressTrack(this);
        AdvancementMat = new AdvancementCardsMat(Array.Empty<int>());
        CandleManager = new CandleManager();
        campaignModel.setReferenceToCampaignModel();
        ObjectivesMat = newObjectivesMat();
    }

    /// <summary>The objectives mat of a game not yet set up: the starting pile and no objectives.</summary>
    private static ObjectivesCardsMat newObjectivesMat() => new(StartingObjectives);

    private void initTimeline()
    {
        TimelineModel = new TimelineModel();
        TimelineModel.InitExpectedActionSets();
        TimelineModel.InitDoneActionSets();
    }

    private void initExpectedActionForBeginningOfGame(List<BaseResult> results)
    {
        // The call queues the story sets and also reports whether it did, so it has to run before
        // the other insertions to keep the stories at the front.
        GamePhaseType = initStoryActionsIfNeeded(results) ? GamePhaseType.BeforeGameStarts : GamePhaseType.PreparationInAnyOrder;
        initGuidepostIfNeeded(results);
        insertSet(setOf(step(SetupObjectiveCardsMat), step(SetupAdvancementCardsMat)), AtEnd, results);
        initPreparationSkyIslandsPhase(results);
        insertSet(setOf(step(TriggerControllerPreparationPhase)), AtEnd, results);
        initSimpleControllerActionsAfterSkyIslands(results);
        insertSet(setOf(step(TriggerPlayersInReverseOrderSetupPhase)), AtEnd, results);
    }

    /// <summary>
    /// Returns true just for the campaign game with index 1, and that result selects the opening
    /// phase. The order inside is fixed: opening stories, the founding moves, then the stories
    /// shown before the dice roll.
    /// </summary>
    private bool initStoryActionsIfNeeded(List<BaseResult> results)
    {
        if (!IsCampaignGame || campaignModel.CurrentGameIndex != 1) return false;

        tell(AdditionalStoryCard.AddtionalStoryCardType.StartOfACampaign);
        // All players share this one set. A human adds three moves and another player type two, so
        // two humans and one other player make 8 moves.
        insertSet(setOf(MoveSetInfoType.PlayersMovesInAnyOrder, Players.SelectMany(founding)), AtEnd, results);
        tell(AdditionalStoryCard.AddtionalStoryCardType.BeforeDiceRoll);
        return true;

        void tell(AdditionalStoryCard.AddtionalStoryCardType moment)
        {
            var stories =
                setOf(cardsOf<AdditionalStoryCard>().Where(card => card.AddtionalStoryType == moment).Select(card => story(card.Id)));
            // Without a matching card the set would have no moves, so it is not queued.
            if (stories.Moves.Count > 0) insertSet(stories, AtEnd, results);
        }

        static IEnumerable<ExpectedActionResult> founding(GamePlayerInfo player)
        {
            var (id, charter) = (player.CampaignPlayerInfoID, player.CampaignPlayer.CharterType);
            yield return new ConstructBuildingEAR(RulesSource, id, CampaignChest.GetBasicBuildingIdForCharterType(charter));
            yield return new SimpleEAR(SourceOfResult.Other(OtherSourceResultType.Tutorial), false, ConfirmMinorEndTurn, id);
            if (player.PlayerType == PlayerType.Human) yield return new SetNameForACharterEAR(id, charter);
        }
    }

    private static ShowStoryCardEAR story(int cardId) => new(ControllerId, cardId);

    private void initGuidepostIfNeeded(List<BaseResult> results)
    {
        if (IsCampaignGame && findGuidepostCard() is { } card) insertSet(setOf(new InitGuidepostEAR(card.Id)), AtEnd, results);
    }

    /// <summary>
    /// Looks for the card of the current game in falling order of preference: one already in game,
    /// then one with the right number in whatever state, then a guess from list order. For game 1
    /// and below the search stops after the first attempt, which may give null.
    /// </summary>
    private GuidepostCard? findGuidepostCard()
    {
        var game = campaignModel.CurrentGameIndex;
        var cards = cardsOf<GuidepostCard>().ToList();
        var opened = cards.Find(card => card.GameNumber == game && card.StateAtCamaign == StateAtCamaignType.InGame);
        if (opened is not null || game <= 1) return opened;

        DebugLogger.Log("Brak guideposta!");
        if (cards.Find(card => card.GameNumber == game) is { } unopened) return unopened;

        DebugLogger.Log("Brak guideposta 2!");
        var latest = cards.FindLastIndex(card => card.StateAtCamaign == StateAtCamaignType.InGame);
        // Takes the card behind the last one in game, held within the list. With five cards, a
        // last hit at index 2 gives index 3, and a hit at index 4 stays at 4. No hit gives null,
        // and then no guidepost set is queued.
        return latest < 0 ? null : cards[Math.Min(latest + 1, cards.Count - 1)];
    }

    private void initPreparationSkyIslandsPhase(List<BaseResult> results)
    {
        if (!campaignModel.RulesManager.SkyIslandsUnblocked()) return;

        SimpleEAROrActionType[] kinds = [SelectCloudIsland, SelectCloudIsland, ConfirmSkyIslandsPlacement];
        // Each player receives the three kinds in a row, so two players make a set of 6 moves.
        insertSet(
            setOf(MoveSetInfoType.PlayersMovesInAnyOrder, PlayerIds.SelectMany(_ => kinds, (id, kind) => step(kind, id))), AtEnd, results);
    }

    private void initSimpleControllerActionsAfterSkyIslands(List<BaseResult> results)
    {
        List<SimpleEAR> steps = [step(SetupPerils), step(FillAdvancementCardsMat), step(SelectNewPlayersOrder)];
        // Has to go first. It takes building cards out of the pile before FillAdvancementCardsMat
        // deals from it, and its constructions are inserted right behind it, so SetupPerils
        // already finds the new buildings.
        if (EffectiveRules.ConstructBuildingInInactiveCharters == RuleVariantConstructBuildingsInInactiveCharters.Enabled)
            steps.Insert(0, step(SetupConstructBuildingsInInactiveCharters));
        insertSet(setOf(steps), AtEnd, results);
    }

    /// <summary>
    /// Runs after SelectNewPlayersOrder, so the player loops below see the final order. The first
    /// four calls append at the end of the timeline and their order is the order of play; the
    /// additional bonuses go in directly behind the current set and so ahead of all of these.
    /// </summary>
    private ActionStatus makeMove_SimpleAction_TriggerPlayersInReverseOrderSetupPhase(List<BaseResult> results)
    {
        initSelectPersonaAction(results);
        initGetBonusFromGloryActions(results);
        insertSet(setOf(step(PlaceRandomMinionsOnCharters), step(TriggerStartGame)), AtEnd, results);
        initExpectedActionsForBeginOfTurn(results);
        initAdditionalBonusesActionIfNeeded(results);
        return changeGamePhase(GamePhaseType.PreparationInReversePlayersOrder, results);
    }

    /// <summary>
    /// In a campaign each player who owns personas gets a set of their own to pick from their
    /// chest. In a single game the choices of all players share one set, and the cards offered are
    /// drawn from the shuffled legal deck.
    /// </summary>
    private void initSelectPersonaAction(List<BaseResult> results)
    {
        if (IsCampaignGame)
        {
            foreach (var id in PlayerIds.Where(id => seatOf(id).CampaignPlayer.GetPersonaCardsCount() > 0))
            {
                var choice = new SelectAnyCardEAR(RulesSource, false, id, [typeof(PersonaCard)], SelectCardSourceType.PlayerChest);
                insertSet(setOf(MoveSetInfoType.PlayersMovesInAnyOrder, choice, confirmation(GlorySource, id)), AtEnd, results);
            }

            return;
        }

        const int offered = LogicConsts.DefaultPersonaCountToChooseFromInSingleGame;
        var deck = getLegalPersonaDeck();
        List<ExpectedActionResult> choices = [];
        // TakeWhile is lazy, so the deck is checked again before each player and reflects earlier
        // draws. The first player for whom too few cards remain ends the loop, and later players
        // get no choice either.
        foreach (var id in PlayerIds.TakeWhile(_ => deck.Count >= offered))
            choices.AddRange(new SelectCardFromListEAR(RulesSource, id, false, drawFrom(deck, offered)), confirmation(GlorySource, id));
        if (choices.Count > 0) insertSet(setOf(MoveSetInfoType.PlayersMovesInAnyOrder, choices), AtEnd, results);
        // Stored even if nobody got a choice, so the chest holds the deck as the draws left it.
        Chest.PersonaDeck = deck;
    }

    private void initGetBonusFromGloryActions(List<BaseResult> results)
    {
        foreach (var player in Players.Reverse().Select(seat => seat.CampaignPlayer))
        {
            // Drops bonuses the player could not carry out: a capacity choice with no capacity
            // left to add, or a card choice without a persona card. If nothing remains, no
            // confirmation is queued either.
            var bonuses = player.PlayerGloryInfo.GetOngoingBonusesFroCurrentGloryState(player.ID).Where(bonus => bonus switch
            {
                SelectCapacityEAR => player.PlayerCapacityInfo.CanAddAnyCapacity(),
                SelectAnyCardEAR => player.GetPersonaCardsCount() > 0,
                _ => true,
            }).ToList();
            if (bonuses.Count > 0)
                insertSet(setOf(MoveSetInfoType.SmallTurn, [.. bonuses, confirmation(RulesSource, player.ID)]), AtEnd, results);
        }
    }

    private void initAdditionalBonusesActionIfNeeded(List<BaseResult> results)
    {
        if (campaignModel.GameModeType is not (GameModeType.SingleGame or GameModeType.SinglePostCampaign)) return;

        var minions = EffectiveRules.UnblockedMinions.ToResourceType();
        // Every set goes in at index 1 and pushes the earlier ones back, so walking the players in
        // reverse leaves them in turn order: for 1, 2, 3 the insertions run 3, 2, 1 and the queue
        // reads 1, 2, 3.
        foreach (var id in PlayerIds.Reverse())
        {
            ExpectedActionResult first =
                new SelectAnyCardEAR(RulesSource, false, id, [typeof(AdvancementCard)], SelectCardSourceType.AdvancementCards_Mat);
            // With no unblocked minions the first bonus stays a plain card pick; otherwise the
            // player chooses between a minion and that card.
            if (minions != ResourceType.NoType) first = either(id, new TakeAnyResourceEAR(RulesSource, id, minions, false), first);
            var second = either(id, take(id, ResourceType.Gold, 2), take(id, ResourceType.VP, 3));
            insertSet(setOf(first, second, confirmation(GlorySource, id)), NextSet, results);
        }

        static SelectBonusEAR either(int id, params List<ExpectedActionResult> options) =>
            new(RulesSource, id, options, EARPhase.Immediately);

        static ResourcesEAR take(int id, ResourceType kind, int quantity) =>
            new(RulesSource, false, new ResourcesWithQuantity(kind, quantity), ResourcesActionType.Take, id, DiscardType.Temporary);
    }
}
