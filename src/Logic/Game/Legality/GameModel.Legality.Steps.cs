/*
 * Checks the simple actions, which carry little more than a kind, so the details come from the
 * expected step or the state of the game. isMoveLegal_SimpleAction picks a check by kind and step
 * together, and the longer checks have methods of their own. The small helpers ownerOf,
 * matWithPile and firstRefusal also serve the checks of cards, resources and end-game choices.
 */
using static Orvane.Logic.ActionStatus;
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Logic;

// The checks of simple actions.
public sealed partial class GameModel
{
    /// <summary>
    /// A pair that matches no arm is OK, so a new kind of simple action is legal without conditions
    /// until an arm is added. Arms that name a step class apply only when the step is of that
    /// class, because they read the slot, card or players from it.
    /// </summary>
    private ActionStatus isMoveLegal_SimpleAction(SimpleEAROrActionType kind, ExpectedActionResult expected) => (kind, expected) switch
    {
        (PutInfluenceTokenOnSlot, PutInfluenceTokenOnSlotEAR e) => canPutInfluenceOnSlot(e),
        (AcceptWorkerFromBoard, GetWorkerFromBoardEAR e) => canTakeWorkerFromBoard(e),
        (PutInfluenceTokenOnCharter, PutInfluenceTokenOnPlayersCharterEAR e) => canPutInfluenceOnCharter(e),
        (ReturnAllWorkers, _) => okIf(
            CurrentPlayerInTurn.Workers.GetAmountOfAvaibleWorkers() != CurrentPlayerInTurn.Workers.GetTotalNumberOfAllWorkers(),
            AllWorkersInHand),
        (SelectGoldToKeep, _) => okIf(ownerOf(expected) is { Money: >= 1 }, NotEnoughMoney),
        (GetTopObjectiveCard, _) => ObjectivesMat.IsTakeTopCardLegal(),
        (RevealCardsFromPile, RevealCardsFromPileEAR e) =>
            matWithPile(e.MatType) is { } mat ? okIf(mat.IsRevealCardsActionLegal(), NotEnoughCards) : UnkownError,
        (InitGuidepost, InitGuidepostEAR e) =>
            Chest.GetCardWithId(e.GuidepostCardId) is { } card ? okIf(card is GuidepostCard, InvalidCardType) : NullParam,
        (ShowStoryCardAction, ShowStoryCardEAR e) => okIf(Chest.GetCardWithId(e.CardId) is not null, NullParam),
        (GetTopPersonaCardFromPile, _) => Chest.PersonaDeck is { } deck ? okIf(deck.Count > 0, CardsPileIsEmpty) : NullParam,
        (SetupAdvancementCardFromDiscardedPile, _) =>
            okIf(AdvancementMat is { DiscardedCards.Count: > 0, CardsOnPile.Count: 0 }, AdvancementPileNotEmpty),
        (FillAdvancementCardsMat, _) => okIf(AdvancementMat.IsMatEmpty(), MatIsNotEmpty),
        (GetTopAdvancementCard, _) => okIf(AdvancementMat.CardsOnPile.Count > 0, CardsPileIsEmpty),
        (GetReputation, _) => canGetReputation(),
        (AcceptGivePlayersResources, GivePlayersResourcesEAR e) => canGiveResources(e),
        _ => OK,
    };

    /// <summary>
    /// Null when no player has the step's owner id. Each caller picks its own refusal for that, so
    /// the status differs between checks.
    /// </summary>
    private GamePlayerInfo? ownerOf(ExpectedActionResult expected) => GetPlayerWithId(expected.OwnerPlayerID);

    /// <summary>
    /// Only these two mats have a pile that cards can be revealed from or returned to; the callers
    /// turn null into UnkownError.
    /// </summary>
    private BaseCardsMat? matWithPile(MatType pile) => pile switch
    {
        MatType.AdvancementCardsPile => AdvancementMat,
        MatType.ObjectiveCardsMat => ObjectivesMat,
        _ => null,
    };

    /// <summary>
    /// An empty sequence counts as OK. Evaluation stops at the first refusal, so with a lazy
    /// sequence the later checks are not run.
    /// </summary>
    private static ActionStatus firstRefusal(IEnumerable<ActionStatus> statuses) => statuses.FirstOrDefault(status => status != OK, OK);

    private ActionStatus canPutInfluenceOnSlot(PutInfluenceTokenOnSlotEAR expected)
    {
        if (Board.GetTopSlot(expected.SelectedSlot) is not { } slot) return UnkownError;
        if (ActivePlayer is null) return NullParam;
        // A player may have one token on a slot, and tokens of other players do not matter.
        return okIf(!slot.InfluenceTokensPlayersIds.Contains(expected.OwnerPlayerID), InfluenceTokenAlreadyOnSlot);
    }

    private ActionStatus canTakeWorkerFromBoard(GetWorkerFromBoardEAR expected)
    {
        if (Board.GetTopSlot(expected.From) is not { } slot) return UnkownError;
        // The slot must hold exactly one minion. None, or two and more, are refused alike, since
        // the step could not tell which one is meant.
        if (slot.WorkersMinions is not [var minion]) return NoMinionOnBuildingSlot;
        // A minion that can be taken belongs to nobody, which is shown by the invalid id as its
        // owner. One with an owner is logged as an error and refused.
        if (minion.OwnerPlayerID == LogicConsts.InvalidId) return okIf(minion.Type == expected.Minion, WorkerOfTypeNotAvailable);

        DebugLogger.LogError("Ten minion nie powinien mieć właściciela");
        return UnkownError;
    }

    private ActionStatus canPutInfluenceOnCharter(PutInfluenceTokenOnPlayersCharterEAR expected)
    {
        // The pattern also fails when the owner is not found, so that case is reported as a lack
        // of tokens too.
        if (ownerOf(expected) is not { InfluenceTokens: >= 1 }) return NotEnoughInfluenceTokens;
        if (GetPlayerCharter(expected.SelectedCharter) is not { } charter) return UnkownError;
        return okIf(charter.GetInfluenceTokensOfPlayer(expected.OwnerPlayerID) == 0, InfluenceTokenAlreadyOnSlot);
    }

    /// <summary>
    /// The player's token is checked before the track, so with no token and a full track the answer
    /// is NotEnoughInfluenceTokens.
    /// </summary>
    private ActionStatus canGetReputation() => ActivePlayer switch
    {
        null => UnkownError,
        { InfluenceTokens: < 1 } => NotEnoughInfluenceTokens,
        _ => okIf(ReputationTrack.GetSpacesLeft() >= 1, NoSpaceLeftOnReputationTrack),
    };

    /// <summary>
    /// Players and resources are paired by position, and Zip would drop the surplus of a longer
    /// list. With three ids and two resources the third player would go unchecked, so unequal
    /// counts are refused first. Two empty lists give OK.
    /// </summary>
    private ActionStatus canGiveResources(GivePlayersResourcesEAR expected) => expected.Resources.Count != expected.PlayersIds.Count
        ? UnkownError
        : firstRefusal(expected.PlayersIds.Zip(expected.Resources, (id, resources) =>
            GetPlayerWithId(id)?.CanTakeOrDiscardResources(resources, ResourcesActionType.Take) ?? InvalidPlayerId));
}
