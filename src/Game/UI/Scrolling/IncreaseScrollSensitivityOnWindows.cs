namespace Orvane.UI;

/// <summary>On a desktop, where lists are worked by wheel, makes a scroll view faster and stops it hard at its ends.</summary>
public sealed class IncreaseScrollSensitivityOnWindows : ScrollHelper
{
    private const float windowsScrollSensitivityFactor = 10;

    // What a notch moves on other devices. A scroll view's own default is already the desktop's.
    private const float BaseWheelSpeed = 8;

    protected override void OnStarted()
    {
        if ((OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || OperatingSystem.IsLinux()) && ScrollRect is { } scroll)
        {
            scroll.Movement = ScrollMovement.Clamped;
            scroll.WheelSpeed = BaseWheelSpeed * windowsScrollSensitivityFactor;
        }
    }
}
