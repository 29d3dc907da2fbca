using System.Numerics;
using Brenvale.Desktop.Platform;
using Brenvale.Engine;
using Brenvale.Engine.Rendering;
using Brenvale.Engine.Ui;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Brenvale.Desktop.Graphics;

/// <summary>Draws the world's cameras with OpenGL 3.3: sky, sunlit and shadowed low-poly meshes, fog.</summary>
sealed class GlRenderer : IDisposable
{
    readonly GL gl;

    /// <summary>The lit surface's programs by kind (texture, shadow maps, cut-off; see <see cref="SurfaceIndex"/>), made when first drawn.</summary>
    readonly ShaderProgram?[] surfaces = new ShaderProgram?[12];

    /// <summary>Which view each surface program last had its view's uniforms set for.</summary>
    readonly int[] surfaceViews = new int[12];
    int viewNumber;
    ShaderProgram? surfaceInUse;
    Frustum viewFrustum;
    View current;
    readonly ShaderProgram depth;
    readonly ShaderProgram sky;
    readonly uint emptyVao;
    readonly ShadowMaps shadows;

    /// <summary>A surface a view shows: its distance for ordering, the pixels it may reach, the shadow maps it reads.</summary>
    readonly record struct Seen(DrawItem Item, float Distance, KeptWorld.Box Reach, int Maps);

    /// <summary>What draws after the sky: see-through surfaces and any ordered past the sky.</summary>
    readonly List<Seen> transparent = [];
    readonly List<Seen> opaque = [];
    readonly List<ViewSetup> screenViews = [];

    /// <summary>The screen's world as last drawn, and the picture of it with its depth (software renderers only).</summary>
    readonly KeptWorld kept = new();
    Framebuffer? keptBuffer;

    /// <summary>Whether the screen's world may be drawn through the kept picture; off, it is drawn whole onto the window every frame.</summary>
    public bool KeepWorld { get; set; } = true;

    /// <summary>Whether the card can turn clip space's height over (GL 4.5), which drawing into the kept picture needs.</summary>
    readonly bool clipControl;

    // By drawing order first; within one order near first for the solid pass, far first after the sky.
    static readonly Comparison<Seen> nearFirst = (a, b) =>
        a.Item.Material.RenderQueue != b.Item.Material.RenderQueue
            ? a.Item.Material.RenderQueue.CompareTo(b.Item.Material.RenderQueue)
            : a.Distance.CompareTo(b.Distance);
    static readonly Comparison<Seen> farFirst = (a, b) =>
        a.Item.Material.RenderQueue != b.Item.Material.RenderQueue
            ? a.Item.Material.RenderQueue.CompareTo(b.Item.Material.RenderQueue)
            : b.Distance.CompareTo(a.Distance);
    Framebuffer? multisample;

    /// <summary>The shader compiler's code in this process, found when the last scene settled in.</summary>
    List<(nint Start, nuint Length)> compilerCode = [];
    int framesSinceRelease;

    /// <summary>Frames between two lettings go of the compiler's code pages within a scene: about two seconds.</summary>
    const int CompilerReleaseFrames = 120;

    /// <summary>The counts of shadow maps (bits 1 and 2) for which the see-through surfaces' blending is compiled.</summary>
    int seeThroughCompiled;

    /// <summary>A triangle of no area: drawn, it covers no pixel, but its program is made ready for the state it is drawn in.</summary>
    readonly Mesh noArea = new("no area")
    {
        Positions = [default, default, default],
        Indices = [0, 1, 2],
    };

    public GlRenderer(GL gl, bool multisampling)
    {
        this.gl = gl;
        Multisampling = multisampling;
        depth = new ShaderProgram(gl, "depth", Shaders.DepthVertex, Shaders.DepthFragment);
        sky = new ShaderProgram(gl, "sky", Shaders.SkyVertex, Shaders.SkyFragment);
        emptyVao = gl.GenVertexArray();
        shadows = new ShadowMaps(gl);
        clipControl =
            gl.IsExtensionPresent("GL_ARB_clip_control")
            || gl.GetInteger(GetPName.MajorVersion) * 10 + gl.GetInteger(GetPName.MinorVersion)
                >= 45;
        if (gl.IsExtensionPresent("GL_EXT_texture_filter_anisotropic"))
        {
            gl.GetFloat((GetPName)0x84FF, out var max);
            GpuTexture.MaxAnisotropy = max;
        }
    }

    /// <summary>Four samples per pixel for the 3D pass; left off on software renderers, where it doubles the frame time.</summary>
    public bool Multisampling { get; }

