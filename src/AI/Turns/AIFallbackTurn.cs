/*
 * Builds a turn from fixed choices, with no plan behind it. The draft first gets an opening move,
 * either a worker sent to the place that getStupidPlace finds or the return of the workers. The
 * loop then answers what the rules ask of this player until the turn is confirmed, and each answer
 * is made on the draft at once, so the next question depends on it.
 */
namespace Orvane.AI;

/// <summary>The turn that needs no search: a visit to a basic building, or calling the workers home.</summary>
internal static class AIFallbackTurn
{
    const int MostSteps = 100;

    public static List<BaseAction> getStupidMoveInfo(CampaignModel campaign, int playerId)
    {
        var draft = new AITurnDraft(campaign, playerId);
        // If the rules already wait for something else, the opening is skipped and the loop
        // answers that. With 0 or 1 base workers left they are called home.
        var isLegal = draft.Expected is not SimpleEAR { Type: Kind.SelectWorkerOrReturn }
            || (draft.Player.Workers.GetAmountOfAvaibleBaseWorkers() >= 2
            ? draft.Send(draft.FirstAvailable(WorkerType.GhostBaseWorker), getStupidPlace(campaign, playerId))
            : draft.Apply(Kind.ReturnAllWorkers));
        for (var steps = 0; isLegal && steps < MostSteps && draft.Expected is { } ear; steps++)
        {
            isLegal = draft.Apply(ear switch
            {
                ResourcesEAR resources => AIAnswers.GetAction_resourceEAR(resources, draft.Player),
                SimpleEAR { Type: Kind.GetReputation } => new SimpleAction(Kind.GetReputation, true),
                SimpleEAR { Type: Kind.ReturnAllWorkers or Kind.ConfirmEndTurn or Kind.ConfirmMinorEndTurn } simple =>
                    new SimpleAction(simple.Type),
                _ => AIAnswers.Automatic(ear, draft.Campaign) ?? AIAnswers.AsItStands(ear, draft.Game),
            });
            // Without this stop the loop would go on into a further turn if the rules next asked
            // the same player.
            if (ear is SimpleEAR { Type: Kind.ConfirmEndTurn or Kind.ConfirmMinorEndTurn }) break;
        }
        return draft.Actions;
    }

    /// <summary>The last basic building in the player's charter, or in the others' when the rules keep it out of its own.</summary>
    public static BuildingSlotFullID getStupidPlace(CampaignModel campaign, int playerId)
    {
        var staysOut = campaign.RulesManager.GetCampaignAndTemporaryRules().CanSendRegularWorkersToMyCharter
            == RuleVariantCanSendRegularWorkersToMyCharterType.Not_Available;
        // With staysOut false the comparison keeps the player's own charter, with true the other
        // charters. If none of those slots holds a building with id 0 to 10, slot 0 of the metal
        // charter is returned.
        return campaign.Board.GetCharterTopSlots()
            .Where(at => (at.Address.CharterIndex == playerId) != staysOut && at.Slot.BuildingId is >= 0 and <= LastBasicBuildingId)
            .Select(at => at.Address).LastOrDefault(AIGameState.AddressOf(CharterType.MetalCharter.ToIndex(), 0));
    }
}
