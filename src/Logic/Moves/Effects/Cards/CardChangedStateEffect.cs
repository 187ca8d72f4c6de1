/*
 * Keeps the old values of a card, not the new ones, so that undoing means writing them back. If
 * unused card 12 becomes used, the record holds 12 and false.
 */
namespace Orvane.Logic;

/// <summary>A card's used flag and campaign state before they changed.</summary>
public class CardChangedStateEffect : BaseEffect
{
    public CardChangedStateEffect(SourceOfResult? source, int cardId, bool isUsed, StateAtCamaignType stateAtCamaign) : base(source) =>
        (CardId, IsUsed, StateAtCamaign) = (cardId, isUsed, stateAtCamaign);

    /// <summary>
    /// Serves changes to the used flag alone; NotDefined marks the campaign state as untouched, so
    /// an undo has to leave it as it is.
    /// </summary>
    public CardChangedStateEffect(SourceOfResult? source, int cardId, bool isUsed)
        : this(source, cardId, isUsed, StateAtCamaignType.NotDefined) { }

    public CardChangedStateEffect(FieldDictionary dict) : base(dict)
    {
        CardId = dict.initObject<int>("cardIdKey");
        IsUsed = dict.initObject<bool>("isUsedKey");
        // Read as optional, unlike the two fields before it, though toDict writes it each time.
        StateAtCamaign = dict.initOptional<StateAtCamaignType>("stateAtCampaignKey");
    }

    public CardChangedStateEffect(CardChangedStateEffect other) : base(other) =>
        (CardId, IsUsed, StateAtCamaign) = (other.CardId, other.IsUsed, other.StateAtCamaign);

    public int CardId { get; set; }
    public bool IsUsed { get; set; }

    /// <summary><see cref="StateAtCamaignType.NotDefined"/> when the state did not change.</summary>
    public StateAtCamaignType StateAtCamaign { get; set; }

    /// <summary>
    /// A subclass needs its own override, or its copies become plain CardChangedStateEffect
    /// objects.
    /// </summary>
    public override CardChangedStateEffect GetCopy() => new(this);

    public override FieldDictionary toDict() =>
        base.toDict().AddObject("cardIdKey", CardId).AddObject("isUsedKey", IsUsed).AddObject("stateAtCampaignKey", StateAtCamaign);
}
