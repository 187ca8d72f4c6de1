/*
 * Describes a pending mandatory question to a companion, identified by its card id.
 */
namespace Orvane.Logic;

/// <summary>Ask the companion for glory or for capacity.</summary>
public sealed class AskCompanionEAR : ExpectedActionResult
{
    public AskCompanionEAR(SourceOfResult? source, int ownerPlayerID, int companionCardId) : base(source, false, ownerPlayerID) =>
        CompanionCardId = companionCardId;

    public AskCompanionEAR(FieldDictionary dict) : base(dict) => CompanionCardId = dict.initObject<int>("companionCardIdKey");

    public AskCompanionEAR(AskCompanionEAR other) : base(other) => CompanionCardId = other.CompanionCardId;

    /// <summary>
    /// The step holds the card alone; the answer, glory or capacity, has no place here because it
    /// is not yet known while the step waits.
    /// </summary>
    public int CompanionCardId { get; set; }

    public override AskCompanionEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("companionCardIdKey", CompanionCardId);
}
