using System.Buffers.Binary;

namespace Brenvale.Desktop.Tests;

/// <summary>A screenshot in the X window dump format, read far enough to look at its pixels.</summary>
sealed class XwdImage
{
    readonly byte[] data;
    readonly int offset,
        bytesPerLine,
        bytesPerPixel;

    public XwdImage(byte[] dump)
    {
        data = dump;
        uint Field(int i) => BinaryPrimitives.ReadUInt32BigEndian(dump.AsSpan(i * 4));
        var headerSize = (int)Field(0);
        Width = (int)Field(4);
        Height = (int)Field(5);
        bytesPerPixel = (int)Field(11) / 8;
        bytesPerLine = (int)Field(12);
        var colours = (int)Field(19);
        offset = headerSize + colours * 12;
        if (bytesPerPixel < 3 || offset + bytesPerLine * Height > dump.Length)
            throw new InvalidDataException("not a true-colour window dump");
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixel's raw value; equal values are equal colours.</summary>
    public uint Pixel(int x, int y)
    {
        var i = offset + y * bytesPerLine + x * bytesPerPixel;
        return (uint)(data[i] | data[i + 1] << 8 | data[i + 2] << 16);
    }

    /// <summary>How many different colours a rectangle holds, sampled on a grid.</summary>
    public int Colours(int x0, int y0, int w, int h)
    {
        var seen = new HashSet<uint>();
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y0 + h); y += 3)
        for (var x = Math.Max(0, x0); x < Math.Min(Width, x0 + w); x += 3)
            seen.Add(Pixel(x, y));
        return seen.Count;
    }
}
