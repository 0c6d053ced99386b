namespace Valdrenn.Account;

/// <summary>One provider's row: its state, and those of seven buttons that make sense in that state.</summary>
public sealed class UIAuthProviderDebugger : Component
{
    Subject? subject;
    (Button Button, Action Handler)[] bindings = [];

    public required Label ProviderNameText { get; init; }
    public required Label StatusText { get; init; }
    public required Button LoginInProviderButton { get; init; }
    public required Button LogoutButton { get; init; }
    public required Button LinkButton { get; init; }
    public required Button SocialUnlinkButton { get; init; }
    public required Button UnlinkProviderButton { get; init; }
    public required Button LoginInVarrowButton { get; init; }
    public required Button SocialLoginFlowButton { get; init; }

    string Tag => $"AuthProviderDebugger-{subject?.Provider.GetProviderName()}";

    public void Initialize(IPlayerService playerService, IAuthProvider authProvider, OrvexLogin orvexLogin)
    {
        subject = new(authProvider, playerService, orvexLogin);
        ProviderNameText.Text = authProvider.GetProviderName();
    }

    protected override void OnCreate() => bindings =
    [
        (LoginInProviderButton, Handler(OnLoginInProviderButtonClicked)),
        (LogoutButton, Handler(OnLogoutClicked)),
        (LinkButton, Handler(OnLinkClicked)),
        (SocialUnlinkButton, Handler(OnSocialUnlinkClicked)),
        (UnlinkProviderButton, Handler(OnUnlinkProviderClicked)),
        (LoginInVarrowButton, Handler(OnLoginInVarrowClicked)),
        (SocialLoginFlowButton, Handler(OnSocialLoginFlowButtonClicked)),
    ];

    protected override void OnActivate()
    {
        foreach (var (button, handler) in bindings)
            button.Clicked += handler;
    }

    protected override void OnDeactivate()
    {
        foreach (var (button, handler) in bindings)
            button.Clicked -= handler;
    }

    protected override void Tick()
    {
        if (subject is not var (provider, _, login))
            return;
        var signedIn = provider.IsLoggedInProvider();
        var logged = login.IsLogged(out var player);
        var credential = logged ? player?.CredentialOf(provider) : null;
        var linked = credential is { IsLinked: true };
        StatusText.Text = $"Logged in provider: {signedIn} - {credential?.DisplayID} | Logged in varrow: {logged}"
            + $"\nProvider linked: {linked} | Manually Unlink: {credential is { ManuallyUnlinked: true }}";

        LoginInProviderButton.Owner.SetActive(!signedIn);
        LogoutButton.Owner.SetActive(signedIn);
        LoginInVarrowButton.Owner.SetActive(!logged);
        LinkButton.Owner.SetActive(logged && !linked);
        SocialUnlinkButton.Owner.SetActive(linked);
        UnlinkProviderButton.Owner.SetActive(linked);
        SocialLoginFlowButton.Owner.SetActive(!signedIn || !linked);
    }

    static void LogFailure(ServerResponse? response)
    {
        if (response is { Success: false })
            response.LogErrors();
    }

    static Task OnLoginInProviderButtonClicked(Subject row) => row.Provider.LoginInProviderAsync(LoginSource.ManuallyTriggered);

    static Task OnLogoutClicked(Subject row) => row.Provider.LogoutFromProviderAsync();

    /// <summary>Goes round the login service, which never learns of the session.</summary>
    static async Task OnLoginInVarrowClicked(Subject row) =>
        LogFailure(await row.Provider.LoginInVarrowAsync(row.PlayerService, createAccount: true));

    static Task OnSocialLoginFlowButtonClicked(Subject row) =>
        row.Login.LoginWithProviderAsync(row.Provider, LoginReason.NewLogin);

    /// <summary>On the backend only; the local account follows at the next refresh.</summary>
    async Task OnLinkClicked(Subject row)
    {
        if (LoggedPlayer(row) is { } player)
            LogFailure(await row.Provider.LinkToVarrowAsync(row.PlayerService, player.AccessToken));
    }

    /// <inheritdoc cref="OnLinkClicked"/>
    async Task OnUnlinkProviderClicked(Subject row)
    {
        if (LoggedPlayer(row) is { } player)
            LogFailure(await row.Provider.UnlinkFromVarrowAsync(row.PlayerService, player.AccessToken));
    }

    async Task OnSocialUnlinkClicked(Subject row)
    {
        if (LoggedPlayer(row) is not null)
            await row.Login.UnlinkProviderAsync(row.Provider);
    }

    OrvexPlayer? LoggedPlayer(Subject row)
    {
        if (row.Login.IsLogged(out var player))
            return player;
        SocialLogger.LogWarning(Tag, "Player is not logged");
        return null;
    }

    /// <summary>The buttons are bound before the row is told its provider.</summary>
    Action Handler(Func<Subject, Task> run) => () =>
    {
        if (subject is not null)
            run(subject).Forget();
    };

    sealed record Subject(IAuthProvider Provider, IPlayerService PlayerService, OrvexLogin Login);
}
