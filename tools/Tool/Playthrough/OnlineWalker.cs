using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Orvane.Engine;
using Orvane.Gameplay;
using Orvane.HUD;
using Orvane.Logic;
using Orvane.Managers;
using Orvane.OnlineMultiplayer;
using Orvane.Services;
using Orvane.Shell;
using Orvane.UI;

namespace Orvane.Tool.Playthroughs;

/// <summary>
/// The way through the lobby of one of an online run's players. The host opens a private room and invites the guests;
/// they answer, and in the lobby's walk the guest later leaves the game and comes back. They find each other by what the screen
/// shows. In a campaign room each holds the glory placed until the run says that all have placed theirs.
/// </summary>
internal sealed partial class OnlineWalker(Stage stage, Hand hand) : MenuWalker(stage, hand)
{
    public const string HostName = "Rowan", GuestName = "Bramble", SecondGuestName = "Thistle", RoomPassword = "acorn", Password = "secret-word";

    private const string RoomName = $"{HostName}'s Village";

    private static readonly string Greeting = $"Hello, {GuestName}!", Answer = $"Good evening, {HostName}.";

    // A line from the run before the end means that another player has failed, and this one is to leave what it has seen;
    // only "go" lets the player confirm the glory that it holds.
    private readonly RunLines run = new();
    private readonly Dictionary<int, int> goesTaken = [];
    private readonly HashSet<int> endsShown = [];
    private int gamesOver;
    private (int Game, int Moves) written = (-1, -1);
    private bool hasLeft, isWatched, wasMaster;

    // What the player was told while the server was away, and the room that the game was in.
    private readonly HashSet<string> toldOfLoss = [];
    private string? lostRoom;

    private static MultiplayerHelper Online => MultiplayerHelper.Instance;
    private bool IsHost => Stage.Options.Role == OnlineRole.Host;
    private bool IsCampaignRoom => Stage.Options.Room == RoomKind.Campaign;
    private string Name => NameOf(Stage.Options.Role ?? OnlineRole.Host);
    private IEnumerable<string> GuestNames => Stage.Options.Roles.Skip(1).Select(NameOf);

    /// <summary>
    /// In the lobby's walk the guest leaves once, in the second round, while the others are to move. In a campaign room the host
    /// leaves once with its glory in the window, unconfirmed, and comes back to find the others gone on.
    /// </summary>
    public override bool LeavesNow => !hasLeft && (IsCampaignRoom
        ? IsHost && Live.LocalStep is DistributeGloryPointsEAR && Table.Window is AddGloryWindowController
        : !IsHost && Table.Campaign.CurrentGame.RoundNumber >= 2 && Table.IsOthersMove);

    private static string NameOf(OnlineRole role) => role switch
    {
        OnlineRole.Host => HostName,
        OnlineRole.Guest => GuestName,
        _ => SecondGuestName,
    };

    public override void StartGame()
    {
        _ = Stage.Watch(() => Stage.Require(!run.ToldToStop || !isWatched, "The other player failed."));
        _ = Stage.Watch(WatchConnection);
        isWatched = true;
        PassFirstLaunch();
        SignUp();
        if (IsHost)
        {
            OpenRoom();
            // Each guest waits for the invitation from the moment it has signed up, so none is kept waiting behind another's seat.
            Array.ForEach([.. GuestNames], Befriend);
            Array.ForEach([.. GuestNames], Invite);
            Array.ForEach([.. GuestNames], AwaitSeat);

            if (!IsCampaignRoom)
            {
                Chat(Greeting, Answer);
            }

            // A room full of people starts as the last of them takes a seat.
            if (Stage.Options.SeatCount > Stage.Options.HumanCount)
            {
                AddComputers(Stage.Options.SeatCount - Stage.Options.HumanCount);
                Click("LKey_Start Game");
            }
        }
        else
        {
            Join();
            Befriend(HostName);
            TakeSeat();
            if (!IsCampaignRoom)
            {
                Chat(Answer, Greeting);
            }
        }

        Stage.WaitUntil(() => Table.IsShown && !Table.IsLoading);
        Say("reached started");
    }

