/*
 * Extension methods that assign sprites to an image, looking them up in the shared SpritesManager
 * unless the caller brings one.
 */
namespace Orvane.HUD;

/// <summary>Short ways to put the usual icons on an image.</summary>
public static class IconSetters
{
    public static void ShowCharter(this Image image, CharterType charter) =>
        image.Sprite = SpritesManager.Instance.GetCharterIconSprite(charter, true);

    public static void ShowIcon(this Image image, string name) => image.Sprite = SpritesManager.Instance.GetSpriteFromUIAtlas(name, false);

    public static void ShowCardKind(this Image image, CardType kind) => image.Sprite = SpritesManager.Instance.GetCardIconSpriteSmall(kind);

    /// <summary>
    /// A null sprite both hides the image and clears it, so no old picture remains.
    /// </summary>
    public static void ShowOrHide(this Image image, Sprite? sprite) => image.SetActive(sprite != null).Sprite = sprite;
}
