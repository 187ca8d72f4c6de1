/*
 * Pairs a flying copy's image with its optional label, so that the sender can change its picture,
 * text and opacity through one component.
 */
namespace Orvane.UI;

/// <summary>One copy sent by an <see cref="AnimationManagerUI"/>.</summary>
public sealed class ObjectToAnimate(Image image, Label? label = null) : Component
{
    public Image Image { get; set; } = image;

    public bool Animating { get; set; }

    /// <summary>
    /// Even reading this can change the node, because a missing group is added on the spot.
    /// </summary>
    public CanvasGroup CanvasGroup => Node.GetOrAdd<CanvasGroup>();

    public void ChangeSprite(Sprite? sprite) => Image.Sprite = sprite;

    /// <summary>
    /// Does nothing when the copy was made without a label.
    /// </summary>
    public void ChangeLabel(string labelText) => label?.Text = labelText;
}
