/*
 * Moves the object to a world position with an eased tween when given both a duration and a
 * vector, and reports the landing when the tween completes.
 */
namespace Orvane.UI;

/// <summary>A flight across the board.</summary>
public class AnimatableInGameplay : AnimatableObject
{
    public override void StartAnimation(AnimatableTable parameters)
    {
        animating = true;
        if (parameters.Number(AnimatableParameters.DURATION) is { } duration
            && parameters.Find(AnimatableParameters.POSITION) is Vector2 position)
        {
            Tween.Move(this, position, duration, EaseType.easeInOutQuad, onComplete: onAnimationFinished);
        }
    }
}
