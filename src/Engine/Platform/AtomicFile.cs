namespace Orvane.Engine;

/// <summary>Replaces files so that a crash or a full disk leaves the old content or the new, never a mixture.</summary>
public static class AtomicFile
{
    /// <summary>Called with the path before each file is written, on the thread that writes it. For tests: a gate, a fault.</summary>
    internal static Action<string>? Writing;

    /// <summary>The file ends up readable only by its owner. The files that <see cref="FileWriter"/> holds go first.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        FileWriter.Wait();
        WriteNow(path, bytes);
    }

    internal static void WriteNow(string path, ReadOnlySpan<byte> bytes)
    {
        Writing?.Invoke(path);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        File.Delete(temporary);
        try
        {
            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }
}