    /// <summary>Draw calls in the last frame, shadows included.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles drawn in the last frame, shadows excluded.</summary>
    public int Triangles { get; private set; }

    public int StillShadowRedraws => shadows.StillRedraws;

    /// <summary>Whether the sun's shadow maps are made now.</summary>
    public bool HasShadowMaps => shadows.Made;

    public int MovingShadowRedraws => shadows.MovingRedraws;

    /// <summary>
    /// The pixels of the screen's world that the last frame cleared and drew again through the kept picture (the sky
    /// drawn over the rest); -1 when it drew the world straight onto the window.
    /// </summary>
    public long KeptRedrawn { get; private set; } = -1;

    /// <summary>Why the last frame drew the screen's world whole through the kept picture, if it did.</summary>
    public KeptWorld.Whole KeptWhole => kept.DrawnWhole;

    /// <summary>Whether the last frame drew the moving shadow map again.</summary>
    public bool MovingShadowsRedrawn { get; private set; }

    /// <summary>Draws every view of <paramref name="frame"/>: screen views into <paramref name="box"/> of framebuffer 0, the others into their targets.</summary>
    /// <summary>The colour of the bars beside the design area, and of the whole window when no camera draws on it.</summary>
    public static readonly SKColorF ScreenColour = new(0.05f, 0.06f, 0.09f, 1);

    /// <summary>Whether the last frame drew a camera's view on the window; if not, the window holds only <see cref="ScreenColour"/>.</summary>
    public bool ShowsWorld { get; private set; }

    /// <summary>Whether the last frame drawn had the sun's shadows: a venue's world.</summary>
    bool drewSunlit;

    /// <summary>Whether <see cref="LetGoOfScene"/> let go of the last venue since a frame was drawn.</summary>
    bool letGo;

    /// <summary>
    /// Lets go of a venue that has just gone, before the next scene is built: its meshes, pictures and the kept
    /// picture's list of what it drew go, with all the managed heap held of it, so that the next scene is not built
    /// beside them. The host calls it with nothing of its last frame left in hand (a menu leaves little, and goes when
    /// the next scene settles in).
    /// </summary>
    public void LetGoOfScene()
    {
        if (!drewSunlit)
            return;
        drewSunlit = false;
        letGo = true;
        ForgetKeptScene();
        LetGoOfLastScene(GCCollectionMode.Forced);
    }

