namespace Brenvale.Engine;

/// <summary>A smooth path through nodes (in its object's space), read by the fraction of its length from 0 to 1.</summary>
public sealed class SplinePath : Component
{
    readonly List<Vector3> nodes = new();
    float[] lengths = [];
    Vector3[] samples = [];
    bool dirty = true;
    const int SamplesPerSpan = 16;

    internal override bool WantsUpdate => false;

    /// <summary>Joins the last node back to the first.</summary>
    public bool Closed
    {
        get;
        set
        {
            field = value;
            dirty = true;
        }
    }

    public IReadOnlyList<Vector3> Nodes => nodes;

    public void SetNodes(IEnumerable<Vector3> points)
    {
        nodes.Clear();
        nodes.AddRange(points);
        dirty = true;
    }

    public void AddNode(Vector3 localPoint)
    {
        nodes.Add(localPoint);
        dirty = true;
    }

    /// <summary>The path's length in world metres (sampled).</summary>
    public float Length
    {
        get
        {
            Measure();
            return lengths.Length == 0 ? 0 : lengths[^1] * Transform.LossyScale.X;
        }
    }

    int Spans =>
        nodes.Count < 2 ? 0
        : Closed ? nodes.Count
        : nodes.Count - 1;

    Vector3 Node(int i)
    {
        var n = nodes.Count;
        if (Closed)
            return nodes[((i % n) + n) % n];
        return nodes[Math.Clamp(i, 0, n - 1)];
    }

    /// <summary>A point on span <paramref name="span"/> at <paramref name="t"/> in [0, 1], in local space (Catmull-Rom).</summary>
    Vector3 SpanPoint(int span, float t)
    {
        Vector3 p0 = Node(span - 1),
            p1 = Node(span),
            p2 = Node(span + 1),
            p3 = Node(span + 2);
        float t2 = t * t,
            t3 = t2 * t;
        return 0.5f
            * (
                2 * p1
                + (p2 - p0) * t
                + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2
                + (3 * p1 - p0 - 3 * p2 + p3) * t3
            );
    }

    void Measure()
    {
        if (!dirty)
            return;
        dirty = false;
        var spans = Spans;
        lengths = new float[spans * SamplesPerSpan + 1];
        samples = new Vector3[lengths.Length];
        if (spans == 0)
            return;
        var prev = SpanPoint(0, 0);
        samples[0] = prev;
        var total = 0f;
        for (var s = 0; s < spans; s++)
        for (var k = 1; k <= SamplesPerSpan; k++)
        {
            var p = SpanPoint(s, k / (float)SamplesPerSpan);
            total += Vector3.Distance(prev, p);
            lengths[s * SamplesPerSpan + k] = total;
            samples[s * SamplesPerSpan + k] = p;
            prev = p;
        }
    }

    /// <summary>The sample segment and its fraction at a length fraction u in [0, 1] (equal steps of u cover equal distances).</summary>
    (int i, float f) Locate(float u)
    {
        Measure();
        if (lengths.Length < 2)
            return (1, 0);
        var target = MathEx.Clamp01(u) * lengths[^1];
        var i = Array.BinarySearch(lengths, target);
        if (i < 0)
            i = ~i;
        i = Math.Clamp(i, 1, lengths.Length - 1);
        float a = lengths[i - 1],
            b = lengths[i];
        return (i, b > a ? (target - a) / (b - a) : 0);
    }

    /// <summary>The world point at length fraction <paramref name="u"/>.</summary>
    public Vector3 GetPoint(float u)
    {
        if (nodes.Count == 0)
            return Transform.Position;
        if (nodes.Count == 1)
            return Transform.TransformPoint(nodes[0]);
        var (i, f) = Locate(u);
        return Transform.TransformPoint(Vector3.Lerp(samples[i - 1], samples[i], f));
    }

    /// <summary>The unit direction of travel in world space at <paramref name="u"/>.</summary>
    public Vector3 GetDirection(float u)
    {
        if (nodes.Count < 2)
            return Transform.Forward;
        var (i, _) = Locate(u);
        var d = Transform.TransformDirection(samples[i] - samples[i - 1]);
        return d == Vector3.Zero ? Transform.Forward : MathEx.Normalize(d);
    }

    /// <summary>The rotation that faces along the path at <paramref name="u"/>, up toward the path object's up.</summary>
    public Quaternion GetRotation(float u) => MathEx.LookRotation(GetDirection(u), Transform.Up);
}
