/*
 * Fades a button glyph in and out as its control gains or loses the selection and as the player
 * changes between pad and pointer. OnCreated sets the starting alpha and subscribes to the control
 * and to the input manager for as long as the component lives. Every later change ends in show or
 * hide, which share fade: fading in depends on IconsAreShown, fading out only on the node being
 * active.
 */
namespace Orvane.UI;

/// <summary>
/// The glyph of the gamepad button that acts on a control. Its node holds <paramref name="icon"/> and is faded as a group.
/// </summary>
public sealed class GamepadButtonIcon(Image icon) : Component
{
    private const float fadeDuration = 0.3f;

    /// <summary>
    /// Assign it before the component is created: OnCreated subscribes to the control it finds
    /// then, and one set later counts only in showIfDue.
    /// </summary>
    public SelectableComponent? SelectableComponent { get; set; }
    public ButtonType ButtonType { get; init; } = ButtonType.Confirm;

    /// <summary>Whether the glyph also shows while its control is not selected.</summary>
    public bool AlwaysVisible { get; init; }

    private static bool IconsAreShown => ControllerInputManager.Instance.ShouldGamepadIconsBeVisible();

    public static GamepadButtonIcon Create(
        ButtonType buttonType = ButtonType.Confirm, SelectableComponent? control = null, bool alwaysVisible = false)
    {
        var icon = new Image().Size(32);
        return icon.Node.Add(new GamepadButtonIcon(icon)
        {
            ButtonType = buttonType,
            SelectableComponent = control,
            AlwaysVisible = alwaysVisible
        });
    }

    public void OnEnter()
    {
        // A selected control is pressed with Confirm, whatever ButtonType says: a glyph for Back
        // turns to ic_NS_Confirm here and to ic_NS_Back again in OnExit.
        setSprite(ButtonType.Confirm);
        show();
    }

    public void OnExit()
    {
        setSprite(ButtonType);
        if (!AlwaysVisible)
        {
            hide();
        }
    }

    protected override void OnCreated()
    {
        this.Animated().GroupAlpha = AlwaysVisible && IconsAreShown ? 1 : 0;
        setSprite(ButtonType);
        if (SelectableComponent is { } control)
        {
            WhileAlive(() => control.OnEnter += OnEnter, () => control.OnEnter -= OnEnter);
            WhileAlive(() => control.OnExit += OnExit, () => control.OnExit -= OnExit);
        }

        var input = ControllerInputManager.Instance;
        WhileAlive(() => input.OnControllersDisconnected += hide, () => input.OnControllersDisconnected -= hide);
        WhileAlive(() => input.OnFirstControllerConnected += showIfDue, () => input.OnFirstControllerConnected -= showIfDue);
        WhileAlive(() => input.OnControllTypeChanged += follow, () => input.OnControllTypeChanged -= follow);
    }

    protected override void OnEnabled() => follow(ControllerInputManager.Instance.CurrentControllType);

    /// <summary>
    /// Set directly, since hide does nothing on an inactive node; the next OnEnabled then starts
    /// from an invisible glyph.
    /// </summary>
    protected override void OnDisabled() => this.Animated().GroupAlpha = 0;

    private void setSprite(ButtonType type) => icon.Sprite = SpritesManager.Instance.GetSpriteFromUIAtlas($"ic_NS_{type}", false);

    /// <summary>
    /// Leaving the pad hides even an AlwaysVisible glyph, which OnExit would leave standing.
    /// </summary>
    private void follow(ControllType type) => (type == ControllType.CONTROLLER ? (Action)showIfDue : hide)();

    private void showIfDue()
    {
        if (AlwaysVisible || SelectableComponent.OrNull()?.Selected == true)
        {
            show();
        }
    }

    private void show() => fade(1, IconsAreShown);

    private void hide() => fade(0, Node.IsActiveInScene);

    private void fade(float alpha, bool allowed)
    {
        if (allowed)
        {
            var group = this.Animated();
            group.Animate(fadeDuration, () => group.GroupAlpha = alpha);
        }
    }
}
