/*
 * Runs the guidepost from its opening to the king's verdict. InitGuidepost applies the card's
 * rules and unlocks cards; at the end of the game each stage queues the move for the next.
 * ShowGuidepostWinner finds who decides, by way of ResolveGuidepostTiebreaks if winners are tied,
 * SelectGuidepostOption turns the choice into a resolution card, and ResolveGuidepostDecision
 * carries that card out. Rule changes go through applyNewRulesVariants, which records the rules
 * they replace.
 */
namespace Orvane.Logic;

// The guidepost: its rules at the start of the game, its winner and the king's verdict at the end.
public sealed partial class GameModel
{
    /// <summary>
    /// Null both without a guidepost and when the stored id leads to another type of card, so
    /// callers have a single case to refuse.
    /// </summary>
    private GuidepostCard? CurrentGuidepostCard =>
        Guidepost is null ? null : Chest.GetCardWithId(Guidepost.CurrentGuidepostCardId) as GuidepostCard;

    /// <summary>
    /// The attribute lets callers use Guidepost without a null check once this has answered true.
    /// </summary>
    [MemberNotNullWhen(true, nameof(Guidepost))]
    public bool IsGuidepostAvailable() => Guidepost is { GuidepostType: not GuidepostType.NotDefined };

    /// <summary>The guidepost's ranking, best first; without a guidepost, an empty line for each seat.</summary>
    public List<GuidepostScoringInfo> GetGuidepostScoringInfos() => IsGuidepostAvailable()
        ? Guidepost.GetPlayersInWinOrder(
            GetDefaultParametersData(Guidepost.GetRequiredParametersForWinnnerDeterminationKeys(), null, LogicConsts.InvalidId))
        : [.. PlayerIds.Select(id => new GuidepostScoringInfo { PlayerId = id })];

    private ActionStatus makeMove_SimpleAction_InitGuidepost(InitGuidepostEAR expected, List<BaseResult> results)
    {
        if (Chest.GetCardWithId(expected.GuidepostCardId) is not GuidepostCard card) return ActionStatus.InvalidCardType;

        // The bonus is worked out before the card's rules are applied and before Guidepost is set,
        // so neither is in place yet when bonusOf runs.
        var bonus = bonusOf(card, LogicConsts.InvalidId, UseTime.OnInitGuidepost, results);
        applyNewRulesVariants(card.RulesVariants, results, RuleVariantsType.Temporary);
        applyNewRulesVariants(card.CampaignRules, results, RuleVariantsType.Campaign);
        Guidepost = card.GuidepostType == GuidepostType.NotDefined ? null : new Guidepost(card.GuidepostType, card.Id);
        foreach (var id in card.CardsToUnlock ?? []) openNewCardFromGuidepost(Chest.GetCardWithId(id), results);
        // The bonus was asked for without an owner, so each move is copied with the controller as
        // its owner and gets a set of its own.
        if (bonus.Count > 0) insertSets([.. bonus.Select(ear => setOf(ear.GetCopyAndChangeOwner(ControllerId)))], NextSet, results);
        if (card.GuidepostType == GuidepostType.CandleDoesNotBurnOut) CandleManager.StartFlame(campaignModel);
        return ActionStatus.OK;
    }

    /// <summary>
    /// Opens a card from the campaign chest and then, by recursion, the cards it contains. A card
    /// in another state, or one already in play, is passed over together with its contents.
    /// </summary>
    private void openNewCardFromGuidepost(BaseCard? card, List<BaseResult> results)
    {
        if (card is not { StateAtCamaign: StateAtCamaignType.InChest } || cardExistInGame(card.Id)) return;

        // The state is written before the contents are opened, so a list that leads back to this
        // card finds it out of the chest and the recursion ends. A rule chronicle card goes
        // straight to the archive, as its rules are applied at once.
        card.StateAtCamaign = card is RuleChronicleCard ? StateAtCamaignType.Archived : StateAtCamaignType.InGame;
        applyNewRulesVariants((card as RuleChronicleCard)?.RulesVariants, results, RuleVariantsType.Campaign);
        IEnumerable<int> contents = card switch
        {
            RuleChronicleCardWithCardList list => list.GetCardIds(),
            CrateAdvancementCard crate => crate.GetCardIds(),
            _ => [],
        };
        foreach (var id in contents) openNewCardFromGuidepost(Chest.GetCardWithId(id), results);
        // Added after the recursion, so the effects of the contents stand ahead of the effect of
        // the card that held them.
        results.Add(new CardChangedStateEffect(RulesSource, card.Id, false, StateAtCamaignType.InChest));
    }

