using Orvane.AI;
using Orvane.Managers;
using Orvane.OnlineMultiplayer;
using Orvane.Protocol;
using Orvane.Simulation;

namespace Orvane.Tests;

/// <summary>What the tests of online play have in common.</summary>
internal static class RoomPlay
{
    private const int MostMovesInABatch = 300;

    public static Dictionary<string, object?> SingleGame(int seats, string password = "")
    {
        var data = new NewGameData { GameModeType = GameModeType.SingleGame, NewSingleGameData = new() };
        data.BoardAndIslandsBuildingsIDs =
            BoardRandomizer.GetRandomBoardBuildingsIDs(data.CampaignChest, data.NewSingleGameData, 4, new Random(1));
        return new NewRoomData
        {
            RoomDisplayName = "Moor",
            MaxPlayersNumber = seats,
            PrivacySettings = RoomPrivacySettigs.Private,
            Password = password
        }
            .GetRoomCreationParameters(data);
    }

    /// <summary>What a master sends to start a stored game in a room of two, each seat with the campaign's player and the colour of its number.</summary>
    public static Dictionary<string, object?> StartOfTwo(CampaignModel campaign, int first, int second) => new()
    {
        [RoomKeys.Game] = StringZipper.Zip(GameDataManager.GetFormattedStringFromCampaignModel(campaign)),
        [RoomKeys.GamePhase] = (int)campaign.CurrentGame.GamePhaseType,
        [RoomKeys.InGameId + 1] = first,
        [RoomKeys.Color + first] = 1,
        [RoomKeys.InGameId + 2] = second,
        [RoomKeys.Color + second] = 2,
    };

    /// <summary>A campaign room of people alone, who choose no colours.</summary>
    public static Dictionary<string, object?> Campaign(int seats, string password) => new NewRoomData
    {
        RoomDisplayName = "Moor",
        MaxPlayersNumber = seats,
        PrivacySettings = RoomPrivacySettigs.Private,
        Password = password
    }
        .GetRoomCreationParameters(new NewGameData { GameModeType = GameModeType.Campaign });

    /// <summary>What a player of a room sends next: its master plays the computers' turns as they do.</summary>
    public static PlayerTurnInfo? NextTurn(CampaignModel campaign, int seat, bool isMaster, Random random) =>
        isMaster && campaign.CurrentGame is { GamePhaseType: GamePhaseType.MainGameplay, ActivePlayer: { PlayerType: not PlayerType.Human } computer }
            ? new AIAlgorithmer(campaign).getMove(computer.CampaignPlayerInfoID, out _, 0)
            : NextBatch(campaign, new(seat, isMaster
                && (campaign.CurrentGame.ActivePlayer is null || campaign.CurrentGame.GamePhaseType != GamePhaseType.MainGameplay), []), random);

    /// <summary>
    /// Random moves for as long as they are the sender's to make, or until the game has come to <paramref name="until"/>;
    /// none when it has nothing to do. A batch that hands a turn over to the others half made is sent only when the sender
    /// can still finish it once they have answered: what the room has heard cannot be taken back.
    /// </summary>
    public static PlayerTurnInfo? NextBatch(CampaignModel campaign, BatchSender sender, Random random, Func<GameModel, bool>? until = null)
    {
        for (var attempt = 0; attempt < 200; attempt++)
        {
            var driver = new RandomDriver(campaign.GetCopy(), random.Next());
            if (Play(driver, sender, random, until) is { } moves && (until is not null || CanFinishLater(driver.Campaign, sender, random)))
                return moves.Count > 0 ? new PlayerTurnInfo(moves) : null;
        }

        throw new InvalidOperationException($"No turn can be finished. {campaign.CurrentGame.expectedToString(0)}");
    }

    /// <summary>The sender's moves, made on the driver's game; null when they ran into a step that has no answer.</summary>
    private static List<MoveInfo>? Play(RandomDriver driver, BatchSender sender, Random random, Func<GameModel, bool>? until)
    {
        List<MoveInfo> moves = [];
        while (!driver.IsOver && IsDue(driver.Game, sender) && until?.Invoke(driver.Game) != true)
        {
            if (moves.Count == MostMovesInABatch) return null;
            var action = Enumerable.Range(0, 50).Select(_ => driver.ChooseMove())
                .FirstOrDefault(move => move is not null && sender.MayMake(move, driver.Game)) ?? AnyLegalMove(driver.Game, sender, random);
            if (action is null || driver.Game.MakeMove(action, out _) != ActionStatus.OK) return null;
            moves.Add(new(null, action));
        }

        return moves;
    }

