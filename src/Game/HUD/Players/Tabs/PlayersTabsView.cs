/*
 * Makes six tabs up front and shows as many as there are players, so a change of players rebuilds
 * nothing. Whether a tab is clicked by hand or through ClickOnTab, proceedOnTabClicked turns it
 * into a charter for the listeners.
 */
namespace Orvane.HUD;

/// <summary>A tab for each player, known by their charter.</summary>
public sealed class PlayersTabsView : TabsView
{
    private const int MostPlayers = 6;

    public PlayersTabsView()
    {
        tabs.AddRange(Enumerable.Range(0, MostPlayers).Select(_ => PlayerTabElement.Create().Hidden()));
        Kit.Row(tabs).Named("Tabs").StretchItems().Add(this);
    }

    public event Action<CharterType>? OnTabChaged;

    public CharterType CurrentTab { get; private set; }

    private IEnumerable<PlayerTabElement> PlayerTabs => tabs.Cast<PlayerTabElement>();

    public void Setup(IReadOnlyList<GamePlayerInfo> players)
    {
        // Players past the sixth get no tab.
        foreach (var (seat, tab) in PlayerTabs.Index())
        {
            if (tab.SetActive(seat < players.Count).Node.Active)
            {
                tab.Setup(players[seat].Charter, players[seat].CampaignPlayer.Name);
            }
        }
    }

    /// <summary>
    /// A hidden tab may still hold the charter of an earlier player, hence the check of Active. No
    /// match means no click.
    /// </summary>
    public void ClickOnTab(CharterType charterType) =>
        PlayerTabs.FirstOrDefault(tab => tab.Node.Active && tab.CharterType == charterType)?.Click();

    protected override void proceedOnTabClicked(TabElement tabElement)
    {
        // Stored before the event, so that a listener reading CurrentTab sees the new charter.
        CurrentTab = ((PlayerTabElement)tabElement).CharterType;
        OnTabChaged?.Invoke(CurrentTab);
    }
}
