/*
 * Holds the objectives in play and moves cards into and out of that list. FillMat deals public
 * ones from the pile, while SelectObjectiveCard, which takes a revealed card, and
 * AddNewPrivateObjective add one with a single owner. Lookups go by card id through IndexOf and
 * Find, which take the first match, so a card id should occur only once. Scores are kept in the
 * Objective objects, and the counts per player, influence tokens included, are worked out from
 * them on each call.
 */
namespace Orvane.Logic;

/// <summary>The objectives in play, public and private, with their piles.</summary>
public sealed partial class ObjectivesCardsMat : BaseCardsMat, IInfluenceTokenHolder
{
    public const int MAX_CARDS_ON_OBJECTIVES_CARDS_MAT = 3;

    // Null until the mat is first filled; its text then has no such key.
    IReadOnlyList<Objective>? objectives;

    public ObjectivesCardsMat(IReadOnlyList<int>? pile) : base(pile) { }

    /// <summary>
    /// A missing key stays null instead of becoming an empty list, so that toDict leaves it out
    /// again.
    /// </summary>
    public ObjectivesCardsMat(FieldDictionary dict) : base(dict) =>
        objectives = dict.ContainsKey("objectivesKey") ? dict.initList<Objective>("objectivesKey") : null;

    /// <summary>
    /// Objectives are deep-copied, unlike the id lists, because scoring and changes of owner alter
    /// an Objective in place; a shared one would carry a score made on the copy back to the source.
    /// </summary>
    public ObjectivesCardsMat(ObjectivesCardsMat other) : base(other) => objectives = other.objectives?.DeepCopy();

    public IReadOnlyList<Objective> Objectives { get => objectives ?? []; set => objectives = value; }

    public override MatType GetMatType() => MatType.ObjectiveCardsMat;

    public override int GetMaxCardsOnMat() => MAX_CARDS_ON_OBJECTIVES_CARDS_MAT;

    public override bool IsCardOnMat(int cardId) => Find(cardId) is not null;

    /// <summary>
    /// Replaces the whole list instead of topping it up, so objectives already there go, with their
    /// scores. The pile [2, 5, 8, 6] gives [6, 8, 5] and keeps [2]; a shorter pile gives fewer
    /// cards.
    /// </summary>
    public override List<int> FillMat()
    {
        var drawn = new List<int>();
        while (drawn.Count < GetMaxCardsOnMat() && CardsOnPile.Count > 0) drawn.Add(Draw());
        Objectives = [.. drawn.Select(cardId => new Objective(cardId))];
        return drawn;
    }

    /// <summary>The objectives that the player may score and has not scored yet.</summary>
    public IEnumerable<Objective> GetObjectivesOpenTo(int playerId) =>
        Objectives.Where(objective => objective.IsMeantFor(playerId) && !objective.HasPlayerScoredThisObjective(playerId));

    public ActionStatus SelectObjectiveCard(SelectCardAction action, int ownerId) => SelectObjectiveCard(action.CardId, ownerId);

    public ActionStatus SelectObjectiveCard(int cardId, int ownerId)
    {
        // TakeRevealed both tests and removes the card, so the objective is added only for a card
        // that was turned up. The other revealed cards stay where they are.
        var status = TakeRevealed(cardId);
        if (status == ActionStatus.OK) AddPrivate(cardId, ownerId);
        return status;
    }

    public ActionStatus IsUndoSelectObjectiveCardLegal(SelectCardAction action, int ownerId) =>
        IsUndoSelectObjectiveCardLegal(action.CardId, ownerId);

    public ActionStatus IsUndoSelectObjectiveCardLegal(int cardId, int ownerId) =>
        Find(cardId) is not { } objective ? ActionStatus.NoSuchACard
        : !objective.IsPlayerAnOwner(ownerId) ? ActionStatus.PlayerIsNotAnOwner
        : ActionStatus.OK;

    public ActionStatus UndoSelectObjectiveCard(SelectCardAction action, int ownerId) => UndoSelectObjectiveCard(action.CardId, ownerId);

