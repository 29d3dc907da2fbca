/*
 * Assembles the training map's object tree and wires it to TrainSelectUi, which later fills it
 * with data. Build makes the canvas, the masked scroll view with its three page objects, the top
 * bar, the leaderboard button and two hidden hints. Page, Path and StageButton supply the parts of
 * a page, and Spot gives the stage positions they share. Object names are part of the contract,
 * because TrainSelectUi looks up children such as palPath1, txtPage and btnTrainLevel by name.
 * Build returns the root still inactive.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the training map: the top bar, three page objects of twenty stages on a winding path, and the leaderboard button.</summary>
public static class TrainSelectLayout
{
    const float PageWidth = 640;
    /// <summary>
    /// Twenty stages a page at four to a row give five rows, standing at y -330, -180, -30, 120 and
    /// 270.
    /// </summary>
    const int Columns = 4;
    const float StepX = 140;
    const float StepY = 150;

    public static SceneObject Build()
    {
        var root = Kit.Canvas("cvsTrainSelect");
        // Built inactive, so that its first showing finds every part in place.
        root.SetActive(false);
        Kit.Backdrop(root.Transform);
        var ui = root.AddComponent<TrainSelectUi>();

        var view = Kit.Node("scrollSlider", PageWidth, 900, root.Transform).At(0, -40);
        var viewImage = view.AddComponent<Image>();
        viewImage.Color = Color.Clear;
        view.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = Kit.Node("trainPageContent", PageWidth * 3, 900, view.Transform);
        content.AddComponent<Image>().Color = Color.Clear;
        var crt = content.RectTransform!;
        crt.AnchorMin = crt.AnchorMax = new Vector2(0, 0.5f);
        // Half of the content's 1920 width, measured from the view's left edge, so that the first
        // page fills the view. TrainSelectUi.OnEnable sizes and places the content again from the
        // table's page count.
        crt.AnchoredPosition = new Vector2(PageWidth * 1.5f, 0);
        // Three objects serve however many pages the table has: each is refilled by its child
        // index when the page it shows changes.
        for (var i = 0; i < 3; i++)
            Page(content, i);
        ui.trainPageContent = content;
        var slider = view.AddComponent<ScrollSlider>();
        ui.scrollSlider = slider;
        // The paged view reads and snaps the page through a sideways bar that is never seen.
        var (scroll, scrollbar) = Kit.SidewaysScroll(view, crt, PageWidth, 8, inertia: false);
        scrollbar.OnValueChanged += _ => slider.OnValueChange();
        scroll.OnValueChanged += _ => slider.OnScroll();
        slider.m_Scrollbar = scrollbar;
        slider.content = content.Transform;

        ui.topUiManager = TopBarLayout.Build(root.Transform);
        var rank = Kit.IconButton("btnViewRank", Icons.Rank, Tone.Cream, 84, "Rank")
            .Say("Rank", "排行", "排行")
            .Anchor(1, 1, -60, -160);
        rank.Transform.SetParent(root.Transform, false);
        ui.btnViewRank = rank.OnClick(ui.ClickRankings).GetComponent<Button>();
        // Has to be on the root before the map first shows, since the first OnEnable of
        // TrainSelectUi fetches it with GetComponent.
        var call = root.AddComponent<CallTrainStageEvent>();
        call.trainSelectUi = ui;
        ui.luckChest = root.AddComponent<LuckyChestControl>();
        ui.equipGuid = Guid(
            root,
            "equipGuid",
            ui.OnClickEquipShopGuid,
            "Upgrade your bow",
            "升级你的弓",
            "升級你的弓"
        );
        ui.equipSynthGuid = Guid(
            root,
            "equipSynthGuid",
            ui.OnClickSynthEquipGuid,
            "Merge your cards",
            "合成你的卡片",
            "合成你的卡片"
        );
        return root;
    }

    /// <summary>Where the stage at a position of a page stands: rows of four from the bottom, turning at each end.</summary>
    static Vector2 Spot(int idx, bool mirrored)
    {
        var row = idx / Columns;
        var col = idx % Columns;
        // Odd rows run backwards, so the path turns instead of jumping across: index 3 ends row 0
        // at x 210, index 4 stands right above it at x 210, and index 5 follows at x 70.
        if (row % 2 == 1)
            col = Columns - 1 - col;
        // Centres the row on the page: columns 0 to 3 give x -210, -70, 70 and 210. The 2f
        // matters, as integer division would shift the row sideways by 70.
        var x = (col - (Columns - 1) / 2f) * StepX;
        return new Vector2(mirrored ? -x : x, -330 + row * StepY);
    }

    static void Page(SceneObject content, int order)
    {
        // Orders 0, 1 and 2 stand at x -640, 0 and 640, side by side around the content's centre.
        var page = Kit.Node("page" + order, PageWidth, 900, content.Transform)
            .At((order - 1) * PageWidth, 0);
        var bg = page.AddComponent<Image>();
        bg.Color = Color.Clear;
        // A page object may show an odd page now and an even one later, so it carries both
        // variants: set 1 on the plain spots, set 2 mirrored. RefreshTrainPageData shows one of
        // the two paths.
        for (var p = 1; p <= 2; p++)
        {
            var mirrored = p == 2;
            var offsets = Kit.Node("btnOffset" + p, PageWidth, 900, page.Transform);
            for (var i = 0; i < TrainSelectUi.itemCountInPage; i++)
            {
                var at = Spot(i, mirrored);
                Kit.Node("pos" + i, 10, 10, offsets.Transform).At(at.X, at.Y);
            }
            page.With(Path("palPath" + p, mirrored));
        }
        var stages = Kit.Node("palTrainingPage", PageWidth, 900, page.Transform);
        // The order of these holders is the order of the stages: RefreshTrainPageData picks them
        // with GetChild(idx), so another order here would put stage numbers on the wrong spots.
        for (var i = 0; i < TrainSelectUi.itemCountInPage; i++)
        {
            var at = Spot(i, false);
            var holder = Kit.Node("stage" + i, 110, 110, stages.Transform).At(at.X, at.Y);
            holder.With(StageButton());
        }
        page.With(
            Kit.Label("txtPage", "1/1", Fonts.Label, Tone.Navy, 120, 40).Anchor(0.5f, 0, 0, 30)
        );
        Kit.Node("particle", PageWidth, 900, page.Transform);
    }

    /// <summary>The road between the stages: a strip along each row and one at each turn.</summary>
    static SceneObject Path(string name, bool mirrored)
    {
        var path = Kit.Node(name, PageWidth, 900);
        var rows = TrainSelectUi.itemCountInPage / Columns;
        for (var r = 0; r < rows; r++)
        {
            var y = -330 + r * StepY;
            path.With(Kit.Strip("row" + r, StepX * (Columns - 1), 18).At(0, y));
            // Five rows need only four turns; the last row leaves through linkEnd.
            if (r < rows - 1)
            {
                // Even rows of the plain path end on the right, so their turn stands at x 210; an
                // odd row or a mirrored path moves it to -210, and both together bring it back to
                // 210.
                var right = (r % 2 == 0) != mirrored;
                var x = (right ? 1 : -1) * StepX * (Columns - 1) / 2f;
                path.With(Kit.Strip("turn" + r, 18, StepY).At(x, y + StepY / 2f));
            }
        }
        // The stubs towards the neighbouring pages. A plain page is entered at x -210 and left at
        // x 210, a mirrored one the other way round, so alternating pages meet on the same side.
        var first = Spot(0, mirrored);
        var last = Spot(TrainSelectUi.itemCountInPage - 1, mirrored);
        path.With(
            Kit.Strip("linkStart", 18, 120).At(first.X, first.Y - 60),
            Kit.Strip("linkEnd", 18, 120).At(last.X, last.Y + 60)
        );
        return path;
    }

    static SceneObject StageButton()
    {
        var o = Kit.IconButton("btnTrainLevel", null, Tone.Blue, 100);
        // The button is made without an icon; the stage number and the lock share its middle
        // instead.
        UIBaseManager.Child(o, "imgIcon")?.SetActive(false);
        var btn = o.AddComponent<TrainStageBtn>();
        var b = o.GetComponent<Button>()!;
        b.OnClick += btn.ClickBtnStage;
        b.OnPress += btn.ClickBtnStageBegan;
        b.OnRelease += btn.ClickBtnStageCancel;
        o.With(
            Kit.Label("txtLevel", "1", Fonts.Title, Tone.Blue, 90, 56).At(0, 6),
            Kit.Picture("imgLock", Icons.Lock, 50).At(0, 6)
        );
        var result = Kit.Node("imgResult", 100, 34).At(0, -58);
        result.AddComponent<Image>().Color = Color.Clear;
        // Stars 1 to 3 stand at x -30, 0 and 30, the middle one raised by 4.
        for (var i = 1; i <= 3; i++)
            result.With(
                Kit.Picture("imgStar" + i, Icons.Star, 32).At((i - 2) * 30, i == 2 ? 4 : 0)
            );
        o.With(result, Kit.Node("chestPos", 56, 56).At(44, 44));
        return o;
    }

    static SceneObject Guid(
        SceneObject root,
        string name,
        Action click,
        string en,
        string sc,
        string tc
    )
    {
        var guid = Kit.Node(name, 640, 1136, root.Transform);
        guid.RectTransform!.Stretch();
        guid.With(GuidBody(click, en, sc, tc));
        // Stays hidden until TrainSelectUi.ShowGuid finds its condition met.
        guid.SetActive(false);
        return guid;
    }

    /// <summary>A hint's card: the equipment button under its bouncing arrow, and the line saying what to do.</summary>
    static SceneObject GuidBody(Action click, string en, string sc, string tc)
    {
        var body = Kit.Card("body", 420, 200).At(0, -300);
        var go = Kit.IconButton("btnEquipShop", Icons.Equip, Tone.Gold, 96).At(0, 20);
        // ShowGuid looks this arrow up by its name to start the hop, so the name has to match
        // there.
        var flag = Kit.Picture("flagNewEquip", Icons.Chevron, 40).At(0, 80);
        JumpAndBack.Hop(flag);
        go.With(flag);
        return body.With(
            go.OnClick(click),
            Captions.Body("txtGuid", en, sc, tc, 380, 40, Fonts.Small).At(0, -60)
        );
    }

    /// <summary>The merge hint as a pop-up of its own, as the map's later hint check opens it.</summary>
    public static SceneObject SynthGuidBorder()
    {
        // Shares GuidBody with the hint built into the map, but its button calls
        // EquipSynthGuidBorder, which is therefore added before the body is built.
        var root = new SceneObject("palEquipSynthGuid", ui: true);
        root.SetActive(false);
        root.RectTransform!.Stretch();
        var border = root.AddComponent<EquipSynthGuidBorder>();
        root.With(
            GuidBody(border.ClickBtnSynth, "Merge your cards", "合成你的卡片", "合成你的卡片")
        );
        return root;
    }
}
