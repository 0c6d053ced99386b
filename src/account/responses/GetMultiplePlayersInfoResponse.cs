using System.Diagnostics.CodeAnalysis;

namespace Valdrenn.Account;

public sealed class GetMultiplePlayersInfoResponse(IReadOnlyDictionary<string, PlayerAccountInfo>? playerAccounts)
    : ServerResponse
{
    public static readonly ErrorType FetchSizeLimitReachedError =
        new("FetchSizeLimitReachedError", "The number of players to fetch is greater than the limit allowed by the server");

    public GetMultiplePlayersInfoResponse() : this(null) { }

    IReadOnlyDictionary<string, PlayerAccountInfo>? PlayerAccounts { get; } = playerAccounts;

    public bool GetPlayerInfo(string playerId, [NotNullWhen(true)] out PlayerAccountInfo? playerAccountInfo) =>
        (playerAccountInfo = PlayerAccounts?.GetValueOrDefault(playerId)) is not null;
}
