/*
 * Keeps two rule records, one that lasts for the campaign and one for the current game, and
 * answers questions about what they allow. The rules in force are not stored but worked out on
 * request, by laying the temporary record over a copy of the campaign's. Some queries read both
 * records and others only the campaign's, so check which one a method uses before relying on it.
 * The Apply methods merge a change into a record, while the SetNew methods replace it whole.
 * Saving writes both records and the element list, and the dictionary constructor reads them back.
 */
namespace Orvane.Logic;

/// <summary>The rules of a campaign: its lasting variants, those of the current game, and the elements that enforce them.</summary>
public sealed class RulesManager : IPersistent<RulesManager>
{
    public RulesManager() : this(new RulesData()) { }

    /// <summary>
    /// Takes a copy, so later changes to the manager's rules do not reach the caller's record. The
    /// temporary rules start neutral, which makes the rules in force equal to the campaign's.
    /// </summary>
    public RulesManager(RulesData campaignRules) =>
        (RulesData, TemporaryRules, Rules) = (campaignRules.GetCopy(), RulesData.Empty(), AllElements());

    public RulesManager(FieldDictionary dict)
    {
        RulesData = dict.initRequired<RulesData>("rulesData");
        TemporaryRules = dict.initOptional<RulesData>("temporaryRules") ?? RulesData.Empty();
        // A saved list is used as it stands, with its own elements and order. An element newly
        // added to AllElements therefore reaches only states saved without this key.
        Rules = dict.ContainsKey("rulesList") ? dict.initList<BaseRulesElement>("rulesList") : AllElements();
    }

    public RulesManager(RulesManager other) =>
        (RulesData, TemporaryRules, Rules) = (other.RulesData.GetCopy(), other.TemporaryRules.GetCopy(), other.Rules.DeepCopy());

    /// <summary>The elements in the order they are consulted; the first refusal wins.</summary>
    public IReadOnlyList<BaseRulesElement> Rules { get; set; }

    public RulesData RulesData { get; set; }
    public RulesData TemporaryRules { get; set; }

    /// <summary>The rules in force, as a fresh record that the caller may change.</summary>
    public RulesData GetCampaignAndTemporaryRules()
    {
        // The copy matters: applying the temporary rules to RulesData itself would make them last
        // beyond the current game.
        var effective = RulesData.GetCopy();
        effective.ApllyChanges(TemporaryRules);
        return effective;
    }

    /// <summary>
    /// Hands out the live record, so a change made to it changes the campaign;
    /// GetCampaignAndTemporaryRules gives a detached one.
    /// </summary>
    public RulesData GetCurrentCampaignRules() => RulesData;

    public RulesData GetCurrentTemporaryRules() => TemporaryRules;

    /// <summary>
    /// Looks at the campaign's bits alone; a minion unlocked just for the current game does not
    /// count here, though IsMinionUnblocked accepts it.
    /// </summary>
    public bool AnyMinionUnblocked() => RulesData.UnblockedMinions != 0;

    public bool AnyPerilUnblocked() => RulesData.PerilsUnblocked == RuleVariantPerilsUnblockedType.Avaible;

    /// <summary>True also for a worker that is no minion.</summary>
    public bool IsMinionUnblocked(WorkerType type) =>
        (type.ToUnblockedMinionVariantType() & ~(RulesData.UnblockedMinions | TemporaryRules.UnblockedMinions)) == 0;

    /// <summary>
    /// Follows the minion that the resource maps to. A resource whose worker type is no minion is
    /// available under any rules.
    /// </summary>
    public bool IsResourceAvailableRulesWise(ResourceType kind) => IsMinionUnblocked(kind.ToWorkerType());

    public bool SkyIslandsUnblocked() =>
        GetCampaignAndTemporaryRules().SkyIslands is RuleVariantSkyIslands.Enabled or RuleVariantSkyIslands.EnabledRandom;

    /// <summary>Whether anything in play cares about the income spaces of the progress track.</summary>
    public bool IncomeUnblocked(CampaignModel? campaignModel) =>
        RulesData.HasIncomeSource || TemporaryRules.HasIncomeSource
        || (campaignModel?.CampaignChest is { } chest && chest.GetAllCardsIdsOfType<AfterMoveProgressPersonaCard>()
            .Any(id => chest.GetCardWithId(id)?.StateAtCamaign == StateAtCamaignType.InGame));

