/*
 * Moves a goal level between play, pause, the goals view and its end, with the shoot status on
 * gameControl deciding what a key or button does. pauseGame saves the status, stops the targets
 * and flies the panel in; ResumeGame undoes this from the saved status. Leaving goes through
 * BackUiLayer, ClichBtnShop or ClickBtnRestart, which tidy up before the screen changes. Native
 * ads share two flags, isShowNative and isCancleNative, which NativeOver checks before it shows
 * one. The last methods handle the paid mission skip and the challenge panels.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

// Pause, the back key, the finish prompt and panel, and the ways out of a goal level.
public partial class GameUiManger
{
    /// <summary>
    /// With no gameControl the status reads as idle, which no case of UpdateProc handles, so the
    /// back key then does nothing.
    /// </summary>
    ShootStatus Status => gameControl?.getShootStatus() ?? ShootStatus.idle;

    /// <summary>
    /// An open border takes the back key before the game does: with two borders open while paused,
    /// two presses close them and the third resumes. A status not listed ignores the key.
    /// </summary>
    public virtual void UpdateProc()
    {
        if (!BackKeyDown())
            return;
        switch (Status)
        {
            case ShootStatus.pause:
                if (UIBaseManager.GetBorderCount() > 0)
                    UIBaseManager.PopBorder();
                else
                {
                    MusicManager.PlaySoundWithEvent(SoundEvent.borderFlyOut);
                    ResumeGame();
                }
                break;
            case ShootStatus.drawArrow:
                if (UIBaseManager.GetBorderCount() > 0)
                    UIBaseManager.PopBorder();
                else
                {
                    MusicManager.PlaySoundWithEvent(SoundEvent.borderFlyIn);
                    pauseGame();
                }
                break;
            case ShootStatus.finish or ShootStatus.Sucess:
                ClickBtnGoLogo();
                break;
            case ShootStatus.showTarget:
                MusicManager.PlaySoundWithEvent(SoundEvent.back);
                BackUiLayer();
                break;
        }
    }

    /// <summary>
    /// The flag is raised on press and dropped on release, so it spans the whole touch on the
    /// button.
    /// </summary>
    public override void ClickBtnPauseBegan() => isGameUiClick = true;

    public override void ClickBtnPauseEnd()
    {
        isGameUiClick = false;
        MusicManager.PlaySoundWithEvent(SoundEvent.borderFlyIn);
        pauseGame();
    }

    public override void pauseGame()
    {
        if (gameControl == null)
            return;
        // The status must be saved before it is set to pause, since resumeStatus later goes back
        // to what was saved here.
        gameControl.saveBefStatus();
        gameControl.setShootStatus(ShootStatus.pause);
        gameControl.targetsControl?.PauseTargetsMove();
        isPause = true;
        DarkBackgroud(panelMask);
        // The goals, title and switches are brought up to date before the panel flies in, so it
        // does not arrive with old values.
        reflushPauseBoder();
        ShowSoundSwitches();
        HidePauseBtn();
        FlyIn(palPause);
        // The ad needs a release build, more than 6 unlocked stages and a stage other than 9: with
        // 6 unlocked nothing shows, with 7 it does.
        if (
            GameConfig.platformType is PlatformType.andirodRelease or PlatformType.iosRelease
            && GameDataManager.GetUnlockTrainLev() > 6
            && GameDataManager.curTrainLevel != 9
        )
            GameSDKManager.ShowPauseInterstitial();
    }

    public override void ResumeGame()
    {
        LightBackgroud(panelMask);
        // While this flag is set NativeOver refuses, so an ad asked for during the pause cannot
        // appear over the resumed game.
        isCancleNative = true;
        // The banner is brought back only when a native ad was on screen to be hidden.
        if (isShowNative)
        {
            HideNativeAdv();
            GameSDKManager.ShowBannerToTop(true);
        }
        isPause = false;
        gameControl?.resumeStatus();
        gameControl?.targetsControl?.ResumeTargetsMove();
        ShowPauseBtn();
        FlyOutPause();
    }

    /// <summary>
    /// The same button serves a paused game and a passed one. After a pass, training goes on to the
    /// result screen and a mission leaves by BackUiLayer; in another mode the press ends here
    /// without resuming.
    /// </summary>
    public override void ClickBtnResumeEnd()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.borderFlyOut);
        isGameUiClick = false;
        if (Status == ShootStatus.Sucess)
        {
            if (GameDataManager.gameMode == GameMode.train)
            {
                // The result screen is requested before the status turns to gameOver, the same
                // order BackUiLayer uses.
                gameControl?.CheckHasAsync("cvsTrainFinish");
                gameControl?.setShootStatus(ShootStatus.gameOver);
            }
            else if (GameDataManager.gameMode == GameMode.mission)
                BackUiLayer();
            return;
        }
        ResumeGame();
    }

    /// <summary>The goals view: the match waits in showTarget.</summary>
    public void ShowGameTarget()
    {
        if (gameControl == null)
            return;
        // The steps follow pauseGame, but isPause stays as it was and no panel flies in. In this
        // status the back key leaves the level instead of resuming.
        gameControl.saveBefStatus();
        gameControl.setShootStatus(ShootStatus.showTarget);
        gameControl.targetsControl?.PauseTargetsMove();
        HidePauseBtn();
    }

    public void InitPauseBorder() => SetTargetBorder(palTargetInPause);

    public void ReflushPauseBoderForPassTarget()
    {
        // The second value tells IsPassTarget whether the level is over, so a goal can be judged
        // differently during a pause than at the end.
        var (title, isFinish) = Status switch
        {
            ShootStatus.Sucess => ("PASSED", true),
            ShootStatus.Fail => ("FAILED", true),
            _ => ("PAUSE", false),
        };
        if (txtResult != null)
            txtResult.Value = title;
        if (palTargetInPause == null)
            return;
        // Goals count from 0 but the rows are named from 1, so goal 0 fills imgBtmTarget1. A goal
        // without a row in the panel is skipped.
        for (var i = 0; i < GameLevTargetManager.GetTargetCount(); i++)
        {
            var row = UIBaseManager.Child(palTargetInPause.SceneObject, "imgBtmTarget" + (i + 1));
            if (row == null)
                continue;
            // The game's own goal marks: passed, or still open.
            if (UIBaseManager.Child(row, "imgTargetPass")?.GetComponent<Image>() is { } img)
                img.Sprite = MissionUiControl.Mark(GameLevTargetManager.IsPassTarget(i, isFinish));
            // The cast drops the fraction, so progress of 7.9 towards 10 reads "7/10" and a goal
            // never looks met early.
            if (UIBaseManager.Child(row, "txtTargetData")?.GetComponent<Text>() is { } t)
                t.Value =
                    Invariant.Text((int)GameLevTargetManager.GetPercentData(i))
                    + "/"
                    + Invariant.Text(GameLevTargetManager.GetTargetConf(i).passData);
        }
    }

    public override void ClickBtnGoLogo()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.back);
        BackUiLayer();
    }

    /// <summary>
    /// The flag is set even when no ad is showing, because one may still be requested later and
    /// NativeOver has to refuse it.
    /// </summary>
    void CancelNative()
    {
        isCancleNative = true;
        if (isShowNative)
            HideNativeAdv();
    }

    /// <summary>Quits the level to the stage map; a level left counts as a failed one.</summary>
    public override void BackUiLayer()
    {
        // Ads and music are dealt with first, and the status turns to gameOver only after the
        // stage map has been requested and the attempt counted.
        GameSDKManager.HideBanner();
        CancelNative();
        MusicManager.StopMusic();
        MusicManager.PlayBGM(0);
        gameControl?.CheckHasAsync("cvsTrainSelect");
        // A level without data is still tracked, under an empty id.
        UmengTrack.Track(TRACK_ID.Level, 3, Lev?.umengID ?? "", "", 0, 0);
        GameDataManager.gameFailedTime++;
        gameControl?.setShootStatus(ShootStatus.gameOver);
    }

    /// <summary>
    /// Leaving for the shop also clears goal progress and prize data, and unlike BackUiLayer it
    /// does not raise gameFailedTime. The shop is pushed by name before the status turns to
    /// gameOver.
    /// </summary>
    public virtual void ClichBtnShop()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        GameLevTargetManager.ResetTargetData();
        PrizeDataManager.ResetPrizeGameData();
        GameSDKManager.HideBanner();
        CancelNative();
        MusicManager.StopMusic();
        MusicManager.PlayBGM(0);
        UIBaseManager.PushUiName("cvsEquipShop", false);
        UmengTrack.Track(TRACK_ID.Level, 3, Lev?.umengID ?? "", "", 0, 0);
        gameControl?.setShootStatus(ShootStatus.gameOver);
    }

    /// <summary>Restart goes through the result screen, which offers the retry.</summary>
    public virtual void ClickBtnRestart()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        // Goal progress is cleared so the retry does not start with the old counts, and the time
        // scale is restored before the scene changes.
        GameLevTargetManager.ResetTargetData();
        GameControl.RestoreTimeScale();
        UIBaseManager.PushAndGotoSenceCvs("cvsTrainFinish", true, false);
    }

    public override void ShowFinishTrainProc(bool isFinish)
    {
        // Three stars on a passed level replace the finish prompt altogether: the praise words are
        // cleared in the same callback that shows perfectComplete, so the two do not overlap.
        // Other results fall through to the fading prompt.
        if (isFinish && GameLevTargetManager.result && GameLevTargetManager.starCount == 3)
        {
            // "Perfect!" stands where the last arrow's praise word rises: the praise goes.
            Invoke(
                () =>
                {
                    ClearGoodWords();
                    perfectComplete?.SetActive(true);
                },
                0
            );
            return;
        }
        if (palFinishProm == null)
            return;
        var pic = UIBaseManager.Child(palFinishProm.SceneObject, "imgFinish");
        // The picture is hidden before the panel turns visible, otherwise it would show at normal
        // size until FinishPicture makes its entrance.
        pic?.SetActive(false);
        palFinishProm.SceneObject.SetActive(true);
        palFinishProm.Alpha = 0;
        Tween.Fade(palFinishProm, 1, 0.5f).SetEase(Ease.InQuad);
        if (pic != null)
            StartRoutine(FinishPicture(pic));
    }

    /// <summary>
    /// The picture waits 0.2 s and then shrinks from 1.8 to full size in 0.3 s, so it lands at 0.5
    /// s, just as the panel's fade ends.
    /// </summary>
    System.Collections.IEnumerator FinishPicture(SceneObject pic)
    {
        yield return Wait.Seconds(0.2f);
        pic.SetActive(true);
        pic.Transform.LocalScale = Vector3.One * 1.8f;
        Tween.Scale(pic.Transform, 1f, 0.3f).SetEase(Ease.InQuad);
    }

    public override void FinishPassTargetGame()
    {
        DarkBackgroud(panelMask);
        // The panel's contents are refreshed before it flies in.
        reflushFinishBoder();
        HidePauseBtn();
        FlyIn(palFinish);
        ShowTips();
        if (btnContinue == null)
            return;
        // Continue needs a status other than Fail and a later stage to go to: with 40 stages it
        // shows up to stage 39 and is hidden on 40.
        btnContinue.SceneObject.SetActive(
            Status != ShootStatus.Fail
                && GameDataManager.curTrainLevel < GameDataManager.totalTrainLevel
        );
    }

    /// <summary>
    /// One round lasts 2.2 s: 0.6 s up, 0.6 s down and 1 s of rest. A thousand rounds keep the
    /// button pulsing for about 36 minutes.
    /// </summary>
    public void PlayShopScale()
    {
        if (btnEquipShop == null)
            return;
        var t = btnEquipShop.Transform;
        Tween
            .Sequence()
            .Append(Tween.Scale(t, 1.2f, 0.6f))
            .Append(Tween.Scale(t, 1f, 0.6f))
            .AppendInterval(1)
            .SetLoops(1000, LoopType.Restart);
    }

    /// <summary>
    /// A key of 0 selects the pause ad, 1 the pass ad, and other values the fail ad. The gate needs
    /// a release build, at least 6 unlocked stages and a stage other than 9.
    /// </summary>
    public virtual void showInterstitial(int key)
    {
        if (
            GameConfig.platformType is not (PlatformType.andirodRelease or PlatformType.iosRelease)
            || GameDataManager.GetUnlockTrainLev() <= 5
            || GameDataManager.curTrainLevel == 9
        )
            return;
        if (key == 0)
            GameSDKManager.ShowPauseInterstitial();
        else if (key == 1)
            GameSDKManager.ShowPassInterstitial();
        else
            GameSDKManager.ShowFailInterstitial();
    }

    public override void ShowNativeAdv() => NativeOver(cvsPause, false);

    /// <summary>
    /// The status is checked again here, so a call that arrives after the game has resumed shows
    /// nothing.
    /// </summary>
    public virtual void ShowNativeAdvPause()
    {
        if (Status == ShootStatus.pause)
            NativeOver(cvsPause, false);
    }

    public void ShowFinishNativeAdv() => NativeOver(palFinish, true);

    /// <summary>
    /// Finds the palNative area and places an ad over it, at most one at a time. For the finish
    /// panel the area is sought in the holder itself; otherwise in palPause, with the holder as
    /// fallback. The canvas comes from cvsPause in both cases.
    /// </summary>
    void NativeOver(SceneObject? holder, bool finish)
    {
        if (isShowNative || isCancleNative || holder == null)
            return;
        var area = UIBaseManager.Child(finish ? holder : palPause ?? holder, "palNative");
        if (
            area?.GetComponent<Image>() is not { } img
            || cvsPause?.GetComponent<Canvas>() is not { } cvs
        )
            return;
        // The flag is set only once both the area and the canvas are found, so a failed lookup
        // does not block a later attempt.
        isShowNative = true;
        UIBaseManager.ShowNativeAdv(img, cvs);
    }

    public void ClickBtnSoundInSet()
    {
        // The setting flips before the click sound is requested, so the click is played under the
        // new setting, and the crosses are redrawn last to match it.
        MusicManager.ChangeSoundEnable();
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        ShowSoundSwitches();
    }

    public void ClickBtnMusicInSet()
    {
        MusicManager.ChangeMusicEnable();
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        ShowSoundSwitches();
    }

    /// <summary>The pause panel's sound and music switches carry a cross while that is off.</summary>
    void ShowSoundSwitches()
    {
        if (palPause == null)
            return;
        palPause
            .Transform.Find("btnSoundInSet/imgOff")
            ?.SceneObject.SetActive(!MusicManager.isSoundEnable);
        palPause
            .Transform.Find("btnMusicInSet/imgOff")
            ?.SceneObject.SetActive(!MusicManager.isMusicEnable);
    }

    // ---- a mission's skip for gold ----

    public void ShowSkipPal()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        PalSkipMask?.SceneObject.SetActive(true);
        if (palPayForSkip == null)
            return;
        // Exactly enough gold is accepted. The button is judged when the panel opens and is not
        // updated while it stays open.
        if (
            UIBaseManager.Child(palPayForSkip.SceneObject, "btnOk")?.GetComponent<Button>() is
            { } ok
        )
            ok.Interactable = GameDataManager.gold >= GameConfig.skipDimondNeed;
        palPayForSkip.SceneObject.SetActive(true);
        Tween.MoveLocalY(palPayForSkip.Transform, 0, 0.5f).SetEase(Ease.OutBack);
    }

    public void ClickSkipYes()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        // The mission is finished and removed only if the gold change succeeds, while the mission
        // list opens either way. Its id is read before the removal.
        if (GameDataManager.ChangeGoldOnline(-GameConfig.skipDimondNeed))
        {
            MissionDataManager.FinishOneMission(MissionDataManager.GetCurMissionDataId());
            MissionDataManager.RemoveMissionAfterAward(MissionDataManager.curIndex);
        }
        UIBaseManager.PushAndGotoSenceCvs("cvsMissionSelect", true, false);
    }

    public void ClickSkipNo()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        // The mask goes at once while the panel slides back to posPalSkip.Y, the height it left
        // for 0 in ShowSkipPal.
        PalSkipMask?.SceneObject.SetActive(false);
        if (palPayForSkip != null)
            Tween.MoveLocalY(palPayForSkip.Transform, posPalSkip.Y, 0.5f).SetEase(Ease.InBack);
    }

    // ---- the challenge's panels, which no menu reaches ----

    public void FinishChallengeGame()
    {
        DarkBackgroud(panelMask);
        reflushFinishBoder();
        HidePauseBtn();
        // Neither continue nor restart is offered at the end of a challenge.
        btnContinue?.SceneObject.SetActive(false);
        if (cvsGame != null)
            UIBaseManager.Child(cvsGame, "btnRestart")?.SetActive(false);
        FlyIn(palFinish);
    }

    public void FinishChallengeNextRound()
    {
        // The background darkens and the pause button goes even when the palNextRound panel is
        // missing.
        DarkBackgroud(panelMask);
        HidePauseBtn();
        var next = cvsPause == null ? null : UIBaseManager.Child(cvsPause, "palNextRound");
        if (next == null)
            return;
        next.SetActive(true);
        // The text names the number after curIndex: an index of 1 reads "Go to Round 2".
        if (UIBaseManager.Child(next, "txtPrompt")?.GetComponent<Text>() is { } t)
            t.Value = "Go to Round " + Invariant.Text(ChallengeDataManager.curIndex + 1);
    }

    public void ShowWaitAiPal()
    {
        if (palWaitingForAi == null)
            return;
        if (UIBaseManager.Child(palWaitingForAi, "txtPrompt")?.GetComponent<Text>() is { } t)
            t.Value = "         Your game is ended.\nYou are waiting other players.";
        palWaitingForAi.SetActive(true);
        // The finish button is shown but cannot be pressed while the others are still playing.
        if (UIBaseManager.Child(palWaitingForAi, "btnFinishGame")?.GetComponent<Button>() is { } b)
            b.Interactable = false;
    }
}
