namespace Brenvale.Game;

/// <summary>Hands one message from the match server to the game each frame.</summary>
public sealed class ArcheryTcpReceive : Component
{
    public ArcheryDecoder decoder = new();

    protected override void Start() => decoder.Init();

    protected override void Update()
    {
        if (ArcheryTcpManager.GetInstance().isConneted())
            Recv();
    }

    public void Recv()
    {
        // A message can be waiting before this component's first frame.
        if (decoder.decodeFuncs.Count == 0)
            decoder.Init();
        var manager = ArcheryTcpManager.GetInstance();
        if (manager.GetRecvMsgQueueCount() == 0)
            return;
        var msg = manager.DeQueueRevcMsg();
        if (msg == null)
            return;
        decoder.Decode(msg);
        manager.TrySeqCallbackAndRemove(msg.seq, msg.code);
    }
}