    public override void ContinueGame()
    {
        Stage.Require(!Table.IsShown, "The game is still shown.");
        hasLeft = true;
        Say("reached left");
        WaitFor<MultiplayerOpenAndSavedRoomsWindow>();
        Click("LKey_Your Games");
        Click(RoomName);
        Click("LKey_JoinKey");
        Stage.WaitUntil(() => Table.IsShown && !Table.IsLoading);
        Say("reached returned");
    }

    /// <summary>
    /// Tells the run the campaign's text at each new point of the game, so that it can hold the players' side by side, and, in a
    /// campaign room, when the last round of a game is over and when a guest has become the master.
    /// </summary>
    public override void Look()
    {
        if (IsCampaignRoom && Table.IsShown && !Table.IsLoading)
        {
            var campaign = Table.Campaign;
            if (campaign.CurrentGameIndex > gamesOver && campaign.CurrentGame.GamePhaseType is GamePhaseType.EndGameDecisions or GamePhaseType.Finished)
            {
                gamesOver = campaign.CurrentGameIndex;
                Say($"over {gamesOver}");
            }

            if (!IsHost && !wasMaster && Online.IsLocalPlayerTemporaryOrNormalMasterClient())
            {
                wasMaster = true;
                Say("reached became the master");
            }
        }

        // Where players move in any order, each has made its own moves first, and the tables agree only once all are made.
        // A move that the player may still undo has not been sent, and the other table may never see it. Nor may one that has
        // left and that the server has yet to store: a server that stops first never passes it on, and the table comes back to
        // the room's game without it, where the player makes that turn again, perhaps otherwise and in fewer moves.
        var now = (Table.Campaign.CurrentGameIndex, Table.MovesMade);
        if (now == written || !Table.IsShown || Online.IsBatchOnItsWay || Table.Campaign.CurrentGame is var game && (game.GetCurrentMoveSetInfoType() == MoveSetInfoType.PlayersMovesInAnyOrder
            || (game.GetLastDoneMoveInfo() is { } last && last.OwnerId == Live.LocalPlayerId && game.CanUndoMakeMove(last) == ActionStatus.OK)))
        {
            return;
        }

        written = now;
        var text = Table.Campaign.ToJson();
        File.WriteAllText(Path.Combine(Stage.TextsFolder, TextsSeen.FileName(now)), text);
        var shared = TimeKept().Replace(text, "");
        Say($"text {now.CurrentGameIndex} {now.MovesMade} {Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(shared)))}");
    }

    /// <summary>
    /// In a campaign room, the glory that the player has placed is confirmed only once the run says that every player has placed
    /// theirs, so that all confirm at the same moment.
    /// </summary>
    public override bool Acts()
    {
        if (IsCampaignRoom && IsAtTheClose())
        {
            return AwaitsTheNextGame();
        }

        if (!IsCampaignRoom || !IsReadyToGiveGlory())
        {
            return false;
        }

        // A player that left the glory before it was told to go, and was told meanwhile, has nothing more to wait for.
        var game = Table.Campaign.CurrentGameIndex;
        var taken = goesTaken.GetValueOrDefault(game);
        if (run.Goes(game) == taken)
        {
            Say($"glory {game}");
        }

        var wall = System.Diagnostics.Stopwatch.StartNew();
        for (; run.Goes(game) == taken; Thread.Sleep(TimeSpan.FromSeconds(0.05)))
        {
            Stage.Require(wall.Elapsed < TimeSpan.FromMinutes(5) && !run.ToldToStop, "The others never placed their glory.");
            Stage.Host.Step();

            // The game may leave the glory meanwhile, as when the connection goes and the room's game comes back from before it.
            // The player then plays on as the screen asks.
            if (!IsReadyToGiveGlory())
            {
                return true;
            }
        }

        goesTaken[game] = taken + 1;
        if (IsReadyToGiveGlory())
        {
            Press(Table.Character.ConfirmBigTurnButton);
            Say("reached placed glory at once");
        }

        return true;

        static bool IsReadyToGiveGlory() => Live.LocalStep is DistributeGloryPointsEAR && Table.Window is AddGloryWindowController glory
            && !glory.CanAddAnyGlory() && Table.PopUp == null && Table.IsOffered(Table.Character.ConfirmBigTurnButton);
    }