    public void Render(WorldFrame frame, Letterbox box)
    {
        var settled = SceneSettled(frame);
        drewSunlit = frame.Sun is { Shadows: true };
        letGo = false;
        GpuMesh.DeleteReleased(gl);
        GpuTexture.DeleteReleased(gl);
        TargetBuffers.DeleteReleased();
        var sun = frame.Sun;
        if (settled)
        {
            // A scene without the sun's shadows (a menu) keeps no shadow maps.
            if (sun is not { Shadows: true })
            {
                shadows.Release();
                NativeHeap.Trim();
            }
            // The new scene's shaders are compiled by now: the compiler's code can go until the next ones.
            compilerCode = CompilerPages.Find();
            CompilerPages.Release(compilerCode);
            framesSinceRelease = 0;
        }
        else if (++framesSinceRelease >= CompilerReleaseFrames)
        {
            // What a shader compiled since (a pop-up's, an effect's) brought back goes again.
            CompilerPages.Release(compilerCode);
            framesSinceRelease = 0;
        }
        DrawCalls = 0;
        Triangles = 0;
        var movingRedraws = shadows.MovingRedraws;
        if (sun is { Shadows: true })
            shadows.Update(frame, sun, depth, Upload);
        MovingShadowsRedrawn = shadows.MovingRedraws != movingRedraws;

        // The screen: bars first, then each camera's viewport of the design area.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Disable(EnableCap.ScissorTest);
        gl.Viewport(0, 0, (uint)box.PixelWidth, (uint)box.PixelHeight);
        gl.ClearColor(ScreenColour.Red, ScreenColour.Green, ScreenColour.Blue, 1);
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
        gl.StencilMask(0xFF);
        gl.Clear(
            ClearBufferMask.ColorBufferBit
                | ClearBufferMask.DepthBufferBit
                | ClearBufferMask.StencilBufferBit
        );

        screenViews.Clear();
        foreach (var v in frame.Views)
            if (v.Target == null)
                screenViews.Add(v);
        ShowsWorld = screenViews.Count > 0;
        if (ShowsWorld)
        {
            // Area of the design space in framebuffer pixels (origin bottom left).
            int ax = (int)MathF.Round(box.OffsetX),
                ay = (int)MathF.Round(box.OffsetY),
                aw = box.AreaWidth,
                ah = box.AreaHeight;
            uint fb = 0;
            int ox = ax,
                oy = box.PixelHeight - ay - ah;
            if (Keeps(screenViews))
            {
                // The world is drawn into a picture kept from the frame before, only where it changed, and copied.
                // It is as large as the window and drawn upside down, as the card lays out the window's own rows, so
                // that every edge falls on the very pixels it covers when drawn on the window; the copy turns it up.
                var (pw, ph) = (box.PixelWidth, box.PixelHeight);
                var was = keptBuffer;
                keptBuffer = Framebuffer.Ensure(gl, keptBuffer, pw, ph, samples: 1);
                // A new picture holds nothing yet.
                if (!ReferenceEquals(was, keptBuffer))
                    kept.Forget();
                DrawKept(frame, screenViews[0], ox, oy, aw, ah);
                KeptRedrawn = kept.Redrawn;
                gl.Disable(EnableCap.ScissorTest);
                gl.ClipControl(ClipControlOrigin.LowerLeft, ClipControlDepth.NegativeOneToOne);
                gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, keptBuffer.Id);
                gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
                gl.BlitFramebuffer(
                    ox,
                    ph - oy,
                    ox + aw,
                    ph - oy - ah,
                    ox,
                    oy,
                    ox + aw,
                    oy + ah,
                    ClearBufferMask.ColorBufferBit,
                    BlitFramebufferFilter.Nearest
                );
                if (!seeThrough.IsEmpty)
                    CopyUnderSeeThrough(back: true);
            }
            else
            {
                kept.Forget();
                KeptRedrawn = -1;
                DrawScreenViews(frame, box, fb, ox, oy, aw, ah);
            }
        }
        DrawTargetViews(frame);
        // The lists are kept for the next frame, not what was in them: an unloaded scene's meshes go with it.
        opaque.Clear();
        transparent.Clear();
        screenViews.Clear();
        LeaveState();
    }

    /// <summary>
    /// Whether the screen's one view is drawn through the kept picture: on a software renderer (without
    /// multisampling), a single camera over the whole design area that clears to the sky or a colour.
    /// </summary>
    bool Keeps(List<ViewSetup> views) =>
        KeepWorld
        && !Multisampling
        && clipControl
        && views.Count == 1
        && views[0].Viewport == new Rect(0, 0, 1, 1)
        && views[0].Clear is CameraClear.Sky or CameraClear.Color;

    /// <summary>The screen's views straight onto the window, or through the multisampled buffer.</summary>
    void DrawScreenViews(WorldFrame frame, Letterbox box, uint fb, int ox, int oy, int aw, int ah)
    {
        int ax = (int)MathF.Round(box.OffsetX),
            ay = (int)MathF.Round(box.OffsetY);
        {
            if (Multisampling)
            {
                multisample = Framebuffer.Ensure(gl, multisample, aw, ah, samples: 4);
                fb = multisample.Id;
                ox = oy = 0;
                gl.BindFramebuffer(FramebufferTarget.Framebuffer, fb);
                gl.Viewport(0, 0, (uint)aw, (uint)ah);
                gl.ClearColor(0, 0, 0, 1);
                gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
            }
            foreach (var view in screenViews)
                DrawView(frame, view, fb, ox, oy, aw, ah);
            if (Multisampling)
            {
                gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, fb);
                gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
                gl.BlitFramebuffer(
                    0,
                    0,
                    aw,
                    ah,
                    ax,
                    box.PixelHeight - ay - ah,
                    ax + aw,
                    box.PixelHeight - ay,
                    ClearBufferMask.ColorBufferBit,
                    BlitFramebufferFilter.Nearest
                );
            }
        }
    }

    /// <summary>
    /// Draws a frame's camera targets at once, with its own sun's shadows, leaving the window alone: for a picture
    /// made a single time between frames. The still shadow map is drawn again on the next frame if its scenery
    /// differs.
    /// </summary>
    public void DrawTargets(WorldFrame frame)
    {
        var sun = frame.Sun;
        if (sun is { Shadows: true })
            shadows.Update(frame, sun, depth, Upload);
        DrawTargetViews(frame);
        opaque.Clear();
        transparent.Clear();
        LeaveState();
    }

    /// <summary>Draws each view that has a target into it.</summary>
    void DrawTargetViews(WorldFrame frame)
    {
        foreach (var view in frame.Views)
        {
            if (view.Target is not { } target)
                continue;
            var rt = TargetBuffers.For(gl, target);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, rt.Id);
            gl.Viewport(0, 0, (uint)target.Width, (uint)target.Height);
            gl.ClearColor(0, 0, 0, 0);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
            DrawView(frame, view, rt.Id, 0, 0, target.Width, target.Height);
        }
    }

    /// <summary>Leaves the context as the interface and the next frame expect it: the window bound, no test or blend on.</summary>
    void LeaveState()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.BindVertexArray(0);
        gl.UseProgram(0);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        gl.DepthMask(true);
    }

    Scene? shownScene;
    int framesInScene;

    /// <summary>
    /// Whether a new scene has just settled in. If so, what the old scene held is collected now, on the second frame
    /// the new one draws (the first may still point at the old one's controls, as the pointer's hover does): its
    /// meshes, textures and camera targets queue for deletion on this thread, and the memory they held goes back
    /// before the new scene has played long enough to need more. The collection compacts the managed heap and gives
    /// its free pages back to the system, so what the last scene left does not stay committed under the new one.
    /// </summary>
    bool SceneSettled(WorldFrame frame)
    {
        var scene = SceneManager.ActiveScene;
        if (!ReferenceEquals(scene, shownScene))
        {
            // The first scene drawn has nothing before it to let go of.
            framesInScene = shownScene == null ? 2 : 0;
            // A venue comes in: the last scene's meshes and pictures go before the venue's are put on the card and its
            // programs compiled, so that they do not stand on the card and in the C heap beside the venue's.
            // The kept picture's list of what it last drew holds the last scene's meshes; a new scene is drawn whole.
            // A venue let go of as it went (LetGoOfScene) has nothing left to collect.
            if (shownScene != null && frame.Sun is { Shadows: true } && !letGo)
            {
                ForgetKeptScene();
                LetGoOfLastScene(GCCollectionMode.Forced);
            }
            shownScene = scene;
        }
        if (framesInScene > 1 || ++framesInScene < 2)
            return false;
        LetGoOfLastScene(GCCollectionMode.Aggressive);
        return true;
    }

    /// <summary>The kept picture's list of what a scene drew, and the copy of what lay under its see-through surfaces.</summary>
    void ForgetKeptScene()
    {
        kept.Forget();
        underSeeThrough?.Dispose();
        underSeeThrough = null;
    }

    /// <summary>
    /// Collects what nothing holds any more, with its finalisers, deletes on this thread what they released from the
    /// card, and gives the C heap's free pages back. <see cref="GCCollectionMode.Aggressive"/> also compacts the
    /// managed heap and decommits what it no longer uses.
    /// </summary>
    void LetGoOfLastScene(GCCollectionMode mode)
    {
        GC.Collect(
            GC.MaxGeneration,
            mode,
            blocking: true,
            compacting: mode == GCCollectionMode.Aggressive
        );
        GC.WaitForPendingFinalizers();
        GpuMesh.DeleteReleased(gl);
        GpuTexture.DeleteReleased(gl);
        TargetBuffers.DeleteReleased();
        NativeHeap.Trim();
    }

    GpuMesh Upload(DrawItem item)
    {
        DrawCalls++;
        return GpuMesh.For(gl, item.Mesh);
    }

    /// <summary>View and projection of a camera drawn into <paramref name="w"/> x <paramref name="h"/> pixels.</summary>
    public static Matrix4x4 ViewProjection(ViewSetup view, float aspect) =>
        Projection.View(view.Position, view.Rotation)
        * Projection.Perspective(
            view.FieldOfView,
            aspect,
            MathF.Max(view.Near, 0.001f),
            MathF.Max(view.Far, view.Near + 0.01f)
        );

    void DrawView(WorldFrame frame, ViewSetup view, uint fb, int ox, int oy, int w, int h)
    {
        BeginView(frame, view, fb, ox, oy, w, h);
        ClearView(view);
        DrawOpaque(null);
        if (view.Clear == CameraClear.Sky)
            DrawSky(frame, view);
        DrawTransparent(null);
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>
    /// The screen's view drawn into the kept picture: afresh when the view, its weather or shadows changed or most of
    /// it did, else only where something changed, and the sky over the whole view (its clouds drift every frame). The
    /// see-through surfaces are drawn over it last, after what lies under them is copied aside to be put back.
    /// </summary>
    void DrawKept(WorldFrame frame, ViewSetup view, int ox, int oy, int w, int h)
    {
        var (vw, vh) = BeginView(frame, view, keptBuffer!.Id, ox, oy, w, h, keptBuffer.Height);
        // Since the frame before (this frame's drawing, or a camera target's between), the moving map may have changed.
        var movingShadows = shadows.TakeMovingChange(out var before, out var now);
        KeptWorld.Box ChangeReach(Seen s, (Vector3, Vector3) change) =>
            shadows.ChangeReach(s.Item, viewFrustum, change, current.ViewProjection, vw, vh);
        KeptWorld.Shown Shown(Seen s) =>
            movingShadows && s.Maps == 2
                ? new(
                    KeptWorld.Key.Of(s.Item, s.Maps),
                    s.Reach,
                    ChangeReach(s, before),
                    ChangeReach(s, now)
                )
                : new(KeptWorld.Key.Of(s.Item, s.Maps), s.Reach);
        foreach (var s in opaque)
            kept.Now.Add(Shown(s));
        // A see-through surface is blended over the sky, which is drawn again every frame, so it is not kept: it is
        // drawn every frame over the picture, and what lay under it is put back once the picture has been shown.
        seeThrough = default;
        foreach (var s in transparent)
            if (!s.Item.Material.Transparent)
                kept.Now.Add(Shown(s));
            else
                seeThrough = seeThrough.IsEmpty ? s.Reach : seeThrough.Union(s.Reach);
        var env = current.Environment;
        var scene = new KeptWorld.Scene(
            current.ViewProjection,
            view.Position,
            view.Viewport,
            view.Clear,
            view.Background,
            view.CullingMask,
            vw,
            vh,
            current.SunToward,
            current.SunColor,
            current.ShadowMaps,
            shadows.StillRedraws,
            env.SkyTop,
            env.SkyHorizon,
            env.SkyBelow,
            env.CloudCover,
            env.CloudColor,
            env.CloudScale,
            env.CloudWind,
            env.AmbientSky,
            env.AmbientGround,
            env.Fog,
            env.FogColor,
            new Vector3(env.FogStart, env.FogEnd, env.FogDensity),
            env.Exposure
        );
        if (kept.Compare(scene, movingShadows))
        {
            ClearView(view);
            DrawOpaque(null);
            if (view.Clear == CameraClear.Sky)
                DrawSky(frame, view);
            DrawTransparent(null, solidOnly: true);
        }
        else
        {
            foreach (var area in kept.Areas)
            {
                Scissor(area);
                ClearView(view);
                DrawOpaque(area);
            }
            if (view.Clear == CameraClear.Sky)
            {
                // The sky also reaches the solid surfaces ordered past it that lie close to the far plane (a venue's
                // backdrop): they are drawn over it again, at the depth they left.
                Scissor(new KeptWorld.Box(0, 0, vw, vh));
                DrawSky(frame, view);
                DrawTransparent(null, solidOnly: true);
            }
            else
                foreach (var area in kept.Areas)
                {
                    Scissor(area);
                    DrawTransparent(area, solidOnly: true);
                }
        }
        if (!seeThrough.IsEmpty)
        {
            CopyUnderSeeThrough(back: false);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, keptBuffer.Id);
            gl.Enable(EnableCap.ScissorTest);
            Scissor(seeThrough);
            DrawTransparent(seeThrough, fromSeeThrough: true);
        }
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>The pixels of the view this frame's see-through surfaces may reach: drawn over the kept picture, and put back after.</summary>
    KeptWorld.Box seeThrough;

    /// <summary>What the kept picture held under the see-through surfaces, as large as the most they reached.</summary>
    Framebuffer? underSeeThrough;

    /// <summary>
    /// Copies the kept picture's colour under this frame's see-through surfaces aside, or back over them once the
    /// picture has gone to the window; the depth is left alone, as a see-through surface writes none.
    /// </summary>
    void CopyUnderSeeThrough(bool back)
    {
        var (w, h) = (seeThrough.X1 - seeThrough.X0, seeThrough.Y1 - seeThrough.Y0);
        if (!back)
            underSeeThrough = Framebuffer.Ensure(
                gl,
                underSeeThrough,
                Math.Max(w, underSeeThrough?.Width ?? 0),
                Math.Max(h, underSeeThrough?.Height ?? 0),
                samples: 1,
                depth: false
            );
        // The box's rows in the upside-down kept picture.
        var x0 = viewOrigin.X + seeThrough.X0;
        var y0 = keptBuffer!.Height - viewOrigin.Y - seeThrough.Y1;
        gl.Disable(EnableCap.ScissorTest);
        gl.BindFramebuffer(
            FramebufferTarget.ReadFramebuffer,
            back ? underSeeThrough!.Id : keptBuffer.Id
        );
        gl.BindFramebuffer(
            FramebufferTarget.DrawFramebuffer,
            back ? keptBuffer.Id : underSeeThrough!.Id
        );
        var (from, to) = back ? ((0, 0), (x0, y0)) : ((x0, y0), (0, 0));
        gl.BlitFramebuffer(
            from.Item1,
            from.Item2,
            from.Item1 + w,
            from.Item2 + h,
            to.Item1,
            to.Item2,
            to.Item1 + w,
            to.Item2 + h,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
    }

    /// <summary>The scissor round an area of the view (its rows counted up from the view's foot), in the upside-down kept picture.</summary>
    void Scissor(KeptWorld.Box area) =>
        gl.Scissor(
            viewOrigin.X + area.X0,
            keptBuffer!.Height - viewOrigin.Y - area.Y1,
            (uint)(area.X1 - area.X0),
            (uint)(area.Y1 - area.Y0)
        );

    /// <summary>Where the current view's lower left corner is on the window.</summary>
    (int X, int Y) viewOrigin;

    /// <summary>
    /// Sets up a camera's view drawn into <paramref name="w"/> x <paramref name="h"/> pixels of <paramref name="fb"/> at
    /// (<paramref name="ox"/>, <paramref name="oy"/>): its viewport, scissor, uniforms and state, and the surfaces it
    /// shows in drawing order. Returns the viewport's size.
    /// </summary>
    /// <remarks>
    /// With <paramref name="upsideDown"/> (the height of the kept picture, as large as the window) the view is drawn
    /// with its rows the other way up, at the rows the window's own would take counted from its top.
    /// </remarks>
    (int W, int H) BeginView(
        WorldFrame frame,
        ViewSetup view,
        uint fb,
        int ox,
        int oy,
        int w,
        int h,
        int upsideDown = 0
    )
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, fb);
        var vx = ox + (int)MathF.Round(view.Viewport.X * w);
        var vy = oy + (int)MathF.Round(view.Viewport.Y * h);
        var vw = Math.Max(1, (int)MathF.Round(view.Viewport.Width * w));
        var vh = Math.Max(1, (int)MathF.Round(view.Viewport.Height * h));
        viewOrigin = (vx, vy);
        var flipped = upsideDown > 0;
        var rows = flipped ? upsideDown - vy - vh : vy;
        gl.Viewport(vx, rows, (uint)vw, (uint)vh);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(vx, rows, (uint)vw, (uint)vh);
        var env = frame.Environment;
        var vp = ViewProjection(view, vw / (float)vh);
        // Upside down: the card turns clip space's height over, and which way round a front face goes, as it does for
        // the window, and lays an edge that passes through a pixel's centre on the same side of it.
        if (flipped)
            gl.ClipControl(ClipControlOrigin.UpperLeft, ClipControlDepth.NegativeOneToOne);
        var sun = frame.Sun;
        var sunToward = sun != null ? -Vector3.Normalize(sun.Direction) : Vector3.UnitY;
        var sunColor = sun != null ? sun.Color * sun.Intensity : Vector3.Zero;
        var shadowMaps = sun is { Shadows: true } ? (shadows.HasMoving ? 2 : 1) : 0;
        current = new View(vp, view.Position, sunToward, sunColor, env, shadowMaps);
        viewNumber++;
        surfaceInUse = null;

        gl.DepthMask(true);
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, shadows.StillTexture);
        gl.ActiveTexture(TextureUnit.Texture2);
        gl.BindTexture(TextureTarget.Texture2D, shadows.MovingTexture);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.Disable(EnableCap.Blend);

        var frustum = viewFrustum = new Frustum(vp);
        transparent.Clear();
        opaque.Clear();
        foreach (var item in frame.Items)
        {
            if ((view.CullingMask & (1 << (item.Layer & 31))) == 0 || item.Mesh.TriangleCount == 0)
                continue;
            var (min, max) = ShadowMaps.WorldBounds(item);
            if (!frustum.Intersects(min, max))
                continue;
            var seen = new Seen(
                item,
                Vector3.DistanceSquared((min + max) / 2, view.Position),
                KeptWorld.Reach(min, max, vp, vw, vh),
                // An unlit surface reads no shadow, and a lit one only the maps that can darken it.
                item.Material.Unlit
                    ? 0
                    : shadows.MapsFor(item, shadowMaps)
            );
            (item.Material.DrawsAfterSky ? transparent : opaque).Add(seen);
        }
        // Near first, so that hidden surfaces fail the depth test before they are shaded.
        opaque.Sort(nearFirst);
        transparent.Sort(farFirst);
        return (vw, vh);
    }

    /// <summary>Clears the view (inside the scissor) as its camera asks; under the sky the colour is the window's.</summary>
    void ClearView(ViewSetup view)
    {
        gl.DepthMask(true);
        switch (view.Clear)
        {
            case CameraClear.Color:
                gl.ClearColor(
                    view.Background.R,
                    view.Background.G,
                    view.Background.B,
                    view.Background.A
                );
                gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
                break;
            case CameraClear.Sky:
            case CameraClear.DepthOnly:
                gl.Clear(ClearBufferMask.DepthBufferBit);
                break;
        }
    }

    /// <summary>The solid surfaces, or those of them that reach <paramref name="area"/>.</summary>
    void DrawOpaque(KeptWorld.Box? area)
    {
        foreach (var s in opaque)
            if (area is not { } a || a.Overlaps(s.Reach))
                DrawSurface(s.Item, s.Maps);
    }

    /// <summary>
    /// What draws after the sky, or what of it reaches <paramref name="area"/>: solid surfaces ordered past the sky keep
    /// writing depth; see-through ones blend over them. <paramref name="solidOnly"/> leaves the see-through ones out;
    /// <paramref name="fromSeeThrough"/> begins at the first see-through one, over a picture that holds all of the
    /// solid ones: those after it are drawn again over it, where a whole drawing would have drawn them after it.
    /// </summary>
    void DrawTransparent(KeptWorld.Box? area, bool solidOnly = false, bool fromSeeThrough = false)
    {
        CompileSeeThrough();
        if (transparent.Count == 0)
            return;
        BlendSeeThrough();
        var blending = false;
        var begun = !fromSeeThrough;
        foreach (var s in transparent)
        {
            begun |= s.Item.Material.Transparent;
            if (
                !begun
                || area is { } a && !a.Overlaps(s.Reach)
                || solidOnly && s.Item.Material.Transparent
            )
                continue;
            if (s.Item.Material.Transparent != blending)
            {
                blending = s.Item.Material.Transparent;
                if (blending)
                    gl.Enable(EnableCap.Blend);
                else
                    gl.Disable(EnableCap.Blend);
                gl.DepthMask(!blending);
            }
            DrawSurface(s.Item, s.Maps);
        }
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
    }

    void BlendSeeThrough() =>
        gl.BlendFuncSeparate(
            BlendingFactor.SrcAlpha,
            BlendingFactor.OneMinusSrcAlpha,
            BlendingFactor.One,
            BlendingFactor.OneMinusSrcAlpha
        );

    /// <summary>
    /// Makes the plain surface programs ready to blend see-through surfaces in a sunlit view, the first time a view
    /// has as many shadow maps, whether or not it shows any. A software renderer compiles a program again for each
    /// way it blends, at its first use, and its compiler's code (some 26 MB) comes back into memory while it does: a
    /// venue whose glass was the first see-through surface drawn compiled it with the whole venue held, and that was
    /// the session's highest memory. Done here, it is compiled in the first venue's first drawing with its solid
    /// surfaces' programs, and no venue after it compiles anything.
    /// </summary>
    void CompileSeeThrough()
    {
        var maps = current.ShadowMaps;
        if (maps == 0 || (seeThroughCompiled & (1 << maps)) != 0)
            return;
        seeThroughCompiled |= 1 << maps;
        BlendSeeThrough();
        gl.Enable(EnableCap.Blend);
        gl.DepthMask(false);
        var mesh = GpuMesh.For(gl, noArea);
        for (var m = 0; m <= maps; m++)
        {
            UseSurface(textured: false, m, cutoff: false);
            mesh.Draw(gl);
        }
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
    }

    void DrawSky(WorldFrame frame, ViewSetup view)
    {
        var env = frame.Environment;
        var (sunToward, sunColor) = (current.SunToward, current.SunColor);
        Matrix4x4.Invert(current.ViewProjection, out var inverse);
        // Drawn after the solid surfaces at the far plane, so only the sky that shows is shaded.
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(false);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        sky.Use();
        sky.Set("uInverseViewProjection", inverse);
        sky.Set("uCamera", view.Position);
        sky.Set("uSkyTop", env.SkyTop);
        sky.Set("uSkyHorizon", env.SkyHorizon);
        sky.Set("uSkyBelow", env.SkyBelow);
        sky.Set("uSunDirection", sunToward);
        sky.Set("uSunColor", sunColor);
        sky.Set("uCloudColor", env.CloudColor);
        sky.Set("uCloudCover", env.CloudCover);
        sky.Set("uCloudScale", MathF.Max(env.CloudScale, 0.05f));
        sky.Set("uCloudOffset", env.CloudWind * frame.Time / 400f);
        sky.Set("uExposure", env.Exposure);
        gl.BindVertexArray(emptyVao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        DrawCalls++;
        gl.DepthMask(true);
        surfaceInUse = null;
    }

    void DrawSurface(DrawItem item, int maps)
    {
        var m = item.Material;
        if (m.DoubleSided)
            gl.Disable(EnableCap.CullFace);
        else
        {
            gl.Enable(EnableCap.CullFace);
            gl.CullFace(TriangleFace.Back);
        }
        var tex = GpuTexture.For(gl, m);
        var program = UseSurface(tex != null, maps, m.AlphaCutoff > 0);
        if (tex != null)
            gl.BindTexture(TextureTarget.Texture2D, tex.Id);
        program.SetRgba("uTint", m.Color);
        program.Set("uUnlit", m.Unlit ? 1 : 0);
        program.Set("uFog", m.Fog ? 1 : 0);
        if (m.AlphaCutoff > 0)
            program.Set("uCutoff", m.AlphaCutoff);
        program.Set("uModel", item.World);
        program.SetNormalMatrix("uNormalMatrix", item.World);
        // A large mesh's triangles that the view cannot see are left out in runs.
        DrawCalls += GpuMesh
            .For(gl, item.Mesh)
            .DrawSeen(gl, viewFrustum, item.World, out var drawn);
        Triangles += drawn;
    }

    /// <summary>What every surface of one view shares: its camera, sun, sky and shadow maps.</summary>
    readonly record struct View(
        Matrix4x4 ViewProjection,
        Vector3 Camera,
        Vector3 SunToward,
        Vector3 SunColor,
        Engine.Rendering.Environment Environment,
        int ShadowMaps
    );

    static int SurfaceIndex(bool textured, int shadowMaps, bool cutoff) =>
        (textured ? 6 : 0) + shadowMaps * 2 + (cutoff ? 1 : 0);

    /// <summary>The surface program for this kind of surface reading this many shadow maps, in use and with the current view's uniforms set.</summary>
    ShaderProgram UseSurface(bool textured, int shadowMaps, bool cutoff)
    {
        var i = SurfaceIndex(textured, shadowMaps, cutoff);
        var program = surfaces[i] ??= new ShaderProgram(
            gl,
            "surface",
            Shaders.SurfaceVertex,
            Shaders.SurfaceFragment(textured, shadowMaps, cutoff)
        );
        if (ReferenceEquals(program, surfaceInUse))
            return program;
        surfaceInUse = program;
        program.Use();
        if (surfaceViews[i] == viewNumber)
            return program;
        surfaceViews[i] = viewNumber;
        var env = current.Environment;
        program.Set("uViewProjection", current.ViewProjection);
        program.Set("uCamera", current.Camera);
        program.Set("uSunDirection", current.SunToward);
        program.Set("uSunColor", current.SunColor);
        program.Set("uAmbientSky", env.AmbientSky);
        program.Set("uAmbientGround", env.AmbientGround);
        program.Set("uFogColor", env.FogColor);
        program.Set(
            "uFogRange",
            new Vector3(env.FogStart, env.FogEnd, env.Fog ? env.FogDensity : 0)
        );
        program.Set("uExposure", env.Exposure);
        program.Set("uTexture", 0);
        program.Set("uShadowStill", 1);
        program.Set("uShadowMoving", 2);
        program.Set("uShadowMatrix", shadows.Matrix);
        program.Set(
            "uShadowTexel",
            new Vector2(1f / ShadowMaps.StillSize, 1f / ShadowMaps.MovingSize)
        );
        return program;
    }

    public void Dispose()
    {
        foreach (var program in surfaces)
            program?.Dispose();
        depth.Dispose();
        sky.Dispose();
        shadows.Dispose();
        multisample?.Dispose();
        keptBuffer?.Dispose();
        underSeeThrough?.Dispose();
        gl.DeleteVertexArray(emptyVao);
    }
}
