namespace Valdrenn.Account;

public sealed class LinkResponse : ServerResponse
{
    public static readonly ErrorType WrongCredentialsError =
        new("LinkWrongCredentialsError", "Wrong credentials while linking credentials.");

    public static readonly ErrorType AlreadyLinkedError =
        new("AlreadyLinkedError", "Current player already has credentials with the same type.");

    public static readonly ErrorType CredentialLinkedToOtherPlayerError =
        new("CredentialLinkedToOtherPlayer", "Credentials are already attached to some other player of this game and realm.");

    public static readonly ErrorType UnknownError = new("UnknownError", "Unknown error when linking credentials.");

    public override string ToString() => Success ? "Account linked successfully" : FailureText;
}
