using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Orvane.Engine;

// Where a picture is neither turned nor slanted, a row of the target samples a pair of the picture's rows at the same columns as the next
// row does. So each row of the picture is mixed across once and kept while the target's next row samples it too, and the columns are worked
// out once for all rows. Mixing down between two such rows then gives what Blend gives, pixel for pixel.
internal static unsafe partial class Blitter
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BlendDown(Pixels picture, Vector2 at, Vector2 step, int skipped, Vector256<ushort> blueRed,
        Vector256<ushort> greenAlpha, bool plain, int* target, int count, Across across)
    {
        var v = Math.Clamp((int)(at.Y * One), 0, (picture.Height - 1) * One - 1);
        var down = Vector256.Create((ushort)(((v & (One - 1)) + 128) >> 8));
        var du = (int)MathF.Round(step.X * One);
        across.Rows(v >> 16, (int)(at.X * One) + skipped * du, du, count, out var upper, out var lower);
        for (; count > 0; count -= Lanes, target += Lanes, upper += Lanes, lower += Lanes)
        {
            var (above, below) = (Vector256.Load(upper), Vector256.Load(lower));
            if ((above | below) == Vector256<int>.Zero)
            {
                continue;
            }

            var low = Mix(Low(above), Low(below), down);
            var high = Mix(High(above), High(below), down);

            // With a white tint, laying an opaque colour over gives that colour exactly.
            if (plain && Vector256.EqualsAll(high.AsUInt32() >>> 16, Vector256.Create(255u)))
            {
                Lay((low | high << 8).AsInt32(), target, count);
                continue;
            }

            (low, high) = (Part(low, blueRed), Part(high, greenAlpha));
            Over(low | high << 8, Through(high), target, count);
        }
    }

    /// <summary>The last two rows of a picture that were mixed across, at the columns of one run of the target.</summary>
    private sealed class Across
    {
        // Each thread draws with its own.
        [ThreadStatic]
        private static Across? mine;

        private readonly int[] kept = [-1, -1];
        private int[] memory = [];
        private int length;
        private Pixels picture = null!;
        private (int U, int Step, int Count) run;

        // In memory after the two rows lie the columns: the weight of each, and for each eight of them the lanes to pick from the pixels at
        // their start, which is stored with how many pixels are picked from.
        public const int Eight = 0, Sixteen = 1, Gathered = 2;

        private int* Block(int index) => (int*)Unsafe.AsPointer(ref memory[index * length]);

        public static Across For(Pixels picture, int width)
        {
            var across = mine ??= new();
            across.picture = picture;
            across.length = (width + 2 * Lanes) & -Lanes;
            if (across.memory.Length < 4 * across.length + across.length / Lanes)
            {
                across.memory = GC.AllocateUninitializedArray<int>(4 * across.length + across.length / Lanes, pinned: true);
            }

            (across.run, across.kept[0], across.kept[1]) = ((0, 0, -1), -1, -1);
            return across;
        }

        /// <summary>The picture's row <paramref name="y"/> and the one below it, mixed across from <paramref name="u"/> on.</summary>
        public void Rows(int y, int u, int step, int count, out int* upper, out int* lower)
        {
            if (run != (u, step, count))
            {
                (run, kept[0], kept[1]) = ((u, step, count), -1, -1);
                Columns(u, step, count);
            }

            // Going down a picture, the upper row is mostly the lower one of the last pair, and going up the other way round.
            var slot = kept[1] == y || kept[0] == y + 1 ? 1 : 0;
            upper = Slot(y, slot, count);
            lower = Slot(y + 1, 1 - slot, count);
        }

        private void Columns(int u, int step, int count)
        {
            var weights = Block(2);
            var lanes = Block(3);
            var starts = Block(4);
            var x = Vector256.Create(u) + Vector256<int>.Indices * step;
            var last = Vector256.Create((picture.Width - 1) * One - 1);
            for (var done = 0; done < count; done += Lanes, x += Vector256.Create(step * Lanes))
            {
                var clamped = Avx2.Min(Avx2.Max(x, default), last);
                var column = clamped >> 16;
                Twice(((clamped & Vector256.Create(One - 1)) + Vector256.Create(128)) >> 8).AsInt32().Store(weights + done);
                var start = Math.Min(column[0], column[Lanes - 1]);
                var offset = column - Vector256.Create(start);
                var kind = Vector256.LessThanAll(offset, Vector256.Create(Lanes)) ? Eight
                    : Vector256.LessThanAll(offset, Vector256.Create(2 * Lanes)) ? Sixteen : Gathered;
                offset.Store(lanes + done);
                starts[done / Lanes] = start << 2 | kind;
            }
        }

        private int* Slot(int y, int slot, int count)
        {
            var row = Block(slot);
            if (kept[slot] != y)
            {
                MixAcross(picture, y, count, row, Block(2), Block(3), Block(4));
                kept[slot] = y;
            }

            return row;
        }
    }

    /// <summary>A row of the picture mixed between each column that a run samples and the next.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void MixAcross(Pixels picture, int y, int count, int* mixed, int* weights, int* lanes, int* starts)
    {
        var row = picture.Row(y);
        var end = picture.Row(picture.Height - 1) + picture.Width;
        for (var done = 0; done < count; done += Lanes, mixed += Lanes, weights += Lanes, lanes += Lanes, starts++)
        {
            Vector256<int> here, next;
            var (kind, picked) = (*starts & 3, Vector256.Load(lanes));
            var from = row + (*starts >> 2);

            // Mostly all lie within one or two loads, which are far cheaper than gathering.
            if (kind == Across.Gathered || from + 2 * Lanes >= end)
            {
                here = Avx2.GatherVector256(from, picked, sizeof(int));
                next = Avx2.GatherVector256(from + 1, picked, sizeof(int));
            }
            else if (kind == Across.Eight)
            {
                (here, next) = (Pick(from, picked), Pick(from + 1, picked));
            }
            else
            {
                var late = Vector256.GreaterThan(picked, Vector256.Create(Lanes - 1));
                here = Vector256.ConditionalSelect(late, Pick(from + Lanes, picked), Pick(from, picked));
                next = Vector256.ConditionalSelect(late, Pick(from + Lanes + 1, picked), Pick(from + 1, picked));
            }

            var across = Vector256.Load(weights).AsUInt16();
            (Mix(Low(here), Low(next), across) | Mix(High(here), High(next), across) << 8).AsInt32().Store(mixed);
        }
    }
}
