namespace Valdrenn.Account;

/// <summary>Four buttons for the login service as a whole, above a row for each provider.</summary>
public sealed class UIAuthProvidersDevTool : Component
{
    const string Tag = "AuthProvidersDevTool";

    OrvexLogin? _orvexLogin;
    ConnectivityChecker? _connectivityChecker;

    public required SceneObject ProvidersContainer { get; init; }
    public required Button LoginQueueButton { get; init; }
    public required Button LogoutButton { get; init; }
    public required Button CheckConnectivityButton { get; init; }
    public required Button ResetButton { get; init; }

    /// <summary>Has a <see cref="UIAuthProviderDebugger"/> on its root.</summary>
    public required Template ProviderDebuggerTemplate { get; init; }

    public void Initialize(
        IPlayerService playerService,
        AuthProvidersQueue? authProvidersQueue,
        OrvexLogin orvexLogin,
        ConnectivityChecker? connectivityChecker)
    {
        _orvexLogin = orvexLogin;
        _connectivityChecker = connectivityChecker;
        if (authProvidersQueue?.QueueProviders is not { Length: > 0 } providers)
        {
            SocialLogger.LogError(Tag, "Providers Queue is null or empty! Cannot initialize Providers DevTools.");
            return;
        }
        LoginQueueButton.Clicked += OnLoginQueueClicked;
        LogoutButton.Clicked += OnLogoutClicked;
        CheckConnectivityButton.Clicked += OnCheckConnectivityClicked;
        ResetButton.Clicked += OnResetClicked;
        CreateDebuggerProviders(providers, playerService, orvexLogin);
    }

    protected override void OnRemove()
    {
        LoginQueueButton.Clicked -= OnLoginQueueClicked;
        LogoutButton.Clicked -= OnLogoutClicked;
        CheckConnectivityButton.Clicked -= OnCheckConnectivityClicked;
        ResetButton.Clicked -= OnResetClicked;
    }

    void CreateDebuggerProviders(IAuthProvider[] providers, IPlayerService playerService, OrvexLogin orvexLogin)
    {
        foreach (var provider in providers.Where(provider => provider.IsAvailable()))
        {
            var row = ProviderDebuggerTemplate.Instantiate<UIAuthProviderDebugger>(ProvidersContainer);
            row.Initialize(playerService, provider, orvexLogin);
        }
    }

    void OnLoginQueueClicked() => _orvexLogin?.TriggerAutoLoginAsync(LoginReason.NewLogin).Forget();

    void OnLogoutClicked() => _orvexLogin?.LogoutAsync().Forget();

    void OnCheckConnectivityClicked() => _connectivityChecker?.GetConnectivityStatus().Forget();

    void OnResetClicked() => _orvexLogin?.ResetAsync().Forget();
}
