/*
 * Runs the hover panel as a state machine that advances in the late update. Show fills in and
 * places the panel and, like Dismiss, picks a state; OnLateUpdate then counts down the delay,
 * fades the canvas group and moves on to the next state. In every state but None the panel is also
 * pinned to its element again and pushed back onto the screen.
 */
namespace Orvane.UI;

public enum TooltipState { None, Waiting, FadeingIn, FullVisible, Dismissing }

/// <summary>A scene's one hover panel. It follows the element it explains and stays on the screen.</summary>
public sealed class Tooltip(CanvasGroup tooltipCanvasGroup, Label label) : Component
{
    private const float DelayBeforeShow = 0.9f;
    private const float FadeDuration = 0.4f;

    private float timeCounterToShow;
    /// <summary>
    /// Runs from the element's centre to the pivot, so the panel keeps its relative place when the
    /// element moves.
    /// </summary>
    private Vector2 offset;

    public static Tooltip? Instance { get => field.OrNull(); private set; }

    public TooltipState State { get; private set; }

    /// <summary>What the panel was last pinned to.</summary>
    public Node? Element { get => field.OrNull(); private set; }

    /// <summary>The panel on a canvas of its own, to be added to a scene.</summary>
    public static Canvas Create()
    {
        var (label, group) = (Kit.Text("", TextStyle.Strong), new CanvasGroup { Alpha = 0, BlocksPointer = false });
        var panel = Kit.Stack(Kit.Bubble(label)).Named("Tooltip").Pad(Theme.Gap).MaxWidth(440).Having(group, new Tooltip(group, label));
        return Kit.Canvas(CanvasOrder.Tooltip, panel);
    }

    /// <param name="position">Where the panel's pivot goes, in screen pixels.</param>
    public void Show(string text, Vector2 position, Vector2 pivot, Node? element = null)
    {
        (label.Text, Node.Pivot, Node.WorldPosition) = (text, pivot, position);
        (Element, offset) = (element, position - (element?.ScreenRect.Center ?? default));
        timeCounterToShow = DelayBeforeShow;
        // A dismissing panel skips the delay and fades back in from its present alpha. One that is
        // fading in or fully visible only changes its text and place.
        State = State switch
        {
            TooltipState.None => TooltipState.Waiting,
            TooltipState.Dismissing => TooltipState.FadeingIn,
            _ => State,
        };
    }

    /// <summary>
    /// A waiting panel is still at alpha 0, so it needs no fade and goes straight to None.
    /// </summary>
    public void Dismiss() => State = State is TooltipState.None or TooltipState.Waiting ? TooltipState.None : TooltipState.Dismissing;

    protected override void OnCreated()
    {
        if (Instance != null)
        {
            Node.Destroy();
        }

        Instance ??= this;
    }

    protected override void OnEnabled() => WhileEnabled(() => Tooltips.Ending += Dismiss, () => Tooltips.Ending -= Dismiss);

    protected override void OnLateUpdate()
    {
        if (State == TooltipState.None)
        {
            return;
        }

        follow();
        timeCounterToShow -= Time.Delta;
        // A full fade takes 0.4 s: a frame of 0.02 s moves the alpha by 0.05.
        tooltipCanvasGroup.Alpha += Time.Delta / FadeDuration
            * State switch { TooltipState.FadeingIn => 1, TooltipState.Dismissing => -1, _ => 0 };
        State = State switch
        {
            TooltipState.Waiting when timeCounterToShow <= 0 => TooltipState.FadeingIn,
            TooltipState.FadeingIn when tooltipCanvasGroup.Alpha >= 1 => TooltipState.FullVisible,
            TooltipState.Dismissing when tooltipCanvasGroup.Alpha <= 0 => TooltipState.None,
            _ => State,
        };
    }

    private void follow()
    {
        Node.RebuildLayout();
        // The sum is null without an element, and the panel then stays where it is.
        Node.WorldPosition = Element?.ScreenRect.Center + offset ?? Node.WorldPosition;
        var panel = Node.WorldRect;
        // A panel 30 pixels past the right edge moves by -30, one at -10 by +10. Max comes last,
        // so a panel larger than the screen keeps its minimum corner visible.
        Node.WorldPosition += Vector2.Max(-panel.Min, Vector2.Min(default, Screen.Size - panel.Max));
    }
}
