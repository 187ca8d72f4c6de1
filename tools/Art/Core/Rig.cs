using System.Text;

namespace Orvane.Art;

/// <summary>A rig being drawn: parts from back to front, all in the rest pose, then animations (see docs/assets.md).</summary>
public sealed class Rig(double outline = 2)
{
    private readonly Svg picture = new(outline);
    private readonly StringBuilder animations = new();
    private readonly List<(Figure Figure, string? Skin, double Alpha)> parts = [];

    /// <summary>The skins, in the order in which parts name them.</summary>
    public IReadOnlyList<string> Skins => [.. parts.SelectMany(part => part.Skin?.Split(' ') ?? []).Distinct()];

    /// <summary>Adds a part. With a name it is also a bone, which turns about <paramref name="pivot"/>.</summary>
    public Rig Part(string? name, Figure figure, Pt pivot = default, string? parent = null, string? skin = null, double alpha = 1)
    {
        (string Name, string? Value)[] attributes =
        [
            ("id", name), ("data-at", pivot == default ? null : pivot.ToString()), ("data-parent", parent), ("data-skin", skin),
            ("data-alpha", alpha < 1 ? N(alpha) : null),
        ];
        picture.Group(string.Join(' ', attributes.Where(a => a.Value is not null).Select(a => $"{a.Name}=\"{a.Value}\"")), figure);
        parts.Add((figure, skin, alpha));
        return this;
    }

    public Rig Bone(string name, Pt pivot = default, string? parent = null) => Part(name, _ => { }, pivot, parent);

    /// <summary>Adds an animation; a track is <c>bone property [ease] keys…</c>.</summary>
    public Rig Animate(string name, double seconds, params IEnumerable<string> tracks)
    {
        animations.Append($"{name} {N(seconds)}\n").AppendJoin("", tracks.Select(track => $"  {track}\n"));
        return this;
    }

    /// <summary>The rest pose in one skin (by default the first), for use in a still picture.</summary>
    public Figure Still(string? skin = null) => s =>
    {
        var worn = skin ?? Skins.FirstOrDefault();
        foreach (var part in parts.Where(part => part.Alpha > 0 && (part.Skin?.Split(' ').Contains(worn) ?? true)))
        {
            s.Fade(part.Alpha, part.Figure);
        }
    };

    /// <summary>The rig's file. <paramref name="path"/> is the resource path without its extension.</summary>
    public ArtFile File(string path, Frame frame) => new($"{path}.svg", picture.Document(frame, $"<metadata>\n{animations}</metadata>\n"))
    {
        Previews = () => Skins.DefaultIfEmpty("").Select(skin => (skin, new Svg(outline).Draw(Still(skin)).Document(frame))),
    };
}
