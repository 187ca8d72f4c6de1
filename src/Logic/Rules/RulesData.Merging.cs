namespace Orvane.Logic;

public sealed partial class RulesData
{
    /// <summary>Applies a change record: glory adds up, flag sets grow, and every other variant it sets replaces this one's.</summary>
    public void ApllyChanges(RulesData? changes)
    {
        if (changes is null) return;

        AdditionalGlory += changes.AdditionalGlory;
        AdditionalPoints |= changes.AdditionalPoints;
        addUnlocks(changes);
//APPLY
    }

    /// <summary>Merges a record into this record of every rule the user has met.</summary>
    public void UnblockRules(RulesData? other)
    {
        if (other is null) return;

        addUnlocks(other);
//UNBLOCK
    }

    /// <summary>A narrower <see cref="UnblockRules"/> that only takes over features that were switched on.</summary>
    public bool UpdateGlobalRulesData(RulesData? other)
    {
        if (other is null) return true;

        addUnlocks(other);
        if (other.SaveGoodsBetweenGames == RuleVariantSaveGoodsBetweenGamesType.Capacity)
            SaveGoodsBetweenGames = other.SaveGoodsBetweenGames;
        if (PerilsUnblocked != RuleVariantPerilsUnblockedType.Avaible) PerilsUnblocked = other.PerilsUnblocked;
        if (CandleMode != RuleVariantCandleModeType.CandleAvailable) CandleMode = other.CandleMode;
        if (other.SkyIslands is RuleVariantSkyIslands.Enabled or RuleVariantSkyIslands.EnabledRandom)
            SkyIslands = RuleVariantSkyIslands.Enabled;
        if (other.SelectCapacityEnabled == RuleVariantSelectCapacityEnabled.SelectCapacityEnabled)
            SelectCapacityEnabled = other.SelectCapacityEnabled;
        if (other.BuildExtraBuildings == RuleVariantBuildExtraBuildingsType.BasicBuildings) BuildExtraBuildings = other.BuildExtraBuildings;
        if (other.GhostBasicWorkerUnlocked == GhostBasicWorkerUnlocked.Unlocked) GhostBasicWorkerUnlocked = other.GhostBasicWorkerUnlocked;
        if (other.ConstructBuildingInInactiveCharters == RuleVariantConstructBuildingsInInactiveCharters.Enabled)
            ConstructBuildingInInactiveCharters = other.ConstructBuildingInInactiveCharters;
        return true;
    }

    private void addUnlocks(RulesData other)
    {
        ObjectivesTypes |= other.ObjectivesTypes;
        UnblockedMinions |= other.UnblockedMinions;
        UnblockedCards |= other.UnblockedCards;
        UnblockedBuildings |= other.UnblockedBuildings;
    }
}
