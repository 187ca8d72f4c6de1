/*
 * Sends the room creation request as soon as the window is enabled with a connection, using the
 * settings already held in NewRoomData and NewGameData. OnEnabled subscribes to the outcome before
 * it starts requestRoomCreation, so no answer is missed. The answer arrives through
 * OnJoinedToRoom, which goes on to roomWindow, or OnJoinedError, which goes back.
 */
using static Orvane.OnlineMultiplayer.OnlineViews;

namespace Orvane.OnlineMultiplayer;

/// <summary>Creates the prepared room whenever it is shown, and goes on into it.</summary>
public sealed class MultiplayerNewRoomAutoCreatorWindow : MultiplayerWindowTemplate
{
    private readonly MainMenuWindowTemplate roomWindow;

    public MultiplayerNewRoomAutoCreatorWindow(MainMenuWindowTemplate room)
    {
        (roomWindow, confirmationByEnterOn) = (room, false);
        buildWindow("LKey_New Room", null, FormWidth, null, Kit.Prose("LKey_Opening Room"));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        var online = Online;
        WhileEnabled(() => online.OnJoined += OnJoinedToRoom, () => online.OnJoined -= OnJoinedToRoom);
        WhileEnabled(() => online.OnCreateOrJoinToRoomFailed += OnJoinedError, () => online.OnCreateOrJoinToRoomFailed -= OnJoinedError);
        if (online.IsConnected) StartRoutine(requestRoomCreation());
    }

    private IEnumerator requestRoomCreation()
    {
        var sent = Online.CreateRoom(NewRoomData.Instance.GetRoomCreationParameters(NewGameData.Instance));
        ShowLoadingOrInternetConnectionProblemPopUp(sent);
        // Going back after a request that was not sent waits for the end of the frame, because
        // OnEnabled is what starts this routine.
        yield return Wait.EndOfFrame;
        if (!sent) BackToPreviousWindow();
    }

    private void OnJoinedToRoom(object sender, string roomId)
    {
        var room = NewRoomData.Instance;
        // With PlayerSelect the owner's colour is claimed here; otherwise there is none to claim
        // and the owner only reports ready.
        if (room.CharacterSelectionType == CharacterSelectionSettings.PlayerSelect) Online.TakePlayerColorForLocalPlayer(room.RoomOwnerCharacter);
        else Online.SetLocalPlayerReadyToPlay();
        CloseLoadingPopUpWindow();
        switchToWindow(roomWindow);
    }

    private void OnJoinedError(object sender, string message)
    {
        concludeRequest(false, message);
        BackToPreviousWindow();
    }
}
