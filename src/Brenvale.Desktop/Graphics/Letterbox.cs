using System.Numerics;
using Brenvale.Engine;

namespace Brenvale.Desktop.Graphics;

/// <summary>Where the design area (640 x 1136, or 1136 x 640 on its side) sits in the window's pixels: as large as fits, centred, with bars beside it.</summary>
readonly record struct Letterbox(
    int PixelWidth,
    int PixelHeight,
    float DesignWidth,
    float DesignHeight
)
{
    /// <summary>The box of the design space as the shown scene has it.</summary>
    public Letterbox(int pixelWidth, int pixelHeight)
        : this(pixelWidth, pixelHeight, Screen.Width, Screen.Height) { }

    /// <summary>Pixels per design unit.</summary>
    public float Scale => MathF.Min(PixelWidth / DesignWidth, PixelHeight / DesignHeight);

    /// <summary>Left edge of the design area in pixels.</summary>
    public float OffsetX => (PixelWidth - DesignWidth * Scale) / 2;

    /// <summary>Top edge of the design area in pixels.</summary>
    public float OffsetY => (PixelHeight - DesignHeight * Scale) / 2;

    public int AreaWidth => Math.Max(1, (int)MathF.Round(DesignWidth * Scale));
    public int AreaHeight => Math.Max(1, (int)MathF.Round(DesignHeight * Scale));

    /// <summary>A design-space point (origin bottom left, y up) as a window pixel (origin top left).</summary>
    public Vector2 ToPixel(Vector2 design) =>
        new(OffsetX + design.X * Scale, OffsetY + (DesignHeight - design.Y) * Scale);

    /// <summary>A window pixel (origin top left) in design units (origin bottom left, y up).</summary>
    public Vector2 ToDesign(Vector2 pixel) =>
        new((pixel.X - OffsetX) / Scale, DesignHeight - (pixel.Y - OffsetY) / Scale);
}
