namespace Orvane.UI;

public static partial class Kit
{
    static Kit() => Engine.Label.IconSource = Sprite;

    /// <summary>The text of a localization key; without a key, an empty label to fill later.</summary>
    public static Label Label(string? key, TextStyle? style = null) =>
        key == null ? Text("", style) : Text("", style).Named(key).SetKey(key);

    /// <summary>A text that is shown as it is.</summary>
    public static Label Text(string text = "", TextStyle? style = null) =>
        new Label { Text = text, Color = Theme.Ink }.Styled(style ?? TextStyle.Body);

    public static Label Title(string? key = null) => Label(key, TextStyle.Title).Centered();

    public static Label Heading(string? key = null) => Label(key, TextStyle.Heading);

    public static Label Caption(string? key = null) => Label(key, TextStyle.Small).Muted();

    public static Label Number(string text = "0") => Text(text, TextStyle.Heading).Centered().Do(label => label.Wrap = false);

    /// <summary>A square picture from the atlases; without a name, one to fill later.</summary>
    public static Image Icon(string? name = null, float size = Theme.Icon) => Picture(name).Size(size);

    /// <summary>A picture at its own size, or in proportion to the one side it is given.</summary>
    public static Image Picture(string? name = null) => new Image { Sprite = name == null ? null : Sprite(name) }.Named(name ?? "Picture");

    /// <summary>The sprite of that name from whichever atlas has it.</summary>
    public static Sprite? Sprite(string name) => SpritesManager.Find(name);

    /// <summary>Makes the label show the text of a localization key.</summary>
    public static T SetKey<T>(this T label, string key) where T : Label => label.Do(self =>
    {
        self.Text = "";
        self.Node.GetOrAdd<Localize>().SetKey(key);
    });

    public static T Styled<T>(this T label, TextStyle style) where T : Label =>
        label.Do(self => (self.FontSize, self.Weight) = (style.Size, style.Weight));

    public static T Aligned<T>(this T label, Align place) where T : Label => label.Do(self => self.Alignment = place);

    public static T Centered<T>(this T label) where T : Label => label.Aligned(Align.Center);

    public static T OnDark<T>(this T label) where T : Label => label.Tinted(Theme.Parchment);

    public static T Muted<T>(this T label) where T : Label => label.Tinted(Theme.InkMuted);

    /// <summary>Lets the text shrink when it is short of room.</summary>
    public static T Shrinking<T>(this T label) where T : Label => label.Do(self => self.MinFontSize = Theme.SmallestText);

    /// <summary>Keeps the text on one line: it shrinks, and then ends in dots.</summary>
    public static T OneLine<T>(this T label) where T : Label => label.Shrinking().Do(self => (self.Wrap, self.Ellipsis) = (false, true));

    /// <summary>For names and messages that players typed: tags in them are not markup.</summary>
    public static T Verbatim<T>(this T label) where T : Label => label.Do(self => self.RichText = false);

    /// <summary>
    /// Draws nothing beyond its box but the accents of a line: for what other players typed, which may stack any number of marks
    /// on a letter, and would draw them over the lines around it.
    /// </summary>
    public static T Confined<T>(this T label) where T : Label => label.Do(self =>
    {
        var overhang = self.FontSize / 2;
        var clip = self.Node.GetOrAdd<Clip>();
        (clip.OwnGraphics, clip.Inset) = (true, new Edges(-overhang, -overhang, -overhang, -overhang));
    });

    /// <summary>Pale with an ink outline, to be read over a picture.</summary>
    public static T Outlined<T>(this T label) where T : Label =>
        label.Tinted(Theme.Paper).Do(self => (self.Outline, self.OutlineWidth) = (Theme.Ink, self.FontSize / 10));
}
