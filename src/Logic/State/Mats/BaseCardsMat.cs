/*
 * Moves card ids between a draw pile, a row of revealed cards and a discard pile. Drawing takes
 * the last id of CardsOnPile, and revealing adds each drawn id to the end of RevealedCards. While
 * any card is revealed, TakeTopCard and RevealCardsFromPile refuse to go on. The undo methods keep
 * no snapshot but work back from the present order of the lists, so they must run in the reverse
 * order of the moves. Derived classes supply the mat's type, its size and the way it is filled.
 */
namespace Orvane.Logic;

/// <summary>A draw pile, a discard pile and the cards turned up to choose from, all as card ids. A pile's top is its last card.</summary>
public abstract class BaseCardsMat(IReadOnlyList<int>? pile) : IPersistent<BaseCardsMat>
{
    protected const int NoCard = LogicConsts.InvalidId;

    /// <summary>
    /// The keys must match those toDict writes, as both places spell them out separately.
    /// </summary>
    protected BaseCardsMat(FieldDictionary dict) : this(dict.initList<int>("cardsOnPileKey")) =>
        (DiscardedCards, RevealedCards) = (dict.initList<int>("discardedCardsKey"), dict.initList<int>("revealedCardsKey"));

    /// <summary>
    /// Hands over the same list references, so a list held by a mat must be replaced and not
    /// altered in place: the change would show in the other mat too.
    /// </summary>
    protected BaseCardsMat(BaseCardsMat other) : this(other.CardsOnPile) =>
        (DiscardedCards, RevealedCards) = (other.DiscardedCards, other.RevealedCards);

    public IReadOnlyList<int> CardsOnPile { get; set; } = pile ?? [];
    public IReadOnlyList<int> DiscardedCards { get; set; } = [];
    public IReadOnlyList<int> RevealedCards { get; set; } = [];

    public static BaseCardsMat? fromJson(string text) => text.FromJsonOfClass<BaseCardsMat>();

    public abstract MatType GetMatType();

    public abstract int GetMaxCardsOnMat();

    /// <summary>Lays out cards from the pile, and gives their ids.</summary>
    public abstract List<int> FillMat();

    public abstract bool IsCardOnMat(int cardId);

    public void SetPile(IEnumerable<int>? cards) => CardsOnPile = Extensions.GetNotNullShallowCopyOfReanOnlyCollectionOfSimpleObject(cards);

    public void ShuffleDrawPile(Randomizer randomizer) => SetPile(randomizer.Shuffle(CardsOnPile));

    public bool CardExistsOnPile(int cardId) => CardsOnPile.Contains(cardId);

    public bool CardExistsOnRevealed(int cardId) => RevealedCards.Contains(cardId);

    /// <summary>
    /// Revealed cards are tested first, so a mat with cards turned up and an empty pile gives
    /// CardsAreReveald.
    /// </summary>
    public ActionStatus IsTakeTopCardLegal() =>
        RevealedCards.Count > 0 ? ActionStatus.CardsAreReveald : CardsOnPile.Count == 0 ? ActionStatus.CardsPileIsEmpty : ActionStatus.OK;

    /// <summary>
    /// On a refusal the pile is unchanged and cardId is NoCard.
    /// </summary>
    public ActionStatus TakeTopCard(out int cardId)
    {
        var status = IsTakeTopCardLegal();
        cardId = status == ActionStatus.OK ? Draw() : NoCard;
        return status;
    }

    public bool IsRevealCardsActionLegal() => IsTakeTopCardLegal() == ActionStatus.OK;

    /// <summary>
    /// The count is tested before the first draw, so the cards are turned up all together or not at
    /// all. With the pile [4, 7, 9] and a count of 2, the pile becomes [4] and RevealedCards [9,
    /// 7].
    /// </summary>
    public ActionStatus RevealCardsFromPile(int count)
    {
        if (!IsRevealCardsActionLegal() || CardsOnPile.Count < count) return ActionStatus.NotEnoughCards;
        for (var i = 0; i < count; i++) Reveal(Draw());
        return ActionStatus.OK;
    }

