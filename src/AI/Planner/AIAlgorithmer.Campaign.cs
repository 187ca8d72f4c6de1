/*
 * Makes the choices that shape later games: guidepost options, what to keep, capacity, glory
 * points and personas. Scoring options are compared by the standing they would give, using the
 * same score for all players, while the other choices follow fixed priorities limited by the room
 * that is left. Most methods read the campaign record beside the state of the current game,
 * because what is already kept there decides what is still worth adding.
 */
using static Orvane.Logic.GuidepostOption;

namespace Orvane.AI;

// The decisions between games.
public sealed partial class AIAlgorithmer
{
    /// <summary>
    /// The order is the priority: getAIMove_distributeGloryPoints fills a row before it goes on to
    /// the next.
    /// </summary>
    static readonly GloryType[] gloryOrder =
    [
        GloryType.Minion, GloryType.Persona, GloryType.AdvancementCard, GloryType.VP, GloryType.Reputation,
        GloryType.Money, GloryType.Goods, GloryType.Capacity, GloryType.Peril, GloryType.Extra,
    ];

    PlayerCapacityInfo Capacity => Player.CampaignPlayer.PlayerCapacityInfo;

    /// <summary>Place first, then the number of players beaten, then the total lead.</summary>
    internal static int myPositionHeuristic(int mine, List<int> others) =>
        (5 - others.Count(score => score > mine)) * 1_000_000 + others.Count(score => score < mine) * 10_000
            + others.Count * mine - others.Sum();

    // The options of the second and third games change the scoring, so each is judged by the standing it would give.
    BaseAction getAIMove_selectGuidepostOption() => new SelectGuidepostOptionAction(CampaignModel0.CurrentGameIndex switch
    {
        2 => standingWith(player => player.Goods.GetCount()) < standingWith(player => player.Money) ? AngryKing : HappyKing,
        3 => standingWith(player => CampaignModel0.Board.PlayersCharters[player.CampaignPlayerInfoID].GetSumOfPointsForVisibleBuildings())
            < standingWith(_ => 0) ? AngryKing : HappyKing,
        7 => AngryKing,
        _ => GetDefaultGuidepostOption(),
    });

    /// <summary>
    /// The parity of the time seed moves the threshold by 4 either way. With 6 for HappyKing and 5
    /// for AngryKing, an even seed gives AngryKing (6 &gt; 9 fails) and an odd one HappyKing (6
    /// &gt; 1).
    /// </summary>
    GuidepostOption GetDefaultGuidepostOption() => CampaignModel0.GetKingInfluenceCount(HappyKing)
        > CampaignModel0.GetKingInfluenceCount(AngryKing) + (int.IsEvenInteger(CampaignModel0.Randomizer.GetTimeSeed()) ? 4 : -4)
            ? HappyKing
            : AngryKing;

    /// <summary>
    /// Gives every player the same extra points and ranks this player on the totals. A score of 10
    /// against 12 and 7 gives 4,000,000 for one player ahead, 10,000 for one beaten and 1 for the
    /// lead, or 4,010,001.
    /// </summary>
    int standingWith(Func<GamePlayerInfo, int> extraPoints)
    {
        return myPositionHeuristic(scoreOf(Player), [.. Game.Players.Where(other => other != Player).Select(scoreOf)]);

        int scoreOf(GamePlayerInfo player) =>
            Game.ReputationTrack.GetVictoryPointsOfPlayer(player.CampaignPlayerInfoID) + player.VP + extraPoints(player);
    }

    /// <summary>
    /// A minion qualifies if its type is held in this game but absent from the campaign's workers,
    /// so no type is kept twice.
    /// </summary>
    BaseAction? getAIMove_selectResourceOrCardToKeep(CapacityValueType kind) => kind switch
    {
        CapacityValueType.Money => new SimpleActionWithOwnerId(Kind.SelectGoldToKeep, playerId, Player.Money == 0),
        CapacityValueType.Good => keep(EnumsLogic.GetGoodList().FirstOrDefault(good => Player.Goods.Get(good) > 0)),
        CapacityValueType.Minion => keep(EnumsLogic.GetMinionList()
            .Where(minion =>
            Player.Workers.TotalAmountOfWrokersOfType(minion) > 0 && Player.CampaignPlayer.Workers.TotalAmountOfWrokersOfType(minion) == 0)
            .Select(minion => minion.ToResourceType()).FirstOrDefault()),
        CapacityValueType.AdvancementCard => keepCard(),
        _ => null,
    };

    BaseAction keep(ResourceType type) => new SelectResourceOrMinionToKeepAction(playerId, type, type == ResourceType.NoType);

