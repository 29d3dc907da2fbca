/*
 * Drives the transforms and active flags of an object and those below it from the curves of one
 * clip at a time. Update scales the frame's delta and hands it to Step, which looks for a
 * transition, moves the time on, fires the events passed, poses the objects and looks for a
 * transition again. Play is the single way into a state, used by transitions, by the default state
 * and by outside callers. The parameter setters only store values; they take effect when Step next
 * tests the transitions.
 */
namespace Brenvale.Engine;

/// <summary>Plays an object's clips as states: parameters and triggers choose the transitions, and clip events call back.</summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, AnimationClip> states = new(StringComparer.Ordinal);
    /// <summary>
    /// Tested in the order added, so when several could be taken, the earliest wins.
    /// </summary>
    readonly List<AnimatorTransition> transitions = new();
    /// <summary>
    /// Integers and floats share this table, so setting one kind overwrites the other under the
    /// same name.
    /// </summary>
    readonly Dictionary<string, float> numbers = new(StringComparer.Ordinal);
    readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    /// <summary>
    /// The full local pose last written to each driven object, keyed by object and kept across
    /// state changes.
    /// </summary>
    readonly Dictionary<SceneObject, (Vector3 pos, Vector3 euler, Vector3 scale)> rest = new();
    /// <summary>
    /// Null until the first successful Play, and afterwards a key of states, which is why
    /// states[current] needs no lookup check.
    /// </summary>
    string? current;
    float time;

    /// <summary>The state entered when the animator wakes.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Playback speed (1 normal).</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Run on real time, through pauses.</summary>
    public bool Unscaled { get; set; }

    public string? CurrentState => current;

    /// <summary>The clip of the current state.</summary>
    public AnimationClip? CurrentClip => current is null ? null : states[current];

    /// <summary>Seconds into the current state.</summary>
    public float StateTime => time;

    /// <summary>How far the current state has played: 1 at the end of one pass.</summary>
    public float NormalizedTime =>
        current is not null && states[current].Length > 0 ? time / states[current].Length : 1;

    /// <summary>
    /// Adding a name again replaces its clip. The first state added becomes the default unless one
    /// was already chosen.
    /// </summary>
    public Animator AddState(string name, AnimationClip clip)
    {
        states[name] = clip;
        DefaultState ??= name;
        return this;
    }

    public Animator AddTransition(AnimatorTransition t)
    {
        transitions.Add(t);
        return this;
    }

    public bool IsInState(string name) => current == name;

    public void SetBool(string name, bool value) => bools[name] = value;

    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    public void SetInteger(string name, int value) => numbers[name] = value;

    /// <summary>
    /// An unset number reads as 0, and a stored fraction is cut toward zero: 2.9 gives 2.
    /// </summary>
    public int GetInteger(string name) => numbers.TryGetValue(name, out var v) ? (int)v : 0;

    public void SetFloat(string name, float value) => numbers[name] = value;

    public float GetFloat(string name) => numbers.TryGetValue(name, out var v) ? v : 0;

    /// <summary>Sets a trigger: it stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>Enters a state at once, from <paramref name="normalizedTime"/> of its clip.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        if (!states.TryGetValue(state, out var clip))
        {
            Log.Warn($"Animator on {Path} has no state '{state}'");
            return;
        }
        current = state;
        // Half of a 2-second clip starts at 1 second. Events up to that point are not fired,
        // except that one at time 0 still fires on the next forward step when play starts at 0.
        time = normalizedTime * clip.Length;
        Apply(clip, time);
    }

    protected internal override void OnEnable()
    {
        // Only a first enable enters the default state; enabling again carries on from the state
        // and time already held.
        if (current is null && DefaultState is not null)
            Play(DefaultState);
    }

    protected internal override void Update() =>
        Step((Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed);

    /// <summary>Advances by <paramref name="dt"/> seconds: transitions, then the clip and its events.</summary>
    public void Step(float dt)
    {
        // Covers a default state that was set only after OnEnable had run.
        if (current is null && DefaultState is not null)
            Play(DefaultState);
        if (current is null)
            return;
        // Testing before the time moves lets parameters set since the last step act now, so the
        // new state's clip gets this step's dt.
        TakeTransition();
        var clip = states[current];
        var before = time;
        time += dt;
        FireEvents(clip, before, time);
        // An event callback may have called Play, which has already posed the new state; going on
        // would overwrite that pose with the old clip's.
        if (current is null || states[current] != clip)
            return;
        // Clamped only after the events, so one at the very end still fires, and once. A looping
        // clip's time is left to grow past its length, so NormalizedTime counts passes: 2.5 is
        // halfway through the third.
        if (!clip.Loop && time > clip.Length)
            time = clip.Length;
        Apply(clip, time);
        // A second test lets an exit time reached in this step, or a parameter set by an event,
        // act without waiting a frame.
        TakeTransition();
    }

    void TakeTransition()
    {
        foreach (var t in transitions)
        {
            if (t.From is not null && t.From != current)
                continue;
            // Without this, an any-state transition whose bool stays true would restart its own
            // target on each test.
            if (t.From is null && t.To == current)
                continue;
            // With an exit time of 0.75, a 2-second clip must reach 1.5 seconds.
            if (t.ExitTime is { } exit && NormalizedTime < exit)
                continue;
            // An empty condition list passes, leaving only the state and exit time to decide.
            if (!t.Conditions.All(Holds))
                continue;
            // Uses up the triggers named by the conditions; a bool of the same name keeps its
            // value.
            foreach (var c in t.Conditions)
                triggers.Remove(c.Parameter);
            Play(t.To);
            return;
        }
    }

    bool Holds(AnimatorCondition c) =>
        c.Mode switch
        {
            AnimatorConditionMode.If => triggers.Contains(c.Parameter) || GetBool(c.Parameter),
            AnimatorConditionMode.IfNot => !GetBool(c.Parameter),
            AnimatorConditionMode.Equals => MathF.Abs(GetFloat(c.Parameter) - c.Threshold) < 1e-4f,
            AnimatorConditionMode.NotEqual => MathF.Abs(GetFloat(c.Parameter) - c.Threshold)
                >= 1e-4f,
            AnimatorConditionMode.Greater => GetFloat(c.Parameter) > c.Threshold,
            AnimatorConditionMode.Less => GetFloat(c.Parameter) < c.Threshold,
            _ => false,
        };

    /// <summary>
    /// Fires events in the half-open span after from, up to and including to, so one on the border
    /// of two steps fires once. Time 0 has no earlier step to fall in, hence its special case. A
    /// step that does not move forward fires nothing.
    /// </summary>
    void FireEvents(AnimationClip clip, float from, float to)
    {
        if (clip.Events.Count == 0 || to <= from)
            return;
        var length = clip.Length;
        if (!clip.Loop || length <= 0)
        {
            foreach (var e in clip.Events)
                if (e.Time > from && e.Time <= to || (from == 0 && e.Time == 0))
                    Fire(e);
            return;
        }
        // A looping clip may wrap one or more times within the step.
        for (var pass = MathF.Floor(from / length); pass * length <= to; pass++)
            foreach (var e in clip.Events)
            {
                // With a length of 2 and a step from 1.5 to 4.5, an event at 0.5 is tried at 0.5,
                // 2.5 and 4.5, and fires for the last two.
                var at = pass * length + e.Time;
                if ((at > from && at <= to) || (from == 0 && at == 0))
                    Fire(e);
            }
    }

    void Fire(AnimationEvent e)
    {
        // A callback that throws is reported here, so the remaining events and the rest of the
        // step still run.
        try
        {
            e.Call(this);
        }
        catch (Exception ex)
        {
            EngineHost.Report(ex, this, "animation event");
        }
    }

    void Apply(AnimationClip clip, float at)
    {
        var t = clip.Loop && clip.Length > 0 ? MathEx.Repeat(at, clip.Length) : at;
        foreach (var track in clip.Tracks)
        {
            var target =
                track.Path.Length == 0 ? SceneObject : Transform.Find(track.Path)?.SceneObject;
            // A track whose path finds no object is skipped, and the other tracks still apply.
            if (target == null)
                continue;
            var v = track.Curve.Evaluate(t);
            if (track.Property == AnimatedProperty.Active)
            {
                target.SetActive(v > 0.5f);
                continue;
            }
            // The first time an object is driven, its present pose fills in the parts no track
            // sets. All three parts are written back below, so later outside changes to a driven
            // object's local position, rotation or scale are overwritten.
            if (!rest.TryGetValue(target, out var pose))
                pose = (
                    target.Transform.LocalPosition,
                    target.Transform.LocalEulerAngles,
                    target.Transform.LocalScale
                );
            switch (track.Property)
            {
                case AnimatedProperty.PositionX:
                    pose.pos.X = v;
                    break;
                case AnimatedProperty.PositionY:
                    pose.pos.Y = v;
                    break;
                case AnimatedProperty.PositionZ:
                    pose.pos.Z = v;
                    break;
                case AnimatedProperty.RotationX:
                    pose.euler.X = v;
                    break;
                case AnimatedProperty.RotationY:
                    pose.euler.Y = v;
                    break;
                case AnimatedProperty.RotationZ:
                    pose.euler.Z = v;
                    break;
                case AnimatedProperty.ScaleX:
                    pose.scale.X = v;
                    break;
                case AnimatedProperty.ScaleY:
                    pose.scale.Y = v;
                    break;
                case AnimatedProperty.ScaleZ:
                    pose.scale.Z = v;
                    break;
            }
            // Kept per object, so that the Euler angles are never read back and re-wrapped between frames.
            rest[target] = pose;
            var tr = target.Transform;
            tr.LocalPosition = pose.pos;
            tr.LocalEulerAngles = pose.euler;
            tr.LocalScale = pose.scale;
        }
    }

    /// <summary>
    /// The poses are keyed by scene object, so a clone starts empty and reads them afresh from the
    /// objects it drives.
    /// </summary>
    protected internal override void OnCloned(Component source) => rest.Clear();
}
