/*
 * Feeds the live players to the view and opens it on the player in turn. Open refreshes before it
 * clicks a tab, because ClickOnTab finds nothing until Setup has activated the tabs and given them
 * charters.
 */
namespace Orvane.HUD;

/// <summary>The window with what each player has gathered over the campaign.</summary>
public sealed class CampaignPlayerInfoWindowController() : ViewController<CampaignPlayerInfoView>(new())
{
    public static CampaignPlayerInfoWindowController Create() => new();

    public override void Open(bool animating = true)
    {
        Refresh();
        base.Open(animating);
        View.Tabs.ClickOnTab(Live.Game?.CurrentPlayerInTurn.Charter ?? CharterType.Invalid);
    }

    public override void Refresh(bool animating = true) => View.Setup(Live.Game?.Players ?? []);

    public override void SelectDefaultSelectable() => View.SelectDefaultSelectable();
}