    BaseAction keepCard()
    {
        // Types already kept are left out before ranking, so a strong card of a kept type loses to
        // a weaker one of a new type. If nothing remains, MaxBy gives null, and the action gets
        // InvalidId with its flag set.
        var kept = Player.CampaignPlayer.GetAllNonPersonaCardsOfPlayer(Chest).Select(card => card.ToCardType()).ToHashSet();
        var best = Player.GetAllNonPersonaCardsOfPlayer(Chest).Where(card => !kept.Contains(card.ToCardType()))
            .MaxBy(card => heuristics.CardsBaseHeuristics[card.Id]);
        return new SelectCardToKeepAction(playerId, best?.Id ?? InvalidId, best is null);
    }

    BaseAction getAIMove_distributeGloryPoints(int count)
    {
        var (glory, stars) = (Player.CampaignPlayer.PlayerGloryInfo, DistributeGloryPointsAction.GetEmptyGloryList());
        // The assignment inside the subtraction records a row's share and takes it off the total
        // at once. With 3 points and 2 free places in the first row, the rows get 2, 1 and then
        // zeros. Points beyond the free room of all rows stay unplaced.
        foreach (var row in gloryOrder.Select(type => type.ToIndex()))
            count -= stars[row] = Math.Min(count, glory.GetMaxRowCapacity(row) - glory.Stars[row]);
        return new DistributeGloryPointsAction(stars, playerId);
    }

    BaseAction getAIMove_IncreaseCapacity(int count)
    {
        const CapacityValueType minion = CapacityValueType.Minion, card = CapacityValueType.AdvancementCard;
        var (minions, cards) = (Capacity.GetCurrentCapacityForType(minion), Capacity.GetCurrentCapacityForType(card));
        int[] keepsakes = [CARD_UNCONSTRACTEDBUILDING_IND, CARD_CONSTRACTEDBUILDING_IND, CARD_FRIEND_IND];
        // With room for one card type and two or more of these types in hand, cards go first,
        // provided minions can still be bought.
        var needsCardRoom = cards == 1 && heuristics.HEUR_CAN_BUY_MINIONS
            && keepsakes.Count(type => Cards.GetNumberOfCardsOfType(type) > 0) >= 2;
        // Minions lead while their capacity is below 3 and either the card types held already fit
        // or the different minions do not.
        var minionsFirst = minions < 3 && !needsCardRoom
            && (cards >= Cards.GetNumberOfCardsTypes() || minions < Position.Player.workers.GetNumberOfDifferentMinions());
        CapacityValueType[] order =
            [minionsFirst ? minion : card, minionsFirst ? card : minion, CapacityValueType.Money, CapacityValueType.Good];
        // Lists a type once for each free step, so a type is filled to its maximum before the next
        // begins; Math.Max avoids a negative repeat count.
        var room = order.SelectMany(type =>
            Enumerable.Repeat(type, Math.Max(0, Capacity.MaxCapacity - Capacity.GetCurrentCapacityForType(type))));
        // The padding with minion makes the list exactly count long even when no room is left.
        return new SelectCapacityAction(playerId, room.Concat(Enumerable.Repeat(minion, count)).Take(count).ToList());
    }

    BaseAction getAIMove_AskCompanion()
    {
        var room = Capacity.GetCurrentCapacityForType(CapacityValueType.Minion)
            + Capacity.GetCurrentCapacityForType(CapacityValueType.AdvancementCard);
        // A combined room of 4 is enough with up to four players but not with five, where it has
        // to be 5.
        var hasEnough = room > (CampaignModel0.CampaignPlayers.Count > 4 ? 4 : 3);
        return new AskCompanionAction(hasEnough ? AskCompanionActionType.ForAGloryPoint : AskCompanionActionType.ForACapacity, playerId);
    }

    /// <summary>
    /// The list must not be empty, as MaxBy throws on an empty sequence of int.
    /// </summary>
    BaseAction getAIMove_SelectScoringMultiplier(IEnumerable<int> cardIds) =>
        new SelectCardAction(cardIds.MaxBy(id => CampaignModel0.GetCampaignScoringInfo(Player, id).GetTotalPoints()));

    /// <summary>
    /// Picks from the campaign's personas, and from those of the current game if the campaign holds
    /// none.
    /// </summary>
    BaseAction getAIMove_DiscardPersonaToArchive() => new SelectCardAction(Position.selectWorstPersonaToTake_id(
        Player.CampaignPlayer.PersonaCardsIDs.Count > 0 ? Player.CampaignPlayer.PersonaCardsIDs : Player.PersonaCardsIDs));
}
