/*
 * Runs the training result screen, from its first enabling to the way out of it. OnEnable sets it
 * up once: InitElem picks the panel for the result and stores its parts, RefreshFinishData writes
 * the numbers, and ShowFinishSteps reveals everything in timed steps, with CheckPop just before
 * the buttons. The result, stars and award come from GameLevTargetManager and the stage from
 * GameDataManager, both static, so the ways out reset the targets before another stage is loaded.
 * Short lock flags, cleared by ReleaseLater, keep a double press from acting twice.
 */
using System.Collections;
using System.Globalization;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The training result screen: the score, the stars with gold and experience or the goals missed, then back, next or retry.</summary>
public partial class TrainFinishUi : Component
{
    public SceneObject? SuccessElem;
    public SceneObject? FailedElem;

    /// <summary>The failure panel's offer of props and the equipment shop.</summary>
    public GameFailedAdvanceUi? failedAdvance;

    /// <summary>Shared by both outcomes: the back button and the slide-in start marks.</summary>
    public SceneObject? publicElem;
    public Image? palMask;
    public TopUiManager? topUi;
    public Text? txtStrength;
    /// <summary>
    /// Set when GoPlayGame has paid for a game; cleared by OnEnable and by ReleasePlaying.
    /// </summary>
    public bool isPlaying;
    public SceneObject? imgTable;
    public Text? txtScoreDesc;
    public SceneObject? imgResult;

    /// <summary>The star badge of a pass.</summary>
    public SceneObject? imgAwardFlag;
    public Button? btnMenu;
    public Button? btnRetry;
    public Button? btnRetryWithAdv;
    public Button? btnNext;

    /// <summary>The stage chest still to win.</summary>
    public Button? btnChallenge;
    /// <summary>
    /// Makes the setup in OnEnable a one-time job, so re-enabling this screen does not replay the
    /// show or ask for another interstitial.
    /// </summary>
    public bool isInit;

    /// <summary>Retry press lock, 2 s.</summary>
    public bool isShowStrengthNoEnough;

    /// <summary>Video press lock.</summary>
    public bool isShowVedio;
    /// <summary>
    /// While true, Update ignores Escape, so a guide or unlock notice cannot be skipped with it.
    /// </summary>
    public bool isGuid;
    /// <summary>
    /// What the interstitial call reported; it stays false when none was asked for.
    /// CheckRemoveAdvPop needs it true.
    /// </summary>
    public bool isShowInerstistial;
    /// <summary>
    /// Local Y positions for the slide-in. InitElem fills all four: the starts from the marks in
    /// publicElem, the ends from where the layout placed the table and the score.
    /// </summary>
    float startTable;
    float endTable;
    float startScore;
    float endScore;

    protected override void OnEnable()
    {
        // The flags are cleared on every enable, ahead of the isInit test, so a lock left over
        // from before cannot keep a button dead.
        isPlaying = false;
        isShowStrengthNoEnough = false;
        isBuying = false;
        isGuid = false;
        isShowVedio = false;
        if (isInit)
            return;
        isInit = true;
        UIBaseManager.UiInit(palMask, null, null);
        // InitElem has to come first: it stores the panel parts that RefreshFinishData writes to
        // and the heights the show moves to.
        InitElem();
        RefreshFinishData();
        StartRoutine(ShowFinishSteps());
        ShowInterstitial();
        if (GameDataManager.isNewTraining)
            GameDataManager.SetNewTrainingFlag(false);
        CheckGiveGuidEquip();
    }

    protected override void Update()
    {
        // Escape does the general handling first and then looks for a rate or double-reward prompt
        // that is still waiting.
        if (isGuid || !Input.GetKeyDown(Key.Escape))
            return;
        UIBaseManager.EspaseProc();
        CheckPopWhenEsc();
    }

