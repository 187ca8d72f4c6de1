/*
 * Turns a command line into play-through runs and their outcome into an exit code. Build declares
 * the options, refuses those that contradict each other, and makes one PlaythroughOptions for each
 * seed. Run plays them one after another over a shared Coverage; when a role is given, RunPlayer
 * plays the single run of one online player instead. Both hand the options to Playthrough.Run,
 * which gives back null for a pass or the text of the failure.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Orvane.Tool.Playthroughs;

/// <summary>Plays the real game from the main menu, by input events alone.</summary>
internal sealed class PlaythroughCommand : IToolCommand
{
    public Command Build()
    {
        var mode = new Choice<PlayMode>("--mode", "What to play. The tutorial is a first game with the tour taken.", PlayMode.Single);
        var input = new Choice<InputKind>("--input", "The only device used.", InputKind.Mouse);
        // Numbers left out stay null until the action reads them, so Contradiction can tell a
        // typed value from a default.
        var seed = Mistakes.Number("--seed", "The first run's seed; each further one adds 1 (default 1).", 0, 1_000_000);
        var runs = Mistakes.Number("--runs", "How many runs to make (default 1).", 1, 1000);
        // Left out, PlaythroughOptions.SeatCount works it out: offline it is the game's minimum
        // plus the seed modulo 5, but no fewer than the humans. Seed 7 thus adds 2 to the minimum.
        var seats = Mistakes.Number("--seats", "The number of players (default: by the seed; online 3).", 2, 6);
        var humans = Mistakes.Number("--humans", "How many of them are human (default 1; in a campaign room 2, at most 3).", 1, 6);
        var room = new Choice<RoomKind>("--room", "Online: the lobby walked through into a room with a computer, or a campaign room of humans"
            + " through the ends of its games, all placing glory at once, the server killed as each last round ends and a guest back first.", RoomKind.Lobby);
        var strength = new Option<string>("--strength") { Description = "The computer players' strength.", DefaultValueFactory = _ => "easy" };
        // The action looks the text up in this same dictionary, so a name outside its keys has to
        // be refused while parsing.
        strength.AcceptOnlyFromAmong([.. SoakCommand.Strengths.Keys]);
        var fromGame = Mistakes.Number("--from-game", "Continue a prepared campaign of one human at this game.", 1, 12);
        var toGame = Mistakes.Number("--to-game", "Stop a campaign after this game (default 12; online 1).", 1, 12);
        var calm = new Option<bool>("--calm") { Description = "Only make progress: no undoing, looking around or quitting." };
        var pictures = new Option<bool>("--pictures") { Description = "Keep a picture of each new situation." };
        // Stage makes a subfolder here named after mode, input and seed, such as single-mouse-1.
        // When the folder is null it uses a temporary one, and remarks then leave no files.
        var folder = FolderOption.Create("--out", "Where pictures and a failure's save go (default: a temporary folder).");

        // An online run starts one process for each of its human players with these.
        var role = new Option<OnlineRole?>("--role") { Hidden = true };
        var server = new Option<string>("--server") { Hidden = true };
        var command = new Command("playthrough", "Plays the real game in the headless host, by input events alone.")
        {
            mode, input, seed, runs, seats, humans, room, strength, fromGame, toGame, calm, pictures, folder, role, server,
        };
        // The options are checked against each other once every one has parsed: reading one that has not ends in an exception.
        command.SetAction(parsed =>
        {
            // A comparison with a null number is false, so --humans 4 without --seats passes in a
            // single game. A campaign room fills in 2 humans and 3 seats before comparing:
            // --humans 3 with --seats 2 is refused, while --humans 3 alone passes.
            if (Contradiction(mode.Of(parsed), room.Of(parsed), parsed.GetValue(seats), parsed.GetValue(humans), parsed.GetValue(fromGame),
                    parsed.GetValue(toGame)) is { } mistake)
            {
                return Mistakes.Refuse(mistake);
            }

            // Seed 5 with 3 runs gives the seeds 5, 6 and 7. The sequence is lazy, so each record
            // is built only when the loop in Run reaches it.
            return (parsed.GetValue(role) is null ? Run : (Func<IEnumerable<PlaythroughOptions>, int>)RunPlayer)(
                Enumerable.Range(parsed.GetValue(seed) ?? 1, parsed.GetValue(runs) ?? 1).Select(each =>
                new PlaythroughOptions(mode.Of(parsed), input.Of(parsed), each)
                {
                    Seats = parsed.GetValue(seats),
                    Humans = parsed.GetValue(humans) ?? (room.Of(parsed) == RoomKind.Campaign ? 2 : 1),
                    Room = room.Of(parsed),
                    Strength = SoakCommand.Strengths[parsed.GetRequiredValue(strength)],
                    FromGame = parsed.GetValue(fromGame),
                    ToGame = parsed.GetValue(toGame),
                    Calm = parsed.GetValue(calm),
                    KeepsPictures = parsed.GetValue(pictures),
                    Folder = parsed.GetValue(folder),
                    Role = parsed.GetValue(role),
                    Server = parsed.GetValue(server),
                    OwnsProcess = true,
                }));
        });
        return command;
    }

    private static int Run(IEnumerable<PlaythroughOptions> runs)
    {
        // One Coverage serves all the runs, so the closing report covers them together, and what
        // one run has seen is no first sight for the next.
        var (coverage, failures) = (new Coverage(), 0);
        foreach (var options in runs)
        {
            // The line is left open: the callback appends each game's number and the outcome
            // closes it, as in "game 1 2 3, passed in 41 s."
            Console.Write($"{options}: game");
            var watch = Stopwatch.StartNew();
            var failure = Playthrough.Run(options, coverage, game => Console.Write($" {game}"));
            Console.WriteLine(failure == null ? $", passed in {watch.Elapsed.TotalSeconds:0} s." : $", FAILED.\n{failure}");
            failures += failure == null ? 0 : 1;
        }

        Console.WriteLine(coverage.Report());
        Console.WriteLine(failures == 0 ? "Passed." : $"Failed: {failures} of the runs.");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>One player of an online run. What it reaches it reports line by line; <see cref="OnlinePlaythrough"/> reads them.</summary>
    private static int RunPlayer(IEnumerable<PlaythroughOptions> runs)
    {
        // Single throws unless there is exactly one run, so a process with --role cannot be given
        // --runs above 1.
        var (options, coverage) = (runs.Single(), new Coverage());
        var failure = Playthrough.Run(options, coverage, game => OnlineWalker.Say($"game {game}"));
        Console.WriteLine(coverage.Report());
        Console.WriteLine(failure == null ? "Passed." : $"FAILED.\n{failure}");
        return failure == null ? 0 : 1;
    }

    /// <summary>What contradicts another option, or does not apply to the mode.</summary>
    private static string? Contradiction(PlayMode mode, RoomKind room, int? seats, int? humans, int? fromGame, int? toGame) =>
        room == RoomKind.Campaign && mode != PlayMode.Online ? "--room campaign is for --mode online."
        : room == RoomKind.Campaign && ((humans ?? 2) is < 2 or > 3 || (humans ?? 2) > (seats ?? 3))
            ? "A campaign room has 2 or 3 humans, and no more than --seats."
        : humans > seats ? $"--humans {humans} is more than --seats {seats}."
        : fromGame is not null && mode != PlayMode.Campaign ? $"--from-game is for --mode campaign, not --mode {Name(mode)}."
        : toGame is not null && mode is PlayMode.Single or PlayMode.Tutorial ? $"--to-game is for a campaign, not --mode {Name(mode)}."
        : fromGame > toGame ? $"--from-game {fromGame} comes after --to-game {toGame}."
        : null;

    private static string Name(PlayMode mode) => $"{mode}".ToLowerInvariant();

    /// <summary>
    /// One of an enum's names, taken in any case. Its help writes the names and the default in lower case, as they are typed: the help
    /// would write a default value by its name in code, so the default is read here and not given to the option.
    /// </summary>
    private sealed class Choice<T> : Option<T?> where T : struct, Enum
    {
        private readonly T fallback;

        /// <summary>
        /// The option holds T? so that leaving it out parses as null, and not as the enum's first
        /// member.
        /// </summary>
        public Choice(string name, string description, T fallback) : base(name)
        {
            this.fallback = fallback;
            Description = $"{description} [default: {$"{fallback}".ToLowerInvariant()}]";
            HelpName = string.Join('|', Enum.GetNames<T>()).ToLowerInvariant();
        }

        /// <summary>
        /// GetValue gives null for an option left out, so callers must read it through Of to get
        /// the default.
        /// </summary>
        public T Of(ParseResult parsed) => parsed.GetValue(this) ?? fallback;
    }
}
