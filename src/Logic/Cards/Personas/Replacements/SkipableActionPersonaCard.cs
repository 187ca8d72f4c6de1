/*
 * Hands back the waiting step in a form that may be skipped. GetActionTypesToReplace names the
 * class of step concerned, generateBonus builds the optional version, and
 * CouldMoveBeConsideredAsUsingPersonaAbility accepts a move only when its action was skipped.
 * Carrying the step out as normal is therefore not counted as a use.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Lets its owner decline a step that is otherwise forced. Declining it is the use.</summary>
public sealed class SkipableActionPersonaCard : PersonaCard, IActionReplacement
{
    public SkipableActionPersonaCard(
        int id, string name, string descriptionKey, UseTime useTime, Type earTypeToReplace, CharterType defaultOwner)
        : base(id, name, descriptionKey, defaultOwner)
    {
        UseTime = useTime;
        EARTypeToReplace = earTypeToReplace;
    }

    public SkipableActionPersonaCard(FieldDictionary dict) : base(dict)
    {
        UseTime = dict.initObject<UseTime>("useTimeKey");
        EARTypeToReplace = dict.initType<ExpectedActionResult>("earTypeToReplaceKey");
    }

    public SkipableActionPersonaCard(SkipableActionPersonaCard other) : base(other)
    {
        UseTime = other.UseTime;
        EARTypeToReplace = other.EARTypeToReplace;
    }

    public UseTime UseTime { get; }
    public Type? EARTypeToReplace { get; set; }

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime;

    public IReadOnlyList<Type> GetActionTypesToReplace(UseTime useTime) => EARTypeToReplace is { } type ? [type] : [];

    public override bool CouldMoveBeConsideredAsUsingPersonaAbility(MoveInfo? move) =>
        base.CouldMoveBeConsideredAsUsingPersonaAbility(move) && move?.Action is { Skip: true };

    protected override IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table)
    {
        // With no step waiting there is nothing to make optional, so the result is empty.
        if (table.ProperMoveInfo.Expected is not { } waiting) return [];
        // The optional step keeps its owner but gets this persona as its source. CanBeSkipped is
        // set on what CopyFor returns, not on the waiting step.
        var optional = waiting.CopyFor(waiting.OwnerPlayerID, sourceFor(table.OwnerID));
        optional.CanBeSkipped = true;
        return [setEARPersonaToNotify(optional)];
    }

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        // generateBonus reads the waiting step from ProperMoveInfo, so the key has to be requested
        // here.
        keys.Add(Key.ProperMoveInfo);
    }

    public override SkipableActionPersonaCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict()
        .AddObject("useTimeKey", UseTime)
        .AddObject("earTypeToReplaceKey", EARTypeToReplace);
}
