/*
 * Measures in which frame a routine resumes for each kind of wait. The table-driven test runs one
 * wait through Once, which notes the frame number on resuming, and compares it with the table. The
 * second test covers condition waits and one routine awaiting another, using a flag changed
 * between frames.
 */
using System.Collections;
using Brenvale.Engine.Testing;

namespace Brenvale.Engine.Tests.Core;

public class WaitTests
{
    sealed class Host : Component { }

    /// <summary>
    /// The wait comes as a function so that it is created when the routine reaches it, not while
    /// the test is being set up.
    /// </summary>
    static IEnumerator Once(Func<object?> wait, List<int> frames)
    {
        yield return wait();
        frames.Add(Time.FrameCount);
    }

    /// <summary>
    /// Expected frames count from a start after frame 1, with steps of 0.1. For 0.25 seconds,
    /// frames 2, 3 and 4 bring 0.1, 0.2 and 0.3, so it resumes in frame 4. A negative number means
    /// it must not resume.
    /// </summary>
    public static TheoryData<string, int> Cases =>
        new()
        {
            { "null", 2 },
            { "seconds 0", 2 },
            { "seconds 0.25", 4 },
            { "real 0.25 while paused", 4 },
            { "scaled 0.25 while paused", -1 },
            { "frames 3", 4 },
            { "fixed step", 2 },
            { "end of frame", 1 },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Waits_resume_in_the_right_frame(string kind, int expectedFrame)
    {
        using var host = new HeadlessHost(0.1f);
        var c = new SceneObject("r").AddComponent<Host>();
        if (kind.Contains("paused"))
            Time.TimeScale = 0;
        Func<object?> wait = kind switch
        {
            "null" => () => null,
            "seconds 0" => () => Wait.Seconds(0),
            "seconds 0.25" => () => Wait.Seconds(0.25f),
            "real 0.25 while paused" => () => Wait.RealSeconds(0.25f),
            "scaled 0.25 while paused" => () => Wait.Seconds(0.25f),
            "frames 3" => () => Wait.Frames(3),
            "fixed step" => () => Wait.FixedStep,
            _ => () => Wait.EndOfFrame,
        };
        var frames = new List<int>();
        // Frame 1 passes no time; the routine starts after it and first meets its wait then.
        host.Engine.RunFrame(0);
        c.StartRoutine(Once(wait, frames));
        if (kind == "end of frame")
        {
            host.Frame();
            Assert.Equal([2], frames);
            return;
        }
        // Runs to frame 7, well past the latest expected frame, so a second or late resume would
        // show up.
        host.Frames(6);
        if (expectedFrame < 0)
            Assert.Empty(frames);
        else
            Assert.Equal([expectedFrame], frames);
    }

    [Fact]
    public void Until_and_while_poll_each_frame_and_a_routine_can_await_another()
    {
        using var host = new HeadlessHost();
        var c = new SceneObject("r").AddComponent<Host>();
        var flag = false;
        var log = new List<string>();
        IEnumerator Inner()
        {
            yield return Wait.Until(() => flag);
            log.Add("inner");
        }
        IEnumerator Outer()
        {
            // Inner runs to its own wait inside StartRoutine; the returned handle then holds Outer
            // back until Inner has finished.
            yield return c.StartRoutine(Inner());
            log.Add("outer");
            yield return Wait.While(() => flag);
            log.Add("cleared");
        }
        c.StartRoutine(Outer());
        host.Frames(3);
        Assert.Empty(log);
        flag = true;
        host.Frames(2);
        Assert.Equal(["inner", "outer"], log);
        // The flag was still true when Outer reached its While, so it waited there until this
        // change.
        flag = false;
        host.Frame();
        Assert.Equal(["inner", "outer", "cleared"], log);
    }
}
