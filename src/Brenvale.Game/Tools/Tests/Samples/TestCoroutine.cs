/*
 * Start registers three steps on a NetProcFlow and then starts Run, which logs before and after
 * the whole chain. Each step starts a Waits routine and returns at once; the chain moves on when
 * that routine reports success through the setter it was given. The remaining routines only log
 * around waits and take no part in the chain.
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
        // The second argument is the step to go to on success, counted from 1: Flow1 leads to 2,
        // Flow2 to 3, and -1 after Flow3 ends the chain.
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
        StartRoutine(Waits(name, waits, seconds, flow!.StatusSetter()));
        // Comes before the first "process" line, because StartRoutine returns at the routine's
        // first wait.
        Log.Info($"over {name}!");
    }

    static IEnumerator Waits(string name, int waits, float seconds, Action<netProcStatus> done)
    {
        // The step lasts waits times seconds: 3 x 1 = 3 s for flow1, 2 x 2 = 4 s for flow2, 3 x 2
        // = 6 s for flow3.
        for (var i = 0; i < waits; i++)
        {
            yield return Wait.Seconds(seconds);
            Log.Info($"{name} process...!");
        }
        done(netProcStatus.success);
    }

    // Spare routines kept for trying the timed waits by hand; nothing starts them.

    public IEnumerator Test()
    {
        Log.Info("test1");
        yield return Wait.Seconds(2);
        Log.Info("test2");
    }

    public IEnumerator DoSomething()
    {
        Log.Info("load 1");
        yield return null;
        Log.Info("load 2");
    }

    public IEnumerator Init()
    {
        Log.Info("init begin");
        yield return init1();
        yield return init2();
        yield return init3();
        Log.Info("init end");
    }

    public IEnumerator init1()
    {
        Log.Info("init1 begin");
        yield return Wait.Seconds(2);
        Log.Info("init1 end");
    }

    public IEnumerator init2()
    {
        Log.Info("init2 begin");
        yield return null;
        Log.Info("init2 end");
    }

    public IEnumerator init3()
    {
        Log.Info("init3 begin");
        yield return Wait.Seconds(2);
        Log.Info("init3 end");
    }
}
