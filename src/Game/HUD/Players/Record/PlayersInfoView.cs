/*
 * Lines up a player's five capsules and keeps them exclusive through their events: an opening
 * capsule compresses the other four, and a closing one puts the default description back. Setup
 * looks the campaign score up once and hands it to the five, as null when there is none.
 */
namespace Orvane.HUD;

/// <summary>One player's five capsules, of which at most one is open.</summary>
public sealed class PlayersInfoView : Component
{
    private readonly PlayerInfoCapsule[] allCapsules;

    public PlayersInfoView(CampaignPlayerInfoDescription description)
    {
        allCapsules = [new GloryCapsule(description), new CapacityCapsule(description), new BuildingCapsule(description),
            new PersonaCapsule(description), new WinsCapsule(description)];
        Kit.Row(allCapsules).Add(this);
        foreach (var capsule in allCapsules)
        {
            // Compress also runs on capsules that are already closed, so OnClose fires four times
            // before the opened capsule shows its help.
            capsule.OnOpen += opened => Array.ForEach([.. allCapsules.Where(other => other != opened)], other => other.Compress());
            capsule.OnClose += _ => description.SetDefaultDescription();
        }
    }

    /// <summary>
    /// Holds the default charter until Setup; CampaignPlayerInfoView matches it against the tab to
    /// choose the visible page.
    /// </summary>
    public CharterType CharterType { get; private set; }

    /// <summary>The player's campaign score; none before they have a scoring card.</summary>
    public static CampaignScoringInfo? ScoreOf(GamePlayerInfo player) => player.CampaignPlayer.ScoringCardId == LogicConsts.InvalidId
        ? null : Live.Campaign?.GetPlayersInCampaignWinOrder().Find(score => score.PlayerId == player.CampaignPlayerInfoID);

    public void Setup(GamePlayerInfo player)
    {
        CharterType = player.Charter;
        var score = ScoreOf(player);
        Array.ForEach(allCapsules, capsule => capsule.Setup(player, score));
    }

    public void SelectDeafultSelectable() => allCapsules[0].Button.Focus();
}
