/*
 * Watches the owner's resource steps and answers a fitting one with extra resources.
 * areBonusConditionsMet judges a step that has been answered, by what was really taken, whereas
 * the potential-bonus methods judge a step under consideration, by what it offers. The forecast
 * also weighs the chosen slot and worker, because they decide whether the friend can still pay for
 * the building itself. Both paths match resources through Watches and refuse steps that came from
 * this card.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Adds its bonus once a turn when its owner takes a certain resource in a certain charter.</summary>
public sealed class FriendAdvancementCard : CharacterWithOccupationAdvancementCard
{
    public FriendAdvancementCard(
        int id, string occupationNameKey, CharterType charterType, ResourceType resourceType, IReadOnlyList<ResourcesWithQuantity> bonus)
        : base(id, occupationNameKey, "friendDescriptionKey", UseFrequency.OncePerTurn)
    {
        CharterType = charterType;
        ResourceType = resourceType;
        Bonus = bonus;
    }

    public FriendAdvancementCard(FieldDictionary dict) : base(dict)
    {
        CharterType = dict.initObject<CharterType>("charterTypeKey");
        ResourceType = dict.initObject<ResourceType>("resourceTypeKey");
        Bonus = dict.initList<ResourcesWithQuantity>("bonusesKey");
    }

    public FriendAdvancementCard(FriendAdvancementCard other) : base(other)
    {
        CharterType = other.CharterType;
        ResourceType = other.ResourceType;
        Bonus = other.Bonus.DeepCopy();
    }

    public CharterType CharterType { get; }
    public ResourceType ResourceType { get; }
    public IReadOnlyList<ResourcesWithQuantity> Bonus { get; }

    public override AdvancementCardType AdvancementCardType => AdvancementCardType.FriendAdvancementCard;

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime.OnResourcesAction;

    /// <summary>Whether the step offers a resource that this friend watches for.</summary>
    public bool CanGetBonusFromMoveInfo(ExpectedActionResult? step) => step switch
    {
        ResourcesEAR { ActionType: ResourcesActionType.Take, Bonus: { } offered } => Watches(offered.ResourceType),
        TakeAnyResourceEAR choice and not DiscardAnyResourceEAR => Watches(choice.AnyResourceType),
        _ => false,
    };

    /// <summary>
    /// All parts must hold, and the "or" belongs to the phase pattern, so it does not split the
    /// chain. isSourceOf keeps the friend from answering its own bonus, which is itself a Take step
    /// and could hold the watched resource. For a fixed gain the quantity in the action counts, not
    /// the offer: taking 0 of the watched resource gives false.
    /// </summary>
    protected override bool areBonusConditionsMet(ParameterTable table) =>
        table.OwnerID == table.CurrentPlayerID
        && table.CharterType == CharterType
        && table.TurnPhaseType is TurnPhaseType.StandardAction or TurnPhaseType.Ending
        && !isSourceOf(table.ProperMoveInfo.Expected)
        && (table.ProperMoveInfo.Expected, table.ProperMoveInfo.Action) switch
        {
            (ResourcesEAR { ActionType: ResourcesActionType.Take }, ResourcesAction { TakenBonus: { Quantity: > 0 } taken }) =>
                Watches(taken.ResourceType),

            // The same action answers a free choice of what to pay, which earns nothing.
            (not DiscardAnyResourceEAR, SelectAnyResourceAction choice) => Watches(choice.SelectedResource),
            _ => false,
        };

    /// <summary>
    /// The source set here is what the isSourceOf checks in this class go by, so the steps must
    /// keep carrying it.
    /// </summary>
    protected override IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table) =>
    [
        .. Bonus.Select(resources =>
            new ResourcesEAR(sourceFor(table.OwnerID), false, resources, ResourcesActionType.Take, table.OwnerID, DiscardType.Temporary)),
    ];

    protected override bool arePotentialBonusConditionsMet(ParameterTable table)
    {
        var (step, slot) = (table.CurrentlyConsideredMoveInfo.Expected, table.BuildingFullSlotID);
        // Without a valid slot the charter is not checked at this point. A slot in the commons is
        // valid but lies in no player's charter, so Charter() gives Invalid and a friend of a real
        // charter is ruled out there.
        return !isSourceOf(step) && (!slot.IsValid() || slot.Charter() == CharterType) && CanGetBonusFromMoveInfo(step);
    }

    /// <summary>
    /// Null means that the friend adds nothing to this choice; the other results say how sure the
    /// bonus is.
    /// </summary>
    protected override BonusType? getPotentialBonusType(ParameterTable table)
    {
        var (worker, owner) = (table.SelectedWorkerType, table.OwnerPlayerInfo);
        // With no slot to go by, the owner's own charter decides once a worker is selected: the
        // friend's charter gives Definite, another one null. Before a worker is selected the
        // answer stays Potential.
        if (!table.BuildingFullSlotID.IsValid())
            return worker == WorkerType.NoType ? BonusType.Potential : owner.CampaignPlayer.CharterType == CharterType
                ? BonusType.Definite : null;

        // A butler's coin or a cat's point sets the friend off by itself, and the building would then add nothing.
        if (IsSetOffBy(worker)) return null;
        // With no worker selected yet, the owner might still send a minion that sets the friend
        // off before the building does. One such minion available makes the bonus Potential; with
        // none available, or with another worker already selected, it is Definite.
        var maySendOne = worker == WorkerType.NoType
            && EnumsLogic.GetMinionList().Any(minion => IsSetOffBy(minion) && owner.Workers.NumberOfAvailableWorkersOfType(minion) > 0);
        return maySendOne ? BonusType.Potential : BonusType.Definite;
    }

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.AddRange(Key.CharterType, Key.ProperMoveInfo, Key.CurrentPlayerID, Key.TurnPhaseType);
    }

    protected override void addRequiredParametersForPotentialBonusToList(List<Key> keys)
    {
        base.addRequiredParametersForPotentialBonusToList(keys);
        // These entries serve the slot, step and worker checks of the forecast, which the payment
        // test does not read.
        keys.AddRange(Key.BuildingFullSlotID, Key.CurrentlyConsideredMoveInfo, Key.OwnerPlayerInfo, Key.SelectedWorkerType);
    }

    /// <summary>
    /// The kinds are bit flags, so one shared bit is enough: a choice among several resources
    /// matches if the watched one is among them, and a value with no bits set never matches.
    /// </summary>
    bool Watches(ResourceType kinds) => (kinds & ResourceType) != 0;

    bool IsSetOffBy(WorkerType worker) => Bonus.Any(resources =>
        (worker, resources.ResourceType) is (WorkerType.ButlerMinionWorker, ResourceType.Gold)
            or (WorkerType.CatMinionWorker, ResourceType.VP));

    public override FriendAdvancementCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict()
        .AddObject("charterTypeKey", CharterType)
        .AddObject("resourceTypeKey", ResourceType)
        .AddList("bonusesKey", Bonus);
}
