/*
 * Drives the connection to the server as a table of numbered steps run by one shared NetProcFlow.
 * ConnectServer and ReConnectServerNotLoadData are the outer loops: they start an attempt while
 * netLoadingStatus is idle, wait while it is inProcess or failed, and leave on success or when
 * isSelectOnline is cleared. Within an attempt each step reports a status, and the table picks the
 * next step from it. Steps that fail open a pop-up, whose callbacks set the loop going again or
 * end it. The Reconnect routines at the end wrap these loops with scene and platform resets.
 */
using System.Collections;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The loading scene's server sequences: connect, check the version, log in, then create, upload or download.</summary>
public partial class LoadingManager
{
    public NetProcFlow? loadingNetProcs;
    /// <summary>
    /// Controls the outer loops, apart from the status of a single step: idle starts an attempt,
    /// failed holds the loop until a pop-up callback changes something, success ends it.
    /// </summary>
    public netProcStatus netLoadingStatus = netProcStatus.idle;
    /// <summary>
    /// Written only by a successful login and read by CheckFirstLogin, so the login step has to
    /// come before it.
    /// </summary>
    public bool isNewUser;

    /// <summary>Seconds each server request of the sequence may take.</summary>
    public float timeout = 30f;
    public long connectStartTime;
    public long connectFinishTime;

    /// <summary>The canvas the pop-ups of the sequence open under.</summary>
    public Transform? baseCvs;

    /// <summary>The code of the last "fac" answer; 99 means the server has no such account.</summary>
    int facCode;

    /// <summary>
    /// Creates the component on first use and then returns the same one, which is why both
    /// sequences call Reset before they register their steps.
    /// </summary>
    NetProcFlow Flow => loadingNetProcs ??= SceneObject.AddComponent<NetProcFlow>();

    /// <summary>The connection routine with the full data synchronisation; it tries until loaded or offline.</summary>
    public IEnumerator ConnectServer()
    {
        var net = NetManager.GetInstance();
        net.isSelectOnline = true;
        while (net.isSelectOnline)
        {
            // A status still at success from an earlier run ends the routine without connecting.
            if (netLoadingStatus == netProcStatus.success)
                yield break;
            // Yielding here gives the pop-up frames in which to be answered; without it the loop
            // would spin inside one frame.
            if (netLoadingStatus is netProcStatus.inProcess or netProcStatus.failed)
            {
                yield return null;
                continue;
            }
            if (net.IsInternetReachable())
            {
                // Counted before the attempt, because DelayConnectServer computes its wait from
                // this number. Unlike ReConnectServerNotLoadData, this routine does not set it to
                // 0 first.
                net.connetCount++;
                yield return LoadServerData();
            }
            else
                NetUnreachableProc();
        }
    }

    /// <summary>The connection routine with the login only.</summary>
    public IEnumerator ReConnectServerNotLoadData()
    {
        var net = NetManager.GetInstance();
        net.isSelectOnline = true;
        // Makes the first attempt of this routine start without a wait.
        net.connetCount = 0;
        while (net.isSelectOnline)
        {
            if (netLoadingStatus == netProcStatus.success)
                yield break;
            if (netLoadingStatus is netProcStatus.inProcess or netProcStatus.failed)
            {
                yield return null;
                continue;
            }
            if (net.IsInternetReachable())
            {
                net.connetCount++;
                yield return LoadServerWithOutData();
            }
            else
                NetUnreachableProc();
        }
    }

    /// <summary>Waits 0, 3, 6 … seconds before attempt 1, 2, 3 ….</summary>
    public IEnumerator DelayConnectServer()
    {
        // Attempt 1 gives (1 - 1) * 3 = 0 and skips the wait; attempt 3 gives 6 seconds.
        var wait = (NetManager.GetInstance().connetCount - 1) * 3f;
        if (wait > 0)
            yield return Wait.Seconds(wait);
    }

