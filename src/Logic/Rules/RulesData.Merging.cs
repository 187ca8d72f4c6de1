/*
 * Combines one RulesData with another in three ways, each changing this record in place and
 * leaving the argument as it was. ApllyChanges lays a change record over the current rules, where
 * a later variant replaces an earlier one. UnblockRules keeps the highest-numbered member met so
 * far, so its result does not depend on the order of the records. UpdateGlobalRulesData tests for
 * particular switched-on members instead. All three send the flag sets for objectives, minions,
 * cards and buildings through addUnlocks, which can add flags but not take them away.
 */
namespace Orvane.Logic;

public sealed partial class RulesData
{
    /// <summary>Applies a change record: glory adds up, flag sets grow, and every other variant it sets replaces this one's.</summary>
    public void ApllyChanges(RulesData? changes)
    {
        if (changes is null) return;

        // Glory is summed, so applying the same record twice counts it twice, unlike the variants
        // below, which end up the same.
        AdditionalGlory += changes.AdditionalGlory;
        // AdditionalPoints is merged here and not in addUnlocks, so the other two merges leave it
        // alone.
        AdditionalPoints |= changes.AdditionalPoints;
        addUnlocks(changes);
        // Zero means the change says nothing about this variant, so the current value stays;
        // without the test, a record carrying one change would clear the rest. The assignments
        // below keep the same rule.
        if (changes.MinionsOnBoard != 0) MinionsOnBoard = changes.MinionsOnBoard;
        if (changes.StartSourceOfPersonas != 0) StartSourceOfPersonas = changes.StartSourceOfPersonas;
        if (changes.StartBonus != 0) StartBonus = changes.StartBonus;
        if (changes.BuildExtraBuildings != 0) BuildExtraBuildings = changes.BuildExtraBuildings;
        // The shift is replaced, not added: 2 followed by -1 gives -1. As 0 reads as not set, a
        // change cannot bring an earlier shift back to 0.
        if (changes.ProgressTokenStartPositionShift != 0) ProgressTokenStartPositionShift = changes.ProgressTokenStartPositionShift;
        if (changes.SaveGoodsBetweenGames != 0) SaveGoodsBetweenGames = changes.SaveGoodsBetweenGames;
        if (changes.NonWinnerBonus != 0) NonWinnerBonus = changes.NonWinnerBonus;
        if (changes.PerilsUnblocked != 0) PerilsUnblocked = changes.PerilsUnblocked;
        if (changes.BumpingMode != 0) BumpingMode = changes.BumpingMode;
        if (changes.BonusAfterSendToOtherCharter != 0) BonusAfterSendToOtherCharter = changes.BonusAfterSendToOtherCharter;
        if (changes.WhoGetsDiscardedResources != 0) WhoGetsDiscardedResources = changes.WhoGetsDiscardedResources;
        if (changes.CandleMode != 0) CandleMode = changes.CandleMode;
        if (changes.SendingMinionsMode != 0) SendingMinionsMode = changes.SendingMinionsMode;
        if (changes.CanSendRegularWorkersToOthersPlayersCloudIslands != 0)
            CanSendRegularWorkersToOthersPlayersCloudIslands = changes.CanSendRegularWorkersToOthersPlayersCloudIslands;
        if (changes.CanSendRegularWorkersToMyCharter != 0) CanSendRegularWorkersToMyCharter = changes.CanSendRegularWorkersToMyCharter;
        if (changes.CostOfSendWorkerToOtherCharter != 0) CostOfSendWorkerToOtherCharter = changes.CostOfSendWorkerToOtherCharter;
        if (changes.WhereCanBuildBuildings != 0) WhereCanBuildBuildings = changes.WhereCanBuildBuildings;
        if (changes.WhenGetBonus != 0) WhenGetBonus = changes.WhenGetBonus;
        if (changes.WherePutOpenPersona != 0) WherePutOpenPersona = changes.WherePutOpenPersona;
        if (changes.SourceOfPersona != 0) SourceOfPersona = changes.SourceOfPersona;
        if (changes.TiesMode != 0) TiesMode = changes.TiesMode;
        if (changes.SkyIslands != 0) SkyIslands = changes.SkyIslands;
        if (changes.SelectCapacityEnabled != 0) SelectCapacityEnabled = changes.SelectCapacityEnabled;
        if (changes.ConstructBuildingInInactiveCharters != 0)
            ConstructBuildingInInactiveCharters = changes.ConstructBuildingInInactiveCharters;
        if (changes.GhostBasicWorkerUnlocked != 0) GhostBasicWorkerUnlocked = changes.GhostBasicWorkerUnlocked;
    }

