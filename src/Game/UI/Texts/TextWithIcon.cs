namespace Orvane.UI;

/// <summary>One paragraph with inline icons, which the label draws itself.</summary>
public sealed class TextWithIcon : Label
{
    private string textWithIcons = "";

    public static TextWithIcon Create(TextStyle? style = null) => new TextWithIcon { Color = Theme.Ink }.Styled(style ?? TextStyle.Body);

    /// <summary>Tabs and line breaks are dropped.</summary>
    public void SetText(string text) => Text = string.Concat((textWithIcons = text).Split('\t', '\n', '\r'));

    public string GetText() => textWithIcons;
}
