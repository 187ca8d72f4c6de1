namespace Orvane.Managers;

/// <summary>One seat of a saved game, as the load window shows it.</summary>
public sealed record SimplePlayerData(PlayerType PlayerType = PlayerType.Invalid, CharterType CharterType = CharterType.Invalid)
    : IPersistent<SimplePlayerData>
{
    public SimplePlayerData(FieldDictionary dict)
        : this(dict.initObject<PlayerType>("playerType"), dict.initObject<CharterType>("charterType"))
    {
    }

    public SimplePlayerData GetCopy() => this with { };

    public FieldDictionary toDict() => new FieldDictionary(this).AddObject("playerType", PlayerType).AddObject("charterType", CharterType);
}
