/*
 * Compares a submitted action with the step the game is waiting for and reports whether the two
 * belong together. isMoveExpected looks up the step, then switches on the class of the action;
 * simple actions, which share one class and differ by kind, are passed on to isAnsweredBy. The
 * outcome is OK, ActionNotExpected for a known action at the wrong step, or
 * UnkownPlayerActionType. IsMoveLegal calls this first, and the content of the choice, such as the
 * card or slot picked, is judged only afterwards by isActionLegal.
 */
using static Orvane.Logic.ActionStatus;
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Logic;

// Which action answers which step.
public sealed partial class GameModel
{
    /// <summary>
    /// A refusal from here is not final: IsMoveLegal then asks canTriggerThisTypeAction, which can
    /// still let the action through as AllowedNotExpected. A new action class needs an arm here and
    /// another in isActionLegal, because both switches refuse classes they do not list.
    /// </summary>
    private ActionStatus isMoveExpected(BaseAction action)
    {
        // An action that names an owner is held against a step looked up with that player's id, so
        // several players can owe different steps at once. Other actions carry no id and are held
        // against the first expected step.
        var expected = action is BaseActionWithOwnerId owned
            ? GetExpectedActionOrFirstExpectedInNormalMoveInfo(owned.OwnerPlayerID)
            : GetFirstExpectedAction();
        if (expected is null) return NullParam;

        // Null for a step that is not a SimpleEAR, which makes each comparison with kind below
        // false instead of failing.
        var kind = (expected as SimpleEAR)?.Type;
        // SelectCardToUseEAR is a kind of SelectAnyCardEAR, so it has to be excluded by hand.
        // Otherwise a plain pick would answer a step that asks for a card to be used.
        var isPlainPick = expected is (SelectAnyCardEAR and not SelectCardToUseEAR) or SelectCardFromListEAR;
        // One step class covers keeping gold, a card, a good or a minion, and this value tells
        // which. For example, with CapacityValueType.Money only SelectGoldToKeep fits, and
        // SelectCardToKeepAction gets ActionNotExpected.
        var kindToKeep = (expected as SelectResourceOrCardToKeepEAR)?.ResourceTypeOrCard;
        // The arms are tried from the top, so the two arms for SelectGoldToKeep and BlowOutCandle
        // must stay above the general SimpleActionWithOwnerId arm, which would otherwise take
        // those actions and apply its wider test.
        return action switch
        {
            SimpleAction simple => answers(isAnsweredBy(expected, simple.Type)),
            SimpleActionWithOwnerId { Type: SelectGoldToKeep } => answers(kindToKeep == CapacityValueType.Money),
            SimpleActionWithOwnerId { Type: BlowOutCandle } => answers(expected is BlowOutCandleEAR),
            // A confirmation answers only its own step, whoever it names: from a peer it could otherwise pass over any choice.
            SimpleActionWithOwnerId simple => answers(kind == simple.Type || isAnsweredBy(expected, simple.Type)),
            SelectWorkerAction => answers(kind == SelectWorkerOrReturn),
            ChooseBuildingAction => answers(kind == ChooseBuilding),
            ResourcesAction => answers(expected is ResourcesEAR),
            MoveProgressTokenAction => answers(expected is MoveProgressTokenEAR),
            SelectAnyResourceAction => answers(expected is TakeAnyResourceEAR),
            SelectCardToUseAction => answers(expected is SelectCardToUseEAR),
            SelectCardAction =>
                answers(isPlainPick || kind == DiscardPersonaToArchive
                    || expected is DiscardAnyAdvancementCardEAR or SelectScoringMultiplierEAR),
            SelectAnyCardWithOwnerIdAction => answers(isPlainPick),
            ConstructBuildingAction => answers(expected is ConstructBuildingEAR),
            PutQuotaAction => answers(kind == PutQuota),
            TakeAnyPerilFromBoardAction => answers(kind == TakeAnyPerilFromBoard),
            DiscardAnyMinionAction => answers(expected is DiscardAnyResourceEAR),
            SelectBonusAction => answers(expected is SelectBonusEAR),
            RollDiceAction => answers(kind == RollDice),
            SelectCloudIslandAction => answers(kind == SelectCloudIsland),
            SelectSlotForCloudIslandAction => answers(expected is SelectSlotForCloudIslandEAR),
            SelectGuidepostOptionAction => answers(expected is SelectGuidepostOptionEAR),
            SelectCardToKeepAction => answers(kindToKeep == CapacityValueType.AdvancementCard),
            SelectResourceOrMinionToKeepAction and not SelectMinionToKeepAction =>
                answers(kindToKeep is CapacityValueType.Good or CapacityValueType.Minion),

            // For these, a mismatch is reported like a class that no rule knows.
            SelectCapacityAction when expected is SelectCapacityEAR => OK,
            TriggerBlowOutCandleForOtherPlayerAction when expected is TriggerBlowOutCandleForOtherPlayerWhenTimesUpEAR => OK,
            ReturnCardToPileAction when expected is ReturnCardToPileEAR => OK,
            DistributeGloryPointsAction when expected is DistributeGloryPointsEAR => OK,
            SelectAnyWorkerToReturnAction when kind == SelectAnyWorkerToReturn => OK,
            AskCompanionAction when expected is AskCompanionEAR => OK,
            ConvertPlayerTypeAction when kind == ConvertPlayerType => OK,
            RegainBodyAction when kind == RegainBody => OK,
            SetNameForACharterAction when expected is SetNameForACharterEAR => OK,
            SetNameForACharacterCardAction when kind == SetNameForACharacterCard => OK,
            _ => UnkownPlayerActionType,
        };

        static ActionStatus answers(bool matches) => okIf(matches, ActionNotExpected);
    }

