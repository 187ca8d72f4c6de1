namespace Orvane.OnlineMultiplayer;

/// <summary>Shows toasts in a few places below the top of the screen; the rest wait their turn.</summary>
public sealed class PopUpNotificationsPanel : Component
{
    private const int MaxNotificationsCountOnScreen = 4;
    private const float DisplayerLoopWaitTime = 0.75f, spacingBetweenNotificationViews = 8;

    private static readonly Vector2 StartPosition = new(0, Theme.BarHeight);

    private readonly PopUpNotificationView?[] notificationViews = new PopUpNotificationView?[MaxNotificationsCountOnScreen];
    private readonly Queue<Hashtable> notificationsToDisplay = [];
    private bool displayerLoopRunning;

    public PopUpNotificationsPanel() => this.Size(PopUpNotificationView.ToastWidth, 0).Anchor(Align.Top, 0, -Theme.BarHeight);

    public void RequestShowNotification(Hashtable? parameters)
    {
        if (parameters is not { Count: > 0 }) return;

        notificationsToDisplay.Enqueue(parameters);
        if (!displayerLoopRunning) StartRoutine(displayerLoop());
    }

    private IEnumerator displayerLoop()
    {
        for (displayerLoopRunning = true; notificationsToDisplay.Count > 0;)
        {
            if (Array.IndexOf(notificationViews, null) is >= 0 and var slot) StartRoutine(present(notificationsToDisplay.Dequeue(), slot));
            yield return Wait.Seconds(DisplayerLoopWaitTime);
        }

        displayerLoopRunning = false;
    }

    private IEnumerator present(Hashtable parameters, int slot)
    {
        var toast = notificationViews[slot] = Node.AddChild(new PopUpNotificationView());
        toast.SetupNotificationMessage(parameters, StartPosition);
        yield return toast.PresentPopupNotification(
            new(0, -spacingBetweenNotificationViews - (spacingBetweenNotificationViews + PopUpNotificationView.ToastHeight) * slot));
        notificationViews[slot] = null;
        toast.Node.Destroy();
    }
}