    private ActionStatus makeMove_SimpleAction_ShowGuidepostWinner(ExpectedActionResult expected, List<BaseResult> results)
    {
        if (CurrentGuidepostCard is not { } card) return ActionStatus.UnkownError;

        var bonus = bonusOf(card, expected.OwnerPlayerID, UseTime.OnGuidepostResolution, results);
        if (bonus.Count > 0) insertSets([.. bonus.Select(ear => setOf(ear))], NextSet, results);

        var decision = card.IsPlayerDecision ? decisionOfWinners(expected) : optionChoice(ControllerId);
        if (decision is null) return ActionStatus.UnkownError;
        // With a bonus, the decision waits in a set of its own before the closing one, so that the
        // bonus sets come up first. Without one, it joins the current set.
        if (bonus.Count > 0) insertSet(setOf(decision), BeforeLastSet, results);
        else insertMove(decision, AtEnd, results);

        // Both verdicts are searched, because the option has not been chosen yet: one card of this
        // kind on either side is enough to give out companions.
        var resolutions = card.AngryKingCardList.Concat(card.HappyKingCardList).Select(Chest.GetCardWithId)
            .OfType<GuidepostResolutionCard>();
        if (resolutions.Any(outcome => outcome.GuidepostResolutionActionType == GuidepostResolutionActionType.GiveEachPlayerACompanion))
            addCompanionToEachPlayer(results);
        return ActionStatus.OK;
    }

    /// <summary>A lone winner decides at once. A tie goes to the most influence, and then to the die.</summary>
    private ExpectedActionResult? decisionOfWinners(ExpectedActionResult expected)
    {
        var winners = GetGuidepostScoringInfos().Where(result => result.Place == 1).Select(result => seatOf(result.PlayerId)).ToList();
        // With no winner at all the answer is null, which the caller turns into UnkownError.
        if (winners.Count < 2) return winners is [var only] ? optionChoice(only.CampaignPlayerInfoID) : null;

        // Tied winners with 3, 5 and 5 influence tokens: the one with 3 drops out, and two remain
        // for the die. With 3, 4 and 5 one remains, and byDice is false.
        var most = winners.Max(player => player.InfluenceTokens);
        winners.RemoveAll(player => player.InfluenceTokens < most);
        var byDice = winners.Count > 1;
        var winner = byDice ? takeRandom(winners, getEARIndexInFirstExpectedActionsSet(expected)) : winners[0];
        return new ResolveGuidepostTiebreaksEAR(RulesSource, expected.OwnerPlayerID, winner.CampaignPlayerInfoID, byDice);
    }

    private SelectGuidepostOptionEAR optionChoice(int deciderId) => new(RulesSource, deciderId, campaignModel.CurrentGameIndex);

    private void addCompanionToEachPlayer(List<BaseResult> results)
    {
        var companions = Chest.GetAllCardsIdsOfType<CompanionCard>();
        foreach (var (seat, player) in Players.Select(player => player.CampaignPlayer).Index())
        {
            var companion = takeRandom(companions, seat);
            // The effect takes the old companion's id, so it has to be made before the new id is
            // written.
            results.Add(new CompanionGivenToPlayerEffect(RulesSource, player.ID, player.CompanionCardId, companion));
            player.CompanionCardId = companion;
        }
    }

    private ActionStatus makeMove_SimpleAction_ResolveGuidepostTiebreaks(ResolveGuidepostTiebreaksEAR expected, List<BaseResult> results)
    {
        // The winner found by decisionOfWinners decides where the card leaves the choice to a
        // player; otherwise the controller does. Without a guidepost card the choice gets no valid
        // owner.
        var decider = CurrentGuidepostCard is not { } card ? LogicConsts.InvalidId
            : card.IsPlayerDecision ? expected.WhoWonPlayerId
            : ControllerId;
        insertMove(optionChoice(decider), AtEnd, results);
        return ActionStatus.OK;
    }

    private ActionStatus makeMove_SelectGuidepostOptionAction(
        SelectGuidepostOptionAction action, ExpectedActionResult expected, List<BaseResult> results)
    {
        if (CurrentGuidepostCard is not { } guidepost) return ActionStatus.UnkownError;

        // An option other than HappyKing leads to the angry king's cards.
        var ids = action.SelectedGuidepostOption == GuidepostOption.HappyKing ? guidepost.HappyKingCardList : guidepost.AngryKingCardList;
        var cards = ids.Select(Chest.GetCardWithId).OfType<BaseCard>().ToList();
        foreach (var card in cards)
        {
            changeCardStateToInGameIfNeeded(card, results);
            if (card.TryCast(out RuleChronicleCard? rule)) applyNewRulesVariants(rule.RulesVariants, results, RuleVariantsType.Campaign);
        }

        // If the list holds several resolution cards, the last one counts. Without any, neither a
        // verdict nor a story is queued.
        if (cards.OfType<GuidepostResolutionCard>().LastOrDefault() is { } resolution)
        {
            var verdict = new ResolveGuidepostDecisionEAR(RulesSource, expected.OwnerPlayerID, resolution.Id, expected.OwnerPlayerID);
            // The verdict and the immediate stories join the current set in this order, while the
            // stories for the end get sets of their own just before the closing one.
            insertMoves([verdict, .. stories(StoryCard.StoryCardType.IMMEDIATE)], AtEnd, results);
            insertSets([.. stories(StoryCard.StoryCardType.BEFORE_END).Select(ear => setOf(ear))], BeforeLastSet, results);
        }

        // A guidepost that determines the campaign winner gets no rewards step.
        if (guidepost.GuidepostBonusType != GuidepostBonusType.DetermineCampaignWinner) insertSet(rewardsStep(), NextSet, results);
        return ActionStatus.OK;

        IEnumerable<ShowStoryCardEAR> stories(StoryCard.StoryCardType moment) =>
            cards.OfType<StoryCard>().Where(card => card.CardType == moment).Select(card => story(card.Id));
    }

