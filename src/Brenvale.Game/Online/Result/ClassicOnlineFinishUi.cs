using System.Collections;
using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The online duel's result screen: both players' sets, the banner, the pot to the winner (or back to both after a draw),
/// the gear's bonuses, the chest won and the win-chest progress; then the choice between a rematch and leaving the room.</summary>
/// <remarks>It lays out and animates like the other duels' result screens, but plays its own sequence on the online match's data:
/// no trophies change hands, and the rematch and the leaving go through the room server.</remarks>
public class ClassicOnlineFinishUi : ClassicFinishUi
{
    /// <summary>Leaving the room has begun; once set it stays set.</summary>
    public bool isExit;

    static ClassicOnlineDataManager Data => ClassicOnlineDataManager.GetInstance();

    static GameRoomDataManager Room => GameRoomDataManager.GetInstance();

    public override GameResult GetResult() => Data.gameResult;

    public override int GetAward() => 2 * Room.enterFee;

    public override int GetFee() => Room.enterFee;

    public override int GetSelf() => Data.selfTurn is 1 or 2 ? Data.selfTurn : 1;

    /// <summary>The chest of a win is the player's own multiplayer stage's, not the room's.</summary>
    public override int GetCurStage() => GameDataManager.GetMultiStage();

    public override int GetReward() => 0;

    /// <summary>Sets won or drawn by a side: a drawn set counts for both.</summary>
    public override int GetPlayerScore(int index) =>
        Data.setResult.Count(r => index == self ? r != GameResult.fail : r != GameResult.win);

    public override int GetPlayerTrophy(int index) =>
        index == self
            ? GameDataManager.GetMultiTotalTrophy()
            : (Room.selfId is 1 or 2 ? Room.GetOppenentPlayerInfo().trophies : 0);

    // ---- set-up ----

    public override void StartProc()
    {
        UIBaseManager.UiInit(null, null, OnExistRoom);
        if (isInit)
            return;
        isInit = true;
        isGuidLock = false;
        isPoped = false;
        isExit = false;
        isOpponentReady = false;
        Room.isOpponentPlayAgain = false;
        winChestId = -1;
        result = GetResult();
        InitData();
        lastFee = Room.enterFee;
        StartRoutine(ShowGameResultStepByStep(0.3f));
        ShowInterstitial();
        leagueTimer?.CheckLeagueRankRefresh();
        InitMultiWinChest();
        InitGameFeeMulty();
    }

    void InitData()
    {
        isCanBack = false;
        self = GetSelf();
        selfBtmPlayer = Panel(self);
        otherBtmPlayer = Panel(3 - self);
        InitPlayerData(1);
        InitPlayerData(2);
    }

    /// <summary>Fills one player's panel: head, flag, name and trophies, winner or loser, the set count or the lost mark.</summary>
    public void InitPlayerData(int index)
    {
        if (Panel(index) is not { } panel)
            return;
        SetText(panel.SceneObject, "imgBtmFee/txtFee", "0");
        var head = Child(panel.SceneObject, "btmHead");
        var isSelf = index == self;
        if (isSelf)
            ShowPlayer(
                panel,
                CountryManager.selectIndex,
                HeadManager.selfHead,
                GameDataManager.GetPlayerName()
            );
        else if (Room.selfId is 1 or 2)
        {
            var rival = Room.GetOppenentPlayerInfo();
            ShowPlayer(panel, rival.country, rival.head, rival.name);
        }
        var won = isSelf ? result != GameResult.fail : result == GameResult.fail;
        var lost = isSelf ? result == GameResult.fail : result == GameResult.win;
        if (won)
        {
            winBtmPlayer = panel;
            winBtmHead = head?.GetComponent<Image>();
        }
        else if (lost)
            loseBtmPlayer = panel;
        var dropped = isSelf ? GameResultCode.selfLost : GameResultCode.otherLost;
        if (Data.resultCode == dropped)
        {
            Child(panel.SceneObject, "imgBtmWin/txtWinCount")?.SetActive(false);
            Child(panel.SceneObject, "imgBtmWin/imgLost")?.SetActive(true);
        }
        SetText(panel.SceneObject, "btmHead/imgCup/txtCup", Invariant.Text(GetPlayerTrophy(index)));
        ShowSetsAndPot(panel, index);
    }

