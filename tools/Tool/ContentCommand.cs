/*
 * Keeps the generated resource files in step with the texts that the code makes for them. Run
 * compares each text with its file under the repository root and writes those that differ or are
 * missing. With --check it only reports them on the error stream, and the exit code becomes 1.
 */
using System.CommandLine;
using Orvane.Logic;

namespace Orvane.Tool;

/// <summary>Writes the card, building, rulebook and board layout resources from their catalogues.</summary>
internal sealed class ContentCommand : IToolCommand
{
    public Command Build()
    {
        var check = new Option<bool>("--check") { Description = "Write nothing; fail when the committed files differ." };
        var command = new Command("content", "Write the card, building, rulebook and board layout resources.") { check };
        command.SetAction(parsed => Run(parsed.GetValue(check)));
        return command;
    }

    private static int Run(bool checkOnly)
    {
        // Set instead of returning at once, so that one check names all the stale files.
        var failed = false;
        foreach (var file in ContentFile.Shipped.Concat(PredefinedBoards.Files))
        {
            // The comparison is of decoded text, so a byte order mark alone makes no difference.
            var (path, text) = (Path.Combine(Repository.Root, file.Path), file.Text);
            if (File.Exists(path) && File.ReadAllText(path) == text)
            {
                Console.WriteLine($"{file.Path} is up to date.");
            }
            else if (checkOnly)
            {
                Console.Error.WriteLine($"{file.Path} {(File.Exists(path) ? "differs from its catalogue" : "is missing")}. Run ./tool.sh content.");
                failed = true;
            }
            else
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                JsonCreator.SaveJson(text, path);
                Console.WriteLine($"Wrote {file.Path}.");
            }
        }

        return failed ? 1 : 0;
    }
}
