/*
 * Builds the pop-ups that describe a chest and let the player open it, unlock it or just look at
 * it. Title, Counts and Good make the shared blocks; FreeSlot uses them directly, and the other
 * pop-ups get them through Contents, which also creates the view and fills in its panels. Contents
 * returns an unfinished list of rows: the caller appends its own, then lays the list out once with
 * Column, or lets WatchToOpen do both. Bind connects buttons to their view, here and in the other
 * chest layouts. Views receive panels and buttons through their fields, while inner texts are told
 * apart by name.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the chest pop-ups: the contents every one shows (chest, name, stage, cards, gold, good cards) and the slot pop-ups' buttons.</summary>
public static class ChestViewLayout
{
    /// <summary>The chest's picture with its name and stage.</summary>
    public static SceneObject Title()
    {
        // The picture spans -200 to -60 and the texts -45 to 225, so they stay clear of each other
        // within the 480 units.
        var t = Kit.Node("palTitle", 480, 170);
        var pic = Kit.Picture("imgChest", Icons.Chest(ChestQuality.wood), 140).At(-130, 0);
        pic.AddComponent<ChestJumpOut>();
        t.With(
            pic,
            Kit.Label("txtChestName", "Chest", Fonts.Label, Tone.Cream, 270, 44).At(90, 26),
            Kit.Body("txtStage", "", 270, 36, Fonts.Small, TextAnchor.MiddleCenter).At(90, -22)
        );
        return t;
    }

    /// <summary>The number of cards and the gold range side by side.</summary>
    public static SceneObject Counts(out SceneObject total, out SceneObject gold)
    {
        // Both strips are handed out because the views keep them separately as palTotal and
        // palGold. Each contains a txtCount, as do the good-card rows, so a search for that name
        // has to start from the right strip.
        var row = Kit.Node("palCounts", 480, 64);
        // Strips 230 wide at -122 and 122 leave 14 units between them and 3 at each outer edge.
        total = Kit.Strip("palTotal", 230, 60).At(-122, 0);
        total.With(
            Kit.Picture("imgCards", Icons.Equip, 40).At(-86, 0),
            Captions.Body("txtCards", "Cards", "卡牌", "卡牌", 90, 40).At(-18, 0),
            Kit.Label("txtCount", "0", Fonts.Label, Tone.Cream, 70, 40).At(72, 0)
        );
        gold = Kit.Strip("palGold", 230, 60).At(122, 0);
        gold.With(
            Kit.Picture("imgGold", Icons.Gold, 40).At(-86, 0),
            Kit.Label("txtCount", "0", Fonts.Label, Tone.Cream, 160, 40).At(22, 0)
        );
        row.With(total, gold);
        return row;
    }

    /// <summary>The guaranteed excellent and epic cards.</summary>
    public static SceneObject Good()
    {
        var good = Kit.Node("palGood", 480, 64);
        // The two rows sit in an inner node of the same size; callers receive only the outer
        // palGood.
        var rows = Kit.Node("palGoodCard", 480, 64);
        rows.With(
            GoodRow("palRare", Tone.Blue, "Excellent", "精良", "精良", -122),
            GoodRow("palEpic", Tone.Violet, "Epic", "史诗", "史詩", 122)
        );
        good.With(rows);
        return good;
    }

    /// <summary>
    /// One quality's row, with the name on the left and the count on the right. The tone colours
    /// the card and both labels alike, so they keep matching.
    /// </summary>
    static SceneObject GoodRow(string name, Tone tone, string en, string sc, string tc, float x)
    {
        var r = Kit.Card(name, 230, 58, tone).At(x, 0);
        r.With(
            Captions.Label("txtName", en, sc, tc, Fonts.Small, tone, 130, 40).At(-36, 0),
            Kit.Label("txtCount", "0", Fonts.Label, tone, 60, 40).At(74, 0)
        );
        return r;
    }

    /// <summary>The pop-up of a chest slot, with or without the good-card rows.</summary>
    public static SceneObject FreeSlot(bool good)
    {
        // Both variants use the same FreeChestView and differ in name, height and the good-card
        // panel. The 80 extra units of height make room for that panel, which is 64 high, and the
        // gap around it.
        var name = good ? "FreeSlotViewBorder" : "FreeSlotViewNormalBorder";
        var root = BorderLayout.Build(
            name,
            BorderShowMode.scaleUp,
            out var body,
            540,
            good ? 760 : 680,
            "Chest",
            "宝箱",
            "寶箱"
        );
        var view = root.AddComponent<FreeChestView>();
        BorderLayout.BindClose(view, body);
        var title = Title();
        var counts = Counts(out var total, out var gold);
        var rows = new List<SceneObject> { title, counts };
        // Stays null in the variant without good cards, so the view's palGood is null there too.
        SceneObject? goodPanel = null;
        if (good)
        {
            goodPanel = Good();
            rows.Add(goodPanel);
        }

        // The lock notice and the countdown lie on the same spot, and neither is hidden here. The
        // view gets both, as palLock and palCutDown, and at most one can be readable at a time.
        var state = Kit.Node("palState", 480, 60);
        var locked = Kit.Card("palLock", 460, 56, Tone.Navy);
        locked.With(
            Kit.Picture("imgLock", Icons.Lock, 36).At(-196, 0),
            Captions
                .Label(
                    "Text",
                    "Another chest is unlocking",
                    "另一个宝箱正在解锁",
                    "另一個寶箱正在解鎖",
                    Fonts.Small,
                    Tone.Navy,
                    380,
                    44
                )
                .At(20, 0)
        );
        var cut = Kit.Card("palCutDown", 460, 56, Tone.Navy);
        var cutText = Kit.Label("txtCutDown", "", Fonts.Label, Tone.Navy, 300, 44).At(30, 0);
        // This component goes on the countdown text alone, not on its panel or on the "Opens in"
        // caption.
        cutText.AddComponent<FreeSlotCuntdown>();
        cut.With(
            Captions
                .Label("txtLeft", "Opens in", "剩余", "剩餘", Fonts.Small, Tone.Navy, 130, 40)
                .At(-150, 0),
            cutText
        );
        state.With(locked, cut);
        rows.Add(state);

        // The node holds two alternatives: the unlock button alone in the middle, or the diamond
        // and video buttons side by side. Unlock spans -150 to 150 and would overlap the others,
        // which span -230 to -10 and 10 to 230.
        var buttons = Kit.Node("palButtons", 480, 100);
        var start = Captions.Button("btnUnlockFree", Tone.Green, "Unlock", "解锁", "解鎖", 300, 96);
        // Raised by 18 so that a second line with the time fits under the caption.
        UIBaseManager.Child(start, "Text")!.RectTransform!.AnchoredPosition = new Vector2(0, 18);
        // Shares its name with the countdown in palCutDown but has no countdown component, so a
        // search for txtCutDown should start from the button or the panel.
        start.With(Kit.Label("txtCutDown", "", Fonts.Small, Tone.Green, 260, 30).At(0, -18));
        var now = Kit.PriceButton("btnUnlockWithDimonds", Icons.Diamond, 0, Tone.Gold, 220, 96)
            .At(-120, 0);
        // The price text is found as txtCost from here on; looking for "Text" on this button no
        // longer finds it.
        UIBaseManager.Child(now, "Text")!.Name = "txtCost";
        // The -30m is fixed text, so it has to be kept in step with the time that watching a video
        // really takes off.
        var video = Kit.Button("btnReduceTime", Tone.Violet, "-30m", 220, 96).At(120, 0);
        UIBaseManager.Child(video, "Text")!.RectTransform!.AnchoredPosition = new Vector2(26, 4);
        video.With(Kit.Picture("imgVideo", Icons.Video, 44).At(-66, 4));
        buttons.With(start, now, video);
        rows.Add(buttons);
        // Laid out only now that the list is complete, since a row added to the list later would
        // not reach the body. The order of the list is the order of the rows.
        body.Column(10, [.. rows]);

        view.palTitle = title;
        view.palTotal = total;
        view.palGold = gold;
        view.palGood = goodPanel;
        view.palLock = locked;
        view.palCutDown = cut;
        view.btnUnlockFree = Bind(
            start,
            view.ClickBtnStartUnlock,
            view.ClickBtnStartUnlockBegan,
            view.ClickBtnStartUnlockCancel
        );
        view.btnUnlockWithDimonds = Bind(
            now,
            view.ClickBtnOpenNow,
            view.ClickBtnOpenNowBegan,
            view.ClickBtnOpenNowCancel
        );
        view.btnReduceTime = Bind(
            video,
            view.ClickBtnReduceTime,
            view.ClickBtnReduceTimeBegan,
            view.ClickBtnReduceTimeCancel
        );
        return root;
    }

    /// <summary>A chest pop-up showing a chest's contents, with the good-card rows when asked, and its view filled in.</summary>
    static SceneObject Contents<T>(
        string name,
        bool good,
        out T view,
        out SceneObject body,
        out List<SceneObject> rows,
        float height
    )
        where T : ChestContentView, new()
    {
        // Every pop-up from here starts with the title "Chest" and the same width of 540; the
        // caller chooses the height to suit the rows it is going to add.
        var root = BorderLayout.Build(
            name,
            BorderShowMode.scaleUp,
            out body,
            540,
            height,
            "Chest",
            "宝箱",
            "寶箱"
        );
        view = root.AddComponent<T>();
        BorderLayout.BindClose(view, body);
        var title = Title();
        var counts = Counts(out var total, out var gold);
        // The list begins with the title and the counts but is not laid out yet. A caller that
        // forgets Column or WatchToOpen would leave these rows out of the body.
        rows = [title, counts];
        view.palTitle = title;
        view.palTotal = total;
        view.palGold = gold;
        // Without good cards the view's palGood is not assigned, so code that reads it has to
        // allow for that.
        if (good)
        {
            var g = Good();
            rows.Add(g);
            view.palGood = g;
        }
        return root;
    }

    /// <summary>The open-now pop-up of a chest just won, with or without the good-card rows.</summary>
    public static SceneObject OpenNow(bool good)
    {
        // As in FreeSlot, the variant with good cards is 80 units taller. Both names lead to the
        // same ChestOpenView.
        var root = Contents<ChestOpenView>(
            good ? "ChestOpenNowBorder" : "NormalChestOpenNowBorder",
            good,
            out var view,
            out var body,
            out var rows,
            good ? 640 : 560
        );
        var now = Kit.PriceButton("btnUnlockWithDimonds", Icons.Diamond, 0, Tone.Gold, 260, 96);
        // Renamed for the same reason as in FreeSlot, so the price has one name in both pop-ups.
        UIBaseManager.Child(now, "Text")!.Name = "txtCost";
        rows.Add(
            Captions.Body("txtOpenNow", "Open it now", "立即打开", "立即打開", 440, 36, Fonts.Small)
        );
        rows.Add(now);
        body.Column(10, [.. rows]);
        view.btnUnlockWithDimonds = Bind(
            now,
            view.ClickBtnOpenNow,
            view.ClickBtnOpenNowBegan,
            view.ClickBtnOpenNowCancel
        );
        return root;
    }

    /// <summary>The first won chest: its contents and the way to the chest slots.</summary>
    public static SceneObject OpenGuide()
    {
        var root = Contents<ChestOpenGuid>(
            "ChestOpenGuidBorder",
            false,
            out var view,
            out var body,
            out var rows,
            580
        );
        // This button has no price and leads to the slots, yet it keeps the name
        // btnUnlockWithDimonds and goes into the view's field of that name. Renaming it means
        // changing the view as well.
        var go = Captions.Button(
            "btnUnlockWithDimonds",
            Tone.Green,
            "To the chest slots",
            "前往宝箱位",
            "前往寶箱位",
            360,
            96
        );
        rows.Add(
            Captions.Body(
                "txtGuide",
                "Your chest waits on the main menu",
                "宝箱已放入主菜单的宝箱位",
                "寶箱已放入主選單的寶箱位",
                440,
                40,
                Fonts.Small
            )
        );
        rows.Add(go);
        body.Column(10, [.. rows]);
        view.btnUnlockWithDimonds = Bind(
            go,
            view.ClickBtnOpenNow,
            view.ClickBtnOpenNowBegan,
            view.ClickBtnOpenNowCancel
        );
        return root;
    }

    /// <summary>A preview of a league or training chest: its contents and an OK.</summary>
    public static SceneObject Preview(string name)
    {
        // The good-card rows are always included. The name comes from the caller, so one method
        // serves several chests.
        var root = Contents<ChestAwardView>(name, true, out _, out var body, out var rows, 620);
        // Two components share the root: ChestAwardView holds the contents and answers the close
        // button, while ChestPreview handles only OK. That is why the view from Contents is not
        // needed here.
        var preview = root.AddComponent<ChestPreview>();
        var ok = Captions.Button("btnOk", Tone.Green, "OK", "确定", "確定", 240, 92);
        rows.Add(ok);
        body.Column(10, [.. rows]);
        preview.btnOk = Bind(
            ok,
            preview.ClickBtnOk,
            preview.ClickBtnOkBegan,
            preview.ClickBtnOkCancel
        );
        return root;
    }

    /// <summary>The lucky chest: its contents and the video that opens it.</summary>
    public static SceneObject Lucky()
    {
        var root = Contents<LuckyChestVorder>(
            "LuckyChestBorder",
            false,
            out var view,
            out var body,
            out var rows,
            600
        );
        // Replaces the general title set by Contents. If the title is not found, the step is
        // skipped without an error.
        UIBaseManager.Child(body, "imgTitle")?.Say("Lucky chest", "幸运宝箱", "幸運寶箱");
        // WatchToOpen adds the last rows and lays everything out, so Lucky must not call Column
        // itself.
        view.btnView = WatchToOpen(
            root,
            body,
            rows,
            "txtLucky",
            view.ClickBtnOpenNow,
            view.ClickBtnOpenNowBegan,
            view.ClickBtnOpenNowCancel
        );
        return root;
    }

    /// <summary>A chest opened by a video: its contents, the chance of an extra epic card and the watch button.</summary>
    public static SceneObject VideoChest<T>(string name, string en, string sc, string tc)
        where T : VideoChestBorder, new()
    {
        // T decides which view drives the pop-up; its base class VideoChestBorder supplies the
        // paEpic and btnView fields and the click handlers used below.
        var root = Contents<T>(name, false, out var view, out var body, out var rows, 640);
        UIBaseManager.Child(body, "imgTitle")?.Say(en, sc, tc);
        var epic = Kit.Strip("paEpic", 460, 56);
        epic.With(
            Kit.Picture("imgEpic", Icons.Equip, 40).At(-196, 0),
            Captions
                .Body(
                    "txtEpic",
                    "Chance of an extra epic card",
                    "额外史诗卡牌概率",
                    "額外史詩卡牌機率",
                    300,
                    40,
                    Fonts.Small,
                    TextAnchor.MiddleLeft
                )
                .At(-16, 0),
            Kit.Label("txtPercent", "0%", Fonts.Label, Tone.Violet, 90, 40).At(176, 0)
        );
        // Must be added before WatchToOpen, which lays the rows out; it also puts the epic chance
        // above the caption and the button.
        rows.Add(epic);
        view.paEpic = epic;
        view.btnView = WatchToOpen(
            root,
            body,
            rows,
            "txtWatch",
            view.ClickBtnOpenNow,
            view.ClickBtnOpenNowBegan,
            view.ClickBtnOpenNowCancel
        );
        return root;
    }

    /// <summary>Ends a video-opened chest's rows with the caption that says so and the button that plays the video, and lays the rows out.</summary>
    static Button WatchToOpen(
        SceneObject root,
        SceneObject body,
        List<SceneObject> rows,
        string caption,
        Action click,
        Action began,
        Action cancel
    )
    {
        // The caption is given in three languages through Say and then moved right, beside the
        // video picture.
        var watch = Kit.Button("btnView", Tone.Violet, "Open", 300, 96).Say("Open", "打开", "打開");
        UIBaseManager.Child(watch, "Text")!.RectTransform!.AnchoredPosition = new Vector2(30, 4);
        watch.With(Kit.Picture("imgVideo", Icons.Video, 48).At(-90, 4));
        // The node's name differs between callers, txtLucky or txtWatch, while the wording is the
        // same.
        rows.Add(
            Captions.Body(
                caption,
                "Watch a video to open it",
                "观看视频即可打开",
                "觀看影片即可打開",
                440,
                40,
                Fonts.Small
            )
        );
        rows.Add(watch);
        body.Column(10, [.. rows]);
        // Writes "Chest" into the title block in three languages, and does nothing if that text is
        // missing.
        FixedChestName(root);
        return Bind(watch, click, began, cancel);
    }

    /// <summary>A pop-up that leaves the chest's name alone shows a plain caption in its place.</summary>
    static void FixedChestName(SceneObject root) =>
        BorderLayout.Find(root, "txtChestName")?.Say("Chest", "宝箱", "寶箱");

    /// <summary>
    /// Attaches a view's handlers to the Button on an object and returns that button for the view's
    /// field. The object must carry a Button, otherwise the first line that uses it throws. Press
    /// and release handlers are optional, and the one called cancel runs on release. Handlers are
    /// added and not replaced, so binding the same object twice would run them twice.
    /// </summary>
    public static Button Bind(
        SceneObject o,
        Action click,
        Action? began = null,
        Action? cancel = null
    )
    {
        var b = o.GetComponent<Button>()!;
        b.OnClick += click;
        if (began != null)
            b.OnPress += began;
        if (cancel != null)
            b.OnRelease += cancel;
        return b;
    }
}
