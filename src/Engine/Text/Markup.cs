/*
 * Cuts a text into pieces of one style by walking the regex matches in order and updating the
 * style at each tag. Pieces hold positions in the source, not copies of it.
 */
using System.Text.RegularExpressions;

namespace Orvane.Engine;

/// <summary>Splits a text at its tags: color=#RRGGBB[AA], b, i and link=target, each with its closing tag, and icon=name.</summary>
internal static partial class Markup
{
    public readonly record struct Style(FontWeight Weight, bool Italic, Color? Color = null, string? Link = null);

    /// <summary>A stretch of the source in one style, or one icon.</summary>
    public readonly record struct Piece(int Start, int End, Style Style, string? Icon = null);

    public static IEnumerable<Piece> Split(string text, Style plain)
    {
        var (style, at) = (plain, 0);
        Stack<Color?> colors = [];
        foreach (Match tag in Tag().Matches(text))
        {
            // The stretch before the tag, possibly empty. For "a<b>c</b>" the pieces are 0 to 1
            // plain, 4 to 5 bold and, from the last yield, 9 to 9 plain.
            yield return new(at, tag.Index, style);
            at = tag.Index + tag.Length;
            var value = tag.Groups["value"].Value.Trim();
            switch (tag.Groups["name"].Value)
            {
                case "icon":
                    yield return new(tag.Index, at, style, value);
                    break;
                case "color":
                    // Pushed even when the value does not parse, so that the closing tag still
                    // pops its own entry.
                    colors.Push(style.Color);
                    style = style with { Color = Color.TryParse(value, out var color) ? color : style.Color };
                    break;
                case var name:
                    // Only colours nest: one closing b or i returns to the plain style, however
                    // many were opened.
                    style = name switch
                    {
                        "/color" => style with { Color = colors.TryPop(out var outer) ? outer : null },
                        "b" or "/b" => style with { Weight = name == "b" ? FontWeight.Bold : plain.Weight },
                        "i" or "/i" => style with { Italic = name == "i" || plain.Italic },
                        _ => style with { Link = name == "link" ? value : null },
                    };
                    break;
            }
        }

        yield return new(at, text.Length, style);
    }

    /// <summary>
    /// What does not match, such as an unknown name or an empty value, stays in the text as it is.
    /// </summary>
    [GeneratedRegex(@"<\s*(?:(?<name>icon|color|link)\s*=(?<value>[^<>]+)|(?<name>/color|/link|/?b|/?i))>")]
    private static partial Regex Tag();
}
