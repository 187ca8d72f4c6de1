/*
 * Carries a rule number, optional rule variants and a list of bonus steps, and hands those steps
 * out to the card's owner. GetBonus checks that the table holds the required parameters and then
 * calls generateBonus; a subclass extends the two halves through addRequiredParametersToList and
 * generateBonus. The constructors that take plain arguments leave Bonuses empty, so steps must be
 * set through the property before this class has any to return. The preview methods throw instead
 * of answering.
 */
using Description = OrvaneTuple<string, string>;
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>A card that changes the campaign's rules, and may grant steps, when it comes into play.</summary>
public class RuleChronicleCard : ChronicleCard, IComponentWithBonus
{
    static readonly RequiredKeys requiredParametersKeys = new();

    public RuleChronicleCard(
        int id, string name, string descriptionKey, int ruleNumber, RulesData? rulesVariants, IReadOnlyList<Description>? descriptions)
        : base(id, name, descriptionKey)
    {
        // The card takes its own copy, so it does not hold the caller's object; null stays null
        // and means the card brings no variants.
        RulesVariants = rulesVariants?.GetCopy();
        RuleNumber = ruleNumber;
        Bonuses = [];
        AdditionalDescriptionKeys = descriptions ?? [];
    }

    /// <summary>
    /// The cast names the RulesData overload explicitly, because another constructor differs from
    /// it only in taking SetupVariants at that position.
    /// </summary>
    public RuleChronicleCard(int id, string name, string descriptionKey, int ruleNumber, IReadOnlyList<Description>? descriptions)
        : this(id, name, descriptionKey, ruleNumber, (RulesData?)null, descriptions) { }

    public RuleChronicleCard(
        int id, string name, string descriptionKey, int ruleNumber, SetupVariants setup, IReadOnlyList<Description>? descriptions)
        : this(id, name, descriptionKey, ruleNumber, descriptions) { }

    public RuleChronicleCard(
        int id, string name, string descriptionKey, RulesData? rulesVariants, SetupVariants setup, int ruleNumber,
        IReadOnlyList<Description>? descriptions)
        : this(id, name, descriptionKey, ruleNumber, rulesVariants, descriptions) { }

    public RuleChronicleCard(FieldDictionary dict) : base(dict)
    {
        RulesVariants = dict.initOptional<RulesData>("rulesVariantsKey");
        RuleNumber = dict.initObject<int>("ruleNumberKey");
        Bonuses = dict.initList<ExpectedActionResult>("bonusesKey");
        AdditionalDescriptionKeys = dict.initList<OrvaneTuple<string, string>>("additionalDescriptionKey");
    }

    public RuleChronicleCard(RuleChronicleCard other) : base(other)
    {
        RulesVariants = other.RulesVariants?.GetCopy();
        RuleNumber = other.RuleNumber;
        Bonuses = other.Bonuses.DeepCopy();
        AdditionalDescriptionKeys = other.AdditionalDescriptionKeys.DeepCopy();
    }

    public RulesData? RulesVariants { get; set; }
    public int RuleNumber { get; }
    public IReadOnlyList<ExpectedActionResult> Bonuses { get; set; }

    /// <summary>Further text keys, each with the name of an icon.</summary>
    public IReadOnlyList<OrvaneTuple<string, string>> AdditionalDescriptionKeys { get; }

    /// <summary>
    /// The use time filters nothing here: the answer is true for each one, and GetBonus depends
    /// only on whether the parameters are present.
    /// </summary>
    public bool HasBonusForUseTime(UseTime useTime) => true;

    /// <summary>
    /// Missing parameters give an empty list, not null or an exception, so a caller cannot tell
    /// that case from a card without steps.
    /// </summary>
    public IReadOnlyList<ExpectedActionResult> GetBonus(ParameterTable table) =>
        AreParamsSufficientToDetermineBonus(table) ? generateBonus(table) : [];

    public bool AreParamsSufficientToDetermineBonus(ParameterTable table) =>
        LogicHelper.AreParamsSufficient(table, GetRequiredParametersForBonusKeys());

    /// <summary>
    /// The keys come from addRequiredParametersToList. An override of generateBonus that reads more
    /// of the table must add the matching keys there, or the check above may pass without them.
    /// </summary>
    public IReadOnlyList<Key> GetRequiredParametersForBonusKeys() =>
        requiredParametersKeys.Of(this, static (card, keys) => card.addRequiredParametersToList(keys));

    public IReadOnlyList<ExpectedActionResult> GetPotentialBonus(ParameterTable table, out IReadOnlyList<BonusType> bonusTypes) =>
        throw NoPreview();

    public bool AreParamsSufficientToDeterminePotentialBonus(ParameterTable table) => throw NoPreview();

    public IReadOnlyList<Key> GetRequiredParametersForPotentialBonusKeys() => throw NoPreview();

    protected virtual void addRequiredParametersToList(List<Key> keys) => keys.Add(Key.OwnerID);

    /// <summary>
    /// The stored steps serve as templates: each is copied for the owner in the table, with the
    /// rules as its source, and an empty Bonuses gives an empty result.
    /// </summary>
    protected virtual IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table) =>
        [.. Bonuses.Select(step => step.CopyFor(table.OwnerID, BonusSteps.RulesSource))];

    static NotSupportedException NoPreview() => new("No move leads to a rule card, so it has no potential bonus.");

    public override RuleChronicleCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict()
        .AddOptional("rulesVariantsKey", RulesVariants)
        .AddObject("ruleNumberKey", RuleNumber)
        .AddList("bonusesKey", Bonuses)
        .AddList("additionalDescriptionKey", AdditionalDescriptionKeys);
}
