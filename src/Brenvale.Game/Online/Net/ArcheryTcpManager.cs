using System.Collections;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The game's one connection to the match server of online duels: it sends requests, waits for answers and queues what arrives.</summary>
public sealed class ArcheryTcpManager : Component
{
    static ArcheryTcpManager? instance;

    /// <summary>The match server as host:port.</summary>
    public static string ipaddr = "";

    public SceneObject? tcpController;
    public TcpSession? session;
    public List<TcpSeqData> tcpSeqs = [];
    readonly Lock seqLocker = new();
    public Queue<TcpReceiveMsg> tcpRecvMsgs = new();
    readonly Lock recvLocker = new();
    public Heartbeat? heartbeat;
    public ArcheryTcpReceive? receiver;
    public ArcheryEncoder gameEncoder = new();
    public uint seqNo;

    /// <summary>Drawn once a run, already shifted into the upper 16 bits.</summary>
    public uint seqFlag;

    /// <summary>Set while a screen waits on the server; the back key then does nothing.</summary>
    public bool isWaitingServer;

    public static ArcheryTcpManager GetInstance()
    {
        if (instance != null)
            return instance;
        var holder = new SceneObject("TcpController");
        SceneObject.DontDestroyOnLoad(holder);
        instance = holder.AddComponent<ArcheryTcpManager>();
        instance.tcpController = holder;
        ipaddr = GameConfig.customIpAddr;
        return instance;
    }

    /// <summary>Closes and drops the instance, as a new run of the game starts without one.</summary>
    internal static void Forget()
    {
        instance?.disConnect();
        instance = null;
    }

    public void Init()
    {
        session = new TcpSession(65536);
        session.OnReceive += OnReceive;
        heartbeat = tcpController!.AddComponent<Heartbeat>();
        heartbeat.session = session;
        heartbeat.StartRoutine(heartbeat.HeartbeatLoop());
        receiver = tcpController.AddComponent<ArcheryTcpReceive>();
        gameEncoder.Init();
        seqNo = 0;
        isWaitingServer = false;
    }

    public void Connect(Action<bool>? connCallback)
    {
        var parts = ipaddr.Split(':');
        if (
            parts.Length != 2
            || !int.TryParse(
                parts[1],
                System.Globalization.NumberStyles.Integer,
                System.Globalization.CultureInfo.InvariantCulture,
                out var port
            )
        )
        {
            GameLogger.Error("error format for ip address:" + ipaddr);
            return;
        }
        session!.OnMoreConnected = connCallback;
        try
        {
            session.Connect(parts[0], port);
        }
        catch (Exception e)
            when (e
                    is InvalidOperationException
                        or System.Net.Sockets.SocketException
                        or ArgumentException
            )
        {
            GameLogger.Error(e.Message);
        }
    }

    public void OnConnected() => GameLogger.Info("connect ok!");

    public bool isConneted() => session is { IsConnected: true };

    public bool IsConnect() => isConneted();

    public void disConnect()
    {
        try
        {
            session?.DisConnect();
        }
        catch (InvalidOperationException e)
        {
            GameLogger.Error(e.Message);
        }
    }

    public void UpdateAddr(string addr) => ipaddr = addr;

    uint NewMsgCSeq()
    {
        if (seqNo == 0)
        {
            seqFlag = (uint)Rng.Range(0, 65535) << 16;
            seqNo = 1;
            return 1 | seqFlag;
        }
        seqNo++;
        if (seqNo > TcpParam.seqMask)
            seqNo = 1;
        return seqNo | seqFlag;
    }

    /// <summary>Encodes and sends one message; with <paramref name="repeat"/> above 0 it waits for the answer, resends and times out. 0 means not sent.</summary>
    public uint SendMsg(
        GameMsgType type,
        GameMsgId msgId,
        Action<OnlineErrCode>? ackCallBack = null,
        int repeat = 0,
        float rptInterval = 0,
        Action? toCallback = null
    )
    {
        if (!isConneted())
        {
            GameLogger.Info("tcp connection has been disconect!");
            return 0;
        }
        var data = gameEncoder.Encode(msgId);
        if (data == null)
        {
            GameLogger.Error("SendMsg failed,encode failed=" + msgId);
            return 0;
        }
        var msg = new Message
        {
            msgId = (ushort)msgId,
            msgType = type,
            data = data,
        };
        var seqData = new TcpSeqData
        {
            msg = msg,
            callback = ackCallBack,
            toCallback = toCallback,
        };
        if (repeat > 0)
        {
            msg.seq = NewMsgCSeq();
            AddTcpSeq(seqData);
        }
        if (!TrySend(msg))
        {
            // Not sent: nothing will answer or time it out, so it must not stay pending.
            if (repeat > 0)
                lock (seqLocker)
                    tcpSeqs.Remove(seqData);
            return 0;
        }
        if (repeat > 0)
            StartRoutine(repaetAndTimeout(msg.seq, repeat, rptInterval));
        return msg.seq;
    }

