/*
 * Carries a cost list that is loaded, copied and saved with the element, while replace returns an
 * empty list and so leaves a waiting SelectCardToUseEAR unchanged.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Replaces nothing: variant buildings carry their own single-game costs. Saved campaigns list it, with this cost.</summary>
public sealed class VariantsBuildingsRE(IReadOnlyList<ExpectedActionResult> costWhenBuildingSkippedOnZeppelin)
    : ReplacingRulesElement(UseTime.BeforeSelectCardToUse, typeof(SelectCardToUseEAR))
{
    /// <summary>
    /// Shared by the dictionary constructor and toDict; with a different value, campaigns saved
    /// earlier would no longer yield their cost under it.
    /// </summary>
    const string CostKey = "costWhenBuildingSkippedOnZeppelinKey";

    /// <summary>
    /// Range yields 0 to 3, and each number makes a new step, so the default cost is four separate
    /// discards of goods.
    /// </summary>
    public VariantsBuildingsRE()
        : this([.. Enumerable.Range(0, 4).Select(_ => new DiscardAnyResourceEAR(EnumsLogic.Goods, null, LogicConsts.InvalidId))]) { }

    public VariantsBuildingsRE(FieldDictionary dict) : this(dict.initList<ExpectedActionResult>(CostKey)) { }

    /// <summary>
    /// DeepCopy keeps the two elements from sharing one list of steps.
    /// </summary>
    public VariantsBuildingsRE(VariantsBuildingsRE other) : this(other.CostWhenBuildingSkippedOnZeppelin.DeepCopy()) { }

    public IReadOnlyList<ExpectedActionResult> CostWhenBuildingSkippedOnZeppelin { get; } = costWhenBuildingSkippedOnZeppelin;

    protected override IReadOnlyList<ExpectedActionResult> replace(ExpectedActionResult copy, ParameterTable table) => [];

    protected override void addRequiredParametersForBonusToList(List<Key> keys)
    {
        base.addRequiredParametersForBonusToList(keys);
        keys.Add(Key.GameModeType);
    }

    public override VariantsBuildingsRE GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddList(CostKey, CostWhenBuildingSkippedOnZeppelin);
}
