/*
 * Builds the village's areas and finds buildings in them by address. Lay makes all areas anew from
 * the charters' building ids; InitStartBoard and the test layouts then connect them to the
 * campaign, while a board made from a layout or saved data needs a call of
 * SetReferenceToCampaignModel. An address names a bottom slot, and searches look at the top slot
 * above it. Slots are changed in place, so a board is copied in depth.
 */
namespace Orvane.Logic;

/// <summary>The village: the commons, the cloud port and the six charters. It outlives each game of a campaign.</summary>
public sealed partial class Board : IPersistent<Board>, ICampaignModelReferenceSetter
{
    // Where each charter shows its basic building when nobody plays it.
    static readonly int[] basicBuildingSlots = [0, 3, 2, 0, 1, 0];

    /// <summary>
    /// The position in the list is the charter index used in addresses, and Lay derives the
    /// charter's type from it.
    /// </summary>
    IReadOnlyList<PlayersCharter> playersCharters;

    public Board(CampaignModel campaignModel) => InitStartBoard(campaignModel);

    /// <summary>
    /// The layout gives only the charters; the commons and the cloud port get their fixed buildings
    /// from Lay.
    /// </summary>
    public Board(BoardBuildingsIDs layout) => Lay(layout.BuildingsInChartersIDs);

    public Board(FieldDictionary dict)
    {
        Commons = dict.initRequired<BoardArea>("commonsKey");
        CloudPort = dict.initRequired<BoardArea>("cloudPortKey");
        playersCharters = dict.initList<PlayersCharter>("playersChartersKey");
    }

    /// <summary>
    /// The areas are copied and not shared, because SetBuildingId writes into existing slots and
    /// would otherwise change both boards.
    /// </summary>
    public Board(Board other) =>
        (Commons, CloudPort, playersCharters) = (other.Commons.GetCopy(), other.CloudPort.GetCopy(), other.playersCharters.DeepCopy());

    public IReadOnlyList<PlayersCharter> PlayersCharters
    {
        get => playersCharters;
        set
        {
            // A list of the wrong length is logged and the present charters stay.
            if (value.Count == LogicConsts.ChartersNumber) playersCharters = value;
            else DebugLogger.LogError("niepoprawna liczba charterow");
        }
    }

    public BoardArea Commons { get; private set; }
    public BoardArea CloudPort { get; private set; }

    /// <summary>
    /// Tells the compiler that these members are set on return, so the constructor that only calls
    /// this method needs no assignments of its own.
    /// </summary>
    [MemberNotNull(nameof(Commons), nameof(CloudPort), nameof(playersCharters))]
    public void InitStartBoard(CampaignModel campaignModel)
    {
        Lay(basicBuildingSlots.Select((basicSlot, index) =>
        {
            var type = index.ToCharterType();
            IReadOnlyList<int> empty = [.. Enumerable.Repeat(LogicConsts.InvalidId, LogicConsts.DefaultSlotsInCharterNumber)];
            // A charter that somebody plays starts empty. One that nobody plays gets its basic
            // building in its own slot: the charter at index 1 has it at slot index 3.
            return campaignModel.CampaignPlayers.Any(player => player.CharterType == type)
                ? empty
                : empty.Replace(basicSlot, CampaignChest.GetBasicBuildingIdForCharterType(type));
        }));
        // Must come after Lay, which has just replaced the areas that held the reference.
        SetReferenceToCampaignModel(campaignModel);
    }

    public void SetReferenceToCampaignModel(CampaignModel campaignModel)
    {
        Commons.SetReferenceToCampaignModel(campaignModel);
        CloudPort.SetReferenceToCampaignModel(campaignModel);
        foreach (var charter in playersCharters) charter.SetReferenceToCampaignModel(campaignModel);
    }

    /// <summary>
    /// The charter index matters only for the players' area. A null address, an unknown area or a
    /// charter index out of range gives null.
    /// </summary>
    public BuildingSlot? GetBottomSlot(BuildingSlotFullID? address) => address?.AreaType switch
    {
        BoardAreaType.Commons => Commons.GetBottomSlotAtPossition(address.SlotAtCharterIndex),
        BoardAreaType.CloudPort => CloudPort.GetBottomSlotAtPossition(address.SlotAtCharterIndex),
        BoardAreaType.Players when playersCharters.HasIndex(address.CharterIndex) =>
            playersCharters[address.CharterIndex].GetBottomSlotAtPossition(address.SlotAtCharterIndex),
        _ => null,
    };

