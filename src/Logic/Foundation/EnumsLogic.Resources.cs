/*
 * Sorts resource kinds into goods, perils and minions, and answers which family a value belongs
 * to. A ResourceType is a set of bit flags, so one value can be a single kind or a mask of
 * several. Each family stands both as a mask, which the tests use, and as one or more arrays,
 * which fix the order of the lists handed out. A new kind has to be entered in both, or the tests
 * and the lists disagree.
 */
using static Orvane.Logic.ResourceType;

namespace Orvane.Logic;

public static partial class EnumsLogic
{
    // Not members of ResourceType: a named mask would change how masks are stored.
    public const ResourceType Goods = ClayGood | PumpkinGood | WoodGood | GrainGood | CoalGood | MetalGood;
    public const ResourceType GoodsAndGold = Goods | Gold;
    public const ResourceType Minions = ChefMinion | GolemMinion | CatMinion | ButlerMinion | RobotMinion | GhostMinion;
    public const ResourceType Perils = BanditPeril | FuelPeril | DisrepairPeril | VerimnPeril | BlightPeril | FaminePeril;

    /// <summary>
    /// Alphabetical by member name, unlike goods below, which holds the same six kinds in another
    /// order.
    /// </summary>
    static readonly ResourceType[] goodsByName = [ClayGood, CoalGood, GrainGood, MetalGood, PumpkinGood, WoodGood];
    static readonly ResourceType[] perilsByName = [BanditPeril, BlightPeril, DisrepairPeril, FaminePeril, FuelPeril, VerimnPeril];
    static readonly ResourceType[] goods = [ClayGood, PumpkinGood, WoodGood, GrainGood, CoalGood, MetalGood];
    static readonly ResourceType[] perils = [FuelPeril, BanditPeril, BlightPeril, FaminePeril, VerimnPeril, DisrepairPeril];
    static readonly ResourceType[] minions = [CatMinion, ChefMinion, GhostMinion, GolemMinion, RobotMinion, ButlerMinion];
    /// <summary>
    /// Static fields are initialised from top to bottom, so goods must stand above this line;
    /// spreading it while still null would throw.
    /// </summary>
    static readonly ResourceType[] goodsAndGold = [.. goods, Gold];
    /// <summary>
    /// 6 goods, 6 minions, 6 perils and gold make 19 entries; the same top-to-bottom rule applies
    /// to the three arrays spread here.
    /// </summary>
    static readonly ResourceType[] choosableKinds = [.. goods, .. minions, .. perils, Gold];

    public static ResourceType GetAnyGoodEnum() => Goods;
    public static ResourceType GetAnyGoodAndGoldEnum() => GoodsAndGold;
    public static ResourceType GetAnyMinionEnum() => Minions;
    public static ResourceType GetAnyPerilEnum() => Perils;

    public static IReadOnlyList<ResourceType> GetGoodList() => goodsByName;
    public static IReadOnlyList<ResourceType> GetPerilList() => perilsByName;
    public static IReadOnlyList<ResourceType> GetResourceTypesList() => choosableKinds;

    /// <summary>
    /// A family without a list of its own gives an empty list, not null, so callers can loop over
    /// the result directly.
    /// </summary>
    public static IReadOnlyList<ResourceType> GetResourceTypesList(this AnyResourceType family) => family switch
    {
        AnyResourceType.AnyGood => goods,
        AnyResourceType.AnyPeril => perils,
        AnyResourceType.AnyMinion => minions,
        AnyResourceType.AnyGoodAndGold => goodsAndGold,
        _ => [],
    };

    /// <summary>The single kinds of a mask, in ascending order.</summary>
    public static List<ResourceType> ToList(this ResourceType mask)
    {
        var kinds = new List<ResourceType>(LogicConsts.NumBitsSet((uint)mask));
        // Tests one flag at a time from VP up to InfluenceToken, so bits outside that range are
        // dropped and a mask of 0 gives an empty list.
        for (var bit = (int)VP; bit <= (int)InfluenceToken; bit <<= 1)
            if (((int)mask & bit) != 0) kinds.Add((ResourceType)bit);
        return kinds;
    }

    /// <summary>
    /// Classifies single kinds: gold, or a mask such as ClayGood | WoodGood, gives NoType, and
    /// AnyGoodAndGold is not a possible answer.
    /// </summary>
    public static AnyResourceType GetAnyResourceType(this ResourceType type) =>
        type.IsGood() ? AnyResourceType.AnyGood
        : type.IsPeril() ? AnyResourceType.AnyPeril
        : type.IsMinion() ? AnyResourceType.AnyMinion
        : AnyResourceType.NoType;

    /// <summary>
    /// A power of two has exactly one bit set; 0 and negative values fail.
    /// </summary>
    public static bool IsSingleKind(this ResourceType type) => int.IsPow2((int)type);
    /// <summary>
    /// Both tests are needed, since ContainsGood alone also accepts ClayGood | Gold.
    /// </summary>
    public static bool IsGood(this ResourceType type) => type.IsSingleKind() && type.ContainsGood();
    public static bool IsPeril(this ResourceType type) => type.IsSingleKind() && type.ContainsPeril();
    public static bool IsMinion(this ResourceType type) => type.IsSingleKind() && type.ContainsMinion();
    public static bool IsGoodOrNoType(this ResourceType type) => type == NoType || type.IsGood();
    public static bool IsPerilOrNoType(this ResourceType type) => type == NoType || type.IsPeril();
    public static bool IsMinionOrNoType(this ResourceType type) => type == NoType || type.IsMinion();
    public static bool ContainsGood(this ResourceType mask) => (mask & Goods) != 0;
    public static bool ContainsPeril(this ResourceType mask) => (mask & Perils) != 0;
    public static bool ContainsMinion(this ResourceType mask) => (mask & Minions) != 0;
    public static bool ContainsGoodOrGold(this ResourceType mask) => (mask & GoodsAndGold) != 0;
    /// <summary>
    /// Equality, not overlap: a mask lacking one good, or holding one more flag, is refused.
    /// </summary>
    public static bool IsAnyGoodOrGoldType(this ResourceType mask) => mask == GoodsAndGold;
    public static bool IsAnyMinion(this ResourceType mask) => mask == Minions;
}
