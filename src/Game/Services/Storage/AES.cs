/*
 * Turns text or bytes into AES cipher in CBC mode and back, as raw bytes or as Base64. Encryption
 * and decryption both take their key from CipherFor and their vector from BytesOf, so a cipher
 * opens only with the password, salt and vector it was made with.
 */
using System.Security.Cryptography;
using System.Text;
using Orvane;

namespace Common.Cryptography;

/// <summary>
/// Enciphers short texts. The vector is fixed so that a text always gives the same cipher, which can then serve as a key.
/// </summary>
public static class AES
{
    public static string Encrypt(string plainText, string password, string? salt = null, string? initialVector = null) =>
        Convert.ToBase64String(EncryptToBytes(plainText, password, salt, initialVector));

    public static byte[] EncryptToBytes(string plainText, string password, string? salt = null, string? initialVector = null) =>
        EncryptToBytes(Encoding.UTF8.GetBytes(plainText), password, salt, initialVector);

    public static byte[] EncryptToBytes(byte[] plainTextBytes, string password, string? salt = null, string? initialVector = null)
    {
        using var cipher = CipherFor(password, salt);
        return cipher.EncryptCbc(plainTextBytes, BytesOf(initialVector, Settings.CipherVector));
    }

    /// <summary>
    /// Base64 has no spaces, so a space is taken for a '+' changed on the way. Zero characters at
    /// the end are dropped here, but not by the overload for bytes.
    /// </summary>
    public static string Decrypt(string cipherText, string password, string? salt = null, string? initialVector = null) =>
        Decrypt(Convert.FromBase64String(cipherText.Replace(' ', '+')), password, salt, initialVector).TrimEnd('\0');

    public static string Decrypt(byte[] cipherTextBytes, string password, string? salt = null, string? initialVector = null)
    {
        using var cipher = CipherFor(password, salt);
        return Encoding.UTF8.GetString(cipher.DecryptCbc(cipherTextBytes, BytesOf(initialVector, Settings.CipherVector)));
    }

    private static Aes CipherFor(string password, string? salt)
    {
        var cipher = Aes.Create();
        // The 32 bytes make this AES-256. Another round count, hash or built-in salt gives another
        // key, and ciphers already stored no longer open.
        cipher.Key = Rfc2898DeriveBytes.Pbkdf2(password, BytesOf(salt, Settings.CipherSalt), 1000, HashAlgorithmName.SHA1, 32);
        return cipher;
    }

    /// <summary>
    /// An empty value counts as not given. A vector must come to 16 bytes in UTF-8, the block size
    /// of AES.
    /// </summary>
    private static byte[] BytesOf(string? given, string builtIn) => Encoding.UTF8.GetBytes(string.IsNullOrEmpty(given) ? builtIn : given);
}
