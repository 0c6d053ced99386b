namespace Valdrenn.Account;

/// <summary>
/// The providers, in the order in which they are initialised, logged in with and checked for a change of account.
/// </summary>
public sealed class AuthProvidersQueue(params IEnumerable<AuthProviderAsset> assets)
{
    List<AuthProviderAsset> queue = [.. assets];

    public IAuthProvider[] QueueProviders => [.. queue.Select(asset => asset.GetAuthProvider())];

    public void SetAuthProviders(IEnumerable<AuthProviderAsset> authProvidersQueue) => queue = [.. authProvidersQueue];
}
