/*
 * Supplies pages that need no played game: a sheet of widgets in their various states, pop-ups,
 * two windows and the loading screen. Over makes a page of a single pop-up, and Widgets builds the
 * large sheet and then works it by clicks, unfolding and hovering. Where a set-up ends while
 * something still moves, the command that captures the page runs the host for another second
 * before the picture.
 */
using Orvane.Engine;
using Orvane.HUD;
using Orvane.Services;
using Orvane.Shell;
using Orvane.UI;
using static Orvane.UI.PopUpWindowWithMessage;

namespace Orvane.Tool;

/// <summary>The widgets, the pop-ups, the two standard windows and the loading screen.</summary>
internal sealed class WidgetsGallery : IGallery
{
    /// <summary>
    /// The pop-ups are reached through shared instances, so each call sits in a lambda and touches
    /// them only when its page is set up. The names become file names and must stay distinct.
    /// </summary>
    public IEnumerable<Page> Pages =>
    [
        new("widgets-all", Widgets),
        Over("widgets-notice", ShowCloudNotConnectToServerPopUp),
        Over("widgets-question", () =>
            Instance.Show("Delete the village of Thistledown? It cannot be brought back.", _ => { }, new Dictionary<string, object>
        {
            [TitleParamKey] = "Delete this campaign",
            [SpriteIconNameParamKey] = "ic_alert",
            [ConfirmOptionLocalizationKeyParamKey] = PopUpWindow.DefaultDeleteLocalizationKey,
            [ConfirmButtonColorParamKey] = NegativeConfrimButtonColor,
        })),
        Over("widgets-input", () =>
            InputPopUpWindow.Instance.Show(ContentType.Standard, "Name", null, "What shall it be called?", "Thistledown", "Your village")),
        Over("widgets-waiting", () => LoadingPopUpWindow.Instance.Show()),
        Over("widgets-reconnecting", () =>
        {
            // The same window as on the waiting page, here given a message once it is shown; the 3
            // fills the text's format slot.
            LoadingPopUpWindow.Instance.Show();
            LoadingPopUpWindow.Instance.Message = LocalizationHelper.GetLocalizedStringWithFormatParams("LKey_Connection Lost", 3);
        }),
        Over("widgets-server-silent", () =>
        {
            LoadingPopUpWindow.Instance.Show();
            LoadingPopUpWindow.Instance.Message = LanguageManager.GetLocalized("LKey_Server Not Answering Move Unstored");
        }),
        Over("widgets-still-away", () => Instance.ShowAndLocalize("LKey_AccountErrorUnreachable", "LKey_Operation Failed", _ => { },
            cancelKey: "LKey_Close", confirmKey: "LKey_Try Again")),
        Over("widgets-going-back", () =>
        {
            LoadingPopUpWindow.Instance.Show();
            LoadingPopUpWindow.Instance.Message = LocalizationHelper.GetLocalizedStringWithFormatParams("LKey_Going Back To Game", "Thistledown");
        }),
        Over("widgets-taken-back", () => Instance.ShowAndLocalize("LKey_Unconfirmed Moves Taken Back", "LKey_Online Game Notice")),
        Over("widgets-refused-name", () => Instance.ShowAndLocalize("LKey_DisplayNameHidden", "LKey_Operation Failed")),
        Over("widgets-undrawn-name", () => Instance.ShowAndLocalize("LKey_DisplayNameUndrawn", "LKey_Operation Failed")),
        new("widgets-game-window", _ => GameWindow()),
        new("widgets-menu-window", _ =>
            KitGallery.Show(new SampleMenu()).StartRoutine(MainMenuWindowTemplate.ShowWindow(Scenes.Find<SampleMenu>(true)))),
        new("widgets-loading-screen", _ =>
            KitGallery.Show(LoadingSceneView.Create()).StartRoutine(Scenes.Root.Require<LoadingSceneView>().ShowLoadingScreen())),
    ];

    /// <summary>
    /// Show is called without views first, so the pop-up stands over an otherwise empty gallery.
    /// The action runs afterwards, within the page's set-up.
    /// </summary>
    private static Page Over(string name, Action show) => new(name, _ =>
    {
        KitGallery.Show();
        show();
    });