    /// <summary>
    /// In a campaign room every table shows the end of each game: the way to its scores, and who starts the next game. The table
    /// that starts it does so once the run has heard that every table has shown it; the others wait for the next game to come.
    /// </summary>
    private bool AwaitsTheNextGame()
    {
        var game = Table.Campaign.CurrentGameIndex;
        if (!endsShown.Contains(game))
        {
            // The pop-up is on its way, and nothing else is to be pressed meanwhile.
            if (Table.Front is not PopupWindowController popup || Table.IsMoving)
            {
                return Table.Front is null or PopupWindowController;
            }

            var starter = Live.Helper.CanLocalPlayerMakeItsMovesNow() ? null
                : Live.Game?.GetPlayerWithId(Online.GetMasterPlayerInGameId())?.CampaignPlayer.Name;
            Stage.Require(Table.IsOffered(popup.middleButton), $"The end of game {game} does not lead to its scores.");
            Stage.Require(starter == null ? Table.IsOffered(popup.rightButton)
                : popup.Node.GetAllInChildren<Label>().Any(label => ScreenAudit.IsShown(label) && label.Text.Contains(starter, StringComparison.Ordinal)),
                $"The end of game {game} does not say who starts the next game.");
            endsShown.Add(game);
            Say($"ended {game}");
            Say($"reached saw the end of game {game}");
        }

        var wall = System.Diagnostics.Stopwatch.StartNew();
        for (; IsAtTheClose() && (run.Closes(game) == 0 || !Live.Helper.CanLocalPlayerMakeItsMovesNow()); Thread.Sleep(TimeSpan.FromSeconds(0.05)))
        {
            Stage.Require(wall.Elapsed < TimeSpan.FromMinutes(5) && !run.ToldToStop, $"Not every table showed the end of game {game}, or the next never came.");
            Stage.Host.Step();
        }

        return false;
    }

    private static bool IsAtTheClose() => Table.IsShown && !Table.IsLoading && Table.State is EndGameState
        && Table.Step is SimpleEAR { Type: SimpleEAROrActionType.TriggerEndGame };

    /// <summary>Stays at the table until the run has heard both players arrive, so that neither leaves the other in the middle of a step.</summary>
    public override void Finish()
    {
        // After the campaign's last game the players leave the table for its end.
        Say(Table.IsShown ? $"reached game {Table.Campaign.CurrentGameIndex}" : "reached the end of the campaign");
        Say("done");
        isWatched = false;
        var wall = System.Diagnostics.Stopwatch.StartNew();
        for (; !run.ToldToStop; Thread.Sleep(TimeSpan.FromSeconds(0.05)))
        {
            Stage.Require(wall.Elapsed < TimeSpan.FromMinutes(3), "The run never let this player go.");
            Stage.Host.Step();
        }
    }

    /// <summary>
    /// The server may go away in the middle of the game. The player must be told so and of each new try, and come back to the
    /// same game; each is said once to the run.
    /// </summary>
    private void WatchConnection()
    {
        if (LoadingPopUpWindow.IsAnyInstanceLive && LoadingPopUpWindow.Instance is { IsVisbile: true, Message: { } said }
            && said.StartsWith(LanguageManager.GetLocalized("LKey_Connection Lost").Split("{0}")[0], StringComparison.Ordinal))
        {
            lostRoom ??= SessionManager.Instance.LastRoom;
            if (toldOfLoss.Add(said) && toldOfLoss.Count <= 2)
            {
                Say(toldOfLoss.Count == 1 ? "reached saw the connection lost" : "reached saw a retry");
            }
        }
        else if (lostRoom != null && Table.IsShown && !Table.IsLoading && Online.IsConnectedAndInRoom)
        {
            Stage.Require(Online.GetCurrentRoomID() == lostRoom, "After the server came back, the player is in another room.");
            Say("reached back in the same game");
            lostRoom = null;
            toldOfLoss.Clear();
        }
    }

