namespace Brenvale.Engine;

/// <summary>Moves its object along a <see cref="SplinePath"/> at a speed in path fractions per second, facing along it.</summary>
public class SplineFollower : Component
{
    /// <summary>The path followed.</summary>
    public SplinePath? Spline { get; set; }

    /// <summary>What happens past the ends of the path: clamp, loop or ping-pong.</summary>
    public WrapMode WrapMode { get; set; } = WrapMode.Loop;

    /// <summary>Path fractions per second (1 / seconds per pass).</summary>
    public float Speed { get; set; } = 0.1f;

    /// <summary>Added to the clock before wrapping: where on the path the object starts.</summary>
    public float Offset { get; set; }

    /// <summary>The path clock, in path fractions since start.</summary>
    public float PassedTime { get; set; }

    /// <summary>Turn the object to face along the path.</summary>
    public bool Orient { get; set; } = true;

    /// <summary>Run the clock on real time rather than game time.</summary>
    public bool Unscaled { get; set; }

    /// <summary>Advances the clock and places the object; override to drive the clock another way.</summary>
    protected internal override void Update()
    {
        PassedTime += (Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;
        Place(PassedTime);
    }

    /// <summary>The path position (0 to 1) for a clock value, by the wrap mode.</summary>
    public float PathPosition(float clock)
    {
        var u = clock + Offset;
        return WrapMode switch
        {
            WrapMode.Loop => MathEx.Repeat(u, 1),
            WrapMode.PingPong => MathEx.PingPong(u, 1),
            _ => MathEx.Clamp01(u),
        };
    }

    /// <summary>Puts the object where the path is at clock <paramref name="clock"/>, without changing the clock.</summary>
    public void Place(float clock)
    {
        if (Spline == null)
            return;
        var u = PathPosition(clock);
        Transform.Position = Spline.GetPoint(u);
        if (Orient)
        {
            var dir = Spline.GetDirection(u);
            if (WrapMode == WrapMode.PingPong && MathEx.Repeat(clock + Offset, 2) > 1)
                dir = -dir;
            Transform.Rotation = MathEx.LookRotation(dir, Spline.Transform.Up);
        }
    }

    /// <summary>Sets the clock and places the object at once.</summary>
    public void MakeMove(float curPassTime)
    {
        PassedTime = curPassTime;
        Place(curPassTime);
    }
}
