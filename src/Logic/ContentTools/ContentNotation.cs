/*
 * Gives the catalogues short factories for costs, bonuses, sets of goods and rules records, so
 * that a card can be written on a line or two. Each factory builds a new step with Nobody as the
 * owner where one is asked for, and the caller places it in a card or wraps it in Must or Either.
 * Must changes the step it receives, which does no harm to other cards as long as the step comes
 * straight from a factory and is not shared.
 */
namespace Orvane.Logic;

/// <summary>The shorthand of the catalogues. Costs are compulsory; bonuses may be declined unless wrapped in <see cref="Must"/>.</summary>
internal static class ContentNotation
{
    // Cards and buildings fill in the owner and the source when they hand a step out.
    private const int Nobody = LogicConsts.InvalidId;

    public static ResourceType AnyGood => EnumsLogic.GetAnyGoodEnum();

    public static ResourceType AnyMinion => EnumsLogic.GetAnyMinionEnum();

    /// <summary>
    /// Returns the same object under its base type, so Must has to be the outermost call when a
    /// caller needs the specific step class.
    /// </summary>
    public static ExpectedActionResult Must(ExpectedActionResult bonus)
    {
        bonus.CanBeSkipped = false;
        return bonus;
    }

    public static ResourcesEAR Pay(int quantity, ResourceType type) =>
        new(null, false, new(type, quantity), ResourcesActionType.Discard, Nobody, DiscardType.Temporary);

    /// <summary>
    /// Permament sets this apart from Pay(1, InfluenceToken), which discards the same token as
    /// Temporary.
    /// </summary>
    public static ResourcesEAR LoseInfluence() =>
        new(null, false, new(ResourceType.InfluenceToken, 1), ResourcesActionType.Discard, Nobody, DiscardType.Permament);

    public static DiscardAnyResourceEAR PayAny(ResourceType kinds) => new(kinds, null, Nobody);

    public static DiscardAnyAdvancementCardEAR DiscardCard<T>() => new([typeof(T)], Nobody);

    public static SelectCardToUseEAR UseCard<T>() => new([typeof(T)], SelectCardSourceType.PlayerCards, false);

    public static SelectCardToUseEAR UseCardFree<T>() => new([typeof(T)], SelectCardSourceType.PlayerCards, true);

    public static SelectCardToUseEAR ScoreObjective() =>
        new([typeof(ObjectiveCard)], SelectCardSourceType.ObjectiveCardsMat_ClaimObjective, true);

    public static ResourcesEAR Gain(int quantity, ResourceType type) =>
        new(null, true, new(type, quantity), ResourcesActionType.Take, Nobody, DiscardType.Temporary);

    public static TakeAnyResourceEAR GainAny(ResourceType kinds) => new(null, Nobody, kinds, true);

    /// <summary>
    /// The least and the most are equal, so Progress(2) means exactly two spaces, while Progress(0,
    /// 2) would leave a range.
    /// </summary>
    public static MoveProgressTokenEAR Progress(int spaces) => Progress(spaces, spaces);

    public static MoveProgressTokenEAR Progress(int least, int most) => new(null, Nobody, least, most, true);

    public static SelectAnyCardEAR TakeFromMat<T>() => new([typeof(T)], SelectCardSourceType.AdvancementCards_Mat, true);

    public static SelectAnyCardEAR TakePersona() => new([typeof(PersonaCard)], SelectCardSourceType.PlayerChest, true);

    public static SelectAnyCardEAR SearchPile() =>
        new(SelectAnyCardEAR.GetAllAdvancementCardTypesExeptTreasure(), SelectCardSourceType.AdvancementCards_Pile, true);

    public static RevealCardsFromPileEAR Reveal(MatType pile, int count) => new(null, true, pile, count);

    public static SimpleEAR Step(SimpleEAROrActionType kind) => new(null, true, kind, Nobody);

    public static SelectBonusEAR Either(ExpectedActionResult first, ExpectedActionResult second) =>
        new(null, Nobody, [first, second], EARPhase.Immediately);

    /// <summary>
    /// Called without arguments it returns a collection to which nothing has been added.
    /// </summary>
    public static ResourcesCollection Goods(params (int Quantity, ResourceType Type)[] goods)
    {
        var collection = new ResourcesCollection(AnyGood);
        foreach (var (quantity, type) in goods)
        {
            collection.Add(type, quantity);
        }

        return collection;
    }

    /// <summary>A rules record in which nothing is set but the given variants.</summary>
    public static RulesData Rules(params Action<RulesData>[] changes)
    {
        var rules = new RulesData();
        // Must come before the changes, since a reset after them would wipe the variants just set.
        // The changes then run in the order given, so a later one wins over an earlier one on the
        // same field.
        rules.ResetValues();
        Array.ForEach(changes, change => change(rules));
        return rules;
    }
}
