namespace Orvane.UI;

/// <summary>The menu that moves the focus between the regions of the game screen.</summary>
public sealed partial class SwitchFocusArea : FocusArea
{
    private const float fadeDuration = 0.5f;

    private readonly GameplayFocusManager gameplayFocusManager;
    private readonly LayoutAnimator background;
    private readonly Button backToGameButton;
    private readonly Button upperPanelButton;
    private readonly Button timelineButton;
    private readonly Button actionPanelButton;
    private readonly Button playersPanelButton;

    // The menu opens on the way back to the game, not on the area last chosen from it: Confirm at once would lead there again, and a
    // player who came to leave an area would find themselves back in it.
    public override bool Enter()
    {
        background.CancelAnimations();
        background.SetActive(true).Animate(fadeDuration, () => background.GroupAlpha = 1);
        IsInFocus = true;
        return backToGameButton.Selectable().Enter(NavigationDirection.RIGHT);
    }

    public override void Exit()
    {
        background.Animate(fadeDuration, () => background.GroupAlpha = 0, () => background.SetActive(false));
        base.Exit();
    }

    public override void ButtonDown(ButtonType button)
    {
        if (button == ButtonType.Back)
        {
            gameplayFocusManager.SwitchBackToGame();
        }
    }

    // An arrow picks the entry that lies its way, and from an outer entry the arrow that points at the centre leads back to the game.
    public override void DirectionSelected(NavigationDirection direction)
    {
        var behind = entryTowards(direction switch
        {
            NavigationDirection.UP => NavigationDirection.DOWN,
            NavigationDirection.DOWN => NavigationDirection.UP,
            NavigationDirection.LEFT => NavigationDirection.RIGHT,
            NavigationDirection.RIGHT => NavigationDirection.LEFT,
            _ => NavigationDirection.INVALID,
        });
        var picked = behind != null && behind.Selectable() == ControllerInputManager.Instance.CurrentSelectedComponent
            ? backToGameButton : entryTowards(direction);
        picked?.Selectable().Enter(NavigationDirection.RIGHT);
    }

    private Button? entryTowards(NavigationDirection direction) => direction switch
    {
        NavigationDirection.UP => upperPanelButton,
        NavigationDirection.DOWN => timelineButton,
        NavigationDirection.LEFT => playersPanelButton,
        NavigationDirection.RIGHT => actionPanelButton,
        _ => null,
    };
}
