/*
 * Wraps a rig as a board animation that others switch on and off. `Setup` must come first: it
 * picks one of the rig's animations at random, listens for its end and leaves it off. Only an
 * effect switches itself off at its end and reports it.
 */
namespace Orvane.BoardScene;

/// <summary>A moving decoration of the landscape.</summary>
public sealed class OnBoardAnimation(Rig skeletonAnimation, AnimationType animationType = AnimationType.Looped) : Component, IBoardAnimation
{
    /// <summary>
    /// Stays at Absence if `Setup` finds no animation to play, until someone switches the state.
    /// </summary>
    private AnimationState mainAnimationState;

    public event Action<IBoardAnimation>? OnMainAnimationCompleted;

    public bool DisableSceneObjectWhenNotAnimating { get; init; } = true;
    public BoardAnimationType BoardAnimationType { get; init; } = BoardAnimationType.OnBoardNotBuilding;

    public void Setup()
    {
        if (skeletonAnimation.PlayAny(animationType == AnimationType.Looped) is { } track)
        {
            track.Completed += onCompleted;
            SwitchMainAnimationToState(AnimationState.Off);
        }
    }

    public AnimationState GetMainAnimationActiveState() => mainAnimationState;

    public AnimationType GetMainAnimationType() => animationType;

    public BoardAnimationType GetBoardAnimationType() => BoardAnimationType;

    public string GetName() => Node.Name;

    public void SwitchMainAnimationToState(AnimationState state)
    {
        AnimationProcessing.ChangeAnimationState(skeletonAnimation, state, this, DisableSceneObjectWhenNotAnimating);
        mainAnimationState = state;
    }

    public void PlayMainAnimationFromRandomMoment()
    {
        SwitchMainAnimationToState(AnimationState.On);
        skeletonAnimation.Track.Scatter();
    }

    private void onCompleted(RigTrack track)
    {
        // A sequence that ends keeps the state On and reports nothing, so it keeps its place.
        if (animationType == AnimationType.Effect)
        {
            // Must precede the event: a listener may start this very view again, and switching it
            // off afterwards would stop it.
            SwitchMainAnimationToState(AnimationState.Off);
            OnMainAnimationCompleted?.Invoke(this);
        }
    }
}
