using System.Collections;
using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>What every duel's matching screen does: the player's panel, an opponent panel with rolling heads while
/// searching, the entry fees flowing into the prize pot, then the match.</summary>
/// <remarks>
/// Each duel's screen gives its own data and opponent model (<see cref="ClassicMatchUi"/> for Classic and Rush,
/// <see cref="BattleMatchUi"/>) and the few timings and rules in which it differs. <see cref="DuelMatchLayout"/>
/// builds it.
/// </remarks>
public abstract class DuelMatchBase : Component
{
    public Image? imgBtmPlayer1;
    public Image? imgBtmPlayer2;
    public Image? btmAward;
    public Image? imgVs;
    public Button? btnBack;
    public Image? imgSearch;
    public Image? imgConntry;
    public Transform? refSearch;

    /// <summary>The opponent's panel, 1 or 2 by the play order.</summary>
    public Image? imgBtmPlayerMatch;
    public Text? txtAward;

    /// <summary>The player's panel: 1 when the player shoots first.</summary>
    public int self = 1;
    public bool isCanBack = true;
    public bool isMatch;
    public bool isInit;

    /// <summary>How many pictures the rolling head strip steps through.</summary>
    public const int RollingHeads = 12;

    Routine? searching;

    protected override void OnEnable()
    {
        if (isInit)
            OnEnableProc();
        else
        {
            StartProc();
            isInit = true;
        }
    }

    protected override void Update()
    {
        if (!IsMatchForce() && isCanBack && Input.GetKeyDown(Key.Escape))
        {
            NetManager.GetInstance().CancelWsMsg(AccountMsgId.MatchPlayer);
            UIBaseManager.EspaseProc();
        }
    }

    public virtual void StartProc() => ShowSequence();

    public virtual void OnEnableProc() => ShowSequence();

    void ShowSequence()
    {
        UIBaseManager.UiInit(null, null, null);
        InitData();
        if (!isInit)
            RecordPanels();
        FlyIn();
        // A routine, not a delayed call: going back hides the screen and must cancel the search.
        StartRoutine(BeginSearchDelay(SearchDelay));
    }

    /// <summary>Seconds from the show to the search start.</summary>
    protected virtual float SearchDelay => 0.3f;

    /// <summary>Seconds from the search start to the first tick of the searching sound.</summary>
    protected virtual float FirstTickDelay => 0;

    /// <summary>Seconds from a coin step to the pot showing its new amount.</summary>
    protected virtual float PotDelay => 0.5f;

