/*
 * Builds candidate actions for simulated play, without checking that they are legal. To picks a
 * set of candidates by the class of the expectation, and Skip takes the first of them, or a
 * placeholder when there is none, and marks it as declined. RandomDriver weighs both kinds and
 * tries them against the game's rules. Wild ignores what is expected and mixes arbitrary values.
 * The class keeps only fixed tables, and chance comes from the caller's Random, so the order and
 * number of draws are part of what a seed reproduces.
 */
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Simulation;

/// <summary>The actions that could answer an expectation. Whether the rules allow one is for the rules to say.</summary>
public static class Answers
{
    /// <summary>
    /// Only Wild draws from this list, which adds two types to those that EnumsLogic lists.
    /// </summary>
    private static readonly ResourceType[] Resources = [.. EnumsLogic.GetResourceTypesList(), ResourceType.VP, ResourceType.InfluenceToken];
    /// <summary>
    /// NoType and anything below it are left out, so they are never offered as a worker to choose
    /// or return.
    /// </summary>
    private static readonly WorkerType[] Workers = [.. Enum.GetValues<WorkerType>().Where(type => type > WorkerType.NoType)];

    /// <summary>
    /// Holds 5 + 1 + 36 = 42 slots. The last group is six areas of six, so 13 becomes area 2, slot
    /// 1, and it is listed in full whatever the number of players. Skip relies on the first entry
    /// as its placeholder.
    /// </summary>
    private static readonly BuildingSlotFullID[] Slots =
    [
        .. Enumerable.Range(0, 5).Select(slot => new BuildingSlotFullID(BoardAreaType.Commons, 0, slot)),
        new(BoardAreaType.CloudPort, 0, 0),
        .. Enumerable.Range(0, 36).Select(slot => new BuildingSlotFullID(BoardAreaType.Players, slot / 6, slot % 6)),
    ];