    /// <summary>Merges a record into this record of every rule the user has met.</summary>
    public void UnblockRules(RulesData? other)
    {
        if (other is null) return;

        addUnlocks(other);
        // Compares the enum numbers, so the order in which members are declared decides what wins,
        // and not set (0) loses to any other member. Reordering an enum would change this merge.
        if (other.MinionsOnBoard > MinionsOnBoard) MinionsOnBoard = other.MinionsOnBoard;
        if (other.SaveGoodsBetweenGames > SaveGoodsBetweenGames) SaveGoodsBetweenGames = other.SaveGoodsBetweenGames;
        if (other.NonWinnerBonus > NonWinnerBonus) NonWinnerBonus = other.NonWinnerBonus;
        if (other.PerilsUnblocked > PerilsUnblocked) PerilsUnblocked = other.PerilsUnblocked;
        if (other.BumpingMode > BumpingMode) BumpingMode = other.BumpingMode;
        if (other.BonusAfterSendToOtherCharter > BonusAfterSendToOtherCharter)
            BonusAfterSendToOtherCharter = other.BonusAfterSendToOtherCharter;
        if (other.WhoGetsDiscardedResources > WhoGetsDiscardedResources) WhoGetsDiscardedResources = other.WhoGetsDiscardedResources;
        if (other.CandleMode > CandleMode) CandleMode = other.CandleMode;
        if (other.SendingMinionsMode > SendingMinionsMode) SendingMinionsMode = other.SendingMinionsMode;
        if (other.CanSendRegularWorkersToOthersPlayersCloudIslands > CanSendRegularWorkersToOthersPlayersCloudIslands)
            CanSendRegularWorkersToOthersPlayersCloudIslands = other.CanSendRegularWorkersToOthersPlayersCloudIslands;
        // Not_Available is 2 and Avaible 1 in this enum, so the restriction, once met, outlasts
        // later records that allow the move.
        if (other.CanSendRegularWorkersToMyCharter > CanSendRegularWorkersToMyCharter)
            CanSendRegularWorkersToMyCharter = other.CanSendRegularWorkersToMyCharter;
        if (other.CostOfSendWorkerToOtherCharter > CostOfSendWorkerToOtherCharter)
            CostOfSendWorkerToOtherCharter = other.CostOfSendWorkerToOtherCharter;
        if (other.SkyIslands > SkyIslands) SkyIslands = other.SkyIslands;
        if (other.SelectCapacityEnabled > SelectCapacityEnabled) SelectCapacityEnabled = other.SelectCapacityEnabled;
        if (other.ConstructBuildingInInactiveCharters > ConstructBuildingInInactiveCharters)
            ConstructBuildingInInactiveCharters = other.ConstructBuildingInInactiveCharters;
        if (other.GhostBasicWorkerUnlocked > GhostBasicWorkerUnlocked) GhostBasicWorkerUnlocked = other.GhostBasicWorkerUnlocked;
    }

    /// <summary>A narrower <see cref="UnblockRules"/> that only takes over features that were switched on.</summary>
    public bool UpdateGlobalRulesData(RulesData? other)
    {
        // Both paths return true, with or without a record, so the result does not tell whether
        // anything changed.
        if (other is null) return true;

        addUnlocks(other);
        if (other.SaveGoodsBetweenGames == RuleVariantSaveGoodsBetweenGamesType.Capacity)
            SaveGoodsBetweenGames = other.SaveGoodsBetweenGames;
        // Once perils are Avaible, no later record can turn them off here.
        if (PerilsUnblocked != RuleVariantPerilsUnblockedType.Avaible) PerilsUnblocked = other.PerilsUnblocked;
        if (CandleMode != RuleVariantCandleModeType.CandleAvailable) CandleMode = other.CandleMode;
        // Both enabled members are stored as plain Enabled, so the random variant is not kept
        // apart by this merge.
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

    /// <summary>
    /// ORs the bits, so repeats do no harm: minions 5 (chef, cat) joined with 12 (cat, butler) give
    /// 13. The caller must have ruled out a null record first.
    /// </summary>
    private void addUnlocks(RulesData other)
    {
        ObjectivesTypes |= other.ObjectivesTypes;
        UnblockedMinions |= other.UnblockedMinions;
        UnblockedCards |= other.UnblockedCards;
        UnblockedBuildings |= other.UnblockedBuildings;
    }
}
