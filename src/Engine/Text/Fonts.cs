using System.Text;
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
    private static readonly Dictionary<(string, bool), FontFace> InstalledFaces = [];
    private static readonly Dictionary<(int, FontWeight, bool, bool), FontFace> ByCharacter = [];

    /// <summary>The face for a cluster of characters, which is shaped whole, so that an emoji sequence stays one picture.</summary>
    public static FontFace For(ReadOnlySpan<char> cluster, FontWeight weight, bool italic)
    {
        Rune.DecodeFromUtf16(cluster, out var first, out _);
        return For(first.Value, weight, italic, IsPicture(cluster, first.Value));
    }

    public static FontFace For(int character, FontWeight weight, bool italic, bool picture = false)
    {
        if (!ByCharacter.TryGetValue((character, weight, italic, picture), out var face))
        {
            face = Own(weight, italic);
            if (character > ' ')
            {
                face = (picture ? Installed(character, weight, "und-Zsye") : null)
                    ?? (face.Font.ContainsGlyph(character) ? face : Installed(character, weight, "zh-Hans") ?? face);
            }

            ByCharacter[(character, weight, italic, picture)] = face;
        }

        return face;
    }

    /// <summary>
    /// Whether a cluster asks to be drawn as a picture: by a variation selector or a joiner, or by starting with one of the
    /// pictographs, flags' letters and skin tones, which are pictures unless told otherwise.
    /// </summary>
    private static bool IsPicture(ReadOnlySpan<char> cluster, int first) =>
        first is >= 0x1F000 and <= 0x1FAFF || cluster.Contains('\uFE0F') || cluster.Contains('\u200D');

    /// <summary>A system face that has the character, for a language or script: the emoji script picks a colour font if there is one.</summary>
    private static FontFace? Installed(int character, FontWeight weight, string language)
    {
        if (SKFontManager.Default.MatchCharacter(null, [language], character) is not { } typeface)
        {
            return null;
        }

        var key = (typeface.FamilyName, Bold: weight == FontWeight.Bold);
        return InstalledFaces.GetValueOrDefault(key) ?? (InstalledFaces[key] = new(typeface, key.Bold));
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
