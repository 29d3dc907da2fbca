using SkiaSharp;

namespace Brenvale.Engine.Ui;

/// <summary>Draws the particle effect on the same object inside the interface, in design units (local particles are in the element's space).</summary>
public sealed class UiParticles : Graphic
{
    public UiParticles() => RaycastTarget = false;

    /// <summary>The picture of one particle; round dots when none.</summary>
    public Sprite? Sprite { get; set; }

    public override void Paint(UiPainter painter)
    {
        var system = GetComponent<ParticleSystem>();
        if (system is null || system.ParticleCount == 0)
            return;
        var inv = Transform.WorldToLocal;
        foreach (var p in system.Particles)
        {
            var local = system.WorldSpace ? Vector3.Transform(p.Position, inv) : p.Position;
            // Painter space is y down.
            float x = local.X,
                y = -local.Y,
                half = p.Size / 2;
            var tint = (p.Color * Color).ToSkColor();
            if (Sprite is not null)
            {
                var turned = painter.Save();
                painter.Rotate(-p.Rotation, x, y);
                painter.DrawSprite(
                    Sprite,
                    new SKRect(x - half, y - half, x + half, y + half),
                    tint
                );
                painter.Restore(turned);
            }
            else
                painter.FillCircle(new SKPoint(x, y), half, tint);
        }
    }
}
