namespace Brenvale.Server.Account;

/// <summary>What the server knows about one open connection: the device that logged in and its account.</summary>
public sealed class AccountSession
{
    /// <summary>The device identification given at login; null before the login.</summary>
    public string? Mac { get; set; }

    /// <summary>The account the device is on now.</summary>
    public string? Account { get; set; }

    /// <summary>Wrong take-over codes tried on this connection.</summary>
    public int CodeTries { get; set; }

    /// <summary>Where the connection comes from; wrong codes are also counted per address.</summary>
    public string Remote { get; init; } = "";

    public string Name { get; set; } = "";
    public int Country { get; set; }

    int sseq;

    public int NextServerSeq() => Interlocked.Increment(ref sseq);

    public bool LoggedIn => Mac != null && Account != null;
}
