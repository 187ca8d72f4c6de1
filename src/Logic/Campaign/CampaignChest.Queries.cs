/*
 * Answers questions about the chest from its id-indexed tables and a fixed table of each charter's
 * basics. Card queries by class or state go through cardIds, which skips empty places and keeps
 * table order, and the basics of one charter come from basicsOf. List results are new lists of
 * ids, so changing one leaves the chest as it was.
 */
namespace Orvane.Logic;

// Finding cards and buildings. A class stands for its subclasses too, and ids come in ascending order.
public sealed partial class CampaignChest
{
    public const int ZeppelinId = 1001;
    public const int GildmoorId = 1002;
    public const int GrandstandId = 1003;
    public const int TreasuryId = 1004;
    public const int MarketId = 1005;
    public const int CloudPortId = 1006;

    /// <summary>
    /// The position of a row is the charter's index, so the rows must not be reordered: index 0
    /// gives building 5 and crate 2001.
    /// </summary>
    private static readonly (int Building, int Crate)[] basicsByCharter =
        [(5, 2001), (7, 2003), (10, 2006), (6, 2002), (9, 2005), (8, 2004)];

    public static int GetBasicCrateCardIdForCharterType(CharterType charter) => basicsOf(charter).Crate;

    public static int GetBasicBuildingIdForCharterType(CharterType charter) => basicsOf(charter).Building;

    /// <summary>
    /// Sorted by id, 5 to 10, whereas the instance method below keeps the row order 5, 7, 10, 6, 9,
    /// 8.
    /// </summary>
    public static List<int> GetBasicBuildingIds() => [.. basicsByCharter.Select(basics => basics.Building).Order()];

    /// <summary>The basic buildings in charter order.</summary>
    public List<int> GetBasicBuildingsIds() => [.. basicsByCharter.Select(basics => basics.Building)];

    /// <summary>
    /// Null means either an id outside the table or an empty place in it.
    /// </summary>
    public BaseCard? GetCardWithId(int id) => Cards.HasIndex(id) ? Cards[id] : null;

    public Building? GetBuildingWithId(int id) => Buildings.HasIndex(id) ? Buildings[id] : null;

    /// <summary>
    /// If several cards name the building, the one with the lowest id is returned.
    /// </summary>
    public BuildingAdvancementCard? GetBuildingAdvancementCardForBuildingId(int buildingId) =>
        Cards.OfType<BuildingAdvancementCard>().FirstOrDefault(card => card.BuildingId == buildingId);

    public List<int> GetAllBuildingsIds() => [.. Buildings.OfType<Building>().Select(building => building.ID)];

    public List<int> GetAllCardsIdsOfType(Type type) => cardIds(type.IsInstanceOfType);

    public List<int> GetAllCardsIdsOfType<T>() => cardIds(card => card is T);

    public List<int> GetAllUnblockedCardIdsOfType(Type type) => GetAllCardIdsOfTypeWithState(type, StateAtCamaignType.InGame);

    public List<int> GetAllUnblockedCardIdsOfType<T>() => GetAllUnblockedCardIdsOfType(typeof(T));

    public List<int> GetAllCardIdsOfTypeWithState(Type type, StateAtCamaignType state) =>
        cardIds(card => card.StateAtCamaign == state && type.IsInstanceOfType(card));

    /// <summary>The cards that are a <typeparamref name="T"/>, less those of exactly the given classes.</summary>
    public List<int> GetAllCardsIdsExcept<T>(IEnumerable<Type> classes) => cardIds(card => card is T && !classes.Contains(card.GetType()));

    /// <summary>The buildings that crates unlock: a list for each charter, then one of those that belong to none.</summary>
    public List<List<int>> GetAllNotBasicBuildingsFromCards()
    {
        List<List<int>> lists = [.. Enumerable.Range(0, LogicConsts.ChartersNumber + 1).Select(_ => new List<int>())];
        foreach (var crate in Cards.OfType<CrateAdvancementCard>())
        {
            foreach (var id in crate.GetCardIds())
            {
                // An id is tried as a building first and only then as a card. A rule card adds the
                // buildings it names to the last list, and other ids are skipped. Repeated ids are
                // kept.
                if (isBuilding(id)) lists[crate.CharterType.ToIndex()].Add(id);
                else if (GetCardWithId(id) is RuleChronicleCardWithCardList rule) lists[^1].AddRange(rule.GetCardIds().Where(isBuilding));
            }
        }

        return lists;

        bool isBuilding(int id) => GetBuildingWithId(id) is not null;
    }

    /// <summary>
    /// A charter without a row yields InvalidId for both parts instead of an exception.
    /// </summary>
    private static (int Building, int Crate) basicsOf(CharterType charter) =>
        basicsByCharter.HasIndex(charter.ToIndex()) ? basicsByCharter[charter.ToIndex()] : (LogicConsts.InvalidId, LogicConsts.InvalidId);

    /// <summary>
    /// OfType drops the null places, so match can read its card without a check.
    /// </summary>
    private List<int> cardIds(Func<BaseCard, bool> match) => [.. Cards.OfType<BaseCard>().Where(match).Select(card => card.Id)];
}
