/*
 * Collects triangles in growing lists and turns them into one merged mesh. A shape method works
 * out local points, normals, texture coordinates and indices, then hands them to Emit, which
 * applies the current transform, settles the winding and appends the result; turned shapes pass
 * through LatheAt first. Add(Mesh) skips Emit and appends a finished mesh directly. Transform,
 * Color and Flat are read at the moment a shape is added, so set them beforehand: later changes
 * leave earlier shapes alone. ToMesh copies the lists, so the builder can go on being filled
 * afterwards.
 */
using System.Numerics;

namespace Brenvale.Engine.Rendering;

/// <summary>Builds the low-poly shapes of the world in code and merges many of them, placed and coloured, into one mesh.</summary>
/// <remarks>
/// Every primitive is placed by <see cref="Transform"/> (plus the pushed transforms) and coloured with its own colour
/// or <see cref="Color"/>. With <see cref="Flat"/> curved shapes get one normal per triangle, the faceted look.
/// </remarks>
public sealed class MeshBuilder
{
    /// <summary>
    /// The first four lists run in parallel, one entry per vertex, and must grow together. The
    /// indices count from the start of these lists, so code that appends a shape has to add the
    /// vertex count it found there to its own local indices.
    /// </summary>
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Color> colors = [];
    readonly List<Vector2> uvs = [];
    readonly List<int> indices = [];
    /// <summary>
    /// Transforms put aside by Push, newest on top, for Pop to bring back.
    /// </summary>
    readonly Stack<Matrix4x4> saved = new();

    /// <summary>Placement of the primitives added next, in the merged mesh's space.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    /// <summary>Colour of primitives added without one.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>One normal per triangle on curved shapes (faceted), rather than smooth shading.</summary>
    public bool Flat { get; set; } = true;

    /// <summary>
    /// Includes vertices whose triangles Emit dropped for having no area, so it can exceed the
    /// number that the indices refer to.
    /// </summary>
    public int VertexCount => positions.Count;
    public int TriangleCount => indices.Count / 3;

    /// <summary>Saves the current transform and multiplies <paramref name="local"/> onto it (local first).</summary>
    public MeshBuilder Push(Matrix4x4 local)
    {
        saved.Push(Transform);
        // Vectors are rows here, so the left factor acts first. After pushing a move by (1, 0, 0)
        // and then a scale of 2, the point (1, 0, 0) is scaled to (2, 0, 0) and then moved to (3,
        // 0, 0).
        Transform = local * Transform;
        return this;
    }