    void InitElem()
    {
        // Hidden for either result to start from a known state; the failure branch below shows it
        // again.
        failedAdvance?.HideAdvcance();
        var win = GameLevTargetManager.result;
        StartRoutine(SoundLater(win ? SoundEvent.finishAndWin : SoundEvent.finishAndLose));
        SuccessElem?.SetActive(win);
        FailedElem?.SetActive(!win);
        var shown = win ? SuccessElem : FailedElem;
        if (shown == null)
            return;
        // The names are the same in both panels, so these fields always mean the visible one, and
        // the later steps need not ask which it is.
        imgTable = Find(shown, "imgTable");
        txtScoreDesc = Find(shown, "txtScoreDesc")?.GetComponent<Text>();
        imgResult = Find(shown, "imgResult");
        if (win)
        {
            btnNext = Find(shown, "btnNext")?.GetComponent<Button>();
            btnChallenge = Find(shown, "btnChallenge")?.GetComponent<Button>();
            imgAwardFlag = Find(shown, "imgAwardFlag");
            // Buttons, badge and title are hidden now and revealed by the later steps of the show.
            btnNext?.SceneObject.SetActive(false);
            // On the last stage the button still appears but cannot be pressed: with 30 stages,
            // stage 29 allows it and stage 30 does not.
            if (btnNext != null)
                btnNext.Interactable =
                    GameDataManager.curTrainLevel < GameDataManager.totalTrainLevel;
            btnChallenge?.SceneObject.SetActive(false);
            imgAwardFlag?.SetActive(false);
        }
        else
        {
            btnRetry = Find(shown, "btnRetry")?.GetComponent<Button>();
            btnRetryWithAdv = Find(shown, "btnRetryWithAdv")?.GetComponent<Button>();
            btnRetry?.SceneObject.SetActive(false);
            btnRetryWithAdv?.SceneObject.SetActive(false);
            failedAdvance?.ShowFaileAdvanceBorder();
            // The offer gets the way to the equipment shop as a callback.
            failedAdvance?.Init(GotoEquipShop);
        }
        imgResult?.SetActive(false);
        if (publicElem != null)
        {
            btnMenu = Find(publicElem, "btnMenu")?.GetComponent<Button>();
            btnMenu?.SceneObject.SetActive(false);
            startTable = Find(publicElem, "imgTable")?.Transform.LocalPosition.Y ?? 0;
            startScore = Find(publicElem, "txtScoreDesc")?.Transform.LocalPosition.Y ?? 0;
        }
        // The end heights must be read before SetY moves the objects. The other way round, start
        // and end would be equal and nothing would slide.
        endTable = imgTable?.Transform.LocalPosition.Y ?? 0;
        endScore = txtScoreDesc?.Transform.LocalPosition.Y ?? 0;
        SetY(imgTable, startTable);
        SetY(txtScoreDesc?.SceneObject, startScore);
    }

