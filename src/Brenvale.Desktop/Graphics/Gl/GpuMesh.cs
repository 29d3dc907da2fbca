using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.InteropServices;
using Brenvale.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Brenvale.Desktop.Graphics;

/// <summary>A mesh's vertex and index buffers on the graphics card, freed on the GL thread once the mesh is gone.</summary>
sealed class GpuMesh
{
    /// <summary>Buffers of collected meshes, waiting to be deleted on the GL thread.</summary>
    public static readonly ConcurrentQueue<(uint Vao, uint Vbo, uint Ebo, long Bytes)> Released =
        new();

    [StructLayout(LayoutKind.Sequential)]
    struct Vertex
    {
        public Vector3 Position;
        public Vector3 Normal;
        public Vector4 Color;
        public Vector2 Uv;
    }

    uint vao,
        vbo,
        ebo;

    /// <summary>What the buffers take on the card, as told to the collector.</summary>
    long bytes;

    /// <summary>Triangles in each run of a large mesh that is left out when the view cannot see it.</summary>
    public const int RunTriangles = 256;

    /// <summary>Meshes with fewer triangles than this are always drawn whole.</summary>
    public const int RunsFrom = 2048;

    /// <summary>The bounds, in the mesh's own space, of each run of <see cref="RunTriangles"/> triangles in index order; none for a small mesh.</summary>
    Vector3[]? runMin,
        runMax;

    public int IndexCount { get; private set; }
    public int Version { get; private set; } = -1;

    /// <summary>The runs of a large mesh (none for a small one), each with <see cref="RunBounds"/>.</summary>
    public int Runs => runMin?.Length ?? 0;

    /// <summary>The bounds of run <paramref name="r"/> in the mesh's own space.</summary>
    public (Vector3 Min, Vector3 Max) RunBounds(int r) => (runMin![r], runMax![r]);

    /// <summary>The mesh as last put on the card, if it is there now as it is.</summary>
    public static GpuMesh? Uploaded(Mesh mesh) =>
        mesh.HostData is GpuMesh gpu && gpu.Version == mesh.Version ? gpu : null;

    public static GpuMesh For(GL gl, Mesh mesh)
    {
        if (mesh.HostData is not GpuMesh gpu)
            mesh.HostData = gpu = new GpuMesh();
        if (gpu.Version != mesh.Version)
            gpu.Upload(gl, mesh);
        return gpu;
    }