    /// <summary>
    /// Many of the sequences returned are lazy and read the game while they are enumerated, so use
    /// them up before making a move. An expectation that has no arm here and is unknown to KindOf
    /// throws during the call itself and does not give an empty list.
    /// </summary>
    public static IEnumerable<BaseAction> To(ExpectedActionResult ear, GameModel game, Random random)
    {
        var owner = ear.OwnerPlayerID;
        // Null when the owner is not one of the players. The guidepost arm then submits the
        // decision worked out by the game, where a player is offered both options. Arms that write
        // player! count on a real player.
        var player = game.GetPlayerWithId(owner);
        // Arms are tried from the top, so the guarded ones must stay above the general arm for the
        // same class, as with the persona pile and the null player. Range takes a count and not an
        // end, hence the + 1: a token range of -1 to 3 gives five moves, -1, 0, 1, 2 and 3. A
        // minion can be discarded from each slot where the owner has one, or by an action that
        // names no slot.
        return ear switch
        {
            SimpleEAR simple => ToStep(simple.Type, owner, player),
            ResourcesEAR { Bonus: var bonus } => [new ResourcesAction(bonus)],
            DiscardAnyResourceEAR { AnyResourceType: var mask } when mask.ContainsMinion() =>
                EnumsLogic.GetMinionList().SelectMany(minion => SlotsWith(minion, owner, game)
                    .Select(slot => new DiscardAnyMinionAction(slot, minion)).Append(new DiscardAnyMinionAction(minion))),
            TakeAnyResourceEAR any => any.AnyResourceType.ToList().Select(kind => new SelectAnyResourceAction(kind)),
            MoveProgressTokenEAR move =>
                Enumerable.Range(move.RangeStart, move.RangeEnd - move.RangeStart + 1).Select(by => new MoveProgressTokenAction(by)),
            SelectBonusEAR choice => Enumerable.Range(0, choice.Bonuses.Count).Select(index => new SelectBonusAction(index)),
            ConstructBuildingEAR => Slots.Select(slot => new ConstructBuildingAction(slot, owner)),
            SelectSlotForCloudIslandEAR => Slots.Select(slot => new SelectSlotForCloudIslandAction(owner, slot)),

            SelectCardToUseEAR => CardsInReach(game, player!).Select(id => new SelectCardToUseAction(id)),
            SelectAnyCardEAR { From: SelectCardSourceType.Personas_Pile } => [new SimpleAction(GetTopPersonaCardFromPile)],
            SelectAnyCardEAR => CardsInReach(game, player!).Select(PickCard),
            SelectCardFromListEAR list => list.CardList.Select(PickCard),
            DiscardAnyAdvancementCardEAR => player!.NonPersonaCardsWithBonusIDs.Select(id => new SelectCardAction(id)),
            SelectScoringMultiplierEAR scoring => scoring.ScoringMultiplierCardIds.Select(id => new SelectCardAction(id)),
            ReturnCardToPileEAR { MatType: var mat } =>
                game.AdvancementMat.RevealedCards.Concat(game.ObjectivesMat.RevealedCards)
                    .Select(id => new ReturnCardToPileAction(id, mat)),

            SelectGuidepostOptionEAR when player is null =>
                [new SelectGuidepostOptionAction(game.Guidepost!.GetDecisionForCurrentGuidepost(game.CampaignModel))],
            SelectGuidepostOptionEAR =>
                [new SelectGuidepostOptionAction(GuidepostOption.HappyKing), new SelectGuidepostOptionAction(GuidepostOption.AngryKing)],
            AskCompanionEAR =>
                [new AskCompanionAction(AskCompanionActionType.ForAGloryPoint, owner),
                    new AskCompanionAction(AskCompanionActionType.ForACapacity, owner)],
            DistributeGloryPointsEAR glory =>
                [new DistributeGloryPointsAction(Spread(glory.GloryCount, GloryRoom(player!), random), owner)],
            SelectCapacityEAR capacity => [new SelectCapacityAction(owner, Spread(capacity.CapacityCount, CapacityRoom(player!), random))],
            SelectResourceOrCardToKeepEAR keep => ToKeep(keep.ResourceTypeOrCard, owner, player!),
            SetNameForACharterEAR => [new SetNameForACharterAction($"{player!.CampaignPlayer.Name}'s Acre", owner)],
            TriggerBlowOutCandleForOtherPlayerWhenTimesUpEAR candle =>
                [new TriggerBlowOutCandleForOtherPlayerAction(owner, candle.PlayerToBlowOutCandle)],
            _ => [new SimpleAction(KindOf(ear))],
        };

        // Only a pick that names its owner can be made out of seat order.
        BaseAction PickCard(int id) => game.GetCurrentMoveSetInfoType() == MoveSetInfoType.PlayersMovesInAnyOrder
            ? new SelectAnyCardWithOwnerIdAction(owner, id)
            : new SelectCardAction(id);

        // Handles expectations told apart by their kind and not by their class. Kinds that need no
        // further choice fall to the last arm and are answered by a SimpleAction of the same kind.
        // The 30 quota cells form a grid of six by five, so cell 13 becomes (1, 2). RegainBody
        // also offers InvalidId after the accepted cards.
        IEnumerable<BaseAction> ToStep(SimpleEAROrActionType kind, int owner, GamePlayerInfo? player) => kind switch
        {
            SelectWorkerOrReturn => [.. Workers.Select(type => new SelectWorkerAction(type)), new SimpleAction(ReturnAllWorkers)],
            ChooseBuilding => Slots.Select(slot => new ChooseBuildingAction(slot)),
            PutQuota => Enumerable.Range(0, 30).Select(cell => new PutQuotaAction(cell % 6, cell / 6)),
            RollDice => [new RollDiceAction(false, -1)],
            TakeAnyPerilFromBoard => Slots.Select(slot => new TakeAnyPerilFromBoardAction(slot, owner)),
            SelectAnyWorkerToReturn =>
                Workers.SelectMany(type => SlotsWith(type, owner, game), (type, slot) => new SelectAnyWorkerToReturnAction(type, slot)),
            SelectCloudIsland =>
                Enumerable.Range(0, LogicConsts.DefaultSkyIslandsNumber).Select(index => new SelectCloudIslandAction(owner, index)),
            RegainBody => RegainBodyAction.GetAcceptedCardsList().Append(LogicConsts.InvalidId).Select(id => new RegainBodyAction(id)),
            DiscardPersonaToArchive =>
                player!.PersonaCardsIDs.Concat(player.CampaignPlayer.PersonaCardsIDs).Select(id => new SelectCardAction(id)),
            ConfirmMinorEndTurn or ConfirmSkyIslandsPlacement => [new SimpleActionWithOwnerId(kind, owner)],
            _ => [new SimpleAction(kind)],
        };
    }

