namespace Brenvale.Engine;

/// <summary>Tweens played on one timeline: appended one after another, joined to run together, or inserted at a time.</summary>
public sealed class Sequence : Tween
{
    readonly List<(float at, Tween tween)> items = new();
    readonly List<(float at, Action call, bool fired)> callbacks = new();
    float lastStart;
    int lastLoop;

    internal Sequence()
        : base(0) { }

    /// <summary>Starts <paramref name="t"/> when everything before has ended.</summary>
    public Sequence Append(Tween t)
    {
        lastStart = duration;
        return Insert(duration, t);
    }

    /// <summary>Starts <paramref name="t"/> together with the last appended or inserted step.</summary>
    public Sequence Join(Tween t) => Insert(lastStart, t);

    /// <summary>Starts <paramref name="t"/> at <paramref name="at"/> seconds into the sequence.</summary>
    public Sequence Insert(float at, Tween t)
    {
        TweenRunner.Adopt(t, this);
        lastStart = at;
        items.Add((at, t));
        duration = MathF.Max(
            duration,
            at + (float.IsInfinity(t.FullDuration) ? 0 : t.FullDuration)
        );
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastStart = duration;
        duration += MathF.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action call) => InsertCallback(duration, call);

    public Sequence InsertCallback(float at, Action call)
    {
        callbacks.Add((at, call, false));
        duration = MathF.Max(duration, at);
        return this;
    }

    public new Sequence SetLoops(int count, LoopType type = LoopType.Restart)
    {
        base.SetLoops(count, type);
        return this;
    }

    public new Sequence OnComplete(Action a)
    {
        base.OnComplete(a);
        return this;
    }

    public new Sequence SetUnscaled(bool value = true)
    {
        base.SetUnscaled(value);
        return this;
    }

    internal bool HasTarget(object target)
    {
        foreach (var (_, t) in items)
            if (TweenRunner.Matches(t, target) || (t is Sequence s && s.HasTarget(target)))
                return true;
        return false;
    }

    internal override void Goto(float time)
    {
        position = time;
        var local = time - delay;
        if (local < 0)
            return;
        BeginIfNeeded();
        if (duration <= 0)
        {
            RunTo(0);
            return;
        }
        var (loop, t) = LoopPosition(local);
        while (lastLoop < loop)
        {
            // Finish the loop that ended, then start the next one from the start values.
            RunTo(lastLoop % 2 == 1 && loopType == LoopType.Yoyo ? 0 : duration);
            if (IsKilled)
                return;
            lastLoop++;
            if (loopType == LoopType.Restart)
                RewindChildren();
        }
        var at =
            loopType == LoopType.Yoyo && loop % 2 == 1 ? duration - t * duration : t * duration;
        RunTo(at);
        if (!IsKilled)
            Updated();
    }

    void RunTo(float at)
    {
        foreach (var (start, tween) in items)
        {
            if (!tween.LostTarget)
            {
                if (tween.IsKilled || tween.IsComplete)
                    continue;
                if (at < start && !tween.started)
                    continue;
                tween.Goto(MathF.Max(0, MathF.Min(at - start, tween.FullDuration)));
            }
            if (tween.LostTarget)
            {
                // A step whose target was destroyed ends the whole sequence, silently, also when the step found
                // it gone as a loop restarted: a looping sequence would otherwise run on and hold the dead objects.
                LostTarget = true;
                IsKilled = true;
                return;
            }
            if (!tween.IsKilled && at - start >= tween.FullDuration)
                tween.Finish();
        }
        for (var i = 0; i < callbacks.Count; i++)
        {
            var (cbAt, call, fired) = callbacks[i];
            if (!fired && cbAt <= at)
            {
                callbacks[i] = (cbAt, call, true);
                EngineHost.Guard(call, "sequence callback");
            }
        }
    }

    void RewindChildren()
    {
        for (var i = items.Count - 1; i >= 0; i--)
            if (!items[i].tween.IsKilled && items[i].tween.started)
            {
                items[i].tween.Goto(0);
                items[i].tween.Rewind();
            }
        for (var i = 0; i < callbacks.Count; i++)
            callbacks[i] = (callbacks[i].at, callbacks[i].call, false);
    }

    internal override void Rewind()
    {
        base.Rewind();
        lastLoop = 0;
        RewindChildren();
    }
}