    /// <summary>
    /// The two range patterns depend on the numeric order of the enum: a kind inserted between the
    /// bounds is accepted for a SimpleEAR of the same type without any edit here, and one moved
    /// outside them needs its own arm. ReturnAllWorkers fits two steps, its own and
    /// SelectWorkerOrReturn, since returning is one of the answers to the latter. An unlisted kind
    /// gives false, yet a SimpleActionWithOwnerId of that kind can still pass, because its arm in
    /// isMoveExpected also compares the kinds directly.
    /// </summary>
    private static bool isAnsweredBy(ExpectedActionResult expected, SimpleEAROrActionType kind) => kind switch
    {
        (>= RefreshAdvancementMat and <= TriggerControllerPreparationPhase) or TriggerEndGameDecisions or ShowGuidePostWinner
            or (>= PlaceRandomMinionsOnCharters and <= SetEqualScoring) => expected.IsSimpleEARofType(kind),
        TriggerSelectCapacityAndWhatToKeepActions => expected is TriggerSelectCapacityAndWhatToKeepActionsEAR,
        InitGuidepost => expected is InitGuidepostEAR,
        ReturnAllWorkers => expected is SimpleEAR { Type: ReturnAllWorkers or SelectWorkerOrReturn },
        GetPerilAfterStandardAction => expected is GetPerilAfterStandardActionEAR,
        GetCardFromCampaignChest => expected is GetCardFromCampaignChestEAR,
        ScoreObjective => expected is ScoreObjectiveEAR,
        UseBuilding => expected is UseBuildingEAR,
        BumpWorker => expected is BumpWorkerEAR,
        TriggerOpponentsMinionAbility => expected is TriggerOpponentsMinionAbilityEAR,
        AcceptRandomCardFromList => expected is GetRandomCardFromListEAR,
        RevealCardsFromPile => expected is RevealCardsFromPileEAR,
        PutInfluenceTokenOnSlot => expected is PutInfluenceTokenOnSlotEAR,
        PutInfluenceTokenOnCharter => expected is PutInfluenceTokenOnPlayersCharterEAR,
        AcceptWorkerFromBoard => expected is GetWorkerFromBoardEAR,
        ConstructBuildingInInactiveCharter => expected is ConstructBuildingInInactiveCharterEAR,
        BlowOutCandle => expected is BlowOutCandleEAR,
        ReturnAllRevealedCardsToPile => expected is ReturnAllReavealedCardsToPile,
        ResolveGuidepostTiebreaks => expected is ResolveGuidepostTiebreaksEAR,
        ResolveGuidepostDecision => expected is ResolveGuidepostDecisionEAR,
        MakePlayerAGhost => expected is MakePlayerAGhostEAR,
        ShowStoryCardAction => expected is ShowStoryCardEAR,
        GetTopPersonaCardFromPile => expected is SelectAnyCardEAR { From: SelectCardSourceType.Personas_Pile } and not SelectCardToUseEAR,
        TutorialAction => expected is TutorialEAR,
        AcceptGivePlayersResources => expected is GivePlayersResourcesEAR,
        _ => false,
    };
}
