namespace Orvane.OnlineMultiplayer;

/// <summary>
/// Stacks toasts in the top right corner, where they hide the least of a window's title and list, a few at a time and a moment
/// apart; the rest wait for a place.
/// </summary>
public sealed class PopUpNotificationsPanel : Component
{
    public const int MaxNotificationsCountOnScreen = 4;
    public const float DisplayerLoopWaitTime = 0.75f;
    private const float spacingBetweenNotificationViews = Theme.Gap;

    private readonly PopUpNotificationView?[] notificationViews = new PopUpNotificationView?[MaxNotificationsCountOnScreen];
    private readonly Queue<Hashtable> notificationsToDisplay = [];
    private readonly float top;
    private bool displayerLoopRunning;

    /// <summary>Whether toasts are still waiting for a place or being placed.</summary>
    public bool IsPlacing => displayerLoopRunning;

    /// <param name="top">How far down the scene's own bar reaches, which the toasts come below.</param>
    public PopUpNotificationsPanel(float top = 0)
    {
        this.top = top;
        this.Size(PopUpNotificationView.ToastWidth, 0).Anchor(Align.TopRight, -Theme.Gap);
    }

    public void RequestShowNotification(Hashtable? parameters)
    {
        // A builder given nothing to show answers an empty table, which would make an empty toast.
        if (parameters is not { Count: > 0 }) return;

        notificationsToDisplay.Enqueue(parameters);
        if (!displayerLoopRunning) StartRoutine(displayerLoop());
    }

    private Vector2 slotPosition(int slot) =>
        new(0, -top - spacingBetweenNotificationViews - ((spacingBetweenNotificationViews + PopUpNotificationView.ToastHeight) * slot));

    private IEnumerator displayerLoop()
    {
        for (displayerLoopRunning = true; notificationsToDisplay.Count > 0;)
        {
            placeNext();
            yield return Wait.Seconds(DisplayerLoopWaitTime);
        }

        displayerLoopRunning = false;
    }

    private void placeNext()
    {
        var slot = Array.IndexOf(notificationViews, null);
        if (slot < 0) return;

        var toast = notificationViews[slot] = Node.AddChild(new PopUpNotificationView());
        toast.SetupNotificationMessage(notificationsToDisplay.Dequeue(), new(0, PopUpNotificationView.ToastHeight));
        StartRoutine(present(toast, slot));
    }

    private IEnumerator present(PopUpNotificationView toast, int slot)
    {
        yield return toast.PresentPopupNotification(slotPosition(slot));
        yield return Wait.EndOfFrame;
        notificationViews[slot] = null;
        toast.Node.Destroy();
    }
}
