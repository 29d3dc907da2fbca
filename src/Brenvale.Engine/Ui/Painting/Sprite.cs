using System.Numerics;
using SkiaSharp;

namespace Brenvale.Engine.Ui;

/// <summary>A picture that images show: a drawn SVG, a picture painted in code, or a bitmap.</summary>
/// <remarks>
/// Vector sprites are rasterised once per pixel size and the bitmaps cached, because drawing the
/// vectors every frame costs far more than a menu can afford.
/// </remarks>
public sealed class Sprite
{
    readonly SKPicture? picture;
    readonly Action<SKCanvas, float, float>? painter;
    readonly SKImage? bitmap;
    readonly Dictionary<long, Raster> rasters = new();

    /// <summary>Resource path or name, for logs and lookups.</summary>
    public string Name { get; }

    /// <summary>Size in design units when shown at native size.</summary>
    public Vector2 NativeSize { get; }

    /// <summary>Nine-slice insets in design units: left, bottom, right, top. Zero means no slicing.</summary>
    public Vector4 Border { get; init; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>
    /// How far the picture reaches past the rectangle it is drawn in, in design units (left, bottom,
    /// right, top): room for a soft shadow or glow that must not count as the control's own area.
    /// </summary>
    public Vector4 Bleed { get; init; }

    Sprite(
        string name,
        Vector2 size,
        SKPicture? picture,
        Action<SKCanvas, float, float>? painter,
        SKImage? bitmap
    )
    {
        Name = name;
        NativeSize = size;
        this.picture = picture;
        this.painter = painter;
        this.bitmap = bitmap;
    }

    /// <summary>A sprite that draws nothing: what an image shows when the picture it was given by path does not exist.</summary>
    public static readonly Sprite Blank = new("blank", Vector2.One, null, (_, _, _) => { }, null);

    /// <summary>A sprite from a recorded vector picture whose own size is <paramref name="size"/>.</summary>
    public static Sprite FromPicture(string name, SKPicture picture, Vector2 size) =>
        new(name, size, picture, null, null);

    /// <summary>A sprite painted in code; <paramref name="paint"/> draws into a canvas of the given width and height (y down).</summary>
    public static Sprite FromPainter(
        string name,
        Vector2 size,
        Action<SKCanvas, float, float> paint
    ) => new(name, size, null, paint, null);

    /// <summary>A sprite showing a bitmap; its native size is the bitmap's size in pixels.</summary>
    public static Sprite FromImage(string name, SKImage image) =>
        new(name, new Vector2(image.Width, image.Height), null, null, image);

    /// <summary>
    /// Whether the bitmaps of the last two sizes it was drawn at stay when the cache is over its budget (upright and on
    /// its side, say): for a large picture that nearly every screen shows, which a few busy screens in between would
    /// otherwise have made again.
    /// </summary>
    public bool Kept { get; init; }

    /// <summary>The bitmaps of its own it was last drawn from, the latest first, at two sizes.</summary>
    Raster? lastDrawn,
        drawnBefore;

    /// <summary>Whether the cache must not drop <paramref name="raster"/>: one of a kept sprite's last two.</summary>
    internal bool Keeps(Raster raster) =>
        Kept
        && (
            ReferenceEquals(Volatile.Read(ref lastDrawn), raster)
            || ReferenceEquals(Volatile.Read(ref drawnBefore), raster)
        );

    /// <summary>Notes the bitmap drawn now (under the lock of <see cref="rasters"/>).</summary>
    void Drawn(Raster raster)
    {
        if (!Kept || ReferenceEquals(lastDrawn, raster))
            return;
        Volatile.Write(ref drawnBefore, lastDrawn);
        Volatile.Write(ref lastDrawn, raster);
    }

    /// <summary>A copy of this sprite with other nine-slice insets, bleed (left, bottom, right, top; design units) or keeping.</summary>
    public Sprite With(Vector4? border = null, Vector4? bleed = null, bool? kept = null) =>
        new(Name, NativeSize, picture, painter, bitmap)
        {
            Border = border ?? Border,
            Bleed = bleed ?? Bleed,
            Kept = kept ?? Kept,
        };

    /// <summary>Whether the sprite is drawn from vectors, so its bitmap depends on the size drawn.</summary>
    public bool IsVector => bitmap == null;

    /// <summary>
    /// The bitmap for drawing at about <paramref name="width"/> x <paramref name="height"/> pixels.
    /// Sizes are rounded up to a coarse step so a scale animation reuses a few bitmaps.
    /// </summary>
    /// <remarks>
    /// A size with no bitmap of its own is first drawn from a bitmap of up to twice or half of it, if there is one, and
    /// gets its own once it is asked for again in the next picture of the interface: a scale animation, which asks for
    /// a new size every picture (a closing pop-up zooming out to six times its size and fading), makes a bitmap each
    /// time it doubles rather than one for every step.
    /// </remarks>
    public SKImage Rasterise(float width, float height)
    {
        if (bitmap != null)
            return bitmap;
        int w = SpriteCache.Quantise(width);
        int h = SpriteCache.Quantise(height);
        long key = ((long)w << 32) | (uint)h;
        lock (rasters)
        {
            if (rasters.TryGetValue(key, out var raster))
            {
                SpriteCache.Touch(raster);
                Drawn(raster);
                return raster.Image;
            }
            var paint = SpriteCache.Paints;
            var settled = misses.TryGetValue(key, out var asked) && asked == paint - 1;
            if (!settled && Near(w, h) is { } near)
            {
                if (misses.Count >= 16)
                    misses.Clear();
                misses[key] = paint;
                SpriteCache.Touch(near);
                return near.Image;
            }
            misses.Remove(key);
            var image = Render(w, h);
            raster = new Raster(this, key, image);
            rasters[key] = raster;
            Drawn(raster);
            SpriteCache.Add(raster);
            return image;
        }
    }

    /// <summary>Sizes drawn from another size's bitmap, with the picture of the interface that last asked for each.</summary>
    readonly Dictionary<long, long> misses = new();

    /// <summary>The cached bitmap closest to <paramref name="w"/> x <paramref name="h"/>, within twice or half of it each way.</summary>
    Raster? Near(int w, int h)
    {
        Raster? best = null;
        var bestOff = float.MaxValue;
        foreach (var r in rasters.Values)
        {
            float rw = r.Image.Width / (float)w,
                rh = r.Image.Height / (float)h;
            if (rw is < 0.5f or > 2f || rh is < 0.5f or > 2f)
                continue;
            var off = MathF.Abs(MathF.Log(rw)) + MathF.Abs(MathF.Log(rh));
            if (off < bestOff)
            {
                best = r;
                bestOff = off;
            }
        }
        return best;
    }

    /// <summary>How many bitmaps of this sprite are cached now.</summary>
    public int CachedSizes
    {
        get
        {
            lock (rasters)
                return rasters.Count;
        }
    }

    /// <summary>Drops a bitmap the cache let go of (which frees its pixels before the next picture of the interface).</summary>
    internal void Forget(Raster raster)
    {
        lock (rasters)
        {
            if (rasters.TryGetValue(raster.Key, out var r) && r == raster)
                rasters.Remove(raster.Key);
        }
    }

    /// <summary>How opaque the picture is over a grid of <paramref name="w"/> x <paramref name="h"/> cells, row by row
    /// from its top (0 to 255), drawn apart from the cache: what the watches read of a picture's shape.</summary>
    internal byte[] Opacity(int w, int h)
    {
        using var image = bitmap == null ? Render(w, h) : Scaled(bitmap, w, h);
        var alpha = new byte[w * h];
        using var pixels = new SKBitmap(
            new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul)
        );
        if (!image.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0))
            return alpha;
        var span = pixels.GetPixelSpan();
        for (var y = 0; y < h; y++)
            span.Slice(y * pixels.RowBytes, w).CopyTo(alpha.AsSpan(y * w, w));
        return alpha;
    }

    static SKImage Scaled(SKImage source, int w, int h)
    {
        using var surface = SKSurface.Create(
            new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(
            source,
            new SKRect(0, 0, w, h),
            new SKSamplingOptions(SKFilterMode.Linear)
        );
        return surface.Snapshot();
    }

    SKImage Render(int w, int h)
    {
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        if (picture != null)
        {
            var cull = picture.CullRect;
            float sw = NativeSize.X > 0 ? NativeSize.X : cull.Width;
            float sh = NativeSize.Y > 0 ? NativeSize.Y : cull.Height;
            canvas.Scale(w / sw, h / sh);
            canvas.DrawPicture(picture);
        }
        else
        {
            painter!(canvas, w, h);
        }
        canvas.Flush();
        return surface.Snapshot();
    }

    public override string ToString() => Name;
}
