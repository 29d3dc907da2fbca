namespace Brenvale.Game;

public partial class NetManager
{
    /// <summary>
    /// Sends a paid purchase as a journalled transaction. It is written to the journal before anything
    /// else, also when it cannot go out now, so that the journal check delivers it later.
    /// </summary>
    public void SendTransToWs(
        string msgId,
        TransactonData transData,
        Action<NetAckData>? ackCallback,
        Action? toCallback,
        float expire,
        bool isLost
    )
    {
        if (!GameConfig.isOnline)
            return;
        var body = BusinessDataParser.GetInstance().ConstructData(msgId, transData);
        var seq = new NetSeqData
        {
            msgId = msgId,
            netSeq = GeneralMsgSeq(),
            msgData = body,
            isTransaction = true,
            isLost = isLost,
            startTime = TimeManager.GetInstance().Now(),
            expire = expire,
            ackAction = ackCallback,
            timeOutAction = toCallback,
        };
        var entry = new TransSeqData
        {
            cseq = seq.netSeq,
            msgId = msgId,
            iId = transData.iId,
            start = TransactionManager.TimeText(seq.startTime),
            data = body ?? Brenvale.Engine.Json.JsonNode.NewObject(),
            chest = transData.chest is { Count: > 0 }
                ? BusinessDataParser.GetInstance().CustructChestData(transData.chest)
                : null,
        };
        Journal.AddTransation(entry);
        if (!isSelectOnline)
            return;
        if (!IsWsConnected())
        {
            Log.Error("not connect ws server!");
            ackCallback?.Invoke(NetAckData.NoConnection(msgId));
            return;
        }
        netSeqs.Add(seq);
        unsentTrans.Add((seq, Prefs.Commits));
    }

    /// <summary>New purchases wait here, with the save's commit count when they were journalled, until the save has
    /// committed again: the save commits a frame's writes at its end, and a purchase must not reach the server before its
    /// journal entry, its number and the finished order are in the save. Otherwise a kill in between loses them while the
    /// server has applied the purchase, and the next start delivers the paid order again under a new number, so the
    /// server grants it twice.</summary>
    /// <remarks>Counting commits, not frames: the store's answer is posted to the start of a frame, before its number
    /// moves on, so a purchase journalled there would count as one of the previous frame and go out before its own
    /// frame's commit. A commit the disk refuses keeps the purchase here until one succeeds.</remarks>
    readonly List<(NetSeqData Seq, long Commit)> unsentTrans = [];

    protected override void Update() => SendSavedTrans();

    /// <summary>Sends the purchases whose journal entries are in the save; one answered meanwhile (a lost connection)
    /// stays in the journal for its re-send.</summary>
    void SendSavedTrans()
    {
        if (unsentTrans.Count == 0)
            return;
        var due = unsentTrans.FindAll(u => u.Commit < Prefs.Commits);
        unsentTrans.RemoveAll(u => u.Commit < Prefs.Commits);
        foreach (var (seq, _) in due)
        {
            if (!netSeqs.Contains(seq))
                continue;
            if (IsWsConnected())
                wsControl!.SendMsg(seq);
            else
                Log.Error("not connect ws server!");
        }
    }

    /// <summary>Sends a journal entry again with the number and body of its first sending.</summary>
    public void ReapetTransToWs(
        TransSeqData entry,
        Action<NetAckData>? ackCallback,
        Action? toCallback,
        float expire
    )
    {
        if (!GameConfig.isOnline)
            return;
        var seq = new NetSeqData
        {
            msgId = entry.msgId,
            netSeq = entry.cseq,
            msgData = entry.data,
            isTransaction = true,
            isLost = true,
            startTime = TimeManager.GetInstance().Now(),
            expire = expire,
            ackAction = ackCallback,
            timeOutAction = toCallback,
        };
        netSeqs.Add(seq);
        entry.start = TransactionManager.TimeText(seq.startTime);
        Journal.UpdateTransation(entry);
        if (IsWsConnected())
            wsControl!.SendMsg(seq);
        else
            Log.Error("not connect ws server!");
    }

    public void DealTransMsg(NetSeqData seq, NetAckData ack)
    {
        var done = IsTransSuccess(ack);
        var key = Invariant.Text(seq.netSeq) + seq.msgId;
        if (!done)
            WarnFailed(ack);
        else if (ack.code == (int)ServerRetCode.transHasSuc && inDownloadedProfile.Contains(key))
            Log.Info(
                $"purchase already in the downloaded profile:[msgid:{seq.msgId}],[cseq:{seq.netSeq}]"
            );
        else
            BusinessDataParser.GetInstance().DeconstructData(seq.msgId, ack.msgData, seq.msgData);
        seq.DoAckCallback(ack);
        if (done)
        {
            Journal.RemoveTransData(ack.cseq, ack.msgId);
            inDownloadedProfile.Remove(key);
        }
        netSeqs.Remove(seq);
    }

    /// <summary>Journal entries whose earlier sending had reached the server before the profile was downloaded.</summary>
    /// <remarks>A purchase the server applied while the game was killed before hearing so is in the downloaded balances
    /// already; its re-send is answered "already applied" and must not grant it a second time.</remarks>
    readonly HashSet<string> inDownloadedProfile = [];

    /// <summary>The server's balances have replaced the local ones: every journalled purchase not on its way now was sent,
    /// if at all, before the download was asked for, so the server's answer to its re-send says whether the download held it.</summary>
    public void TakeServerProfile()
    {
        foreach (var entry in Journal.transDatas)
            if (
                !netSeqs.Exists(s =>
                    s.isTransaction && s.netSeq == entry.cseq && s.msgId == entry.msgId
                )
            )
                inDownloadedProfile.Add(entry.Key);
    }

    public static bool IsTransSuccess(NetAckData ack) =>
        ack.code is (int)ServerRetCode.success or (int)ServerRetCode.transHasSuc;

    public TransSeqData? GetTransSeqData(int cseq, string msgId) =>
        Journal.GetTransData(cseq, msgId);

    /// <summary>Starts the journal check once, while connected: first after 1 s, then every 5 s.</summary>
    public void CheckAfterInit()
    {
        if (IsWsConnected() && !IsInvoking(CheckTransFinish))
            InvokeRepeating(CheckTransFinish, 1f, 5f);
    }

    /// <summary>Re-sends the oldest unconfirmed purchase, at most about once a minute each.</summary>
    /// <remarks>Nothing goes while the connection is down: a re-send then would wait out its expiry for an answer that
    /// cannot come and push the next try a minute on, so the entry keeps its due time and goes at the first check once
    /// the connection is back.</remarks>
    public void CheckTransFinish()
    {
        if (Journal.GetTransDataCount() == 0 || !IsWsConnected())
            return;
        var entry = Journal.GetTransData(0);
        if (string.IsNullOrEmpty(entry.start))
        {
            ReapetTransToWs(entry, null, null, 30f);
            return;
        }
        var clock = TimeManager.GetInstance();
        if (!Invariant.TryParseDate(entry.start, out var start))
        {
            ReapetTransToWs(entry, null, null, 30f);
            return;
        }
        if (clock.NowSecond() - TimeManager.ConvertDateTimeToLong(start) >= 60)
            ReapetTransToWs(entry, GameSDKManager.GetIapIns().LostTransSucCallback, null, 30f);
    }

    TransactionManager Journal
    {
        get
        {
            if (transControl == null)
            {
                transControl =
                    GetComponent<TransactionManager>()
                    ?? SceneObject.AddComponent<TransactionManager>();
                transControl.Init();
            }
            return transControl;
        }
    }
}