    IEnumerator BeginSearchDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        BeginSearch();
    }

    public abstract int GetSelf();

    public abstract int GetFee();

    public virtual void SetAward()
    {
        if (txtAward != null)
            txtAward.Value = PublicFunction.ConvertNumToScientific(2 * GetFee());
    }

    public virtual float GetMatchTime() => IsMatchForce() ? 1.5f : Rng.Range(2.0f, 7.5f);

    /// <summary>The stage the opponent's identity is drawn for.</summary>
    public abstract int GetCurStage();

    /// <summary>The duel's opponent model.</summary>
    public abstract GameAiMatchBase OpponentModel();

    /// <summary>The opponent model draws its plan for this game as the search begins.</summary>
    protected abstract void PrepareOpponent();

    /// <summary>The opponent model picks the level variant and counts the game once the opponent is settled.</summary>
    protected abstract void StartOpponentGame();

    /// <summary>The very first game of the mode: a short search that cannot be left.</summary>
    public abstract bool IsMatchForce();

    /// <summary>The opponent's trophies for a robot opponent.</summary>
    public abstract int CalOppentTrophy();

    public Image? Panel(int index) => index == 2 ? imgBtmPlayer2 : imgBtmPlayer1;

    void InitData()
    {
        isCanBack = true;
        isMatch = false;
        GameSDKManager.IsFindOpponent = false;
        self = GetSelf();
        SetAward();
        var fee = PublicFunction.ConvertNumToScientific(GetFee());
        for (int i = 1; i <= 2; i++)
        {
            if (Panel(i) is not { } panel)
                continue;
            SetText(panel, "imgBtmFee/txtFee", fee);
            if (i == self)
            {
                ShowSelf(panel, this);
                SetText(
                    panel,
                    "btmHead/imgCup/txtCup",
                    Invariant.Text(GameDataManager.GetTotalTrophy())
                );
            }
            else
            {
                ShowSearching(panel, DescManager.GetInstance().GetSearchPlayerDesc());
                imgBtmPlayerMatch = panel;
                SetText(panel, "btmHead/imgCup/txtCup", "???");
            }
        }
        btnBack?.SceneObject.SetActive(false);
    }

    /// <summary>At the first show: notes where the panels and the pot start from.</summary>
    protected virtual void RecordPanels() { }

    /// <summary>Puts the panels and the pot where they fly in from.</summary>
    protected virtual void PlaceForFlyIn()
    {
        Place(imgBtmPlayer1, -300, 0);
        Place(imgBtmPlayer2, 300, 0);
        Place(btmAward, 0, -600);
    }

    void FlyIn()
    {
        PlaceForFlyIn();
        FlyIn(imgBtmPlayer1, imgBtmPlayer2, btmAward, imgVs);
        imgSearch?.SceneObject.SetActive(false);
        imgConntry?.SceneObject.SetActive(false);
    }

    /// <summary>The panels slide to their places and the pot rises to its own in 0.3 s while the VS emblem grows, its fire out.</summary>
    public static void FlyIn(
        Image? imgBtmPlayer1,
        Image? imgBtmPlayer2,
        Image? btmAward,
        Image? imgVs
    )
    {
        if (imgBtmPlayer1 != null)
            Tween.MoveLocalX(imgBtmPlayer1.Transform, 0, 0.3f);
        if (imgBtmPlayer2 != null)
            Tween.MoveLocalX(imgBtmPlayer2.Transform, 0, 0.3f);
        if (btmAward != null)
            Tween.MoveLocalY(btmAward.Transform, 0, 0.3f);
        if (imgVs != null)
        {
            imgVs.Transform.LocalScale = Vector3.Zero;
            Tween.Scale(imgVs.Transform, 1f, 0.3f);
            Child(imgVs.SceneObject, "fire")?.SetActive(false);
        }
    }

    protected static void Place(Image? img, float x, float y)
    {
        if (img != null)
            img.Transform.LocalPosition = new Vector3(x, y, 0);
    }

    void BeginSearch()
    {
        OpponentModel().isSameOppent = false;
        isMatch = true;
        GameSDKManager.IsFindOpponent = false;
        PrepareOpponent();
        MusicManager.PlaySoundWithEvent(SoundEvent.classicMatchBegin);
        imgSearch?.SceneObject.SetActive(true);
        imgConntry?.SceneObject.SetActive(true);
        searching = StartRoutine(ShowSearching());
        Rolling()?.StartRolling(RollingHeads);
        StartRoutine(PlayMatchSound(FirstTickDelay));
        btnBack?.SceneObject.SetActive(!IsMatchForce());
        GameSDKManager.SetRivalHeadTexture(null);
        if (IsMatchForce())
            StartRoutine(StopMatchDelay(GetMatchTime()));
        else if (GameConfig.isOnline && NetManager.GetInstance().isSelectOnline)
            NetManager
                .GetInstance()
                .SendMsgToWs(
                    AccountMsgId.MatchPlayer,
                    MatchOnlineFinish,
                    MatchOnlineTimeOut,
                    Rng.Range(6, 15),
                    0
                );
        else
            StartRoutine(StopMatchDelay(GetMatchTime()));
    }

    CircularRolling? Rolling() => Rolling(imgBtmPlayerMatch);

    /// <summary>The rolling head strip of the opponent's panel.</summary>
    internal static CircularRolling? Rolling(Image? opponent) =>
        opponent == null
            ? null
            : Child(opponent, "btmHead/palMatch")?.GetComponent<CircularRolling>();

    IEnumerator ShowSearching()
    {
        while (true)
        {
            if (refSearch != null && imgSearch != null && imgSearch.Transform.Parent is { } centre)
            {
                refSearch.RotateAround(
                    centre.Position,
                    new Vector3(0, 0, 1),
                    -180 * Time.DeltaTime
                );
                imgSearch.Transform.Position = refSearch.Position;
            }
            yield return null;
        }
    }

    IEnumerator PlayMatchSound(float delay) => MatchTicks(() => isMatch, delay);

    /// <summary>The searching sound: a tick every 0.2 s from the delay on, while the search runs.</summary>
    public static IEnumerator MatchTicks(Func<bool> searching, float delay)
    {
        yield return Wait.Seconds(delay);
        while (searching())
        {
            MusicManager.PlaySoundWithEvent(SoundEvent.classicMatching);
            yield return Wait.Seconds(0.2f);
        }
    }

    public void ClickBtnBack()
    {
        NetManager.GetInstance().CancelWsMsg(AccountMsgId.MatchPlayer);
        UIBaseManager.EspaseProc();
    }

    /// <summary>The games service found an opponent: its head picture is fetched.</summary>
    public void MatchOppentSuccessCallback()
    {
        var list = GameSDKManager.GetGameLBList();
        if (list.Count > 0)
            UIBaseManager.DownloadTexture(list[0].headUri, TextrueIndex.oppentHead, this);
    }

    public void MatchOnlineFinish(NetAckData ack)
    {
        if (ack.code == 0 && GameSDKManager.IsFindOpponent)
        {
            MatchFinish();
            ShowMatchFinish();
            return;
        }
        Log.Warn("match failed!");
        StartRoutine(StopMatchDelay(0));
    }

    public void MatchOnlineTimeOut()
    {
        Log.Warn("match timeout!");
        StartRoutine(StopMatchDelay(0));
    }

    void EndSearching()
    {
        isCanBack = false;
        isMatch = false;
        btnBack?.SceneObject.SetActive(false);
        MusicManager.PlaySoundWithEvent(SoundEvent.classicMatchFinish);
        if (searching != null)
            StopRoutine(searching);
        searching = null;
        imgSearch?.SceneObject.SetActive(false);
        imgConntry?.SceneObject.SetActive(false);
    }

    public IEnumerator StopMatchDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        EndSearching();
        GameDataManager.ChangeGoldOnline(-GetFee());
        StartOpponentGame();
        EquipDataManager.GeneralEquipsForAi();
        GameDataManager.lastTrophy = GameDataManager.GetTotalTrophy();
        UpdateOpponentInfo();
        if (imgVs != null)
            Child(imgVs.SceneObject, "fire")?.SetActive(true);
        UIBaseManager.RemoveCurUI();
        StartGame();
        TrackFee();
    }

    void StartGame()
    {
        StartRoutine(ShowGiveFee());
        StartRoutine(ShowCollectFeeParticle(0.5f));
        StartRoutine(StartGameDelay(2.5f));
    }

    IEnumerator ShowGiveFee() =>
        PotCoins.GiveFees(this, imgBtmPlayer1, imgBtmPlayer2, txtAward, GetFee(), PotDelay);

    IEnumerator ShowCollectFeeParticle(float delay) => PotCoins.Glow(btmAward, delay);

    void TrackFee()
    {
        UmengTrack.Track(TRACK_ID.BuyItem, 1, "play_multigame", "", GetFee() / 100f, 0);
        GameSDKManager.FBLogBuyItem("play_multigame", "coin", GetFee());
    }

    /// <summary>Shows the robot opponent that the search settled on.</summary>
    public void UpdateOpponentInfo()
    {
        var ai = OpponentModel();
        ShowOpponentHead();
        ai.aiTrophy = CalOppentTrophy();
        if (imgBtmPlayerMatch == null)
            return;
        SetText(imgBtmPlayerMatch, "btmHead/imgCup/txtCup", Invariant.Text(ai.aiTrophy));
        ChooseRobotIdentity();
        ShowOpponentIdentity();
    }

    /// <summary>Who the robot opponent is shown as: the games service's opponent when it found one, else a roster
    /// identity or a made-up player, half the time each.</summary>
    protected virtual void ChooseRobotIdentity() => DrawRobotIdentity(GetCurStage());

    /// <summary>Settles the robot opponent's identity for <paramref name="stage"/>: the games service's opponent when it found one, else a roster identity or a made-up player, half the time each.</summary>
    internal static void DrawRobotIdentity(int stage)
    {
        var list = GameSDKManager.GetGameLBList();
        if (GameSDKManager.IsFindOpponent && list.Count > 0)
            RobotManager.GeneralGoogleRobotInfo(list[0].name, stage);
        else
        {
            if (Rng.Range(0, 2) == 0)
                RobotManager.GeneralConfRobotInfo(stage);
            else
            {
                GameDataManager.GeneralOtherId();
                RobotManager.GeneralGoogleRobotInfo(GameDataManager.otherShowUserId, stage);
            }
            GameSDKManager.EndProc();
        }
    }

    void ShowOpponentHead() => ShowOpponentHead(imgBtmPlayerMatch);

    void ShowOpponentIdentity() => ShowOpponentIdentity(imgBtmPlayerMatch, this);

    /// <summary>The search is over: the opponent panel's rolling heads stop and its head shows.</summary>
    internal static void ShowOpponentHead(Image? opponent)
    {
        Rolling(opponent)?.StopRolling();
        if (opponent == null)
            return;
        Child(opponent, "btmHead/palMatch")?.SetActive(false);
        Child(opponent, "btmHead/imgHead")?.SetActive(true);
        Child(opponent, "btmHead/imgHead/tx_dz_pp")?.SetActive(true);
    }

    /// <summary>The opponent panel shows the robot the search settled on: its name, flag and head.</summary>
    internal static void ShowOpponentIdentity(Image? opponent, Component owner)
    {
        if (opponent == null || RobotManager.curRobot is not { } robot)
            return;
        SetText(opponent, "btmHead/txtName", robot.name);
        Child(opponent, "btmHead/imgCountry")?.SetActive(true);
        if (Child(opponent, "btmHead/imgCountry")?.GetComponent<Image>() is { } flag)
            UIBaseManager.RefreshCountrySprite(robot.country, flag);
        if (
            !GameConfig.isUseGoogleHead
            && Child(opponent, "btmHead/imgHead")?.GetComponent<Image>() is { } head
        )
            UIBaseManager.RefreshHeadImage(head, robot.head);
        DuelHeads.Opponent(
            Child(opponent, "btmHead/imgHead")?.GetComponent<Image>(),
            owner,
            fetch: false
        );
    }

    /// <summary>The player's own panel: head, name and flag.</summary>
    internal static void ShowSelf(Image panel, Component owner)
    {
        Child(panel, "btmHead/palMatch")?.SetActive(false);
        Child(panel, "btmHead/imgHead")?.SetActive(true);
        Child(panel, "btmHead/imgCountry")?.SetActive(true);
        if (Child(panel, "btmHead/imgCountry")?.GetComponent<Image>() is { } flag)
            UIBaseManager.RefreshCountrySprite(CountryManager.selectIndex, flag);
        if (
            !GameConfig.isUseGoogleHead
            && Child(panel, "btmHead/imgHead")?.GetComponent<Image>() is { } head
        )
            UIBaseManager.RefreshHeadImage(head, HeadManager.selfHead);
        SetText(panel, "btmHead/txtName", GameDataManager.GetPlayerName());
        DuelHeads.Self(Child(panel, "btmHead/imgHead")?.GetComponent<Image>(), owner, fetch: false);
    }

    /// <summary>The opponent's panel while the search runs: rolling heads in place of the head, no flag, a caption for the name.</summary>
    internal static void ShowSearching(Image panel, string name)
    {
        Child(panel, "btmHead/imgHead")?.SetActive(false);
        Child(panel, "btmHead/palMatch")?.SetActive(true);
        // No flag until the opponent is known: an empty one shows as a white block.
        Child(panel, "btmHead/imgCountry")?.SetActive(false);
        SetText(panel, "btmHead/txtName", name);
    }

    public void MatchFinish()
    {
        isCanBack = false;
        isMatch = false;
        GameDataManager.ChangeGoldOnline(-GetFee());
        GameDataManager.lastTrophy = GameDataManager.GetTotalTrophy();
        StartOpponentGame();
        var ai = OpponentModel();
        var list = GameSDKManager.GetGameLBList();
        if (list.Count > 0)
        {
            ai.aiTrophy = list[0].trophies;
            RobotManager.SetRobotInfo(list[0].name, list[0].country, list[0].head);
        }
        TrackFee();
    }

    public void ShowMatchFinish()
    {
        EndSearching();
        if (imgVs != null)
            Child(imgVs.SceneObject, "fire")?.SetActive(true);
        UpdateOpponentOnline();
        UIBaseManager.RemoveCurUI();
        StartGame();
    }

    /// <summary>Shows the player that the account server matched: its trophies, name, flag and head.</summary>
    public void UpdateOpponentOnline()
    {
        ShowOpponentHead();
        if (imgBtmPlayerMatch != null)
            SetText(
                imgBtmPlayerMatch,
                "btmHead/imgCup/txtCup",
                Invariant.Text(OpponentModel().aiTrophy)
            );
        ShowOpponentIdentity();
    }

    IEnumerator StartGameDelay(float delay)
    {
        SceneOperator.PrepareGameScene();
        yield return Wait.Seconds(delay);
        yield return SceneOperator.loadScene();
    }

    // ---- helpers ----

    public static SceneObject? Child(SceneObject root, string path) =>
        root.Transform.Find(path)?.SceneObject;

    static SceneObject? Child(Image panel, string path) => Child(panel.SceneObject, path);

    internal static void SetText(Image panel, string path, string value)
    {
        if (Child(panel, path)?.GetComponent<Text>() is { } t)
            t.Value = value;
    }
}
