namespace Brenvale.Engine;

/// <summary>A fading ribbon left behind a moving object (an arrow's trail): recent world positions with their ages.</summary>
public sealed partial class Trail : Component
{
    readonly List<(Vector3 point, float born)> points = new();

    /// <summary>Seconds a point lives.</summary>
    public float Lifetime { get; set; } = 0.5f;

    /// <summary>Metres the object must move before a new point is added.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    public float StartWidth { get; set; } = 0.05f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>Whether new points are added; old ones still fade when off.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>The points from oldest to newest, with their age from 0 (new) to 1 (about to vanish).</summary>
    public IEnumerable<(Vector3 Point, float Age)> Points
    {
        get
        {
            var now = Time.SinceStart;
            foreach (var (p, born) in points)
                yield return (p, Lifetime > 0 ? MathEx.Clamp01((now - born) / Lifetime) : 1);
        }
    }

    public int PointCount => points.Count;

    /// <summary>Removes every point (a trail moved to a fresh arrow starts clean).</summary>
    public void Clear()
    {
        if (points.Count > 0)
            pointsVersion++;
        points.Clear();
    }

    /// <summary>The width at an age from 0 (head) to 1 (tail end).</summary>
    public float WidthAt(float age) => MathEx.Lerp(StartWidth, EndWidth, age);

    public Color ColorAt(float age) => Color.Lerp(StartColor, EndColor, age);

    protected internal override void OnEnable() => Clear();

    protected internal override void LateUpdate()
    {
        var now = Time.SinceStart;
        var removeBefore = 0;
        while (removeBefore < points.Count && now - points[removeBefore].born > Lifetime)
            removeBefore++;
        if (removeBefore > 0)
        {
            points.RemoveRange(0, removeBefore);
            pointsVersion++;
        }
        if (!Emitting)
            return;
        var p = Transform.Position;
        if (points.Count == 0 || Vector3.Distance(points[^1].point, p) >= MinVertexDistance)
        {
            points.Add((p, now));
            pointsVersion++;
        }
    }
}
