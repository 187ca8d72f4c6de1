/*
 * Flies the camera along key frames or lets it trail a node. StartAnimation and StartFollowing
 * only prepare the shared counters and set State; stepState then calls fly or follow once a frame.
 * Both move through moveByPlayer, so listeners of OnCameraMovedByPlayer hear of these movements
 * too. A flight ends itself after its last key frame, while following lasts until EndFollowing, a
 * lost target or another gesture.
 */
namespace Orvane.BoardScene;

public sealed partial class CameraScroll
{
    private const float damping = 1;
    private const float lookAheadFactor = 3;

    private readonly List<Vector2> snapedKeyFrames = [];
    private int keyFrameID;
    private float animationPositionFactor;
    private float animationTimeCounter;
    private Vector2 m_CurrentVelocity;

    /// <summary>The way that <see cref="StartAnimation"/> flies.</summary>
    public IReadOnlyList<Vector2> KeyFrames { get; set; } = [];

    public Node? TargetObject { get => field.OrNull(); set; }

    public void Bounce(SwipeType direction) => Tween.Punch(camera, direction switch
    {
        SwipeType.LEFT => -Vector2.UnitX,
        SwipeType.RIGHT => Vector2.UnitX,
        SwipeType.DOWN => Vector2.UnitY,
        SwipeType.UP => -Vector2.UnitY,
        _ => Vector2.Zero,
    }, 1);

    public void StartAnimation()
    {
        snapedKeyFrames.Clear();
        foreach (var frame in KeyFrames.Select(clamp))
        {
            // Drops a frame that lies within a quarter of the screen of the last kept one on both
            // axes. On a 20 by 12 view, a frame 4 across and 2 up is skipped, one 6 across is
            // kept. The clamp above has just refreshed screenWorldSize.
            if (snapedKeyFrames is not [.., var last] || !Vector2.LessThanOrEqualAll(Vector2.Abs(frame - last), screenWorldSize / 4))
            {
                snapedKeyFrames.Add(frame);
            }
        }

        // A flight needs a start and an end; with fewer than two frames left, camera and State
        // stay as they were.
        if (snapedKeyFrames.Count > 1)
        {
            moveTo(snapedKeyFrames[0]);
            (keyFrameID, animationPositionFactor, animationTimeCounter) = (1, 0, 0);
            (m_CurrentVelocity, State) = (Vector2.Zero, CameraState.animating);
        }
    }

    public void StartFollowing()
    {
        if (TargetObject != null)
        {
            (m_CurrentVelocity, State) = (Vector2.Zero, CameraState.following);
        }
    }

    /// <summary>
    /// Leaves other states alone, so a drag that has taken over from following is not cut short.
    /// </summary>
    public void EndFollowing() => State = State == CameraState.following ? CameraState.none : State;

    private void fly()
    {
        if (keyFrameID >= snapedKeyFrames.Count)
        {
            State = CameraState.none;
            return;
        }

        var (from, to) = (snapedKeyFrames[keyFrameID - 1], snapedKeyFrames[keyFrameID]);
        // Six units take a second, and no leg is planned for less than one: 12 units give a
        // duration of 2 and an acceleration of 1.75.
        var duration = MathF.Max(damping, Vector2.Distance(from, to) / 6);
        var animationAcceleration = 7 / (duration * duration);
        var t = animationTimeCounter += Time.Delta;
        if (animationPositionFactor < 0.5f)
        {
            animationPositionFactor = animationAcceleration * t * t / 2;
            // The second half counts its time from the midpoint, so the counter restarts at 0,
            // where that formula gives 0.5 and joins on without a jump.
            animationTimeCounter = animationPositionFactor < 0.5f ? t : 0;
        }
        else
        {
            animationPositionFactor = 0.5f + ((duration - t) * t * animationAcceleration / 2);
        }

        var point = Maths.Lerp(from, to, animationPositionFactor);
        // Snapping to the key frame lets the next leg start exactly where this one ended.
        if (Vector2.Distance(point, to) < 0.01f)
        {
            (point, keyFrameID, animationPositionFactor, animationTimeCounter) = (to, keyFrameID + 1, 0, 0);
        }

        moveByPlayer(point);
    }

    private void follow(Node target)
    {
        // Aims three units to the right of the target. Clamping the goal lets the camera come to
        // rest at the border rather than chase a point it cannot reach.
        var goal = clamp(target.WorldPosition + new Vector2(lookAheadFactor, 0));
        if (goal != Position)
        {
            // The velocity is carried from frame to frame by ref, which is why StartFollowing
            // zeroes it.
            moveByPlayer(Maths.Smooth(Position, goal, ref m_CurrentVelocity, damping, Time.Delta));
        }
    }
}
