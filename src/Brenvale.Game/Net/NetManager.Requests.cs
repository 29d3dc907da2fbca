namespace Brenvale.Game;

public partial class NetManager
{
    public void SendMsgToWs(
        string msgId,
        Action<NetAckData>? ackCallback,
        Action? toCallback,
        float expire,
        int repeat
    ) => SendMsgToWs(msgId, -1, ackCallback, toCallback, expire, repeat);

    /// <summary>A request whose body describes one item (the equipment id of "uoe").</summary>
    public void SendMsgToWs(
        string msgId,
        int item,
        Action<NetAckData>? ackCallback,
        Action? toCallback,
        float expire,
        int repeat
    )
    {
        if (!GameConfig.isOnline || !isSelectOnline)
            return;
        if (!CheckCanSend(ackCallback, msgId))
            return;
        var body = BusinessDataParser.GetInstance().ConstructData(msgId, item);
        Queue(
            new NetSeqData
            {
                msgId = msgId,
                item = item,
                msgData = body,
                repeatTotal = repeat,
                expire = expire,
                ackAction = ackCallback,
                timeOutAction = toCallback,
            }
        );
    }

    /// <summary>A request whose body is built from a record; the offline choice does not stop it.</summary>
    public void SendMsgToWs(
        string msgId,
        TransactonData transData,
        Action<NetAckData>? ackCallback,
        Action? toCallback,
        float expire,
        int repeat
    )
    {
        if (!GameConfig.isOnline)
            return;
        if (!CheckCanSend(ackCallback, msgId))
            return;
        var body = BusinessDataParser.GetInstance().ConstructData(msgId, transData);
        Queue(
            new NetSeqData
            {
                msgId = msgId,
                transData = transData,
                msgData = body,
                repeatTotal = repeat,
                expire = expire,
                ackAction = ackCallback,
                timeOutAction = toCallback,
            }
        );
    }

    /// <summary>A request sent without waiting for its answer.</summary>
    public void SendMsgToWs(string msgId)
    {
        var seq = new NetSeqData
        {
            msgId = msgId,
            netSeq = GeneralMsgSeq(),
            msgData = BusinessDataParser.GetInstance().ConstructData(msgId, -1),
        };
        wsControl?.SendMsg(seq);
    }

    /// <summary>Sends only over an open connection and says whether it did; always true in an offline build.</summary>
    public bool SendOfflineDataToWs(
        string msgId,
        Action<NetAckData>? ackCallback,
        Action? toCallback,
        float expire,
        int repeat
    )
    {
        if (!GameConfig.isOnline)
            return true;
        if (!IsWsConnected())
            return false;
        SendMsgToWs(msgId, ackCallback, toCallback, expire, repeat);
        return true;
    }

    /// <summary>With no open connection the caller's reply callback gets code 3 at once, inside this call.</summary>
    public bool CheckCanSend(Action<NetAckData>? ackCallback, string msgId)
    {
        if (IsWsConnected())
            return true;
        Log.Error("not connect ws server!");
        ackCallback?.Invoke(NetAckData.NoConnection(msgId));
        return false;
    }

    void Queue(NetSeqData seq)
    {
        seq.netSeq = GeneralMsgSeq();
        seq.startTime = TimeManager.GetInstance().Now();
        netSeqs.Add(seq);
        wsControl!.SendMsg(seq);
    }

    /// <summary>Sends a plain request again with its own number; its body is built anew from the current data.</summary>
    void ReapetMsgToWs(NetSeqData seq)
    {
        var parser = BusinessDataParser.GetInstance();
        seq.msgData =
            seq.transData != null
                ? parser.ConstructData(seq.msgId, seq.transData)
                : parser.ConstructData(seq.msgId, seq.item);
        seq.repeat++;
        seq.startTime = TimeManager.GetInstance().Now();
        if (IsWsConnected())
            wsControl!.SendMsg(seq);
        else
            Log.Error("not connect ws server!");
    }

    public NetSeqData? FindNetSeq(int seq) => netSeqs.Find(s => s.netSeq == seq);

    public NetSeqData? FindNetSeq(string msgId) => netSeqs.Find(s => s.msgId == msgId);

