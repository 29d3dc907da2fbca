/*
 * Moves the duel along through procedures selected by `status`, which read Room.state, act on what
 * it announces and set the next status. A turn runs from GotoPlayerTurn through the banner and the
 * ready notice to ShotReadyProc; after the shot or a time-out, NextStepAfterTurn leads to
 * TurnChange or FinishSet. A finished set is acknowledged and its result shown for a while, then
 * FinishOneSet starts the next set or ends the match, which FinishGame pays out. Coroutines run
 * beside these steps, so they test the status or room state again after waiting. Entry and
 * set-acknowledgement resends share waitStateChangeTime and enterNoticeCount.
 */
using System.Collections;
using Brenvale.Protocol;

namespace Brenvale.Game;

// The online duel's course as the server announces it: the start, turns, time-outs, sets, the end and the payout.
public partial class ClassicOnlineControl
{
    /// <summary>
    /// Polls until the room is ready, repeating the enter message whenever waitGameReadyTime has
    /// passed. StartProc sends the first one and sets the count to 1, so with waitReadyMax at 10
    /// there are nine repeats; the next increment gives 11 and ends the wait.
    /// </summary>
    public override void WaitGameReadyProc()
    {
        if (Room.state == RoomState.Game_State_Ready)
        {
            // The fee is taken here and not at entry, and isFeeCharged records it for RefundFee.
            // The change of status below keeps this branch from charging a second time.
            GameDataManager.ChangeGoldOnline(-Room.enterFee);
            isFeeCharged = true;
            GameDataManager.SetStaticData(
                GameStasticsType.classicRecord,
                GameDataManager.classicPlayCount + 1
            );
            TrackLevel(1);
            status = ShootStatus.showSence;
            targetsControl?.ResumeTargetsMove();
            return;
        }
        if (OnlineTime - waitStateChangeTime < GameConfig.waitGameReadyTime)
            return;
        enterNoticeCount++;
        if (enterNoticeCount > waitReadyMax)
        {
            Log.Warn("game over when wait game ready failed!");
            // No fee has been taken at this point, so the pop-up's handler can record a draw
            // without any refund.
            status = ShootStatus.waitForOver;
            Room.state = RoomState.idle;
            ShowFailBorder(NetFailType.gameNotReady, OnSelfLostBeforePrepare);
            return;
        }
        waitStateChangeTime = OnlineTime;
        Send(GameMsgId.Msg_EnterGame);
    }

    // ---- turn start ----

    public override void GotoPlayerTurn()
    {
        // Runs again and again while the turn is being shown, so isTurnPrepare limits the setup to
        // the first pass. ShowPlayerTurn clears the flag when the camera is done, which arms it
        // for the next turn.
        if (!isTurnPrepare)
        {
            ChangePlayerPrepare();
            isEnterBridle = false;
            addTimeArrowAndSight = 0;
            isHitBridle = false;
            isSendShotResult = false;
        }
        ShowPlayerTurn();
    }

    public void ChangePlayerPrepare()
    {
        // The shooter is chosen first because the turn banner and the time-out handling both read
        // shooterManager to learn whose turn it is.
        shooterManager = GetCurShooter();
        cameraManager?.ResetShootCamera();
        AssignTurnTargets();
        cameraManager?.ResetAimOffset();
        isTurnPrepare = true;
    }

    /// <summary>
    /// Shooter 0 is used on the local player's turn and shooter 1 on the rival's, the same
    /// numbering as the target faces, whoever shoots first.
    /// </summary>
    public virtual ShooterManager? GetCurShooter() =>
        senceInitor?.GetShooterManager(Data.IsMyTurn() ? 0 : 1);

    public override void ShowPlayerTurn()
    {
        // Opens the banner and starts the ready notice once per turn; without the flag each
        // further pass would start another NoticeShotReady coroutine.
        if (!isShowReturnPrepared)
        {
            classicOnlineUi?.ShowPlayerTurn();
            classicOnlineUi?.btnFace?.SetActive(true);
            isShowReturnPrepared = true;
            StartRoutine(
                NoticeShotReady(GameConfig.timeTurnToPlayer - 2 * GameConfig.onlineDeltaTime)
            );
        }
        cameraManager?.ShowClassicOnlinePalyerTurn();
        // The match's very first turn is left out, since WaitGameReadyProc has just set the
        // targets moving.
        if (!(Data.set == 1 && Data.round == 1 && Data.turn == 1))
            targetsControl?.RestoreMove();
        // A missing camera counts as a finished show, so the turn can't hang here. Both
        // once-per-turn flags are cleared before the status moves on.
        if (cameraManager == null || cameraManager.IsCameraShowTurnFinish())
        {
            isShowReturnPrepared = false;
            isTurnPrepare = false;
            status = ShootStatus.waitShotPrapare;
        }
    }

