using System.Numerics;

namespace Brenvale.Engine.Rendering;

/// <summary>The shape of something in the world: triangles with positions, normals, vertex colours and texture coordinates.</summary>
public sealed class Mesh
{
    Vector3[] positions = [];
    Vector3[] normals = [];
    Color[] colors = [];
    Vector2[] uvs = [];
    int[] indices = [];

    public Mesh(string name = "mesh") => Name = name;

    public string Name { get; set; }

    /// <summary>Vertex positions in metres, in the mesh's own space.</summary>
    public Vector3[] Positions
    {
        get => positions;
        set
        {
            positions = value;
            MarkChanged();
        }
    }

    public Vector3[] Normals
    {
        get => normals;
        set
        {
            normals = value;
            MarkChanged();
        }
    }

    /// <summary>Vertex colours, red, green, blue and alpha from 0 to 1; white where missing.</summary>
    public Color[] Colors
    {
        get => colors;
        set
        {
            colors = value;
            MarkChanged();
        }
    }

    public Vector2[] Uvs
    {
        get => uvs;
        set
        {
            uvs = value;
            MarkChanged();
        }
    }

    /// <summary>Three vertex indices per triangle, wound clockwise seen from the front (left-handed space).</summary>
    public int[] Indices
    {
        get => indices;
        set
        {
            indices = value;
            MarkChanged();
        }
    }

    public int VertexCount => positions.Length;
    public int TriangleCount => indices.Length / 3;

    /// <summary>Counts changes so the renderer knows when to upload the mesh again.</summary>
    public int Version { get; private set; }

    /// <summary>The smallest box round every vertex, in the mesh's own space.</summary>
    public (Vector3 Min, Vector3 Max) Bounds { get; private set; }

    /// <summary>Slot for the renderer's copy on the graphics card; the engine never reads it.</summary>
    public object? HostData { get; set; }

    /// <summary>Call after editing the arrays in place.</summary>
    public void MarkChanged()
    {
        Version++;
        if (positions.Length == 0)
        {
            Bounds = (Vector3.Zero, Vector3.Zero);
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Bounds = (min, max);
    }

    /// <summary>Recomputes smooth normals from the triangles, weighted by their area.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[positions.Length];
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i],
                b = indices[i + 1],
                c = indices[i + 2];
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (var i = 0; i < n.Length; i++)
            n[i] = n[i] == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(n[i]);
        Normals = n;
    }
}
