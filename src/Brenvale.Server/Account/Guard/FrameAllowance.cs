namespace Brenvale.Server.Account.Guard;

/// <summary>
/// The frames and bytes one connection may send, pings and pongs included, and its share of its address's; a connection
/// over any is closed, since a frame that is no request has no refusal to answer with. A frame's bytes are taken as its
/// header names them, so that one over the allowance is refused before its payload is read.
/// </summary>
sealed class FrameAllowance(AccountGuard guard, PeerAddress from)
{
    readonly TokenBucket mine = new(
        guard.Limits.FrameBurst,
        guard.Limits.FramesPerSecond,
        guard.Clock
    );

    readonly TokenBucket myBytes = new(
        guard.Limits.ByteBurst,
        guard.Limits.BytesPerSecond,
        guard.Clock
    );

    public bool Take(long payload)
    {
        var limits = guard.Limits;
        var overConnection = !mine.TryTake();
        if (overConnection || !guard.TryFrame(from))
        {
            guard.Log.Refused(
                "frames",
                from,
                overConnection
                    ? $"closed a connection: over {limits.FramesPerSecond:0.#} frames a second (a burst of {limits.FrameBurst}), pings included"
                    : $"closed a connection: its address over {limits.AddressFramesPerSecond:0.#} frames a second (a burst of {limits.AddressFrameBurst}), pings included"
            );
            return false;
        }
        var overBytes = !myBytes.TryTake(payload);
        if (!overBytes && guard.TryBytes(from, payload))
            return true;
        guard.Log.Refused(
            "bytes",
            from,
            overBytes
                ? $"closed a connection: over {limits.BytesPerSecond / 1024:0.#} KB a second (a burst of {limits.ByteBurst / 1024} KB)"
                : $"closed a connection: its address over {limits.AddressBytesPerSecond / 1024:0.#} KB a second (a burst of {limits.AddressByteBurst / 1024} KB)"
        );
        return false;
    }
}
