using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Brenvale.Server.Account.Guard;

/// <summary>
/// Kestrel's socket transport, accepting only while the server has room: past the connection cap (with a margin to
/// answer those over it) or with too few file descriptors left it waits, and callers queue in the system's backlog
/// until a connection closes. Accepting regardless would run the process out of descriptors, and the runtime aborts.
/// </summary>
sealed class GatedListenerFactory(IConnectionListenerFactory inner, AccountGuard guard)
    : IConnectionListenerFactory
{
    public async ValueTask<IConnectionListener> BindAsync(
        EndPoint endpoint,
        CancellationToken cancellationToken = default
    ) => new Listener(await inner.BindAsync(endpoint, cancellationToken), guard);

    sealed class Listener(IConnectionListener inner, AccountGuard guard) : IConnectionListener
    {
        public EndPoint EndPoint => inner.EndPoint;

        public async ValueTask<ConnectionContext?> AcceptAsync(
            CancellationToken cancellationToken = default
        )
        {
            var waited = false;
            while (!guard.MayAccept(out var why))
            {
                if (!waited)
                    guard.Log.Refused("accept", "accepting paused: " + why);
                waited = true;
                try
                {
                    await Task.Delay(AccountGuard.AcceptPause, cancellationToken);
                }
                catch (OperationCanceledException)
                {
                    return null;
                }
            }
            var conn = await inner.AcceptAsync(cancellationToken);
            if (conn != null)
                guard.Accepted();
            return conn;
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default) =>
            inner.UnbindAsync(cancellationToken);

        public ValueTask DisposeAsync() => inner.DisposeAsync();
    }
}
