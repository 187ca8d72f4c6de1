/*
 * Walks through the text once, tracking the nesting depth and the open quote, and adds line breaks
 * and tabs around brackets and commas that stand outside quotes. It does not check the text or
 * remove blanks already in it.
 */
using System.Text;

namespace Orvane.Logic;

/// <summary>Breaks a persistence text into indented lines for people to read.</summary>
public static class JsonFormatter
{
    public const string Indent = "\t";

    public static string FormatJson(string json)
    {
        var output = new StringBuilder(json.Length * 2);
        var depth = 0;
        char? openQuote = null;
        for (var i = 0; i < json.Length; i++)
        {
            var character = json[i];
            if (openQuote is not null)
            {
                output.Append(character);
                // Only the kind of quote that opened the string can close it, so an apostrophe
                // inside double quotes is plain text.
                openQuote = character == openQuote && !IsEscaped(json, i) ? null : openQuote;
                continue;
            }

            openQuote = character is '"' or '\'' ? character : null;
            _ = character switch
            {
                '{' or '[' => output.Append(character).AppendLine().Append(Repeat(Indent, ++depth)),
                '}' or ']' => output.AppendLine().Append(Repeat(Indent, --depth)).Append(character),
                ',' => output.Append(character).AppendLine().Append(Repeat(Indent, depth)),
                _ => output.Append(character),
            };
        }

        return output.ToString();
    }

    /// <summary>
    /// A surplus closing bracket makes the depth negative; it then counts as zero instead of
    /// throwing.
    /// </summary>
    public static string Repeat(string text, int count) => string.Concat(Enumerable.Repeat(text, Math.Max(count, 0)));

    /// <summary>
    /// Counts the backslashes just before the index. An odd number escapes the character; with two,
    /// the first escapes the second and the quote is real.
    /// </summary>
    public static bool IsEscaped(string text, int index) => index > 0 && (index - text.AsSpan(0, index).TrimEnd('\\').Length) % 2 == 1;
}
