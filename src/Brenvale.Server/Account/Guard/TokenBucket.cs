namespace Brenvale.Server.Account.Guard;

/// <summary>A rate limit: holds up to a burst of tokens, refills at a steady rate, and each use takes one.</summary>
public sealed class TokenBucket
{
    readonly double capacity;
    readonly double perSecond;
    readonly TimeProvider clock;
    readonly Lock gate = new();
    double tokens;
    long stamp;

    public TokenBucket(double capacity, double perSecond, TimeProvider clock)
    {
        this.capacity = capacity;
        this.perSecond = perSecond;
        this.clock = clock;
        tokens = capacity;
        stamp = clock.GetTimestamp();
    }

    /// <summary>Takes a token if there is one.</summary>
    public bool TryTake() => TryTake(1);

    /// <summary>Takes <paramref name="count"/> tokens if there are as many; none are taken otherwise.</summary>
    public bool TryTake(double count)
    {
        lock (gate)
        {
            Refill();
            if (tokens < count)
                return false;
            tokens -= count;
            return true;
        }
    }

    /// <summary>Whether no token has been taken for long enough that the bucket is full again.</summary>
    public bool IsFull
    {
        get
        {
            lock (gate)
            {
                Refill();
                return tokens >= capacity;
            }
        }
    }

    void Refill()
    {
        var now = clock.GetTimestamp();
        var seconds = clock.GetElapsedTime(stamp, now).TotalSeconds;
        stamp = now;
        tokens = Math.Min(capacity, tokens + seconds * perSecond);
    }
}
