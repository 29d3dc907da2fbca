using System.Runtime.CompilerServices;
using Brenvale.Engine.Ui;

namespace Brenvale.Engine;

/// <summary>An animation of one value over time (a move, a fade, a turn), or a <see cref="Sequence"/> of them.</summary>
public abstract class Tween : IWaitable
{
    internal float duration;
    internal float delay;
    internal Ease ease = Ease.OutQuad;
    internal AnimationCurve? curve;
    internal int loops = 1;
    internal LoopType loopType;
    internal bool unscaled;
    internal bool started;
    internal bool completeFired;
    internal Sequence? owner;
    internal float position;
    Action? onComplete,
        onUpdate,
        onStart,
        onKill;

    protected Tween(float duration)
    {
        this.duration = MathF.Max(0, duration);
        TweenRunner.Add(this);
        if (Testing.EngineChecks.StillLoop is not null)
            Made = new System.Diagnostics.StackTrace(1, false);
    }

    /// <summary>The calls that made the tween, kept only while a watch listens (<see cref="Testing.EngineChecks"/>).</summary>
    public System.Diagnostics.StackTrace? Made { get; }

    /// <summary>What the tween animates, for <see cref="KillAll"/>.</summary>
    public object? Target { get; protected set; }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration => duration;

    /// <summary>Seconds from start to end, with delay and loops; infinite for endless loops.</summary>
    public float FullDuration => loops < 0 ? float.PositiveInfinity : delay + duration * loops;

    /// <summary>Seconds played so far, delay included.</summary>
    public float Elapsed => position;

    public bool IsKilled { get; internal set; }

