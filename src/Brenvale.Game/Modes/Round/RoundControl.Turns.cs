namespace Brenvale.Game;

// Turns, delays, the early finish, the end of a round and the shoot-off.
public partial class RoundControl
{
    public override void DrawPrepare()
    {
        if (cameraManager != null)
        {
            cameraManager.ResetShootCamera();
            cameraManager.isCameraBackStart = false;
            cameraManager.isCameraGoAhead = false;
        }
        roundUiManager?.ShowPauseBtn();
        isEnterBridle = false;
        setShootStatus(ShootStatus.drawArrow);
    }

    public override void IdleProc()
    {
        if (RoundDataManager.gameRound > GetTotalRound())
            PlayHeartBeatWhenOverTime();
        if (CheckTimeOut() || (roundUiManager != null && roundUiManager.isGameUiClick))
            return;
        if (
            Input.GetMouseButtonDown(0)
            || (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began)
        )
            beginShoot();
    }

    public override void DrawArrow()
    {
        if (CheckTimeOut() || (roundUiManager != null && roundUiManager.isGameUiClick))
            return;
        GetCurShooter()?.DrawArrow();
    }

    /// <summary>The aim limit of the side on turn, seconds.</summary>
    public float AimLimit() => IsReduceAimTime() ? GameConfig.skillAimTime : GameConfig.maxAimTime;

    public override bool CheckTimeOut()
    {
        aimTime += Time.DeltaTime;
        roundUiManager?.ReflushAimTime();
        if (aimTime < AimLimit())
            return false;
        if (IsPlayerOnTurn())
            AimTimeOutProc();
        else
            OtherAimTimeOutProc();
        cameraManager?.ResetViewField();
        return true;
    }

    public override void AimTimeOutProc()
    {
        setShootStatus(ShootStatus.aimTimeOut);
        var arrow = shooterManager?.GetCurArrow();
        if (arrow != null)
            SceneObject.Destroy(arrow, GameConfig.timeDestoyOutArrow);
        if (shooterManager != null)
            shooterManager.isDrawing = false;
        comleteCount += 1;
        ScoreProc(0, 0);
        ChangeShootStatutsDelay();
    }

    public override void ChangePlayerPrepare()
    {
        RoundDataManager.curPlayerIndex = 1 - RoundDataManager.curPlayerIndex;
        shooterManager = GetCurShooter();
        cameraManager?.ResetShootCamera();
        if (targetsControl != null && targetsControl.CheckTargetNeedReset())
            ResetCurBridle();
        RingsManager.curRing = 0;
        bridle = targetsControl?.GetCurBridle();
        ChangeShooters();
        cameraManager?.ResetShootCameraPosForChangeTurn();
        isTurnPrepare = true;
    }

    /// <summary>The delay before the next timed step, by status.</summary>
    public float? NextStatusDelay() =>
        status switch
        {
            ShootStatus.showResult when !isHitBridle => GameConfig.timeWaitWhenOutBridle,
            ShootStatus.showResult or ShootStatus.otherShowResult => timeWhenshowResult,
            ShootStatus.moveToBridleCenter or ShootStatus.otherMoveToBridleCenter => timeWhenMoveCnt
                + GameConfig.timeAfterMoveCnt,
            ShootStatus.nextRound => timeBtwRound,
            ShootStatus.judgeWhoWin
                when RoundDataManager.gameRound >= GetTotalRound() || isFinishAdvance =>
                GameConfig.judgeWhoWinOverTime,
            ShootStatus.judgeWhoWin => timeJudgeWhoWin,
            ShootStatus.aimTimeOut => GameConfig.aimTimeOutPromptTime,
            _ => null,
        };

    public override void ChangeShootStatutsDelay()
    {
        if (NextStatusDelay() is { } delay)
            Invoke(NoticeNextStatus, delay);
    }

    public override void NoticeNextStatus()
    {
        switch (status)
        {
            case ShootStatus.showResult:
                setShootStatus(ShootStatus.moveToBridleCenter);
                break;
            case ShootStatus.otherShowResult:
                setShootStatus(ShootStatus.otherMoveToBridleCenter);
                break;
            case ShootStatus.moveToBridleCenter:
                AfterArrow(ShootStatus.otherTurn);
                break;
            case ShootStatus.otherMoveToBridleCenter:
                AfterArrow(ShootStatus.selfTurn);
                break;
            case ShootStatus.aimTimeOut:
                AfterArrow(IsPlayerOnTurn() ? ShootStatus.otherTurn : ShootStatus.selfTurn);
                break;
            case ShootStatus.judgeWhoWin:
                setShootStatus(ShootStatus.nextRound);
                break;
            case ShootStatus.otherIdle:
                OtherIdle();
                break;
        }
    }

    /// <summary>After an arrow: the early finish, the round's end, or the other side's turn.</summary>
    void AfterArrow(ShootStatus changeTurn)
    {
        if (CheckFinishAdvance())
            NextArrowPrapre();
        else if (comleteCount >= 2)
            setShootStatus(ShootStatus.nextArrow);
        else
            setShootStatus(changeTurn);
    }

    public override void JudegeFinishOrGoNextRound()
    {
        if (status == ShootStatus.moveToBridleCenter)
            AfterArrow(ShootStatus.otherTurn);
        else if (status == ShootStatus.otherMoveToBridleCenter)
            AfterArrow(ShootStatus.selfTurn);
    }

