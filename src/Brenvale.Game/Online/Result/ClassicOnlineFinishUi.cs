using System.Collections;
using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The online duel's result screen: both players' sets, the pot to the winner, the chest won, and the choice between a rematch and leaving the room.</summary>
/// <remarks>It plays the duel result sequence of the shared duel screen on the online match's data; the rematch and the leaving go through the room server.</remarks>
public class ClassicOnlineFinishUi : ClassicFinishUi
{
    static readonly Color ReadyGreen = Color.FromBytes(6, 139, 40);
    static readonly Color LeaveGrey = Color.FromBytes(80, 80, 80);

    /// <summary>Leaving the room has begun; once set it stays set.</summary>
    public bool isExit;

    static ClassicOnlineDataManager Data => ClassicOnlineDataManager.GetInstance();

    static GameRoomDataManager Room => GameRoomDataManager.GetInstance();

    public override GameResult GetResult() => Data.gameResult;

    public override int GetAward() => 2 * Room.enterFee;

    public override int GetFee() => Room.enterFee;

    public override int GetSelf() => Data.selfTurn is 1 or 2 ? Data.selfTurn : 1;

    public override int GetCurStage() => Room.stage;

    public override int GetReward() => 0;

    // No trophies change hands in a room match.
    public override int GetCurLevWinTrophy() => 0;

    public override int GetCurLevLoseTrophy() => 0;

    public override void ChangeAiTrophy() { }

    /// <summary>Sets won or drawn by a side: a drawn set counts for both.</summary>
    public override int GetPlayerScore(int index) =>
        Data.setResult.Count(r => index == self ? r != GameResult.fail : r != GameResult.win);

    public override int GetPlayerTrophy(int index) =>
        index == self
            ? GameDataManager.GetMultiTotalTrophy()
            : (Room.selfId is 1 or 2 ? Room.GetOppenentPlayerInfo().trophies : 0);

    public override void StartProc()
    {
        var first = !isInit;
        if (first)
        {
            isExit = false;
            isOpponentReady = false;
            Room.isOpponentPlayAgain = false;
        }
        base.StartProc();
        UIBaseManager.UiInit(null, null, OnExistRoom);
        if (!first)
            return;
        FillOpponent();
        MarkLost(Data.resultCode == GameResultCode.selfLost ? SelfPanel() : null);
        MarkLost(Data.resultCode == GameResultCode.otherLost ? OpponentPanel() : null);
        InitGameFeeMulty();
    }

    Image? SelfPanel() => Panel(self);

    void FillOpponent()
    {
        if (OpponentPanel() is not { } panel || Room.selfId is not (1 or 2))
            return;
        var rival = Room.GetOppenentPlayerInfo();
        var head = Child(panel.SceneObject, "btmHead");
        if (head == null)
            return;
        SetText(head, "txtName", rival.name);
        if (Child(head, "imgCountry")?.GetComponent<Image>() is { } flag)
            UIBaseManager.RefreshCountrySprite(rival.country, flag);
        if (!GameConfig.isUseGoogleHead && Child(head, "imgHead")?.GetComponent<Image>() is { } img)
            UIBaseManager.RefreshHeadImage(img, rival.head);
        SetText(head, "imgCup/txtCup", Invariant.Text(rival.trophies));
    }

    /// <summary>A player who lost the connection shows the lost mark in place of the set count.</summary>
    static void MarkLost(Image? panel)
    {
        if (panel == null)
            return;
        Child(panel.SceneObject, "imgBtmWin/txtWinCount")?.SetActive(false);
        Child(panel.SceneObject, "imgBtmWin/imgLost")?.SetActive(true);
    }

