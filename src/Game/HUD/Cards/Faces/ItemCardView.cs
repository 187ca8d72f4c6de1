/*
 * Puts the item's cost over its picture and up to two bonuses in a pill below. The layout is made
 * once, and Setup refills it.
 */
namespace Orvane.HUD;

/// <summary>An item, with the goods it is made of and what it gives.</summary>
public sealed class ItemCardView : CardWithCostView
{
    private readonly Image itemIcon;
    private readonly CardBonusIcon bonus1 = new(), bonus2 = new();
    private readonly Box bonuses;

    public ItemCardView()
    {
        itemIcon = addPicture();
        picture.With(costView);
        bonuses = addPill(bonus1, bonus2);
    }

    public override void Setup(BaseCard? card, bool canChangeCardName)
    {
        base.Setup(card, canChangeCardName);
        if (expect<ItemAdvancementCard>(card, "Próbujesz zainicjalizować widok karty itemu jakimś innym typem") is { } item)
        {
            itemIcon.Sprite = cardSprite($"Img_ ItemAdvancementCard_{item.Id}");
            bonus1.Show(item.Bonus.ElementAtOrDefault(0));
            bonus2.Show(item.Bonus.ElementAtOrDefault(1));
            // This reads what the two Show calls above have just decided, so it must follow them;
            // the pill goes only when neither bonus is visible.
            bonuses.SetActive(bonus1.Node.Active || bonus2.Node.Active);
            costView.Setup(item);
        }
    }
}
