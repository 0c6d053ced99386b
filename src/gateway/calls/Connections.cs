using System.Globalization;
using System.IO.Pipelines;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;

namespace Valdrenn.Gateway;

/// <summary>
/// Keeps the connections below what the process may open, so that a flood of them leaves files for the store and room
/// for the calls of everyone else. At the limit a new connection takes the place of one that has sent nothing since it
/// came, the oldest first, or else of the one that has waited longest since its last call; while every connection is
/// in the middle of something, the new one is closed at once. Those that are displaced take a moment to close, and the
/// system hands over connections faster than they are looked at; while half as many again are open, it is asked for no
/// more, and they wait in its queue.
/// </summary>
sealed class Connections(int limit)
{
    /// <summary>More than any number of games on one machine need; each connection holds some memory.</summary>
    const int Most = 4096;

    const int Fewest = 16;

    /// <summary>What the program opens after it starts to listen: its later parts, and the store's files for each reader.</summary>
    const int LaterFiles = 128;

    readonly Lock gate = new();
    readonly Dictionary<string, Connection> open = [];

    /// <summary>Those that have had no call yet, in the order they came.</summary>
    readonly LinkedList<Connection> fresh = [];

    /// <summary>Those between calls, in the order their last call ended.</summary>
    readonly LinkedList<Connection> waiting = [];

    /// <summary>Room for the connections that the listener has taken from the system and that are not closed yet.</summary>
    readonly SemaphoreSlim room = new(limit + limit / 2);

    public int Limit { get; } = limit;

    /// <summary>
    /// Half the files that the process may still open, as far as the system tells, once it has opened what it will;
    /// the other half is room for the connections that wait to be closed, and to spare.
    /// </summary>
    public static int FitLimit()
    {
        const string limits = "/proc/self/limits";
        if (!File.Exists(limits))
            return Most;
        var fields = File.ReadLines(limits).FirstOrDefault(line => line.StartsWith("Max open files", StringComparison.Ordinal))
            ?.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (fields is not [_, _, _, var soft, ..] || !int.TryParse(soft, CultureInfo.InvariantCulture, out var files))
            return Most;
        var inUse = Directory.EnumerateFileSystemEntries("/proc/self/fd").Count();
        return Math.Clamp((files - inUse - LaterFiles) / 2, Fewest, Most);
    }

    /// <summary>The listener on the system's sockets, which takes connections from it while there is room.</summary>
    public IConnectionListenerFactory Listen(IConnectionListenerFactory sockets) => new Listener(sockets, room);

    /// <summary>The middleware of the listener, which admits a connection or closes it.</summary>
    public ConnectionDelegate Admit(ConnectionDelegate next) => async context =>
    {
        try
        {
            var connection = new Connection(context);
            if (!TryOpen(connection, out var displaced))
            {
                context.Abort(new("The gateway holds as many connections as it may, all of them busy."));
                return;
            }
            displaced?.Context.Abort(new("A new connection took the place of this idle one."));
            context.Transport = new Heeded(context.Transport, connection);
            try
            {
                await next(context);
            }
            finally
            {
                lock (gate)
                    Forget(connection);
            }
        }
        finally
        {
            room.Release();
        }
    };

    /// <summary>The middleware of the calls, which marks the connection busy for as long as its call lasts.</summary>
    public async Task Serve(HttpContext call, RequestDelegate next)
    {
        Connection? connection;
        lock (gate)
        {
            if (open.TryGetValue(call.Connection.Id, out connection))
            {
                connection.Calls++;
                Unplace(connection);
            }
        }
        try
        {
            await next(call);
        }
        finally
        {
            if (connection is not null)
            {
                lock (gate)
                {
                    if (--connection.Calls == 0 && connection.IsOpen)
                        connection.Place = waiting.AddLast(connection);
                }
            }
        }
    }

