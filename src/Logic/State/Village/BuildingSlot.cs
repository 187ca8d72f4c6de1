/*
 * Holds what lies on one place of the board: a building id, a peril token, workers in two lists,
 * influence tokens and perhaps a cloud island, which is a slot with the same fields. The building
 * itself is looked up by id in the campaign's chest, so the slot and its island both need the
 * campaign link before Building gives a result. GetTopSlot gives the island if there is one, and
 * callers go through it when only the visible layer counts.
 */
namespace Orvane.Logic;

/// <summary>One place on the board. A cloud island is itself a slot, and hides the one it lies on.</summary>
public sealed class BuildingSlot : IPersistent<BuildingSlot>, ICampaignModelReferenceSetter, IInfluenceTokenHolder
{
    /// <summary>
    /// Neither toDict nor the copy constructor carries this link, so a loaded or copied slot has a
    /// null Building until SetReferenceToCampaignModel is called on it.
    /// </summary>
    CampaignModel? campaignModel;
    ResourceType perilToken;

    public BuildingSlot(int buildingId, ResourceType perilToken = ResourceType.NoType, IReadOnlyList<Worker>? workersBase = null,
        IReadOnlyList<Worker>? workersMinions = null) =>
        (BuildingId, PerilToken, WorkersBase, WorkersMinions) = (buildingId, perilToken, workersBase.DeepCopy(), workersMinions.DeepCopy());

    public BuildingSlot(FieldDictionary dict)
    {
        BuildingId = dict.initObject<int>("buildingIDKey");
        perilToken = dict.initObject<ResourceType>("perilTokenKey");
        WorkersBase = dict.initList<Worker>("workersBaseKey");
        WorkersMinions = dict.initList<Worker>("workersMinionsKey");
        InfluenceTokensPlayersIds = dict.initList<int>("influenceTokensPlayersIdsKey");
        CloudIsland = dict.initOptional<BuildingSlot>("cloudIslandKey");
    }

    /// <summary>
    /// The island is copied, so that changes to one slot's island do not reach the other's. The
    /// token list is shared, which works because adding and removing influence assign a new list.
    /// </summary>
    public BuildingSlot(BuildingSlot other) : this(other.BuildingId, ResourceType.NoType, other.WorkersBase, other.WorkersMinions) =>
        (perilToken, InfluenceTokensPlayersIds, CloudIsland) =
            (other.perilToken, other.InfluenceTokensPlayersIds, other.CloudIsland?.GetCopy());

    public ResourceType PerilToken
    {
        get => perilToken;
        set
        {
            // A resource that is no peril is logged and dropped, and the token already there
            // stays.
            if (value.IsPerilOrNoType()) perilToken = value;
            else DebugLogger.LogError("Podany rodzaj zasobu nie jest perilem");
        }
    }

    public int BuildingId { get; set; }
    public IReadOnlyList<Worker> WorkersBase { get; set; }
    public IReadOnlyList<Worker> WorkersMinions { get; set; }
    public BuildingSlot? CloudIsland { get; private set; }
    public IReadOnlyList<int> InfluenceTokensPlayersIds { get; set; } = [];

    /// <summary>Null for an empty slot, and for one that is not linked to its campaign.</summary>
    public Building? Building => campaignModel?.CampaignChest.GetBuildingWithId(BuildingId);

    /// <summary>
    /// Goes by the id alone, so it holds even while the slot is unlinked and Building is null.
    /// </summary>
    public bool HasBuilding => BuildingId != LogicConsts.InvalidId;
    public IReadOnlyList<Worker> AllWorkers => WorkersBase.AddRange(WorkersMinions);

    [MemberNotNullWhen(true, nameof(CloudIsland))]
    public bool HasCloudIsland => CloudIsland is not null;

    public BuildingSlot GetTopSlot() => CloudIsland ?? this;

    public void SetReferenceToCampaignModel(CampaignModel campaignModel)
    {
        this.campaignModel = campaignModel;
        // The island looks up its own building id, so it needs the link as well.
        CloudIsland?.SetReferenceToCampaignModel(campaignModel);
    }

    public void SetCloudIsland(BuildingSlot? island)
    {
        CloudIsland = island;
        // An island laid after the slot was linked would miss the campaign, so it takes over the
        // slot's link here. Passing null lifts the island off.
        island?.campaignModel = campaignModel;
    }

    /// <summary>
    /// Searches only the list that fits the kind, so a minion standing in WorkersBase would not be
    /// found.
    /// </summary>
    public bool IsWorkerPresent(WorkerType type, int ownerId) =>
        (type.isMinionWorker() ? WorkersMinions : WorkersBase).Any(worker => worker.Type == type && worker.OwnerPlayerID == ownerId);

    /// <summary>
    /// Tells whether the player has a token here, not how many: ids 2, 2 still give 1 for player 2.
    /// </summary>
    public int GetInfluenceTokensOfPlayer(int playerId) => InfluenceTokensPlayersIds.Contains(playerId) ? 1 : 0;

    public void AddInfluenceOfPlayer(int playerId) => InfluenceTokensPlayersIds = InfluenceTokensPlayersIds.Add(playerId);

    /// <summary>
    /// Takes out the last match only, which undoes the player's latest token: 1, 2, 1 becomes 1, 2
    /// for player 1.
    /// </summary>
    public void RemoveInfluenceOfPlayer(int playerId) =>
        InfluenceTokensPlayersIds = InfluenceTokensPlayersIds.RemoveAt(InfluenceTokensPlayersIds.FindLastIndex(id => id == playerId));

    public BuildingSlot GetCopy() => new(this);

    public FieldDictionary toDict() => new FieldDictionary()
        .AddObject("buildingIDKey", BuildingId)
        .AddObject("perilTokenKey", perilToken)
        .AddList("workersBaseKey", WorkersBase)
        .AddList("workersMinionsKey", WorkersMinions)
        .AddList("influenceTokensPlayersIdsKey", InfluenceTokensPlayersIds)
        .AddOptional("cloudIslandKey", CloudIsland);
}
