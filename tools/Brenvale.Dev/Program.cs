using Brenvale.Desktop.Graphics;
using Brenvale.Dev.Fixtures;
using SkiaSharp;

namespace Brenvale.Dev;

/// <summary>Developer commands: gallery, bench and monkey. Never shipped.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length >= 2 && args[0] == "venue")
        {
            using var off = Offscreen.Open(640, 1136);
            var frame = TestVenue.Build();
            off.Render(frame);
            var sw = System.Diagnostics.Stopwatch.StartNew();
            using var bmp = off.Render(frame);
            Console.WriteLine(
                $"{sw.Elapsed.TotalMilliseconds:F1} ms, {off.Device.Renderer.DrawCalls} calls, {off.Device.Renderer.Triangles} tris, {off.Window.RendererName}"
            );
            using var f = File.Create(args[1]);
            bmp.Encode(f, SKEncodedImageFormat.Png, 100);
            return 0;
        }
        Console.Error.WriteLine(
            "usage: dev gallery DIR [FILTER] | bench [--check] | monkey [--seed N] [--minutes M]"
        );
        return args.Length == 0 ? 2 : 0;
    }
}
