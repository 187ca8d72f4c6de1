/*
 * Names the values a rules calculation can look up, while GetClassTypeForKey states the class
 * expected under a key. Add an arm there with each new key, or the lookup logs an error and
 * returns null.
 */
namespace Orvane.Logic;

/// <summary>The keys of a <see cref="ParameterTable"/>.</summary>
public enum DeterminationParameterType
{
    NotDefined, OwnerID, OwnerPlayerInfo, PlayersCount, AllPlayersList, CharterType, ProperMoveInfo, ProperMoveSetInfo, CurrentPlayerID,
    Board, GameNumber, UseTime, DiceRollResultForMerchant, AllInfluenceHoldersOnBoard, BaseResultsList, CampaignChest, RulesVariants,
    BuildingMoveInfo, BuildingFullSlotID, CurrentlyConsideredMoveInfo, CurrentGameModel, TurnPhaseType, SelectedWorkerType, GameModeType,
    PlayersInWinOrder, PlayersInWinOrderBaseVPsOnly, IsBeforechooseBuildingActionNow, IsAfterChooseBuildingActionNow, QuotaTrack,
    ReputationTrack, ProgressTrack, AdvancementMat, ObjectiveMat, ComponentWithCost, CandleManager,
}
