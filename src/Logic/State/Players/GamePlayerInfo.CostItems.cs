/*
 * Judges one item of a cost against what the player holds at that moment, without paying it. Check
 * picks the test by the kind of item, and the CanFulfillCost overloads turn its verdict into a
 * status, a report of what is lacking or a payment through Pay. Pay goes by the Card, Resource and
 * Quantity of an OK verdict, so a case for an item that uses something up must fill them in. Cards
 * to use and quota spaces have costs of their own, for which CanFulfillCost is called again from
 * here.
 */
namespace Orvane.Logic;

public sealed partial class GamePlayerInfo
{
    /// <summary>The verdict on one item of a cost: what would be paid, or on a refusal what is lacking.</summary>
    readonly record struct CostCheck(ActionStatus Status, ResourceType Resource = ResourceType.NoType, int Quantity = 0,
        CardWithBonus? Card = null, Type? LackingCardClass = null, bool LacksAnyGood = false);

    /// <summary>
    /// The order of the cases matters: the first ResourcesEAR case refuses whatever is not a
    /// discard, so the second sees payments only. An item that no earlier case takes is OK with
    /// nothing to pay.
    /// </summary>
    CostCheck Check(ExpectedActionResult? item, CampaignModel? campaign) => item switch
    {
        null => new(ActionStatus.NullParam),
        ResourcesEAR { ActionType: not ResourcesActionType.Discard } => new(ActionStatus.UnkownError),
        ResourcesEAR payment => CheckAmount(payment.Bonus.ResourceType, payment.Bonus.Quantity),
        DiscardAnyResourceEAR { WhoOwnDiscardedResourcesID: LogicConsts.InvalidId } choice => CheckAnyOf(choice.AnyResourceType),
        DiscardAnyAdvancementCardEAR discard => CheckCardToDiscard(discard.CardTypes, campaign),
        SelectCardToUseEAR { From: SelectCardSourceType.ObjectiveCardsMat_ClaimObjective } when campaign is not null =>
            new(CanClaimAnyObjective(campaign.CurrentGame) ? ActionStatus.OK : ActionStatus.PlayerCannotClaimAnyObjective),
        SelectCardToUseEAR { From: SelectCardSourceType.PlayerCards } use => CheckCardToUse(use, campaign),
        SimpleEAR { Type: SimpleEAROrActionType.PutQuota } =>
            new(campaign is not null && CanPayAnyQuota(campaign) ? ActionStatus.OK : ActionStatus.CantPayAnythingOnQuota),
        _ => new(ActionStatus.OK),
    };

    /// <summary>
    /// Quantity means the amount to pay on OK but the shortfall on a refusal. For a cost of 5 gold,
    /// a player with 7 gets OK and 5, and a player with 2 gets NotEnoughMoney and 3.
    /// </summary>
    CostCheck CheckAmount(ResourceType type, int quantity)
    {
        if (type.IsMinion() && quantity > 1) DebugLogger.Log("!!!");
        // Minions are judged by the player's total, not by those available at the moment; Pay
        // looks up the available number itself.
        return type switch
        {
            ResourceType.NoType => new(ActionStatus.InvalidResourceType),
            ResourceType.InfluenceToken => Against(InfluenceTokens, ActionStatus.NotEnoughInfluenceTokens),
            ResourceType.Gold => Against(Money, ActionStatus.NotEnoughMoney),
            _ when type.IsPeril() => Against(Perils.Get(type), ActionStatus.NotEnoughPerils),
            _ when type.IsGood() => Against(Goods.Get(type), ActionStatus.NotEnoughResources),
            _ when type.IsMinion() =>
                Against(Workers.TotalAmountOfWrokersOfType(type.ToWorkerType()), ActionStatus.WorkerOfTypeNotAvailable),
            _ => new(ActionStatus.UnkownError, type),
        };

        CostCheck Against(int held, ActionStatus refusal) =>
            held < quantity ? new(refusal, type, quantity - held) : new(ActionStatus.OK, type, quantity);
    }

