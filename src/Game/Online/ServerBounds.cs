using Orvane.Protocol;

namespace Orvane.OnlineMultiplayer;

/// <summary>
/// Holds what a server sends to the bounds that the game's own server keeps, for another server may send anything: the rest is
/// dropped or cut, with a line in the log.
/// </summary>
internal static class ServerBounds
{
    /// <summary>The first of a list, as many as the game's own server would list.</summary>
    public static List<T> First<T>(IEnumerable<T> items, int most, string what)
    {
        List<T> kept = [.. items.Take(most + 1)];
        if (kept.Count <= most) return kept;

        Log.Warning($"The server listed more than {most} {what}; the game takes the first {most}.");
        kept.RemoveAt(most);
        return kept;
    }

    /// <summary>A text no longer than the game's own server lets one be.</summary>
    public static string Cut(string text, int length) =>
        text.Length <= length ? text : text[..(char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];

    /// <summary>A line of chat as the game's own server would pass it on.</summary>
    public static ChatLine Cut(ChatLine line) => line with
    {
        SenderName = Cut(line.SenderName, Limits.NameLength),
        Text = Cut(line.Text, Limits.ChatLength),
        UserId = Cut(line.UserId, Limits.NameLength),
    };

    /// <summary>The newest lines of chat, as many as the game's own server sends at once, each as long as it lets one be.</summary>
    public static ChatLine[] Newest(ChatLine[] lines)
    {
        var cut = lines.Length > Limits.ChatHistory ? lines.OrderBy(line => line.Time).TakeLast(Limits.ChatHistory).ToArray() : lines;
        if (cut.Length < lines.Length || cut.Any(line => line != Cut(line)))
        {
            Log.Warning($"The server sent {lines.Length} lines of chat, or lines longer than the game's own server lets them be; "
                + $"the game takes the newest {Limits.ChatHistory}, each cut to {Limits.ChatLength} characters.");
        }

        return Array.ConvertAll(cut, Cut);
    }
}
