using System.Diagnostics;
using Orvane.Logic;
using Orvane.Managers;
using Orvane.OnlineMultiplayer;
using Orvane.Protocol;
using Orvane.Simulation;

namespace Orvane.Tool;

/// <summary>The real server under load: in every room, every ten seconds, one player moves and the master stores the game.</summary>
internal sealed class ServerBench : IBenchSuite
{
    private const int Rooms = 500, Seats = 4, Rounds = 3;
    private const double RoundSeconds = 10;

    private readonly List<double> relayTimes = [];
    private readonly long[] sentAt = new long[Rooms];
    private readonly BareClient[] clients = new BareClient[Rooms * Seats];
    private int faults;

    public string Name => "server";

    public IEnumerable<Figure> Measure()
    {
        var (batch, game) = SampleTraffic();
        using var server = new ServerProcess();
        Console.Error.WriteLine($"Connecting {clients.Length} players...");
        Parallel.ForAsync(0, clients.Length, async (i, _) => clients[i] = await BareClient.SignUp(server.Address, $"player{i}")).Wait();
        Pump(() => clients.All(client => client.IsConnected));
        Console.Error.WriteLine($"Starting {Rooms} games...");
        var tables = clients.Chunk(Seats).ToArray();
        StartGames(tables, game);

        Console.Error.WriteLine($"Playing for {Rounds * RoundSeconds} s...");
        Listen(tables, game);
        var clock = Stopwatch.StartNew();
        for (var move = 0; move < Rounds * Rooms; move++)
        {
            Pump(() => clock.Elapsed.TotalSeconds >= move * RoundSeconds / Rooms);
            sentAt[move % Rooms] = Stopwatch.GetTimestamp();
            tables[move % Rooms][1].RaiseEvent(RoomEventCode.MadeActions, batch);
        }

        Pump(() => relayTimes.Count == Rounds * Rooms * (Seats - 1) || faults > 0);
        relayTimes.Sort();
        return
        [
            new("Stored game", game.Length / 1024.0, "KB"),
            new($"Relay in {Rooms} rooms, median", relayTimes[relayTimes.Count / 2], "ms"),
            new($"Relay in {Rooms} rooms, 99th percentile", relayTimes[relayTimes.Count * 99 / 100], "ms", 100),
            new($"Peak memory with {clients.Length} connections", server.PeakMemory / 1048576.0, "MB", 2048),
            new("Refusals and lost connections", faults, "", 0),
        ];
    }

    private static (string Batch, byte[] Game) SampleTraffic()
    {
        var driver = new RandomDriver(SampleGames.Campaign(Seats, seed: 1), seed: 1);
        driver.PlayTo(gameNumber: 6, round: 12);
        var (turn, player) = (new PlayerTurnInfo(), driver.Game.CurrentPlayerInTurn);
        driver.OnMoving += action => turn.Moves = [.. turn.Moves, new(driver.Game.GetFirstExpectedAction(), action)];
        driver.PlayUntil(game => game.CurrentPlayerInTurn != player);
        return (GameDataManager.GetFormattedStringFromPlayerTurnInfo(turn),
            StringZipper.Zip(GameDataManager.GetFormattedStringFromCampaignModel(driver.Campaign)));
    }

    private void StartGames(BareClient[][] tables, byte[] game)
    {
        InTurns(tables, table => table[0].CreateRoom($"{table[0].AccountId}_1", Seats, new() { [RoomKeys.DisplayName] = "Moor" }),
            table => table[0].CurrentRoom is not null);
        InTurns(tables, table => Array.ForEach(table[1..], guest => guest.JoinRoom(table[0].CurrentRoom!.Name)),
            table => table.All(client => client.CurrentRoom is not null));
        InTurns(tables, table =>
            Array.ForEach(table, client => client.SetProperties(new() { [RoomKeys.Ready + client.CurrentRoom!.LocalActor] = true })),
            table => table[0].CurrentRoom!.Properties.Keys.Count(key => key.StartsWith(RoomKeys.Ready)) == Seats);

        Dictionary<string, object?> start = new() { [RoomKeys.Game] = game, [RoomKeys.GamePhase] = (int)GamePhaseType.MainGameplay };
        for (var seat = 0; seat < Seats; seat++) (start[RoomKeys.Color + seat], start[RoomKeys.InGameId + (seat + 1)]) = (seat + 1, seat);
        InTurns(tables, table => table[0].StartGame(start),
            table => table.All(client => client.CurrentRoom!.Properties.ContainsKey(RoomKeys.Game)));
    }

    private void InTurns(BareClient[][] tables, Action<BareClient[]> act, Func<BareClient[], bool> done)
    {
        foreach (var some in tables.Chunk(25))
        {
            Array.ForEach(some, act);
            Pump(() => some.All(done));
        }
    }

    private void Listen(BareClient[][] tables, byte[] game)
    {
        foreach (var (room, table) in tables.Index())
        {
            foreach (var client in table)
            {
                client.Heard += message =>
                {
                    if (message is RequestRefused or ConnectionEnded) faults++;
                    if (message is not RoomEvent { Code: RoomEventCode.MadeActions }) return;
                    relayTimes.Add(Stopwatch.GetElapsedTime(sentAt[room]).TotalMilliseconds);
                    if (client == table[0]) client.SetProperties(new() { [RoomKeys.Game] = game, [RoomKeys.Round] = relayTimes.Count });
                };
            }
        }
    }

    private void Pump(Func<bool> done)
    {
        for (var clock = Stopwatch.StartNew(); !done(); Thread.Sleep(1))
        {
            if (clock.Elapsed.TotalSeconds > 60) throw new TimeoutException("The server does not answer.");
            Array.ForEach(clients, client => client.Dispatch());
        }
    }
}
