using System.Runtime.CompilerServices;
using Google.Protobuf;
using Grpc.Core;

namespace Valdrenn.Account;

/// <summary>
/// Every backend call passes through one of the two runners here, which let no failure escape and retry nothing.
/// </summary>
public static class VarrowUtils
{
    /// <summary>In seconds, for signing in, refreshing, linking and unlinking.</summary>
    public const int DefaultRequestTimeout = 10;

    const string Tag = "VarrowService";

    /// <summary>Runs a call that the caller has authorised. A failure is logged, and leaves all three results empty.</summary>
    public static async Task<(T? Response, string? TraceId, Metadata? Trailers)> DoRequest<T>(
        Func<AsyncUnaryCall<T>> requestMethod, [CallerMemberName] string name = "")
        where T : class, IMessage
    {
        SocialLogger.Log(Tag, $"Requesting {name}");
        try
        {
            var (response, trailers) = await Complete(requestMethod(), name);
            return (response, TraceId(trailers), trailers);
        }
        catch (Exception failure)
        {
            SocialLogger.LogError(Tag, failure switch
            {
                RpcException { StatusCode: StatusCode.Unauthenticated } refusal =>
                    $"RpcException. Authentication Error doing the request: {name} {DescribeRefusal(refusal)}",
                RpcException status => $"RpcException. Exception doing the request: {name} {DescribeStatus(status)}",
                _ => $"Exception doing request: {name} Error: {failure.Message}",
            });
            return default;
        }
    }

    /// <summary>Runs a call as the logged-in player. A failure is not logged: it is the one error of the registry.</summary>
    public static async Task<(T? Response, ErrorRegistry Errors)> DoRequestV2<TRequest, T>(
        TRequest request,
        ILoginService loginService,
        float timeoutInSeconds,
        Rpc<TRequest, T> requestMethod,
        CancellationToken cancellationToken)
        where T : class, IMessage
    {
        var name = requestMethod.Method.Name;
        var errors = new ErrorRegistry($"Request {name}");
        if (!loginService.IsLogged(out var player))
        {
            errors.AddErrorWithDetails(ServerResponse.PlayerNotAuthenticatedError, $"Request {name}");
            return (null, errors);
        }

        SocialLogger.Log(Tag, $"Requesting {name} {request}");
        try
        {
            var bearer = player.AccessToken.BearerTokenMetadata;
            var call = requestMethod(request, bearer, GetRequestTimeout(timeoutInSeconds), cancellationToken);
            return ((await Complete(call, name)).Response, errors);
        }
        catch (Exception failure)
        {
            var (error, details) = Classify(failure);
            errors.AddErrorWithDetails(error, $"Request: {name} {details}");
            return (null, errors);
        }
    }

    /// <summary>The transport judges a deadline by the system's clock, so the game's replaceable one will not do.</summary>
    public static DateTime GetRequestTimeout(float timeoutInSeconds = DefaultRequestTimeout) =>
        DateTime.UtcNow.AddSeconds(timeoutInSeconds);

    public static v1.Platform GetPlatform() => v1.Platform.Android;

    public static PlayerAccount CreatePlayerAccount(v1.PlayerAccount? serverPlayerAccount)
    {
        if (serverPlayerAccount is null)
        {
            SocialLogger.LogError(Tag, "Failed to create player account. Server player account is null!");
            return new();
        }

        var account = new PlayerAccount(
            serverPlayerAccount.PlayerInfo is { } profile ? CreateAccountInfo(profile) : new(),
            serverPlayerAccount.CreatedAt?.ToDateTime() ?? Time.UtcNow);
        account.MergeCredentials([.. serverPlayerAccount.ProviderCredentials
            .Select(entry => new AccountCredential(entry.Key, entry.Value.Linked, entry.Value.AccountId))]);
        return account;
    }

    /// <summary>
    /// Looks at the condition every frame until it holds or the time is up. A cancellation during a pause ends the task
    /// as cancelled; one that is only noticed after a pause ends the wait with the condition as it stands.
    /// </summary>
    public static async Task<bool> WaitOperationFinishes(
        Func<bool> isOperationFinished, int secondsToWait, CancellationToken cancellationToken)
    {
        var start = Time.Clock.GetTimestamp();
        while (!isOperationFinished() && TimeLeft())
        {
            await MainThread.Delay(TimeSpan.FromMilliseconds(1), cancellationToken);
            if (cancellationToken.IsCancellationRequested)
                break;
        }
        if (isOperationFinished() || TimeLeft())
            return isOperationFinished();
        SocialLogger.LogWarning(
            Tag, $"Timeout waiting for operation. Time waiting: {secondsToWait} Method: {isOperationFinished.Method.Name}");
        return false;

        bool TimeLeft() => Time.Clock.GetElapsedTime(start).TotalSeconds < secondsToWait;
    }

    internal static PlayerAccountInfo CreateAccountInfo(v1.PlayerInfo profile) =>
        new(profile.Nickname, profile.Avatar, profile.CountryCode);

    static async Task<(T Response, Metadata Trailers)> Complete<T>(AsyncUnaryCall<T> call, string name) where T : IMessage
    {
        using (call)
        {
            var response = await call;
            var trailers = call.GetTrailers();
            if (SocialLogger.VerboseLogs)
                SocialLogger.Log(Tag, $"Request Completed! {name} Trace id: {TraceId(trailers)} Response: {Censor(response)}");
            return (response, trailers);
        }
    }

    /// <summary>A copy of the reply that is fit for the log.</summary>
    static IMessage Censor(IMessage reply)
    {
        var copy = reply.Descriptor.Parser.ParseFrom(reply.ToByteString());
        var account = copy switch
        {
            v1.AuthenticationResponse signIn => signIn.Success?.PlayerAccount,
            v1.GetPlayerAccountResponse fetch => fetch.PlayerAccount,
            _ => null,
        };
        foreach (var (provider, credential) in account?.ProviderCredentials ?? [])
            credential.AccountId = AccountCredential.Censor(provider, credential.AccountId);
        return copy;
    }

    static (ErrorType Error, string Details) Classify(Exception failure) => failure switch
    {
        RpcException { StatusCode: StatusCode.Unauthenticated } refusal =>
            (ServerResponse.PlayerNotAuthenticatedError, DescribeRefusal(refusal)),
        RpcException { StatusCode: StatusCode.InvalidArgument } invalid =>
            (RequestErrors.InvalidArgumentError, $"Trace Id: {TraceId(invalid.Trailers)}"),
        RpcException status => (RequestErrors.GenericRcpExceptionError, DescribeStatus(status)),
        _ => (RequestErrors.ExceptionError, $"Error: {failure.Message}"),
    };

    static string? TraceId(Metadata trailers) => trailers.GetValue("trace-id");

    static string DescribeStatus(RpcException failure) =>
        $"Trace Id: {TraceId(failure.Trailers)} Status: {failure.StatusCode} Error:{failure.Message}";

    static string DescribeRefusal(RpcException refusal) =>
        $"Trace Id: {TraceId(refusal.Trailers)} Error: {ReadReason(refusal.Trailers)?.Type}";

    /// <summary>
    /// None if the trailer is damaged or missing. MISSING_HEADER encodes to nothing, and may be dropped on the way.
    /// </summary>
    static v1.AuthenticationError? ReadReason(Metadata trailers)
    {
        try
        {
            var bytes = trailers.GetValueBytes(v1.AuthenticationError.Descriptor.FullName + "-bin");
            return bytes is null ? null : v1.AuthenticationError.Parser.ParseFrom(bytes);
        }
        catch (InvalidProtocolBufferException)
        {
            return null;
        }
    }
}
