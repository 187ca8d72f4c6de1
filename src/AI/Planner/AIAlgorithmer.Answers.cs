/*
 * Answers one pending step at a time by turning the position and the helper's judgement into a
 * single action. The dispatcher calls these methods by the type of the step, and several share
 * small tests such as WantsAReputationToken. Where nothing fits, some return an action with its
 * last flag set, while others return null and leave the dispatcher to try its further fallbacks.
 */
using static Orvane.AI.AIAnswers;

namespace Orvane.AI;

// Single decisions within a game.
public sealed partial class AIAlgorithmer
{
    /// <summary>
    /// Asks about one token at most, and about none when the hand is empty, so wanting reputation
    /// also means being able to pay for it.
    /// </summary>
    bool WantsAReputationToken => Position.Game.ReputationTrack.HowManyTokensPut(Math.Min(1, Player.InfluenceTokens)) >= 1;

    /// <summary>
    /// A shift of 0 is the present space: if that already gives reputation, there is no reason to
    /// move towards it.
    /// </summary>
    bool aiWantReputation() => WantsAReputationToken && Position.Game.ProgressTrack.GetBonusForAfterShift(0) != Kind.GetReputation;

    BuildingSlotFullID ownSlot(int index) => AIGameState.AddressOf(playerId, index);

    /// <summary>
    /// The slot depends on the seat: players 1 and 2 use slot 2, players 3 and 4 slot 1, the others
    /// slot 0.
    /// </summary>
    BaseAction getAIMove_moveConstructBuilding() =>
        new ConstructBuildingAction(ownSlot(playerId switch { 1 or 2 => 2, 3 or 4 => 1, _ => 0 }), playerId);

    // The table is worked out afresh for each answer, has a single entry once the track is full, and never places tokens that the
    // player lacks, so a step that cannot be used is skipped as well.
    BaseAction getAIMove_getRepo() => new SimpleAction(Kind.GetReputation, !WantsAReputationToken);

    BaseAction getAIMove_moveProgressToken(MoveProgressTokenEAR range)
    {
        // A range of a single value leaves nothing to judge.
        if (range.RangeStart == range.RangeEnd) return new MoveProgressTokenAction(range.RangeStart);
        var track = Position.Game.ProgressTrack;
        // The rules refuse a shift outside the step's range, and the single step that the choice falls back on lies outside a range
        // that starts above 1, so the choice is held to the range.
        var shift = aiWantReputation() ? track.LongestShiftToReputation(range.RangeStart, range.RangeEnd) ?? 1
            : track.GetHowmanySlotsLeft() > 2 ? 1
            : track.GetHowmanySlotsLeft();
        return new MoveProgressTokenAction(Math.Clamp(shift, range.RangeStart, range.RangeEnd));
    }

    // Only for a seat taken over from a human who had already picked a worker: the cheapest place that is open to it.
    BaseAction? chooseBuildingForSelectedWorker()
    {
        var query = new GameplayHelper(CampaignModel0);
        // The query is lazy, so the legality check runs on the cheapest candidates first and stops
        // at the first that passes. A slot without a building has a null cost and sorts ahead of
        // the rest, and no match gives null.
        return CampaignModel0.Board.GetTopSlots().OrderBy(at => at.Slot.Building?.Cost.Count)
            .Where(at => query.CanPlayerGoToTheBuilding(Player, at.Address, Game.SelectedWorkerType) == ActionStatus.OK)
            .Select(at => new ChooseBuildingAction(at.Address))
            .FirstOrDefault(action => Game.IsMoveLegal(new(null, action), out _) == ActionStatus.OK);
    }

    BaseAction getAIMove_RegainBody()
    {
        var number = CampaignModel0.CurrentGameIndex;
        int[] cards = number switch { >= 10 => [236, 243, 287, 288], 9 => [236, 243], _ => [] };
        var card = cards.FirstOrDefault(Player.HasCardWithId, InvalidId);
        // A card is used ahead of gold. Without one the second argument is false just from game 11
        // on and with enough money; in game 10 it is true however much gold there is.
        return new RegainBodyAction(card, card == InvalidId && !(number >= 11 && Player.Money >= DefaultGoldCountToRegainBody));
    }

