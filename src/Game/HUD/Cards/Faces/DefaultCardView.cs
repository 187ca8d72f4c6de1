namespace Orvane.HUD;

/// <summary>The face of a card whose kind has none of its own.</summary>
public sealed class DefaultCardView : CardView
{
    private readonly Image kindIcon;

    public DefaultCardView() => kindIcon = addPicture().Fill(Theme.Margin);

    public override void Setup(BaseCard? card, bool canChangeCardName)
    {
        base.Setup(card, canChangeCardName);
        kindIcon.Sprite = Sprites.GetCardIconSpriteSmall(card.ToCardType());
    }
}
