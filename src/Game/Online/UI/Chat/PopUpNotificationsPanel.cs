namespace Orvane.OnlineMultiplayer;

/// <summary>
/// Stacks toasts in the top right corner, where they hide the least of a window's title and list, a few at a time and a moment
/// apart; the rest wait for a place. Chat lines that come while every place is taken wait as one toast, which counts them and
/// shows the latest, so that a busy table's chat ends in toasts soon after it ends.
/// </summary>
public sealed class PopUpNotificationsPanel : Component
{
    public const int MaxNotificationsCountOnScreen = 4;
    public const float DisplayerLoopWaitTime = 0.75f;
    public const string FoldedChatKey = "LKey_ChatLinesFolded";
    private const float spacingBetweenNotificationViews = Theme.Gap;

    private readonly PopUpNotificationView?[] notificationViews = new PopUpNotificationView?[MaxNotificationsCountOnScreen];
    private readonly Queue<Hashtable> notificationsToDisplay = [];
    private readonly float top;
    private bool displayerLoopRunning;
    private Hashtable? waitingChat;
    private int waitingChatLines;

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

        var chat = parameters[NotificationMessageView.CustomDataParamKey] is ChatMessageInfo;
        if (chat && waitingChat is { } waiting && Array.IndexOf(notificationViews, null) < 0)
        {
            fold(waiting, parameters);
        }
        else
        {
            notificationsToDisplay.Enqueue(parameters);
            if (chat) (waitingChat, waitingChatLines) = (parameters, 1);
        }

        if (!displayerLoopRunning) StartRoutine(displayerLoop());
    }

    private void fold(Hashtable waiting, Hashtable latest)
    {
        waitingChatLines++;
        var line = $"{latest[NotificationMessageView.TitleParamKey]}: {latest[NotificationMessageView.MessageParamKey]}";
        waiting.Clear();
        foreach (DictionaryEntry entry in latest) waiting[entry.Key] = entry.Value;

        // The lines may be of several players, so the toast marks none of them as online.
        waiting.Remove(NotificationMessageView.AdditionalIconParamKey);
        waiting[NotificationMessageView.TitleParamKey] = LocalizationHelper.GetLocalizedStringWithFormatParams(FoldedChatKey, waitingChatLines);
        waiting[NotificationMessageView.MessageParamKey] = line;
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

        var (toast, table) = (notificationViews[slot] = Node.AddChild(new PopUpNotificationView()), notificationsToDisplay.Dequeue());
        if (table == waitingChat) waitingChat = null;
        toast.SetupNotificationMessage(table, new(0, PopUpNotificationView.ToastHeight));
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
