namespace Brenvale.Engine.Rendering;

/// <summary>The sun: a warm light shining along its object's forward direction, casting real shadows.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1.0f, 0.93f, 0.80f);

    /// <summary>Brightness multiplying <see cref="Color"/>; with the default ambient light 0.62 gives a sunny day.</summary>
    public float Intensity { get; set; } = 0.62f;

    public bool Shadows { get; set; } = true;

    /// <summary>Half the side, in metres, of the square round the main camera that shadows cover.</summary>
    public float ShadowDistance { get; set; } = 90;

    /// <summary>The direction the light travels, from the sun towards the ground.</summary>
    public Vector3 Direction => Transform.Forward;

    /// <summary>The first enabled light, which the renderer uses as the sun.</summary>
    public static Light? Sun
    {
        get
        {
            foreach (var c in World.enabled)
                if (c is Light l && l.IsActiveAndEnabled)
                    return l;
            return null;
        }
    }
}
