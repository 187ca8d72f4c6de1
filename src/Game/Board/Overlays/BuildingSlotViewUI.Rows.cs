/*
 * Fills the rows of a plate from what the rules say of its slot. Refresh serves a running game,
 * SimpleRefresh a campaign without one, and SetupJustBasicCostAndBonus a building known by its id.
 * Refresh uses showAction if the query can tell both the building's own bonus and what the action
 * would give, and showPlain if not; the other two use showPlain. In all three
 * setupIncomeBonusIfExists has to follow, because it hides or empties rows that were just filled.
 */
using static Orvane.BoardScene.BuildingSlotViewUI.BonusSpriteWithCount;
using static Orvane.Services.SpritesManager;

namespace Orvane.BoardScene;

public sealed partial class BuildingSlotViewUI
{
    /// <summary>
    /// The card-playing steps of the cost, emptied at each Refresh and filled by showAction alone.
    /// The treasure cost row shows them in place of the full cost.
    /// </summary>
    private List<ExpectedActionResult> costThatCannotBeDisabled = [];

    /// <summary>Whether the slot costs an influence token for good, which no card waives.</summary>
    public bool ContainsUnskippableCost { get; set; }

    public bool CostCanBeDisabled() => costThatCannotBeDisabled.Count > 0;

    /// <summary>Shows what the slot would cost and give the player in turn.</summary>
    public void Refresh(bool refreshOnlyBottom)
    {
        if (BuildingSlotContentView is not { } slot)
        {
            return;
        }

        (ContainsUnskippableCost, costThatCannotBeDisabled, BuildingSlotFullID) = (false, [], slot.BuildingSlotFullId);
        BuildingSlotModel = refreshOnlyBottom ? slot.BottomSlotModel : slot.TopSlotModel;
        // Prices depend on the player, so the one in turn replaces the one given at setup; without
        // a game the last id stays.
        currentPlayerId = Live.Game?.CurrentPlayerInTurn.CampaignPlayer.ID ?? currentPlayerId;
        if (BuildingSlotModel?.Building is not { } building || currentPlayerId == LogicConsts.InvalidId)
        {
            Node.Active = false;
            return;
        }

        var query = GameplayHelper.Instance;
        buildingPoints.SetNumber(building.Points);
        if (query.GetFullBonusInfoFromBuildingOnly(BuildingSlotFullID, currentPlayerId, false, refreshOnlyBottom) is { } own
            && query.GetFullBonusInfoForBuildingAction(BuildingSlotFullID, currentPlayerId, refreshOnlyBottom) is { } action)
        {
            showAction(slot, own.DefiniteActions, action);
        }
        else
        {
            showPlain(building, query);
        }

        setupIncomeBonusIfExists(building, Live.Game);
        // Has to come after the income step, which may have emptied the cost row. A plate with
        // nothing to show is hidden whole.
        Node.Active = costRow.Active || bonusRow.Active || incomeRow.Node.Active;
    }

    public void SimpleRefresh(CampaignModel? campaignModel)
    {
        if (campaignModel == null || BuildingSlotContentView is not { } slot)
        {
            return;
        }

        // The building on the board's top slot wins; the slot view's own building is the fallback
        // when the board gives no id.
        var building = campaignModel.CampaignChest.GetBuildingWithId(
            campaignModel.Board.GetTopSlot(slot.BuildingSlotFullId)?.BuildingId ?? slot.BuildingId);
        Node.Active = building != null;
        if (building != null)
        {
            // The query is made for this campaign model, as the shared instance may not stand for
            // it.
            showPlain(building, new(campaignModel), dropIgnored: true);
            setupIncomeBonusIfExists(building, null);
        }
    }

    public void SetupJustBasicCostAndBonus(int buildingId)
    {
        var building = CampaignModel.CampaignModelInstance?.CampaignChest.GetBuildingWithId(buildingId);
        scaledContent.SetActive(building != null);
        buildingPoints.SetNumber(building?.Points ?? 0);
        if (building != null)
        {
            showPlain(building, GameplayHelper.Instance);
            setupIncomeBonusIfExists(building, null);
            // Measured only once the rows are filled, and never enlarged: a preferred width of 200
            // is scaled by 160 / 200 = 0.8, while one of 120 stays at 1.
            scaledContent.Scaled(MathF.Min(1, CardPlateWidth / scaledContent.Node.PreferredSize.X));
        }
    }

    // Playing a building card builds it and playing a crate card opens it, though no step of the bonus says so.
    private static IEnumerable<ExpectedActionResult> impliedBy(List<ExpectedActionResult> cost)
    {
        if (plays<BuildingAdvancementCard>())
        {
            yield return new ConstructBuildingEAR(SourceOfResult.GetOtherSource_Rules(IsPartOfAnIncome.NotPartOfAnIncome), 1, 1);
        }

        if (plays<CrateAdvancementCard>())
        {
            yield return new GetCardFromCampaignChestEAR(LogicConsts.InvalidId, CardDestinationOrSource.CampaignChest);
        }

        bool plays<TCard>() => cost.Exists(ear => ear is SelectCardToUseEAR card && card.CardTypes.Contains(typeof(TCard)));
    }

