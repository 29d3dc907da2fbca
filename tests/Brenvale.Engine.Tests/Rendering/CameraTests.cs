/*
 * Checks the camera's mapping between world and screen, and the order and choice of active
 * cameras. MakeCamera places a camera and turns it towards a point. The mapping test sends points
 * to the screen and back, then checks that a ray through the same pixel meets them. The other test
 * reads the static Camera.All and Camera.Main, so any further live camera would upset its exact
 * lists.
 */
using Brenvale.Engine.Rendering;
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;

namespace Brenvale.Engine.Tests.Rendering;

public class CameraTests
{
    static Camera MakeCamera(string name, Vector3 at, Vector3 lookAt)
    {
        var cam = new SceneObject(name).AddComponent<Camera>();
        cam.Transform.Position = at;
        // Only the direction from at to lookAt matters. It must not be vertical, since UnitY
        // serves as the up hint.
        cam.Transform.Rotation = Projection.LookRotation(lookAt - at, Vector3.UnitY);
        return cam;
    }

    [Fact]
    public void Screen_and_world_positions_map_both_ways_inside_a_viewport()
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera("cam", new(1, 2, -3), new(0, 1.5f, 20));
        cam.FieldOfView = 40;
        cam.Viewport = new Rect(0.5f, 0, 0.5f, 1);
        foreach (
            var p in new Vector3[]
            {
                new(0, 1.5f, 20),
                new(-3, 0, 10),
                new(4, 5, 60),
                new(1, 2, -2.5f),
            }
        )
        {
            var s = cam.WorldToScreen(p);
            // Z carries the depth in front of the camera, which ScreenToWorld needs to find the
            // way back.
            Assert.True(s.Z > 0);
            var back = cam.ScreenToWorld(s);
            Assert.True(
                Vector3.Distance(p, back) < 1e-3f * MathF.Max(1, s.Z),
                $"{p} came back as {back}"
            );
            var ray = cam.ScreenToRay(new Vector2(s.X, s.Y));
            Assert.True(Vector3.Distance(ray.GetPoint(Vector3.Distance(ray.Origin, p)), p) < 1e-2f);
        }
        // The looked-at point is in the middle of the right half of the screen, y up.
        var centre = cam.WorldToScreen(new(0, 1.5f, 20));
        // On a screen of 640 by 1136 the right half spans x from 320 to 640, so its middle is 480,
        // and half the height is 568.
        Assert.Equal(480, centre.X, 1);
        Assert.Equal(568, centre.Y, 1);
        var right = cam.WorldToScreen(
            cam.Transform.Position + cam.Transform.Forward * 10 + cam.Transform.Right
        );
        var up = cam.WorldToScreen(
            cam.Transform.Position + cam.Transform.Forward * 10 + cam.Transform.Up
        );
        Assert.True(right.X > 480 && up.Y > 568);
    }

    [Fact]
    public void Near_plane_stays_close_and_cameras_draw_by_depth()
    {
        using var host = new HeadlessHost();
        var a = MakeCamera("a", Vector3.Zero, Vector3.UnitZ);
        var b = MakeCamera("b", Vector3.Zero, Vector3.UnitZ);
        a.Depth = 5;
        b.Depth = -1;
        // A near distance of 0.3 is asked for, but 0.05 is what the camera keeps.
        a.Near = 0.3f;
        Assert.Equal(0.05f, a.Near);
        // Lower depth draws first, so b at -1 precedes a at 5, although a was created first.
        Assert.Equal(["b", "a"], Camera.All.Select(c => c.Name));
        // Neither camera is tagged yet, and b is chosen; the tag then wins over depth.
        Assert.Equal(b, Camera.Main);
        a.SceneObject.Tag = "MainCamera";
        Assert.Equal(a, Camera.Main);
        b.SceneObject.SetActive(false);
        Assert.Equal(["a"], Camera.All.Select(c => c.Name));
    }
}
