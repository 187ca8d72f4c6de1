namespace Orvane.Engine;

/// <summary>The actions of a standard pad. The face buttons are, in order, south, east, west and north.</summary>
public enum PadButton
{
    Confirm,
    Back,
    SpecialAction01,
    SpecialAction02,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    OptionsLeft,
    OptionsRight,
    LeftStickPressed,
    RightStickPressed,
    LeftBumper,
    RightBumper,
    LeftTrigger,
    RightTrigger,
}
