using System.Globalization;

namespace Orvane.Server;

/// <summary>Unicode's data files, as the server carries them: fields apart by semicolons, comments after a hash.</summary>
internal static class UnicodeData
{
    public static IEnumerable<string[]> Lines(string file)
    {
        using var text = new StreamReader(typeof(UnicodeData).Assembly.GetManifestResourceStream(file)!);
        while (text.ReadLine() is { } line)
        {
            if (line.Split('#')[0].Split(';') is { Length: >= 2 } fields)
            {
                yield return fields;
            }
        }
    }

    public static int Code(string hex) => int.Parse(hex.Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    public static int[] Codes(string hex) => [.. hex.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Code)];
}
