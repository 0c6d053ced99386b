using System.Globalization;

namespace Valdrenn.Account;

/// <summary>The developer screen, and the only thing that starts the account client. The client outlives it.</summary>
public sealed class OrvexLoginDevTool : Component
{
    const string Tag = "DevTool-OrvexLogin";

    OrvexLogin? _orvexLogin;
    AccountChangeDetection? _accountChangeDetection;

    public bool AutoInitialize { get; init; }
    public SocialDevToolOptions? DevToolOptions { get; init; }
    public UIAuthProvidersDevTool? AuthProvidersDevTool { get; init; }
    public required Button CloseButton { get; init; }
    public required Label EnvironmentLabel { get; init; }
    public required Label PlayerInfo { get; init; }
    public required Label LoggedInfo { get; init; }
    public required AccountChangedDevTool AccountChangedDevTool { get; init; }
    public required Button ChangeNicknameButton { get; init; }
    public required ChangePlayerInfoDevTool ChangePlayerInfoDevTool { get; init; }

    public async Task<(DaruduDeraInitializationToken? Core, OrvexLoginInitializationToken? Login)> InitializeAsync()
    {
        if (DevToolOptions?.GetEnvironmentSettings() is not { } settings)
        {
            SocialLogger.LogWarning(Tag, "DevToolOptions is missing. Cannot initialize login!");
            return default;
        }
        SocialLogger.Initialize(settings.VerboseLogs);
        var core = await DaruduDeraInitializer.InitializeAsync(settings);
        var login = await OrvexLoginInitializer.InitializeAsync(settings, core.VarrowClient, core.ConnectivityChecker);
        if (!IsAlive)
            return (core, login);

        _orvexLogin = login.OrvexLogin;
        _orvexLogin.LoggedIn += LoggedInState;
        _orvexLogin.LoggedOut += LoggedOutState;
        AuthProvidersDevTool?.Initialize(login.PlayerService, settings.AuthProvidersQueue, _orvexLogin, core.ConnectivityChecker);
        _accountChangeDetection = login.AccountChangeDetection;
        _accountChangeDetection.AccountChangeDetected += OpenAccountChangeDialog;
        return (core, login);
    }

    protected override void OnCreate()
    {
        CloseButton.Clicked += () => Owner.SetActive(false);
        ChangeNicknameButton.Clicked += ChangeNickname;
    }

    protected override void OnBegin()
    {
        LoggedOutState();
        UpdateEnvironmentStatus();
        if (AutoInitialize)
            InitializeAsync().Forget();
    }

    protected override void Tick()
    {
        OrvexPlayer? player = null;
        _orvexLogin?.IsLogged(out player);
        var expiry = player?.AccessToken.ExpirationDateUtc.ToLocalTime().ToString(CultureInfo.InvariantCulture);
        LoggedInfo.Text = $"Valid until: {expiry ?? "None"} - {player?.Account?.ToString() ?? "None"}";
    }

    protected override void OnRemove()
    {
        _orvexLogin?.LoggedIn -= LoggedInState;
        _orvexLogin?.LoggedOut -= LoggedOutState;
        _accountChangeDetection?.AccountChangeDetected -= OpenAccountChangeDialog;
    }

    void LoggedInState(LoginReason reason, OrvexPlayer player) => PlayerInfo.Text = player.PlayerId;

    void LoggedOutState() => PlayerInfo.Text = "Varrow Player ID: None";

    void UpdateEnvironmentStatus()
    {
        if (DevToolOptions is not { } options)
        {
            SocialLogger.LogWarning(Tag, "DevToolOptions is missing. Cannot update environment status!");
            return;
        }
        var environment = options.IsEnvironmentStage() ? "STAGE" : "PROD";
        EnvironmentLabel.Text = $"Environment: {environment}:{options.GetEnvironmentSettings().Realm}";
    }

    void ChangeNickname() => ChangePlayerInfoDevTool.Open(_orvexLogin);

    void OpenAccountChangeDialog(AccountChangeDetectedData data)
    {
        if (_accountChangeDetection is { } detection)
            AccountChangedDevTool.Open(detection, data);
    }
}
