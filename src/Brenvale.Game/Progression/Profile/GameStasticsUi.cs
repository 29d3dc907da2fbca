/*
 * Fills the statistics screen from the game's data managers each time it is enabled, and handles
 * its buttons. InitUi clears the two tap locks, then writes the base info, the rows, the summary
 * and the achievement badge. Nodes are found by name or through public fields that the layout code
 * sets, and missing ones are mostly skipped. After a login RefeshSelfWhenLoginSuc repaints the
 * base info, and closing the achievements pop-up recounts the badge.
 */
using System.Collections;
using System.Globalization;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The statistics screen: level and experience, head, flag and name, gold won, trophies and league, win rates
/// and records of each duel, training records, the games-service and social sign-in, and the achievements.</summary>
public class GameStasticsUi : Component, ILoginCallback
{
    public TopUiManager? topUiManager;
    public Image? imgBtmBaseInfo;
    public SceneObject? staisticsContent;
    public Image? palMask;
    public Button? btnGoogleLogin;
    public Button? btnGoogleLogout;
    public Text? txtWinGold;
    public Text? txtTrophy;
    public Text? txtLeagueLev;
    public Button? btnAchieve;
    public FacebookLoginUi? facebookLoginUi;

    /// <summary>Lock of both games-service buttons until the screen is opened again.</summary>
    public bool isLoginin;

    /// <summary>2 s lock of the achievements button.</summary>
    public bool isClickAchieve;

    /// <summary>
    /// Maps a row's node name to the figure for txtData and, if there is one, for txtData2. The
    /// names must equal those the layout gives its rows, or the lookup in InitUi fails and the row
    /// keeps its empty texts. The btmUserId row is absent because it shows the player's name, not a
    /// statistic.
    /// </summary>
    static readonly (string row, GameStasticsType data, GameStasticsType? data2)[] Rows =
    [
        ("btmWinrate", GameStasticsType.winPercent, GameStasticsType.gamesWin),
        ("btmWinSteak", GameStasticsType.winSteak, null),
        ("btmBattleRecord", GameStasticsType.battleWinRate, GameStasticsType.roundRecord),
        ("btmClassicRecord", GameStasticsType.classicWinRate, GameStasticsType.classicRecord),
        ("btmRushRecord", GameStasticsType.rushWinRate, GameStasticsType.rushRecord),
        ("btmRushBestScore", GameStasticsType.rushBestScore, null),
        ("btmTrainingRecord", GameStasticsType.trainRecord, GameStasticsType.trainPerfectRecord),
    ];

    protected override void OnEnable() => InitUi();

