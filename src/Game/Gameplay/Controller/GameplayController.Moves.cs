using static Orvane.Logic.ActionStatus;
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Gameplay;

// The one operation through which a move is made, and what follows from it.
public sealed partial class GameplayController
{
    private const string FailedCheckReport = "[Log wysłany automatycznie po nieudanym checku controllera] ActionStatus: ";

    private bool hasToldOfFailedSave;
    private int savesAsked, lastSaveTold;

    /// <summary>
    /// Saves the game, its files written in the background, and tells the player at the next frame when the disk refuses. A game
    /// wound back for a replay is never saved.
    /// </summary>
    public void AutoSave() => save(tellLater: true);

    /// <summary>Saves as <see cref="AutoSave"/> does, but waits for the disk: whether the game was saved.</summary>
    public bool AutoSaveAndWait()
    {
        var (number, written) = save(tellLater: false);
        tell(number, written.Result);
        return written.Result;
    }

    private bool trySave() => save(tellLater: false).Written.Result;

    private (int Number, Task<bool> Written) save(bool tellLater)
    {
        var number = ++savesAsked;
        if (ProceedingReplay || isLeaving)
        {
            return (number, Task.FromResult(true));
        }

        // Online the room holds the reveal already, and the save stays as the room has it.
        var unread = !IsOnlineGame && CurrentState is PreparationPhaseState { IsRevealingGuidepost: true };
        return (number, GameDataManager.QueueAutoSave(unread ? beforeGuidepost() : campaignModel, error =>
        {
            if (error is not null && !SaveDataHandler.IsDiskError(error)) Log.Exception(error);
            else if (error is not null) Log.Warning($"The game could not be saved: {error.Message}");
            if (tellLater) App.Post(() => tell(number, error is null));
        }));
    }

    // Saves end in the order they were asked for, but one waited for is told before those that went before it.
    private void tell(int number, bool saved)
    {
        if (IsDestroyed || number < lastSaveTold)
        {
            return;
        }

        lastSaveTold = number;
        if (!saved && !hasToldOfFailedSave)
        {
            showProblem("LKey_Autosave Failed");
        }

        hasToldOfFailedSave = !saved;
    }

    // The guidepost is revealed by a move, before its window opens. Saved with that move, a game continued later would go on as
    // though the player had read it.
    private CampaignModel beforeGuidepost()
    {
        var copy = campaignModel.GetCopy();
        if (copy.CurrentGame.GetLastDoneMoveInfo() is { Expected: InitGuidepostEAR })
        {
            copy.CurrentGame.UndoLastMakeMove(LogicConsts.ControllerId, out _);
        }

        return copy;
    }

    /// <param name="aiMove">A computer's or remote player's move, or one replayed: its refusal is the caller's to handle.</param>
    private ActionStatus makeMove(
        BaseAction baseAction, out List<BaseResult> results, bool makeAutoSave, bool showErrorMessage, bool aiMove)
    {
        results = [];
        var actingId = (baseAction as BaseActionWithOwnerId)?.OwnerPlayerID ?? LocalPlayerId;
        if (Game.GetExpectedActionOrFirstExpectedInNormalMoveInfo(actingId) is not { } ear)
        {
            return UnkownError;
        }

        var check = !aiMove && !mayLocalPlayerAnswer(ear) ? PlayerTypeDoesNotMatch
            : ear.OwnerPlayerID == LogicConsts.ControllerId ? OK
            : gameplayHelper.CanPlayerProceedAction(ear, baseAction, madeElsewhere: aiMove);
        var overrulesCheck = check != OK && aiMove && !ProceedingReplay;
        var status = check == OK || overrulesCheck || (check == NotEnoughResources && isCostWaived(ear, baseAction))
            ? applyMove(ear, baseAction, out results, makeAutoSave) : check;
        if (status == OK && overrulesCheck)
        {
            Log.Info("Wysyłanie automatycznego loga po nieudanym checku z controllera");
            logsSender?.SendLogToServer(FailedCheckReport + check, campaignModel, "", true);
        }
        else if (status != OK && !aiMove)
        {
            (showErrorMessage ? Hints : null)?.ShowErrorMessage(status);
            decideCurrentState();
        }

        return status;
    }

    // A turn being shown may hold the local player's own moves, and one more among them would derail it.
    private bool mayLocalPlayerAnswer(ExpectedActionResult ear) => !AIOrNotLocalPlayerProceedingItsTurn && !isLeaving
        && (ear.OwnerPlayerID == LogicConsts.ControllerId || (ear.OwnerPlayerID == LocalPlayerId && isHuman(ear.OwnerPlayerID)));

