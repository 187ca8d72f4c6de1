/*
 * Lets the player look at the ways to pay for a body and, when the game expects it, choose one.
 * Open clears the choice and calls Refresh, which rebuilds the card list and ends in select; each
 * click on an option goes to select as well. select stores the choice in currentSelected, marks
 * the chosen option and has refreshTexts work out the buttons and texts from it. Confirming raises
 * OnRegainBodyClicked, and the payment itself is left to the listener.
 */
using static Orvane.Services.LocalizationHelper;

namespace Orvane.HUD;

/// <summary>The ways in which a spectre can pay for its body: coins, or one of four cards.</summary>
public sealed partial class RegainBodyWindow : ViewController
{
    private const int Price = 9;
    /// <summary>
    /// Coins borrow the invalid card id, so one nullable number can hold every choice: null for
    /// none, Coins for money, anything else for a card. This relies on no real card having that id.
    /// </summary>
    private const int Coins = LogicConsts.InvalidId;
    private const string rulesDescriptionKey = "LKey_GhostCantWinCampaign";
    private const string moneyDescriptionKey = "LKey_CoinsX9";
    private const string moreMoneyNeededKey = "LKey_MoreCoinsNeeded";
    private const string coins9Key = "LKey_9Coins";
    private const string youCanUseKey = "LKey_YouCanUseX";
    private const string youDontHaveKey = "LKey_YouDontHaveX";
    private const string currentLocationKey = "LKey_Current Location";
    private const string matKey = "LKey_Advancement Mat";
    private const string discardedPileKey = "LKey_DiscardedCards";
    private const string drawPileKey = "LKey_Draw Pile";
    private const string regainBodyKey = "LKey_Regain Body Button";
    private const string playerHasThisCardKey = "LKey_PlayerHaveThisCard";
    private const string colon = "LKey_HeadlineWithColon";

    /// <summary>A card's id, or <see cref="Coins"/>.</summary>
    private int? currentSelected;

    /// <summary>
    /// Carries a card's id, or InvalidId when the player pays with coins.
    /// </summary>
    public event Action<int>? OnRegainBodyClicked;
    public event Action<int>? OnSkipClicked;

    public enum RegainBodyWindowContext { DEFAULT, REGAIN }

    private static GamePlayerInfo? LocalPlayer => Live.Game?.GetPlayerWithId(Live.LocalPlayerId);

    /// <summary>
    /// Looked up anew at each use. REGAIN holds only while the first expected action is the
    /// RegainBody step; otherwise the window can just be read, as refreshTexts hides both the
    /// confirm and the skip button.
    /// </summary>
    private static RegainBodyWindowContext Context =>
        Live.Game?.GetFirstExpectedAction() is SimpleEAR { Type: SimpleEAROrActionType.RegainBody }
            ? RegainBodyWindowContext.REGAIN : RegainBodyWindowContext.DEFAULT;

    public override void SelectDefaultSelectable() => goldButton.Focus();

    public override void Open(bool animating = true)
    {
        // Must come before Refresh, which selects the stored option again; otherwise the window
        // would open on the choice from last time.
        currentSelected = null;
        Refresh(false);
        base.Open(animating);
    }

    public override void Refresh(bool animating = true)
    {
        if (Live.Campaign == null)
        {
            return;
        }

        // The cards go in first, and then the gold heading, the coins tile and the card heading
        // are moved to places 0, 1 and 2, so the cards follow them.
        cardsScroll.Setup(Live.Cards(RegainBodyAction.GetAcceptedCardsList()), sortById: true);
        (goldSeparator.Node.SiblingIndex, goldButton.Node.SiblingIndex, cardsSeparator.Node.SiblingIndex) = (0, 1, 2);
        foreach (var card in cardsScroll.Cards)
        {
            // Comparing with false and not true matters when there is no local player: the result
            // is then null, and the cards stay active. Only a player known to lack the card makes
            // it inactive.
            card.IsActive = LocalPlayer?.HasCardWithId(card.CardId) != false;
        }

        // Repeats the current choice, so that the newly set up cards get their mark and the texts
        // follow the present state of the game.
        select(currentSelected);
    }

