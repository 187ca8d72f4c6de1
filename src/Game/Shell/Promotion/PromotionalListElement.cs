/*
 * Fills one card from a PromotionInfo and reports changes of its main picture to the window. Setup
 * sets link, texts and badge and then starts both pictures. The main picture's events drive the
 * card's visibility and FailedToDownloadImage, while the icon's state has no effect on either.
 */
namespace Orvane.Shell;

/// <summary>The card of one promoted game. It shows only once it has its picture.</summary>
public sealed class PromotionalListElement : Component
{
    private const string BuyLocalizationKey = "Buy", MoreLocalizationKey = "More...";

    private readonly DownloadImageFromURL mainImage = new(), icon = new();
    private readonly Label title = Kit.Text("", TextStyle.Heading).OneLine().Verbatim().Grow(), price = Kit.Number().Verbatim();
    private readonly Badge badge = Kit.Badge();
    private readonly Button linkButton = Kit.SecondaryButton(MoreLocalizationKey);
    /// <summary>
    /// Has to match a card without a picture, because the handler that changes it runs only when a
    /// picture comes or goes.
    /// </summary>
    private readonly CanvasGroup canvasGroup = new() { Alpha = 0, BlocksPointer = false };
    private string? link;

    public PromotionalListElement()
    {
        Kit.Inset(mainImage.Size(768, 320),
            Kit.Row(icon.Size(Theme.IconLarge), title, price, linkButton.OnClick(openLink)).Gap(Theme.GapWide), badge)
            .Width(800).Having(canvasGroup).Node.Add(this);
        mainImage.OnImageVisibleStateChanged += _ =>
        {
            (canvasGroup.Alpha, canvasGroup.BlocksPointer) = (IsMainTextureLoaded ? 1 : 0, IsMainTextureLoaded);
            OnPromotionElementVisibleStateChanged?.Invoke(this);
        };
        mainImage.OnDownloadFinished += _ =>
        {
            // Judged by what is shown, not by the request: a failed download with a cached copy on
            // display is no failure.
            FailedToDownloadImage = !IsMainTextureLoaded;
            OnImageDownloadFinished?.Invoke(this);
        };
    }

    public event Action<PromotionalListElement>? OnImageDownloadFinished;
    public event Action<PromotionalListElement>? OnPromotionElementVisibleStateChanged;

    public bool FailedToDownloadImage { get; private set; }
    public bool IsMainTextureLoaded => mainImage.IsAnyTextureLoaded;

    public void Setup(PromotionInfo promotionInfo)
    {
        // The address comes from the server: anything but a web page or a store's page is no link.
        link = Uri.TryCreate(promotionInfo.PromoURL, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? promotionInfo.PromoURL : null;
        (title.Text, price.Text, FailedToDownloadImage) = (promotionInfo.GameTitle, promotionInfo.Price, false);
        badge.Label.Text = LanguageManager.GetLocalized(PromotionInfo.GetLocalizationKeyForCrossPromoType(promotionInfo.CrossPromoType));
        // A type without a title leaves no empty badge behind.
        badge.SetActive(badge.Label.Text != "");
        // The button is off without a link, so openLink is reached by a click only when there is
        // an address to open.
        linkButton.SetActive(link != null).CaptionLabel().SetKey(promotionInfo.IsStoreURL ? BuyLocalizationKey : MoreLocalizationKey);
        icon.SetupURL(promotionInfo.IconURL);
        // Comes last, since a cached picture or sprite can raise the visibility event within this
        // call, when the rest of the card must already be filled.
        mainImage.SetupURL(promotionInfo.MainImageURL);
    }

    private void openLink()
    {
        AnalyticsHelper.LogOpenCrosspromotionLink(title.Text);
        WebOpener.OpenUrl(link);
    }
}
