using Brenvale.Engine;
using Brenvale.Engine.Rendering;

namespace Brenvale.Desktop.Graphics;

/// <summary>Collects the loaded scenes' cameras, mesh renderers and sun into the renderer's frame.</summary>
static class SceneGatherer
{
    public static void Gather(WorldFrame frame)
    {
        frame.Clear();
        frame.Environment = Engine.Rendering.Environment.Current;
        frame.Time = Time.RealSinceStart;
        foreach (var cam in Camera.All)
        {
            var t = cam.Transform;
            frame.Views.Add(
                new ViewSetup
                {
                    Position = t.Position,
                    Rotation = t.Rotation,
                    FieldOfView = cam.FieldOfView,
                    Near = cam.Near,
                    Far = cam.Far,
                    Viewport = cam.Viewport,
                    Target = cam.Target,
                    Clear = cam.Clear,
                    Background = cam.Background,
                    CullingMask = cam.CullingMask,
                }
            );
        }
        foreach (var r in MeshRenderer.Drawn())
            frame.Items.Add(
                new DrawItem(
                    r.Mesh!,
                    r.Material,
                    r.Transform.LocalToWorld,
                    r.SceneObject.Layer,
                    r.Static,
                    r.CastShadows
                )
            );
        if (Light.Sun is { } sun)
            frame.Sun = new SunSetup
            {
                Direction = sun.Direction,
                Color = new(sun.Color.R, sun.Color.G, sun.Color.B),
                Intensity = sun.Intensity,
                Shadows = sun.Shadows,
                ShadowDistance = sun.ShadowDistance,
            };
    }
}
