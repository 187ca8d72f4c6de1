namespace Orvane.Engine;

/// <summary>A set of files: their paths, with slashes and extensions, and the way to open one.</summary>
public sealed record ResourceSource(IEnumerable<string> Paths, Func<string, Stream?> Open)
{
    public static ResourceSource Empty { get; } = new([], _ => null);

    public static ResourceSource FromTexts(IReadOnlyDictionary<string, string> files) =>
        new(files.Keys, path => new MemoryStream(System.Text.Encoding.UTF8.GetBytes(files[path])));
}
