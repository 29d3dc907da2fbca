/*
 * Assembles the achievement row template and two hosts for the achievement list: a pop-up and a
 * tabbed screen. Both hosts get their list from the same helper, which attaches an AchieveUi and
 * its count badge. The builders only create objects and connect references and handlers; the rows
 * are filled later, when AchieveBorderUi or AchieveAndDailyUi calls Reload. Object names matter,
 * since parts of the tree are looked up by name.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the achievement rows, the achievements pop-up and the tasks screen with its daily and achievement tabs.</summary>
public static class AchieveLayout
{
    const float RowWidth = 540;

    public static SceneObject Item()
    {
        var row = Kit.Node(ProgressionTemplates.AchieveItem, RowWidth, 130);
        row.SetActive(false);
        var item = row.AddComponent<AchieveItem>();
        var show = Kit.Card("achieveItemShow", RowWidth, 130);
        show.Transform.SetParent(row.Transform, false);
        show.With(Kit.Body("txtDesc", "", 270, 56, Fonts.Small).At(-120, 30));
        var percent = Kit.Node("percent", 250, 40).At(-130, -30);
        percent.With(
            Kit.Slider("sldPercent", 0, 250, Tone.Blue),
            Kit.Label("txtPercent", "", Fonts.Small, Tone.Navy, 220, 32)
        );
        // The slider only displays progress, so the player must not be able to drag it.
        if (UIBaseManager.Child(percent, "sldPercent")?.GetComponent<Slider>() is { } s)
            s.Interactable = false;
        show.With(percent);
        for (var i = 1; i <= 2; i++)
        {
            // Slots are named award1 and award2 and sit 64 apart: i = 1 gives x = 40, i = 2 gives
            // x = 104.
            var slot = Kit.Node("award" + i, 60, 90).At(40 + (i - 1) * 64, 0);
            slot.With(
                Kit.Picture("imgAward", null, 44).At(0, 12),
                Kit.Label("txtAward", "", Fonts.Small, Tone.Navy, 64, 30).At(0, -30)
            );
            show.With(slot);
        }
        // The button group and the completion tick added below share the position (205, 0), so
        // showing both at once would overlap them.
        var pal = Kit.Node("palRecive", 110, 130).At(205, 0);
        var receive = Captions
            .Button("btnReceive", Tone.Green, "Receive", "领取", "領取", 110, 56)
            .At(0, 30);
        var x2 = Kit.PriceButton("btnReceivex2", Icons.Video, "X5", Tone.Violet, 110, 56)
            .At(0, -32);
        pal.With(receive, x2);
        show.With(pal, Kit.Picture("imgComplete", Icons.Check, 70).At(205, 0));
        // Both buttons call into the same AchieveItem, whose single press lock stops one reward
        // being taken through both in quick succession.
        item.btnReceive = Bind(
            receive,
            item.ClickBtnReceive,
            item.ClickBtnReceiveBegan,
            item.ClickBtnReceiveCancel
        );
        item.btnReceiveX2 = Bind(
            x2,
            item.ClickBtnReceiveX2,
            item.ClickBtnReceiveX2Began,
            item.ClickBtnReceiveX2Cancel
        );
        return row;
    }

    /// <summary>
    /// Connects click, press and release, the last two driving the button's scaling. The object
    /// must already carry a Button, or adding the handlers throws.
    /// </summary>
    static Button Bind(SceneObject o, Action click, Action began, Action cancel)
    {
        var b = o.GetComponent<Button>()!;
        b.OnClick += click;
        b.OnPress += began;
        b.OnRelease += cancel;
        return b;
    }

    /// <summary>A scrolling list of achievement rows carrying an <see cref="AchieveUi"/>.</summary>
    static AchieveUi List(SceneObject parent, float height)
    {
        // The view is 40 wider than a row, which leaves a margin at the sides.
        var view = Kit.ScrollView("achieveList", RowWidth + 40, height, 10);
        view.Transform.SetParent(parent.Transform, false);
        var ui = view.AddComponent<AchieveUi>();
        ui.achieveContent = BorderLayout.Find(view, "Content");
        // The badge belongs to the view rather than to the content, so it neither scrolls with the
        // rows nor sits among them when they are cleared.
        var badge = Kit.Badge("imgReceive", 1).Anchor(1, 1, -20, -10);
        badge.Transform.SetParent(view.Transform, false);
        ui.imgReceive = badge.GetComponent<Image>();
        return ui;
    }

    public static SceneObject Border()
    {
        var root = BorderLayout.Build(
            ProgressionTemplates.BtmAchieveBorder,
            BorderShowMode.flyFromTop,
            out var body,
            600,
            880,
            "Achievements",
            "成就",
            "成就"
        );
        var border = root.AddComponent<AchieveBorderUi>();
        BorderLayout.BindClose(border, body);
        var ui = List(body, 740);
        ui.SceneObject.Transform.LocalPosition = new Vector3(0, -20, 0);
        border.achieveUi = ui;
        // The references run both ways: the pop-up starts the list through achieveUi, and the list
        // can reach the pop-up that holds it.
        ui.achieveBorderUi = border;
        return root;
    }

    public static SceneObject Screen()
    {
        var root = ProgressionFrame.Screen(
            "cvsArchieve",
            "Tasks",
            "任务",
            "任務",
            null,
            out var top,
            out _
        );
        var panel = root.AddComponent<AchieveAndDailyUi>();
        panel.topUiManager = top;
        var daily = Captions
            .Button("btnDaily", Tone.Blue, "Daily", "每日", "每日", 220, 70)
            .At(-120, 320);
        var awards = Captions
            .Button("btnAchieve", Tone.Blue, "Achievements", "成就", "成就", 220, 70)
            .At(120, 320);
        foreach (var tab in new[] { daily, awards })
        {
            // The tab's own image is its highlight; the backing beneath keeps an unchosen tab in view.
            var backing = Kit.Card("imgTabBack", 220, 70, Tone.Navy);
            // The backing takes the tab's position while the tab is still unparented, then both go
            // under the root, backing first so that the tab is drawn over it.
            backing.Transform.LocalPosition = tab.Transform.LocalPosition;
            // The backing is only decoration, so it is kept out of hit testing and presses are
            // left to the tab.
            if (backing.GetComponent<Image>() is { } under)
                under.RaycastTarget = false;
            backing.Transform.SetParent(root.Transform, false);
            tab.Transform.SetParent(root.Transform, false);
        }
        panel.btnDaily = daily.OnClick(panel.ClickBtnDaily).GetComponent<Button>();
        panel.btnAchieve = awards.OnClick(panel.ClickBtnAchieve).GetComponent<Button>();

        var dailyPage = Kit.Node("dailyPage", 640, 1136, root.Transform);
        dailyPage.RectTransform!.Stretch();
        var dailyUi = dailyPage.AddComponent<DailyUi>();
        // Fill has to come first: the lines below use dailyContent, comleteCond and imgReceive
        // without a null check.
        DailyLayout.Fill(dailyPage, dailyUi, top, null);
        // Smaller and below the tabs on this screen.
        dailyUi.dailyContent!.Transform.LocalPosition = new Vector3(0, -10, 0);
        dailyUi.dailyContent.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1);
        dailyUi.comleteCond!.Transform.LocalPosition = new Vector3(0, -385, 0);
        dailyUi.comleteCond.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1);
        // Moved from the page to its tab, the daily badge no longer depends on the page being
        // active and can show while achievements are open.
        dailyUi.imgReceive!.SceneObject.Transform.SetParent(daily.Transform, false);
        dailyUi.imgReceive.SceneObject.Anchor(1, 1, -8, -8);
        panel.dailyUi = dailyUi;

        // With centred pivots the 740-high list tops out at -90 + 370 = 280, just below the tabs'
        // lower edge at 320 - 35 = 285.
        var list = Kit.Node("achievePage", 640, 760, root.Transform).At(0, -90);
        var achieve = List(list, 740);
        // The screen opens on the daily tab, so the list starts hidden. Only the list object is
        // switched off, not its page, because ReloadUi activates the AchieveUi's own object.
        achieve.SceneObject.SetActive(false);
        panel.achieveUi = achieve;
        return root;
    }
}
