/*
 * Keeps a column of rows, one for each expected result, and reuses them between calls to Setup.
 * Free choices of a minion add a row for each unblocked kind, and special rows for card costs or
 * crates are appended last through AddRow.
 */
namespace Orvane.HUD;

/// <summary>A captioned list of what something costs or gives; hidden while it is empty.</summary>
public sealed class BuildingTooltipBonusList : Component
{
    private readonly List<BuildingTooltipSourceAndBenefitView> bonuses = [];

    public BuildingTooltipBonusList(string captionKey) => Kit.Column(Kit.Caption(captionKey)).Gap(Theme.GapSmall).Add(this);

    public void Setup(IReadOnlyList<ExpectedActionResult> ears, bool incomeBonus)
    {
        Node.Active = ears.Count > 0;
        // The results come first and the minions they offer after them, so with two results the
        // indexes 0 and 1 are the results and 2 onwards are minions. Only indexes below ears.Count
        // can become income rows.
        bonuses.Sync(ears.Concat(ears.Reverse().SelectMany(MinionsOffered)).Index(), this, () => new(), (row, entry) =>
        {
            if (incomeBonus && entry.Index < ears.Count)
            {
                row.SetupAsIncome(entry.Item);
            }
            else
            {
                row.Setup(entry.Item, withSource: false);
            }
        });
        // However many results match, the card's own cost gets one row.
        if (ears.OfType<SelectCardToUseEAR>().Any(ear => !ear.IgnoreCardCost && ear.CardTypes.Contains(typeof(BuildingAdvancementCard))))
        {
            AddRow().SetupAsBuidlingCardCost();
        }
    }

    public void AddOpenCrateIcon() => this.SetActive(true).AddRow().SetupAsOpenCrate();

    /// <summary>A free choice of minion, spelt out as one step for each kind that is in play.</summary>
    internal static IEnumerable<ExpectedActionResult> MinionsOffered(ExpectedActionResult ear) =>
        ear is TakeAnyResourceEAR choice && choice.AnyResourceType.ContainsMinion() && Live.Campaign is { } campaign
            ? EnumsLogic.GetMinionList().Where(campaign.RulesManager.IsMinionUnblocked).Select(minion => new ResourcesEAR(
                ear.Source?.GetCopy(), true, new(minion.ToResourceType(), 1), ResourcesActionType.Take, ear.OwnerPlayerID,
                    DiscardType.Temporary))
            : [];

    /// <summary>
    /// The row is also put in bonuses, so that the next Sync counts it among the rows it manages.
    /// </summary>
    private BuildingTooltipSourceAndBenefitView AddRow() => Node.AddChild(new BuildingTooltipSourceAndBenefitView()).Do(bonuses.Add);
}
