using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>Shading helpers for the vertex colours of the match's models.</summary>
public static class Palette3D
{
    public static Color Darker(Color c, float amount = 0.2f) =>
        new(c.R * (1 - amount), c.G * (1 - amount), c.B * (1 - amount), c.A);

    public static Color Lighter(Color c, float amount = 0.2f) =>
        new(c.R + (1 - c.R) * amount, c.G + (1 - c.G) * amount, c.B + (1 - c.B) * amount, c.A);
}
