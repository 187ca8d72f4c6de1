/*
 * Decides whether a player can score an objective, and records or takes back the score. The card
 * id gives a card type, the type gives the parameters needed, and once the table is known to hold
 * them ObjectivesManager.Check tests the card's own condition. CanPlayerScoreObjective stops
 * there, so it can be OK for a card that is not on the mat. ScoreObjective adds the tests for
 * presence, for the player's right to the card and for an earlier score.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

public sealed partial class ObjectivesCardsMat
{
    /// <summary>
    /// Static fields are initialised in the order written, and the two arrays below spread earlier
    /// ones, so commonKeys must stay first and boardKeys second.
    /// </summary>
    static readonly Key[] commonKeys = [Key.OwnerID, Key.OwnerPlayerInfo, Key.CampaignChest];
    static readonly Key[] boardKeys = [.. commonKeys, Key.Board];

    static readonly Key[] influenceKeys =
        [.. boardKeys, Key.ReputationTrack, Key.QuotaTrack, Key.IsBeforechooseBuildingActionNow, Key.IsAfterChooseBuildingActionNow];

    public IReadOnlyList<Key> GetParametersRequiredToScoreObjective(int cardId)
    {
        var type = ObjectiveCard.CardIdToObjectiveCardType(cardId);
        if (type == ObjectiveCardType.NoType) DebugLogger.LogError("Podano niewłaściwe id karty");
        return type switch
        {
            ObjectiveCardType.HaveInfulenceTokens => influenceKeys,
            ObjectiveCardType.HaveOnBoard => boardKeys,
            _ => commonKeys,
        };
    }

    public bool AreParametersSufficient(int cardId, [NotNullWhen(true)] ParameterTable? parameters) =>
        LogicHelper.AreParamsSufficient(parameters, GetParametersRequiredToScoreObjective(cardId));

    public ActionStatus CanPlayerScoreObjective(int cardId, ParameterTable? parameters) =>
        CanPlayerScoreObjective(cardId, parameters, out _);

    /// <summary>Tests the card's condition alone, and reports how many of the things it asks for the player has.</summary>
    public ActionStatus CanPlayerScoreObjective(int cardId, ParameterTable? parameters, out int count)
    {
        (var status, count) = AreParametersSufficient(cardId, parameters)
            ? ObjectivesManager.Check(cardId, parameters, this)
            : (ActionStatus.ParametersInsufficient, 0);
        return status;
    }

    /// <summary>
    /// The status is dropped on purpose: the count is filled in on a refusal too, and is 0 when
    /// parameters are missing.
    /// </summary>
    public int HowManyStuffPlayerHas(int cardId, ParameterTable? parameters)
    {
        CanPlayerScoreObjective(cardId, parameters, out var count);
        return count;
    }

    /// <summary>
    /// MarkAsScoredByPlayer comes last because it alone changes anything; an earlier refusal leaves
    /// the objective as it was.
    /// </summary>
    public ActionStatus ScoreObjective(int cardId, ParameterTable parameters) =>
        Find(cardId) is not { } objective ? ActionStatus.NoSuchACard
        : CanPlayerScoreObjective(cardId, parameters) is not ActionStatus.OK and var refusal ? refusal
        : !objective.IsMeantFor(parameters.OwnerID) ? ActionStatus.PlayerIsNotAnOwner
        : objective.MarkAsScoredByPlayer(parameters.OwnerID);

    /// <summary>
    /// The card's condition is not tested again, so a score can be undone after the player has
    /// stopped meeting it.
    /// </summary>
    public ActionStatus UndoScorebjective(int cardId, ParameterTable parameters) =>
        Find(cardId) is not { } objective ? ActionStatus.NoSuchACard
        : !AreParametersSufficient(cardId, parameters) || !objective.IsMeantFor(parameters.OwnerID) ? ActionStatus.UnkownError
        : objective.UnmarkAsScoredByPlayer(parameters.OwnerID);
}
