/*
 * Cuts comma-separated text into lines, each line into cells by a regular expression, and lays
 * them out in one grid.
 */
using System.Text.RegularExpressions;

namespace Orvane.BoardScene;

/// <summary>Splits the board's comma-separated tables.</summary>
public static partial class CSVReader
{
    /// <summary>The cells by [column, row], with one spare column and row.</summary>
    public static string?[,] SplitCsvGrid(string csvText)
    {
        // Lines are cut before quotes are looked at, so a quoted cell must stay on one line.
        var lines = Array.ConvertAll(csvText.Split('\n'), SplitCsvLine);
        // As wide as the longest line; cells that a shorter line does not fill stay null.
        var grid = new string?[lines.Max(fields => fields.Length) + 1, lines.Length + 1];
        foreach (var (y, fields) in lines.Index())
        {
            foreach (var (x, text) in fields.Index())
            {
                // Doubled quotes inside a quoted cell stand for one, so "say ""hi""" becomes say
                // "hi".
                grid[x, y] = text.Replace("\"\"", "\"");
            }
        }

        return grid;
    }

    public static string[] SplitCsvLine(string line) => [.. Field().Matches(line).Select(match => match.Groups["x"].Value)];

    [GeneratedRegex("""(((?<x>(?=[,\r\n]+))|"(?<x>([^"]|"")+)"|(?<x>[^,\r\n]+)),?)""", RegexOptions.ExplicitCapture)]
    private static partial Regex Field();
}