    /// <summary>
    /// Sources not named here fall through to a choice among the player's campaign personas.
    /// </summary>
    BaseAction getAIMove_selectPersonaOrAdvancementCard(SelectAnyCardEAR pick) => pick.From switch
    {
        SelectCardSourceType.ObjectiveCardsMat_GetObjectiveCard => new SelectCardAction(Position.selectBestObjectiveToTake()),
        SelectCardSourceType.AdvancementCards_Mat => Pick(Position.selectCardNow(pick)),
        SelectCardSourceType.AdvancementCards_Pile => Pick(Position.selectBestCardToTake(NontreasureCardsFromAdvPile)),
        SelectCardSourceType.Personas_Pile => new SimpleAction(Kind.GetTopPersonaCardFromPile),
        _ => pickPersona(Player.CampaignPlayer.PersonaCardsIDs),
    };

    BaseAction pickPersona(IEnumerable<int> ids)
    {
        var card = Position.selectBestPersonaToTake_id(ids);
        // When players move in any order, the turn does not tell whose answer this is, so the
        // action carries the owner's id.
        return IsInAnyOrder ? new SelectAnyCardWithOwnerIdAction(playerId, card, card == InvalidId) : Pick(card);
    }

    BaseAction getAIMove_takeAnyResource(ResourceType offered) =>
        offered == EnumsLogic.Goods ? new SelectAnyResourceAction(Position.Player.GetGoodYouWantToTake()) : TakeMinion(Position, offered);

    /// <summary>
    /// The order of the arms matters. If this player receives goods from another, it picks what it
    /// wants from the payer's stock; only after that do the arms for paying apply. A payment in
    /// goods or gold uses gold while there is any. Null passes the step on to Automatic.
    /// </summary>
    BaseAction? getAIMove_discardAnyResourceEAR(DiscardAnyResourceEAR payment) => payment.AnyResourceType switch
    {
        EnumsLogic.Goods when payment.WhoGetDiscardedResourcesID == playerId
            && Game.GetPlayerWithId(payment.WhoOwnDiscardedResourcesID) is { } payer =>
            new SelectAnyResourceAction(Position.Player.GetGoodYouWantToTake(payer.Goods)),
        EnumsLogic.GoodsAndGold when Player.Money >= 1 => new SelectAnyResourceAction(ResourceType.Gold),
        EnumsLogic.Goods or EnumsLogic.GoodsAndGold => discardAnyGoodAction(Position.Player),
        EnumsLogic.Minions => GetDiscardAnyMinionAction(CampaignModel0, playerId, MinionToPay(Position)),
        ResourceType.Gold or ResourceType.InfluenceToken => new SelectAnyResourceAction(payment.AnyResourceType),
        _ => null,
    };

    BaseAction getAIMove_TakeAnyPerilFromBoard()
    {
        var inUse = Position.Game.getWhichPerilsBuildingsAreOnBoard(Position.Player);
        // FirstOrDefault is given InvalidValue because its usual default of 0 is a real slot.
        // Among perils of equal worth the lowest slot is taken, since the sort is stable.
        var slot = Position.Game.Areas[playerId].Slots.Index().Where(at => at.Item.PerilToken != ResourceType.NoType)
            .OrderByDescending(at => AIHeuristicHelper.getHeuristicOfPerilOnBoard(at.Item.PerilToken, Position.Player, inUse))
            .Select(at => at.Index).FirstOrDefault(InvalidValue);
        return slot == InvalidValue
            ? new TakeAnyPerilFromBoardAction(BuildingSlotFullID.GetInvalidBuildingSlotFullID(), playerId, true)
            : new TakeAnyPerilFromBoardAction(ownSlot(slot), playerId);
    }

    /// <summary>
    /// Takes the first worker found in board order, with minions ahead of basic workers on the same
    /// slot, and yields null if the player has none out.
    /// </summary>
    BaseAction? getAIMove_SelectAnyWorkerToReturn() =>
        (from area in AIGameState.AreasOf(CampaignModel0.Board).Index()
         from slot in area.Item.Slots.Index()
         from worker in slot.Item.GetTopSlot().WorkersMinions.Concat(slot.Item.GetTopSlot().WorkersBase)
         where worker.OwnerPlayerID == playerId
         select new SelectAnyWorkerToReturnAction(worker.Type, AIGameState.AddressOf(area.Index, slot.Index))).FirstOrDefault();
}
