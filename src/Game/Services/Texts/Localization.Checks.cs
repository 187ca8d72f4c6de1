namespace Orvane.Services;

public static partial class Localization
{
    /// <summary>
    /// Holds a server's texts to the game's own. A text is filled with values and drawn as it stands, so a server's text may use
    /// only the placeholders that the game's own text of its key uses, each as it is written there, and may be only so much longer
    /// than the longest of them. Keys and languages that the game does not have are left out.
    /// </summary>
    private sealed class OwnTexts
    {
        private const int LengthTimesOwn = 2, LengthOverOwn = 20;

        private readonly string[] languages;
        private readonly Dictionary<string, List<string>> texts = [];
        private readonly List<string> refused = [];
        private string? firstReason;

        public OwnTexts(byte[] table)
        {
            var reader = new ByteReader(table);
            languages = ReadHeader(reader) ?? [];
            foreach (var fields in ReadRecords(reader)) texts.TryAdd(fields[0], fields[1..]);
        }

        public static bool IsLanguage(string name) => LanguageManager.GetLanguageFromEngilshName(name) != Language.NoLanguage;

        /// <summary>The game's own text of a key in a language, or in its first language when it has none in that one.</summary>
        public string? Text(string key, string language) => texts.GetValueOrDefault(key) is { } own
            ? own.ElementAtOrDefault(Array.IndexOf(languages, language)) ?? own[0]
            : null;

        /// <summary>Whether the game has the key; a key that it lacks is noted.</summary>
        public bool Knows(string key) => texts.ContainsKey(key) || Refuse(key, "the game has no such key");

        /// <summary>Whether the server's text of a key that the game has may stand; one that may not is noted.</summary>
        public bool Admits(string key, string language, string text)
        {
            var own = texts[key];
            var reason = text.Length > LengthTimesOwn * own.Max(ownText => ownText.Length) + LengthOverOwn ? $"it is {text.Length} characters long"
                : Placeholders(text) is not { } used ? "its braces do not pair"
                : used.Except(own.SelectMany(ownText => Placeholders(ownText) ?? [])).FirstOrDefault() is { } unknown
                    ? $"the game's own text has no {Clipped(unknown)}"
                    : null;
            return reason == null || Refuse($"{key} ({language})", reason);
        }

        /// <summary>Says in one line of the log what was left out, if anything was.</summary>
        public void Report(string source)
        {
            if (refused.Count > 0)
            {
                Log.Warning($"The texts from {source} have {refused.Count} that the game leaves out, for its own: the first, "
                    + $"{Clipped(refused[0])}, because {firstReason}.");
            }
        }

        private bool Refuse(string text, string reason)
        {
            refused.Add(text);
            firstReason ??= reason;
            return false;
        }

        private static string Clipped(string text) => text.Length <= 60 ? text : text[..60] + "…";

        /// <summary>Each placeholder of a text as it is written, braces included; none when the text is no format.</summary>
        private static List<string>? Placeholders(string text)
        {
            List<string> found = [];
            for (var i = 0; i < text.Length; i++)
            {
                if (text.AsSpan(i) is ['{', '{', ..] or ['}', '}', ..])
                {
                    i++;
                }
                else if (text[i] == '}')
                {
                    return null;
                }
                else if (text[i] == '{')
                {
                    var end = text.IndexOfAny(['{', '}'], i + 1);
                    if (end < 0 || text[end] == '{') return null;
                    found.Add(text[i..(end + 1)]);
                    i = end;
                }
            }

            return found;
        }
    }
}
