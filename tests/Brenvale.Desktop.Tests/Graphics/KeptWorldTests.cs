using System.Numerics;
using Brenvale.Desktop.Fixtures;
using Brenvale.Desktop.Graphics;
using Brenvale.Engine;
using Brenvale.Engine.Rendering;
using Brenvale.Engine.Testing;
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
        // through, which is drawn again every frame over the sky.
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
        Box(
            "pane",
            new(-0.8f, 2.2f, 10),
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

        // What changed, whether the moving shadow map is drawn again, and whether only a part of the view is: the
        // block's shadow may fall on the ground, which then is drawn again whole.
        var cases = new (string What, Action Change, bool MovingShadows, bool Part)[]
        {
            (
                "the marker moved",
                () => marker.Transform.Position += new Vector3(0.6f, 0.3f, 0),
                false,
                true
            ),
            ("nothing moved", () => { }, false, true),
            (
                "the block moved",
                () => block.Transform.Position += new Vector3(-0.3f, 0.2f, 0),
                true,
                false
            ),
            (
                "the marker's colour changed",
                () => marker.Material.Color = new Color(0.2f, 0.9f, 0.2f),
                false,
                true
            ),
        };
        foreach (var (what, change, movingShadows, part) in cases)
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
            // Only a part was drawn again: the pane's box every frame, and what changed.
            if (part)
                Assert.True(redrawn > 0 && redrawn < view / 2, $"{what}: {redrawn} pixels redrawn");
        }
    }
}
