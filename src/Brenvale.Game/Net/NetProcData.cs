namespace Brenvale.Game;

/// <summary>One step of a server step flow: its action and where to go on success and otherwise.</summary>
public sealed class NetProcData
{
    public Action proc;
    public int sucNext;
    public int failNext;
    public netProcStatus status = netProcStatus.idle;

    public NetProcData(Action proc, int sucNext, int failNext)
    {
        this.proc = proc;
        this.sucNext = sucNext;
        this.failNext = failNext;
    }
}
