/*
 * Switches a building's main animation and its additional groups between states and reports those
 * states. SwitchMainAnimationToState is the centre: it picks a track if none is set, applies the
 * state and passes it on to the additional groups. When an Effect track ends, the completion
 * handler comes back through the same method to turn everything off.
 */
namespace Orvane.BoardScene;

public sealed partial class BuildingView
{
    public AnimationState MainAnimationActiveState { get; set; }
    public AnimationState AdditionalAnimationsState { get; set; }
    public AnimationType MainAnimationType { get; set; }
    public int NumberOfAdditionalAnimations => additionalAnimations?.Count ?? 0;

    public AnimationState GetMainAnimationActiveState() => MainAnimationActiveState;

    public AnimationType GetMainAnimationType() => MainAnimationType;

    public BoardAnimationType GetBoardAnimationType() => BoardAnimationType.Building;

    public string GetName() => Node.Name;

    public AnimationState GetAdditionalAnimationState() => AdditionalAnimationsState;

    public int GetNumberOfAdditionalAnimations() => NumberOfAdditionalAnimations;

    /// <summary>
    /// Paused does not count as playing, nor does any state while the building is not live.
    /// </summary>
    public bool IsMainAnimationPlaying() => IsLive && MainAnimationActiveState == AnimationState.On;

    public bool AreAdditionalAnimationsPlaying() => IsLive && AdditionalAnimationsState == AnimationState.On;

    public void SwitchMainAnimationToState(AnimationState state)
    {
        // Without a model the main animation and its recorded state stay untouched, yet the candle
        // particles and additional groups still follow the new state.
        if (buildingModel != null)
        {
            if (animation.Track == null)
            {
                chooseRandomMainAnimation();
            }

            AnimationProcessing.ChangeAnimationState(candleMakerSceneObject ?? animation, state, this);
            MainAnimationActiveState = state;
        }

        candleParticles?.Active = state is AnimationState.On or AnimationState.Paused;
        SwitchAdditionalAnimationsToState(state);
    }

    public void PlayMainAnimationFromRandomMoment()
    {
        SwitchMainAnimationToState(AnimationState.On);
        // Scattering comes after the switch, because the switch may be what creates the track.
        animation.Track.Scatter();
    }

    public void SwitchAdditionalAnimationsToState(AnimationState state)
    {
        if (additionalAnimations == null)
        {
            return;
        }

        foreach (var group in additionalAnimations)
        {
            group.ChangeAnimationState(state, this);
            // Absence hides every group, while Off hides just those with smoke; the others stay in
            // view at rest.
            group.SetSceneObjectActive(state != AnimationState.Absence && !(state == AnimationState.Off && group.ContainsSmoke()));
        }

        AdditionalAnimationsState = state;
    }

    public void PlayAdditionalAnimationFromRandomMoment()
    {
        SwitchAdditionalAnimationsToState(AnimationState.On);
        additionalAnimations?.ForEach(group => group.SetRandomMoment());
    }

    private void chooseRandomMainAnimation()
    {
        if (animation.PlayAny(MainAnimationType == AnimationType.Looped) is { } track)
        {
            track.Scatter();
            track.Completed += onMainAnimationCompleted;
        }
    }

    private void onMainAnimationCompleted(RigTrack track)
    {
        if (MainAnimationType == AnimationType.Effect)
        {
            // The state is set to Off before the event, so listeners find the animation already
            // ended. Other animation types ignore completion.
            SwitchMainAnimationToState(AnimationState.Off);
            OnMainAnimationCompleted?.Invoke(this);
        }
    }
}