    protected override void OnDisable() => UIBaseManager.OnDisableProc();

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
            UIBaseManager.EspaseProc();
    }

    /// <summary>
    /// The invariant culture keeps the number's form the same whatever the device's language.
    /// </summary>
    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    public void InitUi()
    {
        UIBaseManager.UiInit(palMask, null, null);
        // Opening the screen is what frees the sign-in buttons: no other line of this class sets
        // isLoginin back to false.
        isLoginin = false;
        isClickAchieve = false;
        RefreshBaseInfo();
        if (staisticsContent != null)
        {
            if (BorderLayout.Find(staisticsContent, "btmUserId") is { } id)
                ProgressionFrame.SetText(id, "txtData", GameDataManager.GetPlayerName());
            foreach (var (row, data, data2) in Rows)
            {
                // A row missing from the layout is passed over and the remaining rows are still
                // filled.
                if (BorderLayout.Find(staisticsContent, row) is not { } r)
                    continue;
                ProgressionFrame.SetText(r, "txtData", GameDataManager.GetStasticString(data));
                if (data2 is { } second)
                    ProgressionFrame.SetText(
                        r,
                        "txtData2",
                        GameDataManager.GetStasticString(second)
                    );
            }
        }
        if (txtWinGold != null)
            txtWinGold.Value = GameDataManager.GetStasticString(GameStasticsType.winTotalGold);
        if (txtLeagueLev != null)
            txtLeagueLev.Value = LeagueLevDataManager.GetInstance().GetLeagueData().name ?? "";
        if (txtTrophy != null)
            txtTrophy.Value = N(GameDataManager.GetTotalTrophy());
        RefreshAchieve();
        if (facebookLoginUi != null)
        {
            // The social login is offered only while the login count is 0, so it is gone on the
            // next opening after one has been counted.
            facebookLoginUi.SceneObject.SetActive(GameSDKManager.GetFacebookLoginTimes() == 0);
            facebookLoginUi.Init(topUiManager);
            // InitUi runs on each enabling, so the handler is removed before it is added. Without
            // this, three openings would leave three handlers, and one login would refresh the top
            // bar three times.
            facebookLoginUi.fbLoginEvent -= FacebookLoggedIn;
            facebookLoginUi.fbLoginEvent += FacebookLoggedIn;
        }
    }

    void FacebookLoggedIn(object sender, EventArgs e)
    {
        // Hides the button at once, without waiting for the next InitUi to read the login count.
        facebookLoginUi?.SceneObject.SetActive(false);
        topUiManager?.ReflushDiamond();
        topUiManager?.RefeshSelfWhenLoginSuc();
    }

    /// <summary>Level, experience, name, head and flag.</summary>
    public void RefreshBaseInfo()
    {
        if (imgBtmBaseInfo == null)
            return;
        var info = imgBtmBaseInfo.SceneObject;
        ProgressionFrame.SetText(info, "txtLev", "lev " + N(GameDataManager.lev));
        if (BorderLayout.Find(info, "sldExp")?.GetComponent<Slider>() is { } exp)
            exp.Value = GameDataManager.CalPrecentGrade();
        // The right-hand number is asked for the next level. At level 5, if the current experience
        // is 40 and GetLevNeedExp(6) gives 200, the text reads "40/200".
        ProgressionFrame.SetText(
            info,
            "txtExpPercent",
            N(GameDataManager.GetCurLevGradeExp())
                + "/"
                + N(GameDataManager.GetLevNeedExp(GameDataManager.lev + 1))
        );
        ProgressionFrame.SetText(info, "txtGoogleName", GameDataManager.GetPlayerName());
        if (BorderLayout.Find(info, "imgCountry")?.GetComponent<Image>() is { } flag)
            UIBaseManager.RefreshCountrySprite(CountryManager.selectIndex, flag);
        var head = BorderLayout.Find(info, "imgHead")?.GetComponent<Image>();
        var signedIn = GameSDKManager.GetGoogleLoginStatus();
        // With games-service heads in use, the picture changes only when the player is signed in
        // and the load flag is set; otherwise the head stays as it is. With them off, the player's
        // chosen head is loaded by path.
        if (GameConfig.isUseGoogleHead)
        {
            if (signedIn && GameSDKManager.IsLoadTexture() && head != null)
            {
                // A picture already held is used directly; the download is the fallback and needs
                // the account info for its address.
                if (GameSDKManager.GetSelfHeadTexture() is { } own)
                    head.Sprite = own;
                else if (GameSDKManager.GetGameSelfInfo() is { } self)
                    topUiManager?.downloadPicture(self.headUri, head);
            }
        }
        else if (head != null)
            head.Sprite = Sprites.LoadOrBlank(HeadManager.GetSelfPath());
        // The sign-in and the sign-out share one place: the one that applies to the games service now shows.
        btnGoogleLogin?.SceneObject.SetActive(!signedIn);
        btnGoogleLogout?.SceneObject.SetActive(signedIn);
    }

    void RefreshAchieve()
    {
        if (btnAchieve == null)
            return;
        var n = AchievementDataManager.GetCanReceiveCount();
        var badge = UIBaseManager.Child(btnAchieve.SceneObject, "imgReceive");
        var light = UIBaseManager.Child(btnAchieve.SceneObject, "light");
        // With nothing to claim, the light's action is stopped before its node is hidden. With a
        // count of 3, the badge shows "3" and the light is activated before its action is started.
        if (n <= 0)
        {
            light?.GetComponent<GameAction>()?.Stop();
            light?.SetActive(false);
            badge?.SetActive(false);
            return;
        }
        badge?.SetActive(true);
        if (badge != null)
            ProgressionFrame.SetText(badge, "txtCount", N(n));
        light?.SetActive(true);
        light?.GetComponent<GameAction>()?.StartMoveLater();
    }

    public void RefeshSelfWhenLoginSuc()
    {
        // The flag must be set before the repaint, because RefreshBaseInfo tests IsLoadTexture
        // before it touches the games-service head.
        GameSDKManager.SetLoadTexture(true);
        RefreshBaseInfo();
        // The login may have brought the account's achievements: the bar's card counts those ready to claim again.
        topUiManager?.RefreshReceiveData();
    }

    public void ClickBtnGGPLogOn()
    {
        if (isLoginin)
            return;
        isLoginin = true;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        // A login is started if either the sign-in or the picture flag is missing, so a signed-in
        // player without a picture still goes through it.
        if (!GameSDKManager.GetGoogleLoginStatus() || !GameSDKManager.IsLoadTexture())
            GameSDKManager.BeginGGPLoginWithUsrInfoProc(this);
    }

    public void ClickBtnGGPLogOut()
    {
        if (isLoginin)
            return;
        isLoginin = true;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        if (!GameSDKManager.GetGoogleLoginStatus())
            return;
        // Hidden before the logout call; the next RefreshBaseInfo decides again which of the two
        // buttons shows.
        btnGoogleLogout?.SceneObject.SetActive(false);
        GameSDKManager.GoogleLogout();
    }

    public void ClickBtnAchieve()
    {
        if (isClickAchieve)
            return;
        isClickAchieve = true;
        // The release is scheduled before the pop-up is created, so the button comes free after 2
        // s even if no pop-up results and the method returns early.
        StartRoutine(ReleaseAchieve());
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        var obj = UIBaseManager.PushANewBorder(
            ProgressionTemplates.BtmAchieveBorder,
            ProgressionFrame.Under(Transform),
            BorderShowMode.flyFromTop,
            this
        );
        if (obj?.GetComponent<AchieveBorderUi>() is not { } border)
            return;
        // Rewards may be claimed inside the pop-up, so the count is read again when it closes.
        border.closeEvent += (_, _) => RefreshAchieve();
        var badge =
            btnAchieve == null ? null : UIBaseManager.Child(btnAchieve.SceneObject, "imgReceive");
        border.InitUi(badge?.GetComponent<Image>(), topUiManager);
    }

    IEnumerator ReleaseAchieve()
    {
        yield return Wait.Seconds(2);
        isClickAchieve = false;
    }

    public void ClickBtnAchieveBegan() => UIBaseManager.MakeBtnScale(btnAchieve, true);

    public void ClickBtnAchieveEnd() => UIBaseManager.MakeBtnScale(btnAchieve, false);

    public void ClickBtnHead()
    {
        var obj = UIBaseManager.PushANewBorder(
            MenuTemplates.BaseInfoBorder,
            null,
            BorderShowMode.scaleUp,
            this
        );
        obj?.GetComponent<BaseInfoControl>()?.Init(topUiManager);
    }
}
