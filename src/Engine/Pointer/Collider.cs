using System.Numerics;

namespace Orvane.Engine;

/// <summary>An unseen box or oval that takes the pointer for its node. In the world it is sorted like a graphic.</summary>
public sealed class Collider : Component
{
    /// <summary>The area in the node's space.</summary>
    public Rect Area { get; set; }
    public bool IsOval { get; set; }
    public string SortLayer { get; set; } = SortLayers.Default;
    public int SortOrder { get; set; }

    public static Collider Box(Vector2 size, Vector2 center = default) => new() { Area = Rect.Around(center, size) };

    public static Collider Circle(float radius, Vector2 center = default) =>
        new() { Area = Rect.Around(center, new(2 * radius)), IsOval = true };

    internal bool Contains(Vector2 point) => IsOval ? ((point - Area.Center) / Area.Size).Length() <= 0.5f : Area.Contains(point);
}
