using Brenvale.Engine.Testing;

namespace Brenvale.Game;

/// <summary>
/// Watches what is playing to move the world or the interface: an animator in a state whose clip moves something, an
/// effect that is emitting, a moving target whose clock runs, a looping motion of the interface that was started, the
/// avatars rolling while an opponent is searched, an object set to follow a path. One that, shown and playing, changes
/// nothing a player sees for <see cref="StillFor"/> seconds of its own time (no animated object moved, no particle was
/// born or flew, the target, the mark or the follower stood where it was) is a find: what it plays, the object's path
/// and the component that plays it. A clip played to its end and an effect stopped are not playing, so a motion that
/// ended is left alone; only its own clock counts (a paused match stops the scaled ones). A motion started with nothing
/// to move (a level curve, no range) is the inert watch's, judged when it starts.
/// </summary>
public sealed class MovingWatch : IWatch
{
    /// <summary>Seconds of a motion's own time in which it must change something.</summary>
    public const float StillFor = 3f;

    const float Every = 0.25f;

    sealed class Seen
    {
        public string Look = "";
        public float Still;
        public bool Found;
    }

    readonly Finds finds = new();
    readonly Dictionary<Component, Seen> seen = new(ReferenceEqualityComparer.Instance);
    float lastLook = float.NegativeInfinity;
    float lastScaled;
    float lastReal;
    bool finished;

    public static IWatch? Start(WatchPlace place) =>
        place == WatchPlace.Gallery ? null : new MovingWatch();

    public MovingWatch()
    {
        lastScaled = Time.SinceStart;
        lastReal = Time.RealSinceStart;
    }

    public List<string> TakeNew()
    {
        if (!finished && Time.RealSinceStart - lastLook >= Every)
        {
            lastLook = Time.RealSinceStart;
            Look();
        }
        return finds.TakeNew();
    }

    public List<string> Finish()
    {
        finished = true;
        seen.Clear();
        return finds.TakeNew();
    }

    void Look()
    {
        var scaled = Time.SinceStart - lastScaled;
        var real = Time.RealSinceStart - lastReal;
        lastScaled = Time.SinceStart;
        lastReal = Time.RealSinceStart;
        var live = new HashSet<Component>(ReferenceEqualityComparer.Instance);
        foreach (var root in SceneManager.ActiveScene.RootObjects.ToList())
        {
            if (!root.ActiveInHierarchy)
                continue;
            foreach (var a in root.GetComponentsInChildren<Animator>())
                if (a.IsActiveAndEnabled && Playing(a) is { } look)
                    Judge(a, "animator", look, a.Unscaled ? real : scaled, live);
            foreach (var p in root.GetComponentsInChildren<ParticleSystem>())
                if (
                    p.IsActiveAndEnabled
                    && p.IsPlaying
                    && (p.EmissionRate > 0 || p.Bursts.Count > 0)
                )
                    Judge(p, "effect", Particles(p), p.Unscaled ? real : scaled, live);
            foreach (var m in root.GetComponentsInChildren<TargetMovement>())
                if (m.IsActiveAndEnabled && Moves(m))
                    Judge(
                        m,
                        "target motion",
                        Pose((m.target ?? m.SceneObject).Transform),
                        scaled,
                        live
                    );
            foreach (var g in root.GetComponentsInChildren<GameAction>())
                if (
                    g.IsActiveAndEnabled
                    && g.isMove
                    && g.moveCycle > 0
                    && g.moveRange != 0
                    && !Level(g.curveMove)
                )
                    Judge(g, "interface motion", Pose(g.Transform), scaled, live);
            foreach (var r in root.GetComponentsInChildren<CircularRolling>())
                if (r.IsActiveAndEnabled && r.isRolling && r.itemCount > 1 && r.lerfTime > 0)
                    Judge(
                        r,
                        "avatar roller",
                        r.scrollbar is { } bar
                            ? $"{bar.Value}{bar.SceneObject.ActiveInHierarchy}"
                            : "none",
                        scaled,
                        live
                    );
            foreach (var f in root.GetComponentsInChildren<SplineFollower>())
                if (f.IsActiveAndEnabled && f.Spline != null && f.Speed != 0)
                    Judge(f, "path follower", Pose(f.Transform), f.Unscaled ? real : scaled, live);
        }
        foreach (var gone in seen.Keys.Where(c => !live.Contains(c)).ToList())
            seen.Remove(gone);
    }

    void Judge(Component c, string what, string look, float passed, HashSet<Component> live)
    {
        live.Add(c);
        if (!seen.TryGetValue(c, out var s))
        {
            seen[c] = new Seen { Look = look };
            return;
        }
        if (s.Look != look)
        {
            s.Look = look;
            s.Still = 0;
            return;
        }
        s.Still += passed;
        if (s.Still >= StillFor && !s.Found)
        {
            s.Found = true;
            finds.Add(
                $"{what} playing that moves nothing for {StillFor} s: {c.Path} ({c.GetType().Name}{State(c)})"
            );
        }
    }

    /// <summary>Whether a target's motion runs: ready, its clock going, not held, with a motion to make.</summary>
    static bool Moves(TargetMovement m) =>
        m.isReady
        && m.isTiming
        && !m.isStopForce
        && m.timeScale > 0
        && m.moveCycle > 0
        && m.moveType != TargetMoveType.stand
        && m.curveMove is { } curve
        && !Level(curve);

    static string State(Component c) => c is Animator a ? $", state \"{a.CurrentState}\"" : "";

    /// <summary>What an animator's playing clip moves, as it stands now; null when it plays nothing that moves (no
    /// state, a clip played to its end, only switches of objects, or curves that stay level).</summary>
    static string? Playing(Animator a)
    {
        if (a.CurrentState is null || a.Speed == 0)
            return null;
        var clip = a.CurrentClip;
        if (clip is null || (!clip.Loop && a.StateTime >= clip.Length))
            return null;
        var moving = clip.Tracks.Where(t =>
            t.Property != AnimatedProperty.Active && !Level(t.Curve)
        );
        var look = new System.Text.StringBuilder();
        var any = false;
        foreach (var t in moving)
        {
            any = true;
            var target = t.Path.Length == 0 ? a.Transform : a.Transform.Find(t.Path);
            look.Append(target is null ? "none;" : Pose(target));
        }
        return any ? look.ToString() : null;
    }

    static bool Level(AnimationCurve curve) =>
        curve.Keys.Count < 2
        || curve.Keys.All(k =>
            k.Value == curve.Keys[0].Value && k.InTangent == 0 && k.OutTangent == 0
        );

    static string Pose(Transform t) =>
        $"{t.LocalPosition}{t.LocalEulerAngles}{t.LocalScale}{t.SceneObject.ActiveInHierarchy};";

    static string Particles(ParticleSystem p)
    {
        var sum = Vector3.Zero;
        foreach (var q in p.Particles)
            sum += q.Position;
        return $"{p.ParticleCount}{sum}";
    }
}