    /// <summary>A player's flag, head picture and name on a panel.</summary>
    static void ShowPlayer(Image panel, int country, int headIndex, string name)
    {
        if (Child(panel.SceneObject, "btmHead/imgCountry")?.GetComponent<Image>() is { } flag)
            UIBaseManager.RefreshCountrySprite(country, flag);
        if (
            !GameConfig.isUseGoogleHead
            && Child(panel.SceneObject, "btmHead/imgHead")?.GetComponent<Image>() is { } pic
        )
            UIBaseManager.RefreshHeadImage(pic, headIndex);
        SetText(panel.SceneObject, "btmHead/txtName", name);
    }

    public override void InitGameFeeMulty()
    {
        if (btnPlayAgain == null)
            return;
        SetText(btnPlayAgain.SceneObject, "imgFee/txtFee", Invariant.Text(GetAward()));
        Child(btnPlayAgain.SceneObject, "imgFee/imageMulty")?.SetActive(false);
    }

    // ---- the result sequence ----

    /// <summary>Sets, banner and winner, the pot paid out, the pot hidden, the chest of a win, then the closing checks.</summary>
    public IEnumerator ShowGameResultStepByStep(float firstWait)
    {
        yield return Wait.Seconds(firstWait);
        StartRoutine(ReportScore());
        yield return Wait.Seconds(1);
        StartRoutine(ShowResult());
        StartRoutine(PlayWhoWin());
        yield return Wait.Seconds(1.2f);
        PayOut(ShowGiveAwardWhenDraw, ShowGiveAwardWhenWin);
        yield return Wait.Seconds(1.5f);
        StartRoutine(HideAward());
        yield return Wait.Seconds(0.5f);
        if (result == GameResult.win)
            GeneralAndShowChest();
        yield return Wait.Seconds(0.5f);
        CheckPop();
        StartRoutine(ShowPlayAgainDelay(0));
        StartRoutine(ShowMultiWinChestDelay());
    }

    Text? PotText() =>
        btmAward == null
            ? null
            : Child(btmAward.SceneObject, "awardObj/txtAward")?.GetComponent<Text>();

    static Text? FeeText(Image? panel) =>
        panel == null ? null : Child(panel.SceneObject, "imgBtmFee/txtFee")?.GetComponent<Text>();

    /// <summary>The pot flows to the winner's fee box in ten coins, one every 0.1 s.</summary>
    public IEnumerator ShowGiveAwardWhenWin()
    {
        yield return null;
        var award = GetAward();
        var pot = PotText();
        var winnerFee = FeeText(winBtmPlayer);
        for (var k = 1; k <= 10; k++)
        {
            FlyPotCoin(winBtmPlayer, pot);
            StartRoutine(SetNumberDelay(0.5f, winnerFee, award * k / 10));
            StartRoutine(SetNumberNextFrame(pot, (10 - k) * award / 10));
            StartRoutine(MusicManager.PlaySoundWithEvent(0.5f, SoundEvent.collectACoin, -1));
            yield return Wait.Seconds(0.1f);
        }
    }

    /// <summary>After a draw each entry fee flows back to its player's fee box.</summary>
    public IEnumerator ShowGiveAwardWhenDraw()
    {
        yield return null;
        var fee = lastFee;
        var pot = PotText();
        for (var k = 1; k <= 10; k++)
        {
            foreach (var panel in new[] { selfBtmPlayer, otherBtmPlayer })
            {
                FlyPotCoin(panel, pot);
                StartRoutine(SetNumberDelay(0.5f, FeeText(panel), k * fee / 10));
            }
            StartRoutine(SetNumberNextFrame(pot, 2 * fee - 2 * fee * k / 10));
            StartRoutine(MusicManager.PlaySoundWithEvent(0.5f, SoundEvent.collectACoin, -1));
            yield return Wait.Seconds(0.1f);
        }
    }

    static IEnumerator SetNumberNextFrame(Text? text, int value)
    {
        yield return null;
        if (text != null)
            text.Value = PublicFunction.ConvertNumToScientific(value);
    }

    /// <summary>The emptied pot shrinks away.</summary>
    public IEnumerator HideAward()
    {
        yield return null;
        if (btmAward != null && Child(btmAward.SceneObject, "awardObj") is { } pot)
            Tween.Scale(pot.Transform, 0f, 0.3f);
    }

