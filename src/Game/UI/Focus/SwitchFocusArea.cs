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

    public override bool Enter()
    {
        background.CancelAnimations();
        background.SetActive(true).Animate(fadeDuration, () => background.GroupAlpha = 1);
        return base.Enter();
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

    public override void DirectionSelected(NavigationDirection direction) => (direction switch
    {
        NavigationDirection.UP => upperPanelButton,
        NavigationDirection.DOWN => timelineButton,
        NavigationDirection.LEFT => playersPanelButton,
        NavigationDirection.RIGHT => actionPanelButton,
        _ => null,
    })?.Selectable().Enter(NavigationDirection.RIGHT);
}
