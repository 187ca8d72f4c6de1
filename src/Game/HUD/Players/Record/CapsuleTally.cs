namespace Orvane.HUD;

/// <summary>A row of places, the first few of them filled, behind the icon of what they count.</summary>
public sealed class CapsuleTally : Component
{
    private readonly List<Image> images = [];
    private readonly Node places = Kit.Row().Gap(0);
    private readonly Image completed = Kit.Icon("ic_checkgreen", Theme.IconSmall).Hidden();
    private readonly (string Filled, string Empty, float Size) look;

    public CapsuleTally(string icon, string filledSprite, string emptySprite, float size)
    {
        look = (filledSprite, emptySprite, size);
        Kit.Row(Kit.Icon(icon), places, completed).AlignItems(Align.Left).Add(this);
    }

    /// <param name="isCompleted">Shows a tick in place of the row.</param>
    public void Setup(int count, int capacity, bool isCompleted = false)
    {
        (completed.Node.Active, places.Active) = (isCompleted, !isCompleted);
        images.Sync(Enumerable.Range(0, capacity), places, () => Kit.Icon(null, look.Size),
            (image, place) => image.Sprite = Kit.Sprite(place < count ? look.Filled : look.Empty));
    }
}
