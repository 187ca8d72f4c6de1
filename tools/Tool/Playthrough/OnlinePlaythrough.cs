using System.Collections.Concurrent;
using System.Diagnostics;

namespace Orvane.Tool.Playthroughs;

/// <summary>
/// An online run: a real server, and a game process for each of two players, who meet in the lobby and play a campaign
/// into its second game. The campaign's text must be the same on both tables at every point that both reach. Once both are
/// back at the table after the guest's return, the server is killed and started again, and each player must see it.
/// </summary>
internal static class OnlinePlaythrough
{
    // Each player's own waits fail sooner; this is for a process that hangs.
    private static readonly TimeSpan LongestSilence = TimeSpan.FromMinutes(5);

    // Long enough for a player's first try to fail, so that a second one is seen.
    private static readonly TimeSpan ServerAway = TimeSpan.FromSeconds(4);

    private static readonly string[] SeenOfTheRestart = ["saw the connection lost", "saw a retry", "back in the same game"];

    public static string? Run(PlaythroughOptions options, Coverage coverage, Action<int>? onGameStarted)
    {
        var folder = options.Folder ?? Directory.CreateTempSubdirectory("gildmoor-playthrough-").FullName;
        using var server = new ServerProcess();
        var lines = new BlockingCollection<(OnlineRole Role, string? Line)>();
        var players = Enum.GetValues<OnlineRole>().ToDictionary(role => role, role => Player.Start(
            options with { Role = role, Server = $"{server.Address}", Folder = folder }, line => lines.Add((role, line))));
        try
        {
            return Follow(players, lines, coverage, onGameStarted, server) is { } failure
                ? $"{failure}\nThe seed is {options.Seed}. What each player left behind is in {folder}."
                : null;
        }
        finally
        {
            foreach (var player in players.Values)
            {
                player.Stop();
            }

            foreach (var player in players.Values)
            {
                player.Dispose();
            }
        }
    }

    private static string? Follow(Dictionary<OnlineRole, Player> players, BlockingCollection<(OnlineRole Role, string? Line)> lines,
        Coverage coverage, Action<int>? onGameStarted, ServerProcess server)
    {
        var (returned, restarted) = (false, false);
        // A player's own moves can be undone until they are sent, and a return plays the game again from the player's last turn,
        // so a point can be passed more than once; what each player saw there last is what the other must have seen.
        Dictionary<(int Game, int Moves), Dictionary<OnlineRole, string>> texts = [];
        HashSet<string> games = [];
        for (var running = players.Count; running > 0;)
        {
            if (!lines.TryTake(out var next, LongestSilence))
            {
                return "Neither player has said anything for five minutes.";
            }

            var (role, line) = next;
            var player = players[role];
            if (returned && !restarted && role == OnlineRole.Host && line?.StartsWith("text ", StringComparison.Ordinal) == true)
            {
                restarted = true;
                server.Kill();
                Thread.Sleep(ServerAway);
                server.Start();
            }

            switch (line?.Split(' ', 2))
            {
                case null:
                    running--;
                    if (player.Process.WaitForExit(TimeSpan.FromSeconds(30)) && player.Process.ExitCode != 0)
                    {
                        return $"The {role.ToString().ToLowerInvariant()} failed:\n{player.Said}";
                    }

                    break;
                case ["reached", var milestone]:
                    coverage.Reach($"{role.ToString().ToLowerInvariant()} {milestone}");
                    returned |= milestone == "returned";
                    break;
                case ["game", var game] when games.Add(game):
                    onGameStarted?.Invoke(int.Parse(game));
                    break;
                case ["text", var point] when point.Split(' ') is [var game, var moves, var hash]:
                    var seen = texts.GetValueOrDefault((int.Parse(game), int.Parse(moves))) ?? [];
                    seen[role] = hash;
                    texts[(int.Parse(game), int.Parse(moves))] = seen;
                    break;
                case ["done"]:
                    player.IsDone = true;
                    if (players.Values.All(each => each.IsDone))
                    {
                        Array.ForEach([.. players.Values], each => each.Process.StandardInput.WriteLine());
                    }

                    break;
                default:
                    player.Hear(line);
                    break;
            }
        }

        Console.WriteLine(string.Join('\n', players.Select(player => $"The {player.Key.ToString().ToLowerInvariant()}:\n{player.Value.Said}")));
        if (texts.Keys.Order().FirstOrDefault(point => texts[point].Values.Distinct().Count() > 1) is var (differing, after) && differing > 0)
        {
            return $"The players' campaigns differ in game {differing} after {after} moves: see texts/{differing}-{after}.json of each.";
        }

        foreach (var player in players.Values)
        {
            Directory.Delete(Path.Combine(player.Folder, "texts"), recursive: true);
        }

        if (!players.Values.All(each => each.IsDone))
        {
            return "A player stopped before the second game.";
        }

        return players.Keys.SelectMany(role => SeenOfTheRestart.Select(seen => $"{role.ToString().ToLowerInvariant()} {seen}"))
            .FirstOrDefault(missing => !coverage.Reached(missing)) is { } unseen ? $"After the server's restart, the {unseen} was not reached." : null;
    }

    /// <summary>One player's game process. It ends with the run.</summary>
    private sealed class Player(Process process, string folder) : IDisposable
    {
        private readonly ConcurrentQueue<string> said = [];

        public Process Process => process;
        public string Folder => folder;
        public bool IsDone { get; set; }
        public string Said => string.Join('\n', said);

        public static Player Start(PlaythroughOptions options, Action<string?> heard)
        {
            string[] arguments =
            [
                ServerProcess.ProgramBeside("Orvane.Tool"), "playthrough", "--mode", "online", "--input", $"{options.Input}".ToLowerInvariant(),
                "--seed", $"{options.Seed}", "--seats", $"{options.SeatCount}", "--role", $"{options.Role}", "--server", options.Server!,
                "--out", options.Folder!, .. options.Calm ? ["--calm"] : Array.Empty<string>(),
                .. options.KeepsPictures ? ["--pictures"] : Array.Empty<string>(),
            ];
            var process = Process.Start(new ProcessStartInfo("dotnet", arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            process.OutputDataReceived += (_, line) => heard(line.Data);
            process.ErrorDataReceived += (_, line) =>
            {
                if (line.Data is { } text)
                {
                    heard($"error output: {text}");
                }
            };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            return new(process, Path.Combine(options.Folder!, options.Name));
        }

        public void Hear(string line) => said.Enqueue(line);

        /// <summary>Tells a player that is still playing to stop and leave what it has seen.</summary>
        public void Stop()
        {
            if (!process.HasExited && !IsDone)
            {
                process.StandardInput.WriteLine();
                process.WaitForExit(TimeSpan.FromSeconds(30));
            }
        }

        public void Dispose()
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
            }

            process.Dispose();
        }
    }
}