    /// <summary>A line for the run that started this process.</summary>
    public static void Say(string line) => Console.WriteLine(line);

    // The time that each player has taken is kept by whichever machine watched it, by its own clock.
    [GeneratedRegex("\"playersTotalTimeKey\":\\[[^\\]]*\\]")]
    private static partial Regex TimeKept();

    private void SignUp()
    {
        // The answer to the version check folds the online section again.
        Stage.WaitUntil(() => GameVersionManager.Instance.IsDataFromServer);
        Click("LKey_Play Online", "LKey_Lobby", "LKey_Create Account");
        WaitFor<SignUpWindow>();
        Type("Email", $"{Name.ToLowerInvariant()}@example.org");
        Type("Username", Name);
        Type("Display Name", Name);
        Type("Password", Password);
        Click("Privacy", "LKey_Sign Up");
        WaitFor<MultiplayerOpenAndSavedRoomsWindow>();
        Say("reached signed up");
    }

    private void OpenRoom()
    {
        Click("LKey_New Room");
        WaitFor<MultiplayerNewRoomSettingsWindow>();
        Choose(Named<Dropdown>("Seats"), Stage.Options.SeatCount - 2);
        Choose(Named<Dropdown>("Mode"), 0);
        Click("Private");
        Type("Password", RoomPassword);
        Click("LKey_Confirm", "WoodCharter", "LKey_Confirm");
        WaitFor<MultiplayerRoomWindow>();
        Say("reached opened a private room");
    }

    // The other may not have signed up yet, so the search is made again until the other is found.
    private void Befriend(string other)
    {
        Stage.WaitUntil(() =>
        {
            Click("btn_search");
            Type("Player", other, submit: true);
            Stage.WaitUntil(() => LobbyStage.Clickable("LKey_Add Friend") != null || LobbyStage.Shows("Nobody was found"));
            if (LobbyStage.Clickable("LKey_Add Friend") is { } add)
            {
                Press(add);
                return true;
            }

            Press(Table.PopUp!.CancelButton!);
            Stage.Wait(1);
            return false;
        });
        Stage.WaitUntil(() => Scenes.FindAll<UserListElement>().Any(row => row.PlayerName == other && row.ListType == UserListPanel.ListType.FRIENDS));
        Say("reached befriended");
    }

    private void Invite(string guest)
    {
        // After an invitation the list may still be open, and the same button would close it.
        if (InviteButtonOf(guest) == null)
        {
            Click("LKey_Invite Or Add");
        }

        Stage.WaitUntil(() => InviteButtonOf(guest) != null);
        Press(InviteButtonOf(guest)!);
        Say("reached invited");
    }

    private static Control? InviteButtonOf(string guest) => Scenes.FindAll<UserListElement>().Where(row => row.PlayerName == guest)
        .SelectMany(row => row.Node.GetAllInChildren<Control>()).FirstOrDefault(control => control.Node.Name == "btn_plus" && Table.IsOffered(control));

    private void AwaitSeat(string guest)
    {
        Stage.WaitUntil(() => Online.GetMultiplayerPlayersInfoList().Any(seat => seat.Nickname == guest && seat.Ready));
        Say("reached the guest took a seat");
    }

