/*
 * Holds the shared colours as fixed Rgb values, so that a change here reaches whatever draws with
 * them. A literal becomes an opaque Rgb through the conversion from int, while Shadow calls the
 * constructor to set its opacity of .2.
 */
namespace Orvane.Art;

/// <summary>The colours that all pictures share.</summary>
public static class Palette
{
    public static readonly Rgb Ink = 0x3B2A20, Parchment = 0xF6ECD4, Inset = 0xEBDEBD, Bar = 0x22373A, Trim = 0xD9A441;
    public static readonly Rgb Meadow = 0x88B35E, Road = 0xE3D2A2, Focus = 0x00C3FF, Danger = 0xC7452F, Action = 0x2F8F5B;

    /// <summary>
    /// Charters copies these six, and static fields are set in the order they are written. They
    /// must stay above it, or it would hold default values, which are black with opacity 0.
    /// </summary>
    public static readonly Rgb Purple = 0x7F4B98, Green = 0x1B8341, Yellow = 0xECBE1E, Grey = 0x5C5C5E, Blue = 0x346AB2, Red = 0xB52E2E;

    public static readonly Rgb White = 0xFFFDF6, Cream = 0xF7E8C4, Gold = 0xF2BC3A, Orange = 0xEE8A2A, Pink = 0xF09CB4, Teal = 0x3A9C96;
    public static readonly Rgb Wood = 0xB07A45, Oak = 0x70472B, Pine = 0xE0B878, Straw = 0xE2B755, Soil = 0x86593A, Sand = 0xDFC792;
    public static readonly Rgb Stone = 0xBDB6AA, Slate = 0x667085, Brick = 0xC2603E, Steel = 0xAFC0D0, Iron = 0x555A68, Copper = 0xD4834A;
    public static readonly Rgb Coal = 0x3A3842, Leaf = 0x559E48, Fir = 0x357A4C, Water = 0x62B4D2, Glass = 0xAEE0E4, Lamp = 0xFFD766;

    /// <summary>What a thing casts on the ground.</summary>
    public static readonly Rgb Shadow = new(0x2A2030, .2);

    /// <summary>The charters in the order of their numbers.</summary>
    public static readonly IReadOnlyList<(string Name, Rgb Color)> Charters =
        [("Pumpkin", Purple), ("Wood", Green), ("Grain", Yellow), ("Coal", Grey), ("Metal", Blue), ("Clay", Red)];
}
