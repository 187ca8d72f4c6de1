namespace Orvane.Shell;

/// <summary>Pages through the promoted games.</summary>
public sealed class PromotionWindow : MainMenuWindowTemplate
{
    private readonly PageIndicator pages = PageIndicator.Create();
    private readonly HorizontalPicker picker;
    private readonly List<PromotionalListElement> promotionViews = [];

    // Cards without a picture wait here, where their downloads run on.
    private readonly Node waiting = Kit.Group().Floating();

    public PromotionWindow() => buildWindow("LKey_Our Other Games", null, 1400, null,
        picker = HorizontalPicker.Create(Theme.Margin, pages).Height(480),
        Kit.Row(stepButton("btn_left", -1), pages, stepButton("btn_right", 1)).Gap(Theme.Margin), waiting);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        var manager = CrosspromotionManager.Instance;
        WhileEnabled(() => manager.OnCrosspromotionInfoDownloaded += show, () => manager.OnCrosspromotionInfoDownloaded -= show);
        show(manager.GetCurrentPromotionInfo(out _));
    }

    private Button stepButton(string icon, int step) =>
        Kit.IconButton(icon, ButtonStyle.Secondary)
            .OnClick(() => picker.SwitchPickerToElement(picker.CurrentElementID + step, animated: true));

    private void show(PromotionInfoList list)
    {
        picker.ClearElements();
        promotionViews.Trim();
        promotionViews.Sync(list.PromotionsList, waiting, createCard, (card, row) => card.Setup(row));
        picker.SwitchPickerToElement(0, animated: false);
    }

    private PromotionalListElement createCard() => new PromotionalListElement().Do(card =>
    {
        card.OnPromotionElementVisibleStateChanged += picker.AddElement;
        card.OnImageDownloadFinished += _ =>
        {
            if (promotionViews.TrueForAll(view => view.FailedToDownloadImage))
            {
                show(CrosspromotionManager.Instance.GetCurrentPromotionInfo(out var _, forceGetFromDefaultData: true));
            }
        };
    });
}