    /// <summary>
    /// Scales first, then rotates, then moves, so the position is not affected by this call's own
    /// scale or rotation.
    /// </summary>
    public MeshBuilder Push(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Push(
            Matrix4x4.CreateScale(scale)
                * Matrix4x4.CreateFromQuaternion(rotation)
                * Matrix4x4.CreateTranslation(position)
        );

    public MeshBuilder Push(Vector3 position) => Push(Matrix4x4.CreateTranslation(position));

    /// <summary>
    /// Restores the transform that the matching Push replaced, dropping anything assigned to
    /// Transform in between. With nothing saved it resets to the identity instead of throwing.
    /// </summary>
    public MeshBuilder Pop()
    {
        Transform = saved.Count > 0 ? saved.Pop() : Matrix4x4.Identity;
        return this;
    }

    /// <summary>Removes everything added so far.</summary>
    public void Clear()
    {
        // Only the geometry goes: Transform, Color, Flat and the saved transforms keep their
        // values for the next shapes.
        positions.Clear();
        normals.Clear();
        colors.Clear();
        uvs.Clear();
        indices.Clear();
    }

    // ---- primitives -------------------------------------------------------------------------------------------------

    /// <summary>An axis-aligned box; texture coordinates run 0 to 1 across each face.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Color? color = null)
    {
        // Half sizes, because the faces are laid out from the centre. Each face gets four vertices
        // of its own, 24 in all, since a corner shared by three faces could not hold three
        // different normals.
        var h = size / 2;
        var p = new List<Vector3>(24);
        var n = new List<Vector3>(24);
        var t = new List<Vector2>(24);
        var idx = new List<int>(36);
        Span<Vector3> axes =
        [
            Vector3.UnitX,
            -Vector3.UnitX,
            Vector3.UnitY,
            -Vector3.UnitY,
            Vector3.UnitZ,
            -Vector3.UnitZ,
        ];
        foreach (var normal in axes)
        {
            // Two axes spanning the face.
            var u =
                MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.Cross(Vector3.UnitY, normal);
            var v = Vector3.Cross(normal, u);
            // Multiplying by h works per component: for the normal (0, -1, 0) and a size of (2, 4,
            // 6) the face centre lies 2 below the box's centre.
            var c = center + normal * h;
            var hu = u * h;
            var hv = v * h;
            var b = p.Count;
            p.Add(c - hu - hv);
            p.Add(c + hu - hv);
            p.Add(c + hu + hv);
            p.Add(c - hu + hv);
            // The second coordinate is 1 at the -v edge and 0 at the +v edge, so on the four side
            // faces it runs from 0 at the top to 1 at the bottom.
            t.AddRange([new(0, 1), new(1, 1), new(1, 0), new(0, 0)]);
            for (var i = 0; i < 4; i++)
                n.Add(normal);
            idx.AddRange([b, b + 1, b + 2, b, b + 2, b + 3]);
        }
        return Emit(p, n, t, idx, color, faceted: false);
    }

    /// <summary>A box whose edges and corners are rounded with <paramref name="radius"/>, in <paramref name="segments"/> steps.</summary>
    public MeshBuilder RoundedBox(
        Vector3 center,
        Vector3 size,
        float radius,
        int segments = 3,
        Color? color = null
    )
    {
        var h = size / 2;
        // A radius beyond the smallest half size would turn the inner box inside out, so it is
        // limited to that. At the limit the inner box is flat along that axis.
        radius = Math.Clamp(radius, 0, MathF.Min(h.X, MathF.Min(h.Y, h.Z)));
        if (radius <= 0)
            return Box(center, size, color);
        segments = Math.Max(1, segments);
        // Half size of the inner box, whose surface lies one radius inside the outer one. Each
        // rounded point is found by going one radius outwards from it.
        var inner = h - new Vector3(radius);
        // Sample positions along one axis from -half to +half, dense in the rounded ends.
        float[] Samples(float half, float inside)
        {
            var s = new List<float>();
            // The cosine falls from 1 to 0, so this end runs from the outer face to the inner box,
            // and the second loop mirrors it. Three segments give eight samples; with inside 0.75
            // and radius 0.25 they begin -1, -0.967, -0.875, -0.75. The wide gap between the two
            // halves is the flat part of the face.
            for (var j = 0; j <= segments; j++)
                s.Add(-inside - radius * MathF.Cos(j / (float)segments * MathF.PI / 2));
            for (var j = segments; j >= 0; j--)
                s.Add(inside + radius * MathF.Cos(j / (float)segments * MathF.PI / 2));
            return [.. s];
        }
        var sx = Samples(h.X, inner.X);
        var sy = Samples(h.Y, inner.Y);
        var sz = Samples(h.Z, inner.Z);
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        var t = new List<Vector2>();
        var idx = new List<int>();
        // Lays a grid over one side of the sharp box and pulls its points onto the rounded
        // surface. Neighbouring faces use the same samples along a shared edge, so their borders
        // meet although they share no vertices.
        void Face(int axis, float sign)
        {
            // The two other axes of this face, in order.
            int a1 = (axis + 1) % 3,
                a2 = (axis + 2) % 3;
            var s1 =
                a1 == 0 ? sx
                : a1 == 1 ? sy
                : sz;
            var s2 =
                a2 == 0 ? sx
                : a2 == 1 ? sy
                : sz;
            var b = p.Count;
            for (var i = 0; i < s1.Length; i++)
            for (var j = 0; j < s2.Length; j++)
            {
                var q = Vector3.Zero;
                q = With(q, axis, sign * Get(h, axis));
                q = With(q, a1, s1[i]);
                q = With(q, a2, s2[j]);
                // The nearest point of the inner box gives the direction to round in. With half
                // size 1 and radius 0.25, the corner (1, 1, 1) clamps to (0.75, 0.75, 0.75) and
                // ends at about 0.894 on each axis, while a point over the flat part keeps its
                // place.
                var clamped = Vector3.Clamp(q, -inner, inner);
                var d = q - clamped;
                // The fallback to the face's own axis keeps a zero difference away from Normalize,
                // which would return NaN.
                var dir = d == Vector3.Zero ? With(Vector3.Zero, axis, sign) : Vector3.Normalize(d);
                p.Add(center + clamped + dir * radius);
                n.Add(dir);
                t.Add(new(i / (float)(s1.Length - 1), j / (float)(s2.Length - 1)));
            }
            for (var i = 0; i + 1 < s1.Length; i++)
            for (var j = 0; j + 1 < s2.Length; j++)
            {
                int k = b + i * s2.Length + j;
                // The same index order serves both signs of the axis; Emit turns the triangles
                // that face against their normals.
                idx.AddRange([k, k + s2.Length, k + s2.Length + 1, k, k + s2.Length + 1, k + 1]);
            }
        }
        for (var axis = 0; axis < 3; axis++)
        {
            Face(axis, 1);
            Face(axis, -1);
        }
        return Emit(p, n, t, idx, color, faceted: Flat);
    }

    /// <summary>An upright cylinder standing on <paramref name="baseCenter"/>; a different top radius makes a frustum.</summary>
    public MeshBuilder Cylinder(
        Vector3 baseCenter,
        float radius,
        float height,
        int segments = 12,
        Color? color = null,
        float? topRadius = null,
        bool caps = true
    )
    {
        // The outline runs from the bottom centre outwards, up the side and back to the top
        // centre. In that direction LatheAt's edge normals point down, outwards and up in turn.
        var r1 = topRadius ?? radius;
        var profile = new List<Vector2>();
        if (caps)
            profile.Add(new(0, 0));
        profile.Add(new(radius, 0));
        profile.Add(new(r1, height));
        // With a top radius of 0 the side already ends on the axis, so there is no top to close.
        if (caps && r1 > 0)
            profile.Add(new(0, height));
        // Hard edges keep the caps' normals from blending with the side's when Flat is off.
        return LatheAt(baseCenter, profile, segments, color, hardEdges: true);
    }

    /// <summary>An upright cone standing on <paramref name="baseCenter"/>, its tip <paramref name="height"/> above.</summary>
    public MeshBuilder Cone(
        Vector3 baseCenter,
        float radius,
        float height,
        int segments = 12,
        Color? color = null
    ) => Cylinder(baseCenter, radius, height, segments, color, topRadius: 0);

    /// <summary>A sphere of longitude <paramref name="segments"/> and latitude <paramref name="rings"/>.</summary>
    public MeshBuilder Sphere(
        Vector3 center,
        float radius,
        int segments = 12,
        int rings = 8,
        Color? color = null
    )
    {
        // Fewer than three segments or two rings would enclose no volume, so smaller values are
        // raised.
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        var t = new List<Vector2>();
        var idx = new List<int>();
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            // The last column repeats the first one's position with a texture coordinate of 1
            // instead of 0, so the picture closes without running backwards across the final
            // segment. Twelve segments and eight rings make 9 rows of 13 vertices, 117 in all.
            for (var s = 0; s <= segments; s++)
            {
                var theta = 2 * MathF.PI * s / segments;
                var d = new Vector3(
                    MathF.Sin(phi) * MathF.Cos(theta),
                    MathF.Cos(phi),
                    MathF.Sin(phi) * MathF.Sin(theta)
                );
                p.Add(center + d * radius);
                n.Add(d);
                t.Add(new(s / (float)segments, r / (float)rings));
            }
        }
        for (var r = 0; r < rings; r++)
        for (var s = 0; s < segments; s++)
        {
            int a = r * (segments + 1) + s,
                b = a + segments + 1;
            // In the first row a and a + 1 both sit on the top pole, and in the last row b and b +
            // 1 both sit on the bottom one. Leaving out the triangle that would collapse there
            // gives 168 triangles for 12 segments and 8 rings.
            if (r > 0)
                idx.AddRange([a, b, a + 1]);
            if (r < rings - 1)
                idx.AddRange([a + 1, b, b + 1]);
        }
        return Emit(p, n, t, idx, color, faceted: Flat);
    }

