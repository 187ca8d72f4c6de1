/*
 * Stacks a small picture on a main one under a shared canvas group, so that both dim together.
 */
namespace Orvane.HUD;

/// <summary>One of the things an objective counts.</summary>
public sealed class ObjectiveCardIconView : Component
{
    private readonly Image mainicon, additionalIcon = Kit.Picture().Fill(Theme.Gap);
    private readonly CanvasGroup canvasGroup = new();

    public ObjectiveCardIconView(string defaultIcon) =>
        Kit.Group(mainicon = Kit.Picture(defaultIcon).Fill(), additionalIcon.Hidden()).Having(canvasGroup, this);

    /// <summary>
    /// The initial value goes straight to the backing field without running the setter; only later
    /// assignments change the alpha.
    /// </summary>
    public bool Available { get; set => canvasGroup.Alpha = (field = value) ? 1 : 0.3f; } = true;

    public void Setup(IReadOnlyList<Sprite?> sprites)
    {
        // An empty list or a null first sprite keeps the picture already there, at first the
        // default icon.
        mainicon.Sprite = sprites.ElementAtOrDefault(0) ?? mainicon.Sprite;
        additionalIcon.SetActive(sprites.Count > 1).Sprite = sprites.ElementAtOrDefault(1);
    }
}
