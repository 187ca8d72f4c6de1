/*
 * Builds the three-tab window: each tab pairs a header button with its own card scroll, and the
 * scrolls are stacked so that showTab can reveal one. Clicks go to the handlers in the other half
 * of the class.
 */
namespace Orvane.HUD;

public sealed partial class AdvancementCardsMatView
{
    private readonly (Button Button, CardsScrollView Scroll)[] tabs;
    private readonly Label infoText = Kit.Text().Grow();
    private readonly Button takeButton = Kit.PrimaryButton("LKey_Mat Take").Hidden();
    private readonly Button putBackButton = Kit.SecondaryButton("LKey_Mat Return").Hidden();
    private readonly Button revealCardsButton = Kit.SecondaryButton("LKey_Mat Reveal").Hidden();

    private AdvancementCardsMatView()
    {
        // The order has to match TabType, because its numeric value is the index into this array.
        tabs =
        [
            createTab(TabType.AdvancementCards, "LKey_On The Mat"),
            createTab(TabType.DiscardedCards, "LKey_Discard Pile"),
            createTab(TabType.DrawPileCards, "LKey_Draw Pile"),
        ];
        buildWindow("LKey_Advancement Mat", "LKey_Advancement Cards", 1240,
            Kit.Row(tabs.Select(tab => tab.Button)),
            Kit.Stack(tabs.Select(tab => tab.Scroll)),
            Kit.Row(infoText, revealCardsButton.OnClick(OnReavealCardsButtonClicked), putBackButton.OnClick(OnPutBackButtonClicked),
                takeButton.OnClick(OnTakeButtonClicked)));
        // Calls showTab directly: CurrentTab already starts at AdvancementCards, so
        // OnTabButtonClicked would return before marking the tab as chosen.
        showTab(TabType.AdvancementCards);
    }

    public static AdvancementCardsMatView Create() => new();

    private (Button, CardsScrollView) createTab(TabType tab, string titleKey) => (
        Kit.Tile(Kit.Label(titleKey, TextStyle.Strong).OneLine()).Named(titleKey).Grow().OnClick(() => OnTabButtonClicked(tab)),
        CardsScrollView.Create().Do(scroll => scroll.OnCardClicked += (_, card) => OnCardClicked(card)));
}
