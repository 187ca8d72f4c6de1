/*
 * Bundles the extra animations of a building that share an index, and passes each command on to
 * all members of the bundle. `CreateFor` reads the bones, hangs a looping rig on each one that
 * marks an animation, and sorts the results into bundles. The other methods work on the same
 * member list, which `Destroy` empties.
 */
namespace Orvane.BoardScene;

/// <summary>Extra animations that play in step.</summary>
public sealed class AdditionalAnimation(params List<SimpleAdditionalAnimation> additionalAnimations)
{
    /// <summary>Gives every marking bone of a building's rig its looping extra animation, as a child, and groups them by index.</summary>
    public static List<AdditionalAnimation> CreateFor<T>(Rig building, CharterType charterType) where T : SimpleAdditionalAnimation, new()
    {
        List<T> extras = [];
        foreach (var bone in building.Bones)
        {
            // A bone is passed over when its name marks nothing or when no rig is found for the
            // asset name.
            if (SimpleAdditionalAnimation.BoneNameToSimpleAdditionalAnimation<T>(bone, charterType) is { } extra
                && Resources.Rig(BuildingView.AdditionalAnimationsFilePath + extra.ToAssetName()) is { } data)
            {
                // The order of two above the building must be set before `SetAnimation`, because
                // the board's variant reads it from the rig there.
                var rig = new Rig { Data = data, SortOrder = building.SortOrder + 2 }.Named(extra.AnimationType.ToString());
                building.With(rig.Having(new BoneFollower(building, bone)));
                // Each rig starts at a random moment of its own; members fall into step only once
                // `SetRandomMoment` is called.
                rig.Play(0, loop: true).Scatter();
                extra.SetAnimation(rig);
                extras.Add(extra);
            }
        }

        // Bones without an index all carry -1 and so end up in one bundle.
        return [.. extras.GroupBy(extra => extra.AnimationIndex).Select(group => new AdditionalAnimation([.. group]))];
    }

    public void AddSimpleAdditionalAnimation(SimpleAdditionalAnimation? member)
    {
        if (member != null)
        {
            additionalAnimations.Add(member);
        }
    }

    public void SetSceneObjectActive(bool active) => additionalAnimations.ForEach(member => member.SetSceneObjectActive(active));

    public void SetOrderInLayer(int order) => additionalAnimations.ForEach(member => member.SetOrderInLayer(order));

    public void ChangeAnimationState(AnimationState state, Component requester) =>
        additionalAnimations.ForEach(member => member.ChangeAnimationState(state, requester));

    public void SetTimeScale(float timeScale) => additionalAnimations.ForEach(member => member.SetTimeScale(timeScale));

    public bool ContainsAnimationIndex(int index) => additionalAnimations.Exists(member => member.AnimationIndex == index);

    public bool ContainsSmoke() => additionalAnimations.Exists(isSmoke);

    public void SetRandomMoment()
    {
        // One draw serves all members: if the first lasts 4 seconds and the draw is 0.25, each is
        // set to second 1. An empty bundle, or a first member without a track, gives 0.
        var moment = (additionalAnimations.FirstOrDefault()?.GetAnimationEnd() ?? 0) * App.Chance.NextSingle();
        additionalAnimations.ForEach(member => member.SetAnimationMoment(moment));
    }

    public void SetRandomMomentOrDisableIfSmoke()
    {
        SetRandomMoment();
        // Smoke is sent back to its start after the shared draw, while the others keep their
        // random moment.
        additionalAnimations.FindAll(isSmoke).ForEach(smoke => smoke.SetAnimationMoment(0));
    }

    public void Destroy()
    {
        additionalAnimations.ForEach(member => member.Destroy());
        additionalAnimations.Clear();
    }

    private static bool isSmoke(SimpleAdditionalAnimation member) => member.AnimationType == AdditionalAnimationType.Smoke;
}
