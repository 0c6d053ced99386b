using System.Net;
using Grpc.AspNetCore.Server.Model;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Options;

namespace Valdrenn.Gateway;

/// <summary>The account backend in small: gRPC-Web over plain HTTP/1.1, on the loopback address alone.</summary>
public sealed class GatewayServer : IAsyncDisposable
{
    /// <summary>The store of the players in the data folder; its log and index are named after it.</summary>
    public const string StoreFileName = PlayerStore.FileName;

    const int LargestRequest = 64 * 1024;

    /// <summary>A connection that sends nothing for this long is closed, whether or not it made a call before.</summary>
    static readonly TimeSpan LongestIdle = TimeSpan.FromSeconds(30);

    /// <summary>The most time that the head of a request may take to come.</summary>
    static readonly TimeSpan LongestHead = TimeSpan.FromSeconds(10);

    readonly WebApplication application;
    readonly PlayerStore store;
    readonly Journal journal;

    GatewayServer(WebApplication application, PlayerStore store, Journal journal) =>
        (this.application, this.store, this.journal) = (application, store, journal);

    public string Address => application.Urls.Single();

    /// <summary>The journal gets one line for each call.</summary>
    /// <exception cref="IOException">Another gateway uses the data folder, or the port is taken.</exception>
    /// <exception cref="InvalidDataException">The store or an old players file is damaged.</exception>
    public static async Task<GatewayServer> StartAsync(GatewaySettings settings, TimeProvider clock, TextWriter journal)
    {
        // Before anything else, so that a second gateway on the folder changes nothing.
        var store = PlayerStore.Open(settings.DataFolder);
        var lines = new Journal(journal);
        foreach (var change in store.Changes)
            lines.Note(change);
        try
        {
            return new(await StartAsync(settings, clock, lines, store), store, lines);
        }
        catch
        {
            await lines.DisposeAsync();
            store.Dispose();
            throw;
        }
    }

    static async Task<WebApplication> StartAsync(GatewaySettings settings, TimeProvider clock, Journal journal, PlayerStore store)
    {
        // The empty builder reads no environment variable or file that could move the listener off the loopback address.
        var builder = WebApplication.CreateEmptyBuilder(new());
        var connections = new Connections(Connections.FitLimit());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, settings.Port, listener =>
            {
                listener.Protocols = HttpProtocols.Http1;
                listener.Use(connections.Admit);
            });
            kestrel.Limits.KeepAliveTimeout = LongestIdle;
            kestrel.Limits.RequestHeadersTimeout = LongestHead;
        });
        builder.Services
            .AddSingleton(services => connections.Listen(new SocketTransportFactory(
                Options.Create(new SocketTransportOptions()), services.GetRequiredService<ILoggerFactory>())))
            .AddSingleton(clock)
            .AddSingleton(new Authority(settings, clock))
            .AddSingleton(new Players(store, clock))
            .AddSingleton<VarrowEndpoint>()
            .AddSingleton<PlayerEndpoint>()
            .AddSingleton<StrictCalls<VarrowEndpoint>>()
            .AddSingleton<StrictCalls<PlayerEndpoint>>()
            .AddSingleton<IServiceMethodProvider<StrictCalls<VarrowEndpoint>>>(services =>
                new StrictBinding<VarrowEndpoint>(VarrowService.BindService, services.GetRequiredService<VarrowEndpoint>()))
            .AddSingleton<IServiceMethodProvider<StrictCalls<PlayerEndpoint>>>(services =>
                new StrictBinding<PlayerEndpoint>(PlayerService.BindService, services.GetRequiredService<PlayerEndpoint>()))
            .AddGrpc(grpc =>
            {
                grpc.MaxReceiveMessageSize = LargestRequest;
                grpc.Interceptors.Add<CallTracer>(journal);
            });

        var application = builder.Build();
        application.Use(connections.Serve);
        application.UseGrpcWeb(new() { DefaultEnabled = true });
        application.MapGrpcService<StrictCalls<VarrowEndpoint>>();
        application.MapGrpcService<StrictCalls<PlayerEndpoint>>();
        try
        {
            await application.StartAsync();
            return application;
        }
        catch
        {
            await application.DisposeAsync();
            throw;
        }
    }

    public Task WaitForShutdownAsync() => application.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await application.StopAsync();
        await application.DisposeAsync();
        await journal.DisposeAsync();
        store.Dispose();
    }
}
