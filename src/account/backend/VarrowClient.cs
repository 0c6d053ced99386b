using System.Net;
using Grpc.Net.Client;
using Grpc.Net.Client.Web;

namespace Valdrenn.Account;

/// <summary>Holds the one gRPC-Web channel that all calls to the backend share.</summary>
public sealed class VarrowClient
{
    static string? _endPoint;

    public GrpcChannel? Channel { get; private set; }

    internal GrpcChannel OpenChannel => Channel ?? throw new InvalidOperationException("The backend channel was never opened.");

    internal async Task GetOrCreateChannelAsync(string endpoint)
    {
        if (Channel is not null && endpoint == _endPoint)
            return;
        await Shutdown();
        _endPoint = endpoint;
        Channel = GrpcChannel.ForAddress(endpoint, new()
        {
            HttpHandler = new GrpcWebHandler(new HttpClientHandler()),
            DisposeHttpClient = true,

            // The channel would speak HTTP/2 even under this handler, which a plain listener does not understand.
            HttpVersion = HttpVersion.Version11,
        });
    }

    async Task Shutdown()
    {
        if (Channel is not { } channel)
            return;
        await channel.ShutdownAsync();
        channel.Dispose();
        Channel = null;
    }
}
