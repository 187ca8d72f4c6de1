/*
 * Runs the life of a hover panel as a small state machine: None, Waiting, FadeingIn, FullVisible,
 * Dismissing and back to None. Show and Dismiss only change the state, and OnUpdate then counts
 * down the delay and moves the alpha. Subclasses lay out their parts through Compose in the
 * constructor, supply Delay, and send card bonuses to the two shared lists through
 * ShowCardBonuses.
 */
namespace Orvane.HUD;

/// <summary>A panel that waits, fades in towards the middle of the screen and lists what a choice would bring.</summary>
public abstract class FadingTooltip : Component
{
    private const float FadeTime = 0.4f;
    private const float LargestWidth = 560;

    private readonly CanvasGroup tooltipCanvasGroup = new() { Alpha = 0, BlocksPointer = false };
    private float timeCounterToShow;

    public TooltipState State { get; private set; }

    protected BuildingTooltipBonusBenefitView CertainBonuses { get; } = new("LKey_Tooltip Bonus", detailed: false);
    protected BuildingTooltipBonusBenefitView PossibleBonuses { get; } = new("LKey_Tooltip Possible Bonus", detailed: true);
    protected abstract float Delay { get; }
    protected virtual bool IsInTheWay => false;

    public void Show(Vector2 screenPosition)
    {
        var middle = Node.GetInParents<Canvas>()?.Node.WorldCenter;
        // The pivot is chosen for each axis so that the panel grows towards the middle: right of
        // the centre it is 1, and the panel extends to the left. Without a canvas the panel is
        // centred on the point.
        Node.Pivot = middle is { } at ? new(screenPosition.X > at.X ? 1 : 0, screenPosition.Y > at.Y ? 1 : 0) : new(0.5f);
        Node.WorldPosition = screenPosition;
        timeCounterToShow = Delay;
        // A tooltip caught while dismissing fades in again from its present alpha without a new
        // wait; one already fading in or visible carries on.
        State = State switch { TooltipState.None => TooltipState.Waiting, TooltipState.Dismissing => TooltipState.FadeingIn, _ => State };
        // The panel is measured at the end of the frame, after its contents and pivot have been
        // changed.
        After(Wait.EndOfFrame, () => KeepInsideCanvas(Node));
    }

    /// <summary>
    /// Before the fade-in begins the alpha is still 0, so there is nothing to fade out.
    /// </summary>
    public void Dismiss() => State = State is TooltipState.None or TooltipState.Waiting ? TooltipState.None : TooltipState.Dismissing;

    public static void KeepInsideCanvas(Node panel)
    {
        if (panel.GetInParents<Canvas>()?.Node.WorldRect is { } canvas)
        {
            // A tooltip that touches the screen's edge looks cut off, so it keeps a gap from it.
            var (rect, gap) = (panel.WorldRect, Theme.Gap * panel.WorldScale);
            // A canvas from 0 to 1000 with a gap of 10 moves a panel at 700 to 1005 by -15, and
            // one starting at 4 by +6. If the panel is too large for both gaps, the minimum edge
            // wins.
            panel.WorldPosition += Vector2.Max(canvas.Min + gap - rect.Min, Vector2.Min(Vector2.Zero, canvas.Max - gap - rect.Max));
        }
    }

    protected void Compose(params IEnumerable<SceneObject> parts) =>
        Kit.Bubble(parts).MaxWidth(LargestWidth).MinSize(280, 0).Floating().Having(tooltipCanvasGroup, this);

    /// <summary>Shows what cards add; a card that may add several things is listed once.</summary>
    protected void ShowCardBonuses(IEnumerable<ExpectedActionResult> definite, IEnumerable<ExpectedActionResult> potential)
    {
        CertainBonuses.Setup([.. definite.Where(ear => ear.Source is CardSourceOfResult)]);
        HashSet<int> cards = [];
        // The filter keeps the first entry of each card id, and the order is reversed afterwards:
        // cards 7, 7, 9 are listed as 9, 7. Results without a card source all stay.
        PossibleBonuses.Setup([.. potential.Where(ear => ear.Source is not CardSourceOfResult card || cards.Add(card.CardId)).Reverse()]);
    }

    protected override void OnEnabled() => WhileEnabled(() => Tooltips.Ending += Dismiss, () => Tooltips.Ending -= Dismiss);

    protected override void OnUpdate()
    {
        // A whole fade takes 0.4 seconds: a frame of 0.02 seconds moves the alpha by 0.05.
        var step = Time.Delta / FadeTime;
        switch (State)
        {
            // The guards do the work as well as the test: the counter falls, or the alpha moves,
            // only in the matching state.
            case TooltipState.Waiting when (timeCounterToShow -= Time.Delta) <= 0:
                State = TooltipState.FadeingIn;
                break;
            // Stands before the fading case so that a blocked panel gains no more alpha. A fully
            // visible panel is not checked again.
            case TooltipState.FadeingIn when IsInTheWay:
                Dismiss();
                break;
            case TooltipState.FadeingIn when (tooltipCanvasGroup.Alpha = MathF.Min(1, tooltipCanvasGroup.Alpha + step)) >= 1:
                State = TooltipState.FullVisible;
                break;
            case TooltipState.Dismissing when (tooltipCanvasGroup.Alpha = MathF.Max(0, tooltipCanvasGroup.Alpha - step)) <= 0:
                State = TooltipState.None;
                break;
        }
    }
}