    /// <summary>The first win's chest guide takes the player away from the room at once.</summary>
    protected override void OnChestGuideOpened() => SendLeave();

    /// <summary>
    /// At most one closing pop-up when online: the season's result, a rank-up, or the remove-ads offer. Only a win can
    /// raise the league rank, so a rank-up still pending waits for a won result, as on the other duels' results.
    /// </summary>
    public override void CheckPop()
    {
        isPoped =
            NetManager.GetInstance().CanPlayOnline()
            && (
                (leagueTimer != null && leagueTimer.CheckLeagueSeasonFinish())
                || (
                    result == GameResult.win
                    && GameEventManager.CheckHasEvent(
                        GameEventType.rankUp,
                        GetComponent<RankUpEvent>()
                    )
                )
                || CheckRemoveAdvPop()
            );
    }

    // ---- the win chest ----

    IEnumerator ShowMultiWinChestDelay()
    {
        yield return null;
        if (CouldShowMultiWinchest() && GameDataManager.isMultiWinChestPop == 0 && !isPoped)
        {
            PopMultiWinChestBorder();
            GameDataManager.SetMultiChestPop(true);
        }
    }

    /// <summary>The win-chest button is offered with three wins counted and a video ready.</summary>
    public bool CouldShowMultiWinchest()
    {
        var could = GameDataManager.CanReceiveMultiWinChest() && GameSDKManager.CanShowVideo() > 0;
        if (btnWinchest != null)
            btnWinchest.Interactable = could;
        return could;
    }

    public void PopMultiWinChestBorder()
    {
        var border = UIBaseManager.PushANewBorder(
            ChestTemplates.MultiWinChestBorder,
            Transform.Parent,
            BorderShowMode.scaleUp,
            this
        );
        border?.GetComponent<VideoChestBorder>()?.Init(0, 0);
        if (border?.GetComponent<BorderBase>() is { } closing)
            closing.closeEvent += (_, _) => RefreshMultiWinChestShow();
    }

    public void RefreshMultiWinChestShow() => CouldShowMultiWinchest();

    public override void OnClickMultiChest()
    {
        if (isClick)
            return;
        isClick = true;
        Invoke(() => isClick = false, 1.5f);
        PopMultiWinChestBorder();
    }

    // ---- the rematch ----

