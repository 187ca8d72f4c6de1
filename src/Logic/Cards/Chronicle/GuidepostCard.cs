/*
 * Holds the rules and outcome lists of one game and produces steps that depend on the moment of
 * asking. During play generateBonus defers to the base card's bonuses; at OnGuidepostResolution it
 * switches to the special step named by GuidepostBonusType. The temporary rules live in the base
 * card, while CampaignRules and the card lists are kept here. GetTemporaryRuleLocalizationKey
 * derives a text key from those same bonuses and rules.
 */
using static Orvane.Logic.BonusSteps;
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>One game's goal and special rules, and the two lists of cards that its outcome chooses between.</summary>
public sealed class GuidepostCard : RuleChronicleCard
{
    /// <summary>
    /// The temporary rules go to the base card, and CampaignRules stays null unless the longer
    /// constructor sets it.
    /// </summary>
    public GuidepostCard(
        int cardId, GuidepostType guidepostType, RulesData? temporaryRules, int gameNumber, string storyKey, bool isPlayerDecision,
        IReadOnlyList<int> happyKingCardList, IReadOnlyList<int> angryKingCardList, GuidepostBonusType guidepostBonusType,
        IReadOnlyList<OrvaneTuple<string, string>>? descriptions)
        : base(cardId, "", storyKey, -1, temporaryRules, descriptions)
    {
        (GuidepostType, GameNumber, IsPlayerDecision) = (guidepostType, gameNumber, isPlayerDecision);
        (HappyKingCardList, AngryKingCardList, GuidepostBonusType) = (happyKingCardList, angryKingCardList, guidepostBonusType);
    }

    public GuidepostCard(
        int cardId, GuidepostType guidepostType, RulesData? temporaryRules, RulesData? campaignRules, int gameNumber, string storyKey,
        bool isPlayerDecision, IReadOnlyList<int> happyKingCardList, IReadOnlyList<int> angryKingCardList,
        GuidepostBonusType guidepostBonusType, IReadOnlyList<OrvaneTuple<string, string>>? descriptions)
        : this(cardId, guidepostType, temporaryRules, gameNumber, storyKey, isPlayerDecision, happyKingCardList, angryKingCardList,
            guidepostBonusType, descriptions) => CampaignRules = campaignRules;

    public GuidepostCard(FieldDictionary dict) : base(dict)
    {
        GameNumber = dict.initObject<int>("gameNumberKey");
        IsPlayerDecision = dict.initObject<bool>("isPlayerDecisionKey");
        GuidepostType = dict.initObject<GuidepostType>("guidepostTypeKey");
        HappyKingCardList = dict.initList<int>("happyKingCardListKey");
        AngryKingCardList = dict.initList<int>("angryKingCardListKey");
        GuidepostBonusType = dict.initOptional<GuidepostBonusType>("guidepostBonusTypeKey");
        CampaignRules = dict.initOptional<RulesData>("campaignRulesKey");
        StoryKey = dict.initOptional<string>("storyKey");
        // A missing key leaves the property null, which keeps "no list was set" apart from an
        // empty list; toDict leaves the key out in the same case.
        if (dict.ContainsKey("cardsToUnlockKey")) CardsToUnlock = dict.initList<int>("cardsToUnlockKey");
    }

    public GuidepostCard(GuidepostCard other) : base(other)
    {
        (GameNumber, StoryKey, IsPlayerDecision) = (other.GameNumber, other.StoryKey, other.IsPlayerDecision);
        (GuidepostType, GuidepostBonusType) = (other.GuidepostType, other.GuidepostBonusType);
        (HappyKingCardList, AngryKingCardList, CardsToUnlock) = (other.HappyKingCardList, other.AngryKingCardList, other.CardsToUnlock);
        // The rules get a copy of their own, while the card ID lists above are shared with the
        // source card.
        CampaignRules = other.CampaignRules?.GetCopy();
    }

    public int GameNumber { get; set; }
    public string? StoryKey { get; set; }

    /// <summary>The guidepost's winner chooses the outcome; otherwise the controller does.</summary>
    public bool IsPlayerDecision { get; set; }

    public GuidepostType GuidepostType { get; set; }
    public IReadOnlyList<int> HappyKingCardList { get; set; }
    public IReadOnlyList<int> AngryKingCardList { get; set; }
    public IReadOnlyList<int>? CardsToUnlock { get; set; }
    public GuidepostBonusType GuidepostBonusType { get; set; }
    public RulesData? CampaignRules { get; set; }

