using System.Globalization;
using System.Text;

namespace Orvane.Server;

/// <summary>
/// What clients send, as the log shows it, and how much of the log the doings of one account may write. A client's text is
/// quoted, with whatever could start a line, move the cursor or turn the text around escaped, and cut short with its length
/// given, so that nothing a client sends reads as a line of the server's own.
/// </summary>
internal sealed class ClientLog(TimeProvider clock, ILogger<ClientLog> log)
{
    /// <summary>The characters of a client's text that the log shows.</summary>
    public const int Shown = 100;

    // An exception's message is mostly the server's own account of what went wrong, which is worth seeing whole.
    public const int ShownOfError = 1000;

    private const int LinesPerAccount = 20, MostAccounts = 100_000;
    private static readonly TimeSpan Window = TimeSpan.FromMinutes(10);

    private readonly Dictionary<string, Share> shares = [];

    /// <summary>A client's text quoted and escaped; past <paramref name="shown"/> characters, cut and followed by its length.</summary>
    public static string Quote(string? text, int shown = Shown)
    {
        if (text is null)
        {
            return "none";
        }

        var end = Math.Min(text.Length, shown);
        end -= end < text.Length && end > 0 && char.IsHighSurrogate(text[end - 1]) ? 1 : 0;
        var quoted = new StringBuilder(end + 2).Append('"');
        for (var index = 0; index < end; index++)
        {
            var character = text[index];
            var paired = char.IsSurrogatePair(text, index) || index > 0 && char.IsSurrogatePair(text[index - 1], character);
            _ = character switch
            {
                '"' or '\\' => quoted.Append('\\').Append(character),
                '\n' => quoted.Append("\\n"),
                '\r' => quoted.Append("\\r"),
                '\t' => quoted.Append("\\t"),
                _ when !paired && CharUnicodeInfo.GetUnicodeCategory(character) is UnicodeCategory.Control or UnicodeCategory.Format
                    or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate =>
                    quoted.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:x4}"),
                _ => quoted.Append(character),
            };
        }

        quoted.Append('"');
        return end < text.Length ? $"{quoted}… ({text.Length} characters)" : quoted.ToString();
    }

    /// <summary>
    /// An exception for the log: each of its messages quoted, since they may repeat what a client sent, and its stack traces,
    /// which are the server's own.
    /// </summary>
    public static string Describe(Exception error)
    {
        var described = new StringBuilder();
        for (var each = error; each is not null; each = each.InnerException)
        {
            described.AppendLine().Append(CultureInfo.InvariantCulture, $"{each.GetType().FullName}: {Quote(each.Message, ShownOfError)}")
                .AppendLine().Append(each.StackTrace);
        }

        return described.ToString();
    }

    /// <summary>
    /// Whether the log takes one more line about what an account did. Each account has so many lines in a while; the rest are
    /// left out, and counted with the first line that the log takes again.
    /// </summary>
    public bool Admits(string accountId)
    {
        var leftOut = 0;
        lock (shares)
        {
            var now = clock.GetUtcNow();
            if (shares.Count >= MostAccounts)
            {
                foreach (var (lapsed, _) in shares.Where(entry => now - entry.Value.Since >= Window && entry.Value.LeftOut == 0).ToList())
                {
                    shares.Remove(lapsed);
                }
            }

            if (!shares.TryGetValue(accountId, out var share) || now - share.Since >= Window)
            {
                shares[accountId] = share = new(now, share?.LeftOut ?? 0);
            }

            if (share.Count >= LinesPerAccount)
            {
                if (share.LeftOut++ == 0)
                {
                    log.LogWarning("{Account} has had its share of the log, and what it does is left out for a while.", accountId);
                }

                return false;
            }

            share.Count++;
            (leftOut, share.LeftOut) = (share.LeftOut, 0);
        }

        if (leftOut > 0)
        {
            log.LogInformation("{Count} lines about {Account} were left out of the log.", leftOut, accountId);
        }

        return true;
    }

    private sealed class Share(DateTimeOffset since, int leftOut)
    {
        public DateTimeOffset Since { get; } = since;

        public int Count { get; set; }

        public int LeftOut { get; set; } = leftOut;
    }
}
