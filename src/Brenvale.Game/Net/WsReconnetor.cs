/*
 * Runs a reconnect as numbered steps on a NetProcFlow: connect by IP, connect by DNS, log in, then
 * a success or failure ending. Reconnect starts the coroutine that registers the steps, and the
 * connect and login steps hand a status setter to their network callbacks, which report the
 * outcome through it. NetManager.isReconnecting, set by the coroutine and cleared by the success
 * ending, keeps a second run from starting.
 */
using System.Collections;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>Rebuilds a lost connection and logs in again while the player goes on playing.</summary>
public class WsReconnetor : Component
{
    /// <summary>Seconds the reconnect login may take.</summary>
    public const float timeout = 15f;

    /// <summary>
    /// Goes to inProcess before the steps are registered and leaves it only in the two ending
    /// steps.
    /// </summary>
    public netProcStatus netLoadingStatus = netProcStatus.idle;
    public NetProcFlow? reConnFlows;
    public long connectStartTime;
    public long connectFinishTime;

    public void Init() => reConnFlows = SceneObject.AddComponent<NetProcFlow>();

    /// <summary>Opens the reconnect pop-up unless one is open (a second error during one reconnect opens no other),
    /// and starts the reconnect unless one is under way.</summary>
    public void Reconnect()
    {
        if (!UIBaseManager.listBorder.Exists(b => b.name == "ReconnectBorder(Clone)"))
            UIBaseManager.ShowNetReConnectting();
        // Starts on every call; a repeat ends at the isReconnecting check after its delay.
        StartRoutine(ReConnectStepByStep(0.2f));
    }

    public IEnumerator ReConnectStepByStep(float delay)
    {
        yield return Wait.Seconds(delay);
        var net = NetManager.GetInstance();
        if (net.isReconnecting)
            yield break;
        // No yield lies between the check and this line, so two waiting coroutines cannot both
        // pass.
        net.isReconnecting = true;
        net.ResetNet();
        yield return null;
        if (!GameConfig.isOnline)
            yield break;
        Log.Info("login begin");
        // Later reconnects reuse the component, hence the Reset before the steps are registered
        // again.
        var flow = reConnFlows ??= SceneObject.AddComponent<NetProcFlow>();
        flow.Reset();
        netLoadingStatus = netProcStatus.inProcess;
        // The numbers are 1-based steps in registration order: next on success, then next
        // otherwise. Here success goes to 3, the login, and failure to 2, the DNS attempt; so the
        // order of these calls matters.
        flow.RegisterProc(ConnetServer, 3, 2);
        flow.RegisterProc(ConnetServerDNS, 3, 5);
        flow.RegisterProc(UserLoging, 4, 5);
        flow.RegisterProc(LoadServerDataSuccess, -1, -1);
        flow.RegisterProc(LoadServerDataFailed, -1, -1);
        yield return flow.StartProcFlows();
        Log.Info("begin reconnect flow!!");
    }

    public void ConnetServer()
    {
        connectStartTime = TimeManager.GetMilliTime();
        var set = reConnFlows!.StatusSetter();
        NetManager.GetInstance().ConnectWsServer(ok => connectCallback(ok, set));
    }

    /// <summary>
    /// Failure reports rightWay, not failed, because another way to connect remains.
    /// </summary>
    void connectCallback(bool ok, Action<netProcStatus> set)
    {
        if (!ok)
        {
            Log.Error("connect to ws with ip failed!");
            set(netProcStatus.rightWay);
            return;
        }
        Connected("connect to ws with ip successfull!use time:", set);
    }

    public void ConnetServerDNS()
    {
        connectStartTime = TimeManager.GetMilliTime();
        var set = reConnFlows!.StatusSetter();
        NetManager.GetInstance().ConnectWsServerWithDNS(ok => connectDNSCallback(ok, set));
    }

    void connectDNSCallback(bool ok, Action<netProcStatus> set)
    {
        if (!ok)
        {
            Log.Error("connect to ws with dns failed!");
            set(netProcStatus.failed);
            return;
        }
        Connected("connect to ws with dns successfull!use time:", set);
    }

    /// <summary>
    /// The DNS step sets connectStartTime anew, so the time leaves out a failed IP attempt: start
    /// 1000, finish 1250 gives 250 ms.
    /// </summary>
    void Connected(string text, Action<netProcStatus> set)
    {
        connectFinishTime = TimeManager.GetMilliTime();
        var net = NetManager.GetInstance();
        net.connectTime = connectFinishTime - connectStartTime;
        Log.Info(text + Invariant.Text(net.connectTime));
        set(netProcStatus.success);
        net.StartNetseqExpireCheck();
    }

    public void UserLoging()
    {
        var set = reConnFlows!.StatusSetter();
        NetManager
            .GetInstance()
            .SendMsgToWs(
                AccountMsgId.Login,
                ack => LoginAckCallback(ack, set),
                () => LoadServerTimeOutCallback(set),
                timeout,
                0
            );
    }

    void LoginAckCallback(NetAckData ack, Action<netProcStatus> set)
    {
        if (ack.code == 0)
            set(netProcStatus.success);
        LoadServerDataStepAck(ack, set);
    }

    /// <summary>
    /// Any code but 0 fails the step; netError differs only in being logged as an error.
    /// </summary>
    void LoadServerDataStepAck(NetAckData ack, Action<netProcStatus> set)
    {
        if (ack.code == 0)
        {
            set(netProcStatus.success);
            return;
        }
        set(netProcStatus.failed);
        if (ack.code == (int)ServerRetCode.netError)
            Log.Error(DescManager.GetInstance().GetNetMsgDesc(ack.msgId) + " ack error!");
        else
            Log.Warn(DescManager.GetInstance().GetNetMsgDesc(ack.msgId) + " ack falied!");
    }

    void LoadServerTimeOutCallback(Action<netProcStatus> set)
    {
        Log.Warn("load server timeout!");
        set(netProcStatus.timeOver);
    }

    /// <summary>
    /// Finishes within the call, so it sets the step status directly. Clearing isReconnecting lets
    /// a later Reconnect run.
    /// </summary>
    public void LoadServerDataSuccess()
    {
        reConnFlows!.SetStepStatus(netProcStatus.success);
        netLoadingStatus = netProcStatus.success;
        var net = NetManager.GetInstance();
        net.NetEnable();
        net.isReconnecting = false;
        UIBaseManager.OverNetwNetReConnectting();
    }

    /// <summary>
    /// Leaves isReconnecting true while the loading scene loads, the same state ReconnectCom sets
    /// before loading it.
    /// </summary>
    public void LoadServerDataFailed()
    {
        var net = NetManager.GetInstance();
        net.CloseWsSock();
        reConnFlows!.SetStepStatus(netProcStatus.failed);
        netLoadingStatus = netProcStatus.failed;
        UIBaseManager.ClearUi();
        SceneManager.Load("Loading");
    }
}
