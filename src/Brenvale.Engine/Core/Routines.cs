/*
 * Drives iterator-based routines through a shared list. Start runs a body at once up to its first
 * wait, and Step later resumes those whose wait fits the given phase and is over. Both go through
 * Advance, which moves the innermost iterator on the routine's stack and records what it yields;
 * Ready reads that record on later steps. Stopping only clears IsRunning, and Step drops ended
 * routines from the list after its pass.
 */
using System.Collections;

namespace Brenvale.Engine;

/// <summary>Steps every running routine in the frame's routine step, after the updates.</summary>
internal static class Routines
{
    static readonly List<Routine> running = new();
    static readonly List<Routine> buffer = new();

    internal static void Reset() => running.Clear();

    /// <summary>Whether any routine is running.</summary>
    internal static bool Any => running.Count > 0;

    internal static Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy || !owner.SceneObject.IsLive)
        {
            Log.Warn($"Routine not started: {owner.Path} is inactive");
            r.IsRunning = false;
            return r;
        }
        // Listed before its first advance, so a StopAll called from inside the body already finds
        // it.
        running.Add(r);
        Advance(r);
        return r;
    }

    internal static void StopAll(Component owner)
    {
        foreach (var r in running)
            if (r.Owner == owner)
                r.IsRunning = false;
    }

    /// <summary>Resumes routines whose wait is over. <paramref name="phase"/> picks fixed-step and end-of-frame waiters.</summary>
    internal static void Step(Phase phase)
    {
        buffer.Clear();
        // Iterates over a copy, because a resumed body may call Start, which adds to the running
        // list.
        buffer.AddRange(running);
        foreach (var r in buffer)
        {
            if (!r.IsRunning)
                continue;
            // Only the Frame phase is gated: a routine that yields in frame 10 gets resumeFrame
            // 11, while fixed-step and end-of-frame waiters may resume within frame 10.
            if (r.resumeFrame > Time.FrameCount && phase == Phase.Frame)
                continue;
            if (!Ready(r, phase))
                continue;
            Advance(r);
        }
        buffer.Clear();
        running.RemoveAll(static r => !r.IsRunning);
    }

    static bool Ready(Routine r, Phase phase)
    {
        if (r.waitable is { } w)
            return phase == Phase.Frame && !w.KeepWaiting;
        return r.wait switch
        {
            null => phase == Phase.Frame,
            Wait.FixedWait => phase == Phase.Fixed,
            Wait.EndWait => phase == Phase.EndOfFrame,
            var wt => phase == Phase.Frame && !wt.Pending(r.waitState),
        };
    }

    static void Advance(Routine r)
    {
        // Cleared first, so a yield of null or of an unrecognised value leaves no wait, which
        // Ready treats as due in the next frame's Frame phase.
        r.wait = null;
        r.waitable = null;
        r.waitState = null;
        while (r.IsRunning)
        {
            if (r.Owner.IsDestroyed)
            {
                r.IsRunning = false;
                return;
            }
            var top = r.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                r.IsRunning = false;
                EngineHost.Report(e, r.Owner, "routine");
                return;
            }
            // The body may have stopped its own routine while it ran; what it yielded is then
            // ignored.
            if (!r.IsRunning)
                return;
            if (!moved)
            {
                r.stack.Pop();
                if (r.stack.Count == 0)
                {
                    r.IsRunning = false;
                    return;
                }
                // The outer iterator goes on in the same call, so finishing a nested one costs no
                // frame.
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    r.stack.Push(nested);
                    continue;
                case Wait w:
                    r.wait = w;
                    r.waitState = w.Begin();
                    break;
                case IWaitable waitable:
                    r.waitable = waitable;
                    break;
            }
            // Every wait lasts at least until the next frame's routine step.
            r.resumeFrame = Time.FrameCount + 1;
            return;
        }
    }

    internal enum Phase
    {
        Frame,
        Fixed,
        EndOfFrame,
    }
}
