/*
 * Measures how many bytes the engine allocates per frame once a scene has settled, for a menu, a
 * moving body and a trail. Each test builds its scene, runs warm-up frames, then divides the
 * growth of the thread's allocation counter over 100 frames by 100. The counter covers the calling
 * thread only.
 */
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;

namespace Brenvale.Engine.Tests.Core;

public class AllocationTests
{
    sealed class Box : Graphic { }

    sealed class Spinner : Component
    {
        /// <summary>
        /// Turning every frame keeps the menu's transforms changing, so the measured frames have
        /// work to do.
        /// </summary>
        protected internal override void Update() => Transform.Rotate(new Vector3(0, 0, 1));
    }

    [Fact]
    public void A_steady_menu_frame_allocates_almost_nothing()
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("cvs", ui: true);
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < 100; i++)
        {
            var b = new SceneObject("b" + i, canvas.Transform, ui: true);
            b.AddComponent<Box>();
            b.AddComponent<Spinner>();
        }
        InputEvents.PointerMove(new Vector2(320, 568));
        // First-time costs, such as compiling methods and growing buffers, should fall in these
        // frames, before the counter is read.
        host.Frames(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(100);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 100;
        Assert.True(perFrame < 1024, $"{perFrame} bytes a frame");
    }

    [Fact]
    public void A_flying_body_among_colliders_allocates_nothing_until_it_hits()
    {
        using var host = new HeadlessHost();
        for (var i = 0; i < 20; i++)
        {
            var wall = new SceneObject("wall" + i);
            // The walls stand 500 away along z while the body starts at the origin and is sent
            // along y, so nothing is hit while measuring.
            wall.Transform.Position = new Vector3(i * 3, 0, 500);
            wall.AddComponent<BoxCollider>();
        }
        var body = new SceneObject("arrow").AddComponent<Rigidbody>();
        body.Interpolate = true;
        body.Velocity = new Vector3(0, 10, 0);
        host.Frames(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(100);
        // Integer division drops the remainder, so the limit of 64 allows a total of up to 6399
        // bytes.
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 100;
        Assert.True(perFrame < 64, $"{perFrame} bytes a frame");
    }

    sealed class Flier : Component
    {
        protected internal override void Update() => Transform.Position += new Vector3(0, 0, 0.1f);
    }

    [Fact]
    public void A_flying_trails_ribbon_is_rebuilt_each_frame_without_allocating()
    {
        using var host = new HeadlessHost();
        var arrow = new SceneObject("arrow");
        arrow.AddComponent<Flier>();
        var trail = arrow.AddComponent<Trail>();
        trail.Lifetime = 0.3f;
        host.Frames(30);
        // Built once before measuring; the version check below reads this same mesh, so it passes
        // only if the ribbon is rebuilt in place.
        var mesh = trail.SceneMesh(Vector3.Zero);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var version = mesh.Version;
        for (var i = 0; i < 100; i++)
        {
            host.Frame();
            // The argument moves with the arrow, so it differs on each call.
            trail.SceneMesh(arrow.Transform.Position + new Vector3(0, 1, -2));
        }
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 100;
        Assert.True(mesh.Version > version, "the ribbon follows the arrow");
        Assert.True(perFrame < 64, $"{perFrame} bytes a frame");
    }
}