    /// <summary>
    /// Null when the list holds no such element, which can happen with a loaded or replaced list.
    /// </summary>
    public CandleRE? GetCandleRE() => Rules.OfType<CandleRE>().FirstOrDefault();

    /// <summary>The manager itself refuses nothing; its elements are asked next.</summary>
    public ActionStatus IsMoveLegal(MoveInfo move) => ActionStatus.OK;

    public void SetRulesForSingleGame(NewSingleGameData? settings)
    {
        // Written to the campaign record, not the temporary one. These two values are set even
        // when there are no settings.
        RulesData.ObjectivesTypes = EnumsLogic.GetAllObjectiveTypesUnblockedEnum();
        RulesData.SourceOfPersona = RuleVariantSourceOfPersonaType.PersonaCardsPile;
        if (settings is null) return;

        // Direct assignment, unlike ApllyChanges, lets a setting of 0 clear the earlier value.
        // Variants not named here, such as TiesMode, stay as they are.
        RulesData.BonusAfterSendToOtherCharter = settings.ruleVariantBonusAfterSendToOtherCharter;
        RulesData.BumpingMode = settings.ruleVariantBumpingMode;
        RulesData.CanSendRegularWorkersToMyCharter = settings.ruleVariantCanSendRegularWorkersToMyCharter;
        RulesData.CanSendRegularWorkersToOthersPlayersCloudIslands = settings.ruleVariantCanSendRegularWorkersToOtherPlayersCloudIslands;
        RulesData.CostOfSendWorkerToOtherCharter = settings.ruleVariantCostOfSendRegularWorkerToOtherCharter;
        RulesData.SendingMinionsMode = settings.ruleVariantSendingMinionsMode;
        RulesData.WhoGetsDiscardedResources = settings.ruleVariantWhoGetsDiscardedResources;
        RulesData.UnblockedCards = settings.cardsRules;
        RulesData.UnblockedMinions = settings.minionsRules;
        RulesData.PerilsUnblocked = settings.perilsRules;
        RulesData.SkyIslands = settings.skyIslandsRules;
        RulesData.UnblockedBuildings = settings.ruleVariantUnblockedBuildingsType;
    }

    public void ApplyNewRulesToCampaignRules(RulesData? changes) => RulesData.ApllyChanges(changes);

    public void ApplyNewRulesToTemporaryRules(RulesData? changes) => TemporaryRules.ApllyChanges(changes);

    public void SetNewCampaignRules(RulesData? rules) => RulesData = rules?.GetCopy() ?? RulesData;

    /// <summary>
    /// Null keeps the present rules, so clearing them takes RulesData.Empty(). The copy keeps the
    /// caller's record separate.
    /// </summary>
    public void SetNewTemporaryRules(RulesData? rules) => TemporaryRules = rules?.GetCopy() ?? TemporaryRules;

    public RulesManager GetCopy() => new(this);

    /// <summary>
    /// The three keys must match those read by the dictionary constructor; without "rulesData" a
    /// saved state cannot be loaded.
    /// </summary>
    public FieldDictionary toDict() =>
        new FieldDictionary().AddObject("rulesData", RulesData).AddList("rulesList", Rules).AddObject("temporaryRules", TemporaryRules);

    /// <summary>
    /// Builds new elements on each call, so managers do not share them. The order is the order of
    /// consultation and decides which refusal a player gets when several elements object.
    /// </summary>
    static BaseRulesElement[] AllElements() =>
    [
        new CanSendRegularWorkersToOthersPlayersCloudIslandsRE(), new CanSendRegularWorkersToMyCharterRE(), new BumpingModeRE(),
        new WhereCanBuildBuildingsRE(), new CanSendMinionRE(), new CostOfFirstSentWorkerToOtherCharterRE(),
        new BonusAfterSendToOtherCharterRE(), new UnlockMinionsRE(), new CandleRE(), new SourceOfPersonaRE(), new VariantsBuildingsRE(),
        new WhereToPutOpenPersonaRE(), new WhenGetBonusRE(), new WorkerToTakeAfterSendWorkerRE(), new WhoGetDiscardedResourcesRE(),
    ];
}
