/*
 * Carries out the queued preparation steps: piles for objectives and advancement cards, buildings
 * for inactive charters, perils, player order and random minions. Campaign games fill the piles
 * from unblocked chest cards, single games from cards the rule variants allow. The advancement
 * pile is only set at first and dealt in a later step, because the inactive-charter step works on
 * it in between. Random results come from the campaign's Randomizer, and many draws are also keyed
 * by the step's position in the first expected set, so moving a step within its set can change its
 * outcome.
 */
namespace Orvane.Logic;

// The controller's steps that lay the table.
public sealed partial class GameModel
{
    private const int TokensPerPeril = 6;
    private const int MinionsPerLocationCard = 6;

    private static readonly TutorialType[] BuildingLessons =
    [
        TutorialType.BuildingsTutorial, TutorialType.TreasuryTutorial, TutorialType.MarketTutorial, TutorialType.ZeppelinTutorial,
        TutorialType.GildmoorTutorial, TutorialType.GrandstandTutorial, TutorialType.CloudportTutorial,
    ];

    private Randomizer Randomizer => campaignModel.Randomizer;

    /// <summary>
    /// An empty selection is refused before the mat is touched. The single-game variant has no such
    /// check and lays whatever the rules allow.
    /// </summary>
    private ActionStatus setupObjectiveCardsForCampaign()
    {
        var ids = Chest.GetAllUnblockedCardIdsOfType<ObjectiveCard>();
        return ids.Count == 0 ? ActionStatus.NoObjectiveCardsInChest : layObjectives(ids);
    }

    private ActionStatus setupObjectiveCardsForSingleGame()
    {
        var rules = EffectiveRules;
        return layObjectives(
            [.. Chest.GetAllCardsIdsOfType<ObjectiveCard>().Where(id => RulesData.IsObjectiveCardAvailable(id, Chest, rules))]);
    }

    /// <summary>
    /// The pile has to be set before FillMat, which lays out the objectives from it.
    /// </summary>
    private ActionStatus layObjectives(List<int> ids)
    {
        ObjectivesMat.SetPile(Randomizer.Shuffle(ids));
        ObjectivesMat.FillMat();
        return ActionStatus.OK;
    }

    private ActionStatus setupAdvancementCardsMatForCampaignGame(List<BaseResult> results)
    {
        var ids = Chest.GetAllUnblockedCardIdsOfType<AdvancementCard>();
        // Tested before held cards are removed, so the error means that no card is unblocked. If
        // all unblocked cards are held, the pile becomes empty and the step still succeeds.
        if (ids.Count == 0) return ActionStatus.NoAdvancementCardsInChest;

        ids.RemoveAll(isHeld);
        // Comes after the filter, so held cards keep their state.
        makeUnused(ids, results);
        AdvancementMat.SetPile(Randomizer.Shuffle(ids));
        return ActionStatus.OK;
    }

    private ActionStatus setupAdvancementCardsMatForSingleGame()
    {
        var unblocked = EffectiveRules.UnblockedCards;
        var cards = cardsOf<AdvancementCard>().Where(card => isCardTypeAvailable(card, unblocked) && !isHeld(card.Id));
        AdvancementMat.SetPile(Randomizer.Shuffle(cards.Select(card => card.Id).ToList()));
        return ActionStatus.OK;
    }

    /// <summary>
    /// Building and crate cards are ruled out before the flag is looked up, whatever the variant
    /// says. The inactive-charter step therefore finds no building cards in a pile laid for a
    /// single game.
    /// </summary>
    private static bool isCardTypeAvailable(AdvancementCard card, RuleVariantUnblockedCardsType unblocked) =>
        card is not (BuildingAdvancementCard or CrateAdvancementCard)
        && unblocked.HasFlag(card.GetType().ToAdvancementCardType().ToRuleVariantUnblockedCardType());

    /// <summary>
    /// Returns a new list that the caller may draw from; held personas and those the current rules
    /// exclude are left out.
    /// </summary>
    private List<int> getLegalPersonaDeck()
    {
        var settings = new NewSingleGameData(EffectiveRules);
        var ids = Chest.GetAllCardsIdsOfType<PersonaCard>();
        ids.RemoveAll(id => isHeld(id) || !RulesData.IsPersonaCardAvailableInSingleGame(id, settings, Chest));
        return [.. Randomizer.Shuffle(ids)];
    }

    private ActionStatus makeMove_SimpleAction_FillAdvancementCardsMat(List<BaseResult> results)
    {
        // Recorded before the deal, so the results keep the pile as it was.
        recordPile(AdvancementMat.CardsOnPile, MatType.AdvancementCardsPile, results);
        AdvancementMat.FillMat();
        return ActionStatus.OK;
    }

