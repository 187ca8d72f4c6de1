/*
 * Pairs an objective card with the kind of condition it stands for. The constructor with plain
 * arguments looks the kind up from the card id, while loading and copying keep the stored kind, so
 * an edit to the table does not change cards already saved.
 */
namespace Orvane.Logic;

/// <summary>A goal of the objectives mat. Its condition follows from its id.</summary>
public sealed class ObjectiveCard : BaseCard
{
    public ObjectiveCard(int id, string name, string descriptionKey, StateAtCamaignType state = StateAtCamaignType.InChest)
        : base(id, name, descriptionKey)
    {
        ObjectiveCardType = CardIdToObjectiveCardType(id);
        StateAtCamaign = state;
    }

    public ObjectiveCard(FieldDictionary dict) : base(dict) =>
        ObjectiveCardType = dict.initObject<ObjectiveCardType>("objectiveCardTypeKey");

    public ObjectiveCard(ObjectiveCard other) : base(other) => ObjectiveCardType = other.ObjectiveCardType;

    public ObjectiveCardType ObjectiveCardType { get; set; }

    /// <summary>
    /// Several ids share a kind: 217, 310 and 334 all give HaveAtLeastNDifferentResource. An id
    /// outside the table, such as 219, gives NoType.
    /// </summary>
    public static ObjectiveCardType CardIdToObjectiveCardType(int cardId) => cardId switch
    {
        216 or 252 or 272 or 294 or 305 or 328 => ObjectiveCardType.HaveAtLeastNCardsOfType,
        217 or 310 or 334 => ObjectiveCardType.HaveAtLeastNDifferentResource,
        214 or 218 or 221 => ObjectiveCardType.HaveInfulenceTokens,
        215 or 299 => ObjectiveCardType.HaveAtLeastNResources,
        226 or 228 => ObjectiveCardType.HaveOnBoard,
        220 => ObjectiveCardType.Score3Objectives,
        222 => ObjectiveCardType.HaveAtLeast4AdvancementCards,
        _ => ObjectiveCardType.NoType,
    };

    /// <summary>
    /// Membership follows from the table above, so a new objective's id must be added there or this
    /// returns false for it.
    /// </summary>
    public static bool IsObjectiveCard(int cardId) => CardIdToObjectiveCardType(cardId) != ObjectiveCardType.NoType;

    public override ObjectiveCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("objectiveCardTypeKey", ObjectiveCardType);
}
