/*
 * Draws the Classic duel from the state kept in ClassicDataManager and the current robot, writing
 * into named children of two boards and a match panel. Awake finds the controller and pause panel,
 * then Start fills in names, scores and the set label; afterwards RecordScore, SetRound and the
 * result methods redraw parts on call. A set result pops a panel and flies a cup with routines and
 * tweens, and the cup's landing calls back to mark the loser, using the result and set number
 * stored when the show began. gameRound below 4 means a regular set, and 4 or more the shoot-off.
 * Quitting books a loss and rebuilds the menu stack.
 */
using System.Collections;
using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The Classic duel's match display: the two players' boards, the set label, set results with their cups, the shoot-off result, the pause panel and leaving.</summary>
/// <remarks>Everything shown twice is laid out by play-order position: board 1 belongs to whoever shoots first.</remarks>
public partial class ClassicUiManager : GameUiBaseManager
{
    public Image? btmPlayer1;
    public Image? btmPlayer2;

    /// <summary>The match panel: the boards, the set label, the shoot-off label and the distance panel.</summary>
    public Image? palGameResult;
    /// <summary>
    /// Shared by set results and the shoot-off result. Each reset shows its own pair of lines
    /// (txtScore or txtDist) and hides the other pair, so a new kind of result must do the same.
    /// </summary>
    public Image? palRoundResult;
    /// <summary>
    /// Reassigned by FindTurnBanner at each turn, and null when that position has no banner.
    /// HidePlayerTurn takes the banner as an argument, so a later reassignment does not change
    /// which one it hides.
    /// </summary>
    public Image? palTurn;

    /// <summary>The turn banners over the two boards, for board positions 1 and 2; the layout sets them.</summary>
    public Image?[] turnBanners = [null, null];

    /// <summary>The turn banner over board <paramref name="position"/> (1 or 2); none for another position.</summary>
    public Image? TurnBanner(int position) => position is 1 or 2 ? turnBanners[position - 1] : null;

    /// <summary>
    /// Its value is the share of the aim limit still left, from 1 when aiming starts down to 0.
    /// </summary>
    public Slider? sldAimTime;
    /// <summary>
    /// Pulses once the time left drops under a quarter of the aim time; EndAimTime stops its tweens
    /// and hides it.
    /// </summary>
    public Image? imgTimeOutFade;
    public Image? imgOverTime;
    public GameFace? gameface;

    /// <summary>The button that opens the player's face list.</summary>
    public SceneObject? btnFace;
    /// <summary>
    /// Stored together with gameRound by ShowRoundResult, because SetRoundFail reads both only when
    /// the cup has landed and must mark the set being shown, whatever ClassicDataManager holds by
    /// then.
    /// </summary>
    public GameResult roundResult;
    public Image? imgNotYourTurn;
    public int gameRound;
    /// <summary>
    /// Cups stay in their slots after landing, so they are kept here until OverTimePrepare destroys
    /// them and clears the list.
    /// </summary>
    public List<Image> imgCups = [];

    static readonly Color WinColour = Color.FromBytes(0, 20, 128);
    static readonly Color LoseColour = Color.FromBytes(235, 0, 10);
    static readonly Color DrawColour = Color.FromBytes(66, 235, 0);

    protected override void Awake() => AwakeProc();

    protected override void Start() => StartProc();

    protected override void Update() => UpdateProc();

    /// <summary>The player's play-order position, 1 when the player shoots first.</summary>
    public static int Self() => ClassicDataManager.GetCurClassicData()?.self ?? 1;

    /// <summary>
    /// Any position other than 2 gives board 1, whereas TurnBanner gives null outside 1 and 2.
    /// </summary>
    public Image? Board(int position) => position == 2 ? btmPlayer2 : btmPlayer1;

    Image? SelfBoard() => Board(Self());

    /// <summary>
    /// Positions are 1 and 2, so 3 minus one gives the other: 3 - 1 = 2 and 3 - 2 = 1.
    /// </summary>
    Image? OtherBoard() => Board(3 - Self());

