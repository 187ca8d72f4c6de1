/*
 * Has this test assembly draw the pictures twice, each time in a child process with its own target
 * folder, and compares the results byte by byte, so anything that varies between processes shows
 * up.
 */
using System.Diagnostics;

namespace Orvane.Tests;

/// <summary>The README's pictures, as the tool draws them: each time in a process of its own.</summary>
public sealed class PicturesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("gildmoor-pictures-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_same_game_draws_the_same_pictures_into_a_folder_that_it_makes()
    {
        var (first, second) = (Draw("first"), Draw("second"));

        var pictures = Directory.GetFiles(first);
        Assert.Equal(3, pictures.Length);
        Assert.All(pictures, picture => Assert.True(
            File.ReadAllBytes(picture).SequenceEqual(File.ReadAllBytes(Path.Combine(second, Path.GetFileName(picture)))),
            $"{Path.GetFileName(picture)} differs from one drawing to the next."));
    }

    private string Draw(string name)
    {
        // Only the outer folder exists yet, so the child has to make two levels itself.
        var pictures = Path.Combine(folder, name, "pictures");
        using var drawing = Process.Start(new ProcessStartInfo(Environment.ProcessPath!,
            [typeof(PicturesTests).Assembly.Location, nameof(PicturesTests), pictures])
        { RedirectStandardOutput = true })!;
        // Read before the wait, so a full pipe cannot block the child; the text also explains a
        // failed exit.
        var said = drawing.StandardOutput.ReadToEnd();
        drawing.WaitForExit();
        Assert.True(drawing.ExitCode == 0, said);
        return pictures;
    }
}
