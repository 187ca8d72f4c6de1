namespace Orvane.UI;

/// <summary>Sizes a panel to the free area between the bounds, and slides it to that area's centre.</summary>
public sealed class ResizeToFitUIArea(BoundsManager boundsManager) : Component
{
    private const float CapMargin = 10;

    public bool width { get; init; }
    public bool height { get; init; }
    public float minWidth { get; init; } = 200;
    public SceneObject? maxWidthRect { get; init; }
    public SceneObject? maxHeightRect { get; init; }

    public Rect SafeArea => boundsManager.SafeArea;

    public void ForceCalculate() => boundsManager.CaluclateSafeArea();

    /// <summary>Fits a panel that is still opening as soon as it has a size to speak of.</summary>
    public void WaitForResizeAndRefresh() => After(Wait.Until(() => Node.WorldScale.X > 0.1f), () =>
    {
        ForceCalculate();
        Refresh();
    });

    public void Refresh()
    {
        if (width && float.IsFinite(SafeArea.Width))
        {
            var (cap, panel) = (Math.Abs(maxWidthRect?.Node.Width ?? float.MaxValue), this.Animated());
            Node.Width = Math.Max(minWidth, SafeArea.Width > cap ? cap - CapMargin : SafeArea.Width);
            if (panel.TargetCenter.X != SafeArea.X)
            {
                panel.Animate(panel.IsAnimating ? 0.3f : 0.1f, () => panel.CenterX = SafeArea.X);
            }
        }

        if (height && float.IsFinite(SafeArea.Width))
        {
            Node.Height = Math.Min(SafeArea.Height, maxHeightRect?.Node.Height ?? float.MaxValue);
        }
    }

    protected override void OnEnabled() =>
        WhileEnabled(() => boundsManager.OnScreenSizeChanged += Refresh, () => boundsManager.OnScreenSizeChanged -= Refresh);
}
