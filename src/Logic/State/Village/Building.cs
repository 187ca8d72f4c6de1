/*
 * Hands out what a visit costs and what it gives. The stored cost and bonus steps serve as
 * templates: GetCost and GetBonus return copies made out to one player, each marked with a
 * building as its source, and bonus steps are then cut down to what the supply can give. Uses are
 * counted in a list indexed by player id, which is replaced on a change and so can be shared with
 * a copy of the building. Subclasses can feed step lists of their own through the protected
 * getCost and getBonus.
 */
using System.Collections.Concurrent;

namespace Orvane.Logic;

/// <summary>What a worker visits: a cost to pay and a bonus to receive. It lives in the campaign box; slots hold only its id.</summary>
public class Building() : DefiniteBonusProvider, IPersistent<Building>, IComponentWithCost
{
    /// <summary>
    /// Keyed by runtime type, so that a subclass which adds keys gets an entry of its own and does
    /// not read the one of its base class.
    /// </summary>
    static readonly ConcurrentDictionary<Type, DeterminationParameterType[]> requiredKeysByClass = new();

    protected readonly IReadOnlyList<ExpectedActionResult> cost = [];
    protected readonly IReadOnlyList<ExpectedActionResult> bonus = [];

    /// <summary>
    /// Both lists are deep-copied, so the building does not share its steps with the caller or with
    /// the building it is copied from.
    /// </summary>
    public Building(int id, IReadOnlyList<ExpectedActionResult> cost, IReadOnlyList<ExpectedActionResult> bonus, int points = 0,
        BuildingType buildingType = BuildingType.Normal) : this() =>
        (ID, this.cost, this.bonus, Points, BuildingType) = (id, cost.DeepCopy(), bonus.DeepCopy(), points, buildingType);

    public Building(FieldDictionary dict) : this()
    {
        ID = dict.initObject<int>("iDKey");
        cost = dict.initList<ExpectedActionResult>("costKey");
        bonus = dict.initList<ExpectedActionResult>("bonusKey");
        BuiltAtGameInd = dict.initObject<int>("builtAtGameIndKey");
        UsedByPlayers = dict.initList<int>("usedByPlayersKey");
        Points = dict.initObject<int>("pointsKey");
        BuildingType = dict.initObject<BuildingType>("buildingTypeKey");
    }

    // The stored lists, not Cost and Bonus: a subclass may show other ones there.
    public Building(Building other) : this(other.ID, other.cost, other.bonus, other.Points, other.BuildingType) =>
        (BuiltAtGameInd, UsedByPlayers) = (other.BuiltAtGameInd, other.UsedByPlayers);

    /// <summary>
    /// The building is passed to the static lambda as an argument, which spares a closure on each
    /// read.
    /// </summary>
    public override IReadOnlyList<DeterminationParameterType> ExpectedParameters =>
        requiredKeysByClass.GetOrAdd(GetType(), static (_, building) => building.ListRequiredKeys(), this);

    public virtual IReadOnlyList<ExpectedActionResult> Cost => cost;
    public virtual IReadOnlyList<ExpectedActionResult> Bonus => bonus;
    public int ID { get; } = LogicConsts.InvalidId;
    public BuildingType BuildingType { get; } = BuildingType.Normal;
    public int Points { get; }
    public int BuiltAtGameInd { get; internal set; } = LogicConsts.InvalidValue;

    /// <summary>How often each player has used the building, by player id.</summary>
    public IReadOnlyList<int> UsedByPlayers { get; private set; } = [];

    public static Building? fromJson(string text) => text.FromJsonOfClass<Building>(typeof(Building), typeof(IncomeBuilding));

    /// <summary>
    /// Works from the stored list and not from Cost, so a subclass that overrides Cost alone
    /// changes what is shown but not what is charged here.
    /// </summary>
    public virtual IReadOnlyList<ExpectedActionResult> GetCost(int playerId) => getCost(playerId, cost);

    /// <summary>
    /// Looks only at the moment of use, so it is true even for a building whose bonus list is
    /// empty.
    /// </summary>
    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime.OnBuildingAction;

    public override IReadOnlyList<ExpectedActionResult>? GetBonus(ParameterTable parameters) => getBonus(parameters, bonus);

    public int GetUsageCount(int playerId)
    {
        // A negative id is logged and then counts as 0 uses, as does a player beyond the end of
        // the list, since ElementAtOrDefault covers both.
        if (playerId < 0) DebugLogger.LogStatus($"{nameof(Building)}.{nameof(GetUsageCount)}", ActionStatus.InvalidPlayerId);
        return UsedByPlayers.ElementAtOrDefault(playerId);
    }

    public bool WasBuildingUsedByPlayer(int playerId) => GetUsageCount(playerId) > 0;

