/*
 * Turns the end of a campaign game into choices for each player and carries out the answers. The
 * set from rewardsStep holds a trigger; while it is undone, answers to companion questions write
 * extra glory and capacity into it. When the trigger runs, it builds each player's glory, capacity
 * or keeping choices and a confirmation. The answers move goods, coins, cards and minions from the
 * game's player to the CampaignPlayer behind it, or fill the capacity and glory rows. Keeping
 * choices are counted from the capacity rows, so they are created only once a pending capacity
 * choice has been made.
 */
namespace Orvane.Logic;

// What the players take away from a campaign game: glory, capacity and the things they keep.
public sealed partial class GameModel
{
    private static MovesSetInfo rewardsStep() => setOf(new TriggerSelectCapacityAndWhatToKeepActionsEAR(RulesSource, ControllerId));

    private ActionStatus makeMove_SimpleAction_TriggerSelectCapacityAndWhatToKeepActions(
        TriggerSelectCapacityAndWhatToKeepActionsEAR expected, List<BaseResult> results)
    {
        // Winners and guidepost results are worked out once, before the loop, so all players are
        // rewarded from the same scoring.
        var (winners, guidepost, rules) = (GetWinners(), GetGuidepostScoringInfos(), EffectiveRules);
        List<ExpectedActionResult> rewards = [];
        foreach (var player in Players)
        {
            var (id, charter) = (player.CampaignPlayerInfoID, player.CampaignPlayer.CharterType);
            rewards.Add(getDistributeGloryPointsAction(
                player, guidepost.Find(result => result.PlayerId == id), favoursOf(expected.AdditionalGlory, charter)));

            // More than fits could never be placed, and the choice would have no legal answer.
            var capacity = player.CampaignPlayer.PlayerCapacityInfo;
            // Adds up the free space of all rows: with a maximum of 4 and rows at 3, 4 and 2, the
            // room is 1 + 0 + 2 = 3.
            var room = capacity.CurrentCapacity.Sum(row => capacity.MaxCapacity - row);
            // Everyone but the winners gets one point, plus any favours from a companion. A
            // non-winner with one favour would gain 2, but only 1 if a single space is left; tied
            // winners all start from 0.
            var gain = Math.Min(room, favoursOf(expected.AdditionalCapacity, charter) + (winners.Contains(id) ? 0 : 1));
            // A player who still has capacity to choose gets no keeping choices yet, as
            // makeMove_SelectCapacityAction adds them from the enlarged rows. With nothing to gain
            // that answer never comes, so the branch below adds them at once.
            if (rules.SelectCapacityEnabled == RuleVariantSelectCapacityEnabled.SelectCapacityEnabled && gain > 0)
                rewards.Add(new SelectCapacityEAR(RulesSource, id, gain));
            else if (rules.SelectCapacityEnabled != RuleVariantSelectCapacityEnabled.Invalid && keepsByCapacity(rules))
                rewards.AddRange(getActionsForKeepingResources(player));
            rewards.Add(confirmation(GlorySource, id));
        }

        // The rewards must follow the questions still expected. A set counts as a question by its
        // first move: if the last one is at index 2, the rewards go in at 3, and without any they
        // become the next set.
        var lastQuestion =
            ExpectedSets.FindLastIndex(set => set.Moves is [{ Expected: SelectScoringMultiplierEAR or AskCompanionEAR }, ..]);
        insertSet(setOf(MoveSetInfoType.PlayersMovesInAnyOrder, rewards), lastQuestion < 0 ? NextSet : lastQuestion + 1, results);
        return ActionStatus.OK;
    }

    /// <summary>
    /// Sums three sources: companion favours, the glory in the player's score and the amount set by
    /// the rules. Favours of 1, a score of 3 and a rule of 1 give 5 points to distribute.
    /// </summary>
    private DistributeGloryPointsEAR getDistributeGloryPointsAction(
        GamePlayerInfo player, GuidepostScoringInfo? guidepost, int additionalGlory) =>
        new(RulesSource, player.CampaignPlayerInfoID,
            additionalGlory + GetScoringInfoForPlayer(player, guidepost).GetTotalGlory() + EffectiveRules.AdditionalGlory);

    private static bool keepsByCapacity(RulesData rules) => rules.SaveGoodsBetweenGames == RuleVariantSaveGoodsBetweenGamesType.Capacity;

