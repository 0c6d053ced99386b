using Google.Protobuf.WellKnownTypes;

namespace Valdrenn.Account;

/// <summary>One player of the fake service.</summary>
public sealed class FakePlayerAuthData(string playerId)
{
    const string Tag = "FakePlayerAuthData";

    public string PlayerId { get; } = playerId;
    public PlayerAccount PlayerAccount { get; } = new();

    /// <summary>The only token that names this player, until it expires.</summary>
    public VarrowAccessToken? LastToken { get; internal set; }

    public Timestamp CreatedAt { get; } = Time.UtcNow.ToTimestamp();
    public Timestamp ModifiedAt => CreatedAt;

    public void Link(string providerName, string providerCredentials)
    {
        if (!PlayerAccount.TryGetAccountCredentials(providerName, out var credential))
            PlayerAccount.AddNewCredential(new(providerName, isLinked: true, providerCredentials));
        else if (credential.IsLinked)
            SocialLogger.LogWarning(Tag, "Trying to link a provider that is already linked");
        else
            credential.IsLinked = true;
    }

    public void Unlink(string providerName)
    {
        if (!PlayerAccount.TryGetAccountCredentials(providerName, out var credential))
            SocialLogger.LogWarning(Tag, $"Provider with name {providerName} not found in user {PlayerId}. Can't unlink it.");
        else if (!credential.IsLinked)
            SocialLogger.LogWarning(Tag, "Trying to unlink a provider that is already unlinked");
        else
            credential.IsLinked = false;
    }

    public int CountLinkedProviders() => PlayerAccount.LinkedCredentialsCount;
}
