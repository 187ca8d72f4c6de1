using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Orvane.Engine;

public enum FontWeight { Regular, SemiBold, Bold }

/// <summary>A typeface ready for shaping and drawing at <see cref="Fonts.Em"/>.</summary>
internal sealed class FontFace(SKTypeface typeface, bool embolden = false)
{
    public SKShaper Shaper { get; } = new(typeface);

    public SKFont Font { get; } = new(typeface, Fonts.Em)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
        Embolden = embolden,
    };
}

/// <summary>The built-in typeface, and the system's for the characters it lacks.</summary>
internal static class Fonts
{
    /// <summary>Text is shaped once at this size and scaled, so that fitting and zooming never shape it again.</summary>
    public const float Em = 64;
    public const float LineHeight = 1.36f * Em;

    /// <summary>From the middle of a line down to its baseline; capitals and digits come out centred.</summary>
    public const float BaselineDrop = 0.37f * Em;

    private static readonly Dictionary<(FontWeight, bool), FontFace> BuiltIn = [];
    private static readonly Dictionary<(string, bool), FontFace> Installed = [];
    private static readonly Dictionary<(int, FontWeight, bool), FontFace> ByCharacter = [];

    public static FontFace For(int character, FontWeight weight, bool italic)
    {
        if (!ByCharacter.TryGetValue((character, weight, italic), out var face))
        {
            face = Own(weight, italic);
            if (character > ' ' && !face.Font.ContainsGlyph(character)
                && SKFontManager.Default.MatchCharacter(null, ["zh-Hans"], character) is { } other)
            {
                var key = (other.FamilyName, Bold: weight == FontWeight.Bold);
                face = Installed.GetValueOrDefault(key) ?? (Installed[key] = new(other, key.Bold));
            }

            ByCharacter[(character, weight, italic)] = face;
        }

        return face;
    }

    private static FontFace Own(FontWeight weight, bool italic)
    {
        if (!BuiltIn.TryGetValue((weight, italic), out var face))
        {
            var style = !italic ? $"{weight}" : weight == FontWeight.Regular ? "Italic" : $"{weight}Italic";
            using var stream = typeof(Fonts).Assembly.GetManifestResourceStream($"OpenSans-{style}.ttf");
            BuiltIn[(weight, italic)] = face = new(SKTypeface.FromData(SKData.Create(stream)));
        }

        return face;
    }
}
