using System.CommandLine;

namespace Orvane.Tool;

/// <summary>Draws the README's pictures from pages of <c>screens</c>, so that they show the game as it is.</summary>
internal sealed class PicturesCommand : IToolCommand
{
    private static readonly int[] Size = [1280, 720];

    /// <summary>Each picture of the README, and the page it shows.</summary>
    private static readonly (string File, string Page)[] Pictures =
        [("turn.png", "gameplay-turn"), ("menu.png", "menu-main"), ("cards.png", "mats-advancement")];

    public static string Folder => Path.Combine(Repository.Root, "docs", "pictures");

    public Command Build()
    {
        var command = new Command("pictures", "Draws the README's pictures in docs/pictures from today's game.");
        command.SetAction(_ => Draw(Folder));
        return command;
    }

    /// <summary>Draws the pictures into the folder, which is made if need be.</summary>
    public static int Draw(string folder)
    {
        var pages = Implementations.Of<IGallery>().SelectMany(gallery => gallery.Pages).ToDictionary(page => page.Name);
        var faults = 0;
        foreach (var (file, page) in Pictures)
        {
            using var host = ScreensCommand.Show(pages[page], Size, "English");
            var path = Path.Combine(folder, file);
            try
            {
                Directory.CreateDirectory(folder);
                host.SavePng(path);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"The pictures cannot be written into {folder}.");
                return 1;
            }

            Console.WriteLine($"{Path.GetRelativePath(Repository.Root, path)}, from the page {page}");
            foreach (var fault in ScreenAudit.Faults(host).Distinct())
            {
                Console.WriteLine($"  {fault}");
                faults++;
            }
        }

        return faults == 0 ? 0 : 1;
    }
}
