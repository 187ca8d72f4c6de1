/*
 * Describes a card's move fully enough to reverse it: where it came from, where it went, which
 * players were involved and its position in the source. One class covers many kinds of move, so
 * the ids and the index use -1 where they do not apply. A reader has to look at the source and
 * destination first, since they decide which of the other fields matter.
 */
namespace Orvane.Logic;

/// <summary>A card moved between two places.</summary>
public sealed class MoveCardFromSourceToDestinationEffect : BaseEffect
{
    /// <summary>
    /// The source place comes before the destination, and three ints follow them. For a card handed
    /// from player 2 to player 3, playerId is 2 and newOwnerId is 3; for one that player 2 sends to
    /// the archive, newOwnerId is -1.
    /// </summary>
    public MoveCardFromSourceToDestinationEffect(
        SourceOfResult? source, int cardId, CardDestinationOrSource cardSource, CardDestinationOrSource cardDestination, int playerId,
        int newOwnerId, int cardIndexInList, bool isRandomlySelectedCard)
        : base(source)
    {
        CardId = cardId;
        CardDestination = cardDestination;
        CardSource = cardSource;
        PlayerId = playerId;
        NewOwnerId = newOwnerId;
        CardIndexInList = cardIndexInList;
        IsRandomlySelectedCard = isRandomlySelectedCard;
    }

    public MoveCardFromSourceToDestinationEffect(FieldDictionary dict) : base(dict)
    {
        CardId = dict.initObject<int>("cardIdKey");
        CardDestination = dict.initObject<CardDestinationOrSource>("cardDestinationKey");
        CardSource = dict.initObject<CardDestinationOrSource>("cardSourceKey");
        PlayerId = dict.initObject<int>("playerIdKey");
        NewOwnerId = dict.initObject<int>("newOwnerIdKey");
        CardIndexInList = dict.initObject<int>("cardIndexInListKey");
        // The spelling of this key differs from the property's name and is part of the stored
        // format, so it has to stay the same here and in toDict. It is the only field here read as
        // optional.
        IsRandomlySelectedCard = dict.initOptional<bool>("isRandomlyProtecedCardKey");
    }

    public MoveCardFromSourceToDestinationEffect(MoveCardFromSourceToDestinationEffect other) : base(other)
    {
        CardId = other.CardId;
        CardDestination = other.CardDestination;
        CardSource = other.CardSource;
        PlayerId = other.PlayerId;
        NewOwnerId = other.NewOwnerId;
        CardIndexInList = other.CardIndexInList;
        IsRandomlySelectedCard = other.IsRandomlySelectedCard;
    }

    public int CardId { get; set; }
    public CardDestinationOrSource CardDestination { get; set; }
    public CardDestinationOrSource CardSource { get; set; }

    /// <summary>The player whose cards or chest are involved, or -1.</summary>
    public int PlayerId { get; set; }

    /// <summary>The receiver of a hand-over between two players, or -1.</summary>
    public int NewOwnerId { get; set; }

    /// <summary>The card's position in its source, or -1 when that does not matter.</summary>
    public int CardIndexInList { get; set; }

    public bool IsRandomlySelectedCard { get; set; }

    public override MoveCardFromSourceToDestinationEffect GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict()
        .AddObject("cardIdKey", CardId)
        .AddObject("cardDestinationKey", CardDestination)
        .AddObject("cardSourceKey", CardSource)
        .AddObject("playerIdKey", PlayerId)
        .AddObject("newOwnerIdKey", NewOwnerId)
        .AddObject("cardIndexInListKey", CardIndexInList)
        .AddObject("isRandomlyProtecedCardKey", IsRandomlySelectedCard);
}
