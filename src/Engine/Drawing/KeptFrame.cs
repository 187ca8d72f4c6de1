using System.Numerics;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>
/// What a target that keeps its pixels from one frame to the next shows, so that the next frame need be drawn again only where it
/// differs. A pixel differs only where a graphic that may touch it has changed, come, gone or moved past another in the order.
/// </summary>
internal sealed class KeptFrame
{
    // Beyond this share of the target, drawing it in parts saves little, and the next frame is likely to be the same.
    private const float MostShare = 0.5f;
    private const int MostParts = 48;

    // Two parts are drawn as one where that draws no more than this many pixels besides theirs.
    private const int Spare = 128 * 128;

    // How far ahead in the order a graphic may have moved before those it passed are taken as changed instead of it.
    private const int Reorder = 8;

    private readonly Dictionary<Component, int> places = [];
    private List<Shown> shown = [];
    private List<Shown> drawn = [];
    private List<Piece> shownPieces = [];
    private List<Piece> drawnPieces = [];
    private bool[] passed = [];
    private bool placed;
    private SKRectI whole;
    private long marked;
    private (Vector2 Size, Color Background)? setting;

    /// <summary>
    /// A graphic as it was drawn: the fingerprint of its drawing, the pixels it may have touched, and where its pieces lie among those of
    /// the frame.
    /// </summary>
    public readonly record struct Shown(Component Source, ulong Look, SKRectI Bounds, int First, int Count);

    /// <summary>One call of a graphic's drawing, with its clips: the fingerprint of all that its pixels depend on, and those pixels.</summary>
    public readonly record struct Piece(ulong Look, SKRectI Bounds);

    /// <summary>The graphics of the frame being drawn, in order.</summary>
    public List<Shown> Drawn => drawn;

    /// <summary>The pieces of the graphics of the frame being drawn.</summary>
    public List<Piece> Pieces => drawnPieces;

    /// <summary>The parts of the target that the last frame drew; the whole of it when it was drawn whole.</summary>
    public List<SKRectI> Changed { get; } = [];

    /// <summary>The pixels that the last frame drew.</summary>
    public long PixelsDrawn => marked;

    /// <summary>Makes the next frame draw the whole target, as when something else has drawn on it.</summary>
    public void Forget() => setting = null;

    /// <summary>Starts the frame, or starts it again.</summary>
    public void Begin()
    {
        drawn.Clear();
        drawnPieces.Clear();
    }

    /// <summary>
    /// Finds the parts of the target where the graphics drawn differ from those kept, grown to take in any clip that is more than an
    /// upright rectangle wherever they touch one; false when the whole target is to be drawn.
    /// </summary>
    public bool FindChanges(Vector2 size, Color background, ReadOnlySpan<SKRectI> shapedClips)
    {
        Changed.Clear();
        (whole, marked) = (SKRectI.Create((int)size.X, (int)size.Y), 0);
        if (setting != (size, background))
        {
            return false;
        }

        // Once that much is marked, the rest need not be looked at.
        var most = (long)(MostShare * whole.Width * whole.Height);

        if (passed.Length < shown.Count)
        {
            passed = new bool[shown.Capacity];
        }

        Array.Clear(passed, 0, shown.Count);
        var next = 0;
        foreach (var now in drawn)
        {
            var then = next < shown.Count && shown[next].Source == now.Source ? next : PlaceOf(now.Source);
            if (then >= next && then - next <= Reorder)
            {
                for (; next < then; next++)
                {
                    if (!passed[next])
                    {
                        Mark(shown[next], shapedClips);
                    }
                }

                if (shown[then].Look != now.Look)
                {
                    MarkPieces(shown[then], now, shapedClips);
                }

                passed[then] = true;
                next = then + 1;
            }
            else
            {
                // Come, or moved in the order: one that it passed was marked when it was passed.
                Mark(now, shapedClips);
                if (then > next)
                {
                    Mark(shown[then], shapedClips);
                    passed[then] = true;
                }
            }

            while (next < shown.Count && passed[next])
            {
                next++;
            }

            if (marked > most)
            {
                return false;
            }
        }

        for (; next < shown.Count; next++)
        {
            if (!passed[next])
            {
                Mark(shown[next], shapedClips);
            }
        }

        return marked <= most;
    }

