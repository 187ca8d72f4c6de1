/*
 * Gives the rest of the model short ways to build expected moves and to put them into, or take
 * them out of, the timeline. The helpers end in one of four modify methods, which adapt new
 * expectations to the rule variants and then hand over to TimelineModel. Set 0 is the one in
 * progress, and an insertion index names the place the new item will take. Calling TimelineModel
 * directly would skip the rule adjustment.
 */
namespace Orvane.Logic;

// Changes to the timeline. Each is recorded in the move's results, even an empty one: the timeline's shape feeds the dice.
public sealed partial class GameModel
{
    /// <summary>
    /// Serves both as a set index and as a move index within a set.
    /// </summary>
    private const int AtEnd = -1;
    private const int NextSet = 1;
    private const int ControllerId = LogicConsts.ControllerId;

    private static SourceOfResult RulesSource => SourceOfResult.Other(OtherSourceResultType.Rules);
    private static SourceOfResult DecisionSource => SourceOfResult.Other(OtherSourceResultType.PlayersDecision);
    private static SourceOfResult GlorySource => SourceOfResult.Other(OtherSourceResultType.Glory);

    /// <summary>The place right behind the move in progress.</summary>
    private int NextMove => getCurrentlyPerformMoveInfoIndex() + 1;

    /// <summary>
    /// Inserting here pushes the last set back by one: with 4 sets the new one takes index 3 and
    /// the old last moves to 4. Without any sets the value is -1, the same as AtEnd.
    /// </summary>
    private int BeforeLastSet => ExpectedSets.Count - 1;

    private static SimpleEAR step(SimpleEAROrActionType kind, int ownerId = ControllerId) => new(RulesSource, false, kind, ownerId);

    private static SimpleEAR confirmation(SourceOfResult source, int ownerId) =>
        new(source, true, SimpleEAROrActionType.ConfirmMinorEndTurn, ownerId);

    private static MovesSetInfo setOf(params IEnumerable<ExpectedActionResult> ears) => setOf(MoveSetInfoType.Normal, ears);

    private static MovesSetInfo setOf(MoveSetInfoType type, params IEnumerable<ExpectedActionResult> ears) => new(ears.ToList(), type);

    private void insertSet(MovesSetInfo set, int index, List<BaseResult> results) =>
        modifySetList_One(set, results, RulesSource, ModificationType.Insert, index);

    private void insertSets(List<MovesSetInfo> sets, int index, List<BaseResult> results) =>
        modifySetList_Range(sets, sets.Count, results, RulesSource, ModificationType.Insert, index);

    private void insertMove(ExpectedActionResult ear, int index, List<BaseResult> results) =>
        modifySingleSet_One(ear, results, RulesSource, ModificationType.Insert, 0, index);

    /// <summary>
    /// Works on the set in progress unless setIndex says otherwise; index is the place inside that
    /// set.
    /// </summary>
    private void insertMoves(IEnumerable<ExpectedActionResult> ears, int index, List<BaseResult> results, int setIndex = 0)
    {
        var moves = MoveInfo.GetMovesList(ears.ToList());
        modifySingleSet_Range(moves, moves.Count, results, RulesSource, ModificationType.Insert, setIndex, index);
    }

    private void removeMove(int setIndex, int index, List<BaseResult> results) =>
        modifySingleSet_One(null, results, RulesSource, ModificationType.Removed, setIndex, index);

    /// <summary>
    /// Passes no set, since archiving acts on the one at index 0 and brings nothing new.
    /// </summary>
    private void archiveCurrentSet(List<BaseResult> results) => modifySetList_One(null, results, RulesSource, ModificationType.Archived, 0);

    /// <summary>
    /// A null set means there is nothing to adapt, as when archiving.
    /// </summary>
    private void modifySetList_One(MovesSetInfo? set, List<BaseResult> results, SourceOfResult source, ModificationType type, int setInd)
    {
        if (set is not null) adjustToRules(set.Moves);
        TimelineModel.ModifySetList_One(set, results, source, type, setInd);
    }

    private void modifySetList_Range(
        List<MovesSetInfo> sets, int count, List<BaseResult> results, SourceOfResult source, ModificationType type, int setInd)
    {
        adjustToRules(sets.SelectMany(set => set.Moves));
        TimelineModel.ModifySetList_Range(sets, count, results, source, type, setInd);
    }

    private void modifySingleSet_One(
        ExpectedActionResult? ear, List<BaseResult> results, SourceOfResult source, ModificationType type, int setInd, int moveInd)
    {
        if (ear is not null) checkEARForValidityRulesWiseAndChangeItIfNeeded(ear);
        TimelineModel.ModifySingleSet_One(ear, results, source, type, setInd, moveInd);
    }

    private void modifySingleSet_Range(
        List<MoveInfo> moves, int count, List<BaseResult> results, SourceOfResult source, ModificationType type, int setInd, int moveInd)
    {
        adjustToRules(moves);
        // Zero moves are only logged and still passed on, because leaving the call out would drop
        // the change from the results.
        if (count == 0) DebugLogger.Log("Zero");
        TimelineModel.ModifySingleSet_Range(moves, count, results, source, type, setInd, moveInd);
    }

    /// <summary>Removes from each expected set the player's first waiting expectation of the class (and, if simple, the kind).</summary>
    private void removeFirstEAROfOfPlayer(
        Type actionType, int ownerId, List<BaseResult> results, SimpleEAROrActionType kind = SimpleEAROrActionType.NoType)
    {
        // The class must match exactly, so a subclass is not found through its base. Simple
        // expectations, including subclasses, must also match kind; with the default NoType a
        // waiting ConfirmEndTurn stays where it is. For other classes kind is ignored.
        for (var set = 0; set < ExpectedSets.Count; set++)
        {
            var index = ExpectedSets[set].Moves.FindIndex(move =>
                move.ProgressStatus == ProgressStatus.Undone && move.Expected.GetType() == actionType
                && move.OwnerId == ownerId && (move.Expected is not SimpleEAR simple || simple.Type == kind));
            if (index >= 0) removeMove(set, index, results);
        }
    }

    private void adjustToRules(IEnumerable<MoveInfo> moves)
    {
        foreach (var move in moves) checkEARForValidityRulesWiseAndChangeItIfNeeded(move.Expected);
    }

    /// <summary>
    /// Changes the given object itself. Under the player-hand variant, a card bound for the
    /// campaign chest goes to the player's cards instead. Once redirected it no longer matches, so
    /// a second pass changes nothing.
    /// </summary>
    private void checkEARForValidityRulesWiseAndChangeItIfNeeded(ExpectedActionResult ear)
    {
        if (ear is GetCardFromCampaignChestEAR { Destination: CardDestinationOrSource.CampaignChest } take
            && EffectiveRules.WherePutOpenPersona == RuleVariantWherePutOpenPersonaType.ToThePlayerHand)
        {
            take.Destination = CardDestinationOrSource.PlayersCards;
        }
    }

    /// <summary>
    /// Adapts what is already queued, for use when the rules in force differ from those at
    /// insertion. Moves that already have an action are left alone.
    /// </summary>
    private void checkCurrentTimeLineForValidityRulesWiseAndChangeItIfNeeded() =>
        adjustToRules(pendingMoves().Where(move => move.Action is null));
}