    // The others answer at random; when the step comes back within the same turn, some way must lead on from it.
    private static bool CanFinishLater(CampaignModel campaign, BatchSender sender, Random random)
    {
        var (others, turn) = (new RandomDriver(campaign.GetCopy(), random.Next()), campaign.CurrentGame.CurrentPlayerInTurn?.CampaignPlayerInfoID);
        if (turn != sender.Seat || others.Game.GamePhaseType != GamePhaseType.MainGameplay) return true;
        for (var step = 0; !IsDue(others.Game, sender); step++)
        {
            if (others.IsOver || step == 200 || others.Game.CurrentPlayerInTurn?.CampaignPlayerInfoID != turn) return true;
            if (others.ChooseMove() is not { } move || others.Game.MakeMove(move, out _) != ActionStatus.OK) return true;
        }

        return Enumerable.Range(0, 20).Any(_ => Play(new RandomDriver(others.Campaign.GetCopy(), random.Next()), sender, random, null) is not null);
    }

    /// <summary>
    /// The driver passes by a step that it judges unaffordable, which a bonus of the same turn can still pay for. A move sent to
    /// the room cannot be taken back, so a batch that has sent a worker out has to find such a step itself.
    /// </summary>
    private static BaseAction? AnyLegalMove(GameModel game, BatchSender sender, Random random) =>
        game.GetExpectedActionOrFirstExpectedInNormalMoveInfo(sender.Seat) is { } step
            ? Answers.To(step, game, random).Where(move => sender.MayMake(move, game)
                    && game.IsMoveLegal(new MoveInfo(null, move, null, true), out _) == ActionStatus.OK)
                .OrderBy(_ => random.Next()).FirstOrDefault()
            : null;

    /// <summary>
    /// A campaign of two humans whose next step is the last card of a crate. The card cannot go back into the box, although
    /// the move alone, judged once it is made, looks as though it could.
    /// </summary>
    public static (CampaignModel Campaign, int Seat) AtFinalBoxCard()
    {
        foreach (var seed in Enumerable.Range(1, 80))
        {
            var driver = new RandomDriver(SampleGames.Campaign(2, seed), seed);
            if (driver.PlayUntil(game => game.GetFirstExpectedAction() is GetCardFromCampaignChestEAR take
                && take.HasSource(OtherSourceResultType.Crate) && looksUndoableOnceTaken(driver.Campaign)))
            {
                driver.Campaign.GameNetworkMode = GameNetworkMode.Online;
                return (driver.Campaign, driver.Game.GetFirstExpectedAction()!.OwnerPlayerID);
            }
        }

        throw new InvalidOperationException("No sample campaign opens such a crate.");

        static bool looksUndoableOnceTaken(CampaignModel campaign)
        {
            var game = campaign.GetCopy().CurrentGame;
            var owner = game.GetFirstExpectedAction()!.OwnerPlayerID;
            return game.MakeMove(new SimpleAction(SimpleEAROrActionType.GetCardFromCampaignChest), out _) == ActionStatus.OK
                && game.GetFirstExpectedAction() is not GetCardFromCampaignChestEAR
                && game.GetLastDoneMoveInfo(owner) is { CanBeUndo: false } taken && game.CanUndoMakeMove(taken) == ActionStatus.OK;
        }
    }

    /// <summary>Plays the campaign at random to the start of a turn of the seat, from the second round on.</summary>
    public static CampaignModel AtTurnStartOf(CampaignModel campaign, int seat, int seed = 1)
    {
        var driver = new RandomDriver(campaign, seed);
        if (!driver.PlayUntil(game => game.GamePhaseType == GamePhaseType.MainGameplay && game.RoundNumber >= 2
            && game.GetFirstExpectedAction() is SimpleEAR { Type: SimpleEAROrActionType.SelectWorkerOrReturn }
            && game.CurrentPlayerInTurn.CampaignPlayerInfoID == seat))
        {
            throw new InvalidOperationException("The seat never comes to its turn.");
        }

        campaign.GameNetworkMode = GameNetworkMode.Online;
        return campaign;
    }

    /// <summary>
    /// A campaign of two humans at the end of its first game, where both are to place their glory in any order: the one whose
    /// steps come first in the set, and the other.
    /// </summary>
    public static (CampaignModel Campaign, int Ahead, int Behind) AtGlory(int seed = 1)
    {
        var driver = new RandomDriver(SampleGames.Campaign(2, seed), seed);
        if (!driver.PlayUntil(game => game.GetCurrentMoveSetInfo() is { MoveSetInfoType: MoveSetInfoType.PlayersMovesInAnyOrder } set
            && game.Players.All(player => set.GetEARForPlayerId(player.CampaignPlayerInfoID) is DistributeGloryPointsEAR)))
        {
            throw new InvalidOperationException("The sample campaign never comes to its glory.");
        }

        driver.Campaign.GameNetworkMode = GameNetworkMode.Online;
        var ahead = driver.Game.GetFirstExpectedAction()!.OwnerPlayerID;
        return (driver.Campaign, ahead, driver.Game.Players.Single(player => player.CampaignPlayerInfoID != ahead).CampaignPlayerInfoID);
    }