    /// <summary>Whether the trailing side can no longer catch up before the last regular round.</summary>
    public bool CheckFinishAdvance()
    {
        isFinishAdvance = Family switch
        {
            TargetFamily.classic => CheckClassicFinishAdvance(),
            TargetFamily.people => CheckPeopelFinishAdvance(),
            _ => false,
        };
        return isFinishAdvance;
    }

    /// <summary>The early finish on ring targets: at most 10 an arrow.</summary>
    public bool CheckClassicFinishAdvance() => IsOutOfReach(10);

    /// <summary>The early finish on people targets: at most 12 an arrow.</summary>
    public bool CheckPeopelFinishAdvance() => IsOutOfReach(12);

    /// <summary>Whether one side leads by more than the other can still score with its arrows left in the regular rounds.</summary>
    bool IsOutOfReach(int max)
    {
        var n = GetTotalRound();
        var round = RoundDataManager.gameRound;
        if (round > n)
            return false;
        var r = n - round;
        int a = r,
            b = r;
        if (comleteCount < 2)
        {
            // Only the round's opener has shot: the other side still has this round's arrow.
            if (Self == 1)
                a = r + 1;
            else
                b = r + 1;
        }
        var self = RoundDataManager.selfScore;
        var other = RoundDataManager.otherScore;
        return other + max * a < self || self + max * b < other;
    }

    /// <summary>Whether shoot-off rounds are decided by distance rather than by the totals.</summary>
    public bool IsJudgeByDistance() =>
        IsThreeRoundGame()
            ? Family == TargetFamily.classic
            : Family is TargetFamily.classic or TargetFamily.people;

    public override void NextArrowPrapre()
    {
        comleteCount = 0;
        isEnterBridle = false;
        isAimPrepare = false;
        isOtherAimPrepare = false;
        GotoNextArrow();
        roundUiManager?.ShowFaceButton();
        if (IsThreeRoundGame())
            NextArrowPrapreForThreeRound();
        else
            NextArrowPrapreForFiveRound();
    }

    /// <summary>After both arrows of a 3-round duel: shoot-offs go by distance on its ring target.</summary>
    public void NextArrowPrapreForThreeRound()
    {
        if (isFinishAdvance)
            FinishGameAdvanceForThreeRound();
        else
            JudgeRound(IsJudgeByDistance(), 3);
    }

    /// <summary>After both arrows of a 5-round duel: shoot-offs go by distance on ring and people targets, else by the totals.</summary>
    public void NextArrowPrapreForFiveRound()
    {
        if (isFinishAdvance)
            FinishGameAdvanceForFiveRound();
        else
            JudgeRound(IsJudgeByDistance(), 5);
    }

    /// <summary>A 3-round duel decided early by the totals.</summary>
    public void FinishGameAdvanceForThreeRound() =>
        ShowDecided(RoundDataManager.CalRoundResult(IsJudgeByDistance(), 3));

    /// <summary>A 5-round duel decided early by the totals.</summary>
    public void FinishGameAdvanceForFiveRound() =>
        ShowDecided(RoundDataManager.CalRoundResult(IsJudgeByDistance(), 5));

    /// <summary>The regular rounds decided the duel: the result panel, the opponent's face and the score analytics.</summary>
    void ShowDecided(GameResult result)
    {
        LoadResultScreenOnce();
        setShootStatus(ShootStatus.judgeWhoWin);
        roundUiManager?.ShowRoundResult(result);
        ShowResultFace();
        TrackGameScore();
        ChangeShootStatutsDelay();
    }

    /// <summary>The end of a round that was not decided early: the next round, the regular rounds' result or a shoot-off's.</summary>
    void JudgeRound(bool byDistance, int n)
    {
        var round = RoundDataManager.gameRound;
        if (round < n)
        {
            setShootStatus(ShootStatus.nextRound);
            return;
        }
        if (round == n)
        {
            ShowDecided(RoundDataManager.CalRoundResult(byDistance, n));
            return;
        }
        LoadResultScreenOnce();
        var result = RoundDataManager.CalRoundResult(byDistance, n);
        setShootStatus(ShootStatus.judgeWhoWin);
        if (result == GameResult.draw)
        {
            // Drawn again: another shoot-off round follows at once.
            setShootStatus(ShootStatus.nextRound);
            return;
        }
        roundUiManager?.ShowOverTimeResult(result);
        TrackGameScore();
        ChangeShootStatutsDelay();
    }

    /// <summary>Whether the duel is over at the end of this round.</summary>
    public bool IsDuelOver()
    {
        var n = GetTotalRound();
        var round = RoundDataManager.gameRound;
        if (round < n)
            return isFinishAdvance;
        return Family == TargetFamily.fruit || RoundDataManager.gameResult != GameResult.draw;
    }

    public override void GotoNextRound()
    {
        if (IsDuelOver())
        {
            setShootStatus(ShootStatus.finish);
            return;
        }
        var lastWasPlayer = IsPlayerOnTurn();
        RoundDataManager.ResetRoundData();
        ResetSkillStatus();
        environmentManager?.ResetWindParamForRound();
        roundUiManager?.ResetScore();
        roundUiManager?.SetRound();
        if (RoundDataManager.gameRound == GetTotalRound() + 1)
        {
            setShootStatus(ShootStatus.overTimePrepaer);
            roundUiManager?.OverTimePrepare();
            return;
        }
        setShootStatus(lastWasPlayer ? ShootStatus.otherTurn : ShootStatus.selfTurn);
    }

    public void TrackGameScore() =>
        UmengTrack.Track(
            TRACK_ID.gameScore,
            RoundDataManager.selfScore,
            "battle_score_" + Invariant.Text(RoundDataManager.curLevel),
            "",
            0,
            0
        );
}
