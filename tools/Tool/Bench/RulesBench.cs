using System.Diagnostics;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Orvane.Logic;
using Orvane.Simulation;

namespace Orvane.Tool;

/// <summary>Moves, copies and saves in the last game of a six-player campaign.</summary>
internal sealed partial class RulesBench : IBenchSuite
{
    private const int Seed = 1;
    private const int Repeats = 41;

    public string Name => "rules";

    public IEnumerable<Figure> Measure()
    {
        var campaign = SampleGames.Campaign(LogicConsts.MaxPlayersNumber, Seed);
        var driver = new RandomDriver(campaign, Seed);
        driver.PlayTo(RandomDriver.GamesInCampaign);

        List<double> moves = [];
        while (!driver.Game.TriggerEndGameDeciksionsExistsOnExpected())
        {
            if (driver.ChooseMove() is { } action) moves.Add(Time(() => driver.Game.MakeMove(action, out _)));
            else driver.Step();
        }

        var text = campaign.ToJson();
        var json = BareName().Replace(text, "\"$0\"");
        var document = Walk(JsonNode.Parse(json)!);
        return
        [
            new("Campaign text", text.Length / 1024.0, "KB"),
            new("Move, median", Median(moves), "ms", 0.1),
            new("Move in the first third of the game", Median(moves.Take(moves.Count / 3)), "ms", 0.1),
            new("Move in the last third of the game", Median(moves.TakeLast(moves.Count / 3)), "ms", 0.1),
            new("Copying the campaign", Typical(() => campaign.GetCopy()), "ms", 5),
            new("Writing the text", Typical(() => campaign.ToJson()), "ms", 30),
            new("  System.Text.Json, a tree of the same shape", Typical(() => document.ToJsonString()), "ms"),
            new("Reading the text", Typical(() => CampaignModel.fromJson(text)), "ms", 150),
            new("  System.Text.Json, into a tree", Typical(() => Walk(JsonNode.Parse(json)!)), "ms"),
        ];
    }

    // A parsed node builds its children only when they are asked for.
    private static JsonNode Walk(JsonNode node)
    {
        var children = node is JsonObject members ? members.Select(member => member.Value) : node as JsonArray ?? [];
        foreach (var child in children) Walk(child!);
        return node;
    }

    private static double Typical(Action work) => Median(Enumerable.Range(0, Repeats).Select(_ => Time(work)));

    private static double Median(IEnumerable<double> values) => values.Order().ToList() is var sorted ? sorted[sorted.Count / 2] : 0;

    private static double Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Enumeration values and class names stand unquoted in the saved text, which JSON does not allow.</summary>
    [GeneratedRegex(@"(?<=[\[,] ?)[A-Za-z][\w.]*(?=[,\]])")]
    private static partial Regex BareName();
}
