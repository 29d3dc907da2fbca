/*
 * Runs the main menu: it prepares the screen when shown, then turns button presses into a new game
 * mode, canvas, pop-up or scene. OnEnable calls UiInit, which frees the press locks, registers the
 * top bar with UIBaseManager and starts the timed routines. Mode entries write
 * GameDataManager.gameMode and then open their canvas through Open. Custom rooms first pass a
 * connection poll, and the prize draw first passes a check of free draws and diamonds. Timed locks
 * keep a quick second press of the prize, wheel and base-info buttons from acting twice.
 */
using System.Collections;
using System.Globalization;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The main menu: the hub from which every mode, mini game and screen of the game is entered.</summary>
public partial class MenuUiManager : Component
{
    public SceneObject? palMask;
    public Button? btnMusicInSet;
    public Button? btnSoundInSet;
    public Button? btnSingle;
    public Button? btnTrain;
    public Button? btnMissions;

    /// <summary>The Rush duel.</summary>
    public Button? btnOlympics;

    /// <summary>The advert for diamonds.</summary>
    public Button? btnAdv;
    public Button? btnPrize;
    public Button? btnEquipShop;
    public Button? btnOffline;
    public Button? btnGiftBox;
    public Button? btnCustom;
    public Button? btnClassic;
    public Button? btnBattle;

    /// <summary>The duel stage selection.</summary>
    public Button? btnMulti;

    /// <summary>The spin wheel.</summary>
    public Button? btnMinigame;
    /// <summary>
    /// Registered with UIBaseManager in UiInit and handed to the settings and base-info dialogs, so
    /// that they work on the same bar as the menu. While it is null, the refreshes in this class
    /// are skipped.
    /// </summary>
    public TopUiManager? topUiManager;
    public BottomManager? bottomManager;
    public SignUi? signUi;
    public Image? palProtected;
    /// <summary>
    /// While this is active and no pop-up is open, the back key does nothing. Its child "btnTrain"
    /// is the button that TrainGuidButton looks up for the press feedback.
    /// </summary>
    public SceneObject? btmTrainingGuid;
    public Button? btnSetting;
    public FreeEquipGuid? freeEquipGuid;
    /// <summary>
    /// When this is null, UiInit skips both league checks and goes straight on to CheckPop.
    /// </summary>
    public LeagueTimer? leagueTimer;
    public GiftPopControl? giftPopControl;
    public ChestGuid? chestGuid;
    public RushGuid? rushGuid;
    public ClassicGuid? classicGuid;
    public TrainGuid? trainGuid;
    public BattleGuid? battleGuid;
    public IapLostPop? iapLostPop;
    public Component? personUi;
    public Component? coinsShopUi;
    public Text? txtTest;
    public Text? txtCDForAdv;

    /// <summary>The advert button shows its cooldown face.</summary>
    public bool isSetCd;
    public List<SceneObject> particleList = [];

    /// <summary>Press lock of the base-info button.</summary>
    public bool isSetFlag;

    /// <summary>Press lock of the prize-draw button.</summary>
    public bool isPlayGift;
    public bool isVedioReady;

    /// <summary>Press lock of the spin-wheel button.</summary>
    public bool isClickMiniGame;

    /// <summary>
    /// UiInit runs at each enabling and not once per object, so a step added to it must bear being
    /// repeated on the same menu.
    /// </summary>
    protected override void OnEnable() => UiInit();

    protected override void OnDisable() => UIBaseManager.OnDisableProc();

    protected override void Update()
    {
        // The guides are looked at only on the frame in which Escape goes down. With the settings
        // open over the training guide, listBorder holds one entry, so GuideHoldsBackKey gives
        // false and EspaseProc runs. With the list empty and the guide active, the press is
        // dropped.
        if (Input.GetKeyDown(Key.Escape) && !GuideHoldsBackKey())
            UIBaseManager.EspaseProc();
        // Stands outside the Escape test, so it runs on each frame, whether or not a guide holds
        // the back key.
        CheckAdvForCoin();
    }

