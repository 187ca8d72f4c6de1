/*
 * Describes one result of a guidepost and translates its action type into steps. The campaign
 * rules are stored in the base card and the temporary ones here, while generateBonus reads the
 * game model and hands the more involved actions to the static helpers. Those helpers look at the
 * current players, scores and chest, so the steps fit the state at the moment of the call. An
 * action type without a case yields no steps.
 */
using static Orvane.Logic.BonusSteps;
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>One outcome of a guidepost: it sways the King, changes rules and may call for a step of its own.</summary>
public sealed class GuidepostResolutionCard : RuleChronicleCard
{
    /// <summary>
    /// The text keys are built from the ID, so card 7 looks up "GuidepostResolution_7_Title". The
    /// campaign rules go to the base card and are read back through CampaignRules.
    /// </summary>
    public GuidepostResolutionCard(
        int cardId, int kingInfluence, GuidepostOption kingInfluenceType, GuidepostResolutionActionType action, RulesData? temporaryRules,
        RulesData? campaignRules, string consequencesKey)
        : base(cardId, $"GuidepostResolution_{cardId}_Title", $"GuidepostResolution_{cardId}_Description", -1, campaignRules, [])
    {
        KingInfluence = kingInfluence;
        GuidepostResolutionActionType = action;
        KingInfluenceType = kingInfluenceType;
        ConsequencesKey = consequencesKey;
        TemporaryRules = temporaryRules;
    }

    public GuidepostResolutionCard(
        int cardId, int kingInfluence, GuidepostOption king, GuidepostResolutionActionType action, string consequencesKey)
        : this(cardId, kingInfluence, king, action, null, null, consequencesKey) { }

    /// <summary>
    /// With NotDefined as its action, a card built here changes rules and influence but generates
    /// no steps.
    /// </summary>
    public GuidepostResolutionCard(
        int cardId, int kingInfluence, GuidepostOption king, RulesData? temporaryRules, RulesData? campaignRules, string consequencesKey)
        : this(cardId, kingInfluence, king, GuidepostResolutionActionType.NotDefined, temporaryRules, campaignRules, consequencesKey) { }

    public GuidepostResolutionCard(FieldDictionary dict) : base(dict)
    {
        KingInfluence = dict.initObject<int>("kingInfluenceKey");
        GuidepostResolutionActionType = dict.initObject<GuidepostResolutionActionType>("guidepostResolutionActionTypeKey");
        KingInfluenceType = dict.initObject<GuidepostOption>("kingInfluenceType");
        // Data without this key loads as an empty string, which keeps the property non-null.
        ConsequencesKey = dict.initOptional<string>("consequencesKey") ?? "";
        TemporaryRules = dict.initOptional<RulesData>("temporaryRulesKey");
    }

    public GuidepostResolutionCard(GuidepostResolutionCard other) : base(other)
    {
        KingInfluence = other.KingInfluence;
        GuidepostResolutionActionType = other.GuidepostResolutionActionType;
        KingInfluenceType = other.KingInfluenceType;
        ConsequencesKey = other.ConsequencesKey;
        // The temporary rules are copied, so changing them on one card leaves the other alone.
        TemporaryRules = other.TemporaryRules?.GetCopy();
    }

    public int KingInfluence { get; set; }
    public GuidepostResolutionActionType GuidepostResolutionActionType { get; set; }
    public GuidepostOption KingInfluenceType { get; set; }
    public string ConsequencesKey { get; set; }
    public RulesData? TemporaryRules { get; set; }

    /// <summary>
    /// The base card's rules are the campaign ones here, whereas GuidepostCard gives its temporary
    /// rules to the base. Keep this in mind when code handles both through RulesVariants.
    /// </summary>
    public RulesData? CampaignRules => RulesVariants;

