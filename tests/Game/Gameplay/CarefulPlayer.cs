/*
 * Plays a campaign move by move without views, holding back the moves that the screen would not
 * allow. NextChoice makes the automatic moves and returns the step that needs a decision. Answer
 * gathers candidates from Answers.To and Unasked, shuffles them by weight, and stops at the first
 * that IsOffered lets through and Make gets accepted. Retreat takes moves back when a turn has led
 * nowhere.
 */
using Orvane.Query;
using Orvane.Simulation;
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Tests;

/// <summary>Plays every seat without the screen, but only by the moves that the screen would offer and let through.</summary>
internal sealed class CarefulPlayer(CampaignModel campaign, int seed)
{
    /// <summary>
    /// One generator serves the candidates, the shuffle and the chance of playing a card, so an
    /// extra draw anywhere changes the rest of the game for that seed.
    /// </summary>
    private readonly Random random = new(seed);
    private readonly GameplayHelper query = new(campaign);

    private GameModel Game => campaign.CurrentGame;

    /// <summary>The step that waits for a choice, once the automatic ones are made; null when the game is over.</summary>
    public ExpectedActionResult? NextChoice()
    {
        // The work is done in the condition. The loop ends when no automatic action is left or
        // when the game refuses one, so a refusal cannot repeat for ever.
        while (query.GetAutomaticlyGeneratedActionForExpectedAction(Game.GetFirstExpectedAction(), out _) is { } action
            && Game.MakeMove(action, out _) == ActionStatus.OK)
        {
        }

        return Game.GetFirstExpectedAction() is { } step and not SimpleEAR { Type: TriggerEndGame } ? step : null;
    }

    /// <summary>False when nothing answers the step.</summary>
    public bool Answer(ExpectedActionResult step) => Answers.To(step, Game, random).Concat(Unasked(step))
        .OrderBy(action => -Math.Log(1 - random.NextDouble()) / WeightOf(action))
        .Any(action => IsOffered(step, action) && Make(action));

    /// <summary>Undoes as much of the turn as the player may.</summary>
    public void Retreat(int playerId)
    {
        // Stopping at the choice of a worker keeps the undoing from running on past that step.
        while (Game.GetFirstExpectedAction() is not SimpleEAR { Type: SelectWorkerOrReturn } && query.CanUndoLastMakeMove(playerId)
            && Game.UndoLastMakeMove(playerId, out _) == ActionStatus.OK)
        {
        }
    }

    private bool Make(BaseAction action)
    {
        var made = Game.MakeMove(action, out _) == ActionStatus.OK;
        // A waiver fetched on the way to a building is played at once. The outcome of that second
        // move is ignored: the result tells whether the pick itself was made.
        if (made && action is SelectCardAction pick and not SelectCardToUseAction && query.IsSkipCostCard(pick.CardId)
            && Game.IsBeforeChooseBuildingAction()
            && query.ShouldPlayerPlayIgnoreBuildingCostCard(Game.CurrentPlayerInTurn.CampaignPlayerInfoID))
        {
            Game.MakeMove(new SelectCardToUseAction(pick.CardId), out _);
        }

        return made;
    }

    private IEnumerable<BaseAction> Unasked(ExpectedActionResult step)
    {
        if (step is ResourcesEAR { ActionType: ResourcesActionType.Take } or BumpWorkerEAR
            or SimpleEAR { Type: GetReputation or ReturnJustSentWorker or ReturnAllWorkers or RegainBody })
        {
            yield return Answers.Skip(step, Game, random);
        }

        if (step is ResourcesEAR { Bonus.ResourceType: var kinds } && !kinds.IsSingleKind())
        {
            foreach (var kind in kinds.ToList()) yield return new ResourcesAction(new ResourcesWithQuantity(kind, 1));
        }

        // Cards are put forward about one time in three. Answer sorts the whole sequence before it
        // makes a move, so the card lists do not change while they are read here.
        if (Game.GamePhaseType == GamePhaseType.MainGameplay && Game.ActivePlayer is { } player && random.Next(3) == 0
            && step is not DiscardAnyAdvancementCardEAR)
        {
            foreach (var cardId in player.NonPersonaCardsWithBonusIDs.Concat(player.PersonaCardsIDs))
                yield return new SelectCardToUseAction(cardId);
        }
    }

    /// <summary>
    /// Answer sorts by -ln(1 - u) / weight, smallest first, so a heavier action tends to come
    /// earlier. For u = 0.5 the key is 0.69 at weight 1, 0.046 at weight 15 and 6.9 at weight 0.1.
    /// Light actions stay possible and serve when the others fail.
    /// </summary>
    private double WeightOf(BaseAction action) => action switch
    {
        SimpleAction { Type: ReturnAllWorkers } or MoveProgressTokenAction { MoveBy: <= 0 } or { Skip: true } => 0.1,
        SelectWorkerAction worker when worker.Type.isMinionWorker() => 3,
        ChooseBuildingAction choice when campaign.Board.GetTopSlot(choice.Where)?.Building is { } building =>
            building.Cost.Any(cost => cost is SelectCardToUseEAR) ? 15 : building.Bonus.Any(gain => gain is MoveProgressTokenEAR) ? 5 : 1,
        _ => 1,
    };

    private bool IsOffered(ExpectedActionResult step, BaseAction action)
    {
        // A step whose owner is not a player has nobody to check against, so the decision is left
        // to MakeMove.
        if (Game.GetPlayerWithId(step.OwnerPlayerID) is not { CampaignPlayerInfoID: var id } player)
        {
            return true;
        }

        var check = query.CanPlayerProceedAction(step, action);
        // True while a building is selected but not yet paid for and no waiver covers it; a card
        // from the mat must then help to pay.
        var isOnTheWay = Game.IsBeforeChooseBuildingAction() && !Game.ShouldBuildingCostBeIgnored(id, Game.SelectedCharterID);
        return check == ActionStatus.OK
            && (action, campaign.CampaignChest.GetCardWithId((action as SelectCardAction)?.CardId ?? LogicConsts.InvalidId)) switch
            {
                (SelectCardToUseAction, ItemAdvancementCard item) => query.CanPlayerUseItemCardNow(player, item)
                    && (!Game.IsBeforeChooseBuildingAction()
                        || query.CheckIfPlayerCanProceedActionAfterPayingACost(player, item.Cost, Game.SelectedCharterID)),
                (not SelectCardToUseAction, AdvancementCard card)
                    when isOnTheWay && step is SelectAnyCardEAR { From: SelectCardSourceType.AdvancementCards_Mat } =>
                    MayTake(player, card),
                _ => true,
            };
    }

    private bool MayTake(GamePlayerInfo player, AdvancementCard card)
    {
        var id = player.CampaignPlayerInfoID;
        // Called for onlyWaivers alone; the verdict is dropped. If something other than a waiver
        // would do and a kind of card is lacking, the card must be of that kind. Otherwise
        // CanPlayerTakeCard decides, and only when a waiver ought to be played.
        query.CanPlayerGoToTheBuilding(player, Game.SelectedCharterID, Game.SelectedWorkerType, out var onlyWaivers, false);
        return !onlyWaivers && query.IsAnyCardLackingToFullfillCurrentSelectedBuilding(id, out var lacking)
            ? lacking.IsInstanceOfType(card)
            : !query.ShouldPlayerPlayIgnoreBuildingCostCard(id) || query.CanPlayerTakeCard(card.Id, id);
    }
}
