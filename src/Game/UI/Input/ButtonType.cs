namespace Orvane.UI;

/// <summary>The logical gamepad buttons. Each is read as the action of its own name.</summary>
public enum ButtonType
{
    INVALID,
    Confirm,
    DPadDown,
    DPadUp,
    DPadLeft,
    DPadRight,
    Back,
    SpecialAction01,
    SpecialAction02,
    OptionsLeft,
    OptionsRight,
    RightStickPressed,
    LeftStickPressed,
    LeftTrigger,
    RightTrigger,
    LeftBumper,
    RightBumper,
}

public enum NavigationDirection { INVALID, UP, DOWN, LEFT, RIGHT }

/// <summary>What drives the interface.</summary>
public enum ControllType { CONTROLLER, MOUSE_OR_TOUCH }
