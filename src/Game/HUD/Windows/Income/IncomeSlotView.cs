/*
 * Shows either one icon or a pill with two, depending on whether the result is a choice. Setup
 * switches between the two layouts, and show fills an icon and its tooltip. A slot can be set up
 * again for another result, so both layouts are switched every time.
 */
namespace Orvane.HUD;

/// <summary>One bonus of a player's income, or a choice between two.</summary>
public sealed class IncomeSlotView : Component
{
    private const float IconSize = 48;

    private readonly Image singleBonusIcon = createIcon();
    private readonly Image chooseBonusFirstIcon = createIcon();
    private readonly Image chooseBonusSecondIcon = createIcon();
    private readonly Box chooseBonusContent;

    public IncomeSlotView() => Kit.Row(singleBonusIcon,
        chooseBonusContent = Kit.Pill(chooseBonusFirstIcon, Kit.Text("/", TextStyle.Heading), chooseBonusSecondIcon)).Add(this);

    public void Setup(ExpectedActionResult ear)
    {
        singleBonusIcon.SetActive(ear is not SelectBonusEAR);
        chooseBonusContent.SetActive(ear is SelectBonusEAR);
        if (ear is not SelectBonusEAR choice)
        {
            show(singleBonusIcon, ear);
        }
        else if (choice.Bonuses is [var first, var second, ..])
        {
            // Each option is a list of results and only its first is pictured; an empty option
            // gives null, which show ignores.
            show(chooseBonusFirstIcon, first.ElementAtOrDefault(0));
            show(chooseBonusSecondIcon, second.ElementAtOrDefault(0));
        }
    }

    /// <summary>
    /// The trigger has to be added here, because show requires one on the icon it fills.
    /// </summary>
    private static Image createIcon() => Kit.Icon(size: IconSize).Having(new TooltipTrigger());

    private static void show(Image icon, ExpectedActionResult? bonus)
    {
        if (bonus != null)
        {
            // A bonus without a picture of its own leaves the one shown before.
            if (SpritesManager.Instance.GetSpritesForExpectedAction(bonus, Live.Campaign).FirstOrDefault() is { } sprite)
            {
                icon.Sprite = sprite;
            }

            icon.Node.Require<TooltipTrigger>().SetMessage(LocalizationHelper.GetLocalizedResourceNameForEAR(bonus));
        }
    }
}
