namespace Brenvale.Server.Rooms;

/// <summary>
/// Wrong pass codes counted for one kind of key (a room, an address): once a key has had too many within the window,
/// every code for it is refused until its lockout ends. Hub thread only; times are hub seconds.
/// </summary>
sealed class WrongCodeCounter<TKey>(int max, double window, double lockout)
    where TKey : notnull
{
    sealed class Tries
    {
        public readonly Queue<double> Wrong = new();
        public double LockedUntil = double.NegativeInfinity;
    }

    readonly Dictionary<TKey, Tries> tries = [];

    public bool IsLocked(TKey key, double now) =>
        tries.TryGetValue(key, out var t) && now < t.LockedUntil;

    /// <summary>Counts a wrong code; true when this one locks the key.</summary>
    public bool Wrong(TKey key, double now)
    {
        if (!tries.TryGetValue(key, out var t))
            tries[key] = t = new Tries();
        Expire(t, now);
        t.Wrong.Enqueue(now);
        if (t.Wrong.Count < max)
            return false;
        t.Wrong.Clear();
        t.LockedUntil = now + lockout;
        return true;
    }

    /// <summary>Forgets keys with nothing left to count, so that the table does not grow without end.</summary>
    public void Prune(double now)
    {
        foreach (var (key, t) in tries.ToList())
        {
            Expire(t, now);
            if (t.Wrong.Count == 0 && now >= t.LockedUntil)
                tries.Remove(key);
        }
    }

    public int Count => tries.Count;

    void Expire(Tries t, double now)
    {
        while (t.Wrong.Count > 0 && now - t.Wrong.Peek() > window)
            t.Wrong.Dequeue();
    }
}
