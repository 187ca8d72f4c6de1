/*
 * Keeps a card's former name and whether a player had set it; both are needed to put the earlier
 * state back.
 */
namespace Orvane.Logic;

/// <summary>A character's name before it was changed.</summary>
public sealed class CharacterCardNameChangedEffect : BaseEffect
{
    /// <summary>
    /// The argument is named because a bare null would fit several base constructors and not
    /// compile. BaseResult turns the null into the Rules source.
    /// </summary>
    public CharacterCardNameChangedEffect(int cardId, string previousName, bool wasPrevSetByPlayer) : base(source: null) =>
        (PreviousName, CardId, WasPrevSetByPlayer) = (previousName, cardId, wasPrevSetByPlayer);

    public CharacterCardNameChangedEffect(FieldDictionary dict) : base(dict)
    {
        // Read without ToSafeName, unlike the name in SetNameForACharacterCardAction, so an undo
        // gets the former name as it was recorded.
        PreviousName = dict.initText("previousName");
        CardId = dict.initObject<int>("cardId");
        WasPrevSetByPlayer = dict.initObject<bool>("wasPrevSetByPlayer");
    }

    public CharacterCardNameChangedEffect(CharacterCardNameChangedEffect other) : base(other) =>
        (PreviousName, CardId, WasPrevSetByPlayer) = (other.PreviousName, other.CardId, other.WasPrevSetByPlayer);

    public string PreviousName { get; set; }
    public int CardId { get; set; }
    public bool WasPrevSetByPlayer { get; set; }

    public override CharacterCardNameChangedEffect GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict()
        .AddObject("previousName", PreviousName)
        .AddObject("cardId", CardId)
        .AddObject("wasPrevSetByPlayer", WasPrevSetByPlayer);
}
