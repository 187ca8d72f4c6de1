/*
 * Carries an objective card id to and from the stored form; it adds the same single field as
 * ClaimObjectiveAction, so that field alone does not tell the two apart.
 */
namespace Orvane.Logic;

/// <summary>Part of the stored format only: no rule accepts it.</summary>
public sealed class ReturnObjectiveCardToPileAction : BaseAction
{
    public ReturnObjectiveCardToPileAction(FieldDictionary dict) : base(dict) =>
        ObjectiveCardId = dict.initObject<int>("objectiveCardIdKey");

    public ReturnObjectiveCardToPileAction(ReturnObjectiveCardToPileAction other) : base(other) => ObjectiveCardId = other.ObjectiveCardId;

    public int ObjectiveCardId { get; set; }

    public override ReturnObjectiveCardToPileAction GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("objectiveCardIdKey", ObjectiveCardId);
}
