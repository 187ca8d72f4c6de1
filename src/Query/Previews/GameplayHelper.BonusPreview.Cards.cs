/*
 * Adds to a preview what a player's cards bring at one use time. AddMove and OfIncome call
 * AddCards, which filters the cards and passes the rest to AddBonus to fill the preview's lists. A
 * card enters usedCards only when it gave something, so one that stays silent at one use time can
 * still count at a later one in the same preview.
 */
namespace Orvane.Query;

public sealed partial class GameplayHelper
{
    sealed partial class BonusPreview
    {
        void AddCards(
            UseTime useTime, MoveInfo move, bool fromPotential = false, WorkerType worker = WorkerType.NoType, bool withPersonas = true)
        {
            if (Game.GetPlayerWithId(move.OwnerId) is not { } player) return;
            // Tokens that the visited building's cost takes do not count, one for each matching
            // cost entry: with two such entries a player with 2 tokens stops here and one with 3
            // goes on. Without a building the cost is 0, so only a player with no tokens stops.
            if (useTime == UseTime.OnReputationAction && player.InfluenceTokens <= TokensInCost(move.OwnerId)) return;
            foreach (var card in player.GetAllCardsForUseTime(useTime, query.Chest, true))
            {
                if (usedCards.Contains(card.Id) || card is IActionReplacement) continue;
                if (card is PersonaCard && (!withPersonas || Game.IsPersonaUseBlocked(move.OwnerId, useTime))) continue;
                if (card is FriendAdvancementCard friend && WasSetOffBySentMinion(friend)) continue;
                if (AddBonus(card, useTime, move, worker, fromPotential)) usedCards.Add(card.Id);
            }
        }

        int TokensInCost(int playerId) =>
            visitedBuilding?.GetCost(playerId).Count(cost => cost is ResourcesEAR { Bonus.ResourceType: ResourceType.InfluenceToken }) ?? 0;

        bool WasSetOffBySentMinion(FriendAdvancementCard friend) =>
            query.CurrentStepOf(Game.CurrentPlayerInTurn.CampaignPlayerInfoID) is not SimpleEAR { Type: Kind.SelectWorkerOrReturn }
            && Game.SelectedWorkerType.isMinionWorker()
            && OwnBonusOf(Game.SelectedWorkerType, InvalidId).Exists(friend.CanGetBonusFromMoveInfo);

        /// <summary>Sorts the card's potential bonus into the preview; true when there was any.</summary>
        bool AddBonus(CardWithBonus card, UseTime useTime, MoveInfo move, WorkerType worker, bool fromPotential)
        {
            var keys = card.GetRequiredParametersForPotentialBonusKeys();
            var parameters = query.getDefaultParametersDataForPotentialBonus(keys, move, slot, worker, useTime, visitedBuilding);
            var added = false;
            foreach (var (bonus, index) in card.GetPotentialBonus(parameters, out var types).Select((bonus, index) => (bonus, index)))
            {
                // What follows from a potential step is potential too, whatever type the card
                // gives it. FuturePotential bonuses go to a list that OfMove does not walk, so
                // nothing further is derived from them.
                var list = (fromPotential ? BonusType.Potential : types.ElementAtOrDefault(index)) switch
                {
                    BonusType.Definite => Definite,
                    BonusType.Potential => Potential,
                    BonusType.FuturePotential => preview.PotentialFutureActions,
                    _ => null,
                };
                list?.Add(bonus);
                added |= list is not null;
            }
            return added;
        }
    }
}
