/*
 * Decides which steps and moves the timeline hides, whether the last move can be undone and which
 * number goes on a move's icon. ShouldMoveInfoBeIgnored first applies the test for steps, then
 * adds cases that depend on the move's action, progress or owner. The order of cases in the step
 * test matters: the controller's steps are settled before their type is looked at, and
 * TriggerGlobalIncome must precede the general SimpleEAR case, which would otherwise catch it.
 * Without a game the step test hides nothing.
 */
namespace Orvane.Query;

public sealed partial class GameplayHelper
{
    /// <summary>True for a step that gets no icon and no place of its own on screen.</summary>
    public bool ShouldExpectedActionResultBeIgnored(ExpectedActionResult? ear) => IsGameSet && ear switch
    {
        { OwnerPlayerID: ControllerId } => !ear.IsSimpleEARofType(Kind.ShowGuidePostWinner),
        SimpleEAR { Type: Kind.TriggerGlobalIncome } => !Campaign.RulesManager.IncomeUnblocked(Campaign),
        SimpleEAR simple => simple.Type
            is Kind.PrepareGlobalIncome or Kind.TriggerPrivatIncome or Kind.IgnoreBuildingCost or Kind.SetupPerils
            or Kind.TriggerPlayersInReverseOrderSetupPhase or Kind.TriggerSelectCapacityAndWhatToKeepActions
            or Kind.SetupAdvancementCardFromDiscardedPile or Kind.ChooseBuilding or Kind.SelectCloudIsland or Kind.ConvertPlayerType
            or Kind.SetNameForACharacterCard or Kind.ResolveGuidepostTiebreaks or Kind.GetTopPersonaCardFromPile,
        RevealCardsFromPileEAR reveal => reveal.MatType != MatType.ObjectiveCardsMat,
        GetCardFromCampaignChestEAR card =>
            card.Destination is not (CardDestinationOrSource.PlayersChest or CardDestinationOrSource.PlayersCards),
        TakeAnyResourceEAR choice and not DiscardAnyResourceEAR => choice.AnyResourceType == ResourceType.NoType,
        SelectAnyCardEAR pick and not SelectCardToUseEAR => pick.From == SelectCardSourceType.Personas_Pile,
        _ => ear is UseBuildingEAR or ScoreObjectiveEAR or PutInfluenceTokenOnSlotEAR or SelectSlotForCloudIslandEAR
            or TriggerBlowOutCandleForOtherPlayerWhenTimesUpEAR or TutorialEAR or SetNameForACharterEAR or ResolveGuidepostDecisionEAR,
    };

    /// <summary>True for a move that the timeline hides.</summary>
    public bool ShouldMoveInfoBeIgnored(MoveInfo? move) =>
        move is not null && (ShouldExpectedActionResultBeIgnored(move.Expected) || move.Expected switch
        {
            SelectBonusEAR { Source: CardSourceOfResult } =>
                move is { Action: not null, ProgressStatus: ProgressStatus.Done or ProgressStatus.InProgress },
            SimpleEAR { Type: Kind.ConfirmMinorEndTurn } step => move.Action?.Skip ?? ShouldActionBeProceededAutomatically(step),
            BlowOutCandleEAR => IsOutOfTurn(move),
            TriggerOpponentsMinionAbilityEAR => move.Action is not { Skip: true },
            ResourcesEAR step => step.HasSource(OtherSourceResultType.RulesDiceRoll) && IsOutOfTurn(move),
            _ => false,
        });

    /// <summary>
    /// The game's own ruling must be OK before the pair of last done move and current step can
    /// refuse. Refused are a small end of turn confirmed by hand, a waived building cost once the
    /// building is being used, a pending distribution of glory points, and a moved progress token
    /// followed by the choice of worker or return. An end of turn that the game confirmed itself
    /// does not match the first case, so the later ones still decide. With no last move, only the
    /// glory points case can refuse.
    /// </summary>
    public bool CanUndoLastMakeMove(int playerId) => IsGameSet && Game.CanUndoLastMakeMove(playerId) == ActionStatus.OK
        && (Game.GetLastDoneMoveInfo(playerId), CurrentStepOf(playerId)) switch
        {
            ({ } last, _) when IsMinorEndTurn(last) && WasConfirmedByHand(last) => false,
            ({ Expected: SimpleEAR { Type: Kind.IgnoreBuildingCost } }, UseBuildingEAR) => false,
            (_, DistributeGloryPointsEAR) => false,
            ({ Expected: MoveProgressTokenEAR }, SimpleEAR { Type: Kind.SelectWorkerOrReturn }) => false,
            _ => true,
        };

    /// <summary>The number on a move's icon: what was really taken or paid, else what is expected; -1 for none.</summary>
    public int GetQuantityForMoveInfo(MoveInfo? move) =>
        move?.Action is ResourcesAction { TakenBonus.Quantity: not InvalidValue and var taken }
        ? taken
        : GetQuantityForExpectedActionResult(move?.Expected);

    /// <summary>
    /// A null step gives InvalidValue as well, so callers need no check of their own before asking.
    /// </summary>
    public int GetQuantityForExpectedActionResult(ExpectedActionResult? ear) =>
        ear is ResourcesEAR resources ? resources.Bonus.Quantity : InvalidValue;

    // The game's own confirmation is a skip, which still tells them apart once the small turn has been archived.
    bool WasConfirmedByHand(MoveInfo move) => move.Action is { Skip: false } || !ShouldActionBeProceededAutomatically(move.Expected);

    /// <summary>
    /// Without a game this is false, so candle and dice moves are not hidden on its account.
    /// </summary>
    bool IsOutOfTurn(MoveInfo move) => IsGameSet && move.OwnerId != Game.CurrentPlayerInTurn.CampaignPlayerInfoID;
}
