namespace Brenvale.Game;

/// <summary>The connection to the match server of online duels.</summary>
public class ArcheryTcpManager
{
    static ArcheryTcpManager? instance;

    public static ArcheryTcpManager GetInstance() => instance ??= new ArcheryTcpManager();

    /// <summary>The match server address, host:port, used by the next connect.</summary>
    public void UpdateAddr(string address) => NotBuilt.Yet();
}
