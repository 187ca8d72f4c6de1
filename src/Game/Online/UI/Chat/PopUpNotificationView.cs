namespace Orvane.OnlineMultiplayer;

/// <summary>A toast: it slides into its place, stays a moment and fades.</summary>
public sealed class PopUpNotificationView : Component
{
    // Tall enough for a name over a message of two lines, such as an invitation that names its room.
    public const float ToastWidth = 480, ToastHeight = 100;
    public const float SlideTime = 0.45f;
    private const float FullVisibleTime = 3.75f, FadeTime = 0.9f;

    private readonly NotificationMessageView notificationMessageView = new(brief: true);
    private readonly CanvasGroup canvasGroup = new();

    // What does not fit, such as a line of a chat that takes long lines, is cut at the toast's edge.
    public PopUpNotificationView() => Kit.Bubble(notificationMessageView.GrowTall()).Pad(Theme.GapSmall).Size(ToastWidth, ToastHeight)
        .Anchor(Align.Top).Having(canvasGroup, new Clip { Radius = Theme.CornerSmall }).Node.Add(this);

    public void SetupNotificationMessage(Hashtable parameters, Vector2 startPosition)
    {
        notificationMessageView.Setup(parameters);
        Node.Position = startPosition;
    }

    public IEnumerator PresentPopupNotification(Vector2 targetPosition)
    {
        FxSingleton.Instance.PlayFx(SoundType.PushShow);
        yield return TweenUI.MoveRectTransformToAnchoredPosition(Node, targetPosition, SlideTime, this);
        yield return Wait.Seconds(FullVisibleTime);
        yield return TweenUI.FadeOutCanvasGroup(canvasGroup, FadeTime, this);
        canvasGroup.BlocksPointer = false;
        yield return Wait.EndOfFrame;
    }
}
