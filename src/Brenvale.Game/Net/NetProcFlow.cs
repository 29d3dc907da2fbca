using System.Collections;

namespace Brenvale.Game;

/// <summary>Runs a chain of server steps one after another, each waiting frame by frame for its outcome.</summary>
public class NetProcFlow : Component
{
    /// <summary>1-based number of the current step; -1 when no flow runs.</summary>
    public int step;
    public List<NetProcData> procFlow = [];
    public netProcStatus flowStatus = netProcStatus.idle;

    /// <summary>Bumped by every reset, so that a late callback of an old flow changes nothing.</summary>
    int generation;

    public void Reset()
    {
        step = -1;
        procFlow.Clear();
        flowStatus = netProcStatus.idle;
        generation++;
    }

    public void RegisterProc(Action proc, int sucNext, int failNext) =>
        procFlow.Add(new NetProcData(proc, sucNext, failNext));

    /// <summary>Settles the current step; ignored when no step is current.</summary>
    public void SetStepStatus(netProcStatus status)
    {
        if (step >= 1 && step <= procFlow.Count)
            procFlow[step - 1].status = status;
    }

    /// <summary>A status setter bound to the step that is current now; it does nothing once that step is over.</summary>
    public Action<netProcStatus> StatusSetter()
    {
        var at = step;
        var gen = generation;
        return s =>
        {
            if (gen == generation && at == step && step >= 1 && step <= procFlow.Count)
                procFlow[step - 1].status = s;
        };
    }

    public IEnumerator StartProcFlows()
    {
        var next = 1;
        flowStatus = netProcStatus.inProcess;
        while (true)
        {
            step = next;
            if (step < 1 || step > procFlow.Count)
            {
                End();
                yield break;
            }
            var current = procFlow[step - 1];
            current.status = netProcStatus.inProcess;
            current.proc();
            while (current.status == netProcStatus.inProcess)
                yield return null;
            next = current.status == netProcStatus.success ? current.sucNext : current.failNext;
        }
    }

    public void End()
    {
        Log.Info("net proc end");
        procFlow.Clear();
        step = -1;
        flowStatus = netProcStatus.idle;
        generation++;
    }
}
