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
        using var font = new SKFont(
            SKTypeface.FromFamilyName("Lato", SKFontStyle.Bold) ?? SKTypeface.Default,
            14
        );
        using var text = new SKPaint { Color = new SKColor(0x20, 0x26, 0x33), IsAntialias = true };
        for (var start = 0; start < pictures.Count; start += perSheet)
        {
            var count = Math.Min(perSheet, pictures.Count - start);
            var rows = (count + Columns - 1) / Columns;
            var info = new SKImageInfo(
                Columns * (ThumbWidth + 8) + 8,
                rows * (ThumbHeight + Label + 8) + 8
            );
            using var surface = SKSurface.Create(info);
            var canvas = surface.Canvas;
            canvas.Clear(new SKColor(0xEE, 0xEF, 0xF2));
            for (var i = 0; i < count; i++)
            {
                var (name, file) = pictures[start + i];
                var x = 8 + i % Columns * (ThumbWidth + 8);
                var y = 8 + i / Columns * (ThumbHeight + Label + 8);
                using var image = SKImage.FromEncodedData(file);
                if (image != null)
                {
                    // A picture on its side keeps its shape, centred in the cell.
                    var scale = MathF.Min(
                        ThumbWidth / (float)image.Width,
                        ThumbHeight / (float)image.Height
                    );
                    var (w, h) = (image.Width * scale, image.Height * scale);
                    var (left, top) = (x + (ThumbWidth - w) / 2, y + (ThumbHeight - h) / 2);
                    canvas.DrawImage(
                        image,
                        new SKRect(left, top, left + w, top + h),
                        new SKSamplingOptions(SKCubicResampler.Mitchell)
                    );
                }
                canvas.DrawText(
                    Fit(name, font, ThumbWidth),
                    x,
                    y + ThumbHeight + 18,
                    SKTextAlign.Left,
                    font,
                    text
                );
            }
            var path = Path.Combine(folder, $"contact-{start / perSheet + 1:D2}.png");
            using (var data = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100))
            using (var f = File.Create(path))
                data.SaveTo(f);
            written.Add(path);
        }
        return written;
    }

    static string Fit(string s, SKFont font, float width)
    {
        while (s.Length > 4 && font.MeasureText(s) > width)
            s = "..." + s[4..];
        return s;
    }
}
