/*
 * Pairs a resource kind with an amount so that both can be passed, saved and compared as one
 * value.
 */
namespace Orvane.Logic;

/// <summary>One resource kind and a count: the unit of every cost and bonus.</summary>
public sealed class ResourcesWithQuantity(ResourceType resourceType, int quantity) : IPersistent<ResourcesWithQuantity>, IEqualable
{
    public ResourcesWithQuantity(FieldDictionary dict)
        : this(dict.initObject<ResourceType>("resourceTypeKey"), dict.initObject<int>("quantityKey")) { }

    public ResourcesWithQuantity(ResourcesWithQuantity other) : this(other.ResourceType, other.Quantity) { }

    /// <summary>
    /// Can be changed within the assembly, so holders of the same instance see the change; take a
    /// GetCopy to keep a value apart.
    /// </summary>
    public ResourceType ResourceType { get; internal set; } = resourceType;
    public int Quantity { get; internal set; } = quantity;

    /// <summary>
    /// Lets callers write var (type, quantity) = resources, as TakeOrDiscardResources does.
    /// </summary>
    public void Deconstruct(out ResourceType type, out int count) => (type, count) = (ResourceType, Quantity);

    /// <summary>
    /// Null or an object of another class is unequal, not an error.
    /// </summary>
    public bool IsContentEqual(IEqualable? other) =>
        other is ResourcesWithQuantity resources && resources.ResourceType == ResourceType && resources.Quantity == Quantity;

    public ResourcesWithQuantity GetCopy() => new(this);

    public FieldDictionary toDict() => new FieldDictionary().AddObject("resourceTypeKey", ResourceType).AddObject("quantityKey", Quantity);
}
