/*
 * Stores a player's holdings and answers questions about the cards among them. Card ids sit in two
 * lists, one for persona cards and one for the rest, and methods that need the cards themselves
 * look the ids up in a CampaignChest through Resolve. An id that the chest has no card for, or
 * whose card is of another type, is passed over silently, so the result can be shorter than the id
 * list; a null chest gives no cards. GetPersonaCardsCount and GetAllNonPersonaCardsCount read the
 * id lists directly and need no chest.
 */
namespace Orvane.Logic;

/// <summary>What a player holds, in one game or between games: gold, goods, workers, and cards as ids into the campaign box.</summary>
public abstract class BasePlayerInfo : IPersistent<BasePlayerInfo>
{
    protected BasePlayerInfo() => (Goods, Workers) = (new(EnumsLogic.Goods), new());

    protected BasePlayerInfo(FieldDictionary dict)
    {
        // The keys here must stay the same as those in toDict.
        PersonaCardsIDs = dict.initList<int>("personaCardsKey");
        NonPersonaCardsWithBonusIDs = dict.initList<int>("nonPersonaCardsWithBonusIDsKey");
        Goods = dict.initRequired<ResourcesCollection>("goodsKey");
        Workers = dict.initRequired<PlayersWorkersCollection>("workersKey");
        // Goes through the setter, so a negative saved amount leaves Money at 0.
        Money = dict.initObject<int>("moneyKey");
    }

    /// <summary>
    /// Goods and Workers are copied so that a cost tried on a copy of the player leaves the real
    /// holdings alone. The id lists are shared, so they must be replaced and not altered in place.
    /// </summary>
    protected BasePlayerInfo(BasePlayerInfo other)
    {
        (PersonaCardsIDs, NonPersonaCardsWithBonusIDs) = (other.PersonaCardsIDs, other.NonPersonaCardsWithBonusIDs);
        (Goods, Workers, Money) = (other.Goods.GetCopy(), other.Workers.GetCopy(), other.Money);
    }

    /// <summary>Gold. A negative value is ignored.</summary>
    public int Money { get; set => field = value < 0 ? field : value; }

    public IReadOnlyList<int> PersonaCardsIDs { get; set; } = [];
    public IReadOnlyList<int> NonPersonaCardsWithBonusIDs { get; set; } = [];
    public ResourcesCollection Goods { get; set; }
    public PlayersWorkersCollection Workers { get; set; }

    public static BasePlayerInfo? fromJson(string text) => text.FromJsonOfClass<BasePlayerInfo>();

    public ActionStatus AddCardToOwnedCards(CardWithBonus? card)
    {
        if (card is null) return ActionStatus.NullParam;
        // Looks in both lists, so an id is never added to one while the other holds it.
        if (HasCardWithId(card.Id)) return ActionStatus.CardAlreadyOwned;
        // The list is sorted after each addition, so its order does not tell when a card was
        // gained.
        if (card is PersonaCard) PersonaCardsIDs = PersonaCardsIDs.Add(card.Id).Sort();
        else NonPersonaCardsWithBonusIDs = NonPersonaCardsWithBonusIDs.Add(card.Id).Sort();
        return ActionStatus.OK;
    }

    public ActionStatus RemoveCardFromOwnedCards(CardWithBonus? card)
    {
        if (card is null) return ActionStatus.NullParam;
        // Goes by id alone: the persona list is tried only when the other does not hold the id,
        // and neither list changes if both fail.
        if (NonPersonaCardsWithBonusIDs.Remove(card.Id, out var rest)) NonPersonaCardsWithBonusIDs = rest;
        else if (PersonaCardsIDs.Remove(card.Id, out rest)) PersonaCardsIDs = rest;
        else return ActionStatus.NoSuchACard;
        return ActionStatus.OK;
    }

    public bool HasCardWithId(int cardId) => NonPersonaCardsWithBonusIDs.Contains(cardId) || PersonaCardsIDs.Contains(cardId);

    /// <summary>
    /// IsInstanceOfType accepts subclasses too, so asking for a base class gives the cards of all
    /// its kinds.
    /// </summary>
    public List<CardWithBonus> GetNonPersonaCardsOfType(Type cardClass, CampaignChest? chest) =>
        GetAllNonPersonaCardsOfPlayer(chest).FindAll(cardClass.IsInstanceOfType);

