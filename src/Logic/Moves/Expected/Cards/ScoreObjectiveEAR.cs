/*
 * Carries the id of the objective to score and checks it when it is reassigned.
 */
namespace Orvane.Logic;

/// <summary>Score an objective card.</summary>
public sealed class ScoreObjectiveEAR : ExpectedActionResult
{
    int objectiveCardId;

    /// <summary>
    /// Assigns the field directly, so the setter's check does not run here.
    /// </summary>
    public ScoreObjectiveEAR(SourceOfResult? source, bool canBeSkipped, int ownerPlayerID, int objectiveCardId)
        : base(source, canBeSkipped, ownerPlayerID) => this.objectiveCardId = objectiveCardId;

    public ScoreObjectiveEAR(FieldDictionary dict) : base(dict) => objectiveCardId = dict.initObject<int>("objectiveCardIdKey");

    public ScoreObjectiveEAR(ScoreObjectiveEAR other) : base(other) => objectiveCardId = other.ObjectiveCardId;

    public int ObjectiveCardId
    {
        get => objectiveCardId;
        set
        {
            // An id that maps to NoType is refused without an exception: the old id stays and a
            // warning is logged, so callers cannot rely on the assignment having taken effect.
            if (ObjectiveCard.CardIdToObjectiveCardType(value) != ObjectiveCardType.NoType) objectiveCardId = value;
            else DebugLogger.LogWarning("Próbujesz przypsyać id które nie jest id karty celu!");
        }
    }

    public override ScoreObjectiveEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("objectiveCardIdKey", ObjectiveCardId);
}
