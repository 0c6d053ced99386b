using System.Diagnostics.CodeAnalysis;

namespace Valdrenn.Account;

/// <summary>A login that is switched by hand, with one fixed token that opens nothing.</summary>
public sealed class FakeLoginService : ILoginService
{
    readonly VarrowAccessToken _varrowAccessToken = new(
        "fakeToken", "fakeRefreshToken", new("fakeGameId", "fakeIss", "fakePlayerId", "fakeRealm", Time.UtcNow.AddHours(999)));

    bool _isLogged;

    public event LoggedInEventHandler? LoggedIn;
    public event Action? LoggedOut;

    public bool IsLogged([NotNullWhen(true)] out OrvexPlayer? player) =>
        (player = _isLogged ? new(_varrowAccessToken) : null) is not null;

    public bool IsLoginInProcess() => false;

    public void Login()
    {
        _isLogged = true;
        LoggedIn?.Invoke(LoginReason.NewLogin, new(_varrowAccessToken));
    }

    public void Logout()
    {
        _isLogged = false;
        LoggedOut?.Invoke();
    }
}