    /// <summary>An answer of the right class that declines the expectation.</summary>
    public static BaseAction Skip(ExpectedActionResult ear, GameModel game, Random random)
    {
        // The placeholders are needed only when To finds nothing, for example when no card is in
        // reach, and they keep the action class that belongs to the expectation. Calling To again
        // repeats its random draws, so for glory points and capacities this advances the Random
        // once more.
        var skip = To(ear, game, random).FirstOrDefault() ?? ear switch
        {
            SelectCardToUseEAR => new SelectCardToUseAction(LogicConsts.InvalidId),
            TakeAnyResourceEAR => new SelectAnyResourceAction(ResourceType.NoType),
            SelectResourceOrCardToKeepEAR => new SelectCardToKeepAction(ear.OwnerPlayerID, LogicConsts.InvalidId),
            SimpleEAR { Type: SelectAnyWorkerToReturn } => new SelectAnyWorkerToReturnAction(WorkerType.NoType, Slots[0]),
            _ => (BaseAction)new SelectCardAction(LogicConsts.InvalidId),
        };
        // To creates new actions on each call, so setting the flag here does not alter candidates
        // the caller already holds.
        skip.Skip = true;
        return skip;
    }

    /// <summary>An action of any class with any values, as a faulty or hostile peer might send it.</summary>
    public static BaseAction Wild(GameModel game, Random random)
    {
        // The upper bound of Next is exclusive, so number runs from -2 to 6. It later serves as an
        // amount, an index and several enum values, and can be out of range for any of them.
        var (owner, number) = (Any([-1, 0, 1, 2, 3, 4, 5, 9, LogicConsts.ControllerId]), random.Next(-2, 7));
        // Each entry is equally likely, so the more cards are in reach, the more often a real one
        // is picked over the three made-up ids.
        var card = Any([-1, random.Next(420), random.Next(2000, 2200), .. CardsInReach(game, Any(game.Players))]);
        // Three times in four this is a listed slot. Otherwise the area is cast from 0 to 4 and
        // both indices run from -1 to 7, which may name no slot at all.
        var slot = random.Next(4) > 0 ? Any(Slots) : new((BoardAreaType)random.Next(5), random.Next(-1, 8), random.Next(-1, 8));
        // Casting an int to an enum is not checked, so values without a named member pass through
        // as they are.
        var (worker, resource, kind) =
            ((WorkerType)random.Next(-1, 13), Any([ResourceType.NoType, .. Resources]), (SimpleEAROrActionType)random.Next(-1, 72));
        // The second argument is the length: 0 or 5 one time in six each, 4 or 10 one time in
        // three each. Values are drawn with repeats, and four of the seven choices are 0, so most
        // shares stay empty.
        var numbers = random.GetItems([-1, 0, 0, 0, 0, 1, 2], Any([0, 4, 4, 5, 10, 10]));
        // Every action in the list is constructed before one is picked, so the draws inside it
        // happen on each call and the Random advances alike whichever is chosen. It also means
        // that each constructor has to accept these values without throwing. A new action class
        // has to be added here to be covered.
        var action = Any<BaseAction>(
        [
            new SimpleAction(kind), new SimpleActionWithOwnerId(kind, owner), new SelectWorkerAction(worker),
            new ChooseBuildingAction(slot),
            new ResourcesAction(new ResourcesWithQuantity(resource, number)), new MoveProgressTokenAction(number),
            new SelectAnyResourceAction(resource),
            new SelectCardAction(card), new SelectCardToUseAction(card), new SelectAnyCardWithOwnerIdAction(owner, card),
            new ConstructBuildingAction(slot, owner), new PutQuotaAction(number, random.Next(-1, 7)),
            new TakeAnyPerilFromBoardAction(slot, owner),
            new DiscardAnyMinionAction(slot, Any(EnumsLogic.GetMinionList())), new SelectBonusAction(number),
            new RollDiceAction(false, number),
            new SelectCloudIslandAction(owner, number), new SelectSlotForCloudIslandAction(owner, slot),
            new SelectGuidepostOptionAction((GuidepostOption)number), new SelectCapacityAction(owner, numbers),
            new SelectCardToKeepAction(owner, card), new SelectResourceOrMinionToKeepAction(owner, resource),
            new ReturnCardToPileAction(card, (MatType)number), new TriggerBlowOutCandleForOtherPlayerAction(owner, number),
            new DistributeGloryPointsAction(numbers, owner), new SelectAnyWorkerToReturnAction(worker, slot),
            new AskCompanionAction((AskCompanionActionType)number, owner), new ConvertPlayerTypeAction(owner, (PlayerType)number),
            new RegainBodyAction(card), new SetNameForACharterAction("a,b", owner), new SetNameForACharacterCardAction("[c", card, owner),
        ]);
        // True for one of the six values 0 to 5, and independent of the action picked.
        action.Skip = random.Next(6) == 0;
        return action;

        // Needs at least one option, since an empty list fails on the index. The game must
        // therefore have a player when Wild is called.
        T Any<T>(IReadOnlyList<T> options) => options[random.Next(options.Count)];
    }