    // A waiver holds only in the player's own charter. Anywhere else the worker would arrive and be unable to pay.
    private bool isCostWaived(ExpectedActionResult ear, BaseAction action) => action is ChooseBuildingAction choice
        ? Game.ShouldBuildingCostBeIgnored(ear.OwnerPlayerID, choice.Where) : Game.ShouldBuildingCostBeIgnored();

    private bool isHuman(int playerId) => gameplayHelper.GetPlayerType(playerId) == PlayerType.Human;

    private ActionStatus applyMove(ExpectedActionResult ear, BaseAction action, out List<BaseResult> results, bool makeAutoSave)
    {
        var status = Game.MakeMove(action, out results);
        Hints.Refresh(false);
        if (status == OK && !AIOrNotLocalPlayerProceedingItsTurn)
        {
            reportProgress(action);
        }

        if (isHuman(ear.OwnerPlayerID) && !ProceedingReplay)
        {
            // The counter measures whoever thinks at this device. A turn being shown was thought over elsewhere.
            if (!AIOrNotLocalPlayerProceedingItsTurn)
            {
                saveTurnTimeToGameModel(ear.OwnerPlayerID, ear);
            }

            if (shouldMakeAutoSave(ear.OwnerPlayerID) && makeAutoSave)
            {
                AutoSave();
            }
        }

        if (status != OK)
        {
            return status;
        }

        wasAutomaticMoveRefused = false;
        updateGlobalRulesDataIfNeeded(results);
        updateGlobalCampaignChestIfNeeded(results);
        if (!sendMovesInfNeeded(new MoveInfo(ear, action)))
        {
            return UnkownError;
        }

        // A refusal must outlast the moves that the player did not make: "It is not your turn" the next move of the player whose
        // turn it is, and a Confirm pressed too early the game's own answers to the steps of the building just visited.
        var notThePlayers = AIOrNotLocalPlayerProceedingItsTurn || isAnsweringItself;
        (notThePlayers && CharacterPanel.SpeechBubble.IsShowingErrorMessage ? null : Hints)?.HideSpeechBubble();
        Hints.RefreshWithDelay(false);
        refreshFlame();
        return OK;
    }

    private void reportProgress(BaseAction action)
    {
        if (action.SimpleType == TriggerEndGameDecisions)
        {
            AnalyticsHelper.LogEndGame(campaignModel);
        }
        else if (action.SimpleType == TriggerEndGame && campaignModel.GameModeType == GameModeType.Campaign)
        {
            AnalyticsHelper.LogStartGameInCampaign(campaignModel);
        }
    }

    private void saveTurnTimeToGameModel(int playerId, ExpectedActionResult answered)
    {
        if (!HasCandle)
        {
            return;
        }

        turnTimeCounter.StopCounter();
        Game.CandleManager.AddTime(turnTimeCounter.TotalTurnTime, playerId);
        turnTimeCounter.ResetCounter();
        if (answered is not SimpleEAR { Type: ConfirmEndTurn } && !isInBackground)
        {
            turnTimeCounter.StartCounter();
        }
    }

    private bool shouldMakeAutoSave(int playerId)
    {
        if (gameplayHelper.CanUndoLastMakeMove(playerId))
        {
            return false;
        }

        DebugLogger.Log($"Auto zapis ze względu na niecofalny ruch");
        return true;
    }

    private void updateGlobalRulesDataIfNeeded(List<BaseResult> results)
    {
        if (results.Exists(result => result is RulesVariantsChangedEffect))
        {
            updateGlobalRulesData();
        }
    }

    private void updateGlobalRulesData()
    {
        Log.Info("Update global rules data");
        // The first record begins from the rules that every game begins with: some of them no merge would ever set.
        var unlocked = GlobalPrefs.IsGlobalRulesDataStored ? GlobalPrefs.GlobalRulesData : new RulesData();
        unlocked.UnblockRules(EffectiveRules);
        GlobalPrefs.GlobalRulesData = unlocked;
    }

    private void updateGlobalCampaignChestIfNeeded(List<BaseResult> results)
    {
        if (results.Exists(
            result => result is CardChangedStateEffect { StateAtCamaign: StateAtCamaignType.InChest or StateAtCamaignType.Archived } change
            && campaignModel.CampaignChest.GetCardWithId(change.CardId)?.StateAtCamaign == StateAtCamaignType.InGame))
        {
            updateGlobalCampaignChest();
        }
    }

    private void updateGlobalCampaignChest()
    {
        Log.Info("Update global Campaign Chest");
        GlobalPrefs.GlobalCampaignChest =
            CampaignChest.GetChestWithMergedStateAtCamaign(campaignModel.CampaignChest, GlobalPrefs.GlobalCampaignChest);
    }
}
