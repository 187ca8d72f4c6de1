/*
 * Builds a scroll of cards and a description that holds the choose button, and wires them so that
 * a clicked card goes to describe at once, while confirm reads the scroll's own selection only
 * when the button is pressed.
 */
namespace Orvane.HUD;

public sealed partial class SelectCardFromListWindow
{
    private readonly PlayerCardsScrollView cardsView = CardsScrollView.Create<PlayerCardsScrollView>(useSeparators: false);
    private readonly ButtonWithCustomInteractability choosePersonaButton = Kit.PrimaryButton("LKey_Choose This Card");
    private readonly CardDescriptionView cardDescriptionView;

    private SelectCardFromListWindow() : base(new BaseMinimizedView(), "LKey_PersonaCard_Plural")
    {
        cardDescriptionView = CardDescriptionView.Create(choosePersonaButton.OnClick(confirm));
        view.buildWindow("LKey_Choose One Card", viewSpecificRuleLocalizationKey, 1080, cardsView, cardDescriptionView);
        cardsView.OnCardClicked += (_, card) => describe(card);
    }

    public static SelectCardFromListWindow Create() => new();
}
