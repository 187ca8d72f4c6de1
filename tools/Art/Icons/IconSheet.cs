namespace Orvane.Art;

/// <summary>A set of icons of the interface atlas, with the further names that they go by.</summary>
public abstract class IconSheet : IRecipeSet
{
    public IEnumerable<ArtFile> Files()
    {
        var icons = Icons().Select(icon => (Names: icon.Names.Split('|'), icon.Figure)).ToList();
        var aliases = icons.SelectMany(icon => icon.Names.Skip(1).Select(name => (Path: name.Contains('/') ? name : $"UI/{name}", Target: icon.Names[0])));
        return
        [
            .. icons.Select(icon => ArtFile.Sprite($"Atlases/UI/{icon.Names[0]}", Frame, icon.Figure, outline: 2.6)),
            .. aliases.GroupBy(alias => alias.Path.Split('/')[0]).Select(atlas =>
                ArtFile.Aliases(atlas.Key, GetType().Name, atlas.Select(alias => (alias.Path.Split('/')[1], $"UI/{alias.Target}")))),
        ];
    }

    protected virtual Frame Frame => Frame.Centered(64, 64);

    /// <summary>Each icon under its names, parted by bars. A name in another atlas is written <c>Atlas/name</c>.</summary>
    protected abstract IEnumerable<(string Names, Figure Figure)> Icons();
}
