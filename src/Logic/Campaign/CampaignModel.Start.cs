namespace Orvane.Logic;

// Founding a campaign and starting its games.
public sealed partial class CampaignModel
{
    private const int StartMoney = 4;

    /// <summary>A new campaign or single game, as yet without a game. Pass a random source to make it repeatable.</summary>
    public CampaignModel(NewGameData data, Randomizer? randomizer = null) : this(data, data.BoardAndIslandsBuildingsIDs, randomizer)
    {
        if (GameModeType != GameModeType.SingleGame) return;

        RulesManager.SetRulesForSingleGame(data.NewSingleGameData);
        if (RulesManager.GetCampaignAndTemporaryRules().SkyIslands == RuleVariantSkyIslands.EnabledRandom
            && data.BoardAndIslandsBuildingsIDs is { } layout)
        {
            givePlayersSkyIslands(layout);
        }
    }

    /// <summary>A new campaign on a given board, in which each player holds the islands of their own charter.</summary>
    public CampaignModel(NewGameData data, BoardBuildingsIDs layout) : this(data, layout, null)
    {
        foreach (var player in CampaignPlayers)
        {
            player.Islands = [.. layout.BuildingsOnIslandsIDs[player.ID].Select(CampaignPlayerInfo.NewIsland)];
        }
    }

    private CampaignModel(NewGameData data, BoardBuildingsIDs? layout, Randomizer? randomizer)
    {
        CampaignChest = data.CampaignChest.GetCopy();
        Randomizer = randomizer ?? new Randomizer();
        GameNetworkMode = data.GameNetworkMode;
        GameModeType = data.GameModeType;
        VillageName = data.VillageName.ToSafeName();
        GameAppVersion = data.GameAppVersion;
        data.SortPlayersInCharterOrder();
        CampaignPlayers = [.. data.PlayersData.Select(seat => new CampaignPlayerInfo(seat.CharterType.ToIndex(), seat))];
        Board = layout is null ? new Board(this) : new Board(layout);
        CurrentGameIndex = layout is null ? 1 : 0;
        foreach (var player in CampaignPlayers) Board.PlayersCharters[player.ID].OwnerId = player.ID;
        RulesManager = new RulesManager();
        setReferenceToCampaignModel();
    }

    /// <summary>Sets up the first game unless there is one, and makes this the current campaign either way.</summary>
    public bool StartNewGame()
    {
        var isNew = !HasGame;
        if (isNew) startGame(1);
        SetThisInstanceAsCurrent();
        return isNew;
    }

    /// <summary>Follows a finished game with the next one.</summary>
    /// <remarks>Planning and room copies reach the end of a game too, so this never changes which campaign is current.</remarks>
    public bool StartNextGame()
    {
        if (!HasGame || CurrentGame.GamePhaseType != GamePhaseType.Finished) return false;

        startGame(CurrentGameIndex + 1);
        return true;
    }

    private void startGame(int number)
    {
        CurrentGameIndex = number;
        CurrentGame = new GameModel(this);
        if (number == 1 && GameModeType == GameModeType.Campaign) prepareGameNo01();
    }

    private void prepareGameNo01()
    {
        foreach (var player in CurrentGame.Players)
        {
            player.Money = StartMoney;
            var crateId = CampaignChest.GetBasicCrateCardIdForCharterType(player.CampaignPlayer.CharterType);
            if (CampaignChest.GetCardWithId(crateId) is CardWithBonus crate) player.AddCardToOwnedCards(crate);
        }
    }

    private void givePlayersSkyIslands(BoardBuildingsIDs layout)
    {
        // There is no game yet to seed from, so the islands are drawn from an unlinked source.
        var random = Randomizer.GetCopy();
        var pool = layout.BuildingsOnIslandsIDs.SelectMany(row => row).ToList();
        if (pool.Count < CampaignPlayers.Count * LogicConsts.DefaultSkyIslandsNumber) return;

        foreach (var (position, player) in CampaignPlayers.Index())
        {
            player.Islands = [.. Enumerable.Range(position, LogicConsts.DefaultSkyIslandsNumber).Select(draw)];
        }

        BuildingSlot draw(int seedModifier)
        {
            var index = random.RandomValueInRange(0, pool.Count, seedModifier);
            var island = CampaignPlayerInfo.NewIsland(pool[index]);
            pool.RemoveAt(index);
            return island;
        }
    }
}