    /// <summary>Tells the server this client is ready for the turn, re-sending while it has not answered.</summary>
    public IEnumerator NoticeShotReady(float delay)
    {
        yield return Wait.Seconds(delay);
        // The match may have ended or been abandoned during the delay, so readiness is announced
        // only from the two states that lead into a turn.
        if (Room.state is not (RoomState.Game_State_Ready or RoomState.Game_State_TurnChange))
            yield break;
        shotReadyTime = OnlineTime;
        // Starting from 0 leaves the first send out of the count: with enterNoticeMax at 30,
        // thirty repeats can follow it before the match is ended.
        shotReadyCount = 0;
        // The round's wind range is copied to the room before readiness is sent; when there is no
        // round data, the previous range stays.
        if (Data.GetCurRoundData() is { } round)
        {
            Room.minWind = round.minWind;
            Room.maxWind = round.maxWind;
        }
        Send(GameMsgId.Msg_ShotReady);
        Room.state = RoomState.Game_Sate_WaitShotPrepare;
        while (Room.state == RoomState.Game_Sate_WaitShotPrepare)
        {
            yield return Wait.Seconds(GameConfig.onlineDeltaTime * 0.5f);
            // The answer may arrive during the wait, so the state is tested again before the
            // message is repeated. CheckRepeatSyncStateOrTimeout returns false only after it has
            // ended the match itself.
            if (Room.state != RoomState.Game_Sate_WaitShotPrepare)
                break;
            if (
                !CheckRepeatSyncStateOrTimeout(
                    GameMsgId.Msg_ShotReady,
                    NetFailType.netError,
                    ref shotReadyTime,
                    ref shotReadyCount
                )
            )
                break;
        }
    }

    public override void ShotReadyProc()
    {
        // On the opponent's turn its aim may have begun before this game's turn show ended: the shot parameters and
        // the aim's start then came in the same wait, and the turn goes on from the opponent's aim (which only this
        // game's acknowledgement lets the server go on with), rather than waiting for the shot parameters for good.
        if (
            Room.state == RoomState.Game_State_ShootPrepare
            || (Room.state == RoomState.Game_State_WaitAimming && !Data.IsMyTurn())
        )
        {
            // The aim clock and its warning flag start afresh before the status lets anyone aim,
            // so nothing of the previous turn's time carries over.
            aimTime = 0;
            isTimeCritical = false;
            classicOnlineUi?.StartReflushAimTime();
            environmentManager?.resetWindForce(false, false);
            gameUiManager?.ShowPauseBtn();
            classicOnlineUi?.HidePlayerTurnBorder();
            status = Data.IsMyTurn() ? ShootStatus.idle : ShootStatus.otherIdle;
            return;
        }
        if (Data.IsMyTurn())
            CheckRepeatSyncStateOrTimeout(
                GameMsgId.Msg_FinishSetAck,
                NetFailType.netError,
                ref waitStateChangeTime,
                ref enterNoticeCount
            );
    }

    // ---- aim time and turn time-out ----

    float AimSeconds() => (TimeManager.GetInstance().GetOnlineMilli() - Data.aimStartTime) / 1000f;

    /// <summary>
    /// True has two meanings: the server declared the time-out, which TimeOutProc has then already
    /// handled, or the local clock reached maxAimTime, where nothing but the aim time and its bar
    /// has been updated.
    /// </summary>
    public bool CheckTimeOut()
    {
        aimTime = AimSeconds();
        classicOnlineUi?.ReflushAimTime();
        if (Room.state == RoomState.Game_State_TurnTimeOut)
        {
            TimeOutProc();
            return true;
        }
        return aimTime >= GameConfig.maxAimTime;
    }

    /// <summary>
    /// Unlike CheckTimeOut, this never returns true on the local clock alone; the rival's turn
    /// times out only when the room state says so.
    /// </summary>
    public bool CheckOpponentTimeOut()
    {
        aimTime = AimSeconds();
        if (Room.state == RoomState.Game_State_TurnTimeOut)
        {
            TimeOutProc();
            return true;
        }
        classicOnlineUi?.ReflushAimTime();
        return false;
    }

