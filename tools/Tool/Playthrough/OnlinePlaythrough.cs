using System.Collections.Concurrent;
using System.Diagnostics;

namespace Orvane.Tool.Playthroughs;

/// <summary>
/// An online run: a real server, and a game process for each human player, who meet in the lobby and play a campaign
/// into the game after the run's last. The campaign's text must be the same on every table at every point that all reach.
/// In the lobby's walk, once both are back at the table after the guest's return, the server is killed and started again, and
/// each player must see it. In a campaign room the server is killed as each game's last round is over, while the host's machine
/// stalls, so that a guest is back first and the game goes on with another master; every player places glory at the same moment.
/// </summary>
internal static class OnlinePlaythrough
{
    // Each player's own waits fail sooner; this is for a process that hangs.
    private static readonly TimeSpan LongestSilence = TimeSpan.FromMinutes(5);

    // Long enough for a player's first try to fail, so that a second one is seen.
    private static readonly TimeSpan ServerAway = TimeSpan.FromSeconds(4);

    private static readonly string[] SeenOfTheRestart = ["saw the connection lost", "saw a retry", "back in the same game"];

    // The host stalls while the server is away, and until a guest is back or this long has passed.
    private static readonly TimeSpan LongestStall = TimeSpan.FromSeconds(90);

    public static string? Run(PlaythroughOptions options, Coverage coverage, Action<int>? onGameStarted)
    {
        var folder = options.Folder ?? Directory.CreateTempSubdirectory("gildmoor-playthrough-").FullName;
        using var server = new ServerProcess();
        var lines = new BlockingCollection<(OnlineRole Role, string? Line)>();
        var players = options.Roles.ToDictionary(role => role, role => Player.Start(
            options with { Role = role, Server = $"{server.Address}", Folder = folder }, line => lines.Add((role, line))));
        var texts = new TextsSeen(players.ToDictionary(player => player.Key, player => player.Value.Folder), folder);
        string? failure = null;
        try
        {
            failure = Follow(options, players, lines, coverage, onGameStarted, server, texts);
            return failure is null ? null : $"{failure}\nThe seed is {options.Seed}. What each player left behind is in {folder}.";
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

            LeaveBehind(failure, players.Values, texts);
        }
    }

    /// <summary>
    /// A run that passed leaves nothing of what its players saw and logged; one that failed, their logs and saves, and of the texts
    /// only those of the first point where they differ.
    /// </summary>
    private static void LeaveBehind(string? failure, IEnumerable<Player> players, TextsSeen texts)
    {
        texts.KeepOnlyTheDifference();
        if (failure is not null)
        {
            return;
        }

        foreach (var folder in players.Select(player => player.Folder))
        {
            foreach (var kept in new[] { TextsSeen.FolderName, Stage.SavesName }.Select(name => Path.Combine(folder, name)).Where(Directory.Exists))
            {
                Directory.Delete(kept, recursive: true);
            }

            File.Delete(Path.Combine(folder, Stage.WholeLogName));
        }
    }

    private static string? Follow(PlaythroughOptions options, Dictionary<OnlineRole, Player> players,
        BlockingCollection<(OnlineRole Role, string? Line)> lines, Coverage coverage, Action<int>? onGameStarted, ServerProcess server,
        TextsSeen texts)
    {
        var (returned, restarted, isCampaign) = (false, false, options.Room == RoomKind.Campaign);
        var host = players[OnlineRole.Host];
        Stopwatch? stalled = null;

        // The games whose last round has been followed by a kill, and those for which every player is ready to confirm the glory.
        HashSet<int> killed = [], gloryGiven = [], closed = [];
        Dictionary<int, HashSet<OnlineRole>> gloryReady = [], ended = [];
        HashSet<string> games = [];
        for (var running = players.Count; running > 0;)
        {
            if (!lines.TryTake(out var next, LongestSilence))
            {
                return "Neither player has said anything for five minutes.";
            }

            var (role, line) = next;
            var player = players[role];
            if (stalled is not null && (stalled.Elapsed > LongestStall
                || (role != OnlineRole.Host && line == "reached back in the same game")))
            {
                host.Resume();
                stalled = null;
            }

            if (!isCampaign && returned && !restarted && role == OnlineRole.Host && line?.StartsWith("text ", StringComparison.Ordinal) == true)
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
                case ["over", var game] when isCampaign && int.Parse(game) <= options.LastGame && killed.Add(int.Parse(game)):
                    host.Stall();
                    stalled = Stopwatch.StartNew();
                    server.Kill();
                    Thread.Sleep(ServerAway);
                    server.Start();
                    break;
                case ["over", _]:
                    break;
                case ["glory", var game]:
                    WhenAllHaveSaid(gloryReady, gloryGiven, int.Parse(game), role, players, "go");
                    break;
                case ["ended", var game]:
                    WhenAllHaveSaid(ended, closed, int.Parse(game), role, players, "close");
                    break;
                case ["text", var point] when point.Split(' ') is [var game, var moves, var hash]:
                    texts.Note(role, (int.Parse(game), int.Parse(moves)), hash);
                    break;
                case ["done"]:
                    player.IsDone = true;
                    if (players.Values.All(each => each.IsDone))
                    {
                        Array.ForEach([.. players.Values], each => each.Tell(""));
                    }

                    break;
                default:
                    player.Hear(line);
                    break;
            }
        }

