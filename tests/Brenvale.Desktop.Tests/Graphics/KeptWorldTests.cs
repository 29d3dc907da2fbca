using System.Numerics;
using Brenvale.Desktop.Fixtures;
using Brenvale.Desktop.Graphics;
using Brenvale.Engine;
using Brenvale.Engine.Rendering;
using Brenvale.Engine.Testing;
using Brenvale.Game;
using SkiaSharp;

namespace Brenvale.Desktop.Tests.Graphics;

/// <summary>The screen's world redrawn only where it changed: each frame the very picture a whole drawing gives.</summary>
[Collection("Display")]
public class KeptWorldTests
{
    internal static MeshRenderer Box(string name, Vector3 at, Material material, bool shadows)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = at;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = new MeshBuilder().Box(Vector3.Zero, new Vector3(0.5f)).ToMesh(name);
        r.Material = material;
        r.CastShadows = shadows;
        return r;
    }

    /// <summary>The window's pixels that differ between two pictures.</summary>
    static int Differing(SKBitmap a, SKBitmap b)
    {
        var n = 0;
        for (var y = 0; y < a.Height; y++)
        for (var x = 0; x < a.Width; x++)
            if (a.GetPixel(x, y) != b.GetPixel(x, y))
                n++;
        return n;
    }

    [Fact]
    public void A_frame_redraws_only_what_moved_and_gives_the_picture_a_whole_drawing_gives()
    {
        using var host = new HeadlessHost();
        var off = RendererTests.Window();
        var renderer = off.Device.Renderer;
        TestVenue.Build();
        // A marker that casts no shadow, a block by the camera that does (drawn in the moving map), and a pane seen
        // through, with the sky's drifting clouds behind it: it is not kept, but drawn every frame over the picture.
        var marker = Box(
            "marker",
            new(0.5f, 1.6f, 8),
            new Material(new Color(0.9f, 0.2f, 0.2f)),
            false
        );
        var block = Box(
            "block",
            new(1.2f, 1.0f, 4),
            new Material(new Color(0.2f, 0.3f, 0.9f)),
            true
        );
        var pane = Box(
            "pane",
            new(-1.2f, 4.0f, 10),
            new Material(new Color(1, 1, 1, 0.4f)) { Transparent = true },
            false
        );
        var frame = new WorldFrame();
        SKBitmap Draw()
        {
            SceneGatherer.Gather(frame);
            return off.Render(frame, drawUi: false);
        }
        // The same state drawn whole onto the window, then kept again from the next frame.
        SKBitmap Whole()
        {
            renderer.KeepWorld = false;
            try
            {
                return Draw();
            }
            finally
            {
                renderer.KeepWorld = true;
            }
        }
        var view = 320L * 568;
        renderer.KeepWorld = true;
        host.Frame();
        Draw().Dispose();
        Assert.Equal(view, renderer.KeptRedrawn);

        // What changed, whether the moving shadow map is drawn again, and how many pixels are cleared and drawn again:
        // none when only the sky's clouds and the pane are drawn over the kept picture; a part when the marker's box is
        // (the pane's, over it, too); any when the block's shadow may fall on the ground, which then is drawn whole.
        var cases = new (string What, Action Change, bool MovingShadows, string Cleared)[]
        {
            (
                "the marker moved",
                () => marker.Transform.Position += new Vector3(0.6f, 0.3f, 0),
                false,
                "a part"
            ),
            ("nothing moved", () => { }, false, "none"),
            (
                "the pane moved",
                () => pane.Transform.Position += new Vector3(0.3f, -0.2f, 0),
                false,
                "none"
            ),
            (
                "the marker moved behind the pane",
                () =>
                    marker.Transform.Position =
                        pane.Transform.Position + new Vector3(0.2f, 0, 1.5f),
                false,
                "a part"
            ),
            (
                "the block moved",
                () => block.Transform.Position += new Vector3(-0.3f, 0.2f, 0),
                true,
                "any"
            ),
            (
                "the marker's colour changed",
                () => marker.Material.Color = new Color(0.2f, 0.9f, 0.2f),
                false,
                "a part"
            ),
        };
        foreach (var (what, change, movingShadows, cleared) in cases)
        {
            // Each case starts from a kept picture of the frame before.
            Draw().Dispose();
            var redraws = renderer.MovingShadowRedraws;
            change();
            host.Frame();
            using var kept = Draw();
            var redrawn = renderer.KeptRedrawn;
            Assert.Equal(movingShadows ? redraws + 1 : redraws, renderer.MovingShadowRedraws);
            using var whole = Whole();
            Assert.True(
                Differing(kept, whole) == 0,
                $"{what}: {Differing(kept, whole)} pixels differ"
            );
            var expected = cleared switch
            {
                "none" => redrawn == 0,
                "a part" => redrawn > 0 && redrawn < view / 2,
                _ => redrawn > 0,
            };
            Assert.True(expected, $"{what}: {redrawn} pixels redrawn");
        }
    }

    [Fact]
    public void A_box_reaching_behind_the_camera_marks_only_the_pixels_its_part_in_front_may_cover()
    {
        // A camera at the origin looking along z, as the archer looks past a bow held close to the eye.
        var vp =
            Projection.View(Vector3.Zero, Projection.LookRotation(Vector3.UnitZ, Vector3.UnitY))
            * Projection.Perspective(40, 320 / 568f, 0.1f, 100);
        var view = new KeptWorld.Box(0, 0, 320, 568);
        var cases = new (
            string What,
            Vector3 Min,
            Vector3 Max,
            Func<KeptWorld.Box, bool> Expected
        )[]
        {
            (
                "in front, in the middle",
                new(-0.2f, -0.2f, 4),
                new(0.2f, 0.2f, 5),
                r => !r.IsEmpty && r.Pixels < view.Pixels / 4
            ),
            (
                "beside the eye, reaching behind it",
                new(0.2f, -0.1f, -1),
                new(0.6f, 0.1f, 3),
                r => r.X0 > 160 && r.X1 == 320
            ),
            ("over the eye, reaching behind it", new(-1, -1, -1), new(1, 1, 2), r => r == view),
            ("wholly behind", new(-1, -1, -3), new(1, 1, -1), r => r.IsEmpty),
        };
        foreach (var (what, min, max, expected) in cases)
        {
            var reach = KeptWorld.Reach(min, max, vp, 320, 568);
            Assert.True(expected(reach), $"{what}: {reach}");
        }
    }

    /// <summary>
    /// A flat field in checks seen from above, large enough to be drawn run by run, a sun low enough to cast long
    /// shadows, and a block held over it that is drawn in the moving shadow map: the field reaches the whole view.
    /// </summary>
    static MeshRenderer ShadowField()
    {
        Engine.Rendering.Environment.Current = new Engine.Rendering.Environment();
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.LocalRotation = Projection.LookRotation(
            new Vector3(0.5f, -0.7f, 0.4f),
            Vector3.UnitY
        );
        var field = new SceneObject("field");
        var r = field.AddComponent<MeshRenderer>();
        r.Mesh = new MeshBuilder()
            .Terrain(
                new Vector3(0, 0, 12),
                new Vector2(40, 40),
                64,
                paint: p =>
                    ((int)MathF.Floor(p.X) + (int)MathF.Floor(p.Z) & 1) == 0
                        ? new Color(0.45f, 0.7f, 0.3f)
                        : new Color(0.55f, 0.8f, 0.35f)
            )
            .ToMesh("field");
        r.Material = new Material { Name = "field" };
        r.Static = true;
        TestVenue.MainCamera(new(0, 6, 0), new(0, 0, 9), 40);
        return Box("block", new(-1.5f, 1.2f, 7), new Material(new Color(0.2f, 0.3f, 0.9f)), true);
    }

    /// <summary>The scene drawn once, its world kept from the frame before or drawn whole, with no interface.</summary>
    static SKBitmap Drawn(Offscreen off, WorldFrame frame, bool keep)
    {
        var renderer = off.Device.Renderer;
        renderer.KeepWorld = keep;
        try
        {
            SceneGatherer.Gather(frame);
            return off.Render(frame, drawUi: false);
        }
        finally
        {
            renderer.KeepWorld = true;
        }
    }

    [Fact]
    public void A_moving_shadow_redraws_the_ground_only_where_it_fell_and_falls_and_gives_the_picture_a_whole_drawing_gives()
    {
        using var host = new HeadlessHost();
        var off = RendererTests.Window();
        var renderer = off.Device.Renderer;
        var block = ShadowField();
        var frame = new WorldFrame();
        SKBitmap Draw(bool keep) => Drawn(off, frame, keep);
        var view = 320L * 568;
        host.Frame();
        Draw(keep: true).Dispose();
        // Where the block's shadow lay must be drawn again as well as where it falls: across, they are apart, and
        // apart from the block itself.
        var cases = new (string What, Vector3 By)[]
        {
            ("across, its shadow leaving where it lay", new(2.5f, 0, 0)),
            ("a little, its shadow over where it lay", new(-0.15f, 0, 0.1f)),
            ("up, its shadow going further off", new(0, 0.8f, 0)),
            ("back across and down", new(-2.0f, -0.9f, 1.0f)),
        };
        foreach (var (what, by) in cases)
        {
            // Each case starts from a kept picture of the frame before, the block and its shadow as they were.
            Draw(keep: true).Dispose();
            var redraws = renderer.MovingShadowRedraws;
            block.Transform.Position += by;
            host.Frame();
            using var kept = Draw(keep: true);
            var redrawn = renderer.KeptRedrawn;
            Assert.Equal(redraws + 1, renderer.MovingShadowRedraws);
            using var whole = Draw(keep: false);
            Assert.True(
                Differing(kept, whole) == 0,
                $"{what}: {Differing(kept, whole)} pixels differ"
            );
            // The field reaches all of the view: only the block's box and its shadow's, then and now, are drawn again.
            Assert.True(redrawn > 0 && redrawn < view / 4, $"{what}: {redrawn} pixels redrawn");
        }
    }

    [Fact]
    public void The_summer_parks_glasshouse_held_still_under_drifting_clouds_clears_nothing_and_looks_as_drawn_whole()
    {
        using var host = new HeadlessHost();
        var off = RendererTests.Window();
        var renderer = off.Device.Renderer;
        Venues.Scenery(9)();
        Venues.FromTheLine(18, new SceneObject("Main Camera") { Tag = "MainCamera" });
        var frame = new WorldFrame();
        SKBitmap Draw(bool keep) => Drawn(off, frame, keep);
        host.Frame();
        var before = Draw(keep: true);
        // Held still while the clouds drift behind and over the glass: each frame kept is the whole drawing's.
        for (var i = 0; i < 3; i++)
        {
            host.Frame(seconds: 20);
            using var kept = Draw(keep: true);
            Assert.Equal(0, renderer.KeptRedrawn);
            Assert.True(Differing(kept, before) > 0, $"frame {i}: the clouds did not move");
            using var whole = Draw(keep: false);
            Assert.True(
                Differing(kept, whole) == 0,
                $"frame {i}: {Differing(kept, whole)} pixels differ"
            );
            // Drawn whole, the next frame begins afresh: keep one frame first.
            before.Dispose();
            before = Draw(keep: true);
        }
        before.Dispose();
    }
}
