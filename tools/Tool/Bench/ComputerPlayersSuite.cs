using System.Collections.Concurrent;
using System.Diagnostics;
using Orvane.AI;
using Orvane.DevTools;
using Orvane.Logic;

namespace Orvane.Tool;

/// <summary>
/// The speed and strength of the computer players, over whole campaigns played several at a time. At each table size every
/// seating of the strengths is played with every seed, so that neither a seat nor a charter favours one strength, and the largest
/// tables come first, so that the last to end are short.
/// </summary>
internal sealed class ComputerPlayersSuite : IBenchSuite
{
    private const PlayerType Hard = PlayerType.AIHard, Medium = PlayerType.AIMedium, Easy = PlayerType.AIEasy;
    public const int AllSeeds = 5;
    private const string FailuresFigure = "Campaigns that failed before the end";

    private static readonly PlayerType[] Strengths = [Hard, Medium, Easy];
    private static readonly int[] TableSizes = [6, 3, 2];
    private static readonly int AtATime = Math.Max(1, Environment.ProcessorCount / 2);

    public string Name => "ai";

    /// <summary>How many seeds every seating plays. All of them take about an hour.</summary>
    public static int Seeds { get; set; } = AllSeeds;

    /// <summary>
    /// Every run saves into a folder of its own, so that runs at the same time never write over each other's saves. The folder goes
    /// when every campaign ended, and is kept for the saves of the campaigns that failed.
    /// </summary>
    public IEnumerable<Figure> Measure()
    {
        var folder = Directory.CreateTempSubdirectory("gildmoor-bench-").FullName;
        var failed = true;
        try
        {
            List<Figure> figures = [.. Measure(folder)];
            failed = figures.Single(figure => figure.Name == FailuresFigure).Value > 0;
            return figures;
        }
        finally
        {
            if (failed) Console.Error.WriteLine($"The saves of the campaigns that failed are kept in {folder}");
            else Directory.Delete(folder, recursive: true);
        }
    }

    private static IEnumerable<Figure> Measure(string folder)
    {
        var games = TableSizes.SelectMany(Seatings).SelectMany(_ => Enumerable.Range(1, Seeds), (seats, seed) => (seats, seed)).ToList();
        var outcomes = new CampaignModel?[games.Count];

        // The first is played alone, so that its turns and memory are measured without the load of the others.
        var times = Strengths.ToDictionary(strength => strength, _ => new List<double>());
        outcomes[0] = Play(games, 0, folder, times);
        var peakMemory = Process.GetCurrentProcess().PeakWorkingSet64 / 1e6;
        Parallel.ForEach(Partitioner.Create(Enumerable.Range(1, games.Count - 1), EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = AtATime }, index => outcomes[index] = Play(games, index, folder));
        var played = outcomes.OfType<CampaignModel>().ToList();

        foreach (var (strength, turns) in times)
        {
            var (name, isHard) = (Title(strength), strength == Hard);
            turns.Sort();
            yield return new($"{name} turn, median", turns[turns.Count / 2], "ms", isHard ? 300 : 30);
            yield return new($"{name} turn, 99th percentile", turns[turns.Count * 99 / 100], "ms", isHard ? 2000 : null);
            yield return new($"{name} mean score", played.SelectMany(campaign => campaign.CampaignPlayers)
                .Where(player => player.PlayerType == strength).SelectMany(player => player.Scoring.OfType<ScoringInfo>())
                .Average(score => score.GetTotalVPs()), "points");
        }

        foreach (var table in played.GroupBy(campaign => campaign.CampaignPlayers.Count))
        {
            foreach (var strength in Strengths)
            {
                var (share, low, high, count) = WinShare([.. table.Select(campaign => Wins(campaign, strength))]);
                yield return new($"{Title(strength)} win share, {table.Key} players, {table.Count()} campaigns, {count} games", share,
                    $"(95 % interval {low:0.000} to {high:0.000})");
            }
        }

        yield return new(FailuresFigure, games.Count - played.Count, "campaigns", 0);
        yield return new("Peak memory", peakMemory, "MB", 300);
        yield return new("Allocated by adding to and paying from the ledger", LedgerAllocations(), "bytes", 0);
    }

