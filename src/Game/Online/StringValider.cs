namespace Orvane.OnlineMultiplayer;

/// <summary>Tells what kind of name a player has typed.</summary>
public static class StringValider
{
    /// <summary>No user name holds an "@", and the server judges the rest: a stricter test would turn real addresses away.</summary>
    public static bool IsValidEmailAdress(string? email) => email?.Contains('@') == true;

    public static bool IsAlphanumeric(string? text) => !string.IsNullOrEmpty(text) && text.All(char.IsAsciiLetterOrDigit);
}
