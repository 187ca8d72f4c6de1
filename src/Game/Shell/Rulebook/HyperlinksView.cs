/*
 * Keeps a button for each title key and passes their clicks on through one event, so that a
 * listener subscribes once, however often Setup changes the buttons.
 */
namespace Orvane.Shell;

/// <summary>The links from an article of the rulebook to others.</summary>
public sealed class HyperlinksView : Component
{
    private readonly List<HyperlinkButton> hyperlinkButtons = [];

    public HyperlinksView() => Kit.Row(Kit.Caption("LKey_See Also")).AlignItems(Align.Left).Add(this);

    public event Action<string>? OnHyperlinkClicked;

    public void Setup(IReadOnlyList<string> titleKeys) => hyperlinkButtons.Sync(
        titleKeys, this, () => new HyperlinkButton().Do(link => link.OnHyperlinkClicked += key => OnHyperlinkClicked?.Invoke(key)),
        (link, key) => link.Setup(key));
}
