using Brenvale.Engine.Rendering;

namespace Brenvale.Engine;

public partial class ParticleSystem
{
    static readonly List<ParticleSystem> inScene = [];

    /// <summary>How the scene draws its effects' particles: glowing, see-through and unlit, seen from both sides.</summary>
    public static Material SceneMaterial { get; } =
        new()
        {
            Name = "particles",
            Unlit = true,
            Transparent = true,
            DoubleSided = true,
            Fog = false,
        };

    Mesh? sceneMesh;

    /// <summary>
    /// The effects of the 3D scene with particles alive this frame: those the interface does not draw (an effect under
    /// the interface has its own <see cref="Ui.UiParticles"/> or lives among its elements). The list is reused, so read
    /// it before the next call.
    /// </summary>
    public static IReadOnlyList<ParticleSystem> DrawnInScene()
    {
        inScene.Clear();
        foreach (var c in World.enabled)
            if (
                c is ParticleSystem { count: > 0, IsActiveAndEnabled: true } p
                && p.Transform is not Ui.RectTransform
                && p.GetComponent<Ui.UiParticles>() is null
            )
                inScene.Add(p);
        return inScene;
    }

    /// <summary>Where <see cref="SceneMesh"/>'s vertices are: the world for world particles, else the object.</summary>
    public Matrix4x4 SceneMeshToWorld =>
        WorldSpace ? Matrix4x4.Identity : Transform.DrawnLocalToWorld;

    /// <summary>
    /// The live particles as a mesh: three crossed squares of each particle's size and colour, so that each shows as a
    /// spark from wherever the camera looks. Rebuilt at each call into the same mesh.
    /// </summary>
    public Mesh SceneMesh()
    {
        var mesh = sceneMesh ??= new Mesh(SceneObject.Name + " particles");
        var n = count;
        var positions = mesh.Positions.Length == n * 12 ? mesh.Positions : new Vector3[n * 12];
        var colors = mesh.Colors.Length == n * 12 ? mesh.Colors : new Color[n * 12];
        var normals = mesh.Normals.Length == n * 12 ? mesh.Normals : new Vector3[n * 12];
        var indices = mesh.Indices.Length == n * 18 ? mesh.Indices : new int[n * 18];
        for (var i = 0; i < n; i++)
        {
            ref readonly var p = ref particles[i];
            var h = p.Size / 2;
            var v = i * 12;
            for (var plane = 0; plane < 3; plane++)
            {
                var (a, b, normal) = plane switch
                {
                    0 => (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
                    1 => (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
                    _ => (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
                };
                var q = v + plane * 4;
                positions[q] = p.Position + (-a - b) * h;
                positions[q + 1] = p.Position + (-a + b) * h;
                positions[q + 2] = p.Position + (a + b) * h;
                positions[q + 3] = p.Position + (a - b) * h;
                for (var k = 0; k < 4; k++)
                {
                    colors[q + k] = p.Color;
                    normals[q + k] = normal;
                }
                var t = i * 18 + plane * 6;
                indices[t] = q;
                indices[t + 1] = q + 1;
                indices[t + 2] = q + 2;
                indices[t + 3] = q;
                indices[t + 4] = q + 2;
                indices[t + 5] = q + 3;
            }
        }
        // Set through the properties so that the renderer uploads the new shape.
        mesh.Colors = colors;
        mesh.Normals = normals;
        mesh.Indices = indices;
        mesh.Positions = positions;
        return mesh;
    }
}