    /// <summary>
    /// The places are tried in order: mat, draw pile, discard pile, then the players' cards. A card
    /// found in none of them gives an empty text.
    /// </summary>
    private static string whereIs(int cardId, GameModel game) =>
        game.AdvancementMat.CardsOnMat.Contains(cardId) ? LanguageManager.GetLocalized(matKey)
        : game.AdvancementMat.CardsOnPile.Contains(cardId) ? LanguageManager.GetLocalized(drawPileKey)
        : game.AdvancementMat.DiscardedCards.Contains(cardId) ? LanguageManager.GetLocalized(discardedPileKey)
        : game.Players.FirstOrDefault(player => player.HasCardWithId(cardId)) is { } holder
            ? GetLocalizedStringWithFormatParams(playerHasThisCardKey, holder.CampaignPlayer.Name) : "";

    private void select(int? option)
    {
        currentSelected = option;
        // A null option equals neither Coins nor a card's id, so selecting null clears all marks.
        goldButton.Skin().Chosen = option == Coins;
        foreach (var card in cardsScroll.Cards)
        {
            card.Selected = card.CardId == option;
        }

        // Without a campaign or a local player the marks above still change, but the texts and
        // buttons stay as they were.
        if (Live.Campaign is { } campaign && LocalPlayer is { } player)
        {
            refreshTexts(campaign, player);
        }
    }

    private void refreshTexts(CampaignModel campaign, GamePlayerInfo player)
    {
        // False while nothing is chosen. Coins need at least the price, so 8 money is too little
        // and 9 is enough; a card only has to be held by the player.
        var canPay = currentSelected is { } option && (option == Coins ? player.Money >= Price : player.HasCardWithId(option));
        goldButton.CustomInteractable = player.Money >= Price;
        regainBodyButton.SetActive(Context == RegainBodyWindowContext.REGAIN).CustomInteractable = canPay;
        // Copies the state just given to the confirm button, so it must come after that line.
        skipButton.SetActive(regainBodyButton.Node.Active);
        cardId.SetActive(currentSelected is not (null or Coins)).Text = $"{currentSelected}";
        // Shown only for a choice that cannot be paid. For a card it says where the card is; for
        // coins the same row holds the missing amount.
        currentLocationContent.SetActive(currentSelected != null && !canPay);
        // The title is set first because the texts below insert title.Text. Coins is matched ahead
        // of the general int arm, or it would be looked up as a card. In the second switch the
        // canPay arm precedes both, which leaves them the unaffordable cases: with 6 money, the
        // description receives 6 and the red text 9 - 6 = 3.
        title.Text = currentSelected switch
        {
            null => LanguageManager.GetLocalized(regainBodyKey),
            Coins => LanguageManager.GetLocalized(coins9Key),
            int id => GetLocalizedCardName(campaign.CampaignChest.GetCardWithId(id), CardNameType.Full),
        };
        (description.Text, locationRedText.Text, locationBlueText.Text) = currentSelected switch
        {
            null => (LanguageManager.GetLocalized(rulesDescriptionKey), "", ""),
            _ when canPay => (GetLocalizedStringWithFormatParams(youCanUseKey, title.Text), "", ""),
            Coins => (GetLocalizedStringWithFormatParams(moneyDescriptionKey, player.Money),
                GetLocalizedStringWithFormatParams(moreMoneyNeededKey, Price - player.Money), ""),
            int id => (GetLocalizedStringWithFormatParams(youDontHaveKey, title.Text),
                GetLocalizedStringWithFormatParams(colon, LanguageManager.GetLocalized(currentLocationKey)),
                whereIs(id, campaign.CurrentGame)),
        };
    }

    /// <summary>
    /// Does nothing until an option is chosen. The event gets the bare choice, and whether it can
    /// be paid is expressed only through the button's CustomInteractable.
    /// </summary>
    private void confirm()
    {
        if (currentSelected is { } option)
        {
            OnRegainBodyClicked?.Invoke(option);
        }
    }
}