    /// <summary>
    /// Money is answered by one step, while cards and resources give one action for each thing that
    /// could be kept. Any kind other than Money, AdvancementCard and Good is treated as minions.
    /// </summary>
    private static IEnumerable<BaseAction> ToKeep(CapacityValueType kind, int owner, GamePlayerInfo player) => kind switch
    {
        CapacityValueType.Money => [new SimpleActionWithOwnerId(SelectGoldToKeep, owner)],
        CapacityValueType.AdvancementCard => player.NonPersonaCardsWithBonusIDs.Select(id => new SelectCardToKeepAction(owner, id)),
        _ => (kind == CapacityValueType.Good ? EnumsLogic.Goods : EnumsLogic.Minions).ToList()
            .Select(resource => new SelectResourceOrMinionToKeepAction(owner, resource)),
    };

    /// <summary>
    /// Maps expectations that leave nothing to choose to the step that acknowledges them. The names
    /// do not always correspond, as with GetWorkerFromBoardEAR and AcceptWorkerFromBoard, so the
    /// table can't be replaced by a name lookup. A new expectation class needs an arm in To or a
    /// line here, otherwise the simulation stops with its type name.
    /// </summary>
    private static SimpleEAROrActionType KindOf(ExpectedActionResult ear) => ear switch
    {
        TriggerSelectCapacityAndWhatToKeepActionsEAR => TriggerSelectCapacityAndWhatToKeepActions,
        InitGuidepostEAR => InitGuidepost,
        GetPerilAfterStandardActionEAR => GetPerilAfterStandardAction,
        GetCardFromCampaignChestEAR => GetCardFromCampaignChest,
        ScoreObjectiveEAR => ScoreObjective,
        UseBuildingEAR => UseBuilding,
        BumpWorkerEAR => BumpWorker,
        TriggerOpponentsMinionAbilityEAR => TriggerOpponentsMinionAbility,
        GetRandomCardFromListEAR => AcceptRandomCardFromList,
        RevealCardsFromPileEAR => RevealCardsFromPile,
        PutInfluenceTokenOnSlotEAR => PutInfluenceTokenOnSlot,
        PutInfluenceTokenOnPlayersCharterEAR => PutInfluenceTokenOnCharter,
        GetWorkerFromBoardEAR => AcceptWorkerFromBoard,
        ConstructBuildingInInactiveCharterEAR => ConstructBuildingInInactiveCharter,
        BlowOutCandleEAR => BlowOutCandle,
        ReturnAllReavealedCardsToPile => ReturnAllRevealedCardsToPile,
        ResolveGuidepostTiebreaksEAR => ResolveGuidepostTiebreaks,
        ResolveGuidepostDecisionEAR => ResolveGuidepostDecision,
        MakePlayerAGhostEAR => MakePlayerAGhost,
        ShowStoryCardEAR => ShowStoryCardAction,
        TutorialEAR => TutorialAction,
        GivePlayersResourcesEAR => AcceptGivePlayersResources,
        _ => throw new NotSupportedException($"No action answers {ear.GetTypeName()}."),
    };

