using Brenvale.Engine.Json;

namespace Brenvale.Game;

/// <summary>One request waiting for its answer: its number, body, time-out and re-sends.</summary>
public sealed class NetSeqData
{
    public int netSeq;
    public string msgId = "";

    /// <summary>When it was last sent, on the game clock.</summary>
    public DateTime startTime;

    /// <summary>Seconds after <see cref="startTime"/> at which it counts as expired.</summary>
    public float expire;

    /// <summary>A journalled purchase.</summary>
    public bool isTransaction;

    /// <summary>A purchase re-sent from the journal.</summary>
    public bool isLost;
    public int repeatTotal;
    public int repeat;
    public JsonNode? msgData;
    public Action<NetAckData>? ackAction;
    public Action? timeOutAction;

    /// <summary>The equipment id a "uoe" body describes; -1 for every other request.</summary>
    public int item = -1;

    /// <summary>The record a record-built body was made from, for re-sends.</summary>
    public TransactonData? transData;

    public void SetAckCallBack(Action<NetAckData>? ack, Action? timeOut)
    {
        ackAction = ack;
        timeOutAction = timeOut;
    }

    public void DoAckCallback(NetAckData ack) => ackAction?.Invoke(ack);

    public void DoTimeoutCallback() => timeOutAction?.Invoke();
}