    bool TrySend(Message msg)
    {
        try
        {
            session!.Send(msg);
            return true;
        }
        catch (InvalidOperationException e)
        {
            GameLogger.Error(e.Message);
            return false;
        }
    }

    IEnumerator repaetAndTimeout(uint seq, int repeat, float interval)
    {
        yield return Wait.Seconds(interval);
        var count = 0;
        while (true)
        {
            var pending = FindTcpSeq(seq);
            if (pending == null)
                yield break;
            count++;
            if (count >= repeat)
                break;
            // A resend while the connection is down is logged; the time-out still follows.
            TrySend(pending.msg);
            yield return Wait.Seconds(interval);
        }
        yield return Wait.Seconds(interval);
        TcpSeqData? expired;
        lock (seqLocker)
        {
            expired = FindTcpSeqWithoutLock(seq);
            if (expired != null)
                tcpSeqs.Remove(expired);
        }
        expired?.toCallback?.Invoke();
    }

    public void RemoveTcpSeq(uint sid)
    {
        lock (seqLocker)
        {
            var found = FindTcpSeqWithoutLock(sid);
            if (found == null)
                GameLogger.Warnning("not found tcp req:[sid:" + sid);
            else
                tcpSeqs.Remove(found);
        }
    }

    void AddTcpSeq(TcpSeqData data)
    {
        lock (seqLocker)
            tcpSeqs.Add(data);
    }

    TcpSeqData? FindTcpSeq(uint seq)
    {
        lock (seqLocker)
            return FindTcpSeqWithoutLock(seq);
    }

    TcpSeqData? FindTcpSeqWithoutLock(uint seq) =>
        seq == 0 ? null : tcpSeqs.Find(s => s.msg.seq == seq);

    /// <summary>Runs the acknowledgement of the request this answer belongs to, matched by sequence number alone.</summary>
    public void TrySeqCallbackAndRemove(uint seq, OnlineErrCode code)
    {
        lock (seqLocker)
        {
            var found = FindTcpSeqWithoutLock(seq);
            if (found == null)
                return;
            found.callback?.Invoke(code);
            tcpSeqs.Remove(found);
        }
    }

    /// <summary>Runs a pending request's acknowledgement and keeps it pending; false when there is none.</summary>
    public bool TrySeqCallback(uint seq, OnlineErrCode code)
    {
        lock (seqLocker)
        {
            var found = FindTcpSeqWithoutLock(seq);
            found?.callback?.Invoke(code);
            return found != null;
        }
    }

    /// <summary>Forgets a pending request if there is one, without the warning of <see cref="RemoveTcpSeq"/>.</summary>
    public bool TryRemoveTcpSeq(uint seq)
    {
        lock (seqLocker)
        {
            var found = FindTcpSeqWithoutLock(seq);
            return found != null && tcpSeqs.Remove(found);
        }
    }

    /// <summary>Puts a request among the pending ones, in place of one with the same sequence number.</summary>
    public void SetTcpSeqData(TcpSeqData data)
    {
        if (data.msg.seq == 0)
            return;
        lock (seqLocker)
        {
            var i = tcpSeqs.FindIndex(s => s.msg.seq == data.msg.seq);
            if (i >= 0)
                tcpSeqs[i] = data;
            else
                tcpSeqs.Add(data);
        }
    }

    /// <summary>Counts the connection as heard from now, postponing the heartbeat's time-out.</summary>
    public void RefreshHeartBeat() => heartbeat?.Refresh();

    public void ClearSeqCallBack()
    {
        lock (seqLocker)
            tcpSeqs.Clear();
    }

    void OnReceive(Brenvale.Protocol.PacketType type, Message? msg)
    {
        if (type == Brenvale.Protocol.PacketType.Data && msg != null)
            SendReceiveQueue(
                new TcpReceiveMsg
                {
                    msgId = msg.msgId,
                    seq = msg.seq,
                    isErr = msg.isErr,
                    data = [.. msg.data],
                }
            );
        RefreshHeartBeat();
    }

    void SendReceiveQueue(TcpReceiveMsg msg)
    {
        lock (recvLocker)
            tcpRecvMsgs.Enqueue(msg);
    }

    public int GetRecvMsgQueueCount()
    {
        lock (recvLocker)
            return tcpRecvMsgs.Count;
    }

    public TcpReceiveMsg? DeQueueRevcMsg()
    {
        lock (recvLocker)
            return tcpRecvMsgs.TryDequeue(out var msg) ? msg : null;
    }

    /// <summary>A routine for the room list: once the connection is lost, tells the player.</summary>
    public IEnumerator CheckTcpConnectForUi()
    {
        if (!isConneted())
            yield break;
        while (isConneted())
            yield return null;
        UIBaseManager.PushANewBorder(
            RoomScreens.GameSrvConnLostBorder,
            null,
            BorderShowMode.scaleUp,
            null
        );
    }
}
