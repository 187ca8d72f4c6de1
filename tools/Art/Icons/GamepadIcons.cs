/*
 * Draws the buttons, sticks, shoulder keys and directions of a gamepad in white on dark shapes.
 * Lettering.Word supplies the labels, so a label may use only characters with strokes there.
 */
namespace Orvane.Art;

/// <summary>The buttons of a standard pad.</summary>
public sealed class GamepadIcons : IconSheet
{
    protected override IEnumerable<(string, Figure)> Icons() =>
    [
        ("ic_NS_Confirm", Round("A")), ("ic_NS_Back", Round("B")), ("ic_NS_SpecialAction01", Round("X")), ("ic_NS_SpecialAction02", Round("Y")),
        ("ic_NS_OptionsLeft", Round("-")), ("ic_NS_OptionsRight", Round("+")),
        ("ic_NS_LeftStickPressed", Stick("L")), ("ic_NS_RightStickPressed", Stick("R")),
        ("ic_NS_LeftBumper", Shoulder("LB", 36)), ("ic_NS_RightBumper", Shoulder("RB", 36)),
        ("ic_NS_LeftTrigger", Shoulder("LT", 52)), ("ic_NS_RightTrigger", Shoulder("RT", 52)),
        ("ic_NS_DPadUp", Pad(0)), ("ic_NS_DPadRight", Pad(90)), ("ic_NS_DPadDown", Pad(180)), ("ic_NS_DPadLeft", Pad(270)),
    ];

    private static Figure Round(string letter) => s => s.Disc(0, 0, 27, Bar).Draw(Lettering.Word(letter, White, .6));

    /// <summary>
    /// The white ring, of radius 21, lies inside the button's 27 and tells a stick from a plain
    /// button.
    /// </summary>
    private static Figure Stick(string side) => s => s.Draw(Round(side)).Line(Circle(0, 0, 21), White, 2);

    /// <summary>
    /// Half the height goes above the origin, so bumpers (36) and triggers (52) are both centred.
    /// </summary>
    private static Figure Shoulder(string name, double height) => s => s.Rect(-29, -height / 2, 58, height, Bar, 12).Draw(Lettering.Word(name, White, .5));

    /// <summary>
    /// Only the arrow turns, because the cross looks the same after a quarter turn; other angles
    /// would not fit its arms.
    /// </summary>
    private static Figure Pad(double turn) => s => s.Flat("M-10 -28H10V-10H28V10H10V28H-10V10H-28V-10H-10Z", Bar)
        .At(0, 0, s => s.Fill("M0 -24L7 -10H-7Z", White), turn: turn);
}
