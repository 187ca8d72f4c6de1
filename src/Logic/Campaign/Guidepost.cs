/*
 * Holds the type and card of the current goal and answers two separate questions about it. The
 * type decides the ranking of players: it gives the facts needed and whether most or least wins,
 * and the ranking half of the class builds on both. The card id decides the king's mood:
 * GetDecisionForCurrentGuidepost first makes sure that the card leaves no choice to a player, then
 * runs the test that belongs to that id. These tests only read the campaign and change nothing in
 * it.
 */
using static Orvane.Logic.GuidepostType;
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>The goal of the current game: how it ranks the players, and which outcome follows when no player decides.</summary>
public sealed partial class Guidepost(GuidepostType type, int cardId) : IPersistent<Guidepost>
{
    /// <summary>
    /// Paid in full to each player in first place, so two tied winners get 1 each.
    /// </summary>
    public const int GloryAmountForWinningGuidepost = 1;
    /// <summary>
    /// These values are the least total at which the king is still happy, one for each number of
    /// players.
    /// </summary>
    public const int DefaultVillageValueFor2Players = 119;
    public const int DefaultVillageValueFor3Players = 162;
    public const int DefaultVillageValueFor4Players = 212;
    public const int DefaultVillageValueFor5Players = 269;
    public const int DefaultVillageValueFor6Players = 325;

    public Guidepost() : this(NotDefined, LogicConsts.InvalidId)
    {
    }

    /// <summary>
    /// A missing card id is read as no card, while the type is read as a required entry.
    /// </summary>
    public Guidepost(FieldDictionary dict)
        : this(dict.initObject<GuidepostType>("guidepostTypeKey"), dict.initOptional("currentGuidepostCardIdKey", LogicConsts.InvalidId))
    {
    }

    public GuidepostType GuidepostType { get; set; } = type;
    public int CurrentGuidepostCardId { get; set; } = cardId;

    /// <summary>
    /// Has to name each fact that the ranking of a type reads. Types that look only at the players
    /// use the last arm; a new ranking that reads something else needs an arm of its own, or the
    /// check before it will not cover that fact.
    /// </summary>
    public static IReadOnlyList<Key> GetRequiredParametersKeysForGuidepost(GuidepostType type) => type switch
    {
        FewestObjectives => [Key.AllPlayersList, Key.ObjectiveMat],
        MostBuildingsInCharter => [Key.AllPlayersList, Key.Board],
        MostInfluanceOnQuota => [Key.AllPlayersList, Key.QuotaTrack],
        HighestReputation => [Key.AllPlayersList, Key.ReputationTrack],
        CandleDoesNotBurnOut => [Key.AllPlayersList, Key.CandleManager],
        _ => [Key.AllPlayersList],
    };

    /// <summary>The total of victory points that the king expects of a village.</summary>
    public static int GetDefaultVillageValueForPlayerCount(int playersCount) => playersCount switch
    {
        2 => DefaultVillageValueFor2Players,
        3 => DefaultVillageValueFor3Players,
        4 => DefaultVillageValueFor4Players,
        5 => DefaultVillageValueFor5Players,
        6 => DefaultVillageValueFor6Players,
        _ => 0,
    };

    /// <summary>
    /// Adds up the points of all players and compares them with the value for that many players.
    /// With three players, 161 points make the king angry and 162 keep him happy. A number of
    /// players outside 2 to 6 gives a threshold of 0.
    /// </summary>
    public static GuidepostOption GetGuidepostOptionForVillageScore(CampaignModel campaign)
    {
        var scores = campaign.CurrentGame.GetPlayersInWinOrder(false);
        return angryIf(scores.Sum(score => score.GetTotalVPs()) < GetDefaultVillageValueForPlayerCount(scores.Count));
    }

    /// <summary>
    /// One peril on an owned charter is enough to anger the king. Where an island covers a plot,
    /// only the island's token is looked at, not that of the plot beneath it; charters without an
    /// owner are skipped.
    /// </summary>
    public static GuidepostOption GetGuidepostOptionForPerilsOnBoard(CampaignModel campaign) => angryIf(campaign.Board.PlayersCharters
        .Where(charter => charter.OwnerId != LogicConsts.InvalidId)
        .Any(charter => charter.Slots.Any(slot => (slot.CloudIsland ?? slot).PerilToken != ResourceType.NoType)));

    public static GuidepostOption GetGuidepostOptionForCandle(CampaignModel campaign) =>
        angryIf(!campaign.CurrentGame.CandleManager.IsFlameBurning);

    /// <summary>
    /// A tie keeps the king happy: 3 against 3 is happy, 2 against 3 is angry.
    /// </summary>
    public static GuidepostOption GetGuidepostOptionForKingInfluenceCount(CampaignModel campaign) =>
        angryIf(campaign.GetKingInfluenceCount(GuidepostOption.HappyKing) < campaign.GetKingInfluenceCount(GuidepostOption.AngryKing));

    public Guidepost GetCopy() => new(GuidepostType, CurrentGuidepostCardId);

    /// <summary>
    /// The keys must stay the same as those the dictionary constructor reads.
    /// </summary>
    public FieldDictionary toDict() => new FieldDictionary()
        .AddObject("guidepostTypeKey", GuidepostType)
        .AddObject("currentGuidepostCardIdKey", CurrentGuidepostCardId);

    public IReadOnlyList<Key> GetRequiredParametersForWinnnerDeterminationKeys() => GetRequiredParametersKeysForGuidepost(GuidepostType);

    public bool AreParamsSufficientToDetermineWinner(ParameterTable? parameters) =>
        LogicHelper.AreParamsSufficient(parameters, GetRequiredParametersForWinnnerDeterminationKeys());

    /// <summary>Whether the decision of this guidepost can add victory points to the game.</summary>
    public bool HasAdditionalPoints() => GuidepostType is MostCoinsAndResources or FewestObjectives;

    /// <summary>
    /// NotDefined for the candle is deliberate in effect: its ranking fixes the direction itself.
    /// Other types not listed, even an undefined goal, count as most.
    /// </summary>
    public ScoringOwnershipType GetScoringOwnershipType() => GuidepostType switch
    {
        FewestObjectives or FewestAdvancementCards or FewestInfluence => ScoringOwnershipType.Least,
        CandleDoesNotBurnOut => ScoringOwnershipType.NotDefined,
        _ => ScoringOwnershipType.Most,
    };

    /// <summary>The outcome that the state of the game dictates; invalid when a player decides.</summary>
    public GuidepostOption GetDecisionForCurrentGuidepost(CampaignModel campaign) =>
        campaign.CampaignChest.GetCardWithId(CurrentGuidepostCardId) is not GuidepostCard { IsPlayerDecision: false }
            ? GuidepostOption.Invalid
            : CurrentGuidepostCardId switch
            {
                405 => GetGuidepostOptionForVillageScore(campaign),
                407 => GetGuidepostOptionForPerilsOnBoard(campaign),
                408 => GetGuidepostOptionForCandle(campaign),
                409 => GetGuidepostOptionForKingInfluenceCount(campaign),
                _ => GuidepostOption.Invalid,
            };

    /// <summary>
    /// Callers pass the condition under which the village has failed, not the one under which it
    /// succeeds.
    /// </summary>
    private static GuidepostOption angryIf(bool condition) => condition ? GuidepostOption.AngryKing : GuidepostOption.HappyKing;
}
