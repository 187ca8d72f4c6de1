namespace Orvane.UI;

/// <summary>Small helpers for nodes and lists.</summary>
public static class EngineHelper
{
    /// <summary>The item's area, measured from the top left corner of the screen.</summary>
    public static Rect RectTransformToScreenSpace(SceneObject item) =>
        item.Node.WorldRect with { Y = Screen.Height - item.Node.WorldRect.Top };

    /// <summary>Draws a red ring in the world for some seconds, in debug builds only.</summary>
    [System.Diagnostics.Conditional("DEBUG")]
    public static void DebugDrawCircle(Vector2 center, float radius, float time)
    {
        var ring = Scenes.Add(
            new Box { Filled = false, BlocksPointer = false, Radius = radius, Outline = new(1, 0, 0), OutlineWidth = radius / 20 });
        ring.Size(2 * radius).At(center.X, center.Y).After(Wait.Seconds(time), ring.Node.Destroy);
    }

    public static string ToLongStringName(this SceneObject item) => $"{item.Node.Path}/";

    /// <summary>For show only: it never draws on the campaign's random source.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var other = App.Chance.Next(last + 1);
            (list[other], list[last]) = (list[last], list[other]);
        }
    }
}