    /// <summary>A sphere made by subdividing an icosahedron: the even low-poly ball of tree crowns and bushes.</summary>
    public MeshBuilder Icosphere(
        Vector3 center,
        float radius,
        int subdivisions = 1,
        Color? color = null
    )
    {
        // The golden ratio: with it the twelve points below are the corners of a regular
        // icosahedron.
        var g = (1 + MathF.Sqrt(5)) / 2;
        var verts = new List<Vector3>
        {
            new(-1, g, 0),
            new(1, g, 0),
            new(-1, -g, 0),
            new(1, -g, 0),
            new(0, -1, g),
            new(0, 1, g),
            new(0, -1, -g),
            new(0, 1, -g),
            new(g, 0, -1),
            new(g, 0, 1),
            new(-g, 0, -1),
            new(-g, 0, 1),
        };
        // On the unit sphere a vertex equals its own outward normal, which lets this list serve as
        // both positions and normals at the end.
        for (var i = 0; i < verts.Count; i++)
            verts[i] = Vector3.Normalize(verts[i]);
        // Twenty triangles, three indices each, into the list above. The order of the vertices
        // must therefore not change.
        var faces = new List<int>
        {
            0,
            11,
            5,
            0,
            5,
            1,
            0,
            1,
            7,
            0,
            7,
            10,
            0,
            10,
            11,
            1,
            5,
            9,
            5,
            11,
            4,
            11,
            10,
            2,
            10,
            7,
            6,
            7,
            1,
            8,
            3,
            9,
            4,
            3,
            4,
            2,
            3,
            2,
            6,
            3,
            6,
            8,
            3,
            8,
            9,
            4,
            9,
            5,
            2,
            4,
            11,
            6,
            2,
            10,
            8,
            6,
            7,
            9,
            8,
            1,
        };
        // Each round splits every triangle into four, so the counts go 20, 80, 320 and so on. The
        // limit of 5 stops the growth at 20480 triangles.
        for (var s = 0; s < Math.Clamp(subdivisions, 0, 5); s++)
        {
            var mid = new Dictionary<(int, int), int>();
            // Returns the vertex halfway along an edge, pushed out to the unit sphere, and creates
            // it on first use. The key puts the smaller index first, so both triangles on an edge
            // find the same vertex and the surface stays closed.
            int Mid(int a, int b)
            {
                var key = a < b ? (a, b) : (b, a);
                if (!mid.TryGetValue(key, out var m))
                {
                    m = verts.Count;
                    verts.Add(Vector3.Normalize(verts[a] + verts[b]));
                    mid[key] = m;
                }
                return m;
            }
            var next = new List<int>(faces.Count * 4);
            for (var i = 0; i < faces.Count; i += 3)
            {
                int a = faces[i],
                    b = faces[i + 1],
                    c = faces[i + 2];
                int ab = Mid(a, b),
                    bc = Mid(b, c),
                    ca = Mid(c, a);
                // Three corner triangles and the middle one, all wound like their parent.
                next.AddRange([a, ab, ca, b, bc, ab, c, ca, bc, ab, bc, ca]);
            }
            faces = next;
        }
        var p = verts.Select(v => center + v * radius).ToList();
        // The angle round the y axis gives the first coordinate; the height gives the second, 0 at
        // the top and 1 at the bottom.
        var t = verts
            .Select(v => new Vector2(0.5f + MathF.Atan2(v.Z, v.X) / (2 * MathF.PI), 0.5f - v.Y / 2))
            .ToList();
        return Emit(p, verts, t, faces, color, faceted: Flat);
    }

