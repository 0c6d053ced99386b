using System.Security.Cryptography;
using System.Text;

namespace Valdrenn.Account;

/// <summary>
/// The token file's form: a random 16-byte vector, then the text under AES-256-CBC. The key is derived from the token's name
/// and the salt of the settings, so this keeps the token from a casual look, and not from someone who has the program.
/// </summary>
public static class AccessTokenEncryption
{
    const string Tag = "AccessTokenEncryption";
    const int VectorBytes = 16;
    const int KeyBytes = 32;
    const int KeyRounds = 300;

    public static byte[]? Encrypt(string accessToken, string accessTokenName, byte[] salt)
    {
        try
        {
            var iv = RandomNumberGenerator.GetBytes(VectorBytes);
            return [.. iv, .. EncryptStringToBytes_Aes(accessToken, CreateKey(accessTokenName, salt), iv)];
        }
        catch (Exception failure) when (failure is ArgumentException or CryptographicException)
        {
            SocialLogger.LogError(Tag, $"Can't encrypt the access token: {failure.Message}");
            return null;
        }
    }

    public static string? Decrypt(string accessTokenName, byte[] encryptedAccessToken, byte[] salt)
    {
        try
        {
            var iv = encryptedAccessToken[..VectorBytes];
            return DecryptStringFromBytes_Aes(encryptedAccessToken[VectorBytes..], CreateKey(accessTokenName, salt), iv);
        }
        catch (Exception failure) when (failure is ArgumentException or CryptographicException)
        {
            SocialLogger.LogError(Tag, $"Can't decrypt the access token: {failure.Message}");
            return null;
        }
    }

    static byte[] CreateKey(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, KeyRounds, HashAlgorithmName.SHA1, KeyBytes);

    static byte[] EncryptStringToBytes_Aes(string plainText, byte[] key, byte[] iv)
    {
        ArgumentException.ThrowIfNullOrEmpty(plainText);
        using var aes = Aes.Create();
        aes.Key = key;
        return aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), iv);
    }

    static string DecryptStringFromBytes_Aes(byte[] cipherText, byte[] key, byte[] iv)
    {
        ArgumentOutOfRangeException.ThrowIfZero(cipherText.Length, nameof(cipherText));
        using var aes = Aes.Create();
        aes.Key = key;
        return Encoding.UTF8.GetString(aes.DecryptCbc(cipherText, iv));
    }
}
