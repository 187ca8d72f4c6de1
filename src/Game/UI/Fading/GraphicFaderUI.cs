/*
 * Runs one animation for all the images together, and State keeps a repeated Show or Hide from
 * starting it again.
 */
namespace Orvane.UI;

/// <summary>Fades elements of the interface: an element's graphic, or the whole of one that has none.</summary>
public sealed class GraphicFaderUI(params SceneObject[] images) : GraphicFader
{
    private TimedAnimation? fade;

    public override void Show()
    {
        if (State != GraphicFadeState.VISIBLE)
        {
            State = GraphicFadeState.VISIBLE;
            switchAll(true);
            fadeTo(Alpha, null);
        }
    }

    public override void Hide()
    {
        // A call while the node is out of the scene changes nothing, State included, so a later
        // Hide can still run. INVALID, the state before the first call, lets either method
        // through.
        if (State != GraphicFadeState.NOT_VISIBLE && Node.IsActiveInScene)
        {
            State = GraphicFadeState.NOT_VISIBLE;
            fadeTo(0, () => switchAll(false));
        }
    }

    private void switchAll(bool active)
    {
        Array.ForEach(images, image => image.SetActive(active));
        Node.Active = active;
    }

    private void fadeTo(float alpha, Action? then)
    {
        fade?.Stop();
        fade = this.Animated().Animate(FadeDuration, () => Array.ForEach(images, image => image.Animated().Alpha = alpha), then);
    }
}
