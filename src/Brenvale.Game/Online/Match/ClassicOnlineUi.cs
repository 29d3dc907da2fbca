/*
 * Shows the duel's state on two boards, a turn banner and a result panel, and closes the match's
 * screens when it is left. The controller calls these methods as the turn and set change, and they
 * read names, scores and results from the shared room and match data. Boards are numbered by
 * shooting order, so the local player may own board 1 or 2, and 3 minus that position is the
 * rival's. What a delayed animation needs of a set is stored first, in roundResult and gameRound.
 */
using System.Collections;
using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The online duel's display: both players' boards, set cups, turn banners, aim time, shoot-off and the ways out of the match.</summary>
public class ClassicOnlineUi : ClassicUiManager
{
    static ClassicOnlineDataManager Data => ClassicOnlineDataManager.GetInstance();

    static GameRoomDataManager Room => GameRoomDataManager.GetInstance();

    /// <summary>Board position of the local player: 1 when shooting first.</summary>
    static int SelfPos() => Data.selfTurn is 1 or 2 ? Data.selfTurn : 1;

    ClassicOnlineControl? Online => gameControl as ClassicOnlineControl;

    public override void AwakeProc()
    {
        base.AwakeProc();
        // Looked up through the scene's initiator and may come out null, which is why later uses
        // of gameControl test for it.
        gameControl = gameSenceInitor?.gameController?.GetComponent<ClassicOnlineControl>();
    }

    public OnlineGameFace? onlineFace;

    /// <summary>The emote panel is open: touches then belong to it.</summary>
    public bool IsFaceOpen() => onlineFace != null && onlineFace.isShowFace;

    public override void LoadGameBorder()
    {
        // Missing boards are skipped one by one, so either player's details can be filled in
        // without the other's. With the local player at position 2, the rival's board is 3 - 2 =
        // 1.
        if (Board(SelfPos()) is { } mine)
            SetSelfNameAndHead(
                Text(mine, "txtgName"),
                Img(mine, "imgHead"),
                Img(mine, "imgCountry")
            );
        if (Board(3 - SelfPos()) is { } theirs)
            SetOppentNameAndHead(
                Text(theirs, "txtgName"),
                Img(theirs, "imgHead"),
                Img(theirs, "imgCountry")
            );
        ResetDistanceShow(Data.GetCurRoundData()?.distBridle ?? 0);
    }

    public override void SetOppentNameAndHead(Text? txtName, Image? imgHead, Image? imgCountry)
    {
        // Until the room has given the local player number 1 or 2, the rival's details are left
        // untouched.
        if (Room.selfId is not (1 or 2))
            return;
        var rival = Room.GetOppenentPlayerInfo();
        if (imgCountry != null)
            UIBaseManager.RefreshCountrySprite(rival.country, imgCountry);
        if (!GameConfig.isUseGoogleHead && imgHead != null)
            UIBaseManager.RefreshHeadImage(imgHead, rival.head);
        if (txtName != null)
            txtName.Value = rival.name;
    }

    // ---- the boards ----

    /// <summary>Every set from 4 up is a shoot-off, shown by distance.</summary>
    static bool Regular() => Data.set < 4;

    /// <summary>
    /// Writes to the part of the board that SetRound makes visible, since both choose by the set
    /// number: points start at 0, a shoot-off distance at a dash.
    /// </summary>
    public override void ResetScore()
    {
        foreach (var board in new[] { btmPlayer1, btmPlayer2 })
        {
            if (board == null)
                continue;
            if (Regular())
                SetText(board, "btmNormRoud/txtScore", "0");
            else
                SetText(board, "btmExtral/txtDist", "-");
        }
    }

    /// <summary>
    /// Reads the total back from the match data, so the arrow must be recorded there before this is
    /// called. If it is not, the board keeps its old text.
    /// </summary>
    public override void RecordScore(bool isSelf)
    {
        var board = Board(isSelf ? SelfPos() : 3 - SelfPos());
        if (board == null)
            return;
        try
        {
            if (Regular())
                SetText(board, "btmNormRoud/txtScore", Invariant.Text(Data.GetSetScore(isSelf)));
            else
                SetText(board, "btmExtral/txtDist", DistText(Data.GetCurExtalDist(isSelf)));
        }
        catch (ArgumentOutOfRangeException)
        {
            // Nothing recorded yet for that player in this set.
        }
    }

