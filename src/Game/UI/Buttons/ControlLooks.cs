/*
 * Applies a control's state to its graphics, opacity and click sound. Tinting and dimming depend
 * on whether the node has a ControlSkin, while the sound does not.
 */
namespace Orvane.UI;

/// <summary>What buttons and toggles share. A control from the kit leaves its look to its skin.</summary>
internal static class ControlLooks
{
    public static void TintContent(this Control control, List<Graphic> graphics, ControlState state, bool instant)
    {
        if (control.Node.Get<ControlSkin>() == null)
        {
            // A selected control shows its graphics in white, times the multiplier, and not in its
            // own colour for that state.
            var color = (state == ControlState.Selected ? Color.White : control.Colors[state]) * control.Colors.Multiplier;
            graphics.ForEach(graphic => graphic.FadeTint(color, instant ? 0 : control.Colors.FadeDuration));
        }
    }

    public static void ShowAvailable(this Control control, bool available)
    {
        if (control.Node.Get<ControlSkin>() is { } skin)
        {
            skin.Dimmed = !available;
        }
        else
        {
            control.Animated().GroupAlpha = available ? 1 : Theme.Faded;
        }
    }

    /// <summary>
    /// A control without a click sound is left as it is.
    /// </summary>
    public static void SoundAvailable(this Control control, bool available) => control.Node.Get<PlaySoundOnClick>()?.Inactive = !available;
}
