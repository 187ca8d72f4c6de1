using System.Numerics;

namespace Orvane.Engine;

/// <summary>Chainable set-up for templates. Each works on a node or on any component of it, and returns what it was given.</summary>
// Views call some of these in every frame, so the setters take no lambdas, whose captures would be allocated on each call.
public static class Fluent
{
    /// <summary>Appends children; absent ones are skipped.</summary>
    public static T With<T>(this T item, params IEnumerable<SceneObject?> children) where T : SceneObject
    {
        foreach (var child in children)
        {
            child?.Node.SetParent(item);
        }

        return item;
    }

    /// <summary>Adds components to the item's node.</summary>
    public static T Having<T>(this T item, params Component[] components) where T : SceneObject =>
        item.Do(self => Array.ForEach(components, component => self.Node.Add(component)));

    public static T Do<T>(this T item, Action<T> action) where T : SceneObject
    {
        action(item);
        return item;
    }

    public static T Named<T>(this T item, string name) where T : SceneObject
    {
        item.Node.Name = name;
        return item;
    }

    public static T SetActive<T>(this T item, bool active) where T : SceneObject
    {
        item.Node.Active = active;
        return item;
    }

    public static T Hidden<T>(this T item) where T : SceneObject => item.SetActive(false);

    public static T Size<T>(this T item, float width, float height) where T : SceneObject => item.Width(width).Height(height);

    public static T Size<T>(this T item, float side) where T : SceneObject => item.Size(side, side);

    public static T Width<T>(this T item, float width) where T : SceneObject
    {
        item.Node.Width = width;
        return item;
    }

    public static T Height<T>(this T item, float height) where T : SceneObject
    {
        item.Node.Height = height;
        return item;
    }

    public static T MinSize<T>(this T item, float width, float height) where T : SceneObject =>
        Element(item, (width, height), static (element, size) => (element.MinWidth, element.MinHeight) = size);

    /// <summary>Caps the width that the content asks for, so that text wraps there.</summary>
    public static T MaxWidth<T>(this T item, float width) where T : SceneObject =>
        Element(item, width, static (element, width) => element.MaxWidth = width);

    public static T MaxHeight<T>(this T item, float height) where T : SceneObject =>
        Element(item, height, static (element, height) => element.MaxHeight = height);

    /// <summary>Takes a share of the width that a layout has to spare.</summary>
    public static T Grow<T>(this T item, float share = 1) where T : SceneObject =>
        Element(item, share, static (element, share) => element.FlexWidth = share);

    /// <summary>Takes a share of the height that a layout has to spare.</summary>
    public static T GrowTall<T>(this T item, float share = 1) where T : SceneObject =>
        Element(item, share, static (element, share) => element.FlexHeight = share);

    /// <summary>Leaves the parent's layout, to be placed by anchors.</summary>
    public static T Floating<T>(this T item) where T : SceneObject =>
        Element(item, true, static (element, ignore) => element.Ignore = ignore);

    /// <summary>Pins the item's own corner, edge or centre to the same place of its parent, outside any layout. Y is up.</summary>
    public static T Anchor<T>(this T item, Align place, float x = 0, float y = 0) where T : SceneObject
    {
        var node = item.Floating().Node;
        node.Pivot = place.Fraction();
        node.SetAnchors(node.Pivot, node.Pivot);
        return item.At(x, y);
    }

    /// <summary>Fills the parent less a margin, outside any layout.</summary>
    public static T Fill<T>(this T item, Edges margin = default) where T : SceneObject =>
        item.Floating().Do(self => self.Node.Stretch(margin));

    /// <summary>Stretches along the top, bottom, left or right edge of the parent, outside any layout.</summary>
    public static T Dock<T>(this T item, Align edge, Edges margin = default) where T : SceneObject
    {
        var at = item.Floating().Node.Pivot = edge.Fraction();
        var along = edge is Align.Left or Align.Right ? new Vector2(0, 0.5f) : new Vector2(0.5f, 0);
        item.Node.Stretch(at - along, at + along, margin);
        return item;
    }

    public static T At<T>(this T item, float x, float y) where T : SceneObject
    {
        item.Node.Position = new(x, y);
        return item;
    }

    public static T Scaled<T>(this T item, float scale) where T : SceneObject
    {
        item.Node.Scale = new(scale);
        return item;
    }

    public static T Rotated<T>(this T item, float degrees) where T : SceneObject
    {
        item.Node.Rotation = degrees;
        return item;
    }

    /// <summary>Sets the padding of the item's layout group.</summary>
    public static T Pad<T>(this T item, Edges padding) where T : SceneObject =>
        Group(item, padding, static (group, padding) => group.Padding = padding);

    /// <summary>Sets the spacing of the item's layout group.</summary>
    public static T Gap<T>(this T item, float spacing) where T : SceneObject =>
        Group(item, spacing, static (group, spacing) => group.Spacing = spacing);

    /// <summary>Places the children of the item's layout group at their own sizes instead of stretching them.</summary>
    public static T AlignItems<T>(this T item, Align place) where T : SceneObject =>
        Group(item, place, static (group, place) => (group.Alignment, group.StretchChildren) = (place, false));

    /// <summary>Stretches the children of the item's layout group across it.</summary>
    public static T StretchItems<T>(this T item) where T : SceneObject =>
        Group(item, true, static (group, stretch) => group.StretchChildren = stretch);

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    /// <summary>Sets where a graphic of the world is drawn.</summary>
    public static T Sorted<T>(this T graphic, string layer, int order = 0) where T : Graphic
    {
        (graphic.SortLayer, graphic.SortOrder) = (layer, order);
        return graphic;
    }

    // Setters that views call every frame: the static delegates are made once, so a call allocates nothing.
    private static T Element<T, TValue>(T item, TValue value, Action<LayoutElement, TValue> set) where T : SceneObject
    {
        set(item.Node.GetOrAdd<LayoutElement>(), value);
        return item;
    }

    private static T Group<T, TValue>(T item, TValue value, Action<LayoutGroup, TValue> set) where T : SceneObject
    {
        set(item.Node.Require<LayoutGroup>(), value);
        return item;
    }
}
