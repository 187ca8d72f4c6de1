/*
 * Brings the files under the resources folder in line with their recipes, or only reports the
 * differences. Build wires the options to Run, which collects the chosen files through Files and
 * gathers all faults before it writes any of them. Any fault ends the run with exit code 1. The
 * contact sheet comes last and shows every chosen file, not just the rewritten ones.
 */
using System.CommandLine;
using Orvane.Art;

namespace Orvane.Tool;

/// <summary>Writes the pictures and rigs that are made from recipes.</summary>
internal sealed class ArtCommand : IToolCommand
{
    public Command Build()
    {
        var check = new Option<bool>("--check") { Description = "Write nothing; fail when a committed file differs from its recipe." };
        var only = new Option<string>("--only") { Description = "Only the recipe sets or paths that contain one of these (a,b,c)." };
        var sheet = new Option<string>("--sheet") { Description = "Also render the pictures as a contact sheet to this PNG file." };
        var cell = Mistakes.Number("--cell", "The width of a picture on the sheet, in pixels.", 16, ContactSheet.SheetWidth);
        var command = new Command("art", "Draws the pictures and rigs that have recipes.") { check, only, sheet, cell };
        command.SetAction(parsed => Run(parsed.GetValue(check), parsed.GetValue(only) ?? "", parsed.GetValue(sheet),
                    parsed.GetValue(cell)));
        return command;
    }

    /// <summary>The files of the recipe sets whose name, or else whose path, holds one of the comma-separated words.</summary>
    public static List<ArtFile> Files(string only)
    {
        // An empty word is contained in every name, so an empty filter keeps all files.
        bool Wanted(string name) => only.Split(',').Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));
        // AsOrdered keeps the sets in their found order although they are drawn in parallel, so
        // the sheet and the messages do not change order between runs.
        return
        [
            .. Implementations.Of<IRecipeSet>().AsParallel().AsOrdered()
                .SelectMany(set => set.Files().Where(file => Wanted(set.GetType().Name) || Wanted(file.Path))),
        ];
    }

    private static int Run(bool check, string only, string? sheet, int? cell)
    {
        var files = Files(only);
        // Files that share a path would overwrite each other below, so this is a fault even
        // without --check.
        var faults = files.CountBy(file => file.Path).Where(path => path.Value > 1).Select(path => $"Two recipes make {path.Key}.")
            .ToList();
        if (files.Count == 0)
        {
            faults.Add($"No recipe matches '{only}'.");
        }

        // The list is made now because the last message counts it after the writing, when a fresh
        // comparison would find nothing stale. Existence is tested first, since reading a missing
        // file throws.
        var stale = files.Where(file => !File.Exists(Target(file)) || File.ReadAllText(Target(file)) != file.Text).ToList();
        if (check)
        {
            faults.AddRange(stale.Select(file => $"{file.Path} differs from its recipe; run ./tool.sh art."));
        }

        if (faults.Count > 0)
        {
            faults.ForEach(Console.Error.WriteLine);
            return 1;
        }

        // With --check the list is empty here, because each stale file has already become a fault.
        foreach (var file in stale)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Target(file))!);
            File.WriteAllText(Target(file), file.Text);
        }

        // The recipe files are already written by now, so exit code 1 from here does not mean that
        // nothing changed.
        try
        {
            if (sheet is not null) ContactSheet.Save(files, sheet, cell);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"--sheet names a file that cannot be written: {sheet}.");
            return 1;
        }

        Console.WriteLine($"{files.Count} files, {stale.Count} written.");
        return 0;
    }

    private static string Target(ArtFile file) => Path.Combine(Repository.Resources, file.Path);
}