    /// <summary>
    /// Must run before StartProc, which uses the pause panel found here. gameControl stays null
    /// when the SenceInit object, its controller or the ClassicControl component is missing, so
    /// code using it has to allow for null.
    /// </summary>
    public override void AwakeProc()
    {
        UIBaseManager.UiInit(null, null, null);
        isGameUiClick = false;
        gameSenceInitor = SceneObject.Find("SenceInit")?.GetComponent<GameSenceInitor>();
        gameControl = gameSenceInitor?.gameController?.GetComponent<ClassicControl>();
        sizeScreen = new Vector2(Screen.Width, Screen.Height);
        if (panelMask != null)
            panelMask.Alpha = 0;
        imgCups = [];
        if (cvsGame?.GetComponent<Canvas>() is { } canvas)
            UIBaseManager.SetGameUi(canvas);
        // A panel that is already set is kept; the search by name only fills a gap.
        palPause ??= cvsGame?.Transform.Find("palPause")?.SceneObject;
    }

    /// <summary>
    /// ResetScore and SetRound both choose between set and shoot-off widgets by
    /// ClassicDataManager.gameRound, so that number has to be right before this runs.
    /// </summary>
    public override void StartProc()
    {
        LoadSelfHead();
        LoadGameBorder();
        ResetScore();
        SetRound();
        TryEquips?.SetActive(false);
        isPause = false;
        if (palPause != null)
        {
            // Notes the panel's local position, then hides it, so the duel opens unpaused with the
            // panel out of sight.
            initPausePos = palPause.Transform.LocalPosition;
            palPause.SetActive(false);
        }
        GameSDKManager.ShowBannerToTop(true);
    }

    /// <summary>
    /// Does nothing here: the player's head is set along with the name and flag in LoadGameBorder.
    /// </summary>
    public override void LoadSelfHead() { }

    public void BeginClassicGame() => gameControl?.targetsControl?.ResumeTargetsMove();

    /// <summary>
    /// Does nothing here: the arrow count is written on the turn banner by ShowPlayerTurn.
    /// </summary>
    public void RefreshClassicArrowCountUi() { }

    public override SceneObject? GetGameDataBorder() => palGameResult?.SceneObject;

    // ---- names, heads and flags ----

    public override void LoadGameBorder()
    {
        if (SelfBoard() is { } mine)
            SetSelfNameAndHead(
                Text(mine, "txtgName"),
                Img(mine, "imgHead"),
                Img(mine, "imgCountry")
            );
        if (OtherBoard() is { } theirs)
            SetOppentNameAndHead(
                Text(theirs, "txtgName"),
                Img(theirs, "imgHead"),
                Img(theirs, "imgCountry")
            );
        // The distance of the first set, or 0 when there is no current duel or it has no sets.
        var first = ClassicDataManager.GetCurClassicData()?.roundDatas is { Count: > 0 } sets
            ? sets[0].distBridle
            : 0;
        ResetDistanceShow(first);
    }

    /// <summary>
    /// Each widget may be null and is then skipped. With isUseGoogleHead on, the stored head
    /// picture is not applied, but DuelHeads.Self is called either way.
    /// </summary>
    public void SetSelfNameAndHead(Text? txtName, Image? imgHead, Image? imgCountry)
    {
        if (imgCountry != null)
            UIBaseManager.RefreshCountrySprite(CountryManager.selectIndex, imgCountry);
        if (!GameConfig.isUseGoogleHead && imgHead != null)
            UIBaseManager.RefreshHeadImage(imgHead, HeadManager.selfHead);
        if (txtName != null)
            txtName.Value = GameDataManager.GetPlayerName();
        DuelHeads.Self(imgHead, this);
    }

    public virtual void SetOppentNameAndHead(Text? txtName, Image? imgHead, Image? imgCountry)
    {
        // With no current robot the method stops here, so name, head and flag keep what they
        // showed before and DuelHeads is not called.
        if (RobotManager.curRobot is not { } robot)
            return;
        if (imgCountry != null)
            UIBaseManager.RefreshCountrySprite(robot.country, imgCountry);
        if (!GameConfig.isUseGoogleHead && imgHead != null)
            UIBaseManager.RefreshHeadImage(imgHead, robot.head);
        if (txtName != null)
            txtName.Value = robot.name;
        DuelHeads.Opponent(imgHead, this);
    }

    // ---- the boards ----

