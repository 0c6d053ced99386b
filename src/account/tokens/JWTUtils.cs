using System.Buffers.Text;
using System.Text;

namespace Valdrenn.Account;

public static class JWTUtils
{
    /// <summary>The JSON of a token's claims. The signature is the backend's to check, and is not looked at.</summary>
    /// <exception cref="FormatException">The text is no JSON Web Token.</exception>
    public static string UnpackAndReturnPayload(string jwt) => jwt.Split('.') is [_, var claims, ..]
        ? Encoding.UTF8.GetString(Base64Url.DecodeFromChars(claims.Replace('+', '-').Replace('/', '_')))
        : throw new FormatException("The token has no claims segment.");
}
