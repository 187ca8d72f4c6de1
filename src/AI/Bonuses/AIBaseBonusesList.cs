/*
 * Keeps an ordered ledger of columns and signed amounts, where what is taken counts as positive
 * and what is paid as negative, so the same sums serve costs and rewards. Of turns the steps of a
 * building or card into entries through addEARBonus and hands a step without a column to the
 * optional AIExtraBuildingBonus. Later adjustments either append an entry or raise an existing one
 * in place, and the heuristic sums weigh each entry by its column.
 */
using System.Runtime.InteropServices;

namespace Orvane.AI;

/// <summary>A cost or reward as (column, signed quantity) pairs. Pairs are never merged.</summary>
internal sealed class AIBaseBonusesList
{
    readonly List<(int Type, int Quantity)> elements = [];

    /// <summary>
    /// A view of the list's own storage, not a copy. Don't add entries while holding the span,
    /// because the list may move to a larger array.
    /// </summary>
    public ReadOnlySpan<(int Type, int Quantity)> Elements => CollectionsMarshal.AsSpan(elements);

    /// <summary>The steps that fit a column; the others go to <paramref name="rest"/>.</summary>
    public static AIBaseBonusesList Of(IEnumerable<ExpectedActionResult> ears, ResourcesActionType actionType,
        AIExtraBuildingBonus? rest = null)
    {
        var list = new AIBaseBonusesList();
        // Without a rest, a step that fits no column is dropped silently.
        foreach (var ear in ears)
            if (!list.addEARBonus(ear, actionType)) rest?.addEARBonus(ear, actionType);
        return list;
    }

    public void AddElement(int type, int quantity) => elements.Add((type, quantity));

    public void AddVPPoint(int count) => AddElement(BONUS_VP_IND, count);

    public bool HasResourceOfType(int type) => indexOf(type) >= 0;

    /// <summary>Raises the first entry of a column by one, if there is one.</summary>
    public bool Increase(int type)
    {
        var index = indexOf(type);
        // The span reaches the stored tuple itself, whereas the list's indexer returns a copy that
        // can't be raised in place.
        if (index >= 0) CollectionsMarshal.AsSpan(elements)[index].Quantity++;
        return index >= 0;
    }

    /// <summary>
    /// Keeps the sign of the entries: a payment of 2 gold contributes -2 * HEUR_GOLD.
    /// </summary>
    public int getHeuristicOfgoodsAndGold() => elements.Sum(element => element.Quantity * (
        element.Type == BONUS_GOLD_IND ? AIHeuristicHelper.HEUR_GOLD
        : AIAlgorythmerHelper.IsIndexBasicResource(element.Type) ? AIHeuristicHelper.HEUR_GOOD_SPECIFIC
        : 0));

    public int getHeuristicOf_vp_rep_inf(int repoHeur, int influenceHeur) => elements.Sum(element => element.Quantity * element.Type switch
    {
        BONUS_VP_IND => AIHeuristicHelper.HEUR_VP,
        BONUS_INFTOKEN_OR_REPUTATION_IND => repoHeur,
        BONUS_INFTOKEN_IND => influenceHeur,
        _ => 0,
    });

    bool addEARBonus(ExpectedActionResult ear, ResourcesActionType actionType)
    {
        var sign = actionType == ResourcesActionType.Take ? 1 : -1;
        // The arm for influence lost permanently must precede the general ResourcesEAR arm, which
        // would also match it. Reputation counts as 1 whatever the action type.
        var (column, quantity) = ear switch
        {
            ResourcesEAR { Bonus: (ResourceType.InfluenceToken, var count), DiscardType: DiscardType.Permament } =>
                (BONUS_INFTOKEN_LOOSE_FOREVER, sign * count),
            ResourcesEAR { Bonus: var (type, count) } => (AIAlgorythmerHelper.GetResourceIndexAtArray(type), sign * count),
            SimpleEAR { Type: Kind.GetReputation } => (BONUS_INFTOKEN_OR_REPUTATION_IND, 1),
            TakeAnyResourceEAR { AnyResourceType: EnumsLogic.Goods } => (BONUS_ANYGOOD_GET_IND, sign),
            _ => (InvalidValue, 0),
        };
        // A negative column means that the step doesn't fit here; the result tells Of to pass it
        // on.
        if (column >= 0) AddElement(column, quantity);
        return column >= 0;
    }

    int indexOf(int type)
    {
        for (var i = 0; i < elements.Count; i++)
            if (elements[i].Type == type) return i;
        return -1;
    }
}
