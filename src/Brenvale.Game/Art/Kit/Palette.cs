using SkiaSharp;

namespace Brenvale.Game;

/// <summary>The interface's colours, so no screen names one of its own.</summary>
public static class Palette
{
    /// <summary>Brown text and lines on cream cards.</summary>
    public static readonly SKColor Ink = new(0xFF5B3A1A);

    /// <summary>Softer brown for secondary text on cream.</summary>
    public static readonly SKColor InkSoft = new(0xFF8A6A45);

    public static readonly SKColor White = SKColors.White;

    /// <summary>The dark outline of white text on navy and on pictures.</summary>
    public static readonly SKColor Outline = new(0xFF1A2338);

    /// <summary>Yellow figures on navy panels (scores, counts).</summary>
    public static readonly SKColor Highlight = new(0xFFFFD23F);

    /// <summary>The dimmed screen behind a pop-up.</summary>
    public static readonly SKColor Dim = new(0x990A1020);

    /// <summary>The darker band of a row on a cream card.</summary>
    public static readonly SKColor CardRow = new(0xFFF0DDB8);

    /// <summary>A soft drop shadow.</summary>
    public static readonly SKColor Shadow = new(0x55000000);

    /// <summary>Online dots and good news.</summary>
    public static readonly SKColor Online = new(0xFF33C94A);

    /// <summary>Greyed-out parts (a disabled button, an empty star).</summary>
    public static readonly SKColor Disabled = new(0xFF9AA1AD);

    /// <summary>The empty part of a progress bar.</summary>
    public static readonly SKColor Track = new(0xFF0C1528);

    /// <summary>The sky behind the gallery and menus before a venue is drawn.</summary>
    public static readonly SKColor Sky = new(0xFF6FB7E8);

    public static SKColor Darken(SKColor c, float amount) =>
        new(
            (byte)(c.Red * (1 - amount)),
            (byte)(c.Green * (1 - amount)),
            (byte)(c.Blue * (1 - amount)),
            c.Alpha
        );

    public static SKColor Lighten(SKColor c, float amount) =>
        new(
            (byte)(c.Red + (255 - c.Red) * amount),
            (byte)(c.Green + (255 - c.Green) * amount),
            (byte)(c.Blue + (255 - c.Blue) * amount),
            c.Alpha
        );

    /// <summary>A colour's grey of equal brightness, for disabled looks.</summary>
    public static SKColor Grey(SKColor c)
    {
        byte y = (byte)(0.3f * c.Red + 0.59f * c.Green + 0.11f * c.Blue);
        return new SKColor(y, y, y, c.Alpha);
    }
}
