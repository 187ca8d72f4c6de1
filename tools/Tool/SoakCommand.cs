/*
 * Builds the "soak" command, which plays campaigns between computer players and prints one line of
 * progress and result for each. The action turns the options into a row of seeds, a function from
 * seed to seats and the SoakOptions, and Run plays them one after another. A failure does not stop
 * the later campaigns; it is counted and makes the exit code 1.
 */
using System.CommandLine;
using System.Security.Cryptography;
using System.Text;
using Orvane.DevTools;
using Orvane.Logic;

namespace Orvane.Tool;

/// <summary>Plays campaigns computer against computer and checks the rules on the way.</summary>
internal sealed class SoakCommand : IToolCommand
{
    /// <summary>
    /// Both ends count, hence the 1: sizes from 2 to 6 make 5.
    /// </summary>
    private const int TableSizes = LogicConsts.MaxPlayersNumber - LogicConsts.MinPlayersNumber + 1;

    /// <summary>
    /// Null means that the strengths are mixed. An unknown name also looks up as null, so
    /// ContainsKey is what tells the two apart.
    /// </summary>
    public static readonly Dictionary<string, PlayerType?> Strengths = new()
    {
        ["easy"] = PlayerType.AIEasy,
        ["medium"] = PlayerType.AIMedium,
        ["hard"] = PlayerType.AIHard,
        ["mixed"] = null,
    };

    public Command Build()
    {
        var campaigns = Mistakes.Number("--campaigns", "How many campaigns to play (default 10).", 1, 100);
        var games = Mistakes.Number("--games", "Stop each campaign after this many games (default 12).", 1, 12);
        var players = Mistakes.Number("--players", "The number of players (default 6; mixed campaigns go through 2 to 6).", 2, 6);
        var seed = Mistakes.Number("--seed", "The first campaign's seed; each further one adds 1 (default 1).", 0, 1_000_000_000);
        var strength = new Option<string>("--strength")
        {
            Description =
                "The players' strength: easy, medium, hard or mixed; or one a seat, in seat order, as in medium,easy.",
            DefaultValueFactory = _ => "hard",
        };
        strength.Validators.Add(result =>
        {
            // A single word never makes a table, so "hard" fails Seats and passes by its key.
            // "easy,mixed" fails both and is refused.
            if (result.Tokens is [var token] && Seats(token.Value) is null && !Strengths.ContainsKey(token.Value))
            {
                result.AddError(
                    $"--strength must be one of {string.Join(", ", Strengths.Keys)}, or such strengths a seat, as in medium,easy.");
            }
        });
        var allChecks = new Option<bool>("--all-checks") { Description = "Also undo and revert at every check step." };
        var dataDir =
            FolderOption.Create("--data-dir", "Where the saves go (default: a temporary folder, kept after a failure).");
        var command = new Command("soak", "Plays computer against computer, without views.") { campaigns, games, players, strength, seed,
            allChecks, dataDir };
        command.SetAction(parsed =>
        {
            var chosen = parsed.GetRequiredValue(strength);
            // A list fixes the number of seats by itself, so --players may be left out or must
            // agree: 3 with medium,easy is refused, 2 is accepted.
            if (Seats(chosen) is { } named && parsed.GetValue(players) is { } count && count != named.Length)
            {
                return Mistakes.Refuse($"--players {count} and --strength {chosen}, which names {named.Length} seats, contradict each other.");
            }

            var folder = parsed.GetValue(dataDir) ?? Directory.CreateTempSubdirectory("gildmoor-soak-").FullName;
            var options = new SoakOptions(folder) { Games = parsed.GetValue(games) ?? 12 };
            // Seed 5 with 3 campaigns gives 5, 6 and 7, so a failed campaign can be repeated alone
            // by its printed seed.
            var seeds = Enumerable.Range(parsed.GetValue(seed) ?? 1, parsed.GetValue(campaigns) ?? 10);
            // A list seats each campaign alike, whereas Table works the seats out from the seed.
            // The lookup by name cannot miss, since the validator let through nothing else.
            var failures = Run(seeds, Seats(chosen) is { } seats ? _ => seats : Table(parsed.GetValue(players), Strengths[chosen]),
                parsed.GetValue(allChecks) ? options.WithAllChecks() : options);
            Console.WriteLine(failures == 0 ? "Passed." : $"Failed: {failures} of the campaigns. The saves are in {folder}.");
            // Only a temporary folder is removed, and only after success: a failure needs its
            // saves, and a folder that the user named is left alone.
            if (failures == 0 && parsed.GetValue(dataDir) is null) Directory.Delete(folder, recursive: true);
            return failures == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>The seats of a list of strengths, one a seat; null for anything else.</summary>
    private static PlayerType[]? Seats(string value)
    {
        // GetValueOrDefault turns an unknown name into null instead of throwing, and a single null
        // makes the whole list invalid.
        var seats = value.Split(',').Select(name => Strengths.GetValueOrDefault(name)).ToArray();
        return seats.Length is >= LogicConsts.MinPlayersNumber and <= LogicConsts.MaxPlayersNumber && seats.All(seat => seat is not null)
            ? [.. seats.Select(seat => seat!.Value)]
            : null;
    }

    /// <summary>The seats of each seed for one strength, or for the three in turn when none is given.</summary>
    private static Func<int, PlayerType[]> Table(int? players, PlayerType? strength) => seed =>
    {
        // Without --players, mixed campaigns take their size from the seed: with 2 to 6 players,
        // seed 1 gives 2 + 1 % 5 = 3, seed 4 gives 6 and seed 5 gives 2 again. Five seeds in a row
        // thus cover the sizes. One strength for everybody plays at a full table.
        var count = players ?? (strength is null ? LogicConsts.MinPlayersNumber + seed % TableSizes : LogicConsts.MaxPlayersNumber);
        return [.. SoakCampaigns.DefaultSeats(seed, count, strength)];
    };

    /// <summary>
    /// Returns the number of failed campaigns. Besides what the runner reports, a quiet stop counts
    /// too: with 12 games asked for, the index must have passed 12, so a campaign that ends at 7
    /// has failed.
    /// </summary>
    private static int Run(IEnumerable<int> seeds, Func<int, PlayerType[]> seatsOf, SoakOptions options)
    {
        var failures = 0;
        foreach (var (slot, seed) in seeds.Index())
        {
            var seats = seatsOf(seed);
            var campaign = SoakCampaigns.startCampaignModel(seed, seats);
            var runner = new SoakRunner(campaign, slot, options);
            // Cuts the first two letters off the type's name, so AIEasy is printed as easy. The
            // line stays open for the game numbers that the handler below adds during play.
            Console.Write($"Seed {seed}, {string.Join(",", seats.Select(seat => seat.ToString()[2..].ToLowerInvariant()))}: game");
            runner.OnGameStarted += number => Console.Write($" {number}");
            // A run that ends without a failure must still have got past its last game.
            var failure = runner.playAIvsAI() ?? (campaign.CurrentGameIndex > options.Games ? null
                : $"The campaign stopped in game {campaign.CurrentGameIndex} of {options.Games} without a failure.");
            Console.WriteLine(failure is null ? $", ended on text {Fingerprint(campaign)}." : $", failed.\n{failure}");
            if (failure is not null) failures++;
        }

        return failures;
    }

    /// <summary>
    /// The first 16 hex digits of the hash of the campaign's JSON. Equal final states print the
    /// same text, so two runs of one seed and table can be compared at a glance.
    /// </summary>
    private static string Fingerprint(CampaignModel campaign) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(campaign.ToJson())))[..16];
}
