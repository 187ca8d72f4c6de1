/*
 * Holds the title key, the text key and the display moment of a story page, and implements the
 * bonus interface with empty answers. GetBonus checks the required parameters and then calls
 * generateBonus, both of which a subclass can override; here they give no keys and no steps. The
 * preview methods are not virtual and report that there is nothing to preview.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>A page of the story. It answers no use time: it is asked for its bonus only when it is shown.</summary>
public class StoryCard : ChronicleCard, IComponentWithBonus
{
    /// <summary>When a story card that a guidepost brings is shown.</summary>
    public enum StoryCardType { NO_TYPE, IMMEDIATE, BEFORE_END }

    /// <summary>
    /// The base card gets an empty name and description, because the texts of a story are found
    /// through TitleKey and StoryKey.
    /// </summary>
    public StoryCard(int cardId, string titleKey, string storyKey, StoryCardType cardType = StoryCardType.IMMEDIATE) : base(cardId, "", "")
    {
        StoryKey = storyKey;
        TitleKey = titleKey;
        CardType = cardType;
    }

    public StoryCard(FieldDictionary dict) : base(dict)
    {
        StoryKey = dict.initText("storyKey");
        TitleKey = dict.initText("titleKey");
        // Data without this key loads as IMMEDIATE, the same default as in the constructor above,
        // and not as NO_TYPE, the enum's zero value.
        CardType = dict.initOptional("cardTypeKey", StoryCardType.IMMEDIATE);
    }

    public StoryCard(StoryCard other) : base(other)
    {
        StoryKey = other.StoryKey;
        TitleKey = other.TitleKey;
        CardType = other.CardType;
    }

    public string StoryKey { get; }
    public string TitleKey { get; }
    public StoryCardType CardType { get; }

    /// <summary>
    /// False for each use time, so code that filters by use time passes this card over; GetBonus
    /// does not consult it and can still be called directly.
    /// </summary>
    public bool HasBonusForUseTime(UseTime useTime) => false;

    public IReadOnlyList<ExpectedActionResult> GetBonus(ParameterTable table) =>
        AreParamsSufficientToDetermineBonus(table) ? generateBonus(table) : [];

    public bool AreParamsSufficientToDetermineBonus(ParameterTable table) =>
        LogicHelper.AreParamsSufficient(table, GetRequiredParametersForBonusKeys());

    /// <summary>
    /// A subclass whose generateBonus reads the table should list the keys it needs here, since
    /// GetBonus checks nothing else first.
    /// </summary>
    public virtual IReadOnlyList<Key> GetRequiredParametersForBonusKeys() => [];

    public IReadOnlyList<ExpectedActionResult> GetPotentialBonus(ParameterTable table, out IReadOnlyList<BonusType> bonusTypes)
    {
        // Both lists are empty, which keeps the rule of one certainty per step.
        bonusTypes = [];
        return [];
    }

    public bool AreParamsSufficientToDeterminePotentialBonus(ParameterTable table) => false;

    public IReadOnlyList<Key> GetRequiredParametersForPotentialBonusKeys() => [];

    protected virtual IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table) => [];

    public override StoryCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict()
        .AddObject("storyKey", StoryKey)
        .AddObject("titleKey", TitleKey)
        .AddObject("cardTypeKey", CardType);
}
