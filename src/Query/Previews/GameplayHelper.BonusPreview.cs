/*
 * Works out what a move would bring by following each bonus to the next ones. OfMove enters the
 * move through AddMove, then feeds every entry of the definite and potential lists back into
 * AddMove until neither list has an unread one. AddMove adds what the step itself brings
 * (building, worker, progress track or chosen card) and then the cards that answer to its use
 * times. The lists and usedCards belong to the instance and only grow, so each preview needs a new
 * instance.
 */
namespace Orvane.Query;

public sealed partial class GameplayHelper
{
    /// <summary>Builds one preview: the move itself, then whatever each of its bonuses would set off in turn.</summary>
    sealed partial class BonusPreview(GameplayHelper query, BuildingSlotFullID? slot, WorkerType selectedWorker)
    {
        readonly FullBonusInfo preview = new();
        readonly HashSet<int> usedCards = [];
        readonly Building? visitedBuilding = query.BuildingAt(slot);

        GameModel Game => query.Game;
        List<ExpectedActionResult> Definite => preview.DefiniteActions;
        List<ExpectedActionResult> Potential => preview.PotentialActions;

        public FullBonusInfo OfMove(MoveInfo move, bool bottomSlot)
        {
            AddMove(move, bottomSlot, fromPotential: false);

            // Both lists grow while they are walked. The walk ends because each card counts only once.
            for (int definite = 0, potential = 0; definite < Definite.Count || potential < Potential.Count;)
            {
                // Each pass takes at most one entry from each list, the definite one first. With
                // one definite and two potential entries, and nothing added, the order is definite
                // 0, potential 0, potential 1. The order matters, because a card that several
                // entries could set off is counted for the first that reaches it.
                if (definite < Definite.Count) AddMove(new(Definite[definite++]), false, fromPotential: false);
                if (potential < Potential.Count) AddMove(new(Potential[potential++]), false, fromPotential: true);
            }
            return preview;
        }

        /// <summary>
        /// Income is not walked as a move is: the bonuses of buildings and cards are listed, but
        /// nothing that they would set off in turn is followed.
        /// </summary>
        public FullBonusInfo OfIncome(MoveInfo move)
        {
            Definite.AddRange(Game.GetIncomeBonusFromBuildings(move.OwnerId));
            AddCards(UseTime.AtIncome, move, withPersonas: false);
            return preview;
        }

        void AddMove(MoveInfo move, bool bottomSlot, bool fromPotential)
        {
            var useTime = move.Expected.GetUseTimeForExpectedAction();
            AddCards(move.Expected.GetUseTimeForBeforeExpectedActionResult(), move);
            switch (move.Expected, move.Action)
            {
                case (SimpleEAR { Type: Kind.ChooseBuilding }, ChooseBuildingAction { Where: var where }) when where.IsValid():
                    if (query.BuildingAt(where, bottomSlot) is { } building) AddBuilding(building, where, move);
                    break;
                case (SimpleEAR { Type: Kind.SelectWorkerOrReturn }, SelectWorkerAction { Type: var type }):
                    Definite.AddRange(OwnBonusOf(type, move.OwnerId));
                    break;
                case (MoveProgressTokenEAR range, _):
                    AddProgress(range, move.Action as MoveProgressTokenAction);
                    break;
                // The chosen card goes straight to AddBonus, so the filters of AddCards do not
                // apply to it and it is not entered in usedCards.
                case (SelectCardToUseEAR { From: SelectCardSourceType.PlayerCards }, SelectCardToUseAction use):
                    if (query.CardWithId(use.CardId) is CardWithBonus card) AddBonus(card, useTime, move, WorkerType.NoType, false);
                    break;
            }

            // Cards that answer to income are left to OfIncome, so a step with this use time
            // brings none of them here.
            if (useTime == UseTime.AtIncome) return;
            AddCards(useTime, move, fromPotential, selectedWorker);
            // Choosing a building also stands for acting at it and using it, so cards of those use
            // times are asked as well. The selected worker is passed only with the step's own use
            // time; the others keep the worker that the game has.
            if (useTime != UseTime.OnChooseBuildingAction) return;
            AddCards(UseTime.OnBuildingAction, move, fromPotential);
            AddCards(UseTime.OnUseBuilding, move, fromPotential);
            if (visitedBuilding is not null) AddCards(UseTime.OnUsedComponentWithCost, move);
        }