    /// <summary>
    /// Puts the revealed cards back in reverse, because they came off the top first: [9, 7] returns
    /// to [4] as 7, 9, which restores [4, 7, 9].
    /// </summary>
    public ActionStatus UndoRevealCardsFromPile()
    {
        if (RevealedCards.Count == 0) return ActionStatus.CardsPileIsEmpty;
        (CardsOnPile, RevealedCards) = (CardsOnPile.AddRange(RevealedCards.Reverse()), []);
        return ActionStatus.OK;
    }

    public ActionStatus IsReturnRevealedCardToPileActionLegal(ReturnCardToPileAction action) => IsRevealed(action.CardIdToReturn);

    public ActionStatus ReturnRevealedCardToPile(ReturnCardToPileAction action) =>
        ReturnRevealedCardToPile(action.MatType, action.CardIdToReturn);

    public ActionStatus ReturnRevealedCardToPile(MatType matType, int cardId)
    {
        // The mat type is tested before TakeRevealed, which changes RevealedCards, so an action
        // for another mat leaves this one untouched.
        var status = matType == GetMatType() ? TakeRevealed(cardId) : ActionStatus.InvalidMatType;
        if (status == ActionStatus.OK) PlaceCardOnTopOfPile(cardId);
        return status;
    }

    /// <summary>
    /// Takes the card now on top to be the one returned, without comparing it with the action, so
    /// nothing else may touch the pile in between.
    /// </summary>
    public ActionStatus UndoReturnRevealedCardToPile(ReturnCardToPileAction action)
    {
        if (action.MatType != GetMatType()) return ActionStatus.InvalidMatType;
        if (CardsOnPile.Count == 0) return ActionStatus.CardsPileIsEmpty;
        Reveal(Draw());
        return ActionStatus.OK;
    }

    public void PlaceCardOnTopOfPile(int cardId)
    {
        // NoCard is ignored, so the id from a refused TakeTopCard never enters the pile.
        if (cardId != NoCard) CardsOnPile = CardsOnPile.Add(cardId);
    }

    public void PlaceCardOnDiscardedPile(int cardId) => DiscardedCards = DiscardedCards.Add(cardId);

    /// <summary>Takes a card out of the pile and gives the index it had; -1 when it is not there.</summary>
    public int RemoveCardFromPile(int cardId)
    {
        var index = CardsOnPile.IndexOf(cardId);
        CardsOnPile = CardsOnPile.RemoveAt(index);
        return index;
    }

    public ActionStatus RemoveCardFromDiscardedPile(int cardId)
    {
        if (!DiscardedCards.Remove(cardId, out var rest)) return ActionStatus.NoSuchACard;
        DiscardedCards = rest;
        return ActionStatus.OK;
    }

    public abstract BaseCardsMat GetCopy();

    public virtual FieldDictionary toDict() => new FieldDictionary(this)
        .AddList("cardsOnPileKey", CardsOnPile)
        .AddList("discardedCardsKey", DiscardedCards)
        .AddList("revealedCardsKey", RevealedCards);

    /// <summary>Takes the top card off the pile; -1 when it is empty.</summary>
    protected int Draw()
    {
        var top = CardsOnPile.LastOrDefault(NoCard);
        CardsOnPile = CardsOnPile.RemoveAt(CardsOnPile.Count - 1);
        return top;
    }

    protected void Reveal(int cardId) => RevealedCards = RevealedCards.Add(cardId);

    protected ActionStatus TakeRevealed(int cardId)
    {
        // The status is read before the removal; afterwards a card rightly taken would be reported
        // as NoSuchACard, or as EmptyList if it was the last.
        var status = IsRevealed(cardId);
        RevealedCards = RevealedCards.Without(cardId);
        return status;
    }

    ActionStatus IsRevealed(int cardId) =>
        RevealedCards.Count == 0 ? ActionStatus.EmptyList : CardExistsOnRevealed(cardId) ? ActionStatus.OK : ActionStatus.NoSuchACard;
}
