namespace Orvane.HUD;

/// <summary>The dimmed backdrop behind a crate and its cards.</summary>
public sealed class OpenCrateContainerWindow() : ViewController(new OpenCrateContainerView())
{
    public static OpenCrateContainerWindow Create() => new();

    public override void Refresh(bool animating = true) { }
}

/// <summary>A view that only fades.</summary>
public sealed class OpenCrateContainerView : BaseMinimizedView
{
    public OpenCrateContainerView() => buildOverlay(Kit.Backdrop().Tinted(Theme.Shade.WithAlpha(0.85f)));

    protected override void setClosedState() => overlayLayout.GroupAlpha = 0;

    protected override void setOpenedState() => overlayLayout.GroupAlpha = 1;
}
