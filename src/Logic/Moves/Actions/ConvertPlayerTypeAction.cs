/// <summary>Hands a seat to another kind of player. Stored texts name this class without a namespace.</summary>
public sealed class ConvertPlayerTypeAction : BaseAction
{
    /// <summary>
    /// Keeps the seat and the kind it changes to, but not the kind it had, so undoing the change
    /// needs that from elsewhere. The false means that the action starts as not skipped.
    /// </summary>
    public ConvertPlayerTypeAction(int playerIdToConvert, PlayerType playerTypeAfterConversion) : base(false) =>
        (PlayerIdToConvert, PlayerTypeAfterConversion) = (playerIdToConvert, playerTypeAfterConversion);

    /// <summary>
    /// Reads the two names that toDict writes; they have no "Key" ending, unlike those of many
    /// other actions, and have to stay equal on both sides.
    /// </summary>
    public ConvertPlayerTypeAction(FieldDictionary dict) : base(dict)
    {
        PlayerIdToConvert = dict.initObject<int>("playerIdToConvert");
        PlayerTypeAfterConversion = dict.initObject<PlayerType>("playerTypeAfterConversion");
    }

    public ConvertPlayerTypeAction(ConvertPlayerTypeAction other) : base(other) =>
        (PlayerIdToConvert, PlayerTypeAfterConversion) = (other.PlayerIdToConvert, other.PlayerTypeAfterConversion);

    public int PlayerIdToConvert { get; set; }
    public PlayerType PlayerTypeAfterConversion { get; set; }

    public override ConvertPlayerTypeAction GetCopy() => new(this);

    public override FieldDictionary toDict() =>
        base.toDict().AddObject("playerIdToConvert", PlayerIdToConvert).AddObject("playerTypeAfterConversion", PlayerTypeAfterConversion);
}
