/*
 * Measures how much height the window and the framing panels leave free, and shows or hides a
 * clickable backdrop accordingly. Refresh does the measuring; it runs on enabling and again, while
 * enabled, whenever the layout constants or the window's dimensions change. Clicks are passed on
 * only while Interactable is set.
 */
namespace Orvane.HUD;

/// <summary>Dims the board and takes its clicks, but only behind a window that leaves little of it free.</summary>
public sealed class WindowBackground : Component
{
    private readonly Box image = Kit.Backdrop();
    private readonly Button button = new();
    private readonly RectTransformHelper? window;

    /// <param name="window">Without one, the background always shows.</param>
    public WindowBackground(SceneObject? window = null)
    {
        (this.window, DefaultAlpha) = (window?.Node.GetOrAdd<RectTransformHelper>(), image.Alpha);
        image.Having(button, this);
        button.Clicked += () => (Interactable ? OnBackgroundClicked : null)?.Invoke(this);
    }

    public event Action<WindowBackground>? OnBackgroundClicked;

    public bool Interactable { get; set; } = true;
    public float DefaultAlpha { get; }
    public bool IsShown => image.Enabled;

    public void Refresh()
    {
        // Without a window, without layout constants or with a canvas of no height, the backdrop
        // keeps the state it had; the last check also keeps the division below from dividing by
        // zero.
        if (window != null && ViewConsts.IsInstanceActive && Node.GetInParents<Canvas>()?.Node.Height is > 0 and var screen)
        {
            var consts = ViewConsts.Instance;
            var free = screen - (consts.UpperPanel?.Node.Height ?? 0) - (consts.BottomPanel?.Node.Height ?? 0) - window.Node.Height;
            // On a screen of 1000 with panels of 100 and 150 and a window of 400, 350 is free;
            // 0.35 is below a limit of 0.4, so the backdrop shows.
            image.Enabled = button.Enabled = free / screen < ViewConsts.MinimalPercentageScreenHeight;
        }

        Node.Get<StretchToScreenEdge>()?.Refresh();
    }

    protected override void OnEnabled()
    {
        void refresh(SceneObject _) => Refresh();
        // Held in a local so that the handler is removed from the same object it was added to.
        var consts = ViewConsts.Instance;
        WhileEnabled(() => consts.OnVariablesChanged += refresh, () => consts.OnVariablesChanged -= refresh);
        WhileEnabled(() => window?.OnDimensionsChanged += refresh, () => window?.OnDimensionsChanged -= refresh);
        Refresh();
    }
}
