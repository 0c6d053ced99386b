namespace Valdrenn.Account;

public enum SocialLoginFlowResult
{
    /// <summary>The player is logged in and the provider linked already.</summary>
    None,

    /// <summary>The backend authenticated the player, and sent a new token and account.</summary>
    UserLoggedInAndLinked,

    /// <summary>The provider was linked to the player who is logged in.</summary>
    UserLinked,

    /// <summary>An automatic login found the player not signed in with the provider.</summary>
    NotLoggedInProvider,
    Error,
}

/// <summary>Decides whether a login with one provider authenticates the player or only links the provider, and does it.</summary>
public static class SocialLoginFlow
{
    const string Tag = "SocialLoginFlow";

    public static async Task<(SocialLoginFlowResult Result, VarrowAccessToken? Token, PlayerAccount? Account)>
        AuthenticateOrLinkAsync(IPlayerService playerService, IAuthProvider provider, LoginSource loginSource, OrvexPlayer? player)
    {
        await LoginInProviderAsync(provider, loginSource);
        if (!provider.IsLoggedInProvider())
        {
            if (loginSource == LoginSource.AutoTriggered)
                return (SocialLoginFlowResult.NotLoggedInProvider, null, null);
            SocialLogger.LogError(
                Tag,
                $"Can't authenticate or link {provider.GetProviderName()} because the player is not logged in the provider.");
            return (SocialLoginFlowResult.Error, null, null);
        }

        var loggedIn = player is not null && player.AccessToken.IsValid() ? player : null;
        var credential = player?.CredentialOf(provider);
        SocialLogger.Log(
            Tag,
            $"Is Player Logged In? {loggedIn is not null} Has Credentials? {credential is not null} Credentials:{credential}");
        if (loggedIn is null)
        {
            var (token, account) = await LoginInVarrowAsync(playerService, provider, createNewAccount: credential is null);
            return token is null
                ? (SocialLoginFlowResult.Error, null, null)
                : (SocialLoginFlowResult.UserLoggedInAndLinked, token, account);
        }

        var result = credential is { IsLinked: true } ? SocialLoginFlowResult.None
            : await LinkProviderToVarrowAsync(playerService, loggedIn, provider) ? SocialLoginFlowResult.UserLinked
            : SocialLoginFlowResult.Error;
        return (result, loggedIn.AccessToken, new());
    }

    static async Task<bool> LoginInProviderAsync(IAuthProvider provider, LoginSource loginSource) =>
        provider.IsLoggedInProvider() || await provider.LoginInProviderAsync(loginSource);

    static async Task<(VarrowAccessToken? Token, PlayerAccount? Account)> LoginInVarrowAsync(
        IPlayerService playerService, IAuthProvider provider, bool createNewAccount)
    {
        if (await provider.LoginInVarrowAsync(playerService, createNewAccount) is not { } response)
            return default;
        if (response.Success)
            return (response.AccessToken, response.PlayerAccount);
        if (!createNewAccount && response.ErrorRegistry.HasErrorOfType(AuthenticationResponse.PlayerNotFoundError))
        {
            SocialLogger.Log(Tag, "Create new account was set to false, but player wasn't found. Trying to create a new account");
            return await LoginInVarrowAsync(playerService, provider, createNewAccount: true);
        }
        response.LogErrors();
        return default;
    }

    static async Task<bool> LinkProviderToVarrowAsync(IPlayerService playerService, OrvexPlayer player, IAuthProvider provider)
    {
        var response = await provider.LinkToVarrowAsync(playerService, player.AccessToken);
        if (response.Success || response.ErrorRegistry.HasErrorOfType(LinkResponse.AlreadyLinkedError))
            return true;
        response.LogErrors();
        return false;
    }
}
