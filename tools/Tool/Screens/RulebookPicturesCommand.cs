using System.CommandLine;
using Orvane.Engine;
using Orvane.HUD;
using Orvane.Services;
using SkiaSharp;

namespace Orvane.Tool;

/// <summary>
/// Draws the rulebook's pictures of the interface in every language, cut from the pages of <c>tool.sh screens</c> that show it, so that
/// each rulebook shows the buttons and names its reader sees. English goes into the rulebook's atlas, other languages into a folder of
/// it named after the language, where the rulebook looks first.
/// </summary>
internal sealed class RulebookPicturesCommand : IToolCommand
{
    private static readonly int[] ScreenSize = [1920, 1080];

    /// <summary>Each picture: its file, the page it is cut from, the part of the screen (none: all of it), its width and its corners.</summary>
    public static readonly RulebookPicture[] Pictures =
    [
        new("img_gameplayview.jpg", "gameplay-turn", () => null, 1410, 0),
        new("img_objectivecardexample.png", "mats-objectives",
            () => GameScreen.Views.Require<ObjectiveMatController>().View.CardsScrollView.Cards[2].Node.ScreenRect, 0, 10),
    ];

    public Command Build()
    {
        var language = LanguagesOption.Create("The language to draw.", "all");
        var command = new Command("rulebook-pictures", "Draws the rulebook's pictures of the interface, one for each language.") { language };
        command.SetAction(parsed => Run(parsed.Languages(language)));
        return command;
    }

    /// <summary>The file of a picture in a language, under the resources.</summary>
    public static string PathOf(RulebookPicture picture, string language) => Path.Combine(
        [Repository.Resources, "Atlases", SpritesManager.RulebookSpecificAtlasName, .. language == "English" ? [] : new[] { language }, picture.File]);

    private static int Run(IReadOnlyList<string> languages)
    {
        var pages = Implementations.Of<IGallery>().SelectMany(gallery => gallery.Pages).ToDictionary(page => page.Name);
        foreach (var language in languages)
        {
            foreach (var picture in Pictures)
            {
                using var host = ScreensCommand.Show(pages[picture.Page], ScreenSize, language);
                var area = picture.Area();
                using var screen = host.Capture();
                var path = PathOf(picture, language);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, Cut(screen.ToPng(), area, picture.Width, picture.CornerRadius, Path.GetExtension(path)));
                Console.WriteLine(Path.GetRelativePath(Repository.Root, path));
            }
        }

        return 0;
    }

    private static byte[] Cut(byte[] screenPng, Rect? area, int width, float cornerRadius, string extension)
    {
        using var screen = SKImage.FromEncodedData(screenPng);
        // The screen counts up from its bottom edge, the picture down from its top.
        var source = area is { } part ? SKRectI.Round(new SKRect(part.Left, screen.Height - part.Top, part.Right, screen.Height - part.Bottom))
            : new SKRectI(0, 0, screen.Width, screen.Height);
        var size = width > 0 ? new SKSizeI(width, (int)MathF.Round(width * source.Height / (float)source.Width)) : source.Size;
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var target = SKRect.Create(size.Width, size.Height);
        surface.Canvas.Clear(SKColors.Transparent);
        if (cornerRadius > 0)
        {
            surface.Canvas.ClipRoundRect(new SKRoundRect(target, cornerRadius), antialias: true);
        }

        surface.Canvas.DrawImage(screen, source, target, new SKSamplingOptions(SKCubicResampler.Mitchell));
        using var picture = surface.Snapshot();
        using var data = extension == ".jpg" ? picture.Encode(SKEncodedImageFormat.Jpeg, 88) : picture.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}

/// <summary>One picture of the interface in the rulebook.</summary>
internal sealed record RulebookPicture(string File, string Page, Func<Rect?> Area, int Width, float CornerRadius);
