/*
 * Represents a colour as four floats and converts it to and from hex text, bytes, Vector4 and
 * Skia's SKColor. The constructor and the multiply operators do not limit channels, so values may
 * leave [0, 1] during arithmetic; ToSkColor brings them back into range through B8.
 */
using SkiaSharp;

namespace Brenvale.Engine;

/// <summary>A colour with red, green, blue and alpha in [0, 1].</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0, 1);
    public static readonly Color Green = new(0, 1, 0, 1);
    public static readonly Color Blue = new(0, 0, 1, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f, 1);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>From "RRGGBB" or "RRGGBBAA", with or without "#"; unreadable text gives white.</summary>
    public static Color FromHex(string hex)
    {
        var h = hex.TrimStart('#');
        if (
            (h.Length != 6 && h.Length != 8)
            || !uint.TryParse(h, System.Globalization.NumberStyles.HexNumber, null, out var v)
        )
            return White;
        // Moves the six digits up and fills in an opaque alpha, so both lengths share the
        // unpacking below: FF8000 becomes FF8000FF, which is red 1, green 128/255, blue 0, alpha
        // 1.
        if (h.Length == 6)
            v = (v << 8) | 0xFF;
        return new Color(
            ((v >> 24) & 0xFF) / 255f,
            ((v >> 16) & 0xFF) / 255f,
            ((v >> 8) & 0xFF) / 255f,
            (v & 0xFF) / 255f
        );
    }

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) =>
        new(r / 255f, g / 255f, b / 255f, a / 255f);

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t)
    {
        t = MathEx.Clamp01(t);
        return new Color(
            a.R + (b.R - a.R) * t,
            a.G + (b.G - a.G) * t,
            a.B + (b.B - a.B) * t,
            a.A + (b.A - a.A) * t
        );
    }

    public static Color operator *(Color a, Color b) =>
        new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Alpha is scaled along with the colour, so opaque white times 0.5 is also half transparent.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    public Vector4 ToVector4() => new(R, G, B, A);

    public static Color FromVector4(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>
    /// Rounds before clamping: 0.5 gives 127.5 and then 128, while 1.2 gives 306 and is cut to 255.
    /// </summary>
    static byte B8(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public SKColor ToSkColor() => new(B8(R), B8(G), B8(B), B8(A));
}
