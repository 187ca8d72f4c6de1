/*
 * Plays whole online games with a server and client processes, and kills, stalls or cuts off some
 * of them on the way. Launch starts a client and queues each line it writes, split into words,
 * under the player's name; the first word tells the kind of line, such as at, joined, game or end.
 * Said picks the lines of one kind, and Await polls until a condition on them holds. The queue is
 * never emptied, so a test that waits for something new first counts the lines already there.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Orvane.Protocol;
using Xunit.Abstractions;

namespace Orvane.Tests;

public sealed class WholeGameTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before this body, so the seed is already drawn and the output names
    /// it from the start.
    /// </summary>
    public WholeGameTests(ITestOutputHelper output) => output.WriteLine($"TEST_SEED={seed}");

    private static readonly string[] Names = [OnlinePlayer.Owner, "bob", "cid"];

    private readonly ServerProcess server = new();
    private readonly Dictionary<string, Process> players = [];
    /// <summary>
    /// The processes' output handlers add lines on other threads while the test reads them.
    /// </summary>
    private readonly ConcurrentQueue<(string Name, string[] Words)> lines = [];

    // The players' choices and their game's draws. A failure names it; TEST_SEED gives it back, though the moment each blow
    // lands still varies.
    private readonly int seed = int.TryParse(Environment.GetEnvironmentVariable("TEST_SEED"), out var given) ? given : Random.Shared.Next(1_000_000);

    /// <summary>
    /// The words of an at line are the move, the round and whether its writer is the master. The
    /// highest move of any player counts, and 0 stands for none yet.
    /// </summary>
    private int AcknowledgedMoves => Said("at").Select(line => int.Parse(line.Words[1])).DefaultIfEmpty().Max();

    [Fact]
    [Trait("Category", "Long")]
    public async Task Three_clients_and_a_computer_finish_one_game_whatever_is_killed()
    {
        Array.ForEach(Names, Launch);

        // The owner is the first master. The others play on without it for as long as the turn is not its own.
        Survive(round: 2, [OnlinePlayer.Owner], () =>
        {
            players[OnlinePlayer.Owner].Kill();
            Await(() => Said("at").Any(line => line.Name != OnlinePlayer.Owner && line.Words[3] == bool.TrueString), "a new master");
            Launch(OnlinePlayer.Owner);
        });
        Survive(round: 4, ["cid"], () => CutOff("cid"));
        Survive(round: 6, Names, () =>
        {
            server.Kill();
            server.Start();
        });

        Await(() => Said("end").DistinctBy(line => line.Name).Count() == Names.Length, "the end", seconds: 900);
        // The players must all tell the same result.
        Assert.Single(Said("end").Select(line => line.Words[1]).Distinct());
        foreach (var (name, words) in Said("end"))
        {
            using var account = new AccountClient(server.Address);
            await account.LogIn(new(name, null, BareClient.Password));
            Statistic[] figures = [];
            // The figures are asked for again until one is above 0, as they may reach the account
            // after the clients' end lines.
            Await(() => (figures = account.GetAccount().Result.Value!.Profile.Statistics).Any(figure => figure.Value > 0), "statistics");
            // Being killed or cut off on the way must not count as an abandoned game.
            Assert.Equal([new("Won", bool.Parse(words[2]) ? 1 : 0, 0), new("Finished", 1, 0), new Statistic("Abandoned", 0, 0)], figures);
        }
    }

    [Fact]
    [Trait("Category", "Long")]
    public void Two_people_of_a_campaign_room_come_to_its_second_game_alike_after_the_master_changed()
    {
        string[] pair = [OnlinePlayer.Owner, "bob"];
        Array.ForEach(pair, name => Launch(name, "campaign"));

        // The owner's machine stalls while the server goes and comes back, so that the other is back first and becomes the master.
        Await(() => Said("at").Any(line => int.Parse(line.Words[2]) >= 3), "round 3");
        // Joins up to here are skipped below, or bob's first one would pass for his return.
        var earlier = Said("joined").Count;
        Signal(players[OnlinePlayer.Owner], "STOP");
        server.Kill();
        server.Start();
        Await(() => Said("joined").Skip(earlier).Any(line => line.Name == "bob"), "the other's return");
        Signal(players[OnlinePlayer.Owner], "CONT");
        Await(() => Said("at").Any(line => line is { Name: "bob", Words: [_, _, _, "True"] }), "a new master");

        Await(() => Said("game").DistinctBy(line => line.Name).Count() == pair.Length, "the second game", seconds: 900);
        Assert.All(Said("game"), line => Assert.Equal("2", line.Words[1]));
        Assert.Single(Said("game").Select(line => line.Words[2]).Distinct());
    }

    public void Dispose()
    {
        foreach (var player in players.Values) player.Kill();
        server.Dispose();
    }

    /// <summary>
    /// Waits for a round, strikes, and waits until each of the returning players has joined again.
    /// The highest move told of before the blow is noted first: if that was 57, a client that then
    /// joins at 56 has lost a move and fails the test.
    /// </summary>
    private void Survive(int round, string[] returning, Action blow)
    {
        Await(() => Said("at").Any(line => int.Parse(line.Words[2]) >= round), $"round {round}");
        var (acknowledged, earlier) = (AcknowledgedMoves, Said("joined").Count);
        blow();
        Await(() => !returning.Except(Said("joined").Skip(earlier).Select(line => line.Name)).Any(), "a return");
        Assert.All(Said("joined").Skip(earlier), line => Assert.InRange(int.Parse(line.Words[1]), acknowledged, int.MaxValue));
    }

    // An account has one session, so the server drops the player's when another is opened.
    private void CutOff(string name) => Task.Run(async () =>
    {
        using var account = new AccountClient(server.Address);
        await account.LogIn(new(name, null, BareClient.Password));
        new BareClient("").Connect(server.Address, (await account.GetToken(Service.Rooms)).Value!);
    }).Wait();

    /// <summary>
    /// Enumerating a ConcurrentQueue reads it as it stood at one moment, so lines may go on
    /// arriving meanwhile.
    /// </summary>
    private List<(string Name, string[] Words)> Said(string what) => [.. lines.Where(line => line.Words[0] == what)];

    private static void Signal(Process process, string name)
    {
        // Process can only end another process, so other signals go through the system's kill
        // command. Waiting for it means that the signal has been sent on return.
        using var signal = Process.Start("kill", [$"-{name}", $"{process.Id}"]);
        signal.WaitForExit();
    }

    private void Launch(string name) => Launch(name, "single");

    private void Launch(string name, string room)
    {
        // The first argument is the program for dotnet to run; the other five must keep the order
        // that Program.Main matches. A player started again gets the same seed and takes the place
        // of its old process in the table.
        string[] arguments = [typeof(OnlinePlayer).Assembly.Location, nameof(OnlinePlayer), $"{server.Address}", name, $"{seed}", room];
        var player = players[name] = Process.Start(
            new ProcessStartInfo("dotnet", arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true
            })!;
        // Data is null at the end of the stream. It becomes one empty word, so that Words[0]
        // exists on each line.
        player.OutputDataReceived += (_, line) => lines.Enqueue((name, (line.Data ?? "").Split(' ')));
        // Any line on the error stream counts as a crash and makes every later wait fail.
        player.ErrorDataReceived += (_, line) => lines.Enqueue((name, [line.Data is null ? "" : "crash", line.Data ?? ""]));
        player.BeginOutputReadLine();
        player.BeginErrorReadLine();
    }

    private void Await(Func<bool> condition, string what, int seconds = 180)
    {
        for (var clock = Stopwatch.StartNew(); !condition();)
        {
            // This is decided before the pause and acted on after it, so the rest of a crash's
            // lines have 250 ms to reach the report.
            var hopeless = clock.Elapsed.TotalSeconds > seconds || Said("crash").Count > 0;
            Thread.Sleep(250);
            if (hopeless)
                Assert.Fail(
                    $"Waited in vain for {what}, with TEST_SEED={seed}.\n{string.Join('\n', lines.TakeLast(40).Select(line => $"{line.Name}: {string.Join(' ', line.Words)}"))}");
        }
    }
}
