namespace Orvane.BoardScene;

/// <summary>The drawing layers of the board.</summary>
public static class BoardLayers
{
    public const string Ground = "Ground";
    public const string Tiles = "Tiles";
    public const string Buildings = "Buildings";

    /// <summary>What is lifted or flies, in front of everything that stands.</summary>
    public const string ShadeOverlay = "ShadeOverlay";

    internal static readonly string[] BackToFront = [Ground, Tiles, Buildings, SortLayers.Default, ShadeOverlay];
}
