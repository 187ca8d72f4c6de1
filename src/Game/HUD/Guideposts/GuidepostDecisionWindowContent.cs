namespace Orvane.HUD;

/// <summary>Stacks the decision window's blocks by hand, so that they can glide to their new places when a choice is made.</summary>
public sealed class GuidepostDecisionWindowContent : Component
{
    private const float spacing = 12, animationDuration = 0.5f, resizeDuration = 0.1f;

    private readonly GuidepostDecisionWindowContentElement[] content;
    private float stackedHeight;

    public GuidepostDecisionWindowContent(params GuidepostDecisionWindowContentElement[] content) =>
        Kit.Group((this.content = content).Select(element => element.Dock(Align.Top))).Add(this);

    /// <summary>While set, the blocks do not follow changes of their heights.</summary>
    public bool IsHeld { get; set; }

    private IEnumerable<Node> Taken => content.Where(element => element.IsEnabled).Select(element => element.Node);
    private float NeededHeight => Taken.Sum(element => element.Height + spacing) - spacing;

    public void UpdateSize(bool animating)
    {
        var layout = this.Animated();
        stackedHeight = Math.Max(0, NeededHeight);
        layout.AnimateIf(animating, resizeDuration, () => layout.Height = stackedHeight);
    }

    public void UpdateContentPosition(bool animating)
    {
        var y = 0f;
        foreach (var element in Taken)
        {
            Tween.StopAll(element, TweenKind.Value);
            if (animating)
            {
                Tween.Value(element, element.Position.Y, -y, animationDuration, now => element.At(0, now), EaseType.easeInOutCubic);
            }
            else
            {
                element.At(0, -y);
            }

            y += element.Height + spacing;
        }
    }

    // Texts have no height until they are first shown, which may be long after the set-up.
    protected override void OnLateUpdate()
    {
        if (!IsHeld && stackedHeight != NeededHeight)
        {
            UpdateSize(false);
            UpdateContentPosition(false);
        }
    }
}
