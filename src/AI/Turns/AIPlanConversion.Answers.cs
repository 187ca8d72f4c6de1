/*
 * Chooses the reply to each request that the rules make once a planned move has begun. The loop in
 * answerFollowUps clears Now and calls answer once per step; a null reply passes the request on to
 * Automatic, and the conversion fails if that gives nothing either. Planned cards, recorded
 * resources and the two reputation counters are used up as replies are given, so each request must
 * be answered once and in order.
 */
using static Orvane.AI.AIAnswers;

namespace Orvane.AI;

internal sealed partial class AIPlanConversion
{
    /// <summary>
    /// Arms are tried from the top, so the narrow cases, such as the skippable influence token and
    /// the claimed objective, must stay above the general arm of the same type.
    /// </summary>
    BaseAction? answer(ExpectedActionResult ear) => ear switch
    {
        UseBuildingEAR => new SimpleAction(Kind.UseBuilding),
        BumpWorkerEAR => new SimpleAction(Kind.BumpWorker),
        GetCardFromCampaignChestEAR => new SimpleAction(Kind.GetCardFromCampaignChest),
        ScoreObjectiveEAR => new SimpleAction(Kind.ScoreObjective),
        GetWorkerFromBoardEAR => new SimpleAction(Kind.AcceptWorkerFromBoard),
        SelectBonusEAR choice => ChooseBonus(choice, draft.Campaign),
        RevealCardsFromPileEAR reveal => GetAction_RevealCardFromPileEAR(reveal, draft.Game),
        ReturnCardToPileEAR putBack => GetAction_ReturnCardToPileEAR(putBack, draft.Game),

        // The plan does not count a chef's token, and that one would spoil the claim for holding few.
        ResourcesEAR { Source: WorkerSourceResults, CanBeSkipped: true, Bonus: (ResourceType.InfluenceToken, _) token }
            when choices.ClaimedObjective == AIObjectives.FewTokens => new ResourcesAction(token, true),
        ResourcesEAR resources => GetAction_resourceEAR(resources, draft.Player),
        DiscardAnyResourceEAR payment => pay(payment.AnyResourceType),
        TakeAnyResourceEAR { AnyResourceType: ResourceType.NoType } => TakeNothing(),
        TakeAnyResourceEAR { AnyResourceType: var offered } => offered.ContainsMinion()
            ? TakeMinion(Now, offered)
            : new SelectAnyResourceAction(record.GetTakenResourcesTypeAndRemoveItFromList() ?? Now.Player.GetGoodYouWantToTake()),
        MoveProgressTokenEAR range => new MoveProgressTokenAction(shiftWithin(range)),
        SelectCardToUseEAR { From: SelectCardSourceType.ObjectiveCardsMat_ClaimObjective } =>
            new SelectCardToUseAction(choices.ClaimedObjective),
        SelectCardToUseEAR => new SelectCardToUseAction(takeFirst(choices.DiscardedCards)),
        DiscardAnyAdvancementCardEAR => new SelectCardAction(takeFirst(choices.DiscardedCards)),
        SelectAnyCardEAR pick => selectCard(pick),
        ConstructBuildingEAR when choices.Construction is { Slot: var slot } =>
            new ConstructBuildingAction(AIGameState.AddressOf(PlayerId, slot), PlayerId),
        SimpleEAR { Type: var kind } => kind switch
        {
            Kind.GetReputation => new SimpleAction(kind, !takesReputation()),
            Kind.GetTopObjectiveCard => GetAction_GetTopObjectiveCard(draft.Game),
            Kind.RollDice => new RollDiceAction(false, InvalidValue),
            Kind.PutQuota => new PutQuotaAction(choices.QuotaColumn, move.quotaRow),
            Kind.ReturnJustSentWorker or Kind.RefreshAdvancementMat or Kind.SetupAdvancementCardFromDiscardedPile
                or Kind.ReturnAllWorkers =>
                new SimpleAction(kind),
            _ => null,
        },
        _ => null,
    };

    /// <summary>
    /// Takes the front card off the caller's own list, so the next call gives the next card: [245,
    /// 17] gives 245 and leaves [17]. An empty list gives InvalidId.
    /// </summary>
    static int takeFirst(List<int> cards)
    {
        var first = cards.FirstOrDefault(InvalidId);
        cards.Remove(first);
        return first;
    }