    /// <summary>
    /// A campaign of two humans and a computer that has won its first game, at the glory, under rules by which a player who did
    /// not win raises a capacity and keeps by it: the human whose steps come first in the set, and the other, both raise one.
    /// </summary>
    public static (CampaignModel Campaign, int Ahead, int Behind) AtGloryRaisingCapacity(int seed = 1)
    {
        var campaign = SampleGames.Campaign(3, seed);
        var computer = campaign.CampaignPlayers[2];
        computer.PlayerType = PlayerType.AIEasy;
        var driver = ToTheEndOfItsGame(campaign, seed);
        var rules = campaign.RulesManager.RulesData;
        (rules.SelectCapacityEnabled, rules.SaveGoodsBetweenGames) =
            (RuleVariantSelectCapacityEnabled.SelectCapacityEnabled, RuleVariantSaveGoodsBetweenGamesType.Capacity);
        driver.Game.GetPlayerWithId(computer.ID)!.VP += 1000;
        driver.Game.MakeMove(new SimpleAction(SimpleEAROrActionType.TriggerSelectCapacityAndWhatToKeepActions), out _);
        campaign.GameNetworkMode = GameNetworkMode.Online;
        var humans = driver.Game.GetCurrentMoveSetInfo()!.Moves.Where(move => move.Expected is SelectCapacityEAR)
            .Select(move => move.OwnerId).ToList();
        return humans is [var ahead, var behind] ? (campaign, ahead, behind) : throw new InvalidOperationException("The humans do not both raise a capacity.");
    }

    /// <summary>A campaign of two humans at the end of its last game, where the game's own step that shows the guidepost's winner is due.</summary>
    public static CampaignModel AtTheCampaignsEnd(int seed = 1)
    {
        var driver = new RandomDriver(SampleGames.Campaign(2, seed), seed);
        if (!driver.PlayTo(RandomDriver.GamesInCampaign) || !driver.PlayUntilExpected(SimpleEAROrActionType.ShowGuidePostWinner))
        {
            throw new InvalidOperationException("The sample campaign never comes to its end.");
        }

        driver.Campaign.GameNetworkMode = GameNetworkMode.Online;
        return driver.Campaign;
    }

    /// <summary>A single game of two humans whose last round is over, where the step that opens the end of the game is due.</summary>
    public static CampaignModel AtTheEndOfASingleGame(int seed = 1)
    {
        var driver = new RandomDriver(SampleGames.SingleGame(2, seed), seed);
        if (!driver.PlayUntilExpected(SimpleEAROrActionType.TriggerEndGameDecisions))
        {
            throw new InvalidOperationException("The sample game never comes to its end.");
        }

        driver.Campaign.GameNetworkMode = GameNetworkMode.Online;
        return driver.Campaign;
    }

    /// <summary>A campaign of two humans whose last round is over, where the game's own step that opens the end of the game is due.</summary>
    public static CampaignModel BeforeGlory(int seed = 1)
    {
        var campaign = ToTheEndOfItsGame(SampleGames.Campaign(2, seed), seed).Campaign;
        campaign.GameNetworkMode = GameNetworkMode.Online;
        return campaign;
    }

    /// <summary>
    /// A campaign of two humans and a computer whose last round is over, where the game's own step that opens the end of the game
    /// is due; the computer comes first in the glory that follows.
    /// </summary>
    public static (CampaignModel Campaign, int Computer) BeforeGloryBehindAComputer(int seed = 1)
    {
        var campaign = SampleGames.Campaign(3, seed);
        var computer = campaign.CampaignPlayers[0];
        computer.PlayerType = PlayerType.AIEasy;
        ToTheEndOfItsGame(campaign, seed);
        campaign.GameNetworkMode = GameNetworkMode.Online;
        return (campaign, computer.ID);
    }

    /// <summary>Plays the campaign at random up to the game's own step that opens the end of its game.</summary>
    private static RandomDriver ToTheEndOfItsGame(CampaignModel campaign, int seed)
    {
        var driver = new RandomDriver(campaign, seed);
        return driver.PlayUntil(game => game.GetFirstExpectedAction() is TriggerSelectCapacityAndWhatToKeepActionsEAR) ? driver
            : throw new InvalidOperationException("The sample campaign never comes to the end of its game.");
    }

    public static bool IsDue(GameModel game, BatchSender sender) => game.GamePhaseType != GamePhaseType.Finished
        && (game.GetExpectedActionOrFirstExpectedInNormalMoveInfo(sender.Seat)?.OwnerPlayerID == sender.Seat
            || (sender.IsMaster && game.ActivePlayer is not { PlayerType: PlayerType.Human }));

    public static int MovesMade(CampaignModel campaign) => campaign.CurrentGame.TimelineModel is var timeline
        ? timeline.DoneActionsSets.Concat(timeline.ExpectedActionsSets).Sum(set => set.Moves.Count(move => move.IsDone))
        : 0;
}