    /// <summary>A ring lying in the x-z plane round <paramref name="center"/>; <paramref name="tube"/> is the thickness's radius.</summary>
    public MeshBuilder Torus(
        Vector3 center,
        float radius,
        float tube,
        int segments = 24,
        int sides = 8,
        Color? color = null
    )
    {
        segments = Math.Max(3, segments);
        sides = Math.Max(3, sides);
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        var t = new List<Vector2>();
        var idx = new List<int>();
        // Both loops run one step past the last segment and side to repeat the seam with texture
        // coordinate 1. The defaults of 24 and 8 give 25 × 9 = 225 vertices and 384 triangles.
        for (var i = 0; i <= segments; i++)
        {
            var a = 2 * MathF.PI * i / segments;
            var radial = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            for (var j = 0; j <= sides; j++)
            {
                var b = 2 * MathF.PI * j / sides;
                // Points from the middle of the tube to its surface, so it is also the normal. The
                // ring reaches from radius - tube to radius + tube.
                var d = radial * MathF.Cos(b) + Vector3.UnitY * MathF.Sin(b);
                p.Add(center + radial * radius + d * tube);
                n.Add(d);
                t.Add(new(i / (float)segments, j / (float)sides));
            }
        }
        for (var i = 0; i < segments; i++)
        for (var j = 0; j < sides; j++)
        {
            int a = i * (sides + 1) + j,
                b = a + sides + 1;
            idx.AddRange([a, b, b + 1, a, b + 1, a + 1]);
        }
        return Emit(p, n, t, idx, color, faceted: Flat);
    }

    /// <summary>
    /// A flat outline in the x-y plane (any simple polygon, either winding) pushed along +z by <paramref name="depth"/>,
    /// with both ends closed; texture coordinates on the ends are the outline's x and y.
    /// </summary>
    public MeshBuilder Extrude(IReadOnlyList<Vector2> outline, float depth, Color? color = null)
    {
        // Fewer than three points enclose no area, so nothing is added and no error is raised.
        if (outline.Count < 3)
            return this;
        // Works on a copy, because Reverse would otherwise change the caller's list. Triangulate
        // and the wall normals below both rely on counter-clockwise order.
        var ring = outline.ToList();
        if (SignedArea(ring) < 0)
            ring.Reverse();
        var cap = Triangulate(ring);
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        var t = new List<Vector2>();
        var idx = new List<int>();
        // Both ends use the same triangles, and Emit winds each to match its normal. These normals
        // face outwards for a positive depth.
        foreach (var (z, normal) in new[] { (0f, -Vector3.UnitZ), (depth, Vector3.UnitZ) })
        {
            var b = p.Count;
            foreach (var v in ring)
            {
                p.Add(new(v.X, v.Y, z));
                n.Add(normal);
                t.Add(v);
            }
            idx.AddRange(cap.Select(i => b + i));
        }
        // Side walls: one quad per edge with its own normal.
        for (var i = 0; i < ring.Count; i++)
        {
            var a = ring[i];
            var c = ring[(i + 1) % ring.Count];
            var e = c - a;
            // A repeated point, such as an outline that ends on its starting point, has no
            // direction to take a normal from.
            if (e == Vector2.Zero)
                continue;
            // Turning the edge a quarter clockwise points outwards on a counter-clockwise ring:
            // the bottom edge (2, 0) of a square gives (0, -1).
            var normal = Vector3.Normalize(new Vector3(e.Y, -e.X, 0));
            var b = p.Count;
            p.AddRange(
                [new(a.X, a.Y, 0), new(c.X, c.Y, 0), new(c.X, c.Y, depth), new(a.X, a.Y, depth)]
            );
            n.AddRange([normal, normal, normal, normal]);
            t.AddRange([new(0, 0), new(1, 0), new(1, 1), new(0, 1)]);
            idx.AddRange([b, b + 1, b + 2, b, b + 2, b + 3]);
        }
        return Emit(p, n, t, idx, color, faceted: false);
    }

