using System.Text;

namespace Orvane.Services;

/// <summary>Reads lines, comma-separated records and <c>key = value</c> lists from UTF-8 bytes.</summary>
public sealed class ByteReader(byte[] mBuffer)
{
    private int mOffset;

    public bool canRead => mOffset < mBuffer.Length;

    /// <summary>Where the next line starts; past the end once all is read.</summary>
    public int Position => mOffset;

    public static ByteReader Open(string path) => new(File.ReadAllBytes(path));

    /// <summary>CR and LF each end a line; none at the end of the data.</summary>
    public string? ReadLine(bool skipEmptyLines = true)
    {
        while (skipEmptyLines && canRead && mBuffer[mOffset] < ' ') mOffset++;
        if (!canRead) return null;

        var rest = mBuffer.AsSpan(mOffset);
        var length = rest.IndexOfAny("\r\n"u8) is >= 0 and var end ? end : rest.Length;
        mOffset += length + 1;
        return Encoding.UTF8.GetString(rest[..length]);
    }

    /// <summary>The fields of the next record; none at the end of the data, even inside a quoted field.</summary>
    public List<string>? ReadCSV()
    {
        if (Unescape(ReadLine()) is not { } line) return null;

        List<string> fields = [];
        var (start, quoted) = (0, false);
        for (var i = 0; i < line.Length || quoted; i++)
        {
            if (i == line.Length)
            {
                if (Unescape(ReadLine(skipEmptyLines: false)) is not { } more) return null;
                line += "\n" + more;
            }
            else if (!quoted && line[i] is ',' or '"')
            {
                quoted = line[i] == '"';
                if (!quoted) fields.Add(line[start..i]);
                start = i + 1;
            }
            else if (line.AsSpan(i) is ['"', '"', ..])
            {
                i++;
            }
            else if (line[i] == '"')
            {
                fields.Add(line[start..i].Replace("\"\"", "\""));
                i = line.IndexOf(',', i) is >= 0 and var comma ? comma : line.Length;
                (start, quoted) = (i + 1, false);
            }
        }

        if (start < line.Length) fields.Add(line[start..]);
        return fields;
    }

    public Dictionary<string, string> ReadDictionary()
    {
        Dictionary<string, string> texts = [];
        while (ReadLine() is { } line)
        {
            if (!line.StartsWith("//") && line.Split('=', 2, StringSplitOptions.RemoveEmptyEntries) is [var key, var text])
            {
                texts[key.Trim()] = Unescape(text.Trim())!;
            }
        }

        return texts;
    }

    private static string? Unescape(string? text) => text?.Replace("\\n", "\n");
}
