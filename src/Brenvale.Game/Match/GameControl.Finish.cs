/*
 * Carries a training match from its last shot to the menu. GoWaitContinue either offers a revive,
 * after which a Revive method returns play to nextRound, or leaves the status at finish.
 * FinishGame settles the result: PassTargetModeFinish picks pass or fail, pays the award and
 * starts a two-second wait, at whose end OverTrainGame sets gameOver. The menu scene may be
 * loading meanwhile, and HoldUntilOver waits for that status before letting it activate. The steps
 * communicate through the shoot status, so the order in which it is set matters.
 * ChallengeModeFinish is a separate ending for challenge rounds.
 */
using System.Collections;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The match controller's level end: revive offers, pass or fail, the stage's bookkeeping and the road to the result screen.</summary>
public partial class GameControl
{
    /// <summary>
    /// Null when the match runs under another kind of UI manager, so callers must allow for that.
    /// </summary>
    GameUiManger? GoalUi => gameUiManager as GameUiManger;

    // ---- out of arrows or time ----

    public virtual void GoWaitContinue()
    {
        // The countdown stops before the offer, so time does not run on while the player decides;
        // ReviveInTimeLimit starts it again.
        isCutDown = false;
        setShootStatus(ShootStatus.finish);
        if (
            addShootTime <= maxAddShootTimes
            && (!GameLevTargetManager.IsPassThisLev(true) || CheckPopReviveForChest())
        )
            WaitContinue();
    }

    /// <summary>Whether a passed stage still holds its chest and lacks a star: the player may play on for it.</summary>
    public bool CheckPopReviveForChest() =>
        GameDataManager.IsTrainStageHasChest(GameDataManager.curTrainLevel)
        && GameLevTargetManager.GetFinishStar(true) < 3;

    public void WaitContinue()
    {
        setShootStatus(ShootStatus.waitContinue);
        if (cameraManager != null && !cameraManager.isCameraToBridleMoving)
            cameraManager.isCameraToBridleMoving = true;
        ShowReviveBorder();
    }

    public virtual void ShowReviveBorder()
    {
        // Checked here as well because the method can be called without GoWaitContinue. The limit
        // itself still passes: with a maximum of 2, an offer at count 2 raises it to 3 and the
        // next is refused.
        if (addShootTime > maxAddShootTimes)
            return;
        // Counted before the UI is looked up, so an offer uses up a try even when there is no
        // border to show.
        addShootTime++;
        var ui = GoalUi;
        if (ui == null)
            return;
        // A passed stage gets here for its chest, so it shows the chest border; a failed one
        // offers extra arrows.
        if (GameLevTargetManager.IsPassThisLev(true))
        {
            ui.RefershExtralChestBorder();
            ui.ShowExtraChestBorder();
        }
        else
        {
            ui.RefershExtralArrowBorder();
            ui.ShowExtraArrowBorder();
        }
    }

    public void ReviveInArrowLimit()
    {
        ReviveCommon();
        // Set last, once the old arrow is gone and the targets and bridle are reset, so the next
        // round starts from a clean state.
        setShootStatus(ShootStatus.nextRound);
        UmengTrack.Track(TRACK_ID.UseProp, 1, "revive", "", 1, 0);
    }

    public void ReviveInTimeLimit()
    {
        ReviveCommon();
        isCutDown = true;
        // Extra time is granted by moving lastCutDownTime back by extralTime, before the next
        // round begins.
        lastCutDownTime -= GameConfig.extralTime;
        setShootStatus(ShootStatus.nextRound);
        UmengTrack.Track(TRACK_ID.UseProp, 1, "revive", "", 1, 0);
    }

    void ReviveCommon()
    {
        if (shooterManager?.arrow != null)
            DestroyCurArrow();
        targetsControl?.ResetAllTargets();
        ResetCurBridle();
    }

    // ---- the level end ----

