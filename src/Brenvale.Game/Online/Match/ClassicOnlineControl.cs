using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The online duel: the local player and a real opponent shoot in turns, every step decided by the room server.</summary>
public partial class ClassicOnlineControl : GameControl
{
    public bool isTurnPrepare;
    public bool isShowReturnPrepared;
    public bool isPlayHeartBeat;

    /// <summary>The target of the player who is not shooting now.</summary>
    public SceneObject? otherBridle;
    public bool isSendShotResult;

    /// <summary>The own arrow's hit has been handled for this shot.</summary>
    public bool isFinishShot;

    /// <summary>Online game time of the last aim-rotation send, seconds.</summary>
    public float aimmingRec;
    public int waitReadyMax = 10;
    public int enterNoticeMax = 30;

    /// <summary>Enter-game sends so far, and later the set-acknowledgement count.</summary>
    public int enterNoticeCount = 1;

    /// <summary>Online time of the last send of the message being waited on, seconds.</summary>
    public float waitStateChangeTime;
    public float shotReadyTime;
    public int shotReadyCount = 1;
    public float aimSyncTime;
    public int aimSyncCount = 1;
    public float shotSyncTime;
    public int shotSyncCount = 1;
    public float shotRsltSyncTime;
    public int shotRsltSyncCount = 1;
    public float shotRsltAckTime;
    public int shotRsltAckCount = 1;
    public float aimSyncAckTime;
    public int aimSyncAckCount = 1;
    public float shotSyncAckTime;
    public int shotSyncAckCount = 1;
    public float turnTimeoutAckTime;
    public int turnTimeoutAckCount = 1;

    /// <summary>Speed given to the opponent's replayed arrow, metres per second.</summary>
    public float otherArrowImplus = 10;

    /// <summary>Seconds since the last received opponent rotation.</summary>
    public float curAimAddTime;
    public Quaternion aimStartRotation = Quaternion.Identity;
    public Quaternion aimTargetRotation = Quaternion.Identity;

    /// <summary>Seconds of the opponent's last 0.1 s before the replayed release.</summary>
    public float adjustTime;

    /// <summary>Wall-clock moment of the previous frame, to notice the game having been away.</summary>
    public DateTime curGameLocalTime;
    public ClassicOnlineUi? classicOnlineUi;

    /// <summary>The status table of this mode, set in the controller's template.</summary>
    public ClassicOnlineStateMachine? classicOnlineStateMachine;

    /// <summary>Turns the opponent's shooter during the replay of its aim, set in the controller's template.</summary>
    public ShooterMoveControl? shooterMoveControl;
    public GameRecoonector? gameRecon;

    /// <summary>The entry fee was taken when the match became ready.</summary>
    public bool isFeeCharged;

    static GameRoomDataManager Room => GameRoomDataManager.GetInstance();

    static ClassicOnlineDataManager Data => ClassicOnlineDataManager.GetInstance();

    static float OnlineTime => TimeManager.GetInstance().GetOnlineTime();

    protected override void Update()
    {
        if (CheckOutOfGame() || CheckSelfNetError() || CheckOtherLost() || CheckSyncTimeout())
            return;
        (classicOnlineStateMachine ?? gameStateMachine)?.StateUpdate();
    }

    // ---- creation ----

    public override void AwakeProc()
    {
        init();
        aimTime = 0;
        isTimeCritical = false;
        isShowReturnPrepared = false;
        isTurnPrepare = false;
        isSendShotResult = false;
        isFinishShot = false;
        status = ShootStatus.waitGameReady;
        shootResult = ShootResult.outBridle;
        InitBothShooters();
        StartCamera();
    }

    public override void init()
    {
        ReadConfData();
        Data.InitRoundData();
        if (!FindSenceInitor())
            return;
        InitSence();
        InitGameUi();
        InitGameObjAndParam();
        // The local player shoots second: both shooters swap sides, so the first shooter stands at one place on both clients.
        if (Data.selfTurn == 2)
            foreach (var s in senceInitor.shooters)
                s.Transform.LocalPosition = s.Transform.LocalPosition with
                {
                    X = -s.Transform.LocalPosition.X,
                };
        CreateTargets();
        InitDistanceFlag();
        environmentManager?.AwakeProc();
    }

