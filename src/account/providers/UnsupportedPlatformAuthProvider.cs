using System.Runtime.CompilerServices;

namespace Valdrenn.Account;

/// <summary>Takes the place of a provider that the platform cannot offer, so that its callers need no special case.</summary>
public sealed class UnsupportedPlatformAuthProvider(string unsupportedProvider) : IAuthProvider
{
    const string Tag = "UnsupportedPlatformAuthProvider";

    readonly string _unsupportedProvider = unsupportedProvider;

    public Task InitializeAsync(CancellationToken cancellationToken) => Answer(false);

    public Task<bool> LoginInProviderAsync(LoginSource loginSource, CancellationToken cancellationToken) => Answer(false);

    public Task<bool> LogoutFromProviderAsync(CancellationToken cancellationToken) => Answer(true);

    public async Task<AuthenticationResponse?> LoginInVarrowAsync(
        IPlayerService playerService, bool createAccount, CancellationToken cancellationToken) =>
        await Refuse<AuthenticationResponse>();

    public Task<LinkResponse> LinkToVarrowAsync(
        IPlayerService playerService, VarrowAccessToken accessToken, CancellationToken cancellationToken) =>
        Refuse<LinkResponse>();

    public Task<UnlinkResponse> UnlinkFromVarrowAsync(
        IPlayerService playerService, VarrowAccessToken accessToken, CancellationToken cancellationToken) =>
        Refuse<UnlinkResponse>();

    public string GetProviderName() => _unsupportedProvider;

    public int GetProviderPriority() => int.MaxValue;

    public bool IsLoggedInProvider() => false;

    public string GetAccountID() => "";

    public bool IsAccountChanged(string savedUserID) => false;

    public bool IsAvailable() => false;

    public bool IsProviderSeamless() => false;

    Task<T> Refuse<T>([CallerMemberName] string operation = "") where T : ServerResponse, new() =>
        Answer(ServerResponse.Failed<T>(UnsupportedPlatformResponse.UnsupportedPlatformError, operation));

    Task<T> Answer<T>(T answer)
    {
        SocialLogger.Log(Tag, $"Auth Provider {_unsupportedProvider} is not supported in this platform!");
        return Task.FromResult(answer);
    }
}
