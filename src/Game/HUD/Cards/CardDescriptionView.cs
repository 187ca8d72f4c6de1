/*
 * Shows one card's title, number, icon, description and, for buildings and items, its cost and
 * benefit. The public entry points lead to the private show, which first puts all these parts in a
 * known state, so nothing of the former card is left. Setup then switches on what the kind of card
 * needs. Views are made by Create, which builds the layout that the fields alone don't have.
 */
namespace Orvane.HUD;

/// <summary>The details of the selected card, with the window's buttons beside them.</summary>
public class CardDescriptionView : Component
{
    /// <summary>
    /// Doubles as a localization key: it is passed to the same lookup as the other keys.
    /// </summary>
    private const string defaultDescriptionKey = "Select card to see its details";
    private const float PanelHeight = 140;

    private readonly Label cardNumber = Kit.Text("", TextStyle.Small).Muted().OneLine();
    private readonly Image descriptionIcon = Kit.Icon().Hidden();
    private readonly CostAndBenefitView costAndBenefitView = CostAndBenefitView.Create().Hidden();
    /// <summary>
    /// Assigned in Create rather than in the constructor, hence nullable and checked before use.
    /// </summary>
    private Node? cardNumberContent;

    protected Label cardTitle { get; } = Kit.Heading().OneLine().Verbatim().Hidden();
    protected Label cardDescription { get; } = Kit.Label(defaultDescriptionKey).Grow();

    public static CardDescriptionView Create(params IEnumerable<SceneObject?> actions) => Create<CardDescriptionView>(actions);

    /// <summary>
    /// Generic so that a subclass gets the same layout around its own instance. The actions are
    /// placed after the text in the same row, and the text grows to take the room they leave.
    /// </summary>
    public static T Create<T>(params IEnumerable<SceneObject?> actions) where T : CardDescriptionView, new()
    {
        var view = new T();
        view.cardNumberContent = Kit.Row(Kit.Caption("LKey_Card Number").OneLine(), view.cardNumber).Gap(Theme.GapSmall).Hidden();
        var text = Kit.Column(
            Kit.Row(view.cardTitle, view.cardNumberContent).Gap(Theme.GapWide).AlignItems(Align.Left),
            Kit.Row(view.descriptionIcon, view.cardDescription),
            view.costAndBenefitView).Gap(Theme.GapSmall).Grow();
        return Kit.Inset(Kit.Row([text, .. actions]).Gap(Theme.GapWide).GrowTall()).GrowTall(0).MinSize(0, PanelHeight).Node.Add(view);
    }

    /// <summary>
    /// An unknown building or a missing chest gives null, which the overload below ignores.
    /// </summary>
    public virtual void Setup(int buildingId) => Setup(Live.Chest?.GetBuildingAdvancementCardForBuildingId(buildingId));

    public virtual void Setup(BaseCard? card)
    {
        // Null leaves the previous details standing; to clear them, call SetDefaultDescription.
        if (card == null)
        {
            return;
        }

        // Has to run before the lines below, because show hides the cost rows and turns the
        // description on.
        show(card, LocalizationHelper.GetLocalizedCardDescription(card), card switch
        {
            FriendAdvancementCard friend => SpritesManager.Instance.GetCharterIconSprite(friend.CharterType, true),
            GuestAdvancementCard => Kit.Sprite("ic_Income"),
            _ => null,
        });
        // A building is told by its cost rows alone, and so is an item with an empty
        // DescriptionKey. An item that has a key shows both text and rows.
        cardDescription.SetActive(card is not (BuildingAdvancementCard or ItemAdvancementCard { DescriptionKey: "" }));
        costAndBenefitView.SetActive(card is BuildingAdvancementCard or ItemAdvancementCard);
        // Both calls are made for every card; the one whose cast gives null returns at once.
        costAndBenefitView.Setup(card as BuildingAdvancementCard);
        costAndBenefitView.Setup(card as ItemAdvancementCard);
    }

    /// <summary>
    /// The cost rows stay hidden here even for a building or an item, since show hides them and
    /// nothing turns them on again.
    /// </summary>
    public virtual void SetupWithCustomDescription(BaseCard? card, string localizationKey, Sprite? icon)
    {
        if (card != null)
        {
            show(card, LanguageManager.GetLocalized(localizationKey), icon);
        }
    }

    public virtual void SetDefaultDescription() => showText(defaultDescriptionKey);

    public virtual void SetupCardTitle(BaseCard? card) =>
        cardTitle.SetActive(card != null).Text = LocalizationHelper.GetLocalizedCardName(card, CardNameType.Full);

    public virtual void SetupCardNumber(BaseCard? card)
    {
        // A null card gives an empty string here, and the caption is hidden with it.
        cardNumber.Text = $"{card?.Id}";
        cardNumberContent?.Active = card != null;
    }

    /// <summary>Shows a text that is about no card, and nothing of the card shown before.</summary>
    protected void showText(string key) => show(null, LanguageManager.GetLocalized(key), null);

    /// <summary>
    /// Title and number go through the virtual methods, so a subclass that overrides them also
    /// changes what is shown here.
    /// </summary>
    private void show(BaseCard? card, string description, Sprite? icon)
    {
        costAndBenefitView.Hidden();
        SetupCardTitle(card);
        cardDescription.SetActive(true).Text = description;
        SetupCardNumber(card);
        descriptionIcon.SetActive(icon != null).Sprite = icon;
    }
}
