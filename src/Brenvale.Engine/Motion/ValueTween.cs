/*
 * Animates one value by writing an interpolated result at each Goto: Progress begins the tween
 * when needed, which calls Capture, and gives the eased progress that lerp turns into the value
 * for the setter.
 */
namespace Brenvale.Engine;

/// <summary>A tween of one value read and written through delegates.</summary>
internal sealed class ValueTween<T> : Tween
{
    readonly Func<T> get;
    readonly Action<T> set;
    readonly Func<T, T, float, T> lerp;
    readonly T end;
    T start = default!;

    internal ValueTween(
        object? target,
        Func<T> get,
        Action<T> set,
        T end,
        float duration,
        Func<T, T, float, T> lerp
    )
        : base(duration)
    {
        Target = target;
        this.get = get;
        this.set = set;
        this.end = end;
        this.lerp = lerp;
    }

    /// <summary>
    /// Runs once, when the delay has first passed, so a tween queued in a sequence starts from the
    /// value held at that moment.
    /// </summary>
    protected override void Capture() => start = get();

    internal override bool MovesNothing => EqualityComparer<T>.Default.Equals(start, end);

    internal override void Goto(float time)
    {
        if (!Progress(time, out var t))
            return;
        set(lerp(start, end, t));
        Updated();
    }
}
