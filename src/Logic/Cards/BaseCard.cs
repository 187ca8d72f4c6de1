/*
 * Holds the identity and campaign state common to the cards, and the ways to store, read and copy
 * them. A subclass extends toDict by calling the base first and adding its own fields, and its
 * dictionary constructor reads the same keys back. Copying runs through GetCopy, which the
 * advancement cards answer with their copy constructors, so a new field has to be added to all
 * three places.
 */
namespace Orvane.Logic;

/// <summary>A card of the campaign box.</summary>
public abstract class BaseCard(int id, string name, string descriptionKey) : IPersistent<BaseCard>
{
    /// <summary>
    /// fromJson hands this list to the reader as the classes to choose from. A new concrete card
    /// class must be added here if it is to be read by itself.
    /// </summary>
    static readonly Type[] standaloneClasses =
    [
        typeof(BuildingAssistantAdvancementCard), typeof(SimpleActionEventAssistantAdvancementCard),
        typeof(AdvanceProgressAssistantAdcancementCard), typeof(BuildingAdvancementCard), typeof(CrateAdvancementCard),
        typeof(FriendAdvancementCard), typeof(GuestAdvancementCard), typeof(ItemAdvancementCard), typeof(TreasureAdvancementCard),
        typeof(CostPersonaCard), typeof(OnBoardAreaUsedPersonaCard), typeof(OnSelectWorkerPersonaCard), typeof(DecoratorPersonaCard),
        typeof(FirstScorePublicObjectivePersonaCard), typeof(OnRetriveWorkersPersonaCard), typeof(OnRetriveRegularWorkersPersonaCard),
        typeof(WorkersOnBoardPersonaCard), typeof(GamblerPersonaCard), typeof(MerchantPersonaCard), typeof(DiscardForcerPersonaCard),
        typeof(OnBumpOpponentPersonaCard), typeof(AfterMoveProgressPersonaCard), typeof(AnyCardOnMatEndGamePersonaCard),
        typeof(NoOpponentAtCharterEndGamePersonaCard), typeof(ResourceDependingEndGamePersonaCard),
        typeof(InfluenceDependingEndGamePersonaCard), typeof(CardsOwnershipOnEndGamePersonaCard),
        typeof(PersonaCardWithDefinedUseTime), typeof(ActionReplacementPersonaCard),
    ];

    protected BaseCard(FieldDictionary dict)
        : this(dict.initObject<int>("idKey"), dict.initText("nameKey"), dict.initText("descriptionKeyKey")) =>
        StateAtCamaign = dict.initObject<StateAtCamaignType>("stateAtCamaignKey");

    /// <summary>
    /// The primary constructor runs first and sets InChest, so the state has to be carried over
    /// afterwards, or a copy of a card in play would be back in the chest.
    /// </summary>
    protected BaseCard(BaseCard other) : this(other.Id, other.CardName, other.DescriptionKey) => StateAtCamaign = other.StateAtCamaign;

    public int Id { get; } = id;
    public string CardName { get; } = name;
    public string DescriptionKey { get; } = descriptionKey;
    public StateAtCamaignType StateAtCamaign { get; set; } = StateAtCamaignType.InChest;

    /// <summary>Reads a card stored by itself. Records that hold cards read every class through the general reader instead.</summary>
    public static BaseCard? fromJson(string text) => text.FromJsonOfClass<BaseCard>(standaloneClasses);

    /// <summary>True for a card of the class or of a subclass.</summary>
    public static bool TryCast<T>(BaseCard? card, [NotNullWhen(true)] out T? result) where T : BaseCard => (result = card as T) is not null;

    public abstract BaseCard GetCopy();

    /// <summary>
    /// The keys are part of the stored form and must match those in the dictionary constructor
    /// letter for letter, odd spellings included. Subclasses add to the same dictionary, so their
    /// keys should differ from these.
    /// </summary>
    public virtual FieldDictionary toDict() => new FieldDictionary(this)
        .AddObject("idKey", Id)
        .AddObject("nameKey", CardName)
        .AddObject("descriptionKeyKey", DescriptionKey)
        .AddObject("stateAtCamaignKey", StateAtCamaign);
}
