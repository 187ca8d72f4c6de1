/*
 * Stacks a player's header, main content and three folding rows in one clickable panel. Refresh
 * hands the player to each part and calls showRows last, because the rows set Empty while
 * refreshing and that decides whether they open. A click changes only the fold state, which later
 * refreshes keep.
 */
namespace Orvane.HUD;

/// <summary>One player's supply. A click folds away the minions, goods and perils.</summary>
public sealed class PlayersPanelElement : Component
{
    private const float PanelWidth = 256, CurrentPlayerShift = 40, ShiftDuration = 0.25f;

    private readonly PlayersPanelHeaderView header = new();
    /// <summary>
    /// Stands before the panel in the row; widening it pushes the panel aside.
    /// </summary>
    private readonly Node indent = new Node("Indent").Size(0);
    private readonly PlayersPanelRowElement[] rows;

    /// <param name="flightLayer">Where gains fly when the scene has no place for that.</param>
    public PlayersPanelElement(SceneObject flightLayer)
    {
        (MainContent, Minions, Goods, Perils) =
            (new(new(flightLayer), header.PointsIcon), new(new(flightLayer)), new(new(flightLayer)), new(new(flightLayer)));
        // MainContent is left out, so folding does not touch it.
        rows = [Minions, Goods, Perils];
        var panel = Kit.Panel([header, MainContent, .. rows]).Pad(new Edges(Theme.Line, Theme.Line, Theme.Line, Theme.Gap)).Gap(0)
            .Width(PanelWidth);
        PanelButton = panel.Node.Add(new Button { Target = panel }).Operable().OnClick(toggleFolding);
        Kit.Row(indent, panel).Gap(0).Add(this);
    }

    public enum PlayersPanelElementState { FOLDED, UNFOLDED }

    public PlayersPanelElementState CurrentState { get; private set; } = PlayersPanelElementState.UNFOLDED;
    public int PlayerID { get; private set; }
    public Button PanelButton { get; }
    public PlayersPanelMainContent MainContent { get; }
    public PlayersPanelMinionsView Minions { get; }
    public PlayersPanelResourcesView Goods { get; }
    public PlayersPanelPerilsView Perils { get; }

    /// <summary>
    /// Reports gains in flight only; the folding of rows and the shift of the panel do not count.
    /// </summary>
    public bool IsAnimating() => MainContent.IsAnimating() || rows.Any(row => row.IsAnimating());

    public void Refresh(GamePlayerInfo player)
    {
        PlayerID = player.CampaignPlayerInfoID;
        header.Refresh(player);
        MainContent.Refresh(player);
        Array.ForEach(rows, row => row.Refresh(player));
        showRows();
    }

    public void SetAsCurrentPlayer(bool current)
    {
        // The old tween is stopped so that two do not write the same width. The new one starts
        // from the present width: a panel at 25 on its way to 40 goes straight from 25 back to 0.
        Tween.StopAll(indent);
        Tween.Value(indent, indent.Width, current ? CurrentPlayerShift : 0, ShiftDuration, width =>
            indent.Width = width, EaseType.easeInOutQuad);
    }

    private void toggleFolding()
    {
        CurrentState =
            CurrentState == PlayersPanelElementState.FOLDED ? PlayersPanelElementState.UNFOLDED : PlayersPanelElementState.FOLDED;
        showRows();
    }

    /// <summary>
    /// A row opens only if the panel is unfolded and the row is not empty. While the panel is
    /// inactive in the scene the change takes no time.
    /// </summary>
    private void showRows() =>
        Array.ForEach(rows, row => row.SetVisible(CurrentState == PlayersPanelElementState.UNFOLDED && !row.Empty, Node.IsActiveInScene));
}
