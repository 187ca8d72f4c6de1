using System.Text;

public static partial class Extensions
{
    public static List<string> FromJsonToStringList(this string? text) => TextSlice.Of(text).Split().ConvertAll(item => item.ToString());

    /// <summary>Splits an object text. A pair without a colon, or a repeated key, gives an empty dictionary.</summary>
    public static FieldDictionary FromJsonToDictionary(this string? text) => new(TextSlice.Of(text));

    /// <summary>Removes the white space outside quoted strings.</summary>
    public static string GetShortJSON(this string text)
    {
        var result = new StringBuilder(text.Length);
        bool quoted = false, escaped = false;
        foreach (var character in text)
        {
            if (character == '"' && !escaped) quoted = !quoted;
            escaped = quoted && !escaped && character == '\\';
            if (quoted || !char.IsWhiteSpace(character)) result.Append(character);
        }
        return result.ToString();
    }

    /// <summary>Removes the form's own punctuation from inside quoted strings; if there was any, the quotes go too.</summary>
    public static string GetRemoveSpecialCharactersFromJSON(this string text)
    {
        var pieces = text.Split('"');
        var cleaned = pieces.Select((piece, i) => i % 2 == 1 ? Without(piece, ",[]{}:") : piece).ToArray();
        return cleaned.SequenceEqual(pieces) ? text : string.Concat(cleaned);
    }
}