    /// <summary>
    /// Removes from the given lists themselves, so callers go on with the shortened lists.
    /// </summary>
    private static void removeIgnoredEARs(GameplayHelper query, params List<ExpectedActionResult>[] lists) =>
        Array.ForEach(lists, list => list.RemoveAll(query.ShouldExpectedActionResultBeIgnored));

    private static bool isShown(ExpectedActionResult ear) => ear is not PutInfluenceTokenOnSlotEAR;

    /// <summary>Green for more than the building alone gives, red for less or nothing.</summary>
    private static NumberSpriteColor colorOf(BonusSpriteWithCount icon, List<BonusSpriteWithCount> own)
    {
        var isNothing = icon is { DefinitiveCount: 0, PotentialCount: 0 };
        if (own.Find(icon.Equals) is { DefinitiveCount: var usual })
        {
            // Potential gains do not make an icon green. Against a usual 2, a certain 3 is green,
            // 2 black and 1 red; 0 against a usual 0 is black if there is something potential and
            // red if not.
            return icon.DefinitiveCount > usual ? NumberSpriteColor.GREEN
                : icon.DefinitiveCount < usual || isNothing ? NumberSpriteColor.RED : NumberSpriteColor.BLACK;
        }

        // The building alone does not give this icon, so it is green if it brings anything. A
        // crate card drawn from the campaign chest stays black as long as the building gives
        // something of its own.
        var isCrate = icon.EAR.TryCast(out SelectAnyCardEAR? card) && card.From == SelectCardSourceType.CampaignChest
            && card.CardTypes.Contains(typeof(CrateAdvancementCard));
        return own.Count > 0 && isCrate ? NumberSpriteColor.BLACK : isNothing ? NumberSpriteColor.RED : NumberSpriteColor.GREEN;
    }

    private void showAction(BuildingSlotContentView slot, List<ExpectedActionResult> ownBonus, FullBonusInfo action)
    {
        var query = GameplayHelper.Instance;
        action.GetCostAndBonusLists(out var cost, out var definite, out var potential);
        removeIgnoredEARs(query, cost, definite, potential);
        // A separate list, so the removal below does not touch it.
        costThatCannotBeDisabled = [.. cost.OfType<SelectCardToUseEAR>().Reverse()];
        // The waiver holds only for slots in the current player's own charter, and it leaves the
        // cards that must be played.
        if (query.BuildingCostCanBeIgnoredCached && Live.CharterOf(currentPlayerId).ToIndex() == slot.BuildingSlotFullId.CharterIndex)
        {
            cost.RemoveAll(ear => ear is not SelectCardToUseEAR);
        }

        ContainsUnskippableCost = cost.Exists(ear => ear is ResourcesEAR { IsPermanentInfluenceCost: true });
        // The implied steps join both this list and the bonus below, so they cancel out in colorOf
        // and do not turn green as if they were extra.
        var own = Merge(ownBonus.Concat(impliedBy(cost)).Where(isShown));
        var bonus = Merge(definite.Concat(impliedBy(cost)).Where(isShown)
            .SelectMany(ear => GetBonusIconsFromEAR(ear, false, query.IsBonusAvailable(ear, out _, out _)))
            .Concat(potential.SelectMany(ear => GetBonusIconsFromEAR(ear, potential: true))));
        bonus.ForEach(icon => icon.DefaultColor = colorOf(icon, own));
        costRow.Setup(Merge(cost));
        bonusRow.Setup(bonus);
        treasureCost.Setup(costThatCannotBeDisabled.SelectMany(ear => GetBonusIconsFromEAR(ear)));
        // Comes last because setting up a row makes it visible if filled; this call then picks
        // which of the two cost rows stays.
        SetTreasureIconVisible(query.BuildingCostCanBeIgnoredCached && slot.CostDisabled);
    }

    private void showPlain(Building building, GameplayHelper query, bool dropIgnored = false)
    {
        query.GetCostAndBonusForBuilding(building.ID, out var cost, out var bonus);
        if (dropIgnored)
        {
            removeIgnoredEARs(query, cost, bonus);
        }

        costRow.Setup(Merge(cost));
        bonusRow.Setup(Merge(bonus.Concat(impliedBy(cost))));
        // Clears cards left from an earlier showAction on the same plate.
        treasureCost.Setup([]);
    }

    private void setupIncomeBonusIfExists(Building building, GameModel? game)
    {
        var income = (building as IncomeBuilding)?.IncomeBonus;
        incomeRow.Setup((income ?? []).Select(ear => GetBonusIconFromEAR(ear)));
        // The tick needs a running game and at least one influence token of the player on the
        // slot; a missing slot model compares as false.
        incomeGainedIcon.SetActive(income != null && game != null && BuildingSlotModel?.GetInfluenceTokensOfPlayer(currentPlayerId) >= 1);
        // An income building shows its income row instead of the bonus row. The and-assignment can
        // only hide, so an empty row is not brought back.
        bonusRow.Node.Active &= income == null;
        if (incomeGainedIcon.Node.Active)
        {
            // With the tick showing, the player is already on the slot and the cost no longer
            // matters.
            costRow.Setup([]);
        }
    }
}
