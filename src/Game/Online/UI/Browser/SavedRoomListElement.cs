/*
 * Adds a second line to the room entry that tells how the game stands. Refresh derives one state
 * and its text from the room, then uses the state to choose the colour and decide which labels
 * show. It runs with each Setup, so every label is set both ways and nothing remains from an
 * earlier room.
 */
using static Orvane.OnlineMultiplayer.OnlineViews;

namespace Orvane.OnlineMultiplayer;

/// <summary>A room that the player has a seat in, with whose turn it is.</summary>
public sealed class SavedRoomListElement : RoomListElement
{
    private readonly Label turnNotificationLabel = NameLabel(TextStyle.Small).MaxWidth(260), turnLabelObject = Kit.Caption("LKey_Turn Of").OneLine();
    private readonly Label lastMoveTimeLabel = Kit.Caption().OneLine(), campaignNumber = Kit.Caption().OneLine();
    private readonly Image localPlayersTurnWarningObject = Kit.Icon("ic_alert", 20);

    /// <summary>
    /// The base class creates Details hidden and empty, so it is switched on as well as filled
    /// here.
    /// </summary>
    public SavedRoomListElement() =>
        Details.SetActive(true).With(localPlayersTurnWarningObject, turnLabelObject, turnNotificationLabel, campaignNumber, lastMoveTimeLabel);

    public enum TurnNotifState { GameNotStarted, GameFinished, LocalPlayersTurn, OtherPlayersTurn }

    protected override void Refresh()
    {
        base.Refresh();
        // The first match wins, so the order matters. An ended game counts as finished even if a
        // move is expected. If this actor has requested a restart, the first arm is passed over,
        // and with IsGameStarted false the room shows as not started.
        var (state, text) = RoomGameInfo switch
        {
            { GameIsEnded: true, ActorRequestedRestart: false } => (TurnNotifState.GameFinished, Localized("LKey_GameEndedKey")),
            { IsGameStarted: false } => (TurnNotifState.GameNotStarted, Localized("LKey_NotStartedGameKey")),
            { IsLocalPlayerMoveExpected: true } => (TurnNotifState.LocalPlayersTurn, Localized("LKey_It's your turn!")),
            { CurrentPlayerNick: "" } => (TurnNotifState.OtherPlayersTurn, Localized("LKey_Under Way")),
            var room => (TurnNotifState.OtherPlayersTurn, room.CurrentPlayerNick),
        };
        // The text may be another player's nick, so it is set through SetPlain, as the room name
        // is.
        turnNotificationLabel.Tinted(state == TurnNotifState.LocalPlayersTurn ? Theme.BadText : Theme.Ink).SetPlain(text);
        // The caption needs a nick to follow it. Without one the state is still OtherPlayersTurn,
        // but the text is the general "Under Way".
        turnLabelObject.SetActive(state == TurnNotifState.OtherPlayersTurn && RoomGameInfo.CurrentPlayerNick != "");
        localPlayersTurnWarningObject.SetActive(state == TurnNotifState.LocalPlayersTurn);
        // A timestamp of 0 hides the label. The text is assigned even then, so it must be
        // computable for a room without a move.
        lastMoveTimeLabel.SetActive(state != TurnNotifState.GameNotStarted && RoomGameInfo.LastMoveTimestamp > 0).Text =
            LocalizationHelper.GetLocalizedStringWithFormatParams("LKey_Last Move", GlobalConsts.GetTimeLeftString(RoomGameInfo.LastMoveTimestamp));
        // Only a campaign that has started shows its game number; the mode check keeps it off
        // single games.
        campaignNumber.SetActive(state != TurnNotifState.GameNotStarted && RoomGameInfo.GameMode == GameModeType.Campaign).Text =
            LocalizationHelper.GetLocalizedStringWithFormatParams("LKey_Room Game Number", RoomGameInfo.CurrentGameNumber);
    }
}