    /// <summary>Keeps the frame just drawn, and starts the next.</summary>
    /// <param name="drewWhole">Whether it was drawn whole rather than in the parts found.</param>
    public void Keep(Vector2 size, Color background, bool drewWhole)
    {
        // Nothing that is gone is held on to beyond the frame after it.
        places.Clear();
        (shown, drawn, shownPieces, drawnPieces, placed) = (drawn, shown, drawnPieces, shownPieces, false);
        Begin();
        setting = (size, background);
        if (drewWhole)
        {
            Changed.Clear();
            Changed.Add(SKRectI.Create((int)size.X, (int)size.Y));
            marked = Area(Changed[0]);
        }
    }

    private int PlaceOf(Component source)
    {
        if (!placed)
        {
            places.Clear();
            for (var i = 0; i < shown.Count; i++)
            {
                places[shown[i].Source] = i;
            }

            placed = true;
        }

        return places.GetValueOrDefault(source, -1);
    }

    /// <summary>Marks the pieces that differ, where a graphic was drawn in as many; otherwise all of it, as it was and as it is.</summary>
    private void MarkPieces(in Shown then, in Shown now, ReadOnlySpan<SKRectI> shapedClips)
    {
        // A graphic that failed has no pieces.
        if (then.Count != now.Count || now.Count == 0)
        {
            Mark(then.Bounds, shapedClips);
            Mark(now.Bounds, shapedClips);
            return;
        }

        for (var i = 0; i < now.Count; i++)
        {
            var (before, after) = (shownPieces[then.First + i], drawnPieces[now.First + i]);
            if (before != after)
            {
                Mark(before.Bounds, shapedClips);
                Mark(after.Bounds, shapedClips);
            }
        }
    }

    private void Mark(in Shown graphic, ReadOnlySpan<SKRectI> shapedClips)
    {
        Mark(graphic.Bounds, shapedClips);
    }

    private void Mark(SKRectI bounds, ReadOnlySpan<SKRectI> shapedClips)
    {
        var part = SKRectI.Intersect(bounds, whole);
        if (part.Width <= 0 || part.Height <= 0)
        {
            return;
        }

        // One that a part takes in already has taken in the clips that it touches.
        foreach (var other in Changed)
        {
            if (other.Contains(part))
            {
                return;
            }
        }

        for (var grown = true; grown;)
        {
            grown = false;
            foreach (var clip in shapedClips)
            {
                var inside = SKRectI.Intersect(clip, whole);
                if (inside.IntersectsWith(part) && !part.Contains(inside))
                {
                    (part, grown) = (SKRectI.Union(part, inside), true);
                }
            }

            for (var i = Changed.Count - 1; i >= 0; i--)
            {
                if (Growth(part, Changed[i]) <= Spare)
                {
                    (part, grown) = (SKRectI.Union(part, Changed[i]), true);
                    Drop(i);
                }
            }

            if (!grown && Changed.Count >= MostParts)
            {
                var nearest = 0;
                for (var i = 1; i < Changed.Count; i++)
                {
                    nearest = Growth(part, Changed[i]) < Growth(part, Changed[nearest]) ? i : nearest;
                }

                (part, grown) = (SKRectI.Union(part, Changed[nearest]), true);
                Drop(nearest);
            }
        }

        Changed.Add(part);
        marked += Area(part);
    }

    private void Drop(int part)
    {
        marked -= Area(Changed[part]);
        Changed.RemoveAt(part);
    }

    /// <summary>The pixels that drawing two parts as one would draw besides theirs.</summary>
    private static long Growth(SKRectI one, SKRectI other) => Area(SKRectI.Union(one, other)) - Area(one) - Area(other);

    private static long Area(SKRectI rect) => (long)rect.Width * rect.Height;
}
