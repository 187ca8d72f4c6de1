/*
 * Tells the story of a worker turned spectre under a title with the player's name, followed by one
 * good and one bad consequence. The constructor builds the frame without a title text and keeps
 * hold of its title label; SetupAsBodyLost then fills the icons and texts for one player. The
 * continue button only raises OnContinueClicked.
 */
using static Orvane.Services.LocalizationHelper;

namespace Orvane.HUD;

/// <summary>Tells a player that one of their workers has become a spectre, and what follows from it.</summary>
public sealed class SpectralWorkerWindowController : ViewController
{
    private const string storyKey = "LKey_SpectralWorkerDescription";
    private const string youAreASpecterKey = "LKey_YouAreASpecter";
    private const string theGoodTitleKey = "LKey_TheGoodTitle";
    private const string theBadTitleKey = "LKey_TheBadTitle";
    private const string theGoodDescriptionKey = "LKey_TheGoodDescription";
    private const string theBadDescriptionKey = "LKey_TheBadDescription";
    private const string headlineWithColonKey = "LKey_HeadlineWithColon";
    private const string dot = "• ";
    /// <summary>
    /// The colours are kept without the leading #, which point adds when it writes the colour tag.
    /// </summary>
    private const string greenHex = "009245";
    private const string redHex = "ED2129";

    private readonly Image headerCharterIcon = Kit.Icon(size: Theme.Target);
    private readonly Image descriptionCharterIcon = Kit.Icon();
    private readonly Image ghostMinionIcon = Kit.Icon(size: 160);
    private readonly Label storyText = Kit.Text().Verbatim().Grow();
    private readonly Label descriptionHeaderText = Kit.Heading().Verbatim();
    private readonly Label descriptionMainContentText = Kit.Text();
    private readonly Label headerText;

    private SpectralWorkerWindowController() : base(new BaseMinimizedView(), "LKey_Spectral Worker")
    {
        // The title key is null because the title contains a player's name, which is known only in
        // SetupAsBodyLost.
        var frame = view.buildWindow(null, viewSpecificRuleLocalizationKey, 1000,
            Kit.Row(ghostMinionIcon, storyText).Gap(Theme.Margin),
            Kit.Inset(Kit.Row(descriptionCharterIcon, descriptionHeaderText).AlignItems(Align.Left), descriptionMainContentText),
            Kit.Actions(Kit.PrimaryButton("LKey_Continue").OnClick(() => OnContinueClicked?.Invoke())));
        // The icon is appended to the header and then moved to the front, so that it comes before
        // the title.
        frame.Header.Node.AddChild(headerCharterIcon).Node.MoveToFirst();
        headerText = frame.Title.Verbatim();
    }

    public event Action? OnContinueClicked;

    public static SpectralWorkerWindowController Create() => new();

    public override void Refresh(bool animating = true) { }

    public void SetupAsBodyLost(int playerId)
    {
        // Fails when there is no campaign or the player is not found, and the window then keeps
        // its former content. The var patterns match anything, so they only fetch the name and
        // charter.
        if (Live.Campaign?.GetCampaignplayerInfoWithId(playerId) is not { Name: var name, CharterType: var charter })
        {
            return;
        }

        headerCharterIcon.Sprite = descriptionCharterIcon.Sprite = SpritesManager.Instance.GetCharterIconSprite(charter, true);
        // The sprite name is built from the charter's text form, so a new charter needs a picture
        // named ic_SpectralWorker_ plus that text.
        ghostMinionIcon.Sprite = Kit.Sprite($"ic_SpectralWorker_{charter}");
        storyText.Text = GetLocalizedStringWithFormatParams(storyKey, name);
        headerText.Text = descriptionHeaderText.Text = GetLocalizedStringWithFormatParams(youAreASpecterKey, name);
        descriptionMainContentText.Text =
            $"{point(greenHex, theGoodTitleKey, theGoodDescriptionKey)}\n\n{point(redHex, theBadTitleKey, theBadDescriptionKey)}";

        // Makes one line: a bullet, the title in its colour set into the localized headline
        // format, a space, and the description with the player's name filled in. For the good
        // point the title is wrapped in color=#009245. The headline punctuation comes from the
        // localized format, so it is not added here.
        string point(string hex, string titleKey, string textKey) => dot
            + GetLocalizedStringWithFormatParams(headlineWithColonKey, $"<color=#{hex}>{LanguageManager.GetLocalized(titleKey)}</color>")
            + " " + GetLocalizedStringWithFormatParams(textKey, name);
    }
}
