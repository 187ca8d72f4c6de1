/*
 * Stores counts in an array indexed by the bit position of each kind, guarded by a mask of
 * accepted kinds. Add and Remove both end in Set, which refuses a kind the collection cannot hold
 * and replaces the array on a change. Queries over several kinds take a mask, while Get, Set, Add
 * and Remove expect a single kind.
 */
namespace Orvane.Logic;

/// <summary>A count for each resource kind of a fixed mask.</summary>
public sealed class ResourcesCollection(ResourceType acceptedResources) : IPersistent<ResourcesCollection>
{
    /// <summary>
    /// NoType is counted too, so the 22 slots cover bits 0 to 20 with one to spare.
    /// </summary>
    static readonly int[] nothing = new int[Enum.GetValues<ResourceType>().Length];

    // Never written in place, so copies share it.
    int[] resources = nothing;

    public ResourcesCollection(FieldDictionary dict) : this(dict.initObject<ResourceType>("acceptedResourcesKey"))
    {
        // Starts from zero, so entries for the same kind add up. An entry outside the mask is
        // refused by Set and left out.
        foreach (var (type, quantity) in dict.initList<ResourcesWithQuantity>("resourcesKey")) Add(type, quantity);
    }

    public ResourcesCollection(ResourcesCollection other) : this(other.AcceptedResources) => resources = other.resources;

    public ResourceType AcceptedResources { get; } = acceptedResources;

    /// <summary>The counts; a kind stands at the index of its bit.</summary>
    public IReadOnlyList<int> Resources => resources;

    public static ResourcesCollection? fromJson(string text) =>
        text.FromJsonOfClass<ResourcesCollection>("Nieznany typ klasy przy inicjalizowaniu klasy ResourcesCollectionNew");

    /// <summary>
    /// Each bit must be in the mask, so one foreign kind fails the whole set. NoType has no bits
    /// and passes.
    /// </summary>
    public bool IsResourceAccepted(ResourceType types) => (types & ~AcceptedResources) == 0;

    /// <summary>The count of a kind; -1 for a kind this collection cannot hold.</summary>
    public int Get(ResourceType type) => CanHold(type) ? resources[PositionOf(type)] : LogicConsts.InvalidValue;

    /// <summary>
    /// For a kind that cannot be held, Get gives -1, but Set refuses the kind before that sum is
    /// stored. There is no lower bound here; Remove is the one that checks the stock.
    /// </summary>
    public ActionStatus Add(ResourceType type, int quantity) => Set(type, Get(type) + quantity);

    /// <summary>
    /// CanHold is asked first so that a foreign kind falls through to Set and gives
    /// InvalidResourceType; its count of -1 would otherwise look like a shortage.
    /// </summary>
    public ActionStatus Remove(ResourceType type, int quantity) =>
        CanHold(type) && Get(type) < quantity ? ActionStatus.NotEnoughResources : Add(type, -quantity);

    public ActionStatus Set(ResourceType type, int quantity)
    {
        if (!CanHold(type)) return ActionStatus.InvalidResourceType;
        // An unchanged count avoids copying the array.
        if (Get(type) == quantity) return ActionStatus.OK;
        int[] changed = [.. resources];
        changed[PositionOf(type)] = quantity;
        resources = changed;
        return ActionStatus.OK;
    }

    public void Clear() => resources = nothing;

    public int GetCount() => resources.Sum();

    /// <summary>
    /// Adds the slots whose bits are set: ClayGood with WoodGood is 4 + 16 = 20, which reads slots
    /// 2 and 4. Kinds outside the accepted mask add 0, and NoType gives 0.
    /// </summary>
    public int GetCount(ResourceType types)
    {
        var count = 0;
        for (var position = 0; position < resources.Length; position++)
            if (((int)types >> position & 1) != 0) count += resources[position];
        return count;
    }

    /// <summary>
    /// The number of accepted kinds, not the length of the array.
    /// </summary>
    public int GetLength() => LogicConsts.NumBitsSet((uint)AcceptedResources);

    public List<ResourceType> GetAcceptedResourceTypes() => AcceptedResources.ToList();

    public List<ResourceType> GetCurrentlyPresentResourceTypes() => GetAcceptedResourceTypes().FindAll(type => Get(type) > 0);

    /// <summary>The kinds present with their counts: largest count first, or else in the order of their flags.</summary>
    public List<ResourcesWithQuantity> GetResourceWithQuantities(bool sort = true)
    {
        var present = GetCurrentlyPresentResourceTypes().ConvertAll(WithQuantity);
        // The sort is stable, so kinds with equal counts keep the order of their flags.
        return sort ? [.. present.OrderByDescending(item => item.Quantity)] : present;
    }

    public ResourcesCollection GetCopy() => new(this);

    public FieldDictionary toDict() => new FieldDictionary(this)
        .AddObject("acceptedResourcesKey", AcceptedResources)
        .AddList("resourcesKey", GetAcceptedResourceTypes().ConvertAll(WithQuantity));

    /// <summary>
    /// Gold is 2, so it stands in slot 1. A mask of several kinds would land on its highest bit,
    /// which is why single-kind methods must not be given one.
    /// </summary>
    static int PositionOf(ResourceType type) => LogicConsts.FloorLog2((uint)type);

    /// <summary>
    /// The cast to uint turns a negative position into a huge number, so one comparison covers both
    /// ends of the array. It also rejects an accepted bit that has no slot.
    /// </summary>
    bool CanHold(ResourceType type) => IsResourceAccepted(type) && (uint)PositionOf(type) < (uint)resources.Length;

    ResourcesWithQuantity WithQuantity(ResourceType type) => new(type, Get(type));
}
