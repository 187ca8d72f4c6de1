namespace Orvane.OnlineMultiplayer;

/// <summary>A card that fades in over a window.</summary>
public abstract class MultiplayerUserInfoPanelTemplate : Component
{
    public bool IsVisible { get; private set; }

    protected CanvasGroup canvasGroup { get; } = OnlineViews.Invisible();

    // Where the ring was before the card took it.
    private SelectableComponent? selectedBefore;

    public virtual void Close() => setVisible(false);

    /// <summary>A card that closes gives the ring back: to where it was, or else to the first control of the window beneath.</summary>
    protected void setVisible(bool visible)
    {
        var input = ControllerInputManager.Instance;
        var selected = input.CurrentSelectedComponent;
        if (visible && selected?.Node.IsInside(Node) != true)
        {
            selectedBefore = selected;
        }

        // Nothing is selected while a request's loading pop-up is up, which would give the ring back to the card.
        StartRoutine(canvasGroup.Fade(IsVisible = visible));
        if (!visible && selected?.Node.IsInside(Node) != false)
        {
            var window = Node.GetInParents<Shell.MainMenuWindowTemplate>()?.Node ?? Node.Parent;
            (selectedBefore is { } before && Navigation.IsReachable(before) ? before : window == null ? null : Navigation.First(window))?.Enter(NavigationDirection.RIGHT);
        }
    }

    protected override void OnDisabled() => (IsVisible, canvasGroup.Alpha, canvasGroup.Interactable, canvasGroup.BlocksPointer) = (false, 0, false, false);
}
