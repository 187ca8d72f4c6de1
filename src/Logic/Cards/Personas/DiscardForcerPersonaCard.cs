/*
 * Turns one play of the card into demands on each opponent, followed by the card's own bonuses.
 * generateBonus goes through the other players and asks DemandsOn for their steps, which depend on
 * the resource type, the card types, who decides and who receives the goods. An opponent with
 * nothing suitable gets no step. The constructors cover a resource, cards, or both, and chain so
 * that each sets only what the previous one left out.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Played by its owner, it makes every opponent give up a resource, a card or both.</summary>
public sealed class DiscardForcerPersonaCard : PersonaCardWithEARBonuseDefined
{
    public DiscardForcerPersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, ResourceType resourceType,
        Decider decider, bool playerGainsDiscardedGood, CharterType defaultOwner, PersonaCardLoyalityType loyalityType)
        : base(id, name, descriptionKey, bonuses, defaultOwner)
    {
        ResourceType = resourceType;
        CardTypes = [];
        Decider = decider;
        PlayerGainsDiscardedGood = playerGainsDiscardedGood;
        LoyalityType = loyalityType;
    }

    /// <summary>
    /// Chains with NoType as the resource and then replaces the empty CardTypes. The list is taken
    /// whole or not at all: if the type check fails, it stays empty and no card is demanded.
    /// </summary>
    public DiscardForcerPersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, IReadOnlyList<Type> cardTypes,
        Decider decider, bool playerGains, CharterType defaultOwner, PersonaCardLoyalityType loyalityType)
        : this(id, name, descriptionKey, bonuses, ResourceType.NoType, decider, playerGains, defaultOwner, loyalityType) =>
        CardTypes = isEveryTypeInListBaseCard(cardTypes) ? cardTypes : [];

    /// <summary>A card that takes both a resource and a card has no bonuses of its own.</summary>
    public DiscardForcerPersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, ResourceType resourceType,
        IReadOnlyList<Type> cardTypes, Decider decider, bool playerGains, CharterType defaultOwner, PersonaCardLoyalityType loyalityType)
        : this(id, name, descriptionKey, [], cardTypes, decider, playerGains, defaultOwner, loyalityType) => ResourceType = resourceType;

    public DiscardForcerPersonaCard(FieldDictionary dict) : base(dict)
    {
        ResourceType = dict.initObject<ResourceType>("resourceTypeKey");
        CardTypes = dict.initTypeList<BaseCard>("cardTypesKey");
        Decider = dict.initObject<Decider>("deciderKey");
        PlayerGainsDiscardedGood = dict.initObject<bool>("playerGainsDiscardedGoodKey");
    }

    public DiscardForcerPersonaCard(DiscardForcerPersonaCard other) : base(other)
    {
        ResourceType = other.ResourceType;
        // The list is shared with the other card, not copied, so it must not be changed in place.
        CardTypes = other.CardTypes;
        Decider = other.Decider;
        PlayerGainsDiscardedGood = other.PlayerGainsDiscardedGood;
    }

    public ResourceType ResourceType { get; }
    public IReadOnlyList<Type> CardTypes { get; }

    /// <summary>Who chooses what an opponent gives up.</summary>
    public Decider Decider { get; }

    public bool PlayerGainsDiscardedGood { get; }

    public override CardPlayability CardPlayability => CardPlayability.Active;

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime.DuringTurn;

    /// <summary>
    /// Demands come before the owner's bonuses. With two opponents who can each give up a resource
    /// and a card, that makes four demands and then the bonuses. Building the list runs the lazy
    /// DemandsOn at once, so holdings are read at the time of this call.
    /// </summary>
    protected override IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table) =>
    [
        .. table.AllPlayersList.Where(player => player.CampaignPlayerInfoID != table.OwnerID)
            .SelectMany(opponent => DemandsOn(opponent, table.OwnerID, table.CampaignChest)).Select(setEARPersonaToNotify),
        .. base.generateBonus(table),
    ];

    /// <summary>
    /// generateBonus reads the player list and passes the chest on for counting cards, so both are
    /// required before it may run.
    /// </summary>
    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.AddRange(Key.AllPlayersList, Key.CampaignChest);
    }

    IEnumerable<ExpectedActionResult> DemandsOn(GamePlayerInfo opponent, int ownerId, CampaignChest chest)
    {
        var source = sourceFor(ownerId);
        // InvalidId as receiver means that nobody gains what is given up.
        var receiverId = PlayerGainsDiscardedGood ? ownerId : LogicConsts.InvalidId;
        // Either the opponent chooses for themselves or the card's owner chooses for them.
        var deciderId = Decider == Decider.Opponent ? opponent.CampaignPlayerInfoID : ownerId;

        // An automaton cannot choose, so the owner is served from the supply and the mat instead.
        if (Decider == Decider.Opponent && opponent.PlayerType == PlayerType.Automa)
        {
            // These steps go to the owner whatever PlayerGainsDiscardedGood says. An automaton
            // comes here only when the opponent decides; if the owner decides, it is treated like
            // other opponents below.
            if (ResourceType != ResourceType.NoType) yield return new TakeAnyResourceEAR(source, ownerId, ResourceType, false);
            if (CardTypes.Count > 0)
                yield return new SelectAnyCardEAR(source, false, ownerId, CardTypes, SelectCardSourceType.AdvancementCards_Mat);
            // Stops here so that the automaton does not also get the discard demands below.
            yield break;
        }

        // One step covers the whole ResourceType: a single kind the opponent can give up is
        // enough, and a second one adds no further step.
        if (ResourceType.ToList().Any(kind => CanGiveUp(opponent, kind)))
            yield return new DiscardAnyResourceEAR(opponent.CampaignPlayerInfoID, receiverId, ResourceType, source, deciderId);
        if (CardTypes.Any(type => opponent.GetCardCount(type, chest) > 0))
            yield return new DiscardAnyAdvancementCardEAR(source, deciderId, CardTypes, receiverId);
    }

    /// <summary>
    /// Victory points never count as something to give up. For other kinds the test is whether one
    /// unit could be discarded now.
    /// </summary>
    static bool CanGiveUp(GamePlayerInfo player, ResourceType kind) =>
        kind != ResourceType.VP && player.CanTakeOrDiscardResources(new(kind, 1), ResourcesActionType.Discard) == ActionStatus.OK;

    public override DiscardForcerPersonaCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict()
        .AddObject("resourceTypeKey", ResourceType)
        .AddList("cardTypesKey", CardTypes)
        .AddObject("deciderKey", Decider)
        .AddObject("playerGainsDiscardedGoodKey", PlayerGainsDiscardedGood);
}