    public void CancelWsMsg(string msgId)
    {
        var seq = FindNetSeq(msgId);
        if (seq == null)
            Log.Warn("not found net req:[msgid:" + msgId);
        else
            netSeqs.Remove(seq);
    }

    /// <summary>The connection's reply handler: apply, then the caller's callback, then forget the request.</summary>
    public void RecvMsgWs(NetAckData ack)
    {
        var seq = FindNetSeq(ack.cseq);
        if (seq == null)
        {
            if (!TakeLateSpend(ack))
                Log.Warn($"not found net req:[msgid:{ack.msgId}],[cseq:{ack.cseq}]");
            return;
        }
        RefuseMisfit(seq.msgId, ack);
        if (seq.isTransaction)
            DealTransMsg(seq, ack);
        else
            DealNormalMsg(seq, ack);
    }

    /// <summary>
    /// A success whose body holds a number out of range or of the wrong kind is taken as a failure: nothing of it is
    /// applied and the local values stand.
    /// </summary>
    static void RefuseMisfit(string msgId, NetAckData ack)
    {
        if (!IsTransSuccess(ack))
            return;
        var key = ReplyCheck.Fault(msgId, ack.msgData);
        if (key == null)
            return;
        Log.Warn($"net answer refused:[msgid:{msgId}],[cseq:{ack.cseq}],[key:{key}]");
        ack.code = (int)ServerRetCode.errorMsgdata;
    }

    void DealNormalMsg(NetSeqData seq, NetAckData ack)
    {
        if (ack.code != 0)
        {
            WarnFailed(ack);
            if (seq.repeat < seq.repeatTotal)
            {
                ReapetMsgToWs(seq);
                return;
            }
        }
        else
            BusinessDataParser.GetInstance().DeconstructData(seq.msgId, ack.msgData, seq.msgData);
        seq.DoAckCallback(ack);
        netSeqs.Remove(seq);
    }

    static void WarnFailed(NetAckData ack) =>
        Log.Warn(
            $"net req failed:[msgid:{ack.msgId}],[cseq:{ack.cseq}],[code:{NetAckData.CodeName(ack.code)}]"
        );

    /// <summary>Starts the expiry check unless it runs: first after 1 s, then every 0.2 s.</summary>
    public void StartNetseqExpireCheck()
    {
        if (!IsInvoking(CheckNetSeqExpire))
            InvokeRepeating(CheckNetSeqExpire, 1f, 0.2f);
    }

    public void CheckNetSeqExpire()
    {
        var now = TimeManager.GetInstance().Now();
        foreach (var seq in netSeqs.ToArray())
        {
            if (!netSeqs.Contains(seq) || (now - seq.startTime).TotalSeconds < seq.expire)
                continue;
            if (seq.repeat < seq.repeatTotal)
                ReapetMsgToWs(seq);
            else
            {
                seq.DoTimeoutCallback();
                netSeqs.Remove(seq);
                if (BusinessDataParser.DiamondSpends.Contains(seq.msgId))
                    lateSpends.Add(seq);
            }
        }
    }

    /// <summary>
    /// The answer to a diamond spend that had timed out. The buying screen has given up on it, but the server has taken
    /// the diamonds and given the goods, so a success is applied here, once, and the profile agrees with the server
    /// without waiting for the next download.
    /// </summary>
    bool TakeLateSpend(NetAckData ack)
    {
        var seq = lateSpends.Find(s => s.netSeq == ack.cseq);
        if (seq == null)
            return false;
        lateSpends.Remove(seq);
        RefuseMisfit(seq.msgId, ack);
        if (ack.code == 0)
            BusinessDataParser.GetInstance().ApplyLateSpend(seq.msgId, seq.msgData);
        return true;
    }

    /// <summary>Every request pending when the connection failed gets the local code 3, oldest first.</summary>
    public void AckFaileWhenNetError()
    {
        var pending = netSeqs.ToArray();
        netSeqs.Clear();
        // No answer outlives its connection.
        lateSpends.Clear();
        foreach (var seq in pending)
            seq.DoAckCallback(NetAckData.NoConnection(seq.msgId));
    }

    public void OnWsErrCB()
    {
        isNetReady = false;
        AckFaileWhenNetError();
        if (GameDataManager.isGameInit)
            wsReCon?.Reconnect();
    }
}
