/*
 * Gives every rule variant the same path to two answers: whether a move may be made, and which
 * steps the rule adds. GetBonus reads the RulesData from the table, asks isInForce, checks that
 * the required parameters are present, and only then calls generateBonus. Subclasses override
 * those hooks and extend the two key lists. IsMoveLegal has no such wrapper, so an override has to
 * check its own parameters and its own variant.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Makes one rule variant take effect: it may refuse a move, add steps at a use time, or replace a waiting step.</summary>
public abstract class BaseRulesElement : IComponentWithBonus, ILegalCheck, IPersistent<BaseRulesElement>
{
    /// <summary>
    /// Both holders are static and so shared by all elements; the lambdas given to Of receive the
    /// element as an argument and capture no instance.
    /// </summary>
    static readonly RequiredKeys requiredParametersForLegalCheck = new(), requiredParametersForBonus = new();
    static readonly Key[] requiredParametersForPotentialBonus = [Key.RulesVariants];

    protected BaseRulesElement() { }

    protected BaseRulesElement(FieldDictionary dict) { }

    protected BaseRulesElement(BaseRulesElement other) { }

    public static BaseRulesElement? fromJson(string text) => text.FromJsonOfClass<BaseRulesElement>();

    public virtual ActionStatus IsMoveLegal(MoveInfo move, ParameterTable table) => ActionStatus.OK;

    public virtual bool HasBonusForUseTime(UseTime useTime) => false;

    /// <summary>
    /// The type pattern comes first, so a null or foreign value under RulesVariants gives an empty
    /// list. isInForce runs before the sufficiency check, so an override may rely on the rules
    /// alone and on no other parameter.
    /// </summary>
    public IReadOnlyList<ExpectedActionResult> GetBonus(ParameterTable table) =>
        table[Key.RulesVariants] is RulesData rules && isInForce(rules) && AreParamsSufficientToDetermineBonus(table)
            ? generateBonus(table) : [];

    public IReadOnlyList<ExpectedActionResult> GetPotentialBonus(ParameterTable table, out IReadOnlyList<BonusType> bonusTypes)
    {
        bonusTypes = [];
        return [];
    }

    public bool AreParamsSufficientToDetermineLegalCheck(ParameterTable table) =>
        LogicHelper.AreParamsSufficient(table, GetRequiredParametersForLegalCheck());

    public bool AreParamsSufficientToDetermineBonus(ParameterTable table) =>
        LogicHelper.AreParamsSufficient(table, GetRequiredParametersForBonusKeys());

    public bool AreParamsSufficientToDeterminePotentialBonus(ParameterTable table) =>
        LogicHelper.AreParamsSufficient(table, requiredParametersForPotentialBonus);

    public IReadOnlyList<Key> GetRequiredParametersForLegalCheck() =>
        requiredParametersForLegalCheck.Of(this, static (element, keys) => element.addRequiredParametersForLegalCheckToList(keys));

    public IReadOnlyList<Key> GetRequiredParametersForBonusKeys() =>
        requiredParametersForBonus.Of(this, static (element, keys) => element.addRequiredParametersForBonusToList(keys));

    public IReadOnlyList<Key> GetRequiredParametersForPotentialBonusKeys() => requiredParametersForPotentialBonus;

    public abstract BaseRulesElement GetCopy();

    public virtual FieldDictionary toDict() => new(this);

    /// <summary>Whether the variant this element serves is switched on; while it is not, the element grants nothing.</summary>
    protected virtual bool isInForce(RulesData rules) => true;

    protected virtual IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table) => [];

    protected virtual void addRequiredParametersForLegalCheckToList(List<Key> keys) => keys.Add(Key.RulesVariants);

    /// <summary>
    /// Overrides call this base version before adding their own keys; without it RulesVariants
    /// would drop out of the list that the sufficiency check uses.
    /// </summary>
    protected virtual void addRequiredParametersForBonusToList(List<Key> keys) => keys.Add(Key.RulesVariants);

    protected static ActionStatus refuseIf(bool broken, ActionStatus refusal) => broken ? refusal : ActionStatus.OK;
}