    /// <summary>
    /// The contents are built before the view is shown, and it is opened last, when it already
    /// stands between the top and bottom bars.
    /// </summary>
    private static void GameWindow()
    {
        var view = new BaseMinimizedView();
        view.buildWindow("Reputation", "Reputation", 1160, Kit.Row(Cards()), Kit.Actions(Kit.PrimaryButton("OK")));
        KitGallery.Show(view, Kit.Bar(Align.Top), Kit.Bar(Align.Bottom));
        view.SetMinimizedIcon(true);
        view.Open();
    }

    /// <summary>
    /// The order matters: the widgets are laid out and shown, then filled and switched to their
    /// states, and hovered at the end, when they have come to rest.
    /// </summary>
    private static void Widgets(HeadlessHost host)
    {
        var tabs = TabsListView.Create("Goods", "Glory", "Quota", "Income");
        var menus = new[] { "Goods", "Minions" }.Select(key =>
            FoldableMenu.Create(Kit.SecondaryButton(key), Kit.Tile(Kit.Label("Gold")), Kit.Tile(Kit.Label("Glory")),
                Kit.Tile(Kit.Label("Quota")))).ToList();
        // Both are kept in variables because they are needed twice: the dots by the picker and by
        // the window that holds them, the icon by its row and by the hover at the end.
        var (dots, explained) = (PageIndicator.Create(), Kit.Icon("ic_Reputation").Having(new TooltipTrigger("Reputation", TooltipTrigger.Pivot.Bottom)));
        // A card is 244 high, so 260 holds one row with 16 to spare, while 410 lets the second
        // picker show more than one card.
        Picker[] pickers = [HorizontalPicker.Create(Theme.Gap, dots).Height(260), ScrollablePicker.Create(spacing: 96).Height(410)];
        var left = Kit.Window("Income", tabs, Kit.Column(menus),
            Kit.Row(Kit.PrimaryButton("OK").Do(self => self.CustomInteractable = false),
                Kit.Toggle("Gold").Do(self => self.CustomInteractable = false)),
            Kit.Row(IconWithGhost.Create(),
                SpriteNumber.Create(color: SpritesManager.NumberSpriteColor.RED).Do(self => self.SetText("-13(2)")),
                TextWithIconPair.Create().Do(self => self.Setup("12", "ic_Gold")), explained, IconWithGhost.Create(Align.Right))
                    .Gap(Theme.Margin),
            TextWithIcon.Create().Do(self => self.SetText("Pay <icon = ic_Gold > to build.")),
            TextWrapper.Create()
                .Do(self => self.SetText("The Most Worshipful and Ancient Company of Candlemakers of Upper Thistledown and Beyond")),
            EmptySlot.Create("Capacity"));
        KitGallery.Show(Kit.Row(left.Width(640), Kit.Window("Reputation", pickers[0], dots, pickers[1]).Width(1100)).Gap(Theme.Margin)
            .Fill());
        // The tooltip has to be in the scene before the hover below, or the trigger would have
        // nothing to show.
        Scenes.Add(Tooltip.Create());
        foreach (var picker in pickers)
        {
            // Cards builds new boxes at each call. A node has one parent, so the pickers cannot
            // share a set.
            Cards().ForEach(picker.AddElement);
            // Element 2 exists only once the cards are in. Without animation the position does not
            // depend on how long the host runs.
            picker.SwitchPickerToElement(2, animated: false);
        }

        // Together with the next line this puts a chosen, an unavailable and two ordinary tabs in
        // one picture; likewise one menu is unfolded and the other stays folded.
        tabs.ClickOnTab(1);
        tabs.SetTabAvailable(3, false);
        menus[0].Unfold();
        // Unfolding can push down what lies below the menus, the icon with the tooltip included,
        // so the hover waits until that is over.
        host.Run(0.5f);
        host.Hover(explained);
        host.Run(0.5f);
    }

    private static List<Box> Cards() =>
        [.. new[] { "ic_crate", "ic_building", "ic_companion", "ic_guidepost", "ic_skyisland" }.Select(icon =>
            Kit.Panel(Kit.Icon(icon, 140)).AlignItems(Align.Center).Size(180, 244))];

    /// <summary>
    /// A type of its own, so that the page can find it in the scene. The page's Show call is
    /// evaluated before the search in its argument, and therefore the menu is already there.
    /// </summary>
    private sealed class SampleMenu : MainMenuWindowTemplate
    {
        public SampleMenu() => buildWindow("Income", "Income", 720, "OK", Kit.Setting("Gold", Kit.Slider()), Kit.Toggle("Glory"));
    }
}