    public List<T> GetNonPersonaCardsOfType<T>(CampaignChest? chest) where T : BaseCard =>
        Resolve<T>(NonPersonaCardsWithBonusIDs, chest, []);

    public List<CardWithBonus> GetAllNonPersonaCardsOfPlayer(CampaignChest? chest) => GetNonPersonaCardsOfType<CardWithBonus>(chest);

    public List<PersonaCard> GetPersonaCards(CampaignChest? chest) => Resolve<PersonaCard>(PersonaCardsIDs, chest, []);

    /// <summary>
    /// The non-persona cards arrive in a fresh list and Resolve adds the persona cards to it, so
    /// persona cards come last.
    /// </summary>
    public List<CardWithBonus> GetAllCardsOfPlayer(CampaignChest? chest) =>
        Resolve(PersonaCardsIDs, chest, GetAllNonPersonaCardsOfPlayer(chest));

    /// <summary>
    /// getUsedCards lifts only the test for used cards; the use time must match in either case.
    /// </summary>
    public List<CardWithBonus> GetAllCardsForUseTime(UseTime useTime, CampaignChest? chest, bool getUsedCards = false) =>
        GetAllCardsOfPlayer(chest).FindAll(card => (getUsedCards || !card.IsUsed) && card.HasBonusForUseTime(useTime));

    public int GetCardCount(Type cardClass, CampaignChest? chest)
    {
        // PersonaCard has to be tested first because it is a CardWithBonus as well: the next
        // branch would search the non-persona ids and miss these cards.
        if (cardClass.IsTypeOfOrDerivedFrom<PersonaCard>()) return GetPersonaCardsCount();
        if (cardClass.IsTypeOfOrDerivedFrom<CardWithBonus>()) return GetNonPersonaCardsOfType(cardClass, chest).Count;
        DebugLogger.LogError($"Podano nieprawidłowy typ karty w klasie {GetType()}");
        return 0;
    }

    public int GetPersonaCardsCount() => PersonaCardsIDs.Count;
    public int GetAllNonPersonaCardsCount() => NonPersonaCardsWithBonusIDs.Count;
    public int GetBuildingCardsCount(CampaignChest? chest) => GetNonPersonaCardsOfType<BuildingAdvancementCard>(chest).Count;
    public int GetCrateCardsCount(CampaignChest? chest) => GetNonPersonaCardsOfType<CrateAdvancementCard>(chest).Count;
    public int GetAssistantCardsCount(CampaignChest? chest) => GetNonPersonaCardsOfType<AssistantAdvancementCard>(chest).Count;
    public int GetFriendCardsCount(CampaignChest? chest) => GetNonPersonaCardsOfType<FriendAdvancementCard>(chest).Count;
    public int GetTreasureCardsCount(CampaignChest? chest) => GetNonPersonaCardsOfType<TreasureAdvancementCard>(chest).Count;
    public int GetItemCardsCount(CampaignChest? chest) => GetNonPersonaCardsOfType<ItemAdvancementCard>(chest).Count;
    public int GetGuestCardsCount(CampaignChest? chest) => GetNonPersonaCardsOfType<GuestAdvancementCard>(chest).Count;

    public abstract BasePlayerInfo GetCopy();

    public virtual FieldDictionary toDict() => new FieldDictionary()
        .AddList("personaCardsKey", PersonaCardsIDs)
        .AddList("nonPersonaCardsWithBonusIDsKey", NonPersonaCardsWithBonusIDs)
        .AddClassKey(this)
        .AddObject("goodsKey", Goods)
        .AddObject("workersKey", Workers)
        .AddObject("moneyKey", Money);

    /// <summary>
    /// Adds to the list passed in and returns that same list, so a caller must hand over one that
    /// nobody else relies on. The order of the ids is kept.
    /// </summary>
    static List<T> Resolve<T>(IReadOnlyList<int> ids, CampaignChest? chest, List<T> cards) where T : BaseCard
    {
        for (var i = 0; i < ids.Count; i++)
            if (chest?.GetCardWithId(ids[i]) is T card) cards.Add(card);
        return cards;
    }
}
