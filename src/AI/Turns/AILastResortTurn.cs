namespace Orvane.AI;

/// <summary>
/// The turn of a computer seat for which no planning gave one that the rules accept: what the game answers by itself, and else the
/// simplest move the rules allow, so that the seat never holds up the table.
/// </summary>
public static class AILastResortTurn
{
    const int MostSteps = 200;

    /// <summary>The moves until the rules wait for someone else, or until nothing the seat could do is accepted.</summary>
    public static PlayerTurnInfo Of(CampaignModel campaign, int playerId)
    {
        var draft = new AITurnDraft(campaign, playerId);
        for (var steps = 0; steps < MostSteps && draft.Expected is { } ear; steps++)
        {
            // A move can pass the check and still be refused when it is made; the next candidate is tried then.
            if (!candidates(ear, draft).Any(action => action is not null
                && draft.Game.IsMoveLegal(new MoveInfo(null, action), out _) == ActionStatus.OK && draft.TryApply(action)))
            {
                break;
            }
        }
        return AIAlgorithmer.turnOf(campaign, playerId, draft.Actions);
    }

    // Calling the workers home comes first, since it needs no answer of its own and ends the turn.
    static IEnumerable<BaseAction?> candidates(ExpectedActionResult ear, AITurnDraft draft)
    {
        var (game, owner, board) = (draft.Game, ear.OwnerPlayerID, draft.Campaign.Board.GetTopSlots());
        var cards = draft.Player.NonPersonaCardsWithBonusIDs.Concat(draft.Player.PersonaCardsIDs);
        IEnumerable<BaseAction?> offered = ear switch
        {
            SimpleEAR { Type: Kind.RollDice } => [new RollDiceAction(false, InvalidValue)],
            SimpleEAR { Type: Kind.SelectWorkerOrReturn } =>
                [new SimpleAction(Kind.ReturnAllWorkers), .. Enum.GetValues<WorkerType>().Select(type => new SelectWorkerAction(type))],
            SimpleEAR { Type: Kind.ChooseBuilding } => places(draft).Select(address => new ChooseBuildingAction(address)),
            ConstructBuildingEAR => places(draft).Select(address => new ConstructBuildingAction(address, owner)),
            ResourcesEAR resources =>
                [AIAnswers.GetAction_resourceEAR(resources, draft.Player), new ResourcesAction(resources.Bonus, true)],
            MoveProgressTokenEAR move => Enumerable.Range(move.RangeStart, Math.Max(move.RangeEnd - move.RangeStart + 1, 0))
                .Select(by => new MoveProgressTokenAction(by)),
            SelectBonusEAR choice =>
                [AIAnswers.ChooseBonus(choice, draft.Campaign), .. choice.Bonuses.Select((_, index) => new SelectBonusAction(index))],
            DiscardAnyResourceEAR pay => pay.AnyResourceType.ToList().Select(kind => kind.ContainsMinion()
                ? AIAnswers.GetDiscardAnyMinionAction(draft.Campaign, owner, kind.ToWorkerType())
                : new SelectAnyResourceAction(kind)),
            TakeAnyResourceEAR take =>
                [AIAnswers.TakeNothing(), .. take.AnyResourceType.ToList().Select(kind => new SelectAnyResourceAction(kind))],
            SimpleEAR { Type: Kind.SelectAnyWorkerToReturn } => board.SelectMany(at => at.Slot.AllWorkers
                .Where(worker => worker.OwnerPlayerID == owner)
                .Select(worker => new SelectAnyWorkerToReturnAction(worker.Type, at.Address))),
            SimpleEAR { Type: Kind.TakeAnyPerilFromBoard } => board.Where(at => at.Slot.PerilToken != ResourceType.NoType)
                .Select(at => new TakeAnyPerilFromBoardAction(at.Address, owner)),
            SelectCardToUseEAR => [new SelectCardToUseAction(InvalidId), .. cards.Select(id => new SelectCardToUseAction(id))],
            SelectAnyCardEAR => [AIAnswers.Pick(InvalidId), .. game.AdvancementMat.GetCardsOnMatAsList().Select(AIAnswers.Pick)],
            SelectCardFromListEAR list => list.CardList.Select(AIAnswers.Pick),
            DiscardAnyAdvancementCardEAR => draft.Player.NonPersonaCardsWithBonusIDs.Select(AIAnswers.Pick),
            ReturnCardToPileEAR putBack => AIAnswers.GetAction_ReturnCardToPileEAR(putBack, game) is { } back ? [back] : [],
            RevealCardsFromPileEAR reveal => AIAnswers.GetAction_RevealCardFromPileEAR(reveal, game) is { } shown ? [shown] : [],
            _ => AIAlgorithmer.kindThatAccepts(ear) is { } kind ? [new SimpleAction(kind)] : [],
        };
        return [AIAnswers.Automatic(ear, draft.Campaign), .. offered, AIAnswers.AsItStands(ear, game), .. declining(ear)];
    }

    static IEnumerable<BuildingSlotFullID> places(AITurnDraft draft) =>
        [AIFallbackTurn.getStupidPlace(draft.Campaign, draft.Player.CampaignPlayerInfoID), .. draft.Campaign.Board.GetTopSlots()
            .Select(at => at.Address)];

    // Where all move at once, a confirmation names its owner.
    static IEnumerable<BaseAction> declining(ExpectedActionResult ear) => ear switch
    {
        SimpleEAR { Type: Kind.ConfirmEndTurn or Kind.ConfirmMinorEndTurn or Kind.ConfirmSkyIslandsPlacement } confirmation =>
            [new SimpleAction(confirmation.Type), new SimpleActionWithOwnerId(confirmation.Type, ear.OwnerPlayerID)],
        SimpleEAR { Type: var kind } => [new SimpleAction(kind, true), new SimpleAction(kind)],
        _ => [],
    };
}