    bool TryOpen(Connection connection, out Connection? displaced)
    {
        lock (gate)
        {
            displaced = null;
            if (open.Count >= Limit)
            {
                displaced = OldestSilent() ?? waiting.First?.Value;
                if (displaced is null)
                    return false;
                Forget(displaced);
            }
            open[connection.Context.ConnectionId] = connection;
            connection.Place = fresh.AddLast(connection);
            return true;
        }
    }

    Connection? OldestSilent()
    {
        for (var node = fresh.First; node is not null; node = node.Next)
        {
            if (!node.Value.Heard)
                return node.Value;
        }
        return null;
    }

    void Forget(Connection connection)
    {
        if (!connection.IsOpen)
            return;
        connection.IsOpen = false;
        open.Remove(connection.Context.ConnectionId);
        Unplace(connection);
    }

    static void Unplace(Connection connection)
    {
        connection.Place?.List?.Remove(connection.Place);
        connection.Place = null;
    }

    sealed class Listener(IConnectionListenerFactory sockets, SemaphoreSlim room) : IConnectionListenerFactory
    {
        public async ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default) =>
            new Bound(await sockets.BindAsync(endpoint, cancellationToken), room);

        sealed class Bound(IConnectionListener inner, SemaphoreSlim room) : IConnectionListener
        {
            readonly CancellationTokenSource unbound = new();

            public EndPoint EndPoint => inner.EndPoint;

            /// <summary>Nothing, once the listener stops.</summary>
            public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
            {
                using (var either = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, unbound.Token))
                {
                    try
                    {
                        await room.WaitAsync(either.Token);
                    }
                    catch (OperationCanceledException) when (unbound.IsCancellationRequested)
                    {
                        return null;
                    }
                }
                ConnectionContext? connection = null;
                try
                {
                    return connection = await inner.AcceptAsync(cancellationToken);
                }
                finally
                {
                    if (connection is null)
                        room.Release();
                }
            }

            public ValueTask UnbindAsync(CancellationToken cancellationToken = default)
            {
                unbound.Cancel();
                return inner.UnbindAsync(cancellationToken);
            }

            public ValueTask DisposeAsync()
            {
                unbound.Cancel();
                return inner.DisposeAsync();
            }
        }
    }

    sealed class Connection(ConnectionContext context)
    {
        public ConnectionContext Context { get; } = context;

        /// <summary>Whether anything came on it; until a call begins, it is on its way.</summary>
        public volatile bool Heard;

        public int Calls;
        public bool IsOpen = true;
        public LinkedListNode<Connection>? Place;
    }

    /// <summary>The connection's transport, which marks it heard once anything comes.</summary>
    sealed class Heeded(IDuplexPipe inner, Connection connection) : IDuplexPipe
    {
        public PipeReader Input { get; } = new Reader(inner.Input, connection);
        public PipeWriter Output => inner.Output;

        sealed class Reader(PipeReader inner, Connection connection) : PipeReader
        {
            public override void AdvanceTo(SequencePosition consumed) => inner.AdvanceTo(consumed);

            public override void AdvanceTo(SequencePosition consumed, SequencePosition examined) =>
                inner.AdvanceTo(consumed, examined);

            public override void CancelPendingRead() => inner.CancelPendingRead();

            public override void Complete(Exception? exception = null) => inner.Complete(exception);

            public override ValueTask CompleteAsync(Exception? exception = null) => inner.CompleteAsync(exception);

            public override ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default) =>
                connection.Heard ? inner.ReadAsync(cancellationToken) : Heed(inner.ReadAsync(cancellationToken));

            public override bool TryRead(out ReadResult result)
            {
                if (!inner.TryRead(out result))
                    return false;
                Heed(result);
                return true;
            }

            async ValueTask<ReadResult> Heed(ValueTask<ReadResult> reading) => Heed(await reading);

            ReadResult Heed(ReadResult result)
            {
                if (!result.Buffer.IsEmpty)
                    connection.Heard = true;
                return result;
            }
        }
    }
}
