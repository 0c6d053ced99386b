namespace Valdrenn.Account;

/// <summary>The signed-in player: a session and an account. The id is the token's, and changes with it.</summary>
public sealed class OrvexPlayer(VarrowAccessToken varrowAccessToken)
{
    const string Tag = "OrvexPlayer";

    public string PlayerId => AccessToken.Payload.PlayerId;
    public VarrowAccessToken AccessToken { get; private set; } = varrowAccessToken;
    public PlayerAccount? Account { get; set; }

    public bool HasCredentials => Account is { CredentialsCount: > 0 };
    public bool HasAccountInfo => Account is not null;

    public AccountCredential? CredentialOf(IAuthProvider provider) => Account?.CredentialOf(provider.GetProviderName());

    public override string ToString() => $"PlayerId: {PlayerId}";

    internal void UpdateAccessToken(VarrowAccessToken token) => AccessToken = token;

    internal void SetAccount(PlayerAccount? playerAccount)
    {
        if (playerAccount is null)
            SocialLogger.LogWarning(Tag, "Trying to override account with a null account!");
        else
            Account = playerAccount;
    }

    internal string GenerateEnvironmentKey() => $"{PlayerId}_{AccessToken.Payload.Realm}_{AccessToken.Payload.GameId}";
}
