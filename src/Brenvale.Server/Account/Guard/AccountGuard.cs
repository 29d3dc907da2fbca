using System.Collections.Concurrent;

namespace Brenvale.Server.Account.Guard;

/// <summary>The limits one account server keeps over all its connections: connections, requests, new accounts and
/// wrong take-over codes per address.</summary>
public sealed class AccountGuard
{
    public AccountLimits Limits { get; }
    public TimeProvider Clock { get; }
    public LimitLog Log { get; }

    /// <summary>What gives the memory of a crowd back once it has gone.</summary>
    public CrowdMemory Memory { get; }

    readonly Lock gate = new();
    int open;
    readonly Dictionary<string, int> openFrom = [];
    readonly Dictionary<string, int> openFor = [];
    readonly ConcurrentDictionary<string, TokenBucket> requests = new();
    readonly ConcurrentDictionary<string, TokenBucket> newAccounts = new();
    readonly ConcurrentDictionary<string, TokenBucket> purchases = new();
    readonly ConcurrentDictionary<string, TokenBucket> frames = new();
    readonly ConcurrentDictionary<string, TokenBucket> bytes = new();
    readonly ConcurrentDictionary<string, (int Tries, long Since)> codeTries = new();

    public AccountGuard(AccountLimits limits, TimeProvider clock, Action<string>? log = null)
    {
        Limits = limits;
        Clock = clock;
        Log = new LimitLog(clock, log);
        Memory = new CrowdMemory(clock);
    }

    public int OpenConnections
    {
        get
        {
            lock (gate)
                return open;
        }
    }

    readonly Descriptors descriptors = new();

    /// <summary>Connections accepted and not yet counted in or refused.</summary>
    int accepted;

    /// <summary>Connections past the cap that may be accepted at once, to be told 503 rather than left waiting.</summary>
    public const int RefusalMargin = 64;

    /// <summary>How long accepting waits before it looks again whether there is room.</summary>
    public static readonly TimeSpan AcceptPause = TimeSpan.FromMilliseconds(50);

    /// <summary>Whether one more connection may be accepted: descriptors are left and the cap, with its margin, is not reached.</summary>
    public bool MayAccept(out string why)
    {
        var free = descriptors.Free();
        if (free <= Limits.SpareDescriptors)
        {
            why = $"only {free} file descriptors are left";
            return false;
        }
        lock (gate)
        {
            if (open + accepted >= Limits.MaxConnections + RefusalMargin)
            {
                why = $"{open} connections open and {accepted} being answered";
                return false;
            }
        }
        why = "";
        return true;
    }

    /// <summary>Notes a connection accepted; <see cref="TryOpen"/> counts it in or refuses it.</summary>
    public void Accepted()
    {
        descriptors.Opened();
        lock (gate)
            accepted++;
    }

    /// <summary>
    /// Counts a new connection in, or says which limit it is over. A game of this machine that finds loopback's share
    /// full takes the place of the oldest local connection that has been open a while and has not logged in, so that one
    /// process holding connections it never logs in with cannot keep the local games out.
    /// </summary>
    public bool TryOpen(PeerAddress from, out string refusal)
    {
        var cap = from.IsLocal ? Limits.MaxLoopbackConnections : Limits.MaxConnectionsPerAddress;
        Waiting? evicted = null;
        lock (gate)
        {
            accepted = Math.Max(0, accepted - 1);
            var mine = openFrom.GetValueOrDefault(from.Key);
            if (open >= Limits.MaxConnections)
            {
                refusal = $"connection refused: {open} open, the most the server takes";
                return false;
            }
            if (mine >= cap)
            {
                evicted = from.IsLocal ? OldestWaiting() : null;
                if (evicted == null)
                {
                    refusal = $"connection refused: {mine} open, the most one address may hold";
                    return false;
                }
            }
            open++;
            openFrom[from.Key] = mine + 1;
        }
        if (evicted != null)
        {
            Log.Refused(
                "waiting",
                from,
                "closed a connection that had not logged in, to make room for another game of this machine"
            );
            evicted.Abort();
        }
        refusal = "";
        return true;
    }

    /// <summary>A local connection not yet logged in, which a newcomer may replace once it has waited <see cref="LoginGrace"/>.</summary>
    public sealed class Waiting(Action abort, long since)
    {
        public Action Abort { get; } = abort;
        public long Since { get; } = since;
        internal LinkedListNode<Waiting>? Node;
    }

    /// <summary>How long a local connection may wait for its login before a newcomer may take its place: the game logs in at once.</summary>
    public static readonly TimeSpan LoginGrace = TimeSpan.FromSeconds(1);

    readonly LinkedList<Waiting> waiting = new();

    /// <summary>Notes a local connection that has not logged in yet; <paramref name="abort"/> drops it.</summary>
    public Waiting? Wait(PeerAddress from, Action abort)
    {
        if (!from.IsLocal)
            return null;
        var w = new Waiting(abort, Clock.GetTimestamp());
        lock (gate)
            w.Node = waiting.AddLast(w);
        return w;
    }

