using Brenvale.Engine.Rendering;

namespace Brenvale.Engine;

public sealed partial class Trail
{
    static readonly List<Trail> inScene = [];

    /// <summary>How the scene draws trails: see-through and unlit like the particles, seen from both sides.</summary>
    public static Material SceneMaterial => ParticleSystem.SceneMaterial;

    // Counts changes to the points, so that the ribbon is rebuilt only when they moved, aged or the eye moved.
    int pointsVersion;
    Mesh? sceneMesh;
    (int version, float time, Vector3 eye) built = (-1, float.NaN, default);

    /// <summary>
    /// The shown trails of the 3D scene with at least two points: a ribbon needs two. The list is reused, so read it
    /// before the next call.
    /// </summary>
    public static IReadOnlyList<Trail> DrawnInScene()
    {
        inScene.Clear();
        foreach (var c in World.enabled)
            if (
                c is Trail { PointCount: >= 2, IsActiveAndEnabled: true } t
                && t.Transform is not Ui.RectTransform
            )
                inScene.Add(t);
        return inScene;
    }

    /// <summary>
    /// The points as a ribbon in world space, from the oldest to the newest, turned to face <paramref name="eye"/>;
    /// each point's width and colour follow its age. Rebuilt into the same mesh, and only when the points, the time
    /// or the eye changed; its arrays grow in steps and the unused end is left as empty triangles.
    /// </summary>
    public Mesh SceneMesh(Vector3 eye)
    {
        var mesh = sceneMesh ??= new Mesh(SceneObject.Name + " trail");
        var now = Time.SinceStart;
        if (built == (pointsVersion, now, eye))
            return mesh;
        built = (pointsVersion, now, eye);
        var n = points.Count;
        var capacity = 8;
        while (capacity < n)
            capacity *= 2;
        var positions =
            mesh.Positions.Length == capacity * 2 ? mesh.Positions : new Vector3[capacity * 2];
        var colors = mesh.Colors.Length == capacity * 2 ? mesh.Colors : new Color[capacity * 2];
        var normals =
            mesh.Normals.Length == capacity * 2 ? mesh.Normals : new Vector3[capacity * 2];
        var indices =
            mesh.Indices.Length == (capacity - 1) * 6 ? mesh.Indices : new int[(capacity - 1) * 6];
        var side = Vector3.UnitX;
        for (var i = 0; i < n; i++)
        {
            var p = points[i].point;
            var age = Lifetime > 0 ? MathEx.Clamp01((now - points[i].born) / Lifetime) : 1;
            // Along the trail here: from the point before to the point after.
            var along = points[Math.Min(i + 1, n - 1)].point - points[Math.Max(i - 1, 0)].point;
            var toEye = eye - p;
            var across = Vector3.Cross(along, toEye);
            // Seen end on, or two points on one spot: keep the last good side.
            if (across.LengthSquared() > 1e-12f)
                side = Vector3.Normalize(across);
            var h = WidthAt(age) / 2;
            positions[i * 2] = p - side * h;
            positions[i * 2 + 1] = p + side * h;
            var color = ColorAt(age);
            colors[i * 2] = color;
            colors[i * 2 + 1] = color;
            var facing = toEye.LengthSquared() > 1e-12f ? Vector3.Normalize(toEye) : Vector3.UnitY;
            normals[i * 2] = facing;
            normals[i * 2 + 1] = facing;
        }
        // The unused end collapses onto the newest point, clear.
        var rest = n > 0 ? points[n - 1].point : Transform.Position;
        for (var v = n * 2; v < capacity * 2; v++)
        {
            positions[v] = rest;
            colors[v] = default;
            normals[v] = Vector3.UnitY;
        }
        for (var s = 0; s < capacity - 1; s++)
        {
            var t = s * 6;
            if (s < n - 1)
            {
                var q = s * 2;
                indices[t] = q;
                indices[t + 1] = q + 1;
                indices[t + 2] = q + 3;
                indices[t + 3] = q;
                indices[t + 4] = q + 3;
                indices[t + 5] = q + 2;
            }
            else
                Array.Clear(indices, t, 6);
        }
        // Set through the properties so that the renderer uploads the new shape.
        mesh.Colors = colors;
        mesh.Normals = normals;
        mesh.Indices = indices;
        mesh.Positions = positions;
        return mesh;
    }
}
