/*
 * Rewrites discards that stem from a building on the board so that they name the owner of the
 * charter as receiver. The base class passes in a copy of the waiting step; replace checks its
 * source and the slot, finds the host, and then treats fixed discards and free choices
 * differently.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Sends the goods and gold paid for a building in another player's charter to that player.</summary>
public sealed class WhoGetDiscardedResourcesRE()
    : ReplacingRulesElement(UseTime.BeforeResourcesAction, typeof(ResourcesEAR), typeof(DiscardAnyResourceEAR))
{
    public WhoGetDiscardedResourcesRE(FieldDictionary dict) : this() { }

    public WhoGetDiscardedResourcesRE(WhoGetDiscardedResourcesRE other) : this() { }

    protected override bool isInForce(RulesData rules)
    {
        if (rules.WhoGetsDiscardedResources == RuleVariantWhoGetsDiscardedResourcesType.NoType)
            DebugLogger.LogStatus(nameof(WhoGetDiscardedResourcesRE), ActionStatus.ParametersInsufficient);
        return rules.WhoGetsDiscardedResources == RuleVariantWhoGetsDiscardedResourcesType.CharterOwner;
    }

    protected override IReadOnlyList<ExpectedActionResult> replace(ExpectedActionResult copy, ParameterTable table)
    {
        var (slot, payer) = (table.BuildingFullSlotID, table.OwnerPlayerInfo);
        if (copy.Source is not BoardSourceResult { BoardSourceResultType: BoardSourceResultType.BuildingBoardSoruceResultType }) return [];
        if (!slot.IsInOtherCharter(payer)) return [];

        var payerId = payer.CampaignPlayerInfoID;
        // The host is the first player whose own charter contains the slot; if there is none, the
        // id is InvalidId.
        var hostId = table.AllPlayersList.FirstOrDefault(slot.IsInOwnCharter)?.CampaignPlayerInfoID ?? LogicConsts.InvalidId;
        switch (copy)
        {
            // A fixed discard becomes single steps, each naming the host: a count of 3 gives three
            // DiscardAnyResourceEAR of the same kind. A count of zero or less does not match.
            case ResourcesEAR { ActionType: ResourcesActionType.Discard, Bonus: (var kind, > 0 and var count) }
                when kind.ContainsGoodOrGold() && hostId != LogicConsts.InvalidId:
                return [.. Enumerable.Range(0, count).Select(_ => new DiscardAnyResourceEAR(payerId, hostId, kind, copy.Source, payerId))];
            // Matches only a choice that names no receiver yet, so the steps made by the case
            // above are not replaced again.
            case DiscardAnyResourceEAR { WhoGetDiscardedResourcesID: LogicConsts.InvalidId } choice
                when choice.AnyResourceType.ContainsGoodOrGold():
                choice.WhoGetDiscardedResourcesID = hostId;
                return [choice];
            default:
                return [];
        }
    }

    protected override void addRequiredParametersForBonusToList(List<Key> keys)
    {
        base.addRequiredParametersForBonusToList(keys);
        keys.AddRange(Key.Board, Key.BuildingFullSlotID, Key.OwnerPlayerInfo, Key.AllPlayersList);
    }

    public override WhoGetDiscardedResourcesRE GetCopy() => new(this);
}
