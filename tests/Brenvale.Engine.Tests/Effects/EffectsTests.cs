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
        trail.Emitting = false;
        host.Frames(4);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void Particles_burst_age_and_stop_and_turning_off_and_on_restarts_them()
    {
        using var host = new HeadlessHost(0.1f);
        Rng.Seed(1);
        var o = new SceneObject("sparks");
        var ps = o.AddComponent<ParticleSystem>();
        ps.EmissionRate = 0;
        ps.Looping = false;
        ps.Duration = 0.5f;
        ps.StartLifetime = new Vector2(0.3f, 0.3f);
        ps.Bursts.Add(new ParticleBurst(0, 12));
        ps.EndColor = Color.White.WithAlpha(0);
        host.Frame();
        Assert.Equal(12, ps.ParticleCount);
        Assert.All(ps.Particles.ToArray(), p => Assert.True(p.Color.A < 1));
        host.Frames(3);
        Assert.Equal(0, ps.ParticleCount);
        host.Frames(3);
        Assert.False(ps.IsRunning);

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
        ps.Emit(5);
        fx.AddComponent<UiParticles>();
        Assert.Empty(EventSystem.RaycastAll(new Vector2(320, 568)));
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(64, 114));
        UiTree.Paint(surface.Canvas, SkiaSharp.SKMatrix.CreateScale(0.1f, 0.1f));
        using var img = surface.Snapshot();
        using var pixels = img.PeekPixels();
        Assert.True(pixels.GetPixelColor(32, 57).Alpha > 0);
    }
}