    public ActionStatus UndoSelectObjectiveCard(int cardId, int ownerId)
    {
        if (IsUndoSelectObjectiveCardLegal(cardId, ownerId) is not ActionStatus.OK and var refusal) return refusal;
        // The legality test has found the card, so IndexOf cannot give -1 here. The card goes back
        // to the revealed ones, not to the pile.
        Objectives = Objectives.RemoveAt(IndexOf(cardId));
        Reveal(cardId);
        return ActionStatus.OK;
    }

    public ActionStatus AddNewPrivateObjective(int cardId, int playerId)
    {
        // Refusing a card already in play, public or private, keeps card ids unique on the mat.
        if (IsCardOnMat(cardId)) return ActionStatus.InvalidCardID;
        AddPrivate(cardId, playerId);
        return ActionStatus.OK;
    }

    public ActionStatus RemovePrivateObjective(int cardId, int playerId)
    {
        if (Find(cardId) is not { } objective) return ActionStatus.InvalidCardID;
        // The pattern matches exactly one owner, so a public card and one shared by two players
        // are both refused.
        if (objective.Owners is not [var owner] || owner != playerId) return ActionStatus.PlayerIsNotAnOwner;
        Objectives = Objectives.Without(objective);
        return ActionStatus.OK;
    }

    public bool HasPlayerDoneObjective(int playerId, int cardId) => Find(cardId)?.HasPlayerScoredThisObjective(playerId) == true;

    public int HowManyObjectivesPlayerScored(int playerId) =>
        Objectives.Count(objective => objective.HasPlayerScoredThisObjective(playerId));

    public int GetInfluenceTokensOfPlayer(int playerId) => HowManyObjectivesPlayerScored(playerId);

    public int HowManyPrivateObjectivesPlayerScored(int playerId) =>
        Objectives.Count(objective => !objective.IsObjectivePublic() && objective.HasPlayerScoredThisObjective(playerId));

    public int HowManyPrivateObjectivesPlayerHas(int playerId) => Objectives.Count(objective => objective.IsPlayerAnOwner(playerId));

    public ActionStatus HowManyPlayersScoredThisObjective(int cardId, out int count)
    {
        // InvalidValue stands for an absent card and has to be negative, since the next line tells
        // it from a true count, 0 included, by its sign.
        count = Find(cardId)?.PlayersThatScoredThisObjective.Count ?? LogicConsts.InvalidValue;
        return count < 0 ? ActionStatus.NoSuchACard : ActionStatus.OK;
    }

    public ActionStatus IsObjectivePublic(int cardId, out bool isPublic)
    {
        // An absent card also gives true, so the status must be read before isPublic is used.
        isPublic = Find(cardId)?.IsObjectivePublic() ?? true;
        return IsCardOnMat(cardId) ? ActionStatus.OK : ActionStatus.NoSuchACard;
    }

    /// <summary>
    /// An empty list means either a public card or one that is not on the mat.
    /// </summary>
    public IReadOnlyList<int> GetObjectiveOwner(int cardId) => Find(cardId)?.Owners ?? [];

    public override ObjectivesCardsMat GetCopy() => new(this);

    public override FieldDictionary toDict() => objectives is null ? base.toDict() : base.toDict().AddList("objectivesKey", objectives);

    int IndexOf(int cardId) => Objectives.FindIndex(objective => objective.ObjectiveCardId == cardId);

    /// <summary>
    /// For an absent card IndexOf gives -1, which ElementAtOrDefault turns into null.
    /// </summary>
    Objective? Find(int cardId) => Objectives.ElementAtOrDefault(IndexOf(cardId));

    void AddPrivate(int cardId, int ownerId)
    {
        // The owner is set before the objective joins the list, since one without owners counts as
        // public.
        var objective = new Objective(cardId);
        objective.SetPlayerAsOnlyOwner(ownerId);
        Objectives = Objectives.Add(objective);
    }
}
