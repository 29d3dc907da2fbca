/*
 * Runs three pages of which one is shown at a time: the division table, the country board and the
 * overall board. OnEnable fills the header and marks the player's division in the overview;
 * RefreshRankBorder then has to be called to choose a page and draw its rows. Both boards go
 * through ShowBoard, the table through LeagueRows.DrawTable. Scroll positions set on the way are
 * kept in pendingScroll and applied again by Update for a few frames. FillLeagueInfo and FillBoard
 * are static because other league screens use them too.
 */
using System.Globalization;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The league page of the ranking screen: the player's division table, the overview of the seven divisions,
/// and the week's leaderboards of the player's country and of all players.</summary>
public class LeagueWeekRankUi : Component
{
    public Image? palPpromotion;
    public Image? palNormalZone;
    public Image? btmPpromotion;
    public Image? btmLeagueInfo;
    public int playerRank;
    public Engine.Ui.Scrollbar? scrollRank;
    public SceneObject? btmLeagueDivisions;
    public Engine.Ui.Scrollbar? scrollDivision;
    public Image? palDivision;
    public Button? btnViewDivision;
    public Button? btnHideDivision;
    public Engine.Ui.Scrollbar? scrollCountry;
    public Engine.Ui.Scrollbar? scrollTotal;
    public SceneObject? countryContent;
    public SceneObject? weekTotalContent;
    public SceneObject? leagueBorder;
    public SceneObject? countryRankBorder;
    public SceneObject? weekTotalRankBorder;

    static LeagueLevDataManager League => LeagueLevDataManager.GetInstance();

    protected override void OnEnable()
    {
        // The overview is switched on just while its marks and scroll are set, then hidden until
        // the player opens it.
        btmLeagueDivisions?.SetActive(true);
        MarkDivision();
        btmLeagueDivisions?.SetActive(false);
        LoadWeekLeagueInfo();
    }

    void MarkDivision()
    {
        if (palDivision == null)
            return;
        var count = League.GetLeagueLevCount();
        // The overview lists the highest division first, so the index runs against the level. With
        // seven divisions, level 7 is child 0, level 5 is child 2 and level 1 is child 6.
        var selected = count - League.leagueLevel;
        for (var i = 0; i < palDivision.Transform.ChildCount; i++)
            BorderLayout
                .Find(palDivision.Transform.GetChild(i).SceneObject, "btmSelect")
                ?.SetActive(i == selected);
        SetScroll(scrollDivision, DivisionScroll(League.leagueLevel));
    }

    /// <summary>Where the divisions overview is scrolled to show a division.</summary>
    public static float DivisionScroll(int lev) =>
        lev switch
        {
            <= 3 => 0,
            4 => 0.25f,
            5 => 0.6f,
            _ => 1,
        };

    /// <summary>
    /// Children are looked up by name and a missing one is skipped, so panels holding just some of
    /// these fields can share this method.
    /// </summary>
    public static void FillLeagueInfo(SceneObject? info)
    {
        if (info == null)
            return;
        var data = League.GetLeagueData();
        if (BorderLayout.Find(info, "txtLeagueName")?.GetComponent<Text>() is { } n)
            n.Value = data.name ?? "";
        if (BorderLayout.Find(info, "imgLev")?.GetComponent<Image>() is { } lev)
            lev.Sprite = Sprites.LoadOrBlank(UIBaseManager.GetUiSpritePath("league/" + data.icon));
        if (BorderLayout.Find(info, "txtFinishTime")?.GetComponent<Text>() is { } f)
            f.Value = TimeManager.GetInstance().CalCutdownTimeString(League.seasonFinishTime, " ");
    }

    /// <summary>
    /// Fills the header and the zone caption but no table rows; those are drawn by
    /// ShowWeekLeagueBorder.
    /// </summary>
    public void LoadWeekLeagueInfo()
    {
        FillLeagueInfo(btmLeagueInfo?.SceneObject);
        playerRank = League.GetPlayerLeagueRank();
        if (
            btmLeagueInfo != null
            && BorderLayout.Find(btmLeagueInfo.SceneObject, "txtRank")?.GetComponent<Text>()
                is { } r
        )
            r.Value = playerRank.ToString(CultureInfo.InvariantCulture);
        if (
            btmPpromotion != null
            && BorderLayout.Find(btmPpromotion.SceneObject, "txtDesc")?.GetComponent<Text>()
                is { } zone
        )
            zone.Value = LeagueRows.ZoneText();
    }

    public void RefreshRankBorder(RankType type)
    {
        switch (type)
        {
            case RankType.weekCountry:
                ShowWeekCountryBorder();
                break;
            case RankType.weekTotal:
                ShowWeekTotalBorder();
                break;
            // Any type other than the two boards falls back to the division table.
            default:
                ShowWeekLeagueBorder();
                break;
        }
    }

