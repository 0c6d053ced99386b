namespace Valdrenn.Account;

/// <summary>Never a success.</summary>
public sealed class UnsupportedPlatformResponse : ServerResponse
{
    public static readonly ErrorType UnsupportedPlatformError = new("UnsupportedPlatformError", "Unsupported platform error");

    public UnsupportedPlatformResponse() => ErrorRegistry.AddError(UnsupportedPlatformError);
}
