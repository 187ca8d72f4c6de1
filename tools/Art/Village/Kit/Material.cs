/*
 * Pairs a colour with a texture, so that walls and roofs can be described by one value. Recipes
 * pass a bare colour or number through the implicit conversions, or name a texture through the
 * factory methods.
 */
namespace Orvane.Art.Village;

internal enum Texture { Plain, Stones, Bricks, Planks, Logs, Timber, Panes, Stripes, Plates, Tiles, Thatch }

/// <summary>What a wall or roof is made of. A bare colour is plaster on a wall and tiles on a roof.</summary>
internal readonly record struct Material(Rgb Color, Texture Texture = Texture.Plain)
{
    public static readonly Material Masonry = Stones(Stone), Marble = Stones(0xF1EADB), HalfTimber = Timber(Cream), Boards = Planks(Wood);

    public static implicit operator Material(Rgb color) => new(color);

    /// <summary>
    /// Needed beside the Rgb conversion, because C# doesn't chain two user-defined conversions from
    /// int to Rgb to Material.
    /// </summary>
    public static implicit operator Material(int color) => new(color);

    /// <summary>
    /// Only a plain material becomes tiles; thatch or stripes stay as chosen. Dome and Onion don't
    /// ask for this, so a bare colour stays plain there.
    /// </summary>
    public Material AsRoof => Texture == Texture.Plain ? this with { Texture = Texture.Tiles } : this;

    public static Material Stones(Rgb color) => new(color, Texture.Stones);

    public static Material Bricks(Rgb color) => new(color, Texture.Bricks);

    public static Material Planks(Rgb color) => new(color, Texture.Planks);

    public static Material Logs(Rgb color) => new(color, Texture.Logs);

    public static Material Timber(Rgb color) => new(color, Texture.Timber);

    public static Material Panes(Rgb color) => new(color, Texture.Panes);

    public static Material Stripes(Rgb color) => new(color, Texture.Stripes);

    public static Material Plates(Rgb color) => new(color, Texture.Plates);

    public static Material Thatch(Rgb color) => new(color, Texture.Thatch);
}