    /// <summary>
    /// A first-run guide over the menu, with no pop-up above it, takes every control but its own button: the back key
    /// does what a tap beside the guide does, nothing, instead of quitting under it.
    /// </summary>
    bool GuideHoldsBackKey() =>
        UIBaseManager.listBorder.Count == 0
        && (
            btmTrainingGuid is { ActiveInHierarchy: true }
            || battleGuid?.palPlayBattleGuid is { SceneObject.ActiveInHierarchy: true }
            || rushGuid?.palPlayRushGuid is { SceneObject.ActiveInHierarchy: true }
            || classicGuid?.palPlayClassicGuid is { SceneObject.ActiveInHierarchy: true }
            || chestGuid?.palPlayBattleGuid is { SceneObject.ActiveInHierarchy: true }
            || chestGuid?.Transform.Find("palChestGuid") is { SceneObject.ActiveInHierarchy: true }
        );

    /// <summary>The set-up on every showing of the menu.</summary>
    public void UiInit()
    {
        if (GameConfig.isTestInAndrior)
            GameSDKManager.HideBannerForce();
        // This is the press lock of this class. GameDataManager.isSetFlag, read by CheckSetFlag,
        // is player data under the same name and is not touched here.
        isSetFlag = false;
        isPlayGift = false;
        // A spin-wheel press whose release was cut short by leaving the menu must not lock the button for good.
        isClickMiniGame = false;
        // The menu's own top bar takes the counter refreshes of what opens over it (a stamina video, a reward), so that
        // its gold, diamonds and stamina never stay behind the profile.
        UIBaseManager.UiInit(null, topUiManager, null);
        DoRefreshOnline();
        CheckClassicBtnUnlock();
        CheckRushBtnUnlock();
        CheckSetFlag();
        if (Transform.Find("palProtect") is { } protect)
        {
            // Switched on at each showing and handed to a routine that hides it after half a
            // second. The two steps belong together: without the second the object would stay
            // active. A menu with no such child skips both.
            protect.SceneObject.SetActive(true);
            StartRoutine(UIBaseManager.HideObjDelay(0.5f, protect.SceneObject));
        }
        // This routine draws the prize button before its first wait, so UiInit needs no
        // SetPrizeButton call of its own.
        StartRoutine(KeepPrizeButton());
        StartRoutine(SetTrainStrenth(0));
        InitParticles();
        RefreshFreeEquipGuid();
        SetAdvForCoin();
        CheckAdvReady();
        topUiManager?.RefreshSelfInfo();
        topUiManager?.RefreshReceiveData();
        leagueTimer?.CheckLeagueRankRefreshLoop(5);
        // A true result ends the set-up here, so CheckPop is not started on this showing. A step
        // that must run whatever the league check says belongs above this test.
        if (leagueTimer != null && leagueTimer.CheckLeagueSeasonFinishLoop(2))
            return;
        StartRoutine(CheckPop());
    }

    /// <summary>The free-equipment guide shows the next item to earn, or the item waiting to be taken.</summary>
    void RefreshFreeEquipGuid()
    {
        freeEquipGuid?.RefreshEquipGuidGame();
        freeEquipGuid?.RefreshEquipGuidFinish();
    }

    void CheckSetFlag()
    {
        // The marker is hidden when GameDataManager.isSetFlag is 1 and shown for other values, so
        // a player still at 0 sees it again each time the menu is shown.
        if (btnSetting != null)
            UIBaseManager
                .Child(btnSetting.SceneObject, "imgFlagProc")
                ?.SetActive(GameDataManager.isSetFlag != 1);
    }

    // ---- mode entries ----

    void Open(string canvas) => UIBaseManager.PushAndGotoCvs(canvas, true, false);

    /// <summary>
    /// Compares the number of passed trainings with GameConfig.challengeUnlock. One below the
    /// threshold still leads straight into the training; at exactly the threshold the choice
    /// between training and missions appears.
    /// </summary>
    public void OnClickSingle()
    {
        if (GameDataManager.GetPassTrainingCount() < GameConfig.challengeUnlock)
            GotoTraining();
        else
            ShowSingleSelect();
    }

    public void ShowSingleSelect() =>
        UIBaseManager.PushANewBorder(
            MenuTemplates.SingleModeSelectBorder,
            null,
            BorderShowMode.scaleUp,
            this
        );

    /// <summary>The training; the scene name is not used.</summary>
    public void ClickBtnTrain(string sceneName) => GotoTraining();

    public void ClickBtnTrainEnd() => GotoTraining();

