/*
 * Runs tweens, layout blocks, state animators, particles and trails on a headless host whose
 * frames last 0.1 seconds, so that results can be worked out frame by frame. The host is a field
 * initialiser and so exists before the constructor puts the box into a scene. Callbacks made by
 * Note write into one list, whose order and length show what completed and when.
 */
using System.Numerics;

namespace Orvane.Engine.Tests;

public sealed class AnimationTests : IDisposable
{
    private readonly HeadlessHost host = new() { FrameTime = 0.1f };
    private readonly List<string> events = [];
    private readonly LayoutAnimator layout;

    public AnimationTests() => layout = Scenes.Add(new Canvas()).Node.AddChild(new Box().Size(100, 40).Anchor(Align.BottomLeft)).Animated();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ATweenWaitsOutItsDelayAndDeliversTheExactTargetBeforeCompleting()
    {
        // The duration of 0.25 is no multiple of the frame, so the last step would overshoot; the
        // exact comparison demands 0.7 itself. Nine frames leave some to spare, in which a late or
        // repeated call would show in the list.
        Tween.Value(layout, 0.1f, 0.7f, 0.25f, value => events.Add(value == 0.7f
            ? "target" : "on the way"), EaseType.spring, 0.2f, Note("done"));
        host.Step(9);

        Assert.Equal(["on the way", "on the way", "on the way", "target", "done"], events);
    }

    [Fact]
    public void StoppedReplacedAndDestroyedTweensNeverCompleteButReleaseTheirWaiters()
    {
        var doomed = Scenes.Add(new Node());
        Tween[] tweens =
        [
            Tween.Move(layout, new Vector2(9, 9), 1, onComplete: Note("replaced")),
            Tween.Scale(layout, Vector2.Zero, 1, onComplete: Note("stopped")),
            Tween.Move(doomed, Vector2.One, 1, onComplete: Note("destroyed")),
        ];
        // The waiters hang on the end of the tween, not on its completion. The second move below
        // ends the first, StopAll ends the scaling and destroying the node ends the third, which
        // gives three releases and no completion.
        Array.ForEach(tweens, tween => layout.After(tween.End, Note("released")));
        host.Step();
        Tween.StopAll(layout, TweenKind.Scale);
        Tween.Move(layout, new Vector2(50, 60), 0.3f, local: true);
        doomed.Destroy();
        host.Run(2);
        // A punch swings out and comes back, so the position reached by the move must still stand
        // afterwards.
        Tween.Punch(layout, Vector2.UnitX, 1);
        host.Run(2);

        Assert.Equal(["released", "released", "released"], events);
        Assert.Equal(0, Vector2.Distance(new Vector2(50, 60), layout.Node.LocalPosition), 0.001);
    }

    [Fact]
    public void ABlockIsEasedWithItsDelaysAndKeepsTheCentreWhileTheSizeChanges()
    {
        layout.Animate(0.4f, () =>
        {
            (layout.CenterX, layout.Width) = (450, 300);
            // The delay counts for the changes after it: centre and width run from 0 to 0.4, alpha
            // from 0.4 to 0.8, and the block is done with the last of them.
            LayoutAnimator.AddDelay(0.4f);
            layout.Alpha = 0;
        }, Note("done"));
        // Reading a property gives the value shown now, still 50, while TargetCenter gives the
        // value it is heading for.
        Assert.Equal((50, 450, true), (layout.CenterX, layout.TargetCenter.X, layout.IsAnimating));

        host.Step();
        // After a quarter of the time the ease in and out has covered 3 * 0.25² - 2 * 0.25³ =
        // 0.15625 of the way.
        Assert.Equal(50 + (400 * 0.15625), layout.CenterX, 0.01);
        host.Step(3);
        // The left edge follows from centre and width: 450 - 300 / 2 = 300.
        Assert.Equal((450, 300, 1, 0), (layout.CenterX, layout.X, layout.Alpha, events.Count));
        host.Step(4);
        Assert.Equal((0, false, 1), (layout.Alpha, layout.IsAnimating, events.Count));
    }

    [Fact]
    public void LaterChangesWinCancellingSilencesAndHidingStrandsNothing()
    {
        layout.Animate(1, () => (layout.Scale, layout.Rotation) = (3, 90), Note("overtaken"));
        host.Step();
        layout.Animate(0.1f, () => layout.Scale = 2);
        layout.Rotation = 5;
        // Hiding settles what is still running at once, without a frame: the scale lands on 2, and
        // the overtaken block still reports its end.
        layout.Node.Active = false;
        Assert.False(layout.IsAnimating);
        host.Run(1);
        layout.Animate(1, () => layout.Scale = 9, Note("cancelled"));
        layout.CancelAnimations();
        host.Run(2);

        Assert.Equal((2, 5), (layout.Scale, layout.Rotation));
        Assert.Equal(["overtaken"], events);
    }

    [Fact]
    public void ATriggerWaitsForTheStateThatTakesIt()
    {
        var animator = Scenes.Add(new StateAnimator(
            new AnimatorState("In", 0.25f) { Next = "Loop" },
            new AnimatorState("Loop", 1) { Next = "Loop", Exit = ("Complete", "Off") },
            new AnimatorState("Off") { OnEnter = self => self.Node.Active = false }));
        // The state In has no exit for this trigger, so it stays pending. After 0.3 seconds Loop
        // has begun, and the next frame takes its exit without waiting for its full second.
        animator.SetTrigger("Complete");
        host.Step(3);
        Assert.Equal("Loop", animator.Current?.Name);
        host.Step();
        Assert.False(animator.Node.Active);
    }

    [Fact]
    public void ParticlesAndTrailsDieAway()
    {
        var sparks = Scenes.Add(new Particles { Burst = 5, Rate = 20, Duration = 0.35f });
        var trail = Scenes.Add(new Trail());
        Tween.Move(trail, Vector2.One, 0.3f);
        host.Step(4);
        // The burst gives 5, and the 0.3 seconds of whole frames within the duration give 6 more
        // at 20 a second.
        Assert.Equal((11, 3), (sparks.Count, trail.Count));
        host.Run(2);
        // A trail at rest shrinks to a single point, not to none.
        Assert.Equal((0, 1), (sparks.Count, trail.Count));
    }

    private Action Note(string what) => () => events.Add(what);
}
