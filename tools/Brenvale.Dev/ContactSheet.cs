using SkiaSharp;

namespace Brenvale.Dev;

/// <summary>Pages of small labelled pictures, so a whole gallery can be looked over at a glance.</summary>
static class ContactSheet
{
    const int Columns = 6;
    const int Rows = 3;
    const int ThumbWidth = 180;
    const int ThumbHeight = 320;
    const int Label = 28;

    public static List<string> Write(
        string folder,
        IReadOnlyList<(string Name, string File)> pictures
    )
    {
        var written = new List<string>();
        var perSheet = Columns * Rows;
        for (var start = 0; start < pictures.Count; start += perSheet)
        {
            var path = Path.Combine(folder, $"contact-{start / perSheet + 1:D2}.png");
            var count = Math.Min(perSheet, pictures.Count - start);
            WriteOne(
                path,
                pictures.Skip(start).Take(count).ToList(),
                Columns,
                (ThumbWidth, ThumbHeight)
            );
            written.Add(path);
        }
        return written;
    }

    /// <summary>
    /// One sheet of <paramref name="pictures"/>, <paramref name="columns"/> to a row, each scaled to fit a cell of
    /// <paramref name="cell"/> pixels and labelled: for putting pictures beside each other, such as a screen before
    /// and after a change.
    /// </summary>
    public static void WriteOne(
        string path,
        IReadOnlyList<(string Name, string File)> pictures,
        int columns,
        (int W, int H) cell
    )
    {
        using var font = new SKFont(
            SKTypeface.FromFamilyName("Lato", SKFontStyle.Bold) ?? SKTypeface.Default,
            14
        );
        using var text = new SKPaint { Color = new SKColor(0x20, 0x26, 0x33), IsAntialias = true };
        var rows = (pictures.Count + columns - 1) / columns;
        var info = new SKImageInfo(
            columns * (cell.W + 8) + 8,
            Math.Max(1, rows) * (cell.H + Label + 8) + 8
        );
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xEE, 0xEF, 0xF2));
        for (var i = 0; i < pictures.Count; i++)
        {
            var (name, file) = pictures[i];
            var x = 8 + i % columns * (cell.W + 8);
            var y = 8 + i / columns * (cell.H + Label + 8);
            using var image = Open(file);
            if (image != null)
            {
                // A picture on its side keeps its shape, centred in the cell.
                var scale = MathF.Min(cell.W / (float)image.Width, cell.H / (float)image.Height);
                var (w, h) = (image.Width * scale, image.Height * scale);
                var (left, top) = (x + (cell.W - w) / 2, y + (cell.H - h) / 2);
                canvas.DrawImage(
                    image,
                    new SKRect(left, top, left + w, top + h),
                    new SKSamplingOptions(SKCubicResampler.Mitchell)
                );
            }
            canvas.DrawText(
                Fit(name, font, cell.W),
                x,
                y + cell.H + 18,
                SKTextAlign.Left,
                font,
                text
            );
        }
        using var data = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        using var f = File.Create(path);
        data.SaveTo(f);
    }

    /// <summary>A picture file, or the part of it that "FILE@X,Y,W,H" names (pixels from its top left).</summary>
    static SKImage? Open(string file)
    {
        var at = file.LastIndexOf('@');
        var path = at > 0 ? file[..at] : file;
        if (!File.Exists(path))
            return null;
        var image = SKImage.FromEncodedData(path);
        if (at <= 0 || image == null)
            return image;
        var n = file[(at + 1)..]
            .Split(',')
            .Select(v => int.Parse(v, System.Globalization.CultureInfo.InvariantCulture))
            .ToArray();
        using (image)
            return image.Subset(SKRectI.Create(n[0], n[1], n[2], n[3]))?.ToRasterImage();
    }

    static string Fit(string s, SKFont font, float width)
    {
        while (s.Length > 4 && font.MeasureText(s) > width)
            s = "..." + s[4..];
        return s;
    }
}
