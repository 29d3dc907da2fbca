/*
 * Renders a single requested scene view into a target of the requested size and returns it as a
 * Skia image, using a frame built for that one call, so the gathered per-frame world is not
 * involved.
 */
using Brenvale.Engine.Rendering;
using SkiaSharp;

namespace Brenvale.Desktop.Graphics;

/// <summary>Draws the engine's one-off pictures of a scene with a device's renderer, and reads them back.</summary>
static class SnapshotDrawer
{
    public static SKImage? Draw(GraphicsDevice device, Snapshot.Request request)
    {
        // GL calls act on the thread's current context, so this comes before the drawing and the
        // read-back.
        device.Window.MakeCurrent();
        var frame = new WorldFrame { Environment = request.Environment };
        var cam = request.Camera;
        var target = new RenderTarget(request.Width, request.Height);
        var view = frame.NextView();
        // The transform's own pose, here and for the renderers below, not the Drawn one between
        // two fixed steps that SceneGatherer takes.
        view.Position = cam.Transform.Position;
        view.Rotation = cam.Transform.Rotation;
        view.FieldOfView = cam.FieldOfView;
        view.Near = cam.Near;
        view.Far = cam.Far;
        view.Target = target;
        view.Clear = cam.Clear;
        view.Background = cam.Background;
        view.CullingMask = cam.CullingMask;
        foreach (var r in request.Renderers)
            if (r.Mesh != null)
                frame.Items.Add(
                    new DrawItem(
                        r.Mesh,
                        r.Material,
                        r.Transform.LocalToWorld,
                        r.SceneObject.Layer,
                        r.Static,
                        r.CastShadows
                    )
                );
        if (request.Sun is { } light)
            frame.UseSun().Take(light);
        device.Renderer.DrawTargets(frame);
        // Read back once, as it is drawn, into a picture in the process's memory.
        using var bitmap = GlCapture.ReadTarget(device.Gl, target);
        using var pixels = bitmap.PeekPixels();
        // Copies the pixels, because the bitmap and its pixmap are disposed on return while the
        // image goes to the caller.
        return SKImage.FromPixelCopy(pixels);
    }
}