    /// <summary>
    /// The game model is read at the start of generateBonus, whatever the action is.
    /// </summary>
    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.Add(Key.CurrentGameModel);
    }

    protected override IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table)
    {
        var game = table.CurrentGameModel;
        return GuidepostResolutionActionType switch
        {
            GuidepostResolutionActionType.GiveEachPlayerACompanion => [.. game.Players.Select(player =>
                new AskCompanionEAR(RulesSource, player.CampaignPlayerInfoID, player.CampaignPlayer.CompanionCardId))],
            GuidepostResolutionActionType.MakePlayerWithLeastGloryGhost => MakeGhost(game),
            GuidepostResolutionActionType.ChooseIndividualScoring => ChooseScoring(game, table.OwnerID),
            GuidepostResolutionActionType.SetEqualScoring =>
                [new SimpleEAR(RulesSource, false, SimpleEAROrActionType.SetEqualScoring, table.OwnerID)],
            GuidepostResolutionActionType.ForcePlayerToDiscardPersona => DiscardPersona(game),
            _ => [],
        };
    }

    /// <summary>
    /// Picks the player with the least glory, counting this game's score and the glory gathered in
    /// the campaign. With totals of 12, 9 and 9, the two players at 9 form the lowest group and the
    /// campaign's randomizer chooses between them.
    /// </summary>
    static IReadOnlyList<ExpectedActionResult> MakeGhost(GameModel game)
    {
        // Grouping by total keeps tied players together. Without scores there is no group, MinBy
        // returns null and the ID becomes InvalidId.
        var poorest = game.GetPlayersInWinOrder(false).GroupBy(totalGlory, score => score.PlayerId).MinBy(tied => tied.Key)?.ToList();
        // A sole loser is taken directly, so the randomizer is used only for a tie.
        var playerId = poorest switch
        {
            null => LogicConsts.InvalidId,
            [var only] => only,
            _ => poorest[game.CampaignModel.Randomizer.RandomValueInRange(0, poorest.Count)],
        };
        if (playerId != LogicConsts.InvalidId) return [new MakePlayerAGhostEAR(RulesSource, LogicConsts.ControllerId, playerId)];
        // The message says that something went wrong while choosing the player who is to lose
        // their body.
        DebugLogger.LogError("Coś poszło nie tak przy wyznaczaniu gracza ktory ma stracic cialo");
        return [];

        // A score whose player can't be found counts with no campaign glory.
        int totalGlory(ScoringInfo score) =>
            score.GetTotalGlory() + (game.GetPlayerWithId(score.PlayerId)?.CampaignPlayer.PlayerGloryInfo.GetTotalCount() ?? 0);
    }

    /// <summary>
    /// Gives the players one step each, starting with firstPlayerId and going round the table: with
    /// four players and the first at index 2, the order is 2, 3, 0, 1.
    /// </summary>
    static IReadOnlyList<ExpectedActionResult> ChooseScoring(GameModel game, int firstPlayerId)
    {
        var chest = game.CampaignModel.CampaignChest;
        // Only cards marked Individual are offered, and the steps share this one array.
        var cardIds = chest.GetAllCardsIdsOfType<ScoringCard>()
            .Where(id => chest.GetCardWithId(id) is ScoringCard { ScoringCardType: ScoringCardType.Individual }).ToArray();
        // FindIndex gives -1 for an unknown player; Max turns that into 0, so the order then
        // starts with the first player in the list.
        var first = Math.Max(0, game.Players.FindIndex(player => player.CampaignPlayerInfoID == firstPlayerId));
        return [.. game.Players.Skip(first).Concat(game.Players.Take(first))
            .Select(player => new SelectScoringMultiplierEAR(cardIds, player.CampaignPlayerInfoID, RulesSource))];
    }

    /// <summary>
    /// Asks the player who blew out the candle to discard a persona. Cards held in the game and in
    /// the campaign are added, so one of either kind is enough; with none, or with no such player,
    /// there is no step.
    /// </summary>
    static IReadOnlyList<ExpectedActionResult> DiscardPersona(GameModel game) =>
        game.GetPlayerWithId(game.CandleManager.PlayerWhoBlownOut) is { } player
        && player.GetPersonaCardsCount() + player.CampaignPlayer.GetPersonaCardsCount() > 0
            ? [new SimpleEAR(RulesSource, false, SimpleEAROrActionType.DiscardPersonaToArchive, player.CampaignPlayerInfoID)]
            : [];

    public override GuidepostResolutionCard GetCopy() => new(this);

    /// <summary>
    /// CampaignRules has no entry here because it is only a view of the base card's RulesVariants.
    /// </summary>
    public override FieldDictionary toDict() => base.toDict()
        .AddObject("kingInfluenceKey", KingInfluence)
        .AddObject("guidepostResolutionActionTypeKey", GuidepostResolutionActionType)
        .AddObject("kingInfluenceType", KingInfluenceType)
        .AddObject("consequencesKey", ConsequencesKey)
        .AddOptional("temporaryRulesKey", TemporaryRules);
}