    /// <summary>A profile of (radius, height) points turned round the y axis: posts, vases, arrow heads. Run the profile upwards to face outwards.</summary>
    public MeshBuilder Lathe(
        IReadOnlyList<Vector2> profile,
        int segments = 12,
        Color? color = null
    ) => LatheAt(Vector3.Zero, profile, segments, color, hardEdges: false);

    /// <summary>
    /// A patch of ground centred on <paramref name="center"/>, <paramref name="size"/> metres across x and z in
    /// <paramref name="cells"/> squares a side, raised by <paramref name="height"/>(x, z) and coloured by
    /// <paramref name="paint"/>(position) where given.
    /// </summary>
    public MeshBuilder Terrain(
        Vector3 center,
        Vector2 size,
        int cells,
        Func<float, float, float>? height = null,
        Func<Vector3, Color>? paint = null,
        Color? color = null
    )
    {
        cells = Math.Max(1, cells);
        var p = new List<Vector3>();
        var t = new List<Vector2>();
        var idx = new List<int>();
        for (var i = 0; i <= cells; i++)
        for (var j = 0; j <= cells; j++)
        {
            // The height function receives these coordinates, which include the centre but not the
            // builder's Transform. Its result is added to the centre's y.
            var x = center.X - size.X / 2 + size.X * i / cells;
            var z = center.Z - size.Y / 2 + size.Y * j / cells;
            p.Add(new(x, center.Y + (height?.Invoke(x, z) ?? 0), z));
            t.Add(new(i / (float)cells, j / (float)cells));
        }
        for (var i = 0; i < cells; i++)
        for (var j = 0; j < cells; j++)
        {
            int a = i * (cells + 1) + j,
                b = a + cells + 1;
            // This order faces upwards when both sizes are positive, which the face normals taken
            // directly from it below depend on.
            idx.AddRange([a, a + 1, b + 1, a, b + 1, b]);
        }
        var n = SmoothNormals(p, idx);
        if (paint == null)
            return Emit(p, n, t, idx, color, faceted: Flat);
        // Colour per triangle from its centre, so painted stripes and patches keep sharp edges.
        var fp = new List<Vector3>();
        var fn = new List<Vector3>();
        var ft = new List<Vector2>();
        var fc = new List<Color>();
        var fi = new List<int>();
        // Gives every triangle three vertices of its own, since shared ones would blend
        // neighbouring colours. Ten cells a side then make 600 vertices in place of 121.
        for (var k = 0; k < idx.Count; k += 3)
        {
            var mid = (p[idx[k]] + p[idx[k + 1]] + p[idx[k + 2]]) / 3;
            var c = paint(mid);
            var face = Vector3.Normalize(
                Vector3.Cross(p[idx[k + 1]] - p[idx[k]], p[idx[k + 2]] - p[idx[k]])
            );
            for (var m = 0; m < 3; m++)
            {
                fi.Add(fp.Count);
                fp.Add(p[idx[k + m]]);
                // The choice between faceted and smooth is made here, which is why Emit is told
                // below not to facet again.
                fn.Add(Flat ? face : n[idx[k + m]]);
                ft.Add(t[idx[k + m]]);
                fc.Add(c);
            }
        }
        return Emit(fp, fn, ft, fi, null, faceted: false, perVertexColors: fc);
    }

