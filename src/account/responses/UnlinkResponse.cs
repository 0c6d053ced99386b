namespace Valdrenn.Account;

public sealed class UnlinkResponse : ServerResponse
{
    public static readonly ErrorType CredentialIsNotLinkedError =
        new("CredentialIsNotLinked", "This credential is not linked to any player.");

    public static readonly ErrorType LastLinkedCredentialError =
        new("LastLinkedCredential", "Player has no other credential linked to him. You can't unlink the last credential.");

    public static readonly ErrorType UnknownError = new("UnlinkUnknownError", "Unknown error while unlinking credential.");
}
