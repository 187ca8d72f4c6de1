namespace Orvane.HUD;

/// <summary>A window that is read from the top and then left by a button, whose action the flow hands over.</summary>
public abstract class StoryWindow : ViewController
{
    protected const float WindowWidth = Kit.SceneWidth + 72;

    /// <summary>The heights between which a pop-up follows its content; a short message stands in the middle of the lowest.</summary>
    protected const float LowestPopUp = 400, TallestPopUp = 700;

    protected readonly ScrollView scrollRect = Kit.ScrollColumn();

    protected StoryWindow() : base(new BaseMinimizedView())
    {
        scrollRect.Content.Gap(Theme.GapWide);
        OnStartedOpening += _ => scrollToTop();
        continueButton.Clicked += () =>
        {
            // The action may set this very window up again, so it is forgotten before it runs.
            var action = onContinueClicked;
            onContinueClicked = ContinuesOnce ? null : action;
            action?.Invoke();
        };
    }

    public ButtonWithCustomInteractability continueButton { get; } = Kit.PrimaryButton("LKey_Continue");

    protected Action? onContinueClicked { get; set; }

    protected virtual bool ContinuesOnce => true;

    public override void Refresh(bool animating = true) { }

    protected static string text(string? key, params object?[] values) =>
        LocalizationHelper.GetLocalizedStringWithFormatParams(key, values);

    protected static bool isKingAngry() => Live.Campaign is { } campaign
        && campaign.GetKingInfluenceCount(GuidepostOption.HappyKing) < campaign.GetKingInfluenceCount(GuidepostOption.AngryKing);

    /// <summary>The window's height follows the content up to its limit; beyond it the content scrolls.</summary>
    protected WindowFrame build(string? helpKey, SceneObject actions, params IEnumerable<SceneObject?> content)
    {
        scrollRect.Content.With(content);
        (viewSpecificRuleLocalizationKey, view.DefaultControl) = (helpKey, continueButton);
        var middle = Kit.Column(Kit.SpacerTall(), scrollRect, Kit.SpacerTall()).Gap(0);
        return view.buildWindow(null, helpKey, WindowWidth, middle, actions).MaxHeight(820);
    }

    /// <summary>
    /// A pop-up is as high as its content and a compact chrome, between the lowest and the tallest height; beyond the tallest the
    /// content scrolls.
    /// </summary>
    protected WindowFrame buildPopUp(string? helpKey, Node actions, params IEnumerable<SceneObject?> content)
    {
        scrollRect.Content.Pad(new Edges(Theme.GapSmall, Theme.GapWide, Theme.GapWide, Theme.GapWide));
        return build(helpKey, actions, content).Compact(actions).MinSize(-1, LowestPopUp).MaxHeight(TallestPopUp);
    }

    protected WindowFrame build(params IEnumerable<SceneObject?> content) => build(helpKey: null, Kit.Actions(continueButton), content);

    protected void setTitle(string title) => view.Frame?.Title.Text = title;

    protected void scrollToTop()
    {
        scrollRect.StopMovement();
        scrollRect.Content.Position = Vector2.Zero;
    }

    /// <summary>The last step of every set-up.</summary>
    protected void present(Action? continueAction)
    {
        onContinueClicked = continueAction;
        Node.RebuildLayout();
        scrollToTop();
    }
}
