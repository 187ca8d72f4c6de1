/*
 * Sets up a small game in a known state and drives it, so that card tests need to state only the
 * moves they care about. Calls chain: Holding and Expect prepare, Send and Play start something,
 * and Until answers the open steps through AnswerTo until a condition holds. All moves pass
 * through Do, which fails the test when the game refuses one. The campaign is shared by these
 * methods, so each call continues from where the last one stopped.
 */
using static Orvane.Logic.SimpleEAROrActionType;
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic.Tests.Cards;

/// <summary>A game with the built-in cards, at the start of the pumpkin player's turn, and a driver that answers every step.</summary>
sealed class CardTable
{
    public const int Garden = 5, PumpkinMarket = 23, CoalMarket = 44;

    public static readonly BuildingSlotFullID Home = Plot(0), Neighbour = Plot(1), Unheld = Plot(5);
    public static readonly BuildingSlotFullID Zeppelin = Commons(0), Hall = Commons(1), Grandstand = Commons(2), Treasury = Commons(3);

    /// <summary>
    /// Seats are numbered from 0 and each takes the charter of its number, so Me holds the charter
    /// of Home.
    /// </summary>
    public CardTable(int players = 2, int seed = 1)
    {
        var seats = Enumerable.Range(0, players).Select(seat => new NewPlayerData($"P{seat}", seat.ToCharterType(), PlayerType.AIEasy));
        Campaign = new(new NewGameData { PlayersData = [.. seats] }, new Randomizer(seed));
        Campaign.StartNewGame();
        Game.GamePhaseType = GamePhaseType.MainGameplay;
        // Replaces the steps queued by StartNewGame with one plain turn, a worker choice and its
        // confirmation, so that setup choices do not get in the way.
        Game.TimelineModel.ExpectedActionsSets =
            [new(Step(SelectWorkerOrReturn), MoveSetInfoType.Normal), new(Step(ConfirmEndTurn), MoveSetInfoType.Normal)];
        Game.AdvancementMat.SetPile([207, 208, 209, 210, 211]);
        // Clears money and hands after the start, so that tests can count from zero.
        foreach (var player in Game.Players) (player.Money, player.NonPersonaCardsWithBonusIDs) = (0, []);
        foreach (var plot in new[] { Home, Neighbour, Unheld }) Slot(plot).BuildingId = Garden;
    }

    public CampaignModel Campaign { get; }
    public GameModel Game => Campaign.CurrentGame;
    public RulesData Rules => Campaign.RulesManager.RulesData;
    public GamePlayerInfo Me => Game.Players[0];
    public GamePlayerInfo Rival => Game.Players[1];
    public ExpectedActionResult Next => Game.GetFirstExpectedAction()!;
    /// <summary>
    /// Results of the dice rolled so far, gathered by Do in the order of play.
    /// </summary>
    public List<int> Rolls { get; } = [];

    public static BuildingSlotFullID Plot(int charter, int slot = 0) => new(BoardAreaType.Players, charter, slot);

    public static BuildingSlotFullID Commons(int slot) => new(BoardAreaType.Commons, 0, slot);

    public static SimpleEAR Step(SimpleEAROrActionType type) => new(null, false, type, 0);

    public static ResourcesEAR Points(int count) =>
        new(null, false, new(ResourceType.VP, count), ResourcesActionType.Take, 0, DiscardType.Temporary);

    /// <summary>
    /// The count applies to each kind in the flags: PumpkinGood | GrainGood with 2 gives four
    /// goods. Resources go straight to the player and not through a move.
    /// </summary>
    public static void Give(GamePlayerInfo player, ResourceType kinds, int count = 1)
    {
        foreach (var kind in kinds.ToList()) player.TakeOrDiscardResources(new(kind, count), ResourcesActionType.Take);
    }

    public BuildingSlot Slot(BuildingSlotFullID where) => Campaign.Board.GetTopSlot(where)!;

    public T Card<T>(int id) where T : BaseCard => (T)Campaign.CampaignChest.GetCardWithId(id)!;

    public CardTable Holding(params int[] cardIds)
    {
        foreach (var id in cardIds) Me.AddCardToOwnedCards(Card<CardWithBonus>(id));
        return this;
    }

