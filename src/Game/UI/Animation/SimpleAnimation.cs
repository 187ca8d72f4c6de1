namespace Orvane.UI;

/// <summary>Makes one image or world sprite pulse between full alpha and a minimum.</summary>
public sealed class SimpleAnimation
{
    private Graphic? target;
    private Routine? cycle;

    /// <summary>The duration is that of each half of the cycle. A world sprite follows the default ease whatever is asked.</summary>
    public void StartFadeInFadeOutAnimation(
        Graphic graphic, float cycleDuration, float minAlpha, Component requester, EaseType easeType = EaseType.linear)
    {
        StopAnimation();
        target = graphic;
        cycle = requester.StartRoutine(fadeInFadeOutCycle(minAlpha, alpha => graphic is WorldSprite
            ? TweenUI.ChangeSpriteAlpha(graphic, alpha, cycleDuration, requester)
            : TweenUI.FadeImageToAlpha(graphic, alpha, cycleDuration, easeType)));
    }

    public void StopAnimation()
    {
        cycle?.Stop();
        if (target != null)
        {
            Tween.StopAll(target);
        }
    }

    private IEnumerator fadeInFadeOutCycle(float minAlpha, Func<float, IEnumerator> fadeTo)
    {
        // With nothing to fade both halves would end at once, and the loop would never let the frame go on.
        do
        {
            yield return fadeTo(1);
            yield return fadeTo(minAlpha);
        }
        while (target.Exists() && minAlpha != 1);
    }
}