    /// <summary>
    /// Makes six tokens of each peril kind, shuffles them and puts one on every built top slot of
    /// the charters. With four kinds there would be 24 tokens, and 20 buildings would leave 4
    /// unused. Too many buildings end the step before any slot changes, since Zip would otherwise
    /// stop early and leave some without a token.
    /// </summary>
    private ActionStatus makeMove_SimpleAction_SetupPerils(ExpectedActionResult expected)
    {
        if (EffectiveRules.PerilsUnblocked != RuleVariantPerilsUnblockedType.Avaible) return ActionStatus.OK;

        var tokens = AnyResourceType.AnyPeril.GetResourceTypesList().SelectMany(peril => Enumerable.Repeat(peril, TokensPerPeril)).ToList();
        var built = Board.GetCharterTopSlots().Select(at => at.Slot).Where(slot => slot.HasBuilding).ToList();
        if (built.Count > tokens.Count) return ActionStatus.IndexOutOfRange;

        foreach (var (slot, peril) in built.Zip(Randomizer.Shuffle(tokens, getEARIndexInFirstExpectedActionsSet(expected))))
            slot.PerilToken = peril;
        return ActionStatus.OK;
    }

    /// <summary>Each charter without a player gets one of the buildings whose cards nobody built.</summary>
    private ActionStatus makeMove_SimpleAction_SetupConstructBuildingsInInactiveCharters(
        ExpectedActionResult expected, List<BaseResult> results)
    {
        var pile = AdvancementMat.CardsOnPile;
        if (pile.Count == 0) return ActionStatus.CardsPileIsEmpty;

        // Reversed so that the last element is the building card nearest the front of the pile,
        // which the loop below takes first. A pile of b1, x, b2, y gives the cards b2, b1 and the
        // rest x, y.
        var cards = pile.Reverse().Select(Chest.GetCardWithId).OfType<BuildingAdvancementCard>().ToList();
        if (cards.Count == 0) return ActionStatus.OK;

        var rest = pile.Except(cards.Select(card => card.Id)).ToList();
        recordPile(pile, MatType.AdvancementCardsPile, results);
        // Cards whose building already stands on a charter are archived and leave the pile for
        // good. The list is completed before the loop because retire removes from cards while it
        // runs.
        foreach (var card in Enumerable.Reverse(cards)
            .Where(card => Board.GetCharterTopSlots().Any(at => at.Slot.BuildingId == card.BuildingId)).ToList())
            retire(card);

        if (cards.Count == 0)
        {
            AdvancementMat.SetPile(rest);
            return ActionStatus.OK;
        }

        List<ExpectedActionResult> constructions = [];
        // Charters with the most inactive slots are served first, which matters when there are
        // fewer cards than charters. A charter is passed over if the cards have run out, it is not
        // inactive, or FindIndex gave -1 because each slot is built; nobody gets more than one
        // building.
        foreach (var charter in Board.PlayersCharters.OrderByDescending(charter => charter.GetInactiveSlotCount()))
        {
            var free = charter.Slots.FindIndex(slot => !slot.GetTopSlot().HasBuilding);
            if (cards is not [.., var card] || charter.State != CharterStateType.InActive || free < 0) continue;

            var where = new BuildingSlotFullID(BoardAreaType.Players, charter.CharterType.ToIndex(), free);
            constructions.Add(new ConstructBuildingInInactiveCharterEAR(card.BuildingId, where, ControllerId, RulesSource));
            // A building with a crate brings its crate card into the game, and adding it to rest
            // shuffles it into the pile.
            if (card.CrateId != LogicConsts.InvalidId && Chest.GetCardWithId(card.CrateId + LogicConsts.CrateCardsOffset) is { } crate)
            {
                moveCardFromSourceToDestination(
                    crate.Id, CardDestinationOrSource.CampaignChest, CardDestinationOrSource.InGame, null, results);
                rest.Add(crate.Id);
            }

            retire(card);
        }

        // Building cards not handed out go back, so they can still turn up in play.
        rest.AddRange(cards.Select(card => card.Id));
        AdvancementMat.SetPile(Randomizer.Shuffle(rest, getEARIndexInFirstExpectedActionsSet(expected)));
        // The buildings are not placed here but queued directly behind this step, ahead of the
        // perils. An empty list is passed on as well, so that the change is recorded.
        insertMoves(constructions, NextMove, results);
        return ActionStatus.OK;

        void retire(BuildingAdvancementCard card)
        {
            // The effect takes the old values, so it has to be created before they are
            // overwritten.
            results.Add(new CardChangedStateEffect(RulesSource, card.Id, card.IsUsed, card.StateAtCamaign));
            (card.IsUsed, card.StateAtCamaign) = (true, StateAtCamaignType.Archived);
            cards.Remove(card);
        }
    }

