namespace Valdrenn.Account;

public sealed class GetPlayerAccountResponse(PlayerAccount? account) : ServerResponse
{
    public GetPlayerAccountResponse() : this(null) { }

    public PlayerAccount? GetPlayerAccount() => account;
}
