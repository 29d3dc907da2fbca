using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Brenvale.Desktop.Fixtures;
using Brenvale.Desktop.Graphics;
using Brenvale.Engine;
using Brenvale.Game;
using Brenvale.Server.Account;
using Brenvale.Server.Account.Load;
using Brenvale.Server.Rooms;

namespace Brenvale.Dev;

/// <summary><c>./dev bench [--check]</c>: one <c>name value unit budget</c> line per measured figure; with --check a miss fails.</summary>
static class BenchCommand
{
    internal readonly record struct Figure(string Name, double Value, string Unit, double Budget);

    public static int Run(
        bool check,
        bool listOpenings,
        bool matchesOnly,
        string? only = null,
        bool serversOnly = false
    )
    {
        if (serversOnly)
        {
            // The servers' figures alone, for timing them against another build of the servers.
            return Report(ServerFigures().GetAwaiter().GetResult(), check);
        }
        var figures = new List<Figure>();
        using var runner = new OffscreenRunner();
        if (matchesOnly)
        {
            return Report(MatchFigures(runner), check);
        }
        if (only != null)
        {
            // A few screens alone, after the game's start as in the whole run: their openings and settled frames.
            return Report(GameFigures(runner, listOpenings, only), check);
        }

        figures.Add(new("start_to_first_frame", StartToFirstFrame(), "ms", 1000));

        runner.Reset();
        var build = Stopwatch.StartNew();
        TestVenue.Build();
        build.Stop();
        runner.Run(1);
        runner.DrawOnly();
        figures.Add(new("venue_build_test_venue", build.Elapsed.TotalMilliseconds, "ms", 500));

        // Warm up, then time whole frames: the engine's frame plus drawing, finished on the card.
        for (var i = 0; i < 20; i++)
        {
            runner.Run(1);
            runner.DrawOnly();
        }
        var times = new List<double>();
        long allocated = 0;
        const int frames = 120;
        for (var i = 0; i < frames; i++)
        {
            var t = Stopwatch.StartNew();
            runner.Run(1);
            var before = GC.GetAllocatedBytesForCurrentThread();
            runner.DrawOnly();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            times.Add(t.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        var renderer = runner.Offscreen.Device.Renderer;
        figures.Add(new("frame_test_venue_median", times[times.Count / 2], "ms", 25));
        figures.Add(new("frame_test_venue_p99", times[(int)(times.Count * 0.99)], "ms", 40));
        figures.Add(new("draw_calls_test_venue", renderer.DrawCalls, "calls", 100));
        figures.Add(new("allocation_per_frame_drawing", allocated / (double)frames, "bytes", 1024));
        figures.Add(new("still_shadow_redraws", renderer.StillShadowRedraws, "times", 1));
        figures.AddRange(GameFigures(runner, listOpenings));
        figures.AddRange(MatchSession());
        figures.AddRange(ServerFigures().GetAwaiter().GetResult());

        return Report(figures, check);
    }

    /// <summary>
    /// Prints the figures and gives the command's exit code: 1 when <paramref name="check"/> is asked for and a figure
    /// missed its budget, else 0.
    /// </summary>
    internal static int Report(List<Figure> figures, bool check, TextWriter? output = null) =>
        Print(figures, output ?? Console.Out) > 0 && check ? 1 : 0;

    /// <summary>Prints one line per figure, marking a miss; returns how many missed.</summary>
    static int Print(List<Figure> figures, TextWriter output)
    {
        var missed = 0;
        foreach (var f in figures)
        {
            var miss = f.Value > f.Budget;
            missed += miss ? 1 : 0;
            output.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{f.Name} {f.Value:0.##} {f.Unit} {f.Budget:0.##}{(miss ? "  MISSED" : "")}"
                )
            );
        }
        return missed;
    }

    /// <summary>
    /// The match figures from a process of their own, so that its peak memory is a play session's (start-up, thirty
    /// matches, a draw in each venue) and none of the gallery's pictures stand in its caches.
    /// </summary>
    static List<Figure> MatchSession()
    {
        var info = new ProcessStartInfo(
            "dotnet",
            $"\"{Path.Combine(AppContext.BaseDirectory, "Brenvale.Dev.dll")}\" bench --matches"
        )
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using var p = Process.Start(info)!;
        var figures = new List<Figure>();
        while (p.StandardOutput.ReadLine() is { } line)
            if (Parse(line) is { } figure)
                figures.Add(figure);
        p.WaitForExit();
        if (p.ExitCode != 0 || figures.Count == 0)
            figures.Add(new("match_session_failed", 1, "runs", 0));
        return figures;
    }

    /// <summary>A figure's line as <see cref="Print"/> writes it, read back; null for any other line.</summary>
    internal static Figure? Parse(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return
            parts.Length >= 4
            && double.TryParse(parts[1], CultureInfo.InvariantCulture, out var value)
            && double.TryParse(parts[3], CultureInfo.InvariantCulture, out var budget)
            ? new(parts[0], value, parts[2], budget)
            : null;
    }

    /// <summary>
    /// Every screen, pop-up and venue of the game's gallery, in English: how long each takes to open and draw first,
    /// and its whole frame once settled; on the main menu and in a training match also the game logic and allocation per frame.
    /// </summary>
    static List<Figure> GameFigures(OffscreenRunner runner, bool listOpenings, string? only = null)
    {
        using (new StartedGame(runner)) { }
        Gallery.Collect();
        // The game registers its scenes, templates and pictures once, at its start: so do the screens that follow.
        Gallery.RegisterOnce = true;
        EngineHost.ThrowOnCallbackError = false;
        var opening = new Worst("first opening");
        var venueBuild = new Worst("venue build");
        var venueFrame = new Worst("venue frame");
        var venueCalls = new Worst("venue draw calls");
        var menuFrame = new Worst("menu frame");
        var figures = new List<Figure>();
        var openings = new List<Opening>();
        var menuFrames = new List<(string Name, double Median)>();
        var failed = 0;
        foreach (
            var entry in Gallery
                .Entries.Where(e => only == null || e.Name.Contains(only, StringComparison.Ordinal))
                .OrderBy(e => e.Name, StringComparer.OrdinalIgnoreCase)
        )
        {
            var lang = entry.Languages is { Count: > 0 } l ? l[0] : "";
            var isVenue = entry.Name.StartsWith("venue/", StringComparison.Ordinal);
            try
            {
                runner.Reset();
                Gallery.LoadTime = TimeSpan.Zero;
                MenuScreens.BuildTime = TimeSpan.Zero;
                // A screen or pop-up over the menu opens, in the game, once the menu scene has settled in, and so
                // after the collection its settling runs: so it does here, left out with the menu's build.
                MenuScreens.Built = IsMainMenu(entry.Name) ? null : SettleIn;
                // Every venue sets the scene's sky when it is built: a picture that does is a venue's scene.
                var noVenue = new Brenvale.Engine.Rendering.Environment();
                Brenvale.Engine.Rendering.Environment.Current = noVenue;
                var compiling = JitInfo.GetCompilationTime(currentThread: true);
                var open = Stopwatch.StartNew();
                entry.Build(lang);
                var built = open.Elapsed.TotalMilliseconds;
                runner.Run(1);
                var ran = open.Elapsed.TotalMilliseconds;
                runner.DrawOnly();
                var drawn = open.Elapsed.TotalMilliseconds;
                // What the game did before the screen opened: the loading scene's tables and profile, and the menu
                // scene under a pop-up (the main menu's own entries keep it: that build is the menu's opening).
                var before =
                    Gallery.LoadTime.TotalMilliseconds
                    + (IsMainMenu(entry.Name) ? 0 : MenuScreens.BuildTime.TotalMilliseconds);
                var scene = !ReferenceEquals(
                    Brenvale.Engine.Rendering.Environment.Current,
                    noVenue
                );
                var first = new Opening(
                    entry.Name,
                    scene ? OpeningKind.Scene
                        : entry.Sheet ? OpeningKind.Sheet
                        : OpeningKind.Screen,
                    drawn - before,
                    built - before,
                    ran - built,
                    drawn - ran,
                    (JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds,
                    before
                );
                openings.Add(first);
                // A venue's scene comes in behind the loading screen: its build is the venue's, and what opens
                // over it once it runs is a screen's first opening.
                if (scene)
                {
                    venueBuild.Add(entry.Name, first.Total);
                    if (OpenedInScene(runner, entry.Name) is { } over)
                    {
                        openings.Add(over);
                        opening.Add(over.Name, over.Total);
                    }
                }
                else if (!entry.Sheet)
                    opening.Add(entry.Name, first.Total);
                // Past its opening animations, then its whole frames.
                runner.Run((int)MathF.Ceiling(entry.Seconds * 60));
                var frames = new List<double>();
                for (var i = 0; i < 12; i++)
                {
                    var t = Stopwatch.StartNew();
                    runner.Run(1);
                    runner.DrawOnly();
                    frames.Add(t.Elapsed.TotalMilliseconds);
                }
                if (isVenue)
                {
                    venueFrame.Add(entry.Name, Median(frames));
                    venueCalls.Add(entry.Name, runner.Offscreen.Device.Renderer.DrawCalls);
                }
                else if (runner.Offscreen.Device.Renderer.DrawCalls == 0)
                {
                    // A screen with no world behind it: the menus and their pop-ups.
                    menuFrame.Add(entry.Name, Median(frames));
                    menuFrames.Add((entry.Name, Median(frames)));
                }
                if (entry.Name is "menu/main" or "train/match")
                    figures.AddRange(
                        LogicFigures(
                            runner,
                            entry.Name == "menu/main" ? "main_menu" : "training_match"
                        )
                    );
            }
            catch (Exception e)
            {
                Console.Error.WriteLine(
                    $"bench: {entry.Name} failed: {e.GetType().Name}: {e.Message}"
                );
                failed++;
            }
        }
        Gallery.RegisterOnce = false;
        MenuScreens.Built = null;
        if (listOpenings)
        {
            PrintOpenings(openings);
            Console.Error.WriteLine("bench: the slowest settled menu frames (ms, median of 12)");
            foreach (var (name, median) in menuFrames.OrderByDescending(f => f.Median).Take(10))
                Console.Error.WriteLine(
                    string.Create(CultureInfo.InvariantCulture, $"  {name, -50} {median, 7:0.0}")
                );
        }
        foreach (var w in new[] { opening, venueBuild, venueFrame, venueCalls, menuFrame })
            Console.Error.WriteLine($"bench: worst {w.What}: {w.Name} ({w.Value:0.#})");
        figures.AddRange(
            [
                new("first_opening_worst", opening.Value, "ms", 50),
                new("venue_build_worst", venueBuild.Value, "ms", 500),
                new("frame_worst_venue_median", venueFrame.Value, "ms", 25),
                new("draw_calls_worst_venue", venueCalls.Value, "calls", 100),
                new("frame_worst_menu_screen_median", menuFrame.Value, "ms", 12),
                new("gallery_entries_failed", failed, "entries", 0),
            ]
        );
        return figures;
    }

    /// <summary>
    /// Runs a venue's scene frame by frame, each drawn as the window draws it, until the picture's own step has run
    /// over it (an offer, a pause or finish panel, or the display's state set): that frame and its drawing are what
    /// opened over the running scene. None when the picture takes no such step in its first frames.
    /// </summary>
    static Opening? OpenedInScene(OffscreenRunner runner, string name)
    {
        for (var i = 0; i < StepFrames; i++)
        {
            var opened = Gallery.OpenedInScene;
            var compiling = JitInfo.GetCompilationTime(currentThread: true);
            var t = Stopwatch.StartNew();
            runner.Run(1);
            var ran = t.Elapsed.TotalMilliseconds;
            runner.DrawOnly();
            var drawn = t.Elapsed.TotalMilliseconds;
            if (Gallery.OpenedInScene != opened)
                return new Opening(
                    name + " (over the scene)",
                    OpeningKind.OverScene,
                    drawn,
                    ran,
                    0,
                    drawn - ran,
                    (JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds,
                    0
                );
        }
        return null;
    }

    /// <summary>Frames a venue's picture may take before its own step runs (the pictures wait five frames).</summary>
    const int StepFrames = 10;

    /// <summary>The collection a scene's settling in runs in the game (<c>GlRenderer.SceneSettled</c>).</summary>
    static void SettleIn()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
    }

    static bool IsMainMenu(string entry) =>
        entry is "menu/main" or "menu/main-locked" or "menu/rush-guide" or "menu/battle-guide";

    /// <summary>What an entry of the list is: a screen or pop-up opening, a venue's scene coming in, what opened over
    /// it, or a sheet of items that no screen shows as such.</summary>
    enum OpeningKind
    {
        Screen,
        Scene,
        OverScene,
        Sheet,
    }

    /// <summary>
    /// One screen's first opening, in milliseconds: in all, and its build, first frame and first drawing; of the
    /// whole, the time the JIT compiler took, and apart from it what the game had done before.
    /// </summary>
    readonly record struct Opening(
        string Name,
        OpeningKind Kind,
        double Total,
        double Build,
        double Frame,
        double Draw,
        double Compiling,
        double Before
    );

    static void PrintOpenings(List<Opening> openings)
    {
        Console.Error.WriteLine(
            "bench: first openings of screens and pop-ups, slowest first (ms: all, build, first frame, drawing, of which compiling; left out)"
        );
        var screens = openings
            .Where(o => o.Kind is OpeningKind.Screen or OpeningKind.OverScene)
            .ToList();
        Print(screens);
        Console.Error.WriteLine(
            $"bench: {screens.Count(o => o.Total > 50)} of {screens.Count} first openings over 50 ms"
        );
        Console.Error.WriteLine(
            "bench: venue scenes coming in behind the loading screen, slowest first (the same columns)"
        );
        Print(openings.Where(o => o.Kind == OpeningKind.Scene).ToList());
        Console.Error.WriteLine("bench: sheets of items, which no screen shows as such");
        Print(openings.Where(o => o.Kind == OpeningKind.Sheet).ToList());

        static void Print(List<Opening> list)
        {
            foreach (var o in list.OrderByDescending(o => o.Total))
                Console.Error.WriteLine(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"  {o.Name, -50} {o.Total, 7:0.0} {o.Build, 7:0.0} {o.Frame, 6:0.0} {o.Draw, 6:0.0} {o.Compiling, 6:0.0}; {o.Before, 6:0.0}"
                    )
                );
        }
    }

    /// <summary>
    /// The game started in this process as a player's game starts, through its splash and loading scene, on a fresh save
    /// past the tutorial, offline, every frame drawn, until the main menu is up; the save is removed at the end.
    /// </summary>
    sealed class StartedGame : IDisposable
    {
        readonly DirectoryInfo save = Directory.CreateTempSubdirectory("brenvale-bench-save-");
        readonly bool online = GameConfig.isOnline;

        public StartedGame(OffscreenRunner runner)
        {
            if (Prefs.Open(save.FullName) is { Ok: false } refused)
                throw new IOException($"the bench's save could not be opened: {refused.Refusal}");
            GameRun.PastTutorial();
            GameConfig.isOnline = false;
            var clock = Stopwatch.StartNew();
            runner.Reset(GameRun.Boot);
            var frames = 0;
            for (; frames < 60 * 30 && !GameRun.OnMainMenu(); frames++)
            {
                runner.Run(1);
                runner.DrawOnly();
                Prefs.Commit();
            }
            if (!GameRun.OnMainMenu())
                throw new InvalidOperationException(
                    $"the game did not reach its main menu in {frames} frames"
                );
            Console.Error.WriteLine(
                $"bench: the game started to its main menu in {frames} frames, {clock.Elapsed.TotalMilliseconds:0} ms"
            );
        }

        public void Dispose()
        {
            GameConfig.isOnline = online;
            Prefs.Close();
            save.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Thirty training matches played through the game's screens after a first one, the heap's growth over them (after
    /// a full collection before and after), the whole frame at full draw in them, and at full draw in each venue.
    /// </summary>
    static List<Figure> MatchFigures(OffscreenRunner runner)
    {
        using var game = new StartedGame(runner);
        var matches = new BenchMatches(runner);
        Console.Error.WriteLine($"bench: on the main menu: {MemoryProbe.Describe(runner)}");
        matches.NotePeak();
        matches.Phase = "the first match";
        // A first match fills what every match shares once (its sounds, templates and pictures); the growth is counted after it.
        matches.PlayOne();
        var heap = FullCollection();
        var workingSet = Process.GetCurrentProcess().WorkingSet64;
        Console.Error.WriteLine($"bench: after the first match: {MemoryProbe.Describe(runner)}");
        // By owner after the first match and every five after it, so that a growth over the matches names its owner.
        var firstMap = MemoryProbe.Map();
        Console.Error.WriteLine($"bench: after the first match, by owner: {Owners(firstMap)}");
        for (var i = 0; i < 30; i++)
        {
            matches.Phase = $"match {i + 2}";
            matches.PlayOne();
            if (i % 5 == 4)
            {
                Console.Error.WriteLine(
                    $"bench: after {i + 2} matches: {MemoryProbe.Describe(runner)}"
                );
                Console.Error.WriteLine(
                    $"bench: after {i + 2} matches, by owner: {Owners(MemoryProbe.Map())}"
                );
            }
        }
        // On the map, as after the first match: the main menu's pictures are not the map's.
        var lastMap = MemoryProbe.Map();
        var workingSetGrown = (Process.GetCurrentProcess().WorkingSet64 - workingSet) / 1048576.0;
        matches.BackToMenu();
        var grown = (FullCollection() - heap) / 1048576.0;
        Console.Error.WriteLine(
            $"bench: over 30 matches the working set grew by {workingSetGrown:0.#} MiB; "
                + $"on the map after the first match and after the last, by owner: {Grown(firstMap, lastMap)}"
        );
        var figures = new List<Figure>
        {
            new("memory_growth_30_matches", grown, "MiB", 2),
            new("frame_aiming_stage_1_median", Median(matches.AimingFrames), "ms", AimingBudget),
            new("draw_calls_aiming_stage_1", matches.AimingDrawCalls, "calls", 100),
        };
        var venueFrame = new Worst("aiming frame");
        var venueCalls = new Worst("aiming draw calls");
        var venuePeak = new Worst("venue's own peak memory");
        foreach (var scene in SceneOperator.VenueScenes)
        {
            matches.Phase = $"aiming in {scene}";
            // Each venue's own peak: from the last venue's scene going as this one comes in, to the bow drawn here.
            MemoryProbe.RestartPeak();
            var (frames, calls) = matches.AimIn(scene);
            var peak = MemoryProbe.PeakSinceRestart();
            // Before the median sorts the frames out of their order.
            var kept = KeptNote(frames, matches.AimingRedrawn, matches.AimingHow);
            venueFrame.Add(scene, Median(frames));
            venueCalls.Add(scene, calls);
            venuePeak.Add(scene, peak);
            Console.Error.WriteLine(
                $"bench: in {scene}: aiming {kept}; its own peak {peak:0.#} MiB; {MemoryProbe.Describe(runner)}"
            );
            matches.NotePeak();
        }
        foreach (
            var (where, megabytes) in matches.PeakRises.OrderByDescending(r => r.Megabytes).Take(6)
        )
            Console.Error.WriteLine($"bench: the peak rose by {megabytes:0.#} MiB in {where}");
        foreach (var w in new[] { venueFrame, venueCalls, venuePeak })
            Console.Error.WriteLine($"bench: worst {w.What}: {w.Name} ({w.Value:0.#})");
        figures.Add(new("frame_aiming_worst_venue_median", venueFrame.Value, "ms", AimingBudget));
        figures.Add(new("draw_calls_aiming_worst_venue", venueCalls.Value, "calls", 100));
        figures.Add(new("peak_memory", MemoryProbe.PeakResident(), "MiB", PeakBudget));
        figures.Add(new("peak_memory_worst_venue", venuePeak.Value, "MiB", PeakBudget));
        var (map, mapWhere, mapPeak) = matches.PeakMap!.Value;
        Console.Error.WriteLine(
            $"bench: the memory map, at the session's peak ({mapPeak:0.#} MiB): {mapWhere}; by owner: {Owners(map)}"
        );
        foreach (var (owner, megabytes) in map)
            figures.Add(new($"memory_{owner}", megabytes, "MiB", MapBudgets[owner]));
        return figures;
    }

    /// <summary>One note of the map: each owner and its mebibytes.</summary>
    static string Owners(List<(string Owner, double Megabytes)> map) =>
        string.Join(
            ", ",
            map.Select(o =>
                string.Create(CultureInfo.InvariantCulture, $"{o.Owner} {o.Megabytes:0.0}")
            )
        );

    /// <summary>What each owner gained or lost between two maps, those that moved by a tenth of a mebibyte or more, most first.</summary>
    static string Grown(
        List<(string Owner, double Megabytes)> before,
        List<(string Owner, double Megabytes)> after
    ) =>
        string.Join(
            ", ",
            after
                .Select((o, i) => (o.Owner, Change: o.Megabytes - before[i].Megabytes))
                .Where(o => Math.Abs(o.Change) >= 0.1)
                .OrderByDescending(o => Math.Abs(o.Change))
                .Select(o =>
                    string.Create(CultureInfo.InvariantCulture, $"{o.Owner} {o.Change:+0.0;-0.0}")
                )
        );

    /// <summary>
    /// How the aiming frames of one shot were drawn: their median, those drawn whole (for another view, or for most of
    /// it changed) and those through the kept picture, the median of each, the pixels a kept one drew again, and how
    /// many of each drew the moving shadow map again.
    /// </summary>
    static string KeptNote(
        List<double> frames,
        List<long> redrawn,
        List<(KeptWorld.Whole Whole, bool MovingShadows)> how
    )
    {
        List<double> whole = [],
            kept = [],
            pixels = [];
        int newView = 0,
            most = 0,
            wholeShadows = 0,
            keptShadows = 0;
        for (var i = 0; i < frames.Count; i++)
            if (redrawn[i] < 0 || how[i].Whole != KeptWorld.Whole.No)
            {
                whole.Add(frames[i]);
                newView += how[i].Whole == KeptWorld.Whole.Scene ? 1 : 0;
                most += how[i].Whole == KeptWorld.Whole.MostOfTheView ? 1 : 0;
                wholeShadows += how[i].MovingShadows ? 1 : 0;
            }
            else
            {
                kept.Add(frames[i]);
                pixels.Add(redrawn[i]);
                keptShadows += how[i].MovingShadows ? 1 : 0;
            }
        static string Of(List<double> v, string format) =>
            v.Count == 0 ? "none" : Median(v).ToString(format);
        return $"median {Of([.. frames], "0.#")} ms, {whole.Count} frames whole (median {Of(whole, "0.#")} ms; {newView} for another view, {most} for most of it changed, {wholeShadows} with the moving shadow drawn again), {kept.Count} kept (median {Of(kept, "0.#")} ms, {Of(pixels, "0")} pixels drawn again; {keptShadows} with the moving shadow drawn again)";
    }

    /// <summary>
    /// The peak memory's budget, in the session and in each venue: 1.1 times the yardstick's peak, at the lowest median
    /// of a sitting (247.6 MiB, see docs/bench-history.md).
    /// </summary>
    const double PeakBudget = 272;

    /// <summary>
    /// The aiming frame's budget: 0.6 times the yardstick's match frame on a quiet machine (26.3 ms, see
    /// docs/bench-history.md).
    /// </summary>
    const double AimingBudget = 15.8;

    /// <summary>
    /// What each owner of the play session's memory may hold at the session's peak, in mebibytes: a tenth over what it
    /// read there (docs/bench-history.md, "Memory, 31 December 2026: the map at the peak, and thirty matches by
    /// owner"), or 2 MiB over when that is more, each less than the peak's own room under its budget, so that a rise
    /// names its owner before the peak's budget is missed.
    /// The shader compiler's code may be all back: in some sessions the peak is the first venue's first drawing, where
    /// its programs compile (34 MiB of it resident), and in others a later one (8 MiB).
    /// </summary>
    static readonly Dictionary<string, double> MapBudgets = new()
    {
        ["files_renderer_compiler"] = 38,
        ["files_software_renderer"] = 12,
        ["files_runtime"] = 36,
        ["files_game"] = 37,
        ["files_fonts"] = 6,
        ["files_other"] = 15,
        ["runtime_code_mapped_twice"] = 20,
        ["c_heap_skia_cache"] = 4,
        ["c_heap_sprites"] = 23,
        ["c_heap_textures"] = 2,
        ["c_heap_framebuffers"] = 33,
        ["c_heap_meshes"] = 10,
        ["c_heap_rest"] = 37,
        ["c_heap_free_kept"] = 10,
        ["managed_heap_committed"] = 44,
        ["managed_audio_clips"] = 7,
        ["anonymous_rest"] = 4,
        ["resident"] = PeakBudget,
    };

    /// <summary>The managed heap's size after a full, compacting collection with the finalisers run.</summary>
    static long FullCollection()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>The game's own work per frame in the state on screen, without drawing, and what a whole frame allocates.</summary>
    static IEnumerable<Figure> LogicFigures(OffscreenRunner runner, string state)
    {
        var logic = new List<double>();
        long allocated = 0;
        const int frames = 240;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var t = Stopwatch.StartNew();
            runner.Run(1);
            logic.Add(t.Elapsed.TotalMilliseconds);
            runner.DrawOnly();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        logic.Sort();
        yield return new($"logic_per_frame_{state}_median", logic[frames / 2], "ms", 0.3);
        yield return new($"logic_per_frame_{state}_p99", logic[(int)(frames * 0.99)], "ms", 2);
        yield return new(
            $"allocation_per_frame_{state}",
            allocated / (double)frames,
            "bytes",
            1024
        );
    }

    static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    /// <summary>The largest value seen and whose it was.</summary>
    sealed class Worst(string what)
    {
        public string What => what;
        public string Name { get; private set; } = "none";
        public double Value { get; private set; }

        public void Add(string name, double value)
        {
            if (value <= Value)
                return;
            Value = value;
            Name = name;
        }
    }

    /// <summary>The two servers under load on loopback: accounts saving once a second, and rooms relaying between their players.</summary>
    static async Task<List<Figure>> ServerFigures()
    {
        // Hundreds of scripted players share this process with the servers: give their continuations threads.
        ThreadPool.GetMinThreads(out var workers, out var io);
        ThreadPool.SetMinThreads(Math.Max(workers, 64), Math.Max(io, 64));
        var data = Directory.CreateTempSubdirectory("brenvale-bench-accounts-");
        var accounts = new AccountServer(
            new AccountServerOptions { Port = 0, DataFolder = data.FullName }
        );
        await accounts.StartAsync();
        // What could hold every save up at once is noted beside the figures: the collector's pauses, and how long
        // the thread pool takes to start an item queued to it.
        var paused = GC.GetTotalPauseDuration();
        var collections = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        using var watching = new CancellationTokenSource();
        var poolLag = 0.0;
        var watch = new Thread(() =>
        {
            using var started = new ManualResetEventSlim();
            while (!watching.IsCancellationRequested)
            {
                started.Reset();
                var queued = Stopwatch.GetTimestamp();
                ThreadPool.UnsafeQueueUserWorkItem(s => ((ManualResetEventSlim)s!).Set(), started);
                started.Wait();
                poolLag = Math.Max(poolLag, Stopwatch.GetElapsedTime(queued).TotalMilliseconds);
                Thread.Sleep(5);
            }
        })
        {
            IsBackground = true,
        };
        watch.Start();
        var saves = await new AccountLoadDriver
        {
            Clients = 500,
            Duration = TimeSpan.FromSeconds(10),
        }.RunAsync(accounts.Url);
        watching.Cancel();
        watch.Join();
        Console.Error.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"bench: {saves.Requests} saves, median {saves.P50:0.0} ms, p99 {saves.P99:0.0} ms, slowest {saves.Max:0.0} ms; "
                    + $"the collector paused {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0} ms in all "
                    + $"({GC.CollectionCount(0) - collections.Item1}/{GC.CollectionCount(1) - collections.Item2}/{GC.CollectionCount(2) - collections.Item3} collections of generation 0/1/2); "
                    + $"the thread pool started a queued item within {poolLag:0.0} ms at worst"
            )
        );
        await accounts.StopAsync();
        data.Delete(recursive: true);

        await using var rooms = new RoomServer(new RoomServerOptions { Port = 0 });
        rooms.Start();
        var relays = await new RoomRelayDriver { Rooms = 200 }.RunAsync(rooms.Port);
        return
        [
            new("account_save_p99_500_clients", saves.P99, "ms", 20),
            new("account_save_failures", saves.Failures, "requests", 0),
            new("room_relay_p99_200_rooms", relays.P99, "ms", 5),
            new("room_relay_lost", relays.Lost, "messages", 0),
        ];
    }

    /// <summary>
    /// Starts the game itself as a player would, with its built-in server, on the offscreen driver, and times it from the
    /// process start to its first drawn frame. Its user folder is a fresh one, so no real account is touched.
    /// </summary>
    static double StartToFirstFrame()
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Brenvale.dll");
        var data = Directory.CreateTempSubdirectory("brenvale-bench-");
        var info = new ProcessStartInfo(
            "dotnet",
            $"\"{game}\" --debug --data \"{Path.Combine(data.FullName, "save")}\""
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        info.Environment["HOME"] = data.FullName;
        info.Environment["XDG_DATA_HOME"] = data.FullName;
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(info)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        try
        {
            var until = DateTime.UtcNow.AddSeconds(60);
            while (DateTime.UtcNow < until && p.StandardOutput.ReadLine() is { } line)
                if (line.Contains("first frame", StringComparison.Ordinal))
                    return clock.Elapsed.TotalMilliseconds;
            return double.PositiveInfinity;
        }
        finally
        {
            if (!p.HasExited)
                p.Kill();
            p.WaitForExit(5000);
            data.Delete(recursive: true);
        }
    }
}
