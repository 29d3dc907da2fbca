using System.Numerics;

namespace Brenvale.Desktop.Graphics;

/// <summary>Where the 640 x 1136 design area sits in the window's pixels: as large as fits, centred, with bars beside it.</summary>
readonly record struct Letterbox(int PixelWidth, int PixelHeight)
{
    public const float DesignWidth = 640;
    public const float DesignHeight = 1136;

    /// <summary>Pixels per design unit.</summary>
    public float Scale => MathF.Min(PixelWidth / DesignWidth, PixelHeight / DesignHeight);

    /// <summary>Left edge of the design area in pixels.</summary>
    public float OffsetX => (PixelWidth - DesignWidth * Scale) / 2;

    /// <summary>Top edge of the design area in pixels.</summary>
    public float OffsetY => (PixelHeight - DesignHeight * Scale) / 2;

    public int AreaWidth => Math.Max(1, (int)MathF.Round(DesignWidth * Scale));
    public int AreaHeight => Math.Max(1, (int)MathF.Round(DesignHeight * Scale));

    /// <summary>A window pixel (origin top left) in design units (origin bottom left, y up).</summary>
    public Vector2 ToDesign(Vector2 pixel) =>
        new((pixel.X - OffsetX) / Scale, DesignHeight - (pixel.Y - OffsetY) / Scale);
}
