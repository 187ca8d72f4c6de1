/*
 * Searches one shared table in both directions, from ledger column to resource kind and back, and
 * tests whether a column lies in the range of goods or of perils. The peril numbering in EnumsAI
 * is built on these lookups.
 */
using static Orvane.Logic.ResourceType;

namespace Orvane.AI;

/// <summary>Converts between resource kinds and ledger columns.</summary>
internal static class AIAlgorythmerHelper
{
    /// <summary>
    /// Each column and each kind stands here once, so the first match is the sole match in either
    /// direction.
    /// </summary>
    static readonly (int Index, ResourceType Type)[] columns =
    [
        (BONUS_VP_IND, VP), (BONUS_GOLD_IND, Gold), (BONUS_INFTOKEN_IND, InfluenceToken),
        (BONUS_METAL_GOOD_IND, MetalGood), (BONUS_COAL_GOOD_IND, CoalGood), (BONUS_PUMPKIN_GOOD_IND, PumpkinGood),
        (BONUS_GRAIN_GOOD_IND, GrainGood), (BONUS_CLAY_GOOD_IND, ClayGood), (BONUS_WOOD_GOOD_IND, WoodGood),
        (BONUS_BANDIT_PERIL_IND, BanditPeril), (BONUS_FUEL_PERIL_IND, FuelPeril), (BONUS_DISREPAIR_PERIL_IND, DisrepairPeril),
        (BONUS_VERMIN_PERIL_IND, VerimnPeril), (BONUS_BLIGHT_PERIL_IND, BlightPeril), (BONUS_FAMINE_PERIL_IND, FaminePeril),
    ];

    public static ResourceType index2ResourceType(int index)
    {
        foreach (var column in columns)
            if (column.Index == index) return column.Type;
        return NoType;
    }

    public static int GetResourceIndexAtArray(ResourceType type)
    {
        foreach (var column in columns)
            if (column.Type == type) return column.Index;
        // A set of kinds equals no row, so it is handled here, and its column does not convert
        // back: Goods gives 3, but index2ResourceType(3) gives NoType.
        return type switch { EnumsLogic.Goods => BONUS_ANYGOOD_GET_IND, EnumsLogic.Perils => BONUS_ANYPERIL_IND, _ => InvalidValue };
    }

    public static bool IsIndexBasicResource(int ind) => ind is >= BONUS_MIN_GOOD_IND and <= BONUS_MAX_GOOD_IND;

    public static bool IsIndexBasicPeril(int ind) => ind is >= BONUS_MIN_PERIL_IND and <= BONUS_MAX_PERIL_IND;
}
