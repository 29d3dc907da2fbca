/*
 * Exercises trails and particle systems by stepping a HeadlessHost and reading back points, mesh
 * arrays, particle counts and painted pixels. Trail tests move an object between frames so that
 * each frame leaves a point, then watch the points age or inspect the ribbon built from them.
 * Particle tests use a timed burst or a direct Emit call instead of a steady rate, so the expected
 * counts are exact.
 */
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;

namespace Brenvale.Engine.Tests.Effects;

public class EffectsTests
{
    [Fact]
    public void A_trail_keeps_recent_points_and_lets_them_age_away()
    {
        using var host = new HeadlessHost(0.1f);
        var o = new SceneObject("arrow");
        var trail = o.AddComponent<Trail>();
        trail.Lifetime = 0.35f;
        for (var i = 0; i < 3; i++)
        {
            o.Transform.Position = new Vector3(0, 0, i);
            host.Frame();
        }
        Assert.Equal(3, trail.PointCount);
        // With no new points coming, four steps of 0.1 make even the newest point older than the
        // 0.35 lifetime.
        trail.Emitting = false;
        host.Frames(4);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void A_trails_ribbon_fades_and_thins_by_age_faces_the_eye_and_is_rebuilt_only_on_change()
    {
        using var host = new HeadlessHost(0.1f);
        var o = new SceneObject("arrow");
        var trail = o.AddComponent<Trail>();
        trail.Lifetime = 1;
        trail.StartWidth = 0.2f;
        trail.EndWidth = 0;
        trail.StartColor = new Color(1, 0, 0, 1);
        trail.EndColor = new Color(0, 0, 1, 0);
        for (var i = 0; i < 3; i++)
        {
            o.Transform.Position = new Vector3(i, 0, 0);
            host.Frame();
        }
        var eye = new Vector3(1, 0, -5);
        var mesh = trail.SceneMesh(eye);
        // Oldest first: two vertices a point, straddling it across the view (along y for a trail on x seen from -z).
        var (oldest, newest) = (trail.Points.First(), trail.Points.Last());
        // Point i owns vertices 2i and 2i + 1, so their midpoint is the point itself: 0 and 1 for
        // the oldest, 4 and 5 for the newest.
        Assert.Equal(new Vector3(0, 0, 0), (mesh.Positions[0] + mesh.Positions[1]) / 2);
        Assert.Equal(
            trail.WidthAt(oldest.Age),
            Vector3.Distance(mesh.Positions[0], mesh.Positions[1]),
            4
        );
        // The newest point has the full start width, and its two vertices differ only along y.
        Assert.Equal(0.2f, Vector3.Distance(mesh.Positions[4], mesh.Positions[5]), 4);
        Assert.Equal(0, (mesh.Positions[4] - mesh.Positions[5]).X, 4);
        Assert.Equal(0, (mesh.Positions[4] - mesh.Positions[5]).Z, 4);
        Assert.Equal(trail.ColorAt(oldest.Age), mesh.Colors[0]);
        Assert.Equal(trail.ColorAt(newest.Age), mesh.Colors[5]);
        Assert.True(mesh.Colors[0].A < mesh.Colors[5].A);
        // Two segments drawn; the rest of the arrays are empty triangles.
        Assert.Equal(4, mesh.Indices.Chunk(3).Count(t => t[0] != t[1] || t[1] != t[2]));
        var version = mesh.Version;
        // Same eye and same points, so the cached mesh comes back with its version unchanged.
        Assert.Same(mesh, trail.SceneMesh(eye));
        Assert.Equal(version, mesh.Version);
        var arrays = mesh.Positions;
        o.Transform.Position = new Vector3(3, 0, 0);
        host.Frame();
        trail.SceneMesh(eye);
        Assert.NotEqual(version, mesh.Version);
        // A rebuild raises a new version but writes into the same array, so a caller that keeps
        // Positions sees its contents change.
        Assert.Same(arrays, mesh.Positions);
    }

    [Fact]
    public void Particles_burst_age_and_stop_and_turning_off_and_on_restarts_them()
    {
        using var host = new HeadlessHost(0.1f);
        // A fixed seed makes the random draws repeat from run to run.
        Rng.Seed(1);
        var o = new SceneObject("sparks");
        var ps = o.AddComponent<ParticleSystem>();
        // No steady emission, so the 12 particles can come only from the burst at time 0.
        ps.EmissionRate = 0;
        ps.Looping = false;
        ps.Duration = 0.5f;
        ps.StartLifetime = new Vector2(0.3f, 0.3f);
        ps.Bursts.Add(new ParticleBurst(0, 12));
        ps.EndColor = Color.White.WithAlpha(0);
        host.Frame();
        Assert.Equal(12, ps.ParticleCount);
        Assert.All(ps.Particles.ToArray(), p => Assert.True(p.Color.A < 1));
        // Four steps make 0.4, past the 0.3 lifetime; three more make 0.7, past the 0.5 duration,
        // and the system stops.
        host.Frames(3);
        Assert.Equal(0, ps.ParticleCount);
        host.Frames(3);
        Assert.False(ps.IsRunning);

        // Reactivation starts the clock again, so the burst at time 0 fires a second time.
        o.SetActive(false);
        o.SetActive(true);
        host.Frame();
        Assert.Equal(12, ps.ParticleCount);
    }

    [Fact]
    public void Interface_particles_paint_without_catching_the_pointer()
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("cvs", ui: true);
        canvas.AddComponent<Canvas>();
        var fx = new SceneObject("fx", canvas.Transform, ui: true);
        var ps = fx.AddComponent<ParticleSystem>();
        ps.WorldSpace = false;
        ps.EmitAxis = Vector3.UnitY;
        ps.StartSize = new Vector2(20, 20);
        // Emits directly, so there are particles to paint without running a frame.
        ps.Emit(5);
        fx.AddComponent<UiParticles>();
        // The same spot is tested twice: no raycast hit here, yet paint below. At scale 0.1, the
        // point (320, 568) falls at about pixel (32, 57).
        Assert.Empty(EventSystem.RaycastAll(new Vector2(320, 568)));
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(64, 114));
        UiTree.Paint(surface.Canvas, SkiaSharp.SKMatrix.CreateScale(0.1f, 0.1f));
        using var img = surface.Snapshot();
        using var pixels = img.PeekPixels();
        Assert.True(pixels.GetPixelColor(32, 57).Alpha > 0);
    }
}
