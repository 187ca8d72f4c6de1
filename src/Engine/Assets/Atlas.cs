/*
 * Finds sprites by file name or alias. The constructor sorts a folder's paths into sprite names
 * and alias texts; Get follows an alias to a path, in another atlas if need be, loads the sprite
 * and keeps it.
 */
namespace Orvane.Engine;

/// <summary>A folder of sprites, with the further names that its alias files give them.</summary>
public sealed class Atlas
{
    /// <summary>
    /// Ends alias chains that run in a circle, even through several atlases, as the remaining count
    /// is passed along.
    /// </summary>
    private const int MaxAliasHops = 8;

    private readonly string folder;
    private readonly HashSet<string> files = [];
    private readonly Dictionary<string, string> aliases = [];
    private readonly Dictionary<string, Sprite?> sprites = [];

    internal Atlas(string folder, IEnumerable<string> paths)
    {
        this.folder = folder;
        // Sorted so that the outcome is fixed when two files define one alias: the later file
        // wins.
        foreach (var path in paths.Order(StringComparer.Ordinal))
        {
            if (path.EndsWith(".txt"))
            {
                ReadAliases(Resources.ReadText(path));
            }
            else
            {
                files.Add(Path.GetFileNameWithoutExtension(path));
            }
        }
    }

    public IEnumerable<string> Names => files.Union(aliases.Keys);

    public bool Contains(string name) => files.Contains(name) || aliases.ContainsKey(name);

    /// <summary>The sprite, which bears the name asked for. Callers try several atlases, so an unknown name is not logged.</summary>
    public Sprite? Get(string name)
    {
        lock (sprites)
        {
            if (!sprites.TryGetValue(name, out var sprite))
            {
                // A null is kept too, so a failed lookup is not repeated.
                sprites[name] = sprite = Contains(name) ? Resources.Sprite(Resolve(name, MaxAliasHops))?.Named(name) : null;
            }

            return sprite;
        }
    }

    private string Resolve(string name, int hops)
    {
        // A real file wins over an alias of the same name.
        if (hops == 0 || files.Contains(name) || !aliases.TryGetValue(name, out var target))
        {
            return $"{folder}/{name}";
        }

        if (target.Split('/') is not [var atlas, var sprite])
        {
            return Resolve(target, hops - 1);
        }

        // From "art/ui" the target "icons/tick" leads to the atlas "art/icons"; without such an
        // atlas the result is "art/icons/tick".
        var other = folder[..(folder.LastIndexOf('/') + 1)] + atlas;
        return Resources.Atlas(other)?.Resolve(sprite, hops - 1) ?? $"{other}/{sprite}";
    }

    private void ReadAliases(string text)
    {
        foreach (var line in text.Split('\n'))
        {
            if (!line.StartsWith('#') && line.Split('=', 2, StringSplitOptions.TrimEntries) is [var alias, var target])
            {
                aliases[alias] = target;
            }
        }
    }
}
