/*
 * Checks which layout problems LayoutReport.Check names on a canvas built for the purpose in a
 * headless host. Each test parents controls under the canvas, runs two frames and filters the
 * returned lines by their wording. One test covers controls off the screen, the other buttons that
 * have no click action.
 */
using Brenvale.Dev;
using Brenvale.Engine;
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;
using Brenvale.Game;

namespace Brenvale.Desktop.Tests;

public class LayoutReportTests
{
    [Fact]
    public void Rows_scrolled_out_of_view_pass_but_a_control_past_the_edge_is_named()
    {
        using var host = new HeadlessHost();
        var canvas = Kit.Canvas("cvsReport");
        var list = Kit.ScrollView("scrollRows", 400, 300).Anchor(0.5f, 0.5f);
        list.Transform.SetParent(canvas.Transform, false);
        var content = list.GetComponent<ScrollRect>()!.Content!;
        // Twelve rows of 80 units come to 960, far more than the view's height of 300, so rows lie
        // outside the view without being a mistake.
        for (var i = 0; i < 12; i++)
            Kit.Button($"btnRow{i}", Tone.Green, "Row", 300, 80)
                .Transform.SetParent(content, false);
        // Anchored to the right edge and moved 60 units further out, with no scroll view that
        // could bring it back.
        Kit.Button("btnStray", Tone.Red, "Stray", 200, 80)
            .Anchor(1, 0.5f, 60, 0)
            .Transform.SetParent(canvas.Transform, false);
        // Anchored to the bottom edge and moved 150 units below it.
        var far = Kit.ScrollView("scrollFar", 300, 200).Anchor(0.5f, 0, 0, -150);
        far.Transform.SetParent(canvas.Transform, false);
        host.Frames(2);

        var offScreen = LayoutReport.Check().Where(p => p.Contains("off screen")).ToList();
        // The stray button, and the scroll view below the screen with its scrollbar.
        Assert.Equal(3, offScreen.Count);
        Assert.Single(offScreen, p => p.Contains("btnStray"));
        // Two lines carry this name because the scrollbar's path contains its parent's name.
        Assert.Equal(2, offScreen.Count(p => p.Contains("scrollFar")));
        Assert.DoesNotContain(offScreen, p => p.Contains("btnRow"));
    }

    [Fact]
    public void A_button_wired_to_nothing_is_named_but_not_a_still_one_nor_on_a_page_that_only_shows_the_look()
    {
        using var host = new HeadlessHost();
        var canvas = Kit.Canvas("cvsReport");
        Kit.Button("btnIdle", Tone.Green, "Idle", 200, 80)
            .Anchor(0.5f, 0.5f, 0, 100)
            .Transform.SetParent(canvas.Transform, false);
        // Even an empty handler counts as wired: the check looks for a handler, not for what it
        // does.
        Kit.Button("btnWired", Tone.Blue, "Wired", 200, 80)
            .Anchor(0.5f, 0.5f, 0, -100)
            .OnClick(() => { })
            .Transform.SetParent(canvas.Transform, false);
        // A picture of the one choice on offer takes no touch, so it is no button doing nothing.
        Kit.Button("btnStill", Tone.Blue, "Still", 200, 80)
            .Still()
            .Anchor(0.5f, 0.5f, 0, -300)
            .Transform.SetParent(canvas.Transform, false);
        host.Frames(2);

        // The whole list is compared, so a line for btnWired or btnStill would fail this as well
        // as a missing btnIdle.
        Assert.Equal(
            ["button does nothing: cvsReport/btnIdle"],
            LayoutReport.Check().Where(p => p.Contains("does nothing"))
        );
        // The same canvas, with btnIdle still unwired, gives no such line once the wiring check is
        // turned off.
        Assert.DoesNotContain(LayoutReport.Check(wired: false), p => p.Contains("does nothing"));
    }
}
