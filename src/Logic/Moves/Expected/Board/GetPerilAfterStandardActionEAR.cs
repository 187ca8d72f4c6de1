/*
 * Describes a pending step that collects a peril, keeping the slot it lies on and its type until
 * the step is carried out.
 */
namespace Orvane.Logic;

/// <summary>Take the peril that lies on the building just used.</summary>
public sealed class GetPerilAfterStandardActionEAR : ExpectedActionResult
{
    /// <summary>
    /// The caller sets whether taking the peril may be skipped. Peril is stored as given, without
    /// the type check that PerilTakenEffect makes when it is created.
    /// </summary>
    public GetPerilAfterStandardActionEAR(
        SourceOfResult? source, bool canBeSkipped, BuildingSlotFullID from, ResourceType peril, int ownerPlayerID)
        : base(source, canBeSkipped, ownerPlayerID) => (From, Peril) = (from.GetCopy(), peril);

    public GetPerilAfterStandardActionEAR(FieldDictionary dict) : base(dict)
    {
        From = dict.initRequired<BuildingSlotFullID>("fromKey");
        Peril = dict.initObject<ResourceType>("perilKey");
    }

    public GetPerilAfterStandardActionEAR(GetPerilAfterStandardActionEAR other) : base(other) =>
        (From, Peril) = (other.From.GetCopy(), other.Peril);

    public BuildingSlotFullID From { get; set; }
    public ResourceType Peril { get; set; }

    public override GetPerilAfterStandardActionEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("fromKey", From).AddObject("perilKey", Peril);
}
