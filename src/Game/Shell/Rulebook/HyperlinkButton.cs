namespace Orvane.Shell;

/// <summary>A link that shows the title of an article and reports its key.</summary>
public sealed class HyperlinkButton : Component
{
    private readonly Label title = Kit.Text("", TextStyle.Strong).Tinted(Theme.StoryText).OneLine();

    public HyperlinkButton() => Kit.Tile(title, Kit.Icon("btn_right", 16).Tinted(Theme.StoryText))
        .OnClick(() => OnHyperlinkClicked?.Invoke(TitleKey)).Node.Add(this);

    public event Action<string>? OnHyperlinkClicked;

    public string TitleKey { get; private set; } = "";

    public void Setup(string titleKey) => title.Text = LanguageManager.GetLocalized(TitleKey = titleKey);
}
