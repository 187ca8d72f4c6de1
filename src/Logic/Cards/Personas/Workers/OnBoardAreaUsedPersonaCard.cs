/*
 * Compares the area of the used building's slot with AreaTypes and gives the same answer for
 * payout and forecast. The area is read from BuildingFullSlotID itself, so that key is requested
 * and the board is not.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Pays when its owner uses a building in certain areas.</summary>
public sealed class OnBoardAreaUsedPersonaCard : PersonaCardWithEARBonuseDefined
{
    public OnBoardAreaUsedPersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, IReadOnlyList<BoardAreaType> areaTypes,
        CharterType defaultOwner)
        : base(id, name, descriptionKey, bonuses, defaultOwner) => AreaTypes = areaTypes;

    public OnBoardAreaUsedPersonaCard(FieldDictionary dict) : base(dict) => AreaTypes = dict.initList<BoardAreaType>("areaTypesKey");

    /// <summary>
    /// The copy shares the AreaTypes list with its source, unlike Bonuses, which the base class
    /// deep-copies. Assigning a new list to one card leaves the other alone.
    /// </summary>
    public OnBoardAreaUsedPersonaCard(OnBoardAreaUsedPersonaCard other) : base(other) => AreaTypes = other.AreaTypes;

    public IReadOnlyList<BoardAreaType> AreaTypes { get; set; }

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime.OnUseBuilding;

    /// <summary>
    /// An empty AreaTypes matches no area, so the card then never pays.
    /// </summary>
    protected override bool areBonusConditionsMet(ParameterTable table) => AreaTypes.Contains(table.BuildingFullSlotID.AreaType);

    protected override bool arePotentialBonusConditionsMet(ParameterTable table) => areBonusConditionsMet(table);

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.Add(Key.BuildingFullSlotID);
    }

    public override OnBoardAreaUsedPersonaCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddList("areaTypesKey", AreaTypes);
}
