using Brenvale.Desktop.Fixtures;
using Brenvale.Engine;
using Brenvale.Game;
using SkiaSharp;

namespace Brenvale.Dev;

/// <summary><c>./dev gallery DIR [FILTER]</c>: a PNG of every registered picture in each of its languages, contact sheets, and a report of broken layouts.</summary>
static class GalleryCommand
{
    public static int Run(string folder, string? filter)
    {
        Directory.CreateDirectory(folder);
        Gallery.Collect();
        // The renderer's own test field stands in the gallery beside the game's pictures.
        var entries = Gallery.Entries.ToList();
        entries.Add(new GalleryEntry("renderer/test-venue", _ => TestVenue.Build()));
        var chosen = entries
            .Where(e =>
                filter == null || e.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)
            )
            .OrderBy(e => e.Name, StringComparer.OrdinalIgnoreCase)
            .ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"gallery: nothing matches '{filter}'");
            return 1;
        }
        EngineHost.ThrowOnCallbackError = false;
        var pictures = new List<(string, string)>();
        var problems = 0;
        var failures = 0;
        using var runner = new OffscreenRunner(turn: true);
        var language = Application.SystemLanguage;
        foreach (var entry in chosen)
        {
            foreach (var lang in entry.Languages is { Count: > 0 } l ? l : [""])
            {
                var name = lang.Length == 0 ? entry.Name : $"{entry.Name}.{lang}";
                var file = Path.Combine(folder, name.Replace('\\', '/') + ".png");
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                try
                {
                    runner.Reset();
                    if (lang.Length > 0)
                        Application.SystemLanguage = lang;
                    entry.Build(lang);
                    // Frames enough for opening animations to have ended.
                    runner.Run((int)MathF.Ceiling(entry.Seconds * 60));
                    using var bitmap = runner.Draw();
                    using (var f = File.Create(file))
                        bitmap.Encode(f, SKEncodedImageFormat.Png, 100);
                    pictures.Add((name, file));
                    foreach (var p in LayoutReport.Check(wired: !entry.Sample))
                    {
                        Console.WriteLine($"{name}: {p}");
                        problems++;
                    }
                }
                catch (Exception e)
                {
                    Console.WriteLine($"{name}: failed: {e.GetType().Name}: {e.Message}");
                    failures++;
                }
                finally
                {
                    Application.SystemLanguage = language;
                }
            }
        }
        var sheets = ContactSheet.Write(folder, pictures);
        Console.WriteLine(
            $"gallery: {pictures.Count} pictures, {sheets.Count} contact sheets in {folder}; {problems} layout problems, {failures} failed"
        );
        return failures > 0 ? 1 : 0;
    }
}