    public virtual void ResetScore()
    {
        // Only the field of the current kind of round is reset: "0" for a set score, "-" for a
        // shoot-off distance. The other field keeps its text.
        foreach (var board in new[] { btmPlayer1, btmPlayer2 })
        {
            if (board == null)
                continue;
            if (ClassicDataManager.gameRound < 4)
                SetText(board, "btmNormRoud/txtScore", "0");
            else
                SetText(board, "btmExtral/txtDist", "-");
        }
    }

    /// <summary>
    /// isSelf picks both the board and the value, so the two cannot get crossed whichever player
    /// shoots first. In the shoot-off a negative distance is written as "-".
    /// </summary>
    public virtual void RecordScore(bool isSelf)
    {
        var board = isSelf ? SelfBoard() : OtherBoard();
        if (board == null)
            return;
        if (ClassicDataManager.gameRound < 4)
            SetText(
                board,
                "btmNormRoud/txtScore",
                Invariant.Text(ClassicDataManager.GetScore(isSelf))
            );
        else
            SetText(board, "btmExtral/txtDist", DistText(ClassicDataManager.GetExtalDist(isSelf)));
    }

    /// <summary>A shoot-off distance on a board: "-" with no hit, else its plain decimal text.</summary>
    public static string DistText(float dist) => dist < 0 ? "-" : G7(dist);

    /// <summary>A distance as a single-precision number prints: at most seven significant digits, no trailing zeros.</summary>
    static string G7(float dist) =>
        dist.ToString("G7", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Switches each pair of set and shoot-off widgets in opposite directions, so one of the two
    /// shows at a time. For example, gameRound 3 shows btmNormRoud and "3" in the set label, while
    /// 4 shows btmExtral and txtShootOff and leaves the set number alone.
    /// </summary>
    public virtual void SetRound()
    {
        var regular = ClassicDataManager.gameRound < 4;
        foreach (var board in new[] { btmPlayer1, btmPlayer2 })
        {
            if (board == null)
                continue;
            Child(board, "btmNormRoud")?.SetActive(regular);
            Child(board, "btmExtral")?.SetActive(!regular);
        }
        if (palGameResult == null)
            return;
        Child(palGameResult, "txtSet")?.SetActive(regular);
        Child(palGameResult, "txtShootOff")?.SetActive(!regular);
        if (regular)
            SetText(
                palGameResult,
                "txtSet/txtSetData",
                Invariant.Text(ClassicDataManager.gameRound)
            );
    }

    // ---- set and shoot-off results ----

    public static (string caption, Color colour) ResultCaption(GameResult r)
    {
        var d = DescManager.GetInstance();
        // Any result other than win or fail is captioned as a draw.
        return r switch
        {
            GameResult.win => (d.GameWinDesc(), WinColour),
            GameResult.fail => (d.GameLoseDesc(), LoseColour),
            _ => (d.GameDrawDesc(), DrawColour),
        };
    }

    /// <summary>
    /// The panel is filled and the result stored before any animation starts, since the routines
    /// and the cup's callback rely on both. The cup goes to the winner's board: if the player
    /// shoots second (self is 2) and loses, it flies to position 3 - 2 = 1.
    /// </summary>
    public virtual void ShowRoundResult(GameResult result)
    {
        ResetRoundResult();
        roundResult = result;
        gameRound = ClassicDataManager.gameRound;
        var self = Self();
        switch (result)
        {
            case GameResult.win:
                StartRoutine(PlayRoundWinAction(0, result, self, true));
                break;
            case GameResult.fail:
                StartRoutine(PlayRoundWinAction(0, result, 3 - self, true));
                break;
            default:
                // In a draw both boards get a cup, the second 0.4 seconds later. Only the first
                // call passes true, so the panel pops in and gets its hide timer once.
                StartRoutine(PlayRoundWinAction(0, result, self, true));
                StartRoutine(PlayRoundWinAction(0.4f, result, 3 - self, false));
                break;
        }
    }

    public virtual void ResetRoundResult()
    {
        if (palRoundResult == null)
            return;
        // Sets count from 1 and the score arrays from 0, so set 2 reads index 1. A set number
        // below 1 or past the arrays' end would throw.
        var set = ClassicDataManager.gameRound;
        SetText(palRoundResult, "txtRound", DescManager.GetInstance().SetDesc(set));
        SetCaption(ClassicDataManager.GetRoundResult());
        var i = set - 1;
        // The score lines follow play order, not ownership: when the player shoots second,
        // txtScore1 takes otherScore and txtScore2 takes selfScore.
        var first =
            Self() == 1 ? ClassicDataManager.selfScore[i] : ClassicDataManager.otherScore[i];
        var second =
            Self() == 1 ? ClassicDataManager.otherScore[i] : ClassicDataManager.selfScore[i];
        ShowChild(palRoundResult, "txtScore1", Invariant.Text(first));
        ShowChild(palRoundResult, "txtScore2", Invariant.Text(second));
        Child(palRoundResult, "txtDist1")?.SetActive(false);
        Child(palRoundResult, "txtDist2")?.SetActive(false);
    }

    /// <summary>The result panel's caption for a set's result, in its colour.</summary>
    protected void SetCaption(GameResult r)
    {
        if (
            palRoundResult == null
            || Child(palRoundResult, "txtReult")?.GetComponent<Text>() is not { } t
        )
            return;
        var (caption, colour) = ResultCaption(r);
        t.Value = caption;
        t.Color = colour;
    }

    /// <summary>The result panel grows in from a tenth of its size.</summary>
    protected void PopResultPanel()
    {
        if (palRoundResult == null)
            return;
        palRoundResult.SceneObject.SetActive(true);
        palRoundResult.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1);
        Tween.Scale(palRoundResult.Transform, 1f, 0.3f).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// playerid is a board position, 1 or 2, and not an identity: it completes the child name
    /// btmPlayer1 or btmPlayer2. A missing node anywhere on the path ends as a null mark, which
    /// FlyCup answers with false.
    /// </summary>
    public virtual IEnumerator PlayRoundWinAction(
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
            // Runs as its own routine, so the panel's time on screen does not hold up the cup.
            StartRoutine(HideObjDelay(GameConfig.judgeWhoWinTime, palRoundResult.SceneObject));
        }
        var board =
            palGameResult == null
                ? null
                : Child(palGameResult, "btmPlayer" + Invariant.Text(playerid));
        var round = board == null ? null : Child(board, "btmNormRoud");
        var start = round == null ? null : Child(round, "cupStartPos");
        var slot =
            round == null
                ? null
                : Child(round, "btmWin" + Invariant.Text(ClassicDataManager.gameRound));
        // SetRoundFail is handed over as the landing callback. When the cup cannot fly, neither
        // the lost-set mark nor the slot's light appears.
        if (!FlyCup(round, start, slot, SetRoundFail))
            yield break;
        // 1.6 seconds is the full length of FlyCup's sequence (0.3 + 0.7 + 0.3 + 0.15 + 0.15).
        // Change the two together, or the light comes on before or after the cup has settled.
        StartRoutine(ShowReceiveCupPartDelay(1.6f, slot));
    }

