/*
 * Builds campaign models that are already running, for tools that need a repeatable position. The
 * public starters prepare a NewGameData and hand it to Start, which deals the charters, fills the
 * seats, constructs the model and starts it. One seed feeds separate generators for the board, the
 * deal and the model, so a draw added to one does not shift the others. RandomSettings makes rule
 * settings that SingleGame accepts.
 */
namespace Orvane.Simulation;

/// <summary>Started campaigns and single games that depend on nothing but their seed.</summary>
public static class SampleGames
{
    private const int ThemedBuildingsPerCharter = 4;

    /// <summary>
    /// Indexed by charter and not by seat, so a charter keeps its name wherever it sits.
    /// </summary>
    private static readonly string[] Names = ["Ada", "Bram", "Cleo", "Dunstan", "Edda", "Finn"];

    public static CampaignModel Campaign(int players, int seed, PlayerType playerType = PlayerType.Human) =>
        Start(new NewGameData(), players, seed, playerType);

    /// <summary>A campaign of one human against easy computer players.</summary>
    public static CampaignModel AgainstComputers(int players, int seed) =>
        Start(new NewGameData(), players, seed, PlayerType.AIEasy, humans: 1);

    /// <summary>A single game on a random board, by default with everything unlocked.</summary>
    public static CampaignModel SingleGame(
        int players, int seed, NewSingleGameData? settings = null, PlayerType playerType = PlayerType.Human, int humans = 0)
    {
        var data = new NewGameData { GameModeType = GameModeType.SingleGame, NewSingleGameData = settings ?? new() };
        // The board has to be in the data before Start, which constructs the model from it.
        data.BoardAndIslandsBuildingsIDs =
            BoardRandomizer.GetRandomBoardBuildingsIDs(
                data.CampaignChest, data.NewSingleGameData, ThemedBuildingsPerCharter, new Random(seed));
        return Start(data, players, seed, playerType, humans);
    }

    public static NewSingleGameData RandomSettings(int seed)
    {
        // The initialisers below draw from this one generator in the order they are written, so
        // moving or adding one changes what the later ones get for the same seed.
        var random = new Random(seed);
        // Joining two draws with | sets each bit three times in four. The second cards draw starts
        // at 1, so at least one cards bit is set.
        return new()
        {
            minionsRules = (RuleVariantUnblockedMinionsType)(random.Next(64) | random.Next(64)),
            cardsRules = (RuleVariantUnblockedCardsType)(random.Next(32) | random.Next(1, 32)),
            perilsRules = any<RuleVariantPerilsUnblockedType>(),
            skyIslandsRules = any<RuleVariantSkyIslands>(),
            ruleVariantBumpingMode = any<RuleVariantBumpingModeType>(),
            ruleVariantBonusAfterSendToOtherCharter = any<RuleVariantBonusAfterSendToOtherCharterType>(),
            ruleVariantWhoGetsDiscardedResources = any<RuleVariantWhoGetsDiscardedResourcesType>(),
            ruleVariantSendingMinionsMode = any<RuleVariantSendingMinionsModeType>(),
            ruleVariantCanSendRegularWorkersToMyCharter = any<RuleVariantCanSendRegularWorkersToMyCharterType>(),
            ruleVariantCostOfSendRegularWorkerToOtherCharter = any<RuleVariantCostOfSendRegularWorkerToOtherCharterType>(),
            ruleVariantCanSendRegularWorkersToOtherPlayersCloudIslands = any<RuleVariantCanSendRegularWorkersToOtherPlayersCloudIslands>(),
            ruleVariantUnblockedBuildingsType = (RuleVariantUnblockedBuildingsType)random.Next(2),
        };

        // Skips the enum's lowest value: of 0, 1 and 2 only 1 or 2 can come up. An enum with a
        // single value would leave nothing to draw from, and GetItems would throw.
        T any<T>() where T : struct, Enum => random.GetItems(Enum.GetValues<T>()[1..], 1)[0];
    }

    private static CampaignModel Start(NewGameData data, int players, int seed, PlayerType playerType, int humans = 0)
    {
        var charters = Enumerable.Range(0, LogicConsts.ChartersNumber).ToArray();
        new Random(seed).Shuffle(charters);
        // Seats below humans are human and the rest take playerType, so humans: 1 makes only seat
        // 0 human. Take cannot give more players than there are charters.
        data.PlayersData = [.. charters.Take(players).Select((index, seat) =>
            new NewPlayerData(Names[index], index.ToCharterType(), seat < humans ? PlayerType.Human : playerType))];
        data.VillageName = "Thistledown";

        var campaign = new CampaignModel(data, new Randomizer(seed));
        campaign.StartNewGame();
        return campaign;
    }
}
