using System.Security.Cryptography;
using Grpc.Core.Interceptors;

namespace Valdrenn.Gateway;

/// <summary>
/// Gives every reply a trace id and notes the call under it, so that a line of the client's log can be found here.
/// </summary>
sealed class CallTracer(Journal journal) : Interceptor
{
    public override async Task<TResponse> UnaryServerHandler<TRequest, TResponse>(
        TRequest request, ServerCallContext context, UnaryServerMethod<TRequest, TResponse> continuation)
    {
        var traceId = RandomNumberGenerator.GetHexString(16, lowercase: true);
        context.ResponseTrailers.Add("trace-id", traceId);
        try
        {
            var response = await continuation(request, context);
            await Note(StatusCode.OK);
            return response;
        }
        catch (Exception failure)
        {
            await Note(failure is RpcException refusal ? refusal.StatusCode : failure);
            throw;
        }

        ValueTask Note(object outcome) => journal.NoteAsync($"{traceId} {context.Method} {outcome}");
    }
}
