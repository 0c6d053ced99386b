namespace Valdrenn.Foundation;

/// <summary>A way to sign the player in. Both callbacks are told whether it worked.</summary>
public interface IAuthenticator
{
    bool IsAuthenticated { get; }

    void SignIn(Action<bool> callback);

    void SignOut(Action<bool> callback);
}

/// <summary>For a build without the games service.</summary>
public sealed class NotNullAuthenticator : IAuthenticator
{
    public bool IsAuthenticated => false;

    public void SignIn(Action<bool> callback) => callback(false);

    public void SignOut(Action<bool> callback) => callback(false);
}
