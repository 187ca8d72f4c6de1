/*
 * Decides whether a worker may be sent to a building slot and what the player would lack to pay
 * there. The shorter CanPlayerGoToTheBuilding overloads forward to the longest, which asks the
 * general rules first, then the minion limits, the cost and the building's own limits, and stops
 * at the first refusal. The cost goes to a Shortfall, built on a player from whom AfterToll has
 * already taken the tokens owed for the visit itself. TollsAt counts those tokens, and
 * CanSpareTokenForReputation uses the same count. The queries about the selected building start
 * from Game.SelectedCharterID instead of an address.
 */
namespace Orvane.Query;

public sealed partial class GameplayHelper
{
    public ActionStatus CanPlayerGoToTheBuilding(
        GamePlayerInfo? player, BuildingSlotFullID? address, WorkerType worker, bool isBeforeChooseBuilding = true) =>
        CanPlayerGoToTheBuilding(player, address, worker, out _, out _, isBeforeChooseBuilding);

    public ActionStatus CanPlayerGoToTheBuilding(GamePlayerInfo? player, BuildingSlotFullID? address, WorkerType worker,
        out bool onlyIgnoreBuildingCostCardsCanBeTaken, bool isBeforeChooseBuilding = true) =>
        CanPlayerGoToTheBuilding(player, address, worker, out _, out onlyIgnoreBuildingCostCardsCanBeTaken, isBeforeChooseBuilding);

    /// <summary>Whether a worker may be sent to a slot now. The outputs say which card would have to be taken to pay there.</summary>
    public ActionStatus CanPlayerGoToTheBuilding(GamePlayerInfo? player, BuildingSlotFullID? address, WorkerType worker,
        out Type? cardTypeThatMustBeTaken, out bool onlyIgnoreBuildingCostCardsCanBeTaken, bool isBeforeChooseBuilding = true)
    {
        (cardTypeThatMustBeTaken, onlyIgnoreBuildingCostCardsCanBeTaken) = (null, false);
        // Up to the cost check a refusal leaves the outputs at null and false, so they name a card
        // only when the cost was really examined.
        if (player is null || address is null || TopSlot(address) is not { } slot) return ActionStatus.UnkownError;
        var playerId = player.CampaignPlayerInfoID;
        // The rules judge a made-up choose-building move that is never carried out. The pattern
        // binds veto only when the status is not OK, and that status goes back unchanged.
        if (Game.IsMoveLegalRulesWise(ChooseBuildingMove(playerId, address), worker) is not ActionStatus.OK and var veto) return veto;
        if (slot.Building is not { } building) return ActionStatus.InvalidID;
        // Once the building has been chosen, callers pass false and both minion limits are
        // skipped; an occupied slot then no longer refuses the minion.
        if (worker.isMinionWorker() && isBeforeChooseBuilding)
        {
            if (!IsOwnCharter(player, address)) return ActionStatus.MinionCanBeSendOnlyToYourCharter;
            if (slot.AllWorkers.Count > 0) return ActionStatus.MinionCanBeSendOnlyToUnoccupiedSlot;
        }

        // PutQuota steps stand among the building's bonuses but have to be met like a price, so
        // they are checked together with the cost.
        var cost = building.GetCost(playerId).AddRange(building.Bonus.Where(bonus => bonus.IsSimpleEARofType(Kind.PutQuota)));
        var shortfall = new Shortfall(this, AfterToll(player, address), cost);
        var status = shortfall.AfterHelp(address, slot, worker);
        (cardTypeThatMustBeTaken, onlyIgnoreBuildingCostCardsCanBeTaken) = (shortfall.CardToTake, shortfall.NeedsSkipCostCard);
        if (status != ActionStatus.OK)
        {
            // A card class named by the shortfall wins; the status only fills in when there is
            // none, and then only for a missing crate or building card.
            cardTypeThatMustBeTaken ??= CardClassMissingIn(status);
            return status;
        }

        // This comes after the cost, so a player who can neither pay nor place a token here is
        // told about the payment.
        if (building is IncomeBuilding && slot.GetInfluenceTokensOfPlayer(playerId) > 0) return ActionStatus.InfluenceTokenAlreadyOnSlot;
        return IsBuildingAConstructBuilding(building) && !HasRoomToBuild(player)
            ? ActionStatus.PlayerCantAffordToConstructBuilding
            : ActionStatus.OK;
    }

    /// <summary>
    /// Both lists are searched because the building step may stand on either side. A null building
    /// gives two null lists and so false.
    /// </summary>
    public bool IsBuildingAConstructBuilding(Building? building) =>
        ListContainConstructBuildingAction(building?.Cost) || ListContainConstructBuildingAction(building?.Bonus);

    /// <summary>
    /// Playing a building card from the player's own cards counts as constructing too. Comparing
    /// with true turns the null of a missing list into false.
    /// </summary>
    public bool ListContainConstructBuildingAction(IEnumerable<ExpectedActionResult?>? ears) => ears?.Any(ear => ear is ConstructBuildingEAR
        || (ear is SelectCardToUseEAR { From: SelectCardSourceType.PlayerCards } use
            && use.CardTypes.Contains(typeof(BuildingAdvancementCard)))) == true;

