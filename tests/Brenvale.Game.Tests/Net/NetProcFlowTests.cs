/*
 * Tests the step machine that NetProcFlow runs as a routine. Steps are registered after Reset and
 * numbered from 1 in that order; each names the step to follow on success and the one to follow
 * otherwise. StartProcFlows then runs a step's action and moves on once its status is settled,
 * either inside the action through SetStepStatus or later through a setter from StatusSetter.
 */
namespace Brenvale.Game.Tests.Net;

[Collection(GameState.Name)]
public class NetProcFlowTests
{
    [Fact]
    public void Steps_that_settle_at_once_run_in_one_frame_and_only_success_takes_the_success_step()
    {
        GameState.Fresh();
        using var host = GameState.Run(Brenvale.Engine.Prefs.Store);
        var flow = new SceneObject("flow").AddComponent<NetProcFlow>();
        var ran = new List<int>();
        flow.Reset();
        flow.RegisterProc(
            () =>
            {
                ran.Add(1);
                flow.SetStepStatus(netProcStatus.success);
            },
            2,
            5
        ); // 1
        flow.RegisterProc(
            () =>
            {
                ran.Add(2);
                flow.SetStepStatus(netProcStatus.rightWay);
            },
            5,
            3
        ); // 2
        flow.RegisterProc(
            () =>
            {
                ran.Add(3);
                flow.SetStepStatus(netProcStatus.timeOver);
            },
            5,
            4
        ); // 3
        flow.RegisterProc(
            () =>
            {
                ran.Add(4);
                flow.SetStepStatus(netProcStatus.failed);
            },
            5,
            0
        ); // 4
        flow.RegisterProc(() => ran.Add(5), -1, -1); // 5
        flow.StartRoutine(flow.StartProcFlows());
        host.Frame();
        // Step 1 succeeds and goes to 2; rightWay, timeOver and failed each take the second
        // number, giving 3, 4 and then 0, which ends the flow. Step 5 sits on the success branches
        // of 2 to 4, so its absence proves none was taken.
        Assert.Equal([1, 2, 3, 4], ran);
        Assert.Equal(-1, flow.step);
        Assert.Equal(netProcStatus.idle, flow.flowStatus);
    }

    [Fact]
    public void A_waiting_step_holds_the_flow_and_a_late_callback_of_an_old_flow_changes_nothing()
    {
        GameState.Fresh();
        using var host = GameState.Run(Brenvale.Engine.Prefs.Store);
        var flow = new SceneObject("flow").AddComponent<NetProcFlow>();
        Action<netProcStatus>? settle = null;
        var ran = new List<int>();
        flow.Reset();
        // The setter is fetched inside the running step, which ties it to this flow; it is kept so
        // the test can settle the step frames later.
        flow.RegisterProc(() => settle = flow.StatusSetter(), 2, -1);
        flow.RegisterProc(() => ran.Add(2), -1, -1);
        flow.StartRoutine(flow.StartProcFlows());
        host.Frames(3);
        Assert.Empty(ran);
        settle!(netProcStatus.success);
        host.Frame();
        Assert.Equal([2], ran);

        flow.Reset();
        flow.RegisterProc(() => { }, -1, -1);
        flow.StartRoutine(flow.StartProcFlows());
        host.Frame();
        // This setter belongs to the flow before Reset. If it still worked, it would settle the
        // new first step, which must stay inProcess.
        settle(netProcStatus.success);
        host.Frame();
        Assert.Equal(netProcStatus.inProcess, flow.procFlow[0].status);
    }
}
