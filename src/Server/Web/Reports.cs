using System.Text.Encodings.Web;
using System.Text.Json;

namespace Orvane.Server;

/// <summary>Keeps the latest problem reports as numbered files. Anybody can send one, so nothing in it is proof of who did.</summary>
internal sealed class Reports(ServerSettings settings)
{
    private const int Kept = 200;

    // A report may carry the player's game, which at the end of a campaign of six comes to about 500,000 characters. Fields are
    // held to so many bytes of the file, escapes included, since a control character takes six.
    private const int LongestLog = 2 << 20, LongestField = 10_000;

    private static readonly string[] Fields =
        ["desc", "game", "auto", "title", "platform", "version", "device", "networkMode", "userID", "userEmail", "roomID", "log"];

    // Any script is written as it is, so that only control characters grow by being escaped.
    private static readonly JsonSerializerOptions Readable =
        new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Lock gate = new();

    /// <summary>Gives the report's number once it is on disk.</summary>
    public int Keep(IFormCollection form)
    {
        lock (gate)
        {
            var folder = OwnerOnly.Folder(Path.Combine(settings.DataFolder, "reports"));
            var number = 1 + folder.EnumerateFiles("*.json")
                .Select(file => int.TryParse(Path.GetFileNameWithoutExtension(file.Name), out var taken) ? taken : 0)
                .DefaultIfEmpty().Max();
            using var file = OwnerOnly.Create(PathOf(number));
            JsonSerializer.Serialize(file, Fields.ToDictionary(field => field, field => Cut(form[field].ToString(), field)), Readable);
            file.Flush(flushToDisk: true);
            File.Delete(PathOf(number - Kept));
            return number;

            string PathOf(int report) => Path.Combine(folder.FullName, $"{report}.json");
        }
    }

    /// <summary>The longest start of a field that takes no more bytes of the file than its field may, cut between characters.</summary>
    private static string Cut(string text, string field)
    {
        var (most, used, end) = (field == "log" ? LongestLog : LongestField, 0, 0);
        while (end < text.Length)
        {
            var pair = char.IsSurrogatePair(text, end);
            var (scalar, width) = pair ? (char.ConvertToUtf32(text, end), 2) : (text[end], 1);
            used += Readable.Encoder!.WillEncode(scalar) ? 6 * width : pair ? 4 : scalar < 0x80 ? 1 : scalar < 0x800 ? 2 : 3;
            if (used > most)
            {
                break;
            }

            end += width;
        }

        return text[..end];
    }
}
