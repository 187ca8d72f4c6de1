using System.Text.RegularExpressions;

namespace Orvane.Tool;

/// <summary>Searches the game's source for the names it asks for.</summary>
internal static class SourceCode
{
    /// <summary>A whole plain string literal, as opposed to a piece of a composed name; its content is the group <c>name</c>.</summary>
    public static string Literal(string start = "") => $"""(?<![$\\]|\+\s*)"(?<name>{start}[^"\\\n]+)"(?!\s*\+)""";

    private static readonly Lazy<string[]> Files = new(() =>
        [.. Directory.EnumerateFiles(Path.Combine(Repository.Root, "src"), "*.cs", SearchOption.AllDirectories)
            .Select(file => string.Join('\n', File.ReadLines(file).Where(line => !line.TrimStart().StartsWith("//"))))]);

    public static IEnumerable<Match> Matches(string pattern) => Files.Value.SelectMany(file => Regex.Matches(file, pattern));

    /// <summary>Every literal that starts in that way.</summary>
    public static IEnumerable<string> Literals(string start) => Names(Literal(start));

    /// <summary>Every literal that is the first argument of one of those methods.</summary>
    public static IEnumerable<string> FirstArguments(string methods) => Names($@"\b({methods})(<\w+>)?\(\s*{Literal()}");

    private static IEnumerable<string> Names(string pattern) => Matches(pattern).Select(match => match.Groups["name"].Value);
}
