namespace Orvane.UI;

/// <summary>Pulses the graphic on its node, or the whole node when it has none. The node is off while it does not blink.</summary>
public abstract class Blinker : Component
{
    /// <summary>The low alpha and the high one.</summary>
    public Vector2 alphaRange { get; set; } = new(0, 1);

    /// <summary>The seconds of one fade up or down.</summary>
    public float cycleDuration { get; set; } = 0.5f;
    public bool blinkOnEnable { get; set; }
    public bool IsBlinking { get; protected set; }

    public void StartBlinking()
    {
        if (!IsBlinking)
        {
            IsBlinking = true;
            reset(active: true);
            fade(up: true);
        }
    }

    public virtual void StopBlinking() => ForceStop();

    public void ForceStop()
    {
        IsBlinking = false;
        reset(active: false);
    }

    protected override void OnEnabled()
    {
        if (blinkOnEnable)
        {
            StartBlinking();
        }
    }

    protected virtual void fade(bool up)
    {
        var element = this.Animated();
        element.Animate(cycleDuration, () => element.Alpha = up ? alphaRange.Y : alphaRange.X, () => fade(!up));
    }

    private void reset(bool active)
    {
        this.Animated().CancelAnimations();
        this.Animated().Alpha = 0;
        Node.Active = active;
    }
}

/// <summary>A blinking sprite of the world. It stops by itself once it is out of the scene.</summary>
public sealed class BlinkingGraphics : Blinker
{
    protected override void fade(bool up)
    {
        if (Node.IsActiveInScene)
        {
            base.fade(up);
        }
        else
        {
            ForceStop();
        }
    }
}

/// <summary>A blinking element of the interface, which fades out when it is stopped.</summary>
public sealed class BlinkingUIGraphics : Blinker
{
    public override void StopBlinking()
    {
        var element = this.Animated();
        IsBlinking = false;
        element.CancelAnimations();
        element.Animate(cycleDuration, () => element.Alpha = 0, () => Node.Active = false);
    }
}
