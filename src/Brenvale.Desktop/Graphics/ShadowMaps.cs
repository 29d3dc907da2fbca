using System.Numerics;
using Brenvale.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Brenvale.Desktop.Graphics;

/// <summary>
/// The sun's depth maps: one of the still scenery, drawn once while it stands still, and one of what moves. Each is
/// made the first time a frame needs it and let go of by <see cref="Release"/> (a scene without the sun's shadows has
/// settled in), so the menus do not keep 20 MB of depth that only a venue draws.
/// </summary>
sealed class ShadowMaps : IDisposable
{
    public const int StillSize = 2048;
    public const int MovingSize = 1024;

    readonly GL gl;
    uint stillTexture,
        stillFramebuffer,
        movingTexture,
        movingFramebuffer;
    long stillSignature = long.MinValue;

    public ShadowMaps(GL gl) => this.gl = gl;

    /// <summary>A map's depth storage: a 24-bit depth value takes four bytes a texel.</summary>
    static long Bytes(int size) => (long)size * size * 4;

    /// <summary>World to shadow clip space.</summary>
    public Matrix4x4 Matrix { get; private set; } = Matrix4x4.Identity;

    /// <summary>The still map's texture, 0 while it is not made.</summary>
    public uint StillTexture => stillTexture;

    /// <summary>The moving map's texture, 0 while it is not made.</summary>
    public uint MovingTexture => movingTexture;
    public bool HasMoving { get; private set; }

    /// <summary>Whether a map is made now.</summary>
    public bool Made => stillTexture != 0 || movingTexture != 0;

    /// <summary>Times the still map was drawn, for the bench and tests.</summary>
    public int StillRedraws { get; private set; }