    /// <summary>
    /// A negative amount takes uses back. With 1 use recorded, -1 leaves 0, while -2 would give -1
    /// and is refused before anything is stored.
    /// </summary>
    public ActionStatus ChangeUsageCount(int playerId, int amount = 1)
    {
        if (playerId < 0) return ActionStatus.InvalidPlayerId;
        var count = GetUsageCount(playerId) + amount;
        if (count < 0) return ActionStatus.ThisValueCannotBeNegative;

        // A use that is taken back leaves the record as it was, so that a game wound back and played again reads as the peers' does.
        UsedByPlayers = UsedByPlayers.WithAt(playerId, count);
        return ActionStatus.OK;
    }

    public virtual Building GetCopy() => new(this);

    /// <summary>
    /// Saves the stored lists under the keys that the dictionary constructor reads, so a key has to
    /// change in both places or the field is lost on loading.
    /// </summary>
    public virtual FieldDictionary toDict() => new FieldDictionary(this)
        .AddObject("iDKey", ID)
        .AddList("costKey", cost)
        .AddList("bonusKey", bonus)
        .AddObject("builtAtGameIndKey", BuiltAtGameInd)
        .AddList("usedByPlayersKey", UsedByPlayers)
        .AddObject("pointsKey", Points)
        .AddObject("buildingTypeKey", BuildingType);

    /// <summary>
    /// The building does not know which slot holds it, so the source names the invalid slot
    /// address.
    /// </summary>
    protected static void setProperSourceOfResult(ExpectedActionResult step) => step.Source =
        new BoardSourceResult(BuildingSlotFullID.GetInvalidBuildingSlotFullID(), BoardSourceResultType.BuildingBoardSoruceResultType);

    /// <summary>Narrows a free choice of resource to the kinds that the supply can give now.</summary>
    protected static void changeResourcesToMatchAvailable(ExpectedActionResult step, ParameterTable parameters)
    {
        // Steps of other kinds stay as they are. The choice is changed in place, so this must be
        // given a copy: narrowing a stored step would keep the building from offering a resource
        // once it is back in supply.
        if (!step.TryCast(out TakeAnyResourceEAR? choice)) return;
        var campaign = parameters.CurrentGameModel.CampaignModel;
        // The choice is a bit mask. If it allows A, B and C and the supply has only A and C, the
        // filter keeps those two and the aggregate joins them to A | C. With none available the
        // seed, NoType, is the result.
        choice.AnyResourceType = EnumsLogic.GetResourceTypesList()
            .Where(type =>
                (choice.AnyResourceType & type) != 0 && campaign.CampaignChest.GeneralSupplies.IsResourceAvailable(type, campaign))
            .Aggregate(ResourceType.NoType, (mask, type) => mask | type);
    }

    /// <summary>
    /// Unlike a bonus, a cost is not narrowed to the supply.
    /// </summary>
    protected static IReadOnlyList<ExpectedActionResult> getCost(int playerId, IReadOnlyList<ExpectedActionResult> steps) =>
        HandTo(playerId, steps);

    protected IReadOnlyList<ExpectedActionResult>? getBonus(ParameterTable parameters, IReadOnlyList<ExpectedActionResult> steps)
    {
        // Null tells the caller that parameters are missing; a building without bonus steps gives
        // an empty list instead.
        if (!AreParamsSufficientToDetermineBonus(parameters)) return null;
        var granted = HandTo(parameters.OwnerID, steps);
        // Runs after HandTo, so that it narrows the player's copies and not the stored steps.
        foreach (var step in granted) changeResourcesToMatchAvailable(step, parameters);
        return granted;
    }

    /// <summary>Called once per class, so the keys must not depend on the building's data.</summary>
    protected virtual void addRequiredParametersToList(List<DeterminationParameterType> keys) =>
        keys.AddRange([DeterminationParameterType.OwnerID, DeterminationParameterType.CurrentGameModel]);

    /// <summary>
    /// Copies each step for the player before setting its source, which leaves the stored steps
    /// unchanged for the next visitor.
    /// </summary>
    static ExpectedActionResult[] HandTo(int playerId, IReadOnlyList<ExpectedActionResult> steps)
    {
        var copies = new ExpectedActionResult[steps.Count];
        for (var i = 0; i < copies.Length; i++) setProperSourceOfResult(copies[i] = steps[i].GetCopyAndChangeOwner(playerId));
        return copies;
    }

    /// <summary>
    /// Starts from an empty list and lets each override of addRequiredParametersToList add to it;
    /// the array is what the cache keeps.
    /// </summary>
    DeterminationParameterType[] ListRequiredKeys()
    {
        var keys = new List<DeterminationParameterType>();
        addRequiredParametersToList(keys);
        return [.. keys];
    }
}
