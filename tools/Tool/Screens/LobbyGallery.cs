/*
 * Builds pages of the online windows by driving a LobbyStage through sign-up, lobby, rooms, chat
 * and a started game. Walk turns a chain of stage calls into a page and waits for the stage to
 * settle at the end. The chains share starting points: Busy fills the lobby with other players'
 * rooms, Crowd fills the player's own room, and SingleGameRoom and InGame lead into a game. Guests
 * act on the server beside the player, so the order of guest calls and player clicks matters, and
 * See or Until marks the points where the screen must have caught up.
 */
using Orvane.Engine;
using Orvane.Gameplay;
using Orvane.Logic;
using Orvane.OnlineMultiplayer;
using Orvane.Protocol;
using Orvane.Services;
using Orvane.Shell;

namespace Orvane.Tool;

/// <summary>Every online window, empty and full, walked by clicks against a real server.</summary>
internal sealed class LobbyGallery : IGallery
{
    /// <summary>
    /// Markup and a run of wide letters in one name, for guests in both the lobby and the room, so
    /// the pages show how names with tags and little room to spare are drawn.
    /// </summary>
    private const string UnrulyName = "<b>Wilhelmina</b> WWWWWWW";

    /// <summary>
    /// The page without a server builds its stage directly, so it skips the settling that Walk
    /// adds. The notices page signs out and in again after Busy, then looks for the room that
    /// Bramble's invitation named.
    /// </summary>
    public IEnumerable<Page> Pages =>
    [
        new("online-no-server", host => new LobbyStage(host, withServer: false).GoOnline()),
        Walk("sign-in-refused", stage => stage.GoOnline().Type("Email", "nobody").Click("Privacy").Type("Password", "wrong", submit: true).See("LKey_OK")),
        Walk("sign-up", stage => stage.FillSignUp("Rowan")),
        Walk("lost-game", stage => stage.Do(_ => MultiplayerOpenAndSavedRoomsWindow.ReportLostGame(BackendIntegration.UnreachableMessage, "Thistledown"))
            .See("LKey_Back To Game")),
        Walk("recovery", stage => stage.GoOnline().Click("LKey_Forgot Password")),
        Walk("account", stage => stage.SignUp().Click("LKey_Online Account")),
        Walk("account-set-up", stage => stage.SignUp().Do(_ => Scenes.Find<MainMenuNavigator>()!.swtichToWindow(
            Scenes.FindAll<SetupAccountWindow>(includeInactive: true).Single(), Scenes.Find<MultiplayerOpenAndSavedRoomsWindow>()))),
        Walk("lobby-empty", stage => stage.SignUp().See("LKey_No Open Rooms")),
        Walk("lobby-full", stage => Busy(stage).Click("Badger Hollow")),
        Walk("lobby-password", stage => Busy(stage).Click("Family only", "LKey_JoinKey")),
        Walk("lobby-saved", Saved),
        Walk("new-room", stage => stage.SignUp().Click("LKey_New Room", "Private")),
        Walk("room-empty", stage => SingleGameRoom(stage).See("LKey_Start Game")),
        Walk("game", stage => InGame(stage)),
        Walk("game-chat", stage => InGame(stage).Click("btn_chat")),
        Walk("room-full", stage => Crowd(stage).Click("LKey_Invite Or Add", "AIHard").See("5/6")),
        Walk("room-chat-flood", stage => Crowd(stage, flood: 12).See("Line 12")),
        Walk("room-guest", stage => Busy(stage).Click("Badger Hollow", "LKey_JoinKey").In<MultiplayerRoomWindow>()),
        Walk("room-invited", stage => Crowd(stage).Click("LKey_Invite Or Add", "btn_plus")
            .See(LocalizationHelper.GetLocalizedStringWithFormatParams("LKey_Seat Invited", "Tansy"))),
        Walk("player", stage => Crowd(stage).Click("Bramble")),
        Walk("search", stage => stage.SignUp().OpenCampaign().Click("btn_search").Type("Player", "Nobody", submit: true).See("LKey_No Player Found")),
        Walk("chat-empty", stage => stage.SignUp().See("LKey_No Open Rooms").Click("btn_chat")),
        Walk("chat-room", stage => Crowd(stage).Click("btn_chat").Type("Message", "Welcome, all!", submit: true).See("Welcome, all!")),
        Walk("chat-everyone", stage => Busy(stage).Click("btn_chat").See("Anyone for")),
        Walk("notices", stage => Busy(stage).Click("LKey_Online Account", "LKey_Sign Out").GoOnline()
            .Type("Email", "Rowan").Type("Password", OnlineGuest.Password, submit: true).Click("btn_chat", "LKey_Notices").See("Badger Hollow")),
    ];

    // A page is taken once its toasts stand still, so that none is caught sliding in past the top of the screen.
    private static Page Walk(string name, Action<LobbyStage> walk) => new($"online-{name}", host =>
    {
        // The stage is made when the page is set up, so each walk starts with its own and nothing
        // carries over from another page through it.
        var stage = new LobbyStage(host);
        walk(stage);
        stage.Settled();
    });

    /// <summary>From the lobby into a new room for a single game, with the green charter.</summary>
    private static LobbyStage SingleGameRoom(LobbyStage stage) => stage.SignUp().Click("LKey_New Room", "LKey_Confirm").In<SingleGameBasicSettingsCreate>()
        .Do(_ => Scenes.Find<SingleGameBasicSettingsCreate>()!.confirmButton!.Submit()).Click("WoodCharter", "LKey_Confirm").In<MultiplayerRoomWindow>();

