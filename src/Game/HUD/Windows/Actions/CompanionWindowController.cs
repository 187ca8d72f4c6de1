/*
 * Shows a companion's card beside its story and two answer tiles, and reports the tile that the
 * player picks. The constructor lays out the controls once without content; Setup then fills them
 * from the expected step. A click only raises OnCompanionOptionSelected with the answer bound to
 * that tile, so the listener has to carry it out. Refresh does nothing, so new content comes only
 * through Setup.
 */
namespace Orvane.HUD;

/// <summary>A companion's tale, and the two things that can be done about it.</summary>
public sealed class CompanionWindowController : ViewController
{
    private readonly CompanionCardView companionCardView = new();
    private readonly Image charterIcon = Kit.Icon(size: Theme.IconLarge);
    private readonly Label storyText = Kit.Text().Grow();
    private readonly Label gloryOptionText = Kit.Text("", TextStyle.Strong).Grow();
    private readonly Label capacityOptionText = Kit.Text("", TextStyle.Strong).Grow();

    private CompanionWindowController() : base(new BaseMinimizedView(), "LKey_Guideposts")
    {
        // The glory tile is also stored as DefaultControl while the column is built, so the
        // gamepad enters the window there and not at the first control found in the body.
        var tale = Kit.Column(
            Kit.Row(charterIcon, storyText).Gap(Theme.GapWide),
            view.DefaultControl = createOption("ic_glory", gloryOptionText, AskCompanionActionType.ForAGloryPoint),
            createOption("ic_capacity", capacityOptionText, AskCompanionActionType.ForACapacity));
        view.buildWindow("LKey_Your Companion", viewSpecificRuleLocalizationKey, 1040,
            Kit.Row(companionCardView.Size(180, CardView.CardHeight), tale.Gap(Theme.GapWide).Grow()).Gap(Theme.Margin));
    }

    public event Action<AskCompanionActionType>? OnCompanionOptionSelected;

    public static CompanionWindowController Create() => new();

    public override void Refresh(bool animating = true) { }

    public void Setup(AskCompanionEAR? askCompanionEAR)
    {
        // With no step, or an id that does not lead to a CompanionCard, everything keeps what the
        // last Setup gave it.
        if (askCompanionEAR == null || Live.Card(askCompanionEAR.CompanionCardId) is not CompanionCard card)
        {
            return;
        }

        var charter = Live.CharterOf(askCompanionEAR.OwnerPlayerID);
        charterIcon.Sprite = SpritesManager.Instance.GetCharterIconSprite(charter, true);
        companionCardView.Setup(card, canChangeCardName: true);
        companionCardView.SetCharterType(charter);
        storyText.SetKey(card.DescriptionKey);
        gloryOptionText.SetKey(card.GloryOptionDescriptionKey);
        capacityOptionText.SetKey(card.CapacityOptionDescriptionKey);
    }

    /// <summary>
    /// The event is read at the click, not when the tile is built, so listeners may subscribe after
    /// Create.
    /// </summary>
    private Button createOption(string icon, Label text, AskCompanionActionType answer) => Kit.Tile(Kit.Icon(icon, Theme.FieldHeight), text)
        .Do(tile => tile.Content().Gap(Theme.GapWide)).OnClick(() => OnCompanionOptionSelected?.Invoke(answer));
}
