/*
 * Keeps the shared stock of minions that players draw from and return to. The counts sit in a
 * ResourcesCollection that accepts minions only; this class adds the upper limit for returns and
 * the campaign's rules for queries. Those rules only hide a blocked kind from the queries: its
 * stored count stays, and the methods that change counts do not consult them.
 */
namespace Orvane.Logic;

/// <summary>The minions that no player holds. Every other resource is unlimited and is not counted.</summary>
public sealed class GeneralSupplies : IPersistent<GeneralSupplies>
{
    public const int MAX_MINION_COUNT = 6;

    readonly ResourcesCollection resourcesCollection = new(LimitedResources);

    public GeneralSupplies() => Init();

    public GeneralSupplies(FieldDictionary dict) => resourcesCollection = dict.initRequired<ResourcesCollection>("resourcesCollection");

    public GeneralSupplies(GeneralSupplies other) => resourcesCollection = other.resourcesCollection.GetCopy();

    public static ResourceType LimitedResources => EnumsLogic.Minions;

    public static int GetLimitForResourceType(ResourceType type) => type.IsMinionOrNoType() ? MAX_MINION_COUNT : 0;

    /// <summary>Fills the supply.</summary>
    public void Init()
    {
        // Sets each count to its limit instead of adding, so a later call discards the current
        // counts.
        foreach (var type in LimitedResources.ToList()) SetResource(type, GetLimitForResourceType(type));
    }

    public bool IsResourceAccepted(ResourceType type) => resourcesCollection.IsResourceAccepted(type);

    /// <summary>How many are left: 0 while the rules block the kind, -1 for an unlimited kind.</summary>
    public int GetResourcesLeft(ResourceType type, CampaignModel? campaign) =>
        IsAllowed(type, campaign) ? resourcesCollection.Get(type) : 0;

    /// <summary>
    /// Kinds with a count of 0 are absent, and the largest count comes first, as
    /// GetResourceWithQuantities delivers them.
    /// </summary>
    public List<ResourcesWithQuantity> GetResourcesLeft(CampaignModel? campaign) =>
        resourcesCollection.GetResourceWithQuantities().FindAll(item => IsAllowed(item.ResourceType, campaign));

    /// <summary>
    /// A kind that is not counted is available in any quantity, without asking the rules. For a
    /// counted kind with 2 left, 2 are available and 3 are not.
    /// </summary>
    public bool IsResourceAvailable(ResourceType type, CampaignModel? campaign, int quantity = 1) =>
        !IsResourceAccepted(type) || (IsAllowed(type, campaign) && resourcesCollection.Get(type) >= quantity);

    /// <summary>
    /// With 5 in stock and a limit of 6, one minion can come back but two cannot.
    /// </summary>
    public bool CanAddResource(ResourceType type, int quantity = 1) =>
        IsResourceAccepted(type) && resourcesCollection.Get(type) + quantity <= GetLimitForResourceType(type);

    public int GetTotalMinionsCount(CampaignModel? campaign) => GetResourcesLeft(campaign).Sum(item => item.Quantity);

    /// <summary>
    /// Testing for more than 0 leaves out blocked and used-up kinds.
    /// </summary>
    public List<ResourceType> GetMinionsTypeLeft(CampaignModel? campaign) =>
        [.. AnyResourceType.AnyMinion.GetResourceTypesList().Where(type => GetResourcesLeft(type, campaign) > 0)];

    /// <summary>
    /// An increase past the limit is refused as a whole; nothing is added up to the limit.
    /// </summary>
    public ActionStatus IncreaseResource(ResourceType type, int quantity = 1) =>
        !IsResourceAccepted(type) ? ActionStatus.InvalidResourceType
        : !CanAddResource(type, quantity) ? ActionStatus.UnkownError
        : resourcesCollection.Add(type, quantity);

    /// <summary>
    /// Remove does the checking: NotEnoughResources for too few, InvalidResourceType for a kind
    /// that is not counted.
    /// </summary>
    public ActionStatus DecreeseResource(ResourceType type, int quantity = 1) => resourcesCollection.Remove(type, quantity);

    /// <summary>
    /// Checks the kind but not the limit, so the caller must keep the quantity between 0 and the
    /// limit.
    /// </summary>
    public ActionStatus SetResource(ResourceType type, int quantity = 1) => resourcesCollection.Set(type, quantity);

    public GeneralSupplies GetCopy() => new(this);

    public FieldDictionary toDict() => new FieldDictionary(this).AddObject("resourcesCollection", resourcesCollection);

    /// <summary>
    /// Without a campaign the comparison with true fails, so no counted kind is allowed.
    /// </summary>
    static bool IsAllowed(ResourceType type, CampaignModel? campaign) => campaign?.RulesManager.IsResourceAvailableRulesWise(type) == true;
}
