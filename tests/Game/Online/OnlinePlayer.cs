using System.Security.Cryptography;
using System.Text;
using Orvane.OnlineMultiplayer;

namespace Orvane.Tests;

/// <summary>
/// A client process that finds the one room, plays in it to the end and always comes back. It reports on its output. In a
/// campaign room of two people it plays into the second game, and says what the campaign is as that game begins.
/// </summary>
internal sealed class OnlinePlayer(HeadlessHost host, string name, int seed, bool isCampaign)
{
    public const string Owner = "ann";

    private readonly MultiplayerHelper online = MultiplayerHelper.Instance;
    private readonly Random random = Choices(seed, name);
    private bool seated, waiting, signingIn, unsent;
    private (int Moves, bool IsMaster) reported;
    private bool reachedNextGame;

    /// <summary>The source of a player's choices: the same for a seed and a name in every process, as a replay needs.</summary>
    public static Random Choices(int seed, string name) => new(unchecked((((seed * 31) + name.Length) * 31) + name[0]));

    /// <summary>Plays with the choices of the seed. Its game's draws follow the seed as well, whichever player starts it.</summary>
    public static void Run(string server, string name, int seed, bool isCampaign)
    {
        DebugLogger.DebugModeOn = false;
        (Randomizer.Clock, Randomizer.Chance) = (new StoppedClock(DateTimeOffset.UnixEpoch.AddSeconds(seed)), new Random(seed));
        Settings.Server.Option = server;
        using var host = Headless.Start();
        host.FrameTime = NetworkServicer.ServiceTimeInterval;
        Log.Written += entry => Console.Write(entry.Level == LogLevel.Info ? "" : $"log {entry.Message}\n");
        new OnlinePlayer(host, name, seed, isCampaign).Play();
    }

    private void Play()
    {
        online.LoadsScenes = false;
        online.OnUserLoginOperationResultRecived += (_, _, _) => signingIn = false;
        online.OnSignUpNewUserFailed += (_, _) => signingIn = false;
        online.OnUserDisconnected += _ => seated = waiting = unsent = false;
        online.Client.OnBatchAnswered += _ => waiting = false;
        online.OnJoined += (_, _) =>
        {
            seated = true;
            Console.WriteLine($"joined {(online.GetModelForCurrentRoom() is { } game ? RoomPlay.MovesMade(game) : 0)}");
        };
        signingIn = online.SignUpNewUser(name, $"{name}@example.org", BareClient.Password, name);

        // The input ends with the test, so that no player outlives it.
        var input = Task.Run(Console.ReadLine);
        for (; !input.IsCompleted; Thread.Sleep(10))
        {
            host.Step();
            if (!online.IsConnected) SignIn();
            else if (online.IsLocalClientAbleToJoinRoom && !SessionManager.Instance.IsSessionRenewing) Enter();
            else if (seated && !online.IsGameStarted()) GetReady();
            else if (seated && !waiting && online.GetModelForCurrentRoom() is { } campaign) Move(campaign);
        }
    }

    private void SignIn()
    {
        if (signingIn) return;
        Thread.Sleep(200);
        signingIn = SessionManager.Instance.RenewSession(rejoinToRoom: true)
            || SessionManager.Instance.StartSession(name, BareClient.Password, false);
    }

    private void Enter()
    {
        if (online.GetSavedGamesInfo().Concat(online.GetOpenRoomsList()).FirstOrDefault() is { } room)
            online.JoinToRoom(room.RoomName, "gorse");
        else if (name == Owner) online.CreateRoom(isCampaign ? RoomPlay.Campaign(seats: 2, "gorse") : RoomPlay.SingleGame(seats: 4, password: "gorse"));
    }

    private void GetReady()
    {
        if (name == Owner && !isCampaign && online.GetAmountOfAIPlayersInRoom() == 0) online.AddAIPlayerToRoom(PlayerType.AIEasy, $"{PlayerType.AIEasy}");
        else if (!online.IsLocalPlayerReadyToPlay()) online.SetLocalPlayerReadyToPlay();
        // The last to get ready starts the game, unless the others got ready in the same moment and none saw all ready: then
        // the owner starts it, as its room window offers.
        else if (online.GetAmountOfPlayerInRoom() == online.GetMaxAmountOfPlayersInRoom()) online.StartGame();
    }

    // As scored when the game ended: the board has been cleared since, so the standings of the moment say nothing.
    private static bool HasWon(CampaignModel campaign, int seat) => campaign.CampaignPlayers
        .Select(player => player.Scoring.ElementAtOrDefault(campaign.CurrentGameIndex - 1))
        .Any(score => score is { Place: 1 } && score.PlayerId == seat);

    private void Move(CampaignModel campaign)
    {
        var (game, isMaster, moves) =
            (campaign.CurrentGame, online.IsLocalPlayerTemporaryOrNormalMasterClient(), RoomPlay.MovesMade(campaign));
        if (isCampaign && campaign.CurrentGameIndex > 1)
        {
            // As it comes from the batch that closed the first game, which every peer plays alike.
            if (!reachedNextGame) Console.WriteLine($"game {campaign.CurrentGameIndex} {Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(campaign.ToJson())))}");
            reachedNextGame = true;
            return;
        }

        if ((moves, isMaster) != reported)
        {
            reported = (moves, isMaster);
            Console.WriteLine($"at {moves} {game.RoundNumber} {isMaster}");
            if (game.GamePhaseType == GamePhaseType.Finished)
                Console.WriteLine(
                    $"end {Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(campaign.ToJson())))} {HasWon(campaign, online.GetLocalPlayerInGameId())}");
        }

        var turn = RoomPlay.NextTurn(campaign, online.GetLocalPlayerInGameId(), isMaster, random);
        if (turn is null) return;

        // A batch cannot go out once the connection has gone, whose loss is then heard at the next dispatch. A second one
        // that fails before that was refused.
        waiting = online.SendPlayerTurnInfo(turn);
        if (!waiting && unsent) throw new InvalidOperationException($"A sound batch was refused: {turn.ToJson()}");
        unsent = !waiting;
    }
}

internal sealed class StoppedClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}