    /// <summary>One flat four-cornered face, corners in order round its edge.</summary>
    public MeshBuilder Quad(
        Vector3 a,
        Vector3 b,
        Vector3 c,
        Vector3 d,
        Color? color = null,
        bool doubleSided = false
    )
    {
        // Taken from the first three corners only, so the fourth should lie in their plane. The
        // order a, b, c decides which side is the front, and keepWinding makes Emit respect it.
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var p = new List<Vector3> { a, b, c, d };
        var n = new List<Vector3> { normal, normal, normal, normal };
        var t = new List<Vector2> { new(0, 1), new(1, 1), new(1, 0), new(0, 0) };
        var idx = new List<int> { 0, 1, 2, 0, 2, 3 };
        Emit(p, n, t, idx, color, faceted: false, keepWinding: true);
        if (doubleSided)
        {
            // The back needs its own four vertices, as a vertex carries a single normal; its
            // triangles run the other way round.
            var m = new List<Vector3> { -normal, -normal, -normal, -normal };
            Emit(p, m, t, [0, 2, 1, 0, 3, 2], color, faceted: false, keepWinding: true);
        }
        return this;
    }

    /// <summary>One triangle, wound clockwise seen from its front.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color? color = null)
    {
        // The normal comes from the corner order itself, so swapping two corners turns the
        // triangle to face the other way.
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        return Emit(
            [a, b, c],
            [normal, normal, normal],
            [new(0, 0), new(1, 0), new(0, 1)],
            [0, 1, 2],
            color,
            faceted: false,
            keepWinding: true
        );
    }

