/*
 * Builds the league's screens and pop-ups from code and wires them to the components that run
 * them. Ranking makes one screen whose four tabs call RankUi; the league page, two week boards and
 * the divisions panel belong to LeagueWeekRankUi, and the trophies page to LeagueThophiesRank. The
 * pattern is the same throughout: create the nodes, add the component, then hand it references and
 * click handlers. InfoCard, Board and LeagueRows supply the parts that several screens share. The
 * division names are read from LeagueLevDataManager while Ranking runs, so that data should be
 * loaded first.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the ranking screen with its league, leaderboard and divisions pages, and the league's pop-ups.</summary>
public static class LeagueLayout
{
    /// <summary>
    /// Rows are built up front for both week boards, so this number counts twice: 100 rows for the
    /// country and world boards together.
    /// </summary>
    const int BoardRows = 50;
    const int TrophyRows = 52;

    public static SceneObject Ranking()
    {
        var root = ProgressionFrame.Screen(
            "cvsMutiRank",
            "Rankings",
            "排行榜",
            "排行榜",
            "btnRank",
            out var top,
            out _
        );
        var ui = root.AddComponent<RankUi>();
        // The order here is the order on screen and also the order in which the buttons are handed
        // to RankUi by index below. Moving a tab means changing both places.
        var tabs = new (string name, string en, string sc, string tc, Action click)[]
        {
            ("btnMyLeague", "League", "联赛", "聯賽", ui.ClickBtnMyLeague),
            ("btnTrophies", "Trophies", "奖杯", "獎盃", ui.ClickBtnTrophiesRank),
            ("btnWeekCountry", "Country", "国家", "國家", ui.ClickBtnWeekCountryRank),
            ("btnWeekTotal", "World", "全球", "全球", ui.ClickBtnWeekTotalRank),
        };
        var buttons = new List<Button>();
        for (var i = 0; i < tabs.Length; i++)
        {
            var (name, en, sc, tc, click) = tabs[i];
            // The centres come to x = -231, -77, 77 and 231, which is symmetrical about the middle
            // and leaves 8 between tabs of width 146. A fifth tab would need a new start and step.
            var tab = Captions.Button(name, Tone.Blue, en, sc, tc, 146, 64).At(-231 + i * 154, 330);
            // The gold bar hangs below the tab's centre as the mark of the selected tab. It is
            // left active on the four tabs here, so which one shows it is decided outside this
            // method.
            var mark = Kit.Card("imgSelected", 120, 8, Tone.Gold).At(0, -38);
            tab.With(mark);
            tab.Transform.SetParent(root.Transform, false);
            var b = tab.GetComponent<Button>()!;
            b.OnClick += click;
            buttons.Add(b);
        }
        // The indexes follow the tabs array: 0 is League, 1 Trophies, 2 Country, 3 World.
        ui.btnMyLeague = buttons[0];
        ui.btnTrophies = buttons[1];
        ui.btnWeekCountry = buttons[2];
        ui.btnWeekTotal = buttons[3];

        // Parent of the league page, both week boards and the divisions panel, so hiding this node
        // hides the four together. The trophies page is a sibling with the same size and position.
        var league = Kit.Node("leaguePage", 640, 820, root.Transform).At(0, -30);
        var page = league.AddComponent<LeagueWeekRankUi>();
        ui.leagueWeekRankUi = page;
        var info = InfoCard("btmLeagueInfo", true).At(0, 230);
        // The page takes the card as its Image, not as a scene object; the same holds for the
        // other btm and pal references set in this class.
        page.btmLeagueInfo = info.GetComponent<Image>();
        var view = Captions
            .Button("btnViewDivision", Tone.Violet, "Divisions", "段位", "段位", 140, 60)
            .At(180, -20);
        info.With(view);
        // OnClick gives back the object it was called on, which is why the Button can be fetched
        // in the same expression. Press and release are wired separately from the click.
        page.btnViewDivision = view.OnClick(page.ClickBtnViewDivision).GetComponent<Button>();
        page.btnViewDivision!.OnPress += page.ClickBtnViewDivisionBegan;
        page.btnViewDivision.OnRelease += page.ClickBtnViewDivisionCancle;
        // The games-service trophies board, beside the title; it goes with the league pages.
        league.With(
            Kit.IconButton("btnTrophyBoard", Icons.Rank, Tone.Cream, 72, "Rank")
                .Say("Rank", "排行", "排行")
                .At(262, 456)
                .OnClick(page.ClickRankings)
        );

        // The division card belongs to the league page; the week boards put the player's own row in its place.
        var leaguePage = Kit.Node("leagueBorder", 640, 580).At(0, -120);
        // The node sits at y = -120, so 350 inside it puts the card at 230 in the league page.
        // That is the height at which Board places the player's own row, so the two take the same
        // spot.
        leaguePage.With(info.At(0, 350));
        // Table returns the list and passes its parts out; they go to the page below, with the
        // zone handed over as its Image.
        var table = LeagueRows.Table(
            560,
            true,
            out var promo,
            out var normal,
            out var bar,
            out var zone
        );
        leaguePage.With(table);
        page.palPpromotion = promo;
        page.palNormalZone = normal;
        page.scrollRank = bar;
        page.btmPpromotion = zone.GetComponent<Image>();
        page.leagueBorder = leaguePage;
        league.With(leaguePage);

        // Board returns its page hidden, so neither week board shows until something activates it.
        page.countryRankBorder = Board(
            league,
            "countryRankBorder",
            BoardRows,
            out var country,
            out var countryBar,
            false
        );
        page.countryContent = country;
        page.scrollCountry = countryBar;
        page.weekTotalRankBorder = Board(
            league,
            "weekTotalRankBorder",
            BoardRows,
            out var total,
            out var totalBar,
            false
        );
        page.weekTotalContent = total;
        page.scrollTotal = totalBar;
        page.btmLeagueDivisions = Divisions(league, page);

        var trophies = Kit.Node("trophiesPage", 640, 820, root.Transform).At(0, -30);
        var tp = trophies.AddComponent<LeagueThophiesRank>();
        var tBoard = Board(
            trophies,
            "trophiesBoard",
            TrophyRows,
            out var tContent,
            out var tBar,
            true
        );
        // The trophies page has a single board, so the board is switched on for good here and the
        // page node around it is what gets shown or hidden.
        tBoard.SetActive(true);
        tp.rankContent = tContent;
        tp.scrollRank = tBar;
        // Found by the name Board gives the player's own row; a rename there would leave this null
        // without an error here.
        tp.selfRankInfo = BorderLayout.Find(tBoard, "btmSelfRankInfo");
        trophies.SetActive(false);
        ui.leagueThophiesRank = tp;
        _ = top;
        return root;
    }

    /// <summary>The division card: badge, name, time left and, on the league page, the player's rank.</summary>
    static SceneObject InfoCard(string name, bool withRank, bool withTime = true)
    {
        var info = Kit.Card(name, 560, 110);
        info.With(
            Kit.Picture("imgLev", null, 92).At(-220, 0),
            Kit.Label("txtLeagueName", "", Fonts.Title, Tone.Cream, 220, 44)
                .At(-50, withTime ? 22 : 0)
        );
        if (withTime)
        {
            var time = Kit.Body("txtFinishTime", "", 170, 34, Fonts.Small).At(-30, -24);
            // Kept running while the card shows.
            time.AddComponent<LeagueFinishTimeCutDown>();
            info.With(Kit.Picture("imgClock", Icons.Daily, 28).At(-140, -24), time);
        }
        if (withRank)
            info.With(
                Captions
                    .Body("txtRankName", "Rank", "排名", "排名", 90, 30, Fonts.Small)
                    .At(180, 34),
                Kit.Label("txtRank", "", Fonts.Title, Tone.Cream, 90, 40).At(260, 34)
            );
        return info;
    }

    /// <summary>
    /// Builds one board: the player's own row fixed above a scrolling list of prepared rows, named
    /// "item1" onwards. It hands out the list's content node and its scrollbar, and returns the
    /// page hidden and already attached to parent. The bar is null if the view has no ScrollRect,
    /// while a view without a "Content" child would fail in the row loop.
    /// </summary>
    static SceneObject Board(
        SceneObject parent,
        string name,
        int rows,
        out SceneObject content,
        out Engine.Ui.Scrollbar? bar,
        bool withHead
    )
    {
        var page = Kit.Node(name, 640, 820).At(0, 0);
        // The own row gets true as its third argument whatever withHead says; withHead governs the
        // list rows below.
        var self = LeagueRows.Row("btmSelfRankInfo", false, true, "imgHead").At(0, 230);
        page.With(self);
        var view = Kit.ScrollView("scrollBoard", LeagueRows.Width + 40, 560, 6).At(0, -120);
        content = BorderLayout.Find(view, "Content")!;
        for (var i = 0; i < rows; i++)
            LeagueRows
                .Row("item" + (i + 1), false, withHead)
                .Transform.SetParent(content.Transform, false);
        bar = view.GetComponent<ScrollRect>()?.VerticalScrollbar;
        page.With(view);
        page.SetActive(false);
        parent.With(page);
        return page;
    }

    /// <summary>The overview of the seven divisions, highest first, the player's own marked.</summary>
    static SceneObject Divisions(SceneObject parent, LeagueWeekRankUi page)
    {
        var panel = Kit.Card("btmLeagueDivisions", 580, 700).At(0, -60);
        var view = Kit.ScrollView("scrollDivision", 540, 600, 8).At(0, -20);
        var content = BorderLayout.Find(view, "Content")!;
        // The height leaves 120 for a division. Seven rows of 110 with six gaps of 8 take 818 of
        // the 840, so a taller row or a wider gap must come with a larger height.
        var list = Kit.Node("palDivision", 500, 7 * 120);
        // palDivision is an Image, so the list carries one; the clear colour keeps it from being
        // seen.
        var img = list.AddComponent<Image>();
        img.Color = Color.Clear;
        var column = list.AddComponent<VerticalLayout>();
        column.Spacing = 8;
        column.ControlChildHeight = column.ControlChildWidth = false;
        column.ForceExpandHeight = column.ForceExpandWidth = false;
        column.ChildAlignment = TextAnchor.UpperCenter;
        var datas = LeagueLevDataManager.GetInstance().leagueDatas;
        // Counts down because the column lays rows out in the order they are added, which puts
        // division 7 on top. The row name keeps the division number, so "division7" is the first
        // child.
        for (var lev = 7; lev >= 1; lev--)
        {
            var row = Kit.Strip("division" + lev, 480, 110);
            var select = Kit.Card("btmSelect", 480, 110, Tone.Gold);
            // The gold mark starts hidden on the seven rows; which division belongs to the player
            // is not known while building.
            select.SetActive(false);
            row.With(
                select,
                Kit.Picture("imgLev", LeagueArt.Badge(lev), 96).At(-170, 0),
                Kit.Label(
                        "txtName",
                        lev <= datas.Count ? datas[lev - 1].name ?? "" : "",
                        Fonts.Title,
                        Tone.Cream,
                        260,
                        50
                    )
                    .At(40, 0)
            );
            row.Transform.SetParent(list.Transform, false);
        }
        list.Transform.SetParent(content.Transform, false);
        panel.With(view);
        var hide = Kit.CloseButton("btnHideDivision").At(262, 322);
        panel.With(hide);
        // Same wiring as the button that opens the panel: the click goes to the league page, and
        // press and release have their own handlers.
        page.btnHideDivision = hide.OnClick(page.ClickBtnHideDivision).GetComponent<Button>();
        page.btnHideDivision!.OnPress += page.ClickBtnHideDivisionBegan;
        page.btnHideDivision.OnRelease += page.ClickBtnHideDivisionCancle;
        page.palDivision = img;
        page.scrollDivision = view.GetComponent<ScrollRect>()?.VerticalScrollbar;
        panel.SetActive(false);
        parent.With(panel);
        return panel;
    }

    /// <summary>The small league badge: the division's picture, its name and the player's rank; a tap opens the rankings.</summary>
    public static SceneObject RankProm()
    {
        var badge = Kit.Card(ProgressionTemplates.LeagueRankProm, 250, 96, Tone.Blue);
        var prom = badge.AddComponent<LeagueRankProm>();
        // The whole badge is the button, so a tap on its picture or texts has to reach this
        // object.
        badge.AddComponent<Button>().OnClick += prom.ClickBtnViewRankings;
        var flag = Kit.Picture("imgFlag", null, 80).At(-78, 0);
        var name = Kit.Label("txtLev", "", Fonts.Small, Tone.Cream, 140, 36).At(42, 18);
        var rankName = Captions
            .Body("txtRankName", "Rank", "排名", "排名", 70, 30, Fonts.Small)
            .At(10, -22);
        var rank = Kit.Label("txtRank", "", Fonts.Title, Tone.Cream, 64, 40).At(78, -22);
        badge.With(flag, name, rankName, rank);
        prom.imgFlag = flag.GetComponent<Image>();
        prom.txtLev = name.GetComponent<Text>();
        prom.txtRank = rank.GetComponent<Text>();
        // Picture and texts stop taking taps, so they do not stand between the finger and the
        // button on the badge behind them. A part without a Graphic is passed over.
        foreach (var g in new[] { flag, name, rankName, rank })
            if (g.GetComponent<Graphic>() is { } graphic)
                graphic.RaycastTarget = false;
        return badge;
    }

    /// <summary>
    /// Builds the end-of-season pop-up: the division card, the league table and one OK button. It
    /// is built without the close button, so OK is the way out that this method provides.
    /// </summary>
    public static SceneObject SeasonResult()
    {
        var root = BorderLayout.Build(
            "LeagueSeasonResult",
            BorderShowMode.scaleUp,
            out var body,
            600,
            980,
            "Season over",
            "赛季结束",
            "賽季結束",
            closeButton: false
        );
        var border = root.AddComponent<LeagueSeasonResultBorder>();
        // Neither rank nor time is asked for, so the card shows the badge and the name, and no
        // countdown runs on it.
        var info = InfoCard("btmLeagueInfo", false, false).At(0, 370);
        body.With(info);
        border.btmLeagueInfo = info.GetComponent<Image>();
        var table = LeagueRows
            .Table(600, false, out var promo, out var normal, out var bar, out var zone)
            .At(0, 0);
        body.With(table);
        border.palPpromotion = promo;
        border.palNormalZone = normal;
        border.scrollRank = bar;
        border.btmPpromotion = zone.GetComponent<Image>();
        var ok = Captions.Button("btnOk", Tone.Green, "OK", "确定", "確定", 220, 86).At(0, -390);
        body.With(ok);
        var b = ok.GetComponent<Button>()!;
        b.OnClick += border.ClickBtnOk;
        b.OnPress += border.ClickBtnOkBegan;
        b.OnRelease += border.ClickBtnOkCancel;
        // The border holds the one button under two fields, btnOk and btnBorder, so a change made
        // through either shows on both.
        border.btnOk = b;
        border.btnBorder = b;
        return root;
    }

    /// <summary>
    /// Builds the new-season pop-up. Unlike SeasonResult and RankUp it hands the border no
    /// references to its parts, so the node names are what identifies them and should be changed
    /// with care.
    /// </summary>
    public static SceneObject NewDivision()
    {
        var root = BorderLayout.Build(
            "NewSeasonDivision",
            BorderShowMode.scaleUp,
            out var body,
            520,
            600,
            "New season",
            "新赛季",
            "新賽季"
        );
        var border = root.AddComponent<NewSeasonDivision>();
        BorderLayout.BindClose(border, body);
        var result = Kit.Node("imgReuslt", 420, 70).At(0, 210);
        result.AddComponent<Image>().RaycastTarget = false;
        // Both captions lie on the same spot and neither is hidden here, so one has to be switched
        // off before the pop-up reads properly. "txtUp" is for a promotion and "txtStay" for a
        // kept division.
        result.With(
            Captions.Label(
                "txtUp",
                "Promoted!",
                "晋级！",
                "晉級！",
                Fonts.Title,
                Tone.Gold,
                400,
                60
            ),
            Captions.Label(
                "txtStay",
                "Division kept",
                "保持段位",
                "保持段位",
                Fonts.Title,
                Tone.Blue,
                400,
                60
            )
        );
        body.With(
            result,
            Kit.Picture("imgLev", null, 180).At(0, 40),
            Kit.Label("txtName", "", Fonts.Title, Tone.Cream, 360, 50).At(0, -90),
            Captions
                .Label(
                    "tx_division",
                    "A new division awaits",
                    "新段位等你挑战",
                    "新段位等你挑戰",
                    Fonts.Label,
                    Tone.Violet,
                    420,
                    40
                )
                .At(0, -150)
        );
        var ok = Captions.Button("btnOk", Tone.Green, "OK", "确定", "確定", 200, 80).At(0, -230);
        // OK runs ClickBtnClose, so confirming and closing are the same action here.
        ok.GetComponent<Button>()!.OnClick += border.ClickBtnClose;
        body.With(ok);
        return root;
    }

    /// <summary>
    /// Builds the pop-up for a climb in the table: five fixed rows with a further row laid over the
    /// middle one, which the border can move on its own. It has no close button, so OK is the way
    /// out provided here.
    /// </summary>
    public static SceneObject RankUp()
    {
        var root = BorderLayout.Build(
            ProgressionTemplates.LeagueRankUpBorder,
            BorderShowMode.scaleUp,
            out var body,
            600,
            760,
            "Rank up!",
            "排名上升！",
            "排名上升！",
            closeButton: false
        );
        var border = root.AddComponent<LeagueRankUpBorder>();
        var info = InfoCard("btmLeagueInfo", false).At(0, 260);
        body.With(info);
        border.btmLeagueInfo = info.GetComponent<Image>();
        // The height is five rows of 80. The border wants an Image, so a clear one is added to the
        // node.
        var slots = Kit.Node("palPlayerCenterRanks", LeagueRows.Width, 5 * 80).At(0, -30);
        slots.AddComponent<Image>().Color = Color.Clear;
        for (var i = 0; i < 5; i++)
            slots.With(LeagueRows.Row("slot" + i, false).At(0, 160 - i * 80));
        body.With(slots);
        border.palPlayerCenterRanks = slots.GetComponent<Image>();
        // At y = -30 this row covers "slot2" exactly, since the slots' node is itself at -30 and
        // its middle row at 0. Moving one without the other would break the match. It is also
        // added to the body after the slots.
        var moving = LeagueRows.Row("btmPlayerCenterRank", false).At(0, -30);
        var up = Kit.Picture("ItemUpgrade", Icons.Arrow, 44).At(236, 0);
        // A quarter turn about the z axis changes the direction in which the shared arrow icon
        // points; the arrow starts hidden. It is a child of the moving row, so it travels along
        // with it.
        up.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        up.SetActive(false);
        moving.With(up);
        body.With(moving);
        border.btmPlayerCenterRank = moving.GetComponent<Image>();
        var ok = Captions.Button("btnOk", Tone.Green, "OK", "确定", "確定", 200, 80).At(0, -300);
        var b = ok.GetComponent<Button>()!;
        b.OnClick += border.ClickBtnOk;
        b.OnPress += border.ClickBtnOkBegan;
        b.OnRelease += border.ClickBtnOkCancel;
        border.btnOk = b;
        body.With(ok);
        return root;
    }
}
