namespace Brenvale.Game;

/// <summary>The connection to the match server of online duels.</summary>
public class ArcheryTcpManager
{
    static ArcheryTcpManager? instance;

    public static ArcheryTcpManager GetInstance() => instance ??= new ArcheryTcpManager();

    /// <summary>A match-server answer is awaited; the back key does nothing meanwhile.</summary>
    public bool isWaitingServer;

    /// <summary>Sets up the match-server client at the start.</summary>
    public void Init() => NotBuilt.Yet();

    /// <summary>Connected to the match server.</summary>
    public bool isConneted;

    /// <summary>Starts connecting to the match server; the callback hears the result.</summary>
    public void Connect(Action<bool>? callback) => NotBuilt.Yet();

    /// <summary>The match server address, host:port, used by the next connect.</summary>
    public void UpdateAddr(string address) => NotBuilt.Yet();
}
