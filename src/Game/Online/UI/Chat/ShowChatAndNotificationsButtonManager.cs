namespace Orvane.OnlineMultiplayer;

/// <summary>The floating button that opens the chat, with a mark while something is unread.</summary>
public sealed class ShowChatAndNotificationsButtonManager : Component
{
    private readonly CanvasGroup content = OnlineViews.Invisible();
    private readonly Badge badge = Kit.Badge("!").Hidden();
    private readonly ButtonWithCustomInteractability button;

    public ShowChatAndNotificationsButtonManager() => Kit.Stack(
        (button = Kit.IconButton("btn_chat", ButtonStyle.Secondary, Theme.IconLarge)).With(badge).Having(new BesideEveryWindow())
            .OnClick(() => OnShowChatAndNotificationsButtonClicked?.Invoke())
    ).Having(content).Add(this);

    public event Action? OnShowChatAndNotificationsButtonClicked;

    public enum ButtonContentState { NONE, HIDDEN, VISIBLE }

    public ButtonContentState CurrentState { get; private set; }

    /// <summary>The button while it shows or fades in; none while it is hidden.</summary>
    public Node? Shown => CurrentState == ButtonContentState.VISIBLE ? button.Node : null;

    public void SwitchToState(ButtonContentState state)
    {
        if (state != CurrentState) StartRoutine(content.Fade((CurrentState = state) == ButtonContentState.VISIBLE));
    }

    public void SetBadgeVisibility(bool visible) => badge.SetActive(visible);
}
