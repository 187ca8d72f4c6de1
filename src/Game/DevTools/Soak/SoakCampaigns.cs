namespace Orvane.DevTools;

/// <summary>Started computer-only campaigns that depend on nothing but their seed.</summary>
public static class SoakCampaigns
{
    static readonly PlayerType[] strengths = [PlayerType.AIHard, PlayerType.AIMedium, PlayerType.AIEasy];

    /// <summary>Without a strength the three take turns round the table, starting one further with each seed.</summary>
    public static CampaignModel startDefaultCampaignModel(int seed, int players = LogicConsts.MaxPlayersNumber,
        PlayerType? strength = PlayerType.AIHard)
    {
        var charters = Enumerable.Range(0, LogicConsts.ChartersNumber).ToArray();
        new Random(seed).Shuffle(charters);
        var data = new NewGameData
        {
            PlayersData =
            [
                .. charters.Take(players).Order().Select((charter, seat) =>
                    new NewPlayerData($"Test {charter + 1}", charter.ToCharterType(), strength
                        ?? strengths[(seed + seat) % strengths.Length])),
            ],
        };
        var campaign = new CampaignModel(data, new Randomizer(seed));
        campaign.StartNewGame();
        return campaign;
    }
}