    /// <summary>
    /// Gathers ids from the player, their campaign record and both mats, including cards still on
    /// the advancement pile, so many will be illegal to pick. The list is built at once and is not
    /// affected by later moves. Duplicates are kept.
    /// </summary>
    private static IEnumerable<int> CardsInReach(GameModel game, GamePlayerInfo player) =>
    [
        .. player.NonPersonaCardsWithBonusIDs, .. player.PersonaCardsIDs, .. player.CampaignPlayer.PersonaCardsIDs,
        .. game.AdvancementMat.GetCardsOnMatAsList(), .. game.AdvancementMat.RevealedCards, .. game.AdvancementMat.CardsOnPile,
        .. game.ObjectivesMat.RevealedCards, .. game.ObjectivesMat.Objectives.Select(objective => objective.ObjectiveCardId),
    ];

    /// <summary>
    /// Looks only at the top slot of each place and only for workers of this owner. The result of
    /// GetTopSlot is used without a null check, so a place added to Slots must be one the board
    /// knows.
    /// </summary>
    private static IEnumerable<BuildingSlotFullID> SlotsWith(WorkerType type, int owner, GameModel game) =>
        Slots.Where(slot => game.CampaignModel.Board.GetTopSlot(slot)!.IsWorkerPresent(type, owner));

    /// <summary>
    /// Free places in each row: the row's default maximum less the stars already there. The maximum
    /// depends on the row's index.
    /// </summary>
    private static int[] GloryRoom(GamePlayerInfo player) =>
        [.. player.CampaignPlayer.PlayerGloryInfo.Stars.Select((stars, row) => PlayerGloryInfo.GetDefaultMaxRowCapacity(row) - stars)];

    /// <summary>
    /// Here row is the current capacity itself and not an index, and one maximum applies to all
    /// rows.
    /// </summary>
    private static int[] CapacityRoom(GamePlayerInfo player) =>
        [.. player.CampaignPlayer.PlayerCapacityInfo.CurrentCapacity.Select(
            row => player.CampaignPlayer.PlayerCapacityInfo.MaxCapacity - row)];

    /// <summary>Fills the tightest rows first, as a player after their rewards would.</summary>
    private static int[] Spread(int count, int[] room, Random random)
    {
        // Each sort key is the room plus a random amount below 4, so a row with at least 4 less
        // room always goes first and closer ones may swap. With count 5 and room 3, 1, 6, the
        // order 1, 0, 2 takes 1, then 3, then the last 1, giving shares 3, 1, 1.
        var shares = new int[room.Length];
        foreach (var row in Enumerable.Range(0, room.Length).OrderBy(row => room[row] + 4 * random.NextDouble()))
            count -= shares[row] = Math.Min(count, room[row]);
        // Shares stay in row order, whatever order they were filled in. A count greater than the
        // total room leaves a remainder that is dropped: 5 over room 1 and 2 gives 1 and 2.
        return shares;
    }
}
