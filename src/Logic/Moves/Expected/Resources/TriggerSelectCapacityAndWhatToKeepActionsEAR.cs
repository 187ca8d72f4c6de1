/*
 * Holds two lists that pair a charter with an amount, one for glory and one for capacity. They
 * start empty and are filled through the setters while the step is pending, then travel with it in
 * copies and saved dictionaries.
 */
namespace Orvane.Logic;

/// <summary>Opens the rewards at the end of a game. While it waits, it collects what the companions grant each charter.</summary>
public sealed class TriggerSelectCapacityAndWhatToKeepActionsEAR : ExpectedActionResult
{
    public TriggerSelectCapacityAndWhatToKeepActionsEAR(SourceOfResult? source, int ownerPlayerID) : base(source, false, ownerPlayerID) =>
        (AdditionalGlory, AdditionalCapacity) = ([], []);

    public TriggerSelectCapacityAndWhatToKeepActionsEAR(FieldDictionary dict) : base(dict)
    {
        AdditionalGlory = dict.initList<OrvaneTuple<CharterType, int>>("additionalGloryKey");
        AdditionalCapacity = dict.initList<OrvaneTuple<CharterType, int>>("additionalCapacityKey");
    }

    /// <summary>
    /// Copies share both lists. To add a grant to one step, assign a new list with the extra pair.
    /// </summary>
    public TriggerSelectCapacityAndWhatToKeepActionsEAR(TriggerSelectCapacityAndWhatToKeepActionsEAR other) : base(other) =>
        (AdditionalGlory, AdditionalCapacity) = (other.AdditionalGlory, other.AdditionalCapacity);

    public IReadOnlyList<OrvaneTuple<CharterType, int>> AdditionalGlory { get; set; }
    public IReadOnlyList<OrvaneTuple<CharterType, int>> AdditionalCapacity { get; set; }

    public override TriggerSelectCapacityAndWhatToKeepActionsEAR GetCopy() => new(this);

    /// <summary>
    /// Glory comes before capacity, after the base keys; keep this order, as peers compare the
    /// text.
    /// </summary>
    public override FieldDictionary toDict() =>
        base.toDict().AddList("additionalGloryKey", AdditionalGlory).AddList("additionalCapacityKey", AdditionalCapacity);
}
