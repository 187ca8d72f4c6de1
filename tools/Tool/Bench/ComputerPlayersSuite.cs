using System.Diagnostics;
using Orvane.AI;
using Orvane.DevTools;
using Orvane.Logic;

namespace Orvane.Tool;

/// <summary>The speed and strength of the computer players, over whole campaigns with two seats of each strength.</summary>
internal sealed class ComputerPlayersSuite : IBenchSuite
{
    private const int Campaigns = 5;

    private static readonly PlayerType[] Strengths = [PlayerType.AIHard, PlayerType.AIMedium, PlayerType.AIEasy];

    public string Name => "ai";

    public IEnumerable<Figure> Measure()
    {
        var times = Strengths.ToDictionary(strength => strength, _ => new List<double>());
        var results = Enumerable.Range(1, Campaigns).SelectMany(seed => Play(seed, times).CampaignPlayers)
            .SelectMany(player => player.Scoring.OfType<ScoringInfo>(), (player, score) => (player.PlayerType, Score: score))
            .ToLookup(result => result.PlayerType, result => result.Score);

        foreach (var (strength, turns) in times)
        {
            var (name, isHard) = (strength.ToString()[2..], strength == PlayerType.AIHard);
            turns.Sort();
            yield return new($"{name} turn, median", turns[turns.Count / 2], "ms", isHard ? 300 : 30);
            yield return new($"{name} turn, 99th percentile", turns[turns.Count * 99 / 100], "ms", isHard ? 2000 : null);
            yield return new($"{name} wins in {Campaigns * AIConsts.LastGameIndex} games",
                results[strength].Count(score => score.Place == 1), "wins");
            yield return new($"{name} mean score", results[strength].Average(score => score.GetTotalVPs()), "points");
        }

        yield return new("Peak memory", Process.GetCurrentProcess().PeakWorkingSet64 / 1e6, "MB", 300);
        yield return new("Allocated by adding to and paying from the ledger", LedgerAllocations(), "bytes", 0);
    }

    private static CampaignModel Play(int seed, Dictionary<PlayerType, List<double>> times)
    {
        Console.Error.WriteLine($"Campaign {seed} of {Campaigns}");
        var campaign = SoakCampaigns.startDefaultCampaignModel(seed, strength: null);
        var runner = new SoakRunner(campaign, seed, new SoakOptions(Path.Combine(Path.GetTempPath(), "gildmoor-bench")).WithoutChecks());
        runner.OnTurnPlanned += (strength, time) => times[strength].Add(time.TotalMilliseconds);
        return runner.playAIvsAI() is { } failure ? throw new InvalidOperationException(failure) : campaign;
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
