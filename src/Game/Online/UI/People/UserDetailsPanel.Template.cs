/*
 * Builds the card once, in the constructor: a bubble of fixed width inside a node that fills its
 * parent. The controls start without a player's data; setup fills them and leaves one of
 * addFriendButton, deleteFriendButton and thatsYouLabel active. Afterwards follow moves the bubble
 * alone, measuring against the height of the filling node around it.
 */
using static Orvane.OnlineMultiplayer.OnlineViews;

namespace Orvane.OnlineMultiplayer;

public sealed partial class UserDetailsPanel
{
    private static readonly Color onlineColor = Color.Rgb(0x99B25C), offlineColor = Color.Rgb(0xC50000);

    private readonly Label userDisplayName = NameLabel(TextStyle.Title), onlineLabel = Kit.Text("", TextStyle.Strong);
    private readonly Label lastSeenLabel = Kit.Caption(), thatsYouLabel = Kit.Heading("LKey_Thats You").Centered();
    private readonly Label wonGamesCount = Kit.Number(), lostGamesCount = Kit.Number(), abandonedGamesCount = Kit.Number();
    private readonly Button addFriendButton = Kit.SecondaryButton("LKey_Add Friend"), deleteFriendButton = Kit.DangerButton("LKey_Remove Friend");
    private readonly Button closeButton = Kit.IconButton("btn_close", ButtonStyle.Round, Theme.Target);
    /// <summary>
    /// The offset reuses the 30 that follow leaves between row and bubble, so the arrow and the gap
    /// change together.
    /// </summary>
    private readonly Image arrow = Kit.Icon("btn_left").Tinted(Theme.Ink).Anchor(Align.Left, -marginFromTargetTransform);
    private readonly Box onlineMark = Kit.Swatch(Theme.Inset, Box.Round).Size(18);
    private readonly Node mainWindowTransform;

    public UserDetailsPanel()
    {
        mainWindowTransform = Kit.Bubble(
            Kit.Row(userDisplayName.Grow(), closeButton.OnClick(Close)),
            Kit.Row(onlineMark, onlineLabel.Grow(), lastSeenLabel),
            Kit.Inset(
                Kit.Setting("LKey_WonGames", wonGamesCount),
                Kit.Setting("LKey_FinishedGames", lostGamesCount),
                Kit.Setting("LKey_AbandonedGames", abandonedGamesCount)).Gap(Theme.GapSmall),
            addFriendButton.OnClick(OnAddFriendButtonClicked), deleteFriendButton.OnClick(OnDeleteButtonClicked), thatsYouLabel, arrow
        ).Pad(Theme.GapWide).Width(420).Anchor(Align.Center).Node;
        // The request has to be attached as a component, or its deadline would not be checked in
        // OnUpdate and disabling the card would not end the wait.
        this.Fill().With(mainWindowTransform).Having(canvasGroup, request);
    }
}
