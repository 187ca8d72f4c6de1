/*
 * Builds the tables of facts that cards, buildings and rules ask for by key.
 * GetDefaultParametersData walks the keys: those that depend on the call are filled from its
 * arguments, the rest go to factOf, which reads the current state of the game. Overrides are
 * written last and win. getDefaultParametersData is the short way in for the acting player, and
 * objectiveParametersOf the one for scoring an objective. A key without a value is mostly left
 * out, so readers must be ready for a missing entry.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

// Cards, buildings, workers and rule elements never look at the game; they name the facts they need and are handed a table.
public sealed partial class GameModel
{
    /// <summary>A table with the facts asked for, seen by one player (-1: the active one), with the overrides written over it.</summary>
    public ParameterTable GetDefaultParametersData(
        IReadOnlyList<Key> keys, List<BaseResult>? resultsList, int playerId, UseTime useTime = UseTime.NotDefined,
        IComponentWithCost? componentWithCost = null, MoveInfo? currentlyConsiderer = null, ParameterTable? keysValuestoReplace = null)
    {
        var table = new ParameterTable();
        for (var i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            switch (key)
            {
                case Key.OwnerID: table[key] = playerId == LogicConsts.InvalidId ? ActingPlayerId : playerId; break;
                // This entry and the next two are written even when the value is null, unlike
                // those that go through offer, where null leaves the key out.
                case Key.OwnerPlayerInfo: table[key] = playerId == LogicConsts.InvalidId ? ActivePlayer : GetPlayerWithId(playerId); break;
                case Key.BaseResultsList: table[key] = resultsList; break;
                case Key.CurrentlyConsideredMoveInfo: table[key] = currentlyConsiderer; break;
                // The move being carried out comes first, then the one the player would answer
                // now, then the player's last finished one.
                case Key.ProperMoveInfo:
                    offer(key, getCurrentlyPerformMoveInfo() ?? getCurrentMoveInfo(playerId) ?? GetLastDoneMoveInfo(playerId));
                    break;
                case Key.ComponentWithCost: offer(key, componentWithCost); break;
                // A caller that asks for UseTime without giving one gets a logged error and a
                // table without that key.
                case Key.UseTime when useTime != UseTime.NotDefined: table[key] = useTime; break;
                case Key.UseTime: DebugLogger.LogError("podaj useTime podczas wywołania GameModel.getDefaultParametersData"); break;
                default: offer(key, factOf(key)); break;
            }
        }

        if (keysValuestoReplace is null) return table;
        // Overrides go in whether or not their key was asked for, and a null override replaces a
        // found value. An override for BuildingFullSlotID, for example, takes the place of
        // selectedCharterId.
        foreach (var key in Enum.GetValues<Key>().Where(keysValuestoReplace.ContainsKey)) table[key] = keysValuestoReplace[key];
        return table;

        void offer(Key key, object? value)
        {
            if (value is not null) table[key] = value;
        }
    }

    /// <summary>The table as the acting player sees it; it always names that player.</summary>
    public ParameterTable getDefaultParametersData(
        IReadOnlyList<Key> keys, List<BaseResult>? resultsList, UseTime useTime = UseTime.NotDefined,
        IComponentWithCost? componentWithCost = null, MoveInfo? currentlyConsiderer = null)
    {
        var playerId = ActingPlayerId;
        var table = GetDefaultParametersData(keys, resultsList, playerId, useTime, componentWithCost, currentlyConsiderer);
        // Written even when OwnerID is not among the keys, with the same id the other facts were
        // looked up for.
        table[Key.OwnerID] = playerId;
        return table;
    }

    /// <summary>
    /// Only the arm asked for is evaluated, so costly facts such as the win order are worked out on
    /// demand. The influence holders are a new list on each call, income slots first and then the
    /// two tracks; the cast gives the collection expression the target type that object cannot.
    /// </summary>
    private object? factOf(Key key) => key switch
    {
        Key.PlayersCount => Players.Count,
        Key.AllPlayersList => Players,
        Key.CharterType =>
            selectedCharterId.AreaType == BoardAreaType.Players ? selectedCharterId.CharterIndex.ToCharterType() : CharterType.Invalid,
        Key.ProperMoveSetInfo => GetCurrentMoveSetInfo(),
        Key.CurrentPlayerID => InTurnId,
        Key.Board => Board,
        Key.GameNumber => campaignModel.CurrentGameIndex,
        Key.AllInfluenceHoldersOnBoard => (List<IInfluenceTokenHolder>)[.. incomeSlots(LogicConsts.InvalidId), QuotaTrack, ReputationTrack],
        Key.CampaignChest => Chest,
        Key.RulesVariants => EffectiveRules,
        Key.BuildingFullSlotID => selectedCharterId,
        Key.CurrentGameModel => this,
        Key.TurnPhaseType => GetCurrentTurnPhase(),
        Key.SelectedWorkerType => selectedWorkerType,
        Key.GameModeType => campaignModel.GameModeType,
        Key.PlayersInWinOrder => GetPlayersInWinOrder(),
        Key.PlayersInWinOrderBaseVPsOnly => GetPlayersInWinOrder(baseVpsOnly: true),
        Key.IsBeforechooseBuildingActionNow => IsBeforeChooseBuildingAction(),
        Key.IsAfterChooseBuildingActionNow => IsAfterChooseBuildingAction(),
        Key.QuotaTrack => QuotaTrack,
        Key.ReputationTrack => ReputationTrack,
        Key.ProgressTrack => ProgressTrack,
        Key.AdvancementMat => AdvancementMat,
        Key.ObjectiveMat => ObjectivesMat,
        Key.CandleManager => CandleManager,
        _ => unknownParameter(key),
    };

    /// <summary>
    /// Logs instead of throwing; the null makes offer leave the key out. A new key needs an arm in
    /// factOf or a case in GetDefaultParametersData, or it ends here.
    /// </summary>
    private static object? unknownParameter(Key key)
    {
        DebugLogger.LogError(
            $"poproszono o nieznany parametr ExpectedBonusParameter: {key} - uzupełnij funkcje GameModel.getDefaultParametersData");
        return null;
    }

    /// <summary>
    /// The results list is a throwaway and no use time is given, so an objective that asks for
    /// UseTime gets the logged error and no entry.
    /// </summary>
    private ParameterTable objectiveParametersOf(int playerId, int cardId) =>
        GetDefaultParametersData(ObjectivesMat.GetParametersRequiredToScoreObjective(cardId), [], playerId);
}