    unsafe void Upload(GL gl, Mesh mesh)
    {
        if (vao == 0)
        {
            vao = gl.GenVertexArray();
            vbo = gl.GenBuffer();
            ebo = gl.GenBuffer();
            GpuObjects.Created(GpuObjects.Kind.Mesh, 0);
        }
        var n = mesh.Positions.Length;
        // The interleaved copy is only read by the upload: made outside the managed heap and freed at once, so that a
        // venue's large meshes leave no garbage behind for a full collection to find.
        var verts = (Vertex*)NativeMemory.Alloc((nuint)Math.Max(1, n), (nuint)sizeof(Vertex));
        var idx = (int*)NativeMemory.Alloc((nuint)Math.Max(1, mesh.Indices.Length), sizeof(int));
        var count = 0;
        try
        {
            for (var i = 0; i < n; i++)
                verts[i] = new Vertex
                {
                    Position = mesh.Positions[i],
                    Normal = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY,
                    Color = i < mesh.Colors.Length ? mesh.Colors[i].ToVector4() : Vector4.One,
                    Uv = i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero,
                };
            foreach (var i in mesh.Indices)
                if (i >= 0 && i < n)
                    idx[count++] = i;
            gl.BindVertexArray(vao);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
            gl.BufferData(
                BufferTargetARB.ArrayBuffer,
                (nuint)(n * sizeof(Vertex)),
                verts,
                BufferUsageARB.StaticDraw
            );
            gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ebo);
            gl.BufferData(
                BufferTargetARB.ElementArrayBuffer,
                (nuint)(count * 4),
                idx,
                BufferUsageARB.StaticDraw
            );
            FindRuns(mesh.Positions, idx, count);
        }
        finally
        {
            NativeMemory.Free(verts);
            NativeMemory.Free(idx);
        }
        var stride = (uint)sizeof(Vertex);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, stride, (void*)12);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.Float, false, stride, (void*)24);
        gl.EnableVertexAttribArray(3);
        gl.VertexAttribPointer(3, 2, VertexAttribPointerType.Float, false, stride, (void*)40);
        gl.BindVertexArray(0);
        IndexCount = count;
        Version = mesh.Version;
        // As for textures: the buffers live outside the managed heap, so the collector is told their size.
        var size = (long)n * sizeof(Vertex) + count * 4L;
        if (size != bytes)
        {
            if (bytes > 0)
                GC.RemoveMemoryPressure(bytes);
            if (size > 0)
                GC.AddMemoryPressure(size);
            GpuObjects.Resized(GpuObjects.Kind.Mesh, size - bytes);
            bytes = size;
        }
    }

    unsafe void FindRuns(Vector3[] positions, int* idx, int count)
    {
        var triangles = count / 3;
        if (triangles < RunsFrom)
        {
            runMin = runMax = null;
            return;
        }
        var runs = (triangles + RunTriangles - 1) / RunTriangles;
        runMin = new Vector3[runs];
        runMax = new Vector3[runs];
        for (var r = 0; r < runs; r++)
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            var end = Math.Min(count, (r + 1) * RunTriangles * 3);
            for (var i = r * RunTriangles * 3; i < end; i++)
            {
                min = Vector3.Min(min, positions[idx[i]]);
                max = Vector3.Max(max, positions[idx[i]]);
            }
            runMin[r] = min;
            runMax[r] = max;
        }
    }

    /// <summary>
    /// Draws what <paramref name="frustum"/> can see of the mesh placed by <paramref name="world"/>: a large mesh's runs
    /// of triangles that are wholly outside the view are left out, the others drawn in their order, neighbours in one
    /// call, so the picture is the one the whole mesh makes. Gives the calls made and the triangles drawn.
    /// </summary>
    public unsafe int DrawSeen(GL gl, in Frustum frustum, Matrix4x4 world, out int triangles)
    {
        if (runMin == null || runMax == null)
        {
            Draw(gl);
            triangles = IndexCount / 3;
            return 1;
        }
        gl.BindVertexArray(vao);
        var calls = 0;
        var drawn = 0;
        var first = -1;
        for (var r = 0; r <= runMin.Length; r++)
        {
            var seen =
                r < runMin.Length
                && frustum.Intersects(Frustum.WorldBox(runMin[r], runMax[r], world));
            if (seen && first < 0)
                first = r;
            else if (!seen && first >= 0)
            {
                var start = first * RunTriangles * 3;
                var count = Math.Min(IndexCount, r * RunTriangles * 3) - start;
                gl.DrawElements(
                    PrimitiveType.Triangles,
                    (uint)count,
                    DrawElementsType.UnsignedInt,
                    (void*)(start * sizeof(int))
                );
                calls++;
                drawn += count / 3;
                first = -1;
            }
        }
        triangles = drawn;
        return calls;
    }

    public unsafe void Draw(GL gl)
    {
        gl.BindVertexArray(vao);
        gl.DrawElements(
            PrimitiveType.Triangles,
            (uint)IndexCount,
            DrawElementsType.UnsignedInt,
            (void*)0
        );
    }

    ~GpuMesh()
    {
        if (vao != 0)
            Released.Enqueue((vao, vbo, ebo, bytes));
        if (bytes > 0)
            GC.RemoveMemoryPressure(bytes);
    }

    public static void DeleteReleased(GL gl)
    {
        while (Released.TryDequeue(out var r))
        {
            gl.DeleteVertexArray(r.Vao);
            gl.DeleteBuffer(r.Vbo);
            gl.DeleteBuffer(r.Ebo);
            GpuObjects.Deleted(GpuObjects.Kind.Mesh, r.Bytes);
        }
    }
}
