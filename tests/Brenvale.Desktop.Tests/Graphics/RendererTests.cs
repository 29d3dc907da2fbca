using System.Numerics;
using Brenvale.Desktop.Fixtures;
using Brenvale.Desktop.Graphics;
using Brenvale.Engine;
using Brenvale.Engine.Rendering;
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;
using Brenvale.Game;
using SkiaSharp;

namespace Brenvale.Desktop.Tests.Graphics;

/// <summary>The OpenGL renderer on the offscreen driver: the test field's sky, ground and shadows, and cameras drawing into pictures.</summary>
[Collection("Display")]
public class RendererTests
{
    /// <summary>One offscreen window for the whole run: the software renderer does not like being set up twice in a process.</summary>
    static readonly Lazy<Offscreen> shared = new(() => Offscreen.Open(320, 568));

    internal static Offscreen Window()
    {
        shared.Value.Window.MakeCurrent();
        return shared.Value;
    }

    static SKColor Average(SKBitmap b, int x0, int y0, int w, int h)
    {
        long r = 0,
            g = 0,
            bl = 0,
            n = 0;
        for (var y = y0; y < y0 + h; y++)
        for (var x = x0; x < x0 + w; x++)
        {
            var c = b.GetPixel(x, y);
            r += c.Red;
            g += c.Green;
            bl += c.Blue;
            n++;
        }
        return new SKColor((byte)(r / n), (byte)(g / n), (byte)(bl / n));
    }

    /// <summary>What <paramref name="cam"/> draws over the sky (or its background) into a picture of its own, after one frame.</summary>
    static SKBitmap SkyShot(
        HeadlessHost host,
        Offscreen off,
        Camera cam,
        int width,
        int height,
        CameraClear clear = CameraClear.Sky
    )
    {
        cam.Clear = clear;
        cam.Target = new RenderTarget(width, height);
        host.Frame();
        var frame = new WorldFrame();
        SceneGatherer.Gather(frame);
        off.Render(frame, drawUi: false).Dispose();
        return GlCapture.ReadTarget(off.Device.Gl, cam.Target);
    }

    [Fact]
    public void The_test_field_shows_sky_above_grass_and_draws_still_shadows_once()
    {
        using var host = new HeadlessHost();
        var off = Window();
        TestVenue.Build();
        host.Frame();
        var frame = new WorldFrame();
        SceneGatherer.Gather(frame);
        using var first = off.Render(frame, drawUi: false);
        var sky = Average(first, 10, 5, 60, 20);
        var grass = Average(first, 10, first.Height - 40, 300, 30);
        Assert.True(sky.Blue > sky.Red + 60 && sky.Blue > 180, $"sky {sky}");
        Assert.True(
            grass.Green > grass.Red + 40 && grass.Green > grass.Blue + 40,
            $"grass {grass}"
        );
        Assert.True(off.Device.Renderer.DrawCalls < 100);

        var redraws = off.Device.Renderer.StillShadowRedraws;
        for (var i = 0; i < 3; i++)
        {
            host.Frame();
            SceneGatherer.Gather(frame);
            off.Render(frame, drawUi: false).Dispose();
        }
        Assert.Equal(redraws, off.Device.Renderer.StillShadowRedraws);

        // Moving a piece of still scenery is the one thing that draws its shadow again.
        SceneObject.Find("stand")!.Transform.Position += new Vector3(0.5f, 0, 0);
        SceneGatherer.Gather(frame);
        off.Render(frame, drawUi: false).Dispose();
        Assert.Equal(redraws + 1, off.Device.Renderer.StillShadowRedraws);
    }