    public bool IsScoreObjectiveBuilding(BuildingSlotFullID? address) =>
        BuildingAt(address)?.Cost.Any(cost =>
            cost is SelectCardToUseEAR { From: SelectCardSourceType.ObjectiveCardsMat_ClaimObjective }) == true;

    public bool IsAnIncomeBuilding(BuildingSlotFullID? address) => BuildingAt(address) is IncomeBuilding;

    public bool IsAnyCardLackingToFullfillCurrentSelectedBuilding(int playerId, [NotNullWhen(true)] out Type? cardType)
    {
        // The first missing card decides, and the status is consulted only when no card is listed.
        // With no player or no selected building the result is null, hence false.
        cardType = ShortfallAtSelectedBuilding(playerId) is { } shortfall
            ? shortfall.Cards.FirstOrDefault() ?? CardClassMissingIn(shortfall.Status) : null;
        return cardType is not null;
    }

    /// <summary>
    /// The index alone is not enough: the address must also lie in the players' area of the board.
    /// </summary>
    static bool IsOwnCharter(GamePlayerInfo player, BuildingSlotFullID address) =>
        address.AreaType == BoardAreaType.Players && address.CharterIndex == player.CampaignPlayer.CharterType.ToIndex();

    static Type? CardClassMissingIn(ActionStatus status) => status switch
    {
        ActionStatus.PlayerHasNoCrateCard => typeof(CrateAdvancementCard),
        ActionStatus.PlayerHasNoBuildingCard => typeof(BuildingAdvancementCard),
        _ => null,
    };

    /// <summary>
    /// Whether the player can take a reputation step now and still pay the influence that the rest of the turn asks for. A step
    /// can come between choosing a building and paying its cost, or the token that a first visit leaves on another charter. The
    /// workers still to be bumped from the chosen slot go before those payments, and so does what bumping them pays.
    /// </summary>
    public bool CanSpareTokenForReputation(int playerId)
    {
        if (PlayerWithId(playerId) is not { } player) return false;
        // Moves already done are left out because their payments have been made; counting them
        // would charge the player twice.
        var pending = ExpectedSets.SelectMany(set => set.Moves).Where(move => !move.IsDone && move.OwnerId == playerId).ToList();
        var bumpPays = Shortfall.GainsTokenByBumping(player, pending.Select(move => move.Expected).OfType<BumpWorkerEAR>()
            .Select(bump => bump.Worker));
        // The comparison is strict so that one token is left for the reputation step. With 2
        // tokens and 2 due, 2 > 2 fails; if bumping pays, 3 > 2 succeeds. Bumping adds one token
        // at most, however many workers are bumped.
        return player.InfluenceTokens + (bumpPays ? 1 : 0) > pending.Sum(move => move.Expected switch
        {
            UseBuildingEAR use => TollsAt(player, use.SelectedSlot),
            PutInfluenceTokenOnPlayersCharterEAR => 1,
            ResourcesEAR { ActionType: ResourcesActionType.Discard, Bonus: (ResourceType.InfluenceToken, var count) } => count,
            _ => 0,
        });
    }

    // The token that a first visit leaves on another charter, or that the minions waiting at the building ask, cannot pay for the
    // building as well.
    GamePlayerInfo AfterToll(GamePlayerInfo player, BuildingSlotFullID address)
    {
        // The charge falls on a copy because a query must not change the game. Without a toll the
        // real player is returned, so the result must only be read.
        var tolls = TollsAt(player, address);
        if (tolls == 0) return player;
        var payer = player.GetCopy();
        payer.InfluenceTokens -= tolls;
        return payer;
    }

    /// <summary>
    /// The two tolls are independent and add up, giving 0, 1 or 2; a step with no slot selected yet
    /// owes nothing.
    /// </summary>
    int TollsAt(GamePlayerInfo player, BuildingSlotFullID? address)
    {
        if (address is null) return 0;
        var rules = Campaign.RulesManager.GetCampaignAndTemporaryRules();
        var firstVisit = CostOfFirstSentWorkerToOtherCharterRE.ChargesAt(rules, Campaign.Board, address, player);
        return (firstVisit ? 1 : 0) + (CanSendMinionRE.ChargesAt(rules, TopSlot(address)) ? 1 : 0);
    }

    /// <summary>
    /// One free slot in the player's own charter is enough; the search ends at the first index that
    /// the game accepts.
    /// </summary>
    bool HasRoomToBuild(GamePlayerInfo player) => Enumerable.Range(0, DefaultSlotsInCharterNumber).Any(index => Game.CanPlayerBuildOnSlot(
        player.CampaignPlayerInfoID, new(BoardAreaType.Players, player.CampaignPlayer.CharterType.ToIndex(), index)) == ActionStatus.OK);

    /// <summary>
    /// Unlike the visit check, this takes no tolls off the player and adds no PutQuota steps to the
    /// cost.
    /// </summary>
    Shortfall? ShortfallAtSelectedBuilding(int playerId) =>
        PlayerWithId(playerId) is { } player && BuildingAt(Game.SelectedCharterID) is { } building
        ? new(this, player, building.GetCost(playerId))
        : null;
}