    /// <summary>The slot's light comes on once the cup has landed in it.</summary>
    protected IEnumerator ShowReceiveCupPartDelay(float delay, SceneObject slot)
    {
        yield return Wait.Seconds(delay);
        Child(slot, "tx_dzn_jbhq_guangxiao")?.SetActive(true);
    }

    /// <summary>The loser of the set shown gets its lost-set mark in place of the cup slot.</summary>
    public void SetRoundFail()
    {
        // Uses the stored result, not the live one. A draw has no loser, so no mark changes.
        var loser = roundResult switch
        {
            GameResult.win => OtherBoard(),
            GameResult.fail => SelfBoard(),
            _ => null,
        };
        if (loser == null)
            return;
        var n = Invariant.Text(gameRound);
        Child(loser, "btmNormRoud/btmWin" + n)?.SetActive(false);
        Child(loser, "btmNormRoud/imgFail" + n)?.SetActive(true);
    }

    /// <summary>
    /// The caption comes from ClassicDataManager.GetRoundResult, by way of ResetOverTimeResult.
    /// Unlike a set result, this starts no hide timer and flies no cup.
    /// </summary>
    public virtual void ShowOverTimeResult(GameResult result)
    {
        ResetOverTimeResult();
        StartRoutine(PlayOverTimeWinAction(0));
    }

    IEnumerator PlayOverTimeWinAction(float delay)
    {
        yield return Wait.Seconds(delay);
        PopResultPanel();
    }

