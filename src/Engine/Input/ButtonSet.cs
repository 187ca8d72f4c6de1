using System.Collections;

namespace Orvane.Engine;

/// <summary>Which buttons of a device are held, and which went down or up in this frame.</summary>
internal sealed class ButtonSet(int count)
{
    public BitArray Held { get; } = new(count);

    public BitArray Down { get; } = new(count);

    public BitArray Up { get; } = new(count);

    public void BeginFrame()
    {
        Down.SetAll(false);
        Up.SetAll(false);
    }

    /// <summary>
    /// False when the button has already changed in this frame: the change must wait, or a quick tap would never be seen held.
    /// </summary>
    public bool TrySet(int button, bool held)
    {
        if (Held[button] == held)
        {
            return true;
        }

        if (Down[button] || Up[button])
        {
            return false;
        }

        Held[button] = held;
        (held ? Down : Up)[button] = true;
        return true;
    }

    public void Reset()
    {
        BeginFrame();
        Held.SetAll(false);
    }
}
