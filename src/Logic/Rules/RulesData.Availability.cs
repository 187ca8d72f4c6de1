/*
 * Decides which objective and persona cards a game can use, through static checks that look a card
 * up in the chest by its id. An objective goes from IsObjectiveCardAvailable, by its
 * ObjectiveCardType, to a helper that weighs fixed card ids or the flags in RulesData. A persona
 * is tested against NewSingleGameData instead: first its bonuses, then what its own class depends
 * on. A missing chest, missing settings or an id of the wrong kind of card gives false.
 */
using System.Numerics;

namespace Orvane.Logic;

// A single game is dealt only the objectives and personas that its settings let a player make use of.
public sealed partial class RulesData
{
    /// <summary>
    /// Each minion kind is one bit, so the set bits are the kinds in play: ChefMinion with
    /// CatMinion is 1 + 4 = 5, which counts as 2.
    /// </summary>
    private int MinionKindCount => BitOperations.PopCount((uint)UnblockedMinions);

    private bool HasPerils => PerilsUnblocked == RuleVariantPerilsUnblockedType.Avaible;

    /// <summary>
    /// An objective type without an arm here is refused, so a new type needs its own arm before its
    /// cards become available.
    /// </summary>
    public static bool IsObjectiveCardAvailable(int cardId, CampaignChest? chest, RulesData? rules) =>
        rules is not null && chest?.GetCardWithId(cardId) is ObjectiveCard card && card.ObjectiveCardType switch
        {
            ObjectiveCardType.HaveAtLeastNCardsOfType => IsHaveAtLeastNCardsOfTypeObjectiveAvailable(cardId, chest, rules),
            ObjectiveCardType.HaveAtLeastNDifferentResource => IsHaveAtLeastNDifferentResourceObjectiveAvailable(cardId, chest, rules),
            ObjectiveCardType.HaveAtLeastNResources => IsHaveAtLeastNResourcesObjectiveAvailable(cardId, chest, rules),
            ObjectiveCardType.HaveOnBoard => IsHaveOnBoardObjectiveAvailable(cardId, chest, rules),
            ObjectiveCardType.HaveAtLeast4AdvancementCards => IsHaveAtLeast4AdvancementCardsObjectiveAvailable(cardId, chest, rules),
            ObjectiveCardType.HaveInfulenceTokens or ObjectiveCardType.Score3Objectives => true,
            _ => false,
        };

    public static bool IsHaveAtLeastNCardsOfTypeObjectiveAvailable(int cardId, CampaignChest? chest, RulesData rules) =>
        cardId == 216 && rules.UnblockedCards.HasFlag(RuleVariantUnblockedCardsType.AssistantCards);

    public static bool IsHaveAtLeastNDifferentResourceObjectiveAvailable(int cardId, CampaignChest? chest, RulesData rules) =>
        cardId == 217 || (cardId == 310 && rules.MinionKindCount > 2) || (cardId == 334 && rules.HasPerils);

    public static bool IsHaveAtLeastNResourcesObjectiveAvailable(int cardId, CampaignChest? chest, RulesData rules) =>
        cardId == 215 || (cardId == 299 && rules.HasPerils);

    public static bool IsHaveOnBoardObjectiveAvailable(int cardId, CampaignChest? chest, RulesData rules) =>
        (cardId == 226 && rules.UnblockedBuildings.HasFlag(RuleVariantUnblockedBuildingsType.IncomeBuildings))
        || (cardId == 228 && rules.MinionKindCount > 0);

    /// <summary>
    /// Ignores the id and counts card kinds: four of the five flags, such as 1 + 2 + 4 + 8 = 15,
    /// pass, while 7 holds three and fails.
    /// </summary>
    public static bool IsHaveAtLeast4AdvancementCardsObjectiveAvailable(int cardId, CampaignChest? chest, RulesData rules) =>
        BitOperations.PopCount((uint)rules.UnblockedCards) >= 4;

    public static bool IsPersonaCardAvailableInSingleGame(int cardId, NewSingleGameData? settings, CampaignChest? chest)
    {
        if (settings is null || chest?.GetCardWithId(cardId) is not PersonaCard persona) return false;
        if (persona.LoyalityType is PersonaCardLoyalityType.LoyalAutoma or PersonaCardLoyalityType.RebelAutoma) return false;
        // A persona with no defined bonuses cannot be checked step by step, so just two such
        // classes are let through.
        if (persona is not PersonaCardWithEARBonuseDefined { Bonuses: var bonuses })
            return persona is ChangeDiscardResourceActionPersonaCard or SkipableActionPersonaCard;

        var minions = settings.minionsRules;
        // One illegal bonus rules the card out, while an empty list passes All and leaves the
        // decision to the class arms; a class with no arm is accepted.
        return bonuses.All(isLegal) && persona switch
        {
            CostPersonaCard card => card.ResourceTypes.Any(kind => EnumsLogic.ToResourceType(minions).HasFlag(kind)),
            OnSelectWorkerPersonaCard card => card.WorkerTypes.Any(allowsWorker),
            OnRetriveWorkersPersonaCard card => card.WorkerTypes.Any(allowsWorker),
            WorkersOnBoardPersonaCard card => card.MinimalWorkersOnBoard <= 2 || minions != 0,
            RetriveJustSentWorkerAfterGetPerilAfterStandardActionPersonaCard card => allowsAnyOf(card.ResourceType),
            GainResourcesPersonaCard card => allowsAnyOf(card.ResourceType),
            DiscardForcerPersonaCard { ResourceType: ResourceType.NoType } card =>
                card.CardTypes.Count == 0 || card.CardTypes.Any(allowsCard),
            DiscardForcerPersonaCard card => allowsAnyOf(card.ResourceType),
            ResourceDependingEndGamePersonaCard card => allowsAnyOf(card.ResourceMask),
            AfterMoveProgressPersonaCard card => card.ActionTypes.Any(type => isLegal(new SimpleEAR(null, false, type, -1))),
            AnyCardOnMatEndGamePersonaCard card => card.CardTypes.All(allowsCard),
            CardsOwnershipOnEndGamePersonaCard card => card.CardTypes.Any(allowsCard),
            GainAnyCardFromStandardActionPersonaCard card => allowsCard(card.CardType),
            DecoratorPersonaCard => false,
            _ => true,
        };

        bool isLegal(ExpectedActionResult step) => settings.IsActionLegalToUse(step) == ActionStatus.OK;
        bool allowsWorker(WorkerType type) => minions.HasFlag(EnumsLogic.ToUnblockedMinionVariantType(type));
        // Masks out the forbidden kinds and passes if a bit remains: kinds 3 with 1 forbidden
        // leaves 2 and passes, with 3 forbidden leaves 0 and fails.
        bool allowsAnyOf(ResourceType kinds) => (kinds & ~settings.GetForbbidenResourceTypes()) != 0;
        // A null type names no particular kind, so it is allowed whatever the settings forbid.
        bool allowsCard(Type? type) => type is null || !settings.GetForbbidenCardTypes().Contains(type);
    }
}
