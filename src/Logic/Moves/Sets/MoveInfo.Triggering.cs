/*
 * Turns an action that no step was waiting for into the step that it answers, leaving the
 * insertion to the caller. The class of the action picks the step; a card must first be found in
 * the campaign chest and pass CanBePlayed, which weighs its use times against the current step and
 * the timeline. The timeline also settles who owns a conversion or naming step: the player named
 * by the action when the first expected set is played in any order, else the active player, or the
 * player in turn when none is active.
 */
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Logic;

public sealed partial class MoveInfo
{
    /// <summary>The step to insert for an action that nothing asked for, or null when it cannot be made unasked now.</summary>
    public static ExpectedActionResult? TrigeredActionToEAR(
        BaseAction? action, CampaignModel campaign, int ownerId, ExpectedActionResult? current, TimelineModel timeline)
    {
        // A null action matches no pattern and ends at the last arm, as does a card to use that is
        // unknown.
        return action switch
        {
            SelectCardToUseAction use when campaign.CampaignChest.GetCardWithId(use.CardId) is { } card
                && CanBePlayed(card, current, timeline) =>
                new SelectCardToUseEAR([card.GetType()], SelectCardSourceType.PlayerCards, false, false, Decision(), ownerId),
            TriggerBlowOutCandleForOtherPlayerAction trigger =>
                new SimpleEAR(Decision(), false, TriggerBlowOutCandleForOtherPlayer, trigger.OwnerPlayerID),
            { SimpleType: BlowOutCandle } => new BlowOutCandleEAR(Decision(), ownerId, BlowOutCandleReason.TimesUp),
            ConvertPlayerTypeAction conversion => new SimpleEAR(null, false, ConvertPlayerType, ActingPlayerId(conversion.PlayerIdToConvert)),
            SetNameForACharacterCardAction naming => new SimpleEAR(null, true, SetNameForACharacterCard, ActingPlayerId(naming.OwnerPlayerID)),
            _ => null,
        };

        // Built anew on each call, so no two steps share one source object, whose properties can
        // be set.
        static SourceOfResult Decision() => SourceOfResult.Other(OtherSourceResultType.PlayersDecision);

        // Where players move in any order, whose step waits first depends on the order in which a table heard of the moves.
        int ActingPlayerId(int mover) => timeline.ExpectedActionsSets is [{ MoveSetInfoType: MoveSetInfoType.PlayersMovesInAnyOrder }, ..]
            ? mover
            : (campaign.CurrentGame.ActivePlayer ?? campaign.CurrentGame.CurrentPlayerInTurn).CampaignPlayerInfoID;
    }

    /// <summary>
    /// An end-of-turn treasure needs ConfirmEndTurn as the current step, while one for use before
    /// building also passes when the building step is still to come.
    /// </summary>
    static bool CanBePlayed(BaseCard card, ExpectedActionResult? current, TimelineModel timeline) => card switch
    {
        ItemAdvancementCard => true,
        PersonaCard persona => persona.HasBonusForUseTime(UseTime.DuringTurn),
        TreasureAdvancementCard treasure =>
            treasure.HasBonusForUseTime(UseTime.DuringTurn)
            || (treasure.HasBonusForUseTime(UseTime.AtEndTurn) && current is SimpleEAR { Type: ConfirmEndTurn })
            || (treasure.HasBonusForUseTime(UseTime.BeforeBuildingAction)
                && (current is SimpleEAR { Type: ChooseBuilding } || IsBuildingActionAhead(timeline))),
        _ => false,
    };

    /// <summary>
    /// Searches all the expected sets, not just the first; a move in progress is not done and so
    /// still counts.
    /// </summary>
    static bool IsBuildingActionAhead(TimelineModel timeline) => timeline.ExpectedActionsSets.SelectMany(set => set.Moves)
        .Any(move => move is { IsDone: false, Expected: SimpleEAR { Type: ChooseBuilding or SelectWorkerOrReturn } or UseBuildingEAR });
}
