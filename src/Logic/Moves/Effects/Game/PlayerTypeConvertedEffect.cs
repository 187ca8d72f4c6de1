/*
 * Stores the id of a converted seat and the player type it had earlier, which is what a reader
 * needs to give the seat its former type again. The type it was converted to is not recorded.
 */
namespace Orvane.Logic;

/// <summary>Who played a seat before it was handed over.</summary>
public sealed class PlayerTypeConvertedEffect : BaseEffect
{
    public PlayerTypeConvertedEffect(SourceOfResult? source, int convertedPlayerId, PlayerType playerTypeBeforeConversion) : base(source) =>
        (ConvertedPlayerId, PlayerTypeBeforeConversion) = (convertedPlayerId, playerTypeBeforeConversion);

    public PlayerTypeConvertedEffect(FieldDictionary dict) : base(dict)
    {
        ConvertedPlayerId = dict.initObject<int>("convertedPlayerId");
        // The previous type cannot be worked out from the seat's present type, so it is read from
        // its own entry, under the same key that toDict writes.
        PlayerTypeBeforeConversion = dict.initObject<PlayerType>("playerTypeBeforeConversion");
    }

    public PlayerTypeConvertedEffect(PlayerTypeConvertedEffect other) : base(other) =>
        (ConvertedPlayerId, PlayerTypeBeforeConversion) = (other.ConvertedPlayerId, other.PlayerTypeBeforeConversion);

    public int ConvertedPlayerId { get; set; }
    public PlayerType PlayerTypeBeforeConversion { get; set; }

    public override PlayerTypeConvertedEffect GetCopy() => new(this);

    public override FieldDictionary toDict() =>
        base.toDict().AddObject("convertedPlayerId", ConvertedPlayerId).AddObject("playerTypeBeforeConversion", PlayerTypeBeforeConversion);
}
