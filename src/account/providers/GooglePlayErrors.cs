namespace Valdrenn.Account;

public static class GooglePlayErrors
{
    public static readonly ErrorType ServerTokenError =
        new("InvalidServerTokenError", "Can't authenticate if Google Play Games server token is null or empty");

    public static readonly ErrorType NotLoggedInGooglePlayGamesError =
        new("NotLoggedInGooglePlayGamesError", "The user needs to be logged in Google Play Games to perform this action.");
}
