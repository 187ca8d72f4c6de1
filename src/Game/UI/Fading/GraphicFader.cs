namespace Orvane.UI;

public enum GraphicFadeState { INVALID, VISIBLE, NOT_VISIBLE }

/// <summary>Shows graphics by fading them in, and hides them by fading them out and switching its node off.</summary>
public abstract class GraphicFader : Component
{
    public float FadeDuration { get; set; } = 0.5f;

    /// <summary>The alpha when shown.</summary>
    public float Alpha { get; set; } = 0.5f;
    public GraphicFadeState State { get; protected set; }

    public abstract void Show();

    public abstract void Hide();

    /// <summary>Only a <see cref="GraphicFaderScene"/> can show at another alpha.</summary>
    public virtual void Show(float alpha) => throw new NotSupportedException($"{GetType().Name} shows only at its own alpha.");
}