    /// <summary>Adds a finished mesh placed by <paramref name="transform"/> (then the builder's own), its colours multiplied by <paramref name="tint"/>.</summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4? transform = null, Color? tint = null)
    {
        var m = (transform ?? Matrix4x4.Identity) * Transform;
        var nm = NormalMatrix(m);
        // A mirroring transform, such as a scale of (-1, 1, 1), has a negative determinant and
        // reverses the winding. Swapping the last two indices of each triangle below turns the
        // fronts outwards again.
        var flip = m.GetDeterminant() < 0;
        // Read before anything is appended, so that the mesh's index 0 lands on its own first
        // vertex.
        var b = positions.Count;
        var k = tint ?? Color.White;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            positions.Add(Vector3.Transform(mesh.Positions[i], m));
            // Arrays shorter than the positions are filled up with an upward normal, white and a
            // zero texture coordinate, which keeps the parallel lists the same length.
            normals.Add(
                i < mesh.Normals.Length
                    ? SafeNormal(Vector3.TransformNormal(mesh.Normals[i], nm))
                    : Vector3.UnitY
            );
            colors.Add((i < mesh.Colors.Length ? mesh.Colors[i] : Color.White) * k);
            uvs.Add(i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero);
        }
        for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
        {
            indices.Add(b + mesh.Indices[i]);
            indices.Add(b + mesh.Indices[flip ? i + 2 : i + 1]);
            indices.Add(b + mesh.Indices[flip ? i + 1 : i + 2]);
        }
        return this;
    }

    /// <summary>Adds everything another builder holds, placed by this builder's transform.</summary>
    public MeshBuilder Add(MeshBuilder other) => Add(other.ToMesh());

    /// <summary>The merged mesh of everything added so far.</summary>
    public Mesh ToMesh(string name = "mesh")
    {
        // The arrays are copies, so later additions or Clear do not reach the mesh. Each of the
        // five assignments raises Version, so a new mesh starts at 5.
        var mesh = new Mesh(name)
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Colors = [.. colors],
            Uvs = [.. uvs],
            Indices = [.. indices],
        };
        return mesh;
    }

    // ---- helpers ----------------------------------------------------------------------------------------------------

    MeshBuilder LatheAt(
        Vector3 origin,
        IReadOnlyList<Vector2> profile,
        int segments,
        Color? color,
        bool hardEdges
    )
    {
        segments = Math.Max(3, segments);
        if (profile.Count < 2)
            return this;
        // Outward normal of each profile edge in the (radius, height) plane.
        var edge = new Vector2[profile.Count - 1];
        var total = 0f;
        for (var e = 0; e < edge.Length; e++)
        {
            var d = profile[e + 1] - profile[e];
            var len = d.Length();
            total += len;
            // Points away from the axis when the profile runs upwards: an edge of (0, 2) gives (1,
            // 0). An edge of no length gets zero here and is skipped below.
            edge[e] = len > 0 ? new Vector2(d.Y, -d.X) / len : Vector2.Zero;
        }
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        var t = new List<Vector2>();
        var idx = new List<int>();
        var run = 0f;
        // Each profile edge is its own band; smooth profiles share the averaged normal where two bands meet.
        for (var e = 0; e < edge.Length; e++)
        {
            var len = Vector2.Distance(profile[e], profile[e + 1]);
            if (len <= 0)
                continue;
            // For the profile (1, 0), (1, 1), (0, 2) the edge normals (1, 0) and (0.707, 0.707)
            // average to about (0.924, 0.383) at the middle point. The tiny nudge keeps Normalize
            // from seeing zero where the profile doubles back and the two normals cancel out.
            var na =
                hardEdges || e == 0
                    ? edge[e]
                    : Vector2.Normalize(edge[e - 1] + edge[e] + new Vector2(1e-6f, 0));
            var nc =
                hardEdges || e == edge.Length - 1
                    ? edge[e]
                    : Vector2.Normalize(edge[e] + edge[e + 1] + new Vector2(1e-6f, 0));
            var b = p.Count;
            // Each step adds a lower and an upper vertex, so even offsets from b lie on the band's
            // start and odd ones on its end. The extra step repeats the seam with texture
            // coordinate 1.
            for (var s = 0; s <= segments; s++)
            {
                var th = 2 * MathF.PI * s / segments;
                var radial = new Vector3(MathF.Cos(th), 0, MathF.Sin(th));
                var u = s / (float)segments;
                p.Add(origin + radial * profile[e].X + Vector3.UnitY * profile[e].Y);
                n.Add(Vector3.Normalize(radial * na.X + Vector3.UnitY * na.Y));
                t.Add(new(u, total > 0 ? run / total : 0));
                p.Add(origin + radial * profile[e + 1].X + Vector3.UnitY * profile[e + 1].Y);
                n.Add(Vector3.Normalize(radial * nc.X + Vector3.UnitY * nc.Y));
                t.Add(new(u, total > 0 ? (run + len) / total : 0));
            }
            for (var s = 0; s < segments; s++)
            {
                var k = b + s * 2;
                // Where the band touches the axis, one triangle of each quad has no area, and Emit
                // drops it.
                idx.AddRange([k, k + 1, k + 3, k, k + 3, k + 2]);
            }
            // The second texture coordinate follows the distance along the profile, so a picture
            // is not squeezed on short edges. Edges of length 1 and 3 meet at 0.25.
            run += len;
        }
        return Emit(p, n, t, idx, color, faceted: Flat);
    }

    /// <summary>
    /// Appends one shape to the lists. Smooth shapes keep their shared vertices and given normals;
    /// faceted ones get three new vertices per triangle with the triangle's own normal, and the
    /// given normals then only decide the winding. A per-vertex colour wins over the single one,
    /// and that wins over Color.
    /// </summary>
    MeshBuilder Emit(
        List<Vector3> p,
        List<Vector3> n,
        List<Vector2> t,
        List<int> idx,
        Color? color,
        bool faceted,
        List<Color>? perVertexColors = null,
        bool keepWinding = false
    )
    {
        var m = Transform;
        var nm = NormalMatrix(m);
        var c = color ?? Color;
        var world = p.Select(v => Vector3.Transform(v, m)).ToList();
        var wn = n.Select(v => SafeNormal(Vector3.TransformNormal(v, nm))).ToList();
        // Must be read before the loop below grows the list, as the shape's indices are shifted by
        // it.
        var basis = positions.Count;
        if (!faceted)
            for (var i = 0; i < world.Count; i++)
            {
                positions.Add(world[i]);
                normals.Add(wn[i]);
                colors.Add(perVertexColors?[i] ?? c);
                uvs.Add(t[i]);
            }
        for (var k = 0; k + 2 < idx.Count; k += 3)
        {
            int a = idx[k],
                b = idx[k + 1],
                d = idx[k + 2];
            var face = Vector3.Cross(world[b] - world[a], world[d] - world[a]);
            // The cross product's length is twice the area, so this drops triangles whose product
            // is shorter than 1e-7. The test is made after the transform: a right triangle with
            // legs of 0.0003 gives 9e-8 and disappears.
            if (face.LengthSquared() < 1e-14f)
                continue;
            // Wind every triangle so that its front faces the way its normals point.
            if (!keepWinding && Vector3.Dot(face, wn[a] + wn[b] + wn[d]) < 0)
            {
                (b, d) = (d, b);
                // Swapping two corners reverses the cross product, so it is negated to stay in
                // step; the faceted normal below is taken from it.
                face = -face;
            }
            if (!faceted)
            {
                indices.Add(basis + a);
                indices.Add(basis + b);
                indices.Add(basis + d);
                continue;
            }
            var fnorm = Vector3.Normalize(face);
            foreach (var v in (ReadOnlySpan<int>)[a, b, d])
            {
                // The index is taken before the vertex is added, so the count is exactly the place
                // it will get.
                indices.Add(positions.Count);
                positions.Add(world[v]);
                normals.Add(fnorm);
                colors.Add(perVertexColors?[v] ?? c);
                uvs.Add(t[v]);
            }
        }
        return this;
    }

    /// <summary>
    /// Normals need the transposed inverse to stay square to a surface scaled unevenly. Under a
    /// scale of (2, 1, 1) the slope (1, -1, 0) becomes (2, -1, 0) and its normal (1, 1, 0) becomes
    /// (0.5, 1, 0), still perpendicular. A transform without an inverse, such as a zero scale on
    /// one axis, leaves normals as they are.
    /// </summary>
    static Matrix4x4 NormalMatrix(Matrix4x4 m) =>
        Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : Matrix4x4.Identity;

    /// <summary>
    /// Falls back to straight up for vectors too short to have a direction. NaN fails the
    /// comparison as well, so the normal of a Quad or Triangle with its corners in a line also ends
    /// up here as up.
    /// </summary>
    static Vector3 SafeNormal(Vector3 v) =>
        v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : Vector3.UnitY;

    /// <summary>
    /// Axis 0 is x, 1 is y and any other value z; With uses the same numbering and returns a
    /// changed copy.
    /// </summary>
    static float Get(Vector3 v, int axis) =>
        axis == 0 ? v.X
        : axis == 1 ? v.Y
        : v.Z;

    static Vector3 With(Vector3 v, int axis, float value) =>
        axis == 0 ? v with { X = value }
        : axis == 1 ? v with { Y = value }
        : v with { Z = value };

    /// <summary>
    /// Sums the cross products of the triangles round each vertex and normalises the sums. A
    /// product's length grows with the area, so large triangles count for more.
    /// </summary>
    static List<Vector3> SmoothNormals(List<Vector3> p, List<int> idx)
    {
        var n = new Vector3[p.Count];
        for (var k = 0; k + 2 < idx.Count; k += 3)
        {
            var face = Vector3.Cross(p[idx[k + 1]] - p[idx[k]], p[idx[k + 2]] - p[idx[k]]);
            // Ground is taken to face up, so a triangle wound the other way is turned and cannot
            // cancel its neighbours.
            if (face.Y < 0)
                face = -face;
            n[idx[k]] += face;
            n[idx[k + 1]] += face;
            n[idx[k + 2]] += face;
        }
        return n.Select(SafeNormal).ToList();
    }

    /// <summary>
    /// Half the sum of the cross products of neighbouring corners, the last joined to the first. It
    /// is positive for counter-clockwise order: the unit square gives 1, and -1 when reversed.
    /// </summary>
    static float SignedArea(List<Vector2> ring)
    {
        var a = 0f;
        for (var i = 0; i < ring.Count; i++)
        {
            var p = ring[i];
            var q = ring[(i + 1) % ring.Count];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a / 2;
    }

    /// <summary>Ear clipping of a counter-clockwise simple polygon into triangles (indices into the ring).</summary>
    internal static List<int> Triangulate(List<Vector2> ring)
    {
        var result = new List<int>();
        var left = Enumerable.Range(0, ring.Count).ToList();
        // Each pass removes one corner or leaves the loop, so this limit is only a backstop.
        var guard = ring.Count * ring.Count + 10;
        while (left.Count > 3 && guard-- > 0)
        {
            var clipped = false;
            for (var i = 0; i < left.Count; i++)
            {
                int ia = left[(i + left.Count - 1) % left.Count],
                    ib = left[i],
                    ic = left[(i + 1) % left.Count];
                Vector2 a = ring[ia],
                    b = ring[ib],
                    c = ring[ic];
                // A corner that turns right or runs straight on cannot be an ear of a
                // counter-clockwise ring.
                if (Cross(b - a, c - b) <= 0)
                    continue;
                var inside = false;
                foreach (var j in left)
                {
                    if (j == ia || j == ib || j == ic)
                        continue;
                    // Points on the triangle's border count as inside, so a corner that merely
                    // touches the candidate also blocks it.
                    if (InTriangle(ring[j], a, b, c))
                    {
                        inside = true;
                        break;
                    }
                }
                if (inside)
                    continue;
                result.AddRange([ia, ib, ic]);
                // Cutting the ear off makes its two neighbours adjacent, which changes what they
                // can form, so the search starts again from the first corner.
                left.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped)
                break;
        }
        // Normally three corners remain and make the last triangle; an L shape of six corners
        // gives three ears plus this one. If no ear was found, as with corners all in one line,
        // the rest is fanned from the first, so a ring of n corners still yields n - 2 triangles.
        if (left.Count >= 3)
            for (var i = 1; i + 1 < left.Count; i++)
                result.AddRange([left[0], left[i], left[i + 1]]);
        return result;
    }

    /// <summary>
    /// Positive when b turns counter-clockwise from a, negative when clockwise, zero when they are
    /// parallel.
    /// </summary>
    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// True when p lies to the left of or on all three edges, which is a valid test only for a, b,
    /// c in counter-clockwise order. The turn test in Triangulate ensures that before calling.
    /// </summary>
    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;
}
