/*
 * Lays out the tile of a resource, with the count anchored over its top right corner and the
 * tooltip attached to the same node.
 */
namespace Orvane.HUD;

public sealed partial class ResourceButton
{
    private readonly Image resourceIcon = Kit.Icon(size: Theme.IconLarge);
    private readonly Label caption = Kit.Text("", TextStyle.Small).Centered().OneLine();
    private readonly SpriteNumber count = SpriteNumber.Create().Anchor(Align.TopRight, -Theme.GapSmall, -Theme.GapSmall);
    private readonly TooltipTrigger tooltipTrigger = new();
    private readonly ButtonWithCustomInteractability resourceButton;

    /// <summary>
    /// No click handler is set here; OnCreated adds it.
    /// </summary>
    private ResourceButton() =>
        resourceButton = Kit.Tile(Kit.Column(Kit.Row(resourceIcon), caption).Width(96)).With(count).Having(tooltipTrigger, this);

    public static ResourceButton Create() => new();
}
