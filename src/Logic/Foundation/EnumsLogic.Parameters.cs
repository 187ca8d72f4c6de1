/*
 * Maps each parameter key to the class its value should have, by a fixed switch with no state. A
 * key without an arm raises no exception: the method logs an error and returns null, so callers
 * have to check the result.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

public static partial class EnumsLogic
{
    /// <summary>The class that the value under a key of a parameter table must have.</summary>
    public static Type? GetClassTypeForKey(this Key key)
    {
        // Lists are declared by interface, such as IReadOnlyList<GamePlayerInfo>. Test values for
        // assignability, not for an equal type: a List<GamePlayerInfo> fits, yet its own type
        // differs from the one returned.
        var type = key switch
        {
            Key.OwnerID or Key.PlayersCount or Key.CurrentPlayerID or Key.GameNumber => typeof(int),
            Key.OwnerPlayerInfo => typeof(GamePlayerInfo),
            Key.AllPlayersList => typeof(IReadOnlyList<GamePlayerInfo>),
            Key.CharterType => typeof(CharterType),
            Key.ProperMoveInfo or Key.CurrentlyConsideredMoveInfo => typeof(MoveInfo),
            Key.ProperMoveSetInfo => typeof(MovesSetInfo),
            Key.Board => typeof(Board),
            Key.UseTime => typeof(UseTime),
            Key.AllInfluenceHoldersOnBoard => typeof(IReadOnlyList<IInfluenceTokenHolder>),
            Key.BaseResultsList => typeof(List<BaseResult>),
            Key.CampaignChest => typeof(CampaignChest),
            Key.RulesVariants => typeof(RulesData),
            Key.BuildingFullSlotID => typeof(BuildingSlotFullID),
            Key.CurrentGameModel => typeof(GameModel),
            Key.TurnPhaseType => typeof(TurnPhaseType),
            Key.SelectedWorkerType => typeof(WorkerType),
            Key.GameModeType => typeof(GameModeType),
            Key.PlayersInWinOrder or Key.PlayersInWinOrderBaseVPsOnly => typeof(IReadOnlyList<ScoringInfo>),
            Key.IsBeforechooseBuildingActionNow or Key.IsAfterChooseBuildingActionNow => typeof(bool),
            Key.QuotaTrack => typeof(QuotaTrack),
            Key.ReputationTrack => typeof(ReputationTrack),
            Key.ProgressTrack => typeof(ProgressTrack),
            Key.AdvancementMat => typeof(AdvancementCardsMat),
            Key.ObjectiveMat => typeof(ObjectivesCardsMat),
            Key.ComponentWithCost => typeof(IComponentWithCost),
            Key.CandleManager => typeof(CandleManager),
            _ => null,
        };
        // NotDefined, for instance, ends up here. The message is printed only in debug mode and
        // kept only while logs are saved; with both off, the null is the only sign.
        if (type is null)
            DebugLogger.LogError(
                $"Nie znaleziono odpowiedniej wartości BonusDeterminationParameterType przy próbie uzyskania klasy. {key}");
        return type;
    }
}