        void AddBuilding(Building building, BuildingSlotFullID where, MoveInfo move)
        {
            foreach (var cost in building.GetCost(move.OwnerId))
            {
                Definite.Add(cost);
                if (cost is SelectCardToUseEAR use && use.CardTypes.Contains(typeof(BuildingAdvancementCard))) AddCrate(use);
            }
            foreach (var rule in query.Campaign.RulesManager.Rules)
            {
                if (rule is IActionReplacement || !rule.HasBonusForUseTime(UseTime.OnUseBuilding)) continue;
                Definite.AddRange(rule.GetBonus(query.getDefaultParametersDataForPotentialBonus(
                    rule.GetRequiredParametersForBonusKeys(), move, where, WorkerType.NoType, UseTime.OnBuildingAction, null)) ?? []);
            }
            foreach (var bonus in query.BonusOf(building, move, where))
            {
                // The type test covers both kinds before the negation applies: resources and
                // progress moves are potential unless they proceed automatically, and a bonus of
                // any other type is definite.
                var canBeDeclined = bonus is ResourcesEAR or MoveProgressTokenEAR && !query.ShouldActionBeProceededAutomatically(bonus);
                (canBeDeclined ? Potential : Definite).Add(bonus);
            }
        }

        // Constructing a building leaves its card's crate with the player.
        void AddCrate(SelectCardToUseEAR construction)
        {
            var cards = Game.GetPlayerWithId(construction.OwnerPlayerID)?.GetNonPersonaCardsOfType<BuildingAdvancementCard>(query.Chest)
                ?? [];
            // The player may pick any of the cards, so the crate is certain only if all of them
            // have one: 3 of 3 gives a definite crate, 2 of 3 a potential one, and none, or no
            // cards at all, gives nothing.
            var withCrate = cards.Count(card => card.CrateId != InvalidId);
            if (withCrate == 0) return;
            (withCrate == cards.Count ? Definite : Potential).Add(new SelectAnyCardEAR(
                construction.Source, false, construction.OwnerPlayerID, [typeof(CrateAdvancementCard)],
                    SelectCardSourceType.CampaignChest));
        }

        void AddProgress(MoveProgressTokenEAR range, MoveProgressTokenAction? action)
        {
            var playerId = range.OwnerPlayerID;
            // Without an action, every space from RangeStart to RangeEnd is a possibility, so a
            // range of 1 to 3 looks at offsets 1, 2 and 3. With an action, the spaces passed on
            // the way count from 1 to MoveBy, and are definite only if the range allowed nothing
            // but a single step.
            for (var offset = action is null ? range.RangeStart : 1; offset <= (action?.MoveBy ?? range.RangeEnd); offset++)
            {
                var kind = Game.ProgressTrack.GetNextProgressTrackSimpleEARType(offset);
                if (kind == Kind.NoType) continue;
                if (action is null)
                    Potential.Add(new SimpleEAR(SourceOfResult.Other(OtherSourceResultType.ProgressTrack), true, kind, playerId));
                else if (CanUseSpace(kind, playerId))
                    (range is { RangeStart: 1, RangeEnd: 1 } ? Definite : Potential).Add(Step(kind, playerId));
            }
        }

        /// <summary>
        /// An unknown player has no token count, and comparing null with 0 is false, so the
        /// reputation space is then left out.
        /// </summary>
        bool CanUseSpace(Kind kind, int playerId) => kind switch
        {
            Kind.GetReputation => Game.GetPlayerWithId(playerId)?.InfluenceTokens > 0,
            Kind.TriggerPrivatIncome or Kind.TriggerGlobalIncome => query.Campaign.RulesManager.IncomeUnblocked(query.Campaign),
            _ => true,
        };

        static List<ExpectedActionResult> OwnBonusOf(WorkerType type, int ownerId) =>
            Worker.GetBasicBonusForWorker(type, new WorkerSourceResults(IsPartOfAnIncome.NotPartOfAnIncome, type, ownerId), ownerId);
    }
}
