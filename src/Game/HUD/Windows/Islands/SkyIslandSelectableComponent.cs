namespace Orvane.HUD;

/// <summary>The gamepad's stop on an island. The window takes a click only after a press, so confirming does both.</summary>
public sealed class SkyIslandSelectableComponent(CloudIslandViewUI cloudIslandView) : SelectableComponentUI
{
    protected override void onConfirmClicked()
    {
        if (canClick && cloudIslandView.Available)
        {
            cloudIslandView.OnPointerDown(Pointers.Mouse);
        }

        base.onConfirmClicked();
    }
}
