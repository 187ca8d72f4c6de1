/*
 * Pays according to the type of progress space the token reaches, with ActionTypes listing the
 * paying ones. The real check reads the space the token stands on, so the move must have been
 * applied before it runs. The preview looks ahead from the present space instead, by a number of
 * steps.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Pays when its owner moves the progress token onto certain spaces.</summary>
public sealed class AfterMoveProgressPersonaCard : PersonaCardWithEARBonuseDefined
{
    public AfterMoveProgressPersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses,
        IReadOnlyList<SimpleEAROrActionType> actionTypes, CharterType defaultOwner)
        : base(id, name, descriptionKey, bonuses, defaultOwner) => ActionTypes = actionTypes;

    public AfterMoveProgressPersonaCard(FieldDictionary dict) : base(dict) =>
        ActionTypes = dict.initList<SimpleEAROrActionType>("actionTypesKey");

    public AfterMoveProgressPersonaCard(AfterMoveProgressPersonaCard other) : base(other) => ActionTypes = other.ActionTypes;

    public IReadOnlyList<SimpleEAROrActionType> ActionTypes { get; }

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime.OnMoveProgressToken;

    protected override bool areBonusConditionsMet(ParameterTable table) =>
        ActionTypes.Contains(table.ProgressTrack.GetCurrentProgressTrackSimpleEARType());

    /// <summary>
    /// A chosen move that lands on a paying space is Definite. While no action is chosen, one
    /// paying step count within the range is enough for Potential: a range of 1 to 3 tries 1, 2 and
    /// 3. The rest is FuturePotential, a chosen move that does not pay included. The test end &gt;=
    /// start comes before Enumerable.Range because that throws on a negative count.
    /// </summary>
    protected override BonusType? getPotentialBonusType(ParameterTable table)
    {
        return table.ProperMoveInfo switch
        {
            { Action: MoveProgressTokenAction move } when paysAfter(move.MoveBy) => BonusType.Definite,
            { Action: null, Expected: MoveProgressTokenEAR { RangeStart: var start, RangeEnd: var end } }
                when end >= start && Enumerable.Range(start, end - start + 1).Any(paysAfter) => BonusType.Potential,
            _ => BonusType.FuturePotential,
        };

        bool paysAfter(int steps) => ActionTypes.Contains(table.ProgressTrack.GetNextProgressTrackSimpleEARType(steps));
    }

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.Add(Key.ProgressTrack);
    }

    public override AfterMoveProgressPersonaCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddList("actionTypesKey", ActionTypes);
}
