namespace Valdrenn.Foundation;

/// <summary>Signs in to the games service: silently the first time, on the service's own screen after that.</summary>
public sealed class GooglePlayAuthenticator : IAuthenticator
{
    bool isTriedToSignIn;

    public bool IsAuthenticated => Games.IsAuthenticated;

    public void SignIn(Action<bool> callback)
    {
        Games.Activate();
        if (isTriedToSignIn)
            Games.ManuallyAuthenticate(OnAnswer);
        else
            Games.Authenticate(OnAnswer);

        void OnAnswer(SignInStatus status)
        {
            isTriedToSignIn = true;
            callback(status == SignInStatus.Success);
        }
    }

    /// <summary>The service has no sign-out.</summary>
    public void SignOut(Action<bool> callback) => callback(false);
}
