/*
 * Flattens a card's cost into single units, one resource type per entry, and keeps one icon for
 * each at the same index. Setup rebuilds both lists with the icons fully lit. FullfillCost then
 * dims them against a player's goods, so it has to follow Setup and be called again when the goods
 * change.
 */
namespace Orvane.HUD;

/// <summary>A card's cost as one icon for each unit, dimmed where the player cannot pay.</summary>
public sealed class BuildingCardCostView : Component
{
    private const float unfullfilledAlpha = 0.3f;
    private const int SlotCount = 5;

    private readonly List<Image> images = [];
    private List<ResourceType> costResources = [];

    public BuildingCardCostView() => Kit.Column().Gap(0).Pad((Theme.GapSmall, 6)).Add(Kit.Plaque()).Node.Add(this);

    public ResourcesCollection? Cost { get; set; }

    public void Setup(BuildingAdvancementCard card) => show(card.BuildingCost);

    public void Setup(ItemAdvancementCard card) => show(card.Cost);

    public void FullfillCost(GamePlayerInfo player)
    {
        foreach (var (index, kind) in costResources.Index())
        {
            // Counts the units of this kind up to this one. If the cost is A, A, B and the player
            // owns one A and one B, the second A needs two and is the only icon dimmed.
            var needed = costResources.Take(index + 1).Count(unit => unit == kind);
            images[index].Alpha = player.Goods.Get(kind) >= needed ? 1 : unfullfilledAlpha;
        }
    }

    public void SetAllCostAsFullfilled() => images.ForEach(image => image.Alpha = 1);

    private void show(ResourcesCollection cost)
    {
        Cost = cost;
        // Units past the fifth get no icon, though Cost keeps them: four A and three B become A,
        // A, A, A, B.
        costResources =
            [.. cost.GetResourceWithQuantities().SelectMany(part => Enumerable.Repeat(part.ResourceType, part.Quantity)).Take(SlotCount)];
        images.Sync(costResources, this, () => Kit.Icon(null, Theme.IconSmall),
            (image, kind) => (image.Sprite, image.Alpha) = (SpritesManager.Instance.GetSpriteForResourceType(kind, false, false, true), 1));
        Node.Active = images.Count > 0;
    }
}
