/*
 * Carries the claims that Newtonsoft.Json writes straight into the private fields, so renaming a
 * field breaks the reading of its claim.
 */
using Newtonsoft.Json;

namespace Valdrenn.Account;

/// <summary>The claims of an access token. The fields bear the claims' names.</summary>
[JsonObject(MemberSerialization.Fields)]
public sealed class VarrowAccessTokenPayload
{
    /// <summary>
    /// Without the claim this stays -1, one second before 1970, and the token counts as expired.
    /// </summary>
    readonly int exp = -1;
    readonly string gameId = "";
    readonly string iss = "";
    readonly string playerId = "";
    readonly string realm = "";

    public VarrowAccessTokenPayload() { }

    public VarrowAccessTokenPayload(string gameId, string iss, string playerId, string realm, DateTime expirationDateUtc)
    {
        (this.gameId, this.iss, this.playerId, this.realm) = (gameId, iss, playerId, realm);
        // Saturates, so that DateTime.MinValue, about -62 billion seconds, becomes int.MinValue.
        exp = int.CreateSaturating((expirationDateUtc - DateTime.UnixEpoch).TotalSeconds);
    }

    /// <summary>The expiry, in Unix seconds.</summary>
    public int Exp => exp;

    public string GameId => gameId;
    public string Iss => iss;
    public string PlayerId => playerId;
    public string Realm => realm;
}
