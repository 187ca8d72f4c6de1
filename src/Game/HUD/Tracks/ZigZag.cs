namespace Orvane.HUD;

/// <summary>Makes a row of spaces wind like a path.</summary>
public static class ZigZag
{
    private static readonly float[] elevatorHeights = [0, 12, 32, 44];

    /// <summary>Walks the heights forth and back.</summary>
    public static float HeightAt(int index)
    {
        var last = elevatorHeights.Length - 1;
        var (pass, step) = Math.DivRem(index, last);
        return elevatorHeights[pass % 2 == 0 ? step : last - step];
    }
}
