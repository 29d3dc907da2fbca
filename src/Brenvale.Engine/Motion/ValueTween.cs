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

    protected override void Capture() => start = get();

    internal override void Goto(float time)
    {
        position = time;
        var local = time - delay;
        if (local < 0)
            return;
        if (TargetGone)
        {
            LostTarget = true;
            IsKilled = true;
            return;
        }
        BeginIfNeeded();
        var (loop, t) = LoopPosition(local);
        if (loopType == LoopType.Yoyo && loop % 2 == 1)
            t = 1 - t;
        set(lerp(start, end, EaseOf(t)));
        Updated();
    }
}
