using System.Diagnostics;
using System.Globalization;
using Brenvale.Desktop.Fixtures;
using Brenvale.Engine;
using Brenvale.Game;
using Brenvale.Server.Account;
using Brenvale.Server.Account.Load;
using Brenvale.Server.Rooms;

namespace Brenvale.Dev;

/// <summary><c>./dev bench [--check]</c>: one <c>name value unit budget</c> line per measured figure; with --check a miss fails.</summary>
static class BenchCommand
{
    readonly record struct Figure(string Name, double Value, string Unit, double Budget);

    public static int Run(bool check)
    {
        var figures = new List<Figure>();
        using var runner = new OffscreenRunner();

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
        figures.Add(
            new("peak_memory", Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0, "MB", 450)
        );

        figures.AddRange(GameFigures(runner));

        figures.AddRange(ServerFigures().GetAwaiter().GetResult());

        var missed = 0;
        foreach (var f in figures)
        {
            var miss = f.Value > f.Budget;
            missed += miss ? 1 : 0;
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{f.Name} {f.Value:0.##} {f.Unit} {f.Budget:0.##}{(miss ? "  MISSED" : "")}"
                )
            );
        }
        return check && missed > 0 ? 1 : 0;
    }

    /// <summary>
    /// Every screen, pop-up and venue of the game's gallery, in English: how long each takes to open and draw first,
    /// and its whole frame once settled; on the main menu and in a training match also the game logic and allocation per frame.
    /// </summary>
    static List<Figure> GameFigures(OffscreenRunner runner)
    {
        Gallery.Collect();
        EngineHost.ThrowOnCallbackError = false;
        var opening = new Worst("first opening");
        var venueBuild = new Worst("venue build");
        var venueFrame = new Worst("venue frame");
        var venueCalls = new Worst("venue draw calls");
        var menuFrame = new Worst("menu frame");
        var figures = new List<Figure>();
        var failed = 0;
        foreach (
            var entry in Gallery.Entries.OrderBy(e => e.Name, StringComparer.OrdinalIgnoreCase)
        )
        {
            var lang = entry.Languages is { Count: > 0 } l ? l[0] : "";
            var isVenue = entry.Name.StartsWith("venue/", StringComparison.Ordinal);
            try
            {
                runner.Reset();
                var open = Stopwatch.StartNew();
                entry.Build(lang);
                var built = open.Elapsed.TotalMilliseconds;
                runner.Run(1);
                runner.DrawOnly();
                opening.Add(entry.Name, open.Elapsed.TotalMilliseconds);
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
                    venueBuild.Add(entry.Name, built);
                    venueFrame.Add(entry.Name, Median(frames));
                    venueCalls.Add(entry.Name, runner.Offscreen.Device.Renderer.DrawCalls);
                }
                else if (runner.Offscreen.Device.Renderer.DrawCalls == 0)
                    // A screen with no world behind it: the menus and their pop-ups.
                    menuFrame.Add(entry.Name, Median(frames));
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
        var saves = await new AccountLoadDriver
        {
            Clients = 500,
            Duration = TimeSpan.FromSeconds(10),
        }.RunAsync(accounts.Url);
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
