/*
 * Builds a cell for each kind once, in the constructor, and leaves it to the subclasses to update
 * icons and counts in Refresh. The cells also serve as landing places for gains.
 */
namespace Orvane.HUD;

/// <summary>A row with an icon and a count for each kind of a family of resources.</summary>
public abstract class PlayersPanelCountsRow : PlayersPanelRowElement
{
    /// <summary>
    /// The base constructor runs first and creates gridLayout, to which the cells are added here.
    /// </summary>
    protected PlayersPanelCountsRow(GainFlights flights, IEnumerable<ResourceType> kinds) : base(flights) =>
        cells = kinds.ToDictionary(kind => kind, kind =>
        {
            var (icon, count) =
                (new Image { Sprite = SpritesManager.Instance.GetSpriteForResourceType(kind, true) }, Kit.Count(TextStyle.Small));
            var cell = Kit.Column(icon.Size(Theme.IconSmall), count).Gap(-Theme.Line).AlignItems(Align.Top);
            return (gridLayout.Node.AddChild(cell.Having(new TooltipTrigger($"{kind}", TooltipTrigger.Pivot.Right))), icon, count);
        });

    protected Dictionary<ResourceType, (Node Cell, Image Icon, Label Count)> cells { get; }

    /// <summary>
    /// A kind outside this family yields a null icon, and Fly then returns without showing
    /// anything.
    /// </summary>
    public void Add(ResourceType kind, Vector2 worldPosition, float startScale = GainFlights.DefaultStartScale) =>
        flights.Fly(kind, worldPosition, cells.GetValueOrDefault(kind).Icon, startScale);
}
