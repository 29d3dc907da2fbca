using System.Collections.Concurrent;
using Brenvale.Engine.Ui;

namespace Brenvale.Engine;

/// <summary>Runs the game's frames in a fixed order; the desktop window or a test drives it with real or manual time.</summary>
public sealed class EngineHost
{
    static readonly ConcurrentQueue<Action> posted = new();

    /// <summary>Starts a fresh engine: no scenes, objects, routines, tweens or input from before.</summary>
    public EngineHost()
    {
        World.Reset();
        SceneManager.Reset();
        Routines.Reset();
        Invokes.Reset();
        Time.Reset();
        Input.Reset();
        EventSystem.Reset();
        FrameHooks.Reset();
        Stepping.Reset();
        while (posted.TryDequeue(out _)) { }
        Application.IsQuitting = false;
        Screen.Landscape = false;
        Current = this;
        Testing.UnseenWatch.Current = null;
        _ = SceneManager.ActiveScene;
    }

    /// <summary>The engine running now.</summary>
    public static EngineHost? Current { get; private set; }

    /// <summary>In tests an exception in a callback is rethrown so that it fails the test.</summary>
    public static bool ThrowOnCallbackError { get; set; }

    /// <summary>Queues work from another thread or the native side; it runs between frames on the main thread.</summary>
    public static void Post(Action action) => posted.Enqueue(action);

    /// <summary>True while a frame runs: what is made then is made by the game's own callbacks.</summary>
    internal static bool InFrame { get; private set; }

    /// <summary>Advances one frame by <paramref name="realSeconds"/> of real time.</summary>
    public void RunFrame(float realSeconds)
    {
        InFrame = true;
        try
        {
            Frame(realSeconds);
        }
        finally
        {
            InFrame = false;
        }
    }

    void Frame(float realSeconds)
    {
        while (posted.TryDequeue(out var a))
            Guard(a, "posted message");

        Time.FrameCount++;
        var real = MathF.Max(0, realSeconds);
        Time.UnscaledDeltaTime = real;
        Time.RealSinceStart += real;
        var scaled = Time.Held ? 0 : MathF.Min(real, Time.MaximumDeltaTime) * Time.TimeScale;
        Time.FrameDeltaTime = scaled;
        var frameStart = Time.SinceStart;

        Input.BeginFrame();
        EventSystem.Process();
        World.RunStarts();

        // Fixed steps cover the scaled time; the catch-up is clamped by MaximumDeltaTime above.
        fixedAccumulator += scaled;
        while (fixedAccumulator >= Time.FixedDeltaTime - 1e-6f && Time.FixedDeltaTime > 0)
        {
            fixedAccumulator -= Time.FixedDeltaTime;
            // What this step moves is drawn between its pose before the step and after it.
            Stepping.LastStep++;
            Stepping.Active = true;
            try
            {
                Time.InFixedStep = true;
                Time.FixedTime += Time.FixedDeltaTime;
                Time.SinceStart = Time.FixedTime;
                World.ForEachEnabled(
                    static c => c.FixedUpdate(),
                    "FixedUpdate",
                    static c => c.started
                );
                FrameHooks.RunFixed();
                Time.InFixedStep = false;
                Routines.Step(Routines.Phase.Fixed);
            }
            finally
            {
                Stepping.Active = false;
            }
        }
        Time.SinceStart = frameStart + scaled;
        Time.FixedAlpha =
            Time.FixedDeltaTime > 0 ? Math.Clamp(fixedAccumulator / Time.FixedDeltaTime, 0, 1) : 0;
        FrameHooks.RunAfterFixed();

        World.ForEachEnabled(static c => c.Update(), "Update", static c => c.started);
        Routines.Step(Routines.Phase.Frame);
        Invokes.Step();
        FrameHooks.RunTweens();
        World.ForEachEnabled(static c => c.LateUpdate(), "LateUpdate", static c => c.started);
        Routines.Step(Routines.Phase.EndOfFrame);
        World.RunDestroys();
        SceneManager.RunSwitch();
        FrameHooks.RunEndOfFrame();
        // One commit per frame, so a kill never splits what a frame wrote together.
        Prefs.Commit();
    }

    float fixedAccumulator;

    /// <summary>Runs a component callback; an exception is logged with the object's path and the frame goes on.</summary>
    internal static void Call(Component c, Action<Component> call, string what)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Report(e, c, what);
        }
    }

    internal static void Call(Component c, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Report(e, c, "delayed call");
        }
    }

    /// <summary>Runs a callback with no owner (an event, a posted message) under the same rule.</summary>
    public static void Guard(Action call, string what)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Log.Exception(e, what);
            if (ThrowOnCallbackError)
                throw new CallbackException(what, e);
        }
    }

    internal static void Report(Exception e, Component c, string what)
    {
        var where = $"{what} of {c.GetType().Name} on {c.Path}";
        Log.Exception(e, where);
        if (ThrowOnCallbackError)
            throw new CallbackException(where, e);
    }
}
