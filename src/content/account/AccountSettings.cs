using Valdrenn.Account;

namespace Valdrenn.Content;

/// <summary>
/// How the account client reaches its backend. The only backend is the local gateway, so every environment is that one,
/// with the values of src/gateway/gateway.json. They are for development, and open nothing beyond this machine.
/// </summary>
public static class AccountSettings
{
    // The device goes first, so that the games service is linked to the device's player.
    static readonly AuthProvidersQueue Providers = new(new AuthProviderDeviceIdAsset(), new AuthProviderGooglePlayGamesAsset());

    public static DaruduDeraProjectSettings Project { get; } = new() { Settings = LocalGateway() };

    public static SocialDevToolOptions DeveloperScreen { get; } = new()
    {
        EditorStageSettings = ForDevelopers(),
        RuntimeStageSettings = ForDevelopers(),
        EditorProdSettings = ForDevelopers(),
        RuntimeProdSettings = ForDevelopers(),
    };

    /// <summary>Comes before the first scene of every start, whether or not the client is ever used.</summary>
    public static void Install()
    {
        DaruduDeraProjectSettings.Instance = Project;
        DaruduDeraInitializer.RuntimeAutoSetup();
    }

    // The client id and the realm become part of file names, which are cut at a dot.
    static DaruduDeraSettings LocalGateway() => new("http://127.0.0.1:47615", "valdrenn", "local-development-secret", "local")
    {
        AccessTokenSalt = [0x5E, 0x91, 0x0C, 0xD7, 0x38, 0xA4, 0x6B, 0xF2],
        AuthProvidersQueue = Providers,
    };

    /// <summary>A developer wants to see every step, and to be asked before an account is changed.</summary>
    static DaruduDeraSettings ForDevelopers()
    {
        var settings = LocalGateway();
        settings.VerboseLogs = true;
        settings.AutoResolveAccountChange = false;
        return settings;
    }
}
