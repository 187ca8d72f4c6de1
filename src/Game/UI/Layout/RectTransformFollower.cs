/*
 * Copies another rectangle's size, place or both on to this node, as the follow mode asks. Refresh
 * sets the size and then calls followPosition; it runs on enabling and when a followed rectangle
 * reports a new size. Movement raises no such report, so OnUpdate polls the position as well.
 */
namespace Orvane.UI;

/// <summary>Keeps its rectangle's size or place in step with another's.</summary>
public sealed class RectTransformFollower(RectTransformHelper? target = null, RectTransformFollower.FollowMode followMode =
    default) : Component
{
    private const int updateInterval = 2;

    public enum FollowMode { SIZE_AND_POSITION, POSITION, SIZE, WIDTH_ONLY, HEIGHT_ONLY }

    public float paddingX { get; init; }
    public float paddingY { get; init; }

    /// <summary>Adds its width in <see cref="FollowMode.WIDTH_ONLY"/>.</summary>
    public RectTransformHelper? secondTarget { get; init; }

    public void SetTarget(RectTransformHelper? newTarget) => target = newTarget;

    public void SetFollowMode(FollowMode mode) => followMode = mode;

    /// <summary>
    /// Without a live leader nothing changes. Padding counts in SIZE_AND_POSITION, WIDTH_ONLY and
    /// HEIGHT_ONLY, but not in SIZE. In WIDTH_ONLY a leader 100 wide, a row padding of 20, a second
    /// target of 50 and a paddingX of 5 give 175.
    /// </summary>
    public void Refresh()
    {
        if (target.OrNull()?.Node is not { } leader)
        {
            return;
        }

        (Node.Pivot, Node.Size) = followMode switch
        {
            FollowMode.SIZE_AND_POSITION => (leader.Pivot, leader.Size + new Vector2(paddingX, paddingY)),
            FollowMode.SIZE => (Node.Pivot, leader.Size),
            FollowMode.WIDTH_ONLY => (Node.Pivot, Node.Size.WithX(
                leader.Width + (Node.Get<RowLayout>()?.Padding.Total.X ?? 0) + (secondTarget?.Node.Width ?? 0) + paddingX)),
            FollowMode.HEIGHT_ONLY => (Node.Pivot, Node.Size.WithY(leader.Height + paddingY)),
            _ => (Node.Pivot, Node.Size),
        };
        followPosition();
    }

    protected override void OnEnabled()
    {
        void refresh(Node _) => Refresh();
        foreach (var followed in new[] { target, secondTarget }.OfType<RectTransformHelper>())
        {
            WhileEnabled(() => followed.OnDimensionsChanged += refresh, () => followed.OnDimensionsChanged -= refresh);
        }

        Refresh();
    }

    protected override void OnUpdate()
    {
        if (Time.Frame % updateInterval == 0)
        {
            followPosition();
        }
    }

    /// <summary>
    /// Leaves the place alone in the SIZE, WIDTH_ONLY and HEIGHT_ONLY modes.
    /// </summary>
    private void followPosition()
    {
        if (followMode is FollowMode.SIZE_AND_POSITION or FollowMode.POSITION && target.Exists())
        {
            Node.WorldPosition = target.Node.WorldPosition;
        }
    }
}
