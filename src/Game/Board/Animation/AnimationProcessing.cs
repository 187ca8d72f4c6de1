namespace Orvane.BoardScene;

/// <summary>Switches and sorts rigs.</summary>
public static class AnimationProcessing
{
    public static void ChangeAnimationState(Rig? animation, AnimationState state, Component? requester, bool hideWhenNotAnimating = false)
    {
        if (animation.OrNull() is not { Data: not null } rig)
        {
            return;
        }

        rig.TimeScale = state == AnimationState.On ? 1 : 0;
        if (state is AnimationState.On or AnimationState.Paused)
        {
            rig.SetActive(true).Playing = true;
            return;
        }

        rig.Track?.Time = 0;
        if (requester?.Node.IsActiveInScene == false)
        {
            // A building under a sky island has no frame to wait for.
            stop();
        }
        else if (rig.Playing)
        {
            requester?.After(Wait.EndOfFrame, stop);
        }

        void stop()
        {
            if (rig is { IsDestroyed: false, TimeScale: 0 })
            {
                rig.Playing = false;
                rig.Node.Active &= !hideWhenNotAnimating;
            }
        }
    }

    /// <summary>Leaves a rig of the interface standing half a second into its animation.</summary>
    public static void DisableAnimation(Rig? animation, Component? requester, bool hideWhenNotAnimating = false)
    {
        if (animation.Exists())
        {
            animation.Track?.Time = 0;
            animation.TimeScale = 1;
            (animation.Enabled ? requester : null)?.StartRoutine(freeze(animation, hideWhenNotAnimating));
        }
    }

    public static void SetSortingLayer(Rig? animation, string layerName) => animation?.SortLayer = layerName;

    public static void SetOrderInLayer(Rig? animation, int order) => animation?.SortOrder = order;

    /// <summary>Moves the track to a random moment, so that like things do not move in step.</summary>
    public static void Scatter(this RigTrack? track) => track?.Time = track.Duration * App.Chance.NextSingle();

    /// <summary>Plays one of the rig's animations, drawn at random; none for a rig without any.</summary>
    public static RigTrack? PlayAny(this Rig rig, bool loop) => rig.Play(App.Chance.Next(rig.Animations.Count), loop);

    private static IEnumerator freeze(Rig rig, bool hide)
    {
        yield return Wait.EndOfFrame;
        rig.TimeScale = 0;
        yield return Wait.EndOfFrame;
        rig.Track?.Time = 0.5f;
        rig.Node.Active &= !hide;
    }
}
