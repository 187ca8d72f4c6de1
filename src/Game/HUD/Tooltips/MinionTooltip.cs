/*
 * Fills the tooltip for one kind of worker: its name, its basic benefit and the bonuses that cards
 * add. Setup only writes contents; Show, inherited from FadingTooltip, starts the short delay and
 * the fade.
 */
namespace Orvane.HUD;

/// <summary>Tells what sending a worker of some kind would bring.</summary>
public sealed class MinionTooltip : FadingTooltip
{
    public const float DelayBeforeShow = 0.1f;

    private readonly Image charterIcon = Kit.Icon();
    private readonly Label header = Kit.Heading();
    private readonly BuildingTooltipBonusList basicBenefitView = new("LKey_Tooltip Benefit");

    private MinionTooltip() => Compose(Kit.Row(charterIcon, header.Grow()), basicBenefitView, CertainBonuses, PossibleBonuses);

    protected override float Delay => GetDefaultTimeBeforeShow();

    public static MinionTooltip Create() => new();

    public static float GetDefaultTimeBeforeShow() => DelayBeforeShow;

    public void Setup(WorkerType workerType, int ownerId)
    {
        // Without a campaign the former contents are kept.
        if (Live.Campaign == null)
        {
            return;
        }

        // An owner without a valid charter leaves the icon as it was, while the header and lists
        // below are still renewed.
        if (Live.CharterOf(ownerId) is not CharterType.Invalid and var charter)
        {
            charterIcon.ShowCharter(charter);
        }

        header.Text = LanguageManager.GetLocalizedWorkerName(workerType);
        basicBenefitView.Setup(Worker.GetBasicBonusForWorker(workerType, null, ownerId), incomeBonus: false);
        var preview = GameplayHelper.Instance.GetFullBonusInfoForChooseWorkerAction(workerType, ownerId);
        ShowCardBonuses(preview.DefiniteActions, preview.PotentialActions);
    }
}
