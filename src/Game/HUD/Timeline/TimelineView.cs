namespace Orvane.HUD;

/// <summary>The timeline's bar: the charter in turn, the scrolling clouds, and a pointer on the step to answer now.</summary>
public sealed partial class TimelineView : BaseMinimizedView
{
    private const float pointerAnimationDuration = 0.5f;

    private Node? pointerTarget;
    private (float Overflow, Node? Target) keptInSight;

    public Box CurrentActionPointer { get; } =
        Kit.Glow(Theme.CornerSmall).Anchor(Align.Center).Size(Theme.Target + Theme.GapSmall).Hidden();

    public Node MainContent => scrollRect.Content;

    /// <summary>What stands at the right end of the bar; the clouds end before it, however wide its words make it.</summary>
    public Node? ButtonsBeside { get; set; }

    public bool IsScrollEnabled() => scrollRect.Enabled;

    public float GetWidthOfScroll() => MainContent.Width / scrollRect.Node.Width;

    public void SetScrollEnabled(bool enabled)
    {
        scrollRect.Enabled = enabled;
        if (!enabled)
        {
            MainContent.Position = default;
        }
    }

    public void SetCharterIcon(CharterType charter) =>
        charterIcon.ShowOrHide(charter == CharterType.Invalid ? null : SpritesManager.Instance.GetCharterIconSprite(charter, true));

    public Vector2 GetPointerPosition() => pointerTarget == null ? default : CurrentActionPointer.Node.WorldCenter;

    public void ResetPointerPosition() => CurrentActionPointer.Hidden().Node.SetParent(this, keepWorld: true);

    public void SetCurrentActionPointerPosition(SceneObject icon, bool animating)
    {
        var pointer = CurrentActionPointer.SetActive(true).Node;
        Tween.StopAll(pointer);
        pointer.SetParent(icon, keepWorld: true);
        pointer.MoveToFirst();
        pointer.Scale = Vector2.One;
        var slides = animating && pointerTarget != null;
        pointerTarget = icon.Node;
        pointer.Position = slides ? pointer.Position : default;
        Tween.Value(pointer, pointer.Position, default, pointerAnimationDuration, at => pointer.Position = at, EaseType.easeInOutQuad);
    }

    private void keepClearOf(Node? buttons)
    {
        var (ends, scale) = (bar.Node.ScreenRect, bar.Node.ScreenRect.Width / Math.Max(1, bar.Node.Width));
        var room = buttons is { IsActiveInScene: true } && scale > 0 ? ((ends.Right - buttons.ScreenRect.Left) / scale) + Theme.Gap : 0;
        var padding = bar.Node.Get<LayoutGroup>()!.Padding;
        if (Math.Max(ButtonsRoom, room) is var right && Math.Abs(padding.Right - right) > 0.5f)
        {
            bar.Pad(padding with { Right = right });
        }
    }

    // A strip too short for its clouds, beside long captions or after a long day, shows its end: what is done slides out at the
    // left, never the step to answer. It moves only when its room or that step changes, so that it leaves a player's scrolling be.
    private void keepWhatComesInSight()
    {
        var now = IsScrollEnabled() ? (MathF.Round(scrollRect.Overflow.X), pointerTarget.OrNull()) : default;
        if (now == keptInSight)
        {
            return;
        }

        keptInSight = now;
        if (IsScrollEnabled())
        {
            scrollRect.HorizontalPosition = 1;
            if (keptInSight.Target is { } step)
            {
                scrollRect.Reveal(step);
            }
        }
    }

    protected override void OnUpdate()
    {
        Node.GetOrAdd<CanvasGroup>().BlocksPointer = ViewState == ViewState.OPENED;
        keepClearOf(ButtonsBeside);
        SetScrollEnabled(GetWidthOfScroll() >= 1);
        keepWhatComesInSight();

        // New icons unfold for a while, and may push the one to answer out of sight after it was pointed at.
        if (IsScrollEnabled() && pointerTarget.Exists() && Tween.IsAnimating(CurrentActionPointer))
        {
            scrollRect.Reveal(pointerTarget);
        }
    }
}
