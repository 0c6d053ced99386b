namespace Valdrenn.Account;

public abstract class RequestBase : IDisposable
{
    public void Dispose() => GC.SuppressFinalize(this);
}

public sealed class RequestSetPlayerInfo(string nickname, string avatar, string countryCode) : RequestBase
{
    public string Nickname { get; } = nickname;
    public string Avatar { get; set; } = avatar;
    public string CountryCode { get; set; } = countryCode;
}

public sealed class RequestGetMultiplePlayersInfo(IReadOnlyList<string> playerIds) : RequestBase
{
    public IReadOnlyList<string> PlayerIds { get; } = playerIds;
}

/// <summary>The proof of identity that Game Center hands out.</summary>
public sealed record GameCenterServerSignature(
    string TeamPlayerID, byte[] Signature, byte[] Salt, string PublicKeyURL, ulong Timestamp);