    /// <summary>One choice of something to keep per point of the player's capacity, row by row.</summary>
    private static List<ExpectedActionResult> getActionsForKeepingResources(GamePlayerInfo player) =>
    [
        .. player.CampaignPlayer.PlayerCapacityInfo.CurrentCapacity.SelectMany((count, row) =>
            Enumerable.Repeat(new SelectResourceOrCardToKeepEAR(RulesSource, player.CampaignPlayerInfoID, row.ToCapacityValueType()), count)),
    ];

    private ActionStatus makeMove_SelectCapacityAction(SelectCapacityAction action, ExpectedActionResult expected, List<BaseResult> results)
    {
        var player = seatOf(expected.OwnerPlayerID);
        var (capacity, amounts) = (player.CampaignPlayer.PlayerCapacityInfo, action.SelectedCapacity);
        if (amounts.Count == 0) return ActionStatus.UnkownError;

        // Nothing records the rows, so a refused row leaves every row as it was.
        if (capacity.AddCapacityToRows(amounts) is not ActionStatus.OK and var refusal) return refusal;

        // The same action answers two choices: capacity bought with glory, and capacity given as a
        // reward. Only the reward leads on to keeping choices.
        var (isFromGlory, glory) = (expected.HasSource(OtherSourceResultType.Glory), player.CampaignPlayer.PlayerGloryInfo);
        // Runs after the rows have grown, because one choice is made per point: rows of 1 and 2
        // raised to 2 and 2 give four choices, not three.
        insertMoves(isFromGlory || !keepsByCapacity(EffectiveRules) ? [] : getActionsForKeepingResources(player), NextMove, results);
        // Notes whether the glory capacity had been used before this move. The order matters:
        // after the next line the flag is true for every glory move and the earlier state is lost.
        action.WasAdditionalCapacityUsed = isFromGlory && glory.IsAdditionalCapacityUsed;
        if (isFromGlory) glory.IsAdditionalCapacityUsed = true;
        return ActionStatus.OK;
    }

    /// <summary>
    /// A missing distribution is handled as an empty one.
    /// </summary>
    private ActionStatus makeMove_DistributeGloryPointsAction(DistributeGloryPointsAction action)
    {
        // The check holds the rows to their usual size, and a stored record may hold a smaller one: then no row changes.
        return seatOf(action.OwnerPlayerID).CampaignPlayer.PlayerGloryInfo.AddStarsToRows(action.GloryDistribution ?? []);
    }

    private ActionStatus makeMove_AskCompanionAction(AskCompanionAction action, AskCompanionEAR expected)
    {
        var wish = action.AskCompanionActionType;
        var rewards = pendingMoves().Where(move => !move.IsDone).Select(move => move.Expected)
            .OfType<TriggerSelectCapacityAndWhatToKeepActionsEAR>().FirstOrDefault();
        // All conditions are checked before anything is written. The wish needs a rewards step
        // that is not done yet, since a favour added after it has run would reach no one.
        if (rewards is null || Chest.GetCardWithId(expected.CompanionCardId) is not CompanionCard companion
            || wish is not (AskCompanionActionType.ForAGloryPoint or AskCompanionActionType.ForACapacity)) return ActionStatus.UnkownError;

        var player = seatOf(expected.OwnerPlayerID).CampaignPlayer;
        (companion.ChosenAction, player.CompanionCardId) = (wish, companion.Id);
        // The favour is only counted here; it takes effect when the rewards step builds the
        // player's choices.
        if (wish == AskCompanionActionType.ForAGloryPoint) rewards.AdditionalGlory = withOneMore(rewards.AdditionalGlory);
        else rewards.AdditionalCapacity = withOneMore(rewards.AdditionalCapacity);
        return ActionStatus.OK;

        // Replaces the charter's entry with one that is higher by 1, starting from 0 if there is
        // none, and leaves the others as they are. A second wish turns a count of 1 into 2 instead
        // of adding a second entry, which favoursOf would not see.
        IReadOnlyList<OrvaneTuple<CharterType, int>> withOneMore(IReadOnlyList<OrvaneTuple<CharterType, int>> favours) =>
            inSeatOrder(favours.Where(favour => favour.Item1 != player.CharterType)
                .Append(new(player.CharterType, favoursOf(favours, player.CharterType) + 1)));
    }

