namespace Brenvale.Game;

/// <summary>The Classic duel's controller: the player and a computer opponent shoot in turns, set by set.</summary>
public class ClassicControl : GameControl
{
    public bool isTurnPrepare;

    /// <summary>Shots finished in the current arrow pair, 0 to 2.</summary>
    public int comleteCount;
    public float timeJudgeWhoWin;
    public bool isOtherAimPrepare;
    public bool isAimPrepare;

    /// <summary>Seconds of the opponent's current aim movement.</summary>
    public float otherAimInterval;
    public Vector3 otherTargetPoint;
    public Vector3 otherHitPos;
    public int otherAimCount,
        otherCurAimCount;

    /// <summary>Turning speed of the opponent's bow, degrees per second.</summary>
    public float otherAimdegressDetal;
    public float otherAimStepTime;
    public bool isOtherAimOver;
    public float otherArrowImplus = 10;
    public bool isAiHitOtherBrilde;
    public bool isPlayerHitOtherBrilde;
    public bool isPlayHeartBeat;

    /// <summary>Ring value planned for the opponent's current shot.</summary>
    public float opponentScore;

    /// <summary>The opponent's offset from the centre per ring lost.</summary>
    public Vector2 rivalHitDirection;
    public Vector2 opponentUnitCircle;

    public override void GotoPlayerTurn() => NotBuilt.Yet();

    public override void OtherIdle() => NotBuilt.Yet();

    public virtual void CalOtherArrowImplus(float distBridle, EquipData equipData) =>
        NotBuilt.Yet();

    public virtual void AiWinGameFace() => NotBuilt.Yet();

    public virtual void AiLoseGameFace() => NotBuilt.Yet();

    public virtual void ChangePlayerPrepare() => NotBuilt.Yet();

    public virtual ShooterManager? GetCurShooter() => NotBuilt.Yet<ShooterManager?>(null);

    public virtual void OtherDrawIdleProc() => NotBuilt.Yet();

    public virtual void OtherShoot() => NotBuilt.Yet();

    public virtual void OtherShootParamPrepare() => NotBuilt.Yet();

    public virtual void GotoNextArrow() => NotBuilt.Yet();

    public virtual void ShowResultFace() => NotBuilt.Yet();

    public virtual Vector3 CalOtherHitPosA(Vector3 bridleCenterPos) =>
        NotBuilt.Yet(bridleCenterPos);

    public virtual Vector3 GetOtherShootPos() => NotBuilt.Yet(Vector3.Zero);

    public virtual void CalOpponentScore() => NotBuilt.Yet();

    public virtual void CalOpponentTargetPoint() => NotBuilt.Yet();

    public virtual void RefreshRivalTargetDirection() => NotBuilt.Yet();

    public virtual bool SetAiAimAction() => NotBuilt.Yet<bool>();

    public virtual void DoAiAimAction() => NotBuilt.Yet();

    public virtual void AimTimeOutProc() => NotBuilt.Yet();

    public virtual void ScoreProc(int score, int realScore) => NotBuilt.Yet();

    public virtual bool CheckTimeOut() => NotBuilt.Yet<bool>();

    public virtual void AiShowFaceWithSelfScore(int score) => NotBuilt.Yet();

    public virtual void AiShowFaceWithRivalScore(int score) => NotBuilt.Yet();

    public virtual void CheckTouchWhenOtherTurn() => NotBuilt.Yet();

    public virtual bool IsAiLeadTooMuch() => NotBuilt.Yet<bool>();

    public virtual bool IsPlayerLeadTooMuch() => NotBuilt.Yet<bool>();

    public virtual bool CheckPlayerLeadTooMuch() => NotBuilt.Yet<bool>();

    public virtual bool CheckAiLeadTooMuch() => NotBuilt.Yet<bool>();

    public void InitOtherParam() => NotBuilt.Yet();

    public ShooterManager? GetOtherShooter() => NotBuilt.Yet<ShooterManager?>(null);

    public void OtherCalAndArrowAddVelocity() => NotBuilt.Yet();

    public void RestAiBehavio() => NotBuilt.Yet();

    public void RefreshOpponentAimOffset() => NotBuilt.Yet();

    public void CalOtherTargetPoint() => NotBuilt.Yet();

    public void OtherAimTimeOutProc() => NotBuilt.Yet();

    public void CheckLeadTooMuch() => NotBuilt.Yet();

    public void OverTimeEndProc() => NotBuilt.Yet();

    public void PlayHeartBeatWhenOverTime() => NotBuilt.Yet();
}
