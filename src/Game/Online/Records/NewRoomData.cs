/*
 * Holds the choices made for a new room, shared through Instance until the room is created. The
 * settings travel in two forms: toDict and the dictionary constructor write and read the saved
 * form, while GetRoomCreationParameters builds the table that describes the room on the network.
 * The two forms use different keys, apart from the player limit, which has the same key in both.
 */
using Orvane.Protocol;

namespace Orvane.OnlineMultiplayer;

/// <summary>Whether a room asks for a password.</summary>
public enum RoomPrivacySettigs { Invalid, Public, Private }

/// <summary>The settings of the room that the local player is creating.</summary>
public sealed class NewRoomData() : IPersistent<NewRoomData>
{
    /// <summary>
    /// These keys name fields in saved data, so changing one makes values stored under the old key
    /// unreachable.
    /// </summary>
    public const string RoomDisplayNameKey = "rn", PrivacySettingsKey = "ps", PasswordKey = "p", TimeLimitForMoveKey = "tl";
    public const string MaxPlayersNumberKey = "mp", CharacterSelectionTypeKey = "cs", RoomOwnerCharacterKey = "roc", BoardSourceKey = "ms";

    /// <summary>
    /// Replaces the shared settings when the app stops, so that static state does not carry one
    /// run's choices, password included, into the next.
    /// </summary>
    static NewRoomData() => App.OnStop(() => Instance = new());

    /// <summary>
    /// The call to this() runs the property initializers first; the reads below then replace those
    /// defaults.
    /// </summary>
    public NewRoomData(FieldDictionary dict) : this()
    {
        RoomDisplayName = dict.initText(RoomDisplayNameKey);
        PrivacySettings = dict.initObject<RoomPrivacySettigs>(PrivacySettingsKey);
        Password = dict.initText(PasswordKey);
        TimeLimitForMove = dict.initObject<int>(TimeLimitForMoveKey);
        MaxPlayersNumber = dict.initObject<int>(MaxPlayersNumberKey);
        CharacterSelectionType = dict.initObject<CharacterSelectionSettings>(CharacterSelectionTypeKey);
        RoomOwnerCharacter = dict.initObject<CharterType>(RoomOwnerCharacterKey);
        BoardSource = dict.initObject<RoomBoardSource>(BoardSourceKey);
    }

    public static NewRoomData Instance { get; set; } = new();

    public string RoomDisplayName { get; set; } = "";
    public RoomPrivacySettigs PrivacySettings { get; set; } = RoomPrivacySettigs.Public;
    public string Password { get; set; } = "";
    public int TimeLimitForMove { get; set; }
    public int MaxPlayersNumber { get; set; } = Limits.Seats;
    public CharacterSelectionSettings CharacterSelectionType { get; set; } = CharacterSelectionSettings.PlayerSelect;
    public CharterType RoomOwnerCharacter { get; set; }
    public RoomBoardSource BoardSource { get; set; }
    public string BoardName { get; set; } = "";

    public NewRoomData GetCopy() => (NewRoomData)MemberwiseClone();

    /// <summary>
    /// Must stay in step with the dictionary constructor: a key written here is restored only if it
    /// is read there, with the same type.
    /// </summary>
    public FieldDictionary toDict() => new FieldDictionary()
        .AddObject(RoomDisplayNameKey, RoomDisplayName)
        .AddObject(PrivacySettingsKey, PrivacySettings)
        .AddObject(PasswordKey, Password)
        .AddObject(TimeLimitForMoveKey, TimeLimitForMove)
        .AddObject(MaxPlayersNumberKey, MaxPlayersNumber)
        .AddObject(CharacterSelectionTypeKey, CharacterSelectionType)
        .AddObject(RoomOwnerCharacterKey, RoomOwnerCharacter)
        .AddObject(BoardSourceKey, BoardSource);

    /// <summary>The table for <see cref="MultiplayerHelper.CreateRoom"/>.</summary>
    public PropertyTable GetRoomCreationParameters(NewGameData? newGameData)
    {
        // Enums go in as plain integers because RoomGameInfo reads them back as integers and casts
        // them.
        PropertyTable table = new()
        {
            [RoomKeys.DisplayName] = RoomDisplayName,
            [MaxPlayersNumberKey] = MaxPlayersNumber,
            [RoomKeys.TimeLimit] = TimeLimitForMove,
            [RoomKeys.CharacterSelection] = (int)CharacterSelectionType,
        };
        // A password typed before switching back to Public stays in the property but must not be
        // sent: RoomGameInfo takes a non-empty password entry as the sign of a private room.
        if (PrivacySettings == RoomPrivacySettigs.Private) table[RoomKeys.Password] = Password;
        if (newGameData is not null) table[RoomKeys.GameMode] = (int)newGameData.GameModeType;
        // Rules and board are added only for a single game that has its settings. For other rooms
        // the keys are absent, and RoomGameInfo keeps its defaults when it reads them.
        if (newGameData is { GameModeType: GameModeType.SingleGame, NewSingleGameData: { } settings })
        {
            table[RoomKeys.SingleGameData] = settings.GetHashedValue();
            // A game without board ids sends an empty string, which is also what RoomGameInfo
            // holds when there is no board entry.
            table[RoomKeys.Board] = newGameData.BoardAndIslandsBuildingsIDs?.GetBase64FormatedString() ?? "";
            (table[RoomKeys.BoardSource], table[RoomKeys.BoardName]) = ((int)BoardSource, BoardName);
        }

        return table;
    }
}
