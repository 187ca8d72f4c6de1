/*
 * Plays single moves for a script on whichever player is in turn. Step asks the game what it
 * expects now, AnswerTo or a caller turns that into an action, and Make sends it and reports
 * whether the game took it. Nothing is remembered between moves except the last results, so every
 * answer must be built from a fresh Step. A null action stands for "nothing to do here", which
 * lets callers chain conditional moves without testing each one.
 */
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.DevTools;

/// <summary>The fixed answers that scripted turns share. A refused move leaves the game as it was, and the script goes on.</summary>
internal sealed class TurnScript(CampaignModel campaign)
{
    /// <summary>
    /// The ids are sent without looking at what the step offers, so a game that does not allow them
    /// refuses the move and Make returns false.
    /// </summary>
    private const int CardToUse = 215, CardToDiscard = 210;

    public GameModel Game => campaign.CurrentGame;
    public int PlayerId => Game.CurrentPlayerInTurn.CampaignPlayerInfoID;
    /// <summary>
    /// Asked again on each read, so after a successful Make it already shows the following
    /// decision, and possibly another player's.
    /// </summary>
    public ExpectedActionResult? Step => Game.GetExpectedActionOrFirstExpectedInNormalMoveInfo(PlayerId);

    /// <summary>The results of the last move.</summary>
    public List<BaseResult> resultsList { get; private set; } = [];

    /// <summary>The offered bonus, or coal where there is a choice.</summary>
    public static BaseAction? TakeResources(ExpectedActionResult? step) => step switch
    {
        ResourcesEAR { Bonus: var bonus } => new ResourcesAction(bonus),
        TakeAnyResourceEAR and not DiscardAnyResourceEAR => new SelectAnyResourceAction(ResourceType.CoalGood),
        _ => null,
    };

    public bool Make(SimpleEAROrActionType kind) => Make(new SimpleAction(kind));

    /// <summary>False for a refused move, and for none.</summary>
    public bool Make(BaseAction? action)
    {
        // Returning early leaves resultsList with the results of the last move that was really
        // sent.
        if (action is null)
        {
            return false;
        }

        var status = Game.MakeMove(action, out var results);
        resultsList = results;
        return status == ActionStatus.OK;
    }

    public void AnswerPendingDecisions()
    {
        // Each call reads Step anew, so a decision that opens once the token has moved can still
        // be answered by the calls below it.
        moveProgressTokenIfNeeded();
        getReputationIfNeeded();
        skipGlobalIncomeIfNeeded();
    }

    public void moveProgressTokenIfNeeded() => Make(Step is MoveProgressTokenEAR ? new MoveProgressTokenAction(1) : null);

    /// <summary>
    /// AnswerTo turns this into a skip when the player has no influence tokens.
    /// </summary>
    public void getReputationIfNeeded() => Make(Step is SimpleEAR { Type: GetReputation } step ? AnswerTo(step) : null);

    public void skipGlobalIncomeIfNeeded() =>
        Make(Step is SimpleEAR { Type: TriggerGlobalIncome } ? new SimpleAction(TriggerGlobalIncome, skip: true) : null);

    public void LogTimeline() => DebugLogger.Log($"{DebugLogger.MoveSetsListToString(Game.TimelineModel.ExpectedActionsSets)}");

    /// <summary>
    /// Null means that the script has no answer, which Make reports as false. For a discard,
    /// minions are tested first, then goods: kinds holding both a good and gold give up grain, and
    /// gold goes only when no good is allowed. An empty mat sends InvalidId as the card.
    /// </summary>
    public BaseAction? AnswerTo(ExpectedActionResult? step) => step switch
    {
        ResourcesEAR => TakeResources(step),
        SimpleEAR { Type: GetReputation } => new SimpleAction(GetReputation, skip: Game.CurrentPlayerInTurn.InfluenceTokens == 0),
        DiscardAnyResourceEAR { AnyResourceType: var kinds } => kinds.ContainsMinion()
            ? new DiscardAnyMinionAction(WorkerType.ChefMinionWorker)
            : new SelectAnyResourceAction((kinds & EnumsLogic.Goods) != 0 ? ResourceType.GrainGood : ResourceType.Gold),
        DiscardAnyAdvancementCardEAR => new SelectCardAction(CardToDiscard),
        SelectCardToUseEAR => new SelectCardToUseAction(CardToUse),
        SelectAnyCardEAR => new SelectCardAction(Game.AdvancementMat.GetCardsOnMatAsList().FirstOrDefault(LogicConsts.InvalidId)),
        GetCardFromCampaignChestEAR => new SimpleAction(GetCardFromCampaignChest),
        GetRandomCardFromListEAR => new SimpleAction(AcceptRandomCardFromList),
        SimpleEAR { Type: PutQuota } => new PutQuotaAction(2, 1),
        GetPerilAfterStandardActionEAR => new SimpleAction(GetPerilAfterStandardAction),
        SimpleEAR { Type: ReturnJustSentWorker } => new SimpleAction(ReturnJustSentWorker),
        SimpleEAR { Type: ReturnAllWorkers } => new SimpleAction(ReturnAllWorkers, skip: true),
        ScoreObjectiveEAR => new SimpleAction(ScoreObjective, skip: true),
        _ => null,
    };
}
