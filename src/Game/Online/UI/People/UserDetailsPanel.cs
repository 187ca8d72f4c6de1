/*
 * Shows one player's details and sends the requests to add or remove that player as a friend. Show
 * and ShowCentered both end in open, which fills the card, sets its target row and then fades it
 * in. While there is a target, OnUpdate moves the card along with that row as the list scrolls,
 * and closes it near the top or bottom limit. The answer to a friend request comes back through
 * onFriendResult, which closes the card on success and otherwise reports the error.
 */
using static Orvane.OnlineMultiplayer.OnlineViews;

namespace Orvane.OnlineMultiplayer;

/// <summary>One player's card: beside the row that was clicked, or in the middle.</summary>
public sealed partial class UserDetailsPanel : MultiplayerUserInfoPanelTemplate
{
    private const float marginFromTargetTransform = 30, disapeatMargin = 15;

    private readonly PendingRequest request = new();
    private Node? targetTrasnform;
    private MultiplayerUserInfo? userInfo;
    private UserListPanel.ListType listType = UserListPanel.ListType.LAST_SEEN;
    /// <summary>
    /// Tells a card centred on purpose from one that lost its row in a rebuild: only the latter is
    /// matched to a row again later.
    /// </summary>
    private bool showCentered;

    /// <summary>A press on these leaves the card open, since they decide themselves what it shows.</summary>
    public IReadOnlyList<Button> buttons { get; set; } = [];

    public void Show(MultiplayerUserInfo? info, Node row, UserListPanel.ListType list)
    {
        if (info == null) return;

        // A second click on the same row closes the card. Close clears the target, so a third
        // click opens it again.
        if (row == targetTrasnform && IsVisible)
        {
            Close();
            return;
        }

        listType = list;
        open(info, row);
    }

    public void ShowCentered(MultiplayerUserInfo? info)
    {
        if (info != null) open(info, null);
    }

    /// <summary>Finds the shown player's row again after the list was rebuilt.</summary>
    public void UpdatePositionInNeeded(IEnumerable<UserListElement> rows)
    {
        if (IsVisible && !showCentered)
        {
            // False sorts before true, so a player listed twice is matched to the row in the list
            // that was clicked. With no match the result is null and pointAt centres the card.
            pointAt(rows.Where(row => row.BackendId == userInfo?.BackendID).MinBy(row => row.ListType != listType)?.Node);
        }
    }

    public override void Close()
    {
        // Without a target the card stays where it is while it fades out.
        targetTrasnform = null;
        base.Close();
    }

    protected override void OnEnabled()
    {
        var friends = Friends;
        WhileEnabled(() => friends.OnAddFirendResultRecived += onFriendResult, () => friends.OnAddFirendResultRecived -= onFriendResult);
        WhileEnabled(() => friends.OnRemoveFirendResultRecived += onFriendResult, () => friends.OnRemoveFirendResultRecived -= onFriendResult);
    }

    protected override void OnUpdate()
    {
        // No backdrop catches the press, so that the list can still be scrolled under the card.
        if (IsVisible && Input.WentDown(MouseButton.Left) && !PopUpWindow.AnyVisible
            && !buttons.Select(button => button.Node).Append(mainWindowTransform).Any(node => node.ScreenRect.Contains(Input.MousePosition)))
        {
            Close();
        }

        if (targetTrasnform.OrNull() is { } row) follow(row);
    }

    private void open(MultiplayerUserInfo info, Node? row)
    {
        showCentered = row == null;
        setup(userInfo = info);
        pointAt(row);
        // Comes before Focus, because setVisible records where the ring was; after Focus, the ring
        // would already be inside the card.
        setVisible(true);
        (addFriendButton.Node.Active ? addFriendButton : closeButton).Focus();
    }

    private void pointAt(Node? row)
    {
        (targetTrasnform, arrow.Node.Active) = (row, row != null);
        if (row == null) mainWindowTransform.Position = default;
    }

    private void follow(Node row)
    {
        var edge = Node.ScreenToLocal(row.ScreenRect.At(Align.Right.Fraction()));
        // With a panel 900 high and a card 500 high, reach is (900 - 500) / 2 - 15 = 185. A row
        // edge at y 100 puts the card at y 100; one at 240 is held at 185 and closes the card.
        var reach = (Node.Height - mainWindowTransform.Height) / 2 - disapeatMargin;
        mainWindowTransform.Position =
            new(edge.X + marginFromTargetTransform + mainWindowTransform.Width / 2, Math.Max(-reach, Math.Min(edge.Y, reach)));
        if (Math.Abs(edge.Y) >= reach) Close();
    }

    private void setup(MultiplayerUserInfo info)
    {
        var (isOnline, isFriend) = (Friends.IsUserOnline(info.BackendID), Friends.IsUserFriendOfLocalPlayer(info.BackendID));
        var isLocal = Backend.BackendId == info.BackendID;
        userDisplayName.SetPlain(info.DisplayName);
        onlineLabel.SetKey(isOnline ? "LKey_Online" : "LKey_Offline");
        onlineMark.Color = isOnline ? onlineColor : offlineColor;
        lastSeenLabel.SetActive(!isOnline && info.LastLogin != null);
        if (info.LastLogin?.ToLocalTime() is { } seen)
        {
            lastSeenLabel.Text = LocalizationHelper.GetLocalizedStringWithFormatParams(
                "LKey_LastSeen", seen.Date == DateTime.Today ? seen.ToShortTimeString() : LocalizationHelper.GetLocalizedDate(seen, withTime: false));
        }

        (thatsYouLabel.Node.Active, addFriendButton.Node.Active, deleteFriendButton.Node.Active) =
            (isLocal, !isLocal && !isFriend, !isLocal && isFriend);
        (wonGamesCount.Text, lostGamesCount.Text, abandonedGamesCount.Text) = (count("Won"), count("Finished"), count("Abandoned"));

        // Missing statistics and an unknown name both give 0.
        string count(string name) => $"{info.Statistics?.FirstOrDefault(statistic => statistic.StatisticName == name)?.Value ?? 0}";
    }

    private void OnAddFriendButtonClicked() => request.BeginIfSent(userInfo != null && Friends.AddFriend("", userInfo.BackendID, "", ""));

    private void OnDeleteButtonClicked() => request.BeginIfSent(userInfo != null && Friends.RemoveFriend(userInfo.BackendID));

    private void onFriendResult(object sender, bool success, string? errorMessage)
    {
        request.End();
        if (success) Close();
        else ShowFailure(errorMessage);
    }
}