    /// <summary>
    /// Pages are compared by reference, so the one passed in is shown and the others are hidden.
    /// </summary>
    void ShowPage(SceneObject? page)
    {
        leagueBorder?.SetActive(page == leagueBorder);
        countryRankBorder?.SetActive(page == countryRankBorder);
        weekTotalRankBorder?.SetActive(page == weekTotalRankBorder);
    }

    public void ShowWeekLeagueBorder()
    {
        ShowPage(leagueBorder);
        // Read again here because the ranking can have changed since OnEnable, and the row mark
        // and the scroll position must agree with the table drawn now.
        playerRank = League.GetPlayerLeagueRank();
        LeagueRows.DrawTable(palPpromotion, palNormalZone, playerRank);
        SetScroll(scrollRank, LeagueRows.ScrollFor(playerRank));
    }

    /// <summary>
    /// Holds the last value asked for per scrollbar; a newer request for the same bar replaces the
    /// older one.
    /// </summary>
    readonly Dictionary<Engine.Ui.Scrollbar, float> pendingScroll = [];

    /// <summary>Scrolls now and again after the next frame, once the list has been laid out.</summary>
    void SetScroll(Engine.Ui.Scrollbar? bar, float value)
    {
        if (bar == null)
            return;
        bar.Value = value;
        pendingScroll[bar] = value;
        // One counter serves all waiting bars, so a new request also restarts the count for those
        // already in the dictionary.
        pendingFrames = 3;
    }

    int pendingFrames;

    protected override void Update()
    {
        if (pendingFrames <= 0)
            return;
        // The count goes 3, 2, 1, 0, so the values are applied in three updates. During these a
        // drag by the player is overridden.
        pendingFrames--;
        foreach (var (bar, value) in pendingScroll)
            ProgressionFrame.Scroll(bar, value);
        // Emptied after the last pass, so a later request for one bar does not pull the others
        // back to old positions.
        if (pendingFrames == 0)
            pendingScroll.Clear();
    }

    public void ShowWeekCountryBorder() =>
        ShowBoard(
            countryRankBorder,
            countryContent,
            scrollCountry,
            League.weekCountryRank,
            League.weekCountryList
        );

    public void ShowWeekTotalBorder() =>
        ShowBoard(
            weekTotalRankBorder,
            weekTotalContent,
            scrollTotal,
            League.weekTotalRank,
            League.weekTotalList
        );

    void ShowBoard(
        SceneObject? page,
        SceneObject? content,
        Engine.Ui.Scrollbar? bar,
        int selfRank,
        List<LeagueMemberInfo> rows
    )
    {
        ShowPage(page);
        if (page != null && BorderLayout.Find(page, "btmSelfRankInfo") is { } self)
        {
            var me = League.GeneralSelfInfo();
            // The head child is named "imgHead" here, without the trailing space of
            // LeagueRows.HeadName; with the default name the lookup would miss it and the head
            // would stay unset. A selfRank of 0 or less leaves the rank text blank.
            LeagueRows.Fill(self, selfRank, me, true, true, "imgHead");
        }
        // These board rows are filled without heads, and the list order gives the ranks.
        FillBoard(content, rows, selfRank, false);
        // 1 is the top of the list, where a board starts whatever the player's place.
        SetScroll(bar, 1);
    }

    /// <summary>Fills a board's row templates in order and hides the ones beyond its rows.</summary>
    public static void FillBoard(
        SceneObject? content,
        List<LeagueMemberInfo> rows,
        int selfRank,
        bool withHead
    )
    {
        if (content == null)
            return;
        // The number of templates caps the board: with 50 templates and 80 entries the first 50
        // are shown, with 30 entries the last 20 templates are hidden. Entry 0 is rank 1, so the
        // list must arrive sorted.
        for (var i = 0; i < content.Transform.ChildCount; i++)
        {
            var row = content.Transform.GetChild(i).SceneObject;
            if (i < rows.Count)
                LeagueRows.Fill(row, i + 1, rows[i], i + 1 == selfRank, withHead);
            else
                row.SetActive(false);
        }
    }

    public void ClickBtnViewDivision()
    {
        btmLeagueDivisions?.SetActive(true);
        // Marked again on opening, since the player's level may have changed after OnEnable, and
        // after switching on so that the scroll acts on a visible list.
        MarkDivision();
    }

    public void ClickBtnHideDivision() => btmLeagueDivisions?.SetActive(false);

    // The overview buttons do not grow when pressed; a press only keeps them shown.
    public void ClickBtnViewDivisionBegan() => btnViewDivision?.SceneObject.SetActive(true);

    public void ClickBtnViewDivisionCancle() => btnViewDivision?.SceneObject.SetActive(true);

    public void ClickBtnHideDivisionBegan() => btnHideDivision?.SceneObject.SetActive(true);

    public void ClickBtnHideDivisionCancle() => btnHideDivision?.SceneObject.SetActive(true);

    public void ClickRankings() => GameSDKManager.ShowLeaderBorder(0);
}