    /// <summary>
    /// The side is read from the shooter, not from Data.IsMyTurn(), and a missing shooter is
    /// handled as the rival. The acknowledgement is started after the status has changed to
    /// aimTimeOut.
    /// </summary>
    public void TimeOutProc()
    {
        if (shooterManager != null && shooterManager.isSelf)
            AimTimeOutProc();
        else
            OtherAimTimeOutProc();
        StartRoutine(SendTurnTimeOutAckMsgAndCheckRepeat());
        isPlayHeartBeat = false;
        cameraManager?.ResetViewField();
        classicOnlineUi?.EndAimTime();
    }

    public virtual void AimTimeOutProc() => TimeOutOfShooter();

    public void OtherAimTimeOutProc() => TimeOutOfShooter();

    void TimeOutOfShooter()
    {
        status = ShootStatus.aimTimeOut;
        // The arrow stays visible for timeDestoyOutArrow before it is removed, while the drawing
        // flag is dropped at once so that the shooter is not left mid-draw.
        if (shooterManager?.GetCurArrow() is { } arrow)
            SceneObject.Destroy(arrow, GameConfig.timeDestoyOutArrow);
        if (shooterManager != null)
            shooterManager.isDrawing = false;
        ScoreProc(0, 0, -1, 0);
    }

    public override void TurnTimeOutProc() => NextStepAfterTurn();

    /// <summary>After a shot or a time-out: the server's turn change or set end, else the set acknowledgement again.</summary>
    void NextStepAfterTurn()
    {
        // Any other room state changes nothing, and the status stays as it is, so the next pass
        // looks again.
        switch (Room.state)
        {
            case RoomState.Game_State_TurnChange:
                TurnChange();
                break;
            case RoomState.Game_State_FinishSet:
                FinishSet();
                break;
            case RoomState.Game_State_FinishSetAck:
                CheckRepeatSyncStateOrTimeout(
                    GameMsgId.Msg_FinishSetAck,
                    NetFailType.netError,
                    ref waitStateChangeTime,
                    ref enterNoticeCount
                );
                break;
        }
    }

    /// <summary>
    /// The shooters are reset only when the turn number is back at 1: going from turn 1 to 2 keeps
    /// the scene, going from 2 to 1 clears it for the next round. Both resulting statuses run the
    /// same turn-start function.
    /// </summary>
    public void TurnChange()
    {
        if (Data.turn == 1)
            TurnClear();
        status = Data.IsMyTurn() ? ShootStatus.selfTurn : ShootStatus.otherTurn;
    }

    public void TurnClear()
    {
        isEnterBridle = false;
        senceInitor?.ResetShooters();
        classicOnlineUi?.btnFace?.SetActive(true);
    }

    // ---- sets ----

    public void FinishSet()
    {
        TurnClear();
        status = ShootStatus.judgeWhoWin;
        // Sets 1 to 3 show their result even when drawn. From set 4 on, a tie shows no panel,
        // because another shoot-off has to decide.
        if (Data.set <= 3)
            classicOnlineUi?.ShowRoundResult(SetResultOrDraw());
        else if (SetResultOrDraw() != GameResult.draw)
            classicOnlineUi?.ShowOverTimeResult(SetResultOrDraw());
        TrackRoundScore();
        // Time and count are restarted together, with 1 standing for the send below. JudeWhoWin,
        // FinishOneSet and NextStepAfterTurn continue this same count, so the limit covers the
        // whole wait for an answer and not each step.
        waitStateChangeTime = OnlineTime;
        enterNoticeCount = 1;
        Send(GameMsgId.Msg_FinishSetAck);
        Room.state = RoomState.Game_State_FinishSetAck;
        StartRoutine(GoFinishSetDelay());
    }

    /// <summary>
    /// Falls back to a draw while the current set has no stored result, for example in set 2 with
    /// one entry in setResult.
    /// </summary>
    static GameResult SetResultOrDraw() =>
        Data.set >= 1 && Data.setResult.Count >= Data.set
            ? Data.GetCurSetResult()
            : GameResult.draw;

