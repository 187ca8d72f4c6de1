/*
 * Lays out the window for regaining a body: a scroll with the coins tile and the accepted cards,
 * above an inset with the details and the two buttons. The coins tile and the cards both lead to
 * select, which lives with the rest of the logic and updates the labels declared here.
 */
namespace Orvane.HUD;

public sealed partial class RegainBodyWindow
{
    private readonly CardsScrollView cardsScroll = CardsScrollView.Create(useSeparators: false);
    private readonly CardsScrollSeparatorView goldSeparator = createSeparator("LKey_Gold_Plural");
    private readonly CardsScrollSeparatorView cardsSeparator = createSeparator("LKey_Advancement Cards");
    private readonly Label title = Kit.Heading();
    private readonly Label cardId = Kit.Caption();
    private readonly Label description = Kit.Text().Verbatim();
    private readonly Label locationRedText = Kit.Text("", TextStyle.Strong).Tinted(Theme.BadText);
    private readonly Label locationBlueText = Kit.Text("", TextStyle.Strong).Verbatim();
    private readonly ButtonWithCustomInteractability regainBodyButton = Kit.PrimaryButton(regainBodyKey);
    private readonly Button skipButton = Kit.SecondaryButton("LKey_Skip");
    private readonly ButtonWithCustomInteractability goldButton =
        Kit.Tile(Kit.Column(Kit.Row(Kit.Icon("ic_Gold", 104)), Kit.Title(coins9Key))).Size(180, CardView.CardHeight);

    /// <summary>
    /// The row is kept so that both location labels can be shown or hidden together.
    /// </summary>
    private readonly Node currentLocationContent;

    private RegainBodyWindow() : base(new BaseMinimizedView(), "LKey_Spectral Worker")
    {
        currentLocationContent = Kit.Row(locationRedText, locationBlueText).AlignItems(Align.Left);
        // The separators and the coins tile share one container with the cards, so Refresh has to
        // put them back in the first three places after it sets up the cards.
        cardsScroll.CardsContainer.With(goldSeparator, goldButton.OnClick(() => select(Coins)), cardsSeparator);
        cardsScroll.OnCardClicked += (_, card) => select(card.CardId);
        // Skip sends InvalidId only because its event needs a number. Coins has the same value, so
        // the two answers are told apart by the event that is raised, not by the argument.
        view.buildWindow(regainBodyKey, viewSpecificRuleLocalizationKey, 1160, cardsScroll, Kit.Inset(Kit.Row(
            Kit.Column(Kit.Row(title, cardId).Gap(Theme.GapWide).AlignItems(Align.Left), description, currentLocationContent).Grow(),
            skipButton.OnClick(() => OnSkipClicked?.Invoke(LogicConsts.InvalidId)),
            regainBodyButton.OnClick(confirm)).Gap(Theme.GapWide).MinSize(0, 100)));
    }

    public static RegainBodyWindow Create() => new();

    /// <summary>
    /// Static because the field initializers call it, and those cannot use instance methods. The
    /// title is looked up once, when the separator is created.
    /// </summary>
    private static CardsScrollSeparatorView createSeparator(string key) =>
        CardsScrollSeparatorView.Create().Do(separator => separator.SectionTitle = LanguageManager.GetLocalized(key));
}
