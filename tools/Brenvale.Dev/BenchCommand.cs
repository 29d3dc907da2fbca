using System.Diagnostics;
using System.Globalization;
using Brenvale.Desktop.Fixtures;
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

    /// <summary>Starts the game itself on the offscreen driver and times it from the process start to its first drawn frame.</summary>
    static double StartToFirstFrame()
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Brenvale.dll");
        var data = Directory.CreateTempSubdirectory("brenvale-bench-");
        var info = new ProcessStartInfo(
            "dotnet",
            $"\"{game}\" --scene RendererTest --debug --no-server --data \"{data.FullName}\""
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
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
