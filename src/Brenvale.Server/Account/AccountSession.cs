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

    /// <summary>The connection's remote address as text.</summary>
    public string Remote { get; init; } = "";

    /// <summary>Where the connection comes from, as the address limits count it.</summary>
    public Guard.PeerAddress From { get; init; } = new(Guard.PeerAddress.LocalKey, true);

    /// <summary>Accounts this connection's logins have made.</summary>
    public int NewAccounts { get; set; }

    /// <summary>The device this connection is counted against, once a login has named it.</summary>
    public string? CountedDevice { get; set; }

    /// <summary>Set by a request after which the connection is closed, to the reason the peer is sent.</summary>
    public string? Closing { get; set; }

    public string Name { get; set; } = "";
    public int Country { get; set; }

    int sseq;

    public int NextServerSeq() => Interlocked.Increment(ref sseq);

    public bool LoggedIn => Mac != null && Account != null;
}