    [Fact]
    public void A_burning_arrows_fire_is_drawn_in_the_scene()
    {
        using var host = new HeadlessHost();
        var off = Window();
        Engine.Rendering.Environment.Current = new Engine.Rendering.Environment();
        MatchProps.Register();
        var cam = new SceneObject("camera").AddComponent<Camera>();
        cam.Clear = CameraClear.Color;
        cam.Background = new Color(0.1f, 0.1f, 0.3f);
        cam.Target = new RenderTarget(96, 96);
        var arrow = new SceneObject("arrow");
        arrow.Transform.Position = new(0, 0, 1.2f);
        // Made as the shooter makes it for an arrow shot in a burst.
        var fire = ResourceManager.CreateParticle("brenvales/arrow_fire")!;
        fire.Transform.SetParent(arrow.Transform, false);
        SKBitmap Shot()
        {
            host.Frames(6);
            var frame = new WorldFrame();
            SceneGatherer.Gather(frame);
            off.Render(frame, drawUi: false).Dispose();
            return GlCapture.ReadTarget(off.Device.Gl, cam.Target);
        }
        using var burning = Shot();
        fire.SetActive(false);
        using var plain = Shot();
        var lit = 0;
        for (var y = 0; y < plain.Height; y++)
        for (var x = 0; x < plain.Width; x++)
        {
            var (a, b) = (burning.GetPixel(x, y), plain.GetPixel(x, y));
            if (a.Red - b.Red > 40 && a.Red > a.Blue)
                lit++;
        }
        Assert.True(lit > 15, $"{lit} pixels of flame");
    }

    [Fact]
    public void A_trail_moved_across_the_view_is_drawn_and_nothing_once_switched_off()
    {
        using var host = new HeadlessHost();
        var off = Window();
        Engine.Rendering.Environment.Current = new Engine.Rendering.Environment();
        var cam = new SceneObject("camera").AddComponent<Camera>();
        cam.Clear = CameraClear.Color;
        cam.Background = new Color(0.1f, 0.1f, 0.3f);
        cam.Target = new RenderTarget(96, 96);
        var arrow = new SceneObject("arrow");
        var trail = arrow.AddComponent<Trail>();
        trail.Lifetime = 5;
        trail.MinVertexDistance = 0.01f;
        trail.StartWidth = 0.08f;
        trail.EndWidth = 0.08f;
        trail.StartColor = new Color(1, 1, 0.2f);
        trail.EndColor = new Color(1, 1, 0.2f, 0.5f);
        int Lit()
        {
            var frame = new WorldFrame();
            SceneGatherer.Gather(frame);
            off.Render(frame, drawUi: false).Dispose();
            using var shot = GlCapture.ReadTarget(off.Device.Gl, cam.Target);
            var lit = 0;
            for (var y = 0; y < shot.Height; y++)
            for (var x = 0; x < shot.Width; x++)
                if (shot.GetPixel(x, y) is { Red: > 120, Green: > 120, Blue: < 120 })
                    lit++;
            return lit;
        }
        for (var i = 0; i <= 10; i++)
        {
            arrow.Transform.Position = new(-0.5f + i * 0.1f, 0, 1.5f);
            host.Frame();
        }
        var flying = Lit();
        Assert.True(flying > 150, $"{flying} pixels of trail");
        arrow.SetActive(false);
        host.Frame();
        Assert.Equal(0, Lit());
        // Shown again where it stands, it starts clean with one point: no ribbon yet.
        arrow.SetActive(true);
        host.Frame();
        Assert.Equal(1, trail.PointCount);
        Assert.Equal(0, Lit());
    }