    public virtual void FinishGame()
    {
        EquipDataManager.CheckIsTryOnce();
        // Must run before the status check below, as it sets Sucess or Fail. The gameOver status
        // comes only after its two-second wait, so it cannot overwrite the result before it is
        // read.
        PassTargetModeFinish();
        var lev = GameDataManager.GetGameLevData();
        var umeng = lev?.umengID ?? "";
        if (status == ShootStatus.Sucess)
        {
            MusicManager.PlaySoundWithEvent(SoundEvent.finish);
            UmengTrack.Track(TRACK_ID.Level, 2, umeng, "", 0, 0);
        }
        else
        {
            MusicManager.PlaySoundWithEvent(SoundEvent.failfinish);
            UmengTrack.Track(TRACK_ID.Level, 3, umeng, "", 0, 0);
            GameDataManager.gameFailedTime++;
        }
        // Counts for the daily task whether the stage was passed or failed.
        DailyDataManager.AddCompPercetCount(TaskType.completeTraining, 1);
        if (lev != null && lev.chestid > 0)
            UmengTrack.Track(
                TRACK_ID.gameScore,
                RingsManager.totalScore,
                "training_" + Invariant.Text(GameDataManager.curTrainLevel),
                Invariant.Text(RingsManager.totalScore),
                0,
                0
            );
        isAfterFinish = true;
    }

    public void PassTargetModeFinish()
    {
        if (GameLevTargetManager.IsPassThisLev(true))
            PassThisLev();
        else
            UnPassThisLev();
        // Paid after the pass or fail branch, since both call BalanceAwardWhenFinish first and a
        // pass also sets isTrainNewPass, which decides the experience.
        AwardForThisLev();
        OverGameDelay();
    }

    public virtual void PassThisLev()
    {
        setShootStatus(ShootStatus.Sucess);
        PassTrainLev();
        GameLevTargetManager.result = true;
    }

    public void UnPassThisLev()
    {
        GameLevTargetManager.BalanceAwardWhenFinish(false);
        setShootStatus(ShootStatus.Fail);
        GameLevTargetManager.result = false;
    }

    /// <summary>Stars, unlocks, history and the stamina refund of a passed stage.</summary>
    public void PassTrainLev()
    {
        var cur = GameDataManager.curTrainLevel;
        // Read before the unlock below, so the refund goes by the old value: with freeTrainStage
        // at 5, a pass that raises the unlock from 5 to 6 refunds nothing, and the next one does.
        var u = GameDataManager.GetUnlockTrainLev();
        if (u > GameConfig.freeTrainStage)
            GameDataManager.ChangeStrenthOnline(1);
        // Only a pass at the frontier unlocks more: with 7 unlocked, passing 7 opens 8 and
        // replaying 3 changes nothing. The last stage has no successor to open.
        if (cur >= u && u < GameDataManager.totalTrainLevel)
        {
            GameDataManager.SetUnlockTrainLev(u + 1);
            GameDataManager.SetNewTrainingFlag(true);
            EquipDataManager.CheckHasUnlockedEquip(EquipUnlockCond.passTraining);
        }
        // The old stars must be read before SetTrainStar; zero marks a first pass, which TrainExp
        // doubles.
        var c = GameDataManager.GetTrainStar(cur);
        GameDataManager.isTrainNewPass = c == 0;
        if (c == 0)
            GameDataManager.SumbitTrainGGPScore();
        var d = GameLevTargetManager.GetFinishStar(true);
        GameLevTargetManager.starCount = d;
        GameLevTargetManager.BalanceAwardWhenFinish(true);
        // Stars only go up: a replay worth 1 leaves a stored 2 alone. The perfect-pass unlock is
        // therefore checked only when the third star is first earned.
        if (d > c)
        {
            GameDataManager.SetTrainStar(cur, d);
            if (d == 3)
                EquipDataManager.CheckHasUnlockedEquip(EquipUnlockCond.passTrainingPerfect);
        }
        GameDataManager.SetTrainHisRcd(cur, RingsManager.totalScore);
    }

    /// <summary>Experience of a training level: doubled on a first pass, scaled by the sight's skill.</summary>
    public static int TrainExp(bool newPass) =>
        (int)
            MathF.Floor(
                EquipDataManager.GetPropAdd(PropType.skill)
                    * (newPass ? 2 * GameConfig.expTrain : GameConfig.expTrain)
            );

    public virtual void AwardForThisLev()
    {
        GameDataManager.ChangeGold(GameLevTargetManager.award, true);
        // The experience is paid on a failed stage too, since PassTargetModeFinish calls this
        // after either result.
        GameDataManager.ChangeExp(TrainExp(GameDataManager.isTrainNewPass));
        UmengTrack.Track(TRACK_ID.Bonus, 3, "", "", GameLevTargetManager.award, 0);
        GameDataManager.AddTrainVersion();
        NetManager
            .GetInstance()
            .SendOfflineDataToWs(AccountMsgId.UpdateTrainRec, null, null, 30, 0);
    }

