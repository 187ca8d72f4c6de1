/*
 * Reduces the stick to its stronger axis, fires a step when that direction changes, and fires
 * again each time the counter reaches a shrinking delay. It counts by the frame time, so it has to
 * be called once a frame.
 */
namespace Orvane.UI;

/// <summary>Turns a pair of axes into single steps that repeat ever faster while the stick is held.</summary>
public sealed class AnalogStickInputManager(
    string horizontalAxisName, string verticalAxisName, float inputThreshold = 0.1f, float defaultNavigationDelay = 0.3f,
    float minNavigationDelay = 0.1f, float navigationDelayDecrementationSpeed = 0.05f)
{
    private NavigationDirection previousNavigationDirection;
    private float navigationCounter;
    private float navigationDelay;

    public enum NavigationDirection { NoType, Up, Down, Left, Right }

    /// <summary>A direction only in the frames in which a step fires.</summary>
    public NavigationDirection CurrentDirection { get; private set; }

    public Vector2 StickValue { get; private set; }

    public void CalculateCurrentNavigationDirection() =>
        CalculateCurrentNavigationDirection(new Vector2(Gamepad.Axis(horizontalAxisName), Gamepad.Axis(verticalAxisName)));

    public void CalculateCurrentNavigationDirection(Vector2 stickValue)
    {
        StickValue = stickValue;
        var reach = Vector2.Abs(stickValue);
        // The threshold applies to each axis, not to the length of the vector, and a tie goes to
        // the vertical: (0.5, 0.5) gives Up.
        CurrentDirection = Math.Max(reach.X, reach.Y) < inputThreshold ? NavigationDirection.NoType
            : reach.X > reach.Y ? (stickValue.X > 0 ? NavigationDirection.Right : NavigationDirection.Left)
            : stickValue.Y > 0 ? NavigationDirection.Up : NavigationDirection.Down;
        // Centring the stick counts as a change too, so the next push fires at once with the full
        // delay restored.
        if (CurrentDirection != previousNavigationDirection)
        {
            (previousNavigationDirection, navigationCounter, navigationDelay) = (CurrentDirection, 0, defaultNavigationDelay);
        }
        else if ((navigationCounter += Time.Delta) >= navigationDelay)
        {
            navigationCounter = 0;
            // With the default values the waits between steps are 0.3, 0.25, 0.2, 0.15 and then
            // 0.1 seconds. A minimum of zero or less is replaced by 0.1.
            navigationDelay = Math.Max(navigationDelay - navigationDelayDecrementationSpeed, minNavigationDelay > 0
                ? minNavigationDelay : 0.1f);
        }
        else
        {
            CurrentDirection = NavigationDirection.NoType;
        }
    }
}
