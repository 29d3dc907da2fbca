using System.Numerics;

namespace Brenvale.Engine.Rendering;

/// <summary>The weather of a scene: the sky's gradient and clouds, the ambient light from sky and ground, and the distance fog.</summary>
/// <remarks>A venue sets <see cref="Current"/> when it is built; colours are red, green, blue from 0 to 1.</remarks>
public sealed class Environment
{
    /// <summary>The environment the renderer draws with now.</summary>
    public static Environment Current { get; set; } = new();

    /// <summary>Sky colour straight overhead.</summary>
    public Color SkyTop { get; set; } = new(0.16f, 0.50f, 0.88f);

    /// <summary>Sky colour at the horizon.</summary>
    public Color SkyHorizon { get; set; } = new(0.70f, 0.86f, 0.97f);

    /// <summary>Colour below the horizon, seen where no ground is drawn.</summary>
    public Color SkyBelow { get; set; } = new(0.62f, 0.75f, 0.62f);

    /// <summary>How much of the sky clouds cover, 0 to 1.</summary>
    public float CloudCover { get; set; } = 0.45f;

    public Color CloudColor { get; set; } = new(1f, 1f, 1f);

    /// <summary>Size of the cloud pattern: larger gives bigger, fewer clouds.</summary>
    public float CloudScale { get; set; } = 1f;

    /// <summary>Drift of the clouds in metres a second across x and z.</summary>
    public Vector2 CloudWind { get; set; } = new(1.5f, 0.4f);

    /// <summary>Ambient light on surfaces facing up.</summary>
    public Color AmbientSky { get; set; } = new(0.50f, 0.55f, 0.66f);

    /// <summary>Ambient light on surfaces facing down, as if bounced off the ground.</summary>
    public Color AmbientGround { get; set; } = new(0.36f, 0.34f, 0.28f);

    public bool Fog { get; set; } = true;

    /// <summary>Colour far surfaces fade to; usually near the horizon's.</summary>
    public Color FogColor { get; set; } = new(0.72f, 0.85f, 0.95f);

    /// <summary>Distance in metres where fog begins.</summary>
    public float FogStart { get; set; } = 30f;

    /// <summary>Distance in metres where fog reaches <see cref="FogDensity"/>.</summary>
    public float FogEnd { get; set; } = 260f;

    /// <summary>Strongest fog, 0 to 1, so far landmarks stay visible.</summary>
    public float FogDensity { get; set; } = 0.6f;

    /// <summary>Overall brightness of the picture, 1 as lit.</summary>
    public float Exposure { get; set; } = 1f;
}
