/*
 * Turns the outcome of a shot into sound, score, level-target progress, prizes and the next shoot
 * status. An ordinary face reports through SelfHitBridlePorc, which scores the hit at once;
 * special targets and fruit add to RingsManager.curRing as they are struck, and that sum is booked
 * once the arrow has flown past or a collision ends the shot. CheckArrowOutBridle watches the
 * flying arrow and picks the special, fruit or ordinary ending. The main hit and collision reports
 * ask IsLateReport first, so an arrow landing after the level has stopped counting changes neither
 * score nor status.
 */
using System.Collections;

namespace Brenvale.Game;

// What the controller makes of an arrow's hit, miss or scenery strike.
public partial class GameControl
{
    /// <summary>The real score from which a hit counts as a bull's-eye for the layout's family.</summary>
    public int GetBulleyeSocre() => GetBulleyeSocreOf(this);

    /// <summary>
    /// Static and null-tolerant: a null controller, a missing targetsControl and any family not
    /// listed all give 10. PlayScoreSound uses the result as the lower edge of its top band.
    /// </summary>
    public static int GetBulleyeSocreOf(GameControl? gc) =>
        gc?.targetsControl?.family switch
        {
            TargetFamily.fruit => 13,
            TargetFamily.bingo => 16,
            TargetFamily.special => 100,
            _ => 10,
        };

    /// <summary>On a timed level a hit counts only while the clock runs.</summary>
    public virtual bool IsHitValid()
    {
        // Missing level data or a cutDownTime of zero or less means an untimed level, where a hit
        // is valid whatever isCutDown says.
        var lev = GameDataManager.GetGameLevData();
        return lev == null || lev.cutDownTime <= 0 || isCutDown;
    }

    /// <summary>
    /// An arrow that lands once a training or mission level has stopped counting (out of time or finished) only sticks:
    /// scoring it would resume play untimed or finish and pay the level twice.
    /// </summary>
    public bool IsLateReport() =>
        GameDataManager.gameMode is GameMode.train or GameMode.mission
        && status
            is ShootStatus.waitContinue
                or ShootStatus.finish
                or ShootStatus.Sucess
                or ShootStatus.Fail
                or ShootStatus.gameOver;

    /// <summary>
    /// The late check has to stay first, because everything after it changes the score or the
    /// status. The score is booked before the status moves to showResult, so the totals are already
    /// up to date when the result is shown.
    /// </summary>
    public virtual void SelfHitBridlePorc(
        int score,
        int realScore,
        float distWithCenter,
        float precisionScore
    )
    {
        if (IsLateReport())
            return;
        PlayScoreSound(score, precisionScore);
        ScoreProcWithLevMode(score, realScore);
        setShootStatus(ShootStatus.showResult);
        cameraManager?.NoticeArrowOver();
    }

    /// <summary>
    /// The other side's arrow gets a sound and ends the camera's flight view; the player's rings,
    /// level targets and shoot status stay untouched.
    /// </summary>
    public virtual void OtherHitBridlePorc(
        int score,
        int realScore,
        float distWithCenter,
        float precisionScore
    )
    {
        PlayOtherScoreSound(score, precisionScore);
        cameraManager?.NoticeArrowOver();
    }

    /// <summary>
    /// The score goes into the total, while realScore decides which equipment bonuses fire and is
    /// what showPoint displays. With score 9 and a bow bonus of 2, curRing becomes 11 and 11 is
    /// added to the total. PassTargetShow runs last, so it tests the level targets after this shot
    /// has been recorded.
    /// </summary>
    public virtual void ScoreProcWithLevMode(int score, int realScore)
    {
        // Kept in a local because the bonus depends on a random draw: a second call could give a
        // different amount for the same hit.
        var extra = GetExttalScore(realScore);
        gameUiManager?.showPoint(realScore, false);
        RingsManager.curRing = score + extra;
        RingsManager.AddScore(score + extra);
        gameUiManager?.RefreshScoreUi();
        if (extra >= 1)
            gameUiManager?.AddExtralPoint(extra);
        CheckEquipChrct(realScore);
        // Tests the score without the bonus, so a score of 0 is recorded as a miss even when extra
        // has lifted curRing above zero.
        if (score >= 1)
        {
            GameLevTargetManager.CheckChangeTargetRecWithRing(score + extra);
            if (realScore == 11)
                GameLevTargetManager.CheckChangeTargetRecHitSomeThing();
        }
        else
            GameLevTargetManager.CheckChangeTargetRecOutObj();
        PassTargetShow(false);
    }