    /// <summary>
    /// The players ask their companions at the same moment, and each table hears of the asks in an order of its own: the counts
    /// stand in the order of the seats, so that every table keeps the same.
    /// </summary>
    private OrvaneTuple<CharterType, int>[] inSeatOrder(IEnumerable<OrvaneTuple<CharterType, int>> favours) =>
        [.. favours.OrderBy(favour => GetPlayerArrayIndex(GetPlayerIdForCharterType(favour.Item1)))];

    private ActionStatus makeMove_SimpleAction_SelectGoldToKeep(ExpectedActionResult expected)
    {
        var player = seatOf(expected.OwnerPlayerID);
        player.Money--;
        player.CampaignPlayer.Money++;
        return ActionStatus.OK;
    }

    private ActionStatus makeMove_SelectCardToKeepAction(SelectCardToKeepAction action, List<BaseResult> results) =>
        moveCardFromSourceToDestination(
            action.SelectedCardId, CardDestinationOrSource.PlayersCards, CardDestinationOrSource.PlayersChest,
            seatOf(action.OwnerPlayerID), results);

    private ActionStatus makeMove_SelectResourceToKeepAction(SelectResourceOrMinionToKeepAction action, List<BaseResult> results)
    {
        var (player, kind) = (seatOf(action.OwnerPlayerID), action.SelectedResourceType);
        if (kind.IsMinion()) return keepMinion(kind.ToWorkerType(), player, results);
        if (!kind.IsGoodOrNoType()) return ActionStatus.UnkownError;

        var status = player.Goods.Remove(kind, 1);
        // The good is added to the campaign only if the game's store gave it up, so a good the
        // player lacks cannot be kept.
        return status == ActionStatus.OK ? player.CampaignPlayer.Goods.Add(kind, 1) : status;
    }

    /// <summary>
    /// Keeps a minion named together with the place it stands on. No move is answered here: stored games may hold the
    /// action, and a move of it is refused. A minion the player does not have is refused before anything changes.
    /// </summary>
    internal ActionStatus makeMove_SelectMinionToKeepAction(SelectMinionToKeepAction action)
    {
        if (GetPlayerWithId(action.OwnerPlayerID) is not { } player) return ActionStatus.InvalidPlayerId;

        var (type, playerId) = (action.SelectedResourceType.ToWorkerType(), player.CampaignPlayerInfoID);
        // An invalid address and an address without a slot both give null, and then the minion is
        // looked for in the player's hand.
        var slot = action.BuildingSlotFullID.IsValid() ? Board.GetTopSlot(action.BuildingSlotFullID) : null;
        var isThere = slot is null
            ? player.Workers.IsWorkerOfTypeAvailable(type) == ActionStatus.OK
            : slot.WorkersMinions.Any(minion => minion.Type == type && minion.OwnerPlayerID == playerId);
        if (!isThere) return ActionStatus.WorkerOfTypeNotAvailable;

        // The campaign side goes first because it can refuse. The minion's presence was checked
        // above, so the removal that follows needs no status of its own.
        var status = player.CampaignPlayer.Workers.Add(type, 1);
        if (status != ActionStatus.OK) return status;
        if (slot is null) player.Workers.Remove(type, 1, 1);
        else removeWorker(slot, type, playerId);
        return ActionStatus.OK;
    }

    private ActionStatus keepMinion(WorkerType type, GamePlayerInfo player, List<BaseResult> results)
    {
        // Is 1 if such a minion is in hand and 0 if it has to be fetched from the board; the hand
        // is preferred.
        var fromHand = Math.Min(1, player.Workers.NumberOfAvailableWorkersOfType(type));
        if (fromHand == 0)
        {
            // Nothing has changed yet at this point, so a player with no such minion in hand or on
            // the board is refused cleanly.
            if (findWorker(type, player.CampaignPlayerInfoID) is not var (address, slot)) return ActionStatus.UnkownError;
            var stoodAt = removeWorker(slot, type, player.CampaignPlayerInfoID);
            results.Add(new WorkerMovedEffect(RulesSource, address, new Worker(type, player.CampaignPlayerInfoID), stoodAt));
        }

        // With fromHand at 0 the minion still leaves the player's workers, but the count in hand
        // is not reduced for one that stood on the board.
        player.Workers.Remove(type, 1, fromHand);
        results.Add(new MinionToKeepSelectedEffect(RulesSource, fromHand, 1, type));
        player.CampaignPlayer.Workers.Add(type, 1);
        return ActionStatus.OK;
    }
}
