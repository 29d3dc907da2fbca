/*
 * Connects the prize game's state machine, its display and the gift draw. StartProc opens the
 * round, after which Update hands every frame to prizeStateMachine unless the display has claimed
 * a click. Balloon and gift hits go to GameDrawPrize, which credits the win at once, while
 * ScoreOnTable updates the goal records that JudegeFinishOrGoNextRound later checks to choose
 * between finishing, waiting for arrows and another round.
 */
namespace Brenvale.Game;

/// <summary>Runs the prize-draw mini game: shots at gifts and balloons, each hit a draw, extra arrows when they run out.</summary>
public class PrizeDrawControl : GameControl
{
    public PrizeStateMachine? prizeStateMachine;
    public PrizeUiManager? prizeUiManager;

    /// <summary>Carried by the template; not used.</summary>
    public int prizeCount;

    public override void ReadConfData() => base.ReadConfData();

    /// <summary>
    /// The same component is kept in both fields: this class calls the prize-specific members
    /// through prizeUiManager, while GameDrawPrize announces its results through gameUiManager. If
    /// the template gives no component, both stay null and those announcements are skipped.
    /// </summary>
    public override void InitGameUi()
    {
        var ui = ResourceManager.CreateGameObjFullPath(PrizeTemplates.UiPath);
        prizeUiManager = ui?.GetComponent<PrizeUiManager>();
        gameUiManager = prizeUiManager;
    }

    public override GameUiBaseManager? GetGameUi() => prizeUiManager;

    public override void StartProc()
    {
        if (senceInitor == null)
            return;
        ResetCurBridle();
        prizeUiManager?.BeginGame();
        setShootStatus(ShootStatus.showSence);
        GoToFinishUi("cvsMainMenu");
        UmengTrack.Track(TRACK_ID.Level, 1, "minigame", "", 0, 0);
    }

    /// <summary>Only the prize states run: no level clock in the mini game.</summary>
    protected override void Update()
    {
        if (prizeUiManager != null && prizeUiManager.isGameUiClick)
            return;
        prizeStateMachine?.StateUpdate();
    }

    public override void CheckArrowOutBridle()
    {
        if (CheckSpecialOutTarget())
            SpecialOverTargetPorc();
    }

    /// <summary>
    /// Success is read from the status, which PassThisLev sets to Sucess. Any other status is
    /// tracked as a failure and raises gameFailedTime.
    /// </summary>
    public override void FinishGame()
    {
        EquipDataManager.CheckIsTryOnce();
        PassTargetModeFinish();
        var umeng = GameDataManager.GetGameLevData()?.umengID ?? "";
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
    }

    public override void PassThisLev()
    {
        setShootStatus(ShootStatus.Sucess);
        GameLevTargetManager.result = true;
    }

    /// <summary>
    /// Empty because GameDrawPrize.CollectAward has already credited each prize at the moment of
    /// the hit.
    /// </summary>
    public override void AwardForThisLev() { }

    public override void OverGameDelay() => StartRoutine(ShowFinishUIDelay(true));

    public override void JudegeFinishOrGoNextRound()
    {
        // Checked before the arrow count, so a last arrow that meets the goals finishes the game
        // instead of offering more arrows.
        if (GameLevTargetManager.CheckGameSuccessAdvance())
        {
            setShootStatus(ShootStatus.finish);
            return;
        }
        if (arrowCountManager == null || arrowCountManager.arrowCount <= 0)
        {
            setShootStatus(ShootStatus.waitContinue);
            // Compared before the increment, so a count equal to maxAddShootTimes still gets one
            // more offer.
            if (addShootTime <= maxAddShootTimes)
            {
                addShootTime++;
                prizeUiManager?.RefershExtralArrowBorder();
                prizeUiManager?.ShowExtraArrowBorder();
            }
            return;
        }
        if (cameraManager != null && !cameraManager.isCameraToBridleMoving)
            cameraManager.isCameraToBridleMoving = true;
        setShootStatus(ShootStatus.nextRound);
    }

    /// <summary>
    /// A balloon also uses up one of the draw's remaining gifts. With two left and at most one win,
    /// PrizeDraw lowers the count to 1, IsWinAtLast turns true and this hit is certain to win.
    /// </summary>
    public override void HitBallonTargetProc(int score)
    {
        RecordOneSpecialTargetHit(score);
        gameDrawPrize?.PrizeDraw(true);
    }

    public override void HitGiftTargetProc(int score)
    {
        RecordOneSpecialTargetHit(score);
        gameDrawPrize?.PrizeDraw(true);
    }

    public override void ScoreProcWithLevModeGift() => ScoreOnTable(bottles: false);

    public override void ScoreProcWithLevModeBottleMxN() => ScoreOnTable(bottles: true);

    void ScoreOnTable(bool bottles)
    {
        var r = RingsManager.curRing;
        RingsManager.AddScore(r);
        // A ring of 0 or less is shown as a point here and updates the goal records only in bottle
        // mode; higher rings always update them.
        if (r <= 0)
        {
            prizeUiManager?.showPoint(r, true);
            if (bottles)
                GameLevTargetManager.CheckChangeTargetRecOutObj();
        }
        else
            GameLevTargetManager.CheckChangeTargetRecWithRing(r);
        GameLevTargetManager.CheckGiftLeft(GiftsOnTheTable(bottles));
        PassTargetShow(false);
        var panel = prizeUiManager?.bottleChange;
        if (bottles && panel != null && !panel.IsIndicateChangeSelf())
            panel.StartRoutine(panel.ChangeBottleIndicateDelay(0.5f, false));
    }

    int GiftsOnTheTable(bool bottles)
    {
        var table = targetsControl?.SceneObject;
        // A missing table or target group counts as 0, which CheckGiftLeft cannot tell from a
        // cleared table.
        if (table == null)
            return 0;
        return bottles
            ? table.GetComponentInChildren<BottleTargetGroup>(true)?.GetGiftCountOnTheTable() ?? 0
            : table.GetComponentInChildren<GiftTargetGroup>(true)?.GetGiftCountOnTheTable() ?? 0;
    }

    /// <summary>Nothing while waiting: the offer was made on entering the wait.</summary>
    public override void WaitForContinue() { }
}
