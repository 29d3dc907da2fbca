using System.Numerics;
using Brenvale.Engine;
using Brenvale.Engine.Rendering;

namespace Brenvale.Desktop.Graphics;

/// <summary>Collects the loaded scenes' cameras, mesh renderers, effects and sun into the renderer's frame, each where it is
/// drawn: what the fixed steps move, between its last two steps.</summary>
static class SceneGatherer
{
    public static void Gather(WorldFrame frame)
    {
        frame.Clear();
        frame.Environment = Engine.Rendering.Environment.Current;
        frame.Time = Time.RealSinceStart;
        // Index loops: the lists are reused and enumerating them through their interface would allocate.
        var cameras = Camera.All;
        for (var i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            var t = cam.Transform;
            var v = frame.NextView();
            v.Position = t.DrawnPosition;
            v.Rotation = t.DrawnRotation;
            v.FieldOfView = cam.FieldOfView;
            v.Near = cam.Near;
            v.Far = cam.Far;
            v.Viewport = cam.Viewport;
            v.Target = cam.Target;
            v.Clear = cam.Clear;
            v.Background = cam.Background;
            v.CullingMask = cam.CullingMask;
        }
        var renderers = MeshRenderer.Drawn();
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            frame.Items.Add(
                new DrawItem(
                    r.Mesh!,
                    r.Material,
                    r.Transform.DrawnLocalToWorld,
                    r.SceneObject.Layer,
                    r.Static,
                    r.CastShadows
                )
            );
        }
        // The scene's effects: sparks and flames, drawn see-through over the solid surfaces.
        var effects = ParticleSystem.DrawnInScene();
        for (var i = 0; i < effects.Count; i++)
        {
            var p = effects[i];
            frame.Items.Add(
                new DrawItem(
                    p.SceneMesh(),
                    ParticleSystem.SceneMaterial,
                    p.SceneMeshToWorld,
                    p.SceneObject.Layer,
                    Static: false,
                    CastShadows: false
                )
            );
        }
        // The trails behind moving things (an arrow in flight), turned to face the camera that shows the game.
        var trails = Trail.DrawnInScene();
        if (trails.Count > 0)
        {
            var eye = EyeOf(cameras);
            for (var i = 0; i < trails.Count; i++)
            {
                var t = trails[i];
                frame.Items.Add(
                    new DrawItem(
                        t.SceneMesh(eye),
                        Trail.SceneMaterial,
                        Matrix4x4.Identity,
                        t.SceneObject.Layer,
                        Static: false,
                        CastShadows: false
                    )
                );
            }
        }
        if (Light.Sun is { } sun)
            frame.UseSun().Take(sun);
    }

    /// <summary>Where the game is seen from: the camera tagged "MainCamera", else the first on the screen, else any.</summary>
    static Vector3 EyeOf(IReadOnlyList<Camera> cameras)
    {
        Camera? screen = null;
        for (var i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (c.SceneObject.Tag == "MainCamera")
                return c.Transform.DrawnPosition;
            if (c.Target == null)
                screen ??= c;
        }
        return (screen ?? (cameras.Count > 0 ? cameras[0] : null))?.Transform.DrawnPosition
            ?? Vector3.Zero;
    }
}
