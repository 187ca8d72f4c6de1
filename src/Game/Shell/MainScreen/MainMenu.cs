namespace Orvane.Shell;

/// <summary>The game's cover, shown whenever no other menu window is.</summary>
public sealed class MainMenu : MainMenuWindowTemplate
{
    private const float FadeDuration = 0.4f;

    /// <summary>How far down the corner's small buttons reach, which the toasts and the chat stay below: a toast over Quit that fades
    /// as the player reaches for it would pass the press on to Quit.</summary>
    public const float CornerReach = Theme.Margin + Theme.FieldHeight;

    private readonly CanvasGroup mainMenuCanvasGroup = new();
    private readonly MainMenuWhiteBarButtons bar;
    private readonly FocusArea barArea;

    public MainMenu(MainMenuNavigator navigator, PromotionWindow promotions)
    {
        bar = new(navigator);
        barArea = bar.Node.Add(new FocusArea { KeepsArrowsInside = false });
        // As wide as the screen, and its buttons to the right: texts longer than the game's own, as a server may send, make every
        // button give up some of its width, and none leaves the screen.
        var upperPanel = Kit.Row(new MainMenuSeeOurOtherGames(() => switchToWindow(promotions)), new MainMenuUpperButtonsContent(navigator))
            .AlignItems(Align.Right).Dock(Align.Top, new Edges(Theme.Margin, Theme.Margin, Theme.Margin, 0));
        this.Fill().With(Kit.Group(
            Kit.Picture("logo").Width(780).Anchor(Align.Top, 0, -96),
            bar.Anchor(Align.Top, 0, -600),
            upperPanel,
            GameVersionDisplayer.Create().Anchor(Align.BottomRight, -Theme.Margin, Theme.Margin)
        ).Fill().Having(mainMenuCanvasGroup)).Having(new NavigationScope(), new MainMenuFocusManager(
            barArea, upperPanel.Node.Add(new FocusArea { KeepsArrowsInside = false })));
    }

    public void Show()
    {
        (mainMenuCanvasGroup.Interactable, mainMenuCanvasGroup.BlocksPointer) = (true, true);
        var content = mainMenuCanvasGroup.SetActive(true).Animated();
        content.GroupAlpha = 0;
        content.Animate(FadeDuration, () => content.GroupAlpha = 1);

        // The focus area is entered again as the screen comes back.
        barArea.FirstSelectable = bar.ReturnPoint?.Selectable();
        selectDefaultSelectable();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        GlobalPrefs.ApplyFrameRate();
    }

    protected override void selectDefaultSelectable() =>
        (bar.ReturnPoint?.Selectable() ?? Navigation.First(bar))?.Enter(NavigationDirection.RIGHT);
}
