/*
 * Fades each sprite with a routine of its own while the node is active in the scene, and sets its
 * alpha at once otherwise.
 */
namespace Orvane.UI;

/// <summary>Fades sprites of the world.</summary>
public sealed class GraphicFaderScene(params Graphic[] sprites) : GraphicFader
{
    public override void Show() => Show(Alpha);

    public override void Show(float alpha)
    {
        Node.Active = true;
        fadeTo(alpha, null);
    }

    public override void Hide()
    {
        if (Node.IsActiveInScene)
        {
            fadeTo(0, () => Node.Active = false);
        }
    }

    private void fadeTo(float alpha, Action? then)
    {
        // Earlier fades stop first, or two of them would pull the same sprites towards different
        // alphas.
        Tween.StopAll(this);
        StopRoutines();
        foreach (var sprite in sprites)
        {
            sprite.SetActive(true);
            if (Node.IsActiveInScene)
            {
                StartRoutine(TweenUI.ChangeSpriteAlpha(sprite, alpha, FadeDuration, this, 0, then));
            }
            else
            {
                sprite.Alpha = alpha;
            }
        }
    }
}