    public void GotoTraining()
    {
        // Entering the training is what completes its guide: 0 marks a guide still pending, and it
        // is ended before the menu is left.
        if (GameDataManager.isGuidTraining == 0)
            GameDataManager.GuidTraingingOver();
        // The mode is written before the canvas opens, so code that reads gameMode during the
        // opening already sees the new one. The other mode entries keep the same order.
        GameDataManager.gameMode = GameMode.train;
        Open("cvsTrainSelect");
    }

    /// <summary>
    /// The scene name is not used; the press goes the same way as ClickBtnMissionEnd.
    /// </summary>
    public void ClickBtnMission(string sceneName) => ClickBtnMissionEnd();

    public void ClickBtnMissionEnd()
    {
        GameDataManager.gameMode = GameMode.mission;
        Open("cvsMissionSelect");
    }

    public void ClickBtnOlympicsEnd()
    {
        GameDataManager.gameMode = GameMode.rush;
        Open("cvsRushSelect");
    }

    /// <summary>
    /// Sets gameMode alone and leaves the duel mode in matchGameMode as it was, unlike
    /// OnClickBtnMatch, which may change both.
    /// </summary>
    public void ClickBtnClassic()
    {
        GameDataManager.gameMode = GameMode.classicsolo;
        Open("cvsClassicSelect");
    }

    public void ClickBtnBattle()
    {
        // At multi stage 1 the Battle button leads to the classic selection, with the mode changed
        // to match. The early return keeps the round mode below from overwriting it.
        if (GameDataManager.GetMultiStage() == 1)
        {
            GameDataManager.gameMode = GameMode.classicsolo;
            Open("cvsClassicSelect");
            return;
        }
        GameDataManager.gameMode = GameMode.round;
        Open("cvsBattleSelect");
    }

    public void OnClickBtnMatch()
    {
        // Picks the duel mode in three steps. Stage 1 forces classicsolo; at a later stage with at
        // least one round duel played, the last matchGameMode is kept; otherwise round is set. So
        // at stage 2 with roundPlayCount 0, a stored rush choice gives way to round, while with
        // roundPlayCount 1 it stays.
        if (GameDataManager.GetMultiStage() == 1)
        {
            GameDataManager.gameMode = GameMode.classicsolo;
            GameDataManager.ChangeMatchMode(GameMode.classicsolo);
        }
        else if (GameDataManager.roundPlayCount != 0)
            GameDataManager.gameMode = GameDataManager.matchGameMode;
        else
        {
            // Both values are set, because the stage selection marks its chosen tab from
            // matchGameMode and not from gameMode.
            GameDataManager.gameMode = GameMode.round;
            GameDataManager.ChangeMatchMode(GameMode.round);
        }
        Open("cvsMatchSelect");
    }

    // ---- custom rooms ----

    public void OnClickCustom()
    {
        // With the online setting off no connection is tried: the failure pop-up appears at once
        // and the waiting panel is not shown.
        if (!GameConfig.isOnline)
        {
            NetFailed();
            return;
        }
        var tcp = ArcheryTcpManager.GetInstance();
        // A connection that is already up is reused, so the room list opens without the waiting
        // panel.
        if (tcp.isConneted())
        {
            Open("cvsGameRoomList");
            return;
        }
        UIBaseManager.ShowNetWaiting();
        // The outcome is not taken from this call. CheckConnectOver polls isConneted until it
        // turns true or the time is up, then reports to OnConnected, which also closes the waiting
        // panel shown above.
        tcp.Connect(null);
        StartRoutine(CheckConnectOver(GameConfig.tcpMsgTimeout));
    }

    void NetFailed()
    {
        // Shared by the offline case and the timed-out connection. The description is set after
        // the push, and is skipped when no object or no NetFailBorder comes back.
        var obj = UIBaseManager.PushANewBorder(
            NetTemplates.NetFailed,
            null,
            BorderShowMode.scaleUp,
            this
        );
        obj?.GetComponent<NetFailBorder>()?.SetNetFailDesc(NetFailType.connectFail);
    }