    public bool IsComplete { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsPlaying => !IsKilled && !IsComplete && !IsPaused;

    bool IWaitable.KeepWaiting => !IsKilled && !IsComplete;

    public Tween SetEase(Ease e)
    {
        ease = e;
        curve = null;
        return this;
    }

    /// <summary>Eases by a curve over [0, 1] instead of a named ease.</summary>
    public Tween SetEase(AnimationCurve c)
    {
        curve = c;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        delay = MathF.Max(0, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times (-1 forever).</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count == 0 ? 1 : count;
        loopType = type;
        return this;
    }

    /// <summary>Runs on real time, ignoring the time scale (pause and slow motion).</summary>
    public Tween SetUnscaled(bool value = true)
    {
        unscaled = value;
        return this;
    }

    public Tween SetTarget(object target)
    {
        Target = target;
        return this;
    }

    public Tween OnComplete(Action a)
    {
        onComplete += a;
        return this;
    }

    public Tween OnUpdate(Action a)
    {
        onUpdate += a;
        return this;
    }

    public Tween OnStart(Action a)
    {
        onStart += a;
        return this;
    }

    public Tween OnKill(Action a)
    {
        onKill += a;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to the end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled)
            return;
        if (complete && !IsComplete)
            Complete();
        IsKilled = true;
        Guard(onKill);
    }

    /// <summary>Jumps to the end and completes (an endless loop ends its current loop).</summary>
    public void Complete()
    {
        if (IsKilled || IsComplete)
            return;
        var end =
            loops < 0
                ? delay
                    + duration
                        * (
                            MathF.Floor(MathF.Max(0, position - delay) / MathF.Max(duration, 1e-6f))
                            + 1
                        )
                : FullDuration;
        Goto(end);
        if (!IsKilled)
            Finish();
    }

    /// <summary>Kills the tweens of a target (a transform, a graphic, or any component of an object); returns how many.</summary>
    public static int KillAll(object target, bool complete = false) =>
        TweenRunner.KillTarget(target, complete);

    /// <summary>A yieldable wait for the tween's end.</summary>
    public IWaitable WaitForCompletion() => this;

    internal void Advance(float dt)
    {
        if (IsKilled || IsComplete || IsPaused)
            return;
        Goto(position + dt);
        if (!IsKilled && loops >= 0 && position >= FullDuration)
            Finish();
    }

    internal void Finish()
    {
        if (IsComplete)
            return;
        IsComplete = true;
        if (!completeFired)
        {
            completeFired = true;
            Guard(onComplete);
        }
        if (owner is null)
            IsKilled = true;
    }

    /// <summary>Puts the tween at <paramref name="time"/> seconds from its start (delay included).</summary>
    internal abstract void Goto(float time);

    /// <summary>Undoes a restart: back to time 0 so that the next pass plays from the start values.</summary>
    internal virtual void Rewind()
    {
        position = 0;
        IsComplete = false;
        completeFired = false;
    }

    protected void BeginIfNeeded()
    {
        if (started)
            return;
        started = true;
        Testing.UnseenWatch.Current?.Animated(Target);
        Capture();
        if (loops < 0 && Testing.EngineChecks.StillLoop is { } still && MovesNothing)
            still(this);
        Guard(onStart);
    }

    /// <summary>Takes the start values from the target.</summary>
    protected virtual void Capture() { }

    /// <summary>Whether the start values taken are the end values already, so that playing changes nothing.</summary>
    internal virtual bool MovesNothing => false;

    protected void Updated() => Guard(onUpdate);

    protected float EaseOf(float t) =>
        curve is not null ? curve.Evaluate(t) : Easing.Evaluate(ease, t);

    /// <summary>
    /// Moves a single tween to a time: before its delay nothing happens; a tween whose target is gone is killed;
    /// otherwise it starts if it has not and gives its eased progress, run backwards on the return legs of a yoyo.
    /// </summary>
    protected bool Progress(float time, out float eased)
    {
        position = time;
        eased = 0;
        var local = time - delay;
        if (local < 0)
            return false;
        if (TargetGone)
        {
            LostTarget = true;
            IsKilled = true;
            return false;
        }
        BeginIfNeeded();
        var (loop, t) = LoopPosition(local);
        if (loopType == LoopType.Yoyo && loop % 2 == 1)
            t = 1 - t;
        eased = EaseOf(t);
        return true;
    }

    /// <summary>Loop index and progress in [0, 1] of a local time (after the delay).</summary>
    protected (int loop, float t) LoopPosition(float local)
    {
        if (duration <= 0)
            return (Math.Max(loops, 1) - 1, 1);
        if (loops >= 0 && local >= duration * loops)
            return (loops - 1, 1);
        var loop = (int)MathF.Floor(local / duration);
        return (loop, (local - loop * duration) / duration);
    }

    static void Guard(Action? a)
    {
        if (a is not null)
            EngineHost.Guard(a, "tween callback");
    }

    // ---- Factories ----

    /// <summary>Moves to a world position.</summary>
    public static Tween Move(Transform t, Vector3 to, float duration) =>
        new ValueTween<Vector3>(
            t,
            () => t.Position,
            v => t.Position = v,
            to,
            duration,
            Vector3.Lerp
        );

    public static Tween MoveLocal(Transform t, Vector3 to, float duration) =>
        new ValueTween<Vector3>(
            t,
            () => t.LocalPosition,
            v => t.LocalPosition = v,
            to,
            duration,
            Vector3.Lerp
        );

    /// <summary>Moves the local y only.</summary>
    public static Tween MoveLocalY(Transform t, float y, float duration) =>
        new ValueTween<float>(
            t,
            () => t.LocalPosition.Y,
            v => t.LocalPosition = t.LocalPosition with { Y = v },
            y,
            duration,
            MathEx.LerpUnclamped
        );

    public static Tween MoveLocalX(Transform t, float x, float duration) =>
        new ValueTween<float>(
            t,
            () => t.LocalPosition.X,
            v => t.LocalPosition = t.LocalPosition with { X = v },
            x,
            duration,
            MathEx.LerpUnclamped
        );

    /// <summary>Moves a UI element's anchored position.</summary>
    public static Tween MoveAnchored(RectTransform t, Vector2 to, float duration) =>
        new ValueTween<Vector2>(
            t,
            () => t.AnchoredPosition,
            v => t.AnchoredPosition = v,
            to,
            duration,
            Vector2.Lerp
        );

    public static Tween Scale(Transform t, Vector3 to, float duration) =>
        new ValueTween<Vector3>(
            t,
            () => t.LocalScale,
            v => t.LocalScale = v,
            to,
            duration,
            Vector3.Lerp
        );

    public static Tween Scale(Transform t, float to, float duration) =>
        Scale(t, new Vector3(to), duration);

    /// <summary>Turns to world Euler angles, the shortest way or through the angles as written.</summary>
    public static Tween Rotate(
        Transform t,
        Vector3 euler,
        float duration,
        RotateMode mode = RotateMode.Shortest
    ) =>
        mode == RotateMode.Shortest
            ? Rotate(t, Euler.ToQuaternion(euler), duration)
            : new EulerTween(t, euler, duration, local: false);

    public static Tween RotateLocal(
        Transform t,
        Vector3 euler,
        float duration,
        RotateMode mode = RotateMode.Shortest
    ) =>
        mode == RotateMode.Shortest
            ? new ValueTween<Quaternion>(
                t,
                () => t.LocalRotation,
                v => t.LocalRotation = v,
                Euler.ToQuaternion(euler),
                duration,
                MathEx.SlerpUnclamped
            )
            : new EulerTween(t, euler, duration, local: true);

    public static Tween Rotate(Transform t, Quaternion to, float duration) =>
        new ValueTween<Quaternion>(
            t,
            () => t.Rotation,
            v => t.Rotation = v,
            to,
            duration,
            MathEx.SlerpUnclamped
        );

    /// <summary>Fades a graphic's alpha.</summary>
    public static Tween Fade(Graphic g, float to, float duration) =>
        new ValueTween<float>(
            g,
            () => g.Alpha,
            v => g.Alpha = v,
            to,
            duration,
            MathEx.LerpUnclamped
        );

    public static Tween Color(Graphic g, Color to, float duration) =>
        new ValueTween<Color>(g, () => g.Color, v => g.Color = v, to, duration, LerpColor);

    /// <summary>Animates any number from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> set) =>
        new ValueTween<float>(null, () => from, set, to, duration, MathEx.LerpUnclamped);

    public static Tween Value(Vector3 from, Vector3 to, float duration, Action<Vector3> set) =>
        new ValueTween<Vector3>(null, () => from, set, to, duration, Vector3.Lerp);

    /// <summary>Animates any value through a getter and a setter; the start is read when the tween begins.</summary>
    public static Tween To<T>(
        Func<T> get,
        Action<T> set,
        T to,
        float duration,
        Func<T, T, float, T> lerp,
        object? target = null
    ) => new ValueTween<T>(target, get, set, to, duration, lerp);

    /// <summary>A new empty sequence.</summary>
    public static Sequence Sequence() => new();

    static Color LerpColor(Color a, Color b, float t) =>
        new(
            a.R + (b.R - a.R) * t,
            a.G + (b.G - a.G) * t,
            a.B + (b.B - a.B) * t,
            a.A + (b.A - a.A) * t
        );

    internal bool TargetGone => Target is EngineObject e && e.IsDestroyed;

    /// <summary>True when the tween ended because its target was destroyed.</summary>
    public bool LostTarget { get; internal set; }

    /// <summary>The last Euler angles an Euler tween wrote, so that a turn to -180 then -360 continues instead of unwinding.</summary>
    internal static readonly ConditionalWeakTable<
        Transform,
        StrongBox<(Vector3 euler, Quaternion q, bool local)>
    > lastEuler = new();
}