    public virtual void OverGameDelay()
    {
        PassTargetShow(true);
        StartRoutine(OverTrainGameDelay(true));
    }

    public IEnumerator OverTrainGameDelay(bool isFinish)
    {
        gameUiManager?.ShowFinishTrainProc(isFinish);
        UIBaseManager.PushUiName("cvsTrainFinish", false);
        // Gives the finish display two seconds before the match is declared over and a waiting
        // menu scene may activate.
        yield return Wait.Seconds(2);
        GameSDKManager.HideBanner();
        OverTrainGame();
    }

    public void OverTrainGame()
    {
        MusicManager.StopMusic();
        MusicManager.PlayBGM(0);
        // This status ends the loop in HoldUntilOver and so releases a menu scene that is being
        // held.
        setShootStatus(ShootStatus.gameOver);
    }

    public void ShowFinishUI(bool isFinish) => gameUiManager?.FinishPassTargetGame();

    public IEnumerator ShowFinishUIDelay(bool isFinish)
    {
        yield return Wait.Seconds(1.5f);
        ShowFinishUI(isFinish);
    }

    // ---- the menu scene, prepared while the level runs ----

    /// <summary>Starts loading the menu scene with that canvas on the stack; it activates once the match is over.</summary>
    public void GoToFinishUi(string finishUiNmae)
    {
        // One load per controller: a later call returns at once, even with a different canvas
        // name.
        if (isDoAsync)
            return;
        isDoAsync = true;
        async = UIBaseManager.PushCvsAndLoadSenceAsync(finishUiNmae, false, false);
        // Holds the loaded scene back, so that it cannot replace the match while the level is
        // still running.
        async.AllowActivation = false;
        StartRoutine(HoldUntilOver());
    }

    IEnumerator HoldUntilOver()
    {
        // Polls once a frame and also stops if the load is gone or done, in which case the block
        // below has nothing left to activate.
        while (async != null && !async.IsDone && status != ShootStatus.gameOver)
            yield return null;
        if (async != null && !async.IsDone)
        {
            // Leaving the match: the slowed clock must not follow the player into the menus.
            RestoreTimeScale();
            async.AllowActivation = true;
            yield return async;
        }
    }

    public void CheckHasAsync(string finishUiNmae)
    {
        if (!isDoAsync)
            GoToFinishUi(finishUiNmae);
    }

    public void BackToLoadingMenu()
    {
        // The UI stack is cleared and the reconnect flag raised before the scene change, so the
        // loading scene starts with both in place.
        UIBaseManager.ClearUi();
        NetManager.GetInstance().isReconnecting = true;
        SceneOperator.GotoScene(GameScenes.Loading);
    }

    // ---- the challenge's round end, which no menu reaches ----

    public void ChallengeModeFinish()
    {
        setShootStatus(ShootStatus.Sucess);
        // A missing arrow manager counts as no arrows left, which ends the challenge below.
        ChallengeDataManager.surplusArrowCount = arrowCountManager?.arrowCount ?? 0;
        ChallengeDataManager.curRings = RingsManager.totalScore;
        if (
            ChallengeDataManager.surplusArrowCount > 0
            && ChallengeDataManager.curIndex < ChallengeDataManager.GetRoundDataCount() - 1
        )
        {
            // Reached with arrows left and a round to go: of 3 rounds, indexes 0 and 1 move on and
            // 2 ends the run. The status stays at Sucess on this path.
            ChallengeDataManager.curIndex++;
            ShowFinishUI(false);
            return;
        }
        ChallengeDataManager.CheckBreakRecord();
        // Board 2 is the challenge's, after the trophies' and the training stages'.
        GameSDKManager.SumbitScoreToLB(RingsManager.totalScore, 2);
        aiManager?.ContinueAiPlay();
        // Replaces Sucess once the player's run is over, while the AI plays on and the waiting
        // display is shown.
        setShootStatus(ShootStatus.waitAiGame);
        GoalUi?.ShowWaitAiPal();
    }
}
