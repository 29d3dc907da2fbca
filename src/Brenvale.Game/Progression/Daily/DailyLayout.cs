/*
 * Assembles the daily task screens and the row template out of Kit parts in code. Screen and
 * DirectScreen make a frame, attach a DailyUi or DailysUi to its root and hand both to Fill, which
 * parents the parts and stores them in the controller's public fields. Item builds the row that
 * DailyUi.LoadItem later asks for by template name. The controllers look parts up by name at run
 * time, so the name strings here are a contract: renaming one makes the lookup return null and the
 * update is silently skipped.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the daily task screen, its rows and the all-complete chest area.</summary>
public static class DailyLayout
{
    public const float RowWidth = 560;

    public static SceneObject Screen()
    {
        var root = ProgressionFrame.Screen(
            "cvsDaily",
            "Daily tasks",
            "每日任务",
            "每日任務",
            "btnDaily",
            out var top,
            out var bottom
        );
        var ui = root.AddComponent<DailyUi>();
        Fill(root, ui, top, bottom);
        return root;
    }

    /// <summary>The daily list whose all-complete button pays gold and diamonds straight away; no screen opens it.</summary>
    public static SceneObject DirectScreen()
    {
        var root = ProgressionFrame.Screen(
            "cvsDailys",
            "Daily tasks",
            "每日任务",
            "每日任務",
            "btnDaily",
            out var top,
            out var bottom
        );
        // DailysUi is passed on as a DailyUi; its overrides expect the marks inside the button,
        // which is the area that direct: true selects.
        var ui = root.AddComponent<DailysUi>();
        Fill(root, ui, top, bottom, direct: true);
        return root;
    }

    /// <summary>Adds the task list, the all-complete area and the reward pictures of a daily list to a screen.</summary>
    public static void Fill(
        SceneObject root,
        DailyUi ui,
        TopUiManager top,
        BottomManager? bottom,
        bool direct = false
    )
    {
        ui.topUiManager = top;
        ui.bottomManager = bottom;
        // The height fits five rows of 120 plus their gaps of 8: 5 * 120 + 4 * 8 = 632, within
        // 640.
        var list = Kit.Node("dailyContent", RowWidth, 5 * 128).At(0, 50);
        var column = list.AddComponent<VerticalLayout>();
        column.Spacing = 8;
        column.ChildAlignment = TextAnchor.UpperCenter;
        // With size control and expansion off, rows keep the 560 by 120 given in Item, and the
        // column just stacks them.
        column.ControlChildHeight = column.ControlChildWidth = false;
        column.ForceExpandHeight = column.ForceExpandWidth = false;
        list.Transform.SetParent(root.Transform, false);
        ui.dailyContent = list;
        // Both builders name their card comleteCond; its Image is kept because DailyUi.Area
        // searches beneath that object for the button, marks and count.
        var area = (direct ? AllCompleteDirect(ui) : AllComplete(ui)).At(0, -340);
        area.Transform.SetParent(root.Transform, false);
        ui.comleteCond = area.GetComponent<Image>();
        var badge = Kit.Badge("imgReceive", 1).Anchor(0.5f, 1, 200, -120);
        badge.With(Kit.Label("txtCount", "", Fonts.Tiny, Tone.Red, 30, 26));
        // The badge's own text is hidden since RefreshCanReceiveCountCount writes the number into
        // txtCount.
        UIBaseManager.Child(badge, "Text")?.SetActive(false);
        badge.Transform.SetParent(root.Transform, false);
        ui.imgReceive = badge.GetComponent<Image>();
        ui.goldModel = Model("goldModel", Icons.Gold, root);
        ui.dimondModel = Model("dimondModel", Icons.Diamond, root);
        // Must sit on the root beside the DailyUi, because PaidEffects fetches it with
        // GetComponent on its own object.
        root.AddComponent<DimondsFlyDown>();
    }

    /// <summary>
    /// The picture stays inactive because it serves as a model to copy; DimondsFlyDown activates
    /// the copies and leaves the model hidden.
    /// </summary>
    static SceneObject Model(string name, Sprite? icon, SceneObject root)
    {
        var m = Kit.Picture(name, icon, 48);
        m.Transform.SetParent(root.Transform, false);
        m.SetActive(false);
        return m;
    }

    /// <summary>The all-complete chest: five rewards taken open it.</summary>
    static SceneObject AllComplete(DailyUi ui)
    {
        var area = Kit.Card("comleteCond", RowWidth, 150);
        area.With(
            Captions
                .Body(
                    "txtAllDesc",
                    "Take five rewards to open the chest",
                    "领取五个奖励即可打开宝箱",
                    "領取五個獎勵即可打開寶箱",
                    300,
                    60,
                    Fonts.Small
                )
                .At(-110, 30)
        );
        var percent = Kit.Card("btmPercent", 140, 44, Tone.Navy).At(-110, -34);
        percent.With(Kit.Label("txtCompleteCount", "0/5", Fonts.Label, Tone.Navy, 130, 40));
        area.With(percent);
        var button = Kit.IconButton("btnReceive", null, Tone.Gold, 120).At(180, 0);
        // The button gets no icon of its own; the chest picture added below takes that place.
        UIBaseManager.Child(button, "imgIcon")?.SetActive(false);
        var effect = Kit.Node("imgEffect", 120, 120);
        // The effect covers the whole 120 by 120 button, so it must not catch presses meant for
        // the button beneath.
        effect.AddComponent<Image>().RaycastTarget = false;
        effect.AddComponent<SpriteAnimation>();
        var award = Kit.Picture("imgAward", Icons.Chest(ChestQuality.golden), 86);
        // Soft rays with a clear middle: the glow turns over the chest without hiding it.
        var glow = Kit.Picture("chest_effect_golden", KitArt.Rays, 160);
        RotationZLoop.Turn(glow);
        // As a child of the award picture, the glow disappears with it when DailyUi hides
        // imgAward; PlayEffect also switches it by name.
        award.With(glow);
        glow.Transform.SetAsFirstSibling();
        button.With(effect, award);
        button.GetComponent<Button>()!.OnClick += ui.ClickAllComplete;
        area.With(button);
        // The done mark lies at the button's position but belongs to the card, not the button, so
        // it can be shown independently of the button's contents.
        area.With(Kit.Picture("imgComplete", Icons.Check, 90).At(180, 0));
        return area;
    }

    /// <summary>The all-complete button of the direct list: its own marks, the rewards shown over it, and the count.</summary>
    static SceneObject AllCompleteDirect(DailyUi ui)
    {
        var area = Kit.Card("comleteCond", RowWidth, 150);
        area.With(
            Captions
                .Body(
                    "txtAllDesc",
                    "Take five rewards for a bonus",
                    "领取五个奖励可获得额外奖励",
                    "領取五個獎勵可獲得額外獎勵",
                    300,
                    60,
                    Fonts.Small
                )
                .At(-110, 30)
        );
        var percent = Kit.Card("btmPercent", 140, 44, Tone.Navy).At(-110, -34);
        // This label shares its name with one inside the button below, so DailysUi first narrows
        // its search to btmPercent or to the button before asking for txtCompleteCount.
        percent.With(Kit.Label("txtCompleteCount", "0/5", Fonts.Label, Tone.Navy, 130, 40));
        area.With(percent);
        var button = Kit.IconButton("btnReceive", null, Tone.Gold, 120).At(180, 0);
        UIBaseManager.Child(button, "imgIcon")?.SetActive(false);
        var done = Kit.Picture("imgComplete", Icons.Check, 90);
        // Starts hidden and lives inside the button here; DailysUi therefore looks for it under
        // btnReceive rather than under the whole area.
        done.SetActive(false);
        button.With(
            Kit.Picture("imgAward", Icons.Diamond, 70),
            Kit.Node("imgCanReceive", 100, 100),
            Kit.Label("txtCompleteCount", "", Fonts.Small, Tone.Gold, 100, 30).At(0, -40),
            done
        );
        // ClickAllComplete is virtual, so with a DailysUi the press runs its direct payment
        // instead of the chest claim.
        button.GetComponent<Button>()!.OnClick += ui.ClickAllComplete;
        area.With(button);
        return area;
    }

    /// <summary>The template of one task row.</summary>
    public static SceneObject Item()
    {
        var row = Kit.Node(ProgressionTemplates.DailyItem, RowWidth, 120);
        // The template is inactive; LoadItem parents the new row first and then activates it.
        row.SetActive(false);
        var item = row.AddComponent<DailyItem>();
        // The visible content sits one level below the row, so the fly-in can move dailyItemShow
        // while the column layout keeps control of the row's own position.
        var show = Kit.Card("dailyItemShow", RowWidth, 120);
        show.Transform.SetParent(row.Transform, false);
        show.With(Kit.Body("txtDesc", "", 300, 56, Fonts.Small).At(-100, 24));
        var percent = Kit.Node("percent", 300, 40).At(-100, -30);
        percent.With(
            Kit.Slider("sldPercent", 0, 300, Tone.Green),
            Kit.Label("txtPercent", "", Fonts.Small, Tone.Navy, 200, 32)
        );
        // The slider is a progress display, so dragging is switched off.
        if (UIBaseManager.Child(percent, "sldPercent")?.GetComponent<Slider>() is { } s)
            s.Interactable = false;
        show.With(percent);
        var award = Kit.Node("award", 100, 100).At(110, 0);
        var light = Kit.Picture("light", KitArt.Rays, 110);
        RotationZLoop.Turn(light);
        // Three award pictures share one spot; SetAwardInfo shows the one matching the reward kind
        // and hides the other two.
        award.With(
            light,
            Kit.Picture("imgAwardChest", null, 64),
            Kit.Picture("imgAwardDimon", null, 56),
            Kit.Picture("imgAward", null, 56),
            Kit.Label("txtAward", "", Fonts.Small, Tone.Navy, 96, 30).At(0, -40)
        );
        show.With(award);
        var receive = Captions
            .Button("btnReceive", Tone.Green, "Receive", "领取", "領取", 110, 64)
            .At(218, 0);
        // The handlers read the item's index and dailyUi at press time, so LoadItem must set both
        // before the row is of use.
        receive.GetComponent<Button>()!.OnClick += item.ClickBtnReceive;
        var go = Captions.Button("btnGo", Tone.Blue, "Go", "前往", "前往", 110, 64).At(218, 0);
        go.GetComponent<Button>()!.OnClick += item.ClickBtnGo;
        // Receive, go and the done mark share one position. FillItem shows at most one of them,
        // depending on whether the task is completed, not complete or received.
        show.With(receive, go, Kit.Picture("imgComplete", Icons.Check, 70).At(218, 0));
        return row;
    }
}
