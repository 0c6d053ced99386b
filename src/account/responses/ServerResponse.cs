using System.Runtime.CompilerServices;

namespace Valdrenn.Account;

/// <summary>The answer to a backend operation. Its payload means something only on <see cref="Success"/>.</summary>
public abstract class ServerResponse
{
    public static readonly ErrorType TimeoutError = new("TimeoutError", "The request has timed out.");

    public static readonly ErrorType PlayerNotAuthenticatedError =
        new("PlayerNotAuthenticatedError", "The player isn't authenticated or credentials are wrong.");

    protected const string FailureText = "Response contains errors. Look for ErrorRegistry for more info";

    public ErrorRegistry ErrorRegistry { get; } = new("ServerResponse");

    public bool Success => !ErrorRegistry.HasErrors();

    public void LogErrors() => SocialLogger.LogError(GetType().Name, ErrorRegistry.GetErrorsReport());

    /// <summary>A response without payload that holds one error, registered in the caller's name.</summary>
    internal static T Failed<T>(ErrorType error, [CallerMemberName] string memberName = "") where T : ServerResponse, new()
    {
        var response = new T();
        response.ErrorRegistry.AddError(error, memberName: memberName);
        return response;
    }

    /// <summary>A response without payload that holds the errors of a failed call.</summary>
    internal static T Failed<T>(ErrorRegistry errors) where T : ServerResponse, new()
    {
        var response = new T();
        response.ErrorRegistry.Merge(errors);
        return response;
    }
}