    /// <summary>
    /// Looks at the connection once per frame. The timeout is in milliseconds, like the clock it is
    /// compared with: started at 1,000 with a timeout of 5,000, it still waits at 6,000 and gives
    /// up on the first frame after that.
    /// </summary>
    IEnumerator CheckConnectOver(int timeout)
    {
        long start = TimeManager.GetInstance().GetMilliSecond();
        while (true)
        {
            var tcp = ArcheryTcpManager.GetInstance();
            if (tcp.isConneted())
            {
                OnConnected(true);
                yield break;
            }
            if (TimeManager.GetInstance().GetMilliSecond() - start > timeout)
            {
                // The state is read once more at the deadline, so a connection that came up just
                // after the test above still counts as a success.
                OnConnected(tcp.isConneted());
                yield break;
            }
            yield return null;
        }
    }

    public void OnConnected(bool result)
    {
        // The waiting panel is closed first and on both outcomes; otherwise it would still be up
        // when the room list or the failure pop-up opens.
        UIBaseManager.OverNetWaiting();
        if (result)
            Open("cvsGameRoomList");
        else
            NetFailed();
    }

    // ---- prize draw ----

    public void ClickBtnPrize()
    {
        // Presses within 1.5 seconds of an accepted one are dropped, which keeps a double tap from
        // using two free draws or stacking two prompts.
        if (isPlayGift)
            return;
        isPlayGift = true;
        // The lock is freed by time and not by the outcome, so the button works again after the
        // shop or the prompt is closed without a draw.
        StartRoutine(ReleasePlayPrize(1.5f));
        // A free draw comes first and costs no diamonds. Without one, a balance equal to the price
        // leads to the prompt, and one diamond less leads to the diamond shop.
        if (CDManager.CanPrizeFree())
        {
            // The wait is started before the scene changes, so the free draw is already counted as
            // used when the game loads.
            CDManager.SetPrizeCD();
            StartPrizeGame();
        }
        else if (GameDataManager.diamond < GameConfig.payForGiftGameOnce)
            topUiManager?.ClickDiamondShop();
        else
            ShowPlayPrizeProm();
    }

    public void ShowPlayPrizeProm() =>
        UIBaseManager.PushBorder("palPlayPrizeProm", BorderShowMode.scaleUp, this);