    [Fact]
    public void Two_cameras_draw_into_their_own_pictures_each_seeing_only_its_layer()
    {
        using var host = new HeadlessHost();
        var off = Window();
        Engine.Rendering.Environment.Current = new Engine.Rendering.Environment();
        var box = new MeshBuilder().Box(Vector3.Zero, Vector3.One).ToMesh();
        var targets = new List<RenderTarget>();
        foreach (
            var (layer, colour, x) in new[]
            {
                (8, new Color(1, 0, 0), -10f),
                (9, new Color(0, 0, 1), 10f),
            }
        )
        {
            var stand = new SceneObject($"stand {layer}") { Layer = layer };
            stand.Transform.Position = new(x, 0, 3);
            var r = stand.AddComponent<MeshRenderer>();
            r.Mesh = box;
            r.Material = new Material(colour) { Unlit = true };
            // Both cameras look at the middle, where both stands would overlap if each saw both.
            var cam = new SceneObject($"camera {layer}").AddComponent<Camera>();
            cam.Transform.Position = new(x, 0, 0);
            cam.CullingMask = 1 << layer;
            cam.Clear = CameraClear.Color;
            cam.Background = Color.White;
            cam.Target = new RenderTarget(64, 64);
            targets.Add(cam.Target);
        }
        // Move the second stand in front of the first camera too: it must not see it.
        var intruder = new SceneObject("intruder") { Layer = 9 };
        intruder.Transform.Position = new(-10, 0, 2);
        intruder.AddComponent<MeshRenderer>().Mesh = box;
        intruder.GetComponent<MeshRenderer>()!.Material = new Material(new Color(0, 0, 1))
        {
            Unlit = true,
        };
        host.Frame();
        var frame = new WorldFrame();
        SceneGatherer.Gather(frame);
        off.Render(frame, drawUi: false).Dispose();

        using var left = GlCapture.ReadTarget(off.Device.Gl, targets[0]);
        using var right = GlCapture.ReadTarget(off.Device.Gl, targets[1]);
        Assert.Equal(new SKColor(255, 0, 0), left.GetPixel(32, 32));
        Assert.Equal(new SKColor(0, 0, 255), right.GetPixel(32, 32));
        Assert.Equal(SKColors.White, left.GetPixel(1, 1));
    }

    [Fact]
    public void A_snapshot_is_drawn_under_its_own_sky_and_sun_and_leaves_the_frames_alone()
    {
        using var host = new HeadlessHost();
        Window();
        static Engine.Rendering.Environment Plain(Color sky) =>
            new()
            {
                SkyTop = sky,
                SkyHorizon = sky,
                CloudCover = 0,
                Fog = false,
            };
        var frames = Plain(new Color(1, 0, 0));
        Engine.Rendering.Environment.Current = frames;
        var box = new SceneObject("box");
        box.Transform.Position = new(0, -1.5f, 4);
        var r = box.AddComponent<MeshRenderer>();
        r.Mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One).ToMesh();
        r.Material = new Material(Color.White);
        var sun = new SceneObject("sun");
        var light = sun.AddComponent<Light>();
        light.Shadows = false;
        var cam = new SceneObject("camera").AddComponent<Camera>();
        cam.Enabled = false;
        using var lit = Draw(Vector3.UnitZ);
        using var unlit = Draw(-Vector3.UnitZ);
        Assert.Same(frames, Engine.Rendering.Environment.Current);
        var sky = lit.GetPixel(32, 4);
        Assert.True(sky.Blue > 200 && sky.Red < 60, $"the sky is {sky}");
        // The sun given: shining down the camera's view it lights the box's face toward the camera, shining back
        // toward the camera it leaves that face in ambient light.
        Assert.True(
            lit.GetPixel(32, 52).Red > unlit.GetPixel(32, 52).Red + 60,
            $"{lit.GetPixel(32, 52)} lit from the front against {unlit.GetPixel(32, 52)} from behind"
        );