    public override void InitGameFeeMulty()
    {
        if (btnPlayAgain == null)
            return;
        SetText(btnPlayAgain.SceneObject, "imgFee/txtFee", Invariant.Text(GetAward()));
        Child(btnPlayAgain.SceneObject, "imgFee/imageMulty")?.SetActive(false);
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
            StartRoutine(OppentBusy());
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
                OppententReady();
        }
        // A start within one poll of pressing play again skips the waiting state.
        if (Room.state is RoomState.waitStart or RoomState.starting)
            yield break;
        Log.Warn("net error here,state=" + Room.state);
        SomeOneLeaveRoom();
    }

    IEnumerator OppentBusy()
    {
        yield return null;
        if (isStarting)
            yield break;
        if (btnPlayAgain != null)
            btnPlayAgain.Interactable = false;
        isOpponentReady = false;
        ShowOpponentStatus(DescManager.GetInstance().GetRivalLeaveStr(), LeaveGrey);
    }

    void OppententReady()
    {
        isOpponentReady = true;
        ShowOpponentStatus(DescManager.GetInstance().GetRivalReadStr(), ReadyGreen);
    }

    void ShowOpponentStatus(string text, Color colour)
    {
        if (
            OpponentPanel() is not { } panel
            || Child(panel.SceneObject, "btmHead/btmPlayAgain") is not { } badge
        )
            return;
        badge.SetActive(true);
        if (Child(badge, "txtStatus")?.GetComponent<Text>() is { } t)
        {
            t.Value = text;
            t.Color = colour;
        }
        badge.Transform.LocalScale = Vector3.Zero;
        Tween.Scale(badge.Transform, 1f, 0.5f);
    }

    void SomeOneLeaveRoom()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.borderFlyIn);
        Room.state = RoomState.idle;
        var obj = UIBaseManager.PushANewBorder(
            NetTemplates.NetFailed,
            null,
            BorderShowMode.scaleUp,
            this
        );
        obj?.GetComponent<NetFailBorder>()?.SetNetFailDesc(NetFailType.opponentLeave);
        if (btnPlayAgain != null)
            btnPlayAgain.Interactable = false;
    }

    /// <summary>Play again pressed: the wish goes to the server, or the room is given up when it is no longer offered.</summary>
    public override void ReOrder()
    {
        if (Room.state != RoomState.Game_Sate_WaitPlayAgain)
        {
            Log.Warn("net error here,state error:" + Room.state);
            BackWhenNetError();
            return;
        }
        Room.state = RoomState.waitStart;
        SendPlayAgain();
    }

    static void SendPlayAgain() =>
        ArcheryTcpManager.GetInstance().SendMsg(GameMsgType.Request, GameMsgId.Msg_PlayAgain);

    /// <summary>Waits for the server's new start, re-sending the wish twice at most; then the match scene loads.</summary>
    public override IEnumerator ReplayDelay(float delay)
    {
        if (Room.state is not (RoomState.waitStart or RoomState.starting))
            yield break;
        float c = 0;
        var n = 0;
        while (true)
        {
            if (Room.state == RoomState.starting)
            {
                Log.Info("start game now");
                Data.ResetGameData();
                yield return Wait.Seconds(0.1f);
                NewGame();
                yield break;
            }
            if (Room.state != RoomState.waitStart || c >= 10)
            {
                Log.Warn("net error here,some player not playagain");
                BackWhenNetError();
                yield break;
            }
            if (Room.isOpponentPlayAgain && !isOpponentReady)
                OppententReady();
            if (c > 2 * (n + 1))
            {
                n++;
                if (n <= 2)
                    SendPlayAgain();
            }
            yield return Wait.Seconds(0.1f);
            c += Time.DeltaTime;
        }
    }

    void NewGame()
    {
        UIBaseManager.RemoveCurUI();
        if (btnExit != null)
            btnExit.Interactable = false;
        isCanBack = false;
        btmResult?.SceneObject.SetActive(false);
        btmScoreResult?.SetActive(false);
        imgChest?.SceneObject.SetActive(false);
        StartRoutine(StartGameDelay(2.5f));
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
        var obj = UIBaseManager.PushANewBorder(
            NetTemplates.NetFailed,
            null,
            BorderShowMode.scaleUp,
            this
        );
        var border = obj?.GetComponent<NetFailBorder>();
        border?.SetNetFailDesc(NetFailType.exitRoom);
        if (border == null)
            OnExistRoom();
        else
            border.closeEvent += (_, _) => OnExistRoom();
    }

    /// <summary>Leaves the room, telling the server, and goes back to the main menu.</summary>
    public void OnExistRoom()
    {
        if (isExit)
            return;
        isExit = true;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        ArcheryTcpManager
            .GetInstance()
            .SendMsg(
                GameMsgType.Request,
                Room.IsOwner() ? GameMsgId.Msg_RemoveRoom : GameMsgId.Msg_LeaveRoom,
                null,
                3,
                2
            );
        UIBaseManager.ClearAllBorders();
        UIBaseManager.ClearUi();
        UIBaseManager.PushAndGotoCvs("cvsMainMenu", true, false);
    }
}
