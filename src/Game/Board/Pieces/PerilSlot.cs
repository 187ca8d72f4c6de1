/*
 * Sets the peril's picture and plays its arrival, while the code that owns the slot switches it on
 * and off.
 */
namespace Orvane.BoardScene;

/// <summary>The place of a slot's peril token.</summary>
public sealed class PerilSlot(WorldSprite perilSprite, Node slotContent) : Component
{
    public void Setup(ResourceType resourceType) =>
        perilSprite.Sprite = SpritesManager.Instance.GetSpriteForResourceType(resourceType, false, false, false);

    public void SetSortingLayerName(string sortingLayerName) => perilSprite.SortLayer = sortingLayerName;

    public void AnimateAdd(ResourceType resourceType)
    {
        Setup(resourceType);
        // Starts four units above its resting point and bounces down to local zero within a
        // second.
        slotContent.LocalPosition = new(0, 4);
        Tween.Move(slotContent, Vector2.Zero, 1, EaseType.easeOutBounce, local: true);
    }
}
