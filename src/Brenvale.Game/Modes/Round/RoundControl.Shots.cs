/*
 * Computes launch speeds, releases the player's arrow and turns the outcome of either side's arrow
 * into scores, sounds, faces and the next status. Hits on ring, people and bingo targets go
 * through HitBridle, fruit goes through FruitScoreProc, and both record through HitScoreProc. An
 * arrow that flies past the targets is handled by CheckArrowOutBridle, and a timed-out one by
 * ScoreProc. The side is either passed in or read from IsPlayerOnTurn, so scoring has to happen
 * before the turn changes.
 */
namespace Brenvale.Game;

// The player's release, the arrow speeds, and what a hit, a miss or a fruit counts for.
public partial class RoundControl
{
    public override void CalArrowImplus(float distBridle)
    {
        // Reads the skill status at the moment of the call, so UseSkill and ResetSkillStatus
        // change the status first and then call this again to refresh the stored speed.
        var s = EquipDataManager.GetEquipPropData(GetBowData(), PropType.strength);
        if (RoundDataManager.selfSkillStatus == RoundSkillType.reducePower)
            s /= 2;
        arrowImplus = ArrowSpeed(distBridle, s, GameConfig.standardDistance, 21, IsLimitMaxSpeed());
    }

    public override void CalOtherArrowImplus(float distBridle, EquipData equipData)
    {
        var s = EquipDataManager.GetEquipPropData(equipData, PropType.strength);
        if (RoundDataManager.rivalSkillStatus == RoundSkillType.reducePower)
            s /= 2;
        // The opponent's standard distance is fixed at 10 and its divisor is 30, so with the limit
        // on its speed tops out at 60 at any distance.
        otherArrowImplus = ArrowSpeed(distBridle, s, 10, 30, IsLimitMaxSpeed());
    }

    /// <summary>Launch speed, metres per second, for a bow strength at a distance; the floor time keeps fast bows in check.</summary>
    public static float ArrowSpeed(
        float distBridle,
        float strength,
        float standard,
        float floorDivisor,
        bool isLimit
    )
    {
        var T = GameConfig.arrowFlyTime;
        var floor = isLimit ? distBridle / floorDivisor * 0.5f : 0.2f;
        // The bracket reduces to T * distBridle / standard, so above the floor time the speed is
        // 10 * strength / T whatever the distance. Strength below 1 counts as 1. For distance 20,
        // standard 10 and divisor 30 with the limit on, the floor is 1/3 second and the cap is 20
        // / (1/3) = 60; without the limit the floor is 0.2 and the cap 100.
        var t = (T + T * (distBridle - standard) / standard) / MathF.Max(strength, 1);
        return distBridle / standard * 10 / MathF.Max(t, floor);
    }

    /// <summary>The opponent's bow, as the matching screen equipped it.</summary>
    public static EquipData OpponentBow() =>
        EquipDataManager.GetOpponentEquipData(EquipType.battleBow);

    public override void shoot()
    {
        shootForestLastTime = 0;
        isPreCalRings = false;
        comleteCount += 1;
        if (aimTimeManager != null)
            aimTimeManager.isTiming = false;
        MusicManager.PlaySound("sound/ArrowShoot");
        var arrow = shooterManager?.GetCurArrow();
        // With no arrow nothing is launched, though the shot has already been counted and the aim
        // clock stopped.
        if (shooterManager == null || arrow == null)
            return;
        var arrowObj = arrow.GetComponent<ArrowObj>();
        // The direction is recorded before the launch call below gives the arrow its velocity.
        arrowObj?.RecordEulerAngle(arrow.Transform.Forward);
        AddVelocityAndCalResultEvaluate();
        roundUiManager?.EndAimTime();
        targetsControl?.PauseTargetsMove();
        arrow.Transform.SetParent(null, true);
        shooterManager.isArrowNew = false;
        HideBowAndShooter();
        Invoke(ResetBowAndShooter, 0.12f);
        shooterManager.StartRoutine(shooterManager.ShowArrowEffectDelay(0));
        cameraManager?.ResetViewField();
        StartRoutine(PlayArrowShotingSoundDelay(0));
        isPlayHeartBeat = false;
        // Checked here, after AddVelocityAndCalResultEvaluate has run for this arrow.
        if (shootResult == ShootResult.perfecet)
            arrowObj?.StartRotaion();
        roundUiManager?.HideFaceButton();
    }

    public override Vector3 CalWindOffsetAdd(float timeFly)
    {
        // The drift is divided by the flight time to give a velocity, so zero or negative times
        // return no wind. A drift of 0.6 over a flight of 0.5 adds 1.2.
        if (environmentManager == null || timeFly <= 0)
            return Vector3.Zero;
        return environmentManager.AddWindOffset(
                shooterManager?.GetCurArrow(),
                GetBridleDesignDistance(),
                false
            ) / timeFly;
    }

    public override void SelfHitBridlePorc(
        int score,
        int realScore,
        float distWithCenter,
        float precisionScore
    ) => HitBridle(true, score, realScore, distWithCenter, precisionScore);

    public override void OtherHitBridlePorc(
        int score,
        int realScore,
        float distWithCenter,
        float precisionScore
    ) => HitBridle(false, score, realScore, distWithCenter, precisionScore);

