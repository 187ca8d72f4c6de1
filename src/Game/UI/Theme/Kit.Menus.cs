namespace Orvane.UI;

public static partial class Kit
{
    /// <summary>A tall button of the main screen or the pause menu, with an icon at its left.</summary>
    public static ButtonWithCustomInteractability MenuButton(string key, string icon, ButtonStyle? style = null) =>
        TextButton<ButtonWithCustomInteractability>(key, style ??= ButtonStyle.Secondary).Height(Theme.BarHeight)
            .Do(button => button.Content()
            .With(Icon(icon, 40).Tinted(icon.StartsWith("btn_") ? style.Text : Color.White).Anchor(Align.Left, Theme.GapWide)));

    /// <summary>An inset under a heading, for settings that belong together.</summary>
    public static Box Section(string key, params IEnumerable<SceneObject?> children) => Inset(children.Prepend(Heading(key)));

    /// <summary>A line that warns without forbidding.</summary>
    public static Node Warning(string key) =>
        Row(Icon("ic_alert", Theme.IconSmall), Label(key, TextStyle.Strong).Tinted(Theme.BadText).Grow()).Named(key);
}