    /// <summary>Stands a worker on the board as if it had been sent earlier.</summary>
    public void Station(GamePlayerInfo owner, WorkerType type, BuildingSlotFullID where)
    {
        var (slot, worker) = (Slot(where), new Worker(type, owner.CampaignPlayerInfoID));
        // A minion has to be added to the owner's stock before it can be marked as away.
        if (type.isMinionWorker()) owner.Workers.Add(type, 1);
        owner.Workers.MakeWorkerUnavailable(type);
        // Add returns a new collection, so the slot's list is replaced and not changed in place.
        if (type.isMinionWorker()) slot.WorkersMinions = slot.WorkersMinions.Add(worker);
        else slot.WorkersBase = slot.WorkersBase.Add(worker);
    }

    /// <summary>Puts a step in front of the turn, behind a confirmation so that the hooks that precede it run.</summary>
    public CardTable Expect(ExpectedActionResult step)
    {
        // Both steps sit in one set at the head of the queue. The confirmation is answered at
        // once, so the given step, or whatever the hooks put before it, is next when the method
        // returns.
        var set = new MovesSetInfo(new List<ExpectedActionResult> { Step(ConfirmMinorEndTurn), step }, MoveSetInfoType.Normal);
        Game.TimelineModel.ExpectedActionsSets = Game.TimelineModel.ExpectedActionsSets.Insert(0, set);
        return Do(new SimpleAction(ConfirmMinorEndTurn));
    }

    public CardTable Do(params BaseAction[] actions)
    {
        foreach (var action in actions)
        {
            // An illegal move fails here, at the action that caused it, and not later in a test's
            // totals.
            Assert.Equal(ActionStatus.OK, Game.MakeMove(action, out var results));
            Rolls.AddRange(results.OfType<DiceRolledEffect>().Select(roll => roll.Result));
        }
        return this;
    }

    /// <summary>
    /// Answers any steps that come between picking the worker and choosing the building, so the
    /// caller sees only the visit.
    /// </summary>
    public CardTable Send(BuildingSlotFullID where, WorkerType worker = WorkerType.SmallBaseWorker) =>
        Do(new SelectWorkerAction(worker)).Until(step => step.IsSimpleEARofType(ChooseBuilding)).Do(new ChooseBuildingAction(where));

    public CardTable Play(int cardId) => Do(new SelectCardToUseAction(cardId));

    /// <summary>Takes every step on offer until somebody must choose a worker.</summary>
    public CardTable Finish() => Until(step => step.IsSimpleEARofType(SelectWorkerOrReturn));

    public CardTable Until<T>() => Until(step => step is T);

    /// <summary>
    /// Checks the condition before answering, so it makes no move when the awaited step is already
    /// open. The step it stops at is left unanswered.
    /// </summary>
    public CardTable Until(Func<ExpectedActionResult, bool> isDue)
    {
        for (var steps = 0; !isDue(Next); steps++)
        {
            // Allows 50 answers. The limit turns a game that keeps queueing steps into a failed
            // test instead of an endless loop.
            Assert.True(steps < 50, "The turn never ends.");
            Do(AnswerTo(Next));
        }
        return this;
    }

    /// <summary>
    /// Asks the component which parameters it needs and has the game fill them in, so the bonus is
    /// read without playing a move.
    /// </summary>
    public IReadOnlyList<ExpectedActionResult> Ask(IComponentWithBonus component, UseTime useTime = UseTime.NotDefined) =>
        component.GetBonus(Game.GetDefaultParametersData(component.GetRequiredParametersForBonusKeys(), [], 0, useTime))!;

