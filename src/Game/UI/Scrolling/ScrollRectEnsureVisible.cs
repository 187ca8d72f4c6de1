namespace Orvane.UI;

/// <summary>On a scroll view: brings an item to the centre or to an edge of what is visible.</summary>
public sealed class ScrollRectEnsureVisible : ScrollHelper
{
    private int modifiedInFrame = int.MinValue;
    private Routine? delayed;

    public enum EnsureVisibleType { NO_TYPE, LEFT, CENTER, RIGHT, UP, DOWN }

    /// <summary>The visible area; by default the viewport.</summary>
    public Node? MaskTransform { get; set; }
    public EnsureVisibleType VisibleType { get; set; } = EnsureVisibleType.CENTER;

    /// <summary>Added to the item's world position on both axes.</summary>
    public float Offset { get; set; }

    /// <summary>Whether the scroll view's present move is this component's. The view reports a move at its next late step.</summary>
    public bool IsModifyingScrollRectPosition => delayed?.IsRunning == true || Time.Frame <= modifiedInFrame + 1;

    public static Vector2 GetWidgetWorldPoint(SceneObject target) => target.Node.WorldCenter;

    public static Vector2 GetWorldPointInWidget(SceneObject target, Vector2 worldPoint) => target.Node.ToLocal(worldPoint);

    /// <summary>On an axis with nothing to scroll, the present position.</summary>
    public Vector2 GetNormalizedPosition(SceneObject target, EnsureVisibleType visibleType = EnsureVisibleType.NO_TYPE)
    {
        if (ScrollRect is not { } scroll)
        {
            return Vector2.Zero;
        }

        Node.RebuildLayout();
        var mask = MaskTransform ?? scroll.Viewport;
        var item = GetWorldPointInWidget(scroll, GetWidgetWorldPoint(target) + new Vector2(Offset));
        var goal = GetWorldPointInWidget(scroll, GetWidgetWorldPoint(mask)) + (visibleType == default ? VisibleType : visibleType) switch
        {
            EnsureVisibleType.LEFT => new Vector2(-mask.Width / 2, 0),
            EnsureVisibleType.RIGHT => new Vector2(mask.Width / 2, 0),
            EnsureVisibleType.UP => new Vector2(0, (mask.Height - target.Node.Height) / 2),
            EnsureVisibleType.DOWN => new Vector2(0, -mask.Height / 2),
            _ => Vector2.Zero,
        };
        float shift(int axis) => scroll.Overflow[axis] > 0.01f ? (goal - item)[axis] / scroll.Overflow[axis] : 0;
        var position = scroll.NormalizedPosition - new Vector2(shift(0), shift(1));
        return scroll.Movement == ScrollMovement.Unrestricted ? position : Vector2.Clamp(position, Vector2.Zero, Vector2.One);
    }

    public void CenterOnItem(SceneObject target, EnsureVisibleType newVisibleType = EnsureVisibleType.NO_TYPE) =>
        modify(GetNormalizedPosition(target, newVisibleType));

    public void CenterOnItemWithFrameDelay(SceneObject target, EnsureVisibleType newVisibleType = EnsureVisibleType.NO_TYPE) =>
        delayed = After(Wait.EndOfFrame, () => CenterOnItem(target, newVisibleType));

    public void ResetScrol() => modify(Vector2.One);

    private void modify(Vector2 position)
    {
        modifiedInFrame = Time.Frame;
        scrollTo(position);
    }
}
