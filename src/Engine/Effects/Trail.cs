/*
 * Records the node's world position after it moves, drops points once they reach their age limit,
 * and joins the remaining ones with lines that thin and fade with age.
 */
using System.Numerics;

namespace Orvane.Engine;

/// <summary>A tapering line along the way that the node has lately come.</summary>
public sealed class Trail : Graphic
{
    private readonly List<(Vector2 World, float Time)> points = [];

    /// <summary>How long a point lasts.</summary>
    public float Seconds { get; set; } = 0.5f;

    /// <summary>The width at the head, in the node's units.</summary>
    public float Thickness { get; set; } = 0.1f;

    public int Count => points.Count;

    public void Clear() => points.Clear();

    protected override void OnDisabled() => Clear();

    protected internal override void OnLateUpdate()
    {
        while (points.Count > 0 && points[0].Time <= Time.Now - Seconds)
        {
            points.RemoveAt(0);
        }

        // A resting node adds nothing, so its points run out until a single fresh one is left,
        // which draws no line.
        if (points.Count == 0 || points[^1].World != Node.WorldPosition)
        {
            points.Add((Node.WorldPosition, Time.Now));
        }
    }

    protected internal override void Draw(Painter painter)
    {
        // Points are kept in world space so that the trail stays behind when the node moves; the
        // painter wants the node's units.
        Matrix3x2.Invert(Node.WorldMatrix, out var toLocal);
        for (var i = 1; i < points.Count; i++)
        {
            // With Seconds at 0.5, a point 0.375 old has freshness 0.25, giving half alpha and a
            // quarter of the thickness; alpha stays full until half its life.
            var freshness = 1 - ((Time.Now - points[i].Time) / Seconds);
            var (from, to) = (Vector2.Transform(points[i - 1].World, toLocal), Vector2.Transform(points[i].World, toLocal));
            painter.Line(from, to, Color.White.WithAlpha(Math.Min(1, 2 * freshness)), Thickness * freshness);
        }
    }
}
