/*
 * Builds meshes with MeshBuilder and checks their geometry by arithmetic on positions, normals and
 * indices, with nothing drawn. The recurring check takes the cross product of two triangle edges,
 * whose direction follows from the winding, and compares it with the stored normals. Other tests
 * cover size, merging with transforms and tints, and the triangulation of concave outlines. Each
 * test makes its own builders, so they share no state.
 */
using System.Numerics;
using Brenvale.Engine.Rendering;

namespace Brenvale.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// Each entry is a function on a builder rather than a finished mesh, so the test can run the
    /// same shape with flat and with smooth normals. The name is there for failure messages.
    /// </summary>
    public static TheoryData<string, Func<MeshBuilder, MeshBuilder>> Shapes =>
        new()
        {
            { "box", b => b.Box(Vector3.Zero, new(1, 2, 3)) },
            { "rounded box", b => b.RoundedBox(Vector3.Zero, new(1, 2, 3), 0.2f) },
            { "cylinder", b => b.Cylinder(Vector3.Zero, 0.5f, 2) },
            { "cone", b => b.Cone(Vector3.Zero, 0.5f, 2) },
            { "sphere", b => b.Sphere(Vector3.Zero, 1) },
            { "icosphere", b => b.Icosphere(Vector3.Zero, 1, 2) },
            { "torus", b => b.Torus(Vector3.Zero, 1, 0.25f) },
            {
                "extrusion",
                b => b.Extrude([new(0, 0), new(2, 0), new(2, 2), new(1, 1), new(0, 2)], 0.5f)
            },
            { "lathe", b => b.Lathe([new(0.2f, 0), new(0.5f, 0.5f), new(0.1f, 1)]) },
            { "terrain", b => b.Terrain(Vector3.Zero, new(10, 10), 4, (x, z) => 0.1f * x) },
        };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_the_way_its_normals_point(
        string shape,
        Func<MeshBuilder, MeshBuilder> build
    )
    {
        foreach (var flat in new[] { true, false })
        {
            var mesh = build(new MeshBuilder { Flat = flat }).ToMesh();
            Assert.True(mesh.TriangleCount > 0, shape);
            Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                int a = mesh.Indices[i],
                    b = mesh.Indices[i + 1],
                    c = mesh.Indices[i + 2];
                // The cross product points to the side from which the triangle runs anticlockwise
                // in a right-handed view. A triangle without area gives zero and fails the strict
                // test too.
                var face = Vector3.Cross(
                    mesh.Positions[b] - mesh.Positions[a],
                    mesh.Positions[c] - mesh.Positions[a]
                );
                // Smooth corners may each lean a different way, so their sum stands for the whole
                // triangle.
                var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
                Assert.True(
                    Vector3.Dot(face, normal) > 0,
                    $"{shape} (flat {flat}) triangle {i / 3} is wound backwards"
                );
            }
        }
    }

    [Fact]
    public void Closed_shapes_point_outwards_and_keep_their_size()
    {
        var mesh = new MeshBuilder().Sphere(new(5, 0, 0), 2).ToMesh();
        // The centre has to be subtracted first. The leftmost point, at x = 3, has a normal
        // towards -x, and against its raw position the product would be negative.
        for (var i = 0; i < mesh.VertexCount; i++)
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Positions[i] - new Vector3(5, 0, 0)) > 0);
        var (min, max) = new MeshBuilder()
            .RoundedBox(Vector3.Zero, new(1, 2, 3), 0.3f)
            .ToMesh()
            .Bounds;
        // The bounds are half of each size either way, so rounding cuts into the box and does not
        // add to it.
        Assert.Equal(new Vector3(-0.5f, -1, -1.5f), min, new Vector3Comparer(1e-4f));
        Assert.Equal(new Vector3(0.5f, 1, 1.5f), max, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void Merging_applies_transforms_colours_and_mirroring()
    {
        var red = new Color(1, 0, 0, 1);
        var part = new MeshBuilder().Box(Vector3.Zero, Vector3.One, red).ToMesh();
        var b = new MeshBuilder();
        // The offset applies to what is added until Pop, so the first copy lands around x = 10 and
        // the second at the origin.
        b.Push(new Vector3(10, 0, 0));
        // A scale of -1 on x mirrors the part, which reverses the winding of each triangle unless
        // the builder swaps the index order.
        b.Add(part, Matrix4x4.CreateScale(-1, 1, 1), tint: new Color(0.5f, 1, 1, 1));
        b.Pop();
        b.Add(part);
        var merged = b.ToMesh();
        Assert.Equal(part.VertexCount * 2, merged.VertexCount);
        // A unit box centred on x = 10 ends at 10.5, and less 1 that is 9.5.
        Assert.Equal(9.5f, merged.Bounds.Max.X - 1, 3);
        // Tint multiplies the part's own colour channel by channel: red (1, 0, 0) times (0.5, 1,
        // 1) gives (0.5, 0, 0).
        Assert.Contains(new Color(0.5f, 0, 0, 1), merged.Colors);
        // A mirrored copy must still be wound with its normals, or it would be culled from the front.
        for (var i = 0; i < merged.Indices.Length; i += 3)
        {
            var p = merged.Positions;
            var face = Vector3.Cross(
                p[merged.Indices[i + 1]] - p[merged.Indices[i]],
                p[merged.Indices[i + 2]] - p[merged.Indices[i]]
            );
            Assert.True(Vector3.Dot(face, merged.Normals[merged.Indices[i]]) > 0);
        }
    }

    [Fact]
    public void Concave_outlines_triangulate_inside_their_edge()
    {
        // An L shape: its area is 3, and no triangle may cover the missing corner.
        var mesh = new MeshBuilder()
            .Extrude([new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)], 1)
            .ToMesh();
        var front = 0f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            // Keeps just the cap that lies in the plane z = 0. The side walls and the other cap
            // have at least one corner off it.
            if (a.Z == 0 && b.Z == 0 && c.Z == 0)
                front += Vector3.Cross(b - a, c - a).Length() / 2;
        }
        // Areas add up without sign, so overlaps or spill can only raise the sum. Filling the
        // notch between (2, 1), (1, 1) and (1, 2) would make it 3.5.
        Assert.Equal(3, front, 3);
    }

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