    /// <summary>
    /// Registers the full sequence. The two numbers after a step are the step to run on success and
    /// the one to run on any other outcome; -1 ends the flow. Steps are numbered from 1 in order of
    /// registration, so inserting or moving a line shifts the targets of the others, and the
    /// numbers and trailing comments must be changed with it.
    /// </summary>
    public IEnumerator LoadServerData()
    {
        var flow = Flow;
        flow.Reset();
        // Set before the delay, so the status already reads as busy during the wait.
        netLoadingStatus = netProcStatus.inProcess;
        yield return DelayConnectServer();
        flow.RegisterProc(ConnetServer, 3, 2); // 1
        flow.RegisterProc(ConnetServerDNS, 3, 32); // 2
        flow.RegisterProc(LoadGameVersion, 4, 32); // 3
        flow.RegisterProc(CheckGameVersion, 5, 30); // 4
        flow.RegisterProc(UserLoging, 6, 32); // 5
        // A new user goes to 7, is created and reaches the uploads through 8; a known one goes to
        // 18 and on towards the downloads.
        flow.RegisterProc(CheckFirstLogin, 7, 18); // 6
        flow.RegisterProc(CreateAccount, 8, 32); // 7
        flow.RegisterProc(CheckFirstGame, 31, 9); // 8
        // Steps 9 to 17 upload one part each and then jump to 31, past the download steps, so an
        // upload run downloads nothing.
        flow.RegisterProc(UpdateAccount, 10, 32); // 9
        flow.RegisterProc(UpdateTrainRec, 11, 32); // 10
        flow.RegisterProc(UpdateMissionBitmap, 12, 32); // 11
        flow.RegisterProc(UpdateUserHead, 13, 32); // 12
        flow.RegisterProc(UpdateUsAchieve, 14, 32); // 13
        flow.RegisterProc(UpdateTrophies, 15, 32); // 14
        flow.RegisterProc(UpdateAllEquips, 16, 32); // 15
        flow.RegisterProc(UpdateIapRec, 17, 32); // 16
        flow.RegisterProc(UpdateUserStats, 31, 32); // 17
        flow.RegisterProc(CheckAccountActive, 21, 19); // 18
        flow.RegisterProc(CheckAccountExist, 21, 33); // 19
        // CreateAccount is registered twice because its successor differs: step 7 leads to 8,
        // while this one leads to 34, which first looks at facCode.
        flow.RegisterProc(CreateAccount, 34, 32); // 20
        // Steps 21 to 29 download one part each; one failure skips the remaining parts and goes to
        // 32, with the earlier ones already applied.
        flow.RegisterProc(QueryAccount, 22, 32); // 21
        flow.RegisterProc(QueryTrainRec, 23, 32); // 22
        flow.RegisterProc(QueryMissionBitmap, 24, 32); // 23
        flow.RegisterProc(QueryUserHead, 25, 32); // 24
        flow.RegisterProc(QueryUsAchieve, 26, 32); // 25
        flow.RegisterProc(QueryTrophies, 27, 32); // 26
        flow.RegisterProc(QueryAllEquips, 28, 32); // 27
        flow.RegisterProc(QueryIapRec, 29, 32); // 28
        flow.RegisterProc(QueryUserStats, 31, 32); // 29
        flow.RegisterProc(GameUpdateProc, -1, -1); // 30
        flow.RegisterProc(LoadServerDataSuccess, -1, -1); // 31
        flow.RegisterProc(LoadServerDataFailed, -1, -1); // 32
        // Registered last but run between 19 and 20. With facCode 99 it goes to 20; with netError
        // it goes to 32.
        flow.RegisterProc(CheckAccountExistFailure, 20, 32); // 33
        flow.RegisterProc(AfterLateCreateAccount, 8, 31); // 34
        yield return flow.StartProcFlows();
    }

    /// <summary>
    /// The short sequence with its own numbering: 1 connects by IP, 2 by DNS, 3 logs in, 4 is
    /// success and 5 is failure. No version check, upload or download takes place.
    /// </summary>
    public IEnumerator LoadServerWithOutData()
    {
        var flow = Flow;
        flow.Reset();
        Log.Info("login begin");
        netLoadingStatus = netProcStatus.inProcess;
        Log.Info("waiting now,i will connect later");
        yield return DelayConnectServer();
        Log.Info("begin connect!");
        flow.RegisterProc(ConnetServer, 3, 2);
        flow.RegisterProc(ConnetServerDNS, 3, 5);
        flow.RegisterProc(UserLoging, 4, 5);
        flow.RegisterProc(LoadServerDataSuccess, -1, -1);
        flow.RegisterProc(LoadServerDataFailed, -1, -1);
        yield return flow.StartProcFlows();
        Log.Info("login over!");
    }

