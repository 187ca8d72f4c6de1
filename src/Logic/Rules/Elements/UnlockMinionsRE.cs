/*
 * Rewrites a waiting TakeAnyResourceEAR so that it offers just the kinds named by the
 * UnblockedMinions variant.
 */
namespace Orvane.Logic;

/// <summary>Narrows a free choice of minion to the kinds in play.</summary>
public sealed class UnlockMinionsRE()
    : ReplacingRulesElement(UseTime.BeforeResourcesAction, typeof(TakeAnyResourceEAR))
{
    public UnlockMinionsRE(FieldDictionary dict) : this() { }

    public UnlockMinionsRE(UnlockMinionsRE other) : this() { }

    protected override IReadOnlyList<ExpectedActionResult> replace(ExpectedActionResult copy, ParameterTable table)
    {
        // Only a choice whose type is exactly Minions matches; one of other resources stays as it
        // is.
        if (copy is not TakeAnyResourceEAR { AnyResourceType: EnumsLogic.Minions } choice) return [];
        choice.AnyResourceType = table.RulesVariants.UnblockedMinions.ToResourceType();
        return [choice];
    }

    public override UnlockMinionsRE GetCopy() => new(this);
}