    public virtual void ResetOverTimeResult()
    {
        if (palRoundResult == null)
            return;
        SetText(palRoundResult, "txtRound", DescManager.GetInstance().OverTimeDesc());
        SetCaption(ClassicDataManager.GetRoundResult());
        Child(palRoundResult, "txtScore1")?.SetActive(false);
        Child(palRoundResult, "txtScore2")?.SetActive(false);
        // Entry 0 goes to txtDist1 and entry 1 to txtDist2, without the swap by Self() that the
        // set scores go through. PanelDist turns 0 and negative values into "-".
        ShowChild(palRoundResult, "txtDist1", PanelDist(ClassicDataManager.extraDist[0]));
        ShowChild(palRoundResult, "txtDist2", PanelDist(ClassicDataManager.extraDist[1]));
    }

    /// <summary>A shoot-off distance on the result panel: "-" unless above 0.</summary>
    public static string PanelDist(float dist) => dist > 0 ? G7(dist) : "-";

    public static IEnumerator HideObjDelay(float delay, SceneObject? obj)
    {
        yield return Wait.Seconds(delay);
        obj?.SetActive(false);
    }

    // ---- pause, back key and leaving ----

    public virtual void UpdateProc() => PauseOnBackKey();

    public override void pauseGame() => ShowDuelPause();

    public override void ResumeGame() => HideDuelPause();

    /// <summary>
    /// Only puts up the result screen; the statistics, music and status changes of leaving early
    /// are made in QuitAsLoss.
    /// </summary>
    public override void OverGame() => UIBaseManager.PushUiName("cvsClassicFinish", false);

    /// <summary>Quits the match: a loss, its trophies kept; the result screen shows first, then the menus.</summary>
    public override void BackUiLayer() =>
        QuitAsLoss(
            () =>
            {
                // QuitAsLoss runs this action before it pushes the result screen, so the loss is
                // already in place when that screen appears. The result is forced after the
                // evaluation so that it has the last word.
                ClassicDentargMatch.GetInstance().BalanceEvaluateWhenExit();
                // A quit is a loss whatever was computed last: the result screen must not show a draw or a win.
                ClassicDataManager.gameResult = GameResult.fail;
            },
            "cvsClassicFinish",
            ClassicDataManager.GetCurClassicData()?.umengID
        );

    /// <summary>Leaves the duel as a lost one: the win streak ends, <paramref name="settle"/> books the loss with the
    /// duel's own rules, and the duel's result screen <paramref name="finish"/> shows over the menus.</summary>
    protected void QuitAsLoss(Action settle, string finish, string? umengId)
    {
        // Shared by duels that differ only in how they settle, which screen they finish on and
        // their tracking id.
        GameSDKManager.HideBanner();
        GameDataManager.SetStaticData(GameStasticsType.winSteak, 0);
        NetManager.GetInstance().SendMsgToWs(AccountMsgId.UpdateUserStats, null, null, 30, 2);
        settle();
        // The menus start again from the main menu, so that going back never leaves the game.
        UIBaseManager.ClearUi();
        // The push order is the way back: the result screen lies on top, the match selection under
        // it and the main menu at the bottom.
        UIBaseManager.PushUiName("cvsMainMenu", false);
        UIBaseManager.PushUiName("cvsMatchSelect", false);
        UIBaseManager.PushUiName(finish, false);
        MusicManager.StopMusic();
        MusicManager.PlayBGM(0);
        UmengTrack.Track(TRACK_ID.Level, 3, umengId ?? "", "", 0, 0);
        GameDataManager.gameFailedTime++;
        // Ends shooting in the controller, if there is one, once the screens and music have been
        // switched.
        gameControl?.setShootStatus(ShootStatus.gameOver);
    }

    // ---- helpers ----

    protected static SceneObject? Child(Image img, string path) =>
        img.Transform.Find(path)?.SceneObject;

    /// <summary>
    /// The path may run through several levels, as in "btmNormRoud/txtScore". A missing object
    /// gives null, which lets a layout leave out parts.
    /// </summary>
    protected static SceneObject? Child(SceneObject obj, string path) =>
        obj.Transform.Find(path)?.SceneObject;

    protected static Text? Text(Image img, string name) => Child(img, name)?.GetComponent<Text>();

