namespace Orvane.Query;

/// <summary>The kinds of cards that are shown and sorted apart.</summary>
public enum CardType
{
    InvalidType, ItemAdvancementCard, TreasureAdvancementCard, FriendAdvancementCard, BuildingAdvancementCard, CrateAdvancementCard,
    AssistantAdvancementCard, GuestAdvancementCard, AdvancementCard, PersonaCard, ObjectiveCard, RuleChronicleCard, MinionChronicleCard,
    CompanionCard, KeptCard,
}

/// <summary>Turns cards and card classes into their kinds.</summary>
public static class CardKinds
{
    // The first class that fits decides, so subclasses stand before their bases.
    static readonly (Type Class, CardType Kind)[] kinds =
    [
        (typeof(PersonaCard), CardType.PersonaCard),
        (typeof(GuestAdvancementCard), CardType.GuestAdvancementCard),
        (typeof(AssistantAdvancementCard), CardType.AssistantAdvancementCard),
        (typeof(TreasureAdvancementCard), CardType.TreasureAdvancementCard),
        (typeof(ItemAdvancementCard), CardType.ItemAdvancementCard),
        (typeof(BuildingAdvancementCard), CardType.BuildingAdvancementCard),
        (typeof(FriendAdvancementCard), CardType.FriendAdvancementCard),
        (typeof(CrateAdvancementCard), CardType.CrateAdvancementCard),
        (typeof(ObjectiveCard), CardType.ObjectiveCard),
        (typeof(AdvancementCard), CardType.AdvancementCard),
        (typeof(RuleChronicleCard), CardType.RuleChronicleCard),
        (typeof(CompanionCard), CardType.CompanionCard),
    ];

    public static CardType ToCardType(this Type? cardClass)
    {
        foreach (var (baseClass, kind) in kinds)
            if (cardClass.IsTypeOfOrDerivedFrom(baseClass)) return kind;
        return CardType.InvalidType;
    }

    public static CardType ToCardType(this BaseCard? card) => ToCardType(card?.GetType());

    /// <summary>A key that sorts cards by kind and then by id; -1 for a card of no kind.</summary>
    public static int ToOrderedNumber(this BaseCard? card) =>
        card?.ToCardType() is { } kind and not CardType.InvalidType ? (int)kind * 1000 + card.Id : InvalidValue;
}