    /// <summary>
    /// Keeps the result on screen for judgeWhoWinTime. The status is tested afterwards because a
    /// match that failed meanwhile must not be pulled back into play.
    /// </summary>
    IEnumerator GoFinishSetDelay()
    {
        yield return Wait.Seconds(GameConfig.judgeWhoWinTime);
        if (status == ShootStatus.judgeWhoWin)
            status = ShootStatus.finishSet;
    }

    /// <summary>
    /// An answer that arrives early is left in Room.state for FinishOneSet, so the result keeps its
    /// full display time; until then the acknowledgement is repeated.
    /// </summary>
    public override void JudeWhoWin()
    {
        if (Room.state is RoomState.Game_State_TurnChange or RoomState.Game_State_FinishGame)
            return;
        CheckRepeatSyncStateOrTimeout(
            GameMsgId.Msg_FinishSetAck,
            NetFailType.netError,
            ref waitStateChangeTime,
            ref enterNoticeCount
        );
    }

    public override void FinishOneSet()
    {
        switch (Room.state)
        {
            case RoomState.Game_State_TurnChange:
                // The next set's data, targets and boards are renewed before any status that
                // starts a turn. Only set 4 gets the shoot-off introduction; set 5 and later go
                // straight to the turn.
                NextSetPrapre();
                if (Data.set == 4)
                {
                    status = ShootStatus.overTimePrepaer;
                    classicOnlineUi?.OverTimePrepare();
                    StartRoutine(OverTimeTurnDelay());
                }
                else
                    status = Data.IsMyTurn() ? ShootStatus.selfTurn : ShootStatus.otherTurn;
                break;
            case RoomState.Game_State_FinishGame:
                // Leaving finishSet makes this acknowledgement a single send; it is not repeated
                // here.
                status = ShootStatus.finish;
                Send(GameMsgId.Msg_FinishGameAck);
                Room.state = RoomState.Game_State_FinishGameAck;
                break;
            default:
                CheckRepeatSyncStateOrTimeout(
                    GameMsgId.Msg_FinishSetAck,
                    NetFailType.netError,
                    ref waitStateChangeTime,
                    ref enterNoticeCount
                );
                break;
        }
    }

    /// <summary>
    /// Holds the introduction for three seconds; as after a set, a status changed in the meantime
    /// wins over the planned turn.
    /// </summary>
    IEnumerator OverTimeTurnDelay()
    {
        yield return Wait.Seconds(3);
        if (status == ShootStatus.overTimePrepaer)
            status = Data.IsMyTurn() ? ShootStatus.selfTurn : ShootStatus.otherTurn;
    }

    /// <summary>
    /// Round data comes first because ResetTargets places the targets at the current round's
    /// distance.
    /// </summary>
    public void NextSetPrapre()
    {
        Data.PrepareRoundData();
        targetsControl?.ResetTargets();
        ResetCurBridle();
        environmentManager?.ResetWindParam(0);
        classicOnlineUi?.ResetScore();
        classicOnlineUi?.SetRound();
    }

    /// <summary>
    /// Reports the local player's result under a key such as classic_online_score_3_set2 for game
    /// id 3. Sets 1 to 3 send points; later ones send the distance times 100, rounded down, so 0.25
    /// becomes 25 and a missing distance of -1 becomes -100.
    /// </summary>
    public void TrackRoundScore()
    {
        var id = Data.classicOnlineDatas.Count > 0 ? Data.GetCurGameData().id : 0;
        var key = "classic_online_score_" + Invariant.Text(id) + "_set" + Invariant.Text(Data.set);
        if (Data.set <= 3)
        {
            var total = SafeSetScore();
            UmengTrack.Track(TRACK_ID.gameScore, total, key, Invariant.Text(total), 0, 0);
        }
        else
        {
            var dist = SafeDist();
            UmengTrack.Track(
                TRACK_ID.gameScore,
                (int)MathF.Floor(dist * 100),
                key,
                Invariant.Text(dist),
                0,
                0
            );
        }
    }

    static int SafeSetScore()
    {
        try
        {
            return Data.GetSetScore(true);
        }
        catch (ArgumentOutOfRangeException)
        {
            return 0;
        }
    }

    /// <summary>
    /// Returns -1 when nothing is recorded, since 0 would read as a real distance.
    /// </summary>
    static float SafeDist()
    {
        try
        {
            return Data.GetCurExtalDist(true);
        }
        catch (ArgumentOutOfRangeException)
        {
            return -1;
        }
    }

    // ---- end of the match ----

