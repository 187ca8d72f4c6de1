/*
 * Carries a seat's name, charter and kind of player to and from a FieldDictionary, with the other
 * constructors passing their values to the primary one.
 */
namespace Orvane.Logic;

/// <summary>One seat of a game that is being set up.</summary>
public sealed class NewPlayerData(string playerName, CharterType charterType, PlayerType playerType) : IPersistent<NewPlayerData>
{
    public NewPlayerData() : this("", CharterType.Invalid, PlayerType.Invalid)
    {
    }

    public NewPlayerData(FieldDictionary dict)
        : this(dict.initText("playerNameKey"), dict.initObject<CharterType>("charterTypeKey"), dict.initObject<PlayerType>("playerTypeKey"))
    {
    }

    public string PlayerName { get; set; } = playerName;
    public CharterType CharterType { get; set; } = charterType;
    public PlayerType PlayerType { get; set; } = playerType;

    /// <summary>
    /// Copies the name as it stands, while toDict saves it through ToSafeName. A new property has
    /// to be added to both.
    /// </summary>
    public NewPlayerData GetCopy() => new(PlayerName, CharterType, PlayerType);

    public FieldDictionary toDict() => new FieldDictionary()
        .AddObject("playerNameKey", PlayerName.ToSafeName())
        .AddObject("charterTypeKey", CharterType)
        .AddObject("playerTypeKey", PlayerType);
}
