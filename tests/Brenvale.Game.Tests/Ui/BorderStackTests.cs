/*
 * Exercises the stack of pop-ups that `UIBaseManager` keeps: how they open, where they are placed,
 * and how they leave. Pop-ups created from a template are destroyed when they go, while panels
 * that already belong to the scene are only moved back to where they started. Since openings and
 * closings take time, the tests run the host for a fraction of a second before they look at
 * positions or at what is left. The later tests cover the waiting, reconnecting and purchase
 * notices, which have rules of their own for taps, the back key and order.
 */
namespace Brenvale.Game.Tests.Ui;

[Collection(GameState.Name)]
public class BorderStackTests
{
    [Fact]
    public void A_created_pop_up_goes_under_the_shown_screen_and_its_close_button_removes_it_once()
    {
        using var rig = new UiRig();
        var obj = UIBaseManager.PushANewBorder(
            "common/ShowAdvFailedBorder",
            null,
            BorderShowMode.scaleUp,
            null
        )!;
        Assert.Equal(["ShowAdvFailedBorder(Clone)"], rig.Borders);
        Assert.Same(rig.Host.Find("cvsMainMenu").Transform, obj.Transform.Parent);

        var border = obj.GetComponent<BorderBase>()!;
        int closed = 0;
        border.closeEvent += (_, _) => closed++;
        rig.Host.Seconds(0.6f);
        rig.Host.Tap("btnOk");
        // The button has already closed the pop-up, so this is a second close of the same border;
        // `closeEvent` must not be raised again.
        border.ClickBtnClose();
        Assert.Equal(1, closed);
        Assert.Empty(rig.Borders);
        // The border leaves the stack at once, but its object is looked for only after the closing
        // has had time to run.
        rig.Host.Seconds(0.6f);
        Assert.Null(rig.Host.FindAny("ShowAdvFailedBorder(Clone)"));
    }

    [Fact]
    public void A_fly_in_pop_up_flies_back_to_the_height_of_its_start_marker()
    {
        using var rig = new UiRig();
        // The template is registered under the full path, with `pathUiPref` in front, while
        // `PushANewBorder` is given only the part after it.
        Templates.Register(
            ResourceManager.pathUiPref + "test/FlyBorder",
            () =>
            {
                var root = BorderLayout.Build("FlyBorder", BorderShowMode.flyFromTop, out var body);
                root.AddComponent<BorderBase>();
                // Places the start marker at 700. The body must come to rest near 0, and the stack
                // entry must keep 700 as `initPosY`, the height to fly back to.
                UIBaseManager.Child(root, "offsetInitBorder")!.RectTransform!.AnchoredPosition =
                    new(0, 700);
                return root;
            }
        );
        var obj = UIBaseManager.PushANewBorder(
            "test/FlyBorder",
            null,
            BorderShowMode.flyFromTop,
            null
        )!;
        var body = UIBaseManager.Child(obj, "body")!;
        rig.Host.Seconds(0.6f);
        Assert.InRange(body.Transform.LocalPosition.Y, -0.5f, 0.5f);
        Assert.Equal(700, UIBaseManager.GetCurBorderInfo()!.initPosY);
        UIBaseManager.PopRemoveABorder();
        // The range is wide because the body may still be on its way: anything from 300 up to the
        // marker's 700 shows that it is flying back up.
        rig.Host.Seconds(0.45f);
        Assert.InRange(body.Transform.LocalPosition.Y, 300, 700);
    }

    [Fact]
    public void Clearing_destroys_created_pop_ups_puts_scene_panels_away_and_never_touches_the_opener()
    {
        using var rig = new UiRig();
        var opener = rig.Host.Find("cvsMainMenu").AddComponent<ProbeComponent>();
        var panel = Kit.Node("palSetting", 400, 400, rig.Host.Find("cvsMainMenu").Transform);
        // This is the panel's place while it is put away; clearing must bring it back here, to
        // within one unit.
        panel.RectTransform!.AnchoredPosition = new(0, 1200);
        // Set beforehand so that the last assertion proves that clearing lifts the ban.
        UIBaseManager.isBottomBan = true;
        // One scene panel and three created pop-ups share the same opener, so clearing meets both
        // kinds of entry, and destroying the opener by mistake would show.
        UIBaseManager.PushBorder("palSetting", BorderShowMode.flyFromTop, opener);
        UIBaseManager.PushANewBorder(
            "common/IapFailedBorder",
            null,
            BorderShowMode.scaleUp,
            opener
        );
        UIBaseManager.PushANewBorder(
            "common/DimondNotEnoughBorder",
            null,
            BorderShowMode.scaleUp,
            opener
        );
        UIBaseManager.PushNewBorder(
            "common/showRewardFailedBorder",
            null,
            BorderShowMode.scaleUp,
            opener
        );
        rig.Host.Seconds(0.6f);

        UIBaseManager.ClearAllBorders();
        // A single frame is enough: clearing neither waits for a closing animation nor flies the
        // panel back over time.
        rig.Host.Frame();
        Assert.Equal(0, UIBaseManager.GetBorderCount());
        Assert.Null(rig.Host.FindAny("IapFailedBorder(Clone)"));
        Assert.Null(rig.Host.FindAny("DimondNotEnoughBorder(Clone)"));
        Assert.Null(rig.Host.FindAny("showRewardFailedBorder(Clone)"));
        Assert.NotNull(opener.SceneObject);
        Assert.InRange(panel.Transform.LocalPosition.Y, 1199, 1201);
        Assert.False(UIBaseManager.isBottomBan);
    }

