namespace Orvane.OnlineMultiplayer;

/// <summary>A card that fades in over a window.</summary>
public abstract class MultiplayerUserInfoPanelTemplate : Component
{
    public bool IsVisible { get; private set; }

    protected CanvasGroup canvasGroup { get; } = OnlineViews.Invisible();

    public virtual void Close() => setVisible(false);

    protected void setVisible(bool visible) => StartRoutine(canvasGroup.Fade(IsVisible = visible));

    protected override void OnDisabled() => (IsVisible, canvasGroup.Alpha, canvasGroup.Interactable, canvasGroup.BlocksPointer) = (false, 0, false, false);
}
