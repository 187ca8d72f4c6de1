/*
 * Explains a refused move in one centred text with an OK button. Setup turns the action status,
 * and the step if one is given, into the message; OK raises OnOkClicked and does nothing else.
 */
namespace Orvane.HUD;

/// <summary>Says why the rules refused a move.</summary>
public sealed class InvalidMoveWindowController : ViewController
{
    private readonly Label description = Kit.Text().Centered();

    private InvalidMoveWindowController() : base(new BaseMinimizedView(), "LKey_Reverting Moves Sub") =>
        view.buildWindow("LKey_Move Not Allowed", viewSpecificRuleLocalizationKey, 600, description,
            Kit.Actions(Kit.PrimaryButton("LKey_OK").OnClick(() => OnOkClicked?.Invoke(this))));

    /// <summary>
    /// Carries the window itself, so one handler can serve several of these windows and still know
    /// which was answered.
    /// </summary>
    public event Action<InvalidMoveWindowController>? OnOkClicked;

    public static InvalidMoveWindowController Create() => new();

    public override void Refresh(bool animating = true) { }

    public void Setup(ActionStatus actionStatus, ExpectedActionResult? step = null) =>
        description.Text = HintManager.GetLocalizedMessageForActionStatus(actionStatus, step);
}
