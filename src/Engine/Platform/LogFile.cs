using System.Text;

namespace Orvane.Engine;

/// <summary>A log on disk. When it is full, and at each start, it becomes the one older file that is kept.</summary>
internal sealed class LogFile(string path, int maxBytes = 1 << 20) : IDisposable
{
    // The log holds what the player did and typed, so it is the owner's alone, like the saves beside it.
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly Lock gate = new();
    private FileStream? stream;
    private bool closed;

    public void Write(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        var length = Math.Min(bytes.Length, maxBytes);
        lock (gate)
        {
            try
            {
                if (!closed)
                {
                    stream = stream is null || stream.Length + length > maxBytes ? StartAfresh() : stream;
                    stream.Write(bytes, 0, length);
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                closed = true;
                Console.Error.WriteLine($"The log file cannot be written. {error.Message}");
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            closed = true;
            stream?.Dispose();
        }
    }

    private FileStream StartAfresh()
    {
        stream?.Dispose();
        var older = Path.ChangeExtension(path, ".old.log");
        if (File.Exists(path))
        {
            File.Move(path, older, overwrite: true);
            // A log written before logs were kept private keeps its old mode through the move.
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(older, OwnerOnly);
        }

        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.Read, BufferSize = 0 };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        return new FileStream(path, options);
    }
}
