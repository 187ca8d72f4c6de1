namespace Orvane.UI;

/// <summary>Makes a picture as tall as the safe area's owner, in its own proportions.</summary>
public sealed class WindowVerticalStretch(Image image, SafeAreaHelper safeAreaHelper, float borderWidth = 0) : Component
{
    protected override void OnEnabled() =>
        WhileEnabled(() => safeAreaHelper.OnSizeChanged += refresh, () => safeAreaHelper.OnSizeChanged -= refresh);

    private void refresh(Node _)
    {
        if (image.Sprite?.Size is { Y: > 0 } size)
        {
            Node.Size = size * (safeAreaHelper.Node.Height + borderWidth) / size.Y;
        }
    }
}