    void HitBridle(bool isSelf, int score, int realScore, float dist, float precision)
    {
        if (isSelf)
            PlayScoreSound(score, precision);
        else
            PlayOtherScoreSound(score, precision);
        // From here on score is what the shooter keeps, while realScore stays as hit for the
        // display. Under the even-number ban an 8 leaves 5 and a 2 leaves 0, and the other side
        // gains 3 both times. The sounds above still use the full score.
        score = ApplyBanEven(isSelf, score);
        HitScoreProc(isSelf, score, realScore, dist);
        setShootStatus(isSelf ? ShootStatus.showResult : ShootStatus.otherShowResult);
        cameraManager?.NoticeArrowOver();
        if (Family == TargetFamily.bingo)
        {
            roundUiManager?.ShowHitBingoScore(realScore);
            if (score == 1)
                BingoOneFace(isSelf);
            else if (score == 16)
                BingoSixteenFace(isSelf);
        }
        if (isSelf)
        {
            DailyDataManager.AddCompPercetCount(TaskType.battlesTotal, score);
            AiShowFaceWithSelfScore(score);
        }
        else
            AiShowFaceWithRivalScore(score);
    }

    /// <summary>Records a resolved arrow: the side's total, its shoot-off distance and the boards.</summary>
    public void HitScoreProc(bool isSelf, int score, int realScore, float dist)
    {
        // The total is stored before the board is refreshed below.
        RoundDataManager.RecordScore(isSelf, score);
        RoundDataManager.SetExtalDist(isSelf, dist);
        // The balance evaluation takes in the player's arrows only when no skill weighs on them.
        if (isSelf && RoundDataManager.selfSkillStatus == RoundSkillType.none)
            RoundMatchBase.GetInstance().RecordEvaluate(score);
        roundUiManager?.RecordScore(isSelf);
        roundUiManager?.showPoint(realScore, false);
    }

    /// <summary>A timed-out arrow: scores for the side on turn and keeps its shoot-off distance at -1.</summary>
    public override void ScoreProc(int score, int realScore)
    {
        // The caller passes no side, so this must run before ChangePlayerPrepare swaps the player
        // index.
        var isSelf = IsPlayerOnTurn();
        RoundDataManager.RecordScore(isSelf, score);
        if (isSelf && RoundDataManager.selfSkillStatus == RoundSkillType.none)
            RoundMatchBase.GetInstance().RecordEvaluate(score);
        roundUiManager?.RecordScore(isSelf);
        roundUiManager?.showPoint(realScore, false);
    }

    public override void CheckArrowOutBridle()
    {
        // Fruit duels always stop here, even while the arrow is still flying, because
        // CheckFruitOutTarget returns true for the whole family.
        if (CheckFruitOutTarget())
            return;
        if (ArrowPastTargets(GetCurShooter()) is not { } arrow)
            return;
        var isSelf = IsPlayerOnTurn();
        // NextStatusDelay reads this flag to pick the waiting time after a miss by the player. No
        // score is recorded on this path, and the board is given -1 instead of a number.
        isHitBridle = false;
        MusicManager.PlaySoundWithEvent(SoundEvent.missTarget);
        setShootStatus(isSelf ? ShootStatus.showResult : ShootStatus.otherShowResult);
        roundUiManager?.showPoint(-1, false);
        cameraManager?.NoticeArrowOver();
        SceneObject.Destroy(arrow, GameConfig.timeDestoyOutArrow);
    }

    public override bool CheckFruitOutTarget()
    {
        if (Family != TargetFamily.fruit)
            return false;
        OverFruitTargetPorc();
        return true;
    }

    public override void OverFruitTargetPorc()
    {
        var arrow = GetCurShooter()?.GetCurArrow();
        if (arrow == null || targetsControl == null)
            return;
        // The arrow is scored only once it is beyond the targets by outRange, so it can still meet
        // fruit until then.
        if (arrow.Transform.Position.Z >= outBridleZ + targetsControl.outRange)
            FruitScoreProc();
    }

    public override void HitFruitFramePorc() => FruitScoreProc();

    public override void FruitScoreProc()
    {
        // ChangePlayerPrepare sets curRing to 0 at each change of turn, so an arrow that leaves it
        // untouched scores 0.
        var score = RingsManager.curRing;
        var isSelf = IsPlayerOnTurn();
        PlayScoreSound(score, score);
        // The distance is a fixed 0.01 rather than a measured one; IsJudgeByDistance is false for
        // fruit, so shoot-offs there go by the totals. The even-number ban is not applied on this
        // path.
        HitScoreProc(isSelf, score, score, 0.01f);
        if (isSelf)
        {
            setShootStatus(ShootStatus.showResult);
            AiShowFaceWithSelfScore(score);
            DealFruitDailyEvent(score, score);
        }
        else
        {
            setShootStatus(ShootStatus.otherShowResult);
            AiShowFaceWithRivalScore(score);
        }
        cameraManager?.NoticeArrowOver();
    }

    public override void DealFruitDailyEvent(int score, int realScore)
    {
        // A null here means there is no such task to advance.
        var ring = DailyDataManager.GetDailyDataWithType(TaskType.shootAtRing);
        if (ring != null && ring.conddata == score)
            DailyDataManager.AddCompPercetCount(TaskType.shootAtRing, 1);
        var above = DailyDataManager.GetDailyDataWithType(TaskType.aboveRing);
        if (above != null && above.conddata >= score)
            DailyDataManager.AddCompPercetCount(TaskType.aboveRing, 1);
        // Fruit scores bypass HitBridle, which adds to this task for the other targets, so the
        // player's points are added here.
        DailyDataManager.AddCompPercetCount(TaskType.battlesTotal, score);
    }
}
