namespace Orvane.DevTools;

/// <summary>Started computer-only campaigns that depend on nothing but their seed.</summary>
public static class SoakCampaigns
{
    static readonly PlayerType[] strengths = [PlayerType.AIHard, PlayerType.AIMedium, PlayerType.AIEasy];

    /// <summary>Without a strength the three take turns round the table, starting one further with each seed.</summary>
    public static CampaignModel startDefaultCampaignModel(int seed, int players = LogicConsts.MaxPlayersNumber,
        PlayerType? strength = PlayerType.AIHard) =>
        startCampaignModel(seed, [.. DefaultSeats(seed, players, strength)]);

    /// <summary>The seats of a default campaign.</summary>
    public static IEnumerable<PlayerType> DefaultSeats(int seed, int players, PlayerType? strength) =>
        Enumerable.Range(0, players).Select(seat => strength ?? strengths[(seed + seat) % strengths.Length]);

    /// <summary>A campaign with a seat of each strength given, in that order, on charters that the seed draws.</summary>
    public static CampaignModel startCampaignModel(int seed, IReadOnlyList<PlayerType> seats)
    {
        var charters = Enumerable.Range(0, LogicConsts.ChartersNumber).ToArray();
        new Random(seed).Shuffle(charters);
        var data = new NewGameData
        {
            PlayersData =
            [
                .. charters.Take(seats.Count).Order().Select((charter, seat) =>
                    new NewPlayerData($"Test {charter + 1}", charter.ToCharterType(), seats[seat])),
            ],
        };
        var campaign = new CampaignModel(data, new Randomizer(seed));
        campaign.StartNewGame();
        return campaign;
    }

    /// <summary>The current campaign from now on, played through its set-up and the first placement.</summary>
    public static CampaignModel StartPastSetUp(int seed)
    {
        var campaign = startDefaultCampaignModel(seed);
        using var stop = new CancellationTokenSource();
        var runner = new SoakRunner(campaign, 0, new SoakOptions(App.DataFolder).WithoutChecks());
        runner.OnTurnPlanned += (_, _) => stop.Cancel();
        if (runner.playAIvsAI(stop.Token) is { } failure) throw new InvalidOperationException(failure);
        campaign.SetThisInstanceAsCurrent();
        GameplayHelper.CreateGameplayHelper(campaign);
        return campaign;
    }
}
