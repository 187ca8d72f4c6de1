using System.Buffers;

namespace Orvane.Engine;

/// <summary>
/// A batch of files written on a thread of its own, so that a frame does not wait for the disk. The files of a batch are written in
/// turn through <see cref="AtomicFile"/>, a failed one leaving the rest unwritten, and batches in the order they were queued. A
/// synchronous write, a read of the data folder and a stop of the app wait for the batches queued before them.
/// </summary>
public sealed class FileWriter
{
    private static readonly object Gate = new();
    private static readonly Queue<FileWriter> Queued = new();
    private static Thread? thread;

    private readonly List<(string Path, byte[] Bytes, int Length)> files = [];
    private readonly TaskCompletionSource<bool> outcome = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Action<Exception?>? settled;
    private Action writeOut = () => { };

    /// <summary>Whether every file of the batch was written, once it has been tried.</summary>
    public Task<bool> Written => outcome.Task;

    /// <summary>Waits until every batch queued so far has been tried. On the writer's own thread it returns at once.</summary>
    public static void Wait()
    {
        if (Thread.CurrentThread == thread)
        {
            return;
        }

        lock (Gate)
        {
            while (Queued.Count > 0)
            {
                Monitor.Wait(Gate);
            }
        }
    }

    /// <summary>Adds a file. Its bytes are copied, so the caller may reuse them at once.</summary>
    public void Add(string path, ReadOnlySpan<byte> bytes)
    {
        var copy = ArrayPool<byte>.Shared.Rent(bytes.Length);
        bytes.CopyTo(copy);
        files.Add((path, copy, bytes.Length));
    }

    /// <summary>
    /// Adds what is called on the writer's thread with the failure, or null, once the batch has been tried: in the order added, before
    /// <see cref="Written"/> ends and before a wait returns.
    /// </summary>
    public void WhenSettled(Action<Exception?> action) => settled += action;

    /// <param name="settledBy">Called as those added by <see cref="WhenSettled"/> are, after them.</param>
    public Task<bool> Queue(Action<Exception?>? settledBy = null)
    {
        settled += settledBy;
        writeOut = Log.AsFrom(WriteOut);
        lock (Gate)
        {
            thread ??= StartThread();
            Queued.Enqueue(this);
            Monitor.PulseAll(Gate);
        }

        return Written;
    }

    private static Thread StartThread()
    {
        var writer = new Thread(Run) { IsBackground = true, Name = "File writer" };
        writer.Start();
        return writer;
    }

    private static void Run()
    {
        while (true)
        {
            FileWriter next;
            lock (Gate)
            {
                while (Queued.Count == 0)
                {
                    Monitor.Wait(Gate);
                }

                next = Queued.Peek();
            }

            next.writeOut();
            lock (Gate)
            {
                Queued.Dequeue();
                Monitor.PulseAll(Gate);
            }
        }
    }

    private void WriteOut()
    {
        Exception? failure = null;
        foreach (var (path, bytes, length) in files)
        {
            try
            {
                if (failure is null)
                {
                    AtomicFile.WriteNow(path, bytes.AsSpan(0, length));
                }
            }
            catch (Exception error)
            {
                failure = error;
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(bytes);
            }
        }

        foreach (var listener in Delegate.EnumerateInvocationList(settled))
        {
            App.Guard(failure, listener);
        }

        outcome.SetResult(failure is null);
    }
}
