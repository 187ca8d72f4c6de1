namespace Orvane.UI;

public static partial class Kit
{
    /// <summary>The green button; a window has one at most.</summary>
    public static ButtonWithCustomInteractability PrimaryButton(string? key) =>
        TextButton<ButtonWithCustomInteractability>(key, ButtonStyle.Primary);

    public static ButtonWithCustomInteractability SecondaryButton(string? key) =>
        TextButton<ButtonWithCustomInteractability>(key, ButtonStyle.Secondary);

    public static ButtonWithCustomInteractability DangerButton(string? key) =>
        TextButton<ButtonWithCustomInteractability>(key, ButtonStyle.Danger);

    /// <summary>A square button with a picture; on a dark bar unless another style is given.</summary>
    public static ButtonWithCustomInteractability IconButton(string icon, ButtonStyle? style = null, float size = Theme.FieldHeight) =>
        IconButton<ButtonWithCustomInteractability>(icon, style, size);

    /// <summary>A flat button around a row of anything. <c>Skin().Chosen</c> marks it as picked.</summary>
    public static ButtonWithCustomInteractability Tile(params IEnumerable<SceneObject?> content) =>
        Button<ButtonWithCustomInteractability>(ButtonStyle.Tile, content);

    public static T TextButton<T>(string? key, ButtonStyle style) where T : Button, new() =>
        Button<T>(style, Label(key, TextStyle.Heading).Tinted(style.Text).Centered().OneLine())
            .Named(key ?? "Button").MinSize(140, Theme.ButtonHeight).Do(button => button.Content().Pad((Theme.Margin, 0)));

    public static T IconButton<T>(string icon, ButtonStyle? style = null, float size = Theme.FieldHeight) where T : Button, new()
    {
        style ??= ButtonStyle.Bar;

        // The btn_ signs are drawn in white, to take the colour of text.
        var isSign = icon.StartsWith("btn_", StringComparison.Ordinal);
        var picture = Icon(icon, size * (isSign ? 0.62f : 0.72f)).Tinted(isSign ? style.Text : Color.White);
        return Button<T>(style, picture).Named(icon).Size(size).Do(button => button.Content().Pad(0));
    }

    /// <summary>Every button is made here.</summary>
    public static T Button<T>(ButtonStyle style, params IEnumerable<SceneObject?> content) where T : Button, new() =>
        Skinned<T>(style, Row(content).Pad(Theme.Gap));

    public static T OnClick<T>(this T button, Action action) where T : Button => button.Do(self => self.Clicked += action);

    public static ControlSkin Skin(this Control control) => control.Node.Require<ControlSkin>();

    /// <summary>The row that holds what stands on a control.</summary>
    public static Node Content(this Control control) => control.Skin().Content?.Node ?? control.Node;

    /// <summary>The first label on a control.</summary>
    public static Label CaptionLabel(this Control control) => control.Node.Require<Label>();

    private static T Skinned<T>(ButtonStyle style, Node content) where T : Control, new()
    {
        var node = Stack(content.Named("Content")).Named(typeof(T).Name).MinSize(Theme.Target, Theme.Target);
        var face = node.Add(new Box { Radius = style.Radius });
        var control = Operable<T>(node);
        node.Add(new ControlSkin(control, face, style) { Content = content.Add<CanvasGroup>() });
        return control;
    }

    /// <summary>Every control of every kind is put on its node here, as a gamepad stop that sounds when clicked.</summary>
    private static T Operable<T>(Node node) where T : Control, new() => node.Add<T>().Operable();
}
