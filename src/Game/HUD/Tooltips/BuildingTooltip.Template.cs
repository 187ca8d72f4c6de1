/*
 * Builds the building tooltip's fixed layout once, in the private constructor: a heading row, the
 * cost and benefit lists, the two card bonus lists inherited from FadingTooltip, and the income
 * holders below their own divider. Setup later only fills, shows or hides these parts.
 */
namespace Orvane.HUD;

public sealed partial class BuildingTooltip
{
    private readonly Label buildingName = Kit.Heading();
    private readonly Image charterIcon = Kit.Icon();
    private readonly SpriteNumber buildingPoints = SpriteNumber.Create(Digits.Small);
    private readonly BuildingTooltipBonusList cost = new("LKey_Tooltip Cost");
    private readonly BuildingTooltipBonusList benefit = new("LKey_Tooltip Benefit");
    private readonly Box mainContentSeparator = Kit.Divider();
    private readonly BuildingTooltipIncomeContainer incomeContainer = new();
    private readonly Node pointsContent;

    private BuildingTooltip() => Compose(
        Kit.Row(charterIcon, buildingName.Grow(), pointsContent = Kit.Row(Kit.Icon("ic_VP", Theme.IconSmall), buildingPoints).Gap(0)),
        Kit.Divider(), cost, benefit, CertainBonuses, PossibleBonuses, mainContentSeparator, incomeContainer);

    public static BuildingTooltip Create() => new();
}
