using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Valdrenn.Gateway;

/// <summary>The account backend in small: gRPC-Web over plain HTTP/1.1, on the loopback address alone.</summary>
public sealed class GatewayServer : IAsyncDisposable
{
    const int LargestRequest = 64 * 1024;

    readonly WebApplication application;

    GatewayServer(WebApplication application) => this.application = application;

    public string Address => application.Urls.Single();

    /// <summary>The journal gets one line for each call.</summary>
    public static async Task<GatewayServer> StartAsync(GatewaySettings settings, TimeProvider clock, TextWriter journal)
    {
        // The empty builder reads no environment variable or file that could move the listener off the loopback address.
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
            kestrel.Listen(IPAddress.Loopback, settings.Port, listener => listener.Protocols = HttpProtocols.Http1));
        builder.Services
            .AddSingleton(clock)
            .AddSingleton(new Authority(settings, clock))
            .AddSingleton(new Players(new PlayerFile(settings.DataFolder), clock))
            .AddSingleton<Identities>()
            .AddGrpc(grpc =>
            {
                grpc.MaxReceiveMessageSize = LargestRequest;
                grpc.Interceptors.Add<CallTracer>(TextWriter.Synchronized(journal));
            });

        var application = builder.Build();
        application.UseGrpcWeb(new() { DefaultEnabled = true });
        application.MapGrpcService<VarrowEndpoint>();
        application.MapGrpcService<PlayerEndpoint>();
        await application.StartAsync();
        return new(application);
    }

    public Task WaitForShutdownAsync() => application.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await application.StopAsync();
        await application.DisposeAsync();
    }
}
