using System.Diagnostics;
using Orvane.AI;

namespace Orvane.DevTools;

/// <summary>Plays one campaign, computer against computer and without views, and checks the rules against themselves on the way.</summary>
/// <param name="currentSlot">The campaign's number in its batch, which also names its saves.</param>
public sealed partial class SoakRunner(CampaignModel campaignModel0, int currentSlot, SoakOptions options)
{
    const int MostRounds = 150, MovesUndoneInACheck = 10;
    const int ReferenceSlots = 100, DivergedSlots = 200;

    CampaignModel? campaignModel0_CopyToCheckAuto, campaignModel0_CopyToCheckParser;

    /// <summary>Raised with the number of each game as it begins.</summary>
    public event Action<int>? OnGameStarted;

    /// <summary>Raised for each turn with a placement in it, with the player's strength and the time its planning took.</summary>
    public event Action<PlayerType, TimeSpan>? OnTurnPlanned;

    GameModel Game => campaignModel0.CurrentGame;

    public static string PathOfSave(string dataFolder, int slot) => Path.Combine(dataFolder, $"soak_{slot:00}.json");

    /// <summary>The campaign that a run left on a slot; null when there is none.</summary>
    public static CampaignModel? Load(string dataFolder, int slot) =>
        File.Exists(PathOfSave(dataFolder, slot)) ? CampaignModel.fromJson(File.ReadAllText(PathOfSave(dataFolder, slot))) : null;

    /// <summary>Plays until the last game is over, a stop is asked for or something fails. Returns the first failure, or null.</summary>
    public string? playAIvsAI(CancellationToken stop = default)
    {
        try
        {
            play(stop);
            return null;
        }
        catch (Exception exception)
        {
            var failure = exception is SoakFailure
                ? exception.Message
                : $">>.<< Exception w funkcji playAIvsAI dla gry {currentGameDetails()}: {exception}";
            DebugLogger.Log(failure);
            save(currentSlot + DivergedSlots, campaignModel0.ToJson());
            return failure;
        }
    }

    void play(CancellationToken stop)
    {
        (campaignModel0_CopyToCheckAuto, campaignModel0_CopyToCheckParser) = (options.checkAutoEAR ? campaignModel0.GetCopy() : null, null);
        for (int step = 0, lastGame = 0; !stop.IsCancellationRequested; step++)
        {
            if (Game.RoundNumber > MostRounds)
            {
                // The game is kept on its slot, where it can be continued and looked into.
                DebugLogger.Log(">>.<< SAVE _gra się chyba zapętliła, bo RoundNumber > 150");
                save(currentSlot, Text);
                throw new SoakFailure($">>.<< error w funkcji playAIvsAI dla gry {currentGameDetails()}: RoundNumber > {MostRounds}");
            }

            if (campaignModel0.CurrentGameIndex > options.Games || Game.GamePhaseType == GamePhaseType.Finished)
            {
                DebugLogger.Log($">>.<< w funkcji playAIvsAI - KONIEC GRY {currentSlot}");
                return;
            }
            if (campaignModel0.CurrentGameIndex != lastGame)
            {
                lastGame = campaignModel0.CurrentGameIndex;
                DebugLogger.Log($">>.<< POCZĄTEK GRY: {currentSlot}.{lastGame}");
                OnGameStarted?.Invoke(lastGame);
            }
            if (step % options.howOftenMakeSaveAndUndoCheck == 0) runPeriodicChecks();
            playTurn();
        }
    }

    void playTurn()
    {
        var (playerId, setType, started) = (getPlayerWithaAnyExpectedAction(), Game.GetCurrentMoveSetInfoType(), Stopwatch.GetTimestamp());
        var turn = new AIAlgorithmer(campaignModel0).getMove(playerId, out var status);
        if (turn.Moves.Any(move => move.Action is SelectWorkerAction))
            OnTurnPlanned?.Invoke(Game.CurrentPlayerInTurn.PlayerType, Stopwatch.GetElapsedTime(started));
        checkState(status, $"planowanie gracza {playerId}");

        // The same turn would be planned again and again.
        if (turn.Moves.Count == 0) throw new SoakFailure(statusLine($"planowanie gracza {playerId}: brak ruchów"));

        foreach (var action in turn.Moves.TakeWhile(_ => Game.GetCurrentMoveSetInfoType() == setType).Select(move => move.Action)
            .OfType<BaseAction>())
        {
            checkAutomaticAction(playerId, action);
            campaignModel0_CopyToCheckAuto?.CurrentGame.MakeMove(action.GetCopy(), out _);
            campaignModel0_CopyToCheckParser?.CurrentGame.MakeMove(action.GetCopy(), out _);
            checkState(Game.MakeMove(action, out _), "ruch");
        }
        knownText = null;
        if (options.checkRevertJustAfterDoneMoves) checkUndoNow(turn.Moves.Count);
    }

    int getPlayerWithaAnyExpectedAction() =>
        Game.Players.Select(player => Game.GetExpectedActionOrFirstExpectedInNormalMoveInfo(player.CampaignPlayerInfoID))
        .FirstOrDefault(ear => ear is not null)?.OwnerPlayerID ?? LogicConsts.InvalidId;

    /// <summary>What names the run in its messages, with a space in front.</summary>
    string currentGameDetails() => $" {currentSlot}_{campaignModel0.CurrentGameIndex}_{Game.ProgressTrack.GetTurnsLeftToGameFinish()}";

    void save(int slot, string text)
    {
        Directory.CreateDirectory(options.DataFolder);
        File.WriteAllText(PathOfSave(options.DataFolder, slot), text);
    }

    /// <summary>Ends the run at the first check that fails, so that nothing later can hide it. It holds the lines to log.</summary>
    sealed class SoakFailure(params string[] lines) : Exception(string.Join('\n', lines));
}
