using Grpc.Core;

namespace Valdrenn.Account;

/// <summary>The shape that every asynchronous call of the generated stubs has.</summary>
public delegate AsyncUnaryCall<TResponse> Rpc<in TRequest, TResponse>(
    TRequest request, Metadata? headers, DateTime? deadline, CancellationToken cancellationToken);