    private ActionStatus makeMove_SimpleAction_ResolveGuidepostDecision(ResolveGuidepostDecisionEAR expected, List<BaseResult> results)
    {
        if (Chest.GetCardWithId(expected.GuidepostResolutionCardId) is not GuidepostResolutionCard card)
            return ActionStatus.InvalidCardType;

        // SetNewTemporaryRules replaces the temporary rules as a whole, so the card's changes are
        // first laid over a copy of the current ones; otherwise those the card does not mention
        // would be lost. Working on a copy also leaves the old rules untouched until they have
        // been recorded.
        if (card.TemporaryRules is not null)
        {
            var temporary = campaignModel.RulesManager.TemporaryRules.GetCopy();
            temporary.ApllyChanges(card.TemporaryRules);
            applyNewRulesVariants(temporary, results, RuleVariantsType.Temporary);
        }

        applyNewRulesVariants(card.CampaignRules, results, RuleVariantsType.Campaign);
        if (card.GuidepostResolutionActionType == GuidepostResolutionActionType.NotDefined) return ActionStatus.OK;

        // Moves that players can share go into one set. A choice of scoring card gets a set of its
        // own, so that chooseScoringCard can strike the picked card from the choices still
        // pending.
        List<ExpectedActionResult> shared = [];
        List<MovesSetInfo> ownSets = [];
        foreach (var ear in bonusOf(card, expected.OwnerPlayerID, UseTime.NotDefined, results))
        {
            // The confirmation belongs to the owner of the bonus move and goes directly behind it.
            // Moves of other kinds are added without one.
            var confirm = confirmation(GlorySource, ear.OwnerPlayerID);
            if (ear is AskCompanionEAR) shared.AddRange(ear, confirm);
            else if (ear is SelectScoringMultiplierEAR) ownSets.Add(setOf(ear, confirm));
            else shared.Add(ear);
        }

        // A single companion question is enough to let the whole shared set be played in any
        // order.
        var order = shared.Any(ear => ear is AskCompanionEAR) ? MoveSetInfoType.PlayersMovesInAnyOrder : MoveSetInfoType.Normal;
        if (shared.Count > 0) insertSet(setOf(order, shared), NextSet, results);
        if (ownSets.Count > 0) insertSets(ownSets, NextSet, results);
        return ActionStatus.OK;
    }

    private ActionStatus makeMove_SimpleAction_SetEqualScoring()
    {
        if (cardsOf<ScoringCard>().FirstOrDefault(card => card.ScoringCardType == ScoringCardType.Equal) is not { } equal)
            return ActionStatus.UnkownError;

        // The same card serves all players, unlike in chooseScoringCard, where a picked card is
        // gone for the others.
        foreach (var player in Players) player.CampaignPlayer.ScoringCardId = equal.Id;
        return ActionStatus.OK;
    }

    /// <summary>
    /// Null means that a card brings no rules of this scope: nothing is recorded and nothing
    /// changes. Temporary rules are replaced as a whole, while campaign rules are added to those in
    /// force.
    /// </summary>
    private void applyNewRulesVariants(RulesData? newRules, List<BaseResult> results, RuleVariantsType scope)
    {
        if (newRules is null) return;

        var rules = campaignModel.RulesManager;
        var isTemporary = scope == RuleVariantsType.Temporary;
        // Read before the change, since the effect has to hold the rules that were in force until
        // now.
        var previous = isTemporary ? rules.GetCurrentTemporaryRules() : rules.GetCurrentCampaignRules();
        results.Add(new RulesVariantsChangedEffect(RulesSource, previous, scope));
        if (isTemporary) rules.SetNewTemporaryRules(newRules);
        else rules.ApplyNewRulesToCampaignRules(newRules);
        // Comes last, because the timeline has to be checked against the new rules.
        checkCurrentTimeLineForValidityRulesWiseAndChangeItIfNeeded();
    }

    /// <summary>
    /// Used at the end of a game, where these values take the place of its temporary rules.
    /// </summary>
    private static RulesData noRuleChanges()
    {
        var rules = new RulesData();
        rules.ResetValues();
        return rules;
    }
}