    public override void FinishGame()
    {
        EquipDataManager.CheckIsTryOnce();
        targetsControl?.PauseTargetsMove();
        // When this check fails, the whole payout is skipped, experience and level tracking
        // included, but the match still closes normally below.
        if (!CDManager.CanSumbitScore())
            Log.Error("multidata is invalid");
        else
            PayResult();
        NetManager.GetInstance().SendMsgToWs(AccountMsgId.UpdateUserStats, null, null, 15, 2);
        GameSDKManager.HideBanner();
        MusicManager.StopMusic();
        MusicManager.PlayBGM(0);
        classicOnlineUi?.OverGame();
        status = ShootStatus.gameOver;
    }

    /// <summary>Experience of a match before the result's share: the sight's skill times the stage's base.</summary>
    public static int OnlineExp(int stageId) =>
        (int)
            MathF.Floor(
                EquipDataManager.GetPropAdd(PropType.skill)
                    * (GameConfig.expMuti + 50 * stageId - 50)
            );

    void PayResult()
    {
        // Without game data the stage counts as 1, where the stage part of OnlineExp, 50 * 1 - 50,
        // is 0.
        var id = Data.classicOnlineDatas.Count > 0 ? Data.GetCurGameData().id : 1;
        var e = OnlineExp(id);
        int exp;
        switch (Data.gameResult)
        {
            case GameResult.win:
                MusicManager.PlaySoundWithEvent(SoundEvent.finish);
                WinProc();
                exp = e;
                break;
            case GameResult.draw:
                MusicManager.PlaySoundWithEvent(SoundEvent.finish);
                // A draw earns three quarters and any other result but a win earns half, both
                // rounded down: from 101, a draw gives 75 and a loss 50.
                exp = (int)MathF.Floor(e * 0.75f);
                RefundFee();
                break;
            default:
                MusicManager.PlaySoundWithEvent(SoundEvent.failfinish);
                exp = (int)MathF.Floor(e * 0.5f);
                GameDataManager.SetStaticData(GameStasticsType.winSteak, 0);
                GameDataManager.gameFailedTime++;
                break;
        }
        GameDataManager.ChangeExp(exp);
        TrackLevel(Data.gameResult == GameResult.win ? 2 : 3);
    }

    /// <summary>A drawn match was aborted: each player gets back the fee that was taken.</summary>
    public void RefundFee()
    {
        // Pays back only a fee that was really taken, and clears the flag first so that a second
        // call returns nothing.
        if (!isFeeCharged)
            return;
        isFeeCharged = false;
        GameDataManager.ChangeGoldOnline(Room.enterFee);
    }

    /// <summary>Gold of a win: the gear's bounds plus one, times the fee; half of it joins the league week.</summary>
    public static int OnlineWinGold(int fee) =>
        (int)MathF.Floor((EquipDataManager.GetPropAdd(PropType.bounds) + 1) * fee);

    /// <summary>
    /// Also called by CheckOtherLost when the rival drops out, so a win by forfeit pays the same
    /// without passing through FinishGame.
    /// </summary>
    public void WinProc()
    {
        var g = OnlineWinGold(Room.enterFee);
        GameDataManager.ChangeGoldOnline(g);
        // Integer division drops the odd coin: a fee of 101 with a bounds bonus of 0.5 wins 151
        // gold, of which 75 go to the league week and the win-gold statistic.
        var h = g / 2;
        LeagueLevDataManager.GetInstance().AddPlayerWeekWinningsCatch(h);
        NetManager.GetInstance().SendMsgToWs(AccountMsgId.UploadWeekWinnings, null, null, 20, 0);
        GameDataManager.SetStaticData(
            GameStasticsType.classicWin,
            GameDataManager.classicWinCount + 1
        );
        GameDataManager.SetStaticData(
            GameStasticsType.classicWinGold,
            GameDataManager.classicWinGold + h
        );
        GameDataManager.SetStaticData(GameStasticsType.winSteak, GameDataManager.winSteakCount + 1);
        CDManager.SetLastSumbitScoreTime();
        DailyDataManager.AddCompPercetCount(TaskType.winGameTimes, 1);
        DailyDataManager.AddCompPercetCount(TaskType.completeClassic, 1);
        GameDataManager.AddMultiChestPoint();
        UmengTrack.Track(TRACK_ID.Bonus, 5, "", "", h, 0);
    }
}