    [Fact]
    public void A_pop_up_opened_while_the_link_is_rebuilt_waits_under_the_reconnecting_notice()
    {
        using var rig = new UiRig();
        UnseenRules.Install();
        // The watch starts before the first notice opens, so that its finds at the end cover both
        // pop-ups.
        var watch = UnseenWatch.Start();
        UIBaseManager.ShowNetReConnectting();
        rig.Host.Frame();
        // A request failed with the link: its notice opens under the reconnecting one, not over it.
        UIBaseManager.PopRankFaileBorder();
        var notice = rig.Host.Find("ReconnectBorder(Clone)");
        var failed = rig.Host.Find("showLoadRankFailedBorder(Clone)");
        // A lower sibling index means that the failure notice lies beneath the reconnecting one,
        // although it was opened later.
        Assert.True(failed.Transform.GetSiblingIndex() < notice.Transform.GetSiblingIndex());
        rig.Host.Seconds(1);
        UIBaseManager.OverNetwNetReConnectting();
        rig.Host.Seconds(1);
        Assert.Null(rig.Host.FindAny("ReconnectBorder(Clone)"));
        Assert.Equal(["showLoadRankFailedBorder(Clone)"], rig.Borders);
        // Both were seen: the notice while the link was rebuilt, the failure once it was back.
        Assert.Empty(watch.Finish());
    }

    [Fact]
    public void The_end_of_a_wait_removes_its_indicator_even_under_another_pop_up()
    {
        using var rig = new UiRig();
        UIBaseManager.ShowNetWaiting();
        UIBaseManager.PushANewBorder("common/IapFailedBorder", null, BorderShowMode.scaleUp, null);
        // The indicator is no longer on top here, so taking off the top entry would remove the
        // wrong pop-up.
        UIBaseManager.OverNetWaiting();
        rig.Host.Frame();
        Assert.Equal(["IapFailedBorder(Clone)"], rig.Borders);
        Assert.Null(rig.Host.FindAny("WaitingServerRespBorder(Clone)"));
        Assert.False(NetManager.GetInstance().isWaitingServer);

        // PopRemoveABorderByName acts only on the top.
        UIBaseManager.PopRemoveABorderByName("WaitingServerRespBorder(Clone)");
        Assert.Single(rig.Borders);
    }

    [Fact]
    public void The_waiting_indicator_takes_taps_at_once_and_blocks_the_back_key()
    {
        using var rig = new UiRig();
        var button = Kit.Button("btnUnder", Tone.Green, "Under", 200, 80);
        button.Transform.SetParent(rig.Host.Find("cvsMainMenu").Transform, false);
        int taps = 0;
        button.OnClick(() => taps++);
        UIBaseManager.ShowNetWaiting();
        rig.Host.Frame();
        // `Tap` throws when the button cannot be reached, which shows that the indicator covers it
        // from the first frame.
        Assert.Throws<InvalidOperationException>(() => rig.Host.Tap("btnUnder"));
        rig.Host.Back();
        // The press on the back key has left the indicator in place; only `OverNetWaiting` takes
        // it away.
        Assert.Equal(["WaitingServerRespBorder(Clone)"], rig.Borders);
        UIBaseManager.OverNetWaiting();
        rig.Host.Frame().Tap("btnUnder");
        Assert.Equal(0 + 1, taps);
    }

    [Fact]
    public void The_purchase_indicator_can_be_closed_after_45_seconds_and_clears_the_purchase_flag()
    {
        using var rig = new UiRig();
        UIBaseManager.ShowPurchaseWaiting();
        rig.Host.Frame();
        var close = rig
            .Host.Find("PurchasingBorder(Clone)")
            .GetComponent<PurchaseWaitingBorder>()!
            .btnBorder!;
        Assert.False(close.SceneObject.ActiveInHierarchy);
        // Goes just past the 45 seconds; the close button was built with the border but stayed
        // inactive until then.
        rig.Host.Seconds(45.2f);
        Assert.True(close.SceneObject.ActiveInHierarchy);
        rig.Host.Tap(close.SceneObject);
        // Closing by hand must clear the flag too, or the game would still count a purchase as
        // running with no indicator on screen.
        Assert.False(GameSDKManager.isPurchasing);
        Assert.Empty(rig.Borders);
    }

    [Fact]
    public void A_stock_pop_up_opened_in_the_tutorials_venue_goes_on_its_canvas()
    {
        // Plays a new game up to the course scene instead of using a `UiRig`, because the notice
        // has to find its parent in that scene and not under a main menu.
        using var player = Player.NewGame();
        player.Until(() => player.Scene == SceneOperator.CourseScene, "the course", 60);
        player.Seconds(1);

        UIBaseManager.ShowNetReConnectting();
        player.Seconds(0.5f);

        var notice = player.Host.Find("ReconnectBorder(Clone)");
        // Looks up through the parents: a notice attached outside a canvas would exist in the
        // scene and still fail here.
        Assert.NotNull(notice.GetComponentInParent<Canvas>());
        UIBaseManager.PopRemoveABorder();
    }
}

/// <summary>A component that does nothing, to stand for a pop-up's opener.</summary>
public class ProbeComponent : Component { }
