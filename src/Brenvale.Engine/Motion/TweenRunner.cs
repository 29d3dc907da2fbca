/*
 * Holds the tweens that run on their own and moves them on once per step. The Tween constructor
 * adds each tween here, and Step advances those that are neither killed nor owned, while a
 * sequence drives its own children through Goto. Killed tweens stay in the list until Step sweeps
 * them out.
 */
namespace Brenvale.Engine;

/// <summary>Advances every playing tween and sequence in the frame's tween step.</summary>
internal static class TweenRunner
{
    static readonly List<Tween> active = new();
    static readonly List<Tween> buffer = new();

    internal static int Count => active.Count;

    internal static void Reset() => active.Clear();

    internal static void Add(Tween t) => active.Add(t);

    /// <summary>A tween placed in a sequence is driven by it from then on.</summary>
    internal static void Adopt(Tween t, Sequence owner)
    {
        active.Remove(t);
        t.owner = owner;
    }

    internal static void Step()
    {
        // Advancing runs callbacks that may create or adopt tweens and so change the active list,
        // hence the loop over a copy. A tween made during the step first advances in the next one.
        buffer.Clear();
        buffer.AddRange(active);
        foreach (var t in buffer)
            if (!t.IsKilled && t.owner is null)
                t.Advance(t.unscaled ? Time.UnscaledDeltaTime : Time.FrameDeltaTime);
        buffer.Clear();
        active.RemoveAll(static t => t.IsKilled || t.owner is not null);
    }

    internal static bool Matches(Tween t, object target) =>
        t.Target is not null
        && (
            ReferenceEquals(t.Target, target)
            || (
                target is SceneObject so
                && t.Target is Component c
                && ReferenceEquals(c.SceneObject, so)
            )
        );

    internal static int KillTarget(object target, bool complete)
    {
        var n = 0;
        foreach (var t in active.ToArray())
            if (!t.IsKilled && Matches(t, target))
            {
                t.Kill(complete);
                n++;
            }
        return n;
    }
}
