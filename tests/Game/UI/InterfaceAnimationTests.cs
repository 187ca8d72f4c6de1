/*
 * Runs the fades, pulses and flights of the interface on one canvas in a headless host. Most tests
 * start a routine on that canvas, let the host run for a stated time or until a condition holds,
 * and then read the alpha or position reached. Several start a second animation while an earlier
 * one is still under way, since what matters is which of them has the last word.
 */
using System.Numerics;
using static Orvane.UI.AnimatableParameters;

namespace Orvane.Tests;

public sealed class InterfaceAnimationTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the host is started before the canvas is added
    /// to the scene.
    /// </summary>
    private readonly HeadlessHost host = Headless.Start();
    private readonly Canvas canvas = Scenes.Add(new Canvas());

    public void Dispose() => host.Dispose();

    [Fact]
    public void ANewFadeReplacesTheRunningOneAndOneWithNothingToDoEndsAtOnce()
    {
        var group = canvas.Node.Add<CanvasGroup>();
        // The group is already fully visible, so the routine has ended by the time StartRoutine
        // returns.
        Assert.False(canvas.StartRoutine(TweenUI.FadeInCanvasGroup(group, 1, canvas)).IsRunning);
        canvas.StartRoutine(TweenUI.FadeOutCanvasGroup(group, 1, canvas));
        host.Run(0.5f);
        // This begins halfway through the one-second fade-out, which has to give way to it.
        var second = canvas.StartRoutine(TweenUI.FadeCanvasGroupToAlpha(group, 0.8f, 0.1f, canvas, delay: 0.1f));
        host.RunUntil(() => !second.IsRunning);
        Assert.Equal(0.8f, group.Alpha);
        // The extra second outlasts what was left of the first fade. Had that one survived, it
        // would have pulled the alpha from 0.8 down towards 0.
        host.Run(1);

        Assert.Equal((0.8f, null), (group.Alpha, canvas.Node.Get<TweenUIAnimator>()));
    }

    [Fact]
    public void OfSeveralRequestsForASpriteTheLastWins()
    {
        var sprite = Scenes.Add(new WorldSprite());
        foreach (var alpha in new[] { 0.1f, 0.9f, 0.4f })
        {
            // The host does not run between the three requests, so they compete from the same
            // moment; 0.4 is the last one made.
            canvas.StartRoutine(TweenUI.ChangeSpriteAlpha(sprite, alpha, 0.2f, canvas));
        }

        host.Run(1);
        Assert.Equal(0.4f, sprite.Alpha);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(1)]
    public void APulseSwingsBetweenItsAlphasUntilStopped(float minAlpha)
    {
        var (image, pulse) = (canvas.Node.AddChild(new Image()), new SimpleAnimation());
        pulse.StartFadeInFadeOutAnimation(image, 0.2f, minAlpha, canvas);
        // The comparison is exact, so the pulse has to land on both ends and not just come near
        // them. With a minimum of 1 there is no swing at all, and both waits must still finish.
        host.RunUntil(() => image.Alpha == minAlpha, 1);
        host.RunUntil(() => image.Alpha == 1, 1);
        pulse.StopAnimation();
        host.Run(0.1f);

        Assert.Equal(1, image.Alpha);
    }

    [Fact]
    public void AFlightLandsOnItsTargetAndReportsOnce()
    {
        // The scale of 2 and the corner anchor make the target's world rectangle differ from its
        // plain size and position, so the landing check below covers both.
        var (manager, target) = (new AnimatableManager().Fill(), new Node().Size(40).Anchor(Align.TopRight).Scaled(2));
        var (icon, landings) = (AnimatableResourceUI.Create(), 0);
        canvas.With(manager, target);
        manager.Add(icon);
        icon.OnAnimationFinished += _ => landings++;
        icon.StartAnimation(new() { [DURATION] = 1, [POSITION] = Vector2.Zero, [TARGET_LAYOUT] = target, [CONTAINER_LAYAOUT] = manager });
        host.RunUntil(() => !manager.IsAnimating(), 1.1f);

        Assert.Equal((1, 0.9f), (landings, icon.Animated().Alpha));
        Assert.Equal(0, Vector2.Distance(target.WorldRect.Min, icon.Node.WorldRect.Min), 0.01);
    }

    [Fact]
    public void ABatchIsSeenBetweenItsFadesAndClearedWhenTheLastCopyArrives()
    {
        var (manager, batches) = (canvas.Node.AddChild(new AnimationManagerUI(() => new(new Image())) { EndWithFade = true }), 0);
        manager.OnAllAnimationsComplete += () => batches++;
        manager.StartAnimatingNewObject(Vector2.Zero, Vector2.One, Vector2.One);
        manager.StartAnimatingNewObject(Vector2.Zero, Vector2.One, Vector2.One, 0.6f);
        // Taken while both copies exist, so that the first can still be watched after it has
        // faded.
        var first = manager.Node.Require<ObjectToAnimate>();
        host.Run(0.5f);
        Assert.Equal(1, first.CanvasGroup.Alpha);
        host.Run(0.5f);
        // The first copy has faded out but is kept, because the second is still on its way. Only
        // when that one is done are both removed and the batch reported, once.
        Assert.Equal((0, false), (first.CanvasGroup.Alpha, first.IsDestroyed));
        host.Run(0.6f);

        Assert.Equal((1, 0), (batches, manager.Node.Children.Count));
    }
}
