using System.IO.Pipelines;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;

namespace Brenvale.Server.Account.Guard;

/// <summary>
/// A connection's transport that notes when the peer last sent anything, and drops the connection once it has been
/// silent for too long. The game sends a keep-alive every 3 s and answers the server's pings, so only a peer that
/// neither sends nor reads falls silent.
/// </summary>
sealed class HeardPipe : IDuplexPipe
{
    readonly IDuplexPipe inner;
    readonly Reader reader;

    public PipeReader Input => reader;
    public PipeWriter Output => inner.Output;

    HeardPipe(IDuplexPipe inner, TimeProvider clock)
    {
        this.inner = inner;
        reader = new Reader(inner.Input, clock);
    }

    /// <summary>Watches a connection: its transport is replaced and the server's heartbeat checks it every second.</summary>
    public static void Watch(
        ConnectionContext conn,
        TimeSpan silence,
        TimeProvider clock,
        Action onSilent
    )
    {
        var pipe = new HeardPipe(conn.Transport, clock);
        conn.Transport = pipe;
        conn.Features.Get<IConnectionHeartbeatFeature>()
            ?.OnHeartbeat(
                _ =>
                {
                    if (pipe.reader.SilentFor() > silence && !pipe.reader.Dropped)
                    {
                        pipe.reader.Dropped = true;
                        onSilent();
                        conn.Abort(new ConnectionAbortedException("silent link"));
                    }
                },
                pipe
            );
    }

    sealed class Reader(PipeReader inner, TimeProvider clock) : PipeReader
    {
        long heard = clock.GetTimestamp();

        public bool Dropped { get; set; }

        public TimeSpan SilentFor() =>
            clock.GetElapsedTime(Interlocked.Read(ref heard), clock.GetTimestamp());

        public override async ValueTask<ReadResult> ReadAsync(CancellationToken ct = default)
        {
            var r = await inner.ReadAsync(ct).ConfigureAwait(false);
            Heard(r);
            return r;
        }

        public override bool TryRead(out ReadResult result)
        {
            if (!inner.TryRead(out result))
                return false;
            Heard(result);
            return true;
        }

        void Heard(ReadResult r)
        {
            if (!r.IsCanceled && !r.Buffer.IsEmpty)
                Interlocked.Exchange(ref heard, clock.GetTimestamp());
        }

        public override void AdvanceTo(SequencePosition consumed) => inner.AdvanceTo(consumed);

        public override void AdvanceTo(SequencePosition consumed, SequencePosition examined) =>
            inner.AdvanceTo(consumed, examined);

        public override void CancelPendingRead() => inner.CancelPendingRead();

        public override void Complete(Exception? exception = null) => inner.Complete(exception);
    }
}
