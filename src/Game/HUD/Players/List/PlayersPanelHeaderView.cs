/*
 * Shows a player's charter, name and points on a bar in the charter's colour, with icons for a
 * computer-run seat and for the connection. Refresh reads everything again from the player and the
 * live game. In the closing phases the points come from the win order, and from the player's own
 * VP if the player is not found there.
 */
namespace Orvane.HUD;

/// <summary>A player's charter, name and victory points, and who is playing the seat.</summary>
public sealed class PlayersPanelHeaderView : Component
{
    private readonly Image charterIcon = Kit.Icon(null, 32), playerTypeIcon = Kit.Icon(null, 24);
    private readonly Label usernameLabel = Kit.Text("", TextStyle.Strong).OneLine().Verbatim().Confined().Grow(), vp = Kit.Number();
    private readonly Image playerNetworkStatusOnlineIcon = Kit.Icon("ic_checkgreen", 20).Anchor(Align.Center);
    private readonly Box pointsBackground, networkStatus = Kit.Swatch(Theme.InsetLine, Box.Round).Size(16);

    public PlayersPanelHeaderView()
    {
        // The check mark lies inside the status swatch, so a bare swatch stands for a player who
        // is not online.
        networkStatus.With(playerNetworkStatusOnlineIcon);
        pointsBackground = Kit.Header(Theme.Bar, charterIcon, usernameLabel, playerTypeIcon, networkStatus, PointsIcon, vp);
        pointsBackground.Gap(Theme.GapSmall).Pad((Theme.Gap, 0)).Height(40).Node.Add(this);
    }

    /// <summary>
    /// Public because gains of victory points fly to this icon.
    /// </summary>
    public Image PointsIcon { get; } = Kit.Icon("ic_VP", Theme.IconSmall);

    public void Refresh(GamePlayerInfo player)
    {
        var (sprites, id) = (SpritesManager.Instance, player.CampaignPlayerInfoID);
        (vp.Text, usernameLabel.Text, charterIcon.Sprite) =
            ($"{pointsOf(player)}", player.CampaignPlayer.Name, sprites.GetCharterIconSprite(player.Charter, true));
        pointsBackground.Color = ImageProcessing.GetColorForCharterType(player.Charter);
        // The text colour is worked out from the bar's colour, so the bar has to be coloured
        // first.
        vp.Color = usernameLabel.Color = Theme.TextOn(pointsBackground.Color);
        playerTypeIcon.SetActive(player.PlayerType != PlayerType.Human).Sprite = sprites.GetPlayerTypeIconSprite(player.PlayerType);
        // The swatch appears only in an online campaign and for a human seat; the type is asked of
        // the live helper by id, not read from the player as above.
        networkStatus.SetActive(Live.Campaign?.GameNetworkMode == GameNetworkMode.Online
            && Live.Helper.GetPlayerType(id) == PlayerType.Human);
        // Depends on the swatch's state set just before. The check for an active helper must
        // precede Instance, which is then not touched when there is none.
        playerNetworkStatusOnlineIcon.SetActive(networkStatus.Node.Active && MultiplayerHelper.IsMultiplayerHelperInstanceActive
            && MultiplayerHelper.Instance.IsPlayerWithGivenGameIdOnLine(id));
    }

    // Once play has ended, the end's bonuses count too, so that the panels agree with the final score beside them.
    private static int pointsOf(GamePlayerInfo player) =>
        Live.Game is { GamePhaseType: GamePhaseType.EndGameDecisions or GamePhaseType.Finished } game
            && game.GetPlayersInWinOrder().Find(score => score.PlayerId == player.CampaignPlayerInfoID) is { } final
            ? final.GetTotalVPs()
            : player.VP;
}
