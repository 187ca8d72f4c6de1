/*
 * Builds the "screens" command, which draws gallery pages to PNG files and reports their faults.
 * Run picks the pages by name and goes through them once per language; Capture draws one page on a
 * host of its own from Show, saves it and hands the host to ScreenAudit. Each language's pictures
 * end in a contact sheet. The exit code is 0 without faults, 1 with faults and 2 when no page
 * matches.
 */
using System.CommandLine;
using System.Text.RegularExpressions;
using Orvane.Assets;
using Orvane.Engine;
using Orvane.UI;

namespace Orvane.Tool;

/// <summary>Captures every page of every gallery and checks what it shows.</summary>
internal sealed partial class ScreensCommand : IToolCommand
{
    public Command Build()
    {
        var folder = FolderOption.Create("--out", "The folder for the pictures; with every language, a folder in it for each.", required: true);
        var size = new Option<string>("--size") { Description = "The screen, as WxH.", DefaultValueFactory = _ => "1920x1080" };
        var language = LanguagesOption.Create("The language to show.", "English");
        var only = new Option<string>("--only") { Description = "Only pages whose name contains this.", DefaultValueFactory = _ => "" };
        // Checked here so that the Split and int.Parse in the action meet two plain numbers.
        size.Validators.Add(result =>
        {
            if (!SizePattern().IsMatch(result.GetValueOrDefault<string>()))
            {
                result.AddError("--size takes a width and a height, such as 1920x1080.");
            }
        });
        var command = new Command("screens", "Draws every screen and window as PNG and checks it.") { folder, size, language, only };
        command.SetAction(parsed => Run(
            parsed.GetRequiredValue(folder),
            [.. parsed.GetRequiredValue(size).Split('x').Select(int.Parse)],
            parsed.GetRequiredValue(language) == "all",
            parsed.Languages(language),
            parsed.GetRequiredValue(only)));
        return command;
    }

    private static int Run(string folder, int[] size, bool eachInItsFolder, IReadOnlyList<string> languages, string only)
    {
        var pages = Implementations.Of<IGallery>().SelectMany(gallery => gallery.Pages)
            .Where(page => page.Name.Contains(only, StringComparison.OrdinalIgnoreCase)).ToList();
        if (pages.Count == 0)
        {
            Console.Error.WriteLine($"No page is named \"{only}\".");
            return 2;
        }

        var faultCount = 0;
        foreach (var language in languages)
        {
            // With "all", each language gets its own folder, because the file names are the same
            // in each and would overwrite one another.
            var into = Directory.CreateDirectory(eachInItsFolder ? Path.Combine(folder, language) : folder).FullName;
            foreach (var (index, page) in pages.Index())
            {
                // The page's name is its file name, so names must be unique across the galleries.
                var path = Path.Combine(into, $"{page.Name}.png");
                var faults = Capture(page, path, size, language);
                Console.WriteLine($"[{index + 1}/{pages.Count}] {path}");
                faults.ForEach(fault => Console.WriteLine($"  {fault}"));
                faultCount += faults.Count;
            }

            // A page that failed before its picture was saved has no file and is left off the
            // sheet.
            ContactSheets.Write([.. pages.Select(page => Path.Combine(into, $"{page.Name}.png")).Where(File.Exists)], into);
        }

        Console.WriteLine($"{pages.Count * languages.Count} pages, {faultCount} faults.");
        return faultCount == 0 ? 0 : 1;
    }

    /// <summary>A fresh headless host that shows the page in the language, settled for a second.</summary>
    public static HeadlessHost Show(Page page, int[] size, string language)
    {
        // The caller owns the returned host and must dispose it. If the set-up throws, nobody has
        // received it yet, so it is disposed here before the exception goes on.
        var host = Headless.Start(size[0], size[1]);
        try
        {
            Services.Localization.language = language;
            page.SetUp(host);
            host.Run(1);
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    private static List<string> Capture(Page page, string path, int[] size, string language)
    {
        // Removes the picture of an earlier run, which would otherwise stand in for a page that
        // now fails.
        File.Delete(path);
        try
        {
            using var host = Show(page, size, language);
            host.SavePng(path);
            // Copied into a list before the host is disposed, since the audit is lazy. Equal
            // messages on one page count once.
            return [.. ScreenAudit.Faults(host).Distinct()];
        }
        catch (Exception exception)
        {
            // One broken page must not hide the others.
            return [$"failed: {exception}"];
        }
    }

    /// <summary>
    /// Two to four digits a side without a leading zero, so 10x10 to 9999x9999; 0800x600 is
    /// refused.
    /// </summary>
    [GeneratedRegex("^[1-9][0-9]{1,3}x[1-9][0-9]{1,3}$")]
    private static partial Regex SizePattern();
}
