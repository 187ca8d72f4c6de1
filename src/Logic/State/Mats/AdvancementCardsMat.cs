namespace Orvane.Logic;

/// <summary>The five face-up advancement cards that players take from, with their piles.</summary>
public sealed class AdvancementCardsMat : BaseCardsMat
{
    public const int MAX_CARDS_ON_ADVANCEMENT_CARDS_MAT = 5;

    static readonly int[] emptyMat = [.. Enumerable.Repeat(NoCard, MAX_CARDS_ON_ADVANCEMENT_CARDS_MAT)];

    public AdvancementCardsMat(IReadOnlyList<int>? pile) : base(pile) { }

    public AdvancementCardsMat(FieldDictionary dict) : base(dict) => CardsOnMat = dict.initList<int>("cardsOnMatKey");

    public AdvancementCardsMat(AdvancementCardsMat other) : base(other) => CardsOnMat = other.CardsOnMat;

    /// <summary>The card on each place, -1 where it is empty.</summary>
    public IReadOnlyList<int> CardsOnMat { get; private set; } = emptyMat;

    public override MatType GetMatType() => MatType.AdvancementCardsPile;

    public override int GetMaxCardsOnMat() => MAX_CARDS_ON_ADVANCEMENT_CARDS_MAT;

    public override bool IsCardOnMat(int cardId) => CardsOnMat.Contains(cardId);

    public bool CardExistsOnMat(int cardId) => cardId != NoCard && IsCardOnMat(cardId);

    public List<int> GetCardsOnMatAsList() => [.. CardsOnMat.Where(card => card != NoCard)];

    public int GetCardsCountOnMat() => CardsOnMat.Count(card => card != NoCard);

    public bool IsMatEmpty() => GetCardsCountOnMat() == 0;

    public bool CanPlaceAnyCardOnMat() => IsCardOnMat(NoCard);

    public void ClearAndSetupMat() => CardsOnMat = emptyMat;

    public void SetMat(IReadOnlyList<int>? places)
    {
        if (places?.Count == CardsOnMat.Count) CardsOnMat = places.ToArray();
    }

    /// <summary>Puts a card on an empty place; -1 means the first one.</summary>
    public ActionStatus PlaceCardOnMat(int cardId, int place = -1)
    {
        if (place == -1) place = CardsOnMat.IndexOf(NoCard);
        if (!CardsOnMat.HasIndex(place) || CardsOnMat[place] != NoCard) return ActionStatus.CantPlaceMoreCardsOnCardsMat;
        CardsOnMat = CardsOnMat.Replace(place, cardId);
        return ActionStatus.OK;
    }

    public override List<int> FillMat()
    {
        var placed = new List<int>();
        while (CanPlaceAnyCardOnMat() && CardsOnPile.Count > 0)
        {
            placed.Add(Draw());
            PlaceCardOnMat(placed[^1]);
        }
        return placed;
    }

    public void RefreshAdvancementMat() => FillMat();

    public ActionStatus IsSelectCardAvailableToTake(int cardId) =>
        CardExistsOnRevealed(cardId) || CardExistsOnMat(cardId) ? ActionStatus.OK : ActionStatus.NoSuchACard;

    public ActionStatus SelectCard(SelectCardAction action, out int cardFromPile, bool refill = true) =>
        SelectCard(action.CardId, out cardFromPile, refill);

    /// <summary>Takes a card from the revealed cards or else from the mat, which may then be refilled with one card.</summary>
    public ActionStatus SelectCard(int cardId, out int cardFromPile, bool refill = true)
    {
        cardFromPile = NoCard;
        if (TakeRevealed(cardId) == ActionStatus.OK) return ActionStatus.OK;
        if (!CardExistsOnMat(cardId)) return ActionStatus.NoSuchACard;
        TakeOffMat(cardId);
        if (refill) PlaceCardOnMat(cardFromPile = Draw());
        return ActionStatus.OK;
    }

    /// <summary>Puts a taken card back, on the given place or else on the first empty one, and its replacement back on the pile.</summary>
    public ActionStatus UndoSelectCard(int takenCard, int cardFromPile, bool takenFromRevealed, int place = -1)
    {
        if (takenFromRevealed)
        {
            if (CardExistsOnRevealed(takenCard)) return ActionStatus.UnkownError;
            Reveal(takenCard);
            return ActionStatus.OK;
        }
        TakeOffMat(cardFromPile);
        var status = PlaceCardOnMat(takenCard, place);
        if (status == ActionStatus.OK) PlaceCardOnTopOfPile(cardFromPile);
        return status;
    }

    /// <summary>The place that taking a card back chooses by itself: the first one empty once its replacement is off the mat.</summary>
    public int GetPlaceForCardTakenBack(int cardFromPile) =>
        CardsOnMat.Select(card => card == cardFromPile ? NoCard : card).ToList().IndexOf(NoCard);

    public void DiscardAdvancementCard(int cardId) => PlaceCardOnDiscardedPile(cardId);

    /// <summary>Takes the top card off the discard pile; -1 when it is empty.</summary>
    public int UndoDiscardAdvancementCard()
    {
        var top = DiscardedCards.LastOrDefault(NoCard);
        DiscardedCards = DiscardedCards.RemoveAt(DiscardedCards.Count - 1);
        return top;
    }

    /// <summary>Discards every card on the mat, and gives their number.</summary>
    public int DiscardAllCardsFromMat()
    {
        var cards = GetCardsOnMatAsList();
        (DiscardedCards, CardsOnMat) = (DiscardedCards.AddRange(cards), emptyMat);
        return cards.Count;
    }

    /// <summary>Puts the last cards discarded back on the first places, in their old order.</summary>
    public ActionStatus UndoDiscardAllCardsFromMat(int count)
    {
        if (!IsMatEmpty()) return ActionStatus.MatIsNotEmpty;
        for (var place = Math.Min(Math.Min(count, CardsOnMat.Count), DiscardedCards.Count) - 1; place >= 0; place--)
            PlaceCardOnMat(UndoDiscardAdvancementCard(), place);
        return ActionStatus.OK;
    }

    public override AdvancementCardsMat GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddList("cardsOnMatKey", CardsOnMat);

    void TakeOffMat(int cardId) => CardsOnMat = CardsOnMat.Replace(CardsOnMat.IndexOf(cardId), NoCard);
}