    /// <summary>Whether an item's characteristic fires on a hit of that real score; gives its amount.</summary>
    static bool Fires(EquipData item, EquipCharacteristic kind, int realScore, out int amount)
    {
        amount = 0;
        // An item of another kind, or a realScore below the item's chrctCond, stops here before
        // any random number is drawn.
        if (item.chrct != kind || realScore < item.chrctCond)
            return false;
        if (Rng.Value > EquipDataManager.GetEquipChrctChance(item))
            return false;
        // Ties round to the even number: an effect of 2.5 gives 2 and 3.5 gives 4. An effect of
        // 0.5 gives 0, so a true result can come with an amount of zero.
        amount = (int)MathEx.RoundHalfEven(EquipDataManager.GetEquipChrctEffect(item));
        return true;
    }

    public int GetExttalScore(int realScore) =>
        Fires(GetBowData(), EquipCharacteristic.addPoint, realScore, out var n) ? n : 0;

    public virtual void CheckEquipChrct(int realScore)
    {
        CheckExtralArrow(realScore);
        CheckExtralTime(realScore);
    }

    /// <summary>
    /// The two counters move differently: arrowCount grows by the rounded effect n, extralArrow by
    /// one per firing. An effect of 3 gives three more arrows to shoot but raises extralArrow by 1.
    /// </summary>
    public void CheckExtralArrow(int realScore)
    {
        var arrow = EquipDataManager.GetCurEquipData(EquipType.arrow);
        if (!Fires(arrow, EquipCharacteristic.addArrow, realScore, out var n))
            return;
        if (arrowCountManager != null)
            arrowCountManager.arrowCount += n;
        extralArrow += 1;
        gameUiManager?.AddExtralArrowAndRefresh(n);
    }

    public void CheckExtralTime(int realScore)
    {
        // Leaves before Fires is called, so no random draw is spent on a time bonus while the
        // countdown is not running.
        if (!isCutDown)
            return;
        if (!Fires(GetBowData(), EquipCharacteristic.addTime, realScore, out var n))
            return;
        // The bonus is granted by moving the countdown's reference time back by n, not by changing
        // the level's cutDownTime.
        lastCutDownTime -= n;
        gameUiManager?.AddExtralTime(n);
    }

    /// <summary>
    /// Assigns the flag on every call, so a failed draw also clears a stop left from an earlier
    /// hit. The amount is discarded because only the firing matters.
    /// </summary>
    public void CheckStopTarget(int realScore) =>
        isStopTarget = Fires(
            EquipDataManager.GetCurEquipData(EquipType.arrow),
            EquipCharacteristic.stopTarget,
            realScore,
            out _
        );

    /// <summary>
    /// Tests the bow's kind alone; unlike Fires it looks at neither chrctCond nor the chance.
    /// </summary>
    public bool CheckAddBullEye() => GetBowData().chrct == EquipCharacteristic.moreBulleye;

    /// <summary>
    /// Announces level targets that have just been met and returns whether there were any. The
    /// passed mark keeps a target from being announced again by a later shot. If targets 0 and 2
    /// pass together they are shown with order 0 and 1, and the sound plays once for both.
    /// </summary>
    public bool PassTargetShow(bool isFinish)
    {
        var order = 0;
        for (var i = 0; i < GameLevTargetManager.GetTargetCount(); i++)
        {
            if (GameLevTargetManager.IsPassed(i) || !GameLevTargetManager.IsPassTarget(i, isFinish))
                continue;
            gameUiManager?.ShowPassTarget(i, order++);
            GameLevTargetManager.SetPassed(i, true);
        }
        if (order > 0)
            MusicManager.PlaySoundWithEvent(SoundEvent.compeleteAllMissions);
        return order > 0;
    }

    /// <summary>
    /// Picks the sound by precisionScore; score is only handed on to the points sound. With a
    /// bull's-eye edge of 10, 0.5 is a miss, 7.9 plays the points, 9 plays the points with applause
    /// half a second later, and 10 plays niceShoot followed by huanhu. On fruit the applause band
    /// reaches up to 13.
    /// </summary>
    public virtual void PlayScoreSound(int score, float precisionScore)
    {
        var b = GetBulleyeSocre();
        if (precisionScore < 1)
            MusicManager.PlaySoundWithEvent(SoundEvent.missTarget);
        else if (precisionScore < 8)
            MusicManager.PlaySoundWithEvent(SoundEvent.getArrowPoints, score);
        else if (precisionScore < b)
        {
            MusicManager.PlaySoundWithEvent(SoundEvent.getArrowPoints, score);
            StartRoutine(MusicManager.PlaySoundWithEvent(0.5f, SoundEvent.applause, 0));
        }
        else
        {
            MusicManager.PlaySoundWithEvent(SoundEvent.niceShoot);
            StartRoutine(MusicManager.PlaySoundWithEvent(0.5f, SoundEvent.huanhu, 0));
        }
    }

