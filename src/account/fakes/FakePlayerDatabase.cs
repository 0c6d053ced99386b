namespace Valdrenn.Account;

/// <summary>The fake service's handful of players, in memory.</summary>
public sealed class FakePlayerDatabase
{
    const string Tag = "FakePlayerDatabase";

    readonly List<FakePlayerAuthData> playersData = [];

    public FakePlayerAuthData? SearchOrCreatePlayer(string userId, bool createIfNotExist) =>
        playersData.Find(player => player.PlayerId == userId) ?? (createIfNotExist ? Register(userId) : null);

    /// <summary>The provider's name alone identifies the player; the credentials play no part.</summary>
    public FakePlayerAuthData? SearchOrCreatePlayer(
        string authProviderName, string? authProviderCredentials, bool createIfNotExist)
    {
        foreach (var player in playersData)
        {
            var credential = player.PlayerAccount.CredentialOf(authProviderName);
            if (credential is not null && (credential.IsLinked || createIfNotExist))
            {
                credential.IsLinked = true;
                return player;
            }
        }
        if (!createIfNotExist)
            return null;
        var created = Register(Guid.NewGuid().ToString());
        created.Link(authProviderName, created.PlayerId);
        return created;
    }

    public FakePlayerAuthData? SearchPlayerByActiveToken(VarrowAccessToken accessToken) =>
        playersData.Find(
            player => player.LastToken is { } last && !last.HasExpired() && last.AccessToken == accessToken.AccessToken);

    /// <summary>A player's own nickname counts too.</summary>
    public bool IsNicknameAlreadyInUse(string nickname) =>
        playersData.Exists(player => player.PlayerAccount.AccountInfo?.Nickname == nickname);

    FakePlayerAuthData Register(string userId)
    {
        SocialLogger.Log(Tag, $"New user registered in fake server: {userId}");
        var player = new FakePlayerAuthData(userId);
        playersData.Add(player);
        return player;
    }
}
