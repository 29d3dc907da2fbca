using Brenvale.Engine.Ui;

namespace Brenvale.Engine.Rendering;

/// <summary>An eye in the world: what the player sees of it, on a part of the screen or in a picture inside the interface.</summary>
/// <remarks>
/// Screen positions are design units with y up (the pointer's space); a camera with a <see cref="Target"/> maps the
/// target's pixels instead. Viewport positions run 0 to 1 across the camera's own rectangle; their z is the distance
/// in metres in front of the camera.
/// </remarks>
public sealed class Camera : Component
{
    float near = 0.05f;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Nearest distance drawn, in metres; never more than 0.05 so the bow in hand is not cut.</summary>
    public float Near
    {
        get => near;
        set => near = Math.Clamp(value, 0.001f, 0.05f);
    }

    public float Far { get; set; } = 1000;

    /// <summary>The part of the screen (or target) drawn into, 0 to 1 from the lower left.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Cameras draw in rising depth order; a later one draws over an earlier.</summary>
    public float Depth { get; set; }

    /// <summary>One bit per object layer that this camera sees.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>A picture to draw into instead of the screen, shown by a UI image.</summary>
    public RenderTarget? Target { get; set; }

    public CameraClear Clear { get; set; } = CameraClear.Sky;

    public Color Background { get; set; } = Color.Black;

    /// <summary>The camera tagged "MainCamera", else the first screen camera by depth.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (var c in All)
            {
                if (c.SceneObject.Tag == "MainCamera")
                    return c;
                if (c.Target == null)
                    first ??= c;
            }
            return first;
        }
    }

    static readonly List<Camera> all = [];
    static readonly Comparison<Camera> byDepth = (a, b) => a.Depth.CompareTo(b.Depth);

    /// <summary>Enabled cameras in drawing order; the list is reused, so read it before the next call.</summary>
    public static IReadOnlyList<Camera> All
    {
        get
        {
            all.Clear();
            foreach (var c in World.enabled)
                if (c is Camera cam && cam.IsActiveAndEnabled)
                    all.Add(cam);
            // Stable order for equal depths: as enabled.
            for (var i = 1; i < all.Count; i++)
            for (var j = i; j > 0 && byDepth(all[j - 1], all[j]) > 0; j--)
                (all[j - 1], all[j]) = (all[j], all[j - 1]);
            return all;
        }
    }

    /// <summary>Width and height of the surface drawn on: the design screen or the target's pixels.</summary>
    public Vector2 SurfaceSize =>
        Target != null ? new(Target.Width, Target.Height) : new(Screen.Width, Screen.Height);

    /// <summary>The rectangle of the surface that this camera draws, in the surface's units.</summary>
    public Rect PixelRect
    {
        get
        {
            var s = SurfaceSize;
            return new(
                Viewport.X * s.X,
                Viewport.Y * s.Y,
                Viewport.Width * s.X,
                Viewport.Height * s.Y
            );
        }
    }

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0 ? r.Width / r.Height : 1;
        }
    }

    public Matrix4x4 ViewMatrix => Projection.View(Transform.Position, Transform.Rotation);

    public Matrix4x4 ProjectionMatrix =>
        Projection.Perspective(FieldOfView, Aspect, Near, MathF.Max(Far, Near + 0.01f));

    /// <summary>A world point as a viewport point: x and y 0 to 1 across the view, z its distance ahead in metres.</summary>
    public Vector3 WorldToViewport(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(world, 1), ViewMatrix * ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, view.Z);
    }

    /// <summary>A viewport point (z metres ahead) back into the world.</summary>
    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        var t = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var x = (viewport.X * 2 - 1) * t * Aspect * viewport.Z;
        var y = (viewport.Y * 2 - 1) * t * viewport.Z;
        return Transform.Position
            + Vector3.Transform(new Vector3(x, y, viewport.Z), Transform.Rotation);
    }

    /// <summary>A world point on the screen in design units (y up); z is its distance ahead in metres.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var v = WorldToViewport(world);
        var r = PixelRect;
        return new(r.X + v.X * r.Width, r.Y + v.Y * r.Height, v.Z);
    }

    public Vector3 ScreenToViewport(Vector3 screen)
    {
        var r = PixelRect;
        return new(
            r.Width > 0 ? (screen.X - r.X) / r.Width : 0,
            r.Height > 0 ? (screen.Y - r.Y) / r.Height : 0,
            screen.Z
        );
    }

    public Vector3 ViewportToScreen(Vector3 viewport)
    {
        var r = PixelRect;
        return new(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    /// <summary>The world point <paramref name="screen"/>.Z metres ahead of the camera under a screen point.</summary>
    public Vector3 ScreenToWorld(Vector3 screen) => ViewportToWorld(ScreenToViewport(screen));

    /// <summary>The ray from the camera through a screen point, for picking things in the world.</summary>
    public Ray ScreenToRay(Vector2 screen)
    {
        var through = ScreenToWorld(new Vector3(screen, 1));
        return new Ray(Transform.Position, MathEx.Normalize(through - Transform.Position));
    }
}
