using SkiaSharp;

namespace Brenvale.Game;

/// <summary>One of the interface's colour families: a button's top and bottom gradient and its darker lip.</summary>
public sealed class Tone
{
    public static readonly Tone Gold = new("gold", 0xFFE27A, 0xF5A623, 0xB8690C);
    public static readonly Tone Green = new("green", 0x9BE564, 0x3FAE3A, 0x23702A);
    public static readonly Tone Blue = new("blue", 0x5CC4FF, 0x1F7FE0, 0x144E99);
    public static readonly Tone Red = new("red", 0xFF8A66, 0xE0412E, 0x962417);
    public static readonly Tone Violet = new("violet", 0xC59BFF, 0x7C4DDB, 0x4A2A94);
    public static readonly Tone Navy = new("navy", 0x2C4470, 0x182846, 0x0C1528);
    public static readonly Tone Cream = new("cream", 0xFFFBF0, 0xF6E8C8, 0xC9AE7A);

    public static readonly IReadOnlyList<Tone> All = [Gold, Green, Blue, Red, Violet, Navy, Cream];

    public string Name { get; }
    public SKColor Top { get; }
    public SKColor Bottom { get; }
    public SKColor Lip { get; }

    /// <summary>Whether text on this tone is dark (on cream) rather than white with an outline.</summary>
    public bool IsLight => this == Cream;

    Tone(string name, uint top, uint bottom, uint lip)
    {
        Name = name;
        Top = new SKColor(0xFF000000 | top);
        Bottom = new SKColor(0xFF000000 | bottom);
        Lip = new SKColor(0xFF000000 | lip);
    }

    /// <summary>The outline drawn round white text on this tone: the lip, darkened.</summary>
    public SKColor TextOutline => Palette.Darken(Lip, 0.25f);

    public override string ToString() => Name;
}
