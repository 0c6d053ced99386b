using System.Text;

namespace Valdrenn.Account;

public static class JWTUtils
{
    /// <summary>The JSON of a token's claims. The signature is the backend's to check, and is not looked at.</summary>
    /// <exception cref="FormatException">The text is no JSON Web Token.</exception>
    public static string UnpackAndReturnPayload(string jwt)
    {
        if (jwt.Split('.') is not [_, var claims, ..])
            throw new FormatException("The token has no claims segment.");
        var padded = claims.PadRight((claims.Length + 3) / 4 * 4, '=');
        return Encoding.UTF8.GetString(Convert.FromBase64String(padded.Replace('-', '+').Replace('_', '/')));
    }
}
