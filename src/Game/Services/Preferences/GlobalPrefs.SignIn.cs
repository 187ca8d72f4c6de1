/*
 * Keeps the sign-in switches and the remembered user name and password among the preferences. The
 * switches are plain flags, while the two texts go through SetSecret and GetSecret, which encipher
 * the preference's name as well as its content.
 */
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using Common.Cryptography;
using static Orvane.Services.SaveDataHandler;

namespace Orvane.Services;

public static partial class GlobalPrefs
{
    private static readonly Flag Privacy = new("agreeToPrivacyPolicy");
    private static readonly Flag Automatic = new("autoL", true);
    private static readonly Flag Social = new("facebookL");

    public static bool PrivacyPolicy { get => Privacy.Value; set => Privacy.Value = value; }
    public static bool AutoLogin { get => Automatic.Value; set => Automatic.Value = value; }
    public static bool SocialLogin { get => Social.Value; set => Social.Value = value; }

    [AllowNull]
    public static string UsernameForAutologin { get => GetSecret("userMulti"); set => SetSecret("userMulti", value); }

    [AllowNull]
    public static string PasswordForAutologin { get => GetSecret("passMulti"); set => SetSecret("passMulti", value); }

    public static void SetUserAsLogedAtLeastOnce() => SetInt("logedPrefsKey", 1);

    private static string Encipher(string text) => AES.Encrypt(text, Settings.CipherPassPhrase);

    /// <summary>
    /// Null and empty are both stored as an unenciphered empty text, which GetSecret hands back
    /// without trying to decrypt it.
    /// </summary>
    private static void SetSecret(string name, string? value) =>
        SetString(Encipher(name), string.IsNullOrEmpty(value) ? "" : Encipher(value));

    /// <summary>
    /// Enciphers the name again to find the entry, so Encipher must give the same text for the same
    /// name, and a changed pass phrase looks under another key.
    /// </summary>
    private static string GetSecret(string name)
    {
        try
        {
            return GetString(Encipher(name)) is { Length: > 0 } stored ? AES.Decrypt(stored, Settings.CipherPassPhrase) : "";
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            Log.Warning("The remembered sign-in is damaged and will not be used.");
            return "";
        }
    }
}
