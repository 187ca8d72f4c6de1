/*
 * Tracks flying objects from Add until Remove, which also destroys them. Objects that finish a
 * flight stay until they are removed.
 */
namespace Orvane.UI;

/// <summary>Keeps the flying objects of one view under a container, by default its own node.</summary>
public sealed class AnimatableManager(SceneObject? animationContainer = null) : Component
{
    private readonly List<AnimatableObject> animatables = [];

    public LayoutAnimator AnimatableContainer => (animationContainer ?? this).Animated();

    /// <summary>
    /// Objects destroyed elsewhere can still be in the list, so existence is checked first.
    /// </summary>
    public bool IsAnimating() => animatables.Exists(animatable => animatable.Exists() && animatable.IsAnimating());

    public void Add(AnimatableObject animatable)
    {
        animatables.Add(animatable);
        animatable.Node.SetParent(AnimatableContainer);
    }

    public void Remove(AnimatableObject animatable)
    {
        // An object that was not added here is left untouched.
        if (animatables.Remove(animatable))
        {
            animatable.Node.Destroy();
        }
    }

    public void RemoveAll()
    {
        // Each Remove shortens the list, so the loop takes the last entry until none is left.
        while (animatables is [.., var last])
        {
            Remove(last);
        }
    }
}
