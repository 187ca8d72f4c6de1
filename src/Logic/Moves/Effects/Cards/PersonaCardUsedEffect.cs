/*
 * Adds the outcome of a persona card's use to the card-and-used-flag record of the base class. The
 * value comes from the caller, a dictionary or another effect, and toDict writes it back beside
 * the base fields.
 */
namespace Orvane.Logic;

/// <summary>A move answered a step that a persona had granted.</summary>
public sealed class PersonaCardUsedEffect : CardChangedStateEffect
{
    public PersonaCardUsedEffect(SourceOfResult? source, int cardId, bool isUsed, PersonaCardUseStateResult useStateResult)
        : base(source, cardId, isUsed) => UseStateResult = useStateResult;

    public PersonaCardUsedEffect(FieldDictionary dict) : base(dict) =>
        UseStateResult = dict.initObject<PersonaCardUseStateResult>("useStateResult");

    /// <summary>
    /// UseStateResult is assigned directly, with no GetCopy call.
    /// </summary>
    public PersonaCardUsedEffect(PersonaCardUsedEffect other) : base(other) => UseStateResult = other.UseStateResult;

    public PersonaCardUseStateResult UseStateResult { get; set; }

    public override PersonaCardUsedEffect GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("useStateResult", UseStateResult);
}
