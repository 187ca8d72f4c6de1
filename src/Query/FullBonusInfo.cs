/*
 * Collects the steps that a move would bring in three lists, which can be merged, counted as
 * icons, split into cost and bonus, or printed. Add gathers the steps of several sources into one
 * object, and GetIconsCount and GetCostAndBonusLists then read the result. The lists are kept by
 * reference, so whoever passed them in sees later additions as well.
 */
namespace Orvane.Query;

/// <summary>What a move would bring, sorted by certainty. The definite list includes the costs.</summary>
public sealed class FullBonusInfo(
    List<ExpectedActionResult> definiteActions, List<ExpectedActionResult> potentialActions,
        List<ExpectedActionResult> potentialFutureActions)
{
    public FullBonusInfo() : this([], [], []) { }

    public List<ExpectedActionResult> DefiniteActions { get; } = definiteActions;
    public List<ExpectedActionResult> PotentialActions { get; } = potentialActions;
    public List<ExpectedActionResult> PotentialFutureActions { get; } = potentialFutureActions;

    public void Add(FullBonusInfo bonusToAdd)
    {
        DefiniteActions.AddRange(bonusToAdd.DefiniteActions);
        PotentialActions.AddRange(bonusToAdd.PotentialActions);
        PotentialFutureActions.AddRange(bonusToAdd.PotentialFutureActions);
    }

    /// <summary>
    /// Only the wrapper is new: both objects hold the same three lists, and an Add on one shows in
    /// the other.
    /// </summary>
    public FullBonusInfo GetShallowCopy() => new(DefiniteActions, PotentialActions, PotentialFutureActions);

    /// <summary>The number of different bonus icons, with the step that stands for each.</summary>
    public int GetIconsCount(out List<ExpectedActionResult> checkedActions)
    {
        // Definite steps are read first, so they stand for an icon that a potential step shares.
        // Two Take steps for the same resource count once, while each
        // GetPerilAfterStandardActionEAR or SelectAnyCardEAR gets a fresh object as key and counts
        // separately.
        var icons = new HashSet<object>();
        checkedActions = [.. DefiniteActions.Concat(PotentialActions).Where(step => IconOf(step) is { } icon && icons.Add(icon))];
        return checkedActions.Count;
    }

    public void GetCostAndBonusLists(
        out List<ExpectedActionResult> cost, out List<ExpectedActionResult> definitiveBonus, out List<ExpectedActionResult> potentialBonus)
    {
        // The two FindAll results are new lists, but potentialBonus is the live list, so changing
        // it changes this object.
        cost = DefiniteActions.FindAll(GameModel.IsExpectedActionACost);
        definitiveBonus = DefiniteActions.FindAll(step => !GameModel.IsExpectedActionACost(step));
        potentialBonus = PotentialActions;
    }

    public override string ToString() =>
        $"Definite Actions: {listToString(DefiniteActions)}\nPotential Actions: {listToString(PotentialActions)}\n"
        + $"Potential Future Actions: {listToString(PotentialFutureActions)}";

    // Steps with equal keys share an icon; null is no icon at all.
    static object? IconOf(ExpectedActionResult step) => GameModel.IsExpectedActionACost(step) ? null : step switch
    {
        SimpleEAR
        {
            // A SimpleEAR of another kind falls through to null and is not counted.
            Type: Kind.RefreshAdvancementMat or Kind.GetReputation or Kind.GetTopObjectiveCard or Kind.GetTopAdvancementCard
            or Kind.RollDice or Kind.GetPerilAfterStandardAction,
        } simple => simple.Type,
        ResourcesEAR { ActionType: ResourcesActionType.Take } take => take.Bonus.ResourceType,
        TakeAnyResourceEAR choice and not DiscardAnyResourceEAR => (typeof(TakeAnyResourceEAR), choice.AnyResourceType),
        GetPerilAfterStandardActionEAR or SelectAnyCardEAR => new object(),
        _ => null,
    };

    public static string listToString(List<ExpectedActionResult> steps) => string.Concat(steps.Select(step => step switch
    {
        SimpleEAR simple => $"({step.GetType()} : {simple.Type}), ",
        ResourcesEAR { Bonus: var bonus } resources =>
            $"({step.GetType()} : {resources.ActionType}, Good: {bonus.ResourceType}, Quantity: {bonus.Quantity}), ",
        _ => $"({step.GetType()}), ",
    }));
}