    public virtual void PlayOtherScoreSound(int score, float precisionScore) =>
        PlayScoreSound(score, precisionScore);

    public bool CheckSpecialOutTarget() =>
        targetsControl != null && targetsControl.IsSpecialTarget();

    public virtual bool CheckFruitOutTarget() => targetsControl?.family == TargetFamily.fruit;

    /// <summary>A shooter's flying arrow once it is past the targets by the miss margin; null until then.</summary>
    protected SceneObject? ArrowPastTargets(ShooterManager? shooter)
    {
        var arrow = shooter?.GetCurArrow();
        return arrow == null || arrow.Transform.Position.Z < outBridleZ + GameConfig.outTargetBuffer
            ? null
            : arrow;
    }

    /// <summary>
    /// Polled from ShootingProc while the arrow flies. The special and fruit checks come first
    /// because those layouts score the points collected in curRing when the arrow passes, whereas
    /// on an ordinary face passing the target is a plain miss.
    /// </summary>
    public virtual void CheckArrowOutBridle()
    {
        if (CheckSpecialOutTarget())
        {
            SpecialOverTargetPorc();
            return;
        }
        if (CheckFruitOutTarget())
        {
            OverFruitTargetPorc();
            return;
        }
        if (ArrowPastTargets(shooterManager) is not { } arrow)
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.missTarget);
        GameLevTargetManager.CheckChangeTargetRecOutObj();
        isHitBridle = false;
        setShootStatus(ShootStatus.showResult);
        // Destruction is delayed, so the arrow object still exists for a while after the status
        // has left shooting.
        SceneObject.Destroy(arrow, GameConfig.timeDestoyOutArrow);
        cameraManager?.NoticeArrowOver();
        gameUiManager?.showPoint(-1, false);
    }

    /// <summary>
    /// A collision without points: it is recorded as a miss for the level targets, and showPoint
    /// gets -1, the same value as for an arrow that flew past.
    /// </summary>
    public virtual void SelfHitCollision()
    {
        if (IsLateReport())
            return;
        GameLevTargetManager.CheckChangeTargetRecOutObj();
        setShootStatus(ShootStatus.showResult);
        gameUiManager?.showPoint(-1, false);
    }

    /// <summary>
    /// The arrow may have collected special-target points before it struck something else, so the
    /// sum is scored here instead of being treated as a miss.
    /// </summary>
    public virtual void SelfHitCollisionAfterHitSpecial()
    {
        if (IsLateReport())
            return;
        SpecialInLevMoveProc();
        setShootStatus(ShootStatus.showResult);
        cameraManager?.NoticeArrowOver();
    }

    public virtual void OtherHitCollision() { }

    public virtual void SetPlayerHitWrongTarget() { }

    // ---- special targets and fruit ----

    public float GetSpecilOverBuff() =>
        GameDataManager.GetBridleType() is TargetType.bottlePlat or TargetType.bottleMXN ? 5 : 15;

    /// <summary>
    /// Hits along the flight have only added to curRing; the shot is scored once the arrow is
    /// beyond outBridleZ by the margin. That margin is 5 for the two bottle layouts and 15 for
    /// other special types, so with outBridleZ at 30 a bottle shot ends at Z 35.
    /// </summary>
    public virtual void SpecialOverTargetPorc()
    {
        var arrow = shooterManager?.GetCurArrow();
        if (arrow == null || arrow.Transform.Position.Z < outBridleZ + GetSpecilOverBuff())
            return;
        SpecialInLevMoveProc();
        setShootStatus(ShootStatus.showResult);
        SceneObject.Destroy(arrow, GameConfig.timeDestoyOutArrow);
        cameraManager?.NoticeArrowOver();
    }

    /// <summary>
    /// Scoring comes before the prize draw in each case that has one. Balloons give no prize, and a
    /// type without a case here is neither scored nor recorded.
    /// </summary>
    public void SpecialInLevMoveProc()
    {
        switch (GameDataManager.GetBridleType())
        {
            case TargetType.baloon:
                ScoreProcWithLevModeBallon();
                break;
            case TargetType.gift:
                ScoreProcWithLevModeGift();
                DrawPrizeForSpecic();
                break;
            case TargetType.bottlePlat:
                ScoreProcWithLevModeBottle();
                DrawPrizeForSpecic();
                break;
            case TargetType.bottleMXN:
                ScoreProcWithLevModeBottleMxN();
                DrawPrizeForSpecic();
                break;
        }
    }

    /// <summary>
    /// Scores the sum of a whole flight as one shot: starting from an empty curRing, hits of 3 and
    /// 5 are booked as 8. A sum below 1 is recorded as a miss.
    /// </summary>
    void ScoreSpecialShot()
    {
        var c = RingsManager.curRing;
        gameUiManager?.showPoint(c, true);
        RingsManager.AddScore(c);
        gameUiManager?.RefreshScoreUi();
        if (c >= 1)
            GameLevTargetManager.CheckChangeTargetRecWithRing(c);
        else
            GameLevTargetManager.CheckChangeTargetRecOutObj();
    }

    public void ScoreProcWithLevModeBallon()
    {
        ScoreSpecialShot();
        PassTargetShow(false);
    }

    public void ScoreProcWithLevModeBottle()
    {
        ScoreSpecialShot();
        PassTargetShow(false);
    }

    public virtual void ScoreProcWithLevModeGift()
    {
        ScoreSpecialShot();
        // The count left on the table is reported before PassTargetShow, so a target depending on
        // it can be announced with this shot. Without a gift table the count is 0.
        GameLevTargetManager.CheckGiftLeft(
            TableRow<GiftTargetGroup>()?.GetGiftCountOnTheTable() ?? 0
        );
        PassTargetShow(false);
    }

    public virtual void ScoreProcWithLevModeBottleMxN()
    {
        ScoreSpecialShot();
        GameLevTargetManager.CheckGiftLeft(
            TableRow<BottleTargetGroup>()?.GetGiftCountOnTheTable() ?? 0
        );
        PassTargetShow(false);
        // A bottle sign that does not change on its own timer names the next colour after each shot.
        var sign = gameUiManager?.bottleChange;
        if (sign != null && !sign.IsIndicateChangeSelf())
            sign.StartRoutine(sign.ChangeBottleIndicateDelay(0.5f, false));
    }

    /// <summary>The gift or bottle table of the level: the current face, or the table under the layout.</summary>
    T? TableRow<T>()
        where T : BridleManager =>
        bridleManager as T ?? targetsControl?.SceneObject.GetComponentInChildren<T>(true);

    /// <summary>
    /// Only collects. One arrow can strike several targets, so the total, the screen and the level
    /// targets wait for the scoring step at the end of the flight.
    /// </summary>
    public void RecordOneSpecialTargetHit(int score) => RingsManager.curRing += score;

    public virtual void HitBallonTargetProc(int score) => RecordOneSpecialTargetHit(score);

    public virtual void HitBottleTargetProc(int score) => RecordOneSpecialTargetHit(score);

    public virtual void HitGiftTargetProc(int score) => RecordOneSpecialTargetHit(score);

    public virtual void HitFruitTargetProc(int score) => RecordOneFruitHit(score);

    public void RecordOneFruitHit(int score) => RingsManager.curRing += score;

    /// <summary>A chance prize after a special-target shot that scored: always the first time, then one in five.</summary>
    public virtual void DrawPrizeForSpecic()
    {
        // Relies on curRing still holding this shot's points, so it must run before anything
        // clears or reuses them.
        if (RingsManager.curRing <= 0)
            return;
        // The first scoring shot sets the single-prize mark and skips the draw; later ones go on
        // only when the draw gives 1.
        if (GameDataManager.isSinglePrize == 0)
            GameDataManager.FinishSinglePrize();
        else if (Rng.Range(0, GameConfig.specialPrizeProb) != 1)
            return;
        var doubled = GameSDKManager.GetIapIns().IsDoubleSaled() ? 2 : 1;
        PrizeInfo prize;
        if (Rng.Range(0, 5) == 1)
        {
            // The doubled amount is used alike for the balance, the tracking and the prize shown,
            // so these agree; keep them on the same n.
            var n = GameConfig.specialPrizecash * doubled;
            GameDataManager.ChangeDiamond(n, true);
            UmengTrack.Track(TRACK_ID.BonusItem, 3, "diamond", "", n, 1);
            prize = new PrizeInfo { awardType = AwardType.diamond, count = n };
        }
        else
        {
            var n = GameConfig.specialPrizeGold * doubled;
            GameDataManager.ChangeGold(n, true);
            UmengTrack.Track(TRACK_ID.Bonus, 3, "", "", n, 0);
            prize = new PrizeInfo { awardType = AwardType.gold, count = n };
        }
        gameUiManager?.ShowPrize(prize);
    }

    public virtual void HitErrorPrizeProz() => gameDrawPrize?.PrizeDraw(false);

    /// <summary>
    /// Leaves the shoot status alone, so the arrow flies on and may strike more fruit. The shot
    /// ends later in HitFruitFramePorc or OverFruitTargetPorc, where the collected curRing is
    /// booked.
    /// </summary>
    public virtual void HitFruitPorc(int hitScore, int targetIndex)
    {
        if (IsLateReport())
            return;
        HitFruitTargetProc(hitScore);
        if (targetsControl == null)
            return;
        // Life is ended while targetIndex still names the struck fruit; removal comes after that,
        // and the main target is chosen from what remains.
        targetsControl.SetLifeOver(targetIndex);
        targetsControl.RemoveTarget(targetIndex);
        targetsControl.ResetMainTarget();
        // With the last fruit gone the main index may point past the lists: keep the current face.
        if (targetsControl.HasValidTargetLeft())
            ResetCurBridle();
    }

    /// <summary>
    /// The frame stops the arrow, so the fruit collected so far is scored now, even when the sum is
    /// 0.
    /// </summary>
    public virtual void HitFruitFramePorc()
    {
        if (IsLateReport())
            return;
        FruitScoreProc();
        setShootStatus(ShootStatus.showResult);
        cameraManager?.NoticeArrowOver();
    }

    /// <summary>
    /// The fruit counterpart of SpecialOverTargetPorc, with the margin taken from the layout's own
    /// outRange.
    /// </summary>
    public virtual void OverFruitTargetPorc()
    {
        var arrow = shooterManager?.GetCurArrow();
        if (
            targetsControl == null
            || arrow == null
            || arrow.Transform.Position.Z < outBridleZ + targetsControl.outRange
        )
            return;
        FruitScoreProc();
        setShootStatus(ShootStatus.showResult);
        SceneObject.Destroy(arrow, GameConfig.timeDestoyOutArrow);
        cameraManager?.NoticeArrowOver();
    }

    public virtual void FruitScoreProc()
    {
        var c = RingsManager.curRing;
        // The sum serves as both score and precision: 0 plays the miss sound, 8 to 12 add
        // applause, and 13 or more reaches the bull's-eye band of fruit.
        PlayScoreSound(c, c);
        gameUiManager?.showPoint(c, true);
        RingsManager.AddScore(c);
        gameUiManager?.RefreshScoreUi();
        DealFruitDailyEvent(c, c);
        if (c >= 1)
            GameLevTargetManager.CheckChangeTargetRecWithRing(c);
        else
            GameLevTargetManager.CheckChangeTargetRecOutObj();
        PassTargetShow(false);
    }

    public virtual void DealFruitDailyEvent(int score, int realScore)
    {
        var at = DailyDataManager.GetDailyDataWithType(TaskType.shootAtRing);
        // Needs an exact match: with conddata 10, a sum of 10 advances the task and 11 does not.
        if (at != null && at.conddata == score)
            DailyDataManager.AddCompPercetCount(TaskType.shootAtRing, 1);
        var above = DailyDataManager.GetDailyDataWithType(TaskType.aboveRing);
        if (above != null && above.conddata >= score)
            DailyDataManager.AddCompPercetCount(TaskType.aboveRing, 1);
    }

    /// <summary>
    /// With no target left the level goes to its waiting state; otherwise the current face is
    /// chosen anew for the next arrow.
    /// </summary>
    public virtual void CheckTargetLifeOver(int targetLeft)
    {
        if (targetLeft <= 0)
            GoWaitContinue();
        else
            ResetCurBridle();
    }

    /// <summary>Shows a special target's hit effect and removes it 1.5 s later.</summary>
    public void ShowParticle(SceneObject obj)
    {
        obj.SetActive(true);
        SceneObject.Destroy(obj, 1.5f);
    }

    /// <summary>
    /// An iterator, so calling it does nothing by itself; it has to be passed to StartRoutine.
    /// </summary>
    public IEnumerator ShowObjDelay(float delay, SceneObject obj)
    {
        yield return Wait.Seconds(delay);
        obj.SetActive(true);
    }
}