    /// <summary>
    /// Tries one unit of each type in the mask and settles on the first the player has. If all
    /// fail, the verdict is that of the last type tried; a mask that lists no types keeps
    /// UnkownError.
    /// </summary>
    CostCheck CheckAnyOf(ResourceType mask)
    {
        var check = new CostCheck(ActionStatus.UnkownError);
        foreach (var type in mask.ToList())
        {
            check = CheckAmount(type, 1);
            if (check.Status == ActionStatus.OK) return check;
        }
        return check with { LacksAnyGood = mask.ContainsGood() };
    }

    /// <summary>
    /// Classes are tried in the order given, and the first owned card that fits is the one Pay will
    /// remove. A refusal names only the last class, which is why an empty list has to be turned
    /// away first.
    /// </summary>
    CostCheck CheckCardToDiscard(IReadOnlyList<Type> cardClasses, CampaignModel? campaign)
    {
        if (campaign is null || cardClasses.Count == 0) return new(ActionStatus.UnkownError);
        var owned = GetAllNonPersonaCardsOfPlayer(campaign.CampaignChest);
        foreach (var cardClass in cardClasses)
            if (owned.Find(cardClass.IsInstanceOfType) is { } card) return new(ActionStatus.OK, Card: card);
        return new(ActionStatus.NotEnoughCards, LackingCardClass: cardClasses[^1]);
    }

    CostCheck CheckCardToUse(SelectCardToUseEAR use, CampaignModel? campaign)
    {
        var owned = GetAllNonPersonaCardsOfPlayer(campaign?.CampaignChest);
        var status = ActionStatus.PlayerHasNoSuchACard;
        var found = false;
        foreach (var cardClass in use.CardTypes)
        {
            foreach (var card in owned)
            {
                if (cardClass.IsInstanceOfType(card))
                {
                    // Set even when the card is too dear, so that the refusal below can tell a
                    // player who lacks a building card from one who cannot afford to build it.
                    found = true;
                    // A card with no cost or an empty one counts as affordable. The Count test is
                    // needed because CanFulfillCost answers an empty cost with UnkownError.
                    status = !use.IgnoreCardCost && card is IComponentWithCost priced
                        && priced.GetCost(CampaignPlayerInfoID) is { Count: > 0 } cost
                        ? CanFulfillCost(cost, campaign)
                        : ActionStatus.OK;
                }
                if (status == ActionStatus.OK) break;
            }
        }

        // The verdict carries no card and no resource, so Pay takes nothing for this item.
        if (status == ActionStatus.OK) return new(status);
        if (use.CardTypes.Contains(typeof(BuildingAdvancementCard)))
        {
            return found
                ? new(ActionStatus.PlayerCantAffordToConstructBuilding)
                : new(ActionStatus.PlayerHasNoBuildingCard, LackingCardClass: typeof(BuildingAdvancementCard));
        }
        return new(!found && use.CardTypes.Contains(typeof(CrateAdvancementCard)) ? ActionStatus.PlayerHasNoCrateCard : status);
    }

    /// <summary>
    /// GetObjectivesOpenTo has already left out objectives that are scored or private to others, so
    /// only the card's condition remains to be tested.
    /// </summary>
    bool CanClaimAnyObjective(GameModel game) => game.ObjectivesMat.GetObjectivesOpenTo(CampaignPlayerInfoID).Any(objective =>
    {
        var keys = game.ObjectivesMat.GetParametersRequiredToScoreObjective(objective.ObjectiveCardId);
        var parameters = game.GetDefaultParametersData(keys, [], CampaignPlayerInfoID, UseTime.NotDefined);
        // This player may be a copy that has already paid earlier items of the cost, so it takes
        // the place of the default info and the objective is judged by what is left.
        parameters[DeterminationParameterType.OwnerPlayerInfo] = this;
        return game.ObjectivesMat.CanPlayerScoreObjective(objective.ObjectiveCardId, parameters) == ActionStatus.OK;
    });

    /// <summary>
    /// One affordable free space is enough. Each is tried separately against the same holdings, and
    /// with no free space the answer is false.
    /// </summary>
    bool CanPayAnyQuota(CampaignModel campaign)
    {
        var quota = campaign.CurrentGame.QuotaTrack;
        return quota.GetFreeSpaces().Any(space =>
            CanFulfillCost(quota.GetCostForRowAndColumnIndex(space.Row, space.Column, CampaignPlayerInfoID), campaign) == ActionStatus.OK);
    }
}
