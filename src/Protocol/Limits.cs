namespace Orvane.Protocol;

/// <summary>The sizes beyond which the server refuses what it is sent, and a client what it unpacks.</summary>
public static class Limits
{
    public const int StoredGameBytes = 2 << 20;
    public const int UnpackedGameBytes = 24 << 20;
    public const int BatchLength = 1 << 20;
    public const int ChatLength = 500;
    public const int NameLength = 100;
    public const int DisplayNameLength = 25;
    public const int UsernameLength = 20;
    public const int EmailLength = 254;
    public const int PasswordLength = 100;
    public const int PropertyTextLength = 600;
    public const int PropertiesPerRoom = 400;
    public const int Seats = 6;
    public const int FewestSeats = 2;

    /// <summary>The rooms of a list, and the lines of the global chat's archive.</summary>
    public const int ListedRooms = 200, ChatHistory = 200;

    /// <summary>The accounts whose standing one request asks for.</summary>
    public const int FriendsAsked = 500;
}
