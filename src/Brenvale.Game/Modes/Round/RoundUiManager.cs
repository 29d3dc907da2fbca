/*
 * Fills and switches the Battle duel's on-screen panels, reading scores, round and result from
 * RoundDataManager and writing them into child objects found by path. StartProc sets the display
 * up once; SetRound, ResetScore, RecordScore and the result methods then read the data afresh, so
 * the data must be updated before they are called. The round number decides between two layouts,
 * running totals in regular rounds and distance or point boards in the shoot-off. Boards are
 * picked by seat, 1 or 2, and not by side. Lookups that find nothing are skipped, so a wrong path
 * leaves a label unchanged without an exception.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The Battle duel's match display: running totals, round label, shoot-off boards, skill bar and bingo card.</summary>
public class RoundUiManager : ClassicUiManager
{
    public RoundSkillUi? skillUi;
    public SceneObject? btmBingo;

    /// <summary>The duel's controller.</summary>
    public RoundControl? RoundGame => gameControl as RoundControl;

    /// <summary>
    /// Turns a side into a seat number: 3 minus one seat gives the other. With Self = 2, the player
    /// maps to 2 and the opponent to 3 - 2 = 1.
    /// </summary>
    static int Position(bool isSelf) => isSelf ? RoundControl.Self : 3 - RoundControl.Self;

    Image? BoardOf(bool isSelf) => Board(Position(isSelf));

    /// <summary>
    /// Falls back to 5 while no RoundControl is attached, which also moves the shoot-off boundary
    /// below.
    /// </summary>
    int Regulars => RoundGame?.GetTotalRound() ?? 5;

    /// <summary>
    /// The last regular round still counts as regular: with 5 regular rounds, round 5 gives false
    /// and round 6 gives true.
    /// </summary>
    bool IsShootOff => RoundDataManager.gameRound > Regulars;

    /// <summary>
    /// False while the controller or its targets are missing, so the targets must exist before
    /// StartProc if the bingo card is to show.
    /// </summary>
    bool IsBingo => gameControl?.targetsControl?.family == TargetFamily.bingo;

    /// <summary>Whether the opponent's face is on screen.</summary>
    public bool IsFaceShowing() => gameface != null && gameface.aiFaceInfo.isInShow;

    public void ShowFaceButton() => btnFace?.SetActive(true);

    public void HideFaceButton() => btnFace?.SetActive(false);

    public override void StartProc()
    {
        // The heads are loaded before the boards are filled, and SetRound then picks which half of
        // each board is visible.
        LoadSelfHead();
        LoadGameBorder();
        InitScore();
        SetRound();
        CheckIsTryEquip();
        SetBingoUi();
        skillUi?.InitSkill();
        isPause = false;
        if (palPause != null)
        {
            // The resting position is stored here, before the panel is first hidden.
            initPausePos = palPause.Transform.LocalPosition;
            palPause.SetActive(false);
        }
        GameSDKManager.ShowBannerToTop(true);
    }

    /// <summary>
    /// Yields null when the component is null or the path has no match, which lets callers chain
    /// with ?. and skip missing objects.
    /// </summary>
    static SceneObject? Child(Component? c, string path) => c?.Transform.Find(path)?.SceneObject;

    static void SetText(Component? c, string path, string value)
    {
        if (Child(c, path)?.GetComponent<Text>() is { } t)
            t.Value = value;
    }

    public override void LoadGameBorder()
    {
        // Each side's name, head and flag go to the board of its seat, so the player is not always
        // on the first board.
        var mine = BoardOf(true);
        var theirs = BoardOf(false);
        SetSelfNameAndHead(
            Child(mine, "txtgName")?.GetComponent<Text>(),
            Child(mine, "imgHead")?.GetComponent<Image>(),
            Child(mine, "imgCountry")?.GetComponent<Image>()
        );
        SetOppentNameAndHead(
            Child(theirs, "txtgName")?.GetComponent<Text>(),
            Child(theirs, "imgHead")?.GetComponent<Image>(),
            Child(theirs, "imgCountry")?.GetComponent<Image>()
        );
        SetText(palGameResult, "btmRound/txtRound/txtTotal", Invariant.Text(Regulars));
        // Without level data the distance is shown for 0.
        ResetDistanceShow(RoundDataManager.GetCurRoundLevelData()?.distBridle ?? 0);
    }

    public void InitScore()
    {
        // Writes a literal 0 to both boards without reading the stored scores, so it suits only
        // the start of a duel.
        foreach (var b in new[] { btmPlayer1, btmPlayer2 })
            SetText(b, "btmNormRoud/txtScore", "0");
    }

    public void SetBingoUi() => btmBingo?.SetActive(IsBingo);

    /// <summary>The unit of a shoot-off board: points on a bingo card, else centimetres.</summary>
    string Unit => IsBingo ? "point" : "cm";

    public override void ResetScore()
    {
        // Regular rounds keep their running totals; only the shoot-off boards are blanked between
        // shots.
        if (!IsShootOff)
            return;
        foreach (var b in new[] { btmPlayer1, btmPlayer2 })
        {
            SetText(b, "btmExtral/txtDist", "-");
            SetText(b, "btmExtral/txtCm", Unit);
        }
    }

    public override void RecordScore(bool isSelf)
    {
        var board = BoardOf(isSelf);
        if (!IsShootOff)
        {
            // Shows the stored total, not the last shot, so the score has to be recorded in
            // RoundDataManager before this call.
            SetText(
                board,
                "btmNormRoud/txtScore",
                Invariant.Text(RoundDataManager.GetScore(isSelf))
            );
            return;
        }
        // A bingo shoot-off is shown in points and any other in distance, matching the unit that
        // Unit returns.
        var value = IsBingo
            ? Invariant.Text(RoundDataManager.GetScore(isSelf))
            : DistText(RoundDataManager.GetExtalDist(isSelf));
        SetText(board, "btmExtral/txtDist", value);
        SetText(board, "btmExtral/txtCm", Unit);
    }

    public override void SetRound()
    {
        var regular = !IsShootOff;
        // Both halves are set on every call, one the inverse of the other, so the layout is right
        // whichever one was showing before.
        foreach (var b in new[] { btmPlayer1, btmPlayer2 })
        {
            Child(b, "btmNormRoud")?.SetActive(regular);
            Child(b, "btmExtral")?.SetActive(!regular);
        }
        Child(palGameResult, "btmRound")?.SetActive(regular);
        Child(palGameResult, "txtShootOff")?.SetActive(!regular);
        Child(palGameResult, "txtSet")?.SetActive(false);
        // The number is written only in regular rounds; in the shoot-off its parent is hidden and
        // keeps the old text.
        if (regular && Child(palGameResult, "btmRound/txtRound")?.GetComponent<Text>() is { } t)
            t.Value = Invariant.Text(RoundDataManager.gameRound);
    }

    public override void ShowRoundResult(GameResult result)
    {
        // The texts are refreshed before the panel pops. The caption comes from
        // RoundDataManager.gameResult, not from the argument, so that field must already be set.
        ResetRoundResult();
        roundResult = result;
        StartRoutine(PlayRoundWinAction(0, result, Position(true), true));
    }

    public override void ResetRoundResult()
    {
        if (palRoundResult == null)
            return;
        SetText(palRoundResult, "txtRound", ResultTitle());
        SetCaption(RoundDataManager.gameResult);
        // The panel lists scores by seat, so the player's score comes second when Self is 2: 27
        // for the player and 25 for the opponent read 25, then 27.
        var first =
            RoundControl.Self == 1 ? RoundDataManager.selfScore : RoundDataManager.otherScore;
        var second =
            RoundControl.Self == 1 ? RoundDataManager.otherScore : RoundDataManager.selfScore;
        Show(palRoundResult, "txtScore1", Invariant.Text(first));
        Show(palRoundResult, "txtScore2", Invariant.Text(second));
        // The shoot-off result uses the same panel and shows these two labels, so they are
        // switched off here.
        Child(palRoundResult, "txtDist1")?.SetActive(false);
        Child(palRoundResult, "txtDist2")?.SetActive(false);
    }

    public override void ResetOverTimeResult()
    {
        if (palRoundResult == null)
            return;
        SetText(palRoundResult, "txtRound", DescManager.GetInstance().OverTimeDesc());
        SetCaption(RoundDataManager.gameResult);
        // The reverse of ResetRoundResult: the score labels go off and the distance labels on,
        // because both results share one panel.
        Child(palRoundResult, "txtScore1")?.SetActive(false);
        Child(palRoundResult, "txtScore2")?.SetActive(false);
        Show(palRoundResult, "txtDist1", PanelDist(RoundDataManager.extraDist[0]));
        Show(palRoundResult, "txtDist2", PanelDist(RoundDataManager.extraDist[1]));
    }

    /// <summary>
    /// Indexed by the numeric value of gameLanguageType, so the order must follow that enum. A
    /// value outside the array falls back to the first title.
    /// </summary>
    static readonly string[] ResultTitles = ["RESULT", "比赛结果", "比賽結果"];

    /// <summary>The title of the regular rounds' result panel in the player's language.</summary>
    public static string ResultTitle()
    {
        var i = (int)DescManager.GetInstance().gameLanguageType;
        return i >= 0 && i < ResultTitles.Length ? ResultTitles[i] : ResultTitles[0];
    }

    /// <summary>
    /// Activates the label as well as writing it, since the other kind of result may have left it
    /// hidden.
    /// </summary>
    static void Show(Component c, string path, string value)
    {
        Child(c, path)?.SetActive(true);
        SetText(c, path, value);
    }

    /// <summary>The regular rounds' result: the panel pops and hides 3 s later; no cup flies.</summary>
    public override IEnumerator PlayRoundWinAction(
        float delay,
        GameResult result,
        int playerid,
        bool isShowBtm
    )
    {
        // Only delay and isShowBtm steer this version; result and playerid are not read. The panel
        // is tested after the wait, so one that has become null by then ends the routine.
        yield return Wait.Seconds(delay);
        if (!isShowBtm || palRoundResult == null)
            yield break;
        PopResultPanel();
        StartRoutine(HideObjDelay(GameConfig.judgeWhoWinTime, palRoundResult.SceneObject));
    }

    /// <summary>The banner's caption for the side on turn and the round counter beneath it.</summary>
    public static (string turn, string counter) TurnTexts(
        bool playerTurn,
        int round,
        int regulars,
        bool playerOpens
    )
    {
        var d = DescManager.GetInstance();
        // Only round 1 uses the "shot first" captions, and only for the side that opens. If the
        // rival opens, its turn in round 1 gets RivalShotFirstDesc, while the player's reply in
        // that round gets the plain YourTurnDesc.
        var turn = playerTurn
            ? round == 1 && playerOpens
                ? d.YouShotFirstDesc()
                : d.YourTurnDesc()
            : round == 1 && !playerOpens
                ? d.RivalShotFirstDesc()
                : d.RivalTurnDesc();
        // With 5 regular rounds, rounds 1 to 4 show their number, and round 5 as well as every
        // later one shows the last-round text.
        var counter = round < regulars ? d.RoundDesc(round) : d.LastRoundDesc();
        return (turn, counter);
    }

    public override void ShowPlayerTurn()
    {
        var playerTurn = RoundControl.IsPlayerOnTurn();
        // The banner is chosen by seat, so it belongs to the side on turn whichever seat the
        // player holds.
        palTurn = TurnBanner(Position(playerTurn));
        if (palTurn == null)
            return;
        var (turn, counter) = TurnTexts(
            playerTurn,
            RoundDataManager.gameRound,
            Regulars,
            RoundDataManager.IsPlayerOnTheOffensive()
        );
        SetText(palTurn, "txtName", turn);
        SetText(palTurn, "txtArrow", counter);
        var head = Child(palTurn, "imgHead")?.GetComponent<Image>();
        var flag = Child(palTurn, "imgCountry")?.GetComponent<Image>();
        if (playerTurn)
            SetSelfTurnHead(head, flag);
        else
            SetOppentTurnHead(head, flag);
        // Shrunk before it is activated, so that it grows from a tenth of its size to full size in
        // 0.3 s without first flashing at full size.
        palTurn.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1);
        palTurn.SceneObject.SetActive(true);
        Tween.Scale(palTurn.Transform, 1f, 0.3f);
        // The banner is passed along, so the routine holds this one even if palTurn is pointed at
        // the other side's meanwhile.
        StartRoutine(HidePlayerTurn(GameConfig.timeTurnToPlayer, palTurn));
    }

    public override void ReflushAimTime()
    {
        if (RoundGame != null && RoundGame.IsReduceAimTime())
            RefreshTimeWithSkill();
        else
            base.ReflushAimTime();
    }

    /// <summary>The aim-time bar under the reduce-aim-time skill: red from the start and 7.5 s long.</summary>
    public void RefreshTimeWithSkill()
    {
        if (gameControl == null || sldAimTime == null)
            return;
        // Time left, turned into a bar fraction: with a skill time of 7.5 s and 3 s used, r is 4.5
        // and the bar stands at 0.6.
        var r = GameConfig.skillAimTime - gameControl.aimTime;
        sldAimTime.Value = r / GameConfig.skillAimTime;
        // Over the sight, as the ordinary bar: both are drawn on the same canvas.
        PlaceAimBar();
        if (!gameControl.isTimeCritical)
        {
            // The flag makes the critical-time effect start once instead of on each refresh.
            gameControl.isTimeCritical = true;
            AimTimeCritica();
        }
        if (Fill() is { } f)
            f.Color = BarRed;
        if (r <= 0)
            EndAimTime();
    }

    /// <summary>The shoot-off countdown: the banner, the cutdown sound after 2 s and the digits 3, 2, 1 from 1.5 s; no cups to clear.</summary>
    public override void OverTimePrepare()
    {
        imgOverTime?.SceneObject.SetActive(true);
        panelMask?.SceneObject.SetActive(true);
        OverTimePrompt();
        StartRoutine(MusicManager.PlaySoundWithEvent(2, SoundEvent.cutdown, -1));
        StartRoutine(BeginOverTimeDown(3, 1.5f));
    }

    public override void OverGame()
    {
        // The menus start again from the main menu alone: the stage list and the matching screen the duel was
        // started from stay under it otherwise, and the back key on the menu would open them instead of quitting.
        UIBaseManager.ClearUi();
        // Pushed after the clear, which would otherwise drop these names too. The result screen
        // goes in last, after the match selection.
        UIBaseManager.PushUiName("cvsMatchSelect", false);
        UIBaseManager.PushUiName("cvsBattleFinish", false);
    }

    /// <summary>Quits the duel: a loss, its trophies kept; the Battle result screen shows first, then the menus.</summary>
    public override void BackUiLayer() =>
        QuitAsLoss(
            () =>
            {
                // Runs when QuitAsLoss invokes it. It records the match as not won and stores the
                // failed result that the result screen is to show.
                RoundMatchBase.GetInstance().UpdatePlayWin(false);
                RoundDataManager.gameResult = GameResult.fail;
            },
            "cvsBattleFinish",
            RoundDataManager.GetCurRoundData()?.umengID
        );

    public void ShowHitBingoScore(int score)
    {
        // The card has fields 1 to 16 and children count from 0, so score 16 lights child 15. A
        // miss with score 0 is ignored. Both "highlight" and "ban" need 16 children in score
        // order.
        if (score < 1 || score > 16 || btmBingo == null)
            return;
        Child(btmBingo.Transform, "highlight")
            ?.Transform.GetChild(score - 1)
            .SceneObject.SetActive(true);
        Child(btmBingo.Transform, "ban")?.Transform.GetChild(score - 1).SceneObject.SetActive(true);
    }

    public override void ShowBanScore()
    {
        // Without a card prom is null; the routine still runs but has nothing to hide.
        var prom = Child(btmBingo?.Transform, "btmBanProm");
        prom?.SetActive(true);
        StartRoutine(HideBanScoreProm(prom));
    }

    public IEnumerator HideBanScoreProm(SceneObject? prom)
    {
        yield return Wait.Seconds(3);
        prom?.SetActive(false);
    }
}