    private ActionStatus makeMove_SimpleAction_ConstructBuildingInInactiveCharter(
        ConstructBuildingInInactiveCharterEAR expected, List<BaseResult> results)
    {
        if (Board.GetTopSlot(expected.Where) is not { } slot) return ActionStatus.NullParam;

        // Reads the slot's previous building id, which the next line replaces.
        results.Add(new BuildingConstructedEffect(RulesSource, slot.BuildingId, expected.Where));
        slot.BuildingId = expected.BuildingID;
        return ActionStatus.OK;
    }

    /// <summary>
    /// Rotates the seats and keeps the neighbours: with A, B, C, D and first = 2 the order becomes
    /// C, D, A, B, and 0 changes nothing. CurrentPlayerInTurnIndex is not touched, so the same
    /// index may now mean another player.
    /// </summary>
    private ActionStatus makeMove_SimpleAction_SelectNewPlayersOrder(ExpectedActionResult expected, List<BaseResult> results)
    {
        var oldOrder = PlayerIds.ToList();
        var first = Randomizer.RandomValueInRange(0, Players.Count, getEARIndexInFirstExpectedActionsSet(expected));
        Players = [.. Players.Skip(first), .. Players.Take(first)];
        results.Add(new NewPlayersOrderEffect(oldOrder, PlayerIds.ToList(), RulesSource));
        return ActionStatus.OK;
    }

    private ActionStatus makeMove_SimpleAction_PlaceRandomMinionsOnCharters(ExpectedActionResult expected)
    {
        if (EffectiveRules.MinionsOnBoard != RuleVariantMinionsOnBoardType.MinionsAtCharters) return ActionStatus.OK;

        var candidates = cardsOf<LocationCard>().ToList();
        // Integer division: 20 minions allow 3 location cards, fewer if there are not that many
        // cards. The number is fixed before the loop, although placing minions lowers the
        // supplies.
        var count = Math.Min(candidates.Count, Supplies.GetTotalMinionsCount(campaignModel) / MinionsPerLocationCard);
        var seed = getEARIndexInFirstExpectedActionsSet(expected);
        for (var i = 0; i < count; i++)
        {
            // takeRandom removes the drawn card from candidates, so no location card is used
            // twice. A card without locations just uses up its turn.
            foreach (var (j, location) in (takeRandom(candidates, seed + i).Locations ?? []).Index())
            {
                // Read again for every location, because the previous placement may have used up
                // the last minion of a kind.
                var kinds = Supplies.GetMinionsTypeLeft(campaignModel);
                if (kinds.Count == 0 || Board.GetTopSlot(location) is not { HasBuilding: true } slot) continue;

                var kind = kinds[Randomizer.RandomValueInRange(0, kinds.Count, seed + i + j)];
                placeWorker(slot, new Worker(kind.ToWorkerType(), LogicConsts.InvalidId));
                Supplies.DecreeseResource(kind);
            }
        }

        return ActionStatus.OK;
    }

    /// <summary>
    /// Only the buildings prompt expands, into seven lessons for the same player at the end of the
    /// current set. The lessons have other types, so they end at the first line and do not expand
    /// again.
    /// </summary>
    private ActionStatus makeMove_SimpleAction_TutorialAction(TutorialEAR expected, List<BaseResult> results)
    {
        if (expected.TutorialType != TutorialType.ExplainBuildingsPrompt) return ActionStatus.OK;

        var lessons = MoveInfo.GetMovesList([.. BuildingLessons.Select(lesson => new TutorialEAR(false, expected.OwnerPlayerID, lesson))]);
        // Called directly because insertMoves would record the rules as the source instead of the
        // tutorial.
        modifySingleSet_Range(
            lessons, lessons.Count, results, SourceOfResult.Other(OtherSourceResultType.Tutorial), ModificationType.Insert, 0, AtEnd);
        return ActionStatus.OK;
    }

    /// <summary>
    /// The list must not be empty. It shrinks with each call, so repeated calls draw without
    /// replacement.
    /// </summary>
    private T takeRandom<T>(List<T> items, int seedModifier)
    {
        var index = Randomizer.RandomValueInRange(0, items.Count, seedModifier);
        var item = items[index];
        items.RemoveAt(index);
        return item;
    }
}
