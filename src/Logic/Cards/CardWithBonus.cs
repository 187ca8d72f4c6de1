/*
 * Turns the facts in a ParameterTable into the steps that a card grants, or previews them for a
 * possible move. GetBonus and GetPotentialBonus follow the same path: check that the required keys
 * are present, check the card's conditions, then call generateBonus. Subclasses fill in that path
 * by overriding the key lists, the conditions and generateBonus itself. The static helpers judge
 * whether a later use time could still bring something.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>A card that grants steps. A subclass says when it is asked, what it needs to know, and what must hold.</summary>
public abstract class CardWithBonus : BaseCard, IComponentWithBonus
{
    /// <summary>
    /// These two objects are shared by all cards, so the card is passed in as an argument and the
    /// static lambdas capture nothing.
    /// </summary>
    static readonly RequiredKeys requiredParametersForBonusKeys = new(), requiredParametersForPotentialBonusKeys = new();

    protected CardWithBonus(int id, string name, string descriptionKey, UseFrequency useFrequency)
        : base(id, name, descriptionKey) => UseFrequency = useFrequency;

    protected CardWithBonus(FieldDictionary dict) : base(dict)
    {
        UseFrequency = dict.initObject<UseFrequency>("useFrequency");
        IsUsed = dict.initObject<bool>("isUsed");
    }

    protected CardWithBonus(CardWithBonus other) : base(other)
    {
        UseFrequency = other.UseFrequency;
        // A copy of a used card stays used.
        IsUsed = other.IsUsed;
    }

    public UseFrequency UseFrequency { get; set; }

    /// <summary>The card has granted its bonus, or been played, within its current use period.</summary>
    public bool IsUsed { get; set; }

    public abstract BehaviourAfterUse BehaviourAfterUse { get; }
    public virtual CardPlayability CardPlayability => CardPlayability.Passive;

    /// <summary>Whether a card that fires at the use time could fire during the move under consideration.</summary>
    public static bool PotentialBonusConditionMet(UseTime useTime, ParameterTable table) => useTime switch
    {
        UseTime.DuringTurn or UseTime.TriggerEndGame => true,
        UseTime.OnScoreObjective => table[Key.ObjectiveMat] is ObjectivesCardsMat mat
            && mat.GetObjectivesOpenTo(table.OwnerID).Any(objective => canOwnerScore(objective, table)),
        UseTime.OnReputationAction => table.OwnerPlayerInfo.InfluenceTokens > 0,
        _ => false,
    };

    /// <summary>The keys that <see cref="PotentialBonusConditionMet"/> reads for the use time.</summary>
    public static List<Key> GetPotentialFutureBonusParametersKeys(UseTime useTime) => useTime switch
    {
        UseTime.OnScoreObjective => [Key.CurrentGameModel, Key.ObjectiveMat],
        UseTime.OnReputationAction => [Key.OwnerPlayerInfo],
        _ => [],
    };

    public abstract bool HasBonusForUseTime(UseTime useTime);

    /// <summary>
    /// The order matters: &amp;&amp; stops at the first failure, so the conditions and
    /// generateBonus run only on a table that holds the declared keys. Either failure gives an
    /// empty list.
    /// </summary>
    public IReadOnlyList<ExpectedActionResult> GetBonus(ParameterTable table) =>
        AreParamsSufficientToDetermineBonus(table) && areBonusConditionsMet(table) ? generateBonus(table) : [];

    /// <summary>
    /// The bonusTypes list runs parallel to the returned steps: three steps previewed as Definite
    /// come with three Definite entries. On an early exit both are empty.
    /// </summary>
    public IReadOnlyList<ExpectedActionResult> GetPotentialBonus(ParameterTable table, out IReadOnlyList<BonusType> bonusTypes)
    {
        bonusTypes = [];
        if (!AreParamsSufficientToDeterminePotentialBonus(table) || !arePotentialBonusConditionsMet(table)) return [];
        // A null certainty ends the preview before generateBonus is called.
        if (getPotentialBonusType(table) is not { } certainty) return [];
        var bonus = generateBonus(table);
        bonusTypes = [.. Enumerable.Repeat(certainty, bonus.Count)];
        return bonus;
    }

    public bool AreParamsSufficientToDetermineBonus(ParameterTable table) =>
        LogicHelper.AreParamsSufficient(table, GetRequiredParametersForBonusKeys());

    public bool AreParamsSufficientToDeterminePotentialBonus(ParameterTable table) =>
        LogicHelper.AreParamsSufficient(table, GetRequiredParametersForPotentialBonusKeys());

    public IReadOnlyList<Key> GetRequiredParametersForBonusKeys() =>
        requiredParametersForBonusKeys.Of(this, static (card, keys) => card.addRequiredParametersToList(keys));

    public IReadOnlyList<Key> GetRequiredParametersForPotentialBonusKeys() =>
        requiredParametersForPotentialBonusKeys.Of(this, static (card, keys) => card.addRequiredParametersForPotentialBonusToList(keys));

    protected abstract IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table);

    protected virtual bool areBonusConditionsMet(ParameterTable table) => true;

    protected virtual bool arePotentialBonusConditionsMet(ParameterTable table) => true;

    /// <summary>How certain the previewed bonus is; null when there is nothing to preview after all.</summary>
    protected virtual BonusType? getPotentialBonusType(ParameterTable table) => BonusType.Definite;

    /// <summary>
    /// An override that leaves out the base call loses OwnerID from the required keys.
    /// </summary>
    protected virtual void addRequiredParametersToList(List<Key> keys) => keys.Add(Key.OwnerID);

    /// <summary>
    /// The preview runs the same generateBonus, so it needs the ordinary keys too. Because that
    /// call is virtual, a key that a subclass adds for its bonus becomes required for its preview
    /// as well.
    /// </summary>
    protected virtual void addRequiredParametersForPotentialBonusToList(List<Key> keys)
    {
        addRequiredParametersToList(keys);
        keys.Add(Key.ProperMoveInfo);
    }

    protected CardSourceOfResult sourceFor(int cardOwnerId, IsPartOfAnIncome income = IsPartOfAnIncome.NotPartOfAnIncome) =>
        new(income, cardOwnerId, Id);

    /// <summary>
    /// Compares card IDs, not instances, so a step made by a copy with the same ID still matches. A
    /// null step or a source of another kind gives false.
    /// </summary>
    protected bool isSourceOf(ExpectedActionResult? step) => step?.Source is CardSourceOfResult source && source.CardId == Id;

    /// <summary>Copies of stored steps, owned by the card's owner and sourced to this card.</summary>
    protected IReadOnlyList<ExpectedActionResult> grant(IReadOnlyList<ExpectedActionResult> steps, int ownerId) =>
        [.. steps.Select(step => step.CopyFor(ownerId, sourceFor(ownerId)))];

    /// <summary>
    /// Collects just the facts that this objective asks for and lets the mat judge them; a status
    /// other than OK means no. It reads the mat and the game model, which is why
    /// GetPotentialFutureBonusParametersKeys lists both for OnScoreObjective.
    /// </summary>
    protected static bool canOwnerScore(Objective objective, ParameterTable table)
    {
        var keys = table.ObjectiveMat.GetParametersRequiredToScoreObjective(objective.ObjectiveCardId);
        var facts = table.CurrentGameModel.GetDefaultParametersData(keys, null, table.OwnerID, UseTime.NotDefined);
        return table.ObjectiveMat.CanPlayerScoreObjective(objective.ObjectiveCardId, facts) == ActionStatus.OK;
    }

    public override FieldDictionary toDict() => base.toDict().AddObject("useFrequency", UseFrequency).AddObject("isUsed", IsUsed);
}
