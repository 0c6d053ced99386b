using Google.Protobuf.WellKnownTypes;

namespace Valdrenn.Gateway;

sealed class VarrowEndpoint(TimeProvider clock) : VarrowService.VarrowServiceBase
{
    public override Task<PingResponse> Ping(PingRequest request, ServerCallContext context) =>
        Task.FromResult(new PingResponse { Timestamp = clock.GetUtcNow().ToTimestamp() });
}
