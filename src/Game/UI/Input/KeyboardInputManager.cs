namespace Orvane.UI;

/// <summary>The arrow keys and WASD, named by the way the content is swiped.</summary>
public sealed class KeyboardInputManager : Component
{
    public static KeyboardInputManager? Instance { get => field.OrNull(); private set; }

    public bool IsSwipeUpKeyDown() => Input.WentDown(Key.Down) || Input.WentDown(Key.S);

    public bool IsSwipeDownKeyDown() => Input.WentDown(Key.Up) || Input.WentDown(Key.W);

    public bool IsSwipeLeftKeyDown() => Input.WentDown(Key.Right) || Input.WentDown(Key.D);

    public bool IsSwipeRightKeyDown() => Input.WentDown(Key.Left) || Input.WentDown(Key.A);

    protected override void OnStarted() => Instance = this;
}
