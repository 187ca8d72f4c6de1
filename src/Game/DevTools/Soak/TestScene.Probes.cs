/*
 * Drives short scripted turns through TurnScript, so that single rules can be watched.
 * startGameExample plays a new campaign past its set-up and hands it to selectWorkerAndGoTo, which
 * places a worker, answers what follows and ends the turn. The other probes act on a campaign
 * passed in, or on the one the scene holds. Refused moves are ignored, so a script runs to its end
 * whatever the game accepts.
 */
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.DevTools;

// Scripted moves, for following the rules in their log or in a debugger.
public sealed partial class TestScene
{
    private const int Passes = 30, BuildingCardToUse = 39, CardToTrigger = 260;

    public void startGameExample()
    {
        // A background run uses the same field and the same current campaign, and both would be
        // replaced under it.
        if (isRunning)
        {
            return;
        }

        var campaign = campaignModel0 = SoakCampaigns.StartPastSetUp(Random.Shared.Next());
        var slot = new BuildingSlotFullID(BoardAreaType.Players, CharterType.MetalCharter.ToIndex(), 0);
        // Both turns aim at the same slot, and the second acts for whoever is in turn after the
        // first.
        selectWorkerAndGoTo(campaign, WorkerType.GolemMinionWorker, slot);
        selectWorkerAndGoTo(campaign, WorkerType.BigBaseWorker, slot);
    }

    public static void selectWorkerAndGoTo(CampaignModel campaignModel, WorkerType workerType, BuildingSlotFullID slot)
    {
        var script = new TurnScript(campaignModel);
        script.LogTimeline();
        script.AnswerPendingDecisions();
        script.LogTimeline();
        script.Make(new SelectWorkerAction(workerType));
        script.Make(new ChooseBuildingAction(slot));
        script.Make(TurnScript.TakeResources(script.Step));
        script.Make(script.Step is BumpWorkerEAR ? new SimpleAction(BumpWorker) : null);
        // Using the ability may in turn offer resources, so Step is read again inside.
        if (script.Step is TriggerOpponentsMinionAbilityEAR)
        {
            script.Make(TriggerOpponentsMinionAbility);
            script.Make(TurnScript.TakeResources(script.Step));
        }

        script.Make(script.Step is PutInfluenceTokenOnPlayersCharterEAR ? new SimpleAction(PutInfluenceTokenOnCharter) : null);
        script.Make(script.Step is SimpleEAR { Type: RollDice } ? new RollDiceAction(false, 1) : null);
        script.Make(UseBuilding);
        // Ends at the first step that has no answer or whose answer is refused. A
        // ConstructBuildingEAR is let through unanswered, so only the limit on passes ends the
        // loop while it stays pending.
        for (var pass = 0; pass < Passes && (script.Step is ConstructBuildingEAR || script.Make(answer(script))); pass++)
        {
            script.moveProgressTokenIfNeeded();
        }

        script.Make(ConfirmEndTurn);
    }

    /// <summary>
    /// Really returns the workers, where AnswerTo would skip that step.
    /// </summary>
    public static void returnAll(CampaignModel campaignModel)
    {
        var script = new TurnScript(campaignModel);
        script.AnswerPendingDecisions();
        script.Make(ReturnAllWorkers);
        script.Make(ConfirmEndTurn);
    }

    /// <summary>
    /// The card has to be playable at this point, since the undo follows whether or not the move
    /// was accepted.
    /// </summary>
    public static void testTriggerCardAndUndo(CampaignModel campaignModel)
    {
        new TurnScript(campaignModel).Make(new SelectCardToUseAction(CardToTrigger));
        undo(campaignModel);
    }

    public static void undo(CampaignModel campaignModel) =>
        campaignModel.CurrentGame.UndoLastMakeMove(campaignModel.CurrentGame.CurrentPlayerInTurn.CampaignPlayerInfoID, out _);

    public static void testParsingJSON() => Log.Info($"{typeof(ItemAdvancementCard).IsSubclassOf(typeof(AdvancementCard))}");

    public void printMat() => DebugLogger.Log(
        "   karty(mata): " + string.Concat(campaignModel0?.CurrentGame.AdvancementMat.GetCardsOnMatAsList().Select(id => $"_{id}") ?? []));

    /// <summary>
    /// The special cases must stand before the fallback: a step whose first card type is a building
    /// card gets card 39, while other card steps get the one from AnswerTo. Global income is
    /// accepted here, though AnswerPendingDecisions skips it.
    /// </summary>
    private static BaseAction? answer(TurnScript script) => script.Step switch
    {
        SelectCardToUseEAR use when use.CardTypes.FirstOrDefault() == typeof(BuildingAdvancementCard) =>
            new SelectCardToUseAction(BuildingCardToUse),
        SimpleEAR { Type: TriggerGlobalIncome or PrepareGlobalIncome or ConfirmMinorEndTurn } step => new SimpleAction(step.Type),
        PutInfluenceTokenOnSlotEAR => new SimpleAction(PutInfluenceTokenOnSlot),
        SelectBonusEAR => new SelectBonusAction(0),
        var step => script.AnswerTo(step),
    };
}
