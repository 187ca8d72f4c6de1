/*
 * Records the slot a peril token came from, its type and who took it. A new effect passes its type
 * through PerilOrNone first, while copies and dictionary reads take the value as stored.
 */
namespace Orvane.Logic;

/// <summary>A peril token left a slot.</summary>
public sealed class PerilTakenEffect : BaseEffect
{
    public PerilTakenEffect(SourceOfResult? source, BuildingSlotFullID from, ResourceType peril, int whoTookPeril) : base(source) =>
        (From, Peril, WhoTookPeril) = (from.GetCopy(), PerilOrNone(peril), whoTookPeril);

    public PerilTakenEffect(FieldDictionary dict) : base(dict)
    {
        From = dict.initRequired<BuildingSlotFullID>("fromKey");
        Peril = dict.initObject<ResourceType>("perilKey");
        WhoTookPeril = dict.initObject<int>("whoTookPerilKey");
    }

    public PerilTakenEffect(PerilTakenEffect other) : base(other) =>
        (From, Peril, WhoTookPeril) = (other.From.GetCopy(), other.Peril, other.WhoTookPeril);

    public BuildingSlotFullID From { get; }
    public ResourceType Peril { get; }

    /// <summary>-1 when the token went back to the supply.</summary>
    public int WhoTookPeril { get; }

    /// <summary>
    /// Lets a peril type or NoType through unchanged. Another resource type is logged and replaced
    /// by NoType instead of throwing, so the effect is still created, but without the type that was
    /// passed in.
    /// </summary>
    static ResourceType PerilOrNone(ResourceType peril)
    {
        if (peril.IsPerilOrNoType()) return peril;
        DebugLogger.LogError("Podano nieporawny ResourceType w klasie PerilTakenEffect!");
        return ResourceType.NoType;
    }

    public override PerilTakenEffect GetCopy() => new(this);

    public override FieldDictionary toDict() =>
        base.toDict().AddObject("fromKey", From).AddObject("perilKey", Peril).AddObject("whoTookPerilKey", WhoTookPeril);
}
