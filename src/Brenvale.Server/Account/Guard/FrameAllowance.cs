namespace Brenvale.Server.Account.Guard;

/// <summary>
/// The frames one connection may send, pings and pongs included, and its share of its address's; a connection over
/// either is closed, since a frame that is no request has no refusal to answer with.
/// </summary>
sealed class FrameAllowance(AccountGuard guard, PeerAddress from)
{
    readonly TokenBucket mine = new(
        guard.Limits.FrameBurst,
        guard.Limits.FramesPerSecond,
        guard.Clock
    );

    public bool Take()
    {
        var overConnection = !mine.TryTake();
        if (!overConnection && guard.TryFrame(from))
            return true;
        guard.Log.Refused(
            "frames",
            from,
            overConnection
                ? $"closed a connection: over {guard.Limits.FramesPerSecond:0.#} frames a second (a burst of {guard.Limits.FrameBurst}), pings included"
                : $"closed a connection: its address over {guard.Limits.AddressFramesPerSecond:0.#} frames a second (a burst of {guard.Limits.AddressFrameBurst}), pings included"
        );
        return false;
    }
}
