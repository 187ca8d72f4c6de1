namespace Orvane.UI;

/// <summary>An element of a <see cref="FoldableMenu"/>, which fades as a whole.</summary>
public sealed class FoldableMenuElement : Component
{
    private const float animationDuration = 0.2f;
    private const float animationDelay = 0.2f;

    private TimedAnimation? fade;

    public void Show(bool animating) => this.SetActive(true).fadeTo(1, animating, animationDelay);

    /// <summary>Leaves the node on; its menu switches it off.</summary>
    public void Hide(bool animating) => fadeTo(0, animating, 0);

    private void fadeTo(float alpha, bool animating, float delay)
    {
        var whole = this.Animated();
        fade?.Stop();
        fade = whole.Animate(animating ? animationDuration : 0, () => whole.GroupAlpha = alpha, delay: animating ? delay : 0);
    }
}
