namespace Orvane.UI;

public enum ButtonColorType { BLUE, WHITE, LIGHT_BLUE, GREEN, NONE }

/// <summary>A highlight whose graphics show while the controller drives the interface.</summary>
public sealed class SelectableComponentGraphicsUI(params Graphic[] elemetnts) : SelectableComponentGraphics
{
    private const float maxAlpha = 1;
    private const float hideDuration = 0.55f;

    private static readonly uint[] GradientColors = [0x5DBCFF, 0xB2DFFF, 0x94D2FF, 0xA9F332];

    private TimedAnimation? fade;

    /// <summary>Recolours the graphics for the kind of button they lie on.</summary>
    public ButtonColorType ColorType
    {
        get;
        set
        {
            field = value;
            foreach (var element in value == ButtonColorType.NONE ? [] : elemetnts)
            {
                element.Color = Color.Rgb(GradientColors[(int)value]).WithAlpha(element.Alpha);
            }
        }
    } = ButtonColorType.NONE;

    /// <summary>Whether the highlight is meant to show; in mouse mode nothing is drawn even so.</summary>
    public bool IsVisible { get; private set; }

    public bool IsAnimating => fade?.IsRunning == true;

    public override void Show()
    {
        IsVisible = true;
        fade?.Stop();
        if (ControllerInputManager.Instance.CurrentControllType == ControllType.CONTROLLER)
        {
            // Plain from the frame the selection arrives: a ring that faded in, or pulsed, would be missed for a moment.
            Array.ForEach(elemetnts, element => element.Alpha = maxAlpha);
        }
    }

    public override void Hide()
    {
        IsVisible = false;
        fade?.Stop();
        if (elemetnts.Any(element => element.Alpha > 0))
        {
            fadeTo(0, hideDuration);
        }
    }

    protected override void OnEnabled()
    {
        var input = ControllerInputManager.Instance;
        WhileEnabled(() => input.OnControllTypeChanged += follow, () => input.OnControllTypeChanged -= follow);
    }

    protected override void OnDisabled()
    {
        IsVisible = false;
        fade?.Stop();
        Array.ForEach(elemetnts, element => element.Alpha = 0);
    }

    private void follow(ControllType type)
    {
        if (IsVisible)
        {
            (type == ControllType.CONTROLLER ? (Action)Show : Hide)();
        }
    }

    private void fadeTo(float alpha, float duration) =>
        fade = this.Animated().Animate(duration, () => Array.ForEach(elemetnts, element => element.Animated().Alpha = alpha));
}
