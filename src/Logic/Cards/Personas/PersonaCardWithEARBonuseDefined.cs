/*
 * Holds a persona's bonus steps and turns them into a payout through generateBonus, which a
 * derived card can use as it is or call and then adjust. Construction and copying take Bonuses
 * through DeepCopy, while toDict and the dictionary constructor must agree on the key bonusesKey.
 */
namespace Orvane.Logic;

/// <summary>A persona whose bonus is a fixed list of steps.</summary>
public abstract class PersonaCardWithEARBonuseDefined : PersonaCard
{
    protected PersonaCardWithEARBonuseDefined(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult>? bonuses, CharterType defaultOwner)
        : base(id, name, descriptionKey, defaultOwner) => Bonuses = bonuses.DeepCopy();

    protected PersonaCardWithEARBonuseDefined(FieldDictionary dict) : base(dict) =>
        Bonuses = dict.initList<ExpectedActionResult>("bonusesKey");

    protected PersonaCardWithEARBonuseDefined(PersonaCardWithEARBonuseDefined other) : base(other) => Bonuses = other.Bonuses.DeepCopy();

    public IReadOnlyList<ExpectedActionResult> Bonuses { get; set; }

    /// <summary>
    /// The steps are collected into a list at once, so an override can change them in a loop and
    /// return the same objects.
    /// </summary>
    protected override IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table) =>
        [.. grant(Bonuses, table.OwnerID).Select(setEARPersonaToNotify)];

    /// <summary>Whether every wanted entry is matched by an element of its own.</summary>
    protected static bool covers<T>(IEnumerable<T> found, IReadOnlyList<T> wanted) =>
        found.Aggregate(wanted, Extensions.Without).Count == 0;

    public override FieldDictionary toDict() => base.toDict().AddList("bonusesKey", Bonuses);
}
