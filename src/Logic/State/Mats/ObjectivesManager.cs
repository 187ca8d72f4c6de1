/*
 * Tests an objective's condition in one switch on the card id, giving a status and a count
 * together. It changes nothing and does not ask whether the card is in play or already scored;
 * ObjectivesCardsMat sees to that. A new card needs a case here, and whatever parameters the case
 * reads must be among those GetParametersRequiredToScoreObjective lists for the card's type.
 */
using static Orvane.Logic.ActionStatus;

namespace Orvane.Logic;

/// <summary>The conditions of the objective cards.</summary>
public static class ObjectivesManager
{
    /// <summary>
    /// Card 222 counts how many of these kinds the player has, not how many cards: five cards of
    /// one kind count as 1 of the 4 needed.
    /// </summary>
    static readonly Type[] advancementKinds = [.. SelectAnyCardEAR.GetAllAdvancementCardTypes()];

    /// <summary>Tests one card against a table that is sufficient for it. The count is what the card's view shows as progress.</summary>
    public static (ActionStatus Status, int Count) Check(int cardId, ParameterTable parameters, ObjectivesCardsMat mat)
    {
        var player = parameters.OwnerPlayerInfo;
        var id = player.CampaignPlayerInfoID;
        var chest = parameters.CampaignChest;
        // Cards 310 and 334 cap their count at the number required, so five kinds of minion are
        // reported as 3. Card 217 wants every type of good and reports 0 even when it is met. Card
        // 220 counts scores already marked, so it does not count itself beforehand.
        return cardId switch
        {
            214 => AtLeast(3, parameters.QuotaTrack.GetInfluenceTokensOfPlayer(id), NotEnoughInfluenceTokens),
            218 => AtLeast(3, parameters.ReputationTrack.GetInfluenceTokensOfPlayer(id), NotEnoughInfluenceTokens),
            221 => HoldsFewTokens(player, parameters),
            215 => AtLeast(6, player.Money, NotEnoughCoins),
            299 => AtLeast(6, player.Perils.GetCount(), NotEnoughResources),
            216 => AtLeast(2, player.GetAssistantCardsCount(chest), NotEnoughCards),
            252 => AtLeast(3, player.GetTreasureCardsCount(chest), NotEnoughCards),
            272 => AtLeast(3, player.GetItemCardsCount(chest), NotEnoughCards),
            294 => AtLeast(3, player.GetGuestCardsCount(chest), NotEnoughCards),
            305 => AtLeast(3, player.GetBuildingCardsCount(chest) + player.GetCrateCardsCount(chest), NotEnoughCards),
            328 => AtLeast(3, player.GetFriendCardsCount(chest), NotEnoughCards),
            217 => (player.Goods.GetCurrentlyPresentResourceTypes().Count == LogicConsts.GoodTypesCount ? OK : NotEnoughResources, 0),
            310 => AtLeast(3, Math.Min(3, MinionKinds(player)), NotEnoughMinions),
            334 => AtLeast(4, Math.Min(4, player.Perils.GetCurrentlyPresentResourceTypes().Count), NotEnoughPerils),
            222 => AtLeast(4, advancementKinds.Count(kind => player.GetCardCount(kind, chest) > 0), NotEnoughResources),
            226 => AtLeast(3, parameters.Board.GetAllIncomeBuildingSlotFullIDs(id).Count, NotEnoughInfluenceTokens),
            228 => AtLeast(3, MinionsIn(parameters.Board.PlayersCharters[id]), NotEnoughMinions),
            220 => AtLeast(3, mat.HowManyObjectivesPlayerScored(id), PlayerHaveNotDoneThisObjective),
            _ => (InvalidCardID, 0),
        };
    }

    /// <summary>
    /// The count is returned on a refusal as well: 2 out of 3 gives the refusal and 2, while
    /// exactly 3 is enough.
    /// </summary>
    static (ActionStatus, int) AtLeast(int required, int count, ActionStatus refusal) => (count >= required ? OK : refusal, count);

    /// <summary>
    /// Only the top slot of each charter slot is counted.
    /// </summary>
    static int MinionsIn(PlayersCharter charter) => charter.Slots.Sum(slot => slot.GetTopSlot().WorkersMinions.Count);

    static int MinionKinds(GamePlayerInfo player) =>
        EnumsLogic.GetMinionList().Count(type => player.Workers.TotalAmountOfWrokersOfType(type) > 0);

    static (ActionStatus, int) HoldsFewTokens(GamePlayerInfo player, ParameterTable parameters)
    {
        var choosingBuilding = parameters.IsBeforechooseBuildingActionNow || parameters.IsAfterChooseBuildingActionNow;
        // While a building is being chosen one extra token is counted, so a player with 3 comes to
        // 4 and is refused, though 3 would pass at other times.
        var held = player.InfluenceTokens + (choosingBuilding ? 1 : 0);
        return (held <= 3 ? OK : TooManyInfluenceTokens, held);
    }
}