    public void ConnetServer() => Connect(dns: false);

    public void ConnetServerDNS() => Connect(dns: true);

    /// <summary>
    /// Shared by both connect steps. A failed IP attempt is not final: it reports rightWay, which
    /// leads to the DNS step, and shows no pop-up. Only a failed DNS attempt reports failed and
    /// asks the player.
    /// </summary>
    void Connect(bool dns)
    {
        // Taken anew for each attempt, so after a fallback connectTime covers the DNS attempt
        // alone. A start at 1000 and a finish at 1250 give 250.
        connectStartTime = TimeManager.GetMilliTime();
        // Fetched while this step is starting, so the callback reports through the setter of its
        // own step however late it is called.
        var set = Flow.StatusSetter();
        var net = NetManager.GetInstance();
        Action<bool> done = ok =>
        {
            if (ok)
            {
                connectFinishTime = TimeManager.GetMilliTime();
                net.connectTime = connectFinishTime - connectStartTime;
                Log.Info(
                    (
                        dns
                            ? "connect to ws with dns successfull!use time:"
                            : "connect to ws with ip successfull!use time:"
                    ) + Invariant.Text(net.connectTime)
                );
                set(netProcStatus.success);
                // Started only once there is a connection; the failure branches don't reach it.
                net.StartNetseqExpireCheck();
            }
            else if (!dns)
            {
                Log.Error("connect to ws with ip failed!");
                set(netProcStatus.rightWay);
            }
            else
            {
                Log.Error("connect to ws with dns failed!");
                set(netProcStatus.failed);
                ShowFailurePopup();
            }
        };
        if (dns)
            net.ConnectWsServerWithDNS(done);
        else
            net.ConnectWsServer(done);
    }

    /// <summary>One request step: 30 s, no repeat; any failure opens the failure pop-up.</summary>
    void Request(string msgId, Action<NetAckData>? first = null)
    {
        var set = Flow.StatusSetter();
        NetManager
            .GetInstance()
            .SendMsgToWs(
                msgId,
                ack =>
                {
                    // Must run before the status is set: the login stores isNewUser here, and the
                    // success status then lets CheckFirstLogin read it.
                    first?.Invoke(ack);
                    LoadServerDataStepAck(ack, set);
                },
                () => LoadServerTimeOutCallback(set),
                timeout,
                0
            );
    }

    /// <summary>
    /// Turns an answer into a step status: code 0 is success, anything else is failed and opens the
    /// pop-up. netError differs from other codes only in being logged as an error.
    /// </summary>
    void LoadServerDataStepAck(NetAckData ack, Action<netProcStatus> set)
    {
        if (ack.code == 0)
        {
            set(netProcStatus.success);
            return;
        }
        set(netProcStatus.failed);
        var desc = DescManager.GetInstance().GetNetMsgDesc(ack.msgId);
        if (ack.code == (int)ServerRetCode.netError)
            Log.Error(desc + " ack error!");
        else
            Log.Warn(desc + " ack falied!");
        ShowFailurePopup();
    }

    /// <summary>
    /// Runs in place of an answer, so no code is looked at; it reports timeOver and asks the
    /// player.
    /// </summary>
    void LoadServerTimeOutCallback(Action<netProcStatus> set)
    {
        Log.Warn("load server timeout!");
        set(netProcStatus.timeOver);
        ShowFailurePopup();
    }

    /// <summary>
    /// Needs no request. Version 12 against a newGameVersion of 13 gives rightWay, which leads to
    /// GameUpdateProc; equal versions pass, and so does an older game once isBanUpdate is set.
    /// </summary>
    public void CheckGameVersion() =>
        Flow.SetStepStatus(
            GameConfig.gameVersion < GameDataManager.newGameVersion && !GameDataManager.isBanUpdate
                ? netProcStatus.rightWay
                : netProcStatus.success
        );

