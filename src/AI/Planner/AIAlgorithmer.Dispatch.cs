/*
 * Matches the step that the game expects with the method or ready-made action that answers it.
 * getMove_doNotUndo refreshes the judgement if needed, then tries the placement search, a direct
 * answer, the automatic answer, a new plan and a stopgap, in that order. The answer switches
 * return null for a step they do not cover, and that null is what sends control on to the next
 * fallback. Steps that need no judgement are answered by sending back an action of the matching
 * kind.
 */
using static Orvane.AI.AIAnswers;
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.AI;

// Which decision answers which step.
public sealed partial class AIAlgorithmer
{
    /// <summary>
    /// Changes how some answers are built: persona picks and end-of-turn confirmations then carry
    /// the player's id.
    /// </summary>
    bool IsInAnyOrder => Game.GetCurrentMoveSetInfoType() == MoveSetInfoType.PlayersMovesInAnyOrder;

    List<BaseAction>? getMove_doNotUndo()
    {
        if (Expected is not { } ear) return null;

        // What to keep is judged by the hand as it was before anything was set aside.
        if (playerId != ControllerId && (ear is not SelectResourceOrCardToKeepEAR || position is null))
        {
            // The depth setting and the answers below read the elements refreshed here, so this
            // comes before both. The controller's own steps skip it.
            refreshAllElements(1);
            setAllHowDeepSearch();
        }
        // Placement steps may return several actions, other steps one. While isReplanning is set
        // no stopgap is offered, so the result can be null.
        return ear is SimpleEAR { Type: SelectWorkerOrReturn } or UseBuildingEAR ? getPlacement(ear)
            : (answer(ear) ?? Automatic(ear, CampaignModel0)) is { } action ? [action]
            : takeBackAndPlanAgain() ?? (!isReplanning && AsItStands(ear, Game) is { } stopgap ? [stopgap] : null);
    }

    /// <summary>
    /// An arm with a condition lets the step drop to the last one when the condition fails:
    /// constructing a building during main gameplay and SelectCardToUseEAR both end as null unless
    /// kindThatAccepts knows them. The guidepost option asks Automatic first, so the standing is
    /// compared just when that gives nothing.
    /// </summary>
    BaseAction? answer(ExpectedActionResult ear) => ear switch
    {
        SimpleEAR simple => answer(simple),
        ConstructBuildingEAR when Game.GamePhaseType != GamePhaseType.MainGameplay => getAIMove_moveConstructBuilding(),
        MoveProgressTokenEAR range => getAIMove_moveProgressToken(range),
        ResourcesEAR resources => GetAction_resourceEAR(resources, Player),
        ReturnCardToPileEAR putBack => GetAction_ReturnCardToPileEAR(putBack, Game),
        RevealCardsFromPileEAR reveal => GetAction_RevealCardFromPileEAR(reveal, Game),
        SelectSlotForCloudIslandEAR island => getAIMove_selectSlotForCloudIsland(island.SelectedCloudIslandId),
        SelectAnyCardEAR pick and not SelectCardToUseEAR => getAIMove_selectPersonaOrAdvancementCard(pick),
        SelectCardFromListEAR list => pickPersona(list.CardList),
        DiscardAnyAdvancementCardEAR => Pick(Position.selectWorstCardToTake()),
        DiscardAnyResourceEAR payment => getAIMove_discardAnyResourceEAR(payment),
        TakeAnyResourceEAR choice => getAIMove_takeAnyResource(choice.AnyResourceType),
        SelectBonusEAR choice => ChooseBonus(choice, CampaignModel0),
        SelectGuidepostOptionEAR => Automatic(ear, CampaignModel0) ?? getAIMove_selectGuidepostOption(),
        SelectResourceOrCardToKeepEAR keep => getAIMove_selectResourceOrCardToKeep(keep.ResourceTypeOrCard),
        DistributeGloryPointsEAR glory => getAIMove_distributeGloryPoints(glory.GloryCount),
        SelectCapacityEAR capacity => getAIMove_IncreaseCapacity(capacity.CapacityCount),
        AskCompanionEAR => getAIMove_AskCompanion(),
        SelectScoringMultiplierEAR scoring => getAIMove_SelectScoringMultiplier(scoring.ScoringMultiplierCardIds),
        SetNameForACharterEAR => new SetNameForACharterAction("", playerId),
        _ => kindThatAccepts(ear) is { } kind ? new SimpleAction(kind) : null,
    };

