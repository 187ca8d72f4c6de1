/*
 * Lays a label and an icon in one row and lets Setup fill both at once, showing each only if it
 * has something to show.
 */
namespace Orvane.UI;

/// <summary>A text and an icon side by side; whichever is empty is hidden.</summary>
public sealed class TextWithIconPair(Label text, Image image) : Component
{
    public Label Text => text;
    public Image Image => image;

    public static TextWithIconPair Create(TextStyle? style = null, float iconSize = Theme.IconSmall)
    {
        var pair = new TextWithIconPair(Kit.Text("", style ?? TextStyle.Strong), Kit.Icon(null, iconSize).Hidden());
        return Kit.Row(pair.Text, pair.Image).Gap(Theme.GapSmall).Add(pair);
    }

    public void Setup(string? words, string? iconSpriteName)
    {
        text.SetActive(!string.IsNullOrWhiteSpace(words)).Text = words;
        image.Sprite = string.IsNullOrEmpty(iconSpriteName) ? null : Kit.Sprite(iconSpriteName);
        // Goes by the sprite, not the name, so a name that yields null hides the icon too.
        image.SetActive(image.Sprite != null);
    }
}
