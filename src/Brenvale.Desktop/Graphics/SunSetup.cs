using System.Numerics;

namespace Brenvale.Desktop.Graphics;

/// <summary>The sun this frame: the way its light travels, its colour and its shadows.</summary>
sealed class SunSetup
{
    /// <summary>Direction the light travels, from the sun towards the ground.</summary>
    public Vector3 Direction = Vector3.Normalize(new Vector3(0.45f, -0.75f, 0.5f));
    public Vector3 Color = new(1.0f, 0.93f, 0.80f);
    public float Intensity = 0.62f;
    public bool Shadows = true;

    /// <summary>Half the side, in metres, of the square round the first camera that shadows cover.</summary>
    public float ShadowDistance = 90;

    /// <summary>Darkness of shadows, 1 fully dark (ambient only).</summary>
    public float ShadowStrength = 1;

    /// <summary>Takes the way, colour and shadows of the game's sun.</summary>
    public void Take(Brenvale.Engine.Rendering.Light sun)
    {
        Direction = sun.Direction;
        Color = new(sun.Color.R, sun.Color.G, sun.Color.B);
        Intensity = sun.Intensity;
        Shadows = sun.Shadows;
        ShadowDistance = sun.ShadowDistance;
    }
}