    private static string Title(PlayerType strength) => strength.ToString()[2..];

    /// <summary>The campaign played to its end, or null when it failed on the way, which is told and counted.</summary>
    private static CampaignModel? Play(List<(PlayerType[] Seats, int Seed)> games, int index, string folder,
        Dictionary<PlayerType, List<double>>? times = null)
    {
        var (seats, seed) = games[index];
        var campaign = SoakCampaigns.startCampaignModel(seed, seats);
        var runner = new SoakRunner(campaign, index, new SoakOptions(folder).WithoutChecks());
        if (times is not null) runner.OnTurnPlanned += (strength, time) => times[strength].Add(time.TotalMilliseconds);
        var failure = runner.playAIvsAI();

        var name = $"Campaign {index + 1} of {games.Count} (seed {seed}: {string.Join(", ", seats.Select(Title))})";
        Console.Error.WriteLine(failure is null ? $"{name} is over" : $"{name} failed: {failure}");
        return failure is null ? campaign : null;
    }

    /// <summary>Two seats: every ordered pair; three: every order; six: every turn of the table with two of each side by side.</summary>
    private static IEnumerable<PlayerType[]> Seatings(int players) => players switch
    {
        2 => from first in Strengths from second in Strengths.Except([first]) select new[] { first, second },
        3 => from first in Strengths
             from second in Strengths.Except([first])
             select new[] { first, second, Strengths.Except([first, second]).Single() },
        _ => Enumerable.Range(0, players).Select(turn => Enumerable.Range(turn, players).Select(seat => Strengths[seat / 2 % 3]).ToArray()),
    };

    /// <summary>Of the campaign's games that the strength sat at, how many one of its seats won.</summary>
    private static (int Won, int Played) Wins(CampaignModel campaign, PlayerType strength)
    {
        var seats = campaign.CampaignPlayers.Where(player => player.PlayerType == strength).ToList();
        var games = seats.FirstOrDefault()?.Scoring.Index().Where(game => game.Item is not null).Select(game => game.Index).ToList() ?? [];
        return (games.Count(game => seats.Any(player => player.Scoring.ElementAtOrDefault(game) is { Place: 1 })), games.Count);
    }

    /// <summary>
    /// The share of games won, with a normal interval. The games of one campaign hang together, so the variance is taken between
    /// campaigns rather than between games.
    /// </summary>
    private static (double Share, double Low, double High, int Games) WinShare(IReadOnlyList<(int Won, int Played)> campaigns)
    {
        var sat = campaigns.Where(campaign => campaign.Played > 0).ToList();
        var (won, played, count) = (sat.Sum(campaign => campaign.Won), sat.Sum(campaign => campaign.Played), sat.Count);
        if (count < 2) return (double.NaN, double.NaN, double.NaN, played);

        var share = (double)won / played;
        var spread = sat.Sum(campaign => Math.Pow(campaign.Won - share * campaign.Played, 2)) * count / (count - 1);
        var margin = 1.96 * Math.Sqrt(spread) / played;
        return (share, Math.Max(0, share - margin), Math.Min(1, share + margin), played);
    }

    private static long LedgerAllocations()
    {
        var campaign = SoakCampaigns.startDefaultCampaignModel(1);
        var (ledger, saved) = (NewLedger(), NewLedger());
        GainAndPay();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10_000; i++) GainAndPay();
        return GC.GetAllocatedBytesForCurrentThread() - before;

        AIPlayerBonuses NewLedger() =>
            new AIPosition(campaign, campaign.CurrentGame.Players[0], new(), PlayerType.AIHard, 7).Player.baseBonus;

        void GainAndPay()
        {
            ledger.CopyElements(saved);
            for (var column = AIConsts.BONUS_VP_IND; column <= AIConsts.BONUS_MAX_GOOD_IND; column++)
            {
                ledger.addResource(column, 2, null);
                ledger.addResource(column, -3, null);
            }
        }
    }
}