    public BuildingSlot? GetTopSlot(BuildingSlotFullID? address) => GetBottomSlot(address)?.GetTopSlot();

    /// <summary>Every top slot with its address: the commons, the charters in order, then the cloud port.</summary>
    public IEnumerable<(BuildingSlotFullID Address, BuildingSlot Slot)> GetTopSlots() =>
        TopSlotsOf(Commons, 0).Concat(GetCharterTopSlots()).Concat(TopSlotsOf(CloudPort, 0));

    /// <summary>
    /// SelectMany passes each charter's position as the second argument, which becomes the charter
    /// index of the address.
    /// </summary>
    public IEnumerable<(BuildingSlotFullID Address, BuildingSlot Slot)> GetCharterTopSlots() => playersCharters.SelectMany(TopSlotsOf);

    /// <summary>
    /// If no top slot shows the building, the default pair has a null address. A building covered
    /// by another is not found.
    /// </summary>
    public BuildingSlotFullID? GetBuildingSlotFullOfBuilding(int buildingId) =>
        GetTopSlots().FirstOrDefault(place => place.Slot.BuildingId == buildingId).Address;

    /// <summary>The slots that show an income building; for a player other than -1, only those holding that player's token.</summary>
    public List<BuildingSlotFullID> GetAllIncomeBuildingSlotFullIDs(int playerId = LogicConsts.InvalidId) =>
    [
        .. GetCharterTopSlots()
            .Where(place => place.Slot.Building is IncomeBuilding)
            .Where(place => playerId == LogicConsts.InvalidId || place.Slot.GetInfluenceTokensOfPlayer(playerId) > 0)
            .Select(place => place.Address),
    ];

    /// <summary>
    /// Changes only the first slot of the first charter.
    /// </summary>
    public void SetBuildingId(int buildingId) => SetBuildingId([buildingId]);

    /// <summary>Writes the ids into the charters' slots in order, for balancing runs.</summary>
    public void SetBuildingId(IEnumerable<int> buildingIds)
    {
        // The pairing stops at the shorter side: three ids change the first three slots and leave
        // the rest. These are the bottom slots, not the top ones.
        foreach (var (slot, id) in playersCharters.SelectMany(charter => charter.Slots).Zip(buildingIds)) slot.BuildingId = id;
    }

    public Board GetCopy() => new(this);

    public FieldDictionary toDict() => new FieldDictionary()
        .AddObject("commonsKey", Commons)
        .AddObject("cloudPortKey", CloudPort)
        .AddList("playersChartersKey", playersCharters);

    /// <summary>
    /// The index is that of the bottom slot while the slot returned is the top one, so GetTopSlot
    /// leads from the address back to the same slot.
    /// </summary>
    static IEnumerable<(BuildingSlotFullID Address, BuildingSlot Slot)> TopSlotsOf(BoardArea area, int charterIndex) =>
        area.Slots.Select((slot, index) => (new BuildingSlotFullID(area.Type, charterIndex, index), slot.GetTopSlot()));

    static BuildingSlot[] SlotsWith(params IEnumerable<int> buildingIds) => [.. buildingIds.Select(id => new BuildingSlot(id))];

    [MemberNotNull(nameof(Commons), nameof(CloudPort), nameof(playersCharters))]
    void Lay(IEnumerable<IReadOnlyList<int>> charters)
    {
        // The order here sets the slot index in addresses of the commons, from 0 for the zeppelin
        // to 4 for the market.
        Commons = new(SlotsWith(CampaignChest.ZeppelinId, CampaignChest.GildmoorId, CampaignChest.GrandstandId, CampaignChest.TreasuryId,
            CampaignChest.MarketId), BoardAreaType.Commons);
        // The only slot has index 0, the address that the quota track gives as the source of its
        // steps.
        CloudPort = new(SlotsWith(CampaignChest.CloudPortId), BoardAreaType.CloudPort);
        // Turned into an array at once, so a lazy input is run a single time and the charters keep
        // their identity.
        playersCharters = [.. charters.Select((ids, index) => new PlayersCharter(SlotsWith(ids), "", index.ToCharterType()))];
    }
}
