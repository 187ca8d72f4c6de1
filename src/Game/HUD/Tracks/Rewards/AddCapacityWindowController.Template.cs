/*
 * Builds the capacity window: four category rows, the explanatory texts, the total and the add
 * button. The base constructor receives the rows and the two messages first, so Categories is
 * already filled when the body lays them out in two columns of two.
 */
namespace Orvane.HUD;

public sealed partial class AddCapacityWindowController
{
    private readonly ButtonWithCustomInteractability addButton = Kit.PrimaryButton("LKey_Capacity Add");
    private readonly Label sumText = Kit.Number();
    private readonly Label descriptionText = Kit.Text();
    private readonly Label warning = Kit.Label("LKey_Capacity Warning", TextStyle.Strong).Tinted(Theme.BadText);

    /// <summary>
    /// The order here is only the order on screen, since GetSelectedCapacity sorts by type. The
    /// first message refuses a full row, and the second is the hint once every point is placed.
    /// </summary>
    private AddCapacityWindowController() : base(
        [
            new(CapacityValueType.Money, "ic_Gold", "LKey_Gold_Plural", "LKey_Capacity Coins Description"),
            new(CapacityValueType.Good, "ic_AnyResource", "LKey_Goods", "LKey_Capcity Resources Description"),
            new(CapacityValueType.Minion, "ic_AnyMinion", "LKey_Minions", "LKey_Capacity Minions Description"),
            new(CapacityValueType.AdvancementCard, "ic_card_AdvancementCard", "LKey_Advancement Cards",
                "LKey_Capacity Advancement Cards Description"),
        ],
        "LKey_All In This Category Capacity Added",
        "LKey_Please confirm") =>
        view.buildWindow("LKey_Capacity", viewSpecificRuleLocalizationKey = "LKey_Capacity", 1012,
            Kit.Row(Categories.Chunk(2).Select(rows => Kit.Column(rows).Width(472))).Gap(Theme.GapWide),
            Kit.Inset(Kit.Row(
                Kit.Column(descriptionText, warning).Gap(Theme.GapSmall).Grow(),
                Kit.Row(Kit.Icon("ic_capacity"), sumText),
                addButton.OnClick(OnAddClicked)).Gap(Theme.Margin).Height(88)));

    public static AddCapacityWindowController Create() => new();
}