    public void UserLoging() =>
        Request(
            AccountMsgId.Login,
            ack =>
            {
                // A refused login leaves isNewUser as it was; the step acknowledgement then
                // reports the failure.
                if (ack.code != 0)
                    return;
                isNewUser = ack.msgData["newuser"].AsBool;
                Log.Info("login Successfull!");
            }
        );

    public void CheckFirstLogin() =>
        Flow.SetStepStatus(isNewUser ? netProcStatus.success : netProcStatus.rightWay);

    /// <summary>
    /// Nothing to upload only on the very first launch before it has finished; a reconnect later in that
    /// launch uploads what was earned offline, or the next download would erase it.
    /// </summary>
    public void CheckFirstGame()
    {
        // Both conditions are needed. Count 1 before initialisation skips to the success step;
        // count 1 after FinishReconnect has set isGameInit, or count 2 at any time, uploads.
        if (GameDataManager.loadGameCount < 2 && !GameDataManager.isGameInit)
        {
            Log.Info("first game");
            Flow.SetStepStatus(netProcStatus.success);
        }
        else
        {
            Log.Info("not first game");
            Flow.SetStepStatus(netProcStatus.rightWay);
        }
    }

    // The request steps of the start-up sequence, each one message of the account server.

    public void LoadGameVersion() => Request(AccountMsgId.CheckGameVersion);

    public void CreateAccount() => Request(AccountMsgId.CreateAccount);

    /// <summary>The same request as <see cref="CreateAccount"/>; no flow registers it.</summary>
    public void CommitAccount() => Request(AccountMsgId.CreateAccount);

    public void UpdateAccount() => Request(AccountMsgId.UpdateAccount);

    public void UpdateTrainRec() => Request(AccountMsgId.UpdateTrainRec);

    public void UpdateMissionBitmap() => Request(AccountMsgId.SaveMissionBitmap);

    public void UpdateUserHead() => Request(AccountMsgId.UpdateHead);

    public void UpdateUsAchieve() => Request(AccountMsgId.UpdateAchieve);

    public void UpdateAllEquips() => Request(AccountMsgId.UpdateAllEquips);

    public void UpdateIapRec() => Request(AccountMsgId.UpdateIapRec);

    public void UpdateUserStats() => Request(AccountMsgId.UpdateUserStats);

    public void QueryAccount() => Request(AccountMsgId.QueryAccount);

    public void QueryTrainRec() => Request(AccountMsgId.QueryTrainRec);

    public void QueryMissionBitmap() => Request(AccountMsgId.QueryMissionBitmap);

    public void QueryUserHead() => Request(AccountMsgId.QueryHead);

    public void QueryUsAchieve() => Request(AccountMsgId.QueryAchieve);

    public void QueryTrophies() => Request(AccountMsgId.QueryTrophies);

    public void QueryAllEquips() => Request(AccountMsgId.QueryAllEquips);

    public void QueryIapRec() => Request(AccountMsgId.QueryIapRec);

    public void QueryUserStats() => Request(AccountMsgId.QueryUserStats);

    /// <summary>Whether the account was created on this device, without a word in the log; no flow registers it.</summary>
    public void FindAccount() =>
        Flow.SetStepStatus(
            NetManager.GetInstance().IsCreateAccount()
                ? netProcStatus.success
                : netProcStatus.rightWay
        );

    public void UpdateTrainRecSuccess() => Log.Info("update account Successfull!");

    public void UpdateTrainRecFailed() => Log.Warn("update account sfailed!");

    public void UpdateTrophies()
    {
        // Raised before the upload, so DecustructQueryTrophies refuses a server copy with a lower
        // version. The number goes up on each run of this step, whether or not the request
        // succeeds.
        GameDataManager.AddLeagueVersion();
        Request(AccountMsgId.UpdateTrophies);
    }

