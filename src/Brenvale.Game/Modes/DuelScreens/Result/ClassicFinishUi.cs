/*
 * Plays the end of a Classic duel as one timed show and then offers the next choice. OnEnable
 * leads to StartProc, which on its first run reads the duel's outcome into the shared fields,
 * fills both panels and starts ShowResultSequence; a later run only calls CheckOpponetWait. That
 * coroutine launches smaller ones for the sets, banner, trophies and pot, and its waits are what
 * keep them in step. The order inside StartProc matters, because the panels are sorted into winner
 * and loser by a result that must already be known, and the later routines rely on that sorting.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The duel result screen: both players with their trophies and sets, the banner, the pot flying to the winner, the gear's bonuses and the chest; then a rematch, the card draw or the way back.</summary>
/// <remarks>
/// The Classic screen as it stands; a duel that shares it overrides the operations that read its data
/// (<see cref="GetResult"/>, <see cref="GetAward"/>, <see cref="GetSelf"/>, <see cref="GetPlayerScore"/>,
/// <see cref="GetAiMatch"/>, <see cref="IsPlayerInAdapt"/>, <see cref="GetFee"/>, <see cref="ReOrder"/>,
/// <see cref="GetCurStage"/>, <see cref="ChangeAiTrophy"/>, <see cref="ClickBtnBack"/>, <see cref="ClickBtnPlayAgain"/> and the rest).
/// <see cref="DuelFinishLayout"/> builds it.
/// </remarks>
public partial class ClassicFinishUi : Component
{
    public Image? btmResult;
    public Image? imgBtmPlayer1,
        imgBtmPlayer2;
    public Image? btmAward;
    /// <summary>
    /// FillPanel sets these from result. After a draw winBtmPlayer holds the player's own panel and
    /// loseBtmPlayer is not assigned, so code that needs both has to rule out a draw first, as
    /// ShowResultSequence does before GiveTrophy.
    /// </summary>
    public Image? winBtmPlayer,
        loseBtmPlayer;
    public Image? selfBtmPlayer,
        otherBtmPlayer;
    public Image? winBtmHead;
    public Button? btnPlayAgain;
    public EquipUnlockEvent? equipUnlockEvent;
    public Button? btnExit;
    public SceneObject? btmScoreResult;
    public LeagueTimer? leagueTimer;
    public bool isViewChest;
    public Button? btnWinchest;
    public Image? imgChest;
    public int winChestId = -1;
    public bool isCanBack;
    /// <summary>
    /// The player's side, 1 or 2. The other side is worked out as 3 - self, so 1 gives 2 and 2
    /// gives 1; another value would break that.
    /// </summary>
    public int self = 1;
    /// <summary>
    /// Seen from the player's side and read from GetResult in StartProc; the panels, the banner,
    /// the sounds and the payout all branch on this copy.
    /// </summary>
    public GameResult result;
    public bool isInit;
    public bool isStarting;
    public bool isOpponentReady;
    /// <summary>
    /// The stake as it stood at set-up. The coin flights take their amounts from this copy, with
    /// the pot counting down from twice its value.
    /// </summary>
    public int lastFee;

    /// <summary>The chest guide opened: the back key stays blocked on this screen.</summary>
    public bool isGuidLock;
    public bool isShowInerstistial;
    public bool isPoped;
    public bool isClick;

    static readonly Color Yellow = Color.FromBytes(255, 237, 0);
    static readonly Color DarkRed = Color.FromBytes(200, 0, 0);

    protected override void OnEnable() => StartProc();

    protected override void Update() => UpdateProc();

    /// <summary>The screen started on its own, outside the game's flow: the game's data brought up as a cold start
    /// does when nothing started it yet, then a test match's sets, and the set-up 3 s later.</summary>
    public virtual IEnumerator TestStart()
    {
        if (!GameDataManager.isGameInit)
        {
            // The loader is only a helper for this bring-up: added here, used for the
            // configuration, the local data and the data managers, then removed. Because
            // isGameInit turns true at the end of the block, a second start skips all of it.
            var loader = SceneObject.AddComponent<LoadingManager>();
            loader.ReadConf();
            MusicManager.InitSoundInfo();
            SpriteFrameManager.PreLoadSpriteFrames();
            GameSDKManager.Init();
            Log.Info("InitSDK");
            loader.LoadLocalData();
            Log.Info("InitCD");
            GameSDKManager.RequestIapList();
            RechargeDataManager.InitRechargeDataList(GameSDKManager.GetIapIns());
            Log.Info("InitRechargeDataList");
            loader.InitDataManager();
            SceneObject.RemoveComponent(loader);
            GameSDKManager.HideBanner();
            GameDataManager.isGameInit = true;
            GameDataManager.isGameDataPrepare = true;
            Log.Info("isGameInit end");
        }
        GameDataManager.gameMode = GameMode.classicsolo;
        ClassicDataManager.TestRoundData();
        yield return Wait.Seconds(3);
        StartProc();
    }

    // ---- the mode's data ----

    public virtual GameResult GetResult() => ClassicDataManager.gameResult;

    /// <summary>
    /// The pot is both stakes together: a fee of 500 gives 1000.
    /// </summary>
    public virtual int GetAward() => 2 * ClassicDataManager.GetCurGameFee();

    /// <summary>
    /// Falls back to side 1 when there is no current duel data, which keeps 3 - self a valid side.
    /// </summary>
    public virtual int GetSelf() => ClassicDataManager.GetCurClassicData()?.self ?? 1;

    /// <summary>Sets won or drawn by a side: a drawn set counts for both.</summary>
    public virtual int GetPlayerScore(int index) => ClassicSetsTaken(index, self);

    /// <summary>The Classic duel's sets won or drawn by side <paramref name="index"/>, where <paramref name="self"/> is
    /// the player's side: a drawn set counts for both.</summary>
    internal static int ClassicSetsTaken(int index, int self)
    {
        // The loop stops at gameRound or at the end of isWin, whichever comes first. isWin is read
        // from the player's point of view, so the other side is credited wherever the player did
        // not win. With win, draw, fail and gameRound 3, the player's side gets 2 (win, draw) and
        // the other side also gets 2 (draw, fail).
        int n = 0;
        for (
            int i = 0;
            i < ClassicDataManager.gameRound && i < ClassicDataManager.isWin.Length;
            i++
        )
        {
            var r = ClassicDataManager.isWin[i];
            if (index == self ? r != GameResult.fail : r != GameResult.win)
                n++;
        }
        return n;
    }

    public virtual GameAiMatchBase GetAiMatch() => ClassicDentargMatch.GetInstance();

    /// <summary>
    /// Writes the rematch price on the button and hides the multiplier mark beside it; a mode whose
    /// fee is multiplied has to override this to show the mark.
    /// </summary>
    public virtual void InitGameFeeMulty()
    {
        if (btnPlayAgain == null)
            return;
        SetText(btnPlayAgain.SceneObject, "imgFee/txtFee", Invariant.Text(GetFee()));
        Child(btnPlayAgain.SceneObject, "imgFee/imageMulty")?.SetActive(false);
    }

    public virtual int GetReward() => ClassicDataManager.GetCurClassicData()?.reward ?? 0;

    public virtual void CheckEquipPushWhenWin()
    {
        // The checks run in order and stop at the first that reports an unlock, so winClassic is
        // not tried once winMulti succeeds. The level-up event is looked at only when neither
        // unlocked anything.
        if (
            equipUnlockEvent != null
            && (
                equipUnlockEvent.CheckNewEquipUnlock(EquipUnlockCond.winMulti)
                || equipUnlockEvent.CheckNewEquipUnlock(EquipUnlockCond.winClassic)
            )
        )
            return;
        GameEventManager.CheckHasEvent(GameEventType.levup, GetComponent<LevelUpSubscriber>());
    }

    public virtual int GetFee() => ClassicDataManager.GetCurGameFee();

    public virtual void ReOrder() => ClassicDataManager.GeneneralPlayOrder();

    /// <summary>
    /// The AI's count is read live from the match, so it includes this duel's change only once
    /// ChangeAiTrophy has run.
    /// </summary>
    public virtual int GetPlayerTrophy(int index) =>
        index == self ? GameDataManager.GetTotalTrophy() : GetAiMatch().aiTrophy;

    public virtual int GetCurStage() => ClassicDataManager.curLevel;

    public virtual int GetCurLevWinTrophy() =>
        GameDataManager.GetMultiStageTrophyData(GetCurStage()).winTrophy;

    public virtual int GetCurLevLoseTrophy() =>
        GameDataManager.GetMultiStageTrophyData(GetCurStage()).loseTrophy;

    /// <summary>
    /// The stored figure is replaced by the old total plus bonus: 300 won so far and a bonus of 50
    /// writes 350.
    /// </summary>
    public virtual void StasticWinnings(int bonus) =>
        GameDataManager.SetStaticData(
            GameStasticsType.classicWinGold,
            GameDataManager.classicWinGold + bonus
        );

    /// <summary>The opponent's trophies move the other way from the player's.</summary>
    public virtual void ChangeAiTrophy()
    {
        // This changes the shared match object itself, so a second call for the same duel would
        // move the trophies twice. The isInit check in StartProc holds that back.
        var ai = GetAiMatch();
        var record = GameDataManager.GetMultiStageTrophyData(GetCurStage());
        // A duel the player lost adds winTrophy, up to the maximum; one the player won takes
        // loseTrophy off, but not below 0, so 10 trophies with a loss of 15 leave 0. A draw
        // changes nothing.
        if (result == GameResult.fail)
            ai.aiTrophy = Math.Min(
                ai.aiTrophy + record.winTrophy,
                GameDataManager.GetMultiMaxTrophy()
            );
        else if (result == GameResult.win)
            ai.aiTrophy = Math.Max(ai.aiTrophy - record.loseTrophy, 0);
    }

    // ---- set-up ----

    public virtual void StartProc()
    {
        UIBaseManager.UiInit(null, null, null);
        // Enabling the object again lands here too. Without this return the set-up would repeat,
        // the AI's trophies would move again and the whole show would replay.
        if (isInit)
        {
            CheckOpponetWait();
            return;
        }
        isGuidLock = false;
        isPoped = false;
        isInit = true;
        winChestId = -1;
        // Must come before InitPanels, where the trophy change, the sorting of the panels and the
        // banner all read result.
        result = GetResult();
        InitPanels();
        lastFee = GetFee();
        CheckPlayAgain();
        StartRoutine(ShowResultSequence());
        ShowInterstitial();
        leagueTimer?.CheckLeagueRankRefresh();
        InitMultiWinChest();
        InitGameFeeMulty();
    }

    /// <summary>
    /// An index other than 2 gives the first panel.
    /// </summary>
    public Image? Panel(int index) => index == 2 ? imgBtmPlayer2 : imgBtmPlayer1;

    /// <summary>The panel of the other side from the player's.</summary>
    public Image? OpponentPanel() => Panel(3 - self);

    void InitPanels()
    {
        isCanBack = false;
        self = GetSelf();
        var ai = GetAiMatch();
        // Saved before ChangeAiTrophy overwrites aiTrophy on the next line; otherwise the count
        // from before the duel would be lost.
        ai.lastAiTrophy = ai.aiTrophy;
        ChangeAiTrophy();
        selfBtmPlayer = Panel(self);
        otherBtmPlayer = Panel(3 - self);
        for (int i = 1; i <= 2; i++)
            FillPanel(i);
    }

    /// <summary>
    /// Fills one side, either from the player's own country, head and name or from
    /// RobotManager.curRobot, and records whether that side won. Both indexes must be filled before
    /// the sequence starts using winBtmPlayer and loseBtmPlayer.
    /// </summary>
    void FillPanel(int index)
    {
        if (Panel(index) is not { } panel)
            return;
        SetText(panel.SceneObject, "imgBtmFee/txtFee", "0");
        var head = Child(panel.SceneObject, "btmHead");
        if (index == self)
        {
            if (Child(panel.SceneObject, "btmHead/imgCountry")?.GetComponent<Image>() is { } flag)
                UIBaseManager.RefreshCountrySprite(CountryManager.selectIndex, flag);
            if (
                !GameConfig.isUseGoogleHead
                && Child(panel.SceneObject, "btmHead/imgHead")?.GetComponent<Image>() is { } pic
            )
                UIBaseManager.RefreshHeadImage(pic, HeadManager.selfHead);
            SetText(panel.SceneObject, "btmHead/txtName", GameDataManager.GetPlayerName());
            DuelHeads.Self(
                Child(panel.SceneObject, "btmHead/imgHead")?.GetComponent<Image>(),
                this
            );
            if (result == GameResult.fail)
                loseBtmPlayer = panel;
            else
            {
                winBtmPlayer = panel;
                winBtmHead = head?.GetComponent<Image>();
            }
        }
        else
        {
            // Without a current robot the opponent's flag, head and name stay as they were built,
            // but the panel is still sorted and still gets its trophies, sets and pot.
            if (RobotManager.curRobot is { } robot)
            {
                if (
                    Child(panel.SceneObject, "btmHead/imgCountry")?.GetComponent<Image>() is
                    { } flag
                )
                    UIBaseManager.RefreshCountrySprite(robot.country, flag);
                if (
                    !GameConfig.isUseGoogleHead
                    && Child(panel.SceneObject, "btmHead/imgHead")?.GetComponent<Image>() is { } pic
                )
                    UIBaseManager.RefreshHeadImage(pic, robot.head);
                SetText(panel.SceneObject, "btmHead/txtName", robot.name);
                DuelHeads.Opponent(
                    Child(panel.SceneObject, "btmHead/imgHead")?.GetComponent<Image>(),
                    this
                );
            }
            // The result belongs to the player, so a fail makes the opponent's panel the winner.
            if (result == GameResult.fail)
            {
                winBtmPlayer = panel;
                winBtmHead = head?.GetComponent<Image>();
            }
            else if (result == GameResult.win)
                loseBtmPlayer = panel;
        }
        InitPlayerTropy(index);
        ShowSetsAndPot(panel, index);
    }

    /// <summary>The end of a panel's set-up: the banner, the side's sets, both buttons still off, and the full pot.</summary>
    protected void ShowSetsAndPot(Image panel, int index)
    {
        // This method runs once per panel, so the banner, the buttons and the pot are set twice to
        // the same values; only the set count belongs to the panel passed in.
        InitResult();
        SetText(panel.SceneObject, "imgBtmWin/txtWinCount", Invariant.Text(GetPlayerScore(index)));
        if (btnPlayAgain != null)
            btnPlayAgain.Interactable = false;
        if (btnExit != null)
            btnExit.Interactable = false;
        if (btmAward != null)
            SetText(btmAward.SceneObject, "awardObj/txtAward", Invariant.Text(GetAward()));
    }

    /// <summary>The result banner: the loss, draw or win picture at its own size, hidden until the sequence shows it.</summary>
    public void InitResult()
    {
        if (btmResult == null)
            return;
        var d = DescManager.GetInstance();
        var path = result switch
        {
            GameResult.win => d.GetGameWinDescPath(),
            GameResult.draw => d.GetGameDrawDescPath(),
            _ => d.GetGameLoseDescPath(),
        };
        // When the picture can't be loaded, the banner keeps the one it already has. SetNativeSize
        // comes after the change of sprite because it takes its size from the new one.
        if (Sprites.Load(path) is { } banner)
        {
            btmResult.Sprite = banner;
            btmResult.SetNativeSize();
        }
        btmResult.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Shows the counts from before the duel, since GiveTrophy later moves these same texts to the
    /// new ones.
    /// </summary>
    public virtual void InitPlayerTropy(int index)
    {
        if (Panel(index) is not { } panel)
            return;
        var n = index == self ? GameDataManager.lastTrophy : GetAiMatch().lastAiTrophy;
        SetText(panel.SceneObject, "btmHead/imgCup/txtCup", Invariant.Text(n));
    }

    // ---- the result show ----

    IEnumerator ShowResultSequence()
    {
        // The routines started here run alongside, and the waits are fitted to them. From the
        // start, the sets pulse at 0.3 s, the banner comes at 1.3 s, the trophies count from 1.8 s
        // to about 2.8 s and the payout begins at 3 s. Lengthening a routine means lengthening the
        // wait after it, or the steps overlap.
        yield return Wait.Seconds(0.3f);
        StartRoutine(ReportScore());
        yield return Wait.Seconds(1);
        StartRoutine(ShowResult());
        StartRoutine(PlayWhoWin());
        yield return Wait.Seconds(0.5f);
        if (result != GameResult.draw)
            StartRoutine(GiveTrophy());
        yield return Wait.Seconds(1.2f);
        PayOut(DrawAwardFlight, WinAwardFlight);
        // The last fee number lands 1.4 s after the payout starts: nine pauses of 0.1 s plus its
        // own delay of 0.5 s. Waiting 1.5 s lets the boxes finish before the pot shrinks away.
        yield return Wait.Seconds(1.5f);
        yield return null;
        if (btmAward != null && Child(btmAward.SceneObject, "awardObj") is { } pot)
            Tween.Scale(pot.Transform, 0f, 0.3f);
        yield return Wait.Seconds(0.5f);
        if (result != GameResult.draw)
            GeneralAndShowChest();
        yield return Wait.Seconds(0.5f);
        CheckPop();
        StartRoutine(ShowPlayAgainDelay(0));
        StartRoutine(ShowMultiWinChestDelay(0));
    }

    /// <summary>
    /// Pulses the two set counts in turn. A pulse takes 0.6 s, but the second side starts after 0.5
    /// s, so the two overlap slightly.
    /// </summary>
    protected IEnumerator ReportScore()
    {
        for (int i = 1; i <= 2; i++)
        {
            if (
                Panel(i) is { } panel
                && Child(panel.SceneObject, "imgBtmWin/txtWinCount") is { } count
            )
            {
                var s = Tween.Sequence();
                s.Append(Tween.Scale(count.Transform, 1.5f, 0.3f));
                s.Append(Tween.Scale(count.Transform, 1f, 0.3f));
            }
            yield return Wait.Seconds(0.5f);
        }
    }

    /// <summary>
    /// The sound does not depend on the banner: it plays even when there is no banner to show, and
    /// a draw has none.
    /// </summary>
    protected IEnumerator ShowResult()
    {
        yield return null;
        if (result == GameResult.win)
            MusicManager.PlaySoundWithEvent(SoundEvent.classicWin);
        else if (result == GameResult.fail)
            MusicManager.PlaySoundWithEvent(SoundEvent.classicLose);
        if (btmResult == null)
            yield break;
        var t = btmResult.Transform;
        btmResult.SceneObject.SetActive(true);
        // The banner starts 25 below its place at double size, then shrinks while it moves to
        // local y 0. The target is a fixed 0, so a banner with a vertical offset of its own would
        // end up somewhere else.
        var rest = t.LocalPosition;
        t.LocalPosition = rest - new Vector3(0, 25, 0);
        t.LocalScale = new Vector3(2, 2, 1);
        Tween.Scale(t, 1f, 0.3f);
        Tween.MoveLocalY(t, 0, 0.3f);
    }

    protected IEnumerator PlayWhoWin()
    {
        yield return null;
        Child(SceneObject, "tx_win_1")?.SetActive(true);
        // A draw celebrates both sides, otherwise just the winner; the loop skips a panel that is
        // null.
        var panels =
            result == GameResult.draw
                ? new[] { imgBtmPlayer1, imgBtmPlayer2 }
                : new[] { winBtmPlayer };
        foreach (var panel in panels)
        {
            if (panel == null)
                continue;
            if (Child(panel.SceneObject, "btmHead/imgWinFlag") is { } flag)
            {
                FadeInAndScale(flag, 0.5f);
                Child(flag, "tx_dz_hs")?.SetActive(true);
            }
            Child(panel.SceneObject, "btmHead/imgHead/tx_win_2")?.SetActive(true);
            if (Child(panel.SceneObject, "btmHead/light") is { } light)
            {
                light.SetActive(true);
                light.GetComponent<RotationZLoop>()?.StartMove();
            }
        }
    }

    /// <summary>Shows an object growing from a tenth of its size and fading in over <paramref name="duration"/>
    /// seconds; the result screens' winner flags come in so.</summary>
    internal static void FadeInAndScale(SceneObject obj, float duration)
    {
        obj.SetActive(true);
        // The starting size and alpha are set before the tweens begin, because each tween runs
        // from the current value to 1.
        obj.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1);
        Tween.Scale(obj.Transform, 1f, duration);
        if (obj.GetComponent<Image>() is { } img)
        {
            img.Alpha = 0;
            Tween.Fade(img, 1, duration);
        }
    }

    /// <summary>
    /// Counts both trophy texts in ten steps of 0.1 s. Whatever is not a win is treated as a loss
    /// here, so a draw must not start this routine.
    /// </summary>
    IEnumerator GiveTrophy()
    {
        yield return null;
        var winText = Cup(winBtmPlayer);
        var loseText = Cup(loseBtmPlayer);
        if (winText != null)
            winText.Color = Yellow;
        if (loseText != null)
            loseText.Color = DarkRed;
        var selfText = result == GameResult.win ? winText : loseText;
        var otherText = result == GameResult.win ? loseText : winText;
        var ai = GetAiMatch();
        int max = GameDataManager.GetMultiMaxTrophy();
        for (int n = 1; n <= 10; n++)
        {
            int player,
                other;
            // Steps 1 to 9 move by one each, however large the real change is, and step 10 sets
            // the true totals. A win that takes the player from 100 to 108 shows 101 up to 109 and
            // then 108. The clamps keep the steps between 0 and the maximum.
            if (n == 10)
            {
                player = GameDataManager.GetTotalTrophy();
                other = ai.aiTrophy;
            }
            else if (result == GameResult.win)
            {
                player = Math.Min(GameDataManager.lastTrophy + n, max);
                other = Math.Max(ai.lastAiTrophy - n, 0);
            }
            else
            {
                player = Math.Max(GameDataManager.lastTrophy - n, 0);
                other = Math.Min(ai.lastAiTrophy + n, max);
            }
            // Odd steps enlarge the number and even ones bring it back, so it beats five times and
            // ends step 10 at its normal size.
            var scale = n % 2 == 1 ? 1.2f : 1f;
            SetCup(selfText, player, scale);
            SetCup(otherText, other, scale);
            yield return Wait.Seconds(0.1f);
        }
        foreach (var t in new[] { winText, loseText })
            if (t != null)
            {
                t.Transform.LocalScale = Vector3.One;
                t.Color = Color.White;
            }
    }

    static Text? Cup(Image? panel) =>
        panel == null
            ? null
            : Child(panel.SceneObject, "btmHead/imgCup/txtCup")?.GetComponent<Text>();

    static void SetCup(Text? t, int value, float scale)
    {
        if (t == null)
            return;
        t.Value = Invariant.Text(value);
        t.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>
    /// Empties the pot into the winner's fee box in ten coins. Multiplying before dividing keeps
    /// the rounding small and the end exact: with a fee of 7 the box shows 1, 2, 4 and so on to 14,
    /// while the pot shows 13, 12, 10 and so on to 0.
    /// </summary>
    IEnumerator WinAwardFlight()
    {
        var fee = lastFee;
        var potText =
            btmAward == null
                ? null
                : Child(btmAward.SceneObject, "awardObj/txtAward")?.GetComponent<Text>();
        var winnerFee =
            winBtmPlayer == null
                ? null
                : Child(winBtmPlayer.SceneObject, "imgBtmFee/txtFee")?.GetComponent<Text>();
        for (int n = 1; n <= 10; n++)
        {
            FlyPotCoin(winBtmPlayer, potText);
            // The winner's number and the coin sound wait until the coin is halfway through its 1
            // s flight; the pot's number drops at once.
            StartRoutine(SetNumberDelay(0.5f, winnerFee, 2 * fee * n / 10));
            if (potText != null)
                potText.Value = PublicFunction.ConvertNumToScientific(2 * fee - 2 * fee * n / 10);
            StartRoutine(MusicManager.PlaySoundWithEvent(0.5f, SoundEvent.collectACoin, -1));
            yield return Wait.Seconds(0.1f);
        }
    }

    /// <summary>
    /// Gives both sides their fee back, with one coin to each panel per step. With a fee of 7, step
    /// 5 shows 3 in each box and 7 in the pot, and step 10 ends at 7, 7 and 0.
    /// </summary>
    IEnumerator DrawAwardFlight()
    {
        var fee = lastFee;
        var potText =
            btmAward == null
                ? null
                : Child(btmAward.SceneObject, "awardObj/txtAward")?.GetComponent<Text>();
        for (int n = 1; n <= 10; n++)
        {
            foreach (var panel in new[] { imgBtmPlayer1, imgBtmPlayer2 })
            {
                FlyPotCoin(panel, potText);
                var feeText =
                    panel == null
                        ? null
                        : Child(panel.SceneObject, "imgBtmFee/txtFee")?.GetComponent<Text>();
                StartRoutine(SetNumberDelay(0.5f, feeText, fee * n / 10));
            }
            if (potText != null)
                potText.Value = PublicFunction.ConvertNumToScientific(2 * fee - 2 * fee * n / 10);
            StartRoutine(MusicManager.PlaySoundWithEvent(0.5f, SoundEvent.collectACoin, -1));
            yield return Wait.Seconds(0.1f);
        }
    }

    /// <summary>One coin from the pot along a panel's own curve to its fee box.</summary>
    protected void FlyPotCoin(Image? panel, Text? potText)
    {
        if (panel == null || potText == null)
            return;
        // The curve points hang under the panel, so the same call bends towards whichever side is
        // being paid.
        var start = Child(panel.SceneObject, "BezierPoint/start");
        var p = Child(panel.SceneObject, "BezierPoint/p");
        var end = Child(panel.SceneObject, "BezierPoint/end");
        FlyCoin(potText.Transform, start, p, end);
    }

    /// <summary>A coin under <paramref name="parent"/> from <paramref name="from"/> along the curve through
    /// <paramref name="mid"/> to <paramref name="end"/> in 1 s, then gone; the coin is made first, and flies only where
    /// all three points are found.</summary>
    static void FlyCoin(Transform? parent, SceneObject? from, SceneObject? mid, SceneObject? end)
    {
        var coin = ResourceManager.CreateUiObj(DuelTemplates.ImgAGold);
        if (coin == null || from == null || mid == null || end == null)
            return;
        coin.Transform.SetParent(parent, false);
        coin.SetActive(true);
        // The world position is set after the parent, so the coin starts on the curve's first
        // point wherever the parent stands.
        coin.Transform.Position = from.Transform.Position;
        var mover = coin.GetComponent<BezierMove>() ?? coin.AddComponent<BezierMove>();
        // The middle point is handed over twice, as both inner points of the curve. The flight
        // time of 1 s matches the delay of the Destroy below, so the two have to change together.
        mover.Move(
            from.Transform.Position,
            mid.Transform.Position,
            mid.Transform.Position,
            end.Transform.Position,
            1
        );
        SceneObject.Destroy(coin, 1);
    }

    /// <summary>
    /// The value is fixed when the routine starts, so several can wait at once and each writes its
    /// own step when its delay is over.
    /// </summary>
    protected static IEnumerator SetNumberDelay(float delay, Text? text, int value)
    {
        yield return Wait.Seconds(delay);
        if (text != null)
            text.Value = PublicFunction.ConvertNumToScientific(value);
    }

    protected static IEnumerator GoldLight(float delay, Image? a, Image? b)
    {
        yield return Wait.Seconds(delay);
        // The lights are collected once and kept across the wait, so the ones switched off are the
        // ones that were switched on. Either panel may be null, as when a win passes only the
        // winner's.
        var lights = new[] { a, b }
            .Where(p => p != null)
            .Select(p => Child(p!.SceneObject, "imgBtmFee/goldLight"))
            .Where(l => l != null)
            .ToList();
        foreach (var l in lights)
            l!.SetActive(true);
        yield return Wait.Seconds(2);
        foreach (var l in lights)
            if (l != null)
                l.SetActive(false);
    }

    /// <summary>The gear's duel bonuses after a win: a gold amount shown only, diamonds credited.</summary>
    /// <summary>The pot paid out: back to both fee boxes after a draw, else to the winner's with the gear's bonuses; the boxes glow.</summary>
    protected void PayOut(Func<IEnumerator> drawFlight, Func<IEnumerator> winFlight)
    {
        if (result == GameResult.draw)
        {
            StartRoutine(drawFlight());
            StartRoutine(GoldLight(0.5f, imgBtmPlayer1, imgBtmPlayer2));
            return;
        }
        // A loss comes this way too, with the opponent's panel as the winner. The two bonus calls
        // then do nothing, because WinBonusGear gives null unless the player won.
        StartRoutine(winFlight());
        StartRoutine(GoldLight(0.5f, winBtmPlayer, null));
        CheckGoldBonus();
        CheckDimondBonus();
    }

    /// <summary>The gear's gold bonus of a win, shown flying to the winner's head; no gold is credited here.</summary>
    protected void CheckGoldBonus()
    {
        if (WinBonusGear(EquipCharacteristic.multiCoinBonus) is not { } effect)
            return;
        // The effect is a percentage of the fee: 10 with a fee of 500 gives 50. Exact halves go to
        // the even neighbour, so 2.5 becomes 2.
        var gold = (int)MathF.Round(effect * GetFee() * 0.01f, MidpointRounding.ToEven);
        FlyBonus(MatchPopUps.MultiBonus, gold);
    }

    /// <summary>The gear's diamond bonus of a win: credited, and shown flying to the winner's head.</summary>
    protected void CheckDimondBonus()
    {
        if (WinBonusGear(EquipCharacteristic.multiDimondBonus) is not { } effect)
            return;
        var n = (int)MathF.Round(effect, MidpointRounding.ToEven);
        // Credited before the flight, which is skipped when there is no head picture, so the
        // diamonds do not depend on what can be shown. Here the effect is the amount itself, not a
        // percentage.
        GameDataManager.ChangeDiamondOnline(n);
        FlyBonus(MatchPopUps.MultiDimondBonus, n);
        UmengTrack.Track(TRACK_ID.BonusItem, 5, "diamond", "", n, 1);
    }

    /// <summary>The effect of the equipped gear after a win, when its characteristic is the one asked for.</summary>
    float? WinBonusGear(EquipCharacteristic kind)
    {
        if (result != GameResult.win)
            return null;
        var gear = EquipDataManager.GetCurEquipData(EquipType.gear);
        if (gear == null || gear.chrct != kind)
            return null;
        return EquipDataManager.GetEquipChrctEffect(gear);
    }

    void FlyBonus(string template, int amount)
    {
        // The winner's head picture; the head's holder carries no image of its own.
        var target =
            winBtmPlayer == null ? null : Child(winBtmPlayer.SceneObject, "btmHead/imgHead");
        if (target == null)
            return;
        // The flying object goes under the current UI canvas when there is one, and under this
        // screen's own transform otherwise.
        UIBaseManager.CreateFlyToTargetObjNoScale(
            template,
            target,
            this,
            Invariant.Text(amount),
            UIBaseManager.GetCurCvs()?.GetUiCvs()?.Transform ?? Transform,
            0.8f,
            true
        );
    }

    // ---- helpers ----

    public static SceneObject? Child(SceneObject root, string path) =>
        root.Transform.Find(path)?.SceneObject;

    /// <summary>
    /// Does nothing when the path leads nowhere or the object has no Text, so a layout may leave
    /// parts out. A misspelt path therefore shows up only as a text that never changes.
    /// </summary>
    public static void SetText(SceneObject root, string path, string value)
    {
        if (Child(root, path)?.GetComponent<Text>() is { } t)
            t.Value = value;
    }
}
