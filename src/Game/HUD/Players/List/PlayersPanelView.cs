namespace Orvane.HUD;

/// <summary>The column of players, which scrolls when it would reach the timeline.</summary>
public sealed class PlayersPanelView : BaseMinimizedView
{
    private const float SettlingTime = 0.6f;

    private readonly ScrollView scroll = Kit.ScrollColumn();
    private SceneObject? followed;
    private float followTime;

    public PlayersPanelView()
    {
        scroll.Content.Pad(new Edges(Theme.Gap, Theme.Gap, Theme.GapWide, 12)).AlignItems(Align.TopLeft);
        buildOverlay(scroll.Anchor(Align.TopLeft, 0, -Theme.BarHeight - Theme.GapSmall));
    }

    public Node Content => scroll.Content;

    /// <summary>The rectangle that the panel takes from the screen.</summary>
    public Node Body => scroll.Node;

    /// <summary>Brings a player into view, and holds them there while the panel opens and its rows unfold.</summary>
    public void ScrollTo(SceneObject element) => (followed, followTime) = (element, SettlingTime);

    protected override void OnUpdate()
    {
        scroll.MaxHeight(Math.Max(0, Node.Height - (2 * Theme.BarHeight) - Theme.Gap));
        if (followTime > 0 && followed.Exists())
        {
            followTime -= Time.Delta;
            scroll.Reveal(followed);
        }
    }
}