    /// <summary>
    /// Expects ClickBtnPrize to have compared the diamonds with the price before the prompt was
    /// shown. The price goes in as a negative change, and the game starts right after it.
    /// </summary>
    public void ClickBtnPlayPrizeSure()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        GameDataManager.ChangeDiamondOnline(-GameConfig.payForGiftGameOnce);
        StartPrizeGame();
    }

    /// <summary>
    /// The price is taken on confirming and not on opening the prompt, so cancelling has nothing to
    /// pay back.
    /// </summary>
    public void ClickBtnPlayPrizeCancel()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        UIBaseManager.PopBorder();
    }

    public void StartPrizeGame()
    {
        // Free and paid draws meet here. The mode is set and the targets and prize data of an
        // earlier game are cleared before the scene change, so that the new game does not begin
        // with old results.
        GameDataManager.gameMode = GameMode.drawPrize;
        GameLevTargetManager.ResetTargetData();
        PrizeDataManager.ResetPrizeGameData();
        SceneOperator.GotoScene(GameScenes.Loading);
    }

    /// <summary>Frees the prize button; no game starts here, so the draw count and the mode stay as they are.</summary>
    IEnumerator ReleasePlayPrize(float delay)
    {
        yield return Wait.Seconds(delay);
        isPlayGift = false;
    }

    /// <summary>The prize button's face: free draws left, or the price and the wait for the next free one.</summary>
    public void SetPrizeButton(float delay)
    {
        // The delay parameter is not used; the pace comes from KeepPrizeButton.
        if (btnPrize == null)
            return;
        var free = BorderLayout.Find(btnPrize.SceneObject, "free");
        var pay = BorderLayout.Find(btnPrize.SceneObject, "pay");
        // The wait for the next free draw shows in the label's place.
        var label = UIBaseManager.Child(btnPrize.SceneObject, "Text");
        // Switched on in both cases and hidden again further down only while a wait is shown.
        // Without this step the label would stay hidden once the wait is over and the free draw
        // returns.
        label?.SetActive(true);
        if (CDManager.CanPrizeFree())
        {
            free?.SetActive(true);
            pay?.SetActive(false);
            if (
                free != null
                && BorderLayout.Find(free, "txtFreeTime")?.GetComponent<Text>() is { } t
            )
                t.Value = CDManager.GetFreeCount().ToString(CultureInfo.InvariantCulture);
            return;
        }
        free?.SetActive(false);
        pay?.SetActive(true);
        if (pay == null)
            return;
        if (BorderLayout.Find(pay, "txtPrice")?.GetComponent<Text>() is { } price)
            price.Value = GameConfig.payForGiftGameOnce.ToString(CultureInfo.InvariantCulture);
        // Free draws may remain although none can be played yet. With 2 left, the price, the wait
        // and its description show and the label goes; with 0 left, only the price and the label
        // show, as there is no wait to count down.
        bool more = CDManager.GetFreeCount() > 0;
        var wait = BorderLayout.Find(pay, "txtFreeTime");
        wait?.SetActive(more);
        BorderLayout.Find(pay, "txtFreeDesc")?.SetActive(more);
        BorderLayout.Find(pay, "imgFreeWait")?.SetActive(more);
        label?.SetActive(!more);
        if (more && wait?.GetComponent<Text>() is { } w)
            w.Value = CDManager.GetPrizeCdTime();
    }

    /// <summary>Redraws the prize button twice a second while the menu is shown, so that its wait counts down and the
    /// free draw appears when it is due.</summary>
    IEnumerator KeepPrizeButton()
    {
        while (true)
        {
            SetPrizeButton(0);
            yield return Wait.Seconds(0.5f);
        }
    }

    // ---- spin wheel ----

    public void ClickBtnMiniGame()
    {
        if (isClickMiniGame)
            return;
        // The release waits 1.5 seconds before it clears the lock, so setting the lock on the next
        // line is still in time.
        StartRoutine(ReleaseMinigame(1.5f));
        isClickMiniGame = true;
        LucySpinDataManager.GetInstance().SetSpinShowCd();
        OpenSpin();
    }

    void OpenSpin()
    {
        var obj = UIBaseManager.PushANewBorder(
            ProgressionTemplates.SpinBorder,
            null,
            BorderShowMode.scaleUp,
            this
        );
        if (obj?.GetComponent<SpinControl>() is { } spin)
        {
            // The handler is attached before Init, so that a reward reported from Init onwards
            // already refreshes the top bar.
            spin.receiveSpinReward += ReceiveAwardCallback;
            spin.Init();
        }
    }

    IEnumerator ReleaseMinigame(float delay)
    {
        yield return Wait.Seconds(delay);
        isClickMiniGame = false;
    }

    /// <summary>A wheel prize is paid: the bar's gold, diamonds and stamina show what it gave.</summary>
    public void ReceiveAwardCallback(object? sender, EventArgs e)
    {
        topUiManager?.ReflushGold();
        topUiManager?.ReflushDiamond();
        topUiManager?.RefreshStrength();
    }

    // ---- other entries ----

    public void OnClickRank()
    {
        // Without a usable connection the press ends here. With one, the ranking opens only if the
        // league has real members; a count of 0 brings up the no-rank notice instead.
        if (!NetManager.GetInstance().CouldPlayOrReconnect())
            return;
        if (LeagueLevDataManager.GetInstance().GetRealMemCount() > 0)
            Open("cvsMutiRank");
        else
            UIBaseManager.PopNoRankBorder();
    }

    public void OnClickPerson() => Open("cvsStastics");

    public void ClickBtnSetting()
    {
        // This hides the marker on screen but leaves GameDataManager.isSetFlag as it is.
        // CheckSetFlag therefore shows the marker again on the next showing while the value is not
        // 1.
        if (btnSetting != null)
            UIBaseManager.Child(btnSetting.SceneObject, "imgFlagProc")?.SetActive(false);
        var obj = UIBaseManager.PushANewBorder(
            MenuTemplates.SettingBorder,
            null,
            BorderShowMode.flyFromTop,
            this
        );
        obj?.GetComponent<SettingBorder>()?.Init(topUiManager);
    }

    public void ClickCloseSetting()
    {
        // The first press clears isBottomBan, so a second one returns here and cannot pop another
        // border from under the settings.
        if (!UIBaseManager.isBottomBan)
            return;
        UIBaseManager.isBottomBan = false;
        UIBaseManager.HideParticles(true, -1);
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        UIBaseManager.PopBorder();
    }

    public void ClickBtnFlag()
    {
        if (isSetFlag)
            return;
        isSetFlag = true;
        // The first opening of the base info completes this step for the player and removes the
        // marker; later openings skip it.
        if (GameDataManager.isSetFlag == 0)
        {
            GameDataManager.FinishSetFlag();
            if (btnSetting != null)
                UIBaseManager.Child(btnSetting.SceneObject, "imgFlagProc")?.SetActive(false);
        }
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        var obj = UIBaseManager.PushANewBorder(
            MenuTemplates.BaseInfoBorder,
            null,
            BorderShowMode.scaleUp,
            this
        );
        obj?.GetComponent<BaseInfoControl>()?.Init(topUiManager);
        // The lock lasts one second from the press, not until the dialog closes, which is enough
        // to stop a double tap from pushing two dialogs.
        StartRoutine(ReleaseFlagLock());
    }

    IEnumerator ReleaseFlagLock()
    {
        yield return Wait.Seconds(1f);
        isSetFlag = false;
    }

    public void ClickBtnSound()
    {
        // Toggled before the click is requested, so the click is played under the new setting.
        MusicManager.ChangeSoundEnable();
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
    }

    public void ClickBtnMusic()
    {
        MusicManager.ChangeMusicEnable();
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
    }

    public void ClickBtnSoundInSet()
    {
        ClickBtnSound();
        // The state is read after ClickBtnSound has flipped it, so the button face shows the new
        // setting. The music button below relies on the same order.
        SetBtnMask(btnSoundInSet, MusicManager.isSoundEnable);
    }

    public void ClickBtnMusicInSet()
    {
        ClickBtnMusic();
        SetBtnMask(btnMusicInSet, MusicManager.isMusicEnable);
    }

    public void SetBtnMask(Button? button, bool isOn)
    {
        if (button?.GetComponent<Image>() is { } img)
            img.OverrideSprite = Sprites.Load(
                UIBaseManager.GetUiSpritePath(isOn ? "public/shezhi_2" : "public/shezhi_1")
            );
    }

    /// <summary>Wipes the whole save and quits: the loading scene takes its data-reset branch. Only the debug panel offers it.</summary>
    public void ClickBtnReload()
    {
        // Must be cleared before the scene change, since the loading scene takes its reset branch
        // on account of it.
        GameDataManager.isReloadOver = false;
        SceneOperator.GotoScene(GameScenes.Loading);
    }

    public void ClickBtnRecharge(string sceneName) { }

    public void ClickBtnEquipShop() { }

    public void KillSelf(SceneObject obj) => SceneObject.Destroy(obj);

    /// <summary>The tween trial on the scene text "txtTestTween": it glides to the centre line, then spins, grows and fades away.</summary>
    public void clickBtnTestTween()
    {
        if (SceneObject.Find("txtTestTween")?.GetComponent<Text>() is not { } text)
            return;
        var t = text.Transform;
        var s = Tween.Sequence();
        // The timeline lasts two seconds: the glide fills the first, the appended fade the second,
        // and the inserts at 1 second lay the growth and the spin over the fade.
        s.Append(Tween.MoveLocalX(t, 0, 1f).SetEase(Ease.InOutBack));
        s.Append(
            Tween.Fade(text, 0, 1f).SetEase(Ease.Linear).OnComplete(() => FadeOutFinish(text))
        );
        s.Insert(1f, Tween.Scale(t, 3f, 1f).SetEase(Ease.Linear));
        s.Insert(
            1f,
            Tween
                .RotateLocal(t, new Vector3(0, 0, 180), 1f, RotateMode.Beyond360)
                .SetEase(Ease.Linear)
        );
        s.SetUnscaled();
        s.OnComplete(() => FadeOutFinish(text));
    }

    /// <summary>The end of the tween trial: its text goes.</summary>
    public void FadeOutFinish(Text text)
    {
        // Called by the end of the fade and again by the end of the sequence. The test for a
        // destroyed object turns the second call into a no-op.
        if (text.SceneObject is { } obj && !obj.IsDestroyed)
            SceneObject.Destroy(obj);
    }

    public void SelectButton(Button btn) =>
        UIBaseManager.Child(btn.SceneObject, "imgSelect")?.SetActive(true);

    public void CancleSelectButton(Button btn) =>
        UIBaseManager.Child(btn.SceneObject, "imgSelect")?.SetActive(false);

    public bool CheckModeUnlock1() => false;

    // ---- press feedback ----

    public void ClickBtnTrainBegan() => UIBaseManager.MakeBtnScale(btnTrain, true);

    /// <summary>
    /// In these pairs the Began handler passes true to scale the button and the Cancel handler
    /// passes false to undo it. They change nothing but the look; the mode is entered by the click
    /// handlers above.
    /// </summary>
    public void ClickBtnTrainCancel() => UIBaseManager.MakeBtnScale(btnTrain, false);

    public void ClickBtnMissionBegan() => UIBaseManager.MakeBtnScale(btnMissions, true);

    public void ClickBtnMissionCancel() => UIBaseManager.MakeBtnScale(btnMissions, false);

    public void ClickBtnOlympicsBegan() => UIBaseManager.MakeBtnScale(btnOlympics, true);

    public void ClickBtnOlympicsCancel() => UIBaseManager.MakeBtnScale(btnOlympics, false);

    public void ClickBtnAdvBegan() => UIBaseManager.MakeBtnScale(btnAdv, true);

    public void ClickBtAdvCancel() => UIBaseManager.MakeBtnScale(btnAdv, false);

    public void ClickBtnClassicBegan() => UIBaseManager.MakeBtnScale(btnClassic, true);

    public void ClickBtnClassicCancel() => UIBaseManager.MakeBtnScale(btnClassic, false);

    public void ClickBtnPrizeBegan() => UIBaseManager.MakeBtnScale(btnPrize, true);

    public void ClickBtnPrizeCancel() => UIBaseManager.MakeBtnScale(btnPrize, false);

    public void ClickBtnBattleBegan() => UIBaseManager.MakeBtnScale(btnBattle, true);

    public void ClickBtnBattleCancel() => UIBaseManager.MakeBtnScale(btnBattle, false);

    public void ClickBtnMiniGameBegan() => UIBaseManager.MakeBtnScale(btnMinigame, true);

    public void ClickBtnMiniGameCancel() => UIBaseManager.MakeBtnScale(btnMinigame, false);

    public void ClickBtnCustomBegan() => UIBaseManager.MakeBtnScale(btnCustom, true);

    public void ClickBtnCustomCancel() => UIBaseManager.MakeBtnScale(btnCustom, false);

    public void ClickBtnTrainGuidBegan() => UIBaseManager.MakeBtnScale(TrainGuidButton(), true);

    public void ClickBtnTrainGuidCancel() => UIBaseManager.MakeBtnScale(TrainGuidButton(), false);

    /// <summary>
    /// The guide's button has no field of its own, so it is looked up by name on each press. The
    /// result is null when the guide, the child or its Button is absent.
    /// </summary>
    Button? TrainGuidButton() =>
        btmTrainingGuid == null
            ? null
            : UIBaseManager.Child(btmTrainingGuid, "btnTrain")?.GetComponent<Button>();

    public void ClickBtnSingleBegan() => UIBaseManager.MakeBtnScale(btnSingle, true);

    public void ClickBtnSingleCancel() => UIBaseManager.MakeBtnScale(btnSingle, false);

    /// <summary>
    /// Drives the same button as ClickBtnSingleBegan; a change to one pair of handlers has to be
    /// made to the other.
    /// </summary>
    public void OnClickSingleBegan() => UIBaseManager.MakeBtnScale(btnSingle, true);

    public void OnClickSingleCancel() => UIBaseManager.MakeBtnScale(btnSingle, false);

    public void ClickBtnMultiBegan() => UIBaseManager.MakeBtnScale(btnMulti, true);

    public void ClickBtnMultiCancel() => UIBaseManager.MakeBtnScale(btnMulti, false);

    /// <summary>
    /// The match handlers act on btnMulti, since the duel entry has no separate match button.
    /// </summary>
    public void OnClickBtnMatchBegan() => UIBaseManager.MakeBtnScale(btnMulti, true);

    public void OnClickMatchCancel() => UIBaseManager.MakeBtnScale(btnMulti, false);
}