    /// <summary>
    /// An account known to have been created from this device goes straight to the downloads;
    /// otherwise CheckAccountExist asks the server first.
    /// </summary>
    public void CheckAccountActive()
    {
        if (NetManager.GetInstance().IsCreateAccount())
            Flow.SetStepStatus(netProcStatus.success);
        else
        {
            Log.Info("account is not actived!");
            Flow.SetStepStatus(netProcStatus.rightWay);
        }
    }

    /// <summary>
    /// "fac": found goes to the download. A time-out or no connection must not pass for "not found", or an
    /// existing account would be created anew and never downloaded: those open the failure pop-up and end.
    /// </summary>
    public void CheckAccountExist()
    {
        var set = Flow.StatusSetter();
        // Cleared so that the later steps don't act on the code of an earlier attempt.
        facCode = 0;
        NetManager
            .GetInstance()
            .SendMsgToWs(
                AccountMsgId.QueryAccountExist,
                ack =>
                {
                    // Stored before the status is set, because CheckAccountExistFailure and
                    // AfterLateCreateAccount choose their way by it.
                    facCode = ack.code;
                    if (ack.code == 0)
                    {
                        set(netProcStatus.success);
                        return;
                    }
                    set(netProcStatus.failed);
                    // Only a missing answer opens the pop-up. Other codes, such as 99, stay quiet
                    // because the sequence goes on to create the account.
                    if (ack.code == (int)ServerRetCode.netError)
                    {
                        Log.Error(
                            DescManager.GetInstance().GetNetMsgDesc(ack.msgId) + " ack error!"
                        );
                        ShowFailurePopup();
                    }
                    else
                        Log.Warn(
                            DescManager.GetInstance().GetNetMsgDesc(ack.msgId) + " ack falied!"
                        );
                },
                () =>
                {
                    // A time-out is recorded as netError, so step 33 ends the sequence instead of
                    // creating an account.
                    facCode = (int)ServerRetCode.netError;
                    LoadServerTimeOutCallback(set);
                },
                timeout,
                0
            );
    }

    /// <summary>After a failed "fac": a server answer creates the account, no answer ends the sequence.</summary>
    void CheckAccountExistFailure() =>
        Flow.SetStepStatus(
            facCode == (int)ServerRetCode.netError ? netProcStatus.rightWay : netProcStatus.success
        );

    /// <summary>An account created because the server had none goes on to upload what this device holds.</summary>
    void AfterLateCreateAccount() =>
        Flow.SetStepStatus(
            facCode == (int)ServerRetCode.notexits ? netProcStatus.success : netProcStatus.rightWay
        );

    /// <summary>
    /// Closes the connection and ends the attempt as failed, so the outer loop waits while the
    /// update pop-up is open. Playing on therefore means connecting again from the first step.
    /// </summary>
    public void GameUpdateProc()
    {
        NetManager.GetInstance().CloseWsSock();
        Flow.SetStepStatus(netProcStatus.failed);
        netLoadingStatus = netProcStatus.failed;
        var border = UIBaseManager.PushANewBorder(
            NetTemplates.GameUpdate,
            baseCvs,
            BorderShowMode.scaleUp,
            this
        );
        // If no border could be opened, the callbacks are not attached.
        border?.GetComponent<GameUpdateBorder>()?.Init(NotUpdateButContiueGame, UpdateNewGame);
    }

    /// <summary>
    /// The final step of both sequences: the success status ends the outer loop, and the net layer
    /// is enabled only here, after all earlier steps have passed.
    /// </summary>
    public void LoadServerDataSuccess()
    {
        Flow.SetStepStatus(netProcStatus.success);
        netLoadingStatus = netProcStatus.success;
        NetManager.GetInstance().NetEnable();
    }

    /// <summary>
    /// The common end of failed attempts. It opens no pop-up itself, since the step that failed has
    /// already done so.
    /// </summary>
    public void LoadServerDataFailed()
    {
        NetManager.GetInstance().CloseWsSock();
        Flow.SetStepStatus(netProcStatus.failed);
        netLoadingStatus = netProcStatus.failed;
    }

    public void NetUnreachableProc()
    {
        // Needed to stop the loop: the unreachable branch has no yield of its own, so with the
        // status left at idle it would open pop-ups without end in one frame.
        netLoadingStatus = netProcStatus.failed;
        ShowFailurePopup();
    }

