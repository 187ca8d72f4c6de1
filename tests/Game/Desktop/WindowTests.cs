using System.Diagnostics;
using System.Numerics;
using Orvane.Engine;
using Orvane.Tool;

namespace Orvane.Tests;

/// <summary>The real window, on a display of its own. The host and the display are process-wide, so nothing runs beside these.</summary>
[CollectionDefinition(nameof(WindowTests), DisableParallelization = true)]
[Collection(nameof(WindowTests))]
public sealed class WindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("gildmoor-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [LinuxTheory]
    [InlineData(true, true, "OpenGL")]
    [InlineData(true, false, "the CPU renderer")]
    [InlineData(false, true, "the CPU renderer")]
    public void ClicksKeysAndResizingReachTheWindowAndShowOnTheDisplay(bool displayHasGl, bool anyGl, string drawing)
    {
        using var display = new VirtualDisplay(800, 600, displayHasGl);
        using (var host = new DesktopHost(new("Window test") { Size = (800, 600), DataFolder = folder, AnyOpenGl = anyGl }))
        {
            var (face, button) = (new Box { Color = Color.Rgb(0xFF0000) }, new Button());
            var field = new TextField { Display = new Label() };
            button.Clicked += () => face.Color = Color.Rgb(0x00FF00);
            Scenes.Add(new Canvas { ReferenceResolution = new(800, 600) }.With(
                face.Having(button).Size(200, 100).Anchor(Align.TopLeft),
                field.With(field.Display).Size(200, 100).Anchor(Align.BottomRight)));
            Assert.Equal(drawing, host.Drawing);

            Drive(host, "mousemove 50 50", () => display.PixelAt(50, 50) == 0xFF0000);
            Drive(host, "click 1", () => display.PixelAt(50, 50) == 0x00FF00);
            Drive(host, "search --name ^Window.test windowfocus --sync mousemove 700 550 click 1", () => field.IsEditing);
            Drive(host, "type Moors", () => field.Text == "Moors");
            Drive(host, "key BackSpace ctrl+a ctrl+c End ctrl+v", () => field.Text == "MoorMoor");
            Drive(host, "getwindowfocus windowsize 400 300", () => Screen.Size == new Vector2(400, 300) && display.PixelAt(150, 25) == 0);
            Prefs.SetString("typed", field.Text);
        }

        Assert.Contains("MoorMoor", File.ReadAllText(Path.Combine(folder, "preferences.json")));
        Assert.DoesNotContain("Error:", File.ReadAllText(Path.Combine(folder, "game.log")));
    }

    [LinuxTheory]
    [InlineData("--software", 1, "no display")]
    [InlineData("--size=wide", 2, "--size takes")]
    [InlineData("--server", 2, "needs a value")]
    [InlineData("--colour", 2, "no option")]
    public void AGameThatCannotStartSaysWhyInOneLine(string option, int exitCode, string reason)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Settings).Assembly.Location, "--data-dir", folder, option])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = "none" },
        };
        using var game = Process.Start(start)!;
        var said = game.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        game.WaitForExit();

        Assert.Equal(exitCode, game.ExitCode);
        Assert.Contains(reason, Assert.Single(said));
    }

    private static void Drive(DesktopHost host, string command, Func<bool> result)
    {
        using var tool = Process.Start("xdotool", command);
        for (var clock = Stopwatch.StartNew(); !tool.HasExited || !result(); host.RunFrame())
        {
            Assert.True(clock.Elapsed.TotalSeconds < 60, $"Nothing came of \"{command}\".");
        }
    }

    private sealed class LinuxTheoryAttribute : TheoryAttribute
    {
        public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs an X server.";
    }
}
