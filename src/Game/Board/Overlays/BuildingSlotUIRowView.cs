namespace Orvane.BoardScene;

/// <summary>A row of cost or bonus icons.</summary>
public sealed class BuildingSlotUIRowView(float iconSize, Node? overlay) : Component
{
    private readonly List<BuildingSlotUIResource> resources = [];

    /// <summary>Whether the row hides itself while it is empty.</summary>
    public bool AllowDisable { get; set; } = true;

    public bool Active { get; set; }

    /// <summary>A row whose icons stand between <paramref name="head"/> and <paramref name="tail"/>.</summary>
    public static BuildingSlotUIRowView Create(float iconSize = Theme.IconSmall, SceneObject? head = null, SceneObject? tail = null) =>
        Kit.Row(head, tail).Gap(Theme.Line).Hidden().Add(new BuildingSlotUIRowView(iconSize, tail?.Node));

    public void Setup(IEnumerable<BuildingSlotViewUI.BonusSpriteWithCount> entries)
    {
        resources.Sync(entries, this, () => BuildingSlotUIResource.Create(iconSize), (view, entry) => view.Setup(entry));
        overlay?.MoveToLast();
        Active = resources.Count > 0;
        Node.Active = Active || !AllowDisable;
    }
}
