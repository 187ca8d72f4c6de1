namespace Orvane.Query;

public sealed partial class GameplayHelper
{
    /// <summary>What a player lacks for a building's cost, and whether a minion, a persona or a waived cost would make up for it.</summary>
    sealed class Shortfall
    {
        const int AlchemistCardId = 255;
        const int ViticulturistCardId = 329;

        readonly GameplayHelper query;
        readonly GamePlayerInfo player;
        readonly ResourcesCollection resources;

        // The goods that stay in hand once the rest of the cost is paid.
        readonly int goodsLeft;
        int extraGoods;

        public Shortfall(GameplayHelper query, GamePlayerInfo player, IReadOnlyList<ExpectedActionResult> cost)
        {
            (this.query, this.player) = (query, player);
            Status = player.CanFulfillCost(cost, out resources, out var cards, query.Campaign, out _, out var payer);
            (Cards, goodsLeft) = (cards, payer.Goods.GetCount());
        }

        public ActionStatus Status { get; }
        public List<Type> Cards { get; }
        public Type? CardToTake { get; private set; }
        public bool NeedsSkipCostCard { get; private set; }

        int PlayerId => player.CampaignPlayerInfoID;
        bool NothingIsLacking => resources.GetCount() == 0 && Cards.Count == 0;
        bool LacksCardToPlay => Status is ActionStatus.PlayerHasNoBuildingCard or ActionStatus.PlayerHasNoCrateCard;

        // Playing a card or claiming an objective is the point of the visit, so nothing stands in for it.
        bool CanBeWaived => !LacksCardToPlay && Status != ActionStatus.PlayerCannotClaimAnyObjective;

        /// <summary>The verdict on sending the worker, once every kind of help has been tried in turn.</summary>
        public ActionStatus AfterHelp(BuildingSlotFullID address, BuildingSlot slot, WorkerType worker)
        {
            if (Status == ActionStatus.OK
                || (Status == ActionStatus.PlayerCannotClaimAnyObjective && NothingIsLacking
                    && query.CanPlayerClaimAnyObjectiveAfterSendingWorker(player, worker))
                || MinionHelps(worker, CharterOf(address), slot)
                || (!LacksCardToPlay && AlchemistHelps())
                || (GainsTokenByBumping(slot) && StrikeOff(ResourceType.InfluenceToken, 1)))
                return ActionStatus.OK;

            if (!CanBeWaived || !query.Game.ShouldBuildingCostBeIgnored(PlayerId, address)) return Status;
            return LacksTokensSpentForGood(slot) ? ActionStatus.NotEnoughInfluenceTokens : ActionStatus.OK;
        }

        // Only the players' areas are charters; the index of the commons and the cloud port names none.
        static CharterType CharterOf(BuildingSlotFullID address) =>
            address.AreaType == BoardAreaType.Players ? address.CharterIndex.ToCharterType() : CharterType.Invalid;

        /// <summary>For a worker already on its way: whether only waiving the cost is left.</summary>
        public bool MustBeWaived(BuildingSlot slot) => Status != ActionStatus.OK
            && (Status != ActionStatus.PlayerHasNoBuildingCard && player.HasCardWithId(AlchemistCardId)
                ? !AlchemistHelps()
                : !GainsTokenByBumping(slot));

        // No treasure waives these.
        bool LacksTokensSpentForGood(BuildingSlot slot) => resources.Get(ResourceType.InfluenceToken) > 0 && slot.Building is { } building
            && building.Bonus.Concat(building.GetCost(PlayerId)).Any(step => step is ResourcesEAR { IsPermanentInfluenceCost: true });

        bool MinionHelps(WorkerType worker, CharterType charter, BuildingSlot slot)
        {
            switch (worker)
            {
                case WorkerType.ChefMinionWorker:
                    return StrikeOff(ResourceType.InfluenceToken, 1);
                case WorkerType.GolemMinionWorker:
                    // The golem's good comes before the cost is paid, so the alchemist may pay with it as well.
                    extraGoods = 1;
                    return CanBeWaived && resources.GetCount() == 1 && Cards.Count == 0 && resources.GetCount(EnumsLogic.Goods) == 1;
                case WorkerType.ButlerMinionWorker:
                    return StrikeOff(ResourceType.Gold, 1 + player.GetNonPersonaCardsOfType<FriendAdvancementCard>(query.Chest)
                        .Count(friend => friend.CharterType == charter && friend.ResourceType == ResourceType.Gold));
                case WorkerType.RobotMinionWorker
                    when resources.GetCount() == 0 && Cards is [var cardClass]
                        && query.CardsOnMat().Any(card => card.GetType() == cardClass):
                    CardToTake = cardClass;
                    return true;
                case WorkerType.RobotMinionWorker:
                    return NeedsSkipCostCard = CanBeWaived && !LacksTokensSpentForGood(slot) && query.CardsOnMat().Any(WaivesBuildingCost);
                default:
                    return false;
            }
        }

        // The alchemist pays gold with goods, but not with those that the rest of the cost takes.
        bool AlchemistHelps() => player.HasCardWithId(AlchemistCardId) && resources.Get(ResourceType.Gold) is > 0 and var gold
            && gold == resources.GetCount() && goodsLeft + extraGoods >= gold;

        bool GainsTokenByBumping(BuildingSlot slot) =>
            Status == ActionStatus.NotEnoughInfluenceTokens && GainsTokenByBumping(player, slot.WorkersBase);

        /// <summary>Whether bumping these workers pays the player an influence token.</summary>
        public static bool GainsTokenByBumping(GamePlayerInfo player, IEnumerable<Worker> bumped) =>
            player.HasCardWithId(ViticulturistCardId) && bumped.Any(worker => worker.OwnerPlayerID != player.CampaignPlayerInfoID);

        /// <summary>Lacks up to so many fewer of a kind; true when that settles the cost.</summary>
        bool StrikeOff(ResourceType type, int count)
        {
            var lacking = resources.Get(type);
            resources.Set(type, Math.Max(0, lacking - count));
            return lacking > 0 && NothingIsLacking;
        }
    }
}
