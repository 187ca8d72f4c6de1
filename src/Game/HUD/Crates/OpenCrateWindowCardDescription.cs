/*
 * Builds the panel that explains a card: a header, a title, a scrolled column of story, rules and
 * costs, and buttons below. Setup hides the optional parts, then shows those that the kind of card
 * needs through showRule, setupCardInShowUblockedCardMode or setupDefault. The flag
 * showUnblockedCards tells its two modes apart: a card out of the crate, or a look at the cards
 * that a rule card lists. Taker is read while a card is set up, so it has to be set before.
 */
namespace Orvane.HUD;

/// <summary>What a card from a crate is, with the story and rules that come with it.</summary>
public sealed class OpenCrateWindowCardDescription : CardDescriptionView
{
    public const float PanelWidth = 820;
    private const string newTypeOfCardKey = "LKey_ANewCardType";
    private const int MinionsRuleNumber = 16;

    private readonly Image smallCardIcon = Kit.Icon(null, Theme.IconSmall), titleIcon = Kit.Icon(null, Theme.IconLarge);
    private readonly Label smallTitle = Kit.Heading().OnDark().OneLine().Grow(), cardNumber = Kit.Text("", TextStyle.Small).OnDark();
    private readonly Label youReciveThisCardText = Kit.Heading().Tinted(Theme.GoodText), storyText = Kit.StoryText().Aligned(Align.Left);
    private readonly CardDescriptionView smallDescription = Create();
    private readonly CostAndBenefitView costAndBenefit = CostAndBenefitView.Create();
    private readonly List<TextWithIconPair> rulesTextWithIconPairs = [];
    private readonly Node rules = Kit.Column();
    private readonly ScrollView scroll;

    public OpenCrateWindowCardDescription()
    {
        // The callback is looked up at the click, not here, so an owner can set or replace it
        // after construction.
        showCardsButton.Clicked += () => OnShowCardsButtonClicked?.Invoke();
        backButton.Clicked += () => OnBackButtonClicked?.Invoke();
        scroll = Kit.ScrollColumn(storyText, cardDescription.Styled(storyStyle), rules, smallDescription, costAndBenefit).MaxHeight(480);
        scroll.Content.Gap(Theme.GapWide);
        var number = Kit.Row(Kit.Caption("LKey_Card Number").OnDark().OneLine(), cardNumber).Gap(Theme.GapSmall);
        var header = Kit.Header(Theme.Bar, smallCardIcon, smallTitle, Kit.Spacer(), number).Pad((Theme.Margin, 0)).Height(Theme.ButtonHeight);
        var body = Kit.Column(Kit.Row(titleIcon, cardTitle.Styled(TextStyle.Display).Grow()).Gap(Theme.GapWide), scroll,
            Kit.Actions(youReciveThisCardText.Grow(), showCardsButton, backButton)).Pad(Theme.Margin).Gap(Theme.GapWide);
        // Puts this component on the panel's own node, so whoever places the description places
        // the whole panel.
        Kit.Panel(header, body).Pad(Theme.Line).Gap(0).Width(PanelWidth).Anchor(Align.Right).Node.Add(this);
        // Comes last because it uses scroll, and leaves the panel without optional parts until the
        // first Setup.
        clear(null);
    }

    public Action? OnShowCardsButtonClicked { get; set; }
    public Action? OnBackButtonClicked { get; set; }
    public Button showCardsButton { get; } = Kit.SecondaryButton("LKey_Crate Show Cards");
    public Button backButton { get; } = Kit.SecondaryButton("LKey_Back");

    /// <summary>
    /// Takes its size from the story label, so the description and the story above it read as one
    /// text.
    /// </summary>
    private TextStyle storyStyle => TextStyle.Body with { Size = storyText.FontSize };

    /// <summary>Who takes the cards, named to everyone but themselves; none while nobody does.</summary>
    public (bool IsLocal, string Name)? Taker { get; set; }

    /// <summary>
    /// Leads callers that know only the base type into the same choice of layout, in the crate
    /// mode. setupDefault calls base.Setup rather than this override, which would lead back to it
    /// without end.
    /// </summary>
    public override void Setup(BaseCard? card) => Setup(card, showUnblockedCards: false);

    public void Setup(BaseCard? cardModel, bool showUnblockedCards)
    {
        clear(cardModel);
        backButton.SetActive(showUnblockedCards);
        // The order of the cases counts. A card with a list comes first, so it is shown as a rule
        // in both modes; the flag then sends the remaining cards to the short form, before the
        // other rule cases can take them. A null card matches no case and leaves the panel as
        // clear left it.
        switch (cardModel)
        {
            case RuleChronicleCardWithCardList list:
                var listed = Live.Cards(list.GetCardIds());
                // One building among the listed cards is enough to drop the small title. The icon
                // is that of the first listed card, or of the rule card itself when the list is
                // empty.
                showRule(list, listed.Exists(card => card is BuildingAdvancementCard) ? null : newTypeOfCardKey, iconOf(listed.FirstOrDefault() ?? list));
                // The opposite of the back button: one leads to the listed cards, the other back
                // from them.
                showCardsButton.SetActive(!showUnblockedCards);
                break;
            case not null when showUnblockedCards:
                setupCardInShowUblockedCardMode(cardModel);
                break;
            // Matches only when RulesVariants is there and names a minion other than Invalid;
            // other rule cards fall through to the next case.
            case RuleChronicleCard { RulesVariants.UnblockedMinions: not RuleVariantUnblockedMinionsType.Invalid and var minion } rule:
                showRule(rule, "LKey_ANewMinionType", SpritesManager.Instance.GetSpriteForResourceType(minion.ToResourceType()));
                break;
            case RuleChronicleCard rule:
                showRule(rule, "LKey_NewRules", rule is { RulesVariants: null, RuleNumber: MinionsRuleNumber }
                    ? SpritesManager.Instance.GetSpriteForAnyResourceType(EnumsLogic.GetAnyMinionEnum()) : null);
                break;
            case not null:
                setupDefault(cardModel);
                break;
        }
    }

