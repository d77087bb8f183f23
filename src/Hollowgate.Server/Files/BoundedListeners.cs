using System.IO.Pipelines;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http.Features;

namespace Hollowgate.Server.Files;

/// <summary>
/// The web server's sockets, of which at most a given number are open at once: past it a new one is closed as it is
/// accepted, in the accepting loop itself. The web server's own cap closes it later, on the thread pool, which a crowd
/// of sockets starves: until then each holds a file handle, and a flood could take every one the process has.
/// </summary>
internal sealed class BoundedListeners(IConnectionListenerFactory inner, int connections, Action<string> log)
    : IConnectionListenerFactory, IConnectionListenerFactorySelector
{
    private readonly int connections = connections;
    private readonly Action<string> log = log;
    private int open;

    public bool CanBind(EndPoint endpoint) => inner is not IConnectionListenerFactorySelector selector || selector.CanBind(endpoint);

    public async ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default) =>
        new Listener(await inner.BindAsync(endpoint, cancellationToken).ConfigureAwait(false), this);

    private sealed class Listener(IConnectionListener inner, BoundedListeners bound) : IConnectionListener
    {
        public EndPoint EndPoint => inner.EndPoint;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            while (await inner.AcceptAsync(cancellationToken).ConfigureAwait(false) is { } connection)
            {
                if (Interlocked.Increment(ref bound.open) <= bound.connections)
                    return new Counted(connection, bound);

                Interlocked.Decrement(ref bound.open);
                connection.Abort();
                _ = Release(connection, bound.log);
            }

            return null;
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default) => inner.UnbindAsync(cancellationToken);

        public ValueTask DisposeAsync() => inner.DisposeAsync();

        // The socket is shut already; what is left of it goes when the pool comes to it.
        private static async Task Release(ConnectionContext connection, Action<string> log)
        {
            try
            {
                await connection.DisposeAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException)
            {
                log($"the file endpoint: a connection closed past its cap failed to let go: {e.Message}");
            }
        }
    }

    // A connection that gives its place back once the web server has let it go.
    private sealed class Counted(ConnectionContext inner, BoundedListeners bound) : ConnectionContext
    {
        private int released;

        public override string ConnectionId { get => inner.ConnectionId; set => inner.ConnectionId = value; }

        public override IFeatureCollection Features => inner.Features;

        public override IDictionary<object, object?> Items { get => inner.Items; set => inner.Items = value; }

        public override IDuplexPipe Transport { get => inner.Transport; set => inner.Transport = value; }

        public override CancellationToken ConnectionClosed { get => inner.ConnectionClosed; set => inner.ConnectionClosed = value; }

        public override EndPoint? LocalEndPoint { get => inner.LocalEndPoint; set => inner.LocalEndPoint = value; }

        public override EndPoint? RemoteEndPoint { get => inner.RemoteEndPoint; set => inner.RemoteEndPoint = value; }

        public override void Abort(ConnectionAbortedException abortReason) => inner.Abort(abortReason);

        public override void Abort() => inner.Abort();

        public override async ValueTask DisposeAsync()
        {
            try
            {
                await inner.DisposeAsync().ConfigureAwait(false);
            }
            finally
            {
                if (Interlocked.Exchange(ref released, 1) == 0)
                    Interlocked.Decrement(ref bound.open);
            }
        }
    }
}
