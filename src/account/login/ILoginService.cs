using System.Diagnostics.CodeAnalysis;

namespace Valdrenn.Account;

/// <summary>Why a login completed.</summary>
public enum LoginReason
{
    None,
    NewLogin,

    /// <summary>The session came from its file, without a word to the backend.</summary>
    Recovered,
    TokenRefreshed,

    /// <summary>The handler was added after the login.</summary>
    AlreadyLogged,
    AccountChanged,
}

public delegate void LoggedInEventHandler(LoginReason reason, OrvexPlayer player);

/// <summary>The login state, as the backend client sees it.</summary>
public interface ILoginService
{
    event LoggedInEventHandler? LoggedIn;
    event Action? LoggedOut;

    /// <summary>A player whose token has expired is not logged, and is handed out all the same.</summary>
    bool IsLogged([NotNullWhen(true)] out OrvexPlayer? player);

    bool IsLoginInProcess();
}