    protected static Image? Img(Image img, string name) => Child(img, name)?.GetComponent<Image>();

    /// <summary>
    /// Does nothing when the child or its Text component is missing, so a misspelt path shows up
    /// only as text that never changes.
    /// </summary>
    protected static void SetText(Image img, string path, string value)
    {
        if (Child(img, path)?.GetComponent<Text>() is { } t)
            t.Value = value;
    }

    protected static void SetText(SceneObject obj, string path, string value)
    {
        if (Child(obj, path)?.GetComponent<Text>() is { } t)
            t.Value = value;
    }

    protected static void ShowChild(Image img, string path, string value)
    {
        // Switched on first because the other kind of result may have hidden this line on the
        // shared panel.
        Child(img, path)?.SetActive(true);
        SetText(img, path, value);
    }

    /// <summary>Flies a cup from a board's start mark into the slot of the set just won, with its two sounds; false when the board lacks either mark.</summary>
    protected bool FlyCup(
        SceneObject? round,
        SceneObject? start,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] SceneObject? slot,
        Action onLanded
    )
    {
        var cupObj = ResourceManager.CreateUiObj(ClassicTemplates.ImgCup);
        if (
            round == null
            || start == null
            || slot == null
            || cupObj?.GetComponent<Image>() is not { } cup
        )
            return false;
        // The cup becomes a sibling of the start mark and the slot, so their local positions can
        // be used for it directly. Under another parent the flight would start and end in the
        // wrong place.
        cupObj.Transform.SetParent(round.Transform, false);
        cupObj.Transform.LocalPosition = start.Transform.LocalPosition;
        // Registered so that OverTimePrepare can remove it before the shoot-off.
        imgCups.Add(cup);
        cupObj.SetActive(true);
        cupObj.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1);
        cup.Alpha = 0.1f;
        var up = start.Transform.LocalPosition + new Vector3(0, 75, 0);
        var slotSize = slot.RectTransform?.SizeDelta ?? Vector2.One;
        var cupSize = cupObj.RectTransform?.SizeDelta ?? Vector2.One;
        // The scale at which the cup fills the slot, worked out per axis: a 120 wide cup and a 60
        // wide slot give 0.5. The cup's size counts as at least 1, which avoids dividing by zero.
        var end = new Vector3(
            slotSize.X / MathF.Max(1, cupSize.X),
            slotSize.Y / MathF.Max(1, cupSize.Y),
            1
        );
        // Append waits for the step before it, and Join runs alongside it. The cup grows and fades
        // in until 0.3 seconds, rises 75 units until 1.0, drops into the slot while shrinking
        // until 1.3, then tilts 30 degrees and straightens by 1.6, when onLanded runs.
        var s = Tween.Sequence();
        s.Append(Tween.Scale(cupObj.Transform, 1f, 0.3f).SetEase(Ease.OutBack));
        s.Join(Tween.Fade(cup, 1, 0.3f).SetEase(Ease.InQuad));
        s.Append(Tween.MoveLocal(cupObj.Transform, up, 0.7f).SetEase(Ease.OutQuad));
        s.Join(Tween.Scale(cupObj.Transform, 1.2f, 0.7f).SetEase(Ease.OutQuad));
        s.Append(
            Tween
                .MoveLocal(cupObj.Transform, slot.Transform.LocalPosition, 0.3f)
                .SetEase(Ease.InQuad)
        );
        s.Join(Tween.Scale(cupObj.Transform, end, 0.3f).SetEase(Ease.InQuad));
        s.Append(
            Tween.RotateLocal(cupObj.Transform, new Vector3(0, 0, -30), 0.15f).SetEase(Ease.Linear)
        );
        s.Append(Tween.RotateLocal(cupObj.Transform, Vector3.Zero, 0.15f).SetEase(Ease.Linear));
        s.OnComplete(onLanded);
        // The sounds run as routines apart from the tweens and are timed by hand: 0.2 falls while
        // the cup grows in, and 1.0 is when it starts down to the slot. Retiming the sequence
        // means retiming these.
        StartRoutine(MusicManager.PlaySoundWithEvent(0.2f, SoundEvent.classicCupAppear, -1));
        StartRoutine(MusicManager.PlaySoundWithEvent(1.0f, SoundEvent.classicCupCollect, -1));
        return true;
    }
}
