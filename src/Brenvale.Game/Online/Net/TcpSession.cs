using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The match connection with its framing: messages go out as frames, and received bytes come back as messages.</summary>
public sealed class TcpSession : TcpSocket, ISession
{
    readonly IPackage package = new TCPPackage();
    readonly IByteArray send = new ByteArray();
    readonly IByteArray receive = new ByteArray();
    readonly Queue<BatchBuff> sendBuffs = new();
    readonly Dictionary<string, ICompent> compents = [];

    public TcpSession(int bufferSize)
        : base(bufferSize)
    {
        OnSocketReceive += OnSocketReceiveHandler;
        // Half a frame left by a dropped connection must not start the next connection's stream.
        OnConnecting += receive.Clear;
    }

    public event Action<Message>? OnSend;
    public event Action<PacketType, Message?>? OnReceive;

    public void AddCompent(ICompent compent)
    {
        compents[compent.Name] = compent;
        compent.Session = this;
    }

    public void RemoveCompent(string name) => compents.Remove(name);

    public ICompent? GetCompent(string name) => compents.GetValueOrDefault(name);

    /// <summary>Packs one data message and sends it with whatever else waits in the send buffer.</summary>
    public void Send(Message msg)
    {
        package.Pack(PacketType.Data, msg, send, Send);
        OnSend?.Invoke(msg);
    }

    public void SendHb()
    {
        send.Write(TCPPackage.Frame(PacketType.Heartbeat, null));
        Send(send.Read(send.Length));
    }

    public void PushMsg(PacketType type, Message msg) =>
        sendBuffs.Enqueue(new BatchBuff(type, msg));

    /// <summary>Sends every queued message in one write.</summary>
    public void BatchSendMsg()
    {
        while (sendBuffs.TryDequeue(out var buff))
            package.Pack(buff.type, buff.msg, send, null);
        if (send.Length > 0)
            Send(send.Read(send.Length));
    }

    void OnSocketReceiveHandler(byte[] bytes)
    {
        receive.Write(bytes);
        package.Unpack(receive, (type, msg) => OnReceive?.Invoke(type, msg));
    }
}
