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
    public int PixelAt(int x, int y)
    {
        // The file is an X window dump: a big-endian header, a colour table, then rows of pixels.
        var dump = File.ReadAllBytes(Path.Combine(folder, "Xvfb_screen0"));
        int Field(int index) => System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(4 * index));
        return BitConverter.ToInt32(dump, Field(0) + (12 * Field(19)) + (y * Field(12)) + (4 * x)) & 0xFFFFFF;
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
