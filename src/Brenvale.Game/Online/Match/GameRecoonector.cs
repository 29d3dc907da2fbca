/*
 * Work starts a routine that gives Judge the server's silence in milliseconds once a frame, and
 * Judge turns it into a GameNetState. When that becomes maylost during a game, a second routine,
 * Reconnect, drops the connection, connects again and asks the server to take the player back into
 * the room. The two meet in Room.reconState, which stops a second attempt from starting and
 * receives the server's answer through ArcheryDecoder. A failed attempt ends in Lost.
 */
using System.Collections;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>Watches the room server during an online match: shows the reconnecting sign when it falls silent and takes the player back into the room.</summary>
public class GameRecoonector : Component
{
    public ClassicOnlineControl? gameControl;

    /// <summary>Seconds spent in the current reconnection attempt.</summary>
    public float reconTime;
    public GameNetState tcpNetState;

    protected override void Start()
    {
        reconTime = 0;
        tcpNetState = GameNetState.ok;
    }

    public void Work() => StartRoutine(CheckLocalNetStatus());

    static GameRoomDataManager Room => GameRoomDataManager.GetInstance();

    IEnumerator CheckLocalNetStatus()
    {
        yield return null;
        while (true)
        {
            Judge(TimeManager.GetInstance().GetTimeDiffBetweenLocalAndServer());
            yield return null;
        }
    }

    /// <summary>Acts on a change of judgement only: the sign opens once past 1 s and closes when the server's time arrives again.</summary>
    public void Judge(long silenceMs)
    {
        // With tcpNetState already maylost nothing happens, so one unbroken silence starts at most
        // one attempt.
        if (silenceMs > GameConfig.maylostTimeInGame)
        {
            if (tcpNetState == GameNetState.maylost)
                return;
            tcpNetState = GameNetState.maylost;
            Log.Warn("your net may lost!");
            if (Room.IsInGame() && Room.reconState != ReconnectState.reconnecting)
                StartRoutine(Reconnect());
        }
        else if (silenceMs > 1000)
        {
            if (tcpNetState == GameNetState.lag)
                return;
            if (tcpNetState == GameNetState.ok)
                UIBaseManager.ShowGameReConnectting();
            tcpNetState = GameNetState.lag;
            Log.Warn("your net is lag!");
        }
        else if (tcpNetState != GameNetState.ok)
        {
            UIBaseManager.OverGameReConnectting();
            tcpNetState = GameNetState.ok;
            Log.Warn("your net is ok!");
        }
    }

    bool InBudget() => reconTime <= GameConfig.maxReconnectTime;

    IEnumerator Reconnect()
    {
        var tcp = ArcheryTcpManager.GetInstance();
        Room.reconState = ReconnectState.reconnecting;
        // The three waits below share this one budget, counted in unscaled time so that a slowed
        // or paused game does not stretch it. A slow disconnect leaves less for connecting and for
        // the room's answer.
        reconTime = 0;
        tcp.disConnect();
        while (tcp.IsConnect() && InBudget())
        {
            yield return null;
            reconTime += Time.UnscaledDeltaTime;
        }
        if (!InBudget())
        {
            Log.Warn("disconnect server ok,use time:" + Invariant.Text(reconTime));
            Lost();
            yield break;
        }
        Log.Warn("reconnect server ok,use time:" + Invariant.Text(reconTime));
        tcp.Connect(null);
        while (!tcp.IsConnect() && InBudget())
        {
            yield return null;
            reconTime += Time.UnscaledDeltaTime;
        }
        if (!tcp.IsConnect())
        {
            Log.Warn("reconnect server failed,not coneect it!");
            Lost();
            yield break;
        }
        Log.Warn("reconnect server ok,use time:" + Invariant.Text(reconTime));
        tcp.SendMsg(GameMsgType.Request, GameMsgId.Msg_CheckRoomReconnect);
        // OnReconnectRoomAck in ArcheryDecoder ends this wait with ok or failed. If the budget
        // runs out first, the value is still reconnecting, which the test below also treats as
        // failure.
        while (Room.reconState == ReconnectState.reconnecting && InBudget())
        {
            yield return null;
            reconTime += Time.UnscaledDeltaTime;
        }
        if (Room.reconState != ReconnectState.ok)
        {
            Log.Warn("reconnect room failed,reconnect room failed");
            tcp.disConnect();
            Lost();
            yield break;
        }
        Log.Warn("reconnect room ok,use time:" + Invariant.Text(reconTime));
    }

    /// <summary>
    /// Turns an attempt still marked reconnecting into failed, so a later maylost can start a new
    /// one; a refusal already stored stays.
    /// </summary>
    void Lost()
    {
        if (Room.reconState == ReconnectState.reconnecting)
            Room.reconState = ReconnectState.failed;
        (gameControl ?? GetComponent<ClassicOnlineControl>())?.SelfLostProc();
    }
}