    public override void InitSence()
    {
        InitShooter();
        if (senceInitor == null)
            return;
        senceInitor.gameController = SceneObject;
        shooterManager = senceInitor.GetShooterManager(Data.selfTurn - 1);
    }

    public override void InitGameUi()
    {
        var ui = ResourceManager.CreateGameObjFullPath(OnlineTemplates.UiPath);
        ui?.SetActive(true);
        classicOnlineUi = ui?.GetComponent<ClassicOnlineUi>();
        gameUiManager = classicOnlineUi;
    }

    public override void InitDistanceFlag()
    {
        foreach (var x in new[] { -(GameConfig.distFlagPosX + 2), GameConfig.distFlagPosX + 2 })
        {
            var flag = ResourceManager.CreateGameObjFullPath(MatchProps.DistFlagPath);
            if (flag != null)
                flag.Transform.Position = new Vector3(x, 0, 0);
        }
    }

    public override EquipData GetBowData() => EquipDataManager.GetCurEquipData(EquipType.battleBow);

    public override float GetBridleDesignDistance() => Data.GetCurRoundData()?.distBridle ?? 0;

    public override GameUiBaseManager? GetGameUi() => classicOnlineUi;

    public override void StartProc()
    {
        curGameLocalTime = WallClock.UtcNow;
        if (senceInitor == null)
            return;
        ResetCurBridle();
        status = ShootStatus.waitGameReady;
        var bow = senceInitor?.GetShooterManager(1)?.bowData ?? GetBowData();
        CalOtherArrowImplus(GetBridleDesignDistance(), bow);
        waitStateChangeTime = OnlineTime;
        Send(GameMsgId.Msg_EnterGame);
        enterNoticeCount = 1;
        StartRoutine(StartReconnectorDelay());
        CheckHasAsync("cvsClassicOnlineFinish");
        curGameLocalTime = WallClock.UtcNow;
    }

    System.Collections.IEnumerator StartReconnectorDelay()
    {
        yield return Wait.Seconds(GameConfig.onlineDeltaTime);
        gameRecon ??= GetComponent<GameRecoonector>();
        gameRecon?.Work();
    }

    /// <summary>Sends one match message without acknowledgement callback or the session's own resend.</summary>
    public static void Send(GameMsgId id) =>
        ArcheryTcpManager.GetInstance().SendMsg(GameMsgType.Request, id);

    // ---- the four guards ----

    bool CheckOutOfGame()
    {
        if (!Room.IsInGame())
            return false;
        var now = WallClock.UtcNow;
        if ((now - curGameLocalTime).TotalSeconds >= GameConfig.lostFocusMaxTime)
        {
            curGameLocalTime = now;
            Log.Warn("game over when self out game!");
            TrackLevel(3);
            status = ShootStatus.waitForOver;
            Room.state = RoomState.idle;
            ShowFailBorder(NetFailType.netError, OnSelfLostAfter);
            ArcheryTcpManager
                .GetInstance()
                .SendMsg(GameMsgType.Request, GameMsgId.Msg_PlayLeaveEarly, null, 3, 2);
            return true;
        }
        curGameLocalTime = now;
        return false;
    }

    bool CheckSelfNetError()
    {
        if (Room.state != RoomState.oneLeaveEarly)
            return false;
        Log.Warn("game over when self net error!");
        TrackLevel(3);
        status = ShootStatus.waitForOver;
        Room.state = RoomState.idle;
        ShowFailBorder(NetFailType.netError, OnSelfLostAfter);
        return true;
    }

    bool CheckOtherLost()
    {
        if (Room.state != RoomState.otherLost)
            return false;
        Log.Warn("game over when opponent lost!");
        if (Data.gameResult == GameResult.win)
        {
            WinProc();
            TrackLevel(2);
        }
        else
            TrackLevel(3);
        status = ShootStatus.waitForOver;
        Room.state = RoomState.idle;
        ShowFailBorder(NetFailType.opponentLost, OnOppontentLost);
        return true;
    }