    // The invitation is taken from its notice, which leads into the room without its password.
    private void Join()
    {
        WaitFor<MultiplayerOpenAndSavedRoomsWindow>();
        Click("btn_chat", "LKey_Notices");
        Stage.WaitUntil(() => LobbyStage.Shows($"You are invited to play in {RoomName}"));
        Say("reached was invited");
        Click("Join Invitation");
        WaitFor<MultiplayerRoomWindow>();
        Click("btn_close");
        Say("reached joined");
    }

    private void TakeSeat()
    {
        // Two who pick the same colour at once are told only that somebody was quicker, so the second guest lets the first go first.
        if (Stage.Options.Role == OnlineRole.SecondGuest)
        {
            Stage.WaitUntil(() => Online.GetMultiplayerPlayersInfoList().Any(seat => seat.Nickname == GuestName && seat.Ready));
        }

        Click("LKey_Take Seat");
        Stage.WaitUntil(() => Table.PopUp is PopUpWindowPlayerColorSelection);
        Press(Stage.Pick(Table.PopUp!.Node.GetAllInChildren<Control>().FindAll(control => control != Table.PopUp.CancelButton && Table.IsOffered(control))));
        Stage.WaitUntil(() => Online.IsLocalPlayerReadyToPlay());
    }

    /// <summary>Says one thing and waits to hear the other, in whichever order they come.</summary>
    private void Chat(string says, string hears)
    {
        Click("btn_chat");
        Type("Message", says, submit: true);
        Stage.WaitUntil(() => LobbyStage.Shows(hears));
        Click("btn_close");
        Say("reached chatted");
    }

    private void AddComputers(int count)
    {
        for (var added = 1; added <= count; added++)
        {
            Stage.WaitUntil(() => LobbyStage.Clickable("AIEasy") != null || LobbyStage.Clickable("LKey_Invite Or Add") != null);
            if (LobbyStage.Clickable("AIEasy") == null)
            {
                Click("LKey_Invite Or Add");
            }

            Click("AIEasy");
            Stage.WaitUntil(() => Online.GetAmountOfAIPlayersInRoom() == added);
            Say("reached added a computer");
        }

        Stage.WaitUntil(Online.CanGameBeStarted);
    }

    private void WaitFor<T>() where T : MainMenuWindowTemplate =>
        Stage.WaitUntil(() => Scenes.Find<MainMenuNavigator>()?.currentlyOpenedWindow is T && !LobbyStage.IsLoading);

    /// <summary>Clicks each control, known by its name or a text on it, once it can be clicked.</summary>
    private void Click(params string[] names)
    {
        foreach (var name in names)
        {
            Control? found = null;
            Stage.WaitUntil(() => (found = LobbyStage.Clickable(name)) != null && !LobbyStage.IsLoading);
            Press(found!);
        }
    }

    private void Type(string field, string text, bool submit = false)
    {
        Click(field);
        Stage.Host.Press(Key.Control, Key.A);
        Stage.Host.Type(text);
        if (submit)
        {
            Stage.Host.Press(Key.Return);
        }

        Stage.Wait(0.3f);
    }

    private static T Named<T>(string name) where T : Control => Scenes.FindAll<T>().Single(control => control.Node.Name == name);
}

/// <summary>The run's lines to a player, read as they come.</summary>
internal sealed class RunLines
{
    private readonly ConcurrentDictionary<int, int> goes = [], closes = [];
    private volatile bool stopped;

    public RunLines() => Task.Run(() =>
    {
        while (Console.ReadLine()?.Split(' ') is [var told and ("go" or "close"), var game])
        {
            (told == "go" ? goes : closes).AddOrUpdate(int.Parse(game), 1, (_, times) => times + 1);
        }

        stopped = true;
    });

    public bool ToldToStop => stopped;

    /// <summary>How many times the player has been told to confirm the glory of this game.</summary>
    public int Goes(int game) => goes.GetValueOrDefault(game);

    /// <summary>Whether the player has been told that every table has shown the end of this game.</summary>
    public int Closes(int game) => closes.GetValueOrDefault(game);
}
