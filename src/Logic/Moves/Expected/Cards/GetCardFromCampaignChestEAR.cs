/*
 * Names one card by id and the place it goes to, either for a known owner or as a template whose
 * owner is set later on a copy.
 */
namespace Orvane.Logic;

/// <summary>Take a named card out of the campaign box.</summary>
public sealed class GetCardFromCampaignChestEAR : ExpectedActionResult
{
    public GetCardFromCampaignChestEAR(SourceOfResult? source, int ownerPlayerID, int cardId, CardDestinationOrSource destination)
        : base(source, false, ownerPlayerID) => (CardId, Destination) = (cardId, destination);

    /// <summary>
    /// Leaves source and owner unset; GetCopyAndChangeOwner fills in the owner without touching the
    /// template.
    /// </summary>
    public GetCardFromCampaignChestEAR(int cardId, CardDestinationOrSource destination)
        : this(null, LogicConsts.InvalidId, cardId, destination) { }

    public GetCardFromCampaignChestEAR(FieldDictionary dict) : base(dict)
    {
        CardId = dict.initObject<int>("cardIdKey");
        Destination = dict.initObject<CardDestinationOrSource>("destinationKey");
    }

    public GetCardFromCampaignChestEAR(GetCardFromCampaignChestEAR other) : base(other) =>
        (CardId, Destination) = (other.CardId, other.Destination);

    public int CardId { get; set; }
    public CardDestinationOrSource Destination { get; set; }

    /// <summary>
    /// Compares the card id alone: two steps for card 12 are equal even if their destinations or
    /// owners differ. Null or another kind of step gives false.
    /// </summary>
    public override bool IsContentEqual(IEqualable? other) => other is GetCardFromCampaignChestEAR step && step.CardId == CardId;

    public override GetCardFromCampaignChestEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("cardIdKey", CardId).AddObject("destinationKey", Destination);
}
