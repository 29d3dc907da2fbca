/*
 * Drives a NetProcFlow through three timed steps and logs around them. Start registers the steps
 * before Run starts the flow and waits for it to end. Each step returns at once; its routine
 * reports success later through the status setter.
 */
using System.Collections;

namespace Brenvale.Game;

/// <summary>Runs three logged timed steps through the server step runner, each leading to the next on success.</summary>
public sealed class TestCoroutine : Component
{
    public NetProcFlow? flow;

    protected override void Start()
    {
        flow ??= GetComponent<NetProcFlow>() ?? SceneObject.AddComponent<NetProcFlow>();
        flow.Reset();
        flow.RegisterProc(Flow1, 2, -1);
        flow.RegisterProc(Flow2, 3, -1);
        flow.RegisterProc(Flow3, -1, -1);
        StartRoutine(Run());
    }

    IEnumerator Run()
    {
        Log.Info("ProcFlows begin now");
        yield return flow!.StartProcFlows();
        Log.Info("ProcFlows end now");
    }

    void Flow1() => Step("flow1", 3, 1);

    void Flow2() => Step("flow2", 2, 2);

    void Flow3() => Step("flow3", 3, 2);

    void Step(string name, int waits, float seconds)
    {
        Log.Info($"begin {name}!");
        // The routine waits before its first process line, so the "over" line comes earlier in the
        // log; flow1 reports success after three waits of one second, about 3 seconds in.
        StartRoutine(Waits(name, waits, seconds, flow!.StatusSetter()));
        Log.Info($"over {name}!");
    }

    static IEnumerator Waits(string name, int waits, float seconds, Action<netProcStatus> done)
    {
        for (var i = 0; i < waits; i++)
        {
            yield return Wait.Seconds(seconds);
            Log.Info($"{name} process...!");
        }
        done(netProcStatus.success);
    }
}
