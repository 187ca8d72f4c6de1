/*
 * Builds the action with which the game answers an expected step itself, so that no player has to.
 * The public method first asks ShouldActionBeProceededAutomatically whether and why a step is
 * automatic, then sends simple steps to AnswerSimple and the others to Answer, which falls back on
 * KindThatAccepts. The reason travels along as the action type, since for some steps it decides
 * whether the action is a skip. Nothing is carried out here: the caller gets the action, or null
 * with NONE.
 */
using static Orvane.Query.GameplayHelper.AutomaticallyGeneratedActionType;

namespace Orvane.Query;

public sealed partial class GameplayHelper
{
    /// <summary>
    /// The attribute carries the null rule to the compiler: a caller that passes a step which is
    /// not null may use the result without a check.
    /// </summary>
    [return: NotNullIfNotNull(nameof(simpleEAR))]
    public SimpleAction? GetSimpleMoveAction(SimpleEAR? simpleEAR, bool skipped) => simpleEAR is null ? null : new(simpleEAR.Type, skipped);

    public BaseAction? GetAutomaticlyGeneratedActionForExpectedAction(
        ExpectedActionResult? ear, out AutomaticallyGeneratedActionType actionType) =>
        GetAutomaticlyGeneratedActionForExpectedAction(ear, out actionType, out _);

    /// <summary>The action with which the game answers a step by itself; null when the step is a player's to answer.</summary>
    public BaseAction? GetAutomaticlyGeneratedActionForExpectedAction(
        ExpectedActionResult? ear, out AutomaticallyGeneratedActionType actionType, out WhatsLacking whatsLacking)
    {
        // The check stands first because it fills both out parameters, even for a null step or
        // when no game is set. Game is read only after IsGameSet has held.
        if (ShouldActionBeProceededAutomatically(ear, out actionType, out whatsLacking) && ear is not null && IsGameSet)
        {
            // An empty pile overrides the reason that the check gave. This must happen before the
            // action is built, because AnswerSimple turns SKIPPED_NO_CARDS into the skip flag.
            if (ear.IsSimpleEARofType(Kind.GetTopObjectiveCard) && Game.ObjectivesMat.CardsOnPile.Count == 0)
                (actionType, whatsLacking.CardType) = (SKIPPED_NO_CARDS, typeof(ObjectiveCard));
            if (ear.IsSimpleEARofType(Kind.GetTopAdvancementCard) && Game.AdvancementMat.CardsOnPile.Count == 0)
                actionType = SKIPPED_NO_CARDS;

            // A simple step that AnswerSimple does not know is not tried in Answer; it goes
            // straight to the error below.
            if ((ear is SimpleEAR simple ? AnswerSimple(simple, actionType) : Answer(ear, actionType)) is { } action) return action;
            // Reached when the check called the step automatic but no arm produced an action, for
            // example a discard whose resource type is not a single kind. The step is then
            // reported like one that a player must answer.
            DebugLogger.LogError($"Uwaga, dla ear {ear.GetTypeName()} nie wygenerowano automatycznej akcji!");
        }
        // Clears any reason set above, so a null result comes with NONE. whatsLacking keeps what
        // the check found.
        actionType = NONE;
        return null;
    }

    /// <summary>
    /// Most kinds need only their own type echoed back. A draw from a pile is a skip only when the
    /// reason is SKIPPED_NO_CARDS, while the kinds that would need a choice get invalid ids and a
    /// true flag. A kind not listed gives null, which the caller logs.
    /// </summary>
    static BaseAction? AnswerSimple(SimpleEAR ear, AutomaticallyGeneratedActionType how) => ear.Type switch
    {
        Kind.TriggerControllerPreparationPhase or Kind.SetupAdvancementCardsMat or Kind.SetupObjectiveCardsMat
            or Kind.TriggerPlayersInReverseOrderSetupPhase or Kind.SetupPerils or Kind.TriggerStartGame or Kind.FillAdvancementCardsMat
            or Kind.PrepareGlobalIncome or Kind.TriggerGlobalIncome or Kind.PlayAnotherTurn or Kind.TriggerPrivatIncome
            or Kind.IgnoreBuildingCost or Kind.SetEqualScoring or Kind.TriggerEndGame or Kind.DisableOpponentPersonasUntilIncomeTriggered
            or Kind.ReturnJustSentWorker or Kind.PlaceRandomMinionsOnCharters or Kind.SetupAdvancementCardFromDiscardedPile
            or Kind.SetupConstructBuildingsInInactiveCharters or Kind.TriggerEndGameDecisions or Kind.RefreshAdvancementMat =>
            new SimpleAction(ear.Type),
        Kind.GetTopObjectiveCard or Kind.GetTopAdvancementCard => new SimpleAction(ear.Type, how == SKIPPED_NO_CARDS),
        Kind.GetReputation or Kind.ConfirmMinorEndTurn => new SimpleAction(ear.Type, true),
        Kind.TakeAnyPerilFromBoard =>
            new TakeAnyPerilFromBoardAction(BuildingSlotFullID.GetInvalidBuildingSlotFullID(), ear.OwnerPlayerID, true),
        Kind.SelectAnyWorkerToReturn =>
            new SelectAnyWorkerToReturnAction(WorkerType.Invalid, BuildingSlotFullID.GetInvalidBuildingSlotFullID(), true),
        Kind.RollDice => new RollDiceAction(false, InvalidValue),
        _ => null,
    };