    unsafe (uint, uint) Create(int size)
    {
        var tex = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, tex);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.DepthComponent24,
            (uint)size,
            (uint)size,
            0,
            PixelFormat.DepthComponent,
            PixelType.UnsignedInt,
            null
        );
        gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureMinFilter,
            (int)GLEnum.Linear
        );
        gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureMagFilter,
            (int)GLEnum.Linear
        );
        gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureWrapS,
            (int)GLEnum.ClampToEdge
        );
        gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureWrapT,
            (int)GLEnum.ClampToEdge
        );
        gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureCompareMode,
            (int)GLEnum.CompareRefToTexture
        );
        gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureCompareFunc,
            (int)GLEnum.Lequal
        );
        var fb = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, fb);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthAttachment,
            TextureTarget.Texture2D,
            tex,
            0
        );
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        return (tex, fb);
    }

    /// <summary>Draws the maps for this frame: the still one only when the still scenery or the sun changed.</summary>
    public void Update(
        WorldFrame frame,
        SunSetup sun,
        ShaderProgram depth,
        Func<DrawItem, GpuMesh> upload
    )
    {
        var focus = frame.Views.Count > 0 ? frame.Views[0].Position : Vector3.Zero;
        var signature = Signature(frame, sun);
        if (stillTexture == 0)
        {
            (stillTexture, stillFramebuffer) = Create(StillSize);
            GpuObjects.Created(GpuObjects.Kind.Framebuffer, Bytes(StillSize));
            stillSignature = long.MinValue;
        }
        if (signature != stillSignature)
        {
            Matrix = Fit(frame, sun, focus);
            Draw(stillFramebuffer, StillSize, frame, depth, upload, still: true);
            stillSignature = signature;
            StillRedraws++;
        }
        HasMoving = false;
        foreach (var i in frame.Items)
            HasMoving |= !i.Static && i.CastShadows && !i.Material.Transparent;
        if (!HasMoving)
            return;
        if (movingTexture == 0)
        {
            (movingTexture, movingFramebuffer) = Create(MovingSize);
            GpuObjects.Created(GpuObjects.Kind.Framebuffer, Bytes(MovingSize));
        }
        Draw(movingFramebuffer, MovingSize, frame, depth, upload, still: false);
    }

    /// <summary>Deletes both maps; the next frame with the sun's shadows makes them again and draws the still one anew.</summary>
    public void Release()
    {
        if (stillTexture != 0)
        {
            gl.DeleteFramebuffer(stillFramebuffer);
            gl.DeleteTexture(stillTexture);
            GpuObjects.Deleted(GpuObjects.Kind.Framebuffer, Bytes(StillSize));
            stillTexture = stillFramebuffer = 0;
        }
        if (movingTexture != 0)
        {
            gl.DeleteFramebuffer(movingFramebuffer);
            gl.DeleteTexture(movingTexture);
            GpuObjects.Deleted(GpuObjects.Kind.Framebuffer, Bytes(MovingSize));
            movingTexture = movingFramebuffer = 0;
        }
        HasMoving = false;
    }

    void Draw(
        uint fb,
        int size,
        WorldFrame frame,
        ShaderProgram depth,
        Func<DrawItem, GpuMesh> upload,
        bool still
    )
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, fb);
        gl.Viewport(0, 0, (uint)size, (uint)size);
        gl.Disable(EnableCap.ScissorTest);
        gl.DepthMask(true);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1.5f, 3f);
        depth.Use();
        depth.Set("uViewProjection", Matrix);
        foreach (var item in frame.Items)
        {
            if (item.Static != still || !item.CastShadows || item.Material.Transparent)
                continue;
            depth.Set("uModel", item.World);
            upload(item).Draw(gl);
        }
        gl.Disable(EnableCap.PolygonOffsetFill);
    }

    /// <summary>An orthographic box along the light round the still casters, no wider than the sun's shadow distance.</summary>
    static Matrix4x4 Fit(WorldFrame frame, SunSetup sun, Vector3 focus)
    {
        var rotation = Projection.LookRotation(
            sun.Direction,
            MathF.Abs(sun.Direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY
        );
        var view = Projection.View(Vector3.Zero, rotation);
        var limitMin = focus - new Vector3(sun.ShadowDistance);
        var limitMax = focus + new Vector3(sun.ShadowDistance);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var any = false;
        foreach (var item in frame.Items)
        {
            if (!item.CastShadows || item.Material.Transparent)
                continue;
            var (bmin, bmax) = WorldBounds(item);
            bmin = Vector3.Max(bmin, limitMin);
            bmax = Vector3.Min(bmax, limitMax);
            if (bmin.X > bmax.X || bmin.Y > bmax.Y || bmin.Z > bmax.Z)
                continue;
            var (lmin, lmax) = Frustum.WorldBox(bmin, bmax, view);
            min = Vector3.Min(min, lmin);
            max = Vector3.Max(max, lmax);
            any = true;
        }
        if (!any)
        {
            min = Vector3.Transform(focus, view) - new Vector3(10);
            max = min + new Vector3(20);
        }
        var center = (min + max) / 2;
        var size = Vector3.Max(max - min, new Vector3(1));
        return view
            * Matrix4x4.CreateTranslation(-center.X, -center.Y, 0)
            * Projection.Orthographic(size.X * 1.02f, size.Y * 1.02f, min.Z - 50, max.Z + 1);
    }

    public static (Vector3 Min, Vector3 Max) WorldBounds(DrawItem item) =>
        Frustum.WorldBox(item.Mesh.Bounds.Min, item.Mesh.Bounds.Max, item.World);

    static long Signature(WorldFrame frame, SunSetup sun)
    {
        var h = new HashCode();
        h.Add(sun.Direction);
        h.Add(sun.ShadowDistance);
        foreach (var item in frame.Items)
        {
            if (!item.Static || !item.CastShadows)
                continue;
            h.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(item.Mesh));
            h.Add(item.Mesh.Version);
            h.Add(item.World);
        }
        return h.ToHashCode();
    }

    public void Dispose() => Release();
}
