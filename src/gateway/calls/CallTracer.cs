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
            Note(StatusCode.OK);
            return response;
        }
        catch (Exception failure)
        {
            Note(failure is RpcException refusal ? refusal.StatusCode : failure);
            throw;
        }

        void Note(object outcome) => journal.Note($"{traceId} {context.Method} {outcome}");
    }
}