    /// <summary>
    /// The arm for moves in any order has to precede the two that also match ConfirmMinorEndTurn
    /// and ConfirmEndTurn, or the player's id would be lost. The long list holds steps whose own
    /// type is also the kind of the action that answers them.
    /// </summary>
    BaseAction? answer(SimpleEAR ear) => ear.Type switch
    {
        GetReputation => getAIMove_getRepo(),
        ChooseBuilding => chooseBuildingForSelectedWorker(),
        SelectCloudIsland => getAIMove_selectCloud(),
        RollDice => new RollDiceAction(false, InvalidValue),
        GetTopObjectiveCard => GetAction_GetTopObjectiveCard(Game),
        RegainBody => getAIMove_RegainBody(),
        TakeAnyPerilFromBoard => getAIMove_TakeAnyPerilFromBoard(),
        SelectAnyWorkerToReturn => getAIMove_SelectAnyWorkerToReturn(),
        DiscardPersonaToArchive => getAIMove_DiscardPersonaToArchive(),
        ConfirmSkyIslandsPlacement => new SimpleActionWithOwnerId(ear.Type, playerId),
        ConfirmEndTurn or ConfirmMinorEndTurn when IsInAnyOrder => new SimpleActionWithOwnerId(ear.Type, playerId),
        ConfirmMinorEndTurn => GetAIActionConfirmMinorEndTurn(ear, CampaignModel0),
        TriggerEndGameDecisions or TriggerSelectCapacityAndWhatToKeepActions or TriggerGlobalIncome or PrepareGlobalIncome
            or PlayAnotherTurn or ConfirmEndTurn or TriggerPrivatIncome or DisableOpponentPersonasUntilIncomeTriggered
            or SetupObjectiveCardsMat or SetupAdvancementCardsMat or SelectNewPlayersOrder or TriggerPlayersInReverseOrderSetupPhase
            or TriggerStartGame or TriggerEndGame or ShowGuidePostWinner or SetupPerils or ResolveGuidepostTiebreaks
            or PlaceRandomMinionsOnCharters or ReturnJustSentWorker or ReturnAllWorkers or SetupAdvancementCardFromDiscardedPile
            or FillAdvancementCardsMat or SetupConstructBuildingsInInactiveCharters or SetEqualScoring or DetermineCampaignWinner
            or TriggerControllerPreparationPhase =>
            new SimpleAction(ear.Type),
        _ => null,
    };

    /// <summary>
    /// Serves steps that have a class of their own instead of a SimpleEAR, so the kind has to be
    /// named here. A new step of this sort needs an arm, or it falls through to Automatic and then
    /// to replanning.
    /// </summary>
    internal static Kind? kindThatAccepts(ExpectedActionResult ear) => ear switch
    {
        GetCardFromCampaignChestEAR => GetCardFromCampaignChest,
        InitGuidepostEAR => InitGuidepost,
        ResolveGuidepostDecisionEAR => ResolveGuidepostDecision,
        ResolveGuidepostTiebreaksEAR => ResolveGuidepostTiebreaks,
        GetPerilAfterStandardActionEAR => GetPerilAfterStandardAction,
        MakePlayerAGhostEAR => MakePlayerAGhost,
        TriggerSelectCapacityAndWhatToKeepActionsEAR => TriggerSelectCapacityAndWhatToKeepActions,
        ShowStoryCardEAR => ShowStoryCardAction,
        BumpWorkerEAR => BumpWorker,
        TriggerOpponentsMinionAbilityEAR => TriggerOpponentsMinionAbility,
        ConstructBuildingInInactiveCharterEAR => ConstructBuildingInInactiveCharter,
        BlowOutCandleEAR => BlowOutCandle,
        TutorialEAR => TutorialAction,
        GivePlayersResourcesEAR => AcceptGivePlayersResources,
        _ => null,
    };
}
