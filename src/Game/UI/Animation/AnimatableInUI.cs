/*
 * Flies an object to a point in a target layout while scale, rotation and opacity change. The
 * movement and the fade are two separate animations, and the landing is reported by the movement.
 */
using static Orvane.UI.AnimatableParameters;

namespace Orvane.UI;

/// <summary>A flight across the interface, fading on the way.</summary>
public class AnimatableInUI : AnimatableObject
{
    public override void StartAnimation(AnimatableTable parameters)
    {
        animating = true;
        if (parameters.Number(DURATION) is not { } duration || parameters.Find(POSITION) is not Vector2 position
            || parameters.Find(TARGET_LAYOUT) is not SceneObject target || parameters.Find(CONTAINER_LAYAOUT) is not SceneObject container)
        {
            return;
        }

        var layout = this.Animated();
        // The position is given in the target's space, but the object moves within the container,
        // so the point is converted first.
        var end = target.Animated().ConvertPoint(position, container);
        var delay = parameters.Number(DELAY) ?? 0;
        layout.Alpha = parameters.Number(START_ALPHA) ?? 1;
        layout.Animate(duration, () =>
        {
            layout.Position = end;
            layout.Scale = parameters.Number(END_SCALE) ?? layout.Scale;
            layout.Rotation = parameters.Number(ROTATION) ?? layout.Rotation;
        }, onAnimationFinished, delay);
        // By default the fade ends with the flight: for a duration of 1 and a delay of 0.5 it
        // starts at 0.7 and lasts 0.8, up to 1.5.
        layout.Animate(duration * (parameters.Number(FADE_DURATION) ?? 0.8f), () => layout.Alpha = parameters.Number(END_ALPHA) ?? 0.9f,
            delay: delay + (duration * (parameters.Number(FADE_DELAY) ?? 0.2f)));
    }
}