    /// <summary>
    /// Gold goes first where it is accepted and the player has at least 1, which leaves the
    /// recorded goods for a later payment. The patterns match exact sets; another set gives null.
    /// </summary>
    BaseAction? pay(ResourceType accepted) => accepted switch
    {
        EnumsLogic.GoodsAndGold when draft.Player.Money >= 1 => new SelectAnyResourceAction(ResourceType.Gold),
        EnumsLogic.Goods or EnumsLogic.GoodsAndGold =>
            discardAnyGoodAction(Now.Player, record.GetDiscardedResourcesTypeAndRemoveItFromList()),
        EnumsLogic.Minions =>
            GetDiscardAnyMinionAction(draft.Campaign, PlayerId, choices.PaidMinion == WorkerType.Invalid
                ? MinionToPay(Now)
                : choices.PaidMinion),
        EnumsLogic.Perils =>
            new SelectAnyResourceAction(AIAlgorythmerHelper.index2ResourceType(Now.Player.baseBonus.getIndexOfPerilToPay())),
        _ => null,
    };

    bool takesReputation()
    {
        // Beyond the wanted steps, one is considered only if it is affordable and HasKrasnal
        // holds. With 1 wanted and 2 affordable, the first call leaves 0 and 1; a second passes
        // only with HasKrasnal and leaves -1 and 0; a third stops here.
        if (stepsWanted < 1 && !(stepsAffordable >= 1 && plan.Player.HasKrasnal)) return false;
        (stepsWanted, stepsAffordable) = (stepsWanted - 1, stepsAffordable - 1);
        // The strict comparison keeps back what is still due this turn: with 2 tokens pending,
        // holding 2 refuses the step and holding 3 allows it.
        return draft.Game.ReputationTrack.GetSpacesLeft() > 0 && draft.Player.InfluenceTokens > howManyInfNeedToLeft();
    }

    /// <summary>The influence tokens that the player still has to pay in this turn.</summary>
    int howManyInfNeedToLeft() => draft.Game.TimelineModel.ExpectedActionsSets.SelectMany(set => set.Moves)
        .Where(pending => pending.OwnerId == PlayerId && pending.Action is null)
        .Sum(pending =>
        pending.Expected is ResourcesEAR { ActionType: ResourcesActionType.Discard, Bonus: (ResourceType.InfluenceToken, var count) }
            ? count
            : 0);

    /// <summary>
    /// Gives the highest shift in the range that lands on a reputation bonus, or the start of the
    /// range if there is none. With a range of 0 to 3 and such bonuses at 1 and 3, the answer is 3.
    /// </summary>
    int shiftWithin(MoveProgressTokenEAR range)
    {
        if (range.RangeStart == 1) return 1;
        // While persona 274 is in the plan and not yet utilized in the draft, a shift of 1 is
        // passed over, even if it is the sole match.
        var wantsToUse274 = plan.Player.cards.HasPersonaCard(PERSONA_274) && !draft.Campaign.CampaignChest.IsUtilized(PERSONA_274);
        return Enumerable.Range(range.RangeStart, range.RangeEnd - range.RangeStart + 1).LastOrDefault(
            shift => !(shift == 1 && wantsToUse274)
                && Now.Game.ProgressTrack.GetBonusForAfterShift(shift) == Kind.GetReputation, range.RangeStart);
    }

    /// <summary>
    /// With persona 307 in hand, planned cards [245, 17] still give 245, because it is a scroll,
    /// but 17 is then weighed afresh by selectCardNow. Without that persona both are taken as
    /// planned.
    /// </summary>
    BaseAction selectCard(SelectAnyCardEAR pick) => pick.From switch
    {
        SelectCardSourceType.ObjectiveCardsMat_GetObjectiveCard => new SelectCardAction(Now.selectBestObjectiveToTake()),
        SelectCardSourceType.Personas_Pile => new SimpleAction(Kind.GetTopPersonaCardFromPile),
        SelectCardSourceType.PlayerChest => Pick(choices.TakenPersona),

        // Persona 307 shows cards that the plan could not know of.
        _ when choices.TakenCards is [not UnknownCardId and var planned, ..]
            && (GetScrollsIds().Contains(planned) || !Now.Player.cards.HasPersonaCard(PERSONA_307)) => Pick(takeFirst(choices.TakenCards)),
        _ => Pick(Now.selectCardNow(pick, choices.DiscardedCards)),
    };
}