    /// <summary>A single game of the room against a computer, at the player's first step, with its hint.</summary>
    private static LobbyStage InGame(LobbyStage stage) =>
        SingleGameRoom(stage).Click("LKey_Invite Or Add", "AIEasy", "LKey_Start Game").Until(AtTurn, "the player's turn");

    // The hint comes a moment after the turn, so the page waits for it.
    private static bool AtTurn() => SceneLoader.Instance.IsInGameplayScene() && !SceneLoader.Instance.IsSceneLoading
        && Scenes.Find<ViewControllersManager>() is { GameplayController.IsWaitingForPlayer: true } views
        && views.CharacterPanelController.SpeechBubble.IsVisible;

    private static LobbyStage Busy(LobbyStage stage)
    {
        // The player signs up before the guests arrive, since Bramble's invitation is addressed to
        // that player's id.
        stage.SignUp();
        var bramble = stage.Guest("Bramble");
        bramble.Invite(bramble.OpenRoom("Badger Hollow", GameModeType.Campaign), LobbyStage.PlayerId);
        bramble.TakeSeat(3);
        bramble.SayToAll("Anyone for a campaign? We play a turn or two every evening.");
        stage.Guest("Sorrel").OpenRoom("Family only", GameModeType.SingleGame, 5, "acorn");
        var unruly = stage.Guest("Wilhelmina", UnrulyName);
        // The colour tag is never closed, and neither the 80 letters here nor the 120 in the
        // message below contain a space at which to wrap.
        unruly.OpenRoom("<color=#ff0000>" + new string('W', 80), GameModeType.Campaign, 6);
        unruly.SayToAll("<icon=ic_Gold> " + new string('m', 120));
        foreach (var name in new[] { "Tansy", "Yarrow", "Clover", "Heather", "Teasel" })
        {
            // The name's length picks the mode and the number passed with it: Tansy (5) opens a
            // single game with 3, Yarrow, Clover and Teasel (6) campaigns with 4, and Heather (7)
            // a single game with 5. Changing a name therefore changes its room.
            stage.Guest(name).OpenRoom($"{name}'s Village", name.Length == 6 ? GameModeType.Campaign : GameModeType.SingleGame, name.Length - 2);
        }

        // Teasel's room is opened last, so seeing it means that the list has caught up with the
        // guests.
        return stage.See("LKey_Invitations").See("Teasel's Village");
    }

    /// <param name="flood">Lines that one of them then sends, the first as long as the chat takes and the rest at once.</param>
    private static LobbyStage Crowd(LobbyStage stage, int flood = 0)
    {
        // All four guests exist before the player opens the room, because the next line clicks
        // Tansy there to add a friend.
        OnlineGuest[] guests = [stage.Guest("Bramble"), stage.Guest("Wilhelmina", UnrulyName), stage.Guest("Sorrel"), stage.Guest("Tansy")];
        stage.SignUp().OpenCampaign().Click("Tansy", "LKey_Add Friend").See("LKey_Online Friends");
        // The room id is read from the player's side, so the player must be in the room by now.
        // Tansy is left out of the slice and stays outside, which lets the invitation page invite
        // her.
        Array.ForEach(guests[..3], guest => guest.Enter(MultiplayerHelper.Instance.GetCurrentRoomID()));
        // Bramble and Wilhelmina take seats 0 and 4; Sorrel enters without taking one.
        guests[0].TakeSeat(0);
        guests[1].TakeSeat(4);
        guests[0].RaiseEvent(RoomEventCode.ChatMsg, "Good evening! I have taken the pumpkins, I hope nobody minds.");
        guests[1].RaiseEvent(RoomEventCode.ChatMsg, "<b>Not at all.</b>");
        stage.See("Not at all");
        if (flood == 0) return stage;

        guests[2].RaiseEvent(RoomEventCode.ChatMsg, new string('W', 500));
        stage.See("WWWWWWWW");
        for (var line = 2; line <= flood; line++) guests[2].RaiseEvent(RoomEventCode.ChatMsg, $"Line {line}");
        return stage;
    }

    private static void Saved(LobbyStage stage)
    {
        // A saved room needs a game that has begun, so the walk starts one against a computer and
        // waits until its scene has finished loading.
        stage.SignUp().OpenCampaign("2").Click("LKey_Invite Or Add", "AIEasy", "LKey_Start Game")
            .Until(() => SceneLoader.Instance.IsInGameplayScene() && !SceneLoader.Instance.IsSceneLoading);
        SceneLoader.Instance.LoadMainMenu(WindowToLoad.Lobby);
        stage.Until(() => !SceneLoader.Instance.IsSceneLoading);
        // Leaving waits until the menu has loaded. The campaign then has to appear among the saved
        // rooms before a second one is opened, which the walk backs out of and picks by name.
        MultiplayerHelper.Instance.LeaveRoom(false);
        // The second room of the same player takes the default name of the player's language with a number.
        var second = LocalizationHelper.GetLocalizedStringWithFormatParams("LKey_Default Room Name", MultiplayerHelper.Instance.DisplayName) + " 2";
        stage.See("LKey_Campaign Rooms").OpenCampaign().Click("LKey_Back", second);
    }
}
