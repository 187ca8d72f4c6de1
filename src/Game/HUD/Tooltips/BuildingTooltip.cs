/*
 * Fills the tooltip for one building slot and decides when it must give way to other interface.
 * Setup writes name, points, cost, benefit and card bonuses into the parts laid out by the
 * constructor; it doesn't make the panel appear, which takes a call to Show. The base class then
 * runs the wait and the fade, reading Delay in Show and IsInTheWay on updates during the fade-in.
 */
namespace Orvane.HUD;

/// <summary>Tells what the building under the pointer does for a player.</summary>
public sealed partial class BuildingTooltip : FadingTooltip
{
    public const float DelayBeforeShow = 1.2f;
    public const float DelayBeforeShowOnMobile = 0.6f;

    public static BuildingTooltip? Instance { get => field.OrNull(); private set; }

    protected override float Delay => GetDefaultTimeBeforeShow();
    /// <summary>
    /// A window or dialog may stand beside the pointer: the board goes on beneath it, and the tooltip, drawn over the windows,
    /// would hide the choices that wait there.
    /// </summary>
    protected override bool IsInTheWay => Pointers.IsOverInterface(Input.MousePosition) || coversAWindow();

    // A grid of points over the panel, fine enough that no window's edge passes between them.
    private bool coversAWindow() => Node.WorldRect is var area && Enumerable.Range(0, 25)
        .Any(point => Pointers.HitTest(area.At(new Vector2(point % 5, point / 5) / 4))?.GetInParents<WindowFrame>() != null);

    public static float GetDefaultTimeBeforeShow() => PlatformVerifier.IsStandalonePlatform() ? DelayBeforeShow : DelayBeforeShowOnMobile;

    public void Setup(Building? building, BuildingSlotFullID buildingSlotFullID, int ownerId)
    {
        // With no building, owner or campaign to tell of, the former contents stay untouched.
        if (building == null || ownerId is -1 or LogicConsts.ControllerId || Live.Campaign is not { } campaign)
        {
            return;
        }

        buildingName.Text = LocalizationHelper.GetLocalizedBuildingName(building.ID, campaign.CampaignChest, CardNameType.Full);
        // Points of -1 hide the whole group, while 0 is still shown as a number.
        pointsContent.Active = building.Points != -1;
        buildingPoints.SetNumber(building.Points);
        // The single = is meant: it shows or hides the icon and tests the same value, so the
        // charter index is read only for a slot in a player's area.
        if (charterIcon.Node.Active = buildingSlotFullID.AreaType == BoardAreaType.Players)
        {
            charterIcon.ShowCharter(buildingSlotFullID.CharterIndex.ToCharterType());
        }

        ShowCostAndBenefit(building);
        var preview = GameplayHelper.Instance.GetFullBonusInfoForBuildingAction(buildingSlotFullID, ownerId) ?? new();
        var hasIncome = campaign.RulesManager.IncomeUnblocked(campaign);
        // While income is blocked, steps that trigger it are left out of the possible bonuses; the
        // definite ones pass unfiltered.
        ShowCardBonuses(preview.DefiniteActions, preview.PotentialActions.Where(ear => hasIncome
            || ear is not SimpleEAR { Type: SimpleEAROrActionType.TriggerGlobalIncome or SimpleEAROrActionType.TriggerPrivatIncome }));
        mainContentSeparator.SetActive(building is IncomeBuilding);
        incomeContainer.SetActive(building is IncomeBuilding).Setup(campaign.Board.GetTopSlot(buildingSlotFullID));
    }

    protected override void OnCreated()
    {
        // The first tooltip created takes Instance; a later one finds another there and destroys
        // its own node.
        if ((Instance ??= this) != this)
        {
            Node.Destroy();
        }
    }

    private void ShowCostAndBenefit(Building building)
    {
        var played = building.Cost.OfType<SelectCardToUseEAR>().SelectMany(ear => ear.CardTypes).ToList();
        // Each building card that the cost lets the player play adds one construction to the
        // benefits, so two such entries give two rows.
        var constructions = played.Where(kind => kind == typeof(BuildingAdvancementCard))
            .Select(_ => new ConstructBuildingEAR(SourceOfResult.GetOtherSource_Rules(IsPartOfAnIncome.NotPartOfAnIncome), -1, -1));
        cost.Setup(building.Cost, incomeBonus: false);
        // An income building lists its income bonus in place of the ordinary one, and the flag
        // marks these rows as income.
        benefit.Setup([.. (building as IncomeBuilding)?.IncomeBonus ?? building.Bonus, .. constructions], building is IncomeBuilding);
        if (played.Contains(typeof(CrateAdvancementCard)))
        {
            // Must follow Setup, which hides an empty list; adding the crate row shows it again.
            benefit.AddOpenCrateIcon();
        }
    }
}
