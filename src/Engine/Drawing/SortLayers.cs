namespace Orvane.Engine;

/// <summary>The named drawing layers of the world.</summary>
public static class SortLayers
{
    public const string Default = "Default";

    /// <summary>The layers from back to front. A name that is not listed lies behind them all.</summary>
    public static string[] Order { get; set; } = [Default];

    internal static int Rank(string layer) => Array.IndexOf(Order, layer) + 1;
}
