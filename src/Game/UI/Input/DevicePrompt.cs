namespace Orvane.UI;

/// <summary>A prompt on its label that names what the player presses on the device in use: the pointer, the keys or a pad.</summary>
public sealed class DevicePrompt(string pointerKey, string keysKey, string padKey) : Component
{
    private string shown = "";

    /// <summary>The one of the three keys that names what the player presses on the device in use.</summary>
    public static string KeyForDeviceInUse(string pointerKey, string keysKey, string padKey) =>
        ControllerInputManager.Instance.CurrentControllType != ControllType.CONTROLLER ? pointerKey
            : Gamepad.ByKeys ? keysKey : padKey;

    protected override void OnEnabled() => follow();

    protected override void OnUpdate() => follow();

    private void follow()
    {
        var key = KeyForDeviceInUse(pointerKey, keysKey, padKey);
        if (key != shown && Node.Get<Label>() is { } label)
        {
            label.SetKey(shown = key);
        }
    }
}
