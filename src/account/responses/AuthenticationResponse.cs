namespace Valdrenn.Account;

public sealed class AuthenticationResponse(VarrowAccessToken? accessToken, PlayerAccount? playerAccount) : ServerResponse
{
    public static readonly ErrorType WrongCredentialsError =
        new("AuthenticationWrongCredentials", "Wrong credentials when authenticating.");

    public static readonly ErrorType PlayerNotFoundError = new(
        "AuthenticationPlayerNotFound",
        "Can not find player when authenticating with the current credentials. You can create a new player if needed.");

    public static readonly ErrorType UnknownError = new("AuthenticationUnknownError", "Unknown error when authenticating player");
    public static readonly ErrorType RefreshTokenError = new("InvalidRefreshTokenError", "The refresh token is invalid");

    public AuthenticationResponse() : this(null, null) { }

    public VarrowAccessToken? AccessToken { get; } = accessToken;
    public PlayerAccount? PlayerAccount { get; } = playerAccount;

    public override string ToString() => Success ? $"{PlayerAccount} {AccessToken}" : FailureText;
}
