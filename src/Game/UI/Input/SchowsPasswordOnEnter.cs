namespace Orvane.UI;

/// <summary>Shows a password in the clear while the pointer rests on the trigger, such as an eye icon.</summary>
public sealed class SchowsPasswordOnEnter(TextField passwordInputField, SceneObject? showPassowrdEventTriger) : Component
{
    public void OnShowPasswordRequested() => passwordInputField.IsPassword = false;

    public void OnHidePasswordRequested() => passwordInputField.IsPassword = true;

    protected override void OnEnabled() => OnHidePasswordRequested();

    protected override void OnStarted()
    {
        if (showPassowrdEventTriger?.Node.GetOrAdd<HoverEvents>() is { } trigger)
        {
            trigger.Entered += _ => OnShowPasswordRequested();
            trigger.Exited += _ => OnHidePasswordRequested();
        }
    }
}