    /// <summary>The certainty a card's preview gives a step that is still open; null when it previews nothing.</summary>
    public BonusType? Preview(int cardId, ExpectedActionResult step, BuildingSlotFullID? where = null, WorkerType worker =
        WorkerType.NoType)
    {
        var (card, move) = (Card<CardWithBonus>(cardId), new MoveInfo(step));
        where ??= BuildingSlotFullID.GetInvalidBuildingSlotFullID();
        // Takes the first use time for which the card has a bonus, and throws if it has none.
        var useTime = Enum.GetValues<UseTime>().First(card.HasBonusForUseTime);
        // These values override the game's defaults and stand for what the player is pointing at.
        var pointedAt =
            new ParameterTable { [Key.ProperMoveInfo] = move, [Key.BuildingFullSlotID] = where, [Key.SelectedWorkerType] = worker };
        var keys = card.GetRequiredParametersForPotentialBonusKeys();
        var table = Game.GetDefaultParametersData(keys, [], 0, useTime, Campaign.Board.GetTopSlot(where)?.Building, move, pointedAt);
        // The bonuses and their certainties must match one to one.
        Assert.Equal(card.GetPotentialBonus(table, out var types).Count, types.Count);
        // Single throws if the card gives bonuses of different certainty, since one value could
        // not describe them.
        return types.Count == 0 ? null : types.Distinct().Single();
    }

    /// <summary>
    /// Gives a fixed answer to each kind of step, so a test's result does not depend on chance
    /// choices here: the first option, the first legal one, or the far end of a range. The dice arm
    /// stands before the general SimpleEAR arm, which would otherwise take its steps. An unknown
    /// kind throws with its name, which tells whoever adds a step to add an arm.
    /// </summary>
    public BaseAction AnswerTo(ExpectedActionResult step) => step switch
    {
        SimpleEAR { Type: RollDice } => new RollDiceAction(false, -1),
        SimpleEAR simple => new SimpleAction(simple.Type),
        ResourcesEAR resources => new ResourcesAction(resources.Bonus!),
        TakeAnyResourceEAR choice => FirstLegal(choice.AnyResourceType.ToList().Select(kind => new SelectAnyResourceAction(kind))),
        SelectCardToUseEAR =>
            FirstLegal(Me.NonPersonaCardsWithBonusIDs.Concat(Game.ObjectivesMat.Objectives.Select(goal => goal.ObjectiveCardId))
            .Select(id => new SelectCardToUseAction(id))),
        SelectAnyCardEAR => FirstLegal(Game.AdvancementMat.CardsOnMat.Select(id => new SelectCardAction(id))),
        DiscardAnyAdvancementCardEAR => new SelectCardAction(Game.ActivePlayer!.NonPersonaCardsWithBonusIDs[0]),
        MoveProgressTokenEAR progress => new MoveProgressTokenAction(progress.RangeEnd),
        SelectBonusEAR => new SelectBonusAction(0),
        ConstructBuildingEAR => new ConstructBuildingAction(Plot(0, 1), 0),
        UseBuildingEAR => new SimpleAction(UseBuilding),
        BumpWorkerEAR => new SimpleAction(BumpWorker),
        ScoreObjectiveEAR => new SimpleAction(ScoreObjective),
        GetPerilAfterStandardActionEAR => new SimpleAction(GetPerilAfterStandardAction),
        GetCardFromCampaignChestEAR => new SimpleAction(GetCardFromCampaignChest),
        GetRandomCardFromListEAR => new SimpleAction(AcceptRandomCardFromList),
        PutInfluenceTokenOnSlotEAR => new SimpleAction(PutInfluenceTokenOnSlot),
        PutInfluenceTokenOnPlayersCharterEAR => new SimpleAction(PutInfluenceTokenOnCharter),
        GetWorkerFromBoardEAR => new SimpleAction(AcceptWorkerFromBoard),
        GivePlayersResourcesEAR => new SimpleAction(AcceptGivePlayersResources),
        TriggerOpponentsMinionAbilityEAR => new SimpleAction(TriggerOpponentsMinionAbility),
        BlowOutCandleEAR => new SimpleAction(BlowOutCandle),
        _ => throw new NotSupportedException(step.GetTypeName()),
    };

    /// <summary>
    /// Tests candidates in order through the game's own legality check and stops at the first that
    /// passes. First throws if none is legal.
    /// </summary>
    BaseAction FirstLegal(IEnumerable<BaseAction> actions) =>
        actions.First(action => Game.IsMoveLegal(new MoveInfo(null, action, null, true), out _) == ActionStatus.OK);
}
