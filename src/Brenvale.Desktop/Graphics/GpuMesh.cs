/*
 * Keeps a copy of an engine mesh on the graphics card and hands it out ready to draw. For finds
 * the copy through the mesh's HostData and uploads again when the versions differ; Draw then
 * relies on the vertex array that upload set up. Because the mesh holds its copy, both become
 * garbage together, and the finalizer only queues the GL names. DeleteReleased must be called with
 * the GL context current to free them.
 */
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
    public static readonly ConcurrentQueue<(uint Vao, uint Vbo, uint Ebo)> Released = new();

    /// <summary>
    /// Sequential layout keeps the fields in the order the attribute offsets in Upload count on: 12
    /// + 12 + 16 + 8 = 48 bytes a vertex.
    /// </summary>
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

    public int IndexCount { get; private set; }
    /// <summary>
    /// Starts at -1 so that a new copy differs from a mesh whose version counts from nought, and is
    /// uploaded on first use.
    /// </summary>
    public int Version { get; private set; } = -1;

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
        // GL never generates the name 0, so 0 means nothing is made yet; later uploads refill the
        // same buffers.
        if (vao == 0)
        {
            vao = gl.GenVertexArray();
            vbo = gl.GenBuffer();
            ebo = gl.GenBuffer();
        }
        var n = mesh.Positions.Length;
        var verts = new Vertex[n];
        for (var i = 0; i < n; i++)
            verts[i] = new Vertex
            {
                Position = mesh.Positions[i],
                Normal = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY,
                Color = i < mesh.Colors.Length ? mesh.Colors[i].ToVector4() : Vector4.One,
                Uv = i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero,
            };
        // An index outside the vertices would make the card read beyond the buffer, so it is
        // dropped, and IndexCount counts only those kept.
        var idx = mesh.Indices.Where(i => i >= 0 && i < n).ToArray();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        fixed (Vertex* p = verts)
            gl.BufferData(
                BufferTargetARB.ArrayBuffer,
                (nuint)(n * sizeof(Vertex)),
                p,
                BufferUsageARB.StaticDraw
            );
        // The vertex array records this binding, so it must be bound already; Draw then needs to
        // bind nothing else.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ebo);
        fixed (int* p = idx)
            gl.BufferData(
                BufferTargetARB.ElementArrayBuffer,
                (nuint)(idx.Length * 4),
                p,
                BufferUsageARB.StaticDraw
            );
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
        IndexCount = idx.Length;
        Version = mesh.Version;
        // As for textures: the buffers live outside the managed heap, so the collector is told their size.
        var size = (long)n * sizeof(Vertex) + idx.Length * 4L;
        // Pressure added must be removed in equal measure, so the old size goes before the new one
        // is told. Four vertices and six indices make 4 * 48 + 6 * 4 = 216 bytes.
        if (size != bytes)
        {
            if (bytes > 0)
                GC.RemoveMemoryPressure(bytes);
            if (size > 0)
                GC.AddMemoryPressure(size);
            bytes = size;
        }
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

    /// <summary>
    /// Runs on the finalizer thread, where no GL context is current, so the names are queued rather
    /// than deleted here.
    /// </summary>
    ~GpuMesh()
    {
        if (vao != 0)
            Released.Enqueue((vao, vbo, ebo));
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
        }
    }
}
