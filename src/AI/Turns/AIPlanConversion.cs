using static Orvane.AI.AIAnswers;

namespace Orvane.AI;

/// <summary>
/// Turns the first move of a walked plan into the rules' moves, answering each step with the plan's choices or a local rule.
/// </summary>
internal sealed partial class AIPlanConversion(CampaignModel campaign, AIPosition plan, AIMove move)
{
    const int MostSteps = 100;

    readonly AITurnDraft draft = new(campaign, plan.Player.playerId);
    readonly AIMoveOptionInfo choices = move.chosenOptionInfo ?? new();
    readonly AIPostprocesingInfo record = plan.Player.baseBonus.postprocesingInfo ?? new();
    AIPosition? now;

    /// <summary>The reputation steps that the plan could afford, and those it wants.</summary>
    int stepsAffordable, stepsWanted;

    int PlayerId => plan.Player.playerId;

    /// <summary>The planning model of the draft as it stands.</summary>
    AIPosition Now => now ??= plan.In(draft.Campaign);

    /// <summary>Null when the rules refuse a move or ask for something that has no answer.</summary>
    public List<BaseAction>? ConvertToMoveInfo()
    {
        stepsAffordable = record.MaxPosibleReputation;
        if (move.sendWorkerType == AIWorkerType.MinionRep)
            stepsAffordable = Math.Min(stepsAffordable + 1, plan.Player.baseBonus.GetHowManyInfluencesCanHave(false));
        stepsWanted = Math.Max(plan.Player.baseBonus.scoredRepo, Now.Game.ReputationTrack.HowManyTokensPut(stepsAffordable));
        if (place() && answerFollowUps() && endTurn()) return draft.Actions;

        var expected = draft.Expected is { } ear ? DebugLogger.BeseResultToString(ear) : "null";
        DebugLogger.LogError("problem podczas generowania PlayerTurnInfo w funkcji ConvertToMoveInfo, "
            + $"slot(area:{move.whichAreaIndex},slot:{move.whichSlotIndex}) - po wysłaniu workera, EAR: {expected}");
        return null;
    }

    bool place() => move.sendWorkerType switch
    {
        AIWorkerType.ReturnAll => draft.Apply(Kind.ReturnAllWorkers),
        AIWorkerType.AlreadySend => triggerScroll(),
        var kind => triggerScroll()
            && draft.Send(kind.isMinionWorker()
            ? kind.ToWorkerType()
            : draft.FirstAvailable(WorkerType.SmallBaseWorker, WorkerType.GhostBaseWorker),
                AIGameState.AddressOf(move.whichAreaIndex, move.whichSlotIndex))
            && triggerScroll(),
    };

    bool answerFollowUps()
    {
        for (var steps = 0; steps < MostSteps; steps++)
        {
            if (draft.Expected is not ({ } ear and not SimpleEAR { Type: Kind.ConfirmEndTurn or Kind.ConfirmMinorEndTurn })) break;
            now = null;
            if (!draft.Apply(answer(ear) ?? Automatic(ear, draft.Campaign)) || (draft.Expected is UseBuildingEAR && !triggerScroll()))
                return false;
        }
        return true;
    }

    bool endTurn()
    {
        now = null;
        return draft.Expected switch
        {
            SimpleEAR { Type: Kind.ConfirmEndTurn } => triggerAmulet() switch
            {
                InvalidId => draft.Apply(Kind.ConfirmEndTurn),
                var amulet => draft.Campaign.CampaignChest.IsUsed(amulet) || draft.Apply(new SelectCardToUseAction(amulet)),
            },
            SimpleEAR { Type: Kind.ConfirmMinorEndTurn } ear => draft.Apply(GetAIActionConfirmMinorEndTurn(ear, draft.Campaign)),
            _ => true,
        };
    }

    /// <summary>Plays the scroll that the plan counted on, as soon as the player holds it.</summary>
    bool triggerScroll()
    {
        var scroll = choices.DiscardedCards.Where(id => GetScrollsIds().Contains(id)).Order().FirstOrDefault(InvalidId);
        if (move.whichAreaIndex != PlayerId || !draft.Player.HasCardWithId(scroll)) return true;
        choices.DiscardedCards.Remove(scroll);
        return draft.Apply(new SelectCardToUseAction(scroll)) && draft.Apply(Kind.IgnoreBuildingCost)
            && (draft.Expected is not SimpleEAR { Type: Kind.IgnoreBuildingCost } || draft.Apply(Kind.IgnoreBuildingCost));
    }

    // The extra turn is best spent on calling the workers home.
    int triggerAmulet() => draft.Player.Workers.GetAmountOfAvaibleWorkers() > 0
        ? InvalidId
        : Now.Player.cards.HasAdvancementCard_slow(GetTreasuresAmulets(!draft.Player.HasSpectralBasicWorker()));
}