    /// <summary>
    /// Changes only the height and keeps X and Z; a missing object is skipped.
    /// </summary>
    static void SetY(SceneObject? o, float y)
    {
        if (o == null)
            return;
        var p = o.Transform.LocalPosition;
        o.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    static IEnumerator SoundLater(SoundEvent e)
    {
        yield return Wait.Seconds(0.1f);
        MusicManager.PlaySoundWithEvent(e);
    }

    /// <summary>The experience the screen shows: a first pass doubles it; a failure shows the same as a repeated pass.</summary>
    public static int ShownExperience() =>
        GameLevTargetManager.result && GameDataManager.isTrainNewPass
            ? GameConfig.expTrain * 2
            : GameConfig.expTrain;

    void RefreshFinishData()
    {
        var win = GameLevTargetManager.result;
        var shown = win ? SuccessElem : FailedElem;
        if (shown == null)
            return;
        if (win)
        {
            // The table's gold, not the gold of the video offer below it.
            if (Find(shown, "imgTable") is { } table)
                SetText(table, "txtGold", Num(GameLevTargetManager.award));
            // The badge icons are numbered from the star count plus 8: one star loads icon_9 and
            // three stars icon_11.
            if (imgAwardFlag?.GetComponent<Image>() is { } badge)
                badge.OverrideSprite = Sprites.Load(
                    UIBaseManager.RizIderAdErorazAvar(
                        "trainstage/icon_" + Num(GameLevTargetManager.starCount + 8)
                    )
                );
            if (imgAwardFlag != null)
                TrainStageLayout.ShowStars(imgAwardFlag, GameLevTargetManager.starCount);
        }
        else if (GameDataManager.GetGameLevData() is { } lev)
        {
            // The goals from the hardest down: slot 1 holds the third goal.
            for (var n = 1; n <= 3 && n <= lev.gameTargetList.Count; n++)
                if (Find(shown, "imgPass" + Num(n)) is { } slot)
                    SetText(slot, "txtScore", Num(lev.gameTargetList[3 - n].passData));
        }
        // Searched in the shown panel, because both panels have a txtExp.
        SetText(shown, "txtExp", Num(ShownExperience()));
        // Searched under the score caption, because the goal slots of the failure panel also
        // contain texts named txtScore.
        if (txtScoreDesc != null)
            SetText(txtScoreDesc.SceneObject, "txtScore", Num(RingsManager.totalScore));
        if (txtStrength != null)
        {
            txtStrength.Value = GameSDKManager.GetIapIns().IsUnlimitSaled()
                ? "+∞"
                : Num(GameDataManager.strenth);
            // The text's parent is the whole display, icon included. It is hidden now and brought
            // back by a delayed routine.
            if (txtStrength.Transform.Parent?.SceneObject is { } display)
            {
                display.SetActive(false);
                StartRoutine(UIBaseManager.ShowObjDelay(1, display));
            }
        }
    }

    /// <summary>
    /// The timeline of the show, counted from its start: score and table slide at 0.1 s, title and
    /// badge land at 0.6 s, the pop-up check runs at 1.1 s and the buttons come at 1.2 s. CheckPop
    /// does not wait for a pop-up to close, so the buttons appear behind it.
    /// </summary>
    IEnumerator ShowFinishSteps()
    {
        yield return Wait.Seconds(0.1f);
        ShowScoreStep();
        yield return Wait.Seconds(0.5f);
        ShowResultStep2();
        yield return Wait.Seconds(0.5f);
        CheckPop();
        yield return Wait.Seconds(0.1f);
        ShowButtonStep();
    }

    void ShowResultStep2()
    {
        if (imgResult != null)
        {
            imgResult.SetActive(true);
            // Starting at double size and easing to normal gives the stamp effect; the badge below
            // does the same from triple size.
            imgResult.Transform.LocalScale = new Vector3(2, 2, 1);
            Tween.Scale(imgResult.Transform, Vector3.One, 0.3f).SetEase(Ease.OutQuad);
        }
        // The badge, its sound and the bow's stamina chance belong to a pass; a failure ends with
        // the title.
        if (!GameLevTargetManager.result || imgAwardFlag == null)
            return;
        imgAwardFlag.SetActive(true);
        var shine = GameLevTargetManager.starCount switch
        {
            3 => "jin",
            2 => "yin",
            _ => "tong",
        };
        // Turns the matching shine on and the other two off, so the result does not depend on how
        // they were left.
        foreach (var s in new[] { "jin", "yin", "tong" })
            Find(imgAwardFlag, "tx_gkjs_jbshanguang_" + s)?.SetActive(s == shine);
        imgAwardFlag.Transform.LocalScale = new Vector3(3, 3, 1);
        Tween.Scale(imgAwardFlag.Transform, Vector3.One, 0.3f).SetEase(Ease.OutQuad);
        MusicManager.PlaySoundWithEvent(SoundEvent.winTrainCup);
        CheckIsRecover();
    }

    /// <summary>
    /// Shows the map button for both results, then next and the chest after a pass, or retry after
    /// a failure. The video retry is added only when stamina is zero or less and a video can be
    /// shown.
    /// </summary>
    void ShowButtonStep()
    {
        btnMenu?.SceneObject.SetActive(true);
        if (GameLevTargetManager.result)
        {
            btnNext?.SceneObject.SetActive(true);
            ShowStageChest();
            return;
        }
        btnRetry?.SceneObject.SetActive(true);
        btnRetryWithAdv?.SceneObject.SetActive(
            GameDataManager.strenth <= 0 && GameSDKManager.CanShowVideo() != 0
        );
    }

    /// <summary>After a pass, the chest the stage still holds for three stars.</summary>
    void ShowStageChest()
    {
        var stage = GameDataManager.curTrainLevel;
        if (btnChallenge == null)
            return;
        var chests = GameChestDataManager.GetInstance();
        var lev = GameDataManager.GetTrainLevData(stage);
        // The tile needs level data, a chest not yet taken and an id within the loaded list: with
        // 5 chests, id 5 passes and id 6 hides the tile.
        var show =
            lev != null
            && GameDataManager.IsTrainStageHasChest(stage)
            && lev.chestid <= chests.gameChestDatas.Count;
        btnChallenge.SceneObject.SetActive(show);
        if (!show || Find(btnChallenge.SceneObject, "chest") is not { } chest)
            return;
        if (Find(chest, "imgChest")?.GetComponent<Image>() is { } icon)
        {
            // The level cannot be null here, because show is true only when it was found.
            var quality = chests.GetChestData(lev!.chestid).quality;
            icon.Sprite = Icons.Chest(quality);
            icon.OverrideSprite = Sprites.Load(chests.GetChestIconPath(quality));
        }
        Find(chest, "light")?.GetComponent<RotationZLoop>()?.StartMoveLater();
    }

    public void BackToMenu() => UIBaseManager.BackAndHideCvs(false);

    /// <summary>
    /// Moves on by going back, not by loading the scene. The event is posted only while a stage is
    /// left: with 30 stages, going from 29 to 30 posts it and from 30 to 31 does not.
    /// </summary>
    public void GoNextLev()
    {
        GameDataManager.curTrainLevel++;
        if (GameDataManager.curTrainLevel <= GameDataManager.GetTrainTotalCount())
            GameEventManager.NoticeTriggerEvent(GameEventType.callNextTrainStage, null);
        GameLevTargetManager.ResetTargetData();
        UIBaseManager.BackAndHideCvs(false);
    }

    /// <summary>
    /// Plays the same stage again: curTrainLevel is left alone. The lock is set before the stamina
    /// test, so quick presses cannot open the shop twice either.
    /// </summary>
    public void RetryGame()
    {
        if (isShowStrengthNoEnough)
            return;
        isShowStrengthNoEnough = true;
        StartRoutine(ReleaseLater(2, () => isShowStrengthNoEnough = false));
        // Without stamina the shop opens and the method ends, so no point is taken and no scene is
        // loaded.
        if (GameDataManager.strenth <= 0)
        {
            UIBaseManager
                .PushANewBorder(ShopTemplates.StaminaShopBorder, null, BorderShowMode.scaleUp, this)
                ?.GetComponent<StaminaShopBorder>()
                ?.Init(null, UIBaseManager.GetCurCvs()?.GetUiCvs());
            return;
        }
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        UIBaseManager.RemoveCurUI();
        // A retry costs a point only once the unlocked stage is past the free ones: with
        // freeTrainStage at 3, a player at 3 pays nothing and a player at 4 pays one.
        if (GameDataManager.GetUnlockTrainLev() > GameConfig.freeTrainStage)
            GameDataManager.ChangeStrenthOnline(-1);
        if (txtStrength != null)
            txtStrength.Value = Num(GameDataManager.strenth);
        GameLevTargetManager.ResetTargetData();
        SceneOperator.GotoScene("loading");
    }

    /// <summary>
    /// Shares its lock with the video button of the no-stamina dialog, and asks for the same kind
    /// of video.
    /// </summary>
    public void RetryGameAdv()
    {
        if (isShowVedio)
            return;
        isShowVedio = true;
        StartRoutine(ReleaseLater(2, () => isShowVedio = false));
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        GameSDKManager.ShowVideo(SDKEventType.viewAdvForTrain, this, GameSDKManager.CanShowVideo());
    }

    public void GoPlayGame()
    {
        // The point is taken inside the test. When that fails, the stamina button's action is run
        // instead and no game starts.
        if (!CDManager.CastOneStrenth())
        {
            topUi?.ClickBtnStrength();
            return;
        }
        isPlaying = true;
        UmengTrack.Track(TRACK_ID.UseProp, 1, "strenth", "", GameConfig.staminaPrice, 0);
        GotoGame();
    }

    /// <summary>Opens the equipment screen from the main menu: the stack is reset first.</summary>
    public void GotoEquipShop()
    {
        UIBaseManager.ClearUi();
        UIBaseManager.PushAndGotoCvs("cvsEquipShop", true, false);
    }

    /// <summary>Plays the next stage at once.</summary>
    public void GotoGame()
    {
        // The stage goes up before the scene loads, so the new scene starts on the next one.
        GameDataManager.curTrainLevel++;
        GameLevTargetManager.ResetTargetData();
        UIBaseManager.RemoveCurUI();
        SceneOperator.GotoScene("loading");
    }

    /// <summary>
    /// Restarts the current stage with no stamina taken, since the video stands in for the price.
    /// The targets of the finished game are cleared before the scene loads.
    /// </summary>
    public void ViewVedioForTrainSuccess()
    {
        GameLevTargetManager.ResetTargetData();
        SceneOperator.GotoScene("loading");
    }

    public void ViewVedioForTrainFailed() => UIBaseManager.PromptViewAdvFailed(SceneObject);

    void ShowInterstitial()
    {
        // Players up to unlocked stage 5 get no interstitial, and as the flag then stays false, no
        // remove-ads offer follows.
        if (GameDataManager.GetUnlockTrainLev() <= 5)
        {
            Log.Warn("not showInterstitial");
            return;
        }
        isShowInerstistial = GameLevTargetManager.result
            ? GameSDKManager.ShowPassInterstitial()
            : GameSDKManager.ShowFailInterstitial();
    }

    /// <summary>Three cards of the second bow for a player at stage 4 or 5, for the map's upgrade hint.</summary>
    static void CheckGiveGuidEquip()
    {
        var unlocked = GameDataManager.GetUnlockTrainLev();
        if (
            unlocked is 4 or 5
            && !GameDataManager.IsGuidEquipShop()
            && EquipDataManager.GetEquipCardCount(2) <= 2
        )
            EquipDataManager.ObtainEquipOnline(2, 3);
    }

    /// <summary>
    /// Shared delay for the press locks and for the late stamina text: waits, then runs the action.
    /// </summary>
    static IEnumerator ReleaseLater(float seconds, Action release)
    {
        yield return Wait.Seconds(seconds);
        release();
    }

    static SceneObject? Find(SceneObject root, string name) => BorderLayout.Find(root, name);

    /// <summary>
    /// A missing node or text is passed over silently, so a name that no longer matches the layout
    /// leaves the text it was built with, such as "0".
    /// </summary>
    static void SetText(SceneObject root, string name, string text)
    {
        if (Find(root, name)?.GetComponent<Text>() is { } t)
            t.Value = text;
    }

    /// <summary>
    /// Culture-independent, because the digits also become part of node names and sprite paths,
    /// such as imgPass1.
    /// </summary>
    static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
