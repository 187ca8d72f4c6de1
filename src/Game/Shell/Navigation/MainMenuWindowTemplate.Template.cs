namespace Orvane.Shell;

public partial class MainMenuWindowTemplate
{
    /// <summary>Set by <see cref="buildWindow"/>.</summary>
    public WindowFrame? Frame { get; private set; }

    public Button? settingsButton { get; protected set; }
    public Button? backButton { get; protected set; }
    public Button? confirmButton { get; protected set; }
    public Button? helpButton { get; protected set; }

    /// <summary>Where the settings button leads; without it the button is hidden.</summary>
    public MainMenuWindowTemplate? settingsWindow { get; set; }

    protected Localize? confirmButtonLocalization { get; set; }

    /// <summary>The rulebook entry that help opens at; blank for the start page.</summary>
    protected string? viewSpecificRuleLocalizationKey { get; set; }
    protected SelectableComponent? defaultSelectableComponent { get; set; }

    /// <summary>The row of back and confirm, for further buttons.</summary>
    protected Node? Actions { get; private set; }

    /// <summary>
    /// Makes this the standard menu window, hidden until it is shown: a frame in the middle, with back and confirm below the content.
    /// </summary>
    /// <param name="helpKey">Null for no help button.</param>
    /// <param name="confirmKey">Null for no confirm button.</param>
    protected WindowFrame buildWindow(string? titleKey, string? helpKey, float width, string? confirmKey,
        params IEnumerable<SceneObject?> content)
    {
        (backButton, confirmButton) = (Kit.SecondaryButton("LKey_Back"), confirmKey == null ? null : Kit.PrimaryButton(confirmKey));
        Actions = Kit.Actions(backButton, Kit.Spacer(), confirmButton);
        var frame = Frame = Kit.Window(titleKey, content.Append(Actions)).Width(width);
        frame.CloseButton.Hidden();
        settingsButton =
            frame.Header.Node.AddChild(Kit.IconButton("btn_settings", ButtonStyle.Round, Theme.Target).Anchor(Align.Right, -10, 1));
        (viewSpecificRuleLocalizationKey, helpButton) = (helpKey, frame.HelpButton.SetActive(helpKey != null));
        this.Fill().Hidden().With(frame).Having(new NavigationScope(),
            new WindowScaler(this, frame, frame) { maxWidthPercentage = 0.96f, maxHeightPercentage = 0.96f });
        windowCanvasGroup.Alpha = 0;
        return frame;
    }
}
