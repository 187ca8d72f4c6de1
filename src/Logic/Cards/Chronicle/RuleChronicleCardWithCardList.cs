/*
 * Extends a rule card with an optional random draw from a list of card ids. GetBonus in the base
 * class reaches the override of generateBonus here, which puts the draw after the card's ordinary
 * bonus steps. The draw is copied on construction and again each time it is handed out.
 */
namespace Orvane.Logic;

/// <summary>A rule card that brings a family of cards: one is drawn at random, and the rest go elsewhere.</summary>
public sealed class RuleChronicleCardWithCardList : RuleChronicleCard
{
    public RuleChronicleCardWithCardList(
        int id, string name, string descriptionKey, int ruleNumber, GetRandomCardFromListEAR? getRandomCardEAR,
        IReadOnlyList<OrvaneTuple<string, string>>? descriptions)
        : base(id, name, descriptionKey, ruleNumber, descriptions) => GetRandomCardEAR = getRandomCardEAR?.GetCopy();

    public RuleChronicleCardWithCardList(FieldDictionary dict) : base(dict) =>
        GetRandomCardEAR = dict.initOptional<GetRandomCardFromListEAR>("getRandomCardEARKey");

    public RuleChronicleCardWithCardList(RuleChronicleCardWithCardList other) : base(other) =>
        GetRandomCardEAR = other.GetRandomCardEAR?.GetCopy();

    public GetRandomCardFromListEAR? GetRandomCardEAR { get; }

    /// <summary>
    /// Builds a new list on each call, so changing it leaves the draw's own list alone; without a
    /// draw the result is empty.
    /// </summary>
    public List<int> GetCardIds() => [.. GetRandomCardEAR?.CardList ?? []];

    /// <summary>
    /// OwnerID is the only table value read here, and the base class already requires it, so no
    /// further key is added.
    /// </summary>
    protected override IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table) =>
        GetRandomCardEAR is { } draw ? base.generateBonus(table).Add(draw.CopyFor(table.OwnerID, BonusSteps.RulesSource))
            : base.generateBonus(table);

    public override RuleChronicleCardWithCardList GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddOptional("getRandomCardEARKey", GetRandomCardEAR);
}
