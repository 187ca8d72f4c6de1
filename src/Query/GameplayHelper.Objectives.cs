/*
 * Answers which objectives a player can score now and which ones sending a worker would complete.
 * OpenObjectiveIds supplies the candidates and CheckCondition puts each to the objectives mat,
 * with parameters worked out for that player. The card mogul check stands apart and counts the
 * kinds of advancement cards the player holds.
 */
namespace Orvane.Query;

public sealed partial class GameplayHelper
{
    /// <summary>
    /// These ids pick out the objectives that sending a worker can advance by itself; they must
    /// agree with the ids on the objectives mat.
    /// </summary>
    const int ReputationObjectiveId = 218;
    const int MinionsInCharterObjectiveId = 228;
    const int CardKindsForCardMogul = 4;

    public ParameterTable GetDefaultParametersDataForScoreObjective(IReadOnlyList<DeterminationParameterType> keys, int playerId) =>
        IsGameSet ? Game.GetDefaultParametersData(keys, [], playerId) : new();

    /// <summary>
    /// The order sets which refusal is reported: an unknown card, then one not meant for the
    /// player, then one already scored. The condition is evaluated last.
    /// </summary>
    public ActionStatus CanPlayerScoreObjective(int playerId, int objectiveCardId) =>
        Game.ObjectivesMat.Objectives.FirstOrDefault(objective => objective.ObjectiveCardId == objectiveCardId) switch
        {
            null => ActionStatus.InvalidCardID,
            var objective when !objective.IsMeantFor(playerId) => ActionStatus.PlayerCannotClaimObjective,
            var objective when objective.HasPlayerScoredThisObjective(playerId) => ActionStatus.PlayerAlreadyDoneThisObjective,
            _ => CheckCondition(playerId, objectiveCardId, out _),
        };

    public bool CanPlayerScoreAnyObjective(int playerId) => CanPlayerScoreAnyObjective(playerId, out _);

    public bool CanPlayerScoreAnyObjective(int playerId, out List<int> objectivesThatCanBeScored)
    {
        objectivesThatCanBeScored =
            [.. OpenObjectiveIds(playerId).Where(cardId => CheckCondition(playerId, cardId, out _) == ActionStatus.OK)];
        return objectivesThatCanBeScored.Count > 0;
    }

    /// <summary>Whether sending this worker would itself bring the third token or minion that an objective asks for.</summary>
    public bool CanPlayerClaimAnyObjectiveAfterSendingWorker(GamePlayerInfo? player, WorkerType workerType)
    {
        if (!IsGameSet || player is null) return false;
        // A ghost worker brings reputation only if the track has room and the player has a token
        // to place there.
        var gainsReputation = workerType is WorkerType.GhostMinionWorker or WorkerType.GhostBaseWorker
            && Game.ReputationTrack.CanAnyTokenBePlaced() && player.InfluenceTokens > 0;
        // A count of 2 with the condition unmet means that one more completes it. At 1 the worker
        // is not enough, and an objective already met is not credited to the worker.
        return OpenObjectiveIds(player.CampaignPlayerInfoID)
            .Where(cardId => (cardId == ReputationObjectiveId && gainsReputation)
                || (cardId == MinionsInCharterObjectiveId && workerType.isMinionWorker()))
            .Any(cardId => CheckCondition(player.CampaignPlayerInfoID, cardId, out var count) != ActionStatus.OK && count == 2);
    }

    public int HowManyDifferentAdvancementCardTypesPlayerHas(int playerId) =>
        PlayerWithId(playerId) is { } player
            ? SelectAnyCardEAR.GetAllAdvancementCardTypes().Count(kind => player.GetCardCount(kind, Chest) > 0)
            : 0;

    /// <summary>Whether the player holds enough kinds of cards, even after playing a skip-cost card that is the only treasure.</summary>
    public bool CanPlayerScoreCardMogulKey(bool shouldPlayerUseScrollCard, int playerId)
    {
        // The pattern matches exactly one treasure; with two, playing one still leaves the kind in
        // hand.
        var losesTreasures = shouldPlayerUseScrollCard
            && PlayerWithId(playerId)?.GetNonPersonaCardsOfType<TreasureAdvancementCard>(Chest) is [var only] && WaivesBuildingCost(only);
        // With 4 kinds and a lone skip-cost treasure, 4 - 1 = 3 falls short; with 5 kinds, 4
        // remain and suffice.
        return HowManyDifferentAdvancementCardTypesPlayerHas(playerId) - (losesTreasures ? 1 : 0) >= CardKindsForCardMogul;
    }

    IEnumerable<int> OpenObjectiveIds(int playerId) =>
        Game.ObjectivesMat.GetObjectivesOpenTo(playerId).Select(objective => objective.ObjectiveCardId);

    ActionStatus CheckCondition(int playerId, int cardId, out int count) => Game.ObjectivesMat.CanPlayerScoreObjective(
        cardId, GetDefaultParametersDataForScoreObjective(Game.ObjectivesMat.GetParametersRequiredToScoreObjective(cardId), playerId),
            out count);
}
