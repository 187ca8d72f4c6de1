/*
 * Answers questions about a rules record without changing it: whether it satisfies a requirement,
 * and which variants it sets. AreRulesUnblocked compares plain variants through meets, flag sets
 * with HasFlag, so that every required flag must be present, and sky islands by rank, so that
 * EnabledRandom (3) satisfies Enabled (2). GetWhatsSet builds its list through local helpers that
 * decide, by the kind of rule, what a single game shows; the order of the calls is the order of
 * the list.
 */
namespace Orvane.Logic;

public sealed partial class RulesData
{
    /// <summary>Whether this record of discovered rules meets every variant that the requirement sets.</summary>
    public bool AreRulesUnblocked(RulesData required) =>
        meets(SaveGoodsBetweenGames, required.SaveGoodsBetweenGames)
        && meets(NonWinnerBonus, required.NonWinnerBonus)
        && meets(PerilsUnblocked, required.PerilsUnblocked)
        && meets(BumpingMode, required.BumpingMode)
        && meets(BonusAfterSendToOtherCharter, required.BonusAfterSendToOtherCharter)
        && meets(WhoGetsDiscardedResources, required.WhoGetsDiscardedResources)
        && meets(CandleMode, required.CandleMode)
        && meets(SendingMinionsMode, required.SendingMinionsMode)
        && meets(CanSendRegularWorkersToOthersPlayersCloudIslands, required.CanSendRegularWorkersToOthersPlayersCloudIslands)
        && meets(CanSendRegularWorkersToMyCharter, required.CanSendRegularWorkersToMyCharter)
        && meets(CostOfSendWorkerToOtherCharter, required.CostOfSendWorkerToOtherCharter)
        && meets(WhereCanBuildBuildings, required.WhereCanBuildBuildings)
        && meets(WhenGetBonus, required.WhenGetBonus)
        && meets(WherePutOpenPersona, required.WherePutOpenPersona)
        && meets(SourceOfPersona, required.SourceOfPersona)
        && meets(TiesMode, required.TiesMode)
        && meets(SelectCapacityEnabled, required.SelectCapacityEnabled)
        && meets(MinionsOnBoard, required.MinionsOnBoard)
        && meets(StartSourceOfPersonas, required.StartSourceOfPersonas)
        && meets(StartBonus, required.StartBonus)
        && meets(BuildExtraBuildings, required.BuildExtraBuildings)
        && meets(ConstructBuildingInInactiveCharters, required.ConstructBuildingInInactiveCharters)
        && meets(GhostBasicWorkerUnlocked, required.GhostBasicWorkerUnlocked)
        && ObjectivesTypes.HasFlag(required.ObjectivesTypes)
        && UnblockedMinions.HasFlag(required.UnblockedMinions)
        && UnblockedCards.HasFlag(required.UnblockedCards)
        && UnblockedBuildings.HasFlag(required.UnblockedBuildings)
        && AdditionalPoints.HasFlag(required.AdditionalPoints)
        && SkyIslands >= required.SkyIslands
        && (required.AnyMinionUnblocked != RuleVariantAnyMinionUnblocked.Enabled || UnblockedMinions != 0)
        && (required.IncomeUnlocked == 0 || HasIncomeSource);

    /// <summary>
    /// Either guests or income buildings are enough; AreRulesUnblocked relies on this when a
    /// requirement sets IncomeUnlocked.
    /// </summary>
    internal bool HasIncomeSource =>
        UnblockedCards.HasFlag(RuleVariantUnblockedCardsType.GuestCards)
        || UnblockedBuildings.HasFlag(RuleVariantUnblockedBuildingsType.IncomeBuildings);

    /// <summary>
    /// Passing false asks for the full list, so an ordinary variant such as BumpingMode Default
    /// also counts as set.
    /// </summary>
    public bool IsAnythingSet() => GetWhatsSet(false).Count > 0;

    /// <summary>The text keys of the variants this record sets; for a single game, only the special rules in play.</summary>
    public List<string> GetWhatsSet(bool forSingleGameOnly)
    {
        List<string> names = [];
        addSpecial(MinionsOnBoard, RuleVariantMinionsOnBoardType.None);
        addCampaign(SaveGoodsBetweenGames, NonWinnerBonus, PerilsUnblocked, UnblockedMinions);
        addSpecial(BumpingMode, RuleVariantBumpingModeType.Default);
        addSpecial(BonusAfterSendToOtherCharter, RuleVariantBonusAfterSendToOtherCharterType.Default);
        addSpecial(WhoGetsDiscardedResources, RuleVariantWhoGetsDiscardedResourcesType.GeneralSupplies);
        addSpecial(CandleMode, RuleVariantCandleModeType.NoCandle);
        addSpecial(SendingMinionsMode, RuleVariantSendingMinionsModeType.Default);
        addSpecial(CanSendRegularWorkersToOthersPlayersCloudIslands, RuleVariantCanSendRegularWorkersToOtherPlayersCloudIslands.Avaible);
        addSpecial(CanSendRegularWorkersToMyCharter, RuleVariantCanSendRegularWorkersToMyCharterType.Avaible);
        addSpecial(CostOfSendWorkerToOtherCharter, RuleVariantCostOfSendRegularWorkerToOtherCharterType.NoCost);
        addCampaign(WhereCanBuildBuildings, WhenGetBonus, WherePutOpenPersona, SourceOfPersona, TiesMode);
        addCampaign(UnblockedCards, UnblockedBuildings, SkyIslands, AdditionalPoints);
        // Glory is listed when positive and outside the single-game list, whereas the shift below
        // is listed in both modes and may be negative, as in ProgressTokenStartPositionShift_-2.
        if (!forSingleGameOnly && AdditionalGlory > 0) addNumber("AdditionalGlory", AdditionalGlory);
        addCampaign(SelectCapacityEnabled, StartSourceOfPersonas, BuildExtraBuildings);
        if (ProgressTokenStartPositionShift != 0) addNumber("ProgressTokenStartPositionShift_", ProgressTokenStartPositionShift);
        addCampaign(ConstructBuildingInInactiveCharters, GhostBasicWorkerUnlocked);
        add(IncomeUnlocked);
        return names;

        // The invariant culture keeps the text key the same whatever the user's locale.
        void addNumber(string prefix, int value) => names.Add(prefix + value.ToString(CultureInfo.InvariantCulture));

        void add(Enum variant)
        {
            // The variants arrive boxed as Enum, so each is converted to an integer to drop those
            // that are zero.
            if (Convert.ToInt32(variant, CultureInfo.InvariantCulture) != 0) names.Add(EnumsLogic.ToLongString(variant));
        }

        void addSpecial(Enum variant, Enum ordinary)
        {
            // In a single game the ordinary choice is left out: Default for BumpingMode is
            // skipped, SmallCantBump is listed. Enum.Equals also compares the type, so ordinary
            // must come from the same enum as variant.
            if (!forSingleGameOnly || !variant.Equals(ordinary)) add(variant);
        }

        void addCampaign(params Enum[] variants)
        {
            if (!forSingleGameOnly) Array.ForEach(variants, add);
        }
    }

    /// <summary>
    /// A zero requirement is met by any value; otherwise the match must be exact, so a required
    /// Capacity is not met by All, nor a lower member by a higher one.
    /// </summary>
    private static bool meets<T>(T value, T required) where T : struct, Enum => required.Equals(default(T)) || required.Equals(value);
}