    public void ShowYouReciveThisCardText(BaseCard? cardModel)
    {
        // With nobody taking the cards the line stays hidden, as clear left it.
        if (Taker is not var (isLocal, name))
        {
            return;
        }

        // Picks the text by kind of card and by whether the taker plays here: a persona taken by
        // somebody else gives "LKey_New Unlocked Persona Of", and the name fills its place. The
        // two last arms take the other kinds of card, and null.
        var key = (cardModel, isLocal) switch
        {
            (ObjectiveCard, true) => "LKey_New Private Objective",
            (ObjectiveCard, false) => "LKey_New Private Objective Of",
            (PersonaCard, true) => "LKey_New Unlocked Persona",
            (PersonaCard, false) => "LKey_New Unlocked Persona Of",
            (_, true) => "LKey_ThisIsTheCardYouGot",
            (_, false) => "LKey_ThisIsTheCardTheyGot",
        };
        youReciveThisCardText.SetActive(true).Text = LocalizationHelper.GetLocalizedStringWithFormatParams(key, name);
    }

    public override void SetupCardTitle(BaseCard? card) => cardTitle.SetActive(true).Text = LocalizationHelper.GetLocalizedCardName(card);

    public override void SetupCardNumber(BaseCard? card) => cardNumber.Text = $"{card?.Id}";

    private static Sprite? iconOf(BaseCard card) => SpritesManager.Instance.GetCardIconSpriteSmall(card.ToCardType());

    private static TextWithIconPair ruleRow()
    {
        var row = TextWithIconPair.Create(TextStyle.Body, Theme.Target).Gap(Theme.GapWide);
        // Moves the text behind the icon in the row and lets it take the width that is left.
        row.Text.Grow().Node.MoveToLast();
        return row;
    }

    private void clear(BaseCard? card)
    {
        SceneObject[] parts =
        [
            smallCardIcon, smallTitle, titleIcon, youReciveThisCardText, storyText, cardDescription, rules, smallDescription,
            costAndBenefit, showCardsButton, backButton,
        ];
        // Hiding these parts first keeps anything of the previous card from staying on the panel.
        // The title and the number are not hidden but rewritten; a null card gives an empty
        // number.
        Array.ForEach(parts, part => part.Hidden());
        SetupCardTitle(card);
        SetupCardNumber(card);
        // Goes back to the top, or a new card would open at the point to which the last one was
        // scrolled.
        scroll.Content.Position = Vector2.Zero;
    }

    /// <summary>
    /// A missing value hides its part: a null key the small title, a null icon the icon, an empty
    /// story the text.
    /// </summary>
    private void showStory(string? smallTitleKey, Sprite? icon, string story)
    {
        smallTitle.SetActive(smallTitleKey != null).Text = LanguageManager.GetLocalized(smallTitleKey);
        titleIcon.SetActive(icon != null).Sprite = icon;
        storyText.SetActive(story != "").Text = story;
    }

    private void showRule(RuleChronicleCard card, string? smallTitleKey, Sprite? icon)
    {
        showStory(smallTitleKey, icon, LanguageManager.GetLocalized(card.DescriptionKey));
        // Keeps one row for each pair of the card: Item1 is the key of the text, Item2 goes to the
        // row beside it.
        rulesTextWithIconPairs.Sync(card.AdditionalDescriptionKeys, rules.SetActive(true), ruleRow,
            (row, pair) => row.Setup(LanguageManager.GetLocalized(pair.Item1), pair.Item2));
    }

    private void setupCardInShowUblockedCardMode(BaseCard card)
    {
        showStory(newTypeOfCardKey, iconOf(card), LocalizationHelper.GetStoryDescriptionForCardType(card.ToCardType()));
        // Replaces the card's own name, which clear has just written, with the name of its
        // category, since this mode introduces a type of card. The card itself is described in
        // smallDescription.
        cardTitle.Text = LocalizationHelper.GetCardCategoryNameForCardType(card.ToCardType());
        smallDescription.SetActive(true).Setup(card);
    }

    private void setupDefault(BaseCard card)
    {
        smallTitle.SetActive(true).Text = LocalizationHelper.GetCardCategoryNameForCardType(card.ToCardType());
        smallCardIcon.SetActive(true).Sprite = iconOf(card);
        base.Setup(card);
        // The static type picks the overload, and a cast that fails gives null. A building thus
        // leads to a call with a null item and then one with the building; an item leads to the
        // reverse.
        costAndBenefit.SetActive(card is ItemAdvancementCard or BuildingAdvancementCard).Setup(card as ItemAdvancementCard);
        costAndBenefit.Setup(card as BuildingAdvancementCard);
        // Objectives are left out here; the window controller calls the method itself for cards
        // with an effect on reveal.
        if (card is not ObjectiveCard)
        {
            ShowYouReciveThisCardText(card);
        }
    }
}
