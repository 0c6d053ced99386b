using System.Security.Cryptography;

namespace Valdrenn.Platform;

public enum SignInStatus { Success, InternalError, Canceled }

/// <summary>The games service: who the player is.</summary>
public static class Games
{
    static bool activated;
    static bool signedIn;

    public static bool DebugLogEnabled { get; set; }

    public static bool IsAuthenticated => signedIn && !Conditions.SignedOut;

    /// <summary>Empty while nobody is signed in.</summary>
    public static string UserId => IsAuthenticated ? Conditions.User : "";

    public static void Activate() => activated = true;

    /// <summary>Signs in without asking the player.</summary>
    public static void Authenticate(Action<SignInStatus> answer) => SignIn(answer, interactive: false);

    /// <summary>Signs in on the service's own screen, where the player always agrees.</summary>
    public static void ManuallyAuthenticate(Action<SignInStatus> answer) => SignIn(answer, interactive: true);

    /// <summary>Answers with a one-time code from which a server learns the user id, or with none.</summary>
    public static void RequestServerSideAccess(Action<string?> answer) => MainThread.Post(() =>
        answer(IsAuthenticated && !Conditions.Offline ? $"{RandomNumberGenerator.GetHexString(24)}.{UserId}" : null));

    static void SignIn(Action<SignInStatus> answer, bool interactive) => Later.When(() => !Conditions.StallSignIn, () =>
    {
        if (interactive && activated)
            Conditions.SignedOut = false;
        signedIn = activated && !Conditions.SignedOut;
        var status = signedIn ? SignInStatus.Success : activated ? SignInStatus.Canceled : SignInStatus.InternalError;
        if (DebugLogEnabled)
            Log.Info($"Games service sign-in: {status}");
        answer(status);
    });
}