    public override void SetRound()
    {
        var regular = Regular();
        foreach (var board in new[] { btmPlayer1, btmPlayer2 })
        {
            if (board == null)
                continue;
            Child(board.SceneObject, "btmNormRoud")?.SetActive(regular);
            Child(board.SceneObject, "btmExtral")?.SetActive(!regular);
        }
        // The boards are switched even when the result display is missing. The set number is
        // written only for regular sets, because a shoot-off shows its own caption instead.
        if (palGameResult == null)
            return;
        Child(palGameResult.SceneObject, "txtSet")?.SetActive(regular);
        Child(palGameResult.SceneObject, "txtShootOff")?.SetActive(!regular);
        if (regular)
            SetText(palGameResult, "txtSet/txtSetData", Invariant.Text(Data.set));
    }

    // ---- the points ----

    /// <summary>The points of an arrow, a frame after it scored: the X ring of a ring face shows the bull's-eye
    /// picture alone, the ring 10 "X10" with praise, any other ring its number; other faces praise their best.</summary>
    public override IEnumerator ShowPointsProcess(int realScore, bool isSpecial)
    {
        yield return null;
        // The canvas is tested after the frame's wait, as it may have gone by then.
        if (cvsGame == null)
            yield break;
        if (realScore < 0)
        {
            Pop(MatchPopUps.ImgMiss, DescManager.GetInstance().GetMissTargetDesc());
            yield break;
        }
        var bull = GameControl.GetBulleyeSocreOf(gameControl);
        var classic = gameControl?.targetsControl?.family == TargetFamily.classic;
        if (classic && realScore > bull)
        {
            if (
                UIBaseManager.ImageScaleOut(MatchPopUps.Bulleye, cvsGame.Transform, 100, 0.2f) is
                { } eye
            )
            {
                PlaceUnderPopUps(eye.SceneObject);
                StartRoutine(RemoveGmoDelay(eye.SceneObject, 2));
            }
            yield break;
        }
        // The classic bull's-eye has a fixed text, while other faces print their own number: where
        // the best ring is worth 5, a 5 shows X5 and is praised too.
        Pop(
            MatchPopUps.ImgPoint,
            classic && realScore == bull ? "X10" : "X" + Invariant.Text(realScore)
        );
        if (realScore >= bull)
            ShowGoodWords();
    }

    // ---- the aim-time bar ----

    /// <summary>The rival's aim reaches this game late: during the rival's turn the bar runs a little longer.</summary>
    public override void ReflushAimTime()
    {
        if (gameControl == null)
            return;
        // Depends on aimTime having been updated just before, as the controller's time-out checks
        // do. The buffer is added to the total as well as to the time left: with a limit of 20, a
        // buffer of 2 and 5 seconds used, the rival's bar shows 17 of 22.
        var limit = GameConfig.maxAimTime;
        if (!Data.IsMyTurn())
            limit += GameConfig.aimSyncBufferTime;
        ShowAimLeft(limit - gameControl.aimTime, limit);
    }

    // ---- the turn banner ----

