/*
 * Pairs two lists by index, so resources[0] goes to playersIds[0]; keep their lengths and order in
 * step when replacing either property.
 */
namespace Orvane.Logic;

/// <summary>Give each listed player the resources at the same position.</summary>
public sealed class GivePlayersResourcesEAR : ExpectedActionResult
{
    public GivePlayersResourcesEAR(
        IReadOnlyList<ResourcesWithQuantity> resources, IReadOnlyList<int> playersIds, SourceOfResult? source, int ownerPlayerID)
        : base(source, false, ownerPlayerID)
    {
        // With unequal lengths, such as two resources for three players, nothing is assigned: both
        // lists stay empty and no error is raised.
        if (resources.Count == playersIds.Count) (Resources, PlayersIds) = (resources.DeepCopy(), playersIds.ToArray());
    }

    public GivePlayersResourcesEAR(FieldDictionary dict) : base(dict)
    {
        Resources = dict.initList<ResourcesWithQuantity>("resources");
        PlayersIds = dict.initList<int>("playersIds");
    }

    /// <summary>
    /// Resources are deep-copied, while the list of player ids is shared.
    /// </summary>
    public GivePlayersResourcesEAR(GivePlayersResourcesEAR other) : base(other) =>
        (Resources, PlayersIds) = (other.Resources.DeepCopy(), other.PlayersIds);

    public IReadOnlyList<ResourcesWithQuantity> Resources { get; set; } = [];
    public IReadOnlyList<int> PlayersIds { get; set; } = [];

    public override GivePlayersResourcesEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddList("resources", Resources).AddList("playersIds", PlayersIds);
}
