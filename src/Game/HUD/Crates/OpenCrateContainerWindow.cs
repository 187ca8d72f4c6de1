namespace Orvane.HUD;

/// <summary>The dimmed backdrop behind a crate and its cards.</summary>
public sealed class OpenCrateContainerWindow() : ViewController(new OpenCrateContainerView())
{
    /// <summary>What stands on the backdrop: the crate until it is opened, then its cards.</summary>
    public (OpenCrateAnimation Crate, OpenCrateWindowController Cards)? Contents { get; init; }

    public static OpenCrateContainerWindow Create(OpenCrateAnimation crate, OpenCrateWindowController cards) =>
        new() { Contents = (crate, cards) };

    public override void Refresh(bool animating = true) { }

    // The backdrop is the window in charge while the crate waits for its tap and while the cards fall, but holds neither.
    public override void SelectDefaultSelectable()
    {
        if (Contents is not var (crate, cards))
        {
            return;
        }

        (crate.IsLive ? crate.SelectDefaultSelectable : cards.IsLive ? cards.SelectDefaultSelectable : (Action?)null)?.Invoke();
    }

    public override bool Holds(SelectableComponent stop) =>
        base.Holds(stop) || (Contents is var (crate, cards) && (stop.Node.IsInside(crate) || stop.Node.IsInside(cards)));
}

/// <summary>A view that only fades.</summary>
public sealed class OpenCrateContainerView : BaseMinimizedView
{
    public OpenCrateContainerView() => buildOverlay(Kit.Backdrop().Tinted(Theme.Shade.WithAlpha(0.85f)));

    protected override void setClosedState() => overlayLayout.GroupAlpha = 0;

    protected override void setOpenedState() => overlayLayout.GroupAlpha = 1;
}