    public override IEnumerator ShowPlayAgainDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        yield return null;
        if (Room.state == RoomState.Game_Sate_WaitPlayAgain)
        {
            var enough = GameDataManager.gold >= Room.enterFee;
            if (btnPlayAgain != null)
                btnPlayAgain.Interactable = enough;
            if (enough)
                StartRoutine(CheckOpponentLeave());
        }
        else
            StartRoutine(OppentLeave(0));
        if (btnExit != null)
            btnExit.Interactable = true;
        isCanBack = true;
    }

    IEnumerator CheckOpponentLeave()
    {
        while (Room.state == RoomState.Game_Sate_WaitPlayAgain)
        {
            yield return Wait.Seconds(0.1f);
            if (Room.isOpponentPlayAgain && !isOpponentReady)
                StartRoutine(OppententReady(0));
        }
        // A start within one poll of pressing play again skips the waiting state.
        if (Room.state is RoomState.waitStart or RoomState.starting)
        {
            StartRoutine(WaitGameStart());
            yield break;
        }
        Log.Warn("net error here,state=" + Room.state);
        SomeOneLeaveRoom();
    }

    /// <summary>The busy bubble, unless play again was pressed meanwhile.</summary>
    IEnumerator OppentLeave(float delay)
    {
        yield return Wait.Seconds(delay);
        yield return null;
        if (isStarting)
            yield break;
        if (btnPlayAgain != null)
            btnPlayAgain.Interactable = false;
        SetLeaveStatus();
    }

    public void SetLeaveStatus()
    {
        isOpponentReady = false;
        ShowOpponentStatus(DescManager.GetInstance().GetRivalLeaveStr(), LeaveGrey);
    }

    IEnumerator OppententReady(float delay)
    {
        isOpponentReady = true;
        yield return Wait.Seconds(delay);
        ShowOpponentStatus(DescManager.GetInstance().GetRivalReadStr(), ReadyGreen);
    }

    void SomeOneLeaveRoom()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.borderFlyIn);
        Room.state = RoomState.idle;
        PushNetFailed(NetFailType.opponentLeave);
        if (btnPlayAgain != null)
            btnPlayAgain.Interactable = false;
    }

    NetFailBorder? PushNetFailed(NetFailType type)
    {
        var border = UIBaseManager
            .PushANewBorder(NetTemplates.NetFailed, null, BorderShowMode.scaleUp, this)
            ?.GetComponent<NetFailBorder>();
        border?.SetNetFailDesc(type);
        return border;
    }

    /// <summary>Play again pressed, once per screen: the wish goes to the server, or the room is given up when no rematch is offered.</summary>
    public override void ClickPlayWithSameOpponent()
    {
        if (isStarting)
            return;
        isStarting = true;
        if (Room.state != RoomState.Game_Sate_WaitPlayAgain)
        {
            Log.Warn("net error here,state error:" + Room.state);
            BackWhenNetError();
            return;
        }
        Room.state = RoomState.waitStart;
        SendPlayAgain();
        if (btnPlayAgain != null)
            btnPlayAgain.Interactable = false;
        if (btnWinchest != null)
            btnWinchest.Interactable = false;
    }

    static void SendPlayAgain() =>
        ArcheryTcpManager.GetInstance().SendMsg(GameMsgType.Request, GameMsgId.Msg_PlayAgain);

    /// <summary>Waits for the server's new start, re-sending the wish twice at most, and gives the room up after some ten seconds.</summary>
    public IEnumerator WaitGameStart()
    {
        float c = 0;
        var n = 0;
        var first = true;
        while (true)
        {
            if (!first)
            {
                yield return Wait.Seconds(0.1f);
                c += Time.DeltaTime;
                if (c >= 10 && Room.state != RoomState.starting)
                {
                    Log.Warn("net error here,some player not playagain");
                    BackWhenNetError();
                    yield break;
                }
            }
            first = false;
            if (Room.state == RoomState.starting)
            {
                Log.Info("start game now");
                Data.ResetGameData();
                StartRoutine(ReplayDelay(0.1f));
                yield break;
            }
            if (Room.state != RoomState.waitStart)
            {
                Log.Warn("net error here,some player not playagain");
                BackWhenNetError();
                yield break;
            }
            if (Room.isOpponentPlayAgain && !isOpponentReady)
                StartRoutine(OppententReady(0));
            if (c > 2 * (n + 1))
            {
                n++;
                if (n <= 2)
                    SendPlayAgain();
            }
        }
    }

    /// <summary>The new match: the screen leaves the canvas stack, the fees fly into the pot and the match scene loads 2.5 s later.</summary>
    public override IEnumerator ReplayDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        UIBaseManager.RemoveCurUI();
        if (btnExit != null)
            btnExit.Interactable = false;
        isCanBack = false;
        StartRoutine(StartGameDelay(2.5f));
        BeginNewGame();
    }

    static IEnumerator StartGameDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        yield return SceneOperator.loadScene();
    }

    // ---- leaving ----

    public override void ClickBtnBack() => OnExistRoom();

    void BackWhenNetError()
    {
        Room.state = RoomState.idle;
        var border = PushNetFailed(NetFailType.exitRoom);
        if (border == null)
            OnExitRoomForNet();
        else
            border.closeEvent += (_, _) => OnExitRoomForNet();
    }

    /// <summary>The notice that the room was cancelled has closed: the player leaves.</summary>
    public void OnExitRoomForNet() => OnExistRoom();

    /// <summary>Leaves the room, telling the server, and goes back to the main menu.</summary>
    public void OnExistRoom()
    {
        if (isExit)
            return;
        isExit = true;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        SendLeave();
        UIBaseManager.ClearAllBorders();
        UIBaseManager.ClearUi();
        UIBaseManager.PushAndGotoCvs("cvsMainMenu", true, false);
    }

    /// <summary>The owner removes the room, the guest leaves it; sent three times, 2 s apart, with no answer awaited.</summary>
    static void SendLeave() =>
        ArcheryTcpManager
            .GetInstance()
            .SendMsg(
                GameMsgType.Request,
                Room.IsOwner() ? GameMsgId.Msg_RemoveRoom : GameMsgId.Msg_LeaveRoom,
                null,
                3,
                2
            );
}