        host.Resume();
        Console.WriteLine(string.Join('\n', players.Select(player => $"The {player.Key.ToString().ToLowerInvariant()}:\n{player.Value.Said}")));
        if (texts.FirstDifference is var (differing, after))
        {
            return $"The players' campaigns differ in game {differing} after {after} moves: see {TextsSeen.FolderName}/{TextsSeen.FileName((differing, after))} of each.";
        }

        if (!players.Values.All(each => each.IsDone))
        {
            return $"A player stopped before {(options.EndsTheCampaign ? "the end of the campaign" : $"game {options.LastGame + 1}")}.";
        }

        return isCampaign ? MissedInCampaign(options, players.Keys, coverage) : MissedAfterRestart(players.Keys, coverage);
    }

    /// <summary>
    /// Notes that a player has come to a point of a game, and once every player has, tells them all to go on from it. One who
    /// comes to it again, as after a return to the room's game, finds the others gone on.
    /// </summary>
    private static void WhenAllHaveSaid(Dictionary<int, HashSet<OnlineRole>> said, HashSet<int> told, int game, OnlineRole role,
        Dictionary<OnlineRole, Player> players, string reply)
    {
        var come = said.GetValueOrDefault(game) ?? [];
        come.Add(role);
        said[game] = come;
        if (told.Contains(game))
        {
            players[role].Tell($"{reply} {game}");
        }
        else if (come.Count == players.Count && told.Add(game))
        {
            Array.ForEach([.. players.Values], each => each.Tell($"{reply} {game}"));
        }
    }

    private static string? MissedAfterRestart(IEnumerable<OnlineRole> roles, Coverage coverage) =>
        roles.SelectMany(role => SeenOfTheRestart.Select(seen => $"{role.ToString().ToLowerInvariant()} {seen}"))
            .FirstOrDefault(missing => !coverage.Reached(missing)) is { } unseen ? $"After the server's restart, the {unseen} was not reached." : null;

    /// <summary>
    /// What every player of a campaign room must have come to, and the change of master that a guest must have seen. The
    /// campaign's last game leads to the campaign's end, and not to another game.
    /// </summary>
    private static string? MissedInCampaign(PlaythroughOptions options, IEnumerable<OnlineRole> roles, Coverage coverage) =>
        roles.Select(role => role.ToString().ToLowerInvariant()).SelectMany(role => new[]
            {
                "saw the connection lost", "back in the same game", "placed glory at once",
                options.EndsTheCampaign ? "the end of the campaign" : $"game {options.LastGame + 1}",
            }.Concat(Enumerable.Range(1, options.EndsTheCampaign ? options.LastGame - 1 : options.LastGame).Select(game => $"saw the end of game {game}"))
            .Select(seen => $"{role} {seen}"))
            .Append("host returned")
            .FirstOrDefault(missing => !coverage.Reached(missing)) is { } unseen ? $"The {unseen} was not reached."
            : !roles.Skip(1).Any(guest => coverage.Reached($"{guest.ToString().ToLowerInvariant()} became the master"))
                ? "No guest became the master." : null;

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
                "--out", options.Folder!, "--room", $"{options.Room}".ToLowerInvariant(), "--humans", $"{options.HumanCount}",
                .. options.ToGame is { } last ? ["--to-game", $"{last}"] : Array.Empty<string>(),
                .. options.Calm ? ["--calm"] : Array.Empty<string>(),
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

        /// <summary>
        /// A line for the player: "go" and a game's number lets it confirm the glory of that game, "close" and one lets it start the
        /// next game; any other tells it to stop.
        /// </summary>
        public void Tell(string line)
        {
            if (!process.HasExited)
            {
                process.StandardInput.WriteLine(line);
            }
        }

        /// <summary>The player's machine stops where it stands, as one that is overloaded does, until <see cref="Resume"/>.</summary>
        public void Stall() => Signal("STOP");

        public void Resume() => Signal("CONT");

        private void Signal(string name)
        {
            if (!process.HasExited)
            {
                using var signal = Process.Start("kill", [$"-{name}", $"{process.Id}"]);
                signal.WaitForExit();
            }
        }

        /// <summary>Tells a player that is still playing to stop and leave what it has seen.</summary>
        public void Stop()
        {
            if (!process.HasExited && !IsDone)
            {
                Resume();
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
