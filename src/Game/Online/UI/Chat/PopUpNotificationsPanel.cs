namespace Orvane.OnlineMultiplayer;

/// <summary>
/// Shows one toast at a time at the top of the screen, in the band that windows leave free; the rest wait their turn.
/// </summary>
public sealed class PopUpNotificationsPanel : Component
{
    private readonly Queue<Hashtable> notificationsToDisplay = [];
    private bool displayerLoopRunning;

    public PopUpNotificationsPanel() => this.Size(PopUpNotificationView.ToastWidth, 0).Anchor(Align.Top);

    public void RequestShowNotification(Hashtable? parameters)
    {
        if (parameters is not { Count: > 0 }) return;

        notificationsToDisplay.Enqueue(parameters);
        if (!displayerLoopRunning) StartRoutine(displayerLoop());
    }

    // In a game the toast comes down below the top bar; in the menus there is no bar to clear.
    private static float top => SceneLoader.IsInstanceActive && SceneLoader.Instance.IsInGameplayScene() ? Theme.BarHeight : 0;

    private IEnumerator displayerLoop()
    {
        for (displayerLoopRunning = true; notificationsToDisplay.TryDequeue(out var parameters);)
        {
            var toast = Node.AddChild(new PopUpNotificationView());
            toast.SetupNotificationMessage(parameters, new(0, PopUpNotificationView.ToastHeight));
            yield return toast.PresentPopupNotification(new(0, -top - Theme.Gap));
            toast.Node.Destroy();
        }

        displayerLoopRunning = false;
    }
}
