using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>Small shape helpers shared by the match's models: flat rings, discs and mesh objects.</summary>
public static class ModelParts
{
    /// <summary>A flat ring in the x-y plane at depth z, facing -z (toward the shooter).</summary>
    public static MeshBuilder Annulus(
        this MeshBuilder b,
        float inner,
        float outer,
        float z,
        Color color,
        int segments = 96
    )
    {
        for (var i = 0; i < segments; i++)
        {
            float a0 = 2 * MathF.PI * i / segments,
                a1 = 2 * MathF.PI * (i + 1) / segments;
            var o0 = new Vector3(MathF.Cos(a0) * outer, MathF.Sin(a0) * outer, z);
            var o1 = new Vector3(MathF.Cos(a1) * outer, MathF.Sin(a1) * outer, z);
            var i0 = new Vector3(MathF.Cos(a0) * inner, MathF.Sin(a0) * inner, z);
            var i1 = new Vector3(MathF.Cos(a1) * inner, MathF.Sin(a1) * inner, z);
            b.Quad(i0, o0, o1, i1, color, doubleSided: true);
        }
        return b;
    }

    /// <summary>A child object drawing the mesh with the material.</summary>
    public static SceneObject MeshObject(
        string name,
        SceneObject? parent,
        Mesh mesh,
        Material material,
        bool shadows = true
    )
    {
        var o = new SceneObject(name);
        if (parent != null)
            o.Transform.SetParent(parent.Transform, false);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.CastShadows = shadows;
        return o;
    }

    public static SceneObject Empty(string name, SceneObject parent, Vector3 local)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = local;
        return o;
    }

    /// <summary>The vertex-coloured material of the low-poly models.</summary>
    public static Material Painted(string name = "painted") => new() { Name = name };
}
