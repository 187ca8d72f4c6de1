/*
 * Sets alphas at once, converts colours to and from hexadecimal text, and looks up each charter's
 * display and glow colours. The charter getters pick a text from EnumsViewsLogic through colorsOf
 * and parse it with Hex2RGB on each call. Unlike the TweenUI methods with similar names, nothing
 * here takes time or needs a routine.
 */
using static Orvane.UI.EnumsViewsLogic;

namespace Orvane.UI;

/// <summary>Alphas, colours as hexadecimal text, and the charters' colours.</summary>
public static class ImageProcessing
{
    /// <summary>
    /// A missing graphic is passed over. A TweenUI colour change already running on the graphic is
    /// not stopped, and its next step writes over this alpha.
    /// </summary>
    public static void ChangeAlpha(Graphic? graphic, float alpha) => graphic.OrNull()?.Alpha = alpha;

    public static void ChangeImageAlpha(Graphic? image, float alpha) => ChangeAlpha(image, alpha);

    public static void ChangeTextAlpha(Label? text, float alpha) => ChangeAlpha(text, alpha);

    public static void ChangeSpriteRendererAlpha(WorldSprite? sprite, float alpha) => ChangeAlpha(sprite, alpha);

    public static void ChangeTextMeshAlpha(WorldLabel? text, float alpha) => ChangeAlpha(text, alpha);

    /// <summary>Every active sprite and text of the world on and below the item.</summary>
    public static void ChangeSpriteGroupAlpha(SceneObject? parent, float alpha) =>
        parent.OrNull()?.Node.GetAllInChildren<Graphic>().FindAll(item => item is WorldSprite or WorldLabel)
            .ForEach(item => item.Alpha = alpha);

    /// <summary>Reads RRGGBB or RRGGBBAA; anything else is white.</summary>
    public static Color Hex2RGB(string hex) => !hex.StartsWith('#') && Color.TryParse(hex, out var color) ? color : Color.White;

    /// <summary>RRGGBBAA, each channel truncated.</summary>
    public static string RGB2Hex(Color color) => Convert.ToHexString([toByte(color.R), toByte(color.G), toByte(color.B), toByte(color.A)]);

    public static Color GetColorForCharterType(CharterType charter) => Hex2RGB(colorsOf(charter).Display);

    public static Color GetGlowColorForCharterType(CharterType charter) => Hex2RGB(colorsOf(charter).Glow);

    /// <summary>
    /// Clamping first keeps values outside 0 to 1 from wrapping round in the byte. A channel of 0.5
    /// gives 127.5, which is cut to 127, or 7F.
    /// </summary>
    private static byte toByte(float channel) => (byte)(Maths.Clamp01(channel) * 255);

    /// <summary>
    /// Display and glow colours sit in one switch, so a new charter needs a single arm here for
    /// both getters.
    /// </summary>
    private static (string Display, string Glow) colorsOf(CharterType charter) => charter switch
    {
        CharterType.PumpkinCharter => (PumpkinCharterColor, PumpkinCharterGlowColor),
        CharterType.WoodCharter => (WoodCharterColor, WoodCharterGlowColor),
        CharterType.GrainCharter => (GrainCharterColor, GrainCharterGlowColor),
        CharterType.CoalCharter => (CoalCharterColor, CoalCharterGlowColor),
        CharterType.MetalCharter => (MetalCharterColor, MetalCharterGlowColor),
        CharterType.ClayCharter => (ClayCharterColor, ClayCharterGlowColor),
        _ => ("", ""),
    };
}
