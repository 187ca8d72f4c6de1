namespace Orvane.Logic;

/// <summary>A piece of a persistence text whose quotes are gone and whose brackets are paired, so splitting skips nested values.</summary>
internal readonly struct TextSlice(TextSlice.Source source, int start, int end)
{
    // Far beyond any real save, and far below what the stack can take.
    const int MaxDepth = 256;

    internal sealed record Source(string Text, int[] ClosingBracket);

    public ReadOnlyMemory<char> Memory => source.Text.AsMemory(start, end - start);
    public ReadOnlySpan<char> Span => source.Text.AsSpan(start, end - start);

    public static TextSlice Of(string? text)
    {
        text = text?.Replace("\"", "") ?? "";
        var closing = new int[text.Length];
        Span<int> open = stackalloc int[MaxDepth];
        var depth = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] is '{' or '[')
            {
                if (depth == MaxDepth) throw new FormatException("The text is nested too deeply.");
                open[depth++] = i;
            }
            else if (text[i] is '}' or ']' && depth > 0) closing[open[--depth]] = i;
        }
        return new(new(text, closing), 0, text.Length);
    }

    public TextSlice From(int offset) => new(source, start + offset, end);

    /// <summary>The comma-separated items between the first and the last character.</summary>
    public List<TextSlice> Split()
    {
        if (end - start == 1) throw new FormatException($"'{this}' is neither an object nor a list.");
        if (end - start <= 2) return [];

        var (text, closing) = source;
        var items = new List<TextSlice>();
        int itemStart = start + 1, last = end - 1, depth = 0;
        for (var i = itemStart; i < last; i++)
        {
            switch (text[i])
            {
                case '{' or '[' when depth == 0 && closing[i] > 0: i = closing[i]; break;
                case '{' or '[': depth++; break;
                case '}' or ']': depth--; break;
                case ',' when depth == 0:
                    items.Add(new(source, itemStart, i));
                    itemStart = i + 1;
                    break;
            }
        }
        items.Add(new(source, itemStart, last));
        return items;
    }

    public override string ToString() => Span.ToString();
}
