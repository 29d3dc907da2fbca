using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The duel matching screen: the player's panel, an opponent panel with rolling heads while searching, the entry fees flowing into the prize pot, then the match.</summary>
/// <remarks>
/// The Classic screen as it stands; a duel that shares it overrides the operations that read its own data
/// (<see cref="GetSelf"/>, <see cref="GetFee"/>, <see cref="SetAward"/>, <see cref="GetCurStage"/>,
/// <see cref="GetAiMatch"/>, <see cref="IsMatchForce"/>). <see cref="DuelMatchLayout"/> builds it.
/// </remarks>
public class ClassicMatchUi : Component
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
            NetManager.GetInstance().CancelWsMsg("mcp");
            UIBaseManager.EspaseProc();
        }
    }

    public virtual void StartProc() => ShowSequence();

    public virtual void OnEnableProc() => ShowSequence();

    void ShowSequence()
    {
        UIBaseManager.UiInit(null, null, null);
        InitData();
        FlyIn();
        // A routine, not a delayed call: going back hides the screen and must cancel the search.
        StartRoutine(BeginSearchDelay(0.3f));
    }

    IEnumerator BeginSearchDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        BeginSearch();
    }

    public virtual int GetSelf() => ClassicDataManager.GetCurClassicData()?.self ?? 1;

    public virtual int GetFee() => ClassicDataManager.GetCurClassicData()?.fee ?? 0;

    public virtual void SetAward()
    {
        if (txtAward != null)
            txtAward.Value = PublicFunction.ConvertNumToScientific(2 * GetFee());
    }

    public virtual float GetMatchTime() => IsMatchForce() ? 1.5f : Rng.Range(2.0f, 7.5f);

    public virtual int GetCurStage() => ClassicDataManager.curLevel;

    public virtual GameDentargBase GetAiMatch() => ClassicDentargMatch.GetInstance();

    /// <summary>The stage whose average AI level the trophy estimate compares with.</summary>
    public virtual int GetAvgLevStage() => GetCurStage();

    /// <summary>The very first game of the mode: a short search that cannot be left.</summary>
    public virtual bool IsMatchForce() => GameDataManager.classicPlayCount == 0;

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
                Child(panel, "btmHead/palMatch")?.SetActive(false);
                Child(panel, "btmHead/imgHead")?.SetActive(true);
                SetText(
                    panel,
                    "btmHead/imgCup/txtCup",
                    Invariant.Text(GameDataManager.GetTotalTrophy())
                );
                Child(panel, "btmHead/imgCountry")?.SetActive(true);
                if (Child(panel, "btmHead/imgCountry")?.GetComponent<Image>() is { } flag)
                    UIBaseManager.RefreshCountrySprite(CountryManager.selectIndex, flag);
                if (
                    !GameConfig.isUseGoogleHead
                    && Child(panel, "btmHead/imgHead")?.GetComponent<Image>() is { } head
                )
                    UIBaseManager.RefreshHeadImage(head, HeadManager.selfHead);
                SetText(panel, "btmHead/txtName", GameDataManager.GetPlayerName());
                DuelHeads.Self(
                    Child(panel, "btmHead/imgHead")?.GetComponent<Image>(),
                    this,
                    fetch: false
                );
            }
            else
            {
                Child(panel, "btmHead/imgHead")?.SetActive(false);
                Child(panel, "btmHead/palMatch")?.SetActive(true);
                // No flag until the opponent is known: an empty one shows as a white block.
                Child(panel, "btmHead/imgCountry")?.SetActive(false);
                imgBtmPlayerMatch = panel;
                SetText(panel, "btmHead/txtName", DescManager.GetInstance().GetSearchPlayerDesc());
                SetText(panel, "btmHead/imgCup/txtCup", "???");
            }
        }
        btnBack?.SceneObject.SetActive(false);
    }

    void FlyIn()
    {
        Place(imgBtmPlayer1, -300, 0);
        Place(imgBtmPlayer2, 300, 0);
        Place(btmAward, 0, -600);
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
        imgSearch?.SceneObject.SetActive(false);
        imgConntry?.SceneObject.SetActive(false);
    }

    static void Place(Image? img, float x, float y)
    {
        if (img != null)
            img.Transform.LocalPosition = new Vector3(x, y, 0);
    }

    void BeginSearch()
    {
        var ai = GetAiMatch();
        ai.isSameOppent = false;
        isMatch = true;
        GameSDKManager.IsFindOpponent = false;
        ai.ResetAiPrepareData();
        MusicManager.PlaySoundWithEvent(SoundEvent.classicMatchBegin);
        imgSearch?.SceneObject.SetActive(true);
        imgConntry?.SceneObject.SetActive(true);
        searching = StartRoutine(ShowSearching());
        Rolling()?.StartRolling(RollingHeads);
        StartRoutine(PlayMatchSound(0));
        btnBack?.SceneObject.SetActive(!IsMatchForce());
        GameSDKManager.SetRivalHeadTexture(null);
        if (IsMatchForce())
            StartRoutine(StopMatchDelay(GetMatchTime()));
        else if (GameConfig.isOnline && NetManager.GetInstance().isSelectOnline)
            NetManager
                .GetInstance()
                .SendMsgToWs("mcp", MatchOnlineFinish, MatchOnlineTimeOut, Rng.Range(6, 15), 0);
        else
            StartRoutine(StopMatchDelay(GetMatchTime()));
    }

    CircularRolling? Rolling() =>
        imgBtmPlayerMatch == null
            ? null
            : Child(imgBtmPlayerMatch, "btmHead/palMatch")?.GetComponent<CircularRolling>();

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

    IEnumerator PlayMatchSound(float delay)
    {
        yield return Wait.Seconds(delay);
        while (isMatch)
        {
            MusicManager.PlaySoundWithEvent(SoundEvent.classicMatching);
            yield return Wait.Seconds(0.2f);
        }
    }

    public void ClickBtnBack()
    {
        NetManager.GetInstance().CancelWsMsg("mcp");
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
        var ai = GetAiMatch();
        ai.ResetAiGameData();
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

    void TrackFee()
    {
        UmengTrack.Track(TRACK_ID.BuyItem, 1, "play_multigame", "", GetFee() / 100f, 0);
        GameSDKManager.FBLogBuyItem("play_multigame", "coin", GetFee());
    }

    /// <summary>Shows the robot opponent that the search settled on.</summary>
    public void UpdateOpponentInfo()
    {
        var ai = GetAiMatch();
        ShowOpponentHead();
        ai.aiTrophy = CalOppentTrophy();
        if (imgBtmPlayerMatch == null)
            return;
        SetText(imgBtmPlayerMatch, "btmHead/imgCup/txtCup", Invariant.Text(ai.aiTrophy));
        var list = GameSDKManager.GetGameLBList();
        if (GameSDKManager.IsFindOpponent && list.Count > 0)
            RobotManager.GeneralGoogleRobotInfo(list[0].name, GetCurStage());
        else
        {
            if (Rng.Range(0, 2) == 0)
                RobotManager.GeneralConfRobotInfo(GetCurStage());
            else
            {
                GameDataManager.GeneralOtherId();
                RobotManager.GeneralGoogleRobotInfo(GameDataManager.otherShowUserId, GetCurStage());
            }
            GameSDKManager.EndProc();
        }
        ShowOpponentIdentity();
    }

    void ShowOpponentHead()
    {
        Rolling()?.StopRolling();
        if (imgBtmPlayerMatch == null)
            return;
        Child(imgBtmPlayerMatch, "btmHead/palMatch")?.SetActive(false);
        Child(imgBtmPlayerMatch, "btmHead/imgHead")?.SetActive(true);
        Child(imgBtmPlayerMatch, "btmHead/imgHead/tx_dz_pp")?.SetActive(true);
    }

    void ShowOpponentIdentity()
    {
        if (imgBtmPlayerMatch == null || RobotManager.curRobot is not { } robot)
            return;
        SetText(imgBtmPlayerMatch, "btmHead/txtName", robot.name);
        Child(imgBtmPlayerMatch, "btmHead/imgCountry")?.SetActive(true);
        if (Child(imgBtmPlayerMatch, "btmHead/imgCountry")?.GetComponent<Image>() is { } flag)
            UIBaseManager.RefreshCountrySprite(robot.country, flag);
        if (
            !GameConfig.isUseGoogleHead
            && Child(imgBtmPlayerMatch, "btmHead/imgHead")?.GetComponent<Image>() is { } head
        )
            UIBaseManager.RefreshHeadImage(head, robot.head);
        DuelHeads.Opponent(
            Child(imgBtmPlayerMatch, "btmHead/imgHead")?.GetComponent<Image>(),
            this,
            fetch: false
        );
    }

    /// <summary>The opponent's trophies: near the player's, above when the opponent is the stronger.</summary>
    public int CalOppentTrophy()
    {
        var ai = GetAiMatch();
        int a = ai.GetAiLev();
        int p = ai.CalPlayAvgLev(GetAvgLevStage());
        int t = GameDataManager.GetTotalTrophy();
        bool low = t <= 200;
        int offset;
        if (a > p)
            offset =
                Rng.Range(0, 3) == 0
                    ? (low ? Rng.Range(-30, 0) : Rng.Range(-100, 0))
                    : (low ? Rng.Range(0, 61) : Rng.Range(0, 300));
        else if (a == p)
            offset = low ? Rng.Range(-50, 50) : Rng.Range(-200, 201);
        else
            offset =
                Rng.Range(0, 3) == 0
                    ? (low ? Rng.Range(0, 51) : Rng.Range(0, 200))
                    : (low ? Rng.Range(-80, 0) : Rng.Range(-400, 0));
        return ClampTrophyEstimate(t + offset);
    }

    /// <summary>An estimate of 0 or less becomes a small count; one above the highest total falls back below it.</summary>
    public static int ClampTrophyEstimate(int e)
    {
        if (e <= 0)
            return Rng.Range(0, 30);
        var max = GameDataManager.GetMultiMaxTrophy();
        return e > max ? max - Rng.Range(0, 800) : e;
    }

    public void MatchFinish()
    {
        isCanBack = false;
        isMatch = false;
        GameDataManager.ChangeGoldOnline(-GetFee());
        GameDataManager.lastTrophy = GameDataManager.GetTotalTrophy();
        var ai = GetAiMatch();
        ai.ResetAiGameData();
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
                Invariant.Text(GetAiMatch().aiTrophy)
            );
        ShowOpponentIdentity();
    }

    IEnumerator ShowGiveFee()
    {
        var fee = GetFee();
        if (txtAward != null)
            txtAward.Value = "0";
        for (int n = 1; n <= 10; n++)
        {
            for (int i = 1; i <= 2; i++)
                FlyCoin(i, fee - n * fee / 10);
            StartRoutine(ChangFeeAndAward(0.5f, txtAward, 2 * n * fee / 10));
            StartRoutine(MusicManager.PlaySoundWithEvent(1, SoundEvent.collectACoin, -1));
            yield return Wait.Seconds(0.1f);
        }
    }

    void FlyCoin(int panelIndex, int feeLeft)
    {
        var panel = Panel(panelIndex);
        var feeText = panel == null ? null : Child(panel, "imgBtmFee/txtFee");
        var coin = ResourceManager.CreateUiObj("imgAGold");
        var end = Child(SceneObject, "BezierEnd");
        var mid = Child(SceneObject, panelIndex == 1 ? "BezierP1" : "BezierP2");
        if (coin != null && feeText != null && end != null && mid != null)
        {
            coin.Transform.SetParent(feeText.Transform, false);
            coin.Transform.LocalPosition = Vector3.Zero;
            coin.SetActive(true);
            var mover = coin.GetComponent<BezierMove>() ?? coin.AddComponent<BezierMove>();
            mover.Move(
                coin.Transform.Position,
                mid.Transform.Position,
                mid.Transform.Position,
                end.Transform.Position,
                1
            );
            SceneObject.Destroy(coin, 1);
        }
        StartRoutine(ChangFeeAndAward(1, feeText?.GetComponent<Text>(), feeLeft));
    }

    /// <summary>Writes an amount with thousands separators into a fee or pot text after a delay.</summary>
    static IEnumerator ChangFeeAndAward(float delay, Text? text, int value)
    {
        yield return Wait.Seconds(delay);
        if (text != null)
            text.Value = PublicFunction.ConvertNumToScientific(value);
    }

    IEnumerator ShowCollectFeeParticle(float delay)
    {
        yield return Wait.Seconds(delay);
        var glow = btmAward == null ? null : Child(btmAward.SceneObject, "imgBtmAward/goldLight");
        glow?.SetActive(true);
        yield return Wait.Seconds(2);
        glow?.SetActive(false);
    }

    IEnumerator StartGameDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        yield return SceneOperator.loadScene();
    }

    // ---- helpers ----

    public static SceneObject? Child(SceneObject root, string path) =>
        root.Transform.Find(path)?.SceneObject;

    static SceneObject? Child(Image panel, string path) => Child(panel.SceneObject, path);

    static void SetText(Image panel, string path, string value)
    {
        if (Child(panel, path)?.GetComponent<Text>() is { } t)
            t.Value = value;
    }
}
