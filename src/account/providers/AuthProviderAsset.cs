namespace Valdrenn.Account;

/// <summary>Stands for a provider in the settings, and yields the same one for the life of the process.</summary>
public abstract class AuthProviderAsset
{
    public abstract IAuthProvider GetAuthProvider();
}

public sealed class AuthProviderDeviceIdAsset : AuthProviderAsset
{
    readonly AuthProviderDeviceId deviceIdAuthProvider = new();

    public override IAuthProvider GetAuthProvider() => deviceIdAuthProvider;
}

public sealed class AuthProviderGooglePlayGamesAsset : AuthProviderAsset
{
    AuthProviderGooglePlayGames? _authProvider;

    public override IAuthProvider GetAuthProvider() => _authProvider ??= new();
}