    bool CheckSyncTimeout()
    {
        if (Room.state != RoomState.SyncTimeout)
            return false;
        Log.Warn("game over when sync timeout  error!");
        status = ShootStatus.waitForOver;
        Room.state = RoomState.idle;
        switch (Data.gameResult)
        {
            case GameResult.win:
                TrackLevel(2);
                ShowFailBorder(NetFailType.opponentLost, OnOppontentLost);
                break;
            case GameResult.draw:
                TrackLevel(2);
                RefundFee();
                ShowFailBorder(NetFailType.netError, OnOppontentLost);
                break;
            default:
                TrackLevel(3);
                ShowFailBorder(NetFailType.netError, OnSelfLostAfter);
                break;
        }
        return true;
    }

    /// <summary>The failure pop-up; closing it runs the handler and then leaves to the result screen.</summary>
    public void ShowFailBorder(NetFailType type, Action onClose)
    {
        var obj = UIBaseManager.PushANewBorder(
            NetTemplates.NetFailed,
            null,
            BorderShowMode.scaleUp,
            this
        );
        var border = obj?.GetComponent<NetFailBorder>();
        border?.SetNetFailDesc(type);
        if (border == null)
        {
            onClose();
            classicOnlineUi?.BackGameWhenNetError();
            return;
        }
        border.closeEvent += (_, _) =>
        {
            onClose();
            classicOnlineUi?.BackGameWhenNetError();
        };
    }

    public void OnSelfLostBeforePrepare()
    {
        Data.gameResult = GameResult.draw;
        Data.resultCode = GameResultCode.selfLost;
    }

    public void OnSelfLostAfter()
    {
        status = ShootStatus.gameOver;
        Data.gameResult = GameResult.fail;
        Data.resultCode = GameResultCode.selfLost;
        Room.state = RoomState.idle;
        GameDataManager.SetStaticData(GameStasticsType.winSteak, 0);
        NetManager.GetInstance().SendMsgToWs(AccountMsgId.UpdateUserStats, null, null, 10, 2);
    }

    public void OnOppontentLost() { }

    /// <summary>The reconnection watcher gave up: the match is lost unless it had already ended.</summary>
    /// <summary>Whether the local player has dropped out of the match; the reconnection watcher decides that instead.</summary>
    public bool CheckSelfLost() => false;

    /// <summary>Whether the match is lost to a dropped connection; the reconnection watcher decides that instead.</summary>
    public bool CheckSelfLostGame() => false;

    public void SelfLostProc()
    {
        if (Room.state > RoomState.Game_State_FinishGameAck)
            return;
        Log.Warn("game over when self lost server connection!");
        status = ShootStatus.waitForOver;
        TrackLevel(3);
        Room.state = RoomState.Game_State_GameOver;
        ShowFailBorder(NetFailType.lostConnection, OnSelfLostAfter);
    }

    public static void TrackLevel(int code)
    {
        var umeng = Data.classicOnlineDatas.Count > 0 ? Data.GetCurGameData().umengID ?? "" : "";
        UmengTrack.Track(TRACK_ID.Level, code, umeng, "", 0, 0);
    }

    /// <summary>Re-sends a message until the server moves on; after 30 sends the match ends as a network error.</summary>
    public bool CheckRepeatSyncStateOrTimeout(
        GameMsgId msg,
        NetFailType type,
        ref float lastTime,
        ref int count
    )
    {
        if (OnlineTime - lastTime < GameConfig.gameSyncMsgInterval)
            return true;
        count++;
        if (count <= enterNoticeMax)
        {
            lastTime = OnlineTime;
            Send(msg);
            return true;
        }
        Log.Error("NetFailedBorder when CheckRepeatSyncStateOrTimeout,msgid=" + (int)msg);
        TrackLevel(3);
        status = ShootStatus.waitForOver;
        Room.state = RoomState.Game_State_GameOver;
        ShowFailBorder(type, OnSelfLostAfter);
        return false;
    }
}
