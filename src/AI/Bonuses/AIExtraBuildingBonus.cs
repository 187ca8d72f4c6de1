/*
 * Collects the steps that AIBaseBonusesList.Of could not place in a resource column and sorts them
 * into card counts, a minion or a list of special effects. AIBuildingBonus keeps one instance for
 * the cost and one for the reward, so the instance itself tells whether an effect is paid or
 * gained. It also adds effects of its own from personas and rules. Cards reuses the ledger type
 * but numbers its columns by card category, so the ledger's heuristic sums, which expect resource
 * columns, make no sense on it.
 */
using static Orvane.AI.ExtraBonusType;
using static Orvane.Logic.SelectCardSourceType;

namespace Orvane.AI;

/// <summary>The part of a cost or reward that is not counted in the ledger: cards, a minion and special effects.</summary>
internal sealed class AIExtraBuildingBonus
{
    /// <summary>(card category, signed count) pairs.</summary>
    public AIBaseBonusesList Cards { get; } = new();

    /// <summary>The minion gained; an ordinary one stands for paying with a minion of any kind.</summary>
    public AIWorkerType minion { get; private set; }

    /// <summary>
    /// Repeats are kept, since assistant 209 pays for each progress effect.
    /// </summary>
    public List<ExtraBonusType> SpecificElements { get; } = [];

    public bool HasCardOfType(int type) => Cards.HasResourceOfType(type);

    public bool HasSpecificElementOfType(ExtraBonusType type) => SpecificElements.Contains(type);

    public void addSpecificBonus(ExtraBonusType specificBonus) => SpecificElements.Add(specificBonus);

    /// <summary>
    /// Called once for each step that has no column. A step that matches nothing here leaves
    /// neither a card nor an effect.
    /// </summary>
    public void addEARBonus(ExpectedActionResult ear, ResourcesActionType actionType)
    {
        minion = ear switch
        {
            ResourcesEAR { Bonus.ResourceType: var type } => minionOf(type),
            DiscardAnyResourceEAR { AnyResourceType: var type } => minionOf(type),
            _ => AIWorkerType.NoType,
        };
        switch (ear)
        {
            case SelectCardToUseEAR use:
                // One step may allow several card types, and each usable one adds its own effect.
                // Types without an effect come back as NoType and are filtered out.
                SpecificElements.AddRange(use.CardTypes.Select(type => effectOfUsing(use, type)).Where(effect => effect != NoType));
                break;
            case SelectAnyCardEAR pick:
                foreach (var type in pick.CardTypes) addPick(pick.From, type, actionType == ResourcesActionType.Take);
                break;
            case DiscardAnyAdvancementCardEAR discard:
                // Counts -1 for each card type named, whatever the action type.
                foreach (var type in discard.CardTypes) addCard(type, -1);
                break;
            case MoveProgressTokenEAR: addSpecificBonus(ProgressExtraBonus); break;
            case SimpleEAR { Type: Kind.RefreshAdvancementMat }: addSpecificBonus(RefreshAdvancementMatExtraBonus); break;
            case SimpleEAR { Type: Kind.PutQuota }: addSpecificBonus(QuotaExtraBonus); break;
        }
    }

    /// <summary>
    /// The group value for any minion is tested first and maps to the ordinary minion; a specific
    /// minion keeps its own kind, and other resources give NoType.
    /// </summary>
    static AIWorkerType minionOf(ResourceType type) =>
        type == EnumsLogic.Minions ? AIWorkerType.OrdinaryMinionWorker
        : type.IsMinion() ? type.ToWorkerType().ToAIWorkerType()
        : AIWorkerType.NoType;

    /// <summary>
    /// Types are compared exactly, so a base or derived card type gives NoType. A building card
    /// played from the hand becomes BuildForFreeExtraBonus when its cost is ignored and
    /// BuildForResourcesExtraBonus otherwise.
    /// </summary>
    static ExtraBonusType effectOfUsing(SelectCardToUseEAR use, Type type) => use.From switch
    {
        ObjectiveCardsMat_ClaimObjective when type == typeof(ObjectiveCard) => ClaimObjectiveExtraBonus,
        PlayerCards when type == typeof(BuildingAdvancementCard) =>
            use.IgnoreCardCost ? BuildForFreeExtraBonus : BuildForResourcesExtraBonus,
        PlayerCards when type == typeof(CrateAdvancementCard) => OpenCrateExtraBonus,
        _ => NoType,
    };

    void addPick(SelectCardSourceType from, Type type, bool takes)
    {
        // Objective and persona picks count only when taken, and become effects because they have
        // no card category. A pick from the mat is counted by category with +1.
        if (takes && type == typeof(ObjectiveCard) && from == ObjectiveCardsMat_GetObjectiveCard)
            addSpecificBonus(GetPrivateObjectiveCardExtraBonus);
        else if (from == AdvancementCards_Mat) addCard(type, 1);
        else if (takes && type == typeof(PersonaCard) && from is Personas_Pile or PlayerChest) addSpecificBonus(GetPersonaExtraBonus);
    }

    void addCard(Type type, int count)
    {
        // Only advancement cards have a category index; another type is logged and left out of the
        // count.
        if (type.IsAssignableTo(typeof(AdvancementCard))) Cards.AddElement(type.ToAdvancementCardType().ToAICardIndex(), count);
        else DebugLogger.LogError("negative ind");
    }
}
