/*
 * Gives widget tests a running headless host, a list to log events in, and one way to press a
 * control by mouse, touch or gamepad. Theories take their cases from Devices and hand the device
 * on to Press, which turns it into the matching input.
 */
namespace Orvane.Tests;

public enum Device { Mouse, Touch, Gamepad }

/// <summary>A headless host, and the three ways a player presses things in it.</summary>
public abstract class WidgetFixture : IDisposable
{
    protected HeadlessHost Host { get; } = Headless.Start();
    protected List<string> Events { get; } = [];

    public static TheoryData<Device> Devices => [.. Enum.GetValues<Device>()];

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected T Show<T>(T item) where T : SceneObject
    {
        Scenes.Add(Kit.Canvas(0, item));
        Host.Step(2);
        return item;
    }

    protected void Press(SceneObject? item, Device device = Device.Mouse)
    {
        // Callers pass chains that may yield null, such as a missing close button; the test should
        // fail there.
        Assert.NotNull(item);
        switch (device)
        {
            case Device.Mouse: Host.Click(item); break;
            case Device.Touch: Host.Tap(item); break;
            default:
                item.Focus();
                Pad(PadButton.Confirm);
                break;
        }
    }

    protected void Pad(params PadButton[] buttons)
    {
        // Unless the controller is already the active control type, another button is pressed
        // first, so that the button under test is not the one that causes the switch.
        if (ControllerInputManager.Instance.CurrentControllType != ControllType.CONTROLLER)
        {
            Host.Press(PadButton.OptionsLeft);
        }

        foreach (var button in buttons)
        {
            Host.Press(button);
            // Each press is handled before the next one is sent.
            Host.Step();
        }
    }
}
