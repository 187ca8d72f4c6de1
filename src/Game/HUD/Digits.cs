namespace Orvane.HUD;

/// <summary>The sprite numbers of the tracks and the timeline.</summary>
public static class Digits
{
    public const float Small = 20;
    public const float Large = 30;

    /// <summary>A pale ground, on which black and red digits can be read on a dark bar.</summary>
    public static Box Plate(SpriteNumber number) => Kit.Pill(number).Pad((Theme.Gap, 0)).MinSize(40, Theme.IconSmall);
}
