namespace Orvane.UI;

public enum WrappingMode { OFF, WIDTH_WRAPP }

/// <summary>A line of text that ends in dots where it is too long. Its label refits itself whenever the text or the room changes.</summary>
public sealed class TextWrapper(Label label) : Component
{
    public Label Label => label;

    public WrappingMode CurrentMode
    {
        get => label.Ellipsis ? WrappingMode.WIDTH_WRAPP : WrappingMode.OFF;
        set => label.Ellipsis = value == WrappingMode.WIDTH_WRAPP;
    }

    public static TextWrapper Create(TextStyle? style = null)
    {
        var label = Kit.Text("", style).OneLine();
        return label.Node.Add(new TextWrapper(label));
    }

    /// <summary>A text that is not a key may be a player's, so tags in it are not markup.</summary>
    public void SetText(string text, bool isLocalizationKey = false) =>
        (label.RichText, label.Text) = (isLocalizationKey, isLocalizationKey ? LanguageManager.GetLocalized(text) : text);

    public void RefreshWrap() => Node.InvalidateLayout();
}