    /// <summary>The connection has logged in or closed: it no longer waits.</summary>
    public void Settled(Waiting? w)
    {
        if (w == null)
            return;
        lock (gate)
        {
            if (w.Node != null)
                waiting.Remove(w.Node);
            w.Node = null;
        }
    }

    /// <summary>Takes the oldest waiting connection past its grace off the list; the caller drops it.</summary>
    Waiting? OldestWaiting()
    {
        if (waiting.First is not { } first)
            return null;
        if (Clock.GetElapsedTime(first.Value.Since) < LoginGrace)
            return null;
        waiting.RemoveFirst();
        first.Value.Node = null;
        return first.Value;
    }

    public void Close(PeerAddress from)
    {
        lock (gate)
        {
            open--;
            if (openFrom.TryGetValue(from.Key, out var mine) && mine > 1)
                openFrom[from.Key] = mine - 1;
            else
                openFrom.Remove(from.Key);
        }
    }

    /// <summary>Counts a logged-in connection against its device, unless the device holds as many as it may.</summary>
    public bool TryDevice(string mac)
    {
        lock (gate)
        {
            var mine = openFor.GetValueOrDefault(mac);
            if (mine >= Limits.MaxConnectionsPerDevice)
                return false;
            openFor[mac] = mine + 1;
            return true;
        }
    }

    public void LeaveDevice(string mac)
    {
        lock (gate)
        {
            if (openFor.TryGetValue(mac, out var mine) && mine > 1)
                openFor[mac] = mine - 1;
            else
                openFor.Remove(mac);
        }
    }

    /// <summary>Takes one request of a remote address's allowance; loopback has none to take.</summary>
    public bool TryRequest(PeerAddress from)
    {
        if (from.IsLocal)
            return true;
        return Bucket(
                requests,
                from.Key,
                Limits.AddressRequestBurst,
                Limits.AddressRequestsPerSecond
            )
            .TryTake();
    }

    /// <summary>Takes one frame of a remote address's allowance; loopback has none to take.</summary>
    public bool TryFrame(PeerAddress from) =>
        from.IsLocal
        || Bucket(frames, from.Key, Limits.AddressFrameBurst, Limits.AddressFramesPerSecond)
            .TryTake();

    /// <summary>Takes a frame's bytes of a remote address's allowance; loopback has none to take.</summary>
    public bool TryBytes(PeerAddress from, long count) =>
        from.IsLocal
        || Bucket(bytes, from.Key, Limits.AddressByteBurst, Limits.AddressBytesPerSecond)
            .TryTake(count);

    /// <summary>Takes one new account of an address's hourly allowance.</summary>
    public bool TryNewAccount(PeerAddress from)
    {
        var perHour = from.IsLocal
            ? Limits.NewLoopbackAccountsPerHour
            : Limits.NewAccountsPerAddressHour;
        return Bucket(newAccounts, from.Key, perHour, perHour / 3600.0).TryTake();
    }

    /// <summary>Takes one new purchase of a remote address's hourly allowance; loopback has none to take.</summary>
    public bool TryPurchase(PeerAddress from) =>
        from.IsLocal
        || Bucket(
                purchases,
                from.Key,
                Limits.PurchasesPerAddressHour,
                Limits.PurchasesPerAddressHour / 3600.0
            )
            .TryTake();

    /// <summary>Whether a remote address has used up its wrong codes of the hour; loopback is never out.</summary>
    public bool CodesUsedUp(PeerAddress from, long now)
    {
        if (from.IsLocal)
            return false;
        var (tries, since) = codeTries.GetValueOrDefault(from.Key);
        return now - since < 3600 && tries >= Limits.CodeTriesPerAddressHour;
    }

    public void WrongCode(PeerAddress from, long now)
    {
        if (from.IsLocal)
            return;
        codeTries.AddOrUpdate(
            from.Key,
            _ => (1, now),
            (_, t) => now - t.Since >= 3600 ? (1, now) : (t.Tries + 1, t.Since)
        );
        if (codeTries.Count > 100_000)
            foreach (var (key, t) in codeTries)
                if (now - t.Since >= 3600)
                    codeTries.TryRemove(key, out _);
    }

    TokenBucket Bucket(
        ConcurrentDictionary<string, TokenBucket> all,
        string key,
        double burst,
        double perSecond
    )
    {
        var bucket = all.GetOrAdd(key, _ => new TokenBucket(burst, perSecond, Clock));
        // Buckets that have refilled are forgotten, so that passing addresses do not pile up.
        if (all.Count > 100_000)
            foreach (var (k, b) in all)
                if (b.IsFull && k != key)
                    all.TryRemove(k, out _);
        return bucket;
    }
}
