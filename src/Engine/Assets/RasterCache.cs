using System.Collections.Concurrent;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>Keeps rasterised art within a memory bound, dropping what has gone unseen the longest.</summary>
internal static class RasterCache
{
    private const long LeastLimit = 64 << 20;
    private const int ScreensKept = 6;

    private static readonly List<Entry> Entries = [];
    private static readonly BlockingCollection<Action> Jobs = [];
    private static readonly Lazy<Thread[]> Workers =
        new(() => [.. Enumerable.Range(0, Math.Clamp(Environment.ProcessorCount / 2, 2, 4)).Select(_ => StartWorker())]);
    private static long frame;
    private static float lastZoom;
    private static bool zoomChanged;
    private static long zoomBegan = long.MaxValue;
    private static int unfinished;

    static RasterCache() => App.OnStop(() => (ZoomMoving, zoomChanged, lastZoom, zoomBegan) = (false, false, 0, long.MaxValue));

    public static long Bytes { get; private set; }

    public static long Limit => Math.Max(LeastLimit, ScreensKept * 4 * (long)(Screen.Width * Screen.Height));

    public static bool IsBusy => Volatile.Read(ref unfinished) > 0;

    /// <summary>
    /// Whether the world's zoom changed in this frame and the one before. A raster made for such a frame would be of the wrong size a few
    /// frames later, so the nearest one stands in until the zoom settles.
    /// </summary>
    public static bool ZoomMoving { get; private set; }

    /// <summary>The rasters made and dropped since the start, in number and bytes, for the frame benchmarks.</summary>
    public static (Churn Made, Churn Dropped) Counted { get; private set; }

    public static void Add(Set owner, int step, SKImage image)
    {
        var entry = new Entry(owner, step, image);
        lock (Entries)
        {
            Entries.Add(entry);
            Bytes += entry.Bytes;
            Counted = Counted with { Made = Counted.Made.Plus(entry.Bytes) };
            owner.Add(entry);
        }
    }

    /// <summary>Called on the main thread before the screen is drawn, with the world camera's pixels to a unit.</summary>
    public static void BeginScreen(float zoom)
    {
        var changed = zoom != lastZoom;
        (ZoomMoving, zoomChanged, lastZoom) = (changed && zoomChanged, changed, zoom);
        zoomBegan = ZoomMoving ? Math.Min(zoomBegan, frame - 1) : long.MaxValue;
    }

    /// <summary>
    /// Called on the main thread after a picture is drawn, when no raster is in use. While the zoom moves, what it has shown is kept, up to
    /// a quarter over the bound: it asks for no other sizes then, and on its way back it would only make the same rasters again.
    /// </summary>
    public static void EndFrame()
    {
        if (Bytes > Limit)
        {
            var before = Bytes;
            Trim(Limit * 3 / 4, Math.Min(frame - 1, zoomBegan));
            Trim(Limit * 5 / 4, frame - 1);

            if (before - Bytes > Limit / 8)
            {
                ProcessMemory.ReturnNative();
            }
        }

        frame++;
    }

    /// <summary>Drops rasters until <paramref name="bytes"/> are left, sparing those of the last picture.</summary>
    public static void Trim(long bytes) => Trim(bytes, frame - 1);

    /// <summary>Drops rasters until <paramref name="bytes"/> are left, sparing those drawn since frame <paramref name="since"/>.</summary>
    private static void Trim(long bytes, long since)
    {
        lock (Entries)
        {
            Entries.Sort((a, b) => b.LastUsed.CompareTo(a.LastUsed));
            while (Bytes > bytes && Entries is [.., var oldest] && oldest.LastUsed < since)
            {
                Entries.RemoveAt(Entries.Count - 1);
                Bytes -= oldest.Bytes;
                Counted = Counted with { Dropped = Counted.Dropped.Plus(oldest.Bytes) };
                oldest.Drop();
            }
        }
    }

    public static void RunInBackground(Action job)
    {
        _ = Workers.Value;
        Interlocked.Increment(ref unfinished);
        Jobs.Add(Log.AsFrom(job));
    }

    private static Thread StartWorker()
    {
        var worker = new Thread(() =>
        {
            foreach (var job in Jobs.GetConsumingEnumerable())
            {
                job();
                Interlocked.Decrement(ref unfinished);
            }
        })
        { IsBackground = true, Name = "Rasteriser" };
        worker.Start();
        return worker;
    }

    internal readonly record struct Churn(int Count, long Bytes)
    {
        public static Churn operator -(Churn later, Churn earlier) => new(later.Count - earlier.Count, later.Bytes - earlier.Bytes);

        public Churn Plus(long bytes) => new(Count + 1, Bytes + bytes);
    }

    /// <summary>One picture's rasters. Every frame reads them without a lock; they change rarely, and then as a whole new array.</summary>
    internal sealed class Set
    {
        private readonly Lock gate = new();
        private Entry[] all = [];

        public Entry[] All => Volatile.Read(ref all);

        public void Add(Entry entry)
        {
            lock (gate)
            {
                Volatile.Write(ref all, [.. all, entry]);
            }
        }

        public void Remove(Entry entry)
        {
            lock (gate)
            {
                Volatile.Write(ref all, Array.FindAll(all, one => one != entry));
            }
        }
    }

    internal sealed class Entry(Set owner, int step, SKImage image)
    {
        public int Step => step;

        public long Bytes { get; } = 4L * image.Width * image.Height;

        public long LastUsed { get; private set; } = frame;

        public SKImage Use()
        {
            LastUsed = frame;
            return image;
        }

        public void Drop()
        {
            owner.Remove(this);
            image.Dispose();
        }
    }
}
