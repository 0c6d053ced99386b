namespace Valdrenn.Account;

public sealed record AccountChangeDetectedData(IAuthProvider Provider, string CurrentPlayerID);

/// <summary>Who was logged in before a change of account, and who is now.</summary>
public sealed record AccountChangeCompletedData
{
    public AccountChangeCompletedData(string oldPlayerID, string newPlayerID) =>
        (NewPlayerID, OldPlayerID) = (newPlayerID, oldPlayerID);

    public string NewPlayerID { get; }
    public string OldPlayerID { get; }
}

/// <summary>Notices that a provider is signed in with another account than the one linked to the player.</summary>
public sealed class AccountChangeDetection(OrvexLogin orvexLogin, IAuthProvider[]? authProviders)
{
    const string Tag = "AccountSwitchDetection";

    /// <summary>A change was found and left for the listener to decide.</summary>
    public event Action<AccountChangeDetectedData>? AccountChangeDetected;

    /// <summary>The new account's player is logged in.</summary>
    public event Action<AccountChangeCompletedData>? AccountChangeCompleted;

    public async Task DetectProvidersAccountChangeAsync(bool performAccountChange)
    {
        SocialLogger.Log(Tag, "Verifying providers logged in...");
        if (!orvexLogin.IsLogged(out var player))
        {
            SocialLogger.Log(Tag, "Skipping account change detection, no player logged in.");
            return;
        }

        // A change logs out, which empties this very object: that is what stops a second change in the same pass.
        var account = player.Account;
        foreach (var provider in authProviders ?? [])
        {
            if (!HasChanged(provider, account))
                continue;
            if (!performAccountChange)
            {
                NotifyAccountChange(provider, player);
                return;
            }
            await PerformAccountChangeAsync(provider, player.PlayerId);
        }
    }

    /// <summary>Logs out, and in again as the player of the provider's new account. None if that login fails.</summary>
    public async Task<OrvexPlayer?> PerformAccountChangeAsync(IAuthProvider authProvider, string oldPlayerID)
    {
        await authProvider.LogoutFromProviderAsync();
        await orvexLogin.LogoutAsync();
        var player = await orvexLogin.LoginWithProviderAsync(authProvider, LoginReason.AccountChanged);
        if (player is not null)
            AccountChangeCompleted?.Invoke(new(oldPlayerID, player.PlayerId));
        return player;
    }

    public void NotifyAccountChange(IAuthProvider authProvider, OrvexPlayer currentPlayer) =>
        AccountChangeDetected?.Invoke(new(authProvider, currentPlayer.PlayerId));

    static bool HasChanged(IAuthProvider provider, PlayerAccount? account)
    {
        var name = provider.GetProviderName();
        if (!provider.IsLoggedInProvider())
            return Unchanged($"Provider {name} not logged in, continue.");
        if (account?.CredentialOf(name) is not { } credential)
            return Unchanged($"User doesn't have credentials for {name}, continue.");
        if (!credential.IsLinked)
            return Unchanged($"Provider {name} not linked, continue.");
        if (!provider.IsAccountChanged(credential.AccountID))
            return Unchanged($"Account for provider {name} didn't change, continue.");
        SocialLogger.Log(Tag, $"Provider {name} => Saved ID: {credential.DisplayID} => account changed!", forceLog: true);
        return true;
    }

    static bool Unchanged(string reason)
    {
        SocialLogger.Log(Tag, reason);
        return false;
    }
}
