/*
 * Puts the founders' panel above the score columns and runs the opening and folding of the windows
 * built on it. A subclass calls build in its constructor and supplies Refresh, which Open calls
 * before it rebuilds the layout. Open works in two steps: it lays the window out at full scale,
 * then at the end of the frame hands over to the base's opening.
 */
namespace Orvane.HUD;

/// <summary>What the two scoring windows share: the founders on a stage, above columns that fold away.</summary>
public abstract class ScoringWindowBase(PlayersScoringColumnsContainer columns) : ViewController(new BaseMinimizedView())
{
    private const float StageHeight = 620, TurnDuration = 0.35f;

    private Routine? opening;
    private bool minimized;

    public Button minimizeButton { get; } = Kit.IconButton("btn_down", ButtonStyle.Round, Theme.Target);

    /// <summary>
    /// The base opens only at the end of the frame, so until then this flag makes the window count
    /// as opened already.
    /// </summary>
    public override ViewState State => isOpening ? ViewState.OPENED : base.State;

    protected PlayersScoringColumnsContainer columnsContainer => columns;
    protected ScoringPlayersPanel avatarsPanel { get; } = new();

    private bool isOpening { get; set; }

    public override void Open(bool animating = true)
    {
        (isOpening, Node.Active) = (true, true);
        view.SetMainWindowScale(1);
        Refresh(false);
        Node.RebuildLayout();
        // A second Open before the end of the frame replaces the pending one, so the base opens
        // once.
        opening?.Stop();
        opening = After(Wait.EndOfFrame, () =>
        {
            view.SetMainWindowScale(0);
            // Opening without animation means that the columns start folded, with the arrow turned
            // to match; the base's own opening is animated either way.
            if (!animating)
            {
                (minimized, minimizeButton.Node.Rotation) = (true, 180);
                columns.Hide(false);
            }

            isOpening = false;
            base.Open(true);
        });
    }

    public override void Close(bool animating = true, bool forceClose = false)
    {
        // An opening that is still being prepared would undo this close a moment later.
        opening?.Stop();
        base.Close(animating, forceClose);
        isOpening = false;
    }

    protected void build(string titleKey, string helpKey, params IEnumerable<SceneObject?> footer)
    {
        var stage = Kit.Column(avatarsPanel, columns).Height(StageHeight).GrowTall(0);
        stage.With(Kit.Stack(minimizeButton.OnClick(fold)).Anchor(Align.TopRight, -Theme.Gap, -Theme.Gap));
        view.buildWindow(titleKey, viewSpecificRuleLocalizationKey = helpKey, null, [stage, .. footer]).MinSize(Kit.SceneWidth, 0);
    }

    /// <summary>
    /// The flag still holds the state before the click when it picks the method, and it is flipped
    /// before the arrow's angle is chosen.
    /// </summary>
    private void fold()
    {
        (minimized ? (Action<bool>)columns.Show : columns.Hide)(true);
        minimized = !minimized;
        Tween.Rotate(minimizeButton, minimized ? 180 : 0, TurnDuration);
    }
}
