namespace Orvane.Art;

/// <summary>A file that a recipe makes. Its path lies under <c>Assets/Resources</c>.</summary>
public sealed record ArtFile(string Path, string Text)
{
    /// <summary>What a contact sheet shows of it: captioned SVG texts.</summary>
    public Func<IEnumerable<(string Caption, string Svg)>> Previews { get; init; } =
        () => Path.EndsWith(".svg", StringComparison.Ordinal) ? [("", Text)] : [];

    /// <summary>A still picture. <paramref name="path"/> is the resource path without its extension.</summary>
    public static ArtFile Sprite(string path, Frame frame, Figure figure, double outline = 2) =>
        new($"{path}.svg", new Svg(outline).Draw(figure).Document(frame));

    public static ArtFile Lines(string path, IEnumerable<string> lines) => new(path, string.Concat(lines.Select(line => $"{line}\n")));

    /// <summary>Further names for sprites of an atlas, in a file of the topic's own.</summary>
    public static ArtFile Aliases(string atlas, string topic, params IEnumerable<(string Alias, string Target)> names) =>
        Lines($"Atlases/{atlas}/aliases.{topic}.txt", names.Select(name => $"{name.Alias} = {name.Target}"));
}
