using Brenvale.Desktop.Fixtures;
using Brenvale.Engine;
using Brenvale.Engine.Testing;
using Brenvale.Game;
using SkiaSharp;

namespace Brenvale.Dev;

/// <summary><c>./dev gallery DIR [FILTER]</c>: a PNG of every registered picture in each of its languages, contact sheets, and a report of broken layouts and missing texts and pictures; it fails when a picture fails or the report finds a problem.</summary>
static class GalleryCommand
{
    /// <summary>
    /// The wall clock a <c>--fixed</c> run shows on every picture: the players' names, online counts and countdowns
    /// drawn at random and from the clock are then the same in every run, for comparing two builds' pictures.
    /// </summary>
    static readonly DateTimeOffset FixedTime = new(2026, 12, 31, 12, 0, 0, TimeSpan.Zero);

    /// <summary>A clock that stands still.</summary>
    sealed class StillClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    public static int Run(string folder, string? filter, bool fixedClock = false)
    {
        Directory.CreateDirectory(folder);
        Gallery.Collect();
        // The renderer's own test field stands in the gallery beside the game's pictures.
        var entries = Gallery.Entries.ToList();
        entries.Add(new GalleryEntry("renderer/test-venue", _ => TestVenue.Build()));
        var chosen = entries
            .Where(e =>
                filter == null
                || filter
                    .Split('|')
                    .Any(f => e.Name.Contains(f, StringComparison.OrdinalIgnoreCase))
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
        foreach (var entry in chosen)
        foreach (var (name, lang) in Pages(entry))
        {
            var file = Path.Combine(folder, name.Replace('\\', '/') + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            try
            {
                runner.Reset();
                if (fixedClock)
                {
                    WallClock.Provider = new StillClock(FixedTime);
                    Rng.Seed(1);
                }
                var found = Open(
                    entry,
                    lang,
                    runner.Run,
                    () =>
                    {
                        // The second picture: a picture at a size not drawn before is made for the frame after
                        // the one that first asks for it.
                        runner.DrawOnly();
                        using var bitmap = runner.Draw();
                        using var f = File.Create(file);
                        bitmap.Encode(f, SKEncodedImageFormat.Png, 100);
                    }
                );
                pictures.Add((name, file));
                foreach (var p in found)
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
        }
        var sheets = ContactSheet.Write(folder, pictures);
        Console.WriteLine(
            $"gallery: {pictures.Count} pictures, {sheets.Count} contact sheets in {folder}; {problems} layout problems, {failures} failed"
        );
        return failures > 0 || problems > 0 ? 1 : 0;
    }

    /// <summary>The pictures of an entry: its name with each of its languages, or its name alone when it has none.</summary>
    public static IEnumerable<(string Name, string Language)> Pages(GalleryEntry entry) =>
        entry.Languages is { Count: > 0 } languages
            ? languages.Select(l => ($"{entry.Name}.{l}", l))
            : [(entry.Name, "")];

    /// <summary>
    /// Builds an entry in a language on the engine just made, runs <paramref name="run"/> frames enough for its
    /// opening animations to end, lets <paramref name="shown"/> look at it, and gives the layout and text reports'
    /// problems, with what was made to be seen and never could be while it ran (see <see cref="UnseenWatch"/>).
    /// </summary>
    public static List<string> Open(
        GalleryEntry entry,
        string language,
        Action<int> run,
        Action? shown = null
    )
    {
        var before = Application.SystemLanguage;
        GameWatches.Install();
        var unseen = UnseenWatch.Start(betweenFrames: true, builtBy: "the picture " + entry.Name);
        Gallery.Drawing = entry;
        var watched = Watches.Start(WatchPlace.Gallery);
        try
        {
            if (language.Length > 0)
                Application.SystemLanguage = language;
            TextReport.Begin();
            entry.Build(language);
            run((int)MathF.Ceiling(entry.Seconds * 60));
            shown?.Invoke();
            return
            [
                .. LayoutReport.Check(wired: !entry.Sample),
                .. TextReport.Check(entry.Name, language),
                .. unseen.Finish().Select(f => "made to be seen and never seen: " + f),
                .. watched.Finish(),
            ];
        }
        finally
        {
            unseen.Finish();
            watched.Finish();
            Gallery.Drawing = null;
            Application.SystemLanguage = before;
        }
    }
}
