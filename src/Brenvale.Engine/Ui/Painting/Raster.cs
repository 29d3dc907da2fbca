using SkiaSharp;

namespace Brenvale.Engine.Ui;

/// <summary>One cached bitmap of a vector sprite at one pixel size.</summary>
sealed class Raster(Sprite owner, long key, SKImage image)
{
    public Sprite Owner { get; } = owner;
    public long Key { get; } = key;
    public SKImage Image { get; } = image;
    public long Bytes => (long)Image.Width * Image.Height * 4;
    public LinkedListNode<Raster>? Node { get; set; }

    /// <summary>The picture of the interface it was last drawn in.</summary>
    public long LastPaint { get; set; }
}
