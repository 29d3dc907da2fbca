using System.Numerics;
using Brenvale.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Brenvale.Desktop.Graphics;

/// <summary>
/// The sun's depth maps: one of the still scenery, drawn once while it stands still, and one of what moves, drawn
/// again only when something in it moved. Each map tells which surfaces it can darken (<see cref="MapsFor"/>), so that
/// the rest are drawn without reading it. Each is made the first time a frame needs it and let go of by
/// <see cref="Release"/> (a scene without the sun's shadows has settled in), so the menus do not keep 20 MB of depth
/// that only a venue draws.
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
    long movingSignature = long.MinValue;

    /// <summary>
    /// Where the moving map holds a caster, in the maps' clip space: x and y grown by the texels a lookup reads round its
    /// point, z the casters' depth.
    /// </summary>
    Vector3 movingMin = Nowhere.Min,
        movingMax = Nowhere.Max;

    /// <summary>
    /// Whether the moving map was drawn again since <see cref="TakeMovingChange"/> was last called, and where it held a
    /// caster then (with any drawing between), as the box above.
    /// </summary>
    bool changed;
    Vector3 beforeMin = Nowhere.Min,
        beforeMax = Nowhere.Max;

    /// <summary>A box that holds nothing, and grows to any box it is joined with.</summary>
    static readonly (Vector3 Min, Vector3 Max) Nowhere = (
        new Vector3(float.MaxValue),
        new Vector3(float.MinValue)
    );

    public ShadowMaps(GL gl) => this.gl = gl;

    /// <summary>
    /// A map's depth storage: 16 bits a texel. The maps' depth spans the casters' box along the sun, so a step of it is
    /// a few millimetres, far finer than the offset that keeps a surface from shadowing itself; a 24-bit depth takes
    /// four bytes a texel on the card, twice as much, for a precision the lookups cannot use.
    /// </summary>
    static long Bytes(int size) => (long)size * size * 2;

    /// <summary>World to shadow clip space.</summary>
    public Matrix4x4 Matrix { get; private set; } = Matrix4x4.Identity;

    /// <summary>The still map's texture, 0 while it is not made.</summary>
    public uint StillTexture => stillTexture;

    /// <summary>The moving map's texture, 0 while it is not made.</summary>
    public uint MovingTexture => movingTexture;

    /// <summary>Whether a map is made now.</summary>
    public bool Made => stillTexture != 0 || movingTexture != 0;

    public bool HasMoving { get; private set; }

    /// <summary>Times the still map was drawn, for the bench and tests.</summary>
    public int StillRedraws { get; private set; }

    /// <summary>Times the moving map was drawn, for the bench and tests.</summary>
    public int MovingRedraws { get; private set; }

    unsafe (uint, uint) Create(int size)
    {
        var tex = TextureSetup.Empty(
            gl,
            size,
            size,
            InternalFormat.DepthComponent16,
            PixelFormat.DepthComponent,
            PixelType.UnsignedShort
        );
        TextureSetup.Filter(gl, GLEnum.Linear, GLEnum.Linear, clamp: true);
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
            HasMoving |= Moving(i);
        if (!HasMoving)
            return;
        if (movingTexture == 0)
        {
            (movingTexture, movingFramebuffer) = Create(MovingSize);
            GpuObjects.Created(GpuObjects.Kind.Framebuffer, Bytes(MovingSize));
            movingSignature = long.MinValue;
        }
        // Held at full draw, the bow and the hand stand still for most frames: their map is the one drawn last.
        var moving = MovingSignature(frame, stillSignature);
        if (moving == movingSignature)
            return;
        Draw(movingFramebuffer, MovingSize, frame, depth, upload, still: false);
        movingSignature = moving;
        MovingRedraws++;
        // The map changed where its casters stood before and where they stand now.
        beforeMin = changed ? Vector3.Min(beforeMin, movingMin) : movingMin;
        beforeMax = changed ? Vector3.Max(beforeMax, movingMax) : movingMax;
        changed = true;
        (movingMin, movingMax) = Nowhere;
        foreach (var item in frame.Items)
        {
            if (!Moving(item))
                continue;
            var (min, max) = ShadowBox(item);
            movingMin = Vector3.Min(movingMin, min);
            movingMax = Vector3.Max(movingMax, max);
        }
        // A lookup reads up to a texel and a half round its point (four filtered taps half a texel off it); two
        // texels of the moving map, in clip space, cover that and the rounding of the box.
        var reach = new Vector3(2 * 2f / MovingSize, 2 * 2f / MovingSize, 0);
        movingMin -= reach;
        movingMax += reach;
    }

    /// <summary>
    /// Whether the moving map changed since the last call, and where (in the maps' clip space, x and y grown by what a
    /// lookup reads round its point, z the casters' depth): where its casters stood before (at the last call, and at
    /// any drawing since but the last), and where they stand now.
    /// </summary>
    public bool TakeMovingChange(
        out (Vector3 Min, Vector3 Max) before,
        out (Vector3 Min, Vector3 Max) now
    )
    {
        var was = changed;
        before = was ? (beforeMin, beforeMax) : Nowhere;
        now = was ? (movingMin, movingMax) : Nowhere;
        changed = false;
        return was;
    }

    /// <summary>
    /// The pixels of a view where a lit surface may read what changed in the moving map (see
    /// <see cref="KeptWorld.ShadowReach"/>).
    /// </summary>
    /// <remarks>
    /// A large mesh is taken run by run (<see cref="GpuMesh.RunBounds"/>): a ground's runs each cover a strip of it, so
    /// their boxes hold far less of the ground's rise and fall than the whole mesh's does, and only the runs in the view
    /// and under the change count.
    /// </remarks>
    public KeptWorld.Box ChangeReach(
        DrawItem item,
        in Frustum view,
        (Vector3 Min, Vector3 Max) change,
        Matrix4x4 viewProjection,
        int width,
        int height
    )
    {
        KeptWorld.Box Reach(Vector3 min, Vector3 max) =>
            KeptWorld.ShadowReach(
                min,
                max,
                Matrix,
                change.Min,
                change.Max,
                viewProjection,
                width,
                height
            );
        if (GpuMesh.Uploaded(item.Mesh) is not { Runs: > 0 } gpu)
        {
            var (min, max) = WorldBounds(item);
            return Reach(min, max);
        }
        KeptWorld.Box reach = default;
        var toMap = item.World * Matrix;
        for (var r = 0; r < gpu.Runs; r++)
        {
            var (lmin, lmax) = gpu.RunBounds(r);
            var (smin, smax) = Frustum.WorldBox(lmin, lmax, toMap);
            if (
                smax.X < change.Min.X
                || smin.X > change.Max.X
                || smax.Y < change.Min.Y
                || smin.Y > change.Max.Y
            )
                continue;
            var (min, max) = Frustum.WorldBox(lmin, lmax, item.World);
            if (!view.Intersects(min, max))
                continue;
            var run = Reach(min, max);
            if (!run.IsEmpty)
                reach = reach.IsEmpty ? run : reach.Union(run);
        }
        return reach;
    }

    static bool Moving(DrawItem i) => !i.Static && i.CastShadows && !i.Material.Transparent;

    /// <summary>The box round an item in the maps' clip space (x and y from -1 to 1 across the maps, z their depth).</summary>
    (Vector3 Min, Vector3 Max) ShadowBox(DrawItem item) =>
        Frustum.WorldBox(item.Mesh.Bounds.Min, item.Mesh.Bounds.Max, item.World * Matrix);

    /// <summary>
    /// How many of the maps a lit surface must read (0, 1 or 2; the moving one only with the still one): none when
    /// the item lies wholly outside the maps, where every lookup finds it lit; the still map alone when it lies clear
    /// of everything in the moving map, where that map holds only its cleared depth and lights it fully.
    /// <paramref name="maps"/> is how many the frame has.
    /// </summary>
    public int MapsFor(DrawItem item, int maps)
    {
        if (maps == 0)
            return 0;
        var (min, max) = ShadowBox(item);
        // A margin for the card's rounding of a point near the maps' edge, so that one wholly out is out everywhere.
        const float edge = 1e-3f;
        if (
            max.X <= -1 - edge
            || min.X >= 1 + edge
            || max.Y <= -1 - edge
            || min.Y >= 1 + edge
            || min.Z >= 1 + edge
        )
            return 0;
        if (
            maps == 2
            && (
                max.X < movingMin.X
                || min.X > movingMax.X
                || max.Y < movingMin.Y
                || min.Y > movingMax.Y
            )
        )
            return 1;
        return maps;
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
        // The constant part is in steps of the map's depth: three steps of a 24-bit depth, which the maps had before,
        // written in 16-bit steps, so that casters sit where they sat in the map.
        gl.PolygonOffset(1.5f, 3f / 256);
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

    /// <summary>What the moving map is drawn from: its casters, where they are, and the still map's box that it shares.</summary>
    static long MovingSignature(WorldFrame frame, long still)
    {
        var h = new HashCode();
        h.Add(still);
        foreach (var item in frame.Items)
        {
            if (!Moving(item))
                continue;
            h.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(item.Mesh));
            h.Add(item.Mesh.Version);
            h.Add(item.World);
        }
        return h.ToHashCode();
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

    /// <summary>Deletes both maps; the next frame with the sun's shadows makes them again and draws them anew.</summary>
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
        stillSignature = movingSignature = long.MinValue;
        (movingMin, movingMax) = Nowhere;
        changed = false;
        HasMoving = false;
    }

    public void Dispose() => Release();
}
