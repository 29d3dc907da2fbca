using System.Runtime.InteropServices;
using Brenvale.Engine.Ui;

namespace Brenvale.Engine.Testing;

/// <summary>Runs the game without a window on a manual clock (or paced in real time), and taps and drags controls through the real input routing.</summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>
    /// Starts a fresh engine whose callbacks' exceptions fail the caller; with <paramref name="watchUnseen"/> what the
    /// game makes to be seen and never could be fails it too (see <see cref="UnseenWatch"/>), when found or at the end.
    /// </summary>
    public HeadlessHost(
        float frameSeconds = 1f / 60f,
        bool throwOnCallbackError = true,
        bool watchUnseen = false
    )
    {
        // The engine's state is static: hosts in parallel tests take turns.
        if (!Turn.Wait(TimeSpan.FromMinutes(2)))
            throw new TimeoutException("Another headless host was never disposed");
        FrameSeconds = frameSeconds;
        EngineHost.ThrowOnCallbackError = throwOnCallbackError;
        Engine = new EngineHost();
        Prefs.Use(new MemoryPrefsStore());
        if (watchUnseen)
        {
            Unseen = UnseenWatch.Start();
            Watched = Watches.Start(WatchPlace.Journey);
        }
    }

    /// <summary>The game's other watches (see <see cref="Watches"/>), started beside the unseen watch.</summary>
    public WatchSet? Watched { get; }

    /// <summary>The watch over what is made to be seen, when the host was started with one.</summary>
    public UnseenWatch? Unseen { get; }

    static readonly SemaphoreSlim Turn = new(1, 1);
    bool disposed;

    public EngineHost Engine { get; }

    /// <summary>Real seconds per frame (1/60 by default).</summary>
    public float FrameSeconds { get; set; }

    /// <summary>The time since the last frame began, once <see cref="PaceInRealTime"/> was called.</summary>
    System.Diagnostics.Stopwatch? pace;

    /// <summary>
    /// From now on a frame lasts as long as it really took, as it does on a device: a quick one is waited out to its
    /// length (<see cref="FrameSeconds"/>, or the one given) and a slow one counts what it took, which the engine holds
    /// to <see cref="Time.MaximumDeltaTime"/>. For a game that plays against servers on real time: on a fixed step a
    /// machine short of processor time slows the game's clocks and not the servers', so that a game only slowed down
    /// falls behind them. A frame given no time (0 s) still holds the game's clocks.
    /// </summary>
    public void PaceInRealTime() => pace ??= System.Diagnostics.Stopwatch.StartNew();

    /// <summary>Runs one frame of <see cref="FrameSeconds"/>, or of <paramref name="seconds"/> when given; once paced in
    /// real time, of at least that and of as long as it really took.</summary>
    public HeadlessHost Frame(float? seconds = null)
    {
        var length = seconds ?? FrameSeconds;
        if (pace != null)
        {
            if (length > 0)
            {
                // A sleep is whole milliseconds: rounded up, so that frames are never shorter than their length.
                var rest = length - pace.Elapsed.TotalSeconds;
                if (rest > 0)
                    Thread.Sleep((int)Math.Ceiling(rest * 1000));
                length = MathF.Max(length, (float)pace.Elapsed.TotalSeconds);
            }
            pace.Restart();
        }
        Engine.RunFrame(length);
        if (Unseen?.TakeNew() is { Count: > 0 } found)
            throw new UnseenException(found);
        if (Watched?.TakeNew() is { Count: > 0 } finds)
            throw new WatchException(finds);
        return this;
    }

    public HeadlessHost Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Frame();
        return this;
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of the frames' time have passed; once paced in real time,
    /// until that much has passed both in real time and on the game's clock, which the engine moves by at most
    /// <see cref="Time.MaximumDeltaTime"/> a frame.</summary>
    public HeadlessHost Seconds(float seconds)
    {
        if (pace == null)
        {
            var frames = (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f);
            return Frames(Math.Max(frames, 0));
        }
        for (
            var passed = 0.0;
            passed < seconds - 1e-4;
            passed += MathF.Min(Time.UnscaledDeltaTime, Time.MaximumDeltaTime)
        )
            Frame();
        return this;
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public HeadlessHost Until(Func<bool> condition, int maxFrames = 600, string? what = null)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return this;
            Frame();
        }
        if (condition())
            return this;
        throw new TimeoutException(
            $"Still waiting after {maxFrames} frames{(what is null ? "" : ": " + what)}"
        );
    }

    /// <summary>The active object named <paramref name="name"/> (or "a/b" path); fails when there is none.</summary>
    public SceneObject Find(string name)
    {
        // A test's own lookup is not judged: it names the control it taps, and any of a list's rows will do.
        var found = World.FindActive(name);
        if (found is not null)
            return found;
        var hidden = name.Contains('/') ? null : World.FindAny(name);
        throw new InvalidOperationException(
            hidden is not null
                ? $"'{hidden.Path}' is hidden"
                : $"No object '{name}' in {SceneManager.ActiveScene.Name}"
        );
    }

    /// <summary>The object named <paramref name="name"/>, shown or hidden, or null.</summary>
    public SceneObject? FindAny(string name) => World.FindAny(name);

    /// <summary>The design-space centre of a UI element.</summary>
    public static Vector2 CentreOf(SceneObject obj) =>
        obj.Transform is RectTransform rt
            ? new Vector2(
                rt.TransformPoint(new Vector3(rt.Rect.Center, 0)).X,
                rt.TransformPoint(new Vector3(rt.Rect.Center, 0)).Y
            )
            : throw new InvalidOperationException($"'{obj.Path}' is not a UI element");

    /// <summary>Fails unless a press at the element's centre would reach it (it is shown and nothing covers it).</summary>
    public Vector2 Reachable(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy)
            throw new InvalidOperationException($"'{obj.Path}' is hidden");
        var p = CentreOf(obj);
        if (p.X < 0 || p.Y < 0 || p.X > Screen.Width || p.Y > Screen.Height)
            throw new InvalidOperationException($"'{obj.Path}' is off screen at {p}");
        var hits = EventSystem.RaycastAll(p);
        if (hits.Count == 0)
            throw new InvalidOperationException($"'{obj.Path}' catches no pointer at {p}");
        var top = hits[0].SceneObject;
        for (var t = top.Transform; t is not null; t = t.Parent)
            if (t.SceneObject == obj)
                return p;
        throw new InvalidOperationException($"'{obj.Path}' is covered by '{top.Path}'");
    }

    /// <summary>Presses and releases on the named control over two frames, through the real routing.</summary>
    public HeadlessHost Tap(string name) => Tap(Find(name));

    public HeadlessHost Tap(SceneObject obj)
    {
        var p = Reachable(obj);
        return TapAt(p);
    }

    /// <summary>Presses and releases at a design-space point.</summary>
    public HeadlessHost TapAt(Vector2 p)
    {
        InputEvents.PointerMove(p);
        InputEvents.PointerDown(p);
        Frame();
        InputEvents.PointerUp(p);
        Frame();
        return this;
    }

    /// <summary>Presses on the named control, keeps holding for <paramref name="seconds"/> and releases there.</summary>
    public HeadlessHost Hold(string name, float seconds)
    {
        var p = Reachable(Find(name));
        PointerDown(p);
        Seconds(seconds);
        return PointerUp(p);
    }

    /// <summary>Drags from the centre of the named control by <paramref name="delta"/> design units.</summary>
    public HeadlessHost DragFrom(string name, Vector2 delta, int steps = 8)
    {
        var p = Reachable(Find(name));
        return Drag(p, p + delta, steps);
    }

    /// <summary>Types text into whatever has focus, in one frame.</summary>
    public HeadlessHost Type(string text)
    {
        InputEvents.Text(text);
        return Frame();
    }

    /// <summary>The window loses focus for a frame (a held touch is cancelled without a release).</summary>
    public HeadlessHost LoseFocus()
    {
        InputEvents.FocusLost();
        return Frame();
    }

    public HeadlessHost PointerDown(Vector2 p)
    {
        InputEvents.PointerMove(p);
        InputEvents.PointerDown(p);
        return Frame();
    }

    public HeadlessHost PointerMove(Vector2 p)
    {
        InputEvents.PointerMove(p);
        return Frame();
    }

    public HeadlessHost PointerUp(Vector2 p)
    {
        InputEvents.PointerUp(p);
        return Frame();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/> frames and releases.</summary>
    public HeadlessHost Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        PointerDown(from);
        for (var i = 1; i <= steps; i++)
            PointerMove(Vector2.Lerp(from, to, i / (float)steps));
        return PointerUp(to);
    }

    /// <summary>Presses a key and releases it over two frames.</summary>
    public HeadlessHost Key(Key key)
    {
        InputEvents.KeyDown(key);
        Frame();
        InputEvents.KeyUp(key);
        return Frame();
    }

    /// <summary>The back key.</summary>
    public HeadlessHost Back() => Key(Brenvale.Engine.Key.Escape);

    public HeadlessHost Wheel(Vector2 at, float amount)
    {
        InputEvents.PointerMove(at);
        InputEvents.Wheel(new Vector2(0, amount));
        return Frame();
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        EngineHost.ThrowOnCallbackError = false;
        InputEvents.Clear();
        Unseen?.Finish();
        var found = Unseen?.TakeNew();
        var finds = Watched?.Finish();
        Turn.Release();
        // A test that is failing already keeps its own failure.
        if (Marshal.GetExceptionPointers() != IntPtr.Zero)
            return;
        if (found is { Count: > 0 })
            throw new UnseenException(found);
        if (finds is { Count: > 0 })
            throw new WatchException(finds);
    }
}
