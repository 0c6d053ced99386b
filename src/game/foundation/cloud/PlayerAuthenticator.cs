namespace Valdrenn.Foundation;

/// <summary>The one sign-in of a process. The first use starts it.</summary>
public sealed class PlayerAuthenticator
{
    readonly IAuthenticator authenticator = new GooglePlayAuthenticator();

    PlayerAuthenticator() => authenticator.SignIn(OnAuthentification);

    public static PlayerAuthenticator Instance => field ??= new();

    /// <summary>The sign-in has answered, whichever way.</summary>
    public bool IsInitialized { get; private set; }

    public bool IsAuthenticated => authenticator.IsAuthenticated;

    void OnAuthentification(bool signedIn) => IsInitialized = true;
}
