using Orvane.Protocol;

namespace Orvane.OnlineMultiplayer;

// Getting ready, and starting the game.
public sealed partial class MultiplayerHelper
{
    // The game of a local start that the server has not yet answered.
    private NewGameData? startingGame;

    /// <summary>Somebody else has started the game. Whoever starts it is taken to the game without an event.</summary>
    public event Action<MultiplayerHelper>? OnGameStarted;

    /// <summary>The server turned down the local start, and the room waits as before.</summary>
    public event Action<MultiplayerHelper>? OnStartGameRefused;

    public bool IsLocalPlayerReadyToPlay() => read(RoomKeys.Ready + LocalActor, false);

    public bool AreAllPlayersReadyToPlay() => IsConnectedAndInRoom && GetMultiplayerPlayersInfoList().All(seat => seat.Ready);

    public bool CanGameBeStarted() =>
        !IsGameStarted() && GetAmountOfPlayerInRoom() is >= 2 and <= Limits.Seats && AreAllPlayersReadyToPlay();

    public bool HasGameBeenRestarted() => read(RoomKeys.Restarted, false);

    /// <summary>The last player of a full room to get ready also starts its game.</summary>
    public bool SetLocalPlayerReadyToPlay()
    {
        if (!setLocalPlayerReadyToPlayStatus(true)) return false;
        if (!CanGameBeStarted()) return true;

        if (HasGameBeenRestarted() || GetAmountOfPlayerInRoom() >= GetMaxAmountOfPlayersInRoom()) starGameInCurrentRoom();
        else notifyIfAbsent([GetRoomOwnerActorID()], PushNotificationType.GameCanBeStarted);
        return true;
    }

    public bool StartGame() => IsLocalPlayerRoomOwner() && starGameInCurrentRoom();

    private bool setLocalPlayerReadyToPlayStatus(bool ready) =>
        networkGameClient.SetProperties(new() { [RoomKeys.Ready + LocalActor] = ready });

    // The seats and the first save are one write, so that of two starters exactly one wins and nothing is left half done.
    private bool starGameInCurrentRoom()
    {
        if (startingGame is not null || !CanGameBeStarted()) return false;

        var seats = GetMultiplayerPlayersInfoList();
        var changes = seatEverybody(seats);
        var data = describeNewGame(seats);
        var (campaign, shown) = (new CampaignModel(data), CampaignModel.CampaignModelInstance);
        campaign.StartNewGame();
        shown?.SetThisInstanceAsCurrent();

        var first = new OnlineGameModelManager();
        first.SetGameModel(campaign);
        changes.Apply(describeGame(first, seats, ModelOperationResult.NewConcurentGamePhase));
        if (HasGameBeenRestarted()) changes[RoomKeys.Restarted] = false;
        return when(networkGameClient.StartGame(changes), () => startingGame = data);
    }

    /// <summary>Gives each seat its colour and in-game id, and returns the properties that say so.</summary>
    private PropertyTable seatEverybody(List<MultiplayerPlayerInfo> seats)
    {
        PropertyTable changes = [];
        foreach (var seat in seats)
        {
            if (seat.PlayerColor == CharterType.Invalid) seat.PlayerColor = Randomizer.Chance.GetItems(freeColors(seats), 1)[0];
            seat.PlayerInGameID = (int)seat.PlayerColor - 1;
            changes[colorKey(seat.PlayerColor)] = seat.ActorID;
            if (seat.IsAI)
            {
                seat.Nickname = LocalizationHelper.GetLocalizedCharacterNameForCharterType(seat.PlayerColor);
                changes[RoomKeys.ComputerName + seat.ShortAIActorID] = seat.Nickname;
                changes[RoomKeys.ComputerInGameId + seat.ShortAIActorID] = seat.PlayerInGameID;
            }
            else
            {
                (changes[RoomKeys.RestartRequested + seat.ActorID], changes[RoomKeys.InGameId + seat.ActorID]) =
                    (false, seat.PlayerInGameID);
            }
        }

        return changes;
    }

    // A fresh record: the shared one may still hold the board of an earlier room.
    private NewGameData describeNewGame(List<MultiplayerPlayerInfo> seats)
    {
        var (room, data) = (GetCurrentRoomGameInfo()!, NewGameDataHelper.CreateNewGameDataObject());
        (data.GameNetworkMode, data.GameModeType, data.VillageName) =
            (GameNetworkMode.Online, room.GameMode, room.DisplayRoomName.ToSafeName());
        data.PlayersData = seats.ConvertAll(seat => new NewPlayerData(seat.Nickname.ToSafeName(), seat.PlayerColor, seat.PlayerType));
        if (room.GameMode == GameModeType.SingleGame)
        {
            data.BoardAndIslandsBuildingsIDs = new BoardBuildingsIDs(room.predefinedBoardBase64String);
            data.NewSingleGameData = new NewSingleGameData(room.HashedSingleGameData);
        }

        return data;
    }

    private void onStartAnswered(bool won)
    {
        (var data, startingGame) = (startingGame, null);
        if (!won && !IsGameStarted()) OnStartGameRefused?.Invoke(this);
        if (!won || !takeStartedGame()) return;

        notifyIfAbsent(CurrentRoom!.Actors.Keys, PushNotificationType.StartGame);
        AnalyticsHelper.LogStartGame(data);
        if (LoadsScenes) SceneLoader.Instance.LoadMultiplayerGame();
    }

    private void gameHasStarted()
    {
        if (!takeStartedGame() || OnGameStarted is null) return;
        OnGameStarted(this);
        setLocalPlayerReadyToPlayStatus(false);
    }

    // The starter reads the game back like everybody else, so that all begin from the same text.
    private bool takeStartedGame()
    {
        if (loadRoomModel([])) return true;
        giveUpJoining(InnerErrorCode, "Invaild saved game data.");
        return false;
    }
}
