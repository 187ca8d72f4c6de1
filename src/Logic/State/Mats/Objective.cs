/*
 * Keeps who owns an objective card and who has scored it, as two lists of player ids. An empty
 * Owners list is what makes a card public, so removing the last owner opens it to all players.
 * Marking a score tests neither ownership nor the card's condition;
 * ObjectivesCardsMat.ScoreObjective does that before it calls here.
 */
namespace Orvane.Logic;

/// <summary>An objective card in play: public without owners, otherwise private to them.</summary>
public sealed class Objective(int objectiveCardId) : IPersistent<Objective>
{
    public Objective(FieldDictionary dict) : this(dict.initObject<int>("objectiveCardIdKey")) =>
        (Owners, PlayersThatScoredThisObjective) =
            (dict.initList<int>("ownersKey"), dict.initList<int>("playersThatScoredThisObjectiveKey"));

    public Objective(Objective other) : this(other.ObjectiveCardId) =>
        (Owners, PlayersThatScoredThisObjective) = (other.Owners, other.PlayersThatScoredThisObjective);

    public int ObjectiveCardId { get; } = objectiveCardId;
    public IReadOnlyList<int> PlayersThatScoredThisObjective { get; private set; } = [];
    public IReadOnlyList<int> Owners { get; private set; } = [];

    public static Objective fromJson(string text) => new(text.FromJsonToDictionary());

    public bool HasPlayerScoredThisObjective(int playerId) => PlayersThatScoredThisObjective.Contains(playerId);

    public bool IsObjectivePublic() => Owners.Count == 0;

    public bool IsPlayerAnOwner(int playerId) => Owners.Contains(playerId);

    public bool IsMeantFor(int playerId) => IsObjectivePublic() || IsPlayerAnOwner(playerId);

    /// <summary>
    /// Enters a player at most once, so the Count of the list can serve as the number of players
    /// who scored.
    /// </summary>
    public ActionStatus MarkAsScoredByPlayer(int playerId)
    {
        if (HasPlayerScoredThisObjective(playerId)) return ActionStatus.PlayerAlreadyDoneThisObjective;
        PlayersThatScoredThisObjective = PlayersThatScoredThisObjective.Add(playerId);
        return ActionStatus.OK;
    }

    public ActionStatus UnmarkAsScoredByPlayer(int playerId)
    {
        if (!PlayersThatScoredThisObjective.Remove(playerId, out var rest)) return ActionStatus.PlayerHaveNotDoneThisObjective;
        PlayersThatScoredThisObjective = rest;
        return ActionStatus.OK;
    }

    public void SetPlayerAsOnlyOwner(int playerId) => Owners = [playerId];

    /// <summary>
    /// Adding an owner to a public card makes it private to that player. A player already listed is
    /// not added again, which RemovePrivateObjective depends on: owners [5, 5] would fail its test
    /// for a single owner.
    /// </summary>
    public void AddOwner(int playerId) => Owners = IsPlayerAnOwner(playerId) ? Owners : Owners.Add(playerId);

    public void RemoveOwner(int playerId) => Owners = Owners.Without(playerId);

    public void SetObjectiveAsPublic() => Owners = [];

    public Objective GetCopy() => new(this);

    public FieldDictionary toDict() => new FieldDictionary()
        .AddObject("objectiveCardIdKey", ObjectiveCardId)
        .AddList("ownersKey", Owners)
        .AddList("playersThatScoredThisObjectiveKey", PlayersThatScoredThisObjective);
}
