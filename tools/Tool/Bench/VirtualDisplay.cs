using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orvane.Tool;

/// <summary>An Xvfb server of our own, which this process and its children use as their display until it is disposed of.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("gildmoor-display-").FullName;
    private readonly string? previous = Environment.GetEnvironmentVariable("DISPLAY");
    private readonly Process server;

    public VirtualDisplay(int width, int height, bool openGl = true)
    {
        string[] options = ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", folder, "-nolisten", "tcp", "-noreset"];
        server = Process.Start(
            new ProcessStartInfo("Xvfb", [.. options, openGl ? "+extension" : "-extension", "GLX"]) { RedirectStandardOutput = true })!;
        Use(":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start.")));
    }

    /// <summary>What is on the display, as 0xRRGGBB, counted from the top left.</summary>
    public int PixelAt(int x, int y) => PixelsAt([(x, y)])[0];

    public int[] PixelsAt(IEnumerable<(int X, int Y)> points)
    {
        // The file is an X window dump: a big-endian header, a colour table, then rows of pixels.
        using var dump = File.OpenHandle(Path.Combine(folder, "Xvfb_screen0"), share: FileShare.ReadWrite);
        var word = new byte[4];
        int Read(int offset) => RandomAccess.Read(dump, word, offset) == word.Length ? BitConverter.ToInt32(word) : 0;
        int Field(int index) => System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(Read(4 * index));
        var (start, pitch) = (Field(0) + (12 * Field(19)), Field(12));
        return [.. points.Select(point => Read(start + (point.Y * pitch) + (4 * point.X)) & 0xFFFFFF)];
    }

    public void Dispose()
    {
        Use(previous ?? "");
        server.Kill();
        server.WaitForExit();
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    // The runtime keeps its own copy of the environment, which native libraries do not see.
    private static void Use(string display)
    {
        Environment.SetEnvironmentVariable("DISPLAY", display);
        setenv("DISPLAY", display, 1);
    }

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);
}
