/*
 * Keeps the rules that were in force before a change, together with which set of rules was
 * changed. The new rules are not part of the record.
 */
namespace Orvane.Logic;

/// <summary>The campaign or temporary rules before they changed.</summary>
public sealed class RulesVariantsChangedEffect : BaseEffect
{
    /// <summary>
    /// Stores the result of GetCopy rather than the caller's object, since the caller's rules are
    /// the ones about to differ from this record.
    /// </summary>
    public RulesVariantsChangedEffect(SourceOfResult? source, RulesData previousRules, RuleVariantsType ruleVariantsType) : base(source) =>
        (PreviousRules, RuleVariantsType) = (previousRules.GetCopy(), ruleVariantsType);

    public RulesVariantsChangedEffect(FieldDictionary dict) : base(dict)
    {
        PreviousRules = dict.initRequired<RulesData>("previousRulesKey");
        // Campaign is the fallback handed to initOptional for a dictionary without this entry.
        RuleVariantsType = dict.initOptional("ruleVariantsTypeKey", RuleVariantsType.Campaign);
    }

    public RulesVariantsChangedEffect(RulesVariantsChangedEffect other) : base(other) =>
        (PreviousRules, RuleVariantsType) = (other.PreviousRules.GetCopy(), other.RuleVariantsType);

    public RulesData PreviousRules { get; }
    public RuleVariantsType RuleVariantsType { get; set; }

    public override RulesVariantsChangedEffect GetCopy() => new(this);

    public override FieldDictionary toDict() =>
        base.toDict().AddObject("previousRulesKey", PreviousRules).AddObject("ruleVariantsTypeKey", RuleVariantsType);
}