    void ShowFailurePopup() => UIBaseManager.PopNetFaileBorder(Reconnect, PlayOfflineGame, baseCvs);

    /// <summary>
    /// Callback of the failure pop-up: idle makes the waiting loop start a new attempt, with a wait
    /// 3 seconds longer than the last.
    /// </summary>
    public void Reconnect() => netLoadingStatus = netProcStatus.idle;

    /// <summary>
    /// Callback of the failure pop-up: clearing isSelectOnline ends the outer loop with
    /// netLoadingStatus left as it is, so the routine that called it goes on without a connection.
    /// </summary>
    public void PlayOfflineGame()
    {
        var net = NetManager.GetInstance();
        net.isSelectOnline = false;
        net.connetCount = 0;
    }

    /// <summary>
    /// Idle restarts the attempt, and isBanUpdate lets CheckGameVersion pass this time; without the
    /// flag the same pop-up would return.
    /// </summary>
    public void NotUpdateButContiueGame()
    {
        netLoadingStatus = netProcStatus.idle;
        GameDataManager.isBanUpdate = true;
    }

    /// <summary>
    /// Leaves netLoadingStatus at failed, so the outer loop goes on waiting.
    /// </summary>
    public void UpdateNewGame() => GameDataManager.isBanUpdate = true;

    /// <summary>
    /// Not a pure test: when there is no network it also closes the socket and marks the loading as
    /// failed.
    /// </summary>
    public bool CheckNetReachable()
    {
        if (NetManager.GetInstance().IsInternetReachable())
            return true;
        LoadServerDataFailed();
        return false;
    }

    /// <summary>Loading-scene branch 4: connect and log in again, no data download.</summary>
    public IEnumerator ReconnectOnlyNet()
    {
        // Stays false until FinishReconnect, so the data does not count as prepared in between.
        isGameDataPrepare = false;
        LoadingToStartScene();
        yield return null;
        var net = NetManager.GetInstance();
        net.ResetNet();
        yield return null;
        yield return null;
        if (GameConfig.isOnline)
        {
            // Returns after a login or after the player chose to play offline, so the code below
            // must not assume a connection.
            yield return ReConnectServerNotLoadData();
            yield return null;
            RunAfterStartChecks();
            yield return null;
        }
        else
        {
            RunAfterStartChecks();
            yield return null;
        }
        FinishReconnect();
    }

    /// <summary>Loading-scene branch 5: reset the platform layer and synchronise the data again.</summary>
    public IEnumerator ReconnectNetAndData()
    {
        isGameDataPrepare = false;
        GameSDKManager.ResetSDK();
        yield return null;
        LoadingToStartScene();
        yield return null;
        NetManager.GetInstance().ResetNet();
        yield return null;
        yield return null;
        if (GameConfig.isOnline)
        {
            yield return ConnectServer();
            yield return null;
        }
        RunAfterStartChecks();
        yield return null;
        // Holds the finish while the store products are loading. There is no time limit here; it
        // relies on the status leaving loading.
        while (GameSDKManager.GetIapIns().loadPriductsStatus == LoadProductsStatus.loading)
            yield return null;
        FinishReconnect();
    }

    /// <summary>
    /// The shared end of both reconnect branches. isGameDataPrepare is set after the other flags,
    /// and isGameInit makes a later CheckFirstGame choose the upload.
    /// </summary>
    void FinishReconnect()
    {
        GameSDKManager.HideBanner();
        NetManager.GetInstance().isReconnecting = false;
        GameDataManager.isGameInit = true;
        isGameDataPrepare = true;
        Log.Info("isGameInit end");
    }

    /// <summary>A lighter reconnect that no branch starts.</summary>
    public IEnumerator ReconnectNet()
    {
        // This routine opens no connection and, unlike FinishReconnect, leaves isGameInit
        // unchanged.
        NetManager.GetInstance().isReconnecting = false;
        LoadingToStartScene();
        yield return null;
        GameSDKManager.HideBanner();
        isGameDataPrepare = true;
        Log.Info("isGameInit end");
    }
}