        SKBitmap Draw(Vector3 sunTravels)
        {
            sun.Transform.Rotation = Projection.LookRotation(sunTravels, Vector3.UnitY);
            var image = Snapshot.Draw!(
                new Snapshot.Request(cam, [r], Plain(new Color(0, 0, 1)), light, 64, 64)
            )!;
            return SKBitmap.FromImage(image);
        }
    }

    [Fact]
    public void A_surface_ordered_after_the_sky_shows_over_it_stays_behind_nearer_ones_and_under_glass()
    {
        using var host = new HeadlessHost();
        var off = Window();
        Engine.Rendering.Environment.Current = new Engine.Rendering.Environment { Fog = false };
        var box = new MeshBuilder().Box(Vector3.Zero, Vector3.One).ToMesh();
        void Box(string name, Vector3 at, Vector3 size, Material m)
        {
            var o = new SceneObject(name);
            o.Transform.Position = at;
            o.Transform.LocalScale = size;
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = box;
            r.Material = m;
        }
        // A far red wall ordered like a mountain, a near solid blue block over its left half,
        // and a half see-through white pane over its right half.
        Box(
            "wall",
            new(0, 0, 20),
            new(40, 40, 1),
            new Material(new Color(1, 0, 0)) { Unlit = true, RenderQueue = 2800 }
        );
        Box(
            "block",
            new(-1, 0, 5),
            new(2, 2, 1),
            new Material(new Color(0, 0, 1)) { Unlit = true }
        );
        Box(
            "pane",
            new(1, 0, 5),
            new(2, 2, 0.1f),
            new Material(new Color(1, 1, 1, 0.5f)) { Unlit = true, Transparent = true }
        );
        var cam = new SceneObject("camera").AddComponent<Camera>();
        using var shot = SkyShot(host, off, cam, 64, 64);
        var wall = shot.GetPixel(32, 4);
        var block = shot.GetPixel(20, 32);
        var glass = shot.GetPixel(44, 32);
        Assert.True(wall.Red > 200 && wall.Blue < 60, $"wall {wall}");
        Assert.True(block.Blue > 200 && block.Red < 60, $"block {block}");
        Assert.True(glass.Red > 200 && glass.Green is > 90 and < 170, $"glass {glass}");
    }

    [Fact]
    public void A_cut_off_picture_leaves_holes_and_a_moving_caster_shadows_still_ground()
    {
        using var host = new HeadlessHost();
        var off = Window();
        Engine.Rendering.Environment.Current = new Engine.Rendering.Environment { Fog = false };
        var sun = new SceneObject("sun").AddComponent<Light>();
        sun.Transform.LocalRotation = Projection.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        // Seen from above: still grey ground with a box floating over its left side, which the camera does not see.
        var ground = new SceneObject("ground").AddComponent<MeshRenderer>();
        ground.Mesh = new MeshBuilder().Box(new(0, -0.5f, 0), new(20, 1, 20)).ToMesh();
        ground.Material = new Material(new Color(0.6f, 0.6f, 0.6f));
        ground.Static = true;
        var caster = new SceneObject("caster") { Layer = 9 };
        caster.Transform.Position = new(-2, 2, 0);
        var box = caster.AddComponent<MeshRenderer>();
        box.Mesh = new MeshBuilder().Box(Vector3.Zero, new(2, 1, 2)).ToMesh();
        // A picture cut off where it is see-through, over the right side: red above, nothing below.
        var picture = new SKBitmap(2, 2, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        picture.SetPixel(0, 0, SKColors.Red);
        picture.SetPixel(1, 0, SKColors.Red);
        picture.SetPixel(0, 1, SKColors.Transparent);
        picture.SetPixel(1, 1, SKColors.Transparent);
        var sign = new SceneObject("sign").AddComponent<MeshRenderer>();
        sign.Mesh = new MeshBuilder()
            .Quad(new(1, 1, -2), new(3, 1, -2), new(3, 1, 2), new(1, 1, 2))
            .ToMesh();
        sign.Material = new Material
        {
            Unlit = true,
            AlphaCutoff = 0.5f,
            DoubleSided = true,
        };
        sign.CastShadows = false;
        sign.Material.SetTexture(picture);
        var cam = new SceneObject("camera").AddComponent<Camera>();
        cam.Transform.Position = new(0, 10, 0);
        cam.Transform.LocalRotation = Projection.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        cam.CullingMask = ~(1 << 9);
        cam.Background = Color.White;
        using var seen = SkyShot(host, off, cam, 64, 64, CameraClear.Color);
        var lit = Average(seen, 4, 4, 6, 6);
        var shade = Average(seen, 17, 29, 6, 6);
        Assert.True(shade.Red + 40 < lit.Red, $"shadow {shade} beside {lit}");
        var solid = seen.GetPixel(44, 24);
        Assert.True(solid.Red > 200 && solid.Green < 60, $"picture {solid}");
        var hole = Average(seen, 41, 36, 6, 6);
        Assert.True(
            Math.Abs(hole.Red - lit.Red) < 8 && hole.Green > 100,
            $"hole {hole} beside {lit}"
        );
    }

    [Fact]
    public void A_board_a_hand_over_the_ground_shadows_it_and_the_lit_ground_round_it_stays_even()
    {
        using var host = new HeadlessHost();
        var off = Window();
        Engine.Rendering.Environment.Current = new Engine.Rendering.Environment { Fog = false };
        var sun = new SceneObject("sun").AddComponent<Light>();
        sun.Transform.LocalRotation = Projection.LookRotation(
            Vector3.Normalize(new(0.3f, -1, 0.2f)),
            Vector3.UnitZ
        );
        // Still scenery as deep along the sun as a venue's: the maps' depth spans the ground and a tall tower.
        var ground = new SceneObject("ground").AddComponent<MeshRenderer>();
        ground.Mesh = new MeshBuilder().Box(new(0, -0.5f, 0), new(60, 1, 60)).ToMesh();
        ground.Material = new Material(new Color(0.6f, 0.6f, 0.6f));
        ground.Static = true;
        var tower = new SceneObject("tower").AddComponent<MeshRenderer>();
        tower.Mesh = new MeshBuilder().Box(new(25, 15, 25), new(2, 30, 2)).ToMesh();
        tower.Static = true;
        // A board 10 cm over the ground, which the camera looking down does not see.
        var board = new SceneObject("board") { Layer = 9 }.AddComponent<MeshRenderer>();
        board.Mesh = new MeshBuilder().Box(new(0, 0.15f, 0), new(4, 0.1f, 4)).ToMesh();
        board.Static = true;
        var cam = new SceneObject("camera").AddComponent<Camera>();
        cam.Transform.Position = new(0, 12, 0);
        cam.Transform.LocalRotation = Projection.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        cam.CullingMask = ~(1 << 9);
        using var seen = SkyShot(host, off, cam, 64, 64, CameraClear.Color);
        var lit = Average(seen, 2, 2, 10, 10);
        var shade = Average(seen, 29, 29, 6, 6);
        Assert.True(shade.Red + 40 < lit.Red, $"shadow {shade} beside {lit}");
        // No speck of the ground's own shadow on it where it is lit.
        for (var y = 2; y < 14; y++)
        for (var x = 2; x < 62; x++)
            Assert.True(
                Math.Abs(seen.GetPixel(x, y).Red - lit.Red) <= 2,
                $"{seen.GetPixel(x, y)} at {x}, {y} on ground lit {lit}"
            );
    }

    [Fact]
    public void A_large_mesh_leaves_out_the_triangles_behind_the_camera_and_keeps_those_in_view()
    {
        using var host = new HeadlessHost();
        var off = Window();
        Engine.Rendering.Environment.Current = new Engine.Rendering.Environment { Fog = false };
        // A row of small boxes in one mesh, from 50 m behind the camera to 50 m ahead once the object is moved 50 m on,
        // with none within 5 m of the camera.
        var row = new MeshBuilder();
        for (var z = -100f; z < 0; z += 0.25f)
            if (MathF.Abs(z + 50) > 5)
                row.Box(new(0, 0, z), new(0.5f, 0.5f, 0.2f));
        var o = new SceneObject("row");
        o.Transform.Position = new(0, 0, 50);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = row.ToMesh();
        r.Material = new Material(new Color(1, 0, 0)) { Unlit = true };
        var cam = new SceneObject("camera").AddComponent<Camera>();
        cam.Background = Color.White;
        using var seen = SkyShot(host, off, cam, 64, 64, CameraClear.Color);
        Assert.Equal(new SKColor(255, 0, 0), seen.GetPixel(32, 32));
        Assert.Equal(SKColors.White, seen.GetPixel(2, 2));
        Assert.InRange(off.Device.Renderer.Triangles, 1, r.Mesh.TriangleCount * 3 / 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(12f)]
    [InlineData(25f)]
    public void No_cloud_is_cut_off_by_the_top_edge_of_the_picture(float pitch)
    {
        using var host = new HeadlessHost();
        var off = Window();
        // Clouds everywhere, black on a white sky, so that a cloud pixel is plain to tell.
        Engine.Rendering.Environment.Current = new Engine.Rendering.Environment
        {
            Fog = false,
            CloudCover = 1,
            CloudColor = new Color(0, 0, 0),
            SkyTop = new Color(1, 1, 1),
            SkyHorizon = new Color(1, 1, 1),
            CloudWind = Vector2.Zero,
        };
        var cam = new SceneObject("camera").AddComponent<Camera>();
        var up = pitch * MathF.PI / 180;
        cam.Transform.LocalRotation = Projection.LookRotation(
            new Vector3(0, MathF.Sin(up), MathF.Cos(up)),
            Vector3.UnitY
        );
        cam.FieldOfView = 60;
        using var shot = SkyShot(host, off, cam, 96, 160);
        int Dark(int y) =>
            Enumerable.Range(0, shot.Width).Count(x => shot.GetPixel(x, y).Red < 128);
        Assert.Equal(0, Dark(0));
        Assert.Contains(Enumerable.Range(0, shot.Height / 2), y => Dark(y) > 0);
    }

    /// <summary>A scene of its own meshes, a textured surface and a camera drawing into a picture the interface shows.</summary>
    static void BuildStage(Scene scene)
    {
        var bitmap = new SKBitmap(64, 64);
        bitmap.Erase(SKColors.Orange);
        var material = new Material { Unlit = true };
        material.SetTexture(bitmap);
        for (var i = 0; i < 3; i++)
        {
            var o = new SceneObject($"box {i}");
            o.Transform.Position = new(i - 1, 0, 4);
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One).ToMesh();
            r.Material = material;
        }
        var cam = new SceneObject("stage camera").AddComponent<Camera>();
        cam.Target = new RenderTarget(96, 96);
        var view = new SceneObject("view", ui: true);
        view.AddComponent<Canvas>();
        view.AddComponent<RawImage>().Target = cam.Target;
    }

    /// <summary>A menu scene, "bare": no camera at all, so nothing of a venue's frame is drawn over.</summary>
    static void RegisterBareMenu() =>
        SceneRegistry.Register(
            "bare",
            _ => new SceneObject("menu", ui: true).AddComponent<Canvas>()
        );

    [Fact]
    public void Leaving_a_scene_lets_go_of_everything_it_put_on_the_card()
    {
        using var host = new HeadlessHost();
        var off = Window();
        SceneRegistry.Register("stage", BuildStage);
        // A menu: no camera at all, so nothing of the stage's frame is drawn over.
        RegisterBareMenu();
        var frame = new WorldFrame();
        void Show(string scene)
        {
            SceneManager.Load(scene);
            host.Frame();
            SceneGatherer.Gather(frame);
            off.Render(frame).Dispose();
            // The second frame of a new scene lets go of what the last one held.
            host.Frame();
            SceneGatherer.Gather(frame);
            off.Render(frame).Dispose();
        }
        // A venue under the sun's shadows, where a box moves.
        SceneRegistry.Register(
            "field",
            _ =>
            {
                TestVenue.Build();
                var moving = new SceneObject("moving box").AddComponent<MeshRenderer>();
                moving.Mesh = new MeshBuilder().Box(new(0, 1, 8), Vector3.One).ToMesh();
            }
        );
        // What earlier tests left goes with the first switches, and what the renderer makes once and keeps (the kept
        // picture of a world drawn on the window, the sky's) is made by the first venue.
        Show("field");
        Show("bare");
        Show("stage");
        Show("bare");
        var kinds = Enum.GetValues<GpuObjects.Kind>();
        var before = kinds.Select(GpuObjects.Count).ToArray();
        for (var i = 0; i < 4; i++)
        {
            Show("stage");
            Assert.Equal(
                [before[0] + 1, before[1] + 3, before[2] + 1],
                kinds.Select(GpuObjects.Count).ToArray()
            );
            Show("bare");
        }
        Assert.Equal(before, kinds.Select(GpuObjects.Count).ToArray());
        Assert.False(off.Device.Renderer.HasShadowMaps);

        // A venue under the sun's shadows makes its two maps (a box moves there) and they go with it.
        for (var i = 0; i < 2; i++)
        {
            Show("field");
            Assert.True(off.Device.Renderer.HasShadowMaps);
            Assert.Equal(before[2] + 2, GpuObjects.Count(GpuObjects.Kind.Framebuffer));
            Show("bare");
            Assert.False(off.Device.Renderer.HasShadowMaps);
            Assert.Equal(before, kinds.Select(GpuObjects.Count).ToArray());
        }
    }

    /// <summary>
    /// The game's window loop and the bench's runner, each as it is, over the one window of the run: runs a frame of
    /// the engine and draws it.
    /// </summary>
    static Action Loop(string loop, HeadlessHost host, Offscreen off)
    {
        if (loop == "window")
        {
            var window = new DesktopHost(off.Window, off.Device, host.Engine, debug: null);
            // It draws only while its window shows.
            off.Window.Show();
            return () => window.Tick(draw: true);
        }
        var runner = new Brenvale.Dev.OffscreenRunner(off, 320, 568);
        runner.Reset();
        return () =>
        {
            runner.Run(1);
            runner.DrawOnly();
        };
    }

    [Theory]
    [InlineData("window")]
    [InlineData("bench")]
    public void A_venue_is_let_go_of_before_the_next_scene_is_built(string loop)
    {
        using var host = new HeadlessHost();
        var off = Window();
        var (read, write) = (Clipboard.Read, Clipboard.Write);
        try
        {
            var frame = Loop(loop, host, off);
            WeakReference<Mesh>? marker = null;
            bool? heldAtBuild = null;
            SceneRegistry.Register(
                "field",
                _ =>
                {
                    TestVenue.Build();
                    var r = new SceneObject("marker").AddComponent<MeshRenderer>();
                    r.Mesh = new MeshBuilder().Box(new(0, 1, 8), Vector3.One).ToMesh();
                    marker = new(r.Mesh);
                }
            );
            SceneRegistry.Register(
                "next",
                _ =>
                {
                    heldAtBuild = marker!.TryGetTarget(out var held) && held != null;
                    new SceneObject("menu", ui: true).AddComponent<Canvas>();
                }
            );
            SceneManager.Load("field");
            for (var i = 0; i < 3; i++)
                frame();
            Assert.NotNull(marker);
            SceneManager.Load("next");
            frame();
            Assert.False(
                heldAtBuild,
                "the venue's mesh was still held when the next scene was built"
            );
        }
        finally
        {
            (Clipboard.Read, Clipboard.Write) = (read, write);
        }
    }

    /// <summary>Blocks of the managed heap that a scene holds, each made beside a small object that outlives the scene.</summary>
    sealed class Hoard : Component
    {
        public static readonly List<object> Outliving = [];
        readonly List<byte[]> blocks = [];

        public void Fill(int megabytes)
        {
            for (var i = 0; i < megabytes * 64; i++)
            {
                blocks.Add(new byte[16 * 1024]);
                Outliving.Add(new object());
            }
        }
    }

    [Fact]
    public void A_scene_that_settles_in_gives_back_the_managed_memory_the_last_one_held()
    {
        using var host = new HeadlessHost();
        var off = Window();
        SceneRegistry.Register(
            "hoard",
            _ => new SceneObject("hoard").AddComponent<Hoard>().Fill(96)
        );
        RegisterBareMenu();
        var frame = new WorldFrame();
        void Show(string scene)
        {
            SceneManager.Load(scene);
            for (var i = 0; i < 2; i++)
            {
                host.Frame();
                SceneGatherer.Gather(frame);
                off.Render(frame).Dispose();
            }
        }
        static double Committed() => GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0;
        Show("bare");
        var before = Committed();
        Show("hoard");
        // What a scene holds for a while is in the oldest generation, among objects that outlive it.
        GC.Collect();
        GC.Collect();
        Assert.True(
            Committed() > before + 64,
            $"{Committed() - before:0} MiB committed for the scene"
        );
        Show("bare");
        var left = Committed() - before;
        Hoard.Outliving.Clear();
        Assert.True(left < 24, $"{left:0} MiB of the 96 the last scene held still committed");
    }
}
