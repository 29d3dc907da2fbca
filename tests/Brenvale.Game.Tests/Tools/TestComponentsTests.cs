/*
 * Drives the component and motion test scenes without a window and checks the forces, list order,
 * log lines and positions they end with. Apart from the force check, which is a plain call, a test
 * opens a host, builds its scene and then steps time through frames, taps and seconds. Tests that
 * read the log add their sink before the scene is built, so its first lines are caught, and remove
 * it in a finally, because the log is static and would go on feeding it after a failure.
 */
namespace Brenvale.Game.Tests.Tools;

[Collection(GameState.Name)]
public class TestComponentsTests
{
    /// <summary>
    /// With a maximum of 5, (3, 4) has length 5 and passes unchanged, while (6, 8) has length 10
    /// and is halved to (3, 4), keeping its direction. No push must give zero, not the NaN of
    /// dividing by a zero length.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 3, 4)]
    [InlineData(6, 8, 3, 4)]
    [InlineData(0, 0, 0, 0)]
    public void The_rocker_caps_its_force_at_the_maximum(float x, float y, float fx, float fy)
    {
        var f = TestRocker.Force(x, y, 5);
        Assert.Equal(fx, f.X, 4);
        Assert.Equal(fy, f.Y, 4);
        Assert.Equal(0, f.Z);
    }

    [Fact]
    public void The_sliding_list_moves_a_clicked_item_to_second_and_ignores_the_rest()
    {
        using var host = new HeadlessHost();
        var root = TestScenes.BuildComponents();
        host.Frame();
        var slip = root.GetComponent<TestSlipScrollIem>()!;
        Assert.Equal([0, 1, 2, 3], slip.itemOrder);
        // Item 0 is the fixed first one, 1 is already second, and 4, 9 and -1 lie outside the four
        // items.
        foreach (var ignored in new[] { 0, 4, 9, 1, -1 })
            slip.ClickBtnClick(ignored);
        Assert.Equal([0, 1, 2, 3], slip.itemOrder);

        slip.ClickBtnClick(3);
        // Item 3 takes the second place, 1 and 2 each move down one, and 0 stays first.
        Assert.Equal([0, 3, 1, 2], slip.itemOrder);
        // Gives the slide time to finish before positions are measured.
        host.Seconds(0.5f);
        var show3 = slip.content!.GetChild(3).Find("show")!;
        var item3 = slip.content.GetChild(3);
        // Item 3's picture now sits one item height (64) below the first item.
        Assert.Equal(
            slip.content.GetChild(0).LocalPosition.Y - 64,
            item3.LocalPosition.Y + show3.LocalPosition.Y,
            2
        );
    }

    [Fact]
    public void The_action_buttons_call_the_handlers_registered_last()
    {
        using var host = new HeadlessHost();
        var lines = new List<string>();
        Action<Brenvale.Engine.LogLevel, string> Sink = (_, m) => lines.Add(m);
        Log.AddSink(Sink);
        try
        {
            TestScenes.BuildComponents();
            host.Frame();
            host.Tap("btnNoParam").Frame();
            host.Tap("btnStrParam").Frame();
            // This tap changes what btnNoParam does: the same button logs param1 before it and
            // param2 after. One line for the last tap shows that the new handler replaced the old
            // one and was not added to it.
            host.Tap("btnLoad2").Frame();
            host.Tap("btnNoParam").Frame();
        }
        finally
        {
            Log.RemoveSink(Sink);
        }
        Assert.Equal(
            ["click no param1 now!", "click string param", "click no param2 now!"],
            lines.Where(l => l.StartsWith("click", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void The_step_runner_test_runs_its_three_steps_in_order()
    {
        using var host = new HeadlessHost(0.1f);
        var lines = new List<string>();
        Action<Brenvale.Engine.LogLevel, string> sink = (_, m) => lines.Add(m);
        Log.AddSink(sink);
        try
        {
            TestScenes.BuildComponents();
            host.Frame();
            host.Seconds(14);
        }
        finally
        {
            Log.RemoveSink(sink);
        }
        var flow = lines
            .Where(l => l.Contains("flow", StringComparison.OrdinalIgnoreCase))
            .ToList();
        Assert.Equal("ProcFlows begin now", flow[0]);
        Assert.Equal(3, flow.Count(l => l == "flow1 process...!"));
        Assert.Equal(2, flow.Count(l => l == "flow2 process...!"));
        Assert.Equal(3, flow.Count(l => l == "flow3 process...!"));
        // IndexOf gives -1 for a missing line, so this also fails if flow2 never begins.
        Assert.True(flow.IndexOf("begin flow2!") > flow.LastIndexOf("flow1 process...!"));
        Assert.Equal("ProcFlows end now", flow[^1]);
    }

    [Fact]
    public void The_curve_flight_ends_on_its_last_marker_and_a_turning_wheel_is_not_restarted()
    {
        using var host = new HeadlessHost(0.1f);
        var root = TestScenes.BuildMotion();
        host.Frame();
        var arrow = root.Transform.Find("palControls/palCurve/imgArrow")!;
        var end = root.Transform.Find("palControls/palCurve/end")!;
        host.Seconds(0.5f);
        // Midway the arrow must still be under way; without this, one that started on the marker
        // would pass the checks below.
        Assert.NotEqual(end.Position, arrow.Position);
        host.Seconds(1);
        Assert.Equal(end.Position.X, arrow.Position.X, 3);
        Assert.Equal(end.Position.Y, arrow.Position.Y, 3);

        var spin = root.GetComponentInChildren<SpinMove>()!;
        host.Tap("btnSpin").Seconds(1);
        Assert.True(spin.isMove);
        var turned = spin.moveTime;
        // A restart would put moveTime back near zero, so a value above the one noted before this
        // tap shows that the turn carried on.
        host.Tap("btnSpin").Frame();
        Assert.True(spin.moveTime > turned);
    }
}