    /// <summary>
    /// Arms are tried from the top, so a step that fails a guard drops to the last one. A token
    /// range of 3 to 3 moves to 3, but 2 to 4 leaves a choice and ends as null. For money to keep,
    /// the flag is true when the player has 0 or cannot be found, and false with 5.
    /// </summary>
    BaseAction? Answer(ExpectedActionResult ear, AutomaticallyGeneratedActionType how) => ear switch
    {
        TriggerOpponentsMinionAbilityEAR => new SimpleAction(Kind.TriggerOpponentsMinionAbility, ear.CanBeSkipped),
        RevealCardsFromPileEAR => new SimpleAction(Kind.RevealCardsFromPile, how == SKIPPED_NO_CARDS),
        MoveProgressTokenEAR move when move.RangeStart == move.RangeEnd => new MoveProgressTokenAction(move.RangeEnd),
        ResourcesEAR { ActionType: ResourcesActionType.Take or ResourcesActionType.Discard } resources =>
            new ResourcesAction(resources.Bonus, how is SKIPPED_NO_RESOURCES or MAX_INFLUENCE_TOKENS),
        DiscardAnyResourceEAR { AnyResourceType: var type } => type.IsSingleKind() ? new SelectAnyResourceAction(type) : null,
        TakeAnyResourceEAR => new SelectAnyResourceAction(ResourceType.NoType, true),
        SelectAnyCardEAR pick and not SelectCardToUseEAR => pick.From switch
        {
            // The rules refuse a draw from an empty pile, which would leave the step standing, so it is skipped instead.
            SelectCardSourceType.Personas_Pile => new SimpleAction(Kind.GetTopPersonaCardFromPile, Chest.PersonaDeck is []),
            SelectCardSourceType.ObjectiveCardsMat_GetObjectiveCard => new SelectCardAction(FirstRevealedObjective),
            _ => new SelectCardAction(InvalidId, true),
        },
        ReturnCardToPileEAR => new ReturnCardToPileAction(FirstRevealedObjective, MatType.ObjectiveCardsMat),
        SelectGuidepostOptionEAR when Game.Guidepost is { } guidepost =>
            new SelectGuidepostOptionAction(guidepost.GetDecisionForCurrentGuidepost(Campaign)),
        BlowOutCandleEAR => new SimpleActionWithOwnerId(Kind.BlowOutCandle, ear.OwnerPlayerID),
        TriggerBlowOutCandleForOtherPlayerWhenTimesUpEAR candle =>
            new TriggerBlowOutCandleForOtherPlayerAction(ear.OwnerPlayerID, candle.PlayerToBlowOutCandle),
        SelectScoringMultiplierEAR { ScoringMultiplierCardIds: [var first, ..] } => new SelectCardAction(first),
        SelectResourceOrCardToKeepEAR keep => keep.ResourceTypeOrCard switch
        {
            CapacityValueType.Money =>
                new SimpleActionWithOwnerId(
                    Kind.SelectGoldToKeep, ear.OwnerPlayerID, PlayerWithId(ear.OwnerPlayerID) is not { Money: > 0 }),
            CapacityValueType.AdvancementCard => new SelectCardToKeepAction(ear.OwnerPlayerID, InvalidId, true),
            CapacityValueType.Good or CapacityValueType.Minion =>
                new SelectResourceOrMinionToKeepAction(ear.OwnerPlayerID, ResourceType.NoType, true),
            _ => null,
        },
        SelectBonusEAR => new SelectBonusAction(0, true),
        _ => KindThatAccepts(ear) is { } kind ? new SimpleAction(kind) : null,
    };

    /// <summary>
    /// Covers steps whose answer needs nothing beyond a kind, which may be named differently from
    /// the step. A step that must carry data needs its own arm in Answer, ahead of this fallback.
    /// </summary>
    static Kind? KindThatAccepts(ExpectedActionResult ear) => ear switch
    {
        GetPerilAfterStandardActionEAR => Kind.GetPerilAfterStandardAction,
        GetWorkerFromBoardEAR => Kind.AcceptWorkerFromBoard,
        GetCardFromCampaignChestEAR => Kind.GetCardFromCampaignChest,
        ScoreObjectiveEAR => Kind.ScoreObjective,
        UseBuildingEAR => Kind.UseBuilding,
        BumpWorkerEAR => Kind.BumpWorker,
        GetRandomCardFromListEAR => Kind.AcceptRandomCardFromList,
        PutInfluenceTokenOnSlotEAR => Kind.PutInfluenceTokenOnSlot,
        ShowStoryCardEAR => Kind.ShowStoryCardAction,
        ConstructBuildingInInactiveCharterEAR => Kind.ConstructBuildingInInactiveCharter,
        TriggerSelectCapacityAndWhatToKeepActionsEAR => Kind.TriggerSelectCapacityAndWhatToKeepActions,
        PutInfluenceTokenOnPlayersCharterEAR => Kind.PutInfluenceTokenOnCharter,
        ReturnAllReavealedCardsToPile => Kind.ReturnAllRevealedCardsToPile,
        InitGuidepostEAR => Kind.InitGuidepost,
        GivePlayersResourcesEAR => Kind.AcceptGivePlayersResources,
        _ => null,
    };

    /// <summary>
    /// Looked up anew at each use, so it follows the cards now revealed; with none revealed it is
    /// InvalidId.
    /// </summary>
    int FirstRevealedObjective => Game.ObjectivesMat.RevealedCards.FirstOrDefault(InvalidId);
}