    /// <summary>
    /// Takes the third part of a dotted name, even if more follow: "A.B.C.D" gives "C". A name with
    /// fewer than three parts, such as "A.B", comes back unchanged.
    /// </summary>
    public static string RemovePrefixexFromClassName(string name) => name.Split('.') is [_, _, var third, ..] ? third : name;

    /// <summary>
    /// Null keeps the current list; to clear it, pass an empty one.
    /// </summary>
    public void SetCardsToUnlock(IReadOnlyList<int>? cardIds) => CardsToUnlock = cardIds ?? CardsToUnlock;

    /// <summary>
    /// Only the first bonus counts, and without bonuses the first rule that RulesVariants reports
    /// as set is used. A leading MoveProgressTokenEAR with RangeEnd -2 gives
    /// "LKey_Regress_2_MoveProgressTokenEAR_TemporaryRule", and RangeEnd 1 gives "Advance_1" in its
    /// place. Class names are part of these keys, so renaming a step class also means renaming its
    /// localization entry.
    /// </summary>
    public string GetTemporaryRuleLocalizationKey()
    {
        var rule = Bonuses switch
        {
            [MoveProgressTokenEAR { RangeEnd: var end }, ..] =>
                $"{(end >= 1 ? "Advance" : "Regress")}_{Math.Abs(end)}_{nameof(MoveProgressTokenEAR)}",
            [var first, ..] => first.GetType().Name,
            _ => RulesVariants?.GetWhatsSet(false).FirstOrDefault(),
        };
        // With neither a bonus nor a set rule the result is an empty string, not a key with a gap
        // in it.
        return rule is null ? "" : $"LKey_{rule}_TemporaryRule";
    }

    /// <summary>
    /// UseTime picks the branch in generateBonus, and the game model is read when sides are
    /// offered.
    /// </summary>
    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.AddRange(Key.CurrentGameModel, Key.UseTime);
    }

    /// <summary>
    /// At resolution the base bonuses are replaced, not extended, so a bonus type without a case of
    /// its own yields no steps.
    /// </summary>
    protected override IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table) =>
        table.UseTime != UseTime.OnGuidepostResolution ? base.generateBonus(table) : GuidepostBonusType switch
        {
            GuidepostBonusType.DetermineCampaignWinner =>
                [new SimpleEAR(RulesSource, false, SimpleEAROrActionType.DetermineCampaignWinner, LogicConsts.ControllerId)],
            GuidepostBonusType.SelectLoyalOrRebelPersona => [.. OfferSides(table.CurrentGameModel)],
            _ => [],
        };

    /// <summary>
    /// Offers the players a choice among the personas that belong to their own charter.
    /// </summary>
    static IEnumerable<ExpectedActionResult> OfferSides(GameModel game)
    {
        var chest = game.CampaignModel.CampaignChest;
        // Automa personas are filtered out here. Reverse runs before the grouping, so the cards of
        // a charter are listed in the opposite order to the chest's.
        var personas = chest.GetAllCardsIdsOfType<PersonaCard>().Select(chest.GetCardWithId).OfType<PersonaCard>()
            .Where(card => card.LoyalityType is PersonaCardLoyalityType.Loyal or PersonaCardLoyalityType.Rebel)
            .Reverse().ToLookup(card => card.DefaultOwner, card => card.Id);
        // If two players share a charter type, only the first in player order is asked. A player
        // whose charter has no matching persona gets no step, so the list offered is never empty.
        return game.Players.Select(player => player.CampaignPlayer).DistinctBy(player => player.CharterType)
            .Where(player => personas.Contains(player.CharterType))
            .Select(player => new SelectCardFromListEAR(RulesSource, player.ID, false, [.. personas[player.CharterType]]));
    }

    public override GuidepostCard GetCopy() => new(this);

    public override FieldDictionary toDict()
    {
        var dict = base.toDict()
            .AddObject("gameNumberKey", GameNumber)
            .AddObject("isPlayerDecisionKey", IsPlayerDecision)
            .AddObject("guidepostTypeKey", GuidepostType)
            .AddList("happyKingCardListKey", HappyKingCardList)
            .AddList("angryKingCardListKey", AngryKingCardList)
            .AddObject("guidepostBonusTypeKey", GuidepostBonusType)
            .AddOptional("campaignRulesKey", CampaignRules)
            .AddOptional("storyKey", StoryKey);
        return CardsToUnlock is null ? dict : dict.AddList("cardsToUnlockKey", CardsToUnlock);
    }
}