    public override void ShowPlayerTurn()
    {
        // The controller picks the shooter before it calls this; with none set, the banner is
        // shown as the local player's.
        var playerTurn = gameControl?.shooterManager?.isSelf ?? true;
        // Nothing below tests palTurn again, so a banner that can't be found has to end the method
        // here.
        if (!FindTurnBanner(playerTurn, SelfPos()))
            return;
        // Gives the arrow within the set, such as 2/3 in round 2 of 3; the second number is 0 when
        // there is no round data.
        var n = Data.GetCurRoundData()?.arrowCount ?? 0;
        SetText(palTurn, "txtArrow", Invariant.Text(Data.round) + "/" + Invariant.Text(n));
        if (playerTurn)
            SetSelfNameAndHead(null, Img(palTurn, "imgHead"), Img(palTurn, "imgCountry"));
        else
            SetOppentNameAndHead(null, Img(palTurn, "imgHead"), Img(palTurn, "imgCountry"));
        // Shrunk before it is activated, so the banner never appears at full size before it grows.
        palTurn.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1);
        palTurn.SceneObject.SetActive(true);
        Tween.Scale(palTurn.Transform, 1f, 0.3f);
    }

    /// <summary>The turn banner goes once the turn's shot parameters arrived.</summary>
    public void HidePlayerTurnBorder()
    {
        if (palTurn == null)
            return;
        StartRoutine(HideBanner(palTurn));
    }

    /// <summary>
    /// Waits slightly longer than the 0.2 second shrink, so the banner is switched off only once it
    /// is out of sight. Taking it as an argument ties the routine to this banner even if palTurn
    /// changes meanwhile.
    /// </summary>
    static IEnumerator HideBanner(Image banner)
    {
        Tween.Scale(banner.Transform, 0f, 0.2f);
        yield return Wait.Seconds(0.25f);
        banner.SceneObject.SetActive(false);
    }

    // ---- set and shoot-off results ----

    public override void ShowRoundResult(GameResult result)
    {
        ResetRoundResult();
        // Result and set number are kept because the cup animation and the loser's mark come
        // later, when Data.set may already be the next set.
        roundResult = result;
        gameRound = Data.set;
        switch (result)
        {
            case GameResult.win:
                StartRoutine(PlayRoundWinAction(0, result, SelfPos(), true));
                break;
            case GameResult.fail:
                StartRoutine(PlayRoundWinAction(0, result, 3 - SelfPos(), true));
                break;
            default:
                // Both players get a cup for a draw, the second 0.4 seconds later. Only the first
                // call passes true, so the shared panel opens once.
                StartRoutine(PlayRoundWinAction(0, result, SelfPos(), true));
                StartRoutine(PlayRoundWinAction(0.4f, result, 3 - SelfPos(), false));
                break;
        }
    }

    /// <summary>
    /// Scores go by shooting order, matching the boards, and not by local player and rival. The
    /// distance texts are hidden because ResetOverTimeResult uses the same panel.
    /// </summary>
    public override void ResetRoundResult()
    {
        if (palRoundResult == null)
            return;
        SetText(palRoundResult, "txtRound", DescManager.GetInstance().SetDesc(Data.set));
        SetCaption(SetResult());
        ShowChild(palRoundResult, "txtScore1", Invariant.Text(ScoreByTurn(1)));
        ShowChild(palRoundResult, "txtScore2", Invariant.Text(ScoreByTurn(2)));
        Child(palRoundResult.SceneObject, "txtDist1")?.SetActive(false);
        Child(palRoundResult.SceneObject, "txtDist2")?.SetActive(false);
    }

    public override void ResetOverTimeResult()
    {
        if (palRoundResult == null)
            return;
        SetText(palRoundResult, "txtRound", DescManager.GetInstance().OverTimeDesc());
        SetCaption(SetResult());
        Child(palRoundResult.SceneObject, "txtScore1")?.SetActive(false);
        Child(palRoundResult.SceneObject, "txtScore2")?.SetActive(false);
        ShowChild(palRoundResult, "txtDist1", PanelDist(DistByTurn(1)));
        ShowChild(palRoundResult, "txtDist2", PanelDist(DistByTurn(2)));
    }

    /// <summary>
    /// A set without a stored result is captioned as a draw instead of being looked up.
    /// </summary>
    static GameResult SetResult() =>
        Data.set >= 1 && Data.setResult.Count >= Data.set
            ? Data.GetCurSetResult()
            : GameResult.draw;

    static int ScoreByTurn(int t)
    {
        try
        {
            return Data.GetSetScoreByTurn(t);
        }
        catch (ArgumentOutOfRangeException)
        {
            return 0;
        }
    }

    /// <summary>
    /// Marks a missing distance with -1, whereas missing points become 0, which is a valid total.
    /// </summary>
    static float DistByTurn(int t)
    {
        try
        {
            return Data.GetExtalDistByTurn(t);
        }
        catch (ArgumentOutOfRangeException)
        {
            return -1;
        }
    }

    public override IEnumerator PlayRoundWinAction(
        float delay,
        GameResult result,
        int playerid,
        bool isShowBtm
    )
    {
        yield return Wait.Seconds(delay);
        if (isShowBtm && palRoundResult != null)
        {
            PopResultPanel();
            // Uses the same time as the controller's wait after a set, so the panel goes at about
            // the moment the match moves on.
            StartRoutine(HideObjDelay(GameConfig.judgeWhoWinTime, palRoundResult.SceneObject));
        }
        var board = playerid == 2 ? btmPlayer2 : btmPlayer1;
        // Each lookup passes a missing parent on as null, and FlyCup decides whether the cup can
        // fly. The slot is used afterwards only if it returned true. MarkSetLoser is handed over
        // as a callback, not called here.
        var round = board == null ? null : Child(board.SceneObject, "btmNormRoud");
        var start = round == null ? null : Child(round, "cupStartPos");
        var slot = round == null ? null : Child(round, "btmWin" + Invariant.Text(gameRound));
        if (FlyCup(round, start, slot, MarkSetLoser))
            StartRoutine(ShowReceiveCupPartDelay(1.6f, slot!));
    }

    /// <summary>The loser of the set shown gets its lost-set mark in place of the cup slot; a draw marks nobody.</summary>
    void MarkSetLoser()
    {
        // The loser is the opposite side of the local result: if the local player shoots second
        // and wins set 2, board 1 loses btmWin2 and shows imgFail2.
        var loser = roundResult switch
        {
            GameResult.fail => Board(SelfPos()),
            GameResult.win => Board(3 - SelfPos()),
            _ => null,
        };
        if (loser == null)
            return;
        var n = Invariant.Text(gameRound);
        Child(loser.SceneObject, "btmNormRoud/btmWin" + n)?.SetActive(false);
        Child(loser.SceneObject, "btmNormRoud/imgFail" + n)?.SetActive(true);
    }

    // ---- ways out ----

    public override void OverGame() => UIBaseManager.PushUiName("cvsClassicOnlineFinish", false);

    /// <summary>Quitting from the pause panel: the match is lost at once and the server told once.</summary>
    public override void BackUiLayer()
    {
        // The match's banner goes with it, as at the match's normal end, lest it stay over the menus.
        GameSDKManager.HideBanner();
        GameDataManager.SetStaticData(GameStasticsType.winSteak, 0);
        NetManager.GetInstance().SendMsgToWs(AccountMsgId.UpdateUserStats, null, null, 10, 2);
        Data.gameResult = GameResult.fail;
        Data.resultCode = GameResultCode.gameover;
        // Idle matches none of the room states that the controller's guards for a lost connection,
        // a lost rival or a sync time-out look for, so leaving on purpose doesn't also raise a
        // failure pop-up.
        Room.state = RoomState.idle;
        ArcheryTcpManager.GetInstance().SendMsg(GameMsgType.Request, GameMsgId.Msg_PlayLeaveEarly);
        UIBaseManager.PushUiName("cvsMainMenu", false);
        UIBaseManager.PushUiName("cvsClassicOnlineFinish", false);
        MusicManager.StopMusic();
        MusicManager.PlayBGM(0);
        ClassicOnlineControl.TrackLevel(3);
        GameDataManager.gameFailedTime++;
        // Ends the controller's part too, so the match doesn't play on behind the menus.
        gameControl?.setShootStatus(ShootStatus.gameOver);
    }

    /// <summary>After a failure pop-up: the menus and the result screen to come; the controller set the result.</summary>
    public void BackGameWhenNetError()
    {
        // ShowFailBorder calls this after the failure's own handler, or directly when the pop-up
        // could not be created. Unlike quitting, it neither writes a result nor tells the server
        // anything, so those have to be settled before it runs.
        GameSDKManager.HideBanner();
        UIBaseManager.PushUiName("cvsMainMenu", false);
        UIBaseManager.PushUiName("cvsClassicOnlineFinish", false);
        MusicManager.StopMusic();
        MusicManager.PlayBGM(0);
        gameControl?.setShootStatus(ShootStatus.gameOver);
    }
}
